namespace Dorvik.Balance;

/// <summary>
/// What the nogari flight costs and gives, alone and in the family: the server charges by it and the lobby prices by
/// it, so the two never differ.
/// </summary>
/// <param name="FreePlays">The free plays of a day.</param>
/// <param name="Play">The nogari of the day's next paid play, after so many paid plays.</param>
/// <param name="PurchaseNogari">The nogari that a purchase gives.</param>
/// <param name="Purchase">The price of the day's next purchase after so many, in diamonds alone, in bits in the family.</param>
/// <param name="PurchasesADay">The purchases that a day allows.</param>
/// <param name="VideoNogari">The nogari of the day's one video ticket.</param>
public sealed record NogariPrices(
    int FreePlays,
    Func<int, long> Play,
    int PurchaseNogari,
    Func<int, long> Purchase,
    int PurchasesADay,
    int VideoNogari
)
{
    /// <summary>Alone: 1, 5, then 10 more for each paid play; purchases climb by 1,000 diamonds.</summary>
    public static readonly NogariPrices Solo = new(
        5,
        played =>
            played switch
            {
                <= 0 => 1,
                1 => 5,
                _ => 10L * (played - 1),
            },
        300,
        bought => 1000L * (bought + 1),
        5,
        100
    );

    /// <summary>In the family: 100 nogari more for each paid play; one purchase a day at 2,000 bits.</summary>
    public static readonly NogariPrices Family = new(1, played => 100L * (played + 1), 5000, _ => 2000, 1, 10);

    /// <summary>The family's reset of the day's paid plays, after so many resets, in bits.</summary>
    public static long Reset(int resets) => 1000L * (resets + 1);

    /// <summary>A reset is sold only once the day's paid plays are more than this.</summary>
    public const int ResetAfterPlays = 3;
}

/// <summary>What the family's buff refines cost, in cubes and bits.</summary>
public static class NogariRefineCosts
{
    public static readonly (long Cubes, long Bits) Single = (500, 200),
        Eleven = (5000, 2000),
        FlexRoll = (500, 180);

    /// <summary>The lengths of a flex run.</summary>
    public static readonly int[] FlexRuns = [100, 500, 1000];

    /// <summary>A flex run of so many rolls, all charged: what a failed run costs.</summary>
    public static (long Cubes, long Bits) Flex(int rolls) => (FlexRoll.Cubes * rolls, FlexRoll.Bits * rolls);
}
