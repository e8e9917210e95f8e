namespace Vortelim.Game;

/// <summary>
/// The figure that plays the minigame: one body wearing the head of the player on the field, tinted in the team
/// colour, moved by two animators: the minigame's own (chosen per minigame, played at the tired player's speed) and
/// the substitution one. The minigame controllers drive it by triggers; its animation events reach the current
/// controller through <see cref="IAnimatorEvent"/>.
/// </summary>
public partial class PersonagemAnimado : Behaviour
{
    public interface IAnimatorEvent { void EventoAnimacao(); }

    public const string TagColorido = "Colorido";
    const string GatilhoTroca = "gatilho_troca";
    const string GatilhoBasqueteRecarga = "gatilho_basquete_recarga";
    const string GatilhoBasqueteArremesso = "gatilho_basquete_arremesso";
    const string GatilhoEstilingueArremesso = "gatilho_estilingue_arremesso";
    const string GatilhoEstilingueIdle = "gatilho_estilingue_idle";
    const string GatilhoBexiga = "gatilho_bexiga";
    const float AlphaEscudo = 0.75f;

    public GameObject[] cabecas = Array.Empty<GameObject>();
    public Transform cabecaContainer;
    public Animator animatorMiniGame;
    public Animator animatorTroca;
    public NaveMovimento naveDonuts;
    public SpriteRenderer escudoBexigas;
    /// <summary>Each minigame's pair of controllers, the minigame animation and the substitution one (scene data).</summary>
    public Dictionary<Enuns.MiniGame, AnimatorController> controllers = new();
    public Dictionary<Enuns.MiniGame, AnimatorController> controllersTroca = new();

    // The pairs by the minigames' own names.
    public AnimatorController basquete => Controller(Enuns.MiniGame.BASQUETE);
    public AnimatorController bexiga => Controller(Enuns.MiniGame.BEXIGA);
    public AnimatorController estiligue => Controller(Enuns.MiniGame.ESTILINGUE);
    public AnimatorController donuts => Controller(Enuns.MiniGame.DONUTS);
    public AnimatorController corda => Controller(Enuns.MiniGame.CORDA);
    public AnimatorController trocaBasquete => ControllerTroca(Enuns.MiniGame.BASQUETE);
    public AnimatorController trocaBexiga => ControllerTroca(Enuns.MiniGame.BEXIGA);
    public AnimatorController trocaEstiligue => ControllerTroca(Enuns.MiniGame.ESTILINGUE);
    public AnimatorController trocaDonuts => ControllerTroca(Enuns.MiniGame.DONUTS);
    public AnimatorController trocaCorda => ControllerTroca(Enuns.MiniGame.CORDA);

    IAnimatorEvent listener;
    public float speedAnimacao = 1f;

    public IAnimatorEvent IAnimatorListener
    {
        get => listener;
        set => listener = value;
    }

    public NaveMovimento NaveDonuts => naveDonuts;

    public override void Awake()
    {
        Instancias.PersonagemAnimado = this;
    }

    /// <summary>The minigame animation and the substitution animation the avatar plays in <paramref name="minigame"/>.</summary>
    public void SetControllers(Enuns.MiniGame minigame, AnimatorController animacao, AnimatorController troca)
    {
        controllers[minigame] = animacao;
        controllersTroca[minigame] = troca;
    }

    public AnimatorController Controller(Enuns.MiniGame minigame) => controllers.TryGetValue(minigame, out var c) ? c : null;

    public AnimatorController ControllerTroca(Enuns.MiniGame minigame) => controllersTroca.TryGetValue(minigame, out var c) ? c : null;

    // The avatar's clips name only its own fixed parts (body, limbs, the head's holder, never a head itself), so they
    // are bound as soon as the minigame's controller is set: the first jump or throw of a turn makes nothing new.
    public void SetControllerMiniGame()
    {
        animatorMiniGame.runtimeAnimatorController = Controller(MiniGameAtual());
        animatorMiniGame.BindClipsAhead();
    }

    public void SetControllerTroca()
    {
        animatorTroca.runtimeAnimatorController = ControllerTroca(MiniGameAtual());
        animatorTroca.BindClipsAhead();
    }

    /// <summary>Wears the head of <paramref name="pTime"/>, whose eyes then follow that player's tiredness.</summary>
    public void SetPersonagem(JogadorTime pTime)
    {
        // Every earlier head goes (not only the first): two substitutions in one frame must still leave one head.
        for (int i = cabecaContainer.childCount - 1; i >= 0; i--)
        {
            var velha = cabecaContainer.GetChild(i).gameObject;
            velha.SetActive(false);
            var reserva = velha.GetComponent<CabecaPersonagem>()?.reserva;
            if (reserva != null) reserva.Return(velha);
            else Object.Destroy(velha);
        }
        if (reservasCabeca == null)
        {
            // One head of each character made ahead, so a substitution during play makes nothing new.
            reservasCabeca = new ObjectReserve[cabecas.Length];
            for (int i = 0; i < cabecas.Length; i++)
            {
                if (cabecas[i] == null) continue;
                reservasCabeca[i] = new ObjectReserve(cabecas[i], cabecas[i].transform.parent);
                reservasCabeca[i].Fill(1);
            }
        }
        for (int i = 0; i < cabecas.Length; i++)
        {
            var modelo = cabecas[i];
            var cp = modelo != null ? modelo.GetComponent<CabecaPersonagem>() : null;
            if (cp == null || cp.personagem != pTime.personagem) continue;
            var copia = reservasCabeca[i].Take(cabecaContainer);
            copia.transform.localPosition = Vector3.Zero;
            var cabeca = copia.GetComponent<CabecaPersonagem>();
            cabeca.reserva = reservasCabeca[i];
            cabeca.SetPersonagemTime(pTime);
            return;
        }
    }

    ObjectReserve[] reservasCabeca;
    readonly List<SpriteRenderer> pintados = new();
    readonly List<EmblemaTime> emblemas = new();

    /// <summary>Tints every part tagged "Colorido", hidden ones too; where the minigame uses the shield (the balloon duel)
    /// the shield takes the colour, see-through.</summary>
    public void SetCorPersonagem(Color cor)
    {
        gameObject.GetComponentsInChildren(true, pintados);
        foreach (var sr in pintados)
            if (sr.gameObject.CompareTag(TagColorido)) sr.color = cor;
        pintados.Clear();
        gameObject.GetComponentsInChildren(true, emblemas);
        foreach (var emblema in emblemas) emblema.AplicaCor(cor);
        emblemas.Clear();
        if (CatalogoMinigames.De(MiniGameAtual()) is { UsaEscudo: true }) SetCorEscudo(cor);
    }

    public void SetSpeedPersonagem(float velocidade, bool atualiza)
    {
        if (atualiza) speedAnimacao = velocidade;
        SetSpeedMiniGame(velocidade);
    }

    /// <summary>Plays the minigame animation at this speed (the player's tiredness).</summary>
    public void SetSpeedMiniGame(float velocidade)
    {
        if (animatorMiniGame != null) animatorMiniGame.speed = velocidade;
    }

    public void AnimCordaComPenal(string trigger) => ComPenal(trigger);
    public void AnimCordaSemPenal(string trigger) => SemPenal(trigger);
    public void AnimBexigaComPenal(string trigger) => ComPenal(trigger);
    public void AnimBexigaSemPenal(string trigger) => SemPenal(trigger);

    public void BasquetePegaBola() => SetTrigger(GatilhoBasqueteRecarga);
    public void BasqueteArremeco() => SetTrigger(GatilhoBasqueteArremesso);
    public void IniciaAnimacaoEstilingue() => SetTrigger(GatilhoEstilingueArremesso);
    public void ParaAnimacaoEstilingue() => SetTrigger(GatilhoEstilingueIdle);
    public void IniciaAnimacaoTroca() => animatorTroca.SetTrigger(GatilhoTroca);
    public void SetStatusPadraoBexiga() => ResetTrigger(GatilhoBexiga);
    public void SetNaveDonuts(string direcao) => SetTrigger(direcao);

    /// <summary>Target of the events placed in the minigame animations (a throw's release, a defence's end, a shot).</summary>
    public void ExecutaEventoAnimacao() => listener?.EventoAnimacao();

    void ComPenal(string trigger)
    {
        SetSpeedMiniGame(speedAnimacao);
        SetTrigger(trigger);
    }

    void SemPenal(string trigger)
    {
        SetSpeedMiniGame(1f);
        SetTrigger(trigger);
    }

    void SetTrigger(string triggerName) => animatorMiniGame.SetTrigger(triggerName);

    void ResetTrigger(string triggerName) => animatorMiniGame.ResetTrigger(triggerName);

    void SetCorEscudo(Color cor)
    {
        if (escudoBexigas == null) return;
        escudoBexigas.color = cor;
        Util.SetAlpha(escudoBexigas, AlphaEscudo);
    }

    static Enuns.MiniGame MiniGameAtual() => Instancias.GameManager != null ? Instancias.GameManager.MiniGameAtual : default;
}
