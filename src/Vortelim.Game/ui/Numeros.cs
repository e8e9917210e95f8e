using System.Globalization;

namespace Vortelim.Game;

/// <summary>The text of a count shown during play (a team's points): each number is written once and kept, so a
/// point scored makes no new text.</summary>
public static class Numeros
{
    // Points of a turn stay well below this; beyond it a number is written each time.
    const int Guardados = 1000;
    static readonly string[] textos = new string[Guardados];

    public static string Texto(int n)
    {
        if (n < 0 || n >= Guardados) return n.ToString(CultureInfo.InvariantCulture);
        return textos[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
