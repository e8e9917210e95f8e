namespace Vortelim.Game;

/// <summary>The world camera of a minigame's scene: it sees the play field and the avatar at the origin, over the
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
        go.AddComponent<CameraSize>();
        return cam;
    }
}
