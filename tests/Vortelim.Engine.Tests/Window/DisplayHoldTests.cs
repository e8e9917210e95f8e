using System.Net.Sockets;
using Vortelim.Engine.Raylib;

namespace Vortelim.Engine.Tests.Window;

/// <summary>The connection held while a window opens, against a pretend X server on a socket of its own: one that
/// starts over drops its first connections, one that wants credentials refuses the session.</summary>
public class DisplayHoldTests
{
    /// <summary>Answers each connection by the next letter of <paramref name="script"/> (the last one repeats):
    /// d = dropped unanswered, a = session accepted, r = session refused. Counts the connections.</summary>
    sealed class PretendServer : IDisposable
    {
        readonly string path = Path.Combine(Path.GetTempPath(), "vortelim-x-" + Guid.NewGuid().ToString("N")[..8]);
        readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        readonly List<Socket> open = new();
        public volatile int Connections;

        public PretendServer(string script)
        {
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(8);
            _ = Task.Run(() =>
            {
                try
                {
                    while (true)
                    {
                        var c = listener.Accept();
                        char what = script[Math.Min(Connections, script.Length - 1)];
                        Connections++;
                        if (what == 'd')
                        {
                            c.Close(0); // dropped as it arrives, as a server starting over does
                            continue;
                        }
                        var request = new byte[12];
                        for (int got = 0; got < request.Length;) got += c.Receive(request, got, request.Length - got, SocketFlags.None);
                        Assert.Equal((byte)'l', request[0]);
                        Assert.Equal(11, request[2]); // protocol 11, little-endian
                        c.Send(new byte[] { what == 'a' ? (byte)1 : (byte)0, 0, 11, 0, 0, 0, 0, 0 });
                        lock (open) open.Add(c);
                    }
                }
                catch (Exception) { /* the listener was closed */ }
            });
        }

        public Socket Connect()
        {
            var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return s;
        }

        public void Dispose()
        {
            listener.Dispose();
            lock (open) foreach (var s in open) s.Dispose();
            try { File.Delete(path); } catch (Exception) { }
        }
    }

    [Theory]
    [InlineData("a", true, true, 1)]
    [InlineData("dda", true, true, 3)] // starting over: tried again until it takes the session
    [InlineData("r", true, false, 1)] // wants credentials: the window's own connection brings them
    [InlineData("d", false, false, 4)] // never takes one: no display, said before raylib is reached
    public void A_display_that_drops_the_connection_is_tried_again_and_a_taken_session_is_held(string script, bool reachable, bool holding, int connections)
    {
        using var server = new PretendServer(script);
        using var hold = DisplayHold.Open(server.Connect, tries: 4, pause: TimeSpan.FromMilliseconds(10));
        Assert.Equal(reachable, hold.Reachable);
        Assert.Equal(holding, hold.Holding);
        Assert.Equal(connections, server.Connections);
        hold.Dispose();
        Assert.False(hold.Holding);
    }

    [Fact]
    public void Nobody_listening_is_no_display_at_the_first_try()
    {
        int tries = 0;
        using var hold = DisplayHold.Open(() =>
        {
            tries++;
            throw new SocketException((int)SocketError.ConnectionRefused);
        }, tries: 4, pause: TimeSpan.FromMilliseconds(10));
        Assert.False(hold.Reachable);
        Assert.Equal(1, tries);
    }
}
