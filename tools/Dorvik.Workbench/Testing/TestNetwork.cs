using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Dorvik.Workbench;

/// <summary>What goes wrong with one request.</summary>
/// <param name="Instead">The reply, without the server ever seeing the request.</param>
/// <param name="Change">What becomes of the server's reply on its way back.</param>
/// <param name="Delay">Seconds until the reply arrives. The request times out if that is too long.</param>
public sealed record Fault(Reply? Instead = null, Func<Reply, Reply>? Change = null, double Delay = 0)
{
    public static readonly Fault NoConnection = new(Instead: Reply.Failure);

    /// <summary>The server does its work, and the reply never arrives.</summary>
    public static readonly Fault LostReply = Late(double.PositiveInfinity);

    public static Fault Answer(string text) => new(Instead: new Reply(text));

    public static Fault Garbled(Func<string, string> garble) => new(Change: reply => new Reply(garble(reply.Text)));

    public static Fault Late(double seconds) => new(Delay: seconds);
}

/// <summary>
/// The way from a test game to its server. The game's clock stands while the server works, so a reply is always in at
/// the next step, unless a fault says otherwise.
/// </summary>
public sealed class TestNetwork(TestServer server, ILogger log) : ITransport
{
    private const int Remembered = 300;

    private readonly List<(Operation Operation, Fault Fault)> planned = [];
    private readonly List<(long Due, TaskCompletionSource<Reply> Arrival, Reply Reply)> delayed = [];
    private readonly Queue<SignedRequest> sent = [];
    private long steps;

    /// <summary>Asked for every request that has no fault planned: <c>_ => Fault.NoConnection</c> pulls the plug.</summary>
    public Func<SignedRequest, Fault?>? Faults { get; set; }

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyCollection<SignedRequest> Sent => sent;

    /// <summary>The values of the latest requests for an operation.</summary>
    public List<RequestValues> SentFor(Operation operation) =>
        [.. sent.Where(request => request.Operation == operation).Select(request => request.Values)];

    /// <summary>Lets a fault befall the operation's next request.</summary>
    public void Next(Operation operation, Fault fault) => planned.Add((operation, fault));

    public Task<Reply> Exchange(SignedRequest request)
    {
        sent.Enqueue(request);
        if (sent.Count > Remembered)
            sent.Dequeue();

        var fault = TakeFault(request) ?? new Fault();
        var reply = fault.Instead ?? Ask(request);
        reply = fault.Change?.Invoke(reply) ?? reply;
        if (fault.Delay <= 0)
            return Task.FromResult(reply);

        var timeout = HttpTransport.TimeoutOf(request).TotalSeconds;
        var due = steps + (long)Math.Ceiling(Math.Min(fault.Delay, timeout) * Stage.StepsPerSecond);
        delayed.Add((due, new(), fault.Delay < timeout ? reply : Reply.Failure));
        return delayed[^1].Arrival.Task;
    }

    internal void Step() => Release(upTo: ++steps);

    /// <summary>Ends every delay and forgets the faults, because a game that closes takes no more steps.</summary>
    internal void Calm()
    {
        planned.Clear();
        Faults = null;
        Release(upTo: long.MaxValue);
    }

    private void Release(long upTo)
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].Due > upTo)
                continue;
            delayed[i].Arrival.SetResult(delayed[i].Reply);
            delayed.RemoveAt(i);
        }
    }

    private Fault? TakeFault(SignedRequest request)
    {
        var index = planned.FindIndex(plan => plan.Operation == request.Operation);
        if (index < 0)
            return Faults?.Invoke(request);
        var fault = planned[index].Fault;
        planned.RemoveAt(index);
        return fault;
    }

    private Reply Ask(SignedRequest request)
    {
        var (status, body) = server.Exchange(request);
        if (status == HttpStatusCode.OK)
            return new Reply(body);
        log.LogError(
            "The server answered {Operation} with {Status}: {Reason}",
            request.Operation,
            (int)status,
            Encoding.UTF8.GetString(body)
        );
        return Reply.Failure;
    }
}
