using System.Drawing;
using System.Globalization;
using System.Text;

namespace Vortelim.Game;

/// <summary>Stateless helpers shared by the whole game.</summary>
public static class Util
{
    /// <summary>"00aeff", "#DA3B3B" or the short "#fa0" as an opaque colour. A length other than 3 or 6 (after every
    /// "#" is dropped) gives black; a digit that is not hexadecimal is a <see cref="FormatException"/>, since every
    /// caller passes a constant.</summary>
    public static Color HexToColor(string hexColor)
    {
        var hex = hexColor.Contains('#') ? hexColor.Replace("#", "") : hexColor;
        int r = 0, g = 0, b = 0;
        if (hex.Length == 3)
        {
            r = Hex2(hex[0], hex[0]);
            g = Hex2(hex[1], hex[1]);
            b = Hex2(hex[2], hex[2]);
        }
        else if (hex.Length == 6)
        {
            r = Hex2(hex[0], hex[1]);
            g = Hex2(hex[2], hex[3]);
            b = Hex2(hex[4], hex[5]);
        }
        return new Color(r / 255f, g / 255f, b / 255f, 1f);
    }

    static int Hex2(char hi, char lo)
    {
        // Hex digits only: no blanks, signs or "0x" that a looser parse would let through. Read in place: a balloon
        // takes its colour as it flies out.
        Span<char> dois = stackalloc char[2] { hi, lo };
        return int.Parse(dois, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    /// <summary>Colours every bracketed word: each "[" opens the colour tag of <paramref name="color"/> and each "]"
    /// closes it. Brackets are replaced one by one, balanced or not.</summary>
    public static string DestaqueTexto(string toda, string color)
    {
        var open = "<color=#" + color.Replace("#", "") + ">";
        return toda.Replace("[", open).Replace("]", "</color>");
    }

    /// <summary>The text without accents: "Lorão" → "Lorao", "ç" → "c".</summary>
    public static string RemoveDiacritics(string text)
    {
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var sb = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark) sb.Append(c);
        return sb.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>The display name of a character record: the roster stores the first character without its accent.
    /// Takes the record's <c>nome</c> for now; a form taking the record itself joins it with the roster.</summary>
    public static string GetNomeTratadoPersonagem(string nome) => nome == "Lorao" ? "Lorão" : nome;

    /// <summary>The first element of <paramref name="array"/> named exactly <paramref name="name"/>, or null.</summary>
    public static T GetSpriteName<T>(string name, IReadOnlyList<T> array) where T : Object =>
        GetSpriteName(name, array, s => s.name);

    /// <summary>The same search for elements that are not runtime objects: <paramref name="nameOf"/> gives each
    /// element's name.</summary>
    public static T GetSpriteName<T>(string name, IReadOnlyList<T> array, Func<T, string> nameOf) where T : class
    {
        for (int i = 0; i < array.Count; i++)
        {
            var s = array[i];
            if (s != null && string.Equals(nameOf(s), name, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    /// <summary>Whether two rectangles overlap; rectangles that only share an edge do not.</summary>
    public static bool Intersect(RectangleF a, RectangleF b) =>
        a.X + a.Width > b.X && a.X < b.X + b.Width && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;

    /// <summary>Shuffles in place with the runtime's byte source (cryptographic unless a replay swapped in a seeded
    /// one). Every position is drawn by rejection, so each residue is equally likely; lists longer than 255
    /// draw two or four bytes per position with the same rule.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        var source = Random.ByteSource;
        int n = list.Count;
        while (n > 1)
        {
            int k = UniformBelow(source, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A draw in [0, n) for n ≥ 1: values at or above the largest multiple of n that fits are drawn again,
    /// which happens less than half of the time, so the loop ends.</summary>
    internal static int UniformBelow(IRandomByteSource source, int n)
    {
        if (n <= 255)
        {
            int limit = n * (255 / n);
            int b;
            do b = source.NextByte(); while (b >= limit);
            return b % n;
        }
        if (n <= ushort.MaxValue)
        {
            int limit = n * (ushort.MaxValue / n);
            int v;
            do v = (source.NextByte() << 8) | source.NextByte(); while (v >= limit);
            return v % n;
        }
        {
            ulong limit = (ulong)n * (uint.MaxValue / (uint)n);
            ulong v;
            do v = ((ulong)source.NextByte() << 24) | ((ulong)source.NextByte() << 16) | ((ulong)source.NextByte() << 8) | source.NextByte();
            while (v >= limit);
            return (int)(v % (ulong)n);
        }
    }

    /// <summary>Shuffles the array in place with the runtime's random draws and returns it.</summary>
    public static string[] ShuffleArray(string[] array)
    {
        for (int i = 0; i < array.Length; i++)
        {
            int j = Random.Range(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    /// <summary>Shuffles the array in place with a fresh generator and returns it; two calls in quick succession
    /// may give the same order.</summary>
    public static int[] ShuffleArray(int[] array)
    {
        var rng = new System.Random();
        for (int m = array.Length; m > 0; m--)
        {
            int k = rng.Next(0, m);
            (array[k], array[m - 1]) = (array[m - 1], array[k]);
        }
        return array;
    }

    /// <summary>The 26 letters "A" to "Z", shuffled.</summary>
    public static string[] GetAlphaShuffled()
    {
        var letras = new string[26];
        for (int i = 0; i < 26; i++) letras[i] = ((char)('A' + i)).ToString();
        return ShuffleArray(letras);
    }

    /// <summary>The screen diagonal in inches.</summary>
    public static float GetInches()
    {
        float w = Screen.width, h = Screen.height;
        return MathF.Sqrt(w * w + h * h) / Screen.dpi;
    }

    /// <summary>Depth-first, pre-order search of <paramref name="target"/>'s hierarchy for an object named
    /// <paramref name="name"/>; null when nothing matches.</summary>
    public static Transform Search(Transform target, string name)
    {
        if (target == null || target.name == name) return target;
        for (int i = 0; i < target.childCount; i++)
        {
            var found = Search(target.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Whether the primary pointer button is held in this frame.</summary>
    public static bool IsClickDown() => Input.GetMouseButton(0);

    /// <summary>Keeps red, green and blue and writes the colour back with the new alpha.</summary>
    public static void SetAlpha(Image image, float newAlpha)
    {
        var c = image.color; c.a = newAlpha; image.color = c;
    }

    public static void SetAlpha(SpriteRenderer renderer, float newAlpha)
    {
        var c = renderer.color; c.a = newAlpha; renderer.color = c;
    }

    public static void SetAlpha(Text text, float newAlpha)
    {
        var c = text.color; c.a = newAlpha; text.color = c;
    }

    /// <summary>Plays a source from its start unless every shared sound is paused.</summary>
    public static void PlayAudioSource(AudioSource audio)
    {
        if (PauseAudios.PauseAll || audio == null) return;
        audio.Play();
    }

    /// <summary>Length in seconds of clip <paramref name="indexAnim"/> of the animator's controller.</summary>
    public static float GetTimeLengthAnimator(Animator animator, int indexAnim = 0) =>
        animator.runtimeAnimatorController.animationClips[indexAnim].length;

    /// <summary>Whether the renderer's world bounds meet the camera's view volume. Allocation-free: the scenery calls it every frame.</summary>
    public static bool IsVisible(Camera camera, Renderer renderer)
    {
        if (camera == null || renderer == null) return false;
        var b = renderer.bounds;
        return camera.IsVisible(in b);
    }

    /// <summary>Screen point to world: the camera's own conversion for an orthographic camera, else the z = 0 plane.</summary>
    public static Vector3 GetWorldPositionCamera(Vector3 position, Camera camera) =>
        camera.orthographic ? camera.ScreenToWorldPoint(position) : GetWorldPositionOnPlane(position, camera);

    /// <summary>Where the camera's ray through a screen point meets the plane z = 0 (the ray's origin when parallel).</summary>
    public static Vector3 GetWorldPositionOnPlane(Vector3 screenPosition, Camera camera)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(screenPosition.X, screenPosition.Y, 0f));
        var dir = camera.transform.forward;
        if (MathF.Abs(dir.Z) < 1e-6f) return origin;
        float t = -origin.Z / dir.Z;
        return origin + dir * t;
    }
}
