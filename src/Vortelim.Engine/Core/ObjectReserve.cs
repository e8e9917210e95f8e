using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// Copies of one template kept for use again, so that what a game sends out many times during play (and lets go of)
/// is copied once: <see cref="Take(Vector3, Quaternion, Transform)"/> instead of <c>Instantiate</c>,
/// <see cref="Return"/> instead of <c>Destroy</c>. Free copies wait switched off under a keeper object of their own.
/// </summary>
/// <remarks>
/// A copy taken again comes back as a fresh copy of the template would, as far as its behaviours can tell: every
/// transform of its tree has the template's local pose, renderers and UI graphics the template's colour, sprite and
/// mirroring, animators its speed, sound sources its pitch and volume, every behaviour the template's enabled flag, bodies stand still; then its behaviours run Awake and
/// OnEnable as it is placed and Start before their next Update, in the order a fresh copy runs them, and its colliders
/// meet others as new ones. So whatever a behaviour draws at random when it appears is drawn at the same moment as
/// for a fresh copy. What a behaviour keeps in its own fields from an earlier life it must set again in those hooks.
/// A return, like a destroy, takes effect at the end of the frame.
/// </remarks>
public sealed class ObjectReserve
{
    readonly GameObject template;
    readonly Stack<GameObject> free = new();
    GameObject keeper;
    readonly Transform keeperParent;
    readonly string keeperName;
    bool prepared;

    /// <param name="template">What is copied (usually kept switched off, or under a switched-off object).</param>
    /// <param name="keeperParent">Where the free copies wait (they go with its scene); null for the template's scene.</param>
    public ObjectReserve(GameObject template, Transform keeperParent = null)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        this.keeperParent = keeperParent;
        keeperName = template.name + " (reserve)";
    }

    /// <summary>Copies waiting to be taken.</summary>
    public int FreeCount => free.Count;

    /// <summary>Makes copies ahead (while a screen loads), so that taking them later copies nothing.</summary>
    public void Fill(int count)
    {
        var k = Keeper();
        while (free.Count < count)
        {
            var copy = Copy(k.transform);
            copy.SetActive(false);
            free.Push(copy);
        }
    }

    /// <summary>A copy placed under <paramref name="parent"/> at the template's local pose, active.</summary>
    public GameObject Take(Transform parent)
    {
        var copy = Free();
        if (copy == null) return Copy(parent);
        Place(copy, parent);
        Restore(copy, template, true);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A copy placed under <paramref name="parent"/> at a world position and rotation, as
    /// <c>Instantiate(template, position, rotation, parent)</c> places a new one; active.</summary>
    public GameObject Take(Vector3 position, Quaternion rotation, Transform parent)
    {
        var copy = Free();
        if (copy == null)
        {
            Prepare();
            return Ready(Object.Instantiate(template, position, rotation, parent));
        }
        var t = copy.transformInternal;
        Place(copy, parent);
        Restore(copy, template, true);
        t.position = position;
        t.rotation = rotation;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Gives a copy back at the end of this frame (when a destroy would take effect): it is switched off
    /// and waits under the keeper. A copy given back twice in one frame goes back once.</summary>
    public void Return(GameObject copy)
    {
        if (copy == null || copy.returnPending) return;
        var rt = Runtime.Current;
        if (rt == null) { ReturnNow(copy); return; }
        copy.returnPending = true;
        rt.RequestReturn(this, copy);
    }

    internal void ReturnNow(GameObject copy)
    {
        copy.returnPending = false;
        // Destroyed meanwhile (its scene closed): nothing to keep.
        if (copy == null) return;
        copy.SetActive(false);
        copy.transformInternal.SetParent(Keeper().transform, false);
        Rewind(copy);
        free.Push(copy);
    }

    GameObject Copy(Transform parent)
    {
        Prepare();
        return Ready(Object.Instantiate(template, parent, false));
    }

    static GameObject Ready(GameObject copy)
    {
        PrepareCopy(copy);
        return copy;
    }

    /// <summary>Makes ahead what a new copy would make the first time it is switched on and played with, so that
    /// taking it during play makes nothing: its animators bind their clips (a copy keeps the template's shape, so
    /// they find what they would find when each clip is first played), and its bodies and colliders get their solver
    /// objects, kept out of the world until then. A reserve does it for each copy it makes; game code that keeps
    /// copies of its own, switched off, calls it.</summary>
    public static void PrepareCopy(GameObject copy)
    {
        if (copy == null) return;
        BindAhead(copy);
        Runtime.Current?.FindSystem<Physics2DSystem>()?.PrepareCopy(copy);
    }

    static void BindAhead(GameObject g)
    {
        var comps = g.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Animator a) a.BindClipsAhead();
        var ch = g.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) BindAhead(ch[i].go);
    }

    void Prepare()
    {
        if (prepared) return;
        prepared = true;
        PrepareTemplate(template);
    }

    /// <summary>Asks every <see cref="IReserveTemplate"/> behaviour of <paramref name="template"/>'s tree to find
    /// what it keeps, before the template is copied (a reserve does it before its first copy; game code that keeps
    /// copies of its own calls it).</summary>
    public static void PrepareTemplate(GameObject template)
    {
        if (template == null) return;
        var comps = template.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IReserveTemplate t) t.PrepareForCopies();
        var ch = template.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) PrepareTemplate(ch[i].go);
    }

    // Under the parent; with none, at the top of the scene where a new object would be made.
    static void Place(GameObject copy, Transform parent)
    {
        copy.transformInternal.SetParent(parent, false);
        if (parent != null) return;
        var scenes = Runtime.Current?.Scenes;
        if (scenes == null) return;
        scenes.RemoveRoot(copy);
        scenes.AdoptNewRoot(copy);
    }

    GameObject Free()
    {
        while (free.Count > 0)
        {
            var copy = free.Pop();
            // A copy whose scene went away is gone with it.
            if (copy != null && keeper != null) return copy;
        }
        return null;
    }

    GameObject Keeper()
    {
        if (keeper != null) return keeper;
        free.Clear();
        keeper = new GameObject(keeperName);
        keeper.SetActive(false);
        if (keeperParent != null) keeper.transformInternal.SetParent(keeperParent, false);
        else
        {
            // Beside the template, so the copies go when its scene closes.
            var scenes = Runtime.Current?.Scenes;
            var scene = template.scene;
            if (scenes != null && scene != null && keeper.ownerScene != scene)
            {
                scenes.RemoveRoot(keeper);
                scenes.AddRoot(keeper, scene);
            }
        }
        return keeper;
    }

    /// <summary>Its behaviours will wake and start again when the copy is next switched on; its colliders will take
    /// new places in the order of contacts, as new colliders do; its bodies stand still.</summary>
    static void Rewind(GameObject g)
    {
        var comps = g.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b && b.awoken)
            {
                b.awakeAgain = true;
                b.started = false;
            }
            if (c is Collider2D col && !col.registered) col.physicsId = 0;
            if (c is Rigidbody2D rb) rb.StandStill();
        }
        var ch = g.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) Rewind(ch[i].go);
    }

    /// <summary>The template's local pose, looks and enabled flags on the copy (a tree of the same shape); the
    /// root's active flag is the caller's.</summary>
    static void Restore(GameObject copy, GameObject model, bool root)
    {
        if (!root && copy.activeSelfFlag != model.activeSelfFlag) copy.SetActive(model.activeSelfFlag);
        var cc = copy.components;
        var mc = model.components;
        int n = Math.Min(cc.Count, mc.Count);
        for (int i = 0; i < n; i++)
        {
            var c = cc[i];
            var m = mc[i];
            if (c.GetType() != m.GetType()) break;
            switch (c)
            {
                case Transform t:
                    var mt = (Transform)m;
                    if (t is RectTransform r)
                    {
                        // A rectangle's place is its anchored position within its parent's rectangle.
                        var mr = (RectTransform)mt;
                        r.anchorMin = mr.anchorMin;
                        r.anchorMax = mr.anchorMax;
                        r.pivot = mr.pivot;
                        r.sizeDelta = mr.sizeDelta;
                        r.anchoredPosition3D = mr.anchoredPosition3D;
                    }
                    else t.localPosition = mt.localPosition;
                    t.localEulerAngles = mt.localEulerAngles;
                    t.localScale = mt.localScale;
                    break;
                case SpriteRenderer sr:
                    var ms = (SpriteRenderer)m;
                    sr.sprite = ms.sprite;
                    sr.color = ms.color;
                    sr.flipX = ms.flipX;
                    sr.flipY = ms.flipY;
                    break;
                case Graphic gr:
                    gr.color = ((Graphic)m).color;
                    break;
                case Animator an:
                    an.speed = ((Animator)m).speed;
                    break;
                case AudioSource au:
                    var ma = (AudioSource)m;
                    au.pitch = ma.pitch;
                    au.volume = ma.volume;
                    break;
            }
            if (c is Behaviour b) b.enabled = ((Behaviour)m).enabled;
        }
        var ch = copy.transformInternal.children;
        var mch = model.transformInternal.children;
        if (ch.Count != mch.Count) return;
        for (int i = 0; i < ch.Count; i++) Restore(ch[i].go, mch[i].go, false);
    }
}
