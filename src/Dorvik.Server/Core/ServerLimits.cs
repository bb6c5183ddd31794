namespace Dorvik.Server;

/// <summary>
/// What strangers may hold of the server, one address and all of them together. The defaults leave room for every
/// real game; a test that drives thousands of players from one address raises those of one address.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>A game holds one connection for each of its few servers, and one more for a download.</summary>
    public const int DefaultConnectionsPerAddress = 128;

    /// <summary>
    /// Two players' worth: a game asks one call at a time of each of its servers, seldom of two at once, and a house of
    /// players, who each ask every few seconds and are answered within milliseconds, seldom wait for each other.
    /// </summary>
    public const int DefaultCallsPerAddress = 2;

    /// <summary>A family or a café of new players who start together.</summary>
    public const int DefaultNewAccountsPerAddressPerMinute = 10;

    /// <summary>Open connections in all; by default as many as the process may open files, less some for the store.</summary>
    public int Connections { get; init; } = ConnectionLimiter.DefaultTotal();

    /// <summary>
    /// Sockets open at once, each a file: those let in, those not yet let in and those being closed. Past it the server
    /// accepts no more until one is closed, so that the store always has the files that it needs.
    /// </summary>
    public int Sockets { get; init; } = ConnectionLimiter.DefaultSockets();

    /// <summary>Open connections from one address, or from one network of 64-bit prefix where it is IPv6.</summary>
    public int ConnectionsPerAddress { get; init; } = DefaultConnectionsPerAddress;

    /// <summary>How long a connection may wait for its next request, or for the rest of the one it began.</summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The largest request body: the game's largest, a late player's save, is some 54 KB, and a record may grow a good deal
    /// past what the sample players hold.
    /// </summary>
    public long BodyBytes { get; init; } = 512 * 1024;

    /// <summary>How long a body may take to come whole: the game gives up on its request after 10 s.</summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The least rate at which a body comes, slower than any player's line sends.</summary>
    public int BodyBytesPerSecond { get; init; } = 2048;

    /// <summary>What the bodies of one address hold at once, whole or coming, until their calls are done: some 150 saves.</summary>
    public long BodiesPerAddress { get; init; } = 8 * 1024 * 1024;

    /// <summary>What all bodies hold at once; where it is reached, the address that holds the most gives way.</summary>
    public long Bodies { get; init; } = 128 * 1024 * 1024;

    /// <summary>
    /// The send buffer that the system is asked for on each connection: what it keeps of the replies unsent before the
    /// server's own wait for the connection to read. Linux doubles it for its bookkeeping, to 128 KB, past the game's
    /// longest reply, a late player's load of some 90 KB; left to itself it took megabytes of each.
    /// </summary>
    public int UnsentReplyBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// What replies not yet read hold in the server, with what their connections keep unsent, from one address: a
    /// player's are taken as soon as they are written.
    /// </summary>
    public long UnreadPerAddress { get; init; } = 2 * 1024 * 1024;

    /// <summary>What replies not yet read hold in all; where it is passed, the address that holds the most gives way.</summary>
    public long Unread { get; init; } = 64 * 1024 * 1024;

    /// <summary>Calls of one address that run at once, whatever ids they name; a game asks one at a time of each server.</summary>
    public int CallsPerAddress { get; init; } = DefaultCallsPerAddress;

    /// <summary>New accounts in a minute from one address; a few more may come at once after a quiet while.</summary>
    public int NewAccountsPerAddressPerMinute { get; init; } = DefaultNewAccountsPerAddressPerMinute;

    /// <summary>
    /// How long an account that has no nickname and never saved anything is kept: a new player names himself within
    /// minutes of his start, and a stranger's many ids don't stay in the store for good.
    /// </summary>
    public TimeSpan UnsavedAccountTime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>So high that one address is never told no: for a test of many players on one machine.</summary>
    public ServerLimits ForOneMachine() =>
        this with
        {
            ConnectionsPerAddress = Connections,
            BodiesPerAddress = Bodies,
            UnreadPerAddress = Unread,
            CallsPerAddress = int.MaxValue,
            NewAccountsPerAddressPerMinute = int.MaxValue,
        };
}
