using System.Text;

namespace Vortelim.Game;

/// <summary>
/// How the front page sets its texts: a team's name stays whole ("TIME VERMELHO"), and so do a number and the word
/// after it ("13 anos", "9,58 segundos", "4 × 100 metros"), the name of a Games ("Tóquio 2020"), and a short last
/// word with the one before it (no word alone on the last line), by turning the blank between them into a
/// non-breaking one. The archive keeps the plain text with ordinary blanks; the page sets it each time it shows it,
/// so editions stored before are set the same way.
/// </summary>
public static class Diagramacao
{
    static readonly string[] Cores = { nameof(Enuns.Cores.AZUL), nameof(Enuns.Cores.VERMELHO) };

    /// <summary>The text as the page shows it.</summary>
    public static string Compoe(string texto)
    {
        if (string.IsNullOrEmpty(texto) || texto.IndexOf(' ') < 0) return texto ?? "";
        var sb = new StringBuilder(texto);
        for (int i = 0; i < sb.Length; i++)
        {
            if (sb[i] != ' ') continue;
            var antes = PalavraAntes(texto, i);
            var depois = PalavraDepois(texto, i);
            if (Amarra(antes, depois)) sb[i] = TextLayout.NoBreakSpace;
        }
        // The last word keeps company, unless it or the word before is already bound to others (a longer group
        // could outgrow a line and break inside itself) or it is too long to share a short last line.
        int ultimo = sb.Length - 1;
        while (ultimo >= 0 && !Branco(sb[ultimo])) ultimo--;
        if (ultimo > 0 && sb[ultimo] == ' ' && sb.Length - ultimo - 1 <= MaxViuva)
        {
            int antes = ultimo - 1;
            while (antes >= 0 && !Branco(sb[antes])) antes--;
            if (antes < 0 || sb[antes] == ' ') sb[ultimo] = TextLayout.NoBreakSpace;
        }
        return sb.ToString();
    }

    /// <summary>The longest last word that is bound to the word before it.</summary>
    const int MaxViuva = 14;

    /// <summary>The plain text of a set one: what the archive keeps.</summary>
    public static string Simples(string texto) => texto?.Replace(TextLayout.NoBreakSpace, ' ') ?? "";

    static bool Amarra(ReadOnlySpan<char> antes, ReadOnlySpan<char> depois)
    {
        if (antes.Length == 0 || depois.Length == 0) return false;
        if (antes.SequenceEqual("TIME"))
            foreach (var cor in Cores)
                if (depois.StartsWith(cor, StringComparison.Ordinal)) return true;
        // A number keeps the word it counts or measures; "×" keeps both of its factors.
        if (Numero(antes) || antes.SequenceEqual("×") || depois.SequenceEqual("×")) return true;
        // A city keeps the year of its Games.
        return char.IsUpper(antes[0]) && Letras(antes) && Ano(depois);
    }

    static bool Letras(ReadOnlySpan<char> palavra)
    {
        foreach (var c in palavra)
            if (!char.IsLetter(c)) return false;
        return true;
    }

    /// <summary>Four digits, perhaps with the punctuation that ends a clause ("2020", "2020,", "2012.").</summary>
    static bool Ano(ReadOnlySpan<char> palavra)
    {
        if (palavra.Length == 5 && ",.;:!)".Contains(palavra[4])) palavra = palavra[..4];
        if (palavra.Length != 4) return false;
        foreach (var c in palavra)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>Digits with at most decimal separators between them ("13", "9,58", "42,195"), nothing attached.</summary>
    static bool Numero(ReadOnlySpan<char> palavra)
    {
        if (!char.IsAsciiDigit(palavra[0]) || !char.IsAsciiDigit(palavra[^1])) return false;
        foreach (var c in palavra)
            if (!char.IsAsciiDigit(c) && c != ',' && c != '.') return false;
        return true;
    }

    static ReadOnlySpan<char> PalavraAntes(string texto, int branco)
    {
        int inicio = branco;
        while (inicio > 0 && !Branco(texto[inicio - 1])) inicio--;
        return texto.AsSpan(inicio, branco - inicio);
    }

    static ReadOnlySpan<char> PalavraDepois(string texto, int branco)
    {
        int fim = branco + 1;
        while (fim < texto.Length && !Branco(texto[fim])) fim++;
        return texto.AsSpan(branco + 1, fim - branco - 1);
    }

    static bool Branco(char c) => c == ' ' || c == TextLayout.NoBreakSpace;
}
