namespace Vortelim.Game;

/// <summary>
/// The parents' gate, a popup scene over whatever screen opened it: a dimmed screen that takes every touch, a friendly
/// panel asking "x × y = ?" and five big answer buttons; a close button lets a child leave without answering.
/// </summary>
[RegistraCena(Cenas.Parental)]
public sealed class CenaParental : ISceneBuilder
{
    static readonly Color Tinta = Util.HexToColor("2B2B3A");
    // The five answers keep a margin inside the panel's inner frame on both sides and below.
    const float LarguraOpcao = 184f, AlturaOpcao = 146f, PassoOpcao = 214f;

    public void Build(Scene scene)
    {
        var canvas = Kit.Canvas("CanvasParental", sortingOrder: 100);
        var gate = canvas.AddComponent<ParentalControl>();

        // The dimmed screen swallows every touch, so nothing behind the gate can be pressed.
        var escuro = Kit.Cheio("Escurecer", canvas.transform).gameObject.AddComponent<Image>();
        escuro.color = new Color(0.1f, 0.06f, 0.2f, 0.72f);
        escuro.raycastTarget = true;

        var painel = Kit.Imagem("Painel", canvas.transform, "painel", Kit.Centro, Vector2.Zero, new Vector2(1300, 880), raycast: true).transform;

        var titulo = Kit.Texto("Titulo", painel, "Pergunta para os adultos", 68, Kit.Centro, new Vector2(0, 320), new Vector2(1100, 90), Tinta);
        titulo.fontStyle = FontStyle.Bold;
        // Two lines, broken where the sentence pauses.
        var instrucao = Kit.Texto("Instrucao", painel, "Para abrir a nossa página na internet,\nclique (ou toque) no resultado da conta.", 34,
            Kit.Centro, new Vector2(0, 228), new Vector2(1200, 90), Util.HexToColor("5A5A70"));

        // The question: x × y = [box].
        var conta = Kit.Obj("Conta", painel).transform;
        gate.valorA = Numero("ValorA", conta, -330);
        Numero("Vezes", conta, -165).text = "×";
        gate.valorB = Numero("ValorB", conta, 0);
        Numero("Igual", conta, 165).text = "=";
        gate.fundoResposta = Kit.Imagem("FundoResposta", conta, "painel", Kit.Centro, new Vector2(345, 80), new Vector2(210, 160));
        gate.resposta = Numero("Resposta", gate.fundoResposta.transform, 0, 0);

        var opcoes = Kit.Obj("Opcoes", painel).transform;
        var textos = new Text[5];
        var fundos = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            var pos = (ParentalClick.Posicao)i;
            var fundo = Kit.Imagem("Opcao" + pos, opcoes, "painel", Kit.Centro, new Vector2((i - 2) * PassoOpcao, -140),
                new Vector2(LarguraOpcao, AlturaOpcao), raycast: true);
            var clique = fundo.gameObject.AddComponent<ParentalClick>();
            clique.parentalControl = gate;
            clique.posicao = pos;
            fundos[i] = fundo;
            textos[i] = Numero("Numero", fundo.transform, 0, 0, 84);
        }
        (gate.opcaoA, gate.opcaoB, gate.opcaoC, gate.opcaoD, gate.opcaoE) = (textos[0], textos[1], textos[2], textos[3], textos[4]);
        (gate.fundoA, gate.fundoB, gate.fundoC, gate.fundoD, gate.fundoE) = (fundos[0], fundos[1], fundos[2], fundos[3], fundos[4]);

        gate.pergunta.AddRange(new[] { instrucao.gameObject, conta.gameObject, opcoes.gameObject });
        Endereco(painel, gate);

        Kit.Texto("Ajuda", painel, "Peça ajuda a um adulto!", 36, Kit.Centro, new Vector2(0, -340), new Vector2(1100, 60), Util.HexToColor("7A5AC8"));

        var fechar = Kit.Imagem("btn_fechar", painel, "btn_fechar", Kit.Centro, new Vector2(610, 400), new Vector2(140, 140), raycast: true);
        fechar.gameObject.AddComponent<BotaoFechaPopup>();
        fechar.gameObject.AddComponent<VoltaComTecla>();
    }

    // Where the question was, when the page cannot be opened on this machine: the address, large enough to be typed
    // from across the table, and whether it is already on the clipboard.
    static void Endereco(Transform painel, ParentalControl gate)
    {
        var grupo = Kit.Ui("Endereco", painel, Kit.Centro, new Vector2(0, -20), new Vector2(1200, 520));
        var instrucao = Kit.Texto("Instrucao", grupo, "Este computador não abriu o navegador.\nDigite este endereço nele:", 38,
            Kit.Centro, new Vector2(0, 170), new Vector2(1180, 110), Util.HexToColor("5A5A70"));
        var caixa = Kit.Imagem("Caixa", grupo, null, Kit.Centro, new Vector2(0, 0), new Vector2(1180, 170), Util.HexToColor("EDE7FF"));
        var url = Kit.Texto("Url", caixa.transform, "", 64, Kit.Centro, Vector2.Zero, new Vector2(1130, 150), Tinta);
        url.fontStyle = FontStyle.Bold;
        var copiado = Kit.Texto("Copiado", grupo, "O endereço já está copiado: é só colar.", 34, Kit.Centro, new Vector2(0, -150),
            new Vector2(1180, 60), Util.HexToColor("2FA84A"));
        gate.painelEndereco = grupo.gameObject;
        gate.endereco = url;
        gate.copiado = copiado.gameObject;
        gate.instrucao = instrucao;
        gate.caixaEndereco = caixa.gameObject;
        grupo.gameObject.SetActive(false);
    }

    static Text Numero(string nome, Transform parent, float x, float y = 80, int tamanho = 120)
    {
        var t = Kit.Texto(nome, parent, "", tamanho, Kit.Centro, new Vector2(x, y), new Vector2(200, 160), Tinta);
        t.fontStyle = FontStyle.Bold;
        return t;
    }
}
