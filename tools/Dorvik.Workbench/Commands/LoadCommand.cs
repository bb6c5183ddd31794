using System.CommandLine;
using System.Diagnostics;

namespace Dorvik.Workbench;

/// <summary>
/// Starts the built program's server mode, and lets simulated players talk to it on loopback as the game does in the
/// bead dungeon's field, arriving over a while as in a busy hour. Prints how many requests it answered, how fast once
/// everyone had arrived and for the arrivals themselves, the store's size, and what the server cost in memory and cores.
/// </summary>
internal static class LoadCommand
{
    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 100 };
        var arrive = new Option<double?>("--arrive")
        {
            Description =
                "The seconds over which the players arrive, one after another; by default one for each hundred.",
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "How long they go on playing once every one has arrived.",
            DefaultValueFactory = _ => 30,
        };
        var requests = new Option<int>("--requests")
        {
            Description = "The run ends once so many requests have been sent.",
            DefaultValueFactory = _ => 10_000_000,
        };
        var connections = new Option<int?>("--connections")
        {
            Description =
                "The most connections that the players share, more requests at once waiting for one; by default one for each player, as each game has its own.",
        };
        var family = new Option<int>("--family")
        {
            Description =
                "Adds a family at its most members, so many of whom ask every call of the family scene back to back beside the players.",
        };
        var inProcess = new Option<bool>("--in-process")
        {
            Description =
                "Runs the server in this process instead of the built program; its memory and cores are then the whole process's.",
        };
        var command = new Command(
            "load",
            "Drives simulated players against the server: presence once a second, chat, moves between floors, a save every two minutes."
        )
        {
            players,
            arrive,
            seconds,
            requests,
            connections,
            family,
            inProcess,
        };
        command.SetAction(line =>
        {
            var count = line.GetValue(players);
            var result = LoadRun.Run(
                new LoadPlan(
                    count,
                    TimeSpan.FromSeconds(line.GetValue(arrive) ?? count / 100.0),
                    TimeSpan.FromSeconds(line.GetValue(seconds)),
                    line.GetValue(requests)
                )
                {
                    Connections = line.GetValue(connections),
                    FamilyAskers = line.GetValue(family),
                    InProcess = line.GetValue(inProcess),
                }
            );
            result.Print(Console.Out);
            return result.Errors == 0 ? 0 : 1;
        });
        return command;
    }
}

/// <summary>What a load run does.</summary>
/// <param name="Arrive">The time over which the players arrive, evenly spread.</param>
/// <param name="Steady">How long the run goes on once all have arrived.</param>
internal sealed record LoadPlan(int Players, TimeSpan Arrive, TimeSpan Steady, int MaxRequests)
{
    /// <summary>
    /// The most connections that the players share. Each waits for one reply at a time, so one for each is as many as
    /// they ever use; only as many as are under way at once are opened.
    /// </summary>
    public int? Connections { get; init; }

    public bool InProcess { get; init; }

    /// <summary>So many members of a family at its most members ask the family scene's calls back to back; none without one.</summary>
    public int FamilyAskers { get; init; }

    public LoadPace Pace { get; init; } = LoadPace.Game;
}

/// <summary>What the server cost while the players played.</summary>
/// <param name="WholeProcess">Whether the figures are of a process that ran the players too.</param>
/// <param name="IdleBytes">Its resident memory before the players arrived, once the first had warmed it up.</param>
/// <param name="Cores">The cores that it kept busy, on average, once all had arrived.</param>
internal sealed record ServerCost(bool WholeProcess, long IdleBytes, long EndBytes, double Cores);

/// <summary>What a load run measured.</summary>
/// <param name="SteadyFrom">When the last player's arrival was answered, on the run's clock.</param>
internal sealed record LoadResult(
    int Players,
    int Requests,
    TimeSpan Elapsed,
    IReadOnlyList<LoadTiming> Timings,
    TimeSpan SteadyFrom,
    int Errors,
    long DatabaseBytes,
    ServerCost Cost,
    double ClientCores,
    IReadOnlyList<string> FirstErrors
)
{
    /// <summary>The round trips of the family's calls, once every player had arrived; none without a family.</summary>
    public IReadOnlyList<LoadTiming> FamilyCalls { get; init; } = [];

    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;

    /// <summary>The requests sent once every player had arrived.</summary>
    public List<double> Steady => [.. Timings.Where(timing => timing.Start >= SteadyFrom).Select(MillisecondsOf)];

    public List<double> Arrivals => [.. Timings.Where(timing => timing.Arrival).Select(MillisecondsOf)];

    public void Print(TextWriter output)
    {
        Line(output, "players", Players);
        Line(output, "requests", Requests);
        Line(output, "requests_per_s", RequestsPerSecond);
        var steady = Steady;
        Line(output, "steady_requests", steady.Count);
        Line(output, "p50_ms", Latencies.Percentile(steady, 0.5));
        Line(output, "p99_ms", Latencies.Percentile(steady, 0.99));
        Line(output, "arrival_p50_ms", Latencies.Percentile(Arrivals, 0.5));
        Line(output, "arrival_p99_ms", Latencies.Percentile(Arrivals, 0.99));
        Line(output, "all_p99_ms", Latencies.Percentile([.. Timings.Select(MillisecondsOf)], 0.99));
        Line(output, "errors", Errors);
        Line(output, "database_mb", DatabaseBytes / 1024.0 / 1024.0);
        var who = Cost.WholeProcess ? "process" : "server";
        Line(output, $"{who}_idle_mb", Cost.IdleBytes / 1024.0 / 1024.0);
        Line(output, $"{who}_rss_mb", Cost.EndBytes / 1024.0 / 1024.0);
        Line(output, $"{who}_kb_per_player", (Cost.EndBytes - Cost.IdleBytes) / 1024.0 / Math.Max(1, Players));
        Line(output, $"{who}_cores", Cost.Cores);
        Line(output, $"{who}_cpu_share", Cost.Cores / Environment.ProcessorCount);
        if (!Cost.WholeProcess)
            Line(output, "client_cores", ClientCores);
        if (FamilyCalls.Count > 0)
        {
            var all = FamilyCalls.Select(MillisecondsOf).ToList();
            Line(output, "family_calls", all.Count);
            Line(output, "family_p50_ms", Latencies.Percentile(all, 0.5));
            Line(output, "family_p99_ms", Latencies.Percentile(all, 0.99));
            foreach (var operation in FamilyCalls.GroupBy(timing => timing.Operation).OrderBy(group => group.Key))
            {
                var times = operation.Select(MillisecondsOf).ToList();
                Line(output, $"family_p50_ms_{operation.Key}", Latencies.Percentile(times, 0.5));
                Line(output, $"family_p99_ms_{operation.Key}", Latencies.Percentile(times, 0.99));
            }
        }
        foreach (var operation in Timings.GroupBy(timing => timing.Operation).OrderBy(group => group.Key))
        {
            var times = operation.Select(MillisecondsOf).ToList();
            Line(output, $"requests_{operation.Key}", times.Count);
            Line(output, $"p50_ms_{operation.Key}", Latencies.Percentile(times, 0.5));
            Line(output, $"p99_ms_{operation.Key}", Latencies.Percentile(times, 0.99));
        }
        foreach (var error in FirstErrors)
            output.WriteLine($"error {error}");
    }

    private static double MillisecondsOf(LoadTiming timing) => timing.Milliseconds;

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

    /// <summary>
    /// The files that the players' connections leave to this process and to its server: the server's own bound on its
    /// connections lies 2,048 below its files, and the store and the runtime need some more.
    /// </summary>
    private const int KeptForFiles = 4096;

    /// <summary>How much later than planned the last arrival may be answered, and the steady part still last its time.</summary>
    private static readonly TimeSpan LateArrivals = TimeSpan.FromMinutes(2);

    public static LoadResult Run(LoadPlan plan, Action<LoadPlayer[]>? prepare = null)
    {
        // The players wait on their replies many at once; the pool must not wait to grow.
        ThreadPool.SetMinThreads(Math.Max(Environment.ProcessorCount * 4, 64), Environment.ProcessorCount);
        // The server started from here holds as many connections as the players, and bounds them by its files. Both
        // processes end where they can't open a file as they start a thread, so the players share fewer connections
        // where there are more of them than the files allow.
        var files = FileLimit.RaiseToMost() ?? long.MaxValue;
        var connections = (int)Math.Min(plan.Connections ?? plan.Players + 1, Math.Max(16, files - KeptForFiles));
        if (connections < (plan.Connections ?? plan.Players + 1))
            Console.Error.WriteLine(
                $"This process and its server may open {files} files each: the players share {connections} connections."
            );
        var folder = Directory.CreateTempSubdirectory("dorvik-load-").FullName;
        try
        {
            var log = new RecordingLog();
            // Every simulated player comes from loopback.
            var options = new ServerOptions(folder, TimeProvider.System, new Random(1))
            {
                Log = log,
                Limits = new ServerLimits().ForOneMachine(),
            };
            using var local = plan.InProcess ? LocalServer.Start(options) : null;
            // The family's members are numbered after the players and the one who warms the server up.
            var family = plan.FamilyAskers > 0 ? new LoadFamily(plan.Players + 1, plan.FamilyAskers) : null;
            if (local is null)
                Seed(options, plan.Players + 1, family);
            else
                Seed(local, plan.Players + 1, family);
            using var child = plan.InProcess ? null : new ServerProcess(folder);
            var server = new Measured(child, log);

            using var http = new HttpClient(
                new SocketsHttpHandler
                {
                    UseProxy = false,
                    MaxConnectionsPerServer = connections,
                    PooledConnectionIdleTimeout = TimeSpan.FromSeconds(20),
                }
            )
            {
                Timeout = TimeSpan.FromSeconds(30),
            };
            var settings = new GameSettings().WithServer(child?.Address ?? local!.Address);

            // One more player first, so that the server's code is compiled before anything is timed.
            var warmUp = new LoadBudget(plan.MaxRequests, WarmUp);
            warmUp.Start();
            new LoadPlayer(plan.Players, plan.Pace).Play(settings, http, warmUp, TimeSpan.Zero).Wait();

            var crowd = Enumerable.Range(0, plan.Players).Select(index => new LoadPlayer(index, plan.Pace)).ToArray();
            prepare?.Invoke(crowd);
            var spread = new Random(plan.Players);
            var arrivals = crowd
                .Select((_, index) => plan.Arrive * ((index + spread.NextDouble()) / plan.Players))
                .ToArray();
            var idle = server.ResidentBytes;
            // Until the steady part has lasted its time, however late the last arrival is answered, within a bound.
            var budget = new LoadBudget(plan.MaxRequests, plan.Arrive + plan.Steady + LateArrivals);
            var client = Process.GetCurrentProcess();
            budget.Start();
            var playing = crowd
                .Select((player, index) => player.Play(settings, http, budget, arrivals[index]))
                .Concat(family?.Ask(settings, http, budget) ?? [])
                .ToArray();

            // The cores are counted from the moment that all have arrived, as the steady latencies are. A server that
            // ends under the players ends the run, which says why.
            while (!Task.WaitAll(playing, 20) && crowd.Any(player => player.Arrived is null) && server.Runs(budget)) { }
            var (steadyAt, serverTime, clientTime) = (budget.Elapsed, server.ProcessorTime, client.TotalProcessorTime);
            budget.EndBy(steadyAt + plan.Steady);
            while (!Task.WaitAll(playing, 20) && server.Runs(budget)) { }
            Task.WaitAll(playing);
            var elapsed = budget.Elapsed;
            var steadyFor = (elapsed - steadyAt).TotalSeconds;
            client.Refresh();
            var cost = new ServerCost(
                child is null,
                idle,
                server.ResidentBytes,
                (server.ProcessorTime - serverTime).TotalSeconds / steadyFor
            );
            var serverErrors = server.TakeErrors();
            if (child is { HasExited: true })
                serverErrors.Insert(0, child.Ending);
            var steadyFrom = crowd.Max(player => player.Arrived) ?? elapsed;
            return new LoadResult(
                plan.Players,
                budget.Sent,
                elapsed,
                [.. crowd.SelectMany(player => player.Timings)],
                steadyFrom,
                crowd.Sum(player => player.Errors.Count) + (family?.Errors ?? 0) + serverErrors.Count,
                DatabaseBytes(folder),
                cost,
                (client.TotalProcessorTime - clientTime).TotalSeconds / steadyFor,
                [
                    .. serverErrors
                        .Select(error => error.Split('\n')[0])
                        .Concat(crowd.Concat(family?.Askers ?? []).SelectMany(player => player.Errors))
                        .Distinct()
                        .Take(5),
                ]
            )
            {
                FamilyCalls = family?.Steady(steadyFrom) ?? [],
            };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Opens the accounts of so many players, from the first on, and the family's after them.</summary>
    public static void Seed(LocalServer server, int players, LoadFamily? family = null)
    {
        // Side by side, so that the server commits them together.
        Parallel.For(
            0,
            players,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            index => LoadPlayer.Seed(server, index)
        );
        family?.Seed(server);
    }

    /// <summary>Opens the accounts in the store before the built program's server starts on it; seeding needs no disk waits.</summary>
    public static void Seed(ServerOptions options, int players, LoadFamily? family = null)
    {
        using var server = LocalServer.Start(options with { Durable = false });
        Seed(server, players, family);
    }

    /// <summary>The store with its journal, which holds what is not yet copied into it.</summary>
    internal static long DatabaseBytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles(Database.FileName + "*").Sum(file => file.Length);

    /// <summary>The server's process where it runs alone, this one where it runs here.</summary>
    private sealed class Measured(ServerProcess? child, RecordingLog log)
    {
        private readonly Process self = Process.GetCurrentProcess();

        public long ResidentBytes => child?.ResidentBytes ?? Refreshed.WorkingSet64;

        public TimeSpan ProcessorTime => child?.ProcessorTime ?? Refreshed.TotalProcessorTime;

        public List<string> TakeErrors() => [.. log.TakeErrors(), .. child?.TakeErrors() ?? []];

        /// <summary>Whether the server still runs; where it has ended, the run's players stop.</summary>
        public bool Runs(LoadBudget budget)
        {
            if (child is not { HasExited: true })
                return true;
            budget.Stop();
            return false;
        }

        private Process Refreshed
        {
            get
            {
                self.Refresh();
                return self;
            }
        }
    }
}

/// <summary>The run's bounds, shared by all its players.</summary>
internal sealed class LoadBudget(int maxRequests, TimeSpan limit)
{
    private long limitTicks = limit.Ticks;
    private readonly Stopwatch clock = new();
    private int sent;
    private volatile bool stopped;

    public int Sent => Math.Min(sent, maxRequests);

    public TimeSpan Elapsed => clock.Elapsed;

    public bool Over => stopped || clock.Elapsed >= Limit || Volatile.Read(ref sent) >= maxRequests;

    public void Start() => clock.Start();

    /// <summary>Ends the run before its time: no request is sent after this.</summary>
    public void Stop() => stopped = true;

    /// <summary>Takes one request from the budget, or says that there is none left.</summary>
    public bool Take() => !stopped && clock.Elapsed < Limit && Interlocked.Increment(ref sent) <= maxRequests;

    /// <summary>Moves the end of the run, on its clock, sooner than its limit.</summary>
    public void EndBy(TimeSpan end) => Interlocked.Exchange(ref limitTicks, Math.Min(limitTicks, end.Ticks));

    private TimeSpan Limit => TimeSpan.FromTicks(Interlocked.Read(ref limitTicks));
}
