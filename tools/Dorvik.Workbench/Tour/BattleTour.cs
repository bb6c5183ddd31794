using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>A new player's first blows, and a boss lost and won.</summary>
public sealed class BattleTour : Tour
{
    protected override SamplePlayer Player => Players.New;

    protected override void Walk()
    {
        var gm = Game.Scene<gamemanager>();
        if (!Game.Run.auto)
            gm.auto_attack();
        var hits = 0;
        gm.hun_anim.Announced += name => hits += name == "hit_effect" ? 1 : 0;
        Game.WaitUntil(() => hits > 0).Step(3);
        Screen("hit");
        var kills = gm.m_MaxKill;
        Game.WaitUntil(() => gm.m_MaxKill != kills).Step(14);
        Screen("kill");

        Game.Tap("boss_btn", pause: 2);
        Screen("boss");
        // A strong hero has beaten the boss by now.
        if (!gm.boss)
            return;
        Game.Tap("보스 포기", pause: 1);
        Screen("boss-lost");
        Game.Tap("boss_result_board/ok_btn");

        gm.str_level[1] = 10;
        gm.value_set();
        Game.Tap("boss_btn").WaitUntil(() => !gm.boss).Wait(1.5);
        Screen("boss-won");
    }
}

/// <summary>A hero with his girlfriend, as something drops.</summary>
public sealed class BattleDropTour : Tour
{
    protected override SamplePlayer Player => Players.Mid.Edit(r => (r.cr_mon_lv, r.gear3_lv[8]) = (215, 1000));

    protected override void Walk()
    {
        var gm = Game.Scene<gamemanager>();
        if (!Game.Run.auto)
            gm.auto_attack();
        Game.WaitUntil(() => gm.Battle.Drop.Active, seconds: 600).Wait(1.1);
        Screen("weapon");
    }
}

/// <summary>The fastest hero there is, in a fever.</summary>
public sealed class BattleFeverTour : Tour
{
    protected override SamplePlayer Player => Players.Late;

    protected override void Walk()
    {
        var gm = Game.Scene<gamemanager>();
        if (!Game.Run.auto)
            gm.auto_attack();
        Game.WaitUntil(() => gm.fever, seconds: 600).Wait(1);
        for (var moment = 1; moment <= 3; moment++)
        {
            Screen($"{moment}");
            Game.Step(7);
        }
    }
}

/// <summary>A stage of every area and its boss, and the stages with a look of their own.</summary>
public sealed class BattleAreasTour : Tour
{
    /// <summary>Owns the three packs that a lost boss fight may offer, so that no offer covers the boss button.</summary>
    protected override SamplePlayer Player => Players.Mid.Edit(r => r.special_package.AsSpan(1, 3).Fill(1));

    private static readonly int[] Special = [20, 195, 200, 745, 845, 905, 1365, 1450, 2920, 4719];

    protected override void Walk()
    {
        var gm = Game.Scene<gamemanager>();
        gm.auto_attack_off();
        Game.Wait(2);
        foreach (var stage in Enumerable.Range(0, 36).Select(area => area * 20 + 3 + area % 4 * 4).Concat(Special))
        {
            gm.hunting_monster(stage);
            Game.Wait(0.3);
            Screen($"{stage:0000}");
            Game.Tap("boss_btn", pause: 2);
            Screen($"{stage:0000}-boss");
            Game.Tap("보스 포기").Back();
            // A lost fight may bring an offer up.
            if (Game.Run.mode != Mode.Home)
                Game.Back();
        }
    }
}
