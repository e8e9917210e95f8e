using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// Vortelim's roster: the seven characters, all playable from the start, each with three gifts earned with its
/// own points.
/// </summary>
public class ElencoVortelim : ConfigPirilos
{
    /// <summary>Points of its own a character needs for its first, second and third gift.</summary>
    public static readonly int[] PONTOS_PRESENTES = [10, 40, 100];

    // Darker cuts of the shirt colours, so the highlighted words stay readable on the light card.
    const string COR_LORAO = "E8701F";
    const string COR_BELOTA = "E8458C";
    const string COR_TUQUIM = "2FA84A";
    const string COR_DORLIM = "D99A00";
    const string COR_RIBANA = "139C91";
    const string COR_GADELO = "2288D8";
    const string COR_BONIFRE = "7A48E8";

    Personagem lorao, belota, tuquim, dorlim, ribana, gadelo, bonifre;
    Personagem[] galera;

    public override string AppNome => "Vortelim";

    public override Personagem Lorao => lorao;
    public override Personagem Belota => belota;
    public override Personagem Tuquim => tuquim;
    public override Personagem Dorlim => dorlim;
    public override Personagem Ribana => ribana;
    public override Personagem Gadelo => gadelo;
    public override Personagem Bonifre => bonifre;
    public override Personagem[] GaleraReunida => galera;

    /// <summary>Builds the seven records from the settings store (in the order of <see cref="EnumPersonagem"/>).</summary>
    public override void InitPersonagens()
    {
        var atual = personagem?.Nome;
        lorao = Cria(EnumPersonagem.Lorao, COR_LORAO);
        belota = Cria(EnumPersonagem.Belota, COR_BELOTA);
        tuquim = Cria(EnumPersonagem.Tuquim, COR_TUQUIM);
        dorlim = Cria(EnumPersonagem.Dorlim, COR_DORLIM);
        ribana = Cria(EnumPersonagem.Ribana, COR_RIBANA);
        gadelo = Cria(EnumPersonagem.Gadelo, COR_GADELO);
        bonifre = Cria(EnumPersonagem.Bonifre, COR_BONIFRE);
        galera = [lorao, belota, tuquim, dorlim, ribana, gadelo, bonifre];
        // Building again (a second call) must not leave the current character pointing at a stale record.
        personagem = null;
        if (atual != null)
            foreach (var p in galera)
                if (p.Nome == atual) personagem = p;
    }

    static Personagem Cria(EnumPersonagem qual, string cor)
    {
        var nome = qual.ToString();
        var p = new Personagem(nome, 0, TextosGerais.PerfisPersonagens[nome], cor);
        p.SetListPresentes(TabelaPresentes(nome));
        return p;
    }

    /// <summary>The gift table of a character: its gifts in earning order with 10, 40 and 100 points.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>> TabelaPresentes(string nome)
    {
        var nomes = TextosGerais.NomesPresentes[nome];
        var tabela = new List<KeyValuePair<string, int>>(nomes.Length);
        for (int i = 0; i < nomes.Length && i < PONTOS_PRESENTES.Length; i++)
            tabela.Add(new KeyValuePair<string, int>(nomes[i], PONTOS_PRESENTES[i]));
        return tabela;
    }

    /// <summary>Adds (or, when negative, takes away) points of the current character, kept within 0 and
    /// <see cref="ConfigPirilos.MAX_PONTOS"/>, and saves it. Without a current character nothing happens.</summary>
    public override void AddOuSubtraiPontosPersonagem(int pontos)
    {
        if (personagem == null) return;
        long novo = (long)personagem.Pontos + pontos;
        personagem.Pontos = (int)Math.Clamp(novo, 0, MAX_PONTOS);
        personagem.Save();
    }

    /// <summary>The progression character of a team character (the two enumerations are in different orders).</summary>
    public static EnumPersonagem ParaPersonagemDoTime(Enuns.Personagem p) => p switch
    {
        Enuns.Personagem.LORAO => EnumPersonagem.Lorao,
        Enuns.Personagem.TUQUIM => EnumPersonagem.Tuquim,
        Enuns.Personagem.BELOTA => EnumPersonagem.Belota,
        Enuns.Personagem.RIBANA => EnumPersonagem.Ribana,
        Enuns.Personagem.BONIFRE => EnumPersonagem.Bonifre,
        Enuns.Personagem.DORLIM => EnumPersonagem.Dorlim,
        Enuns.Personagem.GADELO => EnumPersonagem.Gadelo,
        _ => throw new ArgumentOutOfRangeException(nameof(p), p, "personagem do time desconhecido"),
    };
}
