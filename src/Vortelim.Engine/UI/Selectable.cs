namespace Vortelim.Engine;

/// <summary>Base of the controls the player presses: interactable by itself and through every CanvasGroup above.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    public Graphic targetGraphic;

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled)
            {
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) break;
            }
        }
        return true;
    }
}
