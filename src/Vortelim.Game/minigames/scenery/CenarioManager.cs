namespace Vortelim.Game;

// The scenery manager: its public face, so that the screens and minigames compile against it. The scenery
// engineer replaces this file.
public partial class CenarioManager : Behaviour
{
    public void CenariosMiniGames(bool hasPlataform, bool hasParalax) { }
    public void CenarioMenu() { }
}
