namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>The level at which a blue ddakji would take everything off. It leaves a hundred-thousandth.</summary>
    const int TopBlueDdakLevel = 201;

    /// <summary>The full hit points of the stage's monster after all reductions, and what is left of them.</summary>
    public BigFloat mon_hp,
        cr_mon_hp;

    /// <summary>A boss fight runs.</summary>
    public bool boss;

    void SetMonsterHitPoints()
    {
        var hp = Less(BalanceManager.monster_hp(cr_mon_lv), treasure_val(10), of: 100);
        hp = PercentOf(hp, bm.Get_Acc_Dor_Plus_Mob_HP());
        hp = PercentOf(hp, bm.Get_Acc_New_Dor_Plus_Mob_HP());
        hp = PercentOf(hp, bm.Get_Acc_New_Dor_Plus_Mob_HP2());
        if (SpecialTreasureApplies(3))
            hp = Less(hp, bm.treasure_sp_val(3), of: 400);
        if (guild_treasure_lv[7] is >= 1 and <= 99)
            hp = Less(hp, guild_treasure_lv[7], of: 100);
        mon_hp = ddak_lv_b[2] == TopBlueDdakLevel ? hp / 100_000 : Less(hp, Math.Max(ddak_multi_b[2], 0), of: 1000);

        // Buying in the enhancement and gear panels must not heal the monster being fought.
        if (Run.mode is Mode.Enhancement or Mode.Gear || boss)
            return;
        cr_mon_hp = mon_hp;
        ShowMonsterRefilled();
    }

    static BigFloat Less(BigFloat hp, int parts, int of) => hp - hp * parts / of;

    /// <summary>Seven decimals of the percentage count.</summary>
    static BigFloat PercentOf(BigFloat hp, double percent) => hp * Math.Floor(percent * 1e7) / 100 / 1e7;
}
