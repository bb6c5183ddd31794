/*
 * Holds the table of what a pet dispatch pays: for each reward the goods to credit, the wording
 * for its card and the amount per rank. The table is filled once, with the amounts written out or
 * built by Rising and Doubling, and Pet_RewardAmont reads one amount from it. Missing amounts
 * count as not offered.
 */
using static Dorvik.Protocol.VEK_PetDisPatchReward;

namespace Dorvik.Protocol;

/// <summary>A kind of dispatch reward: how a card names it, and how much of it each rank pays.</summary>
/// <param name="Amounts">For the ranks C to SSS; 0 where it is not offered.</param>
public sealed record DispatchPrize(Goods Goods, string Name, string Unit, params long[] Amounts)
{
    private const string Pieces = "개",
        Heads = "마리";

    /// <summary>
    /// Pays nothing up to A, then 500 for S, 1000 for SS and 2000 for SSS. It must stand before
    /// All: static initialisers run in textual order, and below it the three entries would receive
    /// null.
    /// </summary>
    private static readonly long[] GodAmounts = [0, 0, 0, 500, 1000, 2000];

    public static IReadOnlyDictionary<VEK_PetDisPatchReward, DispatchPrize> All { get; } =
        new Dictionary<VEK_PetDisPatchReward, DispatchPrize>
        {
            [_Dia] = new(Goods.Diamond, "다이아", Pieces, Rising(2000)) { Icon = "onlinedungeon/dia" },
            [_DogHoney] = new(Goods.DogHoney, "개꿀", Pieces, Doubling(20_000_000_000)),
            [_Shrimp] = new(Goods.Shrimp, "새우", Heads, Doubling(250_000_000_000_000_000)),
            [_Cube] = new(Goods.Cube, "큐브", Pieces, 200_000, 400_000, 600_000),
            [_DDukBab] = new(Goods.Bait, "떡밥", Pieces, Rising(30_000)),
            [_Doll_Ticket] = new(Goods.BoundDollTicket, "인형귀속티켓", Pieces, Doubling(1500)),
            [_Ultra] = new(Goods.Pet[25], "울트라", Heads, Doubling(2_500_000)),
            [_JJang] = new(Goods.Medal, "짱깸뽀", Pieces, 100, 200, 300, 400, 500),
            [_Drg_Ticket] = new(Goods.DragonTicket, "zi슬귀속티켓", Pieces, 0, 0, 0, 1, 2, 4),
            [_BlueDragon] = new(Goods.Pet[27], "청룡", Heads, GodAmounts),
            [_RedBird] = new(Goods.Pet[28], "주작", Heads, GodAmounts),
            [_BlackTortoise] = new(Goods.Pet[29], "현무", Heads, GodAmounts),
            [_YellowDragon] = new(Goods.Pet[30], "황룡", Heads, 0, 0, 0, 0, 0, 500),
            [_Sweat] = new(Goods.Treasure[17], "용가리스웨트", Pieces),
        };

    /// <summary>
    /// Starts as the picture of the goods; an entry's object initialiser runs later and can replace
    /// it, as the diamonds do.
    /// </summary>
    public string Icon { get; private init; } = Goods.Picture;

    private static IEnumerable<int> Ranks => Enumerable.Range(1, (int)VEK_PetDisPatchRank.SSS);

    /// <summary>
    /// C has the value 1 and so reads index 0. None gives index -1, and a rank past a short list
    /// has no element; both yield 0, as cubes do from S on.
    /// </summary>
    public BigInt Pet_RewardAmont(VEK_PetDisPatchRank rank) => Amounts.ElementAtOrDefault((int)rank - 1);

    private static long[] Rising(long first) => [.. Ranks.Select(rank => first * rank)];

    /// <summary>
    /// Shifts by rank less one, so 1500 gives 1500 for C and 48,000 for SSS. The largest start, the
    /// shrimp's, reaches 8,000,000,000,000,000,000 at SSS, which still fits a long.
    /// </summary>
    private static long[] Doubling(long first) => [.. Ranks.Select(rank => first << (rank - 1))];
}
