/*
 * Checks which weapons the girlfriend throws, how one flies and when it strikes. Her list is
 * rebuilt from the opened weapons, and the flight and hit tests then follow a single throw through
 * game time. Those tests switch off the automatic attack and wait before they throw, so that the
 * weapon, sound or damage they observe is hers.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class GirlfriendWeaponTests
{
    /// <remarks>Only the first forty weapons are hers to throw; from the tenth on she throws the ten below the best.</remarks>
    [Theory]
    [InlineData(new[] { 9, 55 }, new[] { 9 })]
    [InlineData(new[] { 10 }, new[] { 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    [InlineData(new[] { 12, 41 }, new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3 })]
    [InlineData(new[] { 40, 73 }, new[] { 40, 39, 38, 37, 36, 35, 34, 33, 32, 31 })]
    public void She_throws_the_best_weapons_opened_up_to_the_fortieth(int[] opened, int[] thrown)
    {
        using var game = TestGame.Start(Players.New.Edit(r => Array.ForEach(opened, n => r.gear1_open[n] = true)));
        var gm = game.Scene<gamemanager>();

        gm.girlfriend_weapon_set();

        // The order counts, best first. With 12 and 41 open, 41 is passed over and the list runs
        // from 12 down to 3, whether or not the lower ones were opened.
        Assert.Equal(thrown.Select(n => $"weapon/w{n}"), gm.girlfriend.Weapons);
    }

    [Theory]
    [InlineData(200, "weapon/w1")]
    [InlineData(201, "weapon/w12")]
    public void Wearing_a_weapon_beyond_the_two_hundredth_stage_arms_her_anew(int stage, string first)
    {
        var player = Players.New.Edit(r => r.gear1_pcs[3] = 1) with { Stage = stage };
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        // Arms her with weapon 1 and then opens weapon 12 behind her back. The first weapon thus
        // tells whether wearing one rebuilt her list: still w1 at stage 200, w12 at 201.
        gm.girlfriend.Arm([1]);
        gm.gear1_open[12] = true;

        game.Tap("장비").Tap("weapon (3)/장착");

        Assert.Equal(first, gm.girlfriend.Weapons[0]);
    }

    [Fact]
    public void A_thrown_weapon_turns_the_short_way_and_fades_only_once_it_has_bounced_out_of_sight()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(3);
        gm.girlfriend.Throw();
        // Single throws unless exactly one weapon is in flight, so earlier throws must have ended
        // during the wait above.
        var flying = gm.girlfriend.Find("thrown")!.Children.Single(weapon => weapon.Active);

        // From 52 degrees in her hand: to -1280 the nearest way, then on to -1500, as she bounces off.
        game.Wait(0.5);
        // -1280 + 4 × 360 = 160, which is 108 degrees on from 52. Next, -1500 + 5 × 360 = 300,
        // reached by turning 140 degrees forward instead of 220 back.
        Assert.Equal(160, flying.Angle, 0.01);
        game.Wait(0.52);
        Assert.Equal(300, flying.Angle, 0.01);
        Assert.Equal(-950, flying.Y, 0.01);

        // Times add up from the throw: fully opaque at 1.29 seconds, half faded at 1.59, and
        // inactive by 1.84.
        game.Wait(0.27);
        Assert.Equal(1, flying.Opacity);
        game.Wait(0.3);
        Assert.InRange(flying.Opacity, 0.01, 0.99);
        game.Wait(0.25);
        Assert.False(flying.Active);
    }

    [Fact]
    public void Her_weapon_strikes_a_little_under_half_a_second_after_it_leaves_her_hand()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(3);
        // A tenth of the monster's full health makes her hit plain to see in its remaining health.
        gm.girlfriend_power = gm.mon_hp / 10;
        var (hp, thrown) = (gm.cr_mon_hp, gm.girlfriend.Find("thrown")!);

        gm.attack_girl();
        // The clock starts when the weapon appears, not at the attack call, because some time may
        // pass before it leaves her hand. Health must be unchanged 0.43 seconds later and lower at
        // 0.46.
        game.WaitUntil(() => thrown.Children.Any(weapon => weapon.Active), seconds: 2);
        Assert.Equal(hp, game.Wait(0.43).Scene<gamemanager>().cr_mon_hp);
        Assert.True(game.Wait(0.03).Scene<gamemanager>().cr_mon_hp < hp);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_low_spec_mode_her_hits_are_not_heard_but_still_strike(bool lowSpec, bool heard)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(3);
        (game.Run.low_idle, gm.girlfriend_power) = (lowSpec, gm.mon_hp / 10);
        var (hp, hits) = (gm.cr_mon_hp, 0);
        // Subscribed before the attack so that no hit is missed; other sounds add nothing to the
        // count. The health check below shows that a silent hit still does damage.
        gm.effect.Played += (path, _) => hits += path == "clip/hit_clip" ? 1 : 0;

        gm.attack_girl();
        game.Wait(1.5);
        Assert.Equal(heard, hits > 0);
        Assert.True(gm.cr_mon_hp < hp);
    }
}
