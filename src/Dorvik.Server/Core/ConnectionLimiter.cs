using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Dorvik.Server;

/// <summary>
/// Bounds the connections, in all and from one address, and the request bodies that they hold, and logs what it
/// refuses. Where the server or an address holds as many connections as it may, the one that has waited longest for its
/// next request makes room for the new one, or else the one whose body comes slowest, so that strangers, idle or
/// trickling, can't keep the players out; one whose call runs is never closed for it.
/// </summary>
internal sealed partial class ConnectionLimiter(ServerLimits limits, TimeProvider clock, ILogger log)
{
    /// <summary>
    /// What the store, its copies, the log and the runtime may need besides the sockets: the runtime ends the process
    /// where it can't open a file as it starts a thread.
    /// </summary>
    private const int KeptForFiles = 1024;

    /// <summary>
    /// Sockets that may be closing or waiting to be let in beside the connections counted: each new connection past the
    /// bound closes one, whose file the system gives back a moment later.
    /// </summary>
    private const int KeptForClosing = 1024;

    /// <summary>The most connections, where the process's files are not bounded, allow more, or can't be read.</summary>
    private const int Unbounded = 20_000;

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, Place> places = [];

    /// <summary>The connections that wait for a request, the one that has waited longest first.</summary>
    private readonly LinkedList<Held> waiting = [];

    /// <summary>The connections whose request's body is still coming.</summary>
    private readonly HashSet<Held> receiving = [];
    private readonly Occasionally full = new(clock),
        fullOfCalls = new(clock),
        addressFull = new(clock),
        addressFullOfCalls = new(clock);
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
            // Left to itself the system would take megabytes of replies that a stranger never reads.
            if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
                socket.SendBufferSize = limits.UnsentReplyBytes;
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(held);
            }
        };

    /// <summary>
    /// The application, told which connection is being answered, so that it is never the one closed for room, and handed
    /// each request's body whole.
    /// </summary>
    public IHttpApplication<HttpContext> Watch(IHttpApplication<HttpContext> application) =>
        new Watched(application, this);

    /// <summary>
    /// Connections in all, well below the number of files that the process may open (the runtime has already raised
    /// its own bound to the most that the system allows): past that the server could neither accept nor answer anyone.
    /// </summary>
    public static int DefaultTotal() => Math.Max(256, DefaultSockets() - KeptForClosing);

    /// <summary>Sockets open at once, those being closed among them, below the files that the process may open.</summary>
    public static int DefaultSockets() =>
        Math.Max(256 + KeptForClosing, Math.Min(Unbounded + KeptForClosing, OpenFilesAllowed() - KeptForFiles));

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
        var accepted = AcceptedAt(connection);
        var closed = new List<Held>();
        try
        {
            lock (gate)
            {
                if (places.GetValueOrDefault(from) is { } crowded && crowded.Open >= limits.ConnectionsPerAddress)
                {
                    if ((crowded.Waiting.First?.Value ?? Slowest(crowded.Receiving)) is not { } giving)
                    {
                        if (addressFullOfCalls.Due(out var times))
                            log.LogWarning(
                                "{Address} holds {Count} connections, the most that one address may, each of them in "
                                    + "a call, and its new ones are closed ({Times} since last told)",
                                from,
                                crowded.Open,
                                times
                            );
                        return null;
                    }
                    if (addressFull.Due(out var made))
                        log.LogWarning(
                            "{Address} holds {Count} connections, the most that one address may, and the one that has "
                                + "waited longest for a request, or sends its body slowest, makes room for its new one "
                                + "({Times} from such addresses since last told)",
                            from,
                            crowded.Open,
                            made
                        );
                    Close(giving, closed);
                }
                if (all >= limits.Connections && !MakeRoom(closed))
                    return null;
                if (!places.TryGetValue(from, out var place))
                    places[from] = place = new Place();
                place.Open++;
                all++;
                var held = new Held(connection, from, place);
                Wait(held, accepted);
                return held;
            }
        }
        finally
        {
            foreach (var connectionClosed in closed)
                connectionClosed.Connection.Abort();
        }
    }

    /// <summary>
    /// Closes a connection of the address that holds the most, the one that has waited longest for a request or else its
    /// slowest body, so that strangers at many addresses who fill the server spend their own connections and not the
    /// players' between their calls; where all of that address's are in calls, the server's longest idle or slowest.
    /// </summary>
    private bool MakeRoom(List<Held> closed)
    {
        var most = places.Values.MaxBy(place => place.Open);
        if (
            (most?.Waiting.First?.Value ?? Slowest(most?.Receiving ?? []) ?? waiting.First?.Value ?? Slowest(receiving))
            is not { } giving
        )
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
        if (full.Due(out var made))
            log.LogWarning(
                "The server holds {Count} connections, the most it may, and closes the one of the address that holds "
                    + "the most that has waited longest for a request, or sends its body slowest, to make room for a new "
                    + "one ({Times} since last told)",
                all,
                made
            );
        Close(giving, closed);
        return true;
    }

    /// <summary>The connection whose body has come at the fewest bytes a second, of those still coming.</summary>
    private Held? Slowest(IEnumerable<Held> coming)
    {
        var now = clock.GetTimestamp();
        return coming.MinBy(held =>
            held.Received / Math.Max(clock.GetElapsedTime(held.Since, now).TotalSeconds, ShortestMeasure)
        );
    }

    /// <summary>Counts the connection out, to be closed once the lock is let go.</summary>
    private void Close(Held held, List<Held> closed)
    {
        Release(held);
        closed.Add(held);
    }

    private void Leave(Held held)
    {
        lock (gate)
            Release(held);
    }

    /// <summary>Counts the connection out, once, whether it closed or was closed for room.</summary>
    private void Release(Held held)
    {
        if (held.Released)
            return;
        held.Released = true;
        StopWaiting(held);
        StopReceiving(held);
        Free(held);
        FreeReply(held);
        var place = held.Place;
        if (--place.Open is 0)
            places.Remove(held.From);
        all--;
    }

    /// <summary>Counts the connection among those waiting since the moment given, after all that have waited longer.</summary>
    private void Wait(Held held, long since)
    {
        held.WaitsSince = since;
        held.Waiting = InOrder(waiting, held);
        held.WaitingThere = InOrder(held.Place.Waiting, held);
    }

    /// <summary>
    /// Adds the connection after those that began to wait before it: one accepted earlier may be taken up later.
    /// </summary>
    private static LinkedListNode<Held> InOrder(LinkedList<Held> list, Held held)
    {
        var before = list.Last;
        while (before is not null && before.Value.WaitsSince > held.WaitsSince)
            before = before.Previous;
        return before is null ? list.AddFirst(held) : list.AddAfter(before, held);
    }

    private void StopWaiting(Held held)
    {
        if (held.Waiting is { } node)
            waiting.Remove(node);
        if (held.WaitingThere is { } there)
            held.Place.Waiting.Remove(there);
        (held.Waiting, held.WaitingThere) = (null, null);
    }

    private void Begin(Held held)
    {
        lock (gate)
        {
            held.Calls++;
            StopWaiting(held);
        }
    }

    private void End(Held held)
    {
        lock (gate)
        {
            held.Calls--;
            if (held.Calls is 0 && !held.Released)
                Wait(held, NextMoment());
        }
    }

    /// <summary>The soft limit on open files, where the system has one that the process can read.</summary>
    private static int OpenFilesAllowed()
    {
        const string Limits = "/proc/self/limits";
        try
        {
            if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
                return int.MaxValue;
            var line = File.ReadLines(Limits).FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            return int.TryParse(soft, out var files) ? files : int.MaxValue;
        }
        catch (IOException)
        {
            return int.MaxValue;
        }
    }

    /// <summary>What one address holds.</summary>
    private sealed class Place
    {
        public int Open { get; set; }

        /// <summary>Its connections that wait for a request, the one that has waited longest first.</summary>
        public LinkedList<Held> Waiting { get; } = [];

        /// <summary>Its connections whose request's body is still coming.</summary>
        public HashSet<Held> Receiving { get; } = [];

        /// <summary>Its connections that hold a body, whole or coming, the one that began first first.</summary>
        public LinkedList<Held> WithBodies { get; } = [];

        /// <summary>The bytes that its bodies hold.</summary>
        public long Bodies { get; set; }

        /// <summary>Its connections whose replies are not yet taken, the one that has waited longest first.</summary>
        public LinkedList<Held> Replying { get; } = [];

        /// <summary>The bytes that those replies hold.</summary>
        public long Replies { get; set; }
    }

    /// <summary>One open connection, as the limiter counts it.</summary>
    private sealed class Held(ConnectionContext connection, IPAddress from, Place place)
    {
        public ConnectionContext Connection { get; } = connection;
        public IPAddress From { get; } = from;
        public Place Place { get; } = place;

        /// <summary>Its place among those waiting for a request; null while it is answered, or once it is counted out.</summary>
        public LinkedListNode<Held>? Waiting { get; set; }

        /// <summary>Its place among its address's that wait.</summary>
        public LinkedListNode<Held>? WaitingThere { get; set; }

        /// <summary>When it began to wait: the moment of its accept, or of the end of its last call.</summary>
        public long WaitsSince { get; set; }

        /// <summary>Requests being answered on it at once (several only where HTTP/2 runs them side by side).</summary>
        public int Calls { get; set; }
        public bool Released { get; set; }

        /// <summary>When it last asked for a turn of its address's calls.</summary>
        public StrongBox<long> Asked { get; } = new();

        /// <summary>When its body began to come, on the limiter's clock, and how many bytes of it have.</summary>
        public long Since { get; set; }
        public long Received { get; set; }

        /// <summary>Whether its call runs, past its turn: its body no longer gives way.</summary>
        public bool Runs { get; set; }

        /// <summary>The bytes that its body holds, whole or coming, and its place among its address's bodies.</summary>
        public long BodyBytes { get; set; }
        public LinkedListNode<Held>? WithBody { get; set; }

        /// <summary>What its reply holds while the connection takes it, and its place among its address's replies.</summary>
        public long ReplyBytes { get; set; }
        public LinkedListNode<Held>? Replying { get; set; }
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

        public async Task ProcessRequestAsync(HttpContext context)
        {
            var held = Of(context.Features);
            if (held is not null)
                context.Features.Set(new Request(limiter, held));
            if (held is null || context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody is not true)
            {
                await application.ProcessRequestAsync(context);
                return;
            }
            var body = await limiter.Receive(held, context);
            if (body is null)
                return;
            try
            {
                await application.ProcessRequestAsync(context);
            }
            finally
            {
                body.Dispose();
            }
        }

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
