using static Dorvik.Game.HeroRelic;

namespace Dorvik.Game;

// What beads, dolls, tablets, relics, ddakji options and the first four tiles multiply, all in thousandths.
public sealed partial class gamemanager
{
    /// <summary>The relics of the attack kinds, in the order of the power chain.</summary>
    // csharpier-ignore
    static readonly HeroRelic[] RelicChain =
    [
        Prc, Et, Asr, Av, Avt, Nami, Nami2, Harry, Harry2, Harry3,
        Qqt1, Qqt2, Qqt3, Qqt4, Qqt5, Ent1, Ent2, Ent3, Won1, Bun1, Bun2, Bun3,
    ];

    /// <summary>The dolls' bonus by option kind, in percent.</summary>
    public double[] _Doll_Pri_Power { get; } = new double[10];

    /// <summary>On every attack of the hero; against bosses, normal monsters and prey; on the girlfriend's attack.</summary>
    public BigFloat Dungeon_AddPower_DorPower,
        Dungeon_AddPower_Boss,
        Dungeon_AddPower_Mob,
        Dungeon_AddPower_Pet,
        Dungeon_AddPower_Girl;

    /// <summary>Each relic's multiplier, from both of its tracks.</summary>
    public Dictionary<HeroRelic, BigFloat> Dungeon_AddPower_Art { get; } =
        Enum.GetValues<HeroRelic>().Where(relic => relic != Prc2).ToDictionary(relic => relic, _ => BigFloat.Zero);

    /// <summary>
    /// For normal monsters, bosses, pet hunts and the honey dungeon: entry k is what the fight multiplies every attack
    /// by, times the first k relics of the chain.
    /// </summary>
    readonly BigFloat[] group_mult_n = RelicProducts(),
        group_mult_b = RelicProducts(),
        group_mult_p = RelicProducts(),
        group_mult_h = RelicProducts();

    /// <summary>Works these bonuses out afresh. They reach the powers with the next <see cref="value_set"/>.</summary>
    public void dungeon_value_set()
    {
        Dungeon_AddPower_DorPower = OptionBonus(option: 1, stat: 1);
        Dungeon_AddPower_Mob = OptionBonus(option: 5, stat: 8, tile: 1);
        Dungeon_AddPower_Boss = OptionBonus(option: 4, stat: 9, tile: 2);
        Dungeon_AddPower_Pet = OptionBonus(option: 6, stat: 4, tile: 3);
        Dungeon_AddPower_Girl = OptionBonus(option: 2, stat: 5, tile: 4);
        var relics = Dungeon_AddPower_Art;
        foreach (var relic in relics.Keys)
            relics[relic] = RelicBonus(relic);

        var hero = Dungeon_AddPower_DorPower;
        MultiplyOut(group_mult_n, hero * Dungeon_AddPower_Mob * relics[Mob]);
        MultiplyOut(group_mult_b, hero * Dungeon_AddPower_Boss * relics[Boss] * relics[Boss2]);
        MultiplyOut(group_mult_p, hero * Dungeon_AddPower_Pet);
        MultiplyOut(group_mult_h, hero);

        foreach (var (kind, cards) in AttackKinds.All.Zip(Collection.Stats))
            Coll_mult[kind] = cards.Value;
        Retention_mult_1 = RetentionEffect.N_Total_Att;
    }

    /// <param name="option">The bonus as beads and dolls number it.</param>
    /// <param name="stat">The same bonus as awakened dolls, tablets and ddakji number it.</param>
    BigFloat OptionBonus(int option, int stat, int? tile = null)
    {
        if (Run.drag > 0)
            return 1000;
        var dolls = Math.Round(_Doll_Pri_Power[option] * 100, MidpointRounding.AwayFromZero);
        var bonus = (BigFloat)bm.GetJerunOption(option) * dolls * Awake_M_Doll.Awake_Doll_Power[stat] / 10_000;
        bonus = bonus * bm.GetDrgJerunOption(option) / 1000 * Pattern_DATA.Total_Pattern_Power[stat];
        if (tile is { } number)
            bonus = bonus * Sp_GO_BigPower[number] / 100;
        return bonus * Total_DDakOption.TotalOption_Power[stat];
    }

    BigFloat RelicBonus(HeroRelic relic)
    {
        if (Run.drag > 0)
            return 1000;
        var bonus = FirstTrack(relic) * SecondTrack(relic);
        return relic switch
        {
            Prc => bonus * 100 * (_BeadArt[(int)Prc2] > 1 ? FirstTrack(Prc2) / 10 : 1) * SecondTrack(Prc2),
            Harry => bonus * 10,
            _ => bonus,
        };

        BigFloat FirstTrack(HeroRelic of) => BalanceManager.GetArtValue(_BeadArt[(int)of]);
        BigFloat SecondTrack(HeroRelic of) => BalanceManager.Art2_Dam(_BeadArt2[(int)of]);
    }

    void MultiplyOut(BigFloat[] products, BigFloat start)
    {
        products[0] = start;
        for (var i = 0; i < RelicChain.Length; i++)
            products[i + 1] = products[i] * Dungeon_AddPower_Art[RelicChain[i]];
    }

    static BigFloat[] RelicProducts() => new BigFloat[RelicChain.Length + 1];
}
