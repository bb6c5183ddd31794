namespace Dorvik.Server;

/// <summary>
/// Ours: what the week's war grants by tier and result. Each member who had signed up claims his items; the family's
/// rubies are paid once the battle is over.
/// </summary>
internal static class WarRewards
{
    public sealed record Reward(string Title, (Goods Goods, long Amount)[] Items, int Ruby);

    /// <summary>The piece of a "해리의 다마스".</summary>
    private static Goods Damas => Goods.Relic[14];

    private const string DamasName = "해리의 다마스";

    private static readonly Reward[] Table =
    [
        new(
            "1티어 우승",
            [(Goods.HoneyReset, 3), (Goods.LandReset, 2), (Goods.Bait, 50_000), (Goods.Cube, 2_000_000), (Damas, 3000)],
            1_000_000
        ),
        new(
            "1티어 패배",
            [(Goods.HoneyReset, 2), (Goods.LandReset, 1), (Goods.Bait, 30_000), (Goods.Cube, 1_500_000), (Damas, 2500)],
            800_000
        ),
        new(
            "2티어 우승",
            [(Goods.HoneyReset, 1), (Goods.LandReset, 1), (Goods.Bait, 20_000), (Goods.Cube, 1_000_000), (Damas, 2000)],
            500_000
        ),
        new("2티어 패배", [(Goods.HoneyReset, 1), (Goods.Bait, 10_000), (Goods.Cube, 500_000), (Damas, 1500)], 300_000),
        new("3티어 우승", [(Goods.Bait, 5000), (Goods.Cube, 100_000)], 50_000),
        new("3티어 패배", [(Goods.Bait, 2000)], 20_000),
    ];

    public static Reward Of(int tier, bool won) =>
        Table[(Math.Clamp(tier, 1, WarRivals.Tiers) - 1) * 2 + (won ? 0 : 1)];

    /// <summary>The claim's message: the reward's title and each item granted.</summary>
    public static string Message(Reward reward) =>
        $"패밀리 대전 {reward.Title} 보상이 지급되었습니다.\n\n"
        + string.Join(
            '\n',
            reward.Items.Select(item =>
                $"{(item.Goods == Damas ? DamasName : item.Goods.Name)} {item.Goods.AmountText(item.Amount)}"
            )
        )
        + $"\n\n패밀리 루비 {GameUtil.num_show(reward.Ruby)}개는 패밀리에 지급됩니다.";
}
