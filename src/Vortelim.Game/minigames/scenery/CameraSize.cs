namespace Vortelim.Game;

/// <summary>Fits a camera's height to the screen's shape when it is created: wide screens and tall screens both keep
/// the scenery framed, within [minSize, maxSize]. A desktop window changes shape while it is open (dragged, made full
/// screen), so the fit is made again whenever the screen's size has changed.</summary>
public partial class CameraSize : Behaviour
{
    public float potencia = 4.8f;
    public float minSize = 5.6f;
    public float maxSize = 6.0f;

    int largura, altura;

    public override void Awake() => Ajusta();

    public override void Update()
    {
        if (Screen.width != largura || Screen.height != altura) Ajusta();
    }

    void Ajusta()
    {
        largura = Screen.width;
        altura = Screen.height;
        var cam = GetComponent<Camera>();
        if (cam != null) cam.orthographicSize = Tamanho(largura, altura);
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
