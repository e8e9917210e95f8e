namespace Vortelim.Game;

/// <summary>
/// The comic-strip camera: walks panel by panel over a comic map when the arrow buttons ask, one 0.5 s slide at a
/// time, and after the last panel hands over to a scene transition. It opens on its authored panel and, if that is
/// not the first, slides back one panel to invite the reader.
/// </summary>
public partial class MoveCameraCinematica : Behaviour, AnimeGO.AbreMensagem
{
    static MoveCameraCinematica _this;
    const float TempoMove = 0.5f;

    public SceneTransaction sceneTransaction;
    public Vector3[] mapaDoGibi = Array.Empty<Vector3>();
    public int indice;
    bool move;

    public static MoveCameraCinematica FindMe() => _this;

    public override void Awake()
    {
        _this = this;
        if (indice >= 0 && indice < mapaDoGibi.Length) transform.localPosition = mapaDoGibi[indice];
    }

    public override void Start()
    {
        move = true;
        if (indice != 0) StartCoroutine(Volta());
    }

    public override void OnDestroy()
    {
        if (_this == this) _this = null;
    }

    System.Collections.IEnumerator Volta()
    {
        yield return new WaitForSeconds(0.5f);
        MoveCamera(-1);
    }

    public void MoveCamera(int dir)
    {
        int alvo = indice + dir;
        if (move && alvo >= 0 && alvo < mapaDoGibi.Length)
        {
            move = false;
            indice = alvo;
            StartCoroutine(AnimeGO.MoveObject(gameObject, mapaDoGibi[alvo], TempoMove, indice.ToString(System.Globalization.CultureInfo.InvariantCulture), this));
        }
        else if (sceneTransaction != null && alvo == mapaDoGibi.Length)
        {
            sceneTransaction.IniciaAnimacao();
            sceneTransaction.ActionFinishClique();
        }
    }

    public void LerMensagem(GameObject go, string msg) => move = true;

    [ReiniciaEstaticos]
    internal static void ResetStatics() => _this = null;
}
