namespace Vortelim.Game;

/// <summary>Fits a camera's height to the screen's shape once, when it is created: wide screens and tall screens
/// both keep the scenery framed, within [minSize, maxSize].</summary>
public partial class CameraSize : Behaviour
{
    public float potencia = 4.8f;
    public float minSize = 5.6f;
    public float maxSize = 6.0f;

    public override void Awake()
    {
        var cam = GetComponent<Camera>();
        if (cam != null) cam.orthographicSize = Tamanho(Screen.width, Screen.height);
    }

    /// <summary>The orthographic size for a screen of this many pixels.</summary>
    public float Tamanho(float largura, float altura)
    {
        float aspect = largura / altura;
        float size = potencia / aspect;
        if (size < minSize) size = minSize;
        else if (size > maxSize) size = maxSize;
        return size;
    }
}
