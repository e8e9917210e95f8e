using System.Reflection;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Layout;

/// <summary>
/// What a child would find wrong with a screen, read from the frame's draw list: a button outside the window or under
/// something drawn over it (or, while a popup asks, anything but the popup that can still be pressed), the HUD over
/// the player on the field or over the "+1" at the player's head, and a text running into the element beside it.
/// Each finding is one line naming the stop, the element and the boxes, so a failure says what to move.
/// </summary>
public sealed class Conferencia
{
    readonly Runtime rt;
    public readonly List<string> Falhas = new();
    /// <summary>How many pressable elements were looked at (a walk that finds none checks nothing).</summary>
    public int Vistos;

    public Conferencia(Runtime rt) { this.rt = rt; }

    /// <summary>The menu strip, over every screen and over most popups.</summary>
    const string Faixa = "CanvasBotoesMenu";

    /// <summary>The HUD of the minigame screen: the clock, the points, the energy bar and the bench.</summary>
    static readonly string[] Hud = { "CanvasMinigame/Relogio", "CanvasMinigame/Pontos", "CanvasMinigame/Energia", "CanvasMinigame/Banco" };

    public void Confere(PasseioTelas.Parada p)
    {
        rt.MakeCurrent();
        var list = DrawList.For(rt);
        string onde = $"{rt.ScreenWidth}x{rt.ScreenHeight} {p.Nome}";
        var modais = p.Modais.Select(m => rt.Scenes.FindByPath(m, false) ?? throw new InvalidOperationException($"{onde}: the popup {m} is not showing")).ToArray();
        ConferePressionaveis(list, onde, modais);
        if (p.EmJogo) ConfereCampo(list, onde, p.ComPonto);
        if (p.EmJogo) ConfereTextos(list, onde, "CanvasMinigame", mundo: false);
        if (p.Nome == "placar") ConfereTextos(list, onde, "CanvasPlacar", mundo: true);
    }

    // ---- pressing ----

    void ConferePressionaveis(DrawList list, string onde, GameObject[] modais)
    {
        var es = EventSystem.current;
        foreach (var (go, tela, centro) in Pressionaveis())
        {
            var alvo = Alvo(go);
            // No press lands outside the window.
            if (!Dentro(centro) && (modais.Length > 0 || EmCarrossel(go))) continue;
            bool livre = modais.Length == 0 || modais.Any(m => go.transform.IsChildOf(m.transform));
            var hit = es.Raycast(centro, out _);
            bool recebe = hit != null && Alvo(hit) == alvo;
            // Over a popup the strip is either wholly usable (drawn above it) or wholly covered (a question that
            // must be answered first).
            if (!livre && Raiz(go) == Faixa && (recebe || list.IsTopmostAt(go, centro))) livre = true;
            if (!livre)
            {
                if (recebe) Falhas.Add($"{onde}: {Caminho(go)} can be pressed while {string.Join(", ", modais.Select(m => m.name))} asks");
                continue;
            }
            Vistos++;
            // A carousel's side cards peek in at the edges: their visible part, or a drag, brings them in.
            if (!Dentro(tela, 1f) && !EmCarrossel(go)) Falhas.Add($"{onde}: {Caminho(go)} at {Caixa(tela)} is not all inside the window");
            else if (!recebe) Falhas.Add($"{onde}: a press on {Caminho(go)} lands on {Nome(hit)}");
            else if (!list.IsTopmostAt(alvo, centro) && !EnfeiteDoMundo(list, go, centro))
                Falhas.Add($"{onde}: {Caminho(go)} is under {Nome(list.TopmostObjectAt(centro))} at its centre {centro}");
        }
    }

    /// <summary>Every element a child can press now, with its box on screen and the point a press on it lands on (the
    /// middle of its rectangle, or of its collider): UI elements that catch the pointer and have a pointer handler, and
    /// world colliders with a pointer or mouse handler.</summary>
    IEnumerable<(GameObject, Rect, Vector2)> Pressionaveis()
    {
        var cam = Camera.main;
        foreach (var go in Todos())
        {
            foreach (var g in go.GetComponents<Graphic>())
            {
                if (!g.isActiveAndEnabled || !g.raycastTarget || !BloqueiaToques(go) || Alvo(go) == null) continue;
                if (go.GetComponentInParent<Canvas>() is not { isActiveAndEnabled: true }) continue;
                yield return (go, g.rectTransform.screenRect, UiLocator.ScreenCenter(go));
                break;
            }
            foreach (var c in go.GetComponents<Collider2D>())
            {
                if (!c.isActiveAndEnabled || cam == null || go.transform is RectTransform || Alvo(go) == null) continue;
                var b = c.bounds;
                var a = cam.WorldToScreenPoint(b.min);
                var z = cam.WorldToScreenPoint(b.max);
                var m = cam.WorldToScreenPoint(b.center);
                yield return (go, new Rect(a.X, a.Y, z.X - a.X, z.Y - a.Y), new Vector2(m.X, m.Y));
                break;
            }
        }
    }

    IEnumerable<GameObject> Todos()
    {
        var scenes = rt.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            foreach (var root in scene.roots)
                foreach (var t in root.GetComponentsInChildren<Transform>(false))
                    if (t.gameObject.activeInHierarchy) yield return t.gameObject;
        }
    }

    static bool BloqueiaToques(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var g = t.GetComponent<CanvasGroup>();
            if (g != null && g.isActiveAndEnabled && !g.blocksRaycasts) return false;
            if (g != null && g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>The object a press on <paramref name="go"/> is handled by: the nearest with a pointer handler, or a
    /// collider's object that answers the mouse; null for an element nothing handles.</summary>
    static GameObject Alvo(GameObject go)
    {
        var h = EventSystem.FindHandler<IPointerDownHandler>(go) ?? EventSystem.FindHandler<IPointerClickHandler>(go)
                ?? EventSystem.FindHandler<IBeginDragHandler>(go) ?? EventSystem.FindHandler<IDragHandler>(go);
        if (h != null) return h;
        if (go.GetComponent<Collider2D>() == null) return null;
        foreach (var b in go.GetComponents<Behaviour>())
            if (b.enabled && OuveMouse(b.GetType())) return go;
        return null;
    }

    static readonly Dictionary<Type, bool> ouvemMouse = new();

    static bool OuveMouse(Type t)
    {
        if (ouvemMouse.TryGetValue(t, out var sim)) return sim;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        sim = t.GetMethod(nameof(Behaviour.OnMouseDown), flags)?.DeclaringType != typeof(Behaviour)
              || t.GetMethod(nameof(Behaviour.OnMouseUp), flags)?.DeclaringType != typeof(Behaviour);
        return ouvemMouse[t] = sim;
    }

    /// <summary>A world collider under a world picture that catches no press (the hand holding the ball): the
    /// press still lands on the collider, and nothing of the UI is over it.</summary>
    static bool EnfeiteDoMundo(DrawList list, GameObject go, Vector2 centro)
    {
        if (go.transform is RectTransform) return false;
        int i = list.TopmostAt(centro);
        return i >= 0 && list[i].kind == DrawItemKind.Sprite && list[i].gameObject.GetComponentInParent<Collider2D>() == null;
    }

    static bool EmCarrossel(GameObject go) => go.GetComponentInParent<ScrollRect>() is { } s && s.gameObject != go;

    // ---- the field under the HUD ----

    void ConfereCampo(DrawList list, string onde, bool comPonto)
    {
        var jogador = Instancias.PersonagemAnimado?.gameObject;
        if (jogador == null || !list.TryGetScreenBounds(jogador, out var corpo))
        {
            Falhas.Add($"{onde}: the player is not on screen");
            return;
        }
        if (!Dentro(corpo, 1f)) Falhas.Add($"{onde}: the player at {Caixa(corpo)} is not all inside the window");
        foreach (var (nome, caixa) in Painel(list))
            if (Cruza(caixa, corpo)) Falhas.Add($"{onde}: {nome} at {Caixa(caixa)} hides the player at {Caixa(corpo)}");

        if (comPonto)
        {
            var efeitos = rt.Scenes.FindByPath("CanvasMinigame/Efeitos", false);
            bool algum = false;
            foreach (Transform t in efeitos.transform)
            {
                if (!t.gameObject.activeInHierarchy || !list.TryGetScreenBounds(t.gameObject, out var ponto)) continue;
                algum = true;
                foreach (var (nome, caixa) in Painel(list))
                    if (Cruza(caixa, ponto)) Falhas.Add($"{onde}: {nome} at {Caixa(caixa)} is under the \"+1\" at {Caixa(ponto)}");
            }
            if (!algum) Falhas.Add($"{onde}: no \"+1\" showed");
        }

        // The HUD's own pieces keep apart.
        var pecas = Painel(list).ToList();
        for (int i = 0; i < pecas.Count; i++)
            for (int j = i + 1; j < pecas.Count; j++)
                if (Cruza(pecas[i].caixa, pecas[j].caixa))
                    Falhas.Add($"{onde}: {pecas[i].nome} at {Caixa(pecas[i].caixa)} overlaps {pecas[j].nome} at {Caixa(pecas[j].caixa)}");
    }

    /// <summary>The HUD's pieces as shown: its panels, the menu strip, and the minigame's own buttons.</summary>
    IEnumerable<(string nome, Rect caixa)> Painel(DrawList list)
    {
        foreach (var caminho in Hud)
        {
            var go = rt.Scenes.FindByPath(caminho, false);
            if (go != null && list.TryGetScreenBounds(go, out var r)) yield return (go.name, r);
        }
        var faixa = rt.Scenes.FindByPath(Faixa + "/Faixa", false);
        if (faixa != null && list.TryGetScreenBounds(faixa, out var f)) yield return ("the menu strip", f);
        foreach (var go in Todos())
        {
            if (go.GetComponent<Canvas>() == null || go.name == "CanvasMinigame" || Raiz(go) == Faixa) continue;
            if (go.scene.path == Cenas.TelaMinigame || go.scene.path == TelaManager.persistentScene) continue;
            foreach (Transform botao in go.transform)
                if (botao.gameObject.activeInHierarchy && Alvo(botao.gameObject) != null && list.TryGetScreenBounds(botao.gameObject, out var b)
                    && b.width < rt.ScreenWidth * 0.9f)
                    yield return (botao.name, b);
        }
    }

    // ---- texts beside their neighbours ----

    /// <summary>Each text of a canvas keeps off the pieces beside its own: the other direct children of the canvas,
    /// and with <paramref name="mundo"/> the world's figures on the screen's camera (the field under the HUD is the
    /// player's, checked on its own). Layers that fill the screen (veils) and the "+1"s that pop over the field are
    /// not pieces.</summary>
    void ConfereTextos(DrawList list, string onde, string canvas, bool mundo)
    {
        var raiz = rt.Scenes.FindByPath(canvas, false);
        if (raiz == null) return;
        var cam = Camera.main;
        var itens = list.Items;
        for (int i = 0; i < itens.Length; i++)
        {
            if (itens[i].kind != DrawItemKind.Text || !itens[i].visible || !itens[i].gameObject.transform.IsChildOf(raiz.transform)) continue;
            var grupo = Grupo(itens[i].gameObject, raiz);
            if (Cheio(list, grupo) || grupo.name == "Efeitos") continue;
            var texto = list.ScreenRect(i);
            for (int j = 0; j < itens.Length; j++)
            {
                ref readonly var o = ref itens[j];
                if (!o.visible || o.kind == DrawItemKind.Clear) continue;
                bool vizinho = o.kind == DrawItemKind.Sprite
                    ? mundo && o.camera == cam
                    : o.gameObject.transform.IsChildOf(raiz.transform) && Grupo(o.gameObject, raiz) is var g && g != grupo && !Cheio(list, g) && g.name != "Efeitos";
                if (!vizinho) continue;
                var caixa = list.ScreenRect(j);
                if (Cruza(texto, caixa))
                    Falhas.Add($"{onde}: the text \"{itens[i].text.text}\" of {grupo.name} at {Caixa(texto)} runs into {Caminho(o.gameObject)} at {Caixa(caixa)}");
            }
        }
    }

    static GameObject Grupo(GameObject go, GameObject raiz)
    {
        var t = go.transform;
        while (t.parent != null && t.parent != raiz.transform) t = t.parent;
        return t.gameObject;
    }

    bool Cheio(DrawList list, GameObject grupo) =>
        list.TryGetScreenBounds(grupo, out var r) && r.width >= rt.ScreenWidth * 0.9f && r.height >= rt.ScreenHeight * 0.9f;

    // ---- boxes ----

    bool Dentro(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= rt.ScreenWidth && p.Y <= rt.ScreenHeight;

    bool Dentro(Rect r, float folga) =>
        r.x >= -folga && r.y >= -folga && r.xMax <= rt.ScreenWidth + folga && r.yMax <= rt.ScreenHeight + folga;

    /// <summary>Two boxes share more than a hairline (a pixel of antialiasing is no overlap).</summary>
    static bool Cruza(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > 1f;

    static string Caixa(Rect r) => $"({r.x:0},{r.y:0} {r.width:0}x{r.height:0})";

    static string Nome(GameObject go) => go == null ? "nothing" : Caminho(go);

    static string Raiz(GameObject go)
    {
        var t = go.transform;
        while (t.parent != null) t = t.parent;
        return t.name;
    }

    static string Caminho(GameObject go)
    {
        var partes = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) partes.Insert(0, t.name);
        return string.Join("/", partes);
    }
}
