using System.Net;
using System.Runtime.CompilerServices;

namespace Dorvik.Server;

/// <summary>
/// Lets one call of each player run at a time, in the order that they came, so that his calls keep their order and
/// however many he sends at once take no more of the server than one does; the rest wait their turn. A call that names
/// no player (the honey lobby's room list, a title's counts) has no order to keep and waits for nobody: were they
/// all one player's, every lobby's poll would queue behind the others and behind any stranger's. An address's calls,
/// whatever ids they name, run a few at a time: a stranger who names a new id in each call takes no more of the server
/// than a house of players does. Of those that wait, the first in goes the call whose connection asked before it the
/// longest ago, and one whose connection never asked before goes as of when it came: a player who asks every few seconds
/// passes a stranger at his address who asks back to back on many connections, under however many ids.
/// </summary>
/// <param name="perAddress">How many calls of one address may run at once.</param>
/// <param name="clock">The clock of when connections ask.</param>
internal sealed class Turns(int perAddress, TimeProvider clock)
{
    /// <summary>The player of a call that names none.</summary>
    private const string Nobody = "";

    private readonly Lock guard = new();

    /// <summary>The players who have a call under way, with those of his that wait; null where none does.</summary>
    private readonly Dictionary<string, Queue<TaskCompletionSource>?> players = [];

    /// <summary>The addresses that have calls under way, with those of theirs that wait.</summary>
    private readonly Dictionary<IPAddress, Place> addresses = [];

    /// <summary>Calls that began to wait, so that those of one moment keep their order.</summary>
    private long arrivals;

    /// <summary>Waits for the player's turn, and then for one of his address's; dispose of it when the call is done.</summary>
    /// <param name="player">The id that the call names; empty where it names none.</param>
    /// <param name="from">The address it comes from.</param>
    /// <param name="connection">When the call's connection last asked, kept on the connection; null where none is known.</param>
    public async ValueTask<Turn> Take(string player, IPAddress from, StrongBox<long>? connection = null)
    {
        TaskCompletionSource? mine = null;
        if (player is not Nobody)
        {
            lock (guard)
            {
                if (!players.TryGetValue(player, out var queue))
                    players[player] = null;
                else
                    (queue ?? (players[player] = new())).Enqueue(mine = Waiter());
            }
            if (mine is not null)
                await mine.Task;
        }
        TaskCompletionSource? there = null;
        lock (guard)
        {
            if (!addresses.TryGetValue(from, out var place))
                addresses[from] = place = new();
            var now = clock.GetTimestamp();
            if (place.Running < perAddress)
                place.Running++;
            else
            {
                var last = connection?.Value is > 0 and var then ? Math.Min(then, now) : now;
                place.Waiting.Enqueue(there = Waiter(), (last, arrivals++));
            }
            if (connection is not null)
                connection.Value = now;
        }
        if (there is not null)
            await there.Task;
        return new Turn(this, player, from);
    }

    private static TaskCompletionSource Waiter() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Pass(string player, IPAddress from)
    {
        lock (guard)
        {
            // The next call of the address takes the place over: it stays as many as run.
            var place = addresses[from];
            if (place.Waiting.TryDequeue(out var next, out _))
                next.SetResult();
            else if (--place.Running is 0)
                addresses.Remove(from);
            if (player is Nobody)
                return;
            if (players[player] is { } queue && queue.TryDequeue(out var his))
                his.SetResult();
            else
                players.Remove(player);
        }
    }

    /// <summary>
    /// The calls of one address that run, and those that wait for them, by when their connection asked before and then
    /// by when they came.
    /// </summary>
    private sealed class Place
    {
        public int Running { get; set; }
        public PriorityQueue<TaskCompletionSource, (long Last, long Came)> Waiting { get; } = new();
    }

    public readonly struct Turn(Turns turns, string player, IPAddress from) : IDisposable
    {
        public void Dispose() => turns.Pass(player, from);
    }
}
