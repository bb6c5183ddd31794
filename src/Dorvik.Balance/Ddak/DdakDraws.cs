namespace Dorvik.Balance;

/// <summary>One kind a drawn card may be: its cell code, its weight among all kinds and its amounts.</summary>
public readonly record struct DrawCard(int Kind, int Weight, int Least, int Most);

/// <summary>
/// The ddakji draws for diamonds: one, eleven or fifty-five cards, each a ddakji kind with an amount. The server draws
/// from this table and the lobby's odds panel prints it. A card's result number is kind × 10,000,000 + amount, the kind
/// being the cell code of <see cref="DdakCells"/>.
/// </summary>
public static partial class DdakDraws
{
    public const int KindStep = 10_000_000;

    /// <summary>The sizes, and the price of each at play count 1.</summary>
    public static readonly int[] Sizes = [1, 11, 55];

    /// <summary>The fast modes of the 55-card draw: each card stands for so many of its amount, and the price grows alike.</summary>
    public static readonly int[] PlayCounts = [1, 10, 100, 500, 2000];

    /// <summary>
    /// Weights out of 10,000. Special amounts stay at 1, so that even at the largest play count a special count, which the
    /// data load sends as a 32-bit number, grows by only 2,000 a card.
    /// </summary>
    public static readonly DrawCard[] Cards =
    [
        new(1, 3007, 1, 5),
        new(2, 2000, 1, 4),
        new(3, 1400, 1, 3),
        new(4, 1000, 1, 2),
        new(5, 600, 1, 1),
        new(6, 300, 1, 1),
        new(7, 150, 1, 1),
        new(8, 50, 1, 1),
        new(9, 5, 1, 1),
        new(11, 600, 1, 3),
        new(12, 400, 1, 2),
        new(13, 200, 1, 1),
        new(14, 120, 1, 1),
        new(15, 70, 1, 1),
        new(16, 40, 1, 1),
        new(17, 20, 1, 1),
        new(18, 10, 1, 1),
        new(19, 2, 1, 1),
        new(21, 20, 1, 1),
        new(22, 5, 1, 1),
        new(23, 1, 1, 1),
    ];

    public static readonly int TotalWeight = Cards.Sum(card => card.Weight);

    /// <summary>The diamonds a draw of so many cards costs; only the 55-card draw grows with the play count.</summary>
    public static long Price(int cards, int playCount = 1) =>
        cards switch
        {
            1 => 100,
            11 => 1000,
            55 => 5000L * playCount,
            _ => throw new ArgumentOutOfRangeException(nameof(cards)),
        };

    public static bool IsPlayCount(int count) => PlayCounts.Contains(count);

    public static int Result(int kind, int amount) => kind * KindStep + amount;

    /// <summary>The kind and amount of a result number; a kind that is no ddakji cell comes back as 0.</summary>
    public static (int Kind, int Amount) Split(int result)
    {
        var kind = result / KindStep;
        return (result >= 0 && DdakCells.IsCell(kind) ? kind : 0, result % KindStep);
    }

    /// <summary>The nine-stars and the second and third specials spark and keep the electric sound going.</summary>
    public static bool IsRare(int kind) => kind is 9 or 19 or 22 or 23;

    /// <summary>On the eleven-card board these cards lie on red; the first special joins the rare ones there.</summary>
    public static bool IsTinted(int kind) => IsRare(kind) || kind == 21;

    public static double Percent(DrawCard card) => card.Weight * 100.0 / TotalWeight;

    public static int Draw(Random random)
    {
        var roll = random.Next(TotalWeight);
        foreach (var card in Cards)
        {
            if (roll < card.Weight)
                return Result(card.Kind, random.Next(card.Least, card.Most + 1));
            roll -= card.Weight;
        }
        throw new InvalidOperationException("The weights do not add up.");
    }
}
