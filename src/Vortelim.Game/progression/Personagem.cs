namespace Vortelim.Game;

/// <summary>
/// The persisted record of one character: points, best score, the score of the latest play waiting to be compared
/// with it, level, consecutive hits and whether the character is unlocked, plus its gifts. Six integers in the
/// settings store under <c>nome</c> + an upper-case suffix ("LoraoPONTOS"), with no prefix, so the keys must never
/// change. The setters only change memory; the roster's rules save at once, anything else calls <see cref="Save"/>.
/// </summary>
public class Personagem
{
    // The portrait, given by the roster (the picture named "p_" + the lower-case name).
    Sprite avatar;

    readonly string nome;
    readonly int pontosParaLiberar;
    int pontos;
    int recorde;
    int recordeTemp;
    readonly string descricao;
    readonly Color cor;
    readonly string destaque;
    int nivel;
    int acertosConsecutivos;
    int liberado;
    List<Presente> presentes;

    readonly string key_pontos;
    readonly string key_recorde;
    readonly string key_recorde_temp;
    readonly string key_nivel;
    readonly string key_acertos;
    readonly string key_liberado;

    /// <param name="cor">Hexadecimal colour, "#" optional, 3 or 6 digits; it also colours the bracketed words of
    /// the profile.</param>
    public Personagem(string nome, int pontosParaLiberar, string descricaoPerfil, string cor)
    {
        this.nome = nome;
        this.pontosParaLiberar = pontosParaLiberar;
        descricao = descricaoPerfil;
        this.cor = Util.HexToColor(cor);
        destaque = Util.DestaqueTexto(descricaoPerfil, cor);
        // Free characters are playable on a fresh install, before any key exists.
        if (pontosParaLiberar == 0) liberado = 1;

        key_pontos = nome + "PONTOS";
        key_recorde = nome + "RECORDE";
        key_recorde_temp = nome + "RECORDETEMP";
        key_nivel = nome + "NIVEL";
        key_liberado = nome + "LIBERADO";
        key_acertos = nome + "ACERTOS";
        Load();
    }

    public int PontosParaLiberar => pontosParaLiberar;
    public string Nome => nome;
    public string Descricao => descricao;
    /// <summary>The profile with each bracketed part in the character's colour (text-renderer markup).</summary>
    public string DescricaoComDestaque => destaque;
    public Color Cor => cor;
    /// <summary>The portrait on cards and banners; null when the roster has no picture for the character.</summary>
    public Sprite Avatar { get => avatar; set => avatar = value; }

    /// <summary>Never above <see cref="ConfigPirilos.MAX_PONTOS"/>.</summary>
    public int Pontos { get => pontos; set => pontos = Math.Min(value, ConfigPirilos.MAX_PONTOS); }
    public int Recorde { get => recorde; set => recorde = value; }
    public int RecordeTemp { get => recordeTemp; set => recordeTemp = value; }
    public int Nivel { get => nivel; set => nivel = value; }
    public int AcertosConsecutivos { get => acertosConsecutivos; set => acertosConsecutivos = value; }
    public int Liberado { get => liberado; set => liberado = value; }
    /// <summary>The gifts in the order they are earned; null until <see cref="SetListPresentes"/>.</summary>
    public List<Presente> Presentes => presentes;

    public bool IsLiberado() => liberado == 1;

    public string KeyPontos => key_pontos;
    public string KeyRecorde => key_recorde;
    public string KeyRecordeTemp => key_recorde_temp;
    public string KeyNivel => key_nivel;
    public string KeyLiberado => key_liberado;
    public string KeyAcertos => key_acertos;

    /// <summary>Reads every key that exists; absent ones keep the field as it is.</summary>
    public void Load()
    {
        // Through the setter, so a hand-edited or old value above the cap comes back capped.
        if (Settings.HasKey(key_pontos)) Pontos = Settings.GetInt(key_pontos);
        if (Settings.HasKey(key_recorde)) recorde = Settings.GetInt(key_recorde);
        if (Settings.HasKey(key_recorde_temp)) recordeTemp = Settings.GetInt(key_recorde_temp);
        if (Settings.HasKey(key_nivel)) nivel = Settings.GetInt(key_nivel);
        if (Settings.HasKey(key_liberado)) liberado = Settings.GetInt(key_liberado);
        if (Settings.HasKey(key_acertos)) acertosConsecutivos = Settings.GetInt(key_acertos);
    }

    public void Save()
    {
        Settings.SetInt(key_pontos, pontos);
        Settings.SetInt(key_recorde, recorde);
        Settings.SetInt(key_recorde_temp, recordeTemp);
        Settings.SetInt(key_nivel, nivel);
        Settings.SetInt(key_liberado, liberado);
        Settings.SetInt(key_acertos, acertosConsecutivos);
    }

    /// <summary>
    /// Gives the character its gifts, from gift name → points needed, in the table's order (the order they are
    /// earned in). A list is set once: later calls change nothing, so gifts never move once a player has them.
    /// </summary>
    /// <remarks>An ordered table on purpose (a list of pairs or an <see cref="OrderedDictionary{TKey,TValue}"/>): a plain
    /// dictionary promises no order, and the order decides which gift comes first.</remarks>
    public void SetListPresentes(IReadOnlyList<KeyValuePair<string, int>> dicPresentes)
    {
        if (presentes != null) return;
        presentes = new List<Presente>(dicPresentes.Count);
        for (int i = 0; i < dicPresentes.Count; i++)
            presentes.Add(new Presente(nome, dicPresentes[i].Key, dicPresentes[i].Value));
    }

    public override string ToString() => $"{nome} ({pontos} pontos, recorde {recorde}, liberado {liberado})";
}
