using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// The newspaper archive and two player settings, kept in the settings store and nowhere else. Every key starts
/// with the version value; a per-edition key is a base key followed by the edition number in plain decimal, and the
/// head keys add the position as one digit. This layout is the players' saved archive: changing any key, or the
/// version value, loses it. Editions are numbered 1, 2, 3...; the counter holds the latest (0: none yet). Writers
/// always write the current edition; readers take the edition number. Nothing here throws: a missing store or a
/// value of the wrong kind reads as the default.
/// </summary>
public static class DataBase
{
    public static readonly string versao = "vortelim_1_03";

    public static readonly string key_audio_state = versao + "key_audioState";
    public static readonly string key_id_jornal = versao + "key_id_jornal";
    public static readonly string key_nao_exibir = versao + "nao_exibir_novamente";
    public static readonly string key_perdedor = versao + "key_perdedor";
    public static readonly string key_vencedor = versao + "key_vencedor";
    // Without the final "s": the archive was first written this way.
    public static readonly string key_vitorias = versao + "key_vitoria";
    public static readonly string key_jogador = versao + "key_jogador";
    public static readonly string key_data = versao + "key_data";
    public static readonly string key_manchete = versao + "key_manchete";
    public static readonly string key_noticia = versao + "key_noticia";
    public static readonly string key_tipo_jornal = versao + "key_tipo_jornal";
    public static readonly string key_id_trofeu = versao + "key_id_trofeu";

    // ---- Edition counter ----

    /// <summary>
    /// The latest edition: the counter, when it is sane (an integer from 0 up, below the largest, so that a next
    /// edition has a number, and no edition is stored above it). Anything else (text, a real, a negative number, one
    /// lost when the file was read, a counter behind its archive) would make the next tournament write over an
    /// edition that is there, so it is repaired to the highest edition stored, with a warning and a copy of the file
    /// kept aside.
    /// </summary>
    public static int GetEdicaoAtual()
    {
        var loja = Loja;
        if (loja == null) return 0;
        int guardada = MaiorEdicaoGuardada(loja);
        bool lido = TryLeInt(loja, key_id_jornal, out int contador);
        if (lido && contador >= guardada && (contador < int.MaxValue || guardada == int.MaxValue)) return contador;
        if (!loja.HasKey(key_id_jornal) && guardada == 0) return 0;   // nothing published yet

        string copia = loja.KeepCopyAside();
        string antes = !loja.HasKey(key_id_jornal) ? "não existia" : $"guardava {Descreve(loja, key_id_jornal)}";
        loja.SetInt(key_id_jornal, guardada);
        Log.Warning($"O contador de edições '{key_id_jornal}' {antes}; corrigido para {guardada}, a última edição guardada, " +
                    "para que nenhuma edição seja escrita por cima" + (copia != null ? $"; o arquivo original foi guardado como {copia}." : "."));
        return guardada;
    }

    /// <summary>A new edition: from here on every writer stores under the next number, above every stored edition.</summary>
    public static void EdicaoPublicada()
    {
        int atual = GetEdicaoAtual();
        if (atual == int.MaxValue)
        {
            Log.Warning("O arquivo de jornais está cheio; a nova edição não foi numerada.");
            return;
        }
        Grava(key_id_jornal, atual + 1);
    }

    // ---- Writers of the current edition ----

    public static void SetDataJornal(string data) => Grava(key_data + E(EdicaoEmEscrita()), data);
    public static void SetVencedor(string cor) => Grava(key_vencedor + E(EdicaoEmEscrita()), cor);
    public static void SetPerdedor(string cor) => Grava(key_perdedor + E(EdicaoEmEscrita()), cor);
    public static void SetVitoriasVencedor(int vitorias) => Grava(ChaveVitoriasVencedor(EdicaoEmEscrita()), vitorias);
    public static void SetVitoriasPerdedor(int vitorias) => Grava(ChaveVitoriasPerdedor(EdicaoEmEscrita()), vitorias);
    public static void SetMancheteJornal(string manchete) => Grava(key_manchete + E(EdicaoEmEscrita()), manchete);
    public static void SetTipoJornal(int tipoJornal) => Grava(key_tipo_jornal + E(EdicaoEmEscrita()), tipoJornal);
    public static void SetTrofeu(int idTrofeu) => Grava(key_id_trofeu + E(EdicaoEmEscrita()), idTrofeu);
    public static void SetNoticiaJornal(string noticia) => Grava(key_noticia + E(EdicaoEmEscrita()), noticia);

    /// <summary>The player shown at head position <paramref name="posicao"/> (0, 1 or 2) of the current edition.</summary>
    public static void SetJodores(int posicao, string nome)
    {
        var chave = ChaveJogador(posicao, EdicaoEmEscrita());
        if (chave != null) Grava(chave, nome);
    }

    /// <summary>
    /// The current edition for the writers: the counter as <see cref="EdicaoPublicada"/> left it, above every stored
    /// edition. Reading it back costs nothing, where checking it against the whole archive costs a look at every key,
    /// ten times per page; a counter that is not a plain number from 0 up gets the full check.
    /// </summary>
    static int EdicaoEmEscrita()
    {
        var loja = Loja;
        if (loja == null) return 0;
        return TryLeInt(loja, key_id_jornal, out int contador) && contador >= 0 ? contador : GetEdicaoAtual();
    }

    // ---- Readers ----

    public static string GetDataJornal(int id) => LeString(key_data + E(id));
    public static string GetVencedor(int id) => LeString(key_vencedor + E(id));
    public static string GetNomePerdedor(int id) => LeString(key_perdedor + E(id));
    public static int GetVitoriasVencedor(int id) => LeInt(ChaveVitoriasVencedor(id));
    public static int GetVitoriasPerdedor(int id) => LeInt(ChaveVitoriasPerdedor(id));
    public static string GetMancheteJornal(int id) => LeString(key_manchete + E(id));
    public static int GetTipoJornal(int id) => LeInt(key_tipo_jornal + E(id));
    public static int GetTrofeu(int id) => LeInt(key_id_trofeu + E(id));
    public static string GetNoticiaJornal(int id) => LeString(key_noticia + E(id));

    public static string GetJogador(int posicao, int idJornal)
    {
        var chave = ChaveJogador(posicao, idJornal);
        return chave == null ? "" : LeString(chave);
    }

    /// <summary>Every key stored for edition <paramref name="id"/>, in the store's order (none for an edition never written).</summary>
    public static List<string> ChavesDaEdicao(int id)
    {
        var chaves = new List<string>();
        var loja = Loja;
        if (loja == null || id <= 0) return chaves;
        foreach (var chave in loja.Keys)
            if (chave.StartsWith(versao, StringComparison.Ordinal) && EdicaoDaChave(chave) == id) chaves.Add(chave);
        return chaves;
    }

    // ---- Settings ----

    /// <summary>True when the player has muted the game's audio.</summary>
    public static bool GetAudioState() => LeInt(key_audio_state) != 0;
    public static void SetAudioState(bool isMuted) => Grava(key_audio_state, isMuted ? 1 : 0);

    /// <summary>True when the player closed the notice panel with "do not show again" on.</summary>
    public static bool GetNaoExibirIsOn() => LeInt(key_nao_exibir) != 0;
    public static void SetNaoExibirIsOn(bool state) => Grava(key_nao_exibir, state ? 1 : 0);

    // ---- Keys ----

    static string E(int edicao) => edicao.ToString(CultureInfo.InvariantCulture);

    static string ChaveVitoriasVencedor(int edicao) => key_vencedor + E(edicao) + key_vitorias;
    static string ChaveVitoriasPerdedor(int edicao) => key_perdedor + E(edicao) + key_vitorias;

    // The position is one digit glued to the edition number, so edition 1 position 0 ("10") and edition 10
    // position 0 ("100") never meet; a position of two digits would collide with a later edition, so none is made.
    static string ChaveJogador(int posicao, int edicao)
    {
        if (posicao < 0 || posicao > 9)
        {
            Log.Warning($"Posição de jogador fora do jornal: {posicao}.");
            return null;
        }
        return key_jogador + E(edicao) + E(posicao);
    }

    static readonly string[] chavesPorEdicao =
        { key_data, key_vencedor, key_perdedor, key_manchete, key_noticia, key_tipo_jornal, key_id_trofeu, key_jogador };

    /// <summary>The highest edition with any key in the store, whatever the counter says (0: none).</summary>
    static int MaiorEdicaoGuardada(SettingsStore loja)
    {
        int maior = 0;
        foreach (var chave in loja.Keys)
        {
            if (!chave.StartsWith(versao, StringComparison.Ordinal)) continue;
            int e = EdicaoDaChave(chave);
            if (e > maior) maior = e;
        }
        return maior;
    }

    /// <summary>The edition a per-edition key belongs to, read back from the key's layout; 0 for any other key.</summary>
    static int EdicaoDaChave(string chave)
    {
        // Every base is the version value, "key_" and a name whose first letter no other base shares: one letter
        // tells which base a key can belong to before any longer comparison.
        int letra = versao.Length + 4;
        if (chave.Length <= letra) return 0;
        foreach (var base_ in chavesPorEdicao)
        {
            if (chave[letra] != base_[letra] || !chave.StartsWith(base_, StringComparison.Ordinal)) continue;
            var resto = chave.AsSpan(base_.Length);
            int digitos = 0;
            while (digitos < resto.Length && char.IsAsciiDigit(resto[digitos])) digitos++;
            var depois = resto[digitos..];
            if (base_ == key_jogador)
            {
                if (depois.Length != 0 || digitos < 2) continue;
                digitos--;   // the last digit is the head position
            }
            else if (depois.Length != 0 && !((base_ == key_vencedor || base_ == key_perdedor) && depois.SequenceEqual(key_vitorias)))
                continue;
            if (digitos > 0 && int.TryParse(resto[..digitos], NumberStyles.None, CultureInfo.InvariantCulture, out int e)) return e;
        }
        return 0;
    }

    // ---- The store, without ever throwing ----

    static SettingsStore Loja
    {
        get
        {
            var loja = Runtime.Current?.Settings;
            if (loja == null) Log.WarningOnce("DataBase.sem-loja", "O arquivo de jornais foi usado sem o jogo rodando; nada foi lido nem gravado.");
            return loja;
        }
    }

    static int LeInt(string chave)
    {
        var loja = Loja;
        if (loja == null || !loja.HasKey(chave)) return 0;
        if (TryLeInt(loja, chave, out int v)) return v;
        Log.WarningOnce("DataBase.tipo." + chave, $"Valor salvo em '{chave}' não é um número inteiro; usado 0.");
        return 0;
    }

    /// <summary>The integer stored under <paramref name="chave"/>, or written there as text; false when absent or anything else.</summary>
    static bool TryLeInt(SettingsStore loja, string chave, out int valor)
    {
        // Two different defaults tell a stored 0 from a value of another kind.
        valor = loja.GetInt(chave, 0);
        if (valor != 0 || loja.GetInt(chave, 1) == 0) return true;
        var texto = loja.GetString(chave, null);
        return texto != null && int.TryParse(texto, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out valor);
    }

    /// <summary>A stored value as a person would read it in the log: the number, or the text in quotes.</summary>
    static string Descreve(SettingsStore loja, string chave)
    {
        int i = loja.GetInt(chave, 0);
        if (i != 0 || loja.GetInt(chave, 1) == 0) return i.ToString(CultureInfo.InvariantCulture);
        var texto = loja.GetString(chave, null);
        if (texto != null) return $"o texto \"{(texto.Length > 40 ? texto[..40] + "..." : texto)}\"";
        return loja.GetFloat(chave, float.NaN).ToString(CultureInfo.InvariantCulture);
    }

    static string LeString(string chave)
    {
        var loja = Loja;
        if (loja == null || !loja.HasKey(chave)) return "";
        var texto = loja.GetString(chave, null);
        if (texto != null) return texto;
        Log.WarningOnce("DataBase.tipo." + chave, $"Valor salvo em '{chave}' não é um texto; usado o texto vazio.");
        return "";
    }

    static void Grava(string chave, int valor) => Loja?.SetInt(chave, valor);

    static void Grava(string chave, string valor) => Loja?.SetString(chave, valor ?? "");
}
