using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Server;

public sealed record ServerOptions(string DataFolder, TimeProvider Clock, Random Random)
{
    public GameSettings Settings { get; init; } = new();

    /// <summary>Where to listen; by default on a free loopback port.</summary>
    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>What strangers may hold of the server: connections, idle time, request sizes and new accounts.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>Whether a reply waits for the disk. Only throw-away data should do without.</summary>
    public bool Durable { get; init; } = true;

    /// <summary>Where the store is damaged and no copy of it is whole, sets it aside and starts with a new one.</summary>
    public bool StartAfresh { get; init; }

    /// <summary>
    /// How many large documents, players' records above all, are kept read between calls: enough for every player of a
    /// busy server, whose calls then never read their records again. Each costs about 200 KB; 0 keeps none. Fewer than
    /// the players, and each call of a player who comes back reads his record again, since the oldest kept goes first.
    /// </summary>
    public int CachedDocuments { get; init; } = 16_384;

    /// <summary>
    /// A fault planted on purpose, for the check that kills the server under load: replies go before the commit that
    /// holds their changes, so that a kill can lose what a reply said was done. The server mode sets it where
    /// <see cref="FaultVariable"/> is <see cref="ReplyBeforeCommitFault"/>.
    /// </summary>
    public bool ReplyBeforeCommit { get; init; }

    /// <summary>
    /// Whether the writer measures its time for each operation and logs it every ten seconds and when it stops. The server
    /// mode sets it where <see cref="TimeWriterVariable"/> is 1.
    /// </summary>
    public bool TimeWriter { get; init; }

    public const string TimeWriterVariable = "DORVIK_TIME_WRITER";

    /// <summary>
    /// The process id of the program that started the server alone, where the server is to end with it whatever way
    /// that one ends.
    /// </summary>
    public const string ParentVariable = "DORVIK_SERVER_PARENT";

    /// <summary>How the log's line of the writer's times begins.</summary>
    public const string TimeWriterHeading = "Writer's time";

    /// <summary>The environment variable through which the kill check plants a fault in the server mode.</summary>
    public const string FaultVariable = "DORVIK_TEST_FAULT";

    public const string ReplyBeforeCommitFault = "reply-before-commit";

    internal Routes Routes { get; init; } = Routes.All;

    /// <summary>
    /// A fault planted by tests: while it says so, each commit fails as SQLite's does on a disk with no room left, where a
    /// real disk would depend on how much of the store's log can be written over again.
    /// </summary>
    internal Func<bool>? DiskFull { get; init; }
}
