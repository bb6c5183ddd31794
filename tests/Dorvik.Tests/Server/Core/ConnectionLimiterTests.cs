using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dorvik.Workbench;
using static Dorvik.Tests.BankRequests;

namespace Dorvik.Tests;

/// <summary>Strangers who open connections and send nothing, from loopback addresses of their own.</summary>
public sealed class ConnectionLimiterTests : IDisposable
{
    private const int PerAddress = 8,
        Total = 24;

    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(3);

    private readonly List<Socket> strangers = [];
    private TestServer? server;

    public void Dispose()
    {
        foreach (var socket in strangers)
            socket.Dispose();
        server?.Dispose();
    }

    [Fact]
    public void OneAddressHoldsNoMoreThanItsShareAndOthersAreAnswered()
    {
        var player = Start(idle: TimeSpan.FromMinutes(1));
        var opened = Open("127.0.0.3", 5 * PerAddress);

        Assert.Equal(opened.Count - PerAddress, Closed(opened, opened.Count - PerAddress, TimeSpan.FromSeconds(5)));
        Assert.Equal("가#0", player.Send(Ranking));
        // Told once for the lot, so that a stranger's flood can't wash the rest of the log away.
        Assert.Single(server!.Log.Warnings, line => line.StartsWith($"127.0.0.3 holds {PerAddress} connections"));
    }

    [Fact]
    public void APlayerIsAnsweredAtOnceWhereIdleStrangersFillTheServer()
    {
        // Idle connections would live a minute: only room made at once lets the player in.
        var player = Start(idle: TimeSpan.FromMinutes(1));
        var opened = Enumerable
            .Range(10, Total / PerAddress)
            .SelectMany(host => Open($"127.0.0.{host}", PerAddress))
            .ToList();

        Assert.Equal("가#0", player.Send(Ranking));
        Assert.Equal("가#0", player.Send(Ranking));
        // The one that waited longest made room; the player's own, between his calls, is not the next.
        Assert.Equal(1, Closed(opened, 1, TimeSpan.FromSeconds(5)));
        Assert.True(IsClosed(opened[0]));
        Assert.Contains(server!.Log.Warnings, line => line.StartsWith($"The server holds {Total} connections"));
    }

    [Fact]
    public void IdleConnectionsAreClosedSoon()
    {
        Start(Idle);
        var opened = Open("127.0.0.10", PerAddress);

        Assert.Equal(PerAddress, Closed(opened, PerAddress, Idle * 4));
    }

    [Theory]
    [InlineData("10.1.2.3", "10.1.2.3")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    public void AnAddressCountsAsItsHolder(string address, string counted) =>
        Assert.Equal(
            IPAddress.Parse(counted),
            ConnectionLimiter.Source(new IPEndPoint(IPAddress.Parse(address), 5000))
        );

    private TestClient Start(TimeSpan idle)
    {
        server = new TestServer(configure: options =>
            BankScript.Serve(options) with
            {
                Limits = options.Limits with
                {
                    ConnectionsPerAddress = PerAddress,
                    Connections = Total,
                    IdleTime = idle,
                },
            }
        );
        return server.Join("가");
    }

    private List<Socket> Open(string from, int count)
    {
        var to = new Uri(server!.Settings.SERVER187);
        var opened = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            strangers.Add(socket);
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            socket.Connect(IPAddress.Parse(to.Host), to.Port);
            opened.Add(socket);
        }
        return opened;
    }

    /// <summary>How many of the connections the server has closed, once so many are or the time is up.</summary>
    private static int Closed(List<Socket> sockets, int expected, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var closed = sockets.Count(IsClosed);
            if (closed >= expected || clock.Elapsed > within)
                return closed;
            Thread.Sleep(50);
        }
    }

    private static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
}
