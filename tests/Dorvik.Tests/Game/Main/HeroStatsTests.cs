/*
 * Checks the figures that a gamemanager derives from a player's record: the powers by fight and
 * attack kind, gold, monster health, speeds and dungeon bonuses. Most tests edit a sample player,
 * pass it through Load, which reads the record and works the values out, and then look at the
 * fields. A test that changes an input after Load, such as the worn armor or the buffs, calls
 * value_set again to see the effect. Stats flattens the powers into named entries so that two
 * players can be compared as a whole, and the table of sources depends on the order of those
 * entries. The last test starts a whole game to read the stat sheet from the screen.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Balance.AttackKind;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class HeroStatsTests
{
    /// <summary>
    /// The order of the words matters: Stats zips them with its list of power sets, so "duel" gets
    /// pvp_hun_power because both stand fifth. A fight added here without a set there, or the
    /// reverse, would be dropped silently, as Zip stops at the shorter side.
    /// </summary>
    private const string EveryFight = "normal boss pet honey duel";

    /// <summary>A change to the record, the first attack kind that it raises, and the fights in which it does.</summary>
    private static readonly Dictionary<
        string,
        (Action<PlayerRecord> Raise, AttackKind? From, string Fights, string Others)
    > Sources = new()
    {
        ["hero bead"] = (r => r._slot[0][0].jerun[0] = 10_000_300, Basic, EveryFight, "girlfriend"),
        ["boss bead"] = (r => r._slot[0][7].jerun[23] = 40_000_300, Basic, "boss", ""),
        ["gold bead"] = (r => r._slot[0][0].jerun[0] = 70_000_300, null, "", "gold"),
        ["bead of another preset"] = (r => r._slot[1][0].jerun[0] = 10_000_300, null, "", ""),
        ["bead of the selected preset"] = (
            r => (r._SelSlot, r._slot[1][0].jerun[0]) = (1, 10_000_300),
            Basic,
            EveryFight,
            "girlfriend"
        ),
        ["dragon bead of the selected preset"] = (
            r => (r._SelSlot, r._Drgslot[1][0].jerun[0]) = (1, 6 * BigInt.Pow(10, 18) + 4096),
            Basic,
            "pet",
            ""
        ),
        ["pet dragon bead"] = (r => r._Drgslot[0][0].jerun[0] = 6 * BigInt.Pow(10, 18) + 4096, Basic, "pet", ""),
        ["pierce relic 2"] = (r => r._BeadArt[13] = 2, Prc, EveryFight, ""),
        ["monster relic"] = (r => r._BeadArt[7] = 50, Basic, "normal", ""),
        ["second track of a 해리포타 relic"] = (r => r._BeadArt2[14] = 50, Hpt, EveryFight, ""),
        ["last relic"] = (r => r._BeadArt[27] = 50, Bun, "normal boss pet honey", ""),
        ["boss doll"] = (r => r._Doll_Lv[2][9] = 5, Basic, "boss", ""),
        ["girlfriend option of a doll variant"] = (
            r => (r._doll_slot[0][8], r._Doll_Jerun[8][5][6]) = (605, 20_000_300),
            null,
            "",
            "girlfriend"
        ),
        ["last option of a doll's count"] = (
            r => (r._doll_slot[0][1], r._Doll_Jerun[3][5][4]) = (305, 10_000_300),
            Basic,
            EveryFight,
            "girlfriend"
        ),
        ["option past a doll's count"] = (
            r => (r._doll_slot[0][1], r._Doll_Jerun[3][5][5]) = (305, 10_000_300),
            null,
            "",
            ""
        ),
        ["monster awakened doll"] = (r => r.Awake_Doll_Level[8] = 5, Basic, "normal", ""),
        ["pet tablet"] = (r => r.Pattern_Level[4] = 100, Basic, "pet", ""),
        ["gold tablet option"] = (
            r => (r.PatternOption[0][0].Option_Num[0], r.PatternOption[0][0].Option_[0]) = (7, 3),
            null,
            "",
            "gold"
        ),
        ["tablet option of another page"] = (
            r => (r.PatternOption[1][0].Option_Num[0], r.PatternOption[1][0].Option_[0]) = (7, 3),
            null,
            "",
            ""
        ),
        ["tablet option of the selected page"] = (
            r => (r._SelSlot, r.PatternOption[1][0].Option_Num[0], r.PatternOption[1][0].Option_[0]) = (1, 7, 3),
            null,
            "",
            "gold"
        ),
        ["boss ddakji option"] = (
            r => (r.DDakOption[0][0].Option_Num[0], r.DDakOption[0][0].Option_[0]) = (9, 3),
            Basic,
            "boss",
            ""
        ),
        ["duel ddakji"] = (r => r.ddak_lv_r[20] = 5, Basic, "duel", ""),
        ["girlfriend ddakji"] = (r => r.ddak_lv_r[6] = 5, null, "", "girlfriend"),
        ["special ddakji 3"] = (r => r.ddak_lv_s[3] = 5, Nami, EveryFight, ""),
        ["special ddakji 7"] = (r => r.ddak_lv_s[7] = 5, Won, EveryFight, ""),
        ["star 3"] = (r => r.Stars[3].Level = 50, Et, EveryFight, "girlfriend"),
        ["star 4"] = (r => r.Stars[4].Awake_Att[2] = 2, Asr, EveryFight, ""),
        ["star 8"] = (r => r.Stars[8].Level = 50, null, "", ""),
        ["critical collection entry"] = (r => r.Collections[1][0] = true, Crt, EveryFight, "girlfriend"),
        ["last collection"] = (r => r.Collections[7][0] = true, Nami, EveryFight, ""),
        ["boss tile"] = (r => r.Sp_GO_Level[2] = 10, Basic, "boss", ""),
        ["tile 14"] = (r => r.Sp_GO_Level[14] = 10, Ent, EveryFight, ""),
        ["special treasure 18"] = (r => r.gear4_lv[18] = 10, Won, EveryFight, ""),
        ["guild treasure 9"] = (r => r.guild_treasure_lv[9] = 10, Avt, EveryFight, ""),
        ["armor at level 199"] = (r => r.gear2_lv[9] = 199, null, "", ""),
        ["armor at level 200"] = (r => r.gear2_lv[9] = 200, Basic, EveryFight, "girlfriend"),
        ["weapon at level 199"] = (r => r.gear1_lv[9] = 199, null, "", ""),
        ["weapon at level 200"] = (r => r.gear1_lv[9] = 200, Basic, EveryFight, "girlfriend"),
        ["fully grown pet"] = (
            r => (r.m_Pet_Grade[22], r.m_Pet_Level[22]) = (1, 1311),
            Basic,
            EveryFight,
            "girlfriend"
        ),
        ["pet in a slot"] = (r => (r.m_Pet_Grade[3], r.m_Pet_Hero[10]) = (1, 3), Basic, EveryFight, "girlfriend gold"),
        ["worn wings"] = (r => (r.m_Acc_Grade[4], r.m_Acc_Hero[8]) = (1, 4), null, "", "girlfriend"),
    };

    /// <summary>
    /// Passes just the keys, so that a case is reported under its readable name and the theory
    /// looks up the delegate and the expectations itself.
    /// </summary>
    public static TheoryData<string> SourceNames => [.. Sources.Keys];

    /// <summary>
    /// Compares the whole set of raised stats with the expected one, so a bonus that leaks into
    /// another fight or an earlier attack kind fails as surely as one that does nothing. Rows with
    /// neither fights nor others assert that no stat moves: the weapon at level 199 changes nothing
    /// and at 200 raises everything from Basic up, which pins the threshold between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(SourceNames))]
    public void ABonusRaisesItsOwnPowersAndThoseBuiltOnThem(string source)
    {
        // A null first kind goes with an empty list of fights, so the expectation then consists of
        // the other stats alone.
        var (raise, from, fights, others) = Sources[source];
        var before = Stats(Load(Players.New));
        var after = Stats(Load(Players.New.Edit(raise)));

        // Builds the names in the order in which Stats adds them: fight by fight, kind by kind,
        // then the girlfriend and the gold. Assert.Equal compares sequences, so a row must list
        // its fights in the order of EveryFight and write "girlfriend gold", not the reverse. With
        // Prc as the first kind, a fight contributes Prc and the kinds after it, because kinds are
        // compared by their enum order.
        var expected = fights
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(fight => AttackKinds.All.Where(kind => kind >= from).Select(kind => $"{fight} {kind}"))
            .Concat(others.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, after.Keys.Where(name => after[name] > before[name]));
        // The check above looks at rises alone; this one catches a bonus that lowers some other
        // stat.
        Assert.DoesNotContain(after.Keys, name => after[name] < before[name]);
    }

    /// <summary>
    /// Pins the starting point on which other expectations here are built: an attack of 3, 30 hit
    /// points for the monster and 500 gold. The second row shows that the first strengthening line
    /// adds a full 3 at level 2, while the remaining figures stay the same.
    /// </summary>
    [Theory]
    [InlineData(1, "3")]
    [InlineData(2, "6")]
    public void ANewPlayersBasicAttack(int level, string shown)
    {
        var gm = Load(Players.New.Edit(r => r.str_level[1] = level));
        Assert.Equal(shown, GameUtil.num_showD(gm.normal_hun_power[Basic]));
        Assert.Equal([0, 100, 10, 0], gm.hun_start_per.Take(4));
        Assert.Equal((30, 500, 1000, 50), (gm.mon_hp, gm.gold_gain, gm.fever_count, gm.fever_time));
    }

    [Fact]
    public void TheLateAttacksGainFromRelicsAtLevel1()
    {
        var gm = Load(Players.New);
        // Indexed by the number of the attack kind. The steps are a threefold at the second kind,
        // 300 at the third, a million at the eighth and ten million at the ninth; the kinds
        // between them inherit the power before them. A new player has no bonus tied to one fight,
        // so the same list holds for all five sets.
        double[] expected = [3, 9, 27e2, 27e2, 27e2, 27e2, 27e2, 27e8, 27e15, 27e15, 27e15, 27e15, 27e15];
        foreach (
            var powers in new[]
            {
                gm.normal_hun_power,
                gm.boss_hun_power,
                gm.pet_hun_power,
                gm.honey_hun_power,
                gm.pvp_hun_power,
            }
        )
        foreach (var kind in AttackKinds.All)
            AssertClose(expected[(int)kind], powers[kind], 1e-3);
    }

    /// <remarks>
    /// A god at its first grade is worth a hundredfold twice over, in the sum of the pets and in the gods' product, and
    /// the phoenix at its third grade twofold; only the sum raises the gold. Owning a pet adds a bonus of its own, so
    /// the same pets out of the slots are the measure.
    /// </remarks>
    [Theory]
    [InlineData(27, 1, 10_000, 100)]
    [InlineData(26, 3, 2, 1)]
    public void ThePetsInTheSlotsMultiplyTheAttackAndTheirSumTheGold(int kind, int grade, double attack, int gold)
    {
        var owned = Players.New.Edit(r => r.m_Pet_Grade[kind] = grade);
        // Both players own the pet at the same grade, and the slot is the sole difference, so the
        // ratio of the two results is what the slot is worth.
        var apart = Load(owned);
        var slotted = Load(owned.Edit(r => r.m_Pet_Hero[1] = kind));

        AssertClose(attack * apart.hun_power[Basic], slotted.hun_power[Basic]);
        Assert.Equal(gold * apart.gold_gain, slotted.gold_gain);
    }

    /// <summary>
    /// The second row gives the buffs' own worth: tenfold attack, tenfold gold and double speed. In
    /// the third row the buffs are on as well, yet gold is 500 times 500 and speed 24, not ten
    /// times and twice as much again, so the package replaces them and does not multiply with them.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 500, 12)]
    [InlineData(0, true, 30, 5000, 24)]
    [InlineData(2, true, 3 * 3.90625e21, 250_000, 24)]
    public void AGrowthPackageTakesThePlaceOfTheBuffs(int package, bool buffs, double attack, int gold, int speed)
    {
        var gm = Load(Players.New.Edit(r => r.package = package));
        // The buffs are set on the loaded object and not in the record, so the values that Load
        // worked out are stale until value_set runs again.
        Array.Fill(gm.buff_type, buffs);
        gm.value_set();
        AssertClose(attack, gm.hun_power[Basic]);
        Assert.Equal((gold, speed), (gm.gold_gain, gm.hun_speed));
    }

    /// <summary>
    /// The buffs are left alone here, so the doubling from 12 to 24 comes from the package itself,
    /// already at the first one.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 24)]
    public void AnyGrowthPackageDoublesTheAttackSpeed(int package, int speed)
    {
        var gm = Load(Players.New.Edit(r => r.package = package));
        Assert.Equal(speed, gm.hun_speed);
    }

    /// <summary>
    /// Needs one object that goes through value_set twice, in Load with armor 73 and then with
    /// armor 60. The attack speeds live on in the object between the calls, and the second pass
    /// leaves the thunder's 1.1 in place. Loading a player with armor 60 from the start would not
    /// exercise this.
    /// </summary>
    [Fact]
    public void AWeakerArmorLeavesTheThunderAsFastAsTheLastArmorMadeIt()
    {
        var gm = Load(Players.New.Edit(r => r.armor_code = 73));
        gm.armor_code = 60;
        gm.value_set();
        Assert.Equal(
            (new AttackSpeed(1.1f), new AttackSpeed(1), new AttackSpeed(3)),
            (gm.hun_kind_speed[Bun], gm.hun_kind_speed[Won], gm.hun_kind_speed[Ent])
        );
    }

    /// <summary>
    /// Weapon 3 is worn while weapon 12 is merely owned, and the expected attack of 300,000, or
    /// 100,000 times the new player's 3, goes with weapon 12. No armor is added to the owned
    /// pieces, so the worn armor 2 is the best one found.
    /// </summary>
    [Fact]
    public void InCostumeModeTheBestGearOwnedCounts()
    {
        var gm = Load(
            Players.New.Edit(r => (r.weapon_code, r.gear1_pcs[3], r.gear1_pcs[12], r.armor_code) = (3, 1, 1, 2))
        );
        gm.custom = true;
        gm.value_set();
        Assert.Equal((12, 2), (gm.highest_weapon, gm.highest_armor));
        AssertClose(300_000, gm.hun_power[Basic]);
    }

    [Fact]
    public void TheMonstersReductionsMultiply()
    {
        // Four of the five sources leave half each: artifact 10 at 51, treasure 3 at 201, family
        // treasure 7 at 50 and blue ddakji 2 at 101. Together they give the sixteenth, and the
        // worn accessory leaves the remaining 0.94995. Adding the reductions up would pass 100%
        // instead.
        var gm = Load(
            (Players.New with { Stage = 3 }).Edit(r =>
            {
                (r.gear3_lv[10], r.gear4_lv[3], r.guild_treasure_lv[7], r.ddak_lv_b[2]) = (51, 201, 50, 101);
                (r.m_Acc_Grade[2], r.m_Acc_Hero[1]) = (1, 2);
            })
        );
        // The tight tolerance is needed to tell 0.94995 from a rounded 0.95.
        AssertClose(5000 * 0.94995 / 16, gm.mon_hp, 1e-8);
    }

    [Fact]
    public void ReductionsNeverTakeEverything()
    {
        // Each of these levels by itself would take 100% or more: the artifact 119%, the family
        // treasure 100% and the ddakji 200 times five thousandths. The monster still keeps a
        // hundred-thousandth of its 30 hit points, so its health stays above zero.
        var gm = Load(
            Players.New.Edit(r => (r.gear3_lv[10], r.guild_treasure_lv[7], r.ddak_lv_b[2]) = (120, 100, 201))
        );
        AssertClose(30 / 1e5, gm.mon_hp);
    }

    [Theory]
    [InlineData(Mode.Home, false, 30)]
    [InlineData(Mode.Enhancement, false, 7)]
    [InlineData(Mode.Home, true, 7)]
    public void TheMonsterIsNotHealedByEnhancingOrInABossFight(Mode mode, bool boss, int left)
    {
        // The wound has to be set after Load, whose own value_set would otherwise come later and
        // could refill it.
        var gm = Load(Players.New);
        (gm.Run.mode, gm.boss, gm.cr_mon_hp) = (mode, boss, 7);
        // At home without a boss this refills the monster from 7 to its full 30. In the other two
        // cases the 7 must survive, or strengthening the hero and recalculating in a boss fight
        // would undo the damage dealt.
        gm.value_set();
        Assert.Equal(left, gm.cr_mon_hp);
    }

    /// <summary>
    /// Uses the late player because he has special attacks and dungeon bonuses to lose; with a new
    /// player most of these checks would pass without the drag rule.
    /// </summary>
    [Fact]
    public void ADragRunIgnoresTheDungeonAndBansMostSpecialAttacks()
    {
        var gm = Load(Players.Late, drag: 1);
        // Filters the kinds in enum order, so the expected list has to follow that order too.
        Assert.Equal([Crt, Prc, Av, Ent], AttackKinds.All.Where(kind => gm.hun_start_per[kind] > 0));
        // Outside a drag run the bosses' own bonuses would set these two powers apart, so their
        // equality shows that such bonuses are left out.
        AssertClose(gm.hun_power[Basic], gm.boss_hun_power[Basic]);
        Assert.True(gm.hun_power[Prc] > 0 && gm.gold_gain > 0);
        Assert.Equal((100, 100, 10.1f), (gm.Retention_mult_1, gm.Pet_Retention_mult_1, gm.boss_hunting_duration));
        // A banned attack has no power at all, besides having no chance to start.
        Assert.Equal((0, 0), (gm.hun_power[Et].ToDouble(), gm.hun_power[Asr].ToDouble()));
    }

    /// <summary>
    /// The tile's power is a percentage in which 100 means no change, so a drag run reads 100 where
    /// the same tile is otherwise worth about 220 times. The casts to int drop the fraction.
    /// </summary>
    [Fact]
    public void ATileCountsForNothingInADragRun()
    {
        var player = Players.Late.Edit(r => r.Sp_GO_Level[5] = 1000);
        Assert.Equal(21_996, (int)Load(player).Sp_GO_BigPower[5].ToDouble());
        Assert.Equal(100, (int)Load(player, drag: 1).Sp_GO_BigPower[5].ToDouble());
    }

    /// <summary>
    /// Counterpart of the test for drag 1: Et, Bun and Asr, which have no chance or no power there,
    /// keep theirs under drag 4.
    /// </summary>
    [Fact]
    public void TheDragRunWithPetsKeepsEverySpecialAttack()
    {
        var gm = Load(Players.Late, drag: 4);
        Assert.True(gm.hun_start_per[Et] > 0 && gm.hun_start_per[Bun] > 0);
        Assert.True(gm.hun_power[Et] > 0 && gm.hun_power[Asr] > 0);
    }

    /// <summary>
    /// The fight lasts 10.1 seconds at level 1 and 0.05 more for each further level, so level 21
    /// gives 10.1 + 20 × 0.05 = 11.1. Level 250 would reach 22.55 and is held at 20.1, which means
    /// that the treasure adds ten seconds at most.
    /// </summary>
    [Theory]
    [InlineData(1, 10.1)]
    [InlineData(2, 10.15)]
    [InlineData(21, 11.1)]
    [InlineData(250, 20.1)]
    public void TheBossClockTreasureLengthensTheFightToTwentySecondsAtMost(int level, double seconds)
    {
        var gm = Load(Players.New.Edit(r => r.gear4_lv[7] = level));
        // The duration is a float, so it meets the decimal value only within a tolerance.
        Assert.Equal(seconds, gm.boss_hunting_duration, 1e-4);
    }

    /// <remarks>A discount artifact past level 100 is a corrupt level; at 100 it is whole.</remarks>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 1)]
    public void ADiscountArtifactPastItsLastLevelStartsAgain(int level, int kept)
    {
        var gm = Load(Players.New.Edit(r => (r.gear3_lv[9], r.gear3_lv[11]) = (level, level)));
        // The levels are read back from the loaded object, so what is checked is that the stored
        // level itself is put back to 1 and not merely its effect.
        Assert.Equal((kept, kept), (gm.gear3_lv[9], gm.gear3_lv[11]));
    }

    /// <summary>
    /// Just the second of the four level caps moves, by 20, and the other three stay at 8000; a
    /// ddakji that raised the wrong line would show in this list.
    /// </summary>
    [Fact]
    public void RedDdakjiRaiseTheirLinesAndTheLevelCaps()
    {
        var gm = Load(Players.New.Edit(r => (r.ddak_lv_r[4], r.ddak_lv_r[34], r.ddak_lv_r[7]) = (11, 3, 21)));
        Assert.Equal(148, gm.ddak_multi_r[4]);
        Assert.Equal([8000, 8020, 8000, 8000], gm.bm.m_Power_Max_Level);
    }

    /// <summary>
    /// The first level is worth nothing: level 3 gives (3 - 1) × 5 = 10 and level 11 gives (11 - 1)
    /// × 5 = 50. Lines that are not raised stay at zero.
    /// </summary>
    [Fact]
    public void BlueDdakjiTakeFiveThousandthsALevel()
    {
        var gm = Load(Players.New.Edit(r => (r.ddak_lv_b[1], r.ddak_lv_b[4]) = (3, 11)));
        Assert.Equal([0, 10, 0, 0, 50], gm.ddak_multi_b[..5]);
    }

    /// <summary>The dungeon's bonuses in order: the hero, bosses, normal monsters, pet hunts, the girlfriend.</summary>
    private static BigFloat[] DungeonBonuses(gamemanager gm) =>
        [
            gm.Dungeon_AddPower_DorPower,
            gm.Dungeon_AddPower_Boss,
            gm.Dungeon_AddPower_Mob,
            gm.Dungeon_AddPower_Pet,
            gm.Dungeon_AddPower_Girl,
        ];

    /// <summary>A first-track relic at level 1 is worth 1000, and a second-track one 2^(1/20000).</summary>
    private static readonly double RelicAtLevel1 = 1000 * Math.Pow(2, 1 / 20_000.0);

    /// <summary>
    /// The bonuses are held in thousandths, so 1000 stands for a factor of one.
    /// </summary>
    [Fact]
    public void ANewPlayersDungeonBonusesAreOneButThePierceAndTheFirstWizardTakeMore()
    {
        var gm = Load(Players.New);
        var options = DungeonBonuses(gm);
        Assert.All(options, option => Assert.Equal(1000, option.ToDouble()));
        foreach (var (relic, bonus) in gm.Dungeon_AddPower_Art)
        {
            // A product of two values in thousandths is a thousand times too large, hence the
            // division for the pierce: 100 × 1000.035 × 1000.035 / 1000 is about 100,007, or a
            // hundredfold. The first wizard's is about 10,000, or tenfold. The remaining relics
            // keep the bare value of level 1.
            var expected = relic switch
            {
                HeroRelic.Prc => 100 * RelicAtLevel1 * RelicAtLevel1 / 1000,
                HeroRelic.Harry => 10 * RelicAtLevel1,
                _ => RelicAtLevel1,
            };
            // The tolerance grows with the expected value, since a fixed one would be too strict
            // for the pierce or too loose for the others.
            Assert.Equal(expected, bonus.ToDouble(), tolerance: expected * 1e-12);
        }
    }

    /// <remarks>The first track's curve gives 1014 at level 2.</remarks>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 101.4)]
    public void TheSecondPierceRelicMultipliesThePierceFromLevel2(int level, double factor)
    {
        var gm = Load(Players.New.Edit(r => r._BeadArt[(int)HeroRelic.Prc2] = level));
        var pierce = gm.Dungeon_AddPower_Art[HeroRelic.Prc].ToDouble();
        // Dividing by the new player's pierce bonus isolates what the second relic adds. At level
        // 1 nothing is left; at level 2 it is the curve's 1.014 times a further hundred, so the
        // hundredfold enters together with the first raise.
        Assert.Equal(factor, pierce / (100 * RelicAtLevel1 * RelicAtLevel1 / 1000), tolerance: 1e-9);
    }

    /// <summary>
    /// The second track multiplies the bonus, so level 0 wipes out the whole bonus and not just the
    /// track's share. The second row shows that Prc2 has its effect on the Prc entry, which is
    /// therefore the one that falls to zero.
    /// </summary>
    [Theory]
    [InlineData(HeroRelic.Et, HeroRelic.Et)]
    [InlineData(HeroRelic.Prc2, HeroRelic.Prc)]
    [InlineData(HeroRelic.Prc, HeroRelic.Prc)]
    public void ASecondTrackRelicAtLevel0TakesItsBonusAway(HeroRelic relic, HeroRelic lost)
    {
        var gm = Load(Players.New.Edit(r => r._BeadArt2[(int)relic] = 0));
        Assert.Equal(BigFloat.Zero, gm.Dungeon_AddPower_Art[lost]);
        // Makes sure that the loss stays with the relic concerned and does not spread to the rest.
        Assert.NotEqual(BigFloat.Zero, gm.Dungeon_AddPower_Art[HeroRelic.Harry]);
    }

    [Fact]
    public void InADragRunEveryDungeonBonusIsOne()
    {
        // The edits add a relic and a bead that would raise the pierce and the hero's bonus in a
        // normal run, so the bonuses checked come out as one because of the drag run and not for
        // want of anything to apply.
        var gm = Load(
            Players.Late.Edit(r => (r._BeadArt[(int)HeroRelic.Prc2], r._slot[0][0].jerun[0]) = (5, 10_000_300)),
            drag: 1
        );
        Assert.All(
            gm.Dungeon_AddPower_Art.Values.Append(gm.Dungeon_AddPower_DorPower).Append(gm.Dungeon_AddPower_Girl),
            bonus => Assert.Equal(1000, bonus.ToDouble())
        );
    }

    /// <summary>
    /// The tiles and the bonuses are not in the same order: tile 1 raises the normal monsters'
    /// bonus, at index 2, and tile 2 the bosses', at index 1. The hero's own, at index 0, belongs
    /// to none of the four.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void EachOfTheFirstFourTilesRaisesItsOwnDungeonBonus(int tile, int raised)
    {
        var gm = Load(Players.New.Edit(r => r.Sp_GO_Level[tile] = 1000));
        var options = DungeonBonuses(gm);
        var percent = gm.Sp_GO_BigPower[tile].ToDouble();
        // Without this the comparison below could pass on a tile that does nothing, because 10 ×
        // 100 equals the neutral 1000.
        Assert.True(percent > 100);
        // Ten times the percentage turns hundredths into the thousandths of the bonuses. Both
        // sides are rounded to six places so that the last bits of the arithmetic don't matter.
        Assert.Equal(
            options.Select((_, i) => i == raised ? Math.Round(10 * percent, 6) : 1000),
            options.Select(option => Math.Round(option.ToDouble(), 6))
        );
    }

    /// <summary>
    /// The game recalculates on the same object again and again, so neither method may build on its
    /// own earlier results; a bonus multiplied into a field that is not reset first would grow
    /// here.
    /// </summary>
    [Fact]
    public void WorkingTheStatsOutAgainChangesNothing()
    {
        var gm = Load(Players.Late);
        var first = Stats(gm);
        gm.dungeon_value_set();
        gm.value_set();
        Assert.Equal(first, Stats(gm));
        // Zeros or infinities could repeat themselves unchanged and pass the comparison above, so
        // the figures must also be finite and positive.
        Assert.All(first.Values, value => Assert.True(value.IsFinite && value > 0));
    }

    /// <remarks>A new player's kill pays 500; a fever pays the same until artifact 7 adds its share.</remarks>
    public static TheoryData<string, Action<PlayerRecord>, int, int> Earnings =>
        new()
        {
            { "new player", _ => { }, 500, 500 },
            { "fever artifact at 3", r => r.gear3_lv[7] = 3, 500, 700 },
            { "gold treasure merged", r => r.gear4_lv[5] = 2, 550, 550 },
            { "fever treasure merged", r => r.gear4_lv[6] = 2, 500, 550 },
            { "fever treasure unmerged", r => r.gear4_lv[6] = 1, 500, 500 },
            { "gold accessory worn", r => (r.m_Acc_Grade[1], r.m_Acc_Hero[8]) = (1, 1), 1000, 1000 },
        };

    /// <summary>
    /// The fever's pay is built on the plain one, which is why the gold treasure takes both from
    /// 500 to 550 while the fever treasure leaves the first alone. Artifact 7 at level 3 adds 40%,
    /// so 500 becomes 700. The string parameter just names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Earnings))]
    public void AKillPaysItsGoldAndMoreInAFever(string _, Action<PlayerRecord> edit, int gold, int fever)
    {
        var gm = Load(Players.New.Edit(edit));
        Assert.Equal((gold, fever), ((int)gm.gold_gain, (int)gm.gold_gain_fever));
    }

    /// <summary>
    /// The rows fit one coin for every two digits, rounded up: 3 digits give 2 coins, 19 give 10
    /// and 21 give 11. For 25 digits that would be 13, which the limit cuts to 11.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(19, 10)]
    [InlineData(21, 11)]
    [InlineData(25, 11)]
    public void ALongerGoldThrowsMoreCoinsUpToEleven(int digits, int coins)
    {
        var gm = Load(Players.New);
        // A nine followed by zeros has exactly the wanted number of digits. The gold is assigned
        // directly, with no value_set afterwards that would replace it.
        gm.gold_gain = BigInt.Parse("9" + new string('0', digits - 1));
        Assert.Equal(coins, gm.CoinParticles);
    }

    [Theory]
    [InlineData(5, false, Asr, Bun)]
    [InlineData(5, true, Basic, Qqt)]
    [InlineData(3, false, Prc, Ent)]
    [InlineData(5, false, Basic, Hpt, 99)]
    [InlineData(2, true, Basic, Qqt, 99)]
    public void TheStatSheetSlidesWithTheHighestLineAt100(
        int line,
        bool duel,
        AttackKind first,
        AttackKind last,
        int level = 100
    )
    {
        var levels = new int[26];
        levels[line] = level;
        var kinds = StatSheetLines.Kinds(levels, duel);
        Assert.Equal((first, last), (kinds.First(), kinds.Last()));
    }

    [Fact]
    public void TheStatSheetShowsAHuntsPowersOverABosssAndNoGoldInADuel()
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        var first = StatSheetLines.Kinds(gm.str_level, duel: false).First();
        // Captures the variable and not its value, so after the kind is set anew for the duel the
        // same function looks for the new label. Single also fails if no visible text, or more
        // than one, starts with it.
        string Sheet() => game.VisibleTexts.Single(text => text.StartsWith(StatSheetLines.Label(first)));

        (game.Run.pet_mode, gm.boss) = (true, true);
        gm.main_info_show();
        // If the two powers were equal, the next check could not tell which of them the sheet
        // shows.
        Assert.NotEqual(gm.pet_hun_power[first], gm.boss_hun_power[first]);
        Assert.StartsWith(StatSheetLines.Label(first) + GameUtil.num_showD(gm.pet_hun_power[first]) + "\n", Sheet());
        Assert.Contains(StatSheetLines.GoldLabel, Sheet());

        (game.Run.pet_mode, gm.boss, game.Run.mode) = (false, false, Mode.Duel);
        // A duel has its own range of kinds, so the label to look for has to be worked out again
        // before the sheet is read.
        first = StatSheetLines.Kinds(gm.str_level, duel: true).First();
        gm.main_info_show();
        Assert.DoesNotContain(StatSheetLines.GoldLabel, Sheet());
    }

    /// <summary>
    /// Builds a gamemanager without a scene. The record goes through its text form, so it is read
    /// by the same reader that takes a save. The drag run is set first because it decides which
    /// bonuses count, and value_set comes last because it works from what the earlier steps have
    /// put in place.
    /// </summary>
    private static gamemanager Load(SamplePlayer player, int drag = 0)
    {
        var gm = new gamemanager(Offline.Run()) { first_equip = true };
        gm.Run.drag = drag;
        gm.Record.Read(player.ToRecord().ToText());
        gm.SetLoadedBonuses();
        gm.value_set();
        return gm;
    }

    /// <summary>
    /// Collects the 5 powers of each attack kind under names such as "boss Prc", then the
    /// girlfriend and the gold. Callers compare the keys in the order in which they are added here,
    /// so moving a line changes what they have to expect.
    /// </summary>
    private static Dictionary<string, BigFloat> Stats(gamemanager gm)
    {
        ByAttack<BigFloat>[] sets =
        [
            gm.normal_hun_power,
            gm.boss_hun_power,
            gm.pet_hun_power,
            gm.honey_hun_power,
            gm.pvp_hun_power,
        ];
        var stats = new Dictionary<string, BigFloat>();
        foreach (var (fight, powers) in EveryFight.Split().Zip(sets))
        foreach (var kind in AttackKinds.All)
            stats[$"{fight} {kind}"] = powers[kind];
        stats["girlfriend"] = gm.girlfriend_power;
        stats["gold"] = gm.gold_gain;
        return stats;
    }
}
