namespace Dorvik.Server;

/// <summary>
/// Lets one call of each player run at a time, in the order that they came, so that his calls keep their order and
/// however many he sends at once take no more of the server than one does; the rest wait their turn. A call that names
/// no player (the honey lobby's room list, a title's counts) has no order to keep and waits for nobody: were they
/// all one player's, every lobby's poll would queue behind the others and behind any stranger's.
/// </summary>
internal sealed class Turns
{
    /// <summary>The player of a call that names none.</summary>
    private const string Nobody = "";

    private readonly Lock guard = new();

    /// <summary>The players who have a call under way, with those of his that wait; null where none does.</summary>
    private readonly Dictionary<string, Queue<TaskCompletionSource>?> players = [];

    /// <summary>Waits for the player's turn; dispose of it when the call is done.</summary>
    public async ValueTask<Turn> Take(string player)
    {
        if (player is Nobody)
            return new Turn(this, player);
        TaskCompletionSource? mine = null;
        lock (guard)
        {
            if (!players.TryGetValue(player, out var queue))
                players[player] = null;
            else
                (queue ?? (players[player] = new())).Enqueue(
                    mine = new(TaskCreationOptions.RunContinuationsAsynchronously)
                );
        }
        if (mine is not null)
            await mine.Task;
        return new Turn(this, player);
    }

    private void Pass(string player)
    {
        if (player is Nobody)
            return;
        lock (guard)
        {
            if (players[player] is { } queue && queue.TryDequeue(out var next))
                next.SetResult();
            else
                players.Remove(player);
        }
    }

    public readonly struct Turn(Turns turns, string player) : IDisposable
    {
        public void Dispose() => turns.Pass(player);
    }
}
