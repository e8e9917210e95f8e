using System.Globalization;

namespace Vortelim.Engine;

/// <summary>A stretch of text in one colour (null colour = the element's own).</summary>
public readonly record struct TextRun(string text, Color? color);

/// <summary>
/// Reads colour markup: &lt;color=#RRGGBB&gt;…&lt;/color&gt; and #RRGGBBAA, nested spans allowed (the innermost wins). Any
/// other tag, a malformed colour or a closing tag without an opening one is shown as written.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string s)
    {
        var runs = new List<TextRun>();
        Parse(s, runs);
        return runs;
    }

    public static void Parse(string s, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(s)) return;
        var stack = new List<Color>(4);
        var sb = new System.Text.StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (ch == '<')
            {
                int close = s.IndexOf('>', i + 1);
                if (close > 0)
                {
                    var tag = s.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out var c))
                    {
                        Flush(sb, stack, runs);
                        stack.Add(c);
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush(sb, stack, runs);
                        stack.RemoveAt(stack.Count - 1);
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush(sb, stack, runs);
    }

    /// <summary>The text without the markup the parser understood.</summary>
    public static string Strip(string s)
    {
        var runs = Parse(s);
        var sb = new System.Text.StringBuilder();
        foreach (var r in runs) sb.Append(r.text);
        return sb.ToString();
    }

    static void Flush(System.Text.StringBuilder sb, List<Color> stack, List<TextRun> runs)
    {
        if (sb.Length == 0) return;
        runs.Add(new TextRun(sb.ToString(), stack.Count > 0 ? stack[^1] : null));
        sb.Clear();
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA", optionally in quotes.</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        c = default;
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        if (v.Length < 1 || v[0] != '#') return false;
        v = v[1..];
        if (v.Length != 6 && v.Length != 8) return false;
        if (!uint.TryParse(v, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var x)) return false;
        if (v.Length == 6) x = (x << 8) | 0xFF;
        c = Color.FromBytes((byte)(x >> 24), (byte)(x >> 16), (byte)(x >> 8), (byte)x);
        return true;
    }
}
