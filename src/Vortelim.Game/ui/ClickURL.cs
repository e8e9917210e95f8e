namespace Vortelim.Game;

/// <summary>
/// The menu button that leads to the publisher's web page: it only opens the parents' gate (the popup scene named by
/// <see cref="parental"/>); the gate alone opens the page.
/// </summary>
public class ClickURL : ClickBounce
{
    /// <summary>Used when the executable is given no address of its own.</summary>
    public const string UrlPadrao = "https://www.pirilos.com.br/revista";
    /// <summary>The option of the executable that sets the address (from --publisher-url or VORTELIM_PUBLISHER_URL).</summary>
    public const string OpcaoUrl = "publisher-url";

    [Scene] public string parental = Cenas.Parental;

    /// <summary>The address of the publisher's magazine page.</summary>
    public static string UrlPirilosHome
    {
        get
        {
            var valores = Runtime.Current?.Options.Values;
            if (valores != null && valores.TryGetValue(OpcaoUrl, out var url) && !string.IsNullOrWhiteSpace(url)) return url.Trim();
            return UrlPadrao;
        }
    }

    public override void Init() { }
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        TelaManager.LoadPopupScene(parental);
    }
}
