namespace Dorvik.Balance;

/// <summary>
/// The knife barrel: what a play costs after so many plays, the card ladder of its successes, the chance of each push,
/// how a reward's cards fall over the fifteen kinds, and the two packs of its shop.
/// </summary>
public static class TongBalance
{
    /// <summary>The successes after which a play must be taken.</summary>
    public const int MaxSuccesses = 9;

    /// <summary>The plays that the three start buttons count, by button.</summary>
    public static readonly int[] Plays = [1, 10, 30];

    /// <summary>The cards that a play has gathered after so many successes, before its multiplier.</summary>
    public static readonly int[] RewardAmount = [0, 20, 25, 32, 43, 59, 85, 132, 229, 481];

    /// <summary>
    /// What the screen announces for the next success after so many: the rise of <see cref="RewardAmount"/>, so that
    /// the line after the eighth promises the 252 that the ninth brings.
    /// </summary>
    public static readonly int[] NextRewardAmount = [20, 5, 7, 11, 16, 26, 47, 97, 252, 0];

    /// <summary>The chance in percent that a push succeeds, by the play's successes so far.</summary>
    public static readonly int[] PushChance = [90, 85, 80, 75, 70, 65, 60, 55, 50];

    /// <summary>How often each of the fifteen card kinds falls, kind 1 first: the rarer the higher.</summary>
    public static readonly int[] CardWeights = [16, 14, 12, 10, 9, 8, 7, 6, 5, 4, 3, 2, 2, 1, 1];

    /// <summary>The two packs of the shop, pack 1 first.</summary>
    public static readonly TongPack[] Packs =
    [
        new(1, "복불복 미니 패키지1", "₩1,100", "dor_tong_pack1", Cubes: 10_000, Resets: 1),
        new(2, "복불복 미니 패키지2", "₩11,000", "dor_tong_pack2", Cubes: 120_000, Resets: 12),
    ];

    /// <summary>
    /// The cubes that play i costs, counting every play since the last reset from 0: each fifth play from the fourth
    /// on costs a step more than the one before, and the steps grow with the count.
    /// </summary>
    public static long PlayPrice(long play)
    {
        long price = 0;
        for (var j = 3L; j <= play; j += 5)
            price += Step(j);
        return price;
    }

    private static long Step(long play) =>
        play switch
        {
            < 33 => 1_000,
            < 63 => 3_000,
            < 93 => 7_000,
            < 123 => 15_000,
            < 153 => 50_000,
            _ => 150_000,
        };

    /// <summary>The price of <paramref name="multi"/> plays after <paramref name="totalPlayCount"/> plays.</summary>
    public static long NeedAmount(long totalPlayCount, int multi)
    {
        long sum = 0;
        for (var play = Math.Max(totalPlayCount, 0); play < totalPlayCount + multi; play++)
            sum += PlayPrice(play);
        return sum;
    }

    /// <summary>The cards of a play taken after so many successes, times its plays.</summary>
    public static long Reward(int successes, int multiplier) => (long)RewardAmount[successes] * multiplier;

    /// <summary>Splits a reward's cards over the kinds, one card at a time by <see cref="CardWeights"/>.</summary>
    /// <param name="roll">A draw from 0 up to the bound given.</param>
    public static long[] Split(long cards, Func<int, int> roll)
    {
        var split = new long[CardWeights.Length];
        var total = CardWeights.Sum();
        for (var card = 0L; card < cards; card++)
        {
            var at = roll(total);
            var kind = 0;
            while (at >= CardWeights[kind])
                at -= CardWeights[kind++];
            split[kind]++;
        }
        return split;
    }
}

/// <summary>A pack of the knife barrel's shop.</summary>
public sealed record TongPack(int Number, string Name, string Price, string ProductId, long Cubes, int Resets)
{
    public string Bought => $"{Name} 구매가 완료되었습니다.";
}
