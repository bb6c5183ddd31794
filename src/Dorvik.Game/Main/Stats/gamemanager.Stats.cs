namespace Dorvik.Game;

// The hero's stats. No feature writes them: each changes the player's state, then calls value_set.
public sealed partial class gamemanager
{
    const float ShortestBossFight = 10.1f,
        LongestBossFight = 20.1f;

    /// <summary>The Drag modes without pets never trigger these.</summary>
    static readonly AttackKind[] BannedInDrag =
    [
        AttackKind.Et,
        AttackKind.Asr,
        AttackKind.Avt,
        AttackKind.Nami,
        AttackKind.Hpt,
        AttackKind.Qqt,
        AttackKind.Won,
        AttackKind.Bun,
    ];

    public BalanceManager bm => field ??= new(this);

    /// <summary>The scene has started. Until then <see cref="value_set"/> does nothing.</summary>
    public bool first_equip;

    /// <summary>Each kind's trigger chance in thousandths.</summary>
    public ByAttack<int> hun_start_per { get; } = new(0) { [AttackKind.Crt] = 100, [AttackKind.Prc] = 10 };

    /// <summary>The speed of all the hero's animation.</summary>
    public float PlaybackSpeed { get; private set; } = 1;

    /// <summary>The playback speed in tenths.</summary>
    public int hun_speed => AttackSpeeds.Tenths(PlaybackSpeed);

    /// <summary>The speed of each special attack, on top of the playback speed.</summary>
    public ByAttack<AttackSpeed> hun_kind_speed { get; } = new(new AttackSpeed(1));

    /// <summary>The seconds that a boss fight may last.</summary>
    public float boss_hunting_duration = ShortestBossFight;

    /// <summary>Works every stat of the hero out afresh from the player's state.</summary>
    public void value_set()
    {
        if (!first_equip)
            return;

        ChooseStatGear();
        RepairDiscountArtifacts();
        SetSpeeds();
        SetOwnershipBonuses();
        SetPowerChain();
        SetBattlePowers();
        SetChances();
        SetBossFightTime();
        if (Run.drag is >= 1 and <= 3)
            BanSpecialAttacks();
        SetGoldGain();
        SetFever();
        SetMonsterHitPoints();
        ShowStats();
    }

    /// <summary>These three take a percentage off, so a level past 100 would turn prices and hit points negative.</summary>
    void RepairDiscountArtifacts()
    {
        for (var artifact = 9; artifact <= 11; artifact++)
        {
            if (gear3_lv[artifact] > 100)
                gear3_lv[artifact] = 1;
        }
    }

    void SetSpeeds()
    {
        PlaybackSpeed = AttackSpeeds.Playback(highest_armor, doubled: package > 0 || buff_type[3]);
        foreach (var kind in AttackKinds.Special)
            hun_kind_speed[kind] = AttackSpeeds.Of(kind, highest_armor) ?? hun_kind_speed[kind];
    }

    void SetOwnershipBonuses()
    {
        GearRetentionEffectCheck();
        SetRetentionEffectStat();
        Pet_RetentionEffectCheck();
        SetPetRetentionEffectStat();
        SetCollectionStat();
    }

    void SetChances()
    {
        foreach (var kind in AttackKinds.Triggered)
            hun_start_per[kind] = kind.ChanceAt(str_level[kind.ChanceLine]);
    }

    void SetBossFightTime()
    {
        var extra = Run.drag == 0 && SpecialTreasureApplies(7) ? bm.treasure_sp_val(7) * 0.05f : 0;
        boss_hunting_duration = Math.Min(ShortestBossFight + extra, LongestBossFight);
    }

    void BanSpecialAttacks()
    {
        hun_power[AttackKind.Et] = hun_power[AttackKind.Asr] = 0;
        foreach (var kind in BannedInDrag)
            hun_start_per[kind] = 0;
    }

    void ShowStats()
    {
        ShowAttackSpeeds();
        ShowEarnings();
        ShowPetPossessionRows();
        main_info_show();
    }
}
