namespace Vortelim.Game;

/// <summary>
/// A player of a team: which character it is, which team it belongs to, and how tired it is. The first moves of a
/// turn are free, then every move costs energy; once the energy is gone the player is tired and every further move
/// slows the avatar down to a floor. A tired player resting on the bench gets its energy back tick by tick (game
/// time, so the give-up question freezes the rest too).
/// </summary>
public partial class JogadorTime : Behaviour, IPointerClickHandler
{
    /// <summary>The speed is never lowered once it is at or below this value.</summary>
    public static readonly float LIMITE_PENAL = 0.3f;

    // A benched player is no longer tired once its energy climbs above this.
    const float LimiteRecuperado = 5.0f;
    const int SaudeBonusTurno = 10;
    const float PassoVelocidade = 0.1f;

    /// <summary>Energy at the start of every turn.</summary>
    public int valorRecuperado = 5;
    /// <summary>Energy lost per move while tired; regained per rest tick while the energy is below 0.</summary>
    public float fatorCansado = 0.1f;
    /// <summary>Energy lost per move while not tired; regained per rest tick while the energy is 0 or more.</summary>
    public float fatorPadrao = 1.0f;
    /// <summary>Seconds of game time in one rest tick.</summary>
    public float fatorTempoRecuperacao = 1.0f;
    public float energia;
    /// <summary>Free moves left in this turn.</summary>
    public int saudeBonus = SaudeBonusTurno;
    public Enuns.Personagem personagem;
    public bool isCansado;
    /// <summary>On the field.</summary>
    public bool isJogando;
    public float contTime;
    /// <summary>Animation speed factor of this player; 1 when fresh.</summary>
    public float velocidade = 1f;

    TimeJogadores meuTime;

    public JogadorTime()
    {
        energia = valorRecuperado;
    }

    public Enuns.Personagem Personagem
    {
        get => personagem;
        set => personagem = value;
    }

    public TimeJogadores MeuTime
    {
        get => meuTime;
        set => meuTime = value;
    }

    public bool IsCansado => isCansado;

    /// <summary>The character's name as players read it: the enumeration's name, with LORÃO's accent restored.</summary>
    public string Nome => personagem == Enuns.Personagem.LORAO ? "LORÃO" : personagem.ToString();

    /// <summary>Fresh for a new turn. The rest clock is left as it is.</summary>
    public void ConfigPersonagem()
    {
        saudeBonus = SaudeBonusTurno;
        velocidade = 1.0f;
        energia = valorRecuperado;
        isCansado = false;
        isJogando = false;
    }

    /// <summary>Puts the player on the field or takes it off; on the field, the avatar moves at this player's speed.</summary>
    public void SetJogando(bool value)
    {
        isJogando = value;
        if (value) AplicaVelocidade();
    }

    /// <summary>One move of the player on the field; a move made from the bench is ignored.</summary>
    public void FazUmaJogada()
    {
        if (!isJogando) return;
        if (saudeBonus > 0) DesgasteBonus();
        else if (isCansado) DesgasteCansado();
        else DesgasteNormal();
    }

    public override void Update()
    {
        if (!isJogando && isCansado) CheckRecuperacao();
    }

    /// <summary>A tap on the player's own picture substitutes it in, but only while play is open.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (meuTime == null) return;
        var mgm = Instancias.MiniGameManager;
        if (mgm != null && mgm.IsLiberado) meuTime.TrocaJogador(this);
    }

    void DesgasteBonus() => saudeBonus -= 1;

    void DesgasteNormal()
    {
        energia -= fatorPadrao;
        isCansado = energia <= 0f;
    }

    void DesgasteCansado()
    {
        energia -= fatorCansado;
        // Single precision on purpose: seven steps from 1.0 land just below 0.3, where this test stops the fall.
        if (velocidade > LIMITE_PENAL)
        {
            velocidade -= PassoVelocidade;
            AplicaVelocidade();
        }
    }

    void CheckRecuperacao()
    {
        contTime += Time.deltaTime;
        if (contTime < fatorTempoRecuperacao) return;
        if (energia < 0f) DescansaExausto();
        else Descansa();
        contTime = 0f;
    }

    void DescansaExausto() => energia += fatorCansado;

    void Descansa()
    {
        energia += fatorPadrao;
        isCansado = energia <= LimiteRecuperado;
        if (!isCansado) velocidade = 1.0f;
    }

    /// <summary>Applies this player's speed to the avatar, as going on the field does. Kept for scene bindings.</summary>
    void ResetVelocidade() => AplicaVelocidade();

    void AplicaVelocidade()
    {
        var avatar = Instancias.PersonagemAnimado;
        if (avatar == null) return;
        avatar.speedAnimacao = velocidade;
        avatar.SetSpeedMiniGame(velocidade);
    }
}
