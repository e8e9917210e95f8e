using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The start screen: the title, a big play button, the characters cheering along the bottom, and, the first time,
/// a notice for the family that a tick box keeps away for good. The scenery with its platforms and the menu strip
/// (home, sound, and the gallery once a newspaper exists) come from the shared sub-scenes.
/// </summary>
[RegistraCena(Cenas.TelaInicio)]
public sealed class CenaTelaInicio : ISceneBuilder
{
    static readonly Enuns.Personagem[] Turma =
    {
        Enuns.Personagem.RIBANA, Enuns.Personagem.BONIFRE, Enuns.Personagem.TUQUIM, Enuns.Personagem.LORAO,
        Enuns.Personagem.BELOTA, Enuns.Personagem.GADELO, Enuns.Personagem.DORLIM,
    };

    public void Build(Scene scene)
    {
        var root = new GameObject("TelaInicio");
        // The parental gate opens over this screen from the strip's home button.
        KitMenus.Composer(root).scenesPopup.Add(Cenas.Parental);
        root.AddComponent<TelaInicio>();

        var canvas = Kit.Canvas("CanvasInicio", sortingOrder: 10);
        var logo = Kit.Imagem("logo_vortelim", canvas.transform, "logo_vortelim", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1000, 390));
        KitMenus.Respira(logo.gameObject, 3.2f, 0.03f);

        var jogar = KitMenus.Botao("btn_jogar", canvas.transform, "btn_jogar", Kit.Centro, new Vector2(0, -90), 300f);
        jogar.AddComponent<ClickNextTela>();

        // Beside play: the characters, their stars and their gifts.
        var personagens = BotaoPersonagensPrefab.Build(canvas.transform);
        var rp = (RectTransform)personagens.transform;
        rp.anchoredPosition = new Vector2(330, -90);

        // On the other side: continue the tournament the game was closed in the middle of (only while there is one).
        ((RectTransform)BotaoContinuarPrefab.Build(canvas.transform).transform).anchoredPosition = new Vector2(-425, -90);

        // The seven friends along the bottom, each breathing at its own pace so the row never moves in step.
        for (int i = 0; i < Turma.Length; i++)
        {
            float x = (i - 3) * 230f;
            float y = 150f + (i == 3 ? 30f : 0f) - Math.Abs(i - 3) * 8f;
            var p = Kit.Imagem("p_" + KitMenus.Nome(Turma[i]), canvas.transform, "p_" + KitMenus.Nome(Turma[i]), new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(190, 190));
            KitMenus.Respira(p.gameObject, 1.6f + 0.23f * i, 0.06f);
        }

        Aviso(canvas.transform);
        // The back key here asks whether to leave the game.
        PerguntaSairPrefab.Build();
    }

    /// <summary>The family notice: shown until closed with its box ticked.</summary>
    static void Aviso(Transform canvas)
    {
        var painel = Kit.Cheio("painel", canvas);
        KitMenus.Veu(painel);
        var folha = Kit.Imagem("Folha", painel, "painel", Kit.Centro, new Vector2(0, -20), new Vector2(1180, 700));
        Kit.Texto("Texto", folha.transform, TextosGerais.AvisoBoasVindas, 44, Kit.Centro, new Vector2(0, 60), new Vector2(1000, 440), KitMenus.Tinta);

        // The whole row, box and words, is the toggle: a grown-up may tap either.
        var linha = Kit.Imagem("NaoExibir", folha.transform, null, Kit.Centro, new Vector2(-60, -255), new Vector2(600, 90), new Color(1, 1, 1, 0f), raycast: true);
        var caixa = Kit.Ui("Caixa", linha.transform, Kit.Centro, new Vector2(-250, 0), new Vector2(76, 76));
        Kit.Imagem("Borda", caixa, "painel", Kit.Centro, Vector2.Zero, new Vector2(76, 76), KitMenus.Tinta);
        Kit.Imagem("Fundo", caixa, "painel", Kit.Centro, Vector2.Zero, new Vector2(62, 62), Color.white);
        var marca = Kit.Imagem("Marca", caixa, "btn_sim", Kit.Centro, new Vector2(0, 4), new Vector2(72, 72));
        Kit.Texto("Legenda", linha.transform, "Não mostrar de novo", 38, Kit.Centro, new Vector2(50, 0), new Vector2(480, 80),
            KitMenus.Tinta, TextAnchor.MiddleLeft);
        var toggle = linha.gameObject.AddComponent<Toggle>();
        toggle.graphic = marca;
        toggle.isOn = false;

        var fechar = KitMenus.Botao("btn_fechar", folha.transform, "btn_fechar", new Vector2(1, 1), new Vector2(-20, -20), 130f);
        var click = fechar.AddComponent<ClickFechar>();
        fechar.AddComponent<VoltaComTecla>();
        click.naoExibir = toggle;
        click.parentCanvas = painel.gameObject;
    }
}
