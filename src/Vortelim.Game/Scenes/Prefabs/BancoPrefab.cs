namespace Vortelim.Game;

/// <summary>
/// The bench, for the minigame screen's canvas: three seat cards side by side at the bottom left ("Banco/Assento0..2"),
/// each with the head window ("Cabeca"), the name plate ("Nome") and the bouncing arrow ("Seta") over the seat whose
/// player is on the field. The seat cards are tinted in the team colour (tag "Colorido"); a tap on a seat is its
/// pointer down. Head templates for the seats live, inactive, under "Banco/Modelos"; the hint over the seats ("Dica")
/// comes last.
/// </summary>
public static class BancoPrefab
{
    static readonly Vector2 TamanhoAssento = new(154, 182);   // banco_assento at 70 %
    const float Espaco = 168f;
    static AnimatorController setaPula;

    public static BancoManager Build(Transform canvas)
    {
        var raiz = Kit.Ui("Banco", canvas, Vector2.Zero, new Vector2(24, 24), new Vector2(Espaco * 3, 260), Vector2.Zero);
        var modelos = Kit.Ui("Modelos", raiz, Kit.Centro, Vector2.Zero, Vector2.Zero);
        var cabecas = CabecasPrefab.BuildUi(modelos, 116);
        modelos.gameObject.SetActive(false);

        var bancos = new Banco[3];
        for (int i = 0; i < 3; i++)
        {
            var card = Kit.Imagem("Assento" + i, raiz, "banco_assento", Vector2.Zero,
                new Vector2(TamanhoAssento.X / 2 + i * Espaco, TamanhoAssento.Y / 2), TamanhoAssento, raycast: true);
            card.gameObject.tag = Banco.TagColorido;
            var banco = card.gameObject.AddComponent<Banco>();
            // The window's centre is 30 px above the card's centre in the picture (70 % here).
            var cabeca = Kit.Ui("Cabeca", card.transform, Kit.Centro, new Vector2(0, 21), new Vector2(116, 116));
            var nome = Kit.Texto("Nome", card.transform, "", 26, Kit.Centro, new Vector2(0, -58), new Vector2(146, 34), Color.white);
            var seta = Kit.Imagem("Seta", card.transform, "seta_banco", Kit.Centro, new Vector2(0, 128), new Vector2(64, 64));
            var anim = seta.gameObject.AddComponent<Animator>();
            anim.runtimeAnimatorController = setaPula ??= new AnimatorController("seta_banco")
                .State("pula", new AnimationClip("seta_pula", 0.8f, loop: true)
                    .PositionY("", Ease.Smooth, (0f, 128f), (0.4f, 144f), (0.8f, 128f)), loop: true);
            // It moves only itself: bound now, its first jump during play makes nothing.
            anim.BindClipsAhead();
            seta.gameObject.SetActive(false);
            banco.nome = nome;
            banco.cabecaP = cabeca;
            banco.seta = seta.gameObject;
            banco.isNoBanco = true;
            bancos[i] = banco;
        }
        var bm = raiz.gameObject.AddComponent<BancoManager>();
        bm.bancos = bancos;
        bm.cabecas = cabecas;
        // Over the seats: a rested player's seat pulses under a tapping hand while the one playing is tired.
        var dica = raiz.gameObject.AddComponent<DicaBanco>();
        dica.banco = bm;
        dica.dica = DicaPrefab.Cria("Dica", raiz, DicaGesto.Gesto.TOQUE, 1.5f);
        // Pointing down onto the seat from above: the bottom of the screen leaves no room below it.
        dica.dica.anguloMao = 180f;
        return bm;
    }
}
