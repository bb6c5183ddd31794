using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

internal sealed partial class ConnectionLimiter
{
    /// <summary>
    /// What the server keeps of a connection's replies unsent before the next write waits for it to read; a reply
    /// written whole may pass it.
    /// </summary>
    public const int UnsentReplyBytes = 16 * 1024;

    /// <summary>The bytes that replies not yet taken by their connections hold together.</summary>
    private long replies;

    private readonly Occasionally unread = new(clock);

    /// <summary>
    /// Counts what a reply holds until its connection has taken it, against its address's share and the server's bound:
    /// where either is passed, the reply that has waited longest to be read, of its address or of the address that holds
    /// the most, gives way, and its connection is closed.
    /// </summary>
    private IDisposable HoldReply(Held held, long bytes)
    {
        bytes += UnsentReplyBytes;
        var closed = new List<Held>();
        var reply = new Reply(this, held);
        try
        {
            lock (gate)
            {
                if (held.Released)
                    return reply;
                var place = held.Place;
                held.Replying = place.Replying.AddLast(held);
                (held.ReplyBytes, place.Replies, replies) = (bytes, place.Replies + bytes, replies + bytes);
                while (place.Replies > limits.UnreadPerAddress && Unread(place, held) is { } giving)
                    Close(giving, closed);
                while (replies > limits.Unread && UnreadOfRichest(held) is { } next)
                    Close(next, closed);
                if (closed.Count > 0 && unread.Due(out var times))
                    log.LogWarning(
                        "Replies not read hold {Bytes} bytes, of which {Address} {Its}, and those that waited longest "
                            + "to be read are closed ({Times} since last told)",
                        replies,
                        held.From,
                        place.Replies,
                        times
                    );
                return reply;
            }
        }
        finally
        {
            foreach (var connection in closed)
                connection.Connection.Abort();
        }
    }

    /// <summary>Of an address's replies, the one that has waited longest to be read; never the asker's.</summary>
    private static Held? Unread(Place place, Held asking) =>
        place.Replying.First?.Value is { } first && first != asking ? first
        : place.Replying.First?.Next?.Value is { } second ? second
        : null;

    /// <summary>
    /// Of the addresses with a reply other than the asker's, the one whose replies hold the most, and its reply that has
    /// waited longest to be read; never the asker's.
    /// </summary>
    private Held? UnreadOfRichest(Held asking) =>
        places
            .Values.Select(place => (place.Replies, Giving: Unread(place, asking)))
            .Where(one => one.Giving is not null)
            .MaxBy(one => one.Replies)
            .Giving;

    private void FreeReply(Held held)
    {
        if (held.Replying is { } node)
            held.Place.Replying.Remove(node);
        held.Replying = null;
        held.Place.Replies -= held.ReplyBytes;
        replies -= held.ReplyBytes;
        held.ReplyBytes = 0;
    }

    /// <summary>
    /// What the application tells the door of a request: when its call begins to run, after which its body no longer
    /// gives way, and what its reply holds while the connection takes it. The door sets one on each request.
    /// </summary>
    internal sealed class Request
    {
        private readonly ConnectionLimiter limiter;
        private readonly Held held;

        internal Request(ConnectionLimiter limiter, object held) => (this.limiter, this.held) = (limiter, (Held)held);

        /// <summary>When its connection last asked for a turn of its address's calls.</summary>
        public StrongBox<long> Asked => held.Asked;

        public void Runs()
        {
            lock (limiter.gate)
                held.Runs = true;
        }

        /// <summary>Counts the reply's bytes, with what the connection may keep of it unsent, until disposed of.</summary>
        public IDisposable HoldReply(long bytes) => limiter.HoldReply(held, bytes);
    }

    private sealed class Reply(ConnectionLimiter limiter, Held held) : IDisposable
    {
        public void Dispose()
        {
            lock (limiter.gate)
                limiter.FreeReply(held);
        }
    }
}
