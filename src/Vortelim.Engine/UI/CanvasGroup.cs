namespace Vortelim.Engine;

/// <summary>
/// Fades and gates a UI subtree: <see cref="alpha"/> multiplies every element below; with <see cref="blocksRaycasts"/>
/// off nothing below is hit by the pointer; with <see cref="interactable"/> off buttons and toggles below ignore clicks.
/// An invisible group (alpha 0) still catches the pointer while it blocks raycasts.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
    public bool interactable = true;
    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}
