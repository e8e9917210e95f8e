namespace Vortelim.Game;

/// <summary>
/// Feedback drawn on a canvas, over the play field: the "+1" star of a point, the sparks of the first tap, a confetti
/// burst on the result. Positions are screen pixels (origin bottom-left); each piece is placed inside
/// <c>area</c>, a rectangle that covers its canvas. Each helper only creates objects and components.
/// </summary>
public static class DecorTela
{
    static readonly Color Tinta = Util.HexToColor("2B2B3A");

    /// <summary>Where the screen point <paramref name="tela"/> falls inside <paramref name="area"/>, in its units
    /// from its lower-left corner.</summary>
    public static Vector2 NaArea(RectTransform area, Vector2 tela)
    {
        var canvas = area.GetComponentInParent<Canvas>();
        float f = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        return tela / f;
    }

    static RectTransform Peca(string nome, RectTransform area, Vector2 tela, Vector2 tamanho)
    {
        var rt = Kit.Ui(nome, area, Vector2.Zero, NaArea(area, tela), tamanho);
        rt.localScale = new Vector3(0f, 0f, 1f);   // grows in from nothing on its first frame
        return rt;
    }

    /// <summary>A star with "+1" that pops where a point was scored and floats up.</summary>
    public static PopTela MaisUm(RectTransform area, Vector2 tela, int pontos = 1)
    {
        var rt = Peca("MaisUm", area, tela, new Vector2(150, 150));
        Kit.Imagem("Estrela", rt, "estrela", Kit.Centro, Vector2.Zero, new Vector2(150, 150));
        var txt = Kit.Texto("Texto", rt, Mais(pontos), 58, Kit.Centro, new Vector2(0, -6), new Vector2(150, 90), Tinta);
        txt.fontStyle = FontStyle.Bold;
        var pop = rt.gameObject.AddComponent<PopTela>();
        pop.duracao = 1.0f;
        pop.subida = new Vector2(0f, 170f);
        return pop;
    }

    static readonly string[] mais = { "+0", "+1", "+2", "+3", "+4", "+5", "+6", "+7", "+8", "+9" };

    /// <summary>"+N", the text of a star (the usual ones made once).</summary>
    public static string Mais(int pontos) => pontos >= 0 && pontos < mais.Length ? mais[pontos] : "+" + pontos;

    /// <summary>Where a star taken from a reserve appears, showing <paramref name="pontos"/>: as
    /// <see cref="MaisUm"/> places a new one.</summary>
    public static void PoeMaisUm(PopTela estrela, RectTransform area, Vector2 tela, int pontos)
    {
        ((RectTransform)estrela.transform).anchoredPosition = NaArea(area, tela);
        var txt = estrela.GetComponentInChildren<Text>();
        if (txt != null) txt.text = Mais(pontos);
    }

    /// <summary>A ring of little stars flying out from <paramref name="tela"/>, turning and fading: a tap that
    /// started something.</summary>
    public static GameObject Faiscas(RectTransform area, Vector2 tela, int quantidade = 10, float alcance = 200f)
    {
        var raiz = ModeloFaiscas(area, quantidade);
        Espalha(raiz, area, tela, alcance);
        Object.Destroy(raiz, 1f);
        return raiz;
    }

    /// <summary>The ring of <see cref="Faiscas"/> before it flies: each little star at its colour, grown to nothing,
    /// its flight still to be drawn (<see cref="Espalha"/>). A reserve keeps copies of one.</summary>
    public static GameObject ModeloFaiscas(RectTransform area, int quantidade = 10)
    {
        var raiz = Kit.Ui("Faiscas", area, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < quantidade; i++)
        {
            var cor = Util.HexToColor(Decor.CoresFesta[i % Decor.CoresFesta.Count]);
            var img = Kit.Imagem("Faisca" + i, raiz, "estrela", Kit.Centro, Vector2.Zero, new Vector2(64, 64), cor);
            img.rectTransform.localScale = new Vector3(0f, 0f, 1f);
            img.gameObject.AddComponent<PopTela>().soApaga = true;
        }
        return raiz.gameObject;
    }

    /// <summary>Places the ring at <paramref name="tela"/> and draws each little star's flight out of its centre, up
    /// to about <paramref name="alcance"/> canvas units away.</summary>
    public static void Espalha(GameObject raiz, RectTransform area, Vector2 tela, float alcance = 200f)
    {
        var t = raiz.transform;
        ((RectTransform)t).anchoredPosition = NaArea(area, tela);
        int quantidade = t.childCount;
        for (int i = 0; i < quantidade; i++)
        {
            float ang = (i + Random.Range(-0.25f, 0.25f)) * MathF.PI * 2f / quantidade;
            var pop = t.GetChild(i).GetComponent<PopTela>();
            pop.duracao = Random.Range(0.45f, 0.6f);
            pop.subida = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * alcance * Random.Range(0.8f, 1.1f);
            pop.escala = Random.Range(0.7f, 1.1f);
            pop.giro = Random.Range(-400f, 400f);
            pop.inicioFade = 0.35f;
        }
    }

    /// <summary>A burst of confetti thrown up from <paramref name="tela"/> that flutters down over the canvas and is
    /// removed after <paramref name="vida"/> seconds. The pieces move in a frame scaled ×100, so the confetti's own
    /// motion (in world units) reads the same as it does in the field.</summary>
    public static GameObject Confetes(RectTransform area, Vector2 tela, int quantidade = 40, float espalhamento = 3f, float vida = 4.5f)
    {
        var raiz = Kit.Ui("ConfetesTela", area, Vector2.Zero, NaArea(area, tela), Vector2.Zero);
        raiz.localScale = new Vector3(100f, 100f, 1f);
        for (int i = 0; i < quantidade; i++)
        {
            var rt = Kit.Ui("Confete" + i, raiz, Kit.Centro,
                new Vector2(Random.Range(-espalhamento, espalhamento) * 0.3f, Random.Range(-0.2f, 0.2f)), new Vector2(0.32f, 0.32f));
            float s = Random.Range(0.8f, 1.3f);
            rt.localScale = new Vector3(s, s, 1f);
            rt.localEulerAngles = new Vector3(0f, 0f, Random.Range(0f, 360f));
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = Sprite.Load("confete");
            img.raycastTarget = false;
            img.color = Util.HexToColor(Decor.CoresFesta[Random.Range(0, Decor.CoresFesta.Count)]);
            var queda = rt.gameObject.AddComponent<ConfeteCaindo>();
            queda.velocidade = new Vector2(Random.Range(-espalhamento, espalhamento), Random.Range(3f, 7f));
        }
        Object.Destroy(raiz.gameObject, vida);
        return raiz.gameObject;
    }
}
