namespace Vortelim.Engine;

/// <summary>How a <see cref="CanvasScaler"/> fits its reference resolution to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend width and height matching by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference rectangle always shows: the canvas grows past it on the screen's longer side.</summary>
    Expand,
    /// <summary>The canvas never grows past the reference: the screen shows part of it on its shorter side.</summary>
    Shrink,
}
