namespace Dorvik.Game;

/// <summary>
/// Sends requests in the order made, one at a time for each server, and hands the replies over on the main thread.
/// </summary>
public sealed class RequestQueue(ITransport transport)
{
    private const string Downloads = "downloads";

    private readonly List<Exchange> waiting = [];

    public bool IsIdle => waiting.Count == 0;

    /// <summary>Queues a request. A download has a line of its own, so that it never holds up a save.</summary>
    public void Add(SignedRequest request, Action<Reply> deliver, bool download = false)
    {
        var exchange = new Exchange(request, download ? Downloads : ServerOf(request), deliver);
        waiting.Add(exchange);
        SendNext(exchange.Line);
    }

    /// <summary>Delivers the replies that are in. Requests made meanwhile are answered at a later call.</summary>
    public void Deliver()
    {
        if (IsIdle)
            return;
        foreach (var exchange in waiting.ToArray())
        {
            if (exchange.Reply is not { IsCompleted: true } reply || !waiting.Remove(exchange))
                continue;
            SendNext(exchange.Line);
            exchange.Deliver(reply.Result);
        }
    }

    /// <summary>Blocks until a reply is in. False if none is due, or once the token is cancelled.</summary>
    public bool WaitForReply(CancellationToken giveUp)
    {
        try
        {
            return !IsIdle && Task.WaitAny([.. waiting.Select(exchange => exchange.Reply).OfType<Task>()], giveUp) >= 0;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void SendNext(string line)
    {
        if (waiting.Find(exchange => exchange.Line == line) is { Reply: null } next)
            next.Reply = transport.Exchange(next.Request);
    }

    private static string ServerOf(SignedRequest request) =>
        Uri.TryCreate(request.Url, UriKind.Absolute, out var url) ? url.Authority : "";

    private sealed class Exchange(SignedRequest request, string line, Action<Reply> deliver)
    {
        public SignedRequest Request => request;
        public string Line => line;
        public Action<Reply> Deliver => deliver;
        public Task<Reply>? Reply { get; set; }
    }
}
