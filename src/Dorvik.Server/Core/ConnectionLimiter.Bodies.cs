using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

internal sealed partial class ConnectionLimiter
{
    /// <summary>A body that has come for less than this is measured as if it had come for this long.</summary>
    private const double ShortestMeasure = 0.001;

    /// <summary>Where the request does not say its length, its body is read into so many bytes first.</summary>
    private const int FirstRead = 4096;

    /// <summary>The bytes that all bodies hold together.</summary>
    private long bodies;

    private readonly Occasionally tooLarge = new(clock),
        tooSlow = new(clock),
        noRoom = new(clock);

    /// <summary>
    /// Reads the request's body whole, within its time and its address's share and the server's of the bytes that bodies
    /// may hold, and hands it to the application as the request's body; null where it has answered or closed instead.
    /// </summary>
    private async Task<Body?> Receive(Held held, HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength > limits.BodyBytes)
        {
            if (tooLarge.Due(out var times))
                log.LogWarning(
                    "A body of {Length} bytes from {Address} is refused, past {Most} ({Times} since last told)",
                    request.ContentLength,
                    held.From,
                    limits.BodyBytes,
                    times
                );
            await Refuse(context, StatusCodes.Status413PayloadTooLarge, "The request is too large.");
            return null;
        }
        lock (gate)
        {
            if (held.Released)
                return null;
            (held.Since, held.Received, held.Runs) = (clock.GetTimestamp(), 0, false);
            receiving.Add(held);
            held.Place.Receiving.Add(held);
        }
        var body = new Body(this, held);
        using var deadline = new CancellationTokenSource(limits.BodyTime, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, context.RequestAborted);
        try
        {
            var length = 0;
            while (true)
            {
                if (length == body.Buffer.Length)
                {
                    var want = request.ContentLength is { } whole ? (int)whole + 1 : Math.Max(FirstRead, length * 2);
                    if (!body.Grow((int)Math.Min(want, limits.BodyBytes + 1)))
                    {
                        if (noRoom.Due(out var times))
                            log.LogWarning(
                                "A body from {Address} is refused: its address's bodies or all bodies together hold "
                                    + "their most, and none gave way ({Times} since last told)",
                                held.From,
                                times
                            );
                        await Refuse(context, StatusCodes.Status503ServiceUnavailable, "The server is busy.");
                        body.Dispose();
                        return null;
                    }
                }
                var read = await request.Body.ReadAsync(body.Buffer.AsMemory(length), either.Token);
                if (read == 0)
                    break;
                length += read;
                lock (gate)
                    held.Received = length;
            }
            request.Body = new MemoryStream(body.Buffer, 0, length, writable: false, publiclyVisible: true);
            lock (gate)
                StopReceiving(held);
            return body;
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            if (tooSlow.Due(out var times))
                log.LogWarning(
                    "A body from {Address} did not come whole within {Time} s, and its connection is closed ({Times} "
                        + "since last told)",
                    held.From,
                    limits.BodyTime.TotalSeconds,
                    times
                );
            body.Dispose();
            context.Abort();
            return null;
        }
        catch
        {
            body.Dispose();
            throw;
        }
    }

    private static async Task Refuse(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        context.Response.Headers.Connection = "close";
        await context.Response.WriteAsync(text);
    }

    private void StopReceiving(Held held)
    {
        receiving.Remove(held);
        held.Place.Receiving.Remove(held);
    }

    /// <summary>
    /// Counts more bytes to the connection's body, where its address's share and the server's bound hold them, once the
    /// bodies that give way for them are closed; false where none would.
    /// </summary>
    private bool Hold(Held held, long bytes)
    {
        var closed = new List<Held>();
        try
        {
            lock (gate)
            {
                if (held.Released)
                    return false;
                var place = held.Place;
                while (place.Bodies + bytes > limits.BodiesPerAddress)
                {
                    if (GivingWay(place, held) is not { } giving)
                        return false;
                    Close(giving, closed);
                }
                while (bodies + bytes > limits.Bodies)
                {
                    var richest = places
                        .Values.Select(other => (other.Bodies, Giving: GivingWay(other, held)))
                        .Where(one => one.Giving is not null)
                        .MaxBy(one => one.Bodies);
                    if (richest.Giving is not { } giving)
                        return false;
                    Close(giving, closed);
                }
                if (held.WithBody is null)
                    held.WithBody = place.WithBodies.AddLast(held);
                held.BodyBytes += bytes;
                place.Bodies += bytes;
                bodies += bytes;
                return true;
            }
        }
        finally
        {
            foreach (var connection in closed)
                connection.Connection.Abort();
        }
    }

    /// <summary>
    /// Of an address's bodies, the one that comes slowest, or else the newest whole one whose call waits for its turn;
    /// never the asker's, nor one that holds nothing yet, whose closing would make no room.
    /// </summary>
    private Held? GivingWay(Place place, Held asking)
    {
        if (Slowest(place.Receiving.Where(other => other != asking && other.BodyBytes > 0)) is { } slowest)
            return slowest;
        for (var node = place.WithBodies.Last; node is not null; node = node.Previous)
        {
            if (node.Value != asking && !node.Value.Runs)
                return node.Value;
        }
        return null;
    }

    /// <summary>Lets go of what the connection's body held.</summary>
    private void Free(Held held)
    {
        if (held.WithBody is { } node)
            held.Place.WithBodies.Remove(node);
        held.WithBody = null;
        held.Place.Bodies -= held.BodyBytes;
        bodies -= held.BodyBytes;
        held.BodyBytes = 0;
    }

    /// <summary>A request's body, in a buffer of the shared pool, counted until the call is done.</summary>
    private sealed class Body(ConnectionLimiter limiter, Held held) : IDisposable
    {
        public byte[] Buffer { get; private set; } = [];

        /// <summary>A larger buffer with what came so far; false where the bounds would not hold it.</summary>
        public bool Grow(int size)
        {
            var larger = ArrayPool<byte>.Shared.Rent(size);
            if (!limiter.Hold(held, larger.Length - Buffer.Length))
            {
                ArrayPool<byte>.Shared.Return(larger);
                return false;
            }
            Buffer.AsSpan().CopyTo(larger);
            if (Buffer.Length > 0)
                ArrayPool<byte>.Shared.Return(Buffer);
            Buffer = larger;
            return true;
        }

        public void Dispose()
        {
            lock (limiter.gate)
            {
                limiter.StopReceiving(held);
                limiter.Free(held);
            }
            if (Buffer.Length > 0)
                ArrayPool<byte>.Shared.Return(Buffer);
            Buffer = [];
        }
    }
}
