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
        var command = new Command("climb", "Plays a new account by taps alone, and prints the stages it passes.")
        {
            hours,
            seed,
        };
        command.SetAction(line => Run(line.GetValue(hours), line.GetValue(seed)));
        return command;
    }

    private static int Run(double hours, int seed)
    {
        var watch = Stopwatch.StartNew();
        using var climber = new Climber(seed);
        try
        {
            climber.Climb(TimeSpan.FromHours(hours));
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
            if (climber.Reached.Count > 0 || climber.Restarts > 0)
                Console.WriteLine(
                    $"{climber.Passed} stages passed in {Hours(climber.Played)}, the last after {Hours(climber.LastPassedAt)}, boss won {climber.BossWins} of {climber.BossFights}, {climber.Restarts} restarts, {watch.Elapsed.TotalSeconds:0} s"
                );
        }
        return 0;
    }

    private static string Hours(TimeSpan time) => $"{(int)time.TotalHours}:{time:mm\\:ss}";
}
