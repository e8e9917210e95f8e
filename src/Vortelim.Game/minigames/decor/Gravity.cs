namespace Vortelim.Game;

/// <summary>
/// Keeps its object at an edge or corner of a camera's view, whatever the screen's shape: it re-places itself whenever
/// the camera's size or the screen's proportions change, with separate anchors and margins for portrait and landscape.
/// The camera is taken as centred on the object's parent.
/// </summary>
public class Gravity : Behaviour
{
    public enum X { LEFT = -1, CENTER = 0, RIGHT = 1 }
    public enum Y { BOTTOM = -1, CENTER = 0, TOP = 1 }

    public Camera localCamera;
    public float scaleWidth = 1f;
    public float scaleHeight = 1f;
    public X portX = X.CENTER, landX = X.CENTER;
    public Y portY = Y.CENTER, landY = Y.CENTER;
    public float portMarginLeft, portMarginRight, portMarginTop, portMarginBottom;
    public float landMarginLeft, landMarginRight, landMarginTop, landMarginBottom;
    public bool portrait;
    public bool landscape;

    float verticalSize = -1f;
    float horizontSize = -1f;

    public override void Update()
    {
        if (localCamera == null) localCamera = Camera.main;
        if (localCamera == null) return;
        float v = localCamera.orthographicSize;
        float h = v * localCamera.pixelWidth / localCamera.pixelHeight;
        if (v == verticalSize && h == horizontSize) return;
        verticalSize = v;
        horizontSize = h;
        Reposiciona();
    }

    /// <summary>Places the object for the camera size last seen.</summary>
    public void Reposiciona()
    {
        float v = verticalSize, h = horizontSize;
        landscape = h > v;
        portrait = !landscape;
        int ax, ay;
        float ml, mr, mt, mb;
        if (landscape) { ax = (int)landX; ay = (int)landY; ml = landMarginLeft; mr = landMarginRight; mt = landMarginTop; mb = landMarginBottom; }
        else { ax = (int)portX; ay = (int)portY; ml = portMarginLeft; mr = portMarginRight; mt = portMarginTop; mb = portMarginBottom; }
        var z = transform.localPosition.Z;
        transform.localPosition = new Vector3(
            h * ax - scaleWidth * ax - 2f * (mr - ml),
            v * ay - scaleHeight * ay - 2f * (mt - mb),
            z);
    }

    /// <summary>An outline of the anchored rectangle for editing tools; nothing to draw in the game.</summary>
    public void DrawRect() { }
}
