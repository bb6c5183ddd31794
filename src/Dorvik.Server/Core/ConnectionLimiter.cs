using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Bounds the connections, in all and from one address, and logs what it refuses. Where the server holds as many as it
/// may, the connection that has waited longest for its next request makes room for the new one, so that idle strangers
/// can't keep the players out; one whose request is being answered is never closed for it. Where one address holds
/// its most, its new connection is closed at once.
/// </summary>
internal sealed class ConnectionLimiter(ServerLimits limits, TimeProvider clock, ILogger log)
{
    /// <summary>What the store, its copies and the program's own files may need besides the connections.</summary>
    private const int KeptForFiles = 1024;

    /// <summary>Where the process's files are not bounded, or the bound can't be read.</summary>
    private const int Unbounded = 20_000;

    private readonly Dictionary<IPAddress, int> open = [];

    /// <summary>The connections that wait for a request, the one that has waited longest first.</summary>
    private readonly LinkedList<Held> waiting = [];
    private readonly Occasionally full = new(clock),
        fullOfCalls = new(clock),
        addressFull = new(clock);
    private int all;

    public ConnectionDelegate Wrap(ConnectionDelegate next) =>
        async connection =>
        {
            var held = Enter(connection);
            if (held is null)
            {
                connection.Abort();
                return;
            }
            connection.Items[typeof(Held)] = held;
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(held);
            }
        };

    /// <summary>The application, told which connection is being answered, so that it is never the one closed for room.</summary>
    public IHttpApplication<HttpContext> Watch(IHttpApplication<HttpContext> application) =>
        new Watched(application, this);

    /// <summary>
    /// Connections in all, below the number of files that the process may open: past that the server could neither
    /// accept nor answer anyone.
    /// </summary>
    public static int DefaultTotal() => Math.Max(256, Math.Min(Unbounded, OpenFilesAllowed() - KeptForFiles));

    /// <summary>The address that a limit counts: IPv4 as such, IPv6 by its 64-bit prefix, which one holder has whole.</summary>
    internal static IPAddress Source(EndPoint? endPoint) =>
        Source(endPoint is IPEndPoint { Address: var address } ? address : null);

    /// <inheritdoc cref="Source(EndPoint)"/>
    internal static IPAddress Source(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    private Held? Enter(ConnectionContext connection)
    {
        var from = Source(connection.RemoteEndPoint);
        lock (open)
        {
            var count = open.GetValueOrDefault(from);
            if (count >= limits.ConnectionsPerAddress)
            {
                if (addressFull.Due(out var times))
                    log.LogWarning(
                        "{Address} holds {Count} connections, the most that one address may, and its new ones are "
                            + "closed ({Times} from such addresses since last told)",
                        from,
                        count,
                        times
                    );
                return null;
            }
            if (all >= limits.Connections && !MakeRoom())
                return null;
            open[from] = open.GetValueOrDefault(from) + 1;
            all++;
            var held = new Held(connection, from);
            held.Waiting = waiting.AddLast(held);
            return held;
        }
    }

    /// <summary>Closes the connection that has waited longest for a request; false where every one is being answered.</summary>
    private bool MakeRoom()
    {
        if (waiting.First?.Value is not { } idlest)
        {
            if (fullOfCalls.Due(out var times))
                log.LogWarning(
                    "The server holds {Count} connections, the most it may, each of them in a call, and closes new "
                        + "ones ({Times} since last told)",
                    all,
                    times
                );
            return false;
        }
        if (full.Due(out var closed))
            log.LogWarning(
                "The server holds {Count} connections, the most it may, and closes the one that has waited longest "
                    + "for a request to make room for a new one ({Times} since last told)",
                all,
                closed
            );
        Release(idlest);
        idlest.Connection.Abort();
        return true;
    }

    private void Leave(Held held)
    {
        lock (open)
            Release(held);
    }

    /// <summary>Counts the connection out, once, whether it closed or was closed for room.</summary>
    private void Release(Held held)
    {
        if (held.Released)
            return;
        held.Released = true;
        if (held.Waiting is { } node)
            waiting.Remove(node);
        held.Waiting = null;
        if (open[held.From] is 1)
            open.Remove(held.From);
        else
            open[held.From]--;
        all--;
    }

    private void Begin(Held held)
    {
        lock (open)
        {
            held.Calls++;
            if (held.Waiting is { } node)
                waiting.Remove(node);
            held.Waiting = null;
        }
    }

    private void End(Held held)
    {
        lock (open)
        {
            held.Calls--;
            if (held.Calls is 0 && !held.Released)
                held.Waiting = waiting.AddLast(held);
        }
    }

    /// <summary>The soft limit on open files, where the system has one that the process can read.</summary>
    private static int OpenFilesAllowed()
    {
        const string Limits = "/proc/self/limits";
        try
        {
            if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
                return Unbounded + KeptForFiles;
            var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            return int.TryParse(soft, out var files) ? files : Unbounded + KeptForFiles;
        }
        catch (IOException)
        {
            return Unbounded + KeptForFiles;
        }
    }

    /// <summary>One open connection, as the limiter counts it.</summary>
    private sealed class Held(ConnectionContext connection, IPAddress from)
    {
        public ConnectionContext Connection { get; } = connection;
        public IPAddress From { get; } = from;

        /// <summary>Its place among those waiting for a request; null while it is answered, or once it is counted out.</summary>
        public LinkedListNode<Held>? Waiting { get; set; }

        /// <summary>Requests being answered on it at once (several only where HTTP/2 runs them side by side).</summary>
        public int Calls { get; set; }
        public bool Released { get; set; }
    }

    private sealed class Watched(IHttpApplication<HttpContext> application, ConnectionLimiter limiter)
        : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features)
        {
            if (Of(features) is { } held)
                limiter.Begin(held);
            return application.CreateContext(features);
        }

        public Task ProcessRequestAsync(HttpContext context) => application.ProcessRequestAsync(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
            application.DisposeContext(context, exception);
            if (Of(context.Features) is { } held)
                limiter.End(held);
        }

        private static Held? Of(IFeatureCollection features) =>
            features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(Held), out var held) is true
                ? held as Held
                : null;
    }
}
