using System.Globalization;
using System.Text;

namespace Vortelim.Game;

/// <summary>
/// One front-page layout: composes a new edition about the tournament's winner and stores it in the archive, or
/// shows a stored edition in the gallery. The archive's counter is already advanced when a new page is composed,
/// and the writes keep a fixed order so every edition is stored the same way.
/// </summary>
public class Jornal : Behaviour
{
    public enum TipoJornal { JORNAL_1 = 0, JORNAL_2 = 1, JORNAL_3 = 2 }

    /// <summary>One team as a page shows it.</summary>
    public sealed class DadosDoJornal
    {
        readonly string nome;
        readonly Color cor;
        readonly int placar;
        readonly List<string> jogadores;

        public DadosDoJornal(string nome, Color cor, int placar, List<string> jogadores = null)
        {
            this.nome = nome ?? "";
            this.cor = cor;
            this.placar = placar;
            this.jogadores = jogadores ?? new List<string>();
        }

        public string Nome => nome;
        public Color Cor => cor;
        public int Placar => placar;
        public List<string> Jogadores => jogadores;
    }

    public TipoJornal tipo;
    public Text data;
    public Text manchete;
    public Text noticias;
    public Text textTime;
    public Text placarVencedor;
    public Text placarPerdedor;
    public Image trofeu;
    public Sprite[] trofeus = Array.Empty<Sprite>();

    /// <summary>Composes this page for the edition just numbered and stores it.</summary>
    public void MontaJornal(DadosDoJornal timeVencedor, DadosDoJornal timePerdedor, string dataPublicacao)
    {
        Escreve(data, dataPublicacao);
        Escreve(textTime, timeVencedor.Nome, timeVencedor.Cor);
        Escreve(placarVencedor, Numero(timeVencedor.Placar), timeVencedor.Cor);
        Escreve(placarPerdedor, Numero(timePerdedor.Placar), timePerdedor.Cor);
        // The page sets its texts; the archive keeps them plain (see Diagramacao).
        var textoManchete = CriaManchete(timeVencedor);
        Escreve(manchete, Diagramacao.Compoe(textoManchete));

        int idTrofeu = trofeus.Length > 0 ? Random.Range(0, trofeus.Length) : 0;
        MostraTrofeu(idTrofeu);

        if (tipo != TipoJornal.JORNAL_1)
        {
            var nota = new Noticias().GetNoticia();
            Escreve(noticias, Diagramacao.Compoe(nota));
            DataBase.SetNoticiaJornal(noticias != null ? nota : "");
        }
        else
        {
            GetComponentInChildren<JornalCabeca>(true)?.MontaTime(timeVencedor.Jogadores, true);
        }

        DataBase.SetDataJornal(dataPublicacao);
        DataBase.SetVencedor(timeVencedor.Nome);
        DataBase.SetPerdedor(timePerdedor.Nome);
        DataBase.SetVitoriasVencedor(timeVencedor.Placar);
        DataBase.SetVitoriasPerdedor(timePerdedor.Placar);
        DataBase.SetMancheteJornal(manchete != null ? textoManchete : "");
        DataBase.SetTipoJornal((int)tipo);
        DataBase.SetTrofeu(idTrofeu);
    }

    /// <summary>Shows stored edition <paramref name="edicao"/> on this page.</summary>
    public void MontaJornalGaleria(int edicao)
    {
        var vencedor = DataBase.GetVencedor(edicao);
        bool azul = vencedor.Contains(nameof(Enuns.Cores.AZUL), StringComparison.Ordinal);
        var corVencedor = Util.HexToColor(azul ? TimeJogadores.CorAzul : TimeJogadores.CorVermelho);
        var corPerdedor = Util.HexToColor(azul ? TimeJogadores.CorVermelho : TimeJogadores.CorAzul);

        Escreve(data, DataBase.GetDataJornal(edicao));
        Escreve(textTime, vencedor, corVencedor);
        Escreve(placarVencedor, Numero(DataBase.GetVitoriasVencedor(edicao)), corVencedor);
        Escreve(placarPerdedor, Numero(DataBase.GetVitoriasPerdedor(edicao)), corPerdedor);
        Escreve(manchete, Diagramacao.Compoe(DataBase.GetMancheteJornal(edicao)));

        // An index from an archive written with more trophies than this build has falls back to the first.
        int idTrofeu = DataBase.GetTrofeu(edicao);
        MostraTrofeu(idTrofeu >= 0 && idTrofeu < trofeus.Length ? idTrofeu : 0);

        if (tipo != TipoJornal.JORNAL_1)
        {
            Escreve(noticias, Diagramacao.Compoe(DataBase.GetNoticiaJornal(edicao)));
        }
        else
        {
            var time = new List<string> { DataBase.GetJogador(0, edicao), DataBase.GetJogador(1, edicao), DataBase.GetJogador(2, edicao) };
            GetComponentInChildren<JornalCabeca>(true)?.MontaTimeEdicao(time);
        }
    }

    /// <summary>
    /// The headline: half of the time about the team, else about its three players; in both cases about a minigame
    /// of a round the winner won. In a player headline
    /// each placeholder word becomes a whole name (whatever punctuation the template stuck to it goes), and only the
    /// captain's name takes a comma, so the names read as a list.
    /// </summary>
    public string CriaManchete(DadosDoJornal vencedor)
    {
        bool sobreOTime = Random.Range(0, 2) == 1;
        var minigame = MiniGameSorteado();
        var manchetes = new Manchetes();
        if (sobreOTime) return MancheteTime(manchetes.GetMancheteTime(minigame), vencedor.Nome);

        return MancheteJogadores(manchetes.GetMancheteJogadores(minigame), vencedor.Jogadores);
    }

    /// <summary>A team template with its placeholder replaced by the team's name.</summary>
    public static string MancheteTime(string modelo, string nome) => modelo.Replace(Manchetes.MARCA_TIME, nome);

    /// <summary>A player template with its three placeholder words replaced by <paramref name="jogadores"/>.</summary>
    public static string MancheteJogadores(string modelo, IList<string> jogadores)
    {
        var sb = new StringBuilder(modelo.Length + 32);
        int i = 0;
        foreach (var palavra in modelo.Split(' '))
        {
            var escrita = palavra;
            if (palavra.Contains(Manchetes.MARCA_JOGADOR, StringComparison.Ordinal))
            {
                escrita = (i < jogadores.Count ? jogadores[i] : "") + (i == 0 ? "," : "");
                i++;
            }
            sb.Append(escrita).Append(' ');
        }
        return sb.ToString().TrimEnd(' ');
    }

    /// <summary>The minigame the headline praises: drawn among the rounds the tournament's winner won, so a page never
    /// celebrates the winner for a round it lost (a minigame won more often is more likely).</summary>
    static Enuns.MiniGame MiniGameSorteado()
    {
        var gm = Instancias.GameManager;
        var torneio = gm?.Torneio;
        var rodadas = torneio?.RodadasMinigame;
        // A page is only made after a finished tournament; without played rounds the minigame of the moment stands in.
        if (rodadas == null || rodadas.Count == 0) return gm != null ? gm.MiniGameAtual : Enuns.MiniGame.ESTILINGUE;

        var cor = gm.GetVencedorTorneio().enumCor;
        var ganhas = new List<Enuns.MiniGame>(rodadas.Count);
        for (int k = 0; k < rodadas.Count; k++)
            if (rodadas.TryGetValue(k, out var m) && torneio.VencedorRodada.TryGetValue(k, out var v) && v == cor) ganhas.Add(m);
        // The winner holds a majority of the rounds, so it won some; should the record be partial, any round will do.
        if (ganhas.Count == 0)
            foreach (var m in rodadas.Values) ganhas.Add(m);
        return ganhas[Random.Range(0, ganhas.Count)];
    }

    void MostraTrofeu(int id)
    {
        if (trofeu == null) return;
        trofeu.sprite = id >= 0 && id < trofeus.Length ? trofeus[id] : null;
        trofeu.enabled = trofeu.sprite != null;
    }

    static string Numero(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void Escreve(Text label, string texto)
    {
        if (label != null) label.text = texto ?? "";
    }

    static void Escreve(Text label, string texto, Color cor)
    {
        if (label == null) return;
        label.text = texto ?? "";
        label.color = cor;
    }
}
