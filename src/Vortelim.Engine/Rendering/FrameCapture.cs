namespace Vortelim.Engine;

/// <summary>Pixels of one whole frame, RGBA 8 bits per channel, top row first.</summary>
public sealed record FramePixels(int width, int height, byte[] rgba);

/// <summary>Turns frame pixels into PNG or JPEG bytes (the window host supplies one built on SkiaSharp).</summary>
public interface IImageEncoder
{
    byte[] EncodePng(FramePixels frame);
    byte[] EncodeJpeg(FramePixels frame, int quality);
}

/// <summary>
/// Captures whole frames at their end: the window host hands over the pixels of the frame it just drew (step 8), and
/// step 9 writes them out. Files are encoded and written off the frame thread; the outcome is reported on the frame
/// thread in a later frame. Headless runs have no screen: a test may supply pixels through <see cref="HeadlessFrameSource"/>.
/// </summary>
public sealed class FrameCapture : RuntimeSystem
{
    /// <summary>Set by the window host; without it captures fail with a clear reason.</summary>
    public IImageEncoder Encoder { get; set; }
    /// <summary>Headless only: supplies the "screen" a capture sees (game tests that save pictures).</summary>
    public Func<FramePixels> HeadlessFrameSource { get; set; }

    internal readonly List<Request> requests = new();
    readonly List<Action> completions = new();
    FramePixels grabbed;
    int inFlight;

    internal sealed class Request
    {
        public string path;          // screenshot: exact path; gallery: null
        public string album, fileName, fileType;
        public string defaultAlbum;  // the application's name, for an album that is not named or names nothing
        public string picturesDir;
    }

    /// <summary>Whether the window host should read back the frame it is drawing.</summary>
    public bool WantsPixels => requests.Count > 0;

    /// <summary>Called by the window host at the end of drawing when <see cref="WantsPixels"/>.</summary>
    public void SupplyFrame(FramePixels pixels) => grabbed = pixels;

    /// <summary>Pictures still being written.</summary>
    public int PendingWrites => Volatile.Read(ref inFlight);

    public event Action ScreenshotTaken;
    public event Action<string> ScreenshotSaved;
    public event Action<string> SaveFailed;

    internal void Add(Request r) => requests.Add(r);

    public override void FrameStart() => RaiseCompletions();

    public override void EndOfFrame()
    {
        RaiseCompletions();
        if (requests.Count == 0) return;
        var frame = grabbed;
        grabbed = null;
        if (frame == null && runtime.Options.Headless && HeadlessFrameSource != null) frame = HeadlessFrameSource();
        var batch = requests.ToArray();
        requests.Clear();
        foreach (var r in batch)
        {
            if (frame == null)
            {
                if (r.path != null) Log.WarningOnce("capture-headless", "screen capture asked for without a screen (headless run); nothing written");
                else Fail("no screen to capture");
                continue;
            }
            if (Encoder == null) { if (r.path == null) Fail("no image encoder available"); else Log.Warning("screen capture: no image encoder available"); continue; }
            if (r.path == null) ScreenshotTaken?.Invoke();
            Interlocked.Increment(ref inFlight);
            var enc = Encoder;
            var f = frame;
            ThreadPool.QueueUserWorkItem(_ => Write(r, f, enc));
        }
    }

    void Write(Request r, FramePixels frame, IImageEncoder enc)
    {
        string result = null, error = null;
        try
        {
            if (r.path != null)
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(r.path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllBytes(r.path, enc.EncodePng(frame));
                result = r.path;
            }
            else
            {
                bool png = string.Equals(r.fileType, "png", StringComparison.OrdinalIgnoreCase);
                var bytes = png ? enc.EncodePng(frame) : enc.EncodeJpeg(frame, 92);
                var folder = Path.Combine(r.picturesDir, SafeName(r.album, r.defaultAlbum));
                Directory.CreateDirectory(folder);
                var stem = SafeName(r.fileName, "imagem");
                var ext = png ? ".png" : ".jpg";
                for (int n = 1; ; n++)
                {
                    var path = Path.Combine(folder, $"{stem}-{n}{ext}");
                    if (File.Exists(path)) continue;
                    try
                    {
                        // CreateNew: two saves racing for the same number never overwrite each other.
                        using (var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
                        {
                            fs.Write(bytes);
                            fs.Flush(true);
                        }
                        result = path;
                        break;
                    }
                    catch (IOException) when (File.Exists(path)) { }
                }
            }
        }
        catch (Exception e) { error = e.Message; }
        lock (completions)
        {
            var rr = r; var res = result; var err = error;
            completions.Add(() =>
            {
                if (rr.path != null)
                {
                    if (err != null) Log.Warning($"screen capture to {rr.path} failed: {err}");
                    return;
                }
                if (err != null) Fail(err);
                else ScreenshotSaved?.Invoke(res);
            });
        }
        Interlocked.Decrement(ref inFlight);
    }

    void Fail(string reason)
    {
        Log.Warning($"saving the picture failed: {reason}");
        SaveFailed?.Invoke(reason);
    }

    void RaiseCompletions()
    {
        Action[] todo;
        lock (completions)
        {
            if (completions.Count == 0) return;
            todo = completions.ToArray();
            completions.Clear();
        }
        foreach (var a in todo)
        {
            try { a(); }
            catch (Exception e) { runtime.ReportException(e, "picture saved handler"); }
        }
    }

    /// <summary>Waits for pictures being written (shutdown, tests) and reports them.</summary>
    public void Flush(int timeoutMs = 5000)
    {
        var until = Environment.TickCount64 + timeoutMs;
        while (PendingWrites > 0 && Environment.TickCount64 < until) Thread.Sleep(2);
        RaiseCompletions();
    }

    public override void Shutdown() => Flush();

    /// <summary>A file or folder name from game input: ASCII letters, digits, '-', '_' and '.', never a path.</summary>
    internal static string SafeName(string s, string fallback)
    {
        if (string.IsNullOrWhiteSpace(s)) return fallback;
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (var ch in s)
            sb.Append(ch < 128 && (char.IsLetterOrDigit(ch) || ch == '-' || ch == '_' || ch == '.') ? ch : '_');
        var name = sb.ToString().Trim('.');
        return name.Length == 0 ? fallback : name;
    }
}

/// <summary>Saves a capture of the whole frame (at its end) as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>Writes a PNG of this frame once it is drawn; headless runs only log a warning.</summary>
    public static void CaptureScreenshot(string path)
    {
        var rt = Runtime.Current;
        if (rt == null || string.IsNullOrEmpty(path)) return;
        rt.GetSystem<FrameCapture>().Add(new FrameCapture.Request { path = path });
    }
}

/// <summary>
/// Saves the frame into the player's pictures folder: &lt;pictures&gt;/&lt;album&gt;/&lt;fileName&gt;-&lt;n&gt;.jpg, never overwriting an
/// earlier picture. Reports on the frame thread: <see cref="ScreenshotTaken"/> at the end of the captured frame, then
/// <see cref="ScreenshotSaved"/> with the path or <see cref="SaveFailed"/> with the reason.
/// </summary>
public static class GallerySaver
{
    static FrameCapture S => Runtime.Current?.GetSystem<FrameCapture>();

    public static void SaveImageToGallery(string album, string fileName, string fileType = "jpg")
    {
        var rt = Runtime.Current;
        if (rt == null) return;
        rt.GetSystem<FrameCapture>().Add(new FrameCapture.Request
        {
            album = album, fileName = fileName, fileType = fileType, defaultAlbum = rt.Options.AppName,
            picturesDir = string.IsNullOrEmpty(rt.Options.PicturesDir) ? HostSetup.DefaultPicturesDir() : rt.Options.PicturesDir,
        });
    }

    public static event Action ScreenshotTaken { add { if (S != null) S.ScreenshotTaken += value; } remove { if (S != null) S.ScreenshotTaken -= value; } }
    public static event Action<string> ScreenshotSaved { add { if (S != null) S.ScreenshotSaved += value; } remove { if (S != null) S.ScreenshotSaved -= value; } }
    public static event Action<string> SaveFailed { add { if (S != null) S.SaveFailed += value; } remove { if (S != null) S.SaveFailed -= value; } }
}
