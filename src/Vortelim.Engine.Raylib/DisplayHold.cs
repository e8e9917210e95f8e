using System.Net.Sockets;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// A connection to the X display, opened before the window's own and held while the window opens (raylib's windows go
/// through X, or XWayland). An X server whose last client leaves starts over, and while it does it drops every new
/// connection after accepting it: a virtual display between two windows (the tests, the benchmarks, a game started
/// right after another closed) does this. The window's connection would then fail, and raylib would go on into GL with
/// no context. Held, this connection keeps the server from starting over until the window's own one is made; a dropped
/// one is tried again for a moment. Only the display's socket and the protocol's first exchange are used: the X library
/// itself must not be touched before the window's own start.
/// </summary>
public sealed class DisplayHold : IDisposable
{
    /// <summary>Whether a display answered (or one is named some other way, or this is not Linux).</summary>
    public bool Reachable { get; }
    Socket held;

    DisplayHold(bool reachable, Socket held)
    {
        Reachable = reachable;
        this.held = held;
    }

    /// <summary>Connects to the display named by DISPLAY. Not Linux, or a display named some other way: reachable, nothing held.</summary>
    public static DisplayHold Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayHold(true, null);
        var d = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(d)) return new DisplayHold(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")), null);
        int colon = d.LastIndexOf(':');
        if (colon < 0 || d.StartsWith('/')) return new DisplayHold(true, null);
        var number = d[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return new DisplayHold(true, null);
        var host = d[..colon];
        if (host.Length == 0 || host == "unix")
            return Open(() => ConnectLocal(n), Tries, Pause);
        return Open(() => ConnectTcp(host, 6000 + n), Tries, Pause);
    }

    // A server starting over takes a few hundred milliseconds on a busy machine.
    const int Tries = 25;
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>Connects with connect (which throws when nobody listens) and asks for a session. An answer that lets
    /// the session in is held; one that refuses it (the display wants credentials, which the window's own connection
    /// brings) is reachable and not held; a connection dropped without an answer is tried again, tries times in all.</summary>
    internal static DisplayHold Open(Func<Socket> connect, int tries, TimeSpan pause)
    {
        for (int i = 0; i < tries; i++)
        {
            if (i > 0) Thread.Sleep(pause);
            Socket s;
            try { s = connect(); }
            catch (Exception) { return new DisplayHold(false, null); }
            switch (AskForSession(s))
            {
                case Answer.Accepted:
                    return new DisplayHold(true, s);
                case Answer.Refused:
                    s.Dispose();
                    return new DisplayHold(true, null);
                default:
                    s.Dispose();
                    break;
            }
        }
        return new DisplayHold(false, null);
    }

    enum Answer { Accepted, Refused, Dropped }

    /// <summary>The protocol's first exchange: the setup request (little-endian, protocol 11.0, no credentials) and the
    /// first byte of the server's reply: 1 = accepted, 0 = failed, 2 = authenticate.</summary>
    static Answer AskForSession(Socket s)
    {
        try
        {
            s.ReceiveTimeout = 2000;
            s.SendTimeout = 2000;
            ReadOnlySpan<byte> setup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
            s.Send(setup);
            Span<byte> status = stackalloc byte[1];
            int got = s.Receive(status);
            if (got == 0) return Answer.Dropped;
            return status[0] == 1 ? Answer.Accepted : Answer.Refused;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut)
        {
            // Connected but silent: let the window's own connection find out.
            return Answer.Refused;
        }
        catch (SocketException)
        {
            return Answer.Dropped;
        }
    }

    static Socket ConnectLocal(int n)
    {
        // The abstract socket first (what the X library tries first), then the file.
        SocketException last = null;
        foreach (var path in new[] { "\0/tmp/.X11-unix/X" + n, "/tmp/.X11-unix/X" + n })
        {
            var sock = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                sock.Connect(new UnixDomainSocketEndPoint(path));
                return sock;
            }
            catch (SocketException e)
            {
                sock.Dispose();
                last = e;
            }
        }
        throw last;
    }

    static Socket ConnectTcp(string host, int port)
    {
        var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (!tcp.ConnectAsync(host, port).Wait(2000)) throw new SocketException((int)SocketError.TimedOut);
            return tcp;
        }
        catch (Exception)
        {
            tcp.Dispose();
            throw;
        }
    }

    /// <summary>Lets the connection go (the window's own connection keeps the server up from now on).</summary>
    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }

    /// <summary>Whether a connection is being held (tests).</summary>
    internal bool Holding => held != null;
}
