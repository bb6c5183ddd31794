namespace Dorvik.Game;

// The powers that are dealt: the dungeon's bonuses count differently in each kind of fight.
public sealed partial class gamemanager
{
    /// <summary>
    /// By attack kind: how many relics of the chain count, and the zeros that their product is divided by. From
    /// 나미아불타 on that is fewer than three a relic, which makes the late attacks so much stronger.
    /// </summary>
    static readonly (int Relics, int Zeros)[] RelicReach =
    [
        (0, 0),
        (0, 0),
        (1, 3),
        (2, 6),
        (3, 9),
        (4, 12),
        (5, 15),
        (7, 15),
        (10, 18),
        (15, 33),
        (18, 42),
        (19, 45),
        (22, 54),
    ];

    public ByAttack<BigFloat> normal_hun_power { get; } = new(0) { [AttackKind.Basic] = 1 };
    public ByAttack<BigFloat> boss_hun_power { get; } = new(0);
    public ByAttack<BigFloat> pet_hun_power { get; } = new(0);
    public ByAttack<BigFloat> honey_hun_power { get; } = new(0);
    public ByAttack<BigFloat> pvp_hun_power { get; } = new(0);

    public BigFloat girlfriend_power,
        pvp_girlfriend_power;

    void SetBattlePowers()
    {
        if (Run.drag > 0)
        {
            Dungeon_AddPower_DorPower = Dungeon_AddPower_Mob = Dungeon_AddPower_Art[HeroRelic.Mob] = 1000;
            (group_mult_n[0], group_mult_h[0]) = (1_000_000_000, 1000);
        }

        var duelPercent = ddak_multi_r[10];
        foreach (var kind in AttackKinds.All)
        {
            var (power, reach) = (hun_power[kind], RelicReach[(int)kind]);
            // The last relic does not count in a duel.
            var duelReach = kind is AttackKind.Bun ? (reach.Relics - 1, reach.Zeros - 3) : reach;
            normal_hun_power[kind] = Boosted(power, group_mult_n, reach, fightBonuses: 3);
            boss_hun_power[kind] = Boosted(power, group_mult_b, reach, fightBonuses: 4);
            pet_hun_power[kind] = Boosted(power, group_mult_p, reach, fightBonuses: 2);
            honey_hun_power[kind] = Boosted(power, group_mult_h, reach, fightBonuses: 1);
            pvp_hun_power[kind] = Boosted(power * duelPercent / 100, group_mult_h, duelReach, fightBonuses: 1);
        }

        girlfriend_power = bm.Get_Girl_Power() * Dungeon_AddPower_DorPower * Dungeon_AddPower_Girl / 1_000_000;
        pvp_girlfriend_power = girlfriend_power * duelPercent / 100;
    }

    /// <param name="fightBonuses">How many factors in thousandths the products start with.</param>
    static BigFloat Boosted(BigFloat power, BigFloat[] products, (int Relics, int Zeros) reach, int fightBonuses) =>
        power * products[reach.Relics] / BigFloat.Pow10(reach.Zeros + 3 * fightBonuses);
}
