namespace Dorvik.Protocol;

/// <summary>A kind of tarot card: what the result calls it, the unit of its amount and what it mails.</summary>
/// <param name="Weight">Its share of the draws, out of <see cref="TarotCards.TotalWeight"/>.</param>
/// <param name="Amount">What a one-pig draw mails before the multiplier; ten and a hundred pigs mail ten and a hundred times as much.</param>
/// <param name="Goods">What it mails; none for a kind that is never drawn.</param>
public sealed record TarotCard(int Kind, string Name, string Unit, int Weight, long Amount, Goods? Goods);

/// <summary>
/// The nine kinds of card, with their odds and prizes: the one table of the server's draw and of the help panel.
/// </summary>
public static class TarotCards
{
    public static readonly IReadOnlyList<TarotCard> Kinds =
    [
        new(1, "새우", "마리", 28, 100_000_000, Goods.Shrimp),
        new(2, "개꿀", "개", 28, 30, Goods.DogHoney),
        new(3, "울트라", "마리", 10, 1, Goods.Pet[25]),
        new(4, "4성딱지", "장", 16, 3, Goods.RedDdakji4),
        new(5, "5성딱지", "장", 8, 1, Goods.RedDdakji5),
        new(6, "청룡", "마리", 4, 1, Goods.Pet[27]),
        new(7, "주작", "마리", 3, 1, Goods.Pet[28]),
        new(8, "현무", "마리", 3, 1, Goods.Pet[29]),
        // No goods of ours stand for it, so it is never drawn.
        new(9, "에네르기", "개", 0, 1, null),
    ];

    public static readonly int TotalWeight = Kinds.Sum(card => card.Weight);

    /// <summary>The card of a kind 1 to 9, or null.</summary>
    public static TarotCard? Of(int kind) => kind is >= 1 and <= 9 ? Kinds[kind - 1] : null;

    /// <summary>The kind whose share of the weights holds <paramref name="roll"/>, 0 to <see cref="TotalWeight"/> - 1.</summary>
    public static int KindAt(int roll)
    {
        foreach (var card in Kinds)
        {
            if (roll < card.Weight)
                return card.Kind;
            roll -= card.Weight;
        }
        throw new ArgumentOutOfRangeException(nameof(roll));
    }

    /// <summary>How many times a mode's amount is the one-pig draw's: 1, 10 or 100.</summary>
    public static int ModeFactor(int mode) => TarotRequests.PigsOf(mode);

    /// <summary>
    /// The multiplier of the newest card of a window: the run of equal kinds that ends with it, two or three, as the
    /// history's "x2" and "x3" tell; 1 for a card unlike the one before.
    /// </summary>
    public static int Multiplier(int[] window)
    {
        var newest = Array.FindLastIndex(window, kind => kind != 0);
        if (newest < 0)
            return 1;
        var run = 1;
        while (run < 3 && newest - run >= 0 && window[newest - run] == window[newest])
            run++;
        return run;
    }

    /// <summary>
    /// The window after a draw: the first card of the day goes to entry 2, the next two to entries 3 and 4, and every
    /// one after slides the window on, the oldest falling out.
    /// </summary>
    public static int[] Push(int[] window, int kind)
    {
        var next = (int[])window.Clone();
        for (var entry = 2; entry < TarotRequests.Window; entry++)
        {
            if (next[entry] != 0)
                continue;
            next[entry] = kind;
            return next;
        }
        Array.Copy(next, 1, next, 0, TarotRequests.Window - 1);
        next[^1] = kind;
        return next;
    }
}
