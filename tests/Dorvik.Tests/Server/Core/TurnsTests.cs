using Dorvik.Server;

namespace Dorvik.Tests;

/// <summary>One player's calls wait for each other, in the order that they came; nobody else's wait for them.</summary>
public sealed class TurnsTests
{
    [Fact]
    public async Task Many_calls_of_one_player_go_one_at_a_time_in_order_and_hold_up_no_other_player()
    {
        var turns = new Turns();
        var first = await turns.Take("많이");
        var waiting = Enumerable.Range(0, 63).Select(_ => turns.Take("많이").AsTask()).ToList();

        var other = turns.Take("다른");
        Assert.True(other.IsCompleted);
        (await other).Dispose();
        Assert.All(waiting, turn => Assert.False(turn.IsCompleted));

        first.Dispose();
        for (var i = 0; i < waiting.Count; i++)
        {
            var turn = await waiting[i].WaitAsync(TimeSpan.FromSeconds(10));
            Assert.All(waiting.Skip(i + 1), later => Assert.False(later.IsCompleted));
            turn.Dispose();
        }
        Assert.True(turns.Take("많이").IsCompleted);
    }

    [Fact]
    public async Task Calls_that_name_no_player_wait_for_nobody()
    {
        var turns = new Turns();
        var held = Enumerable.Range(0, 64).Select(_ => turns.Take("").AsTask()).ToList();

        Assert.All(held, turn => Assert.True(turn.IsCompleted));
        foreach (var turn in held)
            (await turn).Dispose();
        Assert.True(turns.Take("많이").IsCompleted);
    }
}
