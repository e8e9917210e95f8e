namespace Vortelim.Game;

/// <summary>
/// The roster: one per game, reachable through <see cref="configPir"/>. It holds the rules every roster shares
/// (look-up, the group's points, records, unlocks, gifts, avatars); which characters it holds, their thresholds,
/// texts, colours and gifts, and how points are added come from the concrete roster.
/// </summary>
public abstract class ConfigPirilos : Behaviour
{
    /// <summary>Upper bound of a character's points and of the group total.</summary>
    public const int MAX_PONTOS = 99999;

    /// <summary>The roster of the running game; set when the component wakes.</summary>
    public static ConfigPirilos configPir;

    /// <summary>Avatar pictures (scene data); a character takes the one named "p_" + its lower-case name.</summary>
    public Sprite[] avatares = [];

    protected Personagem personagem;

    /// <summary>The current character: the one the player picked, whose points and gifts the rules work on.</summary>
    public Personagem Personagem { get => personagem; set => personagem = value; }

    public abstract string AppNome { get; }
    public abstract void InitPersonagens();
    public abstract void AddOuSubtraiPontosPersonagem(int pontos);
    public abstract Personagem Bonifre { get; }
    public abstract Personagem Lorao { get; }
    public abstract Personagem Belota { get; }
    public abstract Personagem Tuquim { get; }
    public abstract Personagem Dorlim { get; }
    public abstract Personagem Ribana { get; }
    public abstract Personagem Gadelo { get; }
    /// <summary>The whole roster in its fixed order; that order decides who is unlocked first.</summary>
    public abstract Personagem[] GaleraReunida { get; }

    public static ConfigPirilos FindMe() => configPir;

    /// <summary>Becomes the game's roster, builds the characters and gives them their avatars. A concrete roster
    /// that needs its own Awake calls this one first: every other part of the game looks the roster up here.</summary>
    public override void Awake()
    {
        configPir = this;
        InitPersonagens();
        SetAvatares();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(configPir, this)) configPir = null;
    }

    /// <summary>Gives every character the avatar named "p_" + its name in lower case (exact match; none if absent).</summary>
    protected void SetAvatares()
    {
        var galera = GaleraReunida;
        if (galera == null) return;
        // A roster placed without pictures takes the game's own portraits, so no card or banner goes without a face.
        if (avatares == null || avatares.Length == 0) avatares = CarregaAvatares();
        foreach (var p in galera)
            if (p != null) p.Avatar = Util.GetSpriteName(NomeAvatar(p.Nome), avatares);
    }

    /// <summary>The avatar picture name of a character name: "Lorao" → "p_lorao".</summary>
    public static string NomeAvatar(string nome) => "p_" + nome.ToLowerInvariant();

    /// <summary>The portraits of the seven characters, as the game's scenes give them to a roster.</summary>
    public static Sprite[] CarregaAvatares() =>
        Enum.GetNames<EnumPersonagem>().Select(n => Sprite.Load(NomeAvatar(n))).ToArray();

    /// <summary>The roster's record named like <paramref name="p"/>, or null.</summary>
    public Personagem ParsePersonagem(EnumPersonagem p)
    {
        var galera = GaleraReunida;
        if (galera == null) return null;
        var nome = Nome(p);
        foreach (var persona in galera)
            if (persona != null && string.Equals(persona.Nome, nome, StringComparison.Ordinal)) return persona;
        return null;
    }

    public void SetPersonagem(EnumPersonagem enumP) => personagem = ParsePersonagem(enumP);

    // The names, read once: every point scored looks its character up by name.
    static readonly string[] nomes = Nomes();

    static string[] Nomes()
    {
        var valores = Enum.GetValues<EnumPersonagem>();
        var n = new string[valores.Max(v => (int)v) + 1];
        foreach (var v in valores) n[(int)v] = v.ToString();
        return n;
    }

    static string Nome(EnumPersonagem p) => (int)p >= 0 && (int)p < nomes.Length && nomes[(int)p] != null ? nomes[(int)p] : p.ToString();

    /// <summary>Everyone's points together, capped like a single character's.</summary>
    public int TotalPontosTurma()
    {
        var galera = GaleraReunida;
        if (galera == null) return 0;
        long total = 0;
        foreach (var p in galera)
            if (p != null) total += p.Pontos;
        return (int)Math.Min(total, MAX_PONTOS);
    }

    /// <summary>Makes the latest play's score official when it beats the record. The pending score is cleared either
    /// way (also when it only equals the record), so a card shows "new record" once.</summary>
    public bool SalvaNovoRecorde(Personagem persona)
    {
        bool novo = persona.RecordeTemp > persona.Recorde;
        if (novo) persona.Recorde = persona.RecordeTemp;
        persona.RecordeTemp = 0;
        persona.Save();
        return novo;
    }

    /// <summary>Unlocks at most one character: the first locked one, in roster order, whose threshold the GROUP total
    /// reaches. Call again until it answers null to unlock everyone who qualifies.</summary>
    public Personagem LibereiAlguem()
    {
        var galera = GaleraReunida;
        if (galera == null) return null;
        int total = TotalPontosTurma();
        foreach (var p in galera)
        {
            if (p == null || p.Liberado != 0 || p.PontosParaLiberar > total) continue;
            p.Liberado = 1;
            p.Save();
            return p;
        }
        return null;
    }

    /// <summary>Delivers at most one gift of the current character: the first undelivered one, in list order, that
    /// the character's OWN points reach.</summary>
    public Presente GanheiPresente()
    {
        var lista = personagem?.Presentes;
        if (lista == null) return null;
        foreach (var presente in lista)
        {
            if (presente.Entregue != 0 || presente.Pontuacao > personagem.Pontos) continue;
            presente.Entregue = 1;
            presente.Save();
            return presente;
        }
        return null;
    }

    /// <summary>Delivered gifts not opened yet, in list order (a new list).</summary>
    public List<Presente> TenhoPresentesParaAbrir(Personagem persona) =>
        Filtra(persona, p => p.Entregue == 1 && p.Aberto == 0);

    public void AbriEstePresente(Presente presente)
    {
        presente.Entregue = 1;
        presente.Aberto = 1;
        presente.Save();
    }

    public List<Presente> TodosOsPresentesAbertos(Personagem persona) => Filtra(persona, p => p.Aberto == 1);

    public List<Presente> TodosOsPresentesGanhos(Personagem persona) => Filtra(persona, p => p.Entregue == 1);

    static List<Presente> Filtra(Personagem persona, Func<Presente, bool> cond)
    {
        var lista = new List<Presente>();
        if (persona?.Presentes == null) return lista;
        foreach (var p in persona.Presentes)
            if (cond(p)) lista.Add(p);
        return lista;
    }

    /// <summary>Whether the current character is a girl; texts choose the article "a" or "o" with it.</summary>
    public bool IsGarota() => IsGarota(personagem);

    public bool IsGarota(Personagem persona) =>
        persona != null && (ReferenceEquals(persona, Belota) || ReferenceEquals(persona, Ribana));

    /// <summary>Forgets the roster between game starts.</summary>
    [ReiniciaEstaticos]
    internal static void ResetStatics() => configPir = null;
}
