/*
 * Works out hun_power by carrying one running product through the attack kinds in order. Equipped
 * applies what all kinds share, then each kind multiplies in its enhancement line and Raised adds
 * its own sources. Whatever raises an early kind therefore raises all later ones too. value_set
 * runs SetPowerChain after the ownership bonuses and before SetBattlePowers, which turns the
 * results into the powers for each fight.
 */
namespace Dorvik.Game;

// The power of the 13 attack kinds, each built on the one before.
public sealed partial class gamemanager
{
    /// <summary>The numbers of the things that raise one kind; 0 where it has none.</summary>
    internal sealed record PowerSources(
        AttackKind Kind,
        int Guild,
        int[] Tiles,
        int Artifact = 0,
        int Treasure = 0,
        Range Stars = default
    );

    /// <summary>
    /// The order is the order of multiplication, so moving a row changes the power of the kinds
    /// around it. Tiles 1 to 4 are absent because dungeon_value_set already counts them.
    /// </summary>
    internal static readonly PowerSources[] PowerChain =
    [
        new(AttackKind.Basic, Guild: 1, Tiles: [], Artifact: 2),
        new(AttackKind.Crt, Guild: 2, Tiles: [], Artifact: 3),
        new(AttackKind.Prc, Guild: 3, Tiles: [5], Artifact: 4),
        new(AttackKind.Et, Guild: 4, Tiles: [6], Treasure: 1, Stars: 0..4),
        new(AttackKind.Asr, Guild: 5, Tiles: [7], Treasure: 2, Stars: 4..8),
        new(AttackKind.Av, Guild: 6, Tiles: [8], Treasure: 12),
        new(AttackKind.Avt, Guild: 9, Tiles: [9], Treasure: 13),
        new(AttackKind.Nami, Guild: 10, Tiles: [10], Treasure: 14),
        new(AttackKind.Hpt, Guild: 11, Tiles: [11], Treasure: 15),
        new(AttackKind.Qqt, Guild: 12, Tiles: [12], Treasure: 16),
        new(AttackKind.Ent, Guild: 13, Tiles: [13, 14], Treasure: 17),
        new(AttackKind.Won, Guild: 14, Tiles: [15, 16], Treasure: 18),
        new(AttackKind.Bun, Guild: 15, Tiles: [17, 18, 19, 20, 21], Treasure: 19),
    ];

    /// <summary>The base of the whole chain: enhancement line 1 alone.</summary>
    public BigFloat hun_basic_power = 1;

    /// <summary>Each kind's power before the dungeon's bonuses, which differ by the fight.</summary>
    public ByAttack<BigFloat> hun_power { get; } = new(0);

    /// <summary>What the card collection multiplies each kind by, in percent, as of the last <see cref="dungeon_value_set"/>.</summary>
    public ByAttack<BigFloat> Coll_mult { get; } = new(100);

    /// <summary>
    /// Leaves Coll_mult alone; the chain sees new card values only after dungeon_value_set copies
    /// them.
    /// </summary>
    public void SetCollectionStat() => Collection.SetCollectStat();

    void SetPowerChain()
    {
        hun_basic_power = AttackKind.Basic.PowerAt(str_level[1]);
        var power = Equipped(hun_basic_power);
        foreach (var sources in PowerChain)
        {
            var kind = sources.Kind;
            // Basic is skipped because its line is already in hun_basic_power and would count
            // twice.
            if (kind is not AttackKind.Basic)
                power *= kind.PowerAt(str_level[kind.PowerLine]);
            if (kind is AttackKind.Crt or AttackKind.Prc)
                power /= 100; // their lines count in percent
            // Storing the result back into power is what hands this kind's bonuses on to the next.
            hun_power[kind] = power = Raised(power, sources);
        }
    }

    /// <summary>What multiplies the basic attack, and through it every other.</summary>
    BigFloat Equipped(BigFloat power)
    {
        power *= GearValues.WeaponFactor(highest_weapon, gear1_lv[highest_weapon]);
        // A growth package replaces the tenfold buff; the two do not stack.
        if (package > 0)
            power *= GrowthPackages.Attack(package, Run.drag > 0);
        else if (buff_type[1])
            power *= 10;
        // Entries 1 and 2 each triple the power when they equal 1, so both together give 9.
        foreach (var attackPack in special_package.AsSpan(1, 2))
            power *= attackPack == 1 ? 3 : 1;

        power = power * pm.Get_Pet_Total_Power() / 1000;
        power = power * pm.Get_Pet_Total_Power_Fire() / 1000;
        power = power * pm.Get_Pet_Total_Power_4Gods() / 1000;
        power *= bm.Get_Acc_Dor_Power();
        // Both multipliers are percentages, so 100 changes nothing.
        return power * Retention_mult_1 / 100 * Pet_Retention_mult_1 / 100;
    }

    BigFloat Raised(BigFloat power, PowerSources sources)
    {
        if (sources.Artifact > 0)
            power *= treasure_val(sources.Artifact);
        // Ddakji count in thousandths and cards in percent: 1500 and 120 together give 1.5 * 1.2 =
        // 1.8.
        power = power * DdakThousandths(sources.Kind) / 1000 * Coll_mult[sources.Kind] / 100;
        if (sources.Treasure > 0)
            power = WithSpecialTreasure(power, sources.Treasure);
        // Each guild level adds one percent, so level 20 multiplies by 1.2.
        if (guild_treasure_lv[sources.Guild] is var guildLevel and > 0)
            power = power * (guildLevel + 100) / 100;
        foreach (var tile in sources.Tiles)
            power = power * Sp_GO_BigPower[tile] / 100;
        // A row without Stars has the default range 0..0, an empty span, so the loop does nothing.
        foreach (var star in MyStarburst.AsSpan(sources.Stars))
            power *= star.Base_Att * star.Total_Att;
        return power;
    }

    BigFloat WithSpecialTreasure(BigFloat power, int treasure)
    {
        if (!SpecialTreasureApplies(treasure))
            return power;
        // Treasures from 17 on, those of Ent, Won and Bun, follow a curve in thousandths; the
        // earlier ones count in tenths, so a value of 15 means 1.5 times.
        return treasure >= 17
            ? power * SpecialTreasureCurve(treasure) / 1000
            : power * bm.treasure_sp_val(treasure) / 10;
    }
}
