/*
 * Drives Turns.Take directly and reads the order of the calls from which tasks are completed. A
 * turn is held until it is disposed, and that lets the next waiting call in. Two limits act
 * together: one running call for each player id, and perAddress running calls for each address.
 * The last test adds the connection's box, by which a freed place goes to the connection whose
 * previous call is the oldest.
 */
using System.Net;
using System.Runtime.CompilerServices;
using Dorvik.Server;
using Dorvik.Workbench;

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
        var turns = new Turns(perAddress: 64, new VirtualClock());
        var first = await turns.Take("많이", Here);
        // With the first, these make 64 calls under one id, as many as the address may run.
        var waiting = Enumerable.Range(0, 63).Select(_ => turns.Take("많이", Here).AsTask()).ToList();

        // This is the address's 65th call, yet it runs at once: calls that wait behind their own
        // player take no place from the address.
        var other = turns.Take("다른", Here);
        Assert.True(other.IsCompleted);
        (await other).Dispose();
        Assert.All(waiting, turn => Assert.False(turn.IsCompleted));

        first.Dispose();
        for (var i = 0; i < waiting.Count; i++)
        {
            var turn = await waiting[i].WaitAsync(TimeSpan.FromSeconds(10));
            // Looking at all the later ones on each step proves both the order and that only one
            // runs at a time.
            Assert.All(waiting.Skip(i + 1), later => Assert.False(later.IsCompleted));
            turn.Dispose();
        }
        Assert.True(turns.Take("많이", Here).IsCompleted);
    }

    [Fact]
    public async Task Calls_that_name_no_player_wait_for_nobody_but_their_address()
    {
        var turns = new Turns(perAddress: 64, new VirtualClock());
        var held = Enumerable.Range(0, 64).Select(_ => turns.Take("", Here).AsTask()).ToList();

        Assert.All(held, turn => Assert.True(turn.IsCompleted));
        // The 65th call waits for the address alone, as an empty id holds up nobody.
        Assert.False(turns.Take("", Here).IsCompleted);
        foreach (var turn in held)
            (await turn).Dispose();
        // The 65th call now has one of the freed places, which leaves room for this one.
        Assert.True(turns.Take("많이", Here).IsCompleted);
    }

    [Fact]
    public async Task An_address_that_names_a_new_id_in_each_call_runs_no_more_than_its_share_at_once()
    {
        var turns = new Turns(perAddress: 4, new VirtualClock());
        var running = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => turns.Take($"새{i}", Here).AsTask()));
        var waiting = Enumerable.Range(4, 8).Select(i => turns.Take($"새{i}", Here).AsTask()).ToList();

        Assert.All(waiting, turn => Assert.False(turn.IsCompleted));
        Assert.True(turns.Take("이웃", There).IsCompleted);

        // One that ends lets the first that waits in, and only that one.
        running[0].Dispose();
        (await waiting[0].WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        // The disposal of waiting[0] let waiting[1] in, so only those from the third on must still
        // wait.
        Assert.All(waiting.Skip(2), turn => Assert.False(turn.IsCompleted));
    }

    [Fact]
    public async Task A_player_who_asks_now_and_then_goes_before_a_stranger_at_his_address_who_asks_back_to_back()
    {
        var clock = new VirtualClock();
        var turns = new Turns(perAddress: 1, clock);
        // The clock moves 1 ms before each call, so no two come at the same time. The same box
        // passed again stands for the same connection.
        ValueTask<Turns.Turn> Take(string id, IPAddress from, StrongBox<long> connection)
        {
            clock.Advance(TimeSpan.FromMilliseconds(1));
            return turns.Take(id, from, connection);
        }
        var stranger = Enumerable.Range(0, 4).Select(_ => new StrongBox<long>()).ToList();
        var player = new StrongBox<long>();
        (await Take("손님", Here, player)).Dispose();
        var running = await Take("새0", Here, stranger[0]);

        // Each of the stranger's connections asked once before, later than the player, and now again under new ids.
        var waiting = new List<Task<Turns.Turn>>();
        for (var i = 0; i < stranger.Count; i++)
        {
            // This earlier call comes from the other address, because the only place at Here is
            // taken and it would wait there.
            if (i > 0)
                (await Take($"먼저{i}", There, stranger[i])).Dispose();
            waiting.Add(Take($"새{i + 1}", Here, stranger[i]).AsTask());
        }
        var fresh = Take("처음", Here, new StrongBox<long>()).AsTask();
        // He asks last, at 11 ms, but his previous call was at 1 ms. Those of the stranger's
        // connections were at 2, 4, 6 and 8 ms, so he goes first.
        var his = Take("손님", Here, player).AsTask();

        running.Dispose();
        var first = await his.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(waiting.Append(fresh), turn => Assert.False(turn.IsCompleted));
        first.Dispose();

        // The rest go in the order that their connections asked before, the one that never had last.
        for (var i = 0; i < waiting.Count; i++)
        {
            var next = await waiting[i].WaitAsync(TimeSpan.FromSeconds(10));
            Assert.All(waiting.Skip(i + 1).Append(fresh), later => Assert.False(later.IsCompleted));
            next.Dispose();
        }
        (await fresh.WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
    }
}
