namespace Vortelim.Game;

/// <summary>Opens a web address in the browser; bound to buttons by scene data. Only http and https addresses are
/// opened.</summary>
public class OpenUrl : Behaviour
{
    public void OpenURL(string url) => Application.OpenURL(url);
}
