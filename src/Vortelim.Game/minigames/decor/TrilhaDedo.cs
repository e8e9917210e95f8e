namespace Vortelim.Game;

/// <summary>
/// A fading trail of little pictures left behind as its object moves (the runtime has no trail renderer): a dot is
/// dropped every <see cref="espacamento"/> world units and shrinks and fades over <see cref="time"/> seconds. The dots
/// stay where they were dropped (they hang from the object's parent), and are reused.
/// </summary>
public class TrilhaDedo : Behaviour
{
    /// <summary>Seconds a dot takes to fade away.</summary>
    public float time = 0.35f;
    public float espacamento = 0.12f;
    public float escala = 0.6f;
    public Sprite sprite;
    public Color cor = Color.white;
    public int ordem = 50;
    public bool emitting = true;

    sealed class Ponto { public SpriteRenderer sr; public float idade; }
    readonly List<Ponto> pontos = new();
    readonly Stack<SpriteRenderer> livres = new();
    Vector3 ultimo;
    bool temUltimo;

    public int PontosVisiveis => pontos.Count;

    public void Clear()
    {
        foreach (var p in pontos) Libera(p.sr);
        pontos.Clear();
        temUltimo = false;
    }

    public override void LateUpdate()
    {
        var pos = transform.position;
        if (emitting && (!temUltimo || Vector3.Distance(pos, ultimo) >= espacamento))
        {
            Solta(pos);
            ultimo = pos;
            temUltimo = true;
        }
        if (!emitting) temUltimo = false;
        float dt = Time.deltaTime;
        for (int i = pontos.Count - 1; i >= 0; i--)
        {
            var p = pontos[i];
            p.idade += dt;
            float f = time <= 0f ? 1f : p.idade / time;
            if (f >= 1f)
            {
                Libera(p.sr);
                pontos.RemoveAt(i);
                continue;
            }
            p.sr.color = new Color(cor.r, cor.g, cor.b, cor.a * (1f - f));
            float s = escala * (1f - 0.6f * f);
            p.sr.transform.localScale = new Vector3(s, s, 1f);
        }
    }

    public override void OnDestroy()
    {
        foreach (var p in pontos) if (p.sr != null) Destroy(p.sr.gameObject);
        foreach (var sr in livres) if (sr != null) Destroy(sr.gameObject);
    }

    void Solta(Vector3 pos)
    {
        var sr = livres.Count > 0 ? livres.Pop() : Novo();
        sr.gameObject.SetActive(true);
        sr.transform.position = pos;
        sr.color = cor;
        pontos.Add(new Ponto { sr = sr });
    }

    SpriteRenderer Novo()
    {
        var go = new GameObject("PontoTrilha");
        go.transform.SetParent(transform.parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = ordem;
        return sr;
    }

    void Libera(SpriteRenderer sr)
    {
        if (sr == null) return;
        sr.gameObject.SetActive(false);
        livres.Push(sr);
    }
}
