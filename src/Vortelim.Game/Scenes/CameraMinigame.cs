namespace Vortelim.Game;

/// <summary>The world camera of the minigame screen: it sees the play field and the avatar at the origin, over the
/// scenery's own camera, framed the same way (see the scenery scene).</summary>
public static class CameraMinigame
{
    public static Camera Build(Transform parent)
    {
        var go = Kit.Obj("CameraMinigame", parent, new Vector3(0f, 0f, -10f));
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.depth = 10f;
        cam.clearWithBackground = false;
        // A visible height of 11.25 units on wide screens: with the basketball's gravity divisor of 5 that gives the
        // ball a gravity scale of exactly 2.25 (the square of its throw factor), so the dotted preview is honest.
        go.AddComponent<CameraSize>().minSize = 5.625f;
        return cam;
    }
}
