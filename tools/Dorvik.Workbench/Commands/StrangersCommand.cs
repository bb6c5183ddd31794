using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dorvik.Workbench;

/// <summary>
/// Starts the built server alone, with the limits of a real one, and lets strangers at it on loopback: connections from
/// one address or many that send nothing, ask now and then, trickle or hold bodies, ask under ever new ids or never read
/// their replies. A player beside them asks once a second; then a stream of new ids comes while a newcomer tries to start.
/// </summary>
internal static partial class StrangersCommand
{
    /// <summary>What each of the strangers' connections does.</summary>
    private enum Send
    {
        /// <summary>Nothing at all, once it is open.</summary>
        Nothing,

        /// <summary>A call every second and a half, which keeps it from being idle long.</summary>
        Ask,

        /// <summary>Calls back to back, each under a new id.</summary>
        Calls,

        /// <summary>Calls back to back, all under one id.</summary>
        Repeat,

        /// <summary>A post's headers, then its body at 300 bytes a second.</summary>
        Trickle,

        /// <summary>A post of 8,000,111 bytes, all but its last.</summary>
        Body,

        /// <summary>Calls, sent one after another without a reply ever being read.</summary>
        Unread,

        /// <summary>The day's prize counts and entries under unknown ids back to back, and an entry for each account made.</summary>
        Prize,

        /// <summary>Accounts made for it, each with a strong record, apply to a private family.</summary>
        Apply,

        /// <summary>A few accounts found flex honey rooms and keep them alive.</summary>
        Flex,
    }

    private const string PlayerAddress = "127.0.0.1";

    /// <summary>The files that this process keeps beside its strangers' connections.</summary>
    private const int KeptForFiles = 2048;

    public static Command Create()
    {
        var idle = new Option<int>("--idle")
        {
            Description =
                "How many connections the strangers open; fewer than this process may open files (ulimit -n).",
            DefaultValueFactory = _ => 19_000,
        };
        var addresses = new Option<int>("--addresses")
        {
            Description = "From how many loopback addresses they come, and the stream of new ids.",
            DefaultValueFactory = _ => 1,
        };
        var send = new Option<Send>("--send")
        {
            Description = "What each of their connections does.",
            DefaultValueFactory = _ => Send.Nothing,
        };
        var house = new Option<bool>("--house")
        {
            Description = "They come from the player's own address, as behind one router.",
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "How long they keep them open while the player asks.",
            DefaultValueFactory = _ => 40,
        };
        var ids = new Option<int>("--ids")
        {
            Description = "How many new ids they then start with.",
            DefaultValueFactory = _ => 20_000,
        };
        var reopen = new Option<bool>("--reopen")
        {
            Description =
                "Each connection that the server closes is opened again at once from its address, as many as --idle stay open.",
        };
        var serverFiles = new Option<int?>("--server-files")
        {
            Description =
                "The most files that the server may open, below this process's own, so that the strangers can ask for more connections than it has files.",
        };
        var idSeconds = new Option<double>("--ids-seconds")
        {
            Description = "Within how long; a newcomer from the player's address tries to start every five seconds.",
            DefaultValueFactory = _ => 10,
        };
        var entrants = new Option<int>("--entrants")
        {
            Description = "With --send Prize: today's prize entrants before the strangers come.",
            DefaultValueFactory = _ => 100_000,
        };
        var players = new Option<int>("--players")
        {
            Description =
                "With --send Prize, Apply or Flex: honest players of the bead field, each from an address of his own.",
            DefaultValueFactory = _ => 200,
        };
        var holders = new Option<int>("--holders")
        {
            Description = "With --send Flex: the strangers' accounts that found flex rooms, one an address in turn.",
            DefaultValueFactory = _ => 12,
        };
        var command = new Command(
            "strangers",
            "Probes the built server alone with strangers' connections and new ids; prints its memory, the player's answers and the accounts made."
        )
        {
            idle,
            addresses,
            send,
            house,
            seconds,
            ids,
            idSeconds,
            entrants,
            players,
            holders,
            reopen,
            serverFiles,
        };
        command.SetAction(line =>
            Run(
                new Probe(
                    line.GetValue(idle),
                    Math.Max(1, line.GetValue(addresses)),
                    line.GetValue(send),
                    line.GetValue(house),
                    TimeSpan.FromSeconds(line.GetValue(seconds)),
                    line.GetValue(ids),
                    TimeSpan.FromSeconds(line.GetValue(idSeconds))
                )
                {
                    Entrants = line.GetValue(entrants),
                    Players = line.GetValue(players),
                    Holders = line.GetValue(holders),
                    Reopen = line.GetValue(reopen),
                    ServerFiles = line.GetValue(serverFiles),
                }
            )
        );
        return command;
    }

    private sealed record Probe(
        int Connections,
        int Addresses,
        Send Send,
        bool House,
        TimeSpan Length,
        int Ids,
        TimeSpan IdsLength
    )
    {
        public int Entrants { get; init; }
        public int Players { get; init; }
        public int Holders { get; init; }

        /// <summary>Whether each connection that the server closes is opened again, so that as many stay open.</summary>
        public bool Reopen { get; init; }

        /// <summary>The most files that the server may open; null for as many as this process.</summary>
        public int? ServerFiles { get; init; }

        /// <summary>Never 127.0.0.1, which is the player's, unless they share his house.</summary>
        public IPAddress Address(int i) =>
            IPAddress.Parse(House ? PlayerAddress : $"127.0.{1 + i % Addresses / 250}.{10 + i % Addresses % 250}");
    }

    private static int Run(Probe probe)
    {
        if (IsShared(probe.Send))
            return AttackShared(probe);
        var folder = Directory.CreateTempSubdirectory("dorvik-strangers-").FullName;
        var sockets = new List<Socket>();
        using var stop = new CancellationTokenSource();
        var work = new List<Task>();
        try
        {
            // The player saves among his calls, from a record of his own.
            LoadRun.Seed(new ServerOptions(folder, TimeProvider.System, new Random(1)), 1);
            using var server = new ServerProcess(folder, oneAddress: false, probe.ServerFiles);
            // The server keeps the files that it was started with; the strangers' side may need more than it.
            // This process ends where it can't open a file as it starts a thread: its strangers leave it some.
            if (
                FileLimit.RaiseTo(probe.Connections + KeptForFiles) is { } allowed
                && allowed - KeptForFiles < probe.Connections
            )
            {
                Console.Error.WriteLine(
                    $"This process may open {allowed} files: its strangers open {allowed - KeptForFiles} connections, not {probe.Connections}."
                );
                probe = probe with { Connections = (int)allowed - KeptForFiles };
            }
            var settings = new GameSettings().WithServer(server.Address);
            var to = new Uri(server.Address);
            using var http = Client(IPAddress.Parse(PlayerAddress), 16);
            var saver = new LoadPlayer(0, LoadPace.Game);
            var saving = new LoadBudget(int.MaxValue, TimeSpan.FromDays(1));
            saving.Start();
            var random = new Random(1);
            var signing = new Lock();
            string Sign(Request request, string id)
            {
                lock (signing)
                    return request.Sign(settings, new(id, 1), random).Url;
            }
            string Start(string id) => Sign(LoginRequests.GetVersion.With(), id);

            var memory = new List<double> { server.ResidentBytes / 1e6 };
            var files = new List<int> { server.OpenFiles };
            Reopening? reopening = null;
            var system = new List<double> { SocketMemory() };
            var calls = 0L;
            if (probe.Send is Send.Calls or Send.Repeat or Send.Ask)
            {
                var clients = Enumerable
                    .Range(0, Math.Min(probe.Addresses, probe.Connections))
                    .Select(i => Client(probe.Address(i), probe.Connections))
                    .ToList();
                var fresh = 0;
                for (var i = 0; i < probe.Connections; i++)
                {
                    var client = clients[i % clients.Count];
                    work.Add(
                        Task.Run(async () =>
                        {
                            while (!stop.IsCancellationRequested)
                            {
                                var id =
                                    probe.Send is Send.Calls
                                        ? $"stranger-{Interlocked.Increment(ref fresh)}"
                                        : "stranger";
                                try
                                {
                                    using var reply = await client.GetAsync(Start(id), stop.Token);
                                    Interlocked.Increment(ref calls);
                                }
                                catch (Exception error) when (IsRefused(error)) { }
                                if (probe.Send is Send.Ask)
                                    await Pause(TimeSpan.FromSeconds(1.5), stop.Token);
                            }
                        })
                    );
                }
                Thread.Sleep(TimeSpan.FromSeconds(2));
                stop.Token.Register(() => clients.ForEach(client => client.Dispose()));
            }
            else if (probe.Reopen && probe.Send is Send.Nothing)
            {
                reopening = new Reopening(probe, to.Port, stop.Token);
                work.Add(reopening.Start());
                reopening.WaitUntilOpened(TimeSpan.FromSeconds(60));
            }
            else
            {
                var unread = Encoding.ASCII.GetBytes(
                    string.Concat(
                        Enumerable
                            .Range(0, probe.Send is Send.Unread ? 256 : 0)
                            .Select(i =>
                                $"GET {new Uri(Sign(PageRequests.RaidHelp.With(1), $"reader-{i}")).PathAndQuery} HTTP/1.1\r\nHost: {to.Authority}\r\n\r\n"
                            )
                    )
                );
                for (var i = 0; i < probe.Connections; i++)
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    // What this side takes of the replies that it never reads is kept small: the server's is measured.
                    if (probe.Send is Send.Unread)
                        socket.ReceiveBufferSize = 4096;
                    try
                    {
                        socket.Bind(new IPEndPoint(probe.Address(i), 0));
                        socket.Connect(IPAddress.Loopback, to.Port);
                        sockets.Add(socket);
                        if (probe.Send is Send.Trickle or Send.Body)
                            socket.Send(
                                Encoding.ASCII.GetBytes(PostHeaders(to, probe.Send is Send.Body ? 8_000_111 : 60_000))
                            );
                        else if (probe.Send is Send.Unread)
                            socket.Send(unread);
                    }
                    catch (SocketException)
                    {
                        socket.Dispose();
                    }
                }
                if (probe.Send is Send.Body)
                {
                    var filler = new byte[8_000_110];
                    work.Add(
                        Task.WhenAll(
                            sockets.Select(socket =>
                                Task.Run(async () =>
                                {
                                    try
                                    {
                                        await socket.SendAsync(filler, stop.Token);
                                    }
                                    catch (Exception error) when (IsRefused(error)) { }
                                })
                            )
                        )
                    );
                }
                if (probe.Send is Send.Trickle)
                    work.Add(Trickle(sockets, stop.Token));
            }
            Line(
                "strangers_opened",
                probe.Send is Send.Calls or Send.Repeat or Send.Ask ? probe.Connections
                    : reopening is not null ? reopening.Open
                    : sockets.Count
            );
            int OpenNow() => reopening?.Open ?? Open(sockets);

            var (asked, answered, times) = (0, 0, new List<double>());
            var (savesAsked, savesAnswered) = (0, 0);
            var clock = Stopwatch.StartNew();
            var before = Interlocked.Read(ref calls);
            while (clock.Elapsed < probe.Length)
            {
                if (asked == 5)
                    Line("strangers_open_after_5_s", OpenNow());
                var took = Stopwatch.StartNew();
                asked++;
                // Every other call is a save of his record, which needs the store's files.
                if (asked % 2 == 0)
                {
                    savesAsked++;
                    if (saver.SaveOnce(settings, http, saving).GetAwaiter().GetResult() is not null)
                    {
                        (answered, savesAnswered) = (answered + 1, savesAnswered + 1);
                        times.Add(took.Elapsed.TotalMilliseconds);
                    }
                }
                else
                {
                    try
                    {
                        using var reply = http.GetAsync(Start("player")).GetAwaiter().GetResult();
                        if (reply.StatusCode == HttpStatusCode.OK)
                        {
                            answered++;
                            times.Add(took.Elapsed.TotalMilliseconds);
                        }
                    }
                    catch (Exception error) when (IsRefused(error)) { }
                }
                memory.Add(server.ResidentBytes / 1e6);
                files.Add(server.OpenFiles);
                system.Add(SocketMemory());
                Thread.Sleep(TimeSpan.FromSeconds(1) - took.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
            }
            Line("strangers_calls_a_second", (Interlocked.Read(ref calls) - before) / clock.Elapsed.TotalSeconds);
            Line("strangers_open_at_end", OpenNow());
            if (reopening is not null)
                Line("strangers_reopened", reopening.Reopened);
            Line("player_answered", answered);
            Line("player_asked", asked);
            Line("player_p50_ms", times.Count > 0 ? Latencies.Percentile(times, 0.5) : double.NaN);
            Line("player_p99_ms", times.Count > 0 ? Latencies.Percentile(times, 0.99) : double.NaN);
            Line("player_saves_asked", savesAsked);
            Line("player_saves_answered", savesAnswered);
            foreach (var error in saver.Errors.Distinct().Take(3))
                Console.WriteLine($"player_save_error {error}");
            Line("server_files_allowed", server.OpenFilesAllowed);
            Line("server_files_max", files.Max());
            Line("rss_mb_first", memory[0]);
            Line("rss_mb_max", memory.Max());
            Line("rss_mb_last", memory[^1]);
            Line("tcp_buffers_mb_first", system[0]);
            Line("tcp_buffers_mb_max", system.Max());
            stop.Cancel();
            foreach (var socket in sockets)
                socket.Dispose();
            sockets.Clear();
            Task.WaitAll([.. work.Select(task => task.ContinueWith(_ => { }))]);

            // A server that the strangers brought down says how it ended, and the run ends with it.
            Line("server_ended", server.HasExited ? 1 : 0);
            if (server.HasExited)
            {
                Console.WriteLine($"server_ending {server.Ending}");
                return 1;
            }
            NewIds(probe, Start, () => server.ResidentBytes);
            server.Stop();
            Line("store_kb", new FileInfo(Path.Combine(folder, Database.FileName)).Length / 1024.0);
            return 0;
        }
        finally
        {
            stop.Cancel();
            foreach (var socket in sockets)
                socket.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Strangers start with new ids from their addresses, while a newcomer tries to every five seconds.</summary>
    private static void NewIds(Probe probe, Func<string, string> start, Func<long> resident)
    {
        var clients = Enumerable.Range(0, probe.Addresses).Select(i => Client(probe.Address(i), 16)).ToList();
        using var newcomer = Client(IPAddress.Parse(PlayerAddress), 1);
        var (sent, made) = (0, 0);
        var flood = Stopwatch.StartNew();
        var strangers = Task.Run(() =>
            Parallel.For(
                0,
                probe.Ids,
                new ParallelOptions { MaxDegreeOfParallelism = 16 },
                (i, loop) =>
                {
                    if (flood.Elapsed > probe.IdsLength)
                    {
                        loop.Stop();
                        return;
                    }
                    Interlocked.Increment(ref sent);
                    try
                    {
                        var text = clients[i % clients.Count]
                            .GetStringAsync(start($"stranger-new-{i}"))
                            .GetAwaiter()
                            .GetResult();
                        if (text != Words.Error)
                            Interlocked.Increment(ref made);
                    }
                    catch (Exception error) when (IsRefused(error)) { }
                }
            )
        );
        var (tries, inside, first) = (0, 0, double.NaN);
        while (flood.Elapsed < probe.IdsLength && !strangers.IsCompleted)
        {
            tries++;
            try
            {
                if (newcomer.GetStringAsync(start($"newcomer-{tries}")).GetAwaiter().GetResult() != Words.Error)
                {
                    inside++;
                    if (double.IsNaN(first))
                        first = flood.Elapsed.TotalSeconds;
                }
            }
            catch (Exception error) when (IsRefused(error)) { }
            Thread.Sleep(TimeSpan.FromSeconds(5));
        }
        strangers.Wait();
        Line("ids_sent", sent);
        Line("accounts_made", made);
        Line("newcomer_tries", tries);
        Line("newcomer_in", inside);
        Line("newcomer_first_in_s", first);
        Line("rss_mb_after_ids", resident() / 1e6);
        clients.ForEach(client => client.Dispose());
    }

    /// <summary>
    /// Idle connections, each opened again from its address as soon as the server closes it, so that the server is
    /// always asked for as many as it may hold and more.
    /// </summary>
    private sealed class Reopening(Probe probe, int port, CancellationToken stop)
    {
        private int open,
            reopened,
            started;

        /// <summary>How many are open now.</summary>
        public int Open => Volatile.Read(ref open);

        /// <summary>How many were opened again after the server had closed them.</summary>
        public int Reopened => Volatile.Read(ref reopened);

        public Task Start() =>
            Task.WhenAll(Enumerable.Range(0, probe.Connections).Select(i => Task.Run(() => Hold(probe.Address(i)))));

        /// <summary>Waits until each has been opened once, or tried, within the time given.</summary>
        public void WaitUntilOpened(TimeSpan within)
        {
            for (var clock = Stopwatch.StartNew(); Volatile.Read(ref started) < probe.Connections; Thread.Sleep(100))
            {
                if (clock.Elapsed > within)
                    return;
            }
        }

        private async Task Hold(IPAddress from)
        {
            var nothing = new byte[1];
            for (var first = true; !stop.IsCancellationRequested; first = false)
            {
                var connected = false;
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
                {
                    try
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), stop);
                        connected = true;
                        Interlocked.Increment(ref open);
                        if (!first)
                            Interlocked.Increment(ref reopened);
                        if (first)
                            Interlocked.Increment(ref started);
                        // The server sends nothing unasked: this ends as it closes the connection.
                        await socket.ReceiveAsync(nothing, SocketFlags.None, stop);
                    }
                    catch (Exception error) when (IsRefused(error)) { }
                    finally
                    {
                        if (connected)
                            Interlocked.Decrement(ref open);
                        else if (first)
                            Interlocked.Increment(ref started);
                    }
                }
                // Refused, the address tries again a little later.
                if (!connected)
                    await Pause(TimeSpan.FromMilliseconds(100), stop);
            }
        }
    }

    /// <summary>300 bytes a second on each connection, for as long as the server takes them.</summary>
    private static async Task Trickle(List<Socket> sockets, CancellationToken stop)
    {
        var part = new byte[300];
        while (!stop.IsCancellationRequested)
        {
            foreach (var socket in sockets)
            {
                try
                {
                    socket.Send(part, SocketFlags.None, out _);
                }
                catch (ObjectDisposedException) { }
            }
            await Pause(TimeSpan.FromSeconds(1), stop);
        }
    }

    /// <summary>What the system's TCP buffers hold on the whole machine, in megabytes; NaN where it can't be read.</summary>
    private static double SocketMemory()
    {
        const string Stat = "/proc/net/sockstat";
        var line = File.Exists(Stat) ? File.ReadLines(Stat).FirstOrDefault(line => line.StartsWith("TCP:")) : null;
        var words = line?.Split(' ') ?? [];
        var at = Array.IndexOf(words, "mem");
        return at > 0 && long.TryParse(words[at + 1], out var pages)
            ? pages * Environment.SystemPageSize / 1e6
            : double.NaN;
    }

    private static string PostHeaders(Uri to, int length) =>
        $"POST {PetRequests.Script.Path} HTTP/1.1\r\nHost: {to.Authority}\r\n"
        + $"Content-Type: multipart/form-data; boundary=strangers\r\nContent-Length: {length}\r\n\r\n";

    private static HttpClient Client(IPAddress from, int connections) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                MaxConnectionsPerServer = connections,
                PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5),
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                    {
                        NoDelay = true,
                    };
                    try
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        )
        {
            Timeout = TimeSpan.FromSeconds(5),
        };

    private static bool IsRefused(Exception error) =>
        error
            is HttpRequestException
                or TaskCanceledException
                or OperationCanceledException
                or SocketException
                or IOException
                or ObjectDisposedException;

    private static async Task Pause(TimeSpan length, CancellationToken stop)
    {
        try
        {
            await Task.Delay(length, stop);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>How many of the connections the server has not closed.</summary>
    private static int Open(List<Socket> sockets) => sockets.Count(IsOpen);

    /// <summary>
    /// Whether the server still holds the connection: one that it reset, or ended with nothing left to read, it does not.
    /// </summary>
    private static bool IsOpen(Socket socket)
    {
        try
        {
            if ((int)socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error)! != 0)
            {
                socket.Dispose();
                return false;
            }
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    private static void Line(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}
