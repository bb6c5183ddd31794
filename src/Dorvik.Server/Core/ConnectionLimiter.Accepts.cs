using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Dorvik.Server;

internal sealed partial class ConnectionLimiter
{
    /// <summary>Counts the moments at which connections begin to wait: at their accept, and at the end of each call.</summary>
    private long moments;

    /// <summary>
    /// The transport, with each connection stamped as it is accepted. Connections are accepted one after another but
    /// taken up on threads of their own, in whatever order those run: only the stamp keeps the order in which they came.
    /// </summary>
    public IConnectionListenerFactory Stamp(IConnectionListenerFactory transport) => new Stamping(transport, this);

    private long NextMoment() => Interlocked.Increment(ref moments);

    /// <summary>The moment that the connection was accepted at, or now where the transport did not stamp it.</summary>
    private long AcceptedAt(ConnectionContext connection) =>
        connection.Items.TryGetValue(typeof(Stamping), out var moment) && moment is long at ? at : NextMoment();

    private sealed class Stamping(IConnectionListenerFactory transport, ConnectionLimiter limiter)
        : IConnectionListenerFactory
    {
        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default) =>
            new Listener(await transport.BindAsync(endpoint, cancel), limiter);
    }

    private sealed class Listener(IConnectionListener listener, ConnectionLimiter limiter) : IConnectionListener
    {
        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            var connection = await listener.AcceptAsync(cancel);
            if (connection is not null)
                connection.Items[typeof(Stamping)] = limiter.NextMoment();
            return connection;
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default) => listener.UnbindAsync(cancel);

        public ValueTask DisposeAsync() => listener.DisposeAsync();
    }
}
