namespace Vortelim.Engine;

/// <summary>Receives the drawn UI elements of a canvas in drawing order, with the opacity and raycast gate of their groups.</summary>
public interface IUiVisitor
{
    void Visit(Graphic graphic, float groupAlpha, bool blocksRaycasts);
}

/// <summary>Walks a canvas depth-first in sibling order (the drawing order): inactive objects and disabled elements are skipped.</summary>
public static class UiWalker
{
    public static void Walk(Canvas canvas, IUiVisitor visitor)
    {
        if (canvas == null || !canvas.isActiveAndEnabled) return;
        Node(canvas.transform, 1f, true, visitor);
    }

    static void Node(Transform t, float alpha, bool blocks, IUiVisitor v)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.isActiveAndEnabled)
            {
                if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
                else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic gr && gr.isActiveAndEnabled) v.Visit(gr, alpha, blocks);
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) Node(ch[i], alpha, blocks, v);
    }
}
