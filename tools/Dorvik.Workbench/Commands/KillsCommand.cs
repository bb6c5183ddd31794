/*
 * Runs a kill test on one saving scene and reports when the kills landed. Create turns the command
 * line into a scene, a count and a seed; Run hands them to a SaveKiller, which does the killing
 * and checking, and only summarises the kills it returns. A SaveLostException from the killer
 * becomes exit code 1, while any other exception passes through once the killer is disposed.
 */
using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Kills the built game again and again while it saves, and tells when each kill came.</summary>
internal static class KillsCommand
{
    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many kills.", DefaultValueFactory = _ => 50 };
        var player = new PlayerOption("The sample player.") { DefaultValueFactory = _ => "new" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var scene = new Option<string>("--scene")
        {
            Description =
                "Where the kill comes: the main scene's closing save, or the save of the bead dungeon's field, the honey jars or the ddakji world's dragon entries, each entered in the window; the sample player is then the scene's own.",
            DefaultValueFactory = _ => SavingScene.Main.Name,
        };
        // Limiting the option to the known names is what lets the lookup by Single below find its
        // scene; two scenes sharing a name would make it throw.
        scene.AcceptOnlyFromAmong([.. SavingScene.All.Select(each => each.Name)]);
        var command = new Command(
            "kills",
            "Starts the built game under Xvfb and kills it with SIGKILL as it saves on closing; exits 1 if a start fails or loads other than the store held, or a kill leaves an older or a mixed record."
        )
        {
            count,
            player,
            seed,
            scene,
        };
        command.SetAction(line =>
        {
            var chosen = SavingScene.All.Single(each => each.Name == line.GetValue(scene));
            // Only the main scene takes --player, set on a copy so that the shared scene stays as
            // it is; for the others the option has no effect.
            return Run(
                chosen.IsMain ? chosen with { Player = player.In(line)! } : chosen,
                line.GetValue(count),
                line.GetValue(seed)
            );
        });
        return command;
    }

    private static int Run(SavingScene scene, int count, int seed)
    {
        using var killer = new SaveKiller(scene);
        try
        {
            var kills = killer.Run(count, seed, Console.WriteLine);
            foreach (var moment in kills.GroupBy(kill => kill.Moment))
                Console.WriteLine($"{moment.Count()} kills {moment.Key}");
            // DefaultIfEmpty keeps Max and Min from throwing when no kill fell on that side of the
            // save; the line then shows 0.0 ms for it.
            var lastOut = kills.Where(kill => !kill.SaveIn).Select(kill => kill.Signalled).DefaultIfEmpty().Max();
            var firstIn = kills.Where(kill => kill.SaveIn).Select(kill => kill.Signalled).DefaultIfEmpty().Min();
            Console.WriteLine(
                FormattableString.Invariant(
                    $"The store was first written {killer.TypicalWrite.TotalMilliseconds:0.0} ms after the signal (median); the latest kill without the save came {lastOut.TotalMilliseconds:0.0} ms after it, the earliest with the save {firstIn.TotalMilliseconds:0.0} ms."
                )
            );
            var loaded = scene.IsMain ? "" : $", and the {scene.Name} scene what its save left";
            // Reached only when the killer threw nothing, so it can speak for every start: 50
            // kills are reported as 51 starts.
            Console.WriteLine(
                $"All {count + 1} starts loaded the whole stored record{loaded}, and each kill left the last accepted save or the closing one."
            );
            if (!scene.IsMain)
                Console.WriteLine(
                    $"{killer.Unseen} presses on the way came before the window showed what the rehearsal did."
                );
            return 0;
        }
        catch (SaveLostException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
