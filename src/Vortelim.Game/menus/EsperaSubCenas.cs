using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A screen configures the menu strip and the scenery on its first frame. On the screen the game opens with, those
/// sub-scenes are requested by the screen's composer on that same frame and built on a later one, so the screen
/// waits for their managers (a few frames at most; a screen without them goes on without them).
/// </summary>
public static class EsperaSubCenas
{
    const int MaxQuadros = 10;

    public static IEnumerator Gerentes()
    {
        for (int i = 0; i < MaxQuadros && (Instancias.BotaoManager == null || Instancias.CenarioManager == null); i++)
            yield return null;
    }
}
