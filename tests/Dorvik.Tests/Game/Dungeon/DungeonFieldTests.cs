/*
 * Plays the dungeon's field in a running test game and checks walking, hunting, monsters, other
 * players' characters and the buttons over the field. Most tests call Enter, which picks the
 * dungeon and waits until the character is in, then take Online_Dungeon_Manager from the scene and
 * read or set its scripts directly. Game time moves on through Wait, WaitUntil and Step, so a
 * value set between those calls is what the next frame works with. Tests that need exact places
 * first stop the monsters' tweens and invokes. The theories on attack kinds and monster looks call
 * static methods and need no game.
 */
using System.Globalization;
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using SkiaSharp;
using State = Dorvik.Game.Online_Dungeon_Other_Char_Script.State;

namespace Dorvik.Tests;

public class DungeonFieldTests
{
    [Fact]
    public void A_coin_dungeon_fills_with_wandering_monsters_and_the_camera_cycles_through_three_sizes()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();

        Assert.True(game.Sees("1채널\n코인던전 1층"));
        Assert.True(odm.s_CharBase.IsShown);
        var mobs = odm.s_Mob.Where(mob => mob.IsShown).ToList();
        Assert.Equal(59, mobs.Count);
        // Slot 0 is the boss's place: dungeon 8 shows that slot alone, a coin dungeon shows the
        // other 59.
        Assert.False(odm.s_Mob[0].IsShown);
        // ToList reads the positions now. A lazy query would run after the wait and compare the
        // moved monsters with themselves.
        var before = mobs.Select(mob => mob.Position).ToList();
        game.Wait(4);
        // More than 50 of 59 leaves room for up to eight monsters that stand where they stood four
        // seconds before.
        Assert.True(mobs.Select(mob => mob.Position).Zip(before).Count(pair => pair.First != pair.Second) > 50);
        // The first floor's monsters are of levels 1, 3, 5 and 7.
        Assert.Subset(
            new HashSet<string> { "mon_imgs/mon_38", "mon_imgs/mon_85", "mon_imgs/mon_87" },
            mobs.Select(mob => mob.Picture.Picture!).ToHashSet()
        );

        Assert.Equal(15, odm.OrthographicSize, 3);
        // The field opens at the second size, 15, so three presses lead through 20 and 10 back to
        // the start.
        foreach (var (caption, size) in new[] { ("카메라 3번", 20f), ("카메라 1번", 10f), ("카메라 2번", 15f) })
        {
            // The press folds the group away again; the player opens it to read the new caption.
            game.Tap("Btn_Camera").Tap("더보기").Wait(0.3);
            Assert.Contains(caption, game.VisibleTexts);
            Assert.Equal(size, odm.OrthographicSize, 3);
        }
    }

    [Fact]
    public void The_stick_walks_at_the_pace_of_forty_frames_a_second_and_stops_at_the_edges()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var own = odm.s_CharBase;

        own.Position = Vector2.Zero;
        // One frame's step is 0.3 x 0.47 = 0.141, and forty of them make 5.64. The tolerance of
        // 0.15 is just over one step, since HoldStick runs a frame of its own besides the second
        // it waits.
        HoldStick(game, new Vector2(1, 0), seconds: 1);
        // Full deflection with the bare pouch: 0.3 x 0.47 a frame, forty frames a second.
        Assert.InRange(own.X, 5.64f - 0.15f, 5.64f + 0.15f);
        Assert.Equal(0, own.Y, 3);
        Assert.Equal(State.Stop, own._state);

        // Half the square root of two times 5.64 is about 3.99 on each axis, which would carry him
        // to x = 48.8. The edge stops x at 45 while y still gains its nearly four, so he slides
        // along the edge instead of sticking to it.
        own.Position = new Vector2(44.8f, 0);
        HoldStick(game, Vector2.Normalize(new Vector2(1, 1)), seconds: 1);
        Assert.InRange(own.X, 44.8f, 45);
        Assert.True(own.Y > 3);

        // A hunt may leave him below the bottom edge: the next stick frame puts him inside, and he walks on.
        own.Position = new Vector2(0, -44.5f);
        // With no seconds to wait, the check runs after the single frame that HoldStick steps
        // before whileHeld. That frame has lifted him from -44.5 to just inside the edge at -44.
        HoldStick(game, new Vector2(0, 1), seconds: 0, whileHeld: () => Assert.Equal(-43.9999f, own.Y, 4));
        // Half a second adds about 2.8 to -43.9999, which ends near -41.2.
        HoldStick(game, new Vector2(0, 1), seconds: 0.5);
        Assert.True(own.Y > -42);

        // A start beyond the left edge, with the stick pushed further out: x is put back just
        // inside -45 and y must not change.
        own.Position = new Vector2(-46, 10);
        HoldStick(game, new Vector2(-1, 0), seconds: 0.5);
        Assert.Equal(-44.9999f, own.X, 4);
        Assert.Equal(10, own.Y, 4);
    }

    [Fact]
    public void The_auto_hunt_fells_a_monster_which_is_back_a_second_later_at_full_hit_points()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var full = DungeonHitPoints.Mob_Get_HP_New(1);
        // With every chance at zero the blow falls to the plain kind NT, so its power alone
        // decides the damage.
        Array.Fill(odm.ob_power.Per, 0);
        // A monster dies below zero, not at it, so thirds take three blows or a fourth. At a blow
        // every 0.4 s that fits well into the five seconds waited for below.
        odm.ob_power.Power[(int)AttackType.NT] = full / 3;

        game.Tap("자동사냥");
        Assert.Contains("사냥중단", game.VisibleTexts);
        var own = odm.s_CharBase;
        game.WaitUntil(() => own._state == State.Attack, seconds: 20);
        var mob = own.hasTarget!;
        var picture = mob.Picture.Picture;
        game.WaitUntil(() => !mob.Live, seconds: 5);
        // The order moves from 1 to 2 when the target falls, so the next target's damage goes to
        // the other set of numbers.
        Assert.Equal(2, own.damage_order);
        Assert.Contains($"관통 {GameUtil.num_show_honeyD(full / 3)}", game.VisibleTexts);
        Assert.False(mob.IsShown);

        // A little over the one second after which a felled monster of the field returns.
        game.Wait(1.1);
        Assert.True(mob.Live && mob.IsShown);
        Assert.Equal((full, picture), (mob.NowHP, mob.Picture.Picture));

        // The button's caption names what the next press does, so the running hunt is ended
        // through the text 사냥중단.
        game.Tap("사냥중단");
        Assert.Contains("자동사냥", game.VisibleTexts);
        Assert.Equal(State.Stop, own._state);
        Assert.Equal(0, game.Run.m_AutoMode);
    }

    /// <summary>
    /// Chances are in thousandths, shares are fractions of all blows. With WON=500 ENT=600 one roll
    /// below 500 gives WON and 500 to 599 gives ENT, hence 0.5 and 0.1. With GIL=300 VA=500 the
    /// second roll counts in the 0.7 that GIL leaves, so VA gets 0.7 x 0.5 = 0.35. VA, ASR and ET
    /// at 500 halve the rest one after another: 0.5, 0.25, 0.125, and 0.125 for NT.
    /// </summary>
    [Theory]
    [InlineData("", "NT=1")]
    // The rarest kinds share one roll: a higher chance of a later one only adds the part above the earlier one's.
    [InlineData("WON=500 ENT=600", "WON=0.5 ENT=0.1 NT=0.4")]
    [InlineData("GIL=300 VA=500", "GIL=0.3 VA=0.35 NT=0.35")]
    [InlineData("VA=500 ASR=500 ET=500", "VA=0.5 ASR=0.25 ET=0.125 NT=0.125")]
    public void The_own_attacks_kind_comes_from_four_rolls_the_rarest_kinds_sharing_one(string chances, string shares)
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        Array.Fill(odm.ob_power.Per, 0);
        foreach (var (kind, per) in Pairs(chances))
            odm.ob_power.Per[(int)kind] = (int)per;
        // Blows of nothing: the first target never falls, and one set of ten numbers tells every blow.
        Array.Fill(odm.ob_power.Power, (BigFloat)0);
        var own = odm.s_CharBase;
        game.Tap("자동사냥").WaitUntil(() => own._state == State.Attack, seconds: 20);

        var numbers = own.damage_text;
        // Leads from the shown name back to the kind: a number reads as the name, a space and the
        // amount, so the first word is the key. Two kinds with the same name would make
        // ToDictionary throw, and a name with a space in it would not be found.
        var names = Enum.GetValues<AttackType>().ToDictionary(kind => kind.Name());
        var kinds = new List<AttackType>();
        // Twenty-four looks at ten numbers give 240 blows, of which the tolerance of 0.07 is about
        // 17.
        const int Rounds = 24;
        // Lets the first set of numbers fill up before the loop begins. The loop waits again ahead
        // of its first look.
        game.Wait(4);
        for (var i = 0; i < Rounds; i++)
        {
            // Blows come every 0.4 s, so the ten numbers have all been rewritten since the last look.
            game.Wait(4);
            // Still 1 means that the first target stands and that the numbers read here are the
            // ones being written.
            Assert.Equal(1, own.damage_order);
            kinds.AddRange(numbers.Select(number => names[number.Text.Split(' ')[0]]));
        }
        foreach (var (kind, share) in Pairs(shares))
            Assert.InRange(kinds.Count(seen => seen == kind) / (double)kinds.Count, share - 0.07, share + 0.07);
        // The ranges above look at the listed kinds alone, so a stray kind that shows up a few
        // times would pass them. This catches it.
        Assert.All(kinds, kind => Assert.Contains(kind, Pairs(shares).Select(pair => pair.Kind)));
    }

    /// <summary>
    /// Each bound is tried from both sides: with BUN=10, 9 is a hit and 10 goes on to WON. An
    /// earlier roll wins over a later one, so 200 on r1 gives GIL although r2 = 0 would give VA. A
    /// kind without a chance is not hit even by a roll of 0, as 0 is not below 0. That is why r1 =
    /// 0 does no harm in the VA, ASR and ET rows.
    /// </summary>
    [Theory]
    // Rolls r1 to r4; each kind's chance is a strict bound, and the rarest seven all read r1.
    [InlineData("BUN=10 WON=20", "9 999 999 999", AttackType.BUN)]
    [InlineData("BUN=10 WON=20", "10 999 999 999", AttackType.WON)]
    [InlineData("BUN=10 WON=20", "20 999 999 999", AttackType.NT)]
    [InlineData("WON=500 ENT=600", "599 0 0 0", AttackType.ENT)]
    [InlineData("QQT=300", "299 999 999 999", AttackType.QQT)]
    [InlineData("HARRY=300 NAMI=400 GIL=500", "399 999 999 999", AttackType.NAMI)]
    [InlineData("HARRY=300 NAMI=400 GIL=500", "499 999 999 999", AttackType.GIL)]
    [InlineData("GIL=300 VA=500", "300 499 0 0", AttackType.VA)]
    [InlineData("GIL=300 VA=500", "200 0 0 0", AttackType.GIL)]
    [InlineData("VA=500 ASR=500 ET=500", "0 500 499 0", AttackType.ASR)]
    [InlineData("VA=500 ASR=500 ET=500", "0 500 500 499", AttackType.ET)]
    [InlineData("VA=500 ASR=500 ET=500", "0 500 500 500", AttackType.NT)]
    public void The_own_attacks_kind_follows_its_four_rolls(string chances, string rolls, AttackType kind) =>
        Assert.Equal(kind, Online_Dungeon_Other_Char_Script.OwnAttack(Chances(chances), Rolls(rolls)));

    /// <summary>
    /// The three rarest are looked at in the order BUN, WON, ENT: r6 = 29 is past 10 and 20 but
    /// below 30, so it gives ENT, and 30 gives none of them. The zeros on rolls whose kinds have no
    /// chance show that such rolls are passed over, and the 999s show that a hit needs no help from
    /// the other rolls.
    /// </summary>
    [Theory]
    // Rolls r1 to r6: the three rarest read r6, QQT r5, the rest r1 to r4 as the own.
    [InlineData("BUN=10 WON=20 ENT=30", "0 0 0 0 0 29", AttackType.ENT)]
    [InlineData("BUN=10 WON=20 ENT=30", "0 999 999 999 999 30", AttackType.NT)]
    [InlineData("BUN=10 WON=20 ENT=30", "999 999 999 999 999 9", AttackType.BUN)]
    [InlineData("QQT=500", "999 999 999 999 499 999", AttackType.QQT)]
    [InlineData("QQT=500", "0 0 0 0 500 0", AttackType.NT)]
    [InlineData("HARRY=300 NAMI=400 GIL=500", "499 999 999 999 0 0", AttackType.GIL)]
    [InlineData("GIL=300 VA=500", "300 499 999 999 0 0", AttackType.VA)]
    [InlineData("ASR=500 ET=500", "999 0 499 999 0 0", AttackType.ASR)]
    [InlineData("ASR=500 ET=500", "0 0 500 499 0 0", AttackType.ET)]
    public void Another_players_attacks_kind_follows_its_six_rolls(string chances, string rolls, AttackType kind) =>
        Assert.Equal(kind, Online_Dungeon_Other_Char_Script.OthersAttack(Chances(chances), Rolls(rolls)));

    /// <summary>
    /// Turns "GIL=300 VA=500" into a lookup of chances in thousandths. A kind that the text leaves
    /// out gets 0, so an empty text gives every kind no chance. Naming a kind twice throws.
    /// </summary>
    private static Func<AttackType, int> Chances(string text)
    {
        var chances = Pairs(text).ToDictionary(pair => pair.Kind, pair => (int)pair.Value);
        return kind => chances.GetValueOrDefault(kind);
    }

    /// <summary>
    /// The rolls in the order r1, r2 and so on, parted by single spaces. A double space would leave
    /// an empty piece that int.Parse refuses.
    /// </summary>
    private static int[] Rolls(string text) => [.. text.Split(' ').Select(int.Parse)];

    /// <summary>
    /// Reads "KIND=number" pairs for chances and shares alike. An empty text gives no pairs,
    /// because the empty piece is removed before the split at the equals sign. The invariant
    /// culture keeps "0.35" the same number on a machine that writes decimals with a comma. The
    /// query is lazy, so each enumeration parses the text anew.
    /// </summary>
    private static IEnumerable<(AttackType Kind, double Value)> Pairs(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .Select(pair => (Enum.Parse<AttackType>(pair[0]), double.Parse(pair[1], CultureInfo.InvariantCulture)));

    [Fact]
    public void A_target_left_at_zero_hit_points_is_hit_again_and_the_next_target_takes_the_other_numbers()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        Array.Fill(odm.ob_power.Per, 0);
        var own = odm.s_CharBase;
        game.Tap("자동사냥").WaitUntil(() => own._state == State.Attack, seconds: 20);
        var mob = own.hasTarget!;
        // A blow of exactly the hit points that are left takes the monster to zero and no lower.
        // The blow after it is the one that kills.
        odm.ob_power.Power[(int)AttackType.NT] = mob.NowHP;

        game.WaitUntil(() => mob.NowHP == 0, seconds: 1);
        Assert.True(mob.Live);
        // At zero nothing has changed for the hunter: same target, same state, same set of
        // numbers.
        Assert.Equal((mob, State.Attack, 1), (own.hasTarget, own._state, own.damage_order));
        game.WaitUntil(() => !mob.Live, seconds: 1);
        Assert.Equal(2, own.damage_order);
    }

    [Fact]
    public void The_stick_ends_the_auto_hunt_of_a_field_dungeon_but_not_of_a_boss_dungeon()
    {
        // Two games run side by side, so the same push of the stick is tried in both kinds of
        // dungeon.
        using var field = Enter();
        field.Tap("자동사냥");
        HoldStick(field, new Vector2(1, 0), seconds: 0.2);
        Assert.Contains("자동사냥", field.VisibleTexts);
        Assert.Equal(0, field.Run.m_AutoMode);

        using var boss = Enter(dungeon: 8);
        var odm = boss.Scene<Online_Dungeon_Manager>();
        // Index pairs each monster with its slot, and slot 0 must be the only one shown.
        Assert.Equal([0], odm.s_Mob.Index().Where(mob => mob.Item.IsShown).Select(mob => mob.Index));
        Assert.Equal(4.5f, odm.s_Mob[0].Scale.X);
        // The second press asks for the hunt to stop. Neither it nor the stick below ends the
        // hunt: the caption stays 사냥중단 and m_AutoMode stays 1.
        boss.Tap("자동사냥").Tap("사냥중단");
        HoldStick(boss, new Vector2(1, 0), seconds: 0.2);
        Assert.Contains("사냥중단", boss.VisibleTexts);
        Assert.Equal(1, boss.Run.m_AutoMode);
        Assert.NotEqual(State.Stop, odm.s_CharBase._state);
    }

    /// <summary>
    /// Attacked returns 1 for the killing hit alone. It gives 0 for a hit of nothing, for one that
    /// lands on exactly zero, and for one on a monster that is already dead.
    /// </summary>
    [Fact]
    public void A_monster_dies_only_below_zero_and_a_hit_of_nothing_only_holds_it()
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        var full = mob.NowHP;

        // A hit of nothing takes no hit points but still puts the monster in the Attacked state
        // and ends its wandering.
        Assert.Equal(0, mob.Attacked(0));
        Assert.Equal((Online_Dungeon_Mob_Script.State.Attacked, false, full), (mob._state, mob.Moving, mob.NowHP));
        Assert.Equal(0, mob.Attacked(full));
        Assert.Equal(0, mob.NowHP);
        Assert.Equal(1, mob.Attacked(1));
        Assert.Equal(-1, mob.NowHP);
        Assert.Equal(0, mob.Attacked(1));
        Assert.False(mob.Live);
    }

    [Fact]
    public void A_boss_takes_hits_divided_by_ten_to_the_hundred_and_eightieth_and_stays_dead()
    {
        using var game = Enter(dungeon: 8);
        var boss = game.Scene<Online_Dungeon_Manager>().s_Mob[0];
        var full = boss.NowHP;

        // The blow of 10^200 arrives as 10^200 / 10^180 = 10^20.
        boss.Attacked(BigFloat.Pow10(200));
        Assert.Equal(full - BigFloat.Pow10(20), boss.NowHP);
        // Divided, this blow is the boss's full hit points. Since 10^20 are already gone, it
        // leaves -10^20, which is below zero and so kills. Without the blow before, it would end
        // at zero and the boss would live.
        Assert.Equal(1, boss.Attacked(full * BigFloat.Pow10(180)));
        // Twice the second that a monster of the field needs to come back.
        game.Wait(2);
        Assert.False(boss.Live || boss.IsShown);
    }

    [Fact]
    public void The_search_takes_the_nearest_free_monster_and_past_a_taken_one_the_first_free_one_in_reach()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var (own, mobs) = (odm.s_CharBase, odm.s_Mob);
        // Parks the monsters in a corner, about 56 from the origin, and stops their running and
        // coming steps, so that the three placed below stay put and are the near ones.
        foreach (var mob in mobs)
        {
            mob.KillTweens();
            mob.CancelInvoke();
            mob.Position = new Vector2(40, 40);
        }
        own.Position = Vector2.Zero;
        (mobs[1].Position, mobs[2].Position, mobs[9].Position) = (new(8, 0), new(-6, 0), new(1, 0));

        // He searches with the auto hunt on, and monster 9 at distance 1 beats those at 8 and 6.
        own._state = State.Search;
        game.Run.m_AutoMode = 1;
        own.MobFind();
        Assert.Equal(mobs[9], own.hasTarget);

        // The nearest is taken now: the wide look takes the first free monster, not the nearer one.
        own._state = State.Search;
        // Monster 1 is at distance 8 and monster 2 at 6. The lower slot wins, so this look goes by
        // the order of the array.
        own.MobFind();
        Assert.Equal(mobs[1], own.hasTarget);
    }

    /// <summary>
    /// The pictures change between levels 50 and 51. Of the floors listed, 46 is the one whose
    /// draws get past that step, while 47 and 48 already show a single picture, as 49 and 50 do.
    /// </summary>
    [Theory]
    [InlineData(46, true)]
    [InlineData(47, false)]
    [InlineData(48, false)]
    [InlineData(49, false)]
    [InlineData(50, false)]
    public void Low_floors_draw_monsters_up_to_six_levels_higher_and_from_floor_49_on_the_floor_is_the_level(
        int floor,
        bool reachesFiftyOne
    )
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        // MobSetting reads the floor when it is called, so the same monster can be set up again
        // for another floor without entering anew.
        game.Run._Floor = floor;
        // Collects the pictures of a hundred random draws, enough to leave next to no chance of
        // missing one. The set has no order of its own, hence the sort before the comparison.
        var seen = new HashSet<string>();
        for (var i = 0; i < 100; i++)
        {
            mob.MobSetting();
            seen.Add(mob.Picture.Picture!);
        }
        // Levels 41 to 50 show one monster and 51 to 60 the next.
        Assert.Equal(reachesFiftyOne ? ["mon_imgs/mon_168b", "mon_imgs/mon_177"] : ["mon_imgs/mon_168b"], seen.Order());
    }

    [Fact]
    public void A_held_monster_goes_free_after_eleven_steps_without_a_hit_counted_from_its_last_hit()
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        // Stops the scheduled steps, so the calls to RandomMove below are the ones that are
        // counted.
        mob.CancelInvoke();
        mob.Attacked(0);
        for (var i = 0; i < 5; i++)
            mob.RandomMove();
        // Half of what is left holds the monster without killing it, and the count of steps starts
        // again from here.
        mob.Attacked(mob.NowHP / 2);
        // Had the five steps before the hit counted too, the seventh of these would be the twelfth
        // in all and would set the monster free.
        for (var i = 0; i < 11; i++)
        {
            mob.RandomMove();
            Assert.Equal((Online_Dungeon_Mob_Script.State.Attacked, false), (mob._state, mob.Moving));
        }
        // The twelfth step after the last hit frees it.
        mob.RandomMove();
        Assert.Equal((Online_Dungeon_Mob_Script.State.Moving, true), (mob._state, mob.Moving));
    }

    /// <summary>
    /// A null stands for an axis that the case does not check. The top gives way at 42.5, while the
    /// other three sides are tried at 43.5.
    /// </summary>
    [Theory]
    [InlineData(-43.5f, 0f, 1f, null)]
    [InlineData(43.5f, 0f, -1f, null)]
    [InlineData(0f, 42.5f, null, -1f)]
    [InlineData(0f, -43.5f, null, 1f)]
    public void A_monster_at_the_fields_edge_steps_back_in(float x, float y, float? dx, float? dy)
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        // Five goes from the same spot, because a step chosen freely could lead inwards once by
        // luck.
        for (var i = 0; i < 5; i++)
        {
            // Both come before the new position: a step still running or already scheduled would
            // carry the monster away from it.
            mob.CancelInvoke();
            mob.KillTweens();
            mob.Position = new Vector2(x, y);
            // Claimed, so that no hunter on the field holds it, and still wandering.
            mob.Moving = false;
            mob.RandomMove();
            // RandomMoveSpeed is the time that the step takes, and the extra 0.1 s makes sure that
            // it has ended.
            game.Wait(mob.RandomMoveSpeed + 0.1);
            if (dx is { } stepX)
                Assert.Equal(x + stepX, mob.X, 3);
            if (dy is { } stepY)
                Assert.Equal(y + stepY, mob.Y, 3);
        }
    }

    [Fact]
    public void The_hunter_stops_to_attack_as_soon_as_his_target_is_within_his_reach()
    {
        using var game = Enter();
        var (own, mob) = AloneWithOneMonster(game, distance: 10);
        own._state = State.Search;
        game.Run.m_AutoMode = 1;
        own.MobFind();
        Assert.Equal(mob, own.hasTarget);

        game.WaitUntil(() => own._state == State.Attack, seconds: 5);
        // How far he walks in one step of the stage. He may overshoot the edge of his reach by
        // less than that, so he stops between rnd_x + 3 - pace and rnd_x + 3.
        var pace = own.m_MoveSpeed * (float)Stage.StepSeconds;
        Assert.InRange(Vector2.Distance(own.Position, mob.Position), own.rnd_x + 3 - pace, own.rnd_x + 3);
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 1f)]
    public void The_first_approach_after_the_switch_to_auto_runs_at_two_and_a_half_times_the_pace(
        bool first,
        float factor
    )
    {
        using var game = Enter();
        // Thirty ahead is far enough that he is still on his way when the measured second ends,
        // even at the faster pace.
        var (own, mob) = AloneWithOneMonster(game, distance: 30);
        own._state = State.Search;
        own._FirstAutoAttack = first;
        game.Run.m_AutoMode = 1;
        own.MobFind();

        game.Wait(1);
        var pace = own.m_MoveSpeed * (float)Stage.StepSeconds;
        // Over one second the distance walked equals the speed. Three steps either way allow for
        // the frames in which he starts.
        Assert.InRange(own.X, own.m_MoveSpeed * factor - 3 * pace, own.m_MoveSpeed * factor + 3 * pace);
        game.WaitUntil(() => own._state == State.Attack, seconds: 10);
        // The quick approach serves once: the flag is down by the time he attacks.
        Assert.False(own._FirstAutoAttack);
    }

    [Fact]
    public void While_the_party_mail_covers_the_field_the_own_hunter_looks_for_no_new_target()
    {
        using var game = Enter().Tap("파티").Tap("파티 우편");
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.True(odm.Inven_Mode);
        var own = odm.s_CharBase;
        own._state = State.Search;
        // Searching with the auto hunt on is what would otherwise find him a target, so the open
        // board is what holds him back.
        game.Run.m_AutoMode = 1;

        game.Wait(1.5);
        Assert.Equal((State.Search, null), (own._state, own.hasTarget));
    }

    /// <summary>
    /// Level 251 is the first with the larger scale. There the bar stands one unit higher than the
    /// look's own height: MobLooks gives 4.1 for 251 and 300, and the bar is at 5.1. At 250 it
    /// stays at 4.1. All three floors are past 48, so the floor is the level.
    /// </summary>
    [Theory]
    [InlineData(300, "mon_1012", 1.3f, 5.1f)]
    [InlineData(251, "mon_330", 1.3f, 5.1f)]
    [InlineData(250, "mon_1011", 1f, 4.1f)]
    public void Monsters_of_level_251_and_above_are_larger_and_their_bar_stands_higher(
        int floor,
        string picture,
        float scale,
        float bar
    )
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        game.Run._Floor = floor;

        mob.MobSetting();
        Assert.Equal("mon_imgs/" + picture, mob.Picture.Picture);
        Assert.Equal((scale, bar), (mob.Picture.Scale.X, mob.HP_Graph_Parent.Y));
        Assert.Equal(DungeonHitPoints.Mob_Get_HP_New(floor), mob.NowHP);
    }

    [Fact]
    public void After_the_entrys_load_the_own_character_stands_and_breathes_until_the_player_moves_him()
    {
        using var game = Enter();
        var own = game.Scene<Online_Dungeon_Manager>().s_CharBase;
        game.Wait(0.3);
        Assert.Equal(State.Stop, own._state);
        // The "i-" frames 1 to 3 are the standing ones, so the picture shows that he breathes,
        // besides the state saying that he stands.
        Assert.Matches(@"^onlinedungeon_char/w\d+i-[123]$", own.s_Char_Armor.Picture);
    }

    [Fact]
    public void A_standing_character_breathes_in_and_out_and_a_walking_one_takes_six_steps()
    {
        using var game = Enter();
        var own = game.Scene<Online_Dungeon_Manager>().s_CharBase;
        // From here on the test's own calls turn the frames. A scheduled one in between would
        // shift the sequence.
        own.CancelInvoke(own.CharAni);

        // Gives the ten pictures that follow the start of the state's cycle. Standing counts in
        // m_move_ani3 and walking in m_move_ani, so the loop turns the frames until the counter in
        // question is at 0.
        string[] Frames(State state)
        {
            own._state = state;
            while ((state == State.Stop ? own.m_move_ani3 : own.m_move_ani) != 0)
                own.CharAni();
            return
            [
                .. Enumerable
                    .Range(0, 10)
                    .Select(_ =>
                    {
                        own.CharAni();
                        return own.s_Char_Armor.Picture!;
                    }),
            ];
        }

        var breath = Frames(State.Stop);
        // The path's last character is the frame's digit. Each breathing frame lasts two calls, in
        // through 1, 2, 3 and out again.
        Assert.Equal([1, 1, 2, 2, 3, 3, 2, 2, 1, 1], breath.Select(path => path[^1] - '0'));
        Assert.All(breath, path => Assert.StartsWith($"onlinedungeon_char/w{own._Armor}i-", path));
        // Ten calls are one walk of six frames and the first four of the next.
        Assert.Equal(
            [.. Enumerable.Range(1, 6), .. Enumerable.Range(1, 4)],
            Frames(State.Moving).Select(path => path[^1] - '0')
        );
    }

    /// <summary>
    /// The levels are picked where looks change or stay: 300 and 301 differ, 200 and 251 share one,
    /// and past 700 the height drops to 0. The height is the one before the extra unit that levels
    /// from 251 on get on the field.
    /// </summary>
    [Theory]
    [InlineData(1, "mon_38", 2.5f)]
    [InlineData(52, "mon_177", 3)]
    [InlineData(200, "mon_330", 4.1f)]
    [InlineData(251, "mon_330", 4.1f)]
    [InlineData(300, "mon_1012", 4.1f)]
    [InlineData(301, "mon_297", 3)]
    [InlineData(355, "mon_1012", 4.1f)]
    [InlineData(700, "mon_323", 4.5f)]
    [InlineData(701, "mon_36", 0)]
    public void A_monster_looks_like_its_level(int lv, string picture, float height) =>
        Assert.Equal((picture, height), MobLooks.Of(lv));

    [Fact]
    public void Every_monster_of_the_field_stands_under_its_bar()
    {
        using var game = Enter();
        var mob = game.Scene<Online_Dungeon_Manager>().s_Mob[1];
        // From floor 49 the level is the floor; the levels past 700 keep their bar at the feet.
        for (var floor = 49; floor <= 700; floor += 3)
        {
            game.Run._Floor = floor;
            mob.MobSetting();
            // The figure's top as drawn: its own height times the picture's enlargement and its
            // scale, so the larger levels are measured at their real size. The bar must float 0.3
            // to 0.5 above it.
            var head = mob.Picture.FigureHeight!.Value * mob.Picture.Enlargement * mob.Picture.Scale.Y;
            Assert.InRange(mob.HP_Graph_Parent.Y - head, 0.3f, 0.5f);
        }
    }

    [Fact]
    public void Name_tags_and_bars_go_with_their_figures_in_front_of_every_figure_and_never_mirrored()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var (own, mob) = (odm.s_CharBase, odm.s_Mob[1]);
        own.Position = Vector2.Zero;

        HoldStick(
            game,
            new Vector2(-1, 0),
            seconds: 0.5,
            whileHeld: () => Assert.Equal(own.Position, own.Tags.Position)
        );
        // Walking left mirrors the figure with a scale of -1. The product of the tag's scales must
        // stay 1, or the name would read backwards.
        Assert.Equal((-1, 1), (own.Scale.X, own.Tags.Scale.X * odm._nick.Scale.X));
        Assert.Equal(own.Position, own.Tags.Position);
        mob.Attacked(mob.NowHP / 2);
        // One step after the kill gives the bar the frame in which it goes with its figure.
        mob.MobKill();
        game.Step();
        Assert.False(mob.HP_Graph_Parent.IsShown);

        // Whatever stands in front, the tags and bars are drawn after every figure.
        var field = odm.Field.Children.ToList();
        // Children are drawn in the order of the list, so a higher index lies in front. Two
        // parents up from a name is the layer that holds the tags.
        var (figures, tags) = (field.IndexOf(odm.Field.Figures), field.IndexOf(odm._nick.Parent!.Parent!));
        Assert.True(tags > figures);
        // The monsters' bars hang in the same layer as the names.
        Assert.Equal(tags, field.IndexOf(mob.HP_Graph_Parent.Parent!.Parent!));
    }

    [Fact]
    public void Another_players_character_jumps_to_the_first_position_then_walks_to_the_next_and_stands()
    {
        using var game = Enter();
        // One of the characters that the presence poll leaves alone: it shows the players of entries 1 to 49.
        var other = game.Scene<Online_Dungeon_Manager>().s_Other_CharBase[50];
        other.Active = true;
        other.BaseSetting(3, 4, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0);
        // Five a second, which the distances below rest on.
        Assert.Equal(5, other.m_MoveSpeed, 2);

        other._state = State.Stop;
        // The first position is jumped to, not walked to: he is there at once, standing.
        other.FastMove(3, 4);
        Assert.Equal((new Vector2(3, 4), 0, State.Stop), (other.Position, other.m_AutoMode, other._state));
        game.Step();
        Assert.Equal(State.Stop, other._state);
        // Seven away at five a second takes 1.4 s. After 0.5 s he should be near 3 + 2.5 = 5.5,
        // and after two seconds in all he has arrived and stands.
        other.ManualMove(10, 4);
        game.Wait(0.5);
        Assert.InRange(other.X, 5, 6);
        Assert.Equal((State.Moving, Online_Dungeon_Other_Char_Script.Dir.RIGHT), (other._state, other._dir));
        game.Wait(1.5);
        Assert.Equal((new Vector2(10, 4), State.Stop), (other.Position, other._state));
    }

    [Fact]
    public void The_field_draws_what_stands_lower_in_front()
    {
        using var game = Enter();
        // Lets the monsters wander, so that the order they started in no longer holds by itself.
        game.Wait(3);
        // Children are taken in drawing order. Hidden ones are left out, as their place does not
        // show.
        var keys = game.Scene<Online_Dungeon_Manager>()
            .Field.Figures.Children.Where(node => node.Active)
            .Select(node => ((FieldFigure)node).SortKey)
            .ToList();
        Assert.Equal(keys.Order(), keys);
    }

    /// <summary>
    /// Tried both ways round, so that the order of the slots, 50 before 51, cannot pass for the
    /// order of depth.
    /// </summary>
    [Theory]
    [InlineData(-2, 3)]
    [InlineData(3, -2)]
    public void Of_two_characters_the_one_lower_on_the_field_stands_in_front(int firstY, int secondY)
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var (first, second) = (odm.s_Other_CharBase[50], odm.s_Other_CharBase[51]);
        foreach (var (other, y) in new[] { (first, firstY), (second, secondY) })
        {
            other.Active = true;
            other.BaseSetting(3, y, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0);
            other.FastMove(3, y);
        }
        game.Step();

        var figures = odm.Field.Figures.Children.ToList();
        var lower = firstY < secondY ? first : second;
        var higher = lower == first ? second : first;
        Assert.True(figures.IndexOf(lower) > figures.IndexOf(higher), "The lower character is drawn after the other.");
    }

    [Fact]
    public void Names_that_meet_stack_clear_of_each_other_and_of_the_chat_and_a_lone_name_rests_under_its_feet()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        Online_Dungeon_Other_Char_Script[] crowd = [.. Enumerable.Range(50, 3).Select(i => odm.s_Other_CharBase[i])];
        foreach (var (i, other) in crowd.Index())
        {
            other.Active = true;
            other.BaseSetting(3, 4, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0);
            // The three stand 0.3 apart sideways and 0.1 in depth, far closer than their names are
            // wide.
            other.FastMove(3 + 0.3f * i, 4 - 0.1f * i);
            other._nick.Text = $"연습상대 {i + 1}번째";
        }
        game.Step();

        var inks = crowd.Select(other => other._nick.TextBounds).ToList();
        // Skipping past i compares each pair once and no name with itself.
        foreach (var (i, ink) in inks.Index())
        foreach (var other in inks.Skip(i + 1))
            Assert.False(ink.IntersectsWith(other), $"names at {ink} and {other} overlap");

        // Thirty to either side no name meets another, so all three go back to the resting height
        // of -1.
        crowd[1].FastMove(-30, -4);
        crowd[2].FastMove(30, -4);
        game.Step();
        Assert.All(crowd, other => Assert.Equal(-1, other._nick.Y));

        // A name that would rest under the chat stands over it, while the figure goes behind it.
        var chat = odm.ob_chat.Chat_Panel_Small;
        // ToStage leads from the field to the stage. Its inverse finds the spot on the field that
        // lies behind the middle of the chat.
        Matrix3x2.Invert(odm.Field.ToStage, out var fromStage);
        var under = Vector2.Transform(new Vector2(chat.Bounds.MidX, chat.Bounds.MidY), fromStage);
        // Half a unit above that spot, a name resting at -1 would lie half a unit below the chat's
        // middle, and so under it.
        crowd[0].FastMove(under.X, under.Y + 0.5f);
        game.Step();
        Assert.True(crowd[0]._nick.Y > -1);
        Assert.False(crowd[0]._nick.TextBounds.IntersectsWith(chat.Bounds));
    }

    [Fact]
    public void A_character_behind_the_chat_does_not_show_through_it()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();
        // Negative amounts shrink the box, which keeps the chat's edges out of the comparison.
        var chat = SKRect.Inflate(odm.ob_chat.Chat_Panel_Small.Bounds, -30, -8);
        Matrix3x2.Invert(odm.Field.ToStage, out var fromStage);
        var behind = Vector2.Transform(new Vector2(chat.MidX, chat.MidY), fromStage);
        var other = odm.s_Other_CharBase[50];
        other.Active = true;
        other.BaseSetting(3, 4, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0);
        other.FastMove(behind.X, behind.Y - 1);
        game.Step();
        // Without a picture of the character behind the box, equal pixels would prove nothing.
        Assert.Contains(other.ShownNodes().OfType<Image>(), picture => picture.Bounds.IntersectsWith(chat));

        var seen = PixelsIn(game, chat);
        // No step runs between the two snapshots, so the character's place is all that differs.
        // FastMove sets the position at once.
        other.FastMove(behind.X + 40, behind.Y);
        Assert.Equal(seen, PixelsIn(game, chat));

        // Gives the colours of the box's pixels, four bytes each, row by row. Letterbox leads from
        // the stage to the bitmap. The corners are sorted by Min and Max after the transform,
        // because an axis that runs the other way would swap them and leave the loops empty.
        static byte[] PixelsIn(TestGame game, SKRect box)
        {
            using var image = game.Stage.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            var toPixels = Stage.Letterbox(bitmap.Width, bitmap.Height);
            var (one, other) = (
                Vector2.Transform(new Vector2(box.Left, box.Top), toPixels),
                Vector2.Transform(new Vector2(box.Right, box.Bottom), toPixels)
            );
            var (low, high) = (Vector2.Min(one, other), Vector2.Max(one, other));
            var pixels = new List<byte>();
            for (var y = (int)low.Y; y < (int)high.Y; y++)
            for (var x = (int)low.X; x < (int)high.X; x++)
                pixels.AddRange(BitConverter.GetBytes((uint)bitmap.GetPixel(x, y)));
            return [.. pixels];
        }
    }

    [Fact]
    public void The_folded_buttons_take_their_presses_over_the_chat_opened_wide()
    {
        using var game = Enter();
        var (party, chat) = (
            game.Scene<Online_Dungeon_Manager>().ob_party,
            game.Scene<Online_Dungeon_Manager>().ob_chat
        );
        game.Tap("Btn_Small_Plus").Tap("Btn_Normal_Plus").Tap("더보기").Wait(0.3);
        Assert.True(chat.Chat_Panel_Big.IsShown);

        Button[] folded =
        [
            party.Panel_Btn_PerBoard,
            party.Panel_Btn_Sound,
            party.Panel_Btn_Help,
            party.Panel_Btn_Battery,
            party.Panel_Btn_FreeDia,
            party.Panel_Btn_FreeDduk,
            party.Panel_Btn_MyPro,
        ];
        // At least one button must lie over the chat, or the presses below would test nothing.
        Assert.Contains(folded, button => button.Bounds.IntersectsWith(chat.Chat_Panel_Big.Bounds));
        foreach (var button in folded)
        {
            // TargetAt tells which node a press at that point would reach, without pressing it and
            // folding the group.
            var middle = new Vector2(button.Bounds.MidX, button.Bounds.MidY);
            Assert.Equal(button.Path, game.Stage.Input.TargetAt(middle)?.Path);
        }
    }

    [Theory]
    [InlineData("Btn_Camera", true)]
    [InlineData("Btn_Camera", false)]
    [InlineData("Btn_Auto", true)]
    [InlineData("Btn_Auto", false)]
    public void The_camera_and_auto_buttons_sound_only_while_the_dungeons_sound_is_on(string button, bool sound)
    {
        using var game = Enter();
        game.Scene<Online_Dungeon_Manager>()._Sound = sound;
        var samples = new float[4096];
        // Whatever sounded before has died away.
        game.Stage.Mixer.Mix(new float[48_000 * 10]);

        game.Tap(button);
        // One sample other than zero proves a sound. With the sound off, all 4096 must be zero.
        game.Stage.Mixer.Mix(samples);

        Assert.Equal(sound, samples.Any(sample => sample != 0));
    }

    [Fact]
    public void The_everyday_buttons_stand_in_one_narrow_column_and_the_rest_unfold_from_more()
    {
        using var game = Enter();
        var odm = game.Scene<Online_Dungeon_Manager>();

        Assert.All(
            new[] { "자동사냥", "파티", "나가기", "인벤토리", "성장", "구슬 뽑기", "더보기" },
            text => Assert.True(game.Sees(text))
        );
        Assert.False(game.Sees("윷놀이"));
        // One button wide: a sixth of the field at most, so that the others' name tags beside it stay readable.
        Assert.InRange(game.Find<Node>("Main_Button_board").Bounds.Width, 200, Stage.Width / 6);

        game.Tap("더보기").Wait(0.3);
        Assert.True(game.Sees("윷놀이") && game.Sees("거래소"));
        // Back folds the open group first and does not go on to ask whether to leave the dungeon.
        game.Back();
        Assert.False(game.Sees("윷놀이") || game.Sees("던전을 종료하시겠습니까?"));

        // A press on a folded button, after the group opened, opens its board and folds the group again.
        game.Tap("윷놀이");
        Assert.True(odm.YutBoardOpen);
        Assert.False(odm.ob_party.More.IsOpen);
    }

    /// <summary>
    /// Holds every monster still far off, and puts the own hunter at the field's origin with one of them the distance
    /// ahead of him.
    /// </summary>
    private static (Online_Dungeon_Other_Char_Script Own, Online_Dungeon_Mob_Script Mob) AloneWithOneMonster(
        TestGame game,
        float distance
    )
    {
        var odm = game.Scene<Online_Dungeon_Manager>();
        var (own, mob) = (odm.s_CharBase, odm.s_Mob[1]);
        // The running step and the scheduled ones both have to go, or a monster would leave the
        // place it is given. The corner is about 56 from the origin, so monster 1 is the nearest
        // as long as the distance is smaller.
        foreach (var other in odm.s_Mob)
        {
            other.KillTweens();
            other.CancelInvoke();
            other.Position = new Vector2(40, 40);
        }
        (own.Position, mob.Position) = (Vector2.Zero, new Vector2(distance, 0));
        return (own, mob);
    }

    /// <summary>
    /// The dungeon is set before the press that enters it, and the wait ends once the run says that
    /// he is in. The caller disposes of the game.
    /// </summary>
    private static TestGame Enter(int dungeon = 1)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid);
        game.Run._Dungeon = dungeon;
        return game.Tap("입장").WaitUntil(() => game.Run._Dungeon_Enter);
    }

    /// <summary>Pushes the stick from its centre in the deflection's direction, twice as far as the ring, and lets go.</summary>
    private static void HoldStick(TestGame game, Vector2 deflection, double seconds, Action? whileHeld = null)
    {
        var stick = game.Scene<Online_Dungeon_Manager>().joystick.stick;
        var bounds = stick.Bounds;
        var centre = new Vector2(bounds.MidX, bounds.MidY);
        var input = game.Stage.Input;
        // Pressing at the centre and then moving gives the deflection, and the step lets a frame
        // read it before whileHeld looks. A deflection of (0, 1) walks towards larger y. The step
        // after the release lets the character stop before the caller checks him.
        input.PointerDown(centre);
        input.PointerMove(centre + deflection * bounds.Width);
        game.Step();
        whileHeld?.Invoke();
        game.Wait(seconds);
        input.PointerUp(centre + deflection * bounds.Width);
        game.Step();
    }
}
