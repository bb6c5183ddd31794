using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>
/// Drives players against the built program's server, kills it with SIGKILL at random moments while they play, starts
/// it again on the same data folder, and checks that every save whose reply said it was done is in the store.
/// </summary>
internal static class CrashesCommand
{
    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 30 };
        var kills = new Option<int>("--kills") { Description = "How many kills.", DefaultValueFactory = _ => 6 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var fault = new Option<bool>("--fault")
        {
            Description = "Plants the server's test fault of replying before the commit; the check must then fail.",
        };
        var command = new Command(
            "crashes",
            "Kills the server with SIGKILL under load and starts it again, again and again; exits 1 if a save that was answered as done is not in the store after a kill."
        )
        {
            players,
            kills,
            seed,
            fault,
        };
        command.SetAction(line =>
            Crashes.Run(
                line.GetValue(players),
                line.GetValue(kills),
                line.GetValue(seed),
                line.GetValue(fault),
                Console.Out
            )
                ? 0
                : 1
        );
        return command;
    }
}

internal static class Crashes
{
    /// <summary>Saves five times a second and polls every other, so that most kills come in the middle of a save.</summary>
    private static readonly LoadPace Pace = LoadPace.Game with
    {
        Poll = TimeSpan.FromSeconds(2),
        Save = TimeSpan.FromSeconds(0.2),
    };

    private static readonly TimeSpan ArriveWithin = TimeSpan.FromSeconds(0.5);

    /// <summary>The seconds after the arrivals and the first saves within which a kill comes, at any moment.</summary>
    private static readonly (double From, double To) KillAfter = (0.5, 2.5);

    /// <returns>Whether every save that was answered as done outlived every kill.</returns>
    public static bool Run(int players, int kills, int seed, bool fault, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-crashes-").FullName;
        try
        {
            var options = new ServerOptions(folder, TimeProvider.System, new Random(seed));
            LoadRun.Seed(options, players);
            var crowd = Enumerable.Range(0, players).Select(index => new LoadPlayer(index, Pace)).ToArray();
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
            {
                Timeout = TimeSpan.FromSeconds(30),
            };
            (string, string)[] planted = fault
                ? [(ServerOptions.FaultVariable, ServerOptions.ReplyBeforeCommitFault)]
                : [];
            var random = new Random(seed);
            var (lost, failed, done) = (0, 0, 0);
            for (var kill = 1; kill <= kills; kill++)
            {
                var before = crowd.Sum(player => player.SavesDone);
                TimeSpan killedAt;
                DateTimeOffset killedWhen;
                List<string> serverErrors,
                    serverLog;
                using (var server = new ServerProcess(folder, planted))
                {
                    var settings = new GameSettings().WithServer(server.Address);
                    var budget = new LoadBudget(int.MaxValue, TimeSpan.FromMinutes(1));
                    budget.Start();
                    var playing = crowd
                        .Select((player, index) => player.Play(settings, http, budget, ArriveWithin * index / players))
                        .ToArray();
                    try
                    {
                        ChildProcess.Until(
                            "the players have arrived",
                            () => crowd.All(player => player.Arrived is not null),
                            10
                        );
                        // As many saves answered as there are players before the kill's moment is drawn, so that each
                        // kill has saves to tell of, however busy the machine is.
                        ChildProcess.Until(
                            "the players' saves are answered",
                            () => crowd.Sum(player => player.SavesDone) - before >= players,
                            10
                        );
                        Thread.Sleep(
                            TimeSpan.FromSeconds(KillAfter.From + random.NextDouble() * (KillAfter.To - KillAfter.From))
                        );
                    }
                    catch (TimeoutException)
                    {
                        Tell(output, $"kill {kill}: the server's log", server.LastLines());
                        throw;
                    }
                    server.Kill();
                    (killedAt, killedWhen) = (budget.Elapsed, TimeProvider.System.GetLocalNow());
                    budget.Stop();
                    Task.WaitAll(playing);
                    (serverErrors, serverLog) = (server.TakeErrors(), server.LastLines());
                }

                // The requests under way at the kill fail, and a refusal or an error status is a fault of its own, as
                // is an error in the server's log.
                var errors = crowd
                    .SelectMany(player => player.Errors)
                    .Where(error => !error.EndsWith("Exception"))
                    .Concat(serverErrors)
                    .ToList();
                foreach (var player in crowd)
                    player.Errors.Clear();
                var restart = new RecordingLog();
                var stored = StoredDalgona(options with { Log = restart }, crowd);
                var missing = crowd
                    .Where((player, i) => stored[i] < LoadPlayer.FirstDalgona + player.SavesDone)
                    .ToList();
                var unsent = crowd
                    .Where((player, i) => stored[i] > LoadPlayer.FirstDalgona + player.SavesSent)
                    .ToList();
                (lost, failed, done) = (
                    lost + missing.Count + unsent.Count,
                    failed + errors.Count,
                    crowd.Sum(player => player.SavesDone)
                );
                output.WriteLine(
                    FormattableString.Invariant(
                        $"kill {kill} after {killedAt.TotalSeconds:0.00} s: {done - before} saves done, {missing.Count} players lost the last, {unsent.Count} hold one never sent, {errors.Count} errors"
                    )
                );
                foreach (var error in errors.Distinct().Take(3))
                    output.WriteLine($"error {error}");
                if (missing.Count + unsent.Count + errors.Count == 0)
                    continue;

                // What tells a change truly lost from a fault of the check: the saves themselves, when their replies
                // came against the kill, and what the server and the next start of the store said around it.
                foreach (var player in missing.Concat(unsent).Take(5))
                {
                    var held = stored[Array.IndexOf(crowd, player)] - LoadPlayer.FirstDalgona;
                    output.WriteLine(
                        FormattableString.Invariant(
                            $"{player.Sender.Id}: save {player.SavesDone} of {player.SavesSent} sent answered as done {(killedAt - player.SaveDoneAt).TotalMilliseconds:0} ms before the kill, the store holds save {held}"
                        )
                    );
                }
                Tell(output, $"The server's log, killed at {killedWhen:HH:mm:ss.fff}", serverLog.TakeLast(40));
                Tell(output, "The store's next start", [.. restart.Warnings, .. restart.TakeErrors()]);
                // A save lost is the check failed: the kills after it would tell no more.
                if (lost > 0)
                    break;
            }

            // A check that no save reached proves nothing.
            var enough = lost > 0 || done >= players * kills;
            output.WriteLine($"saves_done {done}");
            output.WriteLine($"lost {lost}");
            output.WriteLine($"errors {failed}");
            if (!enough)
                output.WriteLine($"Too few saves were answered to tell: {done}, fewer than {players * kills}.");
            return enough && lost == 0 && failed == 0;
        }
        catch (Exception error)
        {
            // Told whole, with where it came from: a check that can't go on is a failure, and the reason must be kept.
            output.WriteLine($"The check could not go on: {error}");
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Tell(TextWriter output, string heading, IEnumerable<string> lines)
    {
        output.WriteLine($"{heading}:");
        foreach (var line in lines)
            output.WriteLine($"  {line}");
    }

    /// <summary>What each player's record holds now, read straight from the store while no server runs.</summary>
    private static long[] StoredDalgona(ServerOptions options, LoadPlayer[] crowd)
    {
        using var server = LocalServer.Start(options with { Durable = false });
        return [.. crowd.Select(player => server.Transact(player.Sender.Id, call => call.Record._My_Dalgona))];
    }
}
