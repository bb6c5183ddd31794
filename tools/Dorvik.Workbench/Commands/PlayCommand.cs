using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Plays the steps given on the command line.</summary>
internal static class PlayCommand
{
    private const string Steps =
        "tap:TARGET, hold:TARGET:SECONDS, at:X,Y, type:TEXT, enter, back, wait:SECONDS, until:TEXT, midnight, restart, "
        + "texts, buttons, shot:FILE.png. A target is a text, a node's name, or a path such as row/button.";

    public static Command Create()
    {
        var player = new PlayerOption("The sample player. Without one it is the game's first start.");
        var scene = new Option<string>("--scene") { Description = "Starts logged in and straight in this scene." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var steps = new Argument<string[]>("steps") { Description = Steps };
        var command = new Command("play", "Plays the game step by step.") { player, scene, seed, steps };
        command.SetAction(line =>
            Run(player.In(line), line.GetValue(scene), line.GetValue(seed), line.GetValue(steps) ?? [])
        );
        return command;
    }

    private static int Run(SamplePlayer? player, string? scene, int seed, string[] steps)
    {
        var current = "start";
        try
        {
            using var game = scene is null ? TestGame.Start(player, seed) : TestGame.StartIn(scene, player, seed);
            foreach (var step in steps)
                Do(game, current = step);
            foreach (var path in game.Stage.MissingResources.Order())
                Console.Error.WriteLine($"missing picture or sound: {path}");
            return 0;
        }
        catch (Exception error) when (error is PlayException or FormatException)
        {
            Console.Error.WriteLine($"{current}: {error.Message}");
            return 1;
        }
    }

    private static void Do(TestGame game, string step)
    {
        switch (step.Split(':', 2))
        {
            case ["tap", var target]:
                game.Tap(target);
                break;
            case ["hold", var rest] when rest.LastIndexOf(':') is > 0 and var colon:
                game.Hold(rest[..colon], double.Parse(rest[(colon + 1)..]));
                break;
            case ["at", var point] when point.Split(',') is [var x, var y]:
                game.TapAt(float.Parse(x), float.Parse(y));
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
                throw new PlayException($"No such step. The steps are {Steps}");
        }
    }
}
