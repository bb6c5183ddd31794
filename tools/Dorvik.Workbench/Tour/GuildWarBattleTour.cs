/*
 * Claims a place in the line-up on the starting day, then moves the game's clock to the battle and
 * on to the day of the claim. The place has to be taken first, since the later steps only enter
 * the fight, wait for its end and collect.
 */
using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>The family war's Saturday: the battle board before and during the fight, its end, the tier board and the claim.</summary>
public sealed class GuildWarBattleTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnServer(account => account.JoinFamily(3, grade: 3));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    private void Go(int days, int hour)
    {
        // The hour is read in Seoul time. From 18:02, Go(1, 0) adds 24 hours, takes off 18 hours
        // and 2 minutes, and so reaches midnight of the next day; the seconds stay.
        var now = Game.Clock.GetUtcNow().ToOffset(Seoul.Offset);
        Game.Clock.Advance(
            TimeSpan.FromDays(days) + TimeSpan.FromHours(hour - now.Hour) - TimeSpan.FromMinutes(now.Minute)
        );
    }

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("b_Bottom7").Wait(1);
        Game.Tap("Btn_Fight_Enter").Wait(1);
        Game.Tap("place (1)").Wait(1);
        Game.Tap("Fight_Order_Table_Parent/close_btn").Wait(1);

        Go(3, 18);
        Game.Tap("Btn_Fight_Enter").Wait(1.5);
        Screen("war-battle-ready");
        Game.Tap("btn_Fight_Start").Wait(1.2);
        Screen("war-battle-fighting");
        Game.WaitUntil(() => Game.CanTap("btn_Fight_Close2"), 120).Wait(0.5);
        Screen("war-battle-end");
        Game.Tap("btn_Fight_Close2").Wait(2);
        Game.Tap("Btn_Fight_Tier_Board").Wait(1);
        Screen("war-tier-board");
        Game.Tap("Fight_Tier_Board/close_btn").Wait(0.5);

        Go(1, 0);
        Game.Wait(1).Tap("Btn_GetFightReward").Wait(1);
        Screen("war-reward");
    }
}
