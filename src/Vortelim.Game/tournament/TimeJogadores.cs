namespace Vortelim.Game;

/// <summary>
/// A team: its colour, its three players (index 0 is the captain, who starts every turn), the player on the field,
/// the points of the current minigame round and the rounds won in the tournament. The team keeps its three player
/// objects for the whole game; team selection only changes which character each of them is.
/// </summary>
public class TimeJogadores : Behaviour, ITrocaJogadorListener
{
    public const string CorAzul = "00aeff";
    public const string CorVermelho = "DA3B3B";
    const string Prefixo = "TIME ";
    const int PontosWO = 5;

    public Enuns.Cores enumCor;
    public List<JogadorTime> jogadores = new();

    JogadorTime personagemAtual;
    int pontos;
    int vitorias;

    public int Pontos => pontos;

    public int Vitorias
    {
        get => vitorias;
        set => vitorias = value;
    }

    public List<JogadorTime> Time => jogadores;

    public JogadorTime PersonagemAtual => personagemAtual;

    /// <summary>The display names of players 0, 1 and 2, in that order (a new list).</summary>
    public List<string> NameJogadores => new() { jogadores[0].Nome, jogadores[1].Nome, jogadores[2].Nome };

    /// <summary>Copies only the character of <paramref name="novoJogador"/> into this team's player at
    /// <paramref name="position"/> (0, 1 or 2).</summary>
    public void AddJogador(JogadorTime novoJogador, int position) => jogadores[position].Personagem = novoJogador.Personagem;

    /// <summary>"AZUL" or "VERMELHO"; with the prefix, "TIME AZUL" or "TIME VERMELHO".</summary>
    public string NomeTime(bool hasPrefix) => hasPrefix ? Prefixo + enumCor : enumCor.ToString();

    public Color ColorTime() => Util.HexToColor(enumCor == Enuns.Cores.AZUL ? CorAzul : CorVermelho);

    public void Pontua(int pontos)
    {
        this.pontos += pontos;
        Instancias.Placar.SetPontos(this.pontos);
        ContaParaOPersonagem(pontos);
    }

    // Every point scored while a character is on the field is also that character's own (its stars and gifts).
    void ContaParaOPersonagem(int pontos)
    {
        var anuncio = AnunciaProgressao.FindMe();
        if (anuncio == null || personagemAtual == null || pontos <= 0) return;
        anuncio.Progressao.Pontuou(ElencoVortelim.ParaPersonagemDoTime(personagemAtual.Personagem), pontos);
    }

    /// <summary>The team that gave up scores nothing.</summary>
    public void PerdePorWO() => pontos = 0;

    /// <summary>The other team wins a walk-over by exactly this many points, whatever it had.</summary>
    public void VencePorWO() => pontos = PontosWO;

    public void AddVitoria() => vitorias += 1;

    /// <summary>A minigame screen starts: no points, every player fresh.</summary>
    public void ConfigInit()
    {
        pontos = 0;
        ResetJogadores();
    }

    public JogadorTime GetCapitao() => jogadores[0];

    public bool IsTimeCompleto() => jogadores.Count == 3;

    /// <summary>The team takes the field for a turn: fresh players, the captain on the field and on the avatar, the
    /// clock and the bench in the team colour, and this team listening for the end of substitutions.</summary>
    public void TimeEmCampo()
    {
        ResetJogadores();
        personagemAtual = jogadores[0];
        ConfiguraPersonagemAnimado();
        PintaRelogio();
        MontaBanco();
        OuveTrocaJogador();
    }

    /// <summary>The whole team goes back to the bench.</summary>
    public void TodosNoBanco() => EsvaziaBanco();

    /// <summary>The player on the field makes one move.</summary>
    public void NovaJogadaTime() => personagemAtual.FazUmaJogada();

    /// <summary>Substitution: the new player is configured when the substitution animation reports its end.</summary>
    public void TrocaJogador(JogadorTime novoJogador)
    {
        personagemAtual.SetJogando(false);
        personagemAtual = novoJogador;
        IniciaAnimacaoTroca();
    }

    public void OnAnimationTrocaFinish() => ConfiguraPersonagemAnimado();

    /// <summary>The captain takes the field (no caller in the game; kept for scene bindings).</summary>
    public void CapitaoInicia() => personagemAtual = jogadores[0];

    /// <summary>Shows the player on the field on the avatar (no caller in the game; kept for scene bindings).</summary>
    public void IniciaJogadorAtual() => ConfiguraPersonagemAnimado();

    void ResetJogadores()
    {
        foreach (var j in jogadores)
        {
            j.ConfigPersonagem();
            j.MeuTime = this;
        }
    }

    void ConfiguraPersonagemAnimado()
    {
        personagemAtual.SetJogando(true);
        MostraNoAvatar();
    }

    // ---- Calls into the minigame screen's managers (absent outside that screen) ----

    void MostraNoAvatar()
    {
        Instancias.PersonagemAnimado?.SetPersonagem(personagemAtual);
        Instancias.PersonagemAnimado?.SetCorPersonagem(ColorTime());
    }

    void IniciaAnimacaoTroca()
    {
        Instancias.PersonagemAnimado?.IniciaAnimacaoTroca();
    }

    void PintaRelogio()
    {
        Instancias.TimeRound?.SetCorTimer(ColorTime());
    }

    void MontaBanco()
    {
        Instancias.BancoManager?.MontaBanco(this);
    }

    void EsvaziaBanco()
    {
        Instancias.BancoManager?.TodosNoBanco();
    }

    void OuveTrocaJogador()
    {
        if (Instancias.TrocaJogador != null) Instancias.TrocaJogador.Listener = this;
    }
}
