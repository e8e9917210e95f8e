using System.Text.RegularExpressions;
using Vortelim.Engine.Raylib;
using Vortelim.Game;
using Vortelim.Game.Content;
using Vortelim.Game.Tests.Menus;
using Vortelim.Game.Tests.Newspaper;

namespace Vortelim.Game.Tests.Content;

/// <summary>
/// Every text a child or a parent reads, laid out in its own label of the real screens at 1280×720 with the font the
/// window draws with (measured without a window; raylib's estimate where the machine has no font): it fits inside
/// the label and its frame, and no line break splits a team's name or a number from its word.
/// </summary>
[Collection("Game")]
public class TextosNaTelaTests
{
    /// <summary>The painel picture's inner frame line (512 × 320): its inner edge on each side, as a share of the size.
    /// The foot of the picture is a darker band below the frame.</summary>
    const float MolduraLado = 32.5f / 512f, MolduraTopo = 30.5f / 320f, MolduraBase = 72.5f / 320f;
    /// <summary>Room kept between a text and the frame around it.</summary>
    const float Margem = 16f;

    static readonly Lazy<ITextMeasurer> Fonte = new(() =>
    {
        var caminho = FontCache.Find();
        var fonte = new FontCache(caminho);
        if (caminho != null && fonte.MeasuresWithoutWindow) return fonte;
        Console.WriteLine("no TrueType font on this machine: texts are measured with the estimate");
        return new EstimateTextMeasurer();
    });

    /// <summary>A laid-out line: its text and its box, in the label's rectangle (y down from its top).</summary>
    public readonly record struct Linha(string texto, float esquerda, float direita, float topo, float fundo);

    /// <summary>The lines of <paramref name="texto"/> as <paramref name="label"/> lays them out.</summary>
    static List<Linha> Diagrama(Text label, string texto)
    {
        var r = label.rectTransform.rect;
        var glyphs = new List<PlacedGlyph>();
        TextLayout.Layout(RichText.Parse(texto), label.fontSize, label.lineSpacing, r.width, r.height, label.alignment,
            label.horizontalOverflow, glyphs, Fonte.Value);
        float altura = Fonte.Value.LineHeight(label.fontSize) * label.lineSpacing;
        var linhas = new List<Linha>();
        int inicio = 0;
        for (int i = 1; i <= glyphs.Count; i++)
        {
            if (i < glyphs.Count && glyphs[i].y == glyphs[inicio].y) continue;
            var sb = new System.Text.StringBuilder();
            float esquerda = float.MaxValue, direita = float.MinValue;
            for (int k = inicio; k < i; k++)
            {
                sb.Append(char.ConvertFromUtf32(glyphs[k].codepoint));
                if (glyphs[k].codepoint == ' ') continue;
                esquerda = Math.Min(esquerda, glyphs[k].x);
                direita = Math.Max(direita, glyphs[k].x + glyphs[k].advance);
            }
            linhas.Add(new Linha(sb.ToString().Trim(), esquerda, direita, glyphs[inicio].y, glyphs[inicio].y + altura));
            inicio = i;
        }
        return linhas;
    }

    static readonly Regex Numero = new(@"^\d+([.,]\d+)*$");

    /// <summary>Lays out and checks: every line inside the label (and inside the frame of <paramref name="caixa"/>,
    /// keeping the margin, when the label sits on a painel box), and no break between "TIME" and its colour, a
    /// number and its word, or "×" and a factor.</summary>
    static List<Linha> Confere(Text label, string texto, string onde, Image caixa = null)
    {
        var r = label.rectTransform.rect;
        var linhas = Diagrama(label, texto);
        var quadro = string.Join(" | ", linhas.Select(l => l.texto));
        Assert.True(linhas[^1].fundo - linhas[0].topo <= r.height + 0.5f, $"{onde}: {linhas.Count} lines, more than {r.height:0} high: {quadro}");
        for (int i = 0; i < linhas.Count; i++)
        {
            var l = linhas[i];
            Assert.True(l.esquerda >= -0.5f && l.direita <= r.width + 0.5f, $"{onde}: a line out of its label ({l.esquerda:0}..{l.direita:0} of {r.width:0}): {l.texto}");
            if (i == 0) continue;
            var ultima = linhas[i - 1].texto.Split(' ')[^1];
            var primeira = l.texto.Split(' ')[0];
            Assert.False(ultima == "TIME" && (primeira.StartsWith("AZUL") || primeira.StartsWith("VERMELHO")), $"{onde}: the team's name is split: {quadro}");
            Assert.False(Numero.IsMatch(ultima), $"{onde}: a number is split from its word: {quadro}");
            Assert.False(ultima == "×" || primeira == "×", $"{onde}: a product is split: {quadro}");
        }
        if (caixa != null) DentroDaMoldura(label, linhas, caixa, onde, quadro);
        return linhas;
    }

    /// <summary>Every line stays inside the inner frame of the painel box the label is drawn on, by the margin. The
    /// label and the box are siblings, centred on their positions.</summary>
    static void DentroDaMoldura(Text label, List<Linha> linhas, Image caixa, string onde, string quadro)
    {
        var t = label.rectTransform.rect;
        var c = caixa.rectTransform.rect;
        var pt = label.rectTransform.localPosition;
        var pc = caixa.rectTransform.localPosition;
        float esquerda = pc.X - c.width / 2 + c.width * MolduraLado + Margem, direita = pc.X + c.width / 2 - c.width * MolduraLado - Margem;
        float topo = pc.Y + c.height / 2 - c.height * MolduraTopo - Margem, pe = pc.Y - c.height / 2 + c.height * MolduraBase + Margem;
        float x0 = pt.X - t.width / 2, y0 = pt.Y + t.height / 2;
        foreach (var l in linhas)
        {
            Assert.True(x0 + l.esquerda >= esquerda - 0.5f && x0 + l.direita <= direita + 0.5f,
                $"{onde}: closer than {Margem} to the frame's side ({x0 + l.esquerda:0}..{x0 + l.direita:0} in {esquerda:0}..{direita:0}): {l.texto}");
            Assert.True(y0 - l.topo <= topo + 0.5f && y0 - l.fundo >= pe - 0.5f,
                $"{onde}: closer than {Margem} to the frame's top or foot ({y0 - l.topo:0}..{y0 - l.fundo:0} in {topo:0}..{pe:0}): {quadro}");
        }
    }

    static string[][] Trios()
    {
        var nomes = Enum.GetValues<Enuns.Personagem>().Select(p => new JogadorTime { Personagem = p }.Nome).ToArray();
        return Enumerable.Range(0, nomes.Length).Select(i => new[] { nomes[i], nomes[(i + 1) % nomes.Length], nomes[(i + 2) % nomes.Length] }).ToArray();
    }

    [Fact]
    public void Every_note_and_every_headline_fits_its_label_on_the_front_page()
    {
        using var mundo = new JornalMundo();
        mundo.Torneio(3, (Enuns.Cores.VERMELHO, Enuns.MiniGame.BEXIGA), (Enuns.Cores.AZUL, Enuns.MiniGame.CORDA), (Enuns.Cores.VERMELHO, Enuns.MiniGame.DONUTS));
        var jm = mundo.EsperaTela(Enuns.Tela.JORNAL);
        var paginas = jm.jornais.Select(j => j.GetComponent<Jornal>()).ToArray();

        foreach (var pagina in paginas.Where(p => p.tipo != Jornal.TipoJornal.JORNAL_1))
        {
            var caixa = pagina.noticias.transform.parent.Find("Caixa").GetComponent<Image>();
            for (int i = 0; i < NoticiasTextos.Todas.Length; i++)
                Confere(pagina.noticias, Diagramacao.Compoe(NoticiasTextos.Todas[i]), $"note {i + 1}", caixa);
        }

        var manchete = paginas[0].manchete;
        foreach (var time in new[] { "TIME AZUL", "TIME VERMELHO" })
            foreach (var modelo in ManchetesTextos.Time.SelectMany(t => t))
                Confere(manchete, Diagramacao.Compoe(Jornal.MancheteTime(modelo, time)), "headline");
        foreach (var trio in Trios())
            foreach (var modelo in ManchetesTextos.Jogadores.SelectMany(t => t))
                Confere(manchete, Diagramacao.Compoe(Jornal.MancheteJogadores(modelo, trio)), "headline");
    }

    [Fact]
    public void The_family_notice_fits_its_sheet_and_ends_on_more_than_one_word()
    {
        using var m = new MenusMundo();
        m.Inicia();
        var texto = m.Get("CanvasInicio/painel/Folha/Texto").GetComponent<Text>();
        Assert.Equal(TextosGerais.AvisoBoasVindas, texto.text);
        var linhas = Confere(texto, texto.text, "notice");
        Assert.Contains(' ', linhas[^1].texto);
    }

    [Fact]
    public void The_gates_words_fit_their_labels()
    {
        using var m = new MenusMundo();
        m.Inicia();
        TelaManager.LoadPopupScene(Cenas.Parental);
        m.Host.RunUntil(() => m.Host.Find("CanvasParental") != null, 2, "the gate");
        m.Host.RunFrames(2);
        foreach (var nome in new[] { "Titulo", "Instrucao", "Ajuda" })
        {
            var label = m.Get("CanvasParental/Painel/" + nome).GetComponent<Text>();
            Confere(label, label.text, nome);
        }
        Assert.Equal("Peça ajuda a um adulto!", m.Get("CanvasParental/Painel/Ajuda").GetComponent<Text>().text);
        Assert.Contains("clique (ou toque) no resultado da conta", m.Get("CanvasParental/Painel/Instrucao").GetComponent<Text>().text);
    }
}
