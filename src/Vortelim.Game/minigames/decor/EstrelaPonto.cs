namespace Vortelim.Game;

/// <summary>
/// Watches the points of the team playing and, for every point scored, pops a "+1" star that floats up from where it
/// was scored: the minigame's <see cref="OrigemPonto"/> when it has one, else just above the avatar's head. A new
/// team on the field (or its points reset) is a new count, never a pop. The stars come from a reserve made with the
/// screen, so a point scored makes nothing new.
/// </summary>
public class EstrelaPonto : Behaviour
{
    /// <summary>A rectangle covering the screen's canvas; the stars are its children.</summary>
    public RectTransform area;
    /// <summary>Where the star appears with no mark, from the avatar's feet, in world units.</summary>
    public Vector3 acimaDoAvatar = new(0f, 4.1f, 0f);

    TimeJogadores time;
    int ultimo;
    ObjectReserve estrelas;
    // Stars on screen at once: each lasts a second, and points come a few a second at the most.
    const int RESERVA = 6;

    /// <summary>Stars popped so far on this screen.</summary>
    public int Estrelas { get; private set; }

    public override void Start()
    {
        if (area == null) return;
        // The template waits switched off, out of sight and out of the way of the stars on screen.
        var modelos = Kit.Ui("ModelosEstrela", area, Vector2.Zero, Vector2.Zero, area.rect.size);
        modelos.gameObject.SetActive(false);
        estrelas = new ObjectReserve(DecorTela.MaisUm(modelos, Vector2.Zero).gameObject, modelos);
        estrelas.Fill(RESERVA);
    }

    public override void Update()
    {
        var atual = Instancias.MiniGameManager?.TimeJogando;
        if (atual == null) return;
        int pontos = atual.Pontos;
        if (atual != time || pontos < ultimo)
        {
            time = atual;
            ultimo = pontos;
            return;
        }
        if (pontos > ultimo)
        {
            var origem = OrigemPonto.Atual() ?? AcimaDoAvatar();
            Pop(origem, pontos - ultimo);
            ultimo = pontos;
        }
    }

    /// <summary>Where the star appears from the ship, when the avatar rides one (the donut race).</summary>
    public Vector3 naFrenteDaNave = new(1.3f, 1.1f, 0f);

    Vector3 AcimaDoAvatar()
    {
        var avatar = Instancias.PersonagemAnimado;
        if (avatar == null) return acimaDoAvatar;
        var nave = Nave(avatar.transform, true);
        return nave != null ? nave.position + naFrenteDaNave : avatar.transform.position + acimaDoAvatar;
    }

    // The first "Nave" in the avatar's active branches, depth first, as the avatar's descendants list them.
    static Transform Nave(Transform t, bool raiz)
    {
        if (!raiz && !t.gameObject.activeSelf) return null;
        if (t.name == "Nave") return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var achou = Nave(t.GetChild(i), false);
            if (achou != null) return achou;
        }
        return null;
    }

    void Pop(Vector3 mundo, int pontos)
    {
        var cam = Camera.main;
        if (area == null || cam == null) return;
        var s = cam.WorldToScreenPoint(mundo);
        // Kept clear of the screen's edges, so a point at the border still shows its star whole.
        float x = Math.Clamp(s.X, 90f, Math.Max(90f, Screen.width - 90f));
        float y = Math.Clamp(s.Y, 90f, Math.Max(90f, Screen.height - 260f));
        if (estrelas == null) DecorTela.MaisUm(area, new Vector2(x, y), pontos);
        else
        {
            var estrela = estrelas.Take(area).GetComponent<PopTela>();
            estrela.reserva = estrelas;
            DecorTela.PoeMaisUm(estrela, area, new Vector2(x, y), pontos);
        }
        Estrelas++;
    }
}
