namespace Vortelim.Game;

/// <summary>
/// The roulette wheel, as team selection and the scoreboard both show it: every minigame twice round the wheel, each
/// slice with the minigame's icon and colour and an anchor whose angles centre it under the pointer; the hub; the
/// pointer above with its touch point on the slices' ring; the turning body; and the hint that shows the flick.
/// </summary>
public static class RoletaPrefab
{
    /// <summary>Radius of a slice picture in its own units (512 px, apex at the centre).</summary>
    const float RaioFatia = 2.56f;

    /// <summary>Builds the wheel centred at <paramref name="centro"/> (world units), <paramref name="escala"/> times
    /// its natural size; <paramref name="nomeMinigame"/> is the label that names the minigame on the scoreboard.</summary>
    public static Roleta Cria(Transform parent, Vector3 centro, float escala, Text nomeMinigame = null)
    {
        var base_ = Kit.Obj("RoletaBase", parent, centro);
        // Half a turn about y: the wheel's own z axis then points against the world's, which is what lets the
        // per-frame brake slow a spin down instead of keeping it going. Pictures on it are mirrored back below.
        base_.transform.localEulerAngles = new Vector3(0, 180, 0);
        base_.transform.localScale = new Vector3(escala, escala, 1);

        var sombra = Kit.Figura("Sombra", parent, "roleta_centro", centro + new Vector3(0.12f, -0.16f, 0.5f), escala * 4.3f, order: 8);
        sombra.color = new Color(0.1f, 0.05f, 0.2f, 0.28f);

        var wheel = Kit.Obj("Roleta", base_.transform);
        var corpo = wheel.AddComponent<Rigidbody>();
        // A weak flick (10 000 to 15 000) starts at 12 to 19 rad/s; the drag brings it below 0.17 rad/s in about
        // four seconds, a little longer for a strong flick, which reaches the top speed of four turns a second.
        corpo.inertia = 800f;
        corpo.angularDrag = 1.05f;
        corpo.maxAngularVelocity = 25f;
        var toque = wheel.AddComponent<CircleCollider2D>();
        toque.radius = RaioFatia;
        toque.isTrigger = true;
        var roleta = wheel.AddComponent<Roleta>();

        // Slices in the catalogue's order, twice round: slice k and slice k + n show the same minigame. The slice
        // picture is cut for ten slices, the five minigames twice.
        var ordem = CatalogoMinigames.Todos;
        int fatias = 2 * ordem.Count;
        float passo = 360f / fatias;
        var pontos = new List<MinigameRoleta>();
        for (int k = 0; k < fatias; k++)
        {
            var d = ordem[k % ordem.Count];
            var m = d.MiniGame;
            var fatia = Kit.Figura("Segmento" + k, wheel.transform, "roleta_segmento", Vector3.Zero, 1f, order: 10);
            fatia.color = Util.HexToColor(d.CorRoleta);
            if (k % 2 == 1) fatia.color = Color.Lerp(fatia.color, Color.white, 0.18f);
            fatia.transform.localEulerAngles = new Vector3(0, 0, k * passo);
            var seg = fatia.gameObject.AddComponent<MinigameRoleta>();
            seg.minigame = m;
            var col = fatia.gameObject.AddComponent<CircleCollider2D>();
            col.isTrigger = true;
            col.offset = new Vector2(0, RaioFatia * 0.8f);
            col.radius = RaioFatia * 0.24f;
            // Wheel angle that brings this slice under the pointer (the mirror turns the slice the other way).
            var ancora = Kit.Obj("Ancora", fatia.transform);
            ancora.transform.localEulerAngles = new Vector3(0, 0, (360f - k * passo) % 360f);
            seg.anchor = ancora.transform;
            var icone = Kit.Figura("Icone", fatia.transform, d.Icone, new Vector3(0, RaioFatia * 0.6f, 0), 0.82f, order: 11);
            icone.transform.localScale = new Vector3(-0.82f, 0.82f, 1f);
            pontos.Add(seg);
        }
        var hub = Kit.Figura("Centro", wheel.transform, "roleta_centro", Vector3.Zero, 1.1f, order: 12);
        hub.transform.localScale = new Vector3(-1.1f, 1.1f, 1f);

        // The pointer's touch point sits on the ring of the slices' colliders, straight above the hub.
        var ponta = Kit.Obj("Seletor", parent, centro + new Vector3(0, RaioFatia * 0.8f * escala, 0));
        var corpoPonta = ponta.AddComponent<Rigidbody2D>();
        corpoPonta.bodyType = RigidbodyType2D.Kinematic;
        var colPonta = ponta.AddComponent<CircleCollider2D>();
        colPonta.isTrigger = true;
        colPonta.radius = 0.05f;
        var seletor = ponta.AddComponent<SeletorRoleta>();
        seletor.points = pontos;
        seletor.roleta = roleta;
        seletor.nomeMinigame = nomeMinigame;
        var ponteiro = Kit.Obj("Ponteiro", parent, centro + new Vector3(0, (RaioFatia + 0.38f) * escala, 0));
        ponteiro.transform.localScale = new Vector3(escala * 1.15f, escala * 1.15f, 1f);
        var figura = Kit.Figura("Figura", ponteiro.transform, "roleta_ponteiro", Vector3.Zero, 1f, order: 15);
        KitMenus.Respira(figura.gameObject, 0.9f, 0.04f);

        roleta.seletor = seletor;

        // The hint that shows the flick, on a canvas of its own under the screen's (its popups cover it).
        var dica = Kit.Obj("DicaRoleta", parent).AddComponent<DicaRoleta>();
        dica.roleta = roleta;
        dica.dica = DicaPrefab.CriaComCanvas("DicaRoleta", 9, DicaGesto.Gesto.ARRASTO, 3f, 0.3f);
        return roleta;
    }
}
