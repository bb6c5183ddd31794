using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Workbench;

/// <summary>For tests of rules alone: <c>new gamemanager(Offline.Run())</c>.</summary>
public sealed class Offline : ITransport
{
    /// <summary>A run that has no server and is never stepped or closed, and so stores nothing.</summary>
    public static GameRun Run(int seed = 1) =>
        new(new GameSettings(), "no-such-folder", new Offline(), new VirtualClock(), seed, NullLogger.Instance);

    public Task<Reply> Exchange(SignedRequest request) => Task.FromResult(Reply.Failure);
}
