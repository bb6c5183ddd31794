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

    /// <summary>Spoils the game's replies from now on; a restart calms the network, so it must be applied again.</summary>
    public void Apply(TestGame game) => game.Network.Faults = request => Next(request, game.Clock.GetUtcNow());

    /// <summary>What has been spoiled since the last call.</summary>
    public IEnumerable<string> News()
    {
        var news = spoiled.Skip(told).ToList();
        told = spoiled.Count;
        return news;
    }

    private Fault? Next(SignedRequest request, DateTimeOffset now)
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
        spoiled.Add($"{now:HH:mm:ss.fff} {operation} #{count} {what}");
        return fault;
    }

    /// <summary>A seed of its own for one request, the same in every run (unlike <see cref="string.GetHashCode()"/>).</summary>
    private static int Mix(int seed, string operation, int count)
    {
        var hash = 2166136261u;
        foreach (var letter in $"{seed}|{operation}|{count}")
            hash = (hash ^ letter) * 16777619u;
        return (int)(hash & int.MaxValue);
    }
}
