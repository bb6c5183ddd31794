/*
 * Builds the "climb" command, whose action runs one of three plays: a timed climb, a round of the
 * scenes, or a tap on each door. Each play makes its own Climber from the seed, disposes it at the
 * end, and writes its results to the console. The climb and the scene round turn a PlayException
 * into a line on the error stream and exit code 1, and still print what was reached until then.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Dorvik.Workbench;

/// <summary>Lets the scripted new player climb for a while, and tells how far he got.</summary>
internal static class ClimbCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours")
        {
            Description = "Hours on the game's clock.",
            DefaultValueFactory = _ => 8,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // Without a default factory the value is 0 when the option is left out, which turns the
        // progress lines off.
        var every = new Option<double>("--every")
        {
            Description = "Prints how the hero stands every so many minutes on the game's clock.",
        };
        var scenes = new Option<bool>("--scenes")
        {
            Description =
                "Goes through every door once instead, from a late player's record, with a restart after each scene.",
        };
        var days = new Option<int>("--days")
        {
            Description = "With --scenes, goes through them again on each further morning.",
            DefaultValueFactory = _ => 1,
        };
        var only = new Option<string[]>("--scene")
        {
            Description = "With --scenes, only the scenes named, such as \"bead dungeon\".",
        };
        var doors = new Option<bool>("--doors")
        {
            Description = "Taps every door of the main scene as a new player instead, and prints what each answers.",
        };
        var command = new Command("climb", "Plays a new account by taps alone, and prints the stages it passes.")
        {
            doors,
            hours,
            seed,
            every,
            scenes,
            days,
            only,
        };
        // The doors are checked first, so --doors wins over --scenes, and the timed climb runs
        // only when neither is given. An empty list of scene names is passed on as null.
        command.SetAction(line =>
            line.GetValue(doors) ? KnockOnDoors(line.GetValue(seed))
            : line.GetValue(scenes)
                ? VisitScenes(
                    line.GetValue(seed),
                    line.GetValue(only) is { Length: > 0 } names ? names : null,
                    line.GetValue(days)
                )
            : Run(line.GetValue(hours), line.GetValue(seed), line.GetValue(every))
        );
        return command;
    }

    private static int KnockOnDoors(int seed)
    {
        using var climber = new Climber(seed, Players.New);
        foreach (var (door, answer) in climber.KnockOnDoors())
            Console.WriteLine($"{door}: {answer}");
        return 0;
    }

    private static int VisitScenes(int seed, string[]? only, int days)
    {
        var watch = Stopwatch.StartNew();
        using var climber = new Climber(seed, Climber.SceneGoer);
        try
        {
            climber.VisitScenes(only, days);
        }
        catch (PlayException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            // Being in the finally block, the visits are listed after a failure too, before the
            // exit code is returned.
            foreach (var visit in climber.Visits)
                Console.WriteLine($"{visit.Name}: {visit.Played:m\\:ss} on the game's clock, {visit.Seconds:0.0} s");
            Console.WriteLine($"{climber.Visits.Count} scenes in {watch.Elapsed.TotalSeconds:0} s");
        }
        return 0;
    }

    private static int Run(double hours, int seed, double every)
    {
        var watch = Stopwatch.StartNew();
        using var climber = new Climber(seed);
        var next = TimeSpan.FromMinutes(every);
        try
        {
            climber.Climb(TimeSpan.FromHours(hours), until: Report);
        }
        catch (PlayException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            foreach (var (stage, time) in climber.Reached)
                Console.WriteLine($"stage {stage} passed after {Hours(time)}");
            // A climb that passed no stage and never restarted prints no summary.
            if (climber.Reached.Count > 0 || climber.Restarts > 0)
                Console.WriteLine(
                    $"{climber.Passed} stages passed in {Hours(climber.Played)}, the last after {Hours(climber.LastPassedAt)}, boss won {climber.BossWins} of {climber.BossFights}, {climber.Restarts} restarts, {watch.Elapsed.TotalSeconds:0} s"
                );
        }
        return 0;

        // Prints the hero's state once each period, and never stops the climb.
        bool Report(Climber climber)
        {
            // Without the check for a positive period, a period of 0 would print at every call.
            // The mark moves by one period per print: with 30 minutes, a first call at 65 prints
            // and sets the mark to 60, so the next call prints again.
            if (every > 0 && climber.Played >= next)
            {
                Console.WriteLine($"{Hours(climber.Played)} {climber.State}");
                next += TimeSpan.FromMinutes(every);
            }
            return false;
        }
    }

    /// <summary>
    /// Whole hours come from the total, so they run on past a day: 26 hours, 5 minutes and 9
    /// seconds give 26:05:09.
    /// </summary>
    private static string Hours(TimeSpan time) => $"{(int)time.TotalHours}:{time:mm\\:ss}";
}
