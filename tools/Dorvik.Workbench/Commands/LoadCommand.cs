using System.CommandLine;
using System.Diagnostics;

namespace Dorvik.Workbench;

/// <summary>
/// Starts the server alone, as the program's server mode does, and lets simulated players talk to it on loopback as
/// the game does in the bead dungeon's field. Prints how many requests it answered, how fast, and the store's size.
/// </summary>
internal static class LoadCommand
{
    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 100 };
        var seconds = new Option<double>("--seconds")
        {
            Description = "The time limit of the run.",
            DefaultValueFactory = _ => 30,
        };
        var requests = new Option<int>("--requests")
        {
            Description = "The run ends once so many requests have been sent.",
            DefaultValueFactory = _ => 1_000_000,
        };
        var command = new Command(
            "load",
            "Drives simulated players against the local server: presence once a second, chat, moves between floors, a save every two minutes."
        )
        {
            players,
            seconds,
            requests,
        };
        command.SetAction(line =>
        {
            var result = LoadRun.Run(
                line.GetValue(players),
                TimeSpan.FromSeconds(line.GetValue(seconds)),
                line.GetValue(requests)
            );
            result.Print(Console.Out);
            return result.Errors == 0 ? 0 : 1;
        });
        return command;
    }
}

/// <summary>What a load run measured.</summary>
internal sealed record LoadResult(
    int Players,
    int Requests,
    TimeSpan Elapsed,
    IReadOnlyList<LoadTiming> Timings,
    int Errors,
    long DatabaseBytes,
    IReadOnlyList<string> FirstErrors
)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;

    public void Print(TextWriter output)
    {
        Line(output, "players", Players);
        Line(output, "requests", Requests);
        Line(output, "requests_per_s", RequestsPerSecond);
        var all = Timings.Select(timing => timing.Milliseconds).ToList();
        Line(output, "p50_ms", Latencies.Percentile(all, 0.5));
        Line(output, "p99_ms", Latencies.Percentile(all, 0.99));
        Line(output, "errors", Errors);
        Line(output, "database_mb", DatabaseBytes / 1024.0 / 1024.0);
        foreach (var operation in Timings.GroupBy(timing => timing.Operation).OrderBy(group => group.Key))
        {
            var times = operation.Select(timing => timing.Milliseconds).ToList();
            Line(output, $"requests_{operation.Key}", times.Count);
            Line(output, $"p50_ms_{operation.Key}", Latencies.Percentile(times, 0.5));
            Line(output, $"p99_ms_{operation.Key}", Latencies.Percentile(times, 0.99));
        }
        foreach (var error in FirstErrors)
            output.WriteLine($"error {error}");
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}

internal static class Latencies
{
    /// <summary>The value under which this share of the values lies; 0 for none.</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(share * sorted.Count) - 1)];
    }
}

/// <summary>One run: a server of its own in a folder that is thrown away, and its players.</summary>
internal static class LoadRun
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static LoadResult Run(int players, TimeSpan limit, int maxRequests, Action<LoadPlayer[]>? prepare = null)
    {
        // The players wait on their replies many at once; the server must not wait for the pool to grow.
        ThreadPool.SetMinThreads(Math.Max(Environment.ProcessorCount * 4, 64), Environment.ProcessorCount);
        var folder = Directory.CreateTempSubdirectory("dorvik-load-").FullName;
        try
        {
            var log = new RecordingLog();
            LoadResult result;
            using (
                var server = LocalServer.Start(
                    // Every simulated player comes from loopback.
                    new ServerOptions(folder, TimeProvider.System, new Random(1))
                    {
                        Log = log,
                        Limits = new ServerLimits().ForOneMachine(),
                    }
                )
            )
            {
                var settings = new GameSettings().WithServer(server.Address);
                using var http = new HttpClient(
                    new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = int.MaxValue }
                )
                {
                    Timeout = TimeSpan.FromSeconds(30),
                };
                // One more player first, so that the server's code is compiled before anything is timed.
                var warmUp = new LoadBudget(maxRequests, WarmUp);
                var first = LoadPlayer.Open(server, settings, http, warmUp, players);
                warmUp.Start();
                first.Play().Wait();

                var budget = new LoadBudget(maxRequests, limit);
                var crowd = Enumerable
                    .Range(0, players)
                    .Select(index => LoadPlayer.Open(server, settings, http, budget, index))
                    .ToArray();
                prepare?.Invoke(crowd);
                budget.Start();
                Task.WaitAll(crowd.Select(player => Task.Run(player.Play)));
                var elapsed = budget.Elapsed;
                var serverErrors = log.TakeErrors();
                result = new LoadResult(
                    players,
                    budget.Sent,
                    elapsed,
                    [.. crowd.SelectMany(player => player.Timings)],
                    crowd.Sum(player => player.Errors.Count) + serverErrors.Count,
                    DatabaseBytes(folder),
                    [
                        .. crowd
                            .SelectMany(player => player.Errors)
                            .Concat(serverErrors.Select(error => error.Split('\n')[0]))
                            .Distinct()
                            .Take(5),
                    ]
                );
            }
            return result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The store with its journal, which holds what is not yet copied into it.</summary>
    private static long DatabaseBytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles(Database.FileName + "*").Sum(file => file.Length);
}

/// <summary>The run's bounds, shared by all its players.</summary>
internal sealed class LoadBudget(int maxRequests, TimeSpan limit)
{
    private readonly Stopwatch clock = new();
    private int sent;

    public int Sent => Math.Min(sent, maxRequests);

    public TimeSpan Elapsed => clock.Elapsed;

    public bool Over => clock.Elapsed >= limit || Volatile.Read(ref sent) >= maxRequests;

    public void Start() => clock.Start();

    /// <summary>Takes one request from the budget, or says that there is none left.</summary>
    public bool Take() => clock.Elapsed < limit && Interlocked.Increment(ref sent) <= maxRequests;
}
