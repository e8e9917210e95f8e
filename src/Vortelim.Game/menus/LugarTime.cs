namespace Vortelim.Game;

/// <summary>One team slot on the selection screen. Its position in the team is its index among its parent's
/// children; a figure seated here is written into that position of the team.</summary>
public class LugarTime : Behaviour
{
    public Transform ancora;
    public TimeJogadores time;
    /// <summary>The slot's team colour, used when no team object is wired (the team's own colour otherwise).</summary>
    public Enuns.Cores cor;
    public bool isOcupado;
    public PersonagemMenu jogador;

    public Transform Ancora => ancora;
    public TimeJogadores Time => time;
    public bool IsOcupado => isOcupado;

    public PersonagemMenu JogadorAtual
    {
        get => jogador;
        set => jogador = value;
    }

    public Enuns.Cores Cor => time != null ? time.enumCor : cor;

    public override void Start() => VagaLivre();

    public void OcupaVaga(PersonagemMenu novo)
    {
        if (novo == null) throw new InvalidOperationException("Jogador Atual é Null");
        jogador = novo;
        var t = novo.transform;
        t.position = ancora.position;
        t.rotation = ancora.rotation;
        // The blue team stands on the left and faces right, towards the red team.
        t.localScale = Cor == Enuns.Cores.VERMELHO ? new Vector3(1, 1, 1) : new Vector3(-1, 1, 1);
        var gm = Instancias.GameManager;
        var equipe = Cor == Enuns.Cores.VERMELHO ? gm.timeVermelho : gm.timeAzul;
        equipe.AddJogador(novo.PersonagemTime, transform.GetSiblingIndex());
        isOcupado = true;
    }

    public void VagaLivre()
    {
        isOcupado = false;
        jogador = null;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var arrasto = other.GetComponentInParent<Arrasto>();
        if (arrasto != null && arrasto.IsDraging) arrasto.SetVagaCollision(this);
    }
}
