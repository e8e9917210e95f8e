namespace Vortelim.Game;

/// <summary>Quits the game when the back key (Escape) is pressed on a screen that carries it.</summary>
public class ApplicationQuit : Behaviour
{
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
