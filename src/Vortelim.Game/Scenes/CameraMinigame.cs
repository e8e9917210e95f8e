namespace Vortelim.Game;

/// <summary>The world camera of the minigame screen: it sees the play field and the avatar at the origin, over the
/// scenery's own camera, framed the same way (see the scenery scene).</summary>
public static class CameraMinigame
{
    /// <summary>Half the height of the field every screen is laid out in (11.25 units, 16:9 at 96 px a unit on a
    /// 1080-line screen).</summary>
    public const float MeiaAltura = 5.625f;
    /// <summary>Half its width.</summary>
    public const float MeiaLargura = 10f;

    public static Camera Build(Transform parent)
    {
        var go = Kit.Obj("CameraMinigame", parent, new Vector3(0f, 0f, -10f));
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.depth = 10f;
        cam.clearWithBackground = false;
        // A visible height of 11.25 units on wide screens: with the basketball's gravity divisor of 5 that gives the
        // ball a gravity scale of exactly 2.25 (the square of its throw factor), so the dotted preview is honest.
        Enquadra(go.AddComponent<CameraSize>());
        return cam;
    }

    /// <summary>Frames a camera so that the whole field shows on any window: its full height on windows at least as
    /// wide as 16:9 (wider ones see more at the sides), its full width on narrower ones (which see more above and
    /// below). The window's canvases fit their 1920×1080 layout the same way, so the screen's pictures keep their
    /// places on the field. A window taller than square cuts the sides.</summary>
    public static void Enquadra(CameraSize tamanho)
    {
        tamanho.potencia = MeiaLargura;
        tamanho.minSize = MeiaAltura;
        tamanho.maxSize = MeiaLargura;
    }
}
