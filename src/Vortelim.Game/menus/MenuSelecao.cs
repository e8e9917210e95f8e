using System.Collections;
using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// Team selection: the figures are dragged onto the three blue and three red slots, and the arrows choose the length
/// of the tournament. There is no start button: the roulette's spin creates the tournament and completes the teams
/// with figures nobody chose; from then on the figures stay where they are.
/// </summary>
public partial class MenuSelecao : Behaviour
{
    public static readonly IReadOnlyList<int> RODADAS = Array.AsReadOnly(new[] { 3, 5, 7, 9 });

    /// <summary>Between two figures of the automatic completion, so the players see each one fly in.</summary>
    const float EsperaTime = 1f;

    public int index;
    public Text txtRodadas;
    public bool isBloqueado;
    public List<LugarTime> selecaoAzul = new(3);
    public List<LugarTime> selecaoVermelho = new(3);
    public List<PersonagemMenu> jogadores = new();
    public List<PersonagemMenu> escolhidos = new();

    /// <summary>The automatic completion is running.</summary>
    public bool completando;

    public bool IsBloqueado => isBloqueado;

    /// <summary>No figure may be picked up: the teams are locked, or being completed. Figures flying to their slots
    /// while a player moves others could end on the same slot, leaving a team with a character twice.</summary>
    public bool ArrastoBloqueado => isBloqueado || completando;

    public override void Awake()
    {
        TelaAtual.telaAtual = Enuns.Tela.MENU_SELECAO;
        Instancias.MenuSelecao = this;
        isBloqueado = false;
    }

    public override void Start()
    {
        StartCoroutine(ConfiguraMenu());
        Instancias.Roleta?.ConfigRoleta();
        escolhidos = new List<PersonagemMenu>();
        index = 0;
        SetTextRodadas();
    }

    IEnumerator ConfiguraMenu()
    {
        yield return EsperaSubCenas.Gerentes();
        Instancias.BotaoManager?.MostraMenu();
        Instancias.BotaoManager?.SetTelaGame();
        Instancias.CenarioManager?.CenarioMenu();
    }

    // ---- Rounds selector ----

    // Once the wheel has made the tournament its length is settled; the arrows stop changing the label.
    public void PressRight()
    {
        if (ArrastoBloqueado) return;
        index = index + 1 >= RODADAS.Count ? 0 : index + 1;
        SetTextRodadas();
    }

    public void PressLeft()
    {
        if (ArrastoBloqueado) return;
        index = index - 1 < 0 ? RODADAS.Count - 1 : index - 1;
        SetTextRodadas();
    }

    public void SetTextRodadas()
    {
        if (txtRodadas != null) txtRodadas.text = RODADAS[index].ToString(CultureInfo.InvariantCulture) + " RODADAS";
    }

    public void SetRodadasSelecao() => Instancias.GameManager.CriaTorneio(RODADAS[index]);

    // ---- Automatic completion ----

    public void CarregaTimes() => StartCoroutine(CompletaTimes());

    /// <summary>Fills every empty slot with a figure nobody chose, blue first, then locks the figures.</summary>
    public IEnumerator CompletaTimes()
    {
        completando = true;
        int contAzul = 0, contVermelho = 0;
        foreach (var vaga in selecaoVermelho)
        {
            if (!vaga.IsOcupado) continue;
            Escolhe(vaga.JogadorAtual);
            contVermelho++;
        }
        foreach (var vaga in selecaoAzul)
        {
            if (!vaga.IsOcupado) continue;
            Escolhe(vaga.JogadorAtual);
            contAzul++;
        }
        yield return null;
        Util.ShuffleList(jogadores);
        if (contAzul <= 2)
        {
            contAzul = Completa(selecaoAzul, contAzul);
            yield return new WaitForSeconds(EsperaTime);
        }
        if (contVermelho <= 2)
        {
            contVermelho = Completa(selecaoVermelho, contVermelho);
            yield return new WaitForSeconds(EsperaTime);
        }
        isBloqueado = true;
        completando = false;
    }

    int Completa(List<LugarTime> vagas, int cont)
    {
        foreach (var vaga in vagas)
        {
            if (cont >= 3) break;
            if (vaga.IsOcupado) continue;
            GetPersonagem().GoToVaga(vaga);
            cont++;
        }
        return cont;
    }

    void Escolhe(PersonagemMenu p)
    {
        if (p != null && !escolhidos.Contains(p)) escolhidos.Add(p);
    }

    /// <summary>The first figure, in the shuffled order, that nobody has chosen; seven figures for six slots always
    /// leave one.</summary>
    PersonagemMenu GetPersonagem()
    {
        foreach (var p in jogadores)
        {
            if (escolhidos.Contains(p)) continue;
            escolhidos.Add(p);
            return p;
        }
        throw new InvalidOperationException("Não há personagem livre para completar os times");
    }
}
