using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// A tournament left unfinished (the window closed, the power cut, the game killed), kept in the settings store so
/// the next start can offer to continue it: both teams' characters, the planned rounds, the winner and minigame of
/// every round played, the minigame the roulette last drew and where its wheel stopped. Its keys start with the
/// archive's version value and a prefix of their own; the archive's keys are never touched. It is written whole at
/// every round boundary (all its keys in one frame, which the store saves as one file), so whatever moment the game
/// dies at, the disk holds the tournament as one boundary or the next left it. The round that was interrupted is
/// played again from the scoreboard's roulette.
/// </summary>
public sealed class Retomada
{
    /// <summary>The layout of the keys below; a resume written by a build with another layout is dropped.</summary>
    public const int FORMATO = 1;

    public static readonly string prefixo = DataBase.versao + "retomada_";
    static readonly string key_formato = prefixo + "formato";
    static readonly string key_edicao = prefixo + "edicao";
    static readonly string key_rodadas = prefixo + "rodadas";
    static readonly string key_jogadas = prefixo + "jogadas";
    static readonly string key_minigame_atual = prefixo + "minigame_atual";
    static readonly string key_roleta_x = prefixo + "roleta_x";
    static readonly string key_roleta_y = prefixo + "roleta_y";
    static readonly string key_roleta_z = prefixo + "roleta_z";
    static readonly string key_azul = prefixo + "azul";
    static readonly string key_vermelho = prefixo + "vermelho";
    static readonly string key_vencedor = prefixo + "vencedor";
    static readonly string key_minigame = prefixo + "minigame";

    /// <summary>The wheel's angles are one of its slices' (0 to 360 degrees, not wrapped); anything beyond a turn
    /// either way was not written by the game.</summary>
    const float MaxAngulo = 360f;

    /// <summary>The archive's edition counter when this was written. A newer counter means the tournament was already
    /// published as that edition (the game stopped before it could clear this), and it is not offered again.</summary>
    public int edicao;
    public int rodadas;
    public Enuns.Cores[] vencedorRodada = Array.Empty<Enuns.Cores>();
    public Enuns.MiniGame[] rodadasMinigame = Array.Empty<Enuns.MiniGame>();
    public Enuns.Personagem[] timeAzul = new Enuns.Personagem[3];
    public Enuns.Personagem[] timeVermelho = new Enuns.Personagem[3];
    public Enuns.MiniGame miniGameAtual;
    public Vector3 anglesRoulette;

    /// <summary>Rounds played before the stop.</summary>
    public int ContRodadas => vencedorRodada.Length;

    /// <summary>The round that was interrupted, counted from 1: the one played again.</summary>
    public int RodadaInterrompida => ContRodadas + 1;

    public int VitoriasAzul => Conta(Enuns.Cores.AZUL);
    public int VitoriasVermelho => Conta(Enuns.Cores.VERMELHO);

    int Conta(Enuns.Cores cor)
    {
        int n = 0;
        foreach (var v in vencedorRodada)
            if (v == cor) n++;
        return n;
    }

    /// <summary>The running tournament of <paramref name="gm"/> as it stands; null when there is none to keep
    /// (no tournament, a finished one, or a team without its three players).</summary>
    public static Retomada De(GameManager gm)
    {
        var torneio = gm?.Torneio;
        if (torneio == null || torneio.IsFinish() || gm.timeAzul == null || gm.timeVermelho == null
            || !gm.timeAzul.IsTimeCompleto() || !gm.timeVermelho.IsTimeCompleto())
            return null;
        int jogadas = torneio.ContRodadas;
        var r = new Retomada
        {
            edicao = DataBase.GetEdicaoAtual(),
            rodadas = torneio.Rodadas,
            vencedorRodada = new Enuns.Cores[jogadas],
            rodadasMinigame = new Enuns.MiniGame[jogadas],
            miniGameAtual = gm.MiniGameAtual,
            anglesRoulette = gm.AnglesRoulette,
        };
        for (int k = 0; k < jogadas; k++)
        {
            r.vencedorRodada[k] = torneio.VencedorRodada[k];
            r.rodadasMinigame[k] = torneio.RodadasMinigame[k];
        }
        for (int i = 0; i < 3; i++)
        {
            r.timeAzul[i] = gm.timeAzul.jogadores[i].Personagem;
            r.timeVermelho[i] = gm.timeVermelho.jogadores[i].Personagem;
        }
        return r;
    }

    /// <summary>Keeps the running tournament of <paramref name="gm"/>, replacing any resume stored before; with no
    /// running tournament, clears it.</summary>
    public static void Guarda(GameManager gm)
    {
        var r = De(gm);
        if (r == null) Apaga();
        else r.Grava();
    }

    /// <summary>Writes every key of this resume, after removing whatever an earlier one left.</summary>
    public void Grava()
    {
        var loja = Loja;
        if (loja == null) return;
        Apaga();
        loja.SetInt(key_formato, FORMATO);
        loja.SetInt(key_edicao, edicao);
        loja.SetInt(key_rodadas, rodadas);
        loja.SetInt(key_jogadas, ContRodadas);
        loja.SetInt(key_minigame_atual, (int)miniGameAtual);
        loja.SetFloat(key_roleta_x, anglesRoulette.X);
        loja.SetFloat(key_roleta_y, anglesRoulette.Y);
        loja.SetFloat(key_roleta_z, anglesRoulette.Z);
        for (int i = 0; i < 3; i++)
        {
            loja.SetInt(key_azul + N(i), (int)timeAzul[i]);
            loja.SetInt(key_vermelho + N(i), (int)timeVermelho[i]);
        }
        for (int k = 0; k < ContRodadas; k++)
        {
            loja.SetInt(key_vencedor + N(k), (int)vencedorRodada[k]);
            loja.SetInt(key_minigame + N(k), (int)rodadasMinigame[k]);
        }
    }

    /// <summary>Removes every key of the resume (a new tournament, a finished one, one left from the scoreboard).</summary>
    public static void Apaga()
    {
        var loja = Loja;
        if (loja == null) return;
        List<string> chaves = null;
        foreach (var chave in loja.Keys)
            if (chave.StartsWith(prefixo, StringComparison.Ordinal)) (chaves ??= new List<string>()).Add(chave);
        if (chaves == null) return;
        foreach (var chave in chaves) loja.DeleteKey(chave);
    }

    /// <summary>True when the store holds any key of a resume, readable or not.</summary>
    public static bool Existe()
    {
        var loja = Loja;
        if (loja == null) return false;
        foreach (var chave in loja.Keys)
            if (chave.StartsWith(prefixo, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The interrupted tournament, or null when there is none. One that cannot be used (keys missing, values of
    /// another kind or out of range, a team with a character twice, a tournament already decided, another build's
    /// layout) is dropped with a warning and a copy of the settings file kept aside; one already published as an
    /// edition is dropped quietly.
    /// </summary>
    public static Retomada Le()
    {
        if (!Existe()) return null;
        var loja = Loja;
        var motivo = Interpreta(loja, out var r, out bool publicado);
        if (motivo == null) return r;
        if (publicado)
        {
            Log.Info($"O torneio guardado para continuar já está no jornal ({motivo}); foi descartado.");
        }
        else
        {
            string copia = loja.KeepCopyAside();
            Log.Warning($"O torneio guardado para continuar não pôde ser lido ({motivo}); foi descartado" +
                        (copia != null ? $"; o arquivo original foi guardado como {copia}." : "."));
        }
        Apaga();
        return null;
    }

    /// <summary>Null when the stored keys make a tournament that can be played on, with it in <paramref name="r"/>;
    /// otherwise why not.</summary>
    static string Interpreta(SettingsStore loja, out Retomada r, out bool publicado)
    {
        r = null;
        publicado = false;
        if (!LeInt(loja, key_formato, out int formato)) return Falta(loja, key_formato);
        if (formato != FORMATO) return $"gravado por outra versão do jogo, formato {formato}";

        if (!LeInt(loja, key_edicao, out int edicao)) return Falta(loja, key_edicao);
        int atual = DataBase.GetEdicaoAtual();
        if (edicao < atual)
        {
            publicado = true;
            return $"guardado na edição {edicao}, o jornal já vai na {atual}";
        }

        if (!LeInt(loja, key_rodadas, out int rodadas)) return Falta(loja, key_rodadas);
        if (!MenuSelecao.RODADAS.Contains(rodadas)) return $"torneio de {rodadas} rodadas";
        if (!LeInt(loja, key_jogadas, out int jogadas)) return Falta(loja, key_jogadas);
        if (jogadas < 0 || jogadas >= rodadas) return $"{jogadas} rodadas jogadas de {rodadas}";
        if (!LeEnum(loja, key_minigame_atual, out Enuns.MiniGame atualMinigame, out var erro)) return erro;

        var angulos = new float[3];
        var chavesAngulo = new[] { key_roleta_x, key_roleta_y, key_roleta_z };
        for (int i = 0; i < 3; i++)
        {
            if (!LeFloat(loja, chavesAngulo[i], out angulos[i])) return Falta(loja, chavesAngulo[i]);
            if (!float.IsFinite(angulos[i]) || Math.Abs(angulos[i]) > MaxAngulo) return $"ângulo da roleta {angulos[i]}";
        }

        var lido = new Retomada
        {
            edicao = edicao,
            rodadas = rodadas,
            vencedorRodada = new Enuns.Cores[jogadas],
            rodadasMinigame = new Enuns.MiniGame[jogadas],
            miniGameAtual = atualMinigame,
            anglesRoulette = new Vector3(angulos[0], angulos[1], angulos[2]),
        };
        var vistos = new HashSet<Enuns.Personagem>();
        for (int i = 0; i < 3; i++)
        {
            if (!LeEnum(loja, key_azul + N(i), out lido.timeAzul[i], out erro)) return erro;
            if (!LeEnum(loja, key_vermelho + N(i), out lido.timeVermelho[i], out erro)) return erro;
            if (!vistos.Add(lido.timeAzul[i]) || !vistos.Add(lido.timeVermelho[i])) return "um personagem em dois lugares dos times";
        }
        for (int k = 0; k < jogadas; k++)
        {
            if (!LeEnum(loja, key_vencedor + N(k), out lido.vencedorRodada[k], out erro)) return erro;
            if (!LeEnum(loja, key_minigame + N(k), out lido.rodadasMinigame[k], out erro)) return erro;
        }
        // The same finish test as the tournament's: a team with a strict majority has already won it.
        if (2 * Math.Max(lido.VitoriasAzul, lido.VitoriasVermelho) > rodadas)
            return $"torneio já decidido, {lido.VitoriasAzul} a {lido.VitoriasVermelho}";
        r = lido;
        return null;
    }

    // ---- Reading values that may be of any kind ----

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    static string Falta(SettingsStore loja, string chave) =>
        loja.HasKey(chave) ? $"'{chave}' não é um número" : $"falta '{chave}'";

    static bool LeInt(SettingsStore loja, string chave, out int valor)
    {
        // Two different defaults tell a stored 0 from an absent key or a value of another kind.
        valor = loja.GetInt(chave, 0);
        return valor != 0 || loja.GetInt(chave, 1) == 0;
    }

    static bool LeFloat(SettingsStore loja, string chave, out float valor)
    {
        valor = loja.GetFloat(chave, float.NaN);
        return loja.HasKey(chave) && (!float.IsNaN(valor) || float.IsNaN(loja.GetFloat(chave, 0f)));
    }

    static bool LeEnum<T>(SettingsStore loja, string chave, out T valor, out string erro) where T : struct, Enum
    {
        valor = default;
        erro = null;
        if (!LeInt(loja, chave, out int n))
        {
            erro = Falta(loja, chave);
            return false;
        }
        valor = (T)(object)n;
        if (Enum.IsDefined(valor)) return true;
        erro = $"'{chave}' guarda {n}, que não é um valor de {typeof(T).Name}";
        return false;
    }

    static SettingsStore Loja => Runtime.Current?.Settings;
}
