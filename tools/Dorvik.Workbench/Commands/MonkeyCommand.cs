/*
 * Adds the command `monkey`, which lets a Monkey play at random for some minutes on the game's
 * clock and exits with 1 if it came upon a fault, else with 0. The parsed options go to Run, which
 * plays, saves the moves if asked, and prints either one summary line or the moves followed by the
 * fault.
 */
using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Lets the monkey play, and lists its moves if it finds a fault.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var player = new PlayerOption("The sample player. Without one it is the game's first start.");
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Minutes on the game's clock.",
            DefaultValueFactory = _ => 10,
        };
        var faults = new Option<bool>("--faults") { Description = "Spoils one reply in ten." };
        var moves = new Option<FileInfo>("--moves") { Description = "Writes every move there, for play --steps." };
        var scene = new Option<string>("--scene")
        {
            Description = $"The scene to start in; without one the seed picks it: {string.Join(", ", Monkey.Starts)}.",
        };
        var command = new Command("monkey", "Taps, holds, types and presses Esc at random, and stops at a fault.")
        {
            player,
            seed,
            minutes,
            faults,
            moves,
            scene,
        };
        command.SetAction(line =>
            Run(
                player.In(line),
                line.GetValue(seed),
                line.GetValue(minutes),
                line.GetValue(faults),
                line.GetValue(moves),
                line.GetValue(scene)
            )
        );
        return command;
    }

    private static int Run(SamplePlayer? player, int seed, double minutes, bool faults, FileInfo? moves, string? scene)
    {
        var monkey = new Monkey(player, seed, faults, scene);
        var problem = monkey.Play(TimeSpan.FromMinutes(minutes));
        // Written before the outcome is looked at, so a run without a fault leaves its moves too.
        if (moves is not null)
            File.WriteAllLines(moves.FullName, monkey.Moves);
        // Lines that begin with "  #" are comments among the moves and don't count: "tap:A", "  #
        // note" and "back" make 2 moves.
        var steps = monkey.Moves.Count(move => !move.StartsWith("  #", StringComparison.Ordinal));
        // Takes the scene from the monkey and not from the option, which is null where the seed
        // picked it.
        var summary = $"{steps} moves, {monkey.Restarts} restarts, {minutes} minutes, seed {seed}, from {monkey.Scene}";
        if (problem is null)
        {
            Console.WriteLine($"No fault in {summary}.");
            return 0;
        }
        // The moves replay with "play --scene S --steps"; the rest is comment.
        monkey.Moves.ForEach(Console.WriteLine);
        Console.WriteLine($"  # Fault after {summary}:");
        // Each line of the fault gets its own mark, since the play command would take an unmarked
        // second line for a step.
        foreach (var line in problem.Split('\n'))
            Console.WriteLine($"  # {line}");
        return 1;
    }
}
