namespace Dorvik.Balance;

public enum AccessoryEffect
{
    None,
    Gold,
    Monster,
    Boss,
    Girlfriend,
    Attack,
    MonsterExtra,
    BossExtra,
    MonsterExtra2,
    BossExtra2,
    DungeonAttack,
    DungeonDrops,
}

/// <summary>An accessory in an equip slot, at its effective level.</summary>
public readonly record struct WornAccessory(int Kind, int Level);

/// <summary>What the worn accessories add up to.</summary>
public static class AccessoryBonuses
{
    /// <summary>
    /// Gold counts in tenths, hit points in millionths taken off, the girlfriend in hundred-thousandths.
    /// A kind gives its base alone at <paramref name="BaseLevel"/>.
    /// </summary>
    private readonly record struct Bonus(
        AccessoryEffect Effect,
        double Base = 0,
        double PerLevel = 0,
        int BaseLevel = 0
    );

    private static readonly Dictionary<int, Bonus> ByKind = new()
    {
        [1] = new(AccessoryEffect.Gold, 20, 1, BaseLevel: 1),
        [6] = new(AccessoryEffect.Gold, 40, 2, BaseLevel: 1),
        [11] = new(AccessoryEffect.Gold, 80, 4, BaseLevel: 1),
        [16] = new(AccessoryEffect.Gold, 160, 8, BaseLevel: 1),
        [21] = new(AccessoryEffect.Gold, 320, 16, BaseLevel: 1),
        [2] = new(AccessoryEffect.Monster, 50_000, 50),
        [7] = new(AccessoryEffect.Monster, 100_000, 150),
        [12] = new(AccessoryEffect.Monster, 150_000, 300),
        [17] = new(AccessoryEffect.Monster, 250_000, 500),
        [22] = new(AccessoryEffect.MonsterExtra, 400_000, 800),
        [27] = new(AccessoryEffect.MonsterExtra2, 400_000, 800),
        [3] = new(AccessoryEffect.Boss, 50_000, 50),
        [8] = new(AccessoryEffect.Boss, 100_000, 150),
        [13] = new(AccessoryEffect.Boss, 150_000, 300),
        [18] = new(AccessoryEffect.Boss, 250_000, 500),
        [23] = new(AccessoryEffect.BossExtra, 400_000, 800),
        [28] = new(AccessoryEffect.BossExtra2, 400_000, 800),
        [4] = new(AccessoryEffect.Girlfriend, 5_000, 10, BaseLevel: 1),
        [9] = new(AccessoryEffect.Girlfriend, 10_000, 20, BaseLevel: 1),
        [14] = new(AccessoryEffect.Girlfriend, 20_000, 40, BaseLevel: 1),
        [19] = new(AccessoryEffect.Girlfriend, 40_000, 80, BaseLevel: 1),
        [24] = new(AccessoryEffect.Girlfriend, 60_000, 120, BaseLevel: 1),
        [5] = new(AccessoryEffect.Attack, 2, 0.004),
        [10] = new(AccessoryEffect.Attack, 5, 0.01),
        [15] = new(AccessoryEffect.Attack, 15, 0.03),
        [20] = new(AccessoryEffect.Attack, 40, 0.08),
        [25] = new(AccessoryEffect.Attack, 200, 0.5),
        [30] = new(AccessoryEffect.Attack, 1000, 2, BaseLevel: 1),
        [26] = new(AccessoryEffect.DungeonAttack),
        [29] = new(AccessoryEffect.DungeonDrops),
    };

    public static AccessoryEffect EffectOf(int kind) => ByKind.GetValueOrDefault(kind).Effect;

    /// <summary>The multiplier of the hero's attack.</summary>
    public static double Attack(IReadOnlyList<WornAccessory> worn) =>
        Sum(worn, AccessoryEffect.Attack) is var sum and not 0 ? sum : 1;

    /// <summary>The multiplier of the gold per kill.</summary>
    public static double Gold(IReadOnlyList<WornAccessory> worn)
    {
        var tenths = Sum(worn, AccessoryEffect.Gold);
        return tenths < 1 ? tenths / 10 + 1 : RoundTo5Places(tenths / 10);
    }

    /// <summary>The girlfriend's attack as a share of the hero's 바르크타.</summary>
    public static double Girlfriend(IReadOnlyList<WornAccessory> worn) =>
        (1000 + Sum(worn, AccessoryEffect.Girlfriend)) / 100_000;

    /// <summary>The percent of a monster's or boss's hit points that one family of reductions leaves.</summary>
    public static double PercentLeft(IReadOnlyList<WornAccessory> worn, AccessoryEffect reduction)
    {
        // The two best of a family, with no third beside them, cut deeper than the usual floor.
        var family = worn.Where(accessory => EffectOf(accessory.Kind) == reduction).ToList();
        var best = family.FindAll(accessory => accessory.Kind is 12 or 13 or 17 or 18);
        if (family.Count <= 2 && Sum(best, reduction) > 999_990)
            return 0.000001;
        var left = 100 - Sum(family, reduction) / 10_000;
        return left < 0.001 ? 0.001 : RoundTo5Places(left);
    }

    public static double RoundTo5Places(double value) => Math.Round(value * 100_000) / 100_000;

    /// <summary>One accessory's share of its family's sum.</summary>
    internal static double Amount(int kind, int level) => AddTo(0, ByKind.GetValueOrDefault(kind), level);

    private static double Sum(IReadOnlyList<WornAccessory> worn, AccessoryEffect effect)
    {
        double sum = 0;
        foreach (var (kind, level) in worn)
        {
            if (EffectOf(kind) == effect)
                sum = AddTo(sum, ByKind[kind], level);
        }
        return sum;
    }

    private static double AddTo(double sum, Bonus bonus, int level) =>
        sum + bonus.Base + bonus.PerLevel * (level - bonus.BaseLevel);
}
