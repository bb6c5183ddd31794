/*
 * Checks the main scene's battle: how a stroke is picked, what it takes from the monster, and what
 * it pays, counts and drops, along with the girlfriend, the pets, the fever and the streets
 * behind. In `gamemanager`, `attack()` picks `attack_type` from the chances, the gear and the
 * switches, and `dam()` lands the blow with the power stored for that kind; many tests set those
 * fields and call `dam()` directly. `dc` counts the hits on the present monster, so a kill while
 * it is 0 is a one-hit kill and pays double. `AtRest` has to run before a test sets its own
 * fields, since it lets the battle go on for two seconds and rewrites the chances.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Balance.AttackKind;

namespace Dorvik.Tests;

public class BattleTests
{
    [Fact]
    public void A_new_hero_fights_by_himself_and_is_paid_for_each_kill()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        // Without critical and piercing strokes the blows are equal, and the hit points after
        // three of them can be foretold.
        gm.hun_start_per[Crt] = gm.hun_start_per[Prc] = 0;
        Assert.Equal(["< 한국 > 1단계", "뱃살공주"], game.TextsIn("stage_name"));

        var kills = gm.m_MaxKill;
        // Waits for a kill first, so that the hits are counted on a monster that was met from its
        // start.
        game.WaitUntil(() => gm.m_MaxKill > kills);
        var gold = gm.gold;
        game.WaitUntil(() => gm.dc == 3);
        // Each blow takes 3 of the 30 hit points, so three leave 21 and the gauge stands at 21 /
        // 30 = 0.7.
        Assert.Equal(21, gm.cr_mon_hp.ToDouble(), precision: 2);
        Assert.Equal(0.7f, gm.Battle.mon_hp_gauge.Value);

        game.WaitUntil(() => gm.dc == 0).Wait(0.2);
        // This kill took several hits, so the 500 gold are the plain pay without the doubling.
        Assert.Equal((gold + 500, 30), (gm.gold, gm.cr_mon_hp.ToDouble()));
        Assert.Equal(GameUtil.num_show(gm.gold), gm.TopBar.t_gold.Text);
    }

    [Fact]
    public void The_battle_writes_one_damage_text_at_a_time()
    {
        using var game = TestGame.Start(Players.Mid);
        var texts = game.Tap("auto_btn").Scene<gamemanager>().Battle.damage_text;
        var (most, seen) = (0, 0);
        for (var step = 0; step < 600; step++)
        {
            var shown = texts.Children.Count(text => text.IsShown);
            (most, seen) = (Math.Max(most, shown), seen + shown);
            game.Step();
        }
        // Guards against a run in which no text appeared at all, where the highest count would
        // prove nothing.
        Assert.True(seen > 0);
        Assert.Equal(1, most);
    }

    [Fact]
    public void With_auto_off_a_tap_is_one_stroke_and_taps_during_it_are_ignored()
    {
        // Away from the first stage the hero waits for a tap, which keeps `dc` at 0 until the test
        // strikes.
        using var game = TestGame.Start(Players.New with { Stage = 9 });
        var gm = game.Scene<gamemanager>();
        game.Wait(2);
        var filled = gm.attack_count;
        Assert.Equal(0, gm.dc);

        // The second tap comes 0.05 s after the first, while that stroke is still running; the
        // long pause then leaves time for a wrongly queued stroke to show up.
        game.TapAt(100, 0, pause: 0.05).TapAt(100, 0, pause: 3);
        Assert.Equal((1, filled + 1), (gm.dc, gm.attack_count));
    }

    /// <summary>
    /// The lower of weapon and armor decides: 73 with 63 allows only `Ent`. A switch turned off
    /// takes the stronger kinds behind it along, so without `etacttck` the pick falls back to
    /// `Prc`.
    /// </summary>
    [Theory]
    [InlineData(73, 73, "", Bun)]
    [InlineData(70, 73, "", Won)]
    [InlineData(64, 64, "", Won)]
    [InlineData(73, 63, "", Ent)]
    [InlineData(73, 73, "asracttck", Qqt)]
    [InlineData(73, 73, "etacttck", Prc)]
    [InlineData(73, 73, "asracttck", Bun, true)]
    // In the duel the asr switch leaves the bun pick, which the gear then plays as the kind that it allows.
    [InlineData(64, 64, "asracttck", Won, true)]
    [InlineData(63, 73, "asracttck", Ent, true)]
    [InlineData(73, 73, "etacttck", Prc, true)]
    public void Gear_and_the_switches_limit_the_strongest_attack(
        int weapon,
        int armor,
        string off,
        AttackKind kind,
        bool duel = false
    )
    {
        using var game = TestGame.Start(Players.Late.OnDevice(settings => settings.Set(off, 1)));
        // With every kind up to `Bun` certain, luck plays no part and only the gear and the
        // switches hold the pick back.
        var gm = AtRest(game, certain: Bun);
        (gm.weapon_code, gm.armor_code, gm.pvp) = (weapon, armor, duel);
        gm.attack();
        Assert.Equal(kind, gm.attack_type);
    }

    /// <summary>
    /// One number from 1 to 1000 is held against every chance in turn, a number equal to a chance passing it; the
    /// critical chance has a number of its own. Shares are per thousand strokes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0)]
    [InlineData(500, 0, 500, 500, 0, 250)]
    [InlineData(500, 500, 0, 0, 500, 0)]
    [InlineData(1000, 0, 1000, 1000, 0, 0)]
    public void Each_chance_takes_its_own_share_of_the_strokes(
        int prc,
        int et,
        int crt,
        int prcShare,
        int etShare,
        int crtShare
    )
    {
        // With 20,000 strokes a share of one half varies by about 3.5 per thousand, so the
        // tolerance of 15 used below is more than four times the usual scatter.
        const int Strokes = 20_000;
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        (gm.hun_start_per[Prc], gm.hun_start_per[Et], gm.hun_start_per[Crt]) = (prc, et, crt);
        var seen = new Dictionary<AttackKind, int>();
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            // No time passes between these strokes, so the block that ignores a tap during a
            // stroke has to be lifted by hand.
            gm.anti_touch = false;
            gm.attack();
            seen[gm.attack_type] = seen.GetValueOrDefault(gm.attack_type) + 1;
        }

        // With `Prc` and `Et` both at 500 the same number passes both and the stronger takes it,
        // which leaves `Prc` nothing. `Crt` rolls for itself among what is left: half of the other
        // half makes 250.
        foreach (var (kind, share) in new[] { (Prc, prcShare), (Et, etShare), (Crt, crtShare) })
        {
            var count = seen.GetValueOrDefault(kind);
            // A tolerance alone would let a few stray strokes through, so a share of zero must
            // mean none, and the share of one in a thousand must be seen.
            Assert.Equal(share == 0, count == 0);
            Assert.InRange(count * 1000.0 / Strokes, share - 15, share + 15);
        }
    }

    /// <summary>
    /// With gear 63 the `Bun` pick is played as a weaker kind, which still fills 1000. In the last
    /// row the pet hunt adds nothing, even for a kind that fills 1000 in battle.
    /// </summary>
    [Theory]
    [InlineData(Basic, 73, 1)]
    [InlineData(Et, 73, 20)]
    [InlineData(Asr, 73, 100)]
    [InlineData(Av, 73, 500)]
    [InlineData(Avt, 73, 1000)]
    [InlineData(Bun, 63, 1000)]
    [InlineData(Avt, 73, 0, true)]
    public void A_stroke_fills_the_fever_gauge_by_its_kind(AttackKind kind, int gear, int added, bool hunting = false)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = AtRest(game, certain: kind);
        game.Run.pet_mode = hunting;
        (gm.weapon_code, gm.armor_code, gm.attack_count, gm.fever) = (gear, gear, 0, false);
        gm.attack();
        Assert.Equal(added, gm.attack_count);
        // The gauge stops at full when a stroke adds more than the fever needs.
        Assert.Equal(Math.Min(1, (float)added / gm.fever_count), gm.FeverPanel.fever_gauge.Value);
    }

    [Theory]
    [InlineData(Prc, true, 2, 1, 1)]
    [InlineData(Et, false, 20, 20, 20)]
    [InlineData(Qqt, false, 7000, 15_000, 11_000)]
    [InlineData(Bun, true, 28_000, 180_000, 132_000)]
    [InlineData(Nami, false, 1800, 1800, 3000)]
    [InlineData(Hpt, true, 7200, 3600, 6000)]
    public void A_kill_pays_and_counts_by_its_attack(AttackKind kind, bool oneHit, int factor, int kills, int season)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        // Today's counter starts at its limit and the season's at zero, so the two are shown to
        // stop independently.
        var (gold, before) = (gm.gold, gm.mission_clear_count[1]);
        (gm.sm.Season.m_Season_Misson_MobCount, gm.sm.Season.m_Season_Misson_Today_MobKillCount) = (0, 10_000_000);
        // A value of 1 stands for an earlier hit and rules out the one-hit bonus.
        gm.dc = oneHit ? 0 : 1;
        Kill(gm, kind);

        // The factor includes the doubling for a one-hit kill: `Hpt` pays 3600 and here 7200. The
        // kills counted are not doubled.
        Assert.Equal(gm.gold_gain * factor, gm.gold - gold);
        Assert.Equal(kills, gm.mission_clear_count[1] - before);
        Assert.Equal(season, gm.sm.Season.m_Season_Misson_MobCount);
        Assert.Equal(10_000_000, gm.sm.Season.m_Season_Misson_Today_MobKillCount);
    }

    [Theory]
    [InlineData(Et, false)]
    [InlineData(Asr, true)]
    public void From_the_asura_stroke_on_a_kill_sends_a_copy_of_the_monster_flying(AttackKind kind, bool flies)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        Kill(gm, kind);
        Assert.Equal(flies, gm.Battle.s_Asr_Mob_Fly.Children.Any(copy => copy.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_event_is_on_a_kill_by_the_hpt_stroke_drops_event_items_now_and_then(bool on)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.mon_lv) = (1_650, 1_650)));
        var gm = AtRest(game);
        gm.vek_m.EventStart = on;
        // One kill in a thousand drops, as many items as the stage and the stroke give.
        for (var kill = 0; kill < 5_000; kill++)
            Kill(gm, Hpt);
        game.Wait(3);
        var items = gm.vek_m._Property.GetProperty(VEK_PropertyIndex.Event);
        Assert.Equal(on, items > 0);
        // The number of drops is left to chance, so only the size is checked: the total must be a
        // whole multiple of one drop.
        Assert.Equal(0, items % EventDrops.Amount(1_650, (int)Hpt));
    }

    /// <summary>
    /// The limit is tested before adding and the sum is not cut: 9,999,999 plus the 200 kills of
    /// `Asr` gives 10,000,199, while a counter at exactly 10,000,000 stays.
    /// </summary>
    [Theory]
    [InlineData(9_999_999, 10_000_199)]
    [InlineData(10_000_000, 10_000_000)]
    public void A_season_counter_takes_kills_until_it_has_passed_ten_million(int before, int after)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        (gm.sm.Season.m_Season_Misson_MobCount, gm.sm.Season.m_Season_Misson_Today_MobKillCount) = (before, before);
        Kill(gm, Asr);
        Assert.Equal(
            (after, after),
            (gm.sm.Season.m_Season_Misson_MobCount, gm.sm.Season.m_Season_Misson_Today_MobKillCount)
        );
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Only_a_kill_on_the_highest_stage_reached_counts_towards_it(int below, int counted)
    {
        // The highest stage is set `below` stages above the one fought on, so 0 means fighting on
        // the highest.
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.mon_lv) = (100, 100 + below)));
        var gm = AtRest(game);
        var kills = gm.m_MaxKill;
        Kill(gm, Basic);
        Assert.Equal(counted, gm.m_MaxKill - kills);
    }

    /// <summary>The next monster comes in from the right, fast at first; the dragons of 199 and 200 take twice as long.</summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(199, 12)]
    [InlineData(200, 12)]
    [InlineData(201, 6)]
    public void A_killed_monster_is_thrown_out_and_the_next_slides_in(int stage, int steps)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, stage)));
        var gm = AtRest(game);
        var home = gm.Battle.monster.Seen.Left;
        Kill(gm, Basic);
        var thrown = gm.Battle.monster.Seen.Left - home;
        Assert.True(thrown > 1000, $"{thrown}");

        // The share of the way still to go: 1 right after the throw, 0 at home.
        var left = () => (gm.Battle.monster.Seen.Left - home) / thrown;
        game.Step(steps / 2);
        // An even pace would leave half the way after half the steps; less than a third shows the
        // fast start.
        Assert.InRange(left.Invoke(), 0.01f, 0.33f);
        game.Step(steps / 2 - 1);
        // One step before the end the monster must still be on its way, so that the next step, and
        // no earlier one, brings it home exactly.
        Assert.True(left.Invoke() > 0);
        game.Step();
        Assert.Equal(0, left.Invoke());
    }

    [Fact]
    public void A_stage_chosen_after_a_hit_brings_a_fresh_monster_whose_first_stroke_can_kill_at_once()
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.mon_lv) = (150, 150)));
        var gm = AtRest(game);
        (gm.attack_type, gm.normal_hun_power[Basic]) = (Basic, gm.mon_hp / 10);
        // A tenth of the hit points leaves the monster alive with one hit counted, which would
        // spoil the one-hit bonus if it were carried over to the next stage.
        gm.dam();
        Assert.Equal(1, gm.dc);

        gm.hunting_monster(149);
        var gold = gm.gold;
        Kill(gm, Basic);
        // Double pay shows that the hit count was cleared with the change of stage.
        Assert.Equal(gm.gold_gain * 2, gm.gold - gold);
    }

    [Fact]
    public void A_monster_killed_right_after_the_one_before_stays_in_place_but_a_boss_is_always_thrown_out()
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.mon_lv) = (220, 220)));
        var gm = AtRest(game);
        var home = gm.Battle.monster.Seen.Left;
        Kill(gm, Basic);
        // A kill 0.2 s after the one before leaves the picture in place; after the longer pause
        // further down the monster is thrown out again.
        game.Wait(0.2);
        Kill(gm, Basic);
        Assert.Equal(home, gm.Battle.monster.Seen.Left);

        game.Wait(0.3);
        Kill(gm, Basic);
        Assert.True(gm.Battle.monster.Seen.Left > home + 1000);
        // Together with the short wait for the boss this is 0.25 s after the last kill, a gap
        // short enough to test that the boss is thrown out regardless.
        game.Wait(0.2);
        gm.call_bossmon();
        game.Wait(0.05);
        (gm.attack_type, gm.boss_hun_power[Basic]) = (Basic, gm.boss_mon_hp);
        gm.dam();
        Assert.True(gm.Battle.monster.Seen.Left > home + 1000);
    }

    [Theory]
    [InlineData(199, Asr, 200, 0)]
    [InlineData(201, Basic, 1, 0)]
    [InlineData(202, Prc, 0, 0)]
    [InlineData(202, Avt, 0, 30)]
    [InlineData(200, Basic, 1, 0)]
    public void What_drops_depends_on_the_stage_and_the_attack(int stage, AttackKind kind, int weapons, int accessories)
    {
        // The same level of artifact 8 serves all rows, so what drops differs only by stage and
        // attack. A single kill is judged, hence the drop must not hang on luck.
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.gear3_lv[8]) = (stage, 10_001)));
        var gm = AtRest(game);
        // The record may already hold pieces, so only the increase is compared.
        var before = (Weapons: gm.gear1_pcs.Sum(), Accessories: gm.am.m_Acc_Count.Sum());
        Kill(gm, kind);
        Assert.Equal(weapons, gm.gear1_pcs.Sum() - before.Weapons);
        Assert.Equal(accessories, gm.am.m_Acc_Count.Sum() - before.Accessories);
        // The pick-up text must appear when something dropped and stay away when nothing did.
        Assert.Equal(weapons + accessories > 0, game.VisibleTexts.Any(text => text.EndsWith("획득")));
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 0)]
    public void The_battery_saver_tallies_the_drops_while_it_is_on(bool on, int tallied)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => (r.cr_mon_lv, r.gear3_lv[8]) = (199, 10_001)));
        var gm = AtRest(game);
        (gm.battery_save_mode, gm.main_drop_weapon) = (on, 0);
        Kill(gm, Asr);
        Assert.Equal(tallied, gm.main_drop_weapon);
    }

    [Fact]
    public void The_girlfriend_leaves_the_kill_to_the_hero()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        var kills = gm.m_MaxKill;
        // Twice the hit points would kill for certain, yet her blow has to stop at 1 and count
        // neither as a kill nor as a hit.
        gm.girlfriend_power = gm.mon_hp * 2;
        gm.attack_girl();
        game.Wait(1);
        Assert.Equal((kills, 1, 0), (gm.m_MaxKill, gm.cr_mon_hp.ToDouble(), gm.dc));
    }

    /// <summary>Her power is given in tenths of what the target has left; the gauge shows what it keeps.</summary>
    [Theory]
    [InlineData(false, 100, 20, 0.1f, 0)]
    [InlineData(false, 250, 10, 0, 0)]
    [InlineData(false, 250, 3, 0.7f, 1)]
    [InlineData(true, 250, 3, 0.7f, 0)]
    [InlineData(true, 250, 20, 0, 0)]
    public void The_girlfriend_wears_a_target_down_and_the_gauge_follows(
        bool hunting,
        int stage,
        int tenths,
        float gauge,
        int hits
    )
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        (gm.cr_mon_lv, gm.cr_mon_hp, gm.dc, game.Run.pet_mode) = (stage, gm.mon_hp, 0, hunting);
        (gm.pm.m_Pet_Now_HP, gm.pm.Save_Pet_HP) = (1000, 1000);
        var full = hunting ? gm.pm.Save_Pet_HP : gm.mon_hp;
        // Three tenths leave a gauge of 0.7, and twenty tenths are twice what is needed to kill.
        gm.girlfriend_power = full * tenths / 10;

        gm.dam_girl();

        // At stage 250 a blow that leaves the monster standing counts as a hit, while one that
        // would have killed it does not, so `dc` stays 0 and the finishing stroke is the hero's
        // first. The gauge of such a spent monster reads 0.1 at stage 100 and 0 at stage 250.
        Assert.Equal((gauge, hits), (gm.Battle.mon_hp_gauge.Value, gm.dc));
        if (!hunting)
            Assert.Equal(tenths < 10 ? gm.mon_hp - gm.girlfriend_power : 1, gm.cr_mon_hp);
    }

    [Fact]
    public void In_a_fever_each_girlfriend_hit_pays_the_fever_gold_once()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        (gm.fever, gm.girlfriend_power) = (true, gm.cr_mon_hp / 10);
        var gold = gm.gold;
        gm.dam_girl();
        Assert.Equal(gm.gold_gain_fever, gm.gold - gold);

        // The duel has no room for her.
        (gm.pvp, gold, var left) = (true, gm.gold, gm.cr_mon_hp);
        gm.dam_girl();
        Assert.Equal((gold, left), (gm.gold, gm.cr_mon_hp));
    }

    [Fact]
    public void The_second_girlfriend_is_ready_for_her_next_throw_in_two_thirds_of_the_first_ones_time()
    {
        var (first, second) = (StepsToNextThrow(1), StepsToNextThrow(2));
        // Two thirds of the time means a ratio of 1.5; the margin allows for counting in whole
        // steps.
        Assert.InRange(first / (double)second, 1.4, 1.6);

        // Left to herself, she throws again at the end of her clip.
        static int StepsToNextThrow(int girlfriend)
        {
            using var game = TestGame.Start(Players.Mid.OnDevice(stored => stored.Set("girl", girlfriend)));
            var gm = AtRest(game);
            var ready = false;
            gm.girl_anim.Announced += name => ready |= name == "attack_loop";
            gm.attack_girl();
            var steps = 0;
            // The bound ends the loop should the clip never announce itself, and the ratio would
            // then fail the test instead of hanging it.
            for (; !ready && steps < 600; steps++)
                game.Step();
            return steps;
        }
    }

    /// <summary>
    /// Past stage 200 every stroke of the hero starts her throw over, so a quick hero sets her pace; a slow one leaves
    /// her to throw again at the end of each of her own clips while the automatic attack is on.
    /// </summary>
    [Theory]
    [InlineData(200, 1f, 0, 0)]
    [InlineData(201, 1f, 1, 1)]
    [InlineData(201, 0.05f, 3, 10)]
    public void Past_stage_200_the_girlfriend_throws_with_every_stroke_and_on_her_own(
        int highest,
        float heroSpeed,
        int least,
        int most
    )
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        // Only the highest stage reached is changed, after the battle has come to rest; the stage
        // being fought on stays as it was.
        game.Run.mon_lv = highest;
        // At a twentieth of the speed one stroke of the hero lasts long enough for several of her
        // own clips.
        gm.hun_anim.Speed *= heroSpeed;
        var (strokes, throws) = (0, 0);
        gm.hun_anim.Announced += name => strokes += name == "hit_effect" ? 1 : 0;
        gm.girl_anim.Announced += name => throws += name == "throw_weapon" ? 1 : 0;
        gm.auto_attack();
        game.Wait(20);
        gm.auto_attack_off();

        // The last stroke may have made her throw before its own blow landed.
        Assert.True(strokes > 0);
        // With 8 strokes at full speed past stage 200 she may throw 8 or 9 times; at stage 200
        // both limits are 0, whatever the strokes.
        Assert.InRange(throws, least * strokes, most * strokes + least);
    }

    [Theory]
    [InlineData(5, "울트라패키지 구매시 오픈", 2)]
    [InlineData(6, "한나", 3)]
    public void The_third_girlfriend_needs_the_package(int package, string name, int kept)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => r.package = package));
        var gm = game.Scene<gamemanager>();
        // Two steps lead from the first girlfriend to the third, so the third press also tries to
        // go past the end.
        for (var press = 0; press < 3; press++)
            gm.girlfriend_change(1);
        Assert.Equal(name, gm.GirlfriendPicker.gf_name.Text);
        // Without the package the third is shown with the offer to buy, but the second is what the
        // restart brings back.
        Assert.Equal(kept, game.Restart().Scene<gamemanager>().equipped_girlfriend);
    }

    /// <summary>A stored third girlfriend comes back only with the package; without it the second stands in, and the choice is kept.</summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void A_stored_third_girlfriend_comes_back_only_with_the_package(int package, int shown)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => r.package = package).OnDevice(s => s.Set("girl", 3)));
        var gm = game.Scene<gamemanager>();

        Assert.Equal((shown, $"girlfriend/gt{shown}"), (gm.equipped_girlfriend, gm.GirlfriendPicker.gf_thumb.Picture));
        Assert.Equal(3, game.Stage.Settings.GetInt("girl"));
    }

    [Fact]
    public void In_a_drag_run_the_third_girlfriend_is_not_kept_and_none_comes_before_the_first()
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => r.package = 6));
        var gm = game.Scene<gamemanager>();
        // The argument 0 steps back and 1 steps on; stepping back from the first changes nothing.
        gm.girlfriend_change(0);
        Assert.Equal((1, "뱃살공주"), (gm.equipped_girlfriend, gm.GirlfriendPicker.gf_name.Text));

        game.Run.drag = 1;
        gm.girlfriend_change(1);
        gm.girlfriend_change(1);
        Assert.Equal(
            ("한나", Dorvik.Engine.Color.Grey),
            (gm.GirlfriendPicker.gf_name.Text, gm.GirlfriendPicker.gf_thumb.Color)
        );
        // The first step stored 2. The second shows the third girlfriend greyed and does not store
        // her, although this record has the package.
        Assert.Equal(2, game.Stage.Settings.GetInt("girl"));
    }

    [Fact]
    public void The_stroke_after_a_full_gauge_starts_a_fever_in_which_hits_pay()
    {
        using var game = TestGame.Start(Players.New with { Stage = 9 });
        var gm = AtRest(game);
        // One short of full, so the next stroke fills the gauge without yet starting the fever.
        gm.attack_count = gm.fever_count - 1;
        game.TapAt(100, 0);
        Assert.False(gm.fever);

        var gold = gm.gold;
        game.TapAt(100, 0);
        // The stroke that starts the fever is already paid at the fever rate.
        Assert.Equal(gm.gold_gain_fever, gm.gold - gold);
        Assert.True(game.Sees("피버 타임!"));
        game.Wait(4.5);
        // When the fever runs out the gauge starts again from nothing.
        Assert.Equal((false, 0), (gm.fever, gm.attack_count));
    }

    [Fact]
    public void Auto_attack_goes_on_after_a_visit_to_another_scene()
    {
        using var game = TestGame.Start(Players.Late);
        game.Run.auto = true;
        game.Scene<gamemanager>().restart_scene("the record is loaded again");
        // The reload builds a new scene, so the old object would no longer show any kills.
        var gm = game.Wait(9).Scene<gamemanager>();
        var kills = gm.m_MaxKill;
        game.Wait(5);
        Assert.True(gm.m_MaxKill > kills);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void After_a_restart_the_hero_fights_where_the_player_left_auto_on(int presses, bool fights)
    {
        // Past the first stage the hero does not fight unbidden, so kills after the restart can
        // only come from the stored switch. Two presses turn it on and off again.
        using var game = TestGame.Start(Players.New with { Stage = 2 });
        for (var press = 0; press < presses; press++)
            game.Tap("auto_btn");

        var gm = game.Restart().Wait(2).Scene<gamemanager>();
        var kills = gm.m_MaxKill;
        game.Wait(20);
        Assert.Equal((fights, fights), (game.Run.auto, gm.m_MaxKill > kills));
    }

    [Theory]
    [InlineData("mid")]
    [InlineData("late")]
    public void A_minute_of_battle_is_the_same_drawn_or_not_and_with_few_effects(string player)
    {
        var undrawn = Minute(drawn: false, lowSpec: false);
        // Equal results would mean little if hardly anything had happened, so the minute must hold
        // a fair number of kills.
        Assert.True(undrawn.Kills > 10);
        // Fresh games give equal hits, kills and gold only if their luck repeats, so neither
        // drawing nor the low setting may use up a roll or shift the time of a blow.
        Assert.Equal(undrawn, Minute(drawn: true, lowSpec: false));
        Assert.Equal(undrawn, Minute(drawn: false, lowSpec: true));

        (int Hits, long Kills, BigInt Gold) Minute(bool drawn, bool lowSpec)
        {
            using var game = TestGame.Start(Players.ByName[player]);
            var gm = game.Scene<gamemanager>();
            var (hits, kills) = (0, gm.m_MaxKill);
            gm.hun_anim.Announced += name => hits += name == "hit_effect" ? 1 : 0;
            game.Run.low_idle = lowSpec;
            gm.auto_attack();
            for (var moment = 0; moment < 120; moment++)
            {
                game.Wait(0.5);
                if (drawn)
                    game.Stage.Snapshot(160, 90).Dispose();
            }
            return (hits, gm.m_MaxKill - kills, gm.gold);
        }
    }

    [Theory]
    [InlineData(200, Et, false, true)]
    [InlineData(201, Et, false, false)]
    [InlineData(200, Prc, false, true)]
    [InlineData(200, Crt, false, false)]
    [InlineData(200, Et, true, false)]
    public void Up_to_stage_200_the_pets_cheer_a_strong_stroke_outside_a_fever(
        int stage,
        AttackKind kind,
        bool fever,
        bool cheer
    )
    {
        // The game starts at stage 200, where the pets still follow as figures; past it they would
        // be icons, and the follower sought here would not be shown.
        using var game = TestGame.Start(
            Players.Mid.Edit(r => (r.cr_mon_lv, r.m_Pet_Grade[3], r.m_Pet_Count[3], r.m_Pet_Hero[1]) = (200, 1, 1, 3))
        );
        var gm = AtRest(game, certain: Et);
        var pet = game.Find<Engine.Figure>("follower (3)");
        // Puts the pet into its idle clip, so that a cheer seen later must come from this stroke.
        pet.Play(PetFollowers.Idle);
        (gm.cr_mon_lv, gm.weapon_code, gm.armor_code, gm.fever) = (stage, 73, 73, fever);
        gm.attack_type = kind;
        gm.dam();

        Assert.Equal(cheer, pet.ClipName is "a1" or "a2" or "a3");
    }

    [Theory]
    [InlineData(150, false, false)]
    [InlineData(150, true, true)]
    [InlineData(200, false, false)]
    [InlineData(201, false, true)]
    public void Past_stage_200_or_with_the_battery_saver_the_pets_follow_as_icons_but_the_bat_flies_on(
        int stage,
        bool saver,
        bool icons
    )
    {
        using var game = TestGame.Start(
            Players.Mid.Edit(r =>
            {
                r.cr_mon_lv = stage;
                foreach (var (slot, kind) in new[] { (1, 3), (3, PetKinds.Bat) })
                    (r.m_Pet_Grade[kind], r.m_Pet_Count[kind], r.m_Pet_Hero[slot]) = (1, 1, kind);
            })
        );
        var gm = game.Scene<gamemanager>();
        // Sets only the flag, so the followers keep their old look until `pet_show_set` works it
        // out again.
        gm.battery_save_mode = saver;
        gm.pet_show_set();

        // The pets and the bat may hang under different parents, so both trees are searched
        // together.
        var shown = gm.Battle.Pets.ShownNodes().Concat(gm.Home.balls.ShownNodes()).Select(node => node.Name).ToList();
        Assert.Equal(
            (icons, !icons, true),
            (shown.Contains("pets_icon"), shown.Contains("follower (3)"), shown.Contains($"follower ({PetKinds.Bat})"))
        );
    }

    [Fact]
    public void A_first_stroke_that_would_kill_a_monster_is_a_one_hit_kill_on_a_boss_too_who_keeps_the_rest()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("boss_btn", pause: 0.05).Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(1);
        (gm.cr_mon_hp, gm.dc, gm.attack_type) = (gm.boss_mon_hp, 0, Basic);
        (gm.boss_hun_power[Basic], gm.normal_hun_power[Basic]) = (gm.mon_hp, 1);

        // The boss takes `boss_hun_power`, here as much as an ordinary monster has in all. That is
        // the measure for a one-hit kill, so the bonus is announced although the boss lives on.
        gm.dam();

        Assert.True(game.Sees("한방킬! 골드x2배"));
        Assert.Equal(gm.boss_mon_hp - gm.mon_hp, gm.cr_mon_hp);
        // The gauge of 0.67 fits a boss with three times a monster's hit points, of which one
        // third is gone.
        Assert.Equal((1, 0.67f), (gm.dc, gm.BossBar.bossmon_hp_gauge.Value));
    }

    /// <remarks>A new player's monster has 30 hit points.</remarks>
    [Theory]
    [InlineData(29.88, 1)]
    [InlineData(3.75, 0.13f)]
    [InlineData(0.1, 0)]
    public void The_gauge_shows_whole_percents_rounded_half_up(double left, float shown)
    {
        using var game = TestGame.Start(Players.New);
        var gm = AtRest(game);
        (gm.cr_mon_hp, gm.dc, gm.attack_type) = (gm.mon_hp, 0, Basic);
        // Takes away all but the wanted rest: 3.75 of 30 is 12.5%, which has to show as 0.13,
        // where rounding half to even would give 0.12; 29.88 is 99.6% and shows as full.
        gm.normal_hun_power[Basic] = gm.mon_hp - left;
        gm.dam();
        Assert.Equal(shown, gm.Battle.mon_hp_gauge.Value);
    }

    /// <summary>
    /// These factors belong to hits that leave the monster alive and are not the same for all kinds
    /// as those for a kill: `Qqt` earns 15,000 here and 7,000 there.
    /// </summary>
    [Theory]
    [InlineData(Crt, 1)]
    [InlineData(Et, 20)]
    [InlineData(Av, 200)]
    [InlineData(Nami, 1800)]
    [InlineData(Hpt, 3600)]
    [InlineData(Qqt, 15_000)]
    public void In_a_fever_a_stroke_pays_the_fever_gold_by_its_kind(AttackKind kind, int factor)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtRest(game);
        (gm.fever, gm.attack_type, gm.dc) = (true, kind, 0);
        gm.normal_hun_power[kind] = gm.cr_mon_hp / 10;
        var gold = gm.gold;
        gm.dam();
        Assert.Equal(gm.gold_gain_fever * factor, gm.gold - gold);
    }

    [Theory]
    [InlineData(199, 1, 0, false)]
    [InlineData(200, 1, 0, true)]
    [InlineData(200, 2, 0, false)]
    [InlineData(200, 1, 1, false)]
    public void The_first_pointer_comes_with_a_hit_once_200_gold_are_earned_on_the_first_stage(
        int gold,
        int highest,
        int drag,
        bool shown
    )
    {
        // Away from the first stage the hero waits for a tap, and so earns nothing meanwhile.
        using var game = TestGame.Start(Players.New with { Stage = 9, Gold = 20 });
        var gm = AtRest(game);
        // No pointer may be up before the stroke, or its presence afterwards would say nothing
        // about the hit.
        Assert.Empty(gm.zuv.Pointers);
        (gm.gold, game.Run.mon_lv, game.Run.drag) = (gold, highest, drag);
        (gm.attack_type, gm.normal_hun_power[Basic]) = (Basic, 1);
        // A power of 1 keeps the stroke from killing, so no pay lifts the gold above the row's
        // figure.
        gm.dam();
        Assert.Equal(shown, gm.zuv.Pointers.Any());
    }

    /// <remarks>Stage 221 starts band 12, which borrows the buildings of band 11.</remarks>
    [Theory]
    [InlineData(220, 2)]
    [InlineData(221, 3)]
    [InlineData(260, 3)]
    [InlineData(261, 2)]
    public void A_street_puts_up_four_buildings_in_even_steps_then_the_last_three_again_and_a_landmark(
        int stage,
        int landmarks
    )
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => r.cr_mon_lv = stage));
        var street = AtRest(game).Battle.Backdrop.Streets.Children.OfType<Street>().First();
        var set = $"buildings/{StageScenery.BuildingSet(stage)}";
        var seen = new HashSet<string>();
        // The landmark is drawn by chance; 200 rebuilds make it all but certain that every one on
        // offer turns up.
        for (var i = 0; i < 200; i++)
        {
            street.Rebuild(stage);
            var lots = street.Children[2].Children.Cast<Engine.Image>().Select(lot => lot.Picture!).ToArray();
            Assert.All(lots, lot => Assert.StartsWith(set, lot));
            // Of the lots the first seven are buildings, whose pictures end in a digit, and the
            // eighth is the landmark.
            var digits = lots[..7].Select(lot => lot[^1] - '0').ToArray();
            // Digits wrap around at ten: 7 followed by 0 gives (0 - 7 + 10) % 10 = 3, so the first
            // four are 7, 0, 3, 6.
            var stride = (digits[1] - digits[0] + 10) % 10;
            Assert.InRange(stride, 1, 8);
            Assert.Equal([.. Enumerable.Range(0, 4).Select(k => (digits[0] + k * stride) % 10)], digits[..4]);
            // The three after them repeat the last three, here 0, 3, 6.
            Assert.Equal(digits[1..4], digits[4..7]);
            seen.Add(lots[7][set.Length..]);
        }
        Assert.Equal(Enumerable.Range(1, landmarks).Select(n => $"_{n}").ToHashSet(), seen);
    }

    /// <summary>Stage 201 starts band 11; the second street offers a third landmark only up to stage 240.</summary>
    [Theory]
    [InlineData(200, 0, 2)]
    [InlineData(201, 0, 3)]
    [InlineData(260, 0, 3)]
    [InlineData(261, 0, 2)]
    [InlineData(240, 1, 3)]
    [InlineData(241, 1, 2)]
    public void A_new_band_puts_up_seven_buildings_in_even_steps_and_a_landmark(int stage, int street, int landmarks)
    {
        using var game = TestGame.Start(Players.Mid.Edit(r => r.cr_mon_lv = stage));
        var row = game.Scene<gamemanager>().Battle.Backdrop.Streets.Children.OfType<Street>().ElementAt(street);
        var set = $"buildings/{StageScenery.BuildingSet(stage)}";
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            // The first pass looks at the row as the game put it up, since the rebuild comes at
            // the end of the loop; entering a stage must therefore already count as a new band.
            var lots = row.Children[2].Children.Cast<Engine.Image>().Select(lot => lot.Picture!).ToArray();
            Assert.All(lots, lot => Assert.StartsWith(set, lot));
            var digits = lots[..7].Select(lot => lot[^1] - '0').ToArray();
            var stride = (digits[1] - digits[0] + 10) % 10;
            Assert.InRange(stride, 1, 8);
            // Unlike an ordinary rebuild, all seven go on in the same step: 7 with a step of 3
            // gives 7, 0, 3, 6, 9, 2, 5.
            Assert.Equal([.. Enumerable.Range(0, 7).Select(k => (digits[0] + k * stride) % 10)], digits);
            seen.Add(lots[7][set.Length..]);
            row.Rebuild(stage, isNewBand: true);
        }
        Assert.Equal(Enumerable.Range(1, landmarks).Select(n => $"_{n}").ToHashSet(), seen);
    }

    /// <summary>Stops the battle, and makes every kind up to the one given certain and the others impossible.</summary>
    private static gamemanager AtRest(TestGame game, AttackKind certain = Basic)
    {
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        // Gives a stroke already under way time to land before the test sets its own values.
        game.Wait(2);
        // Compares the kinds by their order in the enum, so a stronger kind must stand after a
        // weaker one there.
        foreach (var kind in AttackKinds.Triggered)
            gm.hun_start_per[kind] = kind <= certain ? 1000 : 0;
        return gm;
    }

    /// <summary>
    /// Uses the full hit points instead of what is left, so the blow kills whatever earlier hits
    /// did. It goes past `attack()`, so neither gear nor chance changes the kind. It sets only the
    /// ordinary power and does not serve against a boss, and it leaves `dc` alone, so the caller
    /// decides whether the one-hit bonus applies.
    /// </summary>
    private static void Kill(gamemanager gm, AttackKind kind)
    {
        (gm.attack_type, gm.normal_hun_power[kind]) = (kind, gm.mon_hp);
        gm.dam();
    }
}
