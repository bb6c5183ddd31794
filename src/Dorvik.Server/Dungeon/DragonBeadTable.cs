namespace Dorvik.Server;

/// <summary>
/// What the dragon-bead dungeon hands out and what its tickets give: the server's own figures, in one place.
/// </summary>
internal static class DragonBeadTable
{
    /// <summary>Tickets that one purchase of each type gives: dog honey, the store, white-tiger ddakji.</summary>
    public static readonly IReadOnlyDictionary<int, long> TicketsPerPurchase = new Dictionary<int, long>
    {
        [1] = 3,
        [2] = 10,
        [3] = 5,
    };

    /// <summary>The three kinds of dragon-bead ticket.</summary>
    public enum Ticket
    {
        Free,
        Bought,
        Tradable,
    }

    /// <summary>Which ticket a sweep spends: the first kind of these that the player holds.</summary>
    public static readonly Ticket[] SweepSpends = [Ticket.Free, Ticket.Bought, Ticket.Tradable];

    /// <summary>Open slot positions of a page, for a player who has opened none beyond the first.</summary>
    public const int OpenPositions = 1;

    /// <summary>The codes of a bead: six, each of a kind drawn alike.</summary>
    public const int CodesPerBead = 6;

    public static readonly BigInt KindBase = BigInt.Pow(10, 18);

    /// <summary>The digits of the longest code: a kind of two digits and its value below <see cref="KindBase"/>.</summary>
    public const int CodeDigits = 20;

    /// <summary>The lowest option value of the kind.</summary>
    public static long MinOption(int kind) => DragonOptionRanges.MinOption(kind);

    /// <summary>The top option value of the kind on the floor, as the lobby shows its range.</summary>
    public static long MaxOption(int kind, int floor) => DragonOptionRanges.Top(kind, floor);

    /// <summary>A bead of the floor: six codes, each of a kind drawn alike with a value within the floor's range.</summary>
    public static BigInt[] Roll(Random random, int floor)
    {
        var codes = new BigInt[7];
        for (var i = 0; i < CodesPerBead; i++)
        {
            var kind = random.Next(1, 10);
            var value = random.NextInt64(MinOption(kind), MaxOption(kind, floor) + 1);
            codes[i] = kind * KindBase + value;
        }
        return codes;
    }

    /// <summary>
    /// The filter, read as a lock: a bead that has a chosen kind whose factor reaches the kind's threshold comes locked.
    /// The thresholds are factors, 1.05 for a value of 5.
    /// </summary>
    public static bool LockedByFilter(BigInt[] codes, bool[] chosen, double[] thresholds) =>
        codes
            .Where(code => code > 0)
            .Any(code =>
            {
                var kind = (int)(code / KindBase);
                return kind is >= 1 and <= 9
                    && chosen[kind - 1]
                    && (100 + (double)(code % KindBase)) / 100 >= thresholds[kind - 1];
            });
}
