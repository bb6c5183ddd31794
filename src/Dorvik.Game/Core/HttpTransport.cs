using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>Carries one request to its server. Every kind of failure ends in <see cref="Reply.Failure"/>.</summary>
public interface ITransport
{
    Task<Reply> Exchange(SignedRequest request);
}

public sealed class HttpTransport(ILogger log) : ITransport, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>How long the request waits for its reply.</summary>
    public static TimeSpan TimeoutOf(SignedRequest request) => request.Operation.Patience ?? Timeout;

    // A server closes a connection that has waited half a minute; one left sooner is never reused as it closes.
    private readonly HttpClient http = new(
        new SocketsHttpHandler { UseProxy = false, PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15) }
    )
    {
        // Each request keeps its own time.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public async Task<Reply> Exchange(SignedRequest request)
    {
        try
        {
            using var message = request.ToHttp();
            using var giveUp = new CancellationTokenSource(TimeoutOf(request));
            using var response = await http.SendAsync(message, giveUp.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                return new Reply(await response.Content.ReadAsByteArrayAsync(giveUp.Token).ConfigureAwait(false));
            log.LogWarning("{Operation} ended with status {Status}", request.Operation, (int)response.StatusCode);
        }
        catch (Exception error)
        {
            // Only the kind of error: its message may quote the address, which holds the player's id.
            log.LogWarning("{Operation} got no reply ({Error})", request.Operation, error.GetType().Name);
        }
        return Reply.Failure;
    }

    public void Dispose() => http.Dispose();
}
