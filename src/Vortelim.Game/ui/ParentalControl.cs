using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The parents' gate in front of the publisher's web page: a multiplication a small child cannot answer, with five
/// consecutive options. A wrong answer shows red for 2 s and asks a new question, as often as needed; a right one
/// shows green, opens the page once and closes the gate's popup scene. On a machine that cannot open web pages (no
/// browser, no opener) the right answer shows the address instead, large, and puts it on the clipboard, so the grown-up
/// can type or paste it; the gate then stays until closed. An address the game refuses to open (not a web page's) is
/// neither shown nor copied: the gate only tells the grown-up that the page could not be opened.
/// </summary>
public class ParentalControl : Behaviour
{
    public static readonly Color cinza = new(212 / 255f, 212 / 255f, 214 / 255f, 1f);
    public static readonly Color verde = new(118 / 255f, 214 / 255f, 52 / 255f, 1f);
    public static readonly Color vermelho = new(223 / 255f, 38 / 255f, 38 / 255f, 1f);

    const int TamanhoMinimoEndereco = 30;

    /// <summary>How long the answer's colour stays before the gate acts, in seconds of game time.</summary>
    public const float EsperaResultado = 2f;

    public Text valorA, valorB, resposta;
    public Text opcaoA, opcaoB, opcaoC, opcaoD, opcaoE;
    public Image fundoA, fundoB, fundoC, fundoD, fundoE;
    public Image fundoResposta;
    /// <summary>What the question shows (hidden when the address shows in its place), the address's panel, its label and
    /// the note that it is on the clipboard (scene data; optional).</summary>
    public List<GameObject> pergunta = new();
    public GameObject painelEndereco;
    public Text endereco;
    public GameObject copiado;
    /// <summary>The line above the address, and the box the address stands in (scene data; optional).</summary>
    public Text instrucao;
    public GameObject caixaEndereco;
    public int minValor = 20;
    public int maxValor = 81;

    int respostaPosicao;
    int produto;
    bool mostrandoEndereco;
    readonly List<Text> opcoes = new();
    readonly List<Image> fundos = new();

    /// <summary>Position (0 to 4) of the right option in the question on show.</summary>
    public int RespostaPosicao => respostaPosicao;
    /// <summary>The product asked for in the question on show.</summary>
    public int Produto => produto;
    /// <summary>The address is on show, because the web page could not be opened.</summary>
    public bool MostrandoEndereco => mostrandoEndereco;
    /// <summary>The gate says the page could not be opened, because the address was refused.</summary>
    public bool MostrandoRecusa { get; private set; }

    /// <summary>What the gate says when the configured address is not a web page's.</summary>
    public const string TextoRecusa = "Não foi possível abrir a página.\nO endereço configurado não é de um site.";

    public override void Start()
    {
        opcoes.Clear();
        opcoes.AddRange(new[] { opcaoA, opcaoB, opcaoC, opcaoD, opcaoE });
        fundos.Clear();
        fundos.AddRange(new[] { fundoA, fundoB, fundoC, fundoD, fundoE });
        ParentalClick.ClickBlock = false;
        painelEndereco?.SetActive(false);
        NovaPergunta();
    }

    // A gate closed while it shows a result (its routine dies with it) must not leave the next one locked.
    public override void OnDisable() => ParentalClick.ClickBlock = false;

    void NovaPergunta()
    {
        if (minValor > maxValor || minValor > 81 || maxValor < 0)
            throw new InvalidOperationException($"no product of two digits lies in [{minValor}, {maxValor}]");
        int x, y;
        do
        {
            x = Random.Range(0, 10);
            y = Random.Range(0, 10);
        } while (x * y < minValor || x * y > maxValor);
        produto = x * y;
        valorA.text = x.ToString();
        valorB.text = y.ToString();
        resposta.text = produto.ToString();
        respostaPosicao = Random.Range(0, 5);
        for (int i = 0; i < opcoes.Count; i++) opcoes[i].text = (produto - respostaPosicao + i).ToString();
        fundoResposta.color = cinza;
        foreach (var f in fundos) f.color = cinza;
        resposta.enabled = false;
    }

    /// <summary>The answer at position 0 to 4 (A to E).</summary>
    public void Click(int posicao)
    {
        bool certo = posicao == respostaPosicao;
        if (certo)
        {
            resposta.enabled = true;
            fundoResposta.color = verde;
            fundos[posicao].color = verde;
        }
        else
        {
            fundos[posicao].color = vermelho;
        }
        StartCoroutine(Resultado(certo));
    }

    // The page could not be opened here: the address takes the question's place, and the options can no longer be
    // answered (the lock stays set until the gate closes).
    void MostraEndereco(string url)
    {
        mostrandoEndereco = true;
        ParentalClick.ClickBlock = true;
        bool naAreaDeTransferencia = Application.CopyToClipboard(url);
        Log.Warning("the web page could not be opened on this machine; its address is shown on the parents' gate" +
                    (naAreaDeTransferencia ? " and is on the clipboard" : ""));
        if (endereco != null)
        {
            endereco.text = url;
            // A long address gets smaller until it fits on one line: copied by hand, a broken line would mislead.
            float largura = endereco.rectTransform.rect.width;
            while (endereco.fontSize > TamanhoMinimoEndereco && endereco.preferredWidth > largura) endereco.fontSize -= 2;
        }
        copiado?.SetActive(naAreaDeTransferencia);
        foreach (var parte in pergunta) parte.SetActive(false);
        painelEndereco?.SetActive(true);
    }

    // The address was refused before any opener was asked: copying or showing it would only pass on a bad address.
    void MostraRecusa(string url)
    {
        MostrandoRecusa = true;
        Log.Warning($"the publisher's address '{url}' is not a web page's; the parents' gate says the page could not be opened");
        ParentalClick.ClickBlock = true;
        if (instrucao != null) instrucao.text = TextoRecusa;
        caixaEndereco?.SetActive(false);
        copiado?.SetActive(false);
        foreach (var parte in pergunta) parte.SetActive(false);
        painelEndereco?.SetActive(true);
    }

    IEnumerator Resultado(bool certo)
    {
        yield return new WaitForSeconds(EsperaResultado);
        ParentalClick.ClickBlock = false;
        if (certo)
        {
            var url = ClickURL.UrlPirilosHome;
            if (!Application.IsWebAddress(url)) MostraRecusa(url);
            else if (Application.OpenURL(url)) TelaManager.Voltar();
            else MostraEndereco(url);
        }
        else
        {
            NovaPergunta();
        }
    }
}
