namespace Vortelim.Game;

/// <summary>
/// The bench of the team on the field: three seats, one per player, each with the player's head and name. The
/// captain starts on the field, so seat 0 starts empty with the arrow. Tapping an occupied seat substitutes its player
/// in; heads stay on their own seats, only the arrow moves.
/// </summary>
public partial class BancoManager : Behaviour, Banco.IBancoListener
{
    public Banco[] bancos = Array.Empty<Banco>();
    public GameObject[] cabecas = Array.Empty<GameObject>();
    public TimeJogadores time;
    public Banco bancoVazio;

    public override void Awake()
    {
        Instancias.BancoManager = this;
    }

    public void MontaBanco(TimeJogadores time)
    {
        this.time = time;
        for (int i = 0; i < bancos.Length; i++)
        {
            var banco = bancos[i];
            var jogador = time.jogadores[i];
            banco.SetPersonagemBanco(jogador);
            banco.SetCadeiraListener(this);
            banco.NoBanco(true);
            var cabeca = Cabeca(jogador.Personagem);
            if (cabeca != null) banco.SetPersonagemCabeca(cabeca);
        }
        if (bancos.Length == 0) return;
        bancoVazio = bancos[0];
        bancoVazio.NoBanco(false);
    }

    /// <summary>The team leaves the field: every seat occupied, every head taken away.</summary>
    public void TodosNoBanco()
    {
        foreach (var banco in bancos)
        {
            banco.NoBanco(true);
            // Every head goes, not only the first: a seat must never show two heads to the next team.
            if (banco.cabecaP == null) continue;
            for (int i = banco.cabecaP.childCount - 1; i >= 0; i--)
                Object.Destroy(banco.cabecaP.GetChild(i).gameObject);
        }
    }

    public void NovoJogadorSelecionado(Banco novoBancoVazio)
    {
        time.TrocaJogador(novoBancoVazio.GetPersonagem());
        if (bancoVazio != null) bancoVazio.NoBanco(true);
        bancoVazio = novoBancoVazio;
        bancoVazio.NoBanco(false);
    }

    GameObject Cabeca(Enuns.Personagem p)
    {
        foreach (var c in cabecas)
        {
            var cp = c != null ? c.GetComponent<CabecaPersonagem>() : null;
            if (cp != null && cp.personagem == p) return c;
        }
        return null;
    }
}
