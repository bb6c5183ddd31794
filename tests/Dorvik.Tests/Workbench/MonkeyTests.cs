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
        using var game = TestGame.Start(Players.Mid, 5);
        spoiler.Apply(game);
        PlayCommand.Play(game, spoiler, monkey.Moves);
        Assert.Equal(monkey.Spoiled, spoiler.Spoiled);
    }
}
