using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Dorvik.Workbench;

/// <summary>
/// Starts the built server alone, with the limits of a real one, and lets strangers at it on loopback: connections that
/// send nothing, from one address or many, and then a stream of new ids. A player beside them asks once a second.
/// </summary>
internal static class StrangersCommand
{
    public static Command Create()
    {
        var idle = new Option<int>("--idle")
        {
            Description =
                "How many connections the strangers open and leave idle; fewer than this process may open files (ulimit -n).",
            DefaultValueFactory = _ => 19_000,
        };
        var addresses = new Option<int>("--addresses")
        {
            Description = "From how many loopback addresses they come.",
            DefaultValueFactory = _ => 1,
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "How long they keep them open while the player asks.",
            DefaultValueFactory = _ => 40,
        };
        var ids = new Option<int>("--ids")
        {
            Description = "How many new ids they then start with, within ten seconds.",
            DefaultValueFactory = _ => 20_000,
        };
        var command = new Command(
            "strangers",
            "Probes the built server alone with idle connections and new ids; prints its memory, the player's answers and the accounts made."
        )
        {
            idle,
            addresses,
            seconds,
            ids,
        };
        command.SetAction(line =>
            Run(
                line.GetValue(idle),
                Math.Max(1, line.GetValue(addresses)),
                TimeSpan.FromSeconds(line.GetValue(seconds)),
                line.GetValue(ids)
            )
        );
        return command;
    }

    private static int Run(int idle, int addresses, TimeSpan length, int ids)
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-strangers-").FullName;
        var sockets = new List<Socket>();
        try
        {
            using var server = new ServerProcess(folder, oneAddress: false);
            var settings = new GameSettings().WithServer(server.Address);
            var to = new Uri(server.Address);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
            {
                Timeout = TimeSpan.FromSeconds(5),
            };
            var random = new Random(1);
            string Start(string id) => LoginRequests.GetVersion.With().Sign(settings, new(id, 1), random).Url;

            var memory = new List<double> { server.ResidentBytes / 1e6 };
            for (var i = 0; i < idle; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Never 127.0.0.1, which is the player's.
                    var host = i % addresses;
                    socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.{1 + host / 250}.{10 + host % 250}"), 0));
                    socket.Connect(IPAddress.Loopback, to.Port);
                    sockets.Add(socket);
                }
                catch (SocketException)
                {
                    socket.Dispose();
                }
            }
            Line("idle_opened", sockets.Count);

            var (asked, answered, times) = (0, 0, new List<double>());
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < length)
            {
                if (asked == 5)
                    Line("idle_open_after_5_s", Open(sockets));
                var took = Stopwatch.StartNew();
                asked++;
                try
                {
                    using var reply = http.GetAsync(Start("player")).GetAwaiter().GetResult();
                    if (reply.StatusCode == HttpStatusCode.OK)
                        answered++;
                }
                catch (Exception error) when (error is HttpRequestException or TaskCanceledException or SocketException)
                { }
                times.Add(took.Elapsed.TotalMilliseconds);
                memory.Add(server.ResidentBytes / 1e6);
                Thread.Sleep(TimeSpan.FromSeconds(1) - took.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
            }
            Line("idle_open_at_end", Open(sockets));
            Line("player_answered", answered);
            Line("player_asked", asked);
            Line("player_p99_ms", Latencies.Percentile(times, 0.99));
            Line("rss_mb_first", memory[0]);
            Line("rss_mb_max", memory.Max());
            Line("rss_mb_last", memory[^1]);
            foreach (var socket in sockets)
                socket.Dispose();
            sockets.Clear();

            var (sent, made) = (0, 0);
            var flood = Stopwatch.StartNew();
            Parallel.For(
                0,
                ids,
                new ParallelOptions { MaxDegreeOfParallelism = 16 },
                (i, loop) =>
                {
                    if (flood.Elapsed > TimeSpan.FromSeconds(10))
                    {
                        loop.Stop();
                        return;
                    }
                    Interlocked.Increment(ref sent);
                    try
                    {
                        var text = http.GetStringAsync(Start($"stranger-{i}")).GetAwaiter().GetResult();
                        if (text != Words.Error)
                            Interlocked.Increment(ref made);
                    }
                    catch (Exception error)
                        when (error is HttpRequestException or TaskCanceledException or SocketException) { }
                }
            );
            Line("ids_sent", sent);
            Line("accounts_made", made);
            server.Stop();
            Line("store_kb", new FileInfo(Path.Combine(folder, Database.FileName)).Length / 1024.0);
            return 0;
        }
        finally
        {
            foreach (var socket in sockets)
                socket.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>How many of the connections the server has not closed.</summary>
    private static int Open(List<Socket> sockets) => sockets.Count(IsOpen);

    /// <summary>Whether the server still holds the connection; one that it reset is no longer connected at all.</summary>
    private static bool IsOpen(Socket socket)
    {
        try
        {
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static void Line(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}
