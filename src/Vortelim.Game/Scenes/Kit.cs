using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// Small helpers that scene builders use to assemble objects: world sprites, a canvas scaled from 1920×1080, UI
/// rectangles, images, labels and sound sources. They only create and set; no game rules live here.
/// </summary>
public static class Kit
{
    public static readonly Vector2 Centro = new(0.5f, 0.5f);

    public static GameObject Obj(string name, Transform parent = null, Vector3? localPos = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        if (localPos.HasValue) go.transform.localPosition = localPos.Value;
        return go;
    }

    /// <summary>A world picture: a sprite renderer showing the SVG of that name.</summary>
    public static SpriteRenderer Figura(string name, Transform parent, string picture, Vector3 localPos, float scale = 1f, int order = 0, string layer = null)
    {
        var go = Obj(name, parent, localPos);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture != null ? Sprite.Load(picture) : null;
        sr.sortingOrder = order;
        if (layer != null) sr.sortingLayerName = layer;
        return sr;
    }

    /// <summary>A screen-overlay canvas scaled from 1920×1080 so that the whole of that rectangle shows on any window:
    /// by height on windows at least as wide as 16:9, by width on narrower ones (where the canvas grows taller than
    /// 1080). Its children are placed in those units; what sits at an edge is anchored to it and keeps to it.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0, Transform parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.transform.SetParent(parent, false);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        return go;
    }

    /// <summary>A UI rectangle: anchored at <paramref name="anchor"/> of the parent, its pivot at <paramref name="pivot"/>
    /// (the centre when omitted), <paramref name="pos"/> from the anchor, <paramref name="size"/> in canvas units.</summary>
    public static RectTransform Ui(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? Centro;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>A UI rectangle that covers its parent (with an optional inset).</summary>
    public static RectTransform Cheio(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = Centro;
        rt.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image Imagem(string name, Transform parent, string picture, Vector2 anchor, Vector2 pos, Vector2 size, Color? color = null, bool raycast = false)
    {
        var img = Ui(name, parent, anchor, pos, size).gameObject.AddComponent<Image>();
        img.sprite = picture != null ? Sprite.Load(picture) : null;
        img.color = color ?? Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    public static Text Texto(string name, Transform parent, string text, int fontSize, Vector2 anchor, Vector2 pos, Vector2 size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Ui(name, parent, anchor, pos, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.white;
        t.alignment = alignment;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>An audio source with one of the game's synthesised sounds.</summary>
    public static AudioSource Som(GameObject on, string recipe, float volume = 1f, bool? loop = null)
    {
        var a = on.AddComponent<AudioSource>();
        a.clip = Sons.Clip(recipe);
        a.loop = loop ?? Sons.IsLoop(recipe);
        a.volume = volume;
        return a;
    }

    public static Color Hex(string hex) => Util.HexToColor(hex);
}
