using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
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
    private readonly List<string> folders = [];
    private readonly HashSet<Socket> reset = [];
    private TestServer? server;

    public void Dispose()
    {
        foreach (var socket in strangers)
            socket.Dispose();
        server?.Dispose();
        foreach (var folder in folders)
            Directory.Delete(folder, recursive: true);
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
    public void StrangersWhoFillTheServerFromManyAddressesSpendTheirOwnConnectionsNotAPlayersBetweenHisCalls()
    {
        Start(idle: TimeSpan.FromMinutes(1));
        var player = Open("127.0.0.2", 1);
        Thread.Sleep(300);
        // The most from one address first, so that it holds the connection that has waited longest of the strangers'.
        var crowd = new[] { PerAddress, PerAddress - 1, PerAddress - 2, Total - 1 - (3 * PerAddress - 3) }
            .SelectMany((count, i) => Open($"127.0.0.{10 + i}", count))
            .ToList();
        Thread.Sleep(300);

        var newcomer = Open("127.0.0.20", 1);
        Assert.Equal(1, Closed(crowd, 1, TimeSpan.FromSeconds(5)));
        Assert.True(IsClosed(crowd[0]));
        Assert.False(IsClosed(player[0]));
        Assert.False(IsClosed(newcomer[0]));
    }

    [Fact]
    public void AnAddressAtItsMostLetsItsLongestIdleGoForAPlayerOfTheSameHouse()
    {
        var player = Start(idle: TimeSpan.FromMinutes(1));
        var house = Open("127.0.0.1", PerAddress);

        Assert.Equal("가#0", player.Send(Ranking));
        Assert.Equal("가#0", player.Send(Ranking));
        Assert.Equal(1, Closed(house, 1, TimeSpan.FromSeconds(5)));
        Assert.True(IsClosed(house[0]));
    }

    [Fact]
    public void BodiesThatTrickleInGiveWayToAPlayerAndComeWithinTheirTime()
    {
        var player = Start(idle: TimeSpan.FromMinutes(1), limits => limits with { BodyTime = TimeSpan.FromSeconds(2) });
        var trickling = Enumerable
            .Range(10, Total / PerAddress)
            .SelectMany(host => Post($"127.0.0.{host}", PerAddress, length: 1000, sent: 10))
            .ToList();

        // Their headers have come, and none waits for a request: the slowest body gives way. They are let in first, or
        // the player's would be the longest idle when the last of them comes.
        Thread.Sleep(500);
        Assert.Equal("가", player.Send(Say.With("가")));
        Assert.Equal(1, Closed(trickling, 1, TimeSpan.FromSeconds(1)));
        Assert.Equal(trickling.Count, Closed(trickling, trickling.Count, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void BodiesHoldNoMoreThanTheirBoundsAndAPlayersPostStillGoesThrough()
    {
        const int Body = 60_000;
        // A body's buffer is some 64 KB: four from one address, eight in all.
        var player = Start(
            idle: TimeSpan.FromMinutes(1),
            limits => limits with { BodiesPerAddress = 4 * 65_536, Bodies = 8 * 65_536 }
        );
        var held = Enumerable
            .Range(10, 3)
            .SelectMany(host => Post($"127.0.0.{host}", PerAddress, length: Body, sent: Body - 1))
            .ToList();

        Assert.Equal(held.Count - 8, Closed(held, held.Count - 8, TimeSpan.FromSeconds(5)));
        Assert.Equal("가", player.Send(Say.With("가")));
        Assert.True(Closed(held, held.Count - 7, TimeSpan.FromSeconds(5)) >= held.Count - 7);
        Assert.True(
            held.GroupBy(socket => ((IPEndPoint)socket.LocalEndPoint!).Address)
                .All(one => one.Count(open => !IsClosed(open)) <= 4)
        );

        var tooLarge = Post("127.0.0.20", 1, length: (int)new ServerLimits().BodyBytes + 1, sent: 0).Single();
        Assert.StartsWith("HTTP/1.1 413", Reply(tooLarge));
    }

    [Theory]
    [InlineData(1, 2, 100)]
    [InlineData(3, 100, 2)]
    public void RepliesNotReadHoldNoMoreThanTheirShareOfOneAddressOrOfAll(int addresses, int perAddress, int inAll)
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        folders.Add(folder);
        var player = Start(idle: TimeSpan.FromMinutes(1), folder: folder);
        player.Edit(call =>
        {
            for (var i = 0; i < 3000; i++)
                call.Sql.Execute(
                    $"INSERT INTO accounts (id, nickname) VALUES ({$"독자-{i}"}, {$"아주긴별명을가진독자-{i}"})"
                );
        });
        var reply = player.Send(Ranking).Length * 3L + ConnectionLimiter.UnsentReplyBytes;
        server!.Dispose();
        player = Start(
            idle: TimeSpan.FromMinutes(1),
            limits => limits with { UnreadPerAddress = perAddress * reply, Unread = inAll * reply },
            folder
        );
        var ask = Encoding.ASCII.GetBytes(
            $"GET {new Uri(Ranking.With().Sign(server!.Settings, player.Sender, new Random(1)).Url).PathAndQuery} "
                + "HTTP/1.1\r\nHost: x\r\n\r\n"
        );
        var readers = Enumerable
            .Range(10, addresses)
            .SelectMany(host => Open($"127.0.0.{host}", 6 / addresses, receiveBuffer: 4096))
            .ToList();
        // Far more than the system holds of their replies, which are then left to the server.
        foreach (var socket in readers)
            socket.Send([.. Enumerable.Repeat(ask, 30).SelectMany(bytes => bytes)]);

        // Each reply is too long for what the system holds of it: none is taken, and only two may wait. The calls are
        // one player's, one at a time, and each reads some 3,000 accounts: on a busy machine they take a while.
        Assert.Equal(readers.Count - 2, Closed(readers, readers.Count - 2, TimeSpan.FromSeconds(30)));
        Assert.StartsWith("가#0", player.Send(Ranking));
    }

    [Fact]
    public void IdleConnectionsAreClosedSoon()
    {
        Start(Idle);
        var opened = Open("127.0.0.10", PerAddress);

        Assert.Equal(PerAddress, Closed(opened, PerAddress, Idle * 4));
    }

    [Fact]
    public void NoMoreSocketsAreAcceptedThanTheFilesLeaveRoomForAndEachClosedOneLetsTheNextIn()
    {
        // The player's connection holds one of six: five strangers are let in, and five wait in the system's queue.
        var player = Start(Idle, limits => limits with { Sockets = 6 });
        Assert.Equal("가#0", player.Send(Ranking));
        var opened = new[] { "127.0.0.10", "127.0.0.11" }.SelectMany(from => Open(from, 5)).ToList();

        // Each closed for idling gives its file back, and one that waited is let in and closed in its turn.
        Assert.Equal(opened.Count, Closed(opened, opened.Count, Idle * 4));
        Assert.Contains(server!.Log.Warnings, line => line.StartsWith("The server holds 6 sockets"));
        Assert.Equal("가#0", player.Send(Ranking));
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

    private TestClient Start(TimeSpan idle, Func<ServerLimits, ServerLimits>? limits = null, string? folder = null)
    {
        server = new TestServer(
            folder: folder,
            configure: options =>
                BankScript.Serve(options) with
                {
                    Limits = (limits ?? (same => same))(
                        options.Limits with
                        {
                            ConnectionsPerAddress = PerAddress,
                            Connections = Total,
                            IdleTime = idle,
                        }
                    ),
                }
        );
        return server.Join("가");
    }

    /// <summary>Connections that send a post's headers and so much of its body, and then nothing more.</summary>
    private List<Socket> Post(string from, int count, int length, int sent)
    {
        var opened = Open(from, count);
        var headers = Encoding.ASCII.GetBytes(
            $"POST /Dorvik/Bank.php HTTP/1.1\r\nHost: x\r\nContent-Type: multipart/form-data; boundary=b\r\n"
                + $"Content-Length: {length}\r\n\r\n"
        );
        foreach (var socket in opened)
        {
            socket.Send(headers);
            socket.Send(new byte[sent]);
        }
        return opened;
    }

    private static string Reply(Socket socket)
    {
        var buffer = new byte[4096];
        socket.ReceiveTimeout = 5000;
        return Encoding.ASCII.GetString(buffer, 0, socket.Receive(buffer));
    }

    private List<Socket> Open(string from, int count, int receiveBuffer = 0)
    {
        var to = new Uri(server!.Settings.SERVER187);
        var opened = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            strangers.Add(socket);
            if (receiveBuffer > 0)
                socket.ReceiveBufferSize = receiveBuffer;
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            socket.Connect(IPAddress.Parse(to.Host), to.Port);
            opened.Add(socket);
        }
        return opened;
    }

    /// <summary>How many of the connections the server has closed, once so many are or the time is up.</summary>
    private int Closed(List<Socket> sockets, int expected, TimeSpan within)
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

    /// <summary>Whether the server closed it: it has ended what it sent, or reset it with replies still unread.</summary>
    private bool IsClosed(Socket socket)
    {
        if (reset.Contains(socket))
            return true;
        if ((int)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error)! != 0)
            reset.Add(socket);
        return reset.Contains(socket) || socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
    }
}
