using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// Ready-made decorations for the scene builders: a confetti burst, a finger trail, a picture kept in a corner of the
/// view, scenery that varies its colours, pictures and animation speeds. Each only creates objects and components.
/// </summary>
public static class Decor
{
    /// <summary>Bright party colours for confetti and balloons.</summary>
    public static readonly IReadOnlyList<string> CoresFesta = new[] { "FF4F8B", "FFC93C", "3CCF91", "00AEFF", "A66BFF", "FF8A3C" };

    /// <summary>A burst of confetti thrown up from <paramref name="origem"/> (world units, under <paramref name="parent"/>)
    /// that flutters down and removes itself once it has fallen out of view.</summary>
    public static GameObject Confetes(Transform parent, Vector3? origem = null, int quantidade = 40, float espalhamento = 3f, int ordem = 40)
    {
        var raiz = Kit.Obj("Confetes", parent, origem ?? Vector3.Zero);
        for (int i = 0; i < quantidade; i++)
        {
            var sr = Kit.Figura("Confete" + i, raiz.transform, "confete",
                new Vector3(Random.Range(-espalhamento, espalhamento) * 0.3f, Random.Range(-0.2f, 0.2f), 0f), Random.Range(0.7f, 1.2f), ordem);
            var go = sr.gameObject;
            var cor = go.AddComponent<ColorRandom>();
            cor.randomSprite = true;
            cor.randomImage = false;
            foreach (var c in CoresFesta) cor.listCores.Add(Util.HexToColor(c));
            go.transform.localEulerAngles = new Vector3(0, 0, Random.Range(0f, 360f));
            var vira = go.AddComponent<FlipObjetoRotate>();
            vira.flipZ = true;
            var queda = go.AddComponent<ConfeteCaindo>();
            queda.velocidade = new Vector2(Random.Range(-espalhamento, espalhamento), Random.Range(3f, 7f));
            go.AddComponent<DestroyRenderer>().pausaSegundosDestruir = 0.5f;
        }
        return raiz;
    }

    /// <summary>A sparkly trail that follows the finger while it drags on a screen (world space, main camera).</summary>
    public static TrailMouse TrilhaDoDedo(Transform parent, int ordem = 60)
    {
        var go = Kit.Obj("TrilhaDedo", parent);
        var trilha = go.AddComponent<TrilhaDedo>();
        trilha.sprite = Sprite.Load("estrela");
        trilha.cor = new Color(1f, 0.93f, 0.55f, 0.9f);
        trilha.escala = 0.35f;
        trilha.espacamento = 0.18f;
        trilha.time = 0.4f;
        trilha.ordem = ordem;
        var ponta = Kit.Figura("Ponta", go.transform, "estrela", Vector3.Zero, 0.45f, ordem + 1);
        var trail = go.AddComponent<TrailMouse>();
        trail.render = ponta;
        return trail;
    }

    /// <summary>Keeps <paramref name="go"/> in a corner or at an edge of the view, <paramref name="recuo"/> world
    /// units inside it, in portrait and landscape alike.</summary>
    public static Gravity NoCanto(GameObject go, Gravity.X x, Gravity.Y y, float recuo = 1f, Camera camera = null)
    {
        var g = go.AddComponent<Gravity>();
        g.localCamera = camera;
        g.portX = g.landX = x;
        g.portY = g.landY = y;
        g.scaleWidth = g.scaleHeight = recuo;
        return g;
    }

    /// <summary>Gives every sprite under <paramref name="go"/> its own colour of <paramref name="cores"/> (hex).</summary>
    public static ColorRandom CoresVariadas(GameObject go, IEnumerable<string> cores)
    {
        var c = go.AddComponent<ColorRandom>();
        c.randomSprite = true;
        c.randomImage = false;
        c.parentControl = true;
        foreach (var h in cores) c.listCores.Add(Util.HexToColor(h));
        return c;
    }

    /// <summary>Each animator under <paramref name="go"/> plays at its own speed, so a crowd never moves in step.</summary>
    public static SpeedRandom VelocidadesVariadas(GameObject go, float min = 0.7f, float max = 1.3f)
    {
        var s = go.AddComponent<SpeedRandom>();
        s.min = min;
        s.max = max;
        s.parentControl = true;
        return s;
    }

    /// <summary>Each sprite under <paramref name="go"/> mirrored at random (and, given pictures, one of them each):
    /// rows of trees, clouds or rocks that do not look copied.</summary>
    public static FlipSpriteRenderer EspelhosVariados(GameObject go, params string[] figuras)
    {
        var f = go.AddComponent<FlipSpriteRenderer>();
        f.parentControl = true;
        f.changeFlipX = true;
        if (figuras.Length > 1)
        {
            f.shuffleSprites = true;
            foreach (var n in figuras) f.lSprite.Add(Sprite.Load(n));
        }
        return f;
    }

    /// <summary>A sound whose pitch varies each time the object appears (the component tunes the second source).</summary>
    public static PitchRandom SomVariado(GameObject go, string receita)
    {
        if (go.GetComponents<AudioSource>().Length == 0) go.AddComponent<AudioSource>();
        Kit.Som(go, receita);
        return go.AddComponent<PitchRandom>();
    }
}
