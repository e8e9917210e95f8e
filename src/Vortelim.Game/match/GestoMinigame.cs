namespace Vortelim.Game;

/// <summary>
/// What a minigame asks of the child's hand, said by the minigame's own scene: a tap on one spot, or on two spots in
/// turn (its two buttons), or a press dragged from one spot to another. The start overlay shows it on the minigame's
/// first turn of a tournament. With a <see cref="dica"/> of its own it is also the minigame's hint during play: shown
/// when the turn runs and the child has not done the gesture for a while, gone once the child does it, back for the
/// next turn's player.
/// </summary>
public class GestoMinigame : Behaviour
{
    public DicaGesto.Gesto gesto = DicaGesto.Gesto.TOQUE;
    /// <summary>The first spot (a UI element or a world object) and the second (none: the first one again).</summary>
    public Transform de, ate;
    /// <summary>World offsets from the spots, for world objects.</summary>
    public Vector3 deslocamentoDe, deslocamentoAte;
    /// <summary>Seconds the finger takes along a drag.</summary>
    public float tempoIda = 0.7f;
    /// <summary>Where the arrow sits beside a drag (see <see cref="DicaGesto.afastamentoSeta"/>).</summary>
    public float afastamentoSeta = 80f;
    /// <summary>The hint shown during play (none: the gesture is only shown on the start overlay).</summary>
    public DicaGesto dica;

    bool jogando, acertou;
    // The turn the hint was last armed for: a team and its turn of the round (a resumed turn is not a new one).
    TimeJogadores timeArmado;
    MiniGameManager.Round roundArmado;

    /// <summary>Makes <paramref name="d"/> show this gesture.</summary>
    public void Configura(DicaGesto d)
    {
        d.gesto = gesto;
        d.tempoIda = tempoIda;
        d.afastamentoSeta = afastamentoSeta;
    }

    public override void Start()
    {
        if (dica != null) Configura(dica);
    }

    /// <summary>The child is doing the gesture right now (pressing, aiming, throwing): the hint keeps away.</summary>
    public virtual bool Agindo => false;

    /// <summary>The child has done what the gesture asks (the ball is thrown): the hint is done for this turn. A press
    /// that does nothing (a tap on the ball) is not.</summary>
    public virtual bool Acertou => Agindo;

    /// <summary>The gesture's spots now, in screen points.</summary>
    public virtual void Pontos(out Vector2 inicio, out Vector2 fim)
    {
        inicio = DicaGesto.NaTela(de, deslocamentoDe);
        fim = DicaGesto.NaTela(ate != null ? ate : de, deslocamentoAte);
    }

    public override void Update()
    {
        if (dica == null) return;
        var mgm = Instancias.MiniGameManager;
        bool liberado = mgm != null && mgm.IsLiberado;
        if (liberado && !jogando && (mgm.TimeJogando != timeArmado || mgm.RoundAtual != roundArmado))
        {
            dica.Rearma();
            timeArmado = mgm.TimeJogando;
            roundArmado = mgm.RoundAtual;
        }
        bool certo = Acertou;
        if (certo && !acertou) dica.Feito();
        jogando = liberado;
        acertou = certo;
        dica.Pede(liberado && !Agindo);
        Pontos(out var inicio, out var fim);
        dica.Aponta(inicio, fim);
    }
}
