namespace Vortelim.Engine;

/// <summary>
/// The drawing order of sorting layers: "Default" first, then the layers in the order the game declares them (or, for
/// names it never declared, the order they are first used in).
/// </summary>
public static class SortingLayer
{
    static readonly List<string> order = new() { "Default" };

    /// <summary>Declares the layers drawn after Default, back to front.</summary>
    public static void SetOrder(params string[] names)
    {
        order.Clear();
        order.Add("Default");
        foreach (var n in names) if (!order.Contains(n)) order.Add(n);
    }

    public static int GetLayerValueFromName(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        for (int i = 0; i < order.Count; i++) if (order[i] == name) return i;
        order.Add(name);
        return order.Count - 1;
    }
}
