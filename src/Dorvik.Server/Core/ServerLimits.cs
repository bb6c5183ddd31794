namespace Dorvik.Server;

/// <summary>
/// What strangers may hold of the server, one address and all of them together. The defaults leave room for every
/// real game; a test that drives thousands of players from one address raises those of one address.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>A game holds one connection for each of its few servers, and one more for a download.</summary>
    public const int DefaultConnectionsPerAddress = 128;

    /// <summary>A family or a café of new players who start together.</summary>
    public const int DefaultNewAccountsPerAddressPerMinute = 10;

    /// <summary>Open connections in all; by default as many as the process may open files, less some for the store.</summary>
    public int Connections { get; init; } = ConnectionLimiter.DefaultTotal();

    /// <summary>Open connections from one address, or from one network of 64-bit prefix where it is IPv6.</summary>
    public int ConnectionsPerAddress { get; init; } = DefaultConnectionsPerAddress;

    /// <summary>How long a connection may wait for its next request, or for the rest of the one it began.</summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The largest request body. A whole save of the player's record is well under a megabyte.</summary>
    public long BodyBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>New accounts in a minute, all addresses together; a few more may come at once after a quiet while.</summary>
    public int NewAccountsPerMinute { get; init; } = 120;

    /// <summary>New accounts in a minute from one address.</summary>
    public int NewAccountsPerAddressPerMinute { get; init; } = DefaultNewAccountsPerAddressPerMinute;

    /// <summary>So high that one address is never told no: for a test of many players on one machine.</summary>
    public ServerLimits ForOneMachine() =>
        this with
        {
            ConnectionsPerAddress = Connections,
            NewAccountsPerAddressPerMinute = int.MaxValue,
            NewAccountsPerMinute = int.MaxValue,
        };
}
