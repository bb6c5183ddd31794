/*
 * Checks that a Monkey's play can be repeated and that it notices trouble. Play returns null when
 * nothing went wrong and otherwise a message, which the last two tests provoke through handlers
 * that damage the game after its steps.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void TheMovesOfAMonkeyWithFaultsReplayExactly()
    {
        var monkey = new Monkey(Players.Mid, seed: 5, faults: true);
        Assert.Null(monkey.Play(TimeSpan.FromMinutes(10)));
        Assert.NotEmpty(monkey.Spoiled);

        var spoiler = new ReplySpoiler(5);
        // The replay needs the same player, seed and scene, and the spoiler must be in place
        // before the first move. Equal lists of spoiled replies then show that both games asked
        // the same things.
        using var game = Monkey.StartGame(Players.Mid, 5, monkey.Scene);
        spoiler.Apply(game);
        PlayCommand.Play(game, spoiler, monkey.Moves);
        Assert.Equal(monkey.Spoiled, spoiler.Spoiled);
    }

    [Fact]
    public void AMonkeyWithFaultsFindsDiamondsThatTheGameHasNotBooked()
    {
        var monkey = new Monkey(Players.Mid, seed: 5, faults: true, scene: "main");
        using var game = TestGame.Start(Players.Mid, 5);
        var (loaded, since, spoiled) = ((gamemanager?)null, game.Clock.GetUtcNow(), false);
        game.Stepped += () =>
        {
            if (game.Stage.Scene is not gamemanager gm)
                return;
            // A new gamemanager object means the main scene was loaded again, so the minute starts
            // over and another price may be taken off.
            if (gm != loaded)
                (loaded, since, spoiled) = (gm, game.Clock.GetUtcNow(), false);
            // A minute after each load, a price is taken off that the server never charged.
            if (!spoiled && game.Clock.GetUtcNow() - since > TimeSpan.FromMinutes(1))
                (spoiled, gm.ruby) = (true, gm.ruby - 7);
        };

        Assert.Matches("The game holds .* diamonds, and the server", monkey.Play(game, TimeSpan.FromMinutes(10)));
    }

    [Fact]
    public void AMonkeyThatStartsInTheDdakjiWorldFailsWhereNoDoorLeadsHome()
    {
        var monkey = new Monkey(Players.Mid, seed: 2, faults: false, scene: "ddak");
        using var game = Monkey.StartGame(Players.Mid, 2, "ddak");
        // Every way out of the world is taken away, as a panel that covered them for good would.
        game.Stepped += () =>
        {
            // Repeated after every step, because a door may appear or be shown again later.
            foreach (var door in game.Look().Nodes.OfType<Pressable>())
                if (Sight.TextsIn(door).Any(text => text is "본국으로" or "나가기"))
                    door.Active = false;
        };

        Assert.Matches("No way leads back to the home of ddak", monkey.Play(game, TimeSpan.FromMinutes(10)));
    }
}
