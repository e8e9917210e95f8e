namespace Vortelim.Game;

/// <summary>
/// A character's head, on the avatar or on a bench seat. Its eyes follow the tiredness of the player it shows: the
/// head asks its own animator for tired or normal eyes whenever that changes. A template (no player) stays as it is.
/// </summary>
public partial class CabecaPersonagem : Behaviour
{
    public enum ESTADO { CANSADO = 0, NORMAL = 1 }

    public Enuns.Personagem personagem;
    public JogadorTime personagemTime;
    public ESTADO estadoAtual = ESTADO.NORMAL;

    public readonly Dictionary<ESTADO, string> triggers = new()
    {
        { ESTADO.CANSADO, "gatilho_olho_cansado" },
        { ESTADO.NORMAL, "gatilho_olho_normal" },
    };

    /// <summary>The reserve this head (on the avatar) goes back to when another player takes the field.</summary>
    public ObjectReserve reserva;

    Animator animator;
    ESTADO estadoInicial;
    bool acordou;

    // A head back from its reserve shows its first eyes again, as a new one would.
    public override void Awake()
    {
        if (!acordou) { estadoInicial = estadoAtual; acordou = true; }
        else estadoAtual = estadoInicial;
    }

    public Enuns.Personagem Personagem => personagem;

    public void SetPersonagemTime(JogadorTime p) => personagemTime = p;

    /// <summary>Records the eyes shown without touching the animation.</summary>
    public void AtualizaEstado(ESTADO estadoAtualizado) => estadoAtual = estadoAtualizado;

    /// <summary>Withdraws the pending trigger of the eyes now shown.</summary>
    public void ResetTrigger() => Olhos()?.ResetTrigger(triggers[estadoAtual]);

    public override void Update()
    {
        if (personagemTime == null) return;
        var quer = personagemTime.IsCansado ? ESTADO.CANSADO : ESTADO.NORMAL;
        if (quer == estadoAtual) return;
        Olhos()?.SetTrigger(triggers[quer]);
        estadoAtual = quer;
    }

    Animator Olhos()
    {
        if (animator == null) animator = GetComponent<Animator>();
        return animator;
    }
}
