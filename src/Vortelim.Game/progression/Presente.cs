namespace Vortelim.Game;

/// <summary>
/// One gift of a character: earned with that character's own points, first delivered (<c>entregue</c>) and later
/// opened (<c>aberto</c>, the first time the gift grid shows it). Both flags live in the settings store under the
/// owner's name, the gift's name and a suffix, with no separator: "Loraolorao_bola_item_01ENTREGUE".
/// </summary>
public class Presente
{
    public const string KEY_ENTREGUE = "ENTREGUE";
    public const string KEY_ABERTO = "ABERTO";

    const string AVISO_SEM_ITEM = "Nome do presente precisa conter a palavra 'item'. \n Ex: lorao_raquete_item_01";

    readonly string nomePersonagem;
    readonly string nomePresente;
    readonly string nomeAudio;
    readonly int pontuacao;
    int entregue;
    int aberto;
    readonly string key_entregue;
    readonly string key_aberto;

    public Presente(string nomePersonagem, string nomePresente, int pontuacao)
    {
        this.nomePersonagem = nomePersonagem;
        this.nomePresente = nomePresente;
        this.pontuacao = pontuacao;
        // The picture is named after the gift and its sound after the same name with "audio" for "item".
        nomeAudio = nomePresente.Replace("item", "audio", StringComparison.Ordinal);
        key_entregue = nomePersonagem + nomePresente + KEY_ENTREGUE;
        key_aberto = nomePersonagem + nomePresente + KEY_ABERTO;
        Load();
        // Still usable without "item": its sound name is then its own name, which rarely matches a clip.
        if (!nomePresente.Contains("item", StringComparison.Ordinal)) Log.Warning(AVISO_SEM_ITEM);
    }

    public string NomePersonagem => nomePersonagem;
    public string NomePresente => nomePresente;
    public string NomeAudio => nomeAudio;
    public int Pontuacao => pontuacao;
    public int Entregue { get => entregue; set => entregue = value; }
    public int Aberto { get => aberto; set => aberto = value; }

    /// <summary>Both storage keys, fixed at construction.</summary>
    public string KeyEntregue => key_entregue;
    public string KeyAberto => key_aberto;

    /// <summary>Reads the flags; a gift never delivered has no keys and keeps 0 and 0.</summary>
    public void Load()
    {
        if (!Settings.HasKey(key_entregue)) return;
        entregue = Settings.GetInt(key_entregue);
        aberto = Settings.GetInt(key_aberto);
    }

    public void Save()
    {
        Settings.SetInt(key_entregue, entregue);
        Settings.SetInt(key_aberto, aberto);
    }

    public override string ToString() => $"{nomePersonagem}/{nomePresente} ({pontuacao}, entregue {entregue}, aberto {aberto})";
}
