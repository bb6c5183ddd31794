/*
 * Pins the numbers behind the pet hunt: which kind is met, what armor and treasures drop, how much
 * health a stage has, and how bait, stage and catches change. HuntRuleTests calls the rule classes
 * directly and replaces chance with Rolls, which hands out prepared draws in order, so exact
 * thresholds can be tested. HuntStateTests works on a gamemanager, built offline where the logic
 * is enough and taken from a started game where device settings or the screen matter. Where a rule
 * needs the treasure levels, it receives them as a function from treasure to level.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class HuntRuleTests
{
    /// <summary>Answers the draws in the order given.</summary>
    private sealed class Rolls(params long[] rolls) : Random
    {
        /// <summary>
        /// A rule that draws more often than the test foresees fails on the empty queue. Draws left
        /// over go unnoticed.
        /// </summary>
        private readonly Queue<long> queue = new(rolls);

        public override long NextInt64(long minValue, long maxValue)
        {
            var roll = queue.Dequeue();
            // The upper bound of NextInt64 is exclusive, so a prepared roll must be at most
            // maxValue - 1; a roll the rule could never draw fails the test.
            Assert.InRange(roll, minValue, maxValue - 1);
            return roll;
        }
    }

    /// <summary>
    /// Fills a draw that should trigger nothing. It has to lie within the range of each draw it
    /// stands in.
    /// </summary>
    private const int Any = 50_000_000;

    /// <summary>
    /// The pairs of neighbouring rolls mark thresholds: on stage 1 a roll of 132,429 still meets
    /// kind 2 and 132,430 already meets kind 1. Low rolls meet the high kinds, and the thresholds
    /// shift with the stage.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 19)]
    [InlineData(1, 132_429, 2)]
    [InlineData(1, 132_430, 1)]
    [InlineData(50, 110, 19)]
    [InlineData(126, 9995, 14)] // in single precision the threshold falls one short
    [InlineData(126, 9996, 13)]
    [InlineData(100, 100_000_000, 1)]
    [InlineData(1450, 100_000_000, 15)]
    public void The_early_stages_meet_kinds_by_the_first_roll(int stage, int r1, int kind) =>
        Assert.Equal(kind, HuntOdds.Kind(stage, isDragRun: false, new Rolls(r1, Any, Any)));

    /// <summary>
    /// On stage 50 a first roll of 109 leads to two further draws, while 110 gives kind 19 without
    /// them. Both at 1 keep kind 20, a 2 in the first makes it 21, and a 2 in the second makes it
    /// 22.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20)]
    [InlineData(2, 1, 21)]
    [InlineData(1, 2, 22)]
    public void The_dragon_may_turn_out_a_tiger_or_a_bat(int first, int second, int kind) =>
        Assert.Equal(kind, HuntOdds.Kind(50, isDragRun: false, new Rolls(109, Any, Any, first, second)));

    [Fact]
    public void The_later_grounds_bring_the_giants()
    {
        // The later draws take precedence over the first, which is 1 in three of these rows. On
        // stage 2001 the third draw of 699 gives 24 although the second is 1, and on stage 5501 a
        // fourth draw can still bring 25.
        Assert.Equal(23, HuntOdds.Kind(1700, false, new Rolls(1, 599, Any)));
        Assert.Equal(24, HuntOdds.Kind(2001, false, new Rolls(1, 1, 699)));
        Assert.Equal(25, HuntOdds.Kind(3001, false, new Rolls(1, Any, 649)));
        Assert.Equal(25, HuntOdds.Kind(5501, false, new Rolls(Any, Any, Any, 19_999)));
        // A drag run settles the kind with a single draw; a second one would fail on the empty
        // queue.
        Assert.Equal(20, HuntOdds.Kind(3001, isDragRun: true, new Rolls(10)));
    }

    /// <summary>
    /// Stages 600 and 601 sit on either side of a band's edge: the chance falls from 59 back to 10,
    /// while the armor moves from 18 to 19.
    /// </summary>
    [Theory]
    [InlineData(51, 10, 8)]
    [InlineData(600, 59, 18)]
    [InlineData(601, 10, 19)]
    [InlineData(1101, 10, 24)]
    [InlineData(2051, 10, 28)]
    [InlineData(4051, 10, 36)]
    public void Each_band_drops_its_own_armor(int stage, int chance, int armor)
    {
        Assert.Equal(chance, HuntOdds.ArmorDropChance(stage));
        // No rolls are supplied, so on these stages the armor must follow from the stage alone.
        Assert.Equal(armor, HuntOdds.ArmorDrop(stage, new Rolls()));
    }

    [Fact]
    public void Special_treasures_are_found_in_millionths()
    {
        Assert.Equal(60, HuntOdds.TreasureFindChance(1, -10, isDoubled: false));
        // The flag triples the chance despite its name: 60 becomes 180.
        Assert.Equal(180, HuntOdds.TreasureFindChance(1, -10, isDoubled: true));
        // The second argument is added to what the stage gives, here 6300 for stage 8000.
        Assert.Equal(3000 + 6300, HuntOdds.TreasureFindChance(8000, 3000, isDoubled: false));
    }

    [Fact]
    public void Stage_health_follows_its_table_and_grows_thirtyfold_beyond()
    {
        Assert.Equal(new BigFloat(160_617_600_000), PetStageHealth.Of(1));
        // The quotient is formed as a BigFloat and only then converted, because a value with
        // exponent 1092 does not fit a double. The bounds allow a relative error of 1e-11.
        foreach (
            var (stage, value) in new[]
            {
                (1500, new BigFloat(1.56849796307681, 83)),
                (4500, new(8.15125849625019, 1092)),
            }
        )
            Assert.InRange((PetStageHealth.Of(stage) / value).ToDouble(), 1 - 1e-11, 1 + 1e-11);
        // Health does not rise at each step: stage 4126 has only 0.15 of the health of stage 4125.
        // From 4500 on, two stages multiply it by 30 * 30 = 900.
        Assert.InRange((PetStageHealth.Of(4126) / PetStageHealth.Of(4125)).ToDouble(), 0.1499, 0.1501);
        Assert.InRange((PetStageHealth.Of(4502) / PetStageHealth.Of(4500)).ToDouble(), 899.99, 900.01);
    }

    /// <summary>Two stages start afresh; their ratio to the stage before pins the run that leads up to them.</summary>
    [Theory]
    [InlineData(3501, 1.0812)]
    [InlineData(3700, 5.4859)]
    public void The_stages_that_start_afresh_stand_in_their_ratio_to_the_one_before(int stage, double ratio) =>
        Assert.InRange(
            (PetStageHealth.Of(stage) / PetStageHealth.Of(stage - 1)).ToDouble(),
            ratio - 5e-5,
            ratio + 5e-5
        );

    /// <summary>
    /// The multiplier is null when a find counts once. That happens for a nearly full treasure, for
    /// find 14, and for a stroke without a factor such as Avt. For Nami the limit on treasure 3
    /// lies between 393, which is still tripled, and 394.
    /// </summary>
    [Fact]
    public void A_nearly_full_treasure_is_found_as_the_next_and_is_not_multiplied()
    {
        int Held(int treasure) =>
            treasure switch
            {
                3 => 400,
                11 => 200,
                _ => 0,
            };

        Assert.Equal(10, HuntFinds.Roll(AttackKind.Ent, stage: 2, Held, new Rolls(10)));
        Assert.Equal((AttackKind.Ent, 72), HuntFinds.Multiplier(AttackKind.Ent, 5, Held));
        Assert.Null(HuntFinds.Multiplier(AttackKind.Nami, 3, t => t == 3 ? 394 : 0));
        Assert.Equal((AttackKind.Nami, 3), HuntFinds.Multiplier(AttackKind.Nami, 3, t => t == 3 ? 393 : 0));
        Assert.Null(HuntFinds.Multiplier(AttackKind.Bun, 14, Held));
        Assert.Null(HuntFinds.Multiplier(AttackKind.Avt, 5, Held));
    }

    /// <summary>How close to its cap a treasure may be and still be multiplied, or doubled by the collection.</summary>
    [Theory]
    [InlineData(9, 293, 285, 293, 296)]
    [InlineData(4, 393, 385, 393, 396)]
    [InlineData(3, 393, 385, 393, 396)]
    [InlineData(7, 193, 185, 193, 196)]
    [InlineData(10, 193, 185, 193, 196)]
    [InlineData(11, 193, 185, 193, 196)]
    public void A_find_close_to_its_cap_is_neither_multiplied_nor_doubled(
        int treasure,
        int nami,
        int stronger,
        int doubled,
        int doubledWithoutPackage
    )
    {
        // Each number is the highest level that still counts as having room, so one more must tip
        // the answer. Treasure 9 is full at 300, which leaves distances of 7, 15, 7 and 4 for the
        // four kinds of slack.
        foreach (
            var (slack, most) in new[]
            {
                (HuntFinds.Slack.Nami, nami),
                (HuntFinds.Slack.Stronger, stronger),
                (HuntFinds.Slack.Double, doubled),
                (HuntFinds.Slack.DoubleNoPackage, doubledWithoutPackage),
            }
        )
        {
            Assert.False(HuntFinds.IsNearlyFull(treasure, t => t == treasure ? most : 0, slack));
            Assert.True(HuntFinds.IsNearlyFull(treasure, t => t == treasure ? most + 1 : 0, slack));
        }
        // Hpt and Qqt are both held to the stronger limit: one above it gives null, and exactly on
        // it the full factor of 24 applies.
        Assert.Null(HuntFinds.Multiplier(AttackKind.Hpt, treasure, t => t == treasure ? stronger + 1 : 0));
        Assert.Equal(
            (AttackKind.Qqt, 24),
            HuntFinds.Multiplier(AttackKind.Qqt, treasure, t => t == treasure ? stronger : 0)
        );
        // Treasure 5 has no cap, so even a level of a million is not nearly full.
        Assert.False(HuntFinds.IsNearlyFull(5, _ => 1_000_000, HuntFinds.Slack.Stronger));
    }

    /// <summary>The stroke multiplies the later finds, but none of the three rarest.</summary>
    [Theory]
    [InlineData(12, 288)]
    [InlineData(13, 288)]
    [InlineData(14, null)]
    [InlineData(15, null)]
    [InlineData(16, null)]
    public void The_three_rarest_treasures_are_not_multiplied_by_the_stroke(int find, int? factor) =>
        Assert.Equal(factor, HuntFinds.Multiplier(AttackKind.Bun, find, _ => 0)?.Factor);

    /// <summary>A full ninth treasure is found as one of five others.</summary>
    [Theory]
    [InlineData(299, 9)]
    [InlineData(300, 8)]
    public void A_full_ninth_treasure_is_found_as_another(int held, int found) =>
        Assert.Equal(found, HuntFinds.Roll(AttackKind.Av, stage: 2, t => t == 9 ? held : 0, new Rolls(82, 5, 20)));
}

/// <summary>
/// Covers the hunt's changing state: stage, hit points, bait count and catches. Tests that build
/// the gamemanager offline set its fields by hand and call the methods directly; the others need
/// device settings and therefore a started game.
/// </summary>
public class HuntStateTests
{
    /// <summary>
    /// A stage can be raised only up to the highest reached, and a move sets the saved hit points
    /// to zero so that damage does not carry over. Stage 8000 is the last one to play, even when
    /// the highest reached reads 8001.
    /// </summary>
    [Fact]
    public void The_stage_moves_up_to_the_highest_reached_and_forgets_its_hit_points()
    {
        var pm = new gamemanager(Offline.Run()).pm;
        (pm.m_Pet_NowStage, pm.m_Pet_MaxStage, pm.Save_Pet_HP) = (1, 2, 5);

        Assert.False(pm.Stage_Prev());
        Assert.True(pm.Stage_Next());
        Assert.Equal((2, BigFloat.Zero), (pm.m_Pet_NowStage, pm.Save_Pet_HP));
        Assert.False(pm.Stage_Next());

        (pm.m_Pet_NowStage, pm.m_Pet_MaxStage) = (8000, 8001);
        Assert.False(pm.Stage_Next());
    }

    [Fact]
    public void A_kill_catches_the_bait_times_the_stroke_and_a_catch_on_the_highest_stage_opens_the_next()
    {
        var gm = new gamemanager(Offline.Run());
        var pm = gm.pm;
        (pm.m_Pet_NowStage, pm.m_Pet_MaxStage, pm.m_Pet_Hunting_Play) = (8000, 8000, true);
        (gm.pet_manager2.m_DDuk_Count, gm.attack_type, pm.m_Now_Mob, pm.m_Pet_Now_HP) = (2, AttackKind.Bun, 7, 10);

        // Ten damage against ten hit points kills exactly. Bun catches 180,000 per bait, so two
        // baits give 360,000, and the first catch of a kind also sets its grade and both levels to
        // 1.
        Assert.Equal(BigFloat.Zero, pm.Mob_Attack(10));
        Assert.Equal(
            (360_000L, 1, 1, 1),
            (pm.m_Pet_Count[7], pm.m_Pet_Grade[7], pm.m_Pet_Level[7], pm.m_Pet_Level2[7])
        );
        Assert.True(pm.Mob_Hunting_END());
        Assert.Equal(8001, pm.m_Pet_MaxStage);

        // Outside a hunt a deadly blow still brings the hit points to zero but catches nothing.
        pm.m_Pet_Hunting_Play = false;
        pm.m_Pet_Now_HP = 10;
        Assert.Equal(BigFloat.Zero, pm.Mob_Attack(11));
        Assert.Equal(360_000L, pm.m_Pet_Count[7]);
    }

    /// <summary>A stored count from an older version may lie out of range.</summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 0)]
    public void The_bait_per_hunt_is_read_back_within_its_range(int stored, int baits)
    {
        // No screen is opened, so this is the count as read at the start. Stored values from 3 to
        // 10 come down to 2, while 11 and negative ones become 0.
        using var game = TestGame.Start(
            PetBoardTests.Keeper().OnDevice(settings => settings.Set("DDuk_Count", stored))
        );
        Assert.Equal(baits, game.Scene<gamemanager>().pet_manager2.m_DDuk_Count);
    }

    /// <summary>Opening the pet board takes a player without a package down to one bait, and leaves any other count.</summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 0, 0)]
    public void Opening_the_pet_board_keeps_two_baits_only_with_a_package(int package, int stored, int baits)
    {
        var player = PetBoardTests.Keeper(r => r.package = package).OnDevice(s => s.Set("DDuk_Count", stored));
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        // The stored count is first taken over unchanged; only opening the board lowers it, and
        // the lowered value is written back to the device.
        Assert.Equal(stored, gm.pet_manager2.m_DDuk_Count);

        game.Tap("펫");

        Assert.Equal((baits, baits), (gm.pet_manager2.m_DDuk_Count, game.Stage.Settings.GetInt("DDuk_Count")));
    }

    /// <summary>The run with pets keeps its own bait count: opening its pet board takes nothing away, though the run has no package.</summary>
    [Fact]
    public void Opening_the_pet_board_in_a_run_keeps_its_two_baits()
    {
        // The run reads its count from DDuk_Count2, apart from the DDuk_Count used outside it.
        var player = (Players.New with { Stage = 81 }).OnDevice(s =>
        {
            s.Set("DDuk_Count", 2);
            s.Set("DDuk_Count2", 2);
        });
        using var game = TestGame.Start(player).Tap("놀이").Tap("용림픽");
        game.Tap($"drag_btn ({PlayerRecord.DragWithPets})/입장").Tap("ask_drag_panel/확인").WaitFor("19분");
        var gm = game.Scene<gamemanager>();
        Assert.Equal((PlayerRecord.DragWithPets, 0, 2), (game.Run.drag, gm.package, gm.pet_manager2.m_DDuk_Count));

        game.Tap("펫던전");

        Assert.Equal(Mode.Pets, game.Run.mode);
        Assert.Equal((2, 2), (gm.pet_manager2.m_DDuk_Count, game.Stage.Settings.GetInt("DDuk_Count2")));
    }

    /// <summary>A second bait needs a package; fewer than none are refused.</summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 1, 1, 2)]
    [InlineData(0, 1, -1, 0)]
    [InlineData(1, 0, -1, 0)]
    [InlineData(2, 1, -1, 1)]
    public void The_bait_per_hunt_steps_between_none_and_what_the_package_allows(
        int baits,
        int package,
        int step,
        int after
    )
    {
        var player = PetBoardTests.Keeper(r => r.package = package).OnDevice(s => s.Set("DDuk_Count", baits));
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();

        // The buttons' methods are called directly, and the step after them lets the game take up
        // the change before it is read.
        if (step > 0)
            gm.pet_manager2.Btn_Right_DDuk_Count();
        else
            gm.pet_manager2.Btn_Left_DDuk_Count();
        game.Step();

        Assert.Equal(after, gm.pet_manager2.m_DDuk_Count);
        Assert.Equal(after, game.Stage.Settings.GetInt("DDuk_Count"));
        // The hint appears only when the missing package is what stops a second bait. At the limit
        // of two with a package the step is refused without it.
        Assert.Equal(step > 0 && baits >= 1 && package == 0, game.Sees("뉴비 패키지 구매시"));
    }

    /// <summary>At nearly three in a hundred a kill, the sixth piece of a hunt is the last.</summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void No_more_than_six_special_treasures_are_found_in_one_hunt(int found, bool findsMore)
    {
        var gm = new gamemanager(Offline.Run());
        (gm.gear4_lv[9], gm.pm.m_Pet_NowStage, gm.pm.pet_mode_artsp_check) = (301, 8000, found);
        // At about three in a hundred, 2000 tries without a find are practically impossible, so a
        // result of false means that the limit of six holds.
        Assert.Equal(findsMore, Enumerable.Range(0, 2000).Any(_ => gm.pm.ArtSp_Farming(AttackKind.Avt)));
    }

    /// <summary>With no bait thrown a kill still catches as if one were.</summary>
    [Theory]
    [InlineData(AttackKind.Basic, 0, 1)]
    [InlineData(AttackKind.Prc, 1, 1)]
    [InlineData(AttackKind.Et, 0, 20)]
    [InlineData(AttackKind.Av, 2, 400)]
    [InlineData(AttackKind.Avt, 0, 600)]
    [InlineData(AttackKind.Nami, 0, 1800)]
    [InlineData(AttackKind.Hpt, 0, 3600)]
    [InlineData(AttackKind.Qqt, 0, 15_000)]
    [InlineData(AttackKind.Ent, 0, 45_000)]
    [InlineData(AttackKind.Won, 1, 90_000)]
    public void Each_stroke_catches_its_own_number_per_bait(AttackKind stroke, int baits, long caught)
    {
        var gm = new gamemanager(Offline.Run());
        var pm = gm.pm;
        (pm.m_Pet_Hunting_Play, pm.m_Now_Mob, gm.pet_manager2.m_DDuk_Count, gm.attack_type) = (true, 4, baits, stroke);

        // The catch is the stroke's number times the bait, with a bait of 0 counted as 1: Av gives
        // 200 * 2 = 400, Avt without bait 600. The total, the hunt's own count and the last kill
        // must agree, as all started at zero.
        pm.Mob_KILL();

        Assert.Equal((caught, caught, caught), (pm.m_Pet_Count[4], pm.m_Pet_Count_Temp[4], pm.m_Now_Kill_Pet_Count));
    }

    /// <remarks>Without the artifact the first stage has 162,223,776,000.</remarks>
    [Theory]
    [InlineData(201, 5, 1_622_237.76)]
    [InlineData(200, 5, 161_412_657_120)]
    [InlineData(200, 0, 162_223_776_000)]
    public void A_ddakji_bonus_takes_its_share_off_or_beyond_level_200_divides(int level, int multiplier, double hp)
    {
        var gm = new gamemanager(Offline.Run());
        gm.pm.m_Pet_NowStage = 1;
        (gm.ddak_lv_b[1], gm.ddak_multi_b[1]) = (level, multiplier);
        Assert.InRange((gm.pm.Mob_GET_HP() / new BigFloat(hp)).ToDouble(), 1 - 1e-12, 1 + 1e-12);
    }

    [Fact]
    public void The_first_stage_has_its_listed_hit_points_less_what_the_possessions_take_off()
    {
        var gm = new gamemanager(Offline.Run());
        gm.pm.m_Pet_NowStage = 1;
        Assert.Equal(new BigFloat(162_223_776_000), gm.pm.Mob_GET_HP()); // without the artifact, 1 % more

        gm.gear3_lv[10] = 1;
        Assert.Equal(new BigFloat(160_617_600_000), gm.pm.Mob_GET_HP());
        // Level 99 takes off 99 percent, which leaves a hundredth: 1,606,176,000.
        gm.guild_treasure_lv[7] = 99;
        Assert.Equal(new BigFloat(1_606_176_000), gm.pm.Mob_GET_HP());
    }
}
