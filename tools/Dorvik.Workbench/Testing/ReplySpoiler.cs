using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>
/// Spoils one reply in ten: refused, cut short, garbled, late or lost. What befalls a request follows from the seed, its
/// operation and how many of that operation went before it, never from the clock, so that the same steps spoil the same
/// replies again, even where a request of another kind comes a little earlier or later.
/// </summary>
public sealed class ReplySpoiler(int seed)
{
    private const int Odds = 10;

    private static readonly string[] Refusals = ["ERROR", "SLEEP", "SLEEP2", "KEY_ERROR", "NotCode", ""];

    private readonly Dictionary<string, int> counts = [];
    private readonly List<string> spoiled = [];
    private int told;

    /// <summary>What was spoiled, in order, each with the game's time: "03:38:39.404 GetMyData #12 garbled".</summary>
    public IReadOnlyList<string> Spoiled => spoiled;

    /// <summary>
    /// Whether a spoiled reply may have parted the game's diamonds from the server's: one that the server answered while
    /// its diamonds moved. A load of the record brings them together again, and <see cref="Rejoin"/> says so.
    /// </summary>
    public bool Parted { get; private set; }

    /// <summary>Spoils the game's replies from now on; a restart calms the network, so it must be applied again.</summary>
    public void Apply(TestGame game) => game.Network.Faults = request => Next(request, game);

    /// <summary>The record has been loaded afresh, diamonds and all.</summary>
    public void Rejoin() => Parted = false;

    /// <summary>What has been spoiled since the last call.</summary>
    public IEnumerable<string> News()
    {
        var news = spoiled.Skip(told).ToList();
        told = spoiled.Count;
        return news;
    }

    private Fault? Next(SignedRequest request, TestGame game)
    {
        var operation = $"{request.Operation}";
        var count = counts[operation] = counts.GetValueOrDefault(operation) + 1;
        var random = new Random(Mix(seed, operation, count));
        if (random.Next(Odds) != 0)
            return null;

        var (fault, what) = random.Next(5) switch
        {
            0 when Refusals[random.Next(Refusals.Length)] is var word => (
                Fault.Answer(word),
                $"refused with \"{word}\""
            ),
            1 => (Fault.Garbled(text => text[..(text.Length / 2)]), "cut short"),
            2 => (Fault.Garbled(text => new string([.. text.Reverse()])), "garbled"),
            3 when random.Next(1, 15) is var seconds => (Fault.Late(seconds), $"{seconds} s late"),
            _ => (Fault.LostReply, "lost"),
        };
        spoiled.Add($"{game.Clock.GetUtcNow():HH:mm:ss.fff} {operation} #{count} {what}");
        return fault.Instead is null ? Watched(fault, game) : fault;
    }

    /// <summary>The same fault, noting whether the server's diamonds moved while it answered the request.</summary>
    private Fault Watched(Fault fault, TestGame game)
    {
        var before = Diamonds(game);
        return fault with
        {
            Change = reply =>
            {
                Parted |= before is null || Diamonds(game) != before;
                return fault.Change?.Invoke(reply) ?? reply;
            },
        };
    }

    /// <summary>The server's diamonds, where the normal game's main scene has logged the player in; else unknown.</summary>
    private static BigInt? Diamonds(TestGame game) =>
        game.Stage.Scene is gamemanager { Run.drag: 0 } ? game.Stored(call => call.Record.ruby) : null;

    /// <summary>A seed of its own for one request, the same in every run (unlike <see cref="string.GetHashCode()"/>).</summary>
    private static int Mix(int seed, string operation, int count)
    {
        var hash = 2166136261u;
        foreach (var letter in $"{seed}|{operation}|{count}")
            hash = (hash ^ letter) * 16777619u;
        return (int)(hash & int.MaxValue);
    }
}
