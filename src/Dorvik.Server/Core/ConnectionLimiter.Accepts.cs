using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

internal sealed partial class ConnectionLimiter
{
    /// <summary>Counts the moments at which connections begin to wait: at their accept, and at the end of each call.</summary>
    private long moments;

    /// <summary>
    /// The sockets that the process may hold at once, each a file: those let in, those accepted and not yet let in, and
    /// those being closed, which the limiter no longer counts but whose files are not yet given back.
    /// </summary>
    private readonly SemaphoreSlim sockets = new(limits.Sockets);

    private readonly Occasionally socketsFull = new(clock);

    /// <summary>
    /// The transport, with each connection stamped as it is accepted. Connections are accepted one after another but
    /// taken up on threads of their own, in whatever order those run: only the stamp keeps the order in which they came.
    /// No more are accepted than <see cref="ServerLimits.Sockets"/>: past it the next waits in the system's queue until
    /// one of them is closed, so that the store never lacks a file for its players' saves, nor the runtime one that it
    /// needs to start a thread.
    /// </summary>
    public IConnectionListenerFactory Stamp(IConnectionListenerFactory transport) => new Stamping(transport, this);

    private long NextMoment() => Interlocked.Increment(ref moments);

    /// <summary>The moment that the connection was accepted at, or now where the transport did not stamp it.</summary>
    private long AcceptedAt(ConnectionContext connection) =>
        connection.Items.TryGetValue(typeof(Stamping), out var moment) && moment is long at ? at : NextMoment();

    /// <summary>Waits until a socket may be accepted, and counts it.</summary>
    /// <exception cref="OperationCanceledException">The listener stopped meanwhile.</exception>
    private async ValueTask TakeSocket(CancellationToken cancel)
    {
        if (sockets.Wait(0))
            return;
        if (socketsFull.Due(out var times))
            log.LogWarning(
                "The server holds {Count} sockets, the most that its files leave room for, and accepts no more until "
                    + "one of them is closed ({Times} since last told)",
                limits.Sockets,
                times
            );
        await sockets.WaitAsync(cancel);
    }

    /// <summary>Counts the socket as open until the transport has closed it and given its file back.</summary>
    private void Opened(ConnectionContext connection) => connection.ConnectionClosed.Register(() => sockets.Release());

    private sealed class Stamping(IConnectionListenerFactory transport, ConnectionLimiter limiter)
        : IConnectionListenerFactory
    {
        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default) =>
            new Listener(await transport.BindAsync(endpoint, cancel), limiter);
    }

    private sealed class Listener(IConnectionListener listener, ConnectionLimiter limiter) : IConnectionListener
    {
        /// <summary>Ends a wait for room where the listener stops, as its own accept then ends.</summary>
        private readonly CancellationTokenSource stopped = new();

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            using (var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, stopped.Token))
            {
                try
                {
                    await limiter.TakeSocket(either.Token);
                }
                catch (OperationCanceledException) when (stopped.IsCancellationRequested)
                {
                    return null;
                }
            }
            ConnectionContext? connection;
            try
            {
                connection = await listener.AcceptAsync(cancel);
            }
            catch
            {
                limiter.sockets.Release();
                throw;
            }
            if (connection is null)
            {
                limiter.sockets.Release();
                return null;
            }
            connection.Items[typeof(Stamping)] = limiter.NextMoment();
            limiter.Opened(connection);
            return connection;
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default)
        {
            stopped.Cancel();
            return listener.UnbindAsync(cancel);
        }

        public ValueTask DisposeAsync()
        {
            stopped.Cancel();
            return listener.DisposeAsync();
        }
    }
}
