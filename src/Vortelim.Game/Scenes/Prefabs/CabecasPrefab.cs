namespace Vortelim.Game;

/// <summary>
/// The seven head templates, one per character, each a picture "cabeca_&lt;nome&gt;" whose animator swaps in the tired
/// picture "cabeca_&lt;nome&gt;_cansado" on "gatilho_olho_cansado" and back on "gatilho_olho_normal". The templates are
/// built inactive (they are only copied); the avatar wears world sprites, the bench shows UI images.
/// </summary>
public static class CabecasPrefab
{
    public const string GatilhoCansado = "gatilho_olho_cansado";
    public const string GatilhoNormal = "gatilho_olho_normal";
    /// <summary>Drawing order of a head on the avatar: above the torso and arms, below held props.</summary>
    public const int OrdemCabeca = 14;

    static readonly Dictionary<Enuns.Personagem, AnimatorController> olhos = new();

    /// <summary>World heads for the avatar, under <paramref name="parent"/>, in the order of <see cref="Enuns.Personagem"/>.</summary>
    public static GameObject[] BuildMundo(Transform parent, float escala = 1f)
    {
        var lista = new List<GameObject>();
        foreach (var p in Enum.GetValues<Enuns.Personagem>())
        {
            var sr = Kit.Figura("cabeca_" + NomeArte(p), parent, "cabeca_" + NomeArte(p), Vector3.Zero, escala, OrdemCabeca);
            Monta(sr.gameObject, p);
            lista.Add(sr.gameObject);
        }
        return lista.ToArray();
    }

    /// <summary>UI heads for the bench seats: images of <paramref name="lado"/> canvas units.</summary>
    public static GameObject[] BuildUi(Transform parent, float lado)
    {
        var lista = new List<GameObject>();
        foreach (var p in Enum.GetValues<Enuns.Personagem>())
        {
            var img = Kit.Imagem("cabeca_" + NomeArte(p), parent, "cabeca_" + NomeArte(p), Kit.Centro, Vector2.Zero, new Vector2(lado, lado));
            Monta(img.gameObject, p);
            lista.Add(img.gameObject);
        }
        return lista.ToArray();
    }

    /// <summary>The art name of a character: its enumeration name in lower case ("lorao", "tuquim"...).</summary>
    public static string NomeArte(Enuns.Personagem p) => p.ToString().ToLowerInvariant();

    /// <summary>The eyes controller of one character (shared by its world and UI heads).</summary>
    public static AnimatorController Olhos(Enuns.Personagem p)
    {
        if (olhos.TryGetValue(p, out var c)) return c;
        var nome = NomeArte(p);
        var normal = new AnimationClip("olho_normal_" + nome, 0.1f).Sprite("", (0f, Sprite.Load("cabeca_" + nome)));
        var cansado = new AnimationClip("olho_cansado_" + nome, 0.1f).Sprite("", (0f, Sprite.Load("cabeca_" + nome + "_cansado")));
        c = new AnimatorController("olhos_" + nome)
            .State("normal", normal, loop: true)
            .State("cansado", cansado, loop: true)
            .AnyState(GatilhoCansado, "cansado")
            .AnyState(GatilhoNormal, "normal");
        olhos[p] = c;
        return c;
    }

    static void Monta(GameObject go, Enuns.Personagem p)
    {
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = Olhos(p);
        go.AddComponent<CabecaPersonagem>().personagem = p;
        go.SetActive(false);
    }
}
