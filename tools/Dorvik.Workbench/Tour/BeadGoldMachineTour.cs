/*
 * Plays the golden machine once from start to prize, then opens its shop. The start is answered by
 * a scripted reply, and Walk keeps playing paper until the prize text appears.
 */
namespace Dorvik.Workbench;

/// <summary>The bead dungeon's golden machine: its lights and starts, a game waiting for a hand, a win and its shop.</summary>
public sealed class BeadGoldMachineTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r => (r._My_Gold_JJang, r._My_Gold_JJang_Point, r._BuyJJangCount) = (25, 250, 1));

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_GoldJJang").Wait(0.3);
        Screen("machine");

        Game.Network.Next(GoldMedalRequests.PlayJJang10, Fault.Answer("1#12"));
        Game.Tap("start_btn10").WaitUntil(() => Game.CanTap("rock_btn"));
        Screen("hands");
        // The number of hands is not fixed. Each wait ends on either the button or the prize, so
        // the button is checked again before it is tapped.
        while (!Game.Sees("큐브 1000만개\n획득"))
        {
            Game.WaitUntil(() => Game.CanTap("paper_btn") || Game.Sees("큐브 1000만개\n획득"), seconds: 10);
            if (Game.CanTap("paper_btn"))
                Game.Tap("paper_btn", pause: 0.1);
        }
        Game.Wait(0.3);
        Screen("prize");

        Game.WaitUntil(() => Game.CanTap("Btn_GoldJJang_Shop"), seconds: 5).Tap("Btn_GoldJJang_Shop");
        Screen("shop");
        Game.Back();
        Game.Back();
    }
}
