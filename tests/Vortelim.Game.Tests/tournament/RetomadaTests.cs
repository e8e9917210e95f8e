using System.Globalization;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

/// <summary>The interrupted tournament as the settings store holds it: what a good one reads as, and every kind of
/// bad one (half-written, from another build, out of range, contradicting itself) dropped with a warning and without
/// touching the archive beside it.</summary>
[Collection("Game")]
public class RetomadaTests : IDisposable
{
    const string P = "vortelim_1_03retomada_";

    readonly string dir = GameWorld.NewDataDir();
    readonly Runtime rt;

    public RetomadaTests()
    {
        Log.EchoToConsole = false;
        Log.Reset();
        rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 1 }, new SceneCatalog());
    }

    public void Dispose()
    {
        rt.Dispose();
        GameWorld.DeleteDir(dir);
    }

    /// <summary>A five-round tournament stopped in its third round: blue won the first (BASKELUA), red the second
    /// (PULA LASER), and the wheel had stopped on the donut race.</summary>
    static Dictionary<string, object> Guardada() => new()
    {
        ["formato"] = 1, ["edicao"] = 2, ["rodadas"] = 5, ["jogadas"] = 2,
        ["minigame_atual"] = (int)Enuns.MiniGame.DONUTS,
        ["roleta_x"] = 0f, ["roleta_y"] = 0f, ["roleta_z"] = 216f,
        ["azul0"] = (int)Enuns.Personagem.RIBANA, ["azul1"] = (int)Enuns.Personagem.DORLIM, ["azul2"] = (int)Enuns.Personagem.BONIFRE,
        ["vermelho0"] = (int)Enuns.Personagem.TUQUIM, ["vermelho1"] = (int)Enuns.Personagem.BELOTA, ["vermelho2"] = (int)Enuns.Personagem.GADELO,
        ["vencedor0"] = (int)Enuns.Cores.AZUL, ["minigame0"] = (int)Enuns.MiniGame.BASQUETE,
        ["vencedor1"] = (int)Enuns.Cores.VERMELHO, ["minigame1"] = (int)Enuns.MiniGame.CORDA,
    };

    void Escreve(Dictionary<string, object> chaves)
    {
        foreach (var (k, v) in chaves)
        {
            switch (v)
            {
                case int i: rt.Settings.SetInt(P + k, i); break;
                case float f: rt.Settings.SetFloat(P + k, f); break;
                case string s: rt.Settings.SetString(P + k, s); break;
            }
        }
        rt.Settings.Flush();
    }

    /// <summary>Two editions already in the archive, which nothing here may touch.</summary>
    void DuasEdicoes()
    {
        for (int e = 0; e < 2; e++)
        {
            DataBase.EdicaoPublicada();
            DataBase.SetVencedor("TIME AZUL");
            DataBase.SetVitoriasVencedor(2);
        }
    }

    [Fact]
    public void A_kept_tournament_reads_back_as_the_teams_rounds_and_wheel_it_was()
    {
        DuasEdicoes();
        Escreve(Guardada());

        var r = Retomada.Le();
        Assert.NotNull(r);
        Assert.Equal(5, r.rodadas);
        Assert.Equal(new[] { Enuns.Cores.AZUL, Enuns.Cores.VERMELHO }, r.vencedorRodada);
        Assert.Equal(new[] { Enuns.MiniGame.BASQUETE, Enuns.MiniGame.CORDA }, r.rodadasMinigame);
        Assert.Equal((1, 1, 3), (r.VitoriasAzul, r.VitoriasVermelho, r.RodadaInterrompida));
        Assert.Equal(new[] { Enuns.Personagem.RIBANA, Enuns.Personagem.DORLIM, Enuns.Personagem.BONIFRE }, r.timeAzul);
        Assert.Equal(new[] { Enuns.Personagem.TUQUIM, Enuns.Personagem.BELOTA, Enuns.Personagem.GADELO }, r.timeVermelho);
        Assert.Equal(Enuns.MiniGame.DONUTS, r.miniGameAtual);
        Assert.Equal(new Vector3(0, 0, 216), r.anglesRoulette);
        Assert.Equal(0, Log.WarningCount);
        // The archive's counter does not count the resume's keys as an edition.
        Assert.Equal(2, DataBase.GetEdicaoAtual());
    }

    [Fact]
    public void What_is_written_is_what_is_read_and_clearing_leaves_only_the_archive()
    {
        DuasEdicoes();
        var escrita = new Retomada
        {
            edicao = 2, rodadas = 9,
            vencedorRodada = new[] { Enuns.Cores.VERMELHO, Enuns.Cores.VERMELHO, Enuns.Cores.AZUL, Enuns.Cores.VERMELHO },
            rodadasMinigame = new[] { Enuns.MiniGame.BEXIGA, Enuns.MiniGame.ESTILINGUE, Enuns.MiniGame.DONUTS, Enuns.MiniGame.BEXIGA },
            timeAzul = new[] { Enuns.Personagem.LORAO, Enuns.Personagem.TUQUIM, Enuns.Personagem.BELOTA },
            timeVermelho = new[] { Enuns.Personagem.RIBANA, Enuns.Personagem.BONIFRE, Enuns.Personagem.DORLIM },
            miniGameAtual = Enuns.MiniGame.ESTILINGUE,
            anglesRoulette = new Vector3(0, 0, 323.99997f),
        };
        var antes = rt.Settings.Keys.ToHashSet();
        escrita.Grava();
        var lida = Retomada.Le();
        Assert.Equivalent(escrita, lida, strict: true);

        Retomada.Apaga();
        Assert.False(Retomada.Existe());
        Assert.Equal(antes, rt.Settings.Keys.ToHashSet());
    }

    [Theory]
    [InlineData("jogadas=")]                       // half-written: a key missing
    [InlineData("vencedor1=")]                     // a round played without its winner
    [InlineData("formato=")]                       // no layout at all
    [InlineData("formato=2")]                      // another build's layout
    [InlineData("rodadas=4")]                      // a length the game never offers
    [InlineData("jogadas=5")]                      // every planned round already played
    [InlineData("jogadas=-1")]
    [InlineData("azul1=9")]                        // no such character
    [InlineData("vermelho2=3")]                    // RIBANA on both teams
    [InlineData("azul2=5")]                        // DORLIM twice in one team
    [InlineData("vencedor0=2")]                    // no such team
    [InlineData("minigame1=7")]                    // no such minigame
    [InlineData("minigame_atual='DONUTS'")]        // text where a number belongs
    [InlineData("edicao=1.5f")]
    [InlineData("roleta_z=NaN")]
    [InlineData("roleta_z=1e9f")]
    [InlineData("roleta_y='0'")]
    [InlineData("rodadas=3;vencedor1=0")]          // blue already has 2 of 3: the tournament was won
    public void A_resume_that_cannot_be_played_on_is_dropped_with_a_warning_and_the_archive_is_left_alone(string mudanca)
    {
        DuasEdicoes();
        var chaves = Guardada();
        foreach (var par in mudanca.Split(';'))
        {
            var (k, v) = (par[..par.IndexOf('=')], par[(par.IndexOf('=') + 1)..]);
            if (v == "") chaves.Remove(k);
            else chaves[k] = v.StartsWith('\'') ? v.Trim('\'')
                : v == "NaN" ? float.NaN
                : v.EndsWith('f') ? float.Parse(v[..^1], CultureInfo.InvariantCulture)
                : int.Parse(v, CultureInfo.InvariantCulture);
        }
        Escreve(chaves);
        var arquivo = Arquivo();

        Assert.Null(Retomada.Le());
        Assert.Equal(1, Log.WarningCount);
        Assert.Contains(Log.History, l => l.StartsWith("[warning] O torneio guardado para continuar não pôde ser lido", StringComparison.Ordinal));
        Assert.False(Retomada.Existe());
        Assert.Equal(arquivo, Arquivo());
        // A copy of the file as it was is kept beside it for whoever wants to look.
        Assert.Single(Directory.GetFiles(dir, "*corrupt*"));
        // And the next start says nothing more.
        Assert.Null(Retomada.Le());
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void A_tournament_already_published_as_an_edition_is_dropped_quietly()
    {
        DuasEdicoes();
        Escreve(Guardada());
        // The game stopped after the newspaper stored its page and before the resume was cleared.
        DataBase.EdicaoPublicada();

        Assert.Null(Retomada.Le());
        Assert.Equal(0, Log.WarningCount);
        Assert.False(Retomada.Existe());
        Assert.Equal(3, DataBase.GetEdicaoAtual());
    }

    /// <summary>Every key of the store outside the resume, with its value.</summary>
    Dictionary<string, (int, string)> Arquivo() => rt.Settings.Keys.Where(k => !k.StartsWith(P, StringComparison.Ordinal))
        .ToDictionary(k => k, k => (rt.Settings.GetInt(k, -1), rt.Settings.GetString(k, null)));
}
