namespace Dorvik.Balance;

/// <summary>What an accessory's upgrades are paid in.</summary>
public enum AccessoryFunds
{
    Gold,
    Shrimp,
    DogHoney,
    Dalgona,
    BitCoins,
}

/// <summary>How accessories are worn, merged and upgraded.</summary>
public static class AccessoryRules
{
    public const int MAX_TOTAL_ACC = 30;
    public const int MAX_ACC_LEVEL = 100_000;

    /// <summary>So many copies make one of the next kind.</summary>
    public const int MergeNeed = 5;

    /// <summary>From this effective level on, a kind's copies are no longer merged.</summary>
    public const int LastMergeLevel = 99_900;

    /// <summary>The highest effective level of the dog-honey kinds that are not second or third factors.</summary>
    public const int DogHoneyCap = 1500;

    public const int FreePresets = 2,
        Presets = 5;

    public static IEnumerable<int> Kinds => Enumerable.Range(1, MAX_TOTAL_ACC);

    public static AccessoryFunds FundsOf(int kind) => UpgradesOf(kind).Funds;

    public static int HighestLevel(int kind) => UpgradesOf(kind).HighestLevel;

    /// <summary>The bead dungeon's two kinds take no slot: they work while they are owned.</summary>
    public static bool WorksUnworn(int kind) =>
        AccessoryBonuses.EffectOf(kind) is AccessoryEffect.DungeonAttack or AccessoryEffect.DungeonDrops;

    /// <summary>The merges that one press makes. It goes faster, the more copies are held.</summary>
    public static int MergeBatch(long copies) =>
        copies switch
        {
            > 1000 => 200,
            > 100 => 20,
            >= MergeNeed => 1,
            _ => 0,
        };

    /// <summary>The diamonds for one more preset.</summary>
    public static int PresetPrice(int openPresets) => 1000 * (openPresets - FreePresets + 1);

    private static (AccessoryFunds Funds, int HighestLevel) UpgradesOf(int kind) =>
        AccessoryBonuses.EffectOf(kind) switch
        {
            AccessoryEffect.Girlfriend => (AccessoryFunds.Gold, MAX_ACC_LEVEL),
            AccessoryEffect.Gold or AccessoryEffect.Attack => (AccessoryFunds.Shrimp, MAX_ACC_LEVEL),
            AccessoryEffect.Monster or AccessoryEffect.Boss => (AccessoryFunds.DogHoney, DogHoneyCap),
            AccessoryEffect.DungeonAttack => (AccessoryFunds.Dalgona, 1000),
            AccessoryEffect.DungeonDrops => (AccessoryFunds.BitCoins, 101),
            _ => (AccessoryFunds.DogHoney, 750),
        };
}
