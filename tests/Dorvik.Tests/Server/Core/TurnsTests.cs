using System.Net;
using Dorvik.Server;

namespace Dorvik.Tests;

/// <summary>
/// One player's calls wait for each other, in the order that they came; nobody else's wait for them. An address's calls
/// run a few at a time, whatever ids they name.
/// </summary>
public sealed class TurnsTests
{
    private static readonly IPAddress Here = IPAddress.Parse("10.0.0.1"),
        There = IPAddress.Parse("10.0.0.2");

    [Fact]
    public async Task Many_calls_of_one_player_go_one_at_a_time_in_order_and_hold_up_no_other_player()
    {
        var turns = new Turns(perAddress: 64);
        var first = await turns.Take("많이", Here);
        var waiting = Enumerable.Range(0, 63).Select(_ => turns.Take("많이", Here).AsTask()).ToList();

        var other = turns.Take("다른", Here);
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
        Assert.True(turns.Take("많이", Here).IsCompleted);
    }

    [Fact]
    public async Task Calls_that_name_no_player_wait_for_nobody_but_their_address()
    {
        var turns = new Turns(perAddress: 64);
        var held = Enumerable.Range(0, 64).Select(_ => turns.Take("", Here).AsTask()).ToList();

        Assert.All(held, turn => Assert.True(turn.IsCompleted));
        Assert.False(turns.Take("", Here).IsCompleted);
        foreach (var turn in held)
            (await turn).Dispose();
        Assert.True(turns.Take("많이", Here).IsCompleted);
    }

    [Fact]
    public async Task An_address_that_names_a_new_id_in_each_call_runs_no_more_than_its_share_at_once()
    {
        var turns = new Turns(perAddress: 4);
        var running = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => turns.Take($"새{i}", Here).AsTask()));
        var waiting = Enumerable.Range(4, 8).Select(i => turns.Take($"새{i}", Here).AsTask()).ToList();

        Assert.All(waiting, turn => Assert.False(turn.IsCompleted));
        Assert.True(turns.Take("이웃", There).IsCompleted);

        // One that ends lets the first that waits in, and only that one.
        running[0].Dispose();
        (await waiting[0].WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        Assert.All(waiting.Skip(2), turn => Assert.False(turn.IsCompleted));
    }
}
