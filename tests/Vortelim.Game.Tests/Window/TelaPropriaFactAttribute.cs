namespace Vortelim.Game.Tests.Window;

/// <summary>Runs where a virtual display and real input can be made: Xvfb and xdotool on the machine (CI installs both).
/// The window opens on a display of its own, so no other window can take its focus (and pause it) meanwhile.</summary>
public sealed class TelaPropriaFactAttribute : FactAttribute
{
    public TelaPropriaFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Xvfb (Linux)";
        else if (!TelaVirtual.NoPath("Xvfb")) Skip = "Xvfb is not installed (apt-get install -y xvfb)";
        else if (!TelaVirtual.NoPath("xdotool")) Skip = "xdotool is not installed (apt-get install -y xdotool)";
    }
}
