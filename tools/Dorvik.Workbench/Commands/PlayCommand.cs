/*
 * Adds the command `play`, which carries out textual steps on a TestGame in order and stops at the
 * first that fails, with exit code 1. Run starts the game and gathers the steps, Play cuts them
 * into single ones, and Do parses each and calls the game. Play can also be called from elsewhere
 * in the assembly with a game that is already running.
 */
using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Plays the steps given on the command line.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// Shown both as the help of the argument and in the error for an unknown step, so a step added
    /// to Do has to be described here too.
    /// </summary>
    private const string Steps =
        "tap:TARGET, hold:TARGET:SECONDS, at:X,Y, hold-at:X,Y:SECONDS, drag:X,Y:X,Y, type:TEXT, enter, back, wait:SECONDS, until:TEXT, midnight, restart, kill (ends the program unsaved and starts it again at the title), close (closes the window, which saves first), "
        + "full-disk (the store refuses every write from then on), room (it writes again), "
        + "texts, buttons, shot:FILE.png. A target is a text, a node's name, or a path such as row/button.";

    public static Command Create()
    {
        var player = new PlayerOption("The sample player. Without one it is the game's first start.");
        var scene = new Option<string>("--scene") { Description = "Starts logged in and straight in this scene." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var steps = new Argument<string[]>("steps") { Description = Steps, Arity = ArgumentArity.ZeroOrMore };
        var file = new Option<FileInfo>("--steps")
        {
            Description =
                "Takes the steps from a file, one a line, as the monkey writes them; \"  #\" starts a comment.",
        };
        var faults = new Option<bool>("--faults")
        {
            Description = "Spoils the replies that the monkey of the same seed spoils.",
        };
        // The stage is an option of its own that the player option merely holds, so it has to be
        // listed here for --stage to be accepted.
        var command = new Command("play", "Plays the game step by step.")
        {
            player,
            player.Stage,
            scene,
            seed,
            file,
            faults,
            steps,
        };
        // The steps of the file run before those on the command line. The spoiler gets the same
        // seed as the game, and is null without --faults.
        command.SetAction(line =>
            Run(
                player.In(line),
                line.GetValue(scene),
                line.GetValue(seed),
                line.GetValue(faults) ? new ReplySpoiler(line.GetValue(seed)) : null,
                [.. StepsIn(line.GetValue(file)), .. line.GetValue(steps) ?? []]
            )
        );
        return command;
    }

    private static int Run(SamplePlayer? player, string? scene, int seed, ReplySpoiler? spoiler, string[] steps)
    {
        // The step under way, for the error message. Until the first step is taken it reads
        // "start", so a failure to start the game is reported under that name.
        var current = "start";
        try
        {
            using var game = scene is null ? TestGame.Start(player, seed) : Monkey.StartGame(player, seed, scene);
            spoiler?.Apply(game);
            Play(game, spoiler, steps, step => current = step);
            // Missing resources are only listed on the error stream; the exit code stays 0.
            foreach (var path in game.Stage.MissingResources.Order())
                Console.Error.WriteLine($"missing picture or sound: {path}");
            return 0;
        }
        catch (Exception error) when (error is PlayException or FormatException)
        {
            // Bad numbers and points in a step end here as well, since parsing them throws a
            // FormatException. Other exceptions pass through.
            Console.Error.WriteLine($"{current}: {error.Message}");
            return 1;
        }
    }

    /// <summary>Plays steps as the monkey writes them down, with the spoiler of the same seed if it had faults on.</summary>
    internal static void Play(
        TestGame game,
        ReplySpoiler? spoiler,
        IEnumerable<string> steps,
        Action<string>? taking = null
    )
    {
        // A line "tap:OK  # first" gives the step "tap:OK"; a line that starts with "  #" becomes
        // empty and is dropped.
        foreach (var step in StepsOf(steps))
        {
            // Told before the step is carried out, so that when it throws, the caller already
            // knows which one it was.
            taking?.Invoke(step);
            Do(game, spoiler, step);
        }
    }

    private static void Do(TestGame game, ReplySpoiler? spoiler, string step)
    {
        // Splits at the first colon only, so the rest keeps its own: "type:a:b" types "a:b".
        switch (step.Split(':', 2))
        {
            case ["tap", var target]:
                game.Tap(target);
                break;
            // Cuts at the last colon, as the target may hold some itself: "hold:row:ok:1.5" holds
            // "row:ok" for 1.5 seconds. An index of -1 (no seconds) or 0 (no target) falls through
            // to the error.
            case ["hold", var rest] when rest.LastIndexOf(':') is > 0 and var colon:
                game.Hold(rest[..colon], double.Parse(rest[(colon + 1)..]));
                break;
            case ["at", var point]:
                game.TapAt(Point(point).X, Point(point).Y);
                break;
            // A point holds no colon, so there must be exactly two parts: "hold-at:10,20:1.5"
            // holds at 10,20 for 1.5 seconds.
            case ["hold-at", var rest] when rest.Split(':') is [var point, var seconds]:
                game.HoldAt(Point(point), double.Parse(seconds), pause: 0.6);
                break;
            case ["drag", var rest] when rest.Split(':') is [var from, var to]:
                game.Drag(Point(from), Point(to));
                break;
            case ["type", var text]:
                game.Type(text);
                break;
            case ["enter"]:
                game.Enter();
                break;
            case ["back"]:
                game.Back();
                break;
            case ["wait", var seconds]:
                game.Wait(double.Parse(seconds));
                break;
            case ["until", var text]:
                game.WaitFor(text);
                break;
            case ["midnight"]:
                game.Clock.PassMidnight();
                break;
            case ["restart"]:
                game.Restart();
                // Applied again after the restart, as Run does after the start. Any new step that
                // restarts the game has to do the same.
                spoiler?.Apply(game);
                break;
            case ["kill"]:
                game.Restart(killed: true, stayAtTitle: true);
                spoiler?.Apply(game);
                break;
            case ["close"]:
                game.CloseWindow();
                break;
            // One case for both steps: "full-disk" sets the flag, "room" clears it.
            case [var disk] when disk is "full-disk" or "room":
                game.Server.FullDisk = disk == "full-disk";
                break;
            case ["texts"]:
                Console.WriteLine(string.Join(" | ", game.VisibleTexts.Select(Sight.OneLine)));
                break;
            case ["buttons"]:
                game.Buttons.ForEach(Console.WriteLine);
                break;
            case ["shot", var file]:
                game.Shot(file);
                break;
            default:
                // Known steps in the wrong shape land here too, such as "hold:ok" without seconds
                // or "enter:x" with something after it.
                throw new PlayException($"No such step. The steps are {Steps}");
        }
    }

    private static IEnumerable<string> StepsIn(FileInfo? file) => file is null ? [] : File.ReadLines(file.FullName);

    /// <summary>The steps in lines that may hold several, or comments after "  #".</summary>
    private static IEnumerable<string> StepsOf(IEnumerable<string> lines) =>
        lines.SelectMany(line => line.Split('\n')).Select(line => line.Split("  #")[0]).Where(step => step != "");

    /// <summary>
    /// Needs exactly two parts: "10,20" gives the point 10,20, while "10" and "1,2,3" throw the
    /// same kind of exception as a part that is no number, so Run reports them alike.
    /// </summary>
    private static Vector2 Point(string text) =>
        text.Split(',') is [var x, var y]
            ? new Vector2(float.Parse(x), float.Parse(y))
            : throw new FormatException($"'{text}' is no point X,Y.");
}
