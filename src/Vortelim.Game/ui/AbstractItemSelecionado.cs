namespace Vortelim.Game;

/// <summary>The base of a selectable item of a list; it only declares what a selection hands over.</summary>
public abstract class AbstractItemSelecionado : Behaviour
{
    public override void Start() { }
    public override void Update() { }
    public abstract void setTransformSelected(GameObject itemSelected);
}
