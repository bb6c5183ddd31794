namespace Dorvik.Game;

/// <summary>
/// A scene's or a script's way to the servers. A request is signed and queued at once, so it goes out even if the routine
/// that waits for it is stopped.
/// </summary>
public sealed class ServerLink(GameRun run, Behaviour owner)
{
    public Promise<Reply> Send(Request request) => Queue(request, download: false);

    /// <summary>Sends a request whose reply nobody reads.</summary>
    public void Post(Request request) => _ = Send(request);

    /// <summary>Fetches a page or an image without holding up the other requests.</summary>
    public Promise<Reply> Download(Request request) => Queue(request, download: true);

    private Promise<Reply> Queue(Request request, bool download)
    {
        var reply = new Promise<Reply>(owner);
        run.Requests.Add(run.Sign(request), reply.Resolve, download);
        return reply;
    }
}
