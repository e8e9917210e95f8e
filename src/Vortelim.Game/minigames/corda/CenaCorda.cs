using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// PULA LASER: the laser beam between two hovering robot posts, its sweeps, and the jump and duck buttons.
/// A low sweep (jump!) runs just above the feet and shows yellow up arrows while it aims; a high sweep (duck!) runs
/// at head height and shows down arrows. Each sweep first glows faintly where it will fire, then fires bright.
/// The order is fixed but mixed, and the tempo starts slow and gently speeds up.
/// </summary>
[RegistraCena(CenaCorda.Caminho)]
public sealed class CenaCorda : ISceneBuilder
{
    public const string Caminho = "Assets/_Scenes/Minigames/Corda" + SceneCatalog.Extension;

    public const float AlturaBaixa = PalcoMinigames.PesY + 0.4f;
    public const float AlturaAlta = PalcoMinigames.TopoY - 0.75f;
    // Wide enough to sweep well past the child, narrow enough that its posts stay clear of the bench and the buttons.
    public const float Largura = 12f;
    public const float Disparo = 0.32f;
    /// <summary>Seconds from the tap to the first sweep's aim.</summary>
    public const float Inicio = 1.2f;
    /// <summary>A sweep fires this long before the next one starts aiming.</summary>
    public const float Mira = 0.55f;

    /// <summary>Seconds the beam takes to slide from one sweep's height to the next one's.</summary>
    public const float Subida = 0.3f;

    /// <summary>B = low sweep (jump), C = high sweep (duck).</summary>
    public const string Sequencia = "BBCCBCBBCBCCBCBBCCBCBCCBBCBCCBCBBC";

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("PulaLaser");
        // The avatar stands on the big platform, where this field is laid out.
        raiz.AddComponent<LugarAvatar>().posicao = new Vector3(PalcoMinigames.AvatarX, PalcoMinigames.PesY, 0f);
        var ctl = raiz.AddComponent<PersonagemCorda>();
        Kit.Som(raiz, "laser_hit", 0.6f);

        var go = Kit.Obj("corda", null, new Vector3(PalcoMinigames.AvatarX, AlturaBaixa, 0f));
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
        var col = go.AddComponent<CapsuleCollider2D>();
        col.direction = CapsuleDirection2D.Horizontal;
        col.size = new Vector2(Largura, 0.28f);
        Kit.Som(go, "laser_hum", 0.35f, loop: true);
        Kit.Som(go, "laser_hit");

        var brilho = Kit.Figura("laser_brilho", go.transform, "laser_feixe", Vector3.Zero, 1f, 5);
        brilho.transform.localScale = new Vector3(Largura / 10.24f, 1.4f, 1f);
        brilho.color = new Color(1f, 0.85f, 0.9f, 0f);
        var feixe = Kit.Figura("laser_feixe", go.transform, "laser_feixe", Vector3.Zero, 1f, 6);
        feixe.transform.localScale = new Vector3(Largura / 10.24f, 0.7f, 1f);
        feixe.color = new Color(1f, 1f, 1f, 0f);
        // The posts' nozzles (about 0.15 above their centre) point along the beam.
        var e = Kit.Figura("laser_emissor_e", go.transform, "laser_emissor", new Vector3(-Largura / 2 - 0.4f, 0.15f, 0f), 0.9f, 7);
        var d = Kit.Figura("laser_emissor_d", go.transform, "laser_emissor", new Vector3(Largura / 2 + 0.4f, 0.15f, 0f), 0.9f, 7);
        d.flipX = true;
        _ = e;
        var avisos = new List<GameObject>();
        foreach (var (nome, x, pic) in new[] { ("aviso_pular_e", -5.5f, "btn_cima"), ("aviso_pular_d", 5.5f, "btn_cima"),
                                               ("aviso_abaixar_e", -5.5f, "btn_baixo"), ("aviso_abaixar_d", 5.5f, "btn_baixo") })
        {
            var a = Kit.Figura(nome, go.transform, pic, new Vector3(x, nome.Contains("pular") ? 1.1f : -1.1f, 0f), 0.9f, 8);
            a.gameObject.SetActive(false);
            avisos.Add(a.gameObject);
        }

        var corda = go.AddComponent<Corda>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorController("corda").State(Corda.EstadoCorda, Clip(), loop: true).Default(Corda.EstadoCorda);
        ctl.corda = corda;
        // When the turn ends (or the question stops play) the beam fades away instead of hanging frozen mid-sweep.
        var apaga = go.AddComponent<ApagaAoParar>();
        apaga.animator = anim;
        apaga.figuras = new[] { feixe, brilho };
        apaga.esconder = avisos.ToArray();

        // Under the minigame screen's canvas (10): its banner, tap-to-start and popups cover the buttons while they show.
        var canvas = Kit.Canvas("BotoesCorda", 5);
        ctl.botoes = canvas;
        // Jump over duck on the right, like the arrow keys; the bench keeps the bottom left.
        var pular = PalcoMinigames.Botao("btn_pular", canvas.transform, "btn_pular", new Vector2(1f, 0f), new Vector2(-190, 450), ctl.Pula);
        var abaixar = PalcoMinigames.Botao("btn_abaixar", canvas.transform, "btn_abaixar", new Vector2(1f, 0f), new Vector2(-190, 190), ctl.Abaixa);
        PalcoMinigames.GestoBotoes(raiz, pular, abaixar);
    }

    /// <summary>Seconds from one sweep to the next: slow for the first sweeps, then gently quicker.</summary>
    public static float Periodo(int i) => MathF.Max(1.3f, 2.7f - 0.06f * i);

    /// <summary>When each sweep fires in the beam's clip, and whether it is low (jump) or high (duck).</summary>
    public static List<(float fogo, bool baixo)> Disparos()
    {
        var lista = new List<(float, bool)>();
        float t = Inicio;
        for (int i = 0; i < Sequencia.Length; i++)
        {
            lista.Add((t + Periodo(i) - Mira, Sequencia[i] == 'B'));
            t += Periodo(i);
        }
        return lista;
    }

    /// <summary>The looping beam animation: each sweep aims (faint glow slides to its height, arrows blink), fires
    /// bright for a moment with the collider live, is judged, and fades.</summary>
    public static AnimationClip Clip()
    {
        var ys = new List<(float, float)>();
        var feixe = new List<(float, float)>();
        var brilho = new List<(float, float)>();
        var pular = new List<(float, bool)> { (0f, false) };
        var abaixar = new List<(float, bool)> { (0f, false) };
        var clip = new AnimationClip("corda", 0f, loop: true);
        // Nothing is live until the first sweep fires.
        clip.Event(0.01f, nameof(Corda.EndCordaBaixo));
        float t = Inicio;
        float y = AlturaBaixa;
        ys.Add((0f, y));
        feixe.Add((0f, 0f));
        brilho.Add((0f, 0f));
        for (int i = 0; i < Sequencia.Length; i++)
        {
            bool baixo = Sequencia[i] == 'B';
            float p = Periodo(i);
            float alvo = baixo ? AlturaBaixa : AlturaAlta;
            float aviso = p - Mira;
            float fogo = t + aviso;
            ys.Add((t, y));
            ys.Add((t + Subida, alvo));
            y = alvo;
            brilho.Add((t, 0f));
            brilho.Add((t + 0.2f, 0.55f));
            brilho.Add((fogo, 0.55f));
            brilho.Add((fogo + Disparo + 0.1f, 0f));
            feixe.Add((fogo - 0.01f, 0f));
            feixe.Add((fogo, 1f));
            feixe.Add((fogo + Disparo, 1f));
            feixe.Add((fogo + Disparo + 0.12f, 0f));
            var setas = baixo ? pular : abaixar;
            // The arrows blink while the sweep aims: on, off, on, and stay on until it fires. They come only once the
            // beam has reached its height: sliding with it from the other height they would pass over the bench
            // (the down arrows under a beam still low) or the clock (the up arrows over a beam still high).
            float chegada = t + Subida;
            setas.Add((chegada, true));
            setas.Add((chegada + 0.15f, false));
            setas.Add((chegada + 0.27f, true));
            setas.Add((fogo + Disparo, false));
            clip.Event(fogo, baixo ? nameof(Corda.StartCordaBaixo) : nameof(Corda.StartCordaCima));
            clip.Event(fogo + Disparo, baixo ? nameof(Corda.EndCordaBaixo) : nameof(Corda.EndCordaCima));
            clip.Event(fogo + Disparo + 0.04f, nameof(Corda.VerificaSucesso));
            clip.Event(fogo + Disparo + 0.08f, nameof(Corda.Reset));
            t += p;
        }
        ys.Add((t, y));
        clip.PositionY("", ys.ToArray());
        clip.Alpha("laser_feixe", feixe.ToArray());
        clip.Alpha("laser_brilho", brilho.ToArray());
        foreach (var lado in new[] { "_e", "_d" })
        {
            clip.Active("aviso_pular" + lado, pular.ToArray());
            clip.Active("aviso_abaixar" + lado, abaixar.ToArray());
        }
        clip.length = t;
        return clip;
    }
}
