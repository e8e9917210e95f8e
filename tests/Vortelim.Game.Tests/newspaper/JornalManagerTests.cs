/*
 * Checks the newspaper page, its archive keys, the gallery and the save button by running whole
 * tournaments or stored editions in a headless game. xUnit builds a new instance for each test, so
 * each one starts with its own JornalMundo and disposes it at the end. A test brings the game to a
 * screen, waits in EsperaTela, then compares what the active page shows with what DataBase holds.
 * DataBase, Instancias, TelaAtual and ClickBounce are reached statically, so the class shares the
 * "Game" collection, whose tests do not run in parallel.
 */
using System.Globalization;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>The newspaper screen after a tournament and the gallery, played through the headless game.</summary>
[Collection("Game")]
public class JornalManagerTests : IDisposable
{
    /// <summary>
    /// Prefix of the raw settings keys. The edition number follows the key's name, and for players
    /// the position follows that: edition 2, position 2 ends in "key_jogador22". Raw keys let a
    /// test tell an absent value from an empty one.
    /// </summary>
    const string V = "vortelim_1_03";
    readonly JornalMundo mundo = new();

    public void Dispose() => mundo.Dispose();

    HeadlessHost Host => mundo.Host;
    SettingsStore Loja => mundo.World.Runtime.Settings;

    [Fact]
    public void A_whitewash_publishes_one_heads_edition_with_every_key_of_its_layout()
    {
        // Two blue wins are enough to end a tournament planned for three rounds; Torneio itself
        // asserts that it has finished.
        mundo.Torneio(3, (Enuns.Cores.AZUL, Enuns.MiniGame.CORDA), (Enuns.Cores.AZUL, Enuns.MiniGame.BASQUETE));
        var jm = mundo.EsperaTela(Enuns.Tela.JORNAL);

        Assert.Equal(1, DataBase.GetEdicaoAtual());
        var pagina = mundo.PaginaAtiva();
        Assert.Equal(Jornal.TipoJornal.JORNAL_1, pagina.tipo);
        // On the newspaper screen the counter stays hidden and isJornalLoaded stays false; the
        // gallery test expects both to be true.
        Assert.False(jm.contador.activeSelf);
        Assert.False(jm.isJornalLoaded);

        Assert.True(DateTime.TryParseExact(DataBase.GetDataJornal(1), "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        Assert.Equal("TIME AZUL", DataBase.GetVencedor(1));
        Assert.Equal("TIME VERMELHO", DataBase.GetNomePerdedor(1));
        Assert.Equal(2, DataBase.GetVitoriasVencedor(1));
        Assert.Equal(0, DataBase.GetVitoriasPerdedor(1));
        // The archive keeps the headline plain; the page shows it set.
        Assert.Equal(Diagramacao.Simples(pagina.manchete.text), DataBase.GetMancheteJornal(1));
        Assert.DoesNotContain('\u00A0', DataBase.GetMancheteJornal(1));
        Assert.NotEmpty(pagina.manchete.text);
        Assert.Equal(0, DataBase.GetTipoJornal(1));
        Assert.True(Loja.HasKey(V + "key_id_trofeu1"));
        // The range holds for an index into pagina.trofeus, which the sprite check further down
        // relies on.
        Assert.InRange(DataBase.GetTrofeu(1), 0, 2);
        Assert.False(Loja.HasKey(V + "key_noticia1"));

        // What the player sees: the heads of the three winners in team order, the team in blue, 2 × 0.
        var nomes = mundo.Gm.TimeAzul.NameJogadores;
        // The argument true includes inactive children in the search.
        var cabeca = pagina.GetComponentInChildren<JornalCabeca>(true);
        for (int p = 0; p < 3; p++)
        {
            Assert.Equal(nomes[p], DataBase.GetJogador(p, 1));
            // Single fails both when an anchor is empty and when it holds two heads, and returns
            // the one head for the name check.
            var head = Assert.Single(Enumerable.Range(0, cabeca.anchorCabeca[p].childCount).Select(i => cabeca.anchorCabeca[p].GetChild(i)));
            // Head objects are named in lower case without accents, so LORÃO would be looked up as
            // "cabeca_lorao".
            Assert.Equal("cabeca_" + Util.RemoveDiacritics(nomes[p].ToLowerInvariant()), head.name);
            Assert.True(head.gameObject.activeInHierarchy);
        }
        Assert.Equal("TIME AZUL", pagina.textTime.text);
        Assert.Equal(Util.HexToColor(TimeJogadores.CorAzul), pagina.textTime.color);
        Assert.Equal("2", pagina.placarVencedor.text);
        Assert.Equal("0", pagina.placarPerdedor.text);
        Assert.Equal(Util.HexToColor(TimeJogadores.CorVermelho), pagina.placarPerdedor.color);
        Assert.Same(pagina.trofeus[DataBase.GetTrofeu(1)], pagina.trofeu.sprite);

        // The page has slid in by now.
        Host.RunSeconds(1.2f);
        Assert.Equal("entrar", ((Animator)jm.animator).GetCurrentStateName());
    }

    [Fact]
    public void A_close_final_publishes_a_trivia_edition_without_player_keys()
    {
        // Red, blue, red gives 2 × 1: the loser has a round, so the page must be one of the other
        // layouts.
        mundo.Torneio(3, (Enuns.Cores.VERMELHO, Enuns.MiniGame.DONUTS), (Enuns.Cores.AZUL, Enuns.MiniGame.BEXIGA),
            (Enuns.Cores.VERMELHO, Enuns.MiniGame.DONUTS));
        mundo.EsperaTela(Enuns.Tela.JORNAL);

        var pagina = mundo.PaginaAtiva();
        Assert.NotEqual(Jornal.TipoJornal.JORNAL_1, pagina.tipo);
        // The archive stores the layout as the number of its enum value, which is how the gallery
        // can rebuild the same page.
        Assert.Equal((int)pagina.tipo, DataBase.GetTipoJornal(1));
        Assert.Equal("TIME VERMELHO", DataBase.GetVencedor(1));
        Assert.Equal(2, DataBase.GetVitoriasVencedor(1));
        Assert.Equal(1, DataBase.GetVitoriasPerdedor(1));
        // The archive holds the trivia text plain and the page holds it after Compoe, so the
        // stored text is composed before comparing.
        Assert.Equal(Diagramacao.Compoe(DataBase.GetNoticiaJornal(1)), pagina.noticias.text);
        Assert.Contains(DataBase.GetNoticiaJornal(1), Vortelim.Game.Content.NoticiasTextos.Todas);
        for (int p = 0; p < 3; p++) Assert.False(Loja.HasKey(V + "key_jogador1" + p));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_heads_layout_is_for_a_loser_without_a_round_and_only_for_it(int vitoriasPerdedor)
    {
        var tipos = new List<int>();
        // Ten tournaments run in one world, so edition n + 1 belongs to pass n. The scores are set
        // by hand, without playing rounds, because only the loser's count matters here.
        for (int n = 0; n < 10; n++)
        {
            mundo.Gm.CriaTorneio(3);
            mundo.Gm.TimeAzul.Vitorias = 2;
            mundo.Gm.TimeVermelho.Vitorias = vitoriasPerdedor;
            mundo.Gm.IniciaJornal();
            // The wait ends as soon as the edition counter moves, so two more frames run before
            // the layout is read.
            Host.RunUntil(() => DataBase.GetEdicaoAtual() == n + 1, 3, "edition " + (n + 1));
            Host.RunFrames(2);
            tipos.Add(DataBase.GetTipoJornal(n + 1));
        }
        if (vitoriasPerdedor == 0) Assert.All(tipos, t => Assert.Equal(0, t));
        else
        {
            // With one round for the loser, 0 is ruled out and both 1 and 2 must turn up within
            // the ten editions. A change to how the layout is drawn, or to the world's seed, can
            // affect this check.
            Assert.All(tipos, t => Assert.InRange(t, 1, 2));
            Assert.Contains(1, tipos);
            Assert.Contains(2, tipos);
        }
    }

    /// <summary>
    /// Stores editions 1, 2 and 3 with layouts 0, 1 and 2, then asks for the gallery. Only the
    /// first has player names, and the other two have a news text. It does not wait for the screen,
    /// so the caller must call EsperaTela next.
    /// </summary>
    void TresEdicoes()
    {
        EdicaoGuardada.Edicao(0, "TIME AZUL", "Primeira", "LORÃO", "TUQUIM", "BELOTA");
        EdicaoGuardada.Edicao(1, "TIME VERMELHO", "Segunda");
        EdicaoGuardada.Edicao(2, "TIME AZUL", "Terceira");
        mundo.Gm.IniciaGaleria();
    }

    /// <summary>
    /// Turns the binding blanks back into plain ones, so the tests can compare with the headline as
    /// it was stored.
    /// </summary>
    string Manchete() => Diagramacao.Simples(mundo.PaginaAtiva().manchete.text);

    (string, string) Contador()
    {
        var c = mundo.Jornal.contador.GetComponent<ContadorGaleria>();
        return (c.atual.text, c.max.text);
    }

    /// <summary>Left and right ends, on the screen, of what a label draws, and how many lines it takes.</summary>
    static (float esquerda, float direita, int linhas) Extensao(Text t)
    {
        // Glyph positions count from the left edge of the label's rectangle, so r.x is added
        // before the matrix takes them to the screen. With r.x = -50 and glyphs at 10 and 30, each
        // 20 wide, the local ends are -40 and 0. Lines are counted as distinct glyph heights. The
        // label must draw at least one glyph, since Min and Max throw on an empty sequence.
        var r = t.rectTransform.rect;
        var m = t.rectTransform.localToWorldMatrix;
        var g = t.GetGlyphs();
        float a = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(r.x + g.Min(x => x.x), 0, 0), m).X;
        float b = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(r.x + g.Max(x => x.x + x.advance), 0, 0), m).X;
        return (a, b, g.Select(x => x.y).Distinct().Count());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5000)]
    [InlineData(99999)]
    public void The_gallery_counter_shows_every_edition_number_on_one_line_inside_its_panel(int edicoes)
    {
        // Storing an edition raises the counter by one, so it starts one short: 4999 becomes 5000.
        // Only that last edition has content, which is enough because the gallery opens on it.
        Settings.SetInt(DataBase.key_id_jornal, edicoes - 1);
        EdicaoGuardada.Edicao(0, "TIME AZUL", "A última", "LORÃO", "TUQUIM", "BELOTA");
        mundo.Gm.IniciaGaleria();
        mundo.EsperaTela(Enuns.Tela.GALERIA);
        // The invariant culture gives bare digits, such as 99999, whatever the machine's settings.
        var numero = edicoes.ToString(CultureInfo.InvariantCulture);
        Assert.Equal((numero, numero), Contador());

        var c = mundo.Jornal.contador.GetComponent<ContadorGaleria>();
        var barra = mundo.Jornal.contador.transform.Find("Barra").GetComponent<Text>();
        var (a0, a1, aLinhas) = Extensao(c.atual);
        var (b0, b1, _) = Extensao(barra);
        var (m0, m1, mLinhas) = Extensao(c.max);
        var fundo = new Vector3[4];
        // The corners come in the order bottom left, top left, top right, bottom right, so 0 gives
        // the left edge and 2 the right edge.
        c.fundo.GetWorldCorners(fundo);
        Assert.Equal((1, 1), (aLinhas, mLinhas));
        // One chain of comparisons covers both overlap and overflow: panel edge, current number,
        // slash, highest number, panel edge, strictly from left to right.
        Assert.True(fundo[0].X < a0 && a1 < b0 && b1 < m0 && m1 < fundo[2].X,
            $"panel {fundo[0].X}..{fundo[2].X}: {a0}..{a1} / {b0}..{b1} / {m0}..{m1}");
        // The slash stays in the middle of the panel.
        Assert.Equal((fundo[0].X + fundo[2].X) / 2, (b0 + b1) / 2, 0);
    }

    [Fact]
    public void The_gallery_opens_on_the_latest_edition_and_wraps_both_ways()
    {
        TresEdicoes();
        var jm = mundo.EsperaTela(Enuns.Tela.GALERIA);
        Assert.True(jm.isJornalLoaded);
        Assert.True(jm.contador.activeSelf);
        Assert.Equal(("3", "3"), Contador());
        Assert.Equal("Terceira", Manchete());
        Assert.Equal(3, DataBase.GetEdicaoAtual());   // browsing publishes nothing

        // From 3, the last edition, next must go round to 1; the previous press below must go from
        // 1 back to 3.
        jm.NextGaleria();
        // isJornalLoaded is false while a page is changing, so it marks when the counter and
        // headline can be read.
        Host.RunUntil(() => jm.isJornalLoaded, 2, "the next page");
        Assert.Equal(("1", "3"), Contador());
        Assert.Equal("Primeira", Manchete());
        Assert.Equal(Jornal.TipoJornal.JORNAL_1, mundo.PaginaAtiva().tipo);

        jm.PreviousGaleria();
        Host.RunUntil(() => jm.isJornalLoaded, 2, "the previous page");
        Assert.Equal(("3", "3"), Contador());
        Assert.Equal("Terceira", Manchete());
        Assert.Equal("Nota Terceira", Diagramacao.Simples(mundo.PaginaAtiva().noticias.text));
    }

    [Fact]
    public void A_second_press_while_the_page_changes_is_ignored()
    {
        TresEdicoes();
        var jm = mundo.EsperaTela(Enuns.Tela.GALERIA);
        var proximo = Host.Get("Faixa/Proximo");

        // This first tap starts the only change that should count, from edition 3 to 1.
        Host.Tap(UiLocator.ScreenCenter(proximo));
        Assert.False(jm.isJornalLoaded);
        jm.NextGaleria();                         // straight in, past the button's lock
        Host.RunSeconds(0.1f);
        Host.Tap(UiLocator.ScreenCenter(proximo));
        Host.RunUntil(() => jm.isJornalLoaded, 2, "the page change");
        // The extra second gives a press that was wrongly kept for later time to show itself.
        Host.RunSeconds(1f);
        // Had either of the other two presses counted, the edition would have moved on from 1.
        Assert.Equal(1, jm.cEdicao);
        Assert.Equal(("1", "3"), Contador());

        // Once the change is over the button works again, and previous from 1 goes to the latest.
        Host.Tap(UiLocator.ScreenCenter(Host.Get("Faixa/Anterior")));
        Host.RunUntil(() => jm.isJornalLoaded, 2, "the page change back");
        Assert.Equal(3, jm.cEdicao);
        Assert.False(ClickBounce.isBloqueado);
    }

    [Theory]
    [InlineData("TIME AZUL", TimeJogadores.CorAzul, TimeJogadores.CorVermelho)]
    [InlineData("TIME VERMELHO", TimeJogadores.CorVermelho, TimeJogadores.CorAzul)]
    [InlineData("", TimeJogadores.CorVermelho, TimeJogadores.CorAzul)]
    public void The_gallery_paints_the_stored_winner_in_its_colour(string vencedor, string corVencedor, string corPerdedor)
    {
        // The helper gives the blue team as loser unless the winner's name contains AZUL, so the
        // empty name is stored with a blue loser. The page must then show no team name but still
        // use red for the winner and blue for the loser.
        EdicaoGuardada.Edicao(1, vencedor, "Qualquer");
        mundo.Gm.IniciaGaleria();
        mundo.EsperaTela(Enuns.Tela.GALERIA);
        var pagina = mundo.PaginaAtiva();
        Assert.Equal(vencedor, pagina.textTime.text);
        Assert.Equal(Util.HexToColor(corVencedor), pagina.textTime.color);
        Assert.Equal(Util.HexToColor(corVencedor), pagina.placarVencedor.color);
        Assert.Equal(Util.HexToColor(corPerdedor), pagina.placarPerdedor.color);
    }

    [Fact]
    public void A_heads_edition_missing_a_head_shows_the_others_and_leaves_the_last_anchor_empty()
    {
        // A whitewash is needed to get a page with heads; it leaves three of them on the anchors,
        // which the calls below must replace.
        mundo.Torneio(3, (Enuns.Cores.AZUL, Enuns.MiniGame.CORDA), (Enuns.Cores.AZUL, Enuns.MiniGame.CORDA));
        mundo.EsperaTela(Enuns.Tela.JORNAL);
        var cabeca = mundo.PaginaAtiva().GetComponentInChildren<JornalCabeca>(true);

        // A later edition whose team has a name the page has no head for: the heads close up, and the stored
        // player keys are those of the placed heads.
        DataBase.EdicaoPublicada();
        cabeca.MontaTimeEdicao(new List<string>());
        cabeca.MontaTime(new List<string> { "RIBANA", "NINGUÉM", "GADELO" }, true);
        Host.RunFrames(2);
        // NINGUÉM has no head, so GADELO moves up from the third place to the second anchor. The
        // counts also prove that the first edition's heads are gone.
        Assert.Equal(new[] { 1, 1, 0 }, cabeca.anchorCabeca.Select(a => a.childCount));
        Assert.Equal("cabeca_ribana", cabeca.anchorCabeca[0].GetChild(0).name);
        Assert.Equal("cabeca_gadelo", cabeca.anchorCabeca[1].GetChild(0).name);
        // The names are stored in their closed-up places under edition 2. The third reads as empty
        // because its key was not written, as the next check on the raw key confirms.
        Assert.Equal(new[] { "RIBANA", "GADELO", "" }, Enumerable.Range(0, 3).Select(p => DataBase.GetJogador(p, 2)));
        Assert.False(Loja.HasKey(V + "key_jogador22"));

        // In the gallery an empty name places nothing (it would otherwise match the first head of the list).
        cabeca.MontaTimeEdicao(new List<string> { "BONIFRE", "", "" });
        Host.RunFrames(2);
        Assert.Equal(new[] { 1, 0, 0 }, cabeca.anchorCabeca.Select(a => a.childCount));
    }

    // ---- Saving the page ----

    [Fact]
    public void A_failed_save_in_the_gallery_gives_back_the_gallery_buttons_and_says_so()
    {
        // Unlike the successful save below, this test installs no encoder and no frame source, and
        // the save is expected to fail.
        TresEdicoes();
        var jm = mundo.EsperaTela(Enuns.Tela.GALERIA);
        var recorder = jm.screenRecorder;
        Assert.True(recorder.hideGUI);

        Host.Tap(UiLocator.ScreenCenter(Host.Get("Faixa/Salvar")));
        // Both conditions matter: the recorder must have stopped waiting and the click lock must
        // be released before the buttons can be used again.
        Host.RunUntil(() => !recorder.Aguardando && !ClickBounce.isBloqueado, 3, "the save to end");

        Assert.Equal(Enuns.Tela.GALERIA, recorder.BotoesDevolvidos);
        Assert.True(recorder.aviso.Visivel);
        Assert.True(recorder.aviso.UltimoFoiFalha);
        Assert.Contains("salvar", recorder.aviso.texto.text);
        // A failed save must not even leave an empty pictures folder behind.
        Assert.False(Directory.Exists(mundo.PicturesDir));
        Host.RunSeconds(4f);
        Assert.False(recorder.aviso.Visivel);

        // The player may try again at once.
        jm.SalvaJornal();
        // The recorder waiting again shows that the failure did not block a new attempt; three
        // frames are enough for that one to end too.
        Assert.True(recorder.Aguardando);
        Host.RunFrames(3);
        Assert.False(recorder.Aguardando);
    }

    /// <summary>
    /// Returns the same few bytes for any frame, which is enough because the test looks at file
    /// names and not at their contents.
    /// </summary>
    sealed class Codificador : IImageEncoder
    {
        public byte[] EncodePng(FramePixels frame) => new byte[] { 0x89, (byte)'P' };
        public byte[] EncodeJpeg(FramePixels frame, int quality) => new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 };
    }

    [Fact]
    public void Saving_the_new_page_writes_numbered_jpegs_into_the_album_and_gives_back_the_newspaper_buttons()
    {
        var captura = mundo.World.Runtime.GetSystem<FrameCapture>();
        captura.Encoder = new Codificador();
        // The buffer must fit the size: 4 × 4 pixels at four bytes each make 64.
        captura.HeadlessFrameSource = () => new FramePixels(4, 4, new byte[64]);
        mundo.Torneio(3, (Enuns.Cores.AZUL, Enuns.MiniGame.DONUTS), (Enuns.Cores.VERMELHO, Enuns.MiniGame.DONUTS),
            (Enuns.Cores.AZUL, Enuns.MiniGame.DONUTS));
        var jm = mundo.EsperaTela(Enuns.Tela.JORNAL);

        for (int n = 1; n <= 2; n++)
        {
            jm.SalvaJornal();
            // The condition also flushes the capture system at each check, so that its work is not
            // left pending while the recorder waits.
            Host.RunUntil(() => { captura.Flush(); return !jm.screenRecorder.Aguardando; }, 3, "save " + n);
            Assert.Equal(Enuns.Tela.JORNAL, jm.screenRecorder.BotoesDevolvidos);
            Assert.False(jm.screenRecorder.aviso.UltimoFoiFalha);
            Assert.True(jm.screenRecorder.aviso.Visivel);
        }
        // Directory listings have no promised order, hence the sort. The folder name is unique to
        // each world, so numbering starts at 1, and the second save must add a file and not
        // overwrite the first.
        var arquivos = Directory.GetFiles(Path.Combine(mundo.PicturesDir, "Vortelim")).Select(Path.GetFileName).OrderBy(f => f);
        Assert.Equal(new[] { "MyScreenshot-1.jpg", "MyScreenshot-2.jpg" }, arquivos);
    }
}
