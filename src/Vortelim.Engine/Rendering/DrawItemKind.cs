namespace Vortelim.Engine;

/// <summary>What a <see cref="DrawItem"/> asks the host to draw.</summary>
public enum DrawItemKind : byte
{
    /// <summary>A camera clears the window with its background colour.</summary>
    Clear,
    /// <summary>A world sprite seen by a camera.</summary>
    Sprite,
    /// <summary>A UI picture or plain rectangle, whole or cut by a horizontal or vertical fill.</summary>
    Image,
    /// <summary>A UI picture shown as a pie (a radial fill or a clock-face material) of less than a full turn.</summary>
    Pie,
    /// <summary>A UI text: its laid-out glyphs.</summary>
    Text,
}
