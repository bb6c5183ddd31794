namespace Dorvik.Balance;

/// <summary>What an exchange may bring beside its jars.</summary>
public enum HoneyExchangeExtra
{
    None,
    Multiplier,
    Bait,
    ResetCards,
    BossTickets,
    SweepTickets,
}

/// <param name="Weight">Its share of the bonus chance, out of <see cref="HoneyExchange.TotalWeight"/>.</param>
/// <param name="Amount">The multiplier on the jars produced, or the goods mailed.</param>
public sealed record HoneyExchangeOutcome(HoneyExchangeExtra Extra, int Amount, int Weight, string Name);

/// <summary>
/// The jar exchange: third-tier ticket and diamond jars become fourth-tier ones of their family, for diamonds. Each
/// jar registered per produced jar raises the chance of a bonus, which the outcome table shares out.
/// </summary>
public static class HoneyExchange
{
    /// <summary>Diamonds a produced jar costs.</summary>
    public const int InitDia = 10;

    /// <summary>The most material jars that can be registered.</summary>
    public const int MaxRegistered = 5000;

    /// <summary>The jars an exchange may produce.</summary>
    public static readonly int[] Multipliers = [1, 100, 1000];

    /// <summary>The material kind and the product kind of material 1 and 2.</summary>
    public static (int Material, int Product) Kinds(int material) => material == 1 ? (17, 19) : (18, 20);

    /// <summary>What a bonus brings, one of these by weight.</summary>
    public static readonly IReadOnlyList<HoneyExchangeOutcome> Bonuses =
    [
        new(HoneyExchangeExtra.Multiplier, 2, 40, "단지 2배"),
        new(HoneyExchangeExtra.Multiplier, 3, 10, "단지 3배"),
        new(HoneyExchangeExtra.Bait, 5000, 25, "떡밥 5000개"),
        new(HoneyExchangeExtra.ResetCards, 1, 15, "꿀던전 리셋권 1장"),
        new(HoneyExchangeExtra.BossTickets, 3, 5, "보스던전티켓 3개"),
        new(HoneyExchangeExtra.SweepTickets, 2, 5, "석판소탕권 2장"),
    ];

    public static int TotalWeight => Bonuses.Sum(bonus => bonus.Weight);

    /// <summary>The bonus chance in percent: the material jars per produced jar, over 50.</summary>
    public static double Per(long used, long produced) =>
        used == 0 || produced == 0 ? 0 : (double)used / produced / MaxRegistered * 100;

    /// <summary>The chance in percent of one bonus, at the chance of any.</summary>
    public static double ChanceOf(HoneyExchangeOutcome bonus, double per) => per * bonus.Weight / TotalWeight;

    /// <summary>Rolls an exchange: null for the plain outcome.</summary>
    public static HoneyExchangeOutcome? Roll(Random random, double per)
    {
        if (random.NextDouble() * 100 >= per)
            return null;
        var pick = random.Next(TotalWeight);
        foreach (var bonus in Bonuses)
        {
            if (pick < bonus.Weight)
                return bonus;
            pick -= bonus.Weight;
        }
        return null;
    }
}
