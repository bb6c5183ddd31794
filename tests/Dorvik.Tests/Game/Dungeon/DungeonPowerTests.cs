/*
 * Measures how single bonuses change the dungeon's attack powers, without starting the scene
 * except in the last test. Dungeon builds a manager in which the bonuses are neutral, Factors
 * applies one change to a fresh copy and divides its reloaded powers by those of an unchanged one,
 * and Reloaded runs the reload. The assertions can therefore name the bare factor of a bonus, one
 * for each kind of attack. Tests that need a field of the power code, or the text of the sheet,
 * call Power_Reload themselves.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The eleven dungeon powers as a reload works them out, and the sheet that shows them.</summary>
public sealed class DungeonPowerTests
{
    /// <summary>A dungeon with every base power 1,000 and nothing that multiplies it but the relics' second track.</summary>
    private static Online_Dungeon_Manager Dungeon(int dungeon = 1)
    {
        var odm = new Online_Dungeon_Manager(Offline.Run());
        var r = odm.Record;
        // The relics count from index 1, so index 0 is left alone. Level 1 is the neutral level of
        // the first track.
        r._BeadArt.AsSpan(1).Fill(1);
        r._BeadArt2.AsSpan(1).Fill(1);
        r.BeadStrength = 1;
        // Doll bonuses are percentages, so 100 multiplies by one.
        Array.Fill(odm._Doll_Pri_Power, 100);
        odm.Awake_M_Doll.Awake_Doll_Level.AsSpan(1).Fill(1);
        // An equal base for each attack, so that a difference between two powers comes from the
        // bonuses alone.
        Array.Fill(odm.ob_power.Base, 1000);
        (odm.Run._Acc26_Lv, odm.Run._Dungeon) = (1, dungeon);
        return odm;
    }

    /// <summary>The powers after a reload, over those of the same dungeon without the change.</summary>
    private static double[] Factors(Action<Online_Dungeon_Manager> change, int dungeon = 1)
    {
        // Two separate dungeons are built, so nothing that the change touches can reach the powers
        // it is compared with. What both have in common, such as the second track at level 1,
        // cancels out in the division.
        var plain = Reloaded(Dungeon(dungeon));
        var changed = Dungeon(dungeon);
        change(changed);
        // Divides while the values are still BigFloat and converts only the ratio, which fits a
        // double even where the powers do not.
        return [.. Reloaded(changed).Zip(plain, (power, before) => (power / before).ToDouble())];
    }

    private static BigFloat[] Reloaded(Online_Dungeon_Manager odm)
    {
        odm.ob_power.Power_Reload();
        // Copies the powers, so a later reload cannot alter a result that a test has kept.
        return [.. odm.ob_power.Power];
    }

    /// <summary>
    /// The factors are relative to strength 1 and accessory 1. The two bonuses are added and not
    /// multiplied: strength 2 gives 1.10 and accessory 2 one point more, hence 1.11 and not 1.10 ×
    /// 1.01 = 1.111, a difference that the narrow tolerance would catch.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1.10)]
    [InlineData(7, 1, 1.59)]
    [InlineData(12, 1, 2.09)]
    [InlineData(23, 1, 3.19)]
    [InlineData(1, 2, 1.01)]
    [InlineData(2, 2, 1.11)]
    [InlineData(1, 0, 0.98)]
    public void The_upgrade_and_the_accessory_count_in_whole_percent(int strength, int accessory, double factor)
    {
        var factors = Factors(odm => (odm.Record.BeadStrength, odm.Run._Acc26_Lv) = (strength, accessory));
        Assert.All(factors, f => Assert.Equal(factor, f, 1e-12));
    }

    [Fact]
    public void A_relic_multiplies_the_attacks_from_its_own_on()
    {
        // Relic 6 leaves the attacks 0 to 3 alone and multiplies those from 4 on. At level 1,000
        // its percentage is 107,018, a factor of 1,070.18.
        var factors = Factors(odm => odm.Record._BeadArt[6] = 1_000);
        var relic = ArtifactCurve.RelicPercent(1_000).ToString();
        Assert.Equal(
            [1, 1, 1, 1, 1070.18, 1070.18, 1070.18, 1070.18, 1070.18, 1070.18, 1070.18],
            factors.Select(f => Math.Round(f, 2))
        );
        Assert.Equal("107018", relic);
    }

    /// <summary>Each relic multiplies the attacks from the first of its row up to the last; some kinds count for none.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(13, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(9, 5)]
    [InlineData(10, 5)]
    [InlineData(11, 6)]
    [InlineData(12, 6)]
    [InlineData(14, 6)]
    [InlineData(16, 7)]
    [InlineData(20, 7)]
    [InlineData(21, 8)]
    [InlineData(23, 8)]
    [InlineData(24, 9)]
    [InlineData(25, 10)]
    [InlineData(27, 10)]
    [InlineData(7, 11)]
    [InlineData(8, 11)]
    [InlineData(15, 11)]
    public void Every_relic_multiplies_its_own_row_of_attacks(int relic, int first)
    {
        // The relics share one curve, so level 1,000 gives 1,070.18 for each and only the first
        // attack differs. The last attack has index 10, so a first of 11 expects no change at all.
        var factors = Factors(odm => odm.Record._BeadArt[relic] = 1_000);
        Assert.Equal(
            Enumerable.Range(0, factors.Length).Select(type => type < first ? 1 : 1070.18),
            factors.Select(f => Math.Round(f, 2))
        );
    }

    [Fact]
    public void A_grade_nine_bead_with_one_option_raises_every_kind_by_its_grade()
    {
        static void Bead(Online_Dungeon_Manager odm)
        {
            // One bead on page 0 with a single option, placed in the eighth field to show that the
            // position of an option does not matter.
            odm._slot[0][3].grade = 9;
            odm._slot[0][3].jerun[7] = 30_000_300;
        }

        Assert.All(Factors(Bead), f => Assert.Equal(1_352, f, 1e-9));
        var field = Dungeon();
        Bead(field);
        field.ob_power.Power_Reload();
        Assert.Equal(2_600, field.ob_power.AddJerunCoin);

        // The same bead counts once more in a boss dungeon. Its boss percentage of 2,600 is a
        // further factor of 26.
        Assert.All(Factors(Bead, dungeon: 6), f => Assert.Equal(1_352 * 26, f, 1e-9));
        var boss = Dungeon(6);
        Bead(boss);
        boss.ob_power.Power_Reload();
        Assert.Equal(2_600, boss.ob_power.Boss_Dugeon_Jerun_Power.ToDouble(), 1e-9);
    }

    [Fact]
    public void A_low_bead_multiplies_its_own_kinds_only()
    {
        // Three options on a bead of grade 2 give 2.4 together, against 1,352 for one option at
        // grade 9, so the low grade does not spread its options over the other kinds.
        var factors = Factors(odm =>
        {
            odm._slot[0][0].grade = 2;
            (odm._slot[0][0].jerun[0], odm._slot[0][0].jerun[1], odm._slot[0][0].jerun[2]) = (
                30_000_300,
                10_000_044,
                70_000_021
            );
        });
        Assert.All(factors, f => Assert.Equal(2.4, f, 1e-12));
    }

    [Fact]
    public void Beads_without_options_codes_of_unknown_kinds_and_other_pages_count_for_nothing()
    {
        // Five changes are made at once: a high grade without options, an option of kind 12, a
        // good bead on page 1, which is not selected, and a dragon code of kind 12. A factor of
        // exactly 1 shows that none of them counts.
        var factors = Factors(odm =>
        {
            odm._slot[0][0].grade = 16;
            odm._slot[0][1].grade = 16;
            odm._slot[0][1].jerun[0] = 120_000_500;
            odm._slot[1][0].grade = 9;
            odm._slot[1][0].jerun[0] = 10_000_300;
            odm._Drgslot[0][2].jerun[0] = BigInt.Parse("12000000000000000050");
        });
        Assert.All(factors, f => Assert.Equal(1, f));
    }

    [Fact]
    public void A_dragon_bead_raises_its_kind_by_its_value_in_percent()
    {
        // The leading 1 is the kind and the final 50 the value, so the powers grow by 50 percent.
        static void Dragon(Online_Dungeon_Manager odm) =>
            odm._Drgslot[0][5].jerun[0] = BigInt.Parse("1000000000000000050");

        Assert.All(Factors(Dragon), f => Assert.Equal(1.5, f, 1e-12));
        var odm = Dungeon();
        Dragon(odm);
        odm.ob_power.Power_Reload();
        // A dragon bead of this kind leaves the hero-coin percentage at 100, where an ordinary
        // bead raised it to 2,600 above.
        Assert.Equal(100, odm.ob_power.AddJerunCoin);
    }

    [Fact]
    public void Dragon_bead_tops_of_every_position_stay_finite()
    {
        var odm = Dungeon();
        foreach (var bead in odm._Drgslot[0])
        {
            // The code is the kind times 10^18 plus the value, here 10^17, with kind 1 in the
            // first three places and kind 8 in the others.
            for (var i = 0; i < 6; i++)
                bead.jerun[i] = BigInt.Parse(i < 3 ? "1100000000000000000" : "8100000000000000000");
        }
        foreach (var bead in odm._slot[0])
        {
            bead.grade = 16;
            // Ordinary beads put the kind at 10^7 instead: kind 8 with a value of 100,000.
            Array.Fill(bead.jerun, 80_100_000);
        }
        odm.ob_power.Power_Reload();

        // Far past the largest double, the hero-coin percentage and every power are still numbers.
        Assert.True(odm.ob_power.AddJerunCoin > BigInt.Pow(10, 400));
        Assert.All(odm.ob_power.Power, power => Assert.True(power.IsFinite && power > BigFloat.Pow10(400)));
    }

    [Fact]
    public void A_second_track_relic_multiplies_the_same_attacks_by_its_own_factor()
    {
        var factors = Factors(odm => odm.Record._BeadArt2[6] = 10);
        // Level n of the second track is worth (n + 1)^(n / 20,000) + n - 1. Level 10 gives
        // 11^0.0005 + 9, about 10.0012, and is divided by the 2^(1 / 20,000) of level 1, which the
        // unchanged dungeon has. The factor is about 10.001.
        var factor = (Math.Pow(11, 10 / 20_000.0) + 9) / Math.Pow(2, 1 / 20_000.0);
        Assert.All(factors[..4], f => Assert.Equal(1, f));
        Assert.All(factors[4..], f => Assert.Equal(factor, f, 1e-9));
    }

    /// <summary>The hero, bead-dungeon and boss-dungeon bonuses, each with its awakened doll; the last in a boss dungeon.</summary>
    [Theory]
    [InlineData(1, Doll_Type.DorAdd_Att, 1)]
    [InlineData(3, Doll_Type.Bead_Att, 1)]
    [InlineData(9, Doll_Type.BossDun_Att, 7)]
    public void A_doll_bonus_of_exactly_one_hundred_skips_its_awakened_doll_too(int bonus, Doll_Type kind, int dungeon)
    {
        // The doll's own bonus is still 100 here, so even an awakening level of 50 must have no
        // effect.
        var awakened = Factors(odm => odm.Awake_M_Doll.Awake_Doll_Level[(int)kind] = 50, dungeon);
        Assert.All(awakened, f => Assert.Equal(1, f));

        // With a bonus of 150 both count: 1.5 from the doll and 500 from its awakening at level 2,
        // together 750.
        var doll = Factors(
            odm =>
            {
                odm._Doll_Pri_Power[bonus] = 150;
                odm.Awake_M_Doll.Awake_Doll_Level[(int)kind] = 2;
            },
            dungeon
        );
        Assert.All(doll, f => Assert.Equal(1.5 * 500, f, 1e-9));
    }

    [Fact]
    public void Boss_dungeon_bonuses_count_only_in_boss_dungeons()
    {
        static void BossBonuses(Online_Dungeon_Manager odm)
        {
            odm._Doll_Pri_Power[9] = 200;
            odm.Pattern_DATA.Pattern_Level[2] = 2;
        }

        Assert.All(Factors(BossBonuses), f => Assert.Equal(1, f));
        // In dungeon 7 the doll's 200 percent doubles the powers and the pattern's second level
        // multiplies by 200, which makes 400.
        Assert.All(Factors(BossBonuses, dungeon: 7), f => Assert.Equal(2 * 200, f, 1e-9));
        var field = Dungeon();
        BossBonuses(field);
        field.ob_power.Power_Reload();
        // Outside a boss dungeon the reload sets both doll values to 0, so the sheet or other
        // readers see no bonus either.
        Assert.Equal(
            (0, BigFloat.Zero),
            (field.ob_power.Boss_Dugeon_Doll_Power, field.ob_power.Boss_Dugeon_Doll_Power2)
        );
    }

    [Fact]
    public void Tablets_of_the_selected_page_and_the_six_packages_multiply_every_power()
    {
        var factors = Factors(odm =>
        {
            (odm._SelSlot, odm.Pattern_DATA.Pattern_Level[3]) = (2, 2);
            // Belongs to page 2, the one selected above, so its option value of 4 counts.
            var set = odm.ob_pattern.PatternOption[2, 9];
            (set.Option_Num[4], set.Option_[4]) = (1, 4);
            // A trap on page 3: if the wrong page were read, the powers would be multiplied by
            // 1,000.
            odm.ob_pattern.PatternOption[3, 0].Option_[0] = 1000;
            odm.Record.bead_package.AsSpan(1).Fill(1);
        });
        // 200 from the pattern at level 2, 4 from the tablet option and 5 for each of the six
        // packages, 5^6 = 15,625.
        Assert.All(factors, f => Assert.Equal(200 * 4 * 15_625, f, 1e-6));
    }

    [Fact]
    public void The_page_of_tablet_options_is_the_selected_one_when_the_totals_are_made()
    {
        // Option 7 appears on two tablets of page 2 with 5 and 4, which multiply to 20. Option 9
        // appears once with 3.
        var odm = Dungeon();
        (odm.ob_pattern.PatternOption[2, 0].Option_Num[0], odm.ob_pattern.PatternOption[2, 0].Option_[0]) = (7, 5);
        (odm.ob_pattern.PatternOption[2, 9].Option_Num[3], odm.ob_pattern.PatternOption[2, 9].Option_[3]) = (7, 4);
        (odm.ob_pattern.PatternOption[2, 5].Option_Num[17], odm.ob_pattern.PatternOption[2, 5].Option_[17]) = (9, 3);
        // Page 4 is selected only after the totals are made, so this 9 must not show up in them.
        odm.ob_pattern.PatternOption[4, 0].Option_[0] = 9;
        odm._SelSlot = 2;
        odm.ob_pattern.Total_PatternOption_Gop();

        Assert.Equal((BigFloat)20, odm.ob_pattern.Total_PatternOption.TotalOption_Power[7]);
        Assert.Equal((BigFloat)3, odm.ob_pattern.Total_PatternOption.TotalOption_Power[9]);
        // Both names lead to one object, so the power code sees new totals without a copy.
        Assert.Same(odm.ob_pattern.Total_PatternOption, odm.Pattern_DATA.OptionData);
        // Changing the page does not work out the totals again. Code that switches pages has to
        // call Total_PatternOption_Gop itself.
        odm._SelSlot = 4;
        Assert.Equal((BigFloat)20, odm.ob_pattern.Total_PatternOption.TotalOption_Power[7]);
    }

    [Fact]
    public void A_tablet_total_of_nothing_is_left_out_rather_than_multiplied()
    {
        // A total of 0 would wipe out each power if it were multiplied in. The boss dungeon is
        // used so that the boss pattern is covered too.
        var factors = Factors(odm => odm.Pattern_DATA.Pattern_Level.AsSpan(1, 3).Fill(0), dungeon: 6);
        Assert.All(factors, f => Assert.Equal(1, f));
    }

    [Fact]
    public void Two_reloads_give_the_same_powers()
    {
        var odm = Dungeon(6);
        odm._slot[0][0].grade = 12;
        odm._slot[0][0].jerun[2] = 90_000_700;
        var first = Reloaded(odm);
        // A reload has to start from the base powers. If it built on its last result, the second
        // run would be larger.
        Assert.Equal(first, Reloaded(odm));
    }

    [Fact]
    public void The_sheet_shows_the_upgrade_with_two_decimals_and_a_large_one_by_its_leading_digits()
    {
        var odm = Dungeon();
        odm.Record.BeadStrength = 2;
        odm.ob_power.Power_Reload();
        Assert.Equal("1.10배", odm.ob_power.text_spec_Value[0].Text);
        // Powers count in units of 10^44, which is what 재 stands for, so a power in the thousands
        // ends in that unit.
        Assert.EndsWith("재", odm.ob_power.text_spec_Value[1].Text);

        odm.Record._BeadArt[1] = 20_000_000;
        odm.ob_power.Power_Reload();
        var line = odm.ob_power.text_spec_Value[0].Text;
        // Two groups of up to four digits, each with its unit, are the two leading parts of the
        // number; the smaller ones are dropped.
        Assert.Matches(@"^\d{1,4}\D+ \d{1,4}\D+배$", line);

        // Just above 10^14 the factor is written in units too.
        odm.Record._BeadArt[1] = 11_001;
        odm.ob_power.Power_Reload();
        Assert.Matches(@"^\d{1,4}\D+( \d{1,4}\D+)*배$", odm.ob_power.text_spec_Value[0].Text);
    }

    [Fact]
    public void The_field_opens_the_sheet_and_the_back_key_closes_it()
    {
        // Relic 1 at level 1 is neutral, so the line shows only the 1.10 that strength 2 gives.
        var player = Players.Mid.Edit(r => (r._BeadArt[1], r.BeadStrength, r.m_Acc_Level[26]) = (1, 2, 0));
        using var game = TestGame.StartIn("OnlineDungeon", player);
        game.Tap("입장").Wait(1).Tap("능력치");
        Assert.Contains("1.10배", game.VisibleTexts);
        Assert.Equal(
            GameUtil.num_show_honeyD(game.Scene<Online_Dungeon_Manager>().ob_power[AttackType.BUN]),
            game.TextsIn("text_spec_Value (7)").Single()
        );

        game.Back();
        Assert.DoesNotContain("1.10배", game.VisibleTexts);
        // The back key was used up by the sheet and did not also leave the dungeon.
        Assert.True(game.Run._Dungeon_Enter);
    }
}
