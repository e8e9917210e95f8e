namespace Vortelim.Game;

/// <summary>
/// Puts every active renderer of its object and its children on one drawing layer (on its first frame, and whenever it
/// is switched on or off). Game code that means the runtime's layer table can keep writing SortingLayer.SetOrder and
/// SortingLayer.GetLayerValueFromName: they are forwarded to it.
/// </summary>
public class SortingLayer : Behaviour
{
    public string layerName;

    public override void Start() => Aplica();
    public override void OnEnable() => Aplica();
    public override void OnDisable() => Aplica();

    public void Aplica()
    {
        if (string.IsNullOrEmpty(layerName)) return;
        foreach (var r in Descendentes.De<Renderer>(gameObject)) r.sortingLayerName = layerName;
    }

    public static void SetOrder(params string[] names) => Vortelim.Engine.SortingLayer.SetOrder(names);
    public static int GetLayerValueFromName(string name) => Vortelim.Engine.SortingLayer.GetLayerValueFromName(name);
}
