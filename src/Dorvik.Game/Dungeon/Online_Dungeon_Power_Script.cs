using static Dorvik.Game.AttackType;

namespace Dorvik.Game;

/// <summary>
/// The own character's dungeon powers, in units of 10^44 of the main game's, and the chances of his attacks. Every
/// reload works the powers out afresh from the bases: the attack upgrade, the accessory, the relics, the beads and
/// dragon beads, the dolls, the tablets, the ddakji options and the bead packages of the selected page.
/// </summary>
public sealed class Online_Dungeon_Power_Script
{
    /// <summary>Bead-dungeon option kinds that the powers read.</summary>
    private const int HeroOption = 1,
        BeadOption = 3,
        CoinOption = 8,
        BossDungeonOption = 9;

    /// <summary>The same bonuses as the awakened dolls, the tablets and the ddakji number them.</summary>
    private const int HeroStat = 1,
        BossDungeonStat = 2,
        BeadStat = 3;

    /// <summary>Each bought package of the first six multiplies every power by this.</summary>
    private const int PackageFactor = 5;

    private const int Packages = 6;

    /// <summary>The relics on both tracks, and the first attack that each multiplies, up to the last.</summary>
    // csharpier-ignore
    private static readonly (int Relic, AttackType From)[] Relics =
    [
        (1, NT), (2, NT), (13, NT), (3, ET), (4, ASR), (5, VA), (6, GIL), (9, NAMI), (10, NAMI),
        (11, HARRY), (12, HARRY), (14, HARRY), (16, QQT), (17, QQT), (18, QQT), (19, QQT), (20, QQT),
        (21, ENT), (22, ENT), (23, ENT), (24, WON), (25, BUN), (26, BUN), (27, BUN),
    ];

    /// <summary>The attacks whose powers the sheet lists below its first line.</summary>
    private static readonly AttackType[] Listed = [GIL, NAMI, HARRY, QQT, ENT, WON, BUN];

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Power_Script(Online_Dungeon_Manager odm)
    {
        this.odm = odm;
        panel_spec_board = odm.Layers.Popups.Put(new DungeonPowerSheet(Listed, Close_Spec));
    }

    /// <summary>The power of each attack now.</summary>
    public BigFloat[] Power { get; } = new BigFloat[AttackTypes.Count];

    /// <summary>The powers as the main scene handed them over, before the dungeon's own bonuses.</summary>
    public BigFloat[] Base { get; } = new BigFloat[AttackTypes.Count];

    /// <summary>The chance of each attack, in thousandths; the pierce attack's is unused.</summary>
    public int[] Per { get; } = new int[AttackTypes.Count];

    /// <summary>The bead strength level.</summary>
    public ref int _str_Level => ref odm.Record.BeadStrength;

    public BigFloat this[AttackType type] => Power[(int)type];

    public int ChanceOf(AttackType type) => Per[(int)type];

    /// <summary>The kungkungta chance in thousandths: at 1000 it comes with every blow.</summary>
    public int _QQ_Per => ChanceOf(AttackType.QQT);

    public DungeonPowerSheet panel_spec_board { get; }

    /// <summary>The sheet's eight lines: the upgrade's factor, then the listed powers.</summary>
    public IReadOnlyList<Label> text_spec_Value => panel_spec_board.Values;

    /// <summary>The coin drops' percentage: what the hero-coin options of the page make of every kill's coins.</summary>
    public BigInt AddJerunCoin { get; private set; } = 100;

    /// <summary>The page's boss-dungeon option, in percent, as of the last reload in a boss dungeon; exact, as the powers.</summary>
    public BigFloat Boss_Dugeon_Jerun_Power { get; private set; }

    /// <summary>The dolls' boss-dungeon bonus in percent, and the awakened dolls' factor, as of the last boss dungeon.</summary>
    public double Boss_Dugeon_Doll_Power { get; private set; }

    public BigFloat Boss_Dugeon_Doll_Power2 { get; private set; }

    /// <summary>Works every power out again from its base, and rewrites the sheet.</summary>
    public void Power_Reload()
    {
        Array.Copy(Base, Power, Power.Length);
        var boss = odm.Run.InBossDungeon;
        var (strength, accessory) = MultiplyStrength();
        MultiplyRelics();
        MultiplyBeads(boss);
        MultiplyDolls(boss);

        odm.ob_pattern.Total_PatternOption_Gop();
        MultiplyStats(odm.Pattern_DATA.Total_Pattern_Power, boss);
        foreach (var entry in odm.DDakOption)
            entry.Set_OptionPower();
        odm.Total_DDakOption.SetPageTotal(odm.DDakOption, odm._SelSlot);
        MultiplyStats(odm.Total_DDakOption.TotalOption_Power, boss);

        var packages = odm.Record.bead_package[1..(Packages + 1)].Count(bought => bought == 1);
        for (var i = 0; i < packages; i++)
            MultiplyAll(PackageFactor);

        WriteSheet(strength, accessory);
    }

    /// <summary>The attack upgrade and the accessory, truncated to whole percent each, then to a whole product.</summary>
    private (float Strength, float Accessory) MultiplyStrength()
    {
        var strength = odm.bm.Get_Bead_Power(_str_Level);
        var accessory = Curve.Power(1.02f, odm.Run._Acc26_Lv - 1);
        var percent = (long)(strength * 100f) * (long)(accessory * 100.0) / 100;
        MultiplyAll(percent, 100);
        return (strength, accessory);
    }

    private void MultiplyRelics()
    {
        var (first, second) = (odm.Record._BeadArt, odm.Record._BeadArt2);
        foreach (var (relic, from) in Relics)
        {
            var percent = BigFloat.Parse(odm.bm.GetArtBigValue(first[relic]).ToString());
            var factor = BalanceManager.Art2_Dam(second[relic]);
            for (var type = (int)from; type < Power.Length; type++)
                Power[type] = Power[type] * percent * factor / 100;
        }
    }

    /// <summary>The beads and dragon beads of the selected page, position by position, kept as exact products.</summary>
    private void MultiplyBeads(bool boss)
    {
        var page = odm._SelSlot;
        var table = OptionTotals.NewTable();
        for (var position = 0; position < odm._slot[page].Length; position++)
        {
            var bead = odm._slot[page][position];
            OptionTotals.MultiplyBead(table, bead.grade, bead.jerun);
            OptionTotals.MultiplyDragonBead(table, odm._Drgslot[page][position].jerun);
        }
        var percent = table.Select(product => product * 100).ToArray();
        AddJerunCoin = BigFloat.Round(percent[CoinOption]).ToBigInt();
        MultiplyAll(percent[HeroOption], 100);
        MultiplyAll(percent[BeadOption], 100);
        if (boss)
        {
            MultiplyAll(percent[BossDungeonOption], 100);
            Boss_Dugeon_Jerun_Power = percent[BossDungeonOption];
        }
    }

    /// <summary>A doll bonus counts, with its awakened factor, only above 100 percent.</summary>
    private void MultiplyDolls(bool boss)
    {
        var (dolls, awakened) = (odm._Doll_Pri_Power, odm.Awake_M_Doll);
        awakened.SetDollPower();
        var factors = awakened.Awake_Doll_Power;
        if (dolls[HeroOption] > 100)
        {
            MultiplyAll(dolls[HeroOption], 100);
            MultiplyAll(factors[(int)Doll_Type.DorAdd_Att]);
        }
        if (dolls[BeadOption] > 100)
        {
            MultiplyAll(dolls[BeadOption], 100);
            MultiplyAll(factors[(int)Doll_Type.Bead_Att]);
        }
        if (boss && dolls[BossDungeonOption] > 100)
        {
            MultiplyAll(dolls[BossDungeonOption], 100);
            Boss_Dugeon_Doll_Power = dolls[BossDungeonOption];
            MultiplyAll(factors[(int)Doll_Type.BossDun_Att]);
            Boss_Dugeon_Doll_Power2 = factors[(int)Doll_Type.BossDun_Att];
        }
    }

    /// <summary>Plain factors by stat; one of 0 or less is left out.</summary>
    private void MultiplyStats(BigFloat[] totals, bool boss)
    {
        foreach (var stat in boss ? new[] { HeroStat, BeadStat, BossDungeonStat } : [HeroStat, BeadStat])
        {
            if (totals[stat] > 0)
                MultiplyAll(totals[stat]);
        }
    }

    private void MultiplyAll(BigFloat factor, int divisor = 1)
    {
        for (var type = 0; type < Power.Length; type++)
            Power[type] = divisor == 1 ? Power[type] * factor : Power[type] * factor / divisor;
    }

    /// <summary>
    /// The first line is the first relic's factor times the upgrade and the accessory; a large one is cut to its leading
    /// ten digits. The others are the listed powers in the units from 10^44 on.
    /// </summary>
    private void WriteSheet(float strength, float accessory)
    {
        var factor = odm.bm.GetArtValue(odm.Record._BeadArt[1]) * strength * accessory;
        string shown;
        if (factor > 1e14)
        {
            var (leading, zeros) = Curve.LeadingDigits(factor);
            shown = GameUtil.num_show(new BigInt(Math.Round(leading)) * Curve.TenTo(zeros));
        }
        else
            shown = factor.ToString("N2");
        text_spec_Value[0].Text = shown + "배";
        for (var line = 0; line < Listed.Length; line++)
            text_spec_Value[line + 1].Text = GameUtil.num_show_honeyD(this[Listed[line]]);
    }

    /// <summary>Opens the sheet with what the last reload worked out.</summary>
    public void Open_Spec() => panel_spec_board.ShowInFront();

    public void Close_Spec() => panel_spec_board.Active = false;

    /// <summary>Has no effect.</summary>
    public void Print_Spec(int type, int pos) { }
}

/// <summary>The dungeon's power sheet: the upgrade's factor and the powers of the listed attacks.</summary>
public sealed class DungeonPowerSheet : Dialog
{
    public DungeonPowerSheet(IEnumerable<AttackType> listed, Action close)
        : base("던전 능력치", close, width: 960)
    {
        Name = "panel_spec_board";
        string[] captions = ["공격력 배율", .. listed.Select(type => $"{type.Name()} 공격력")];
        Values =
        [
            .. captions.Select(
                (_, line) => new Label("", 34, Theme.Accent).AlignRight().Named($"text_spec_Value ({line})")
            ),
        ];
        Body.Add(
            new Card
            {
                new Column(gap: 14).Holding(
                    captions.Zip(
                        Values,
                        (caption, value) =>
                            new Row(gap: 24) { new Label(caption, 32).AlignLeft().Wide(300), value.Grow() }
                    )
                ),
            }.Padded((40, 28))
        );
        Body.Add(
            new Label(
                "강화, 악세사리, 유물, 구슬, 인형, 석판, 딱지와 패키지가 모두 반영된 값입니다.",
                26,
                Theme.Muted
            ).Wrapped()
        );
    }

    public Label[] Values { get; }
}
