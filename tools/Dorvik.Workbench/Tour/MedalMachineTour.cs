namespace Dorvik.Workbench;

/// <summary>The medal machine: its help, a game waiting for a hand, and a win with its light and prize.</summary>
public sealed class MedalMachineTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("놀이").Tap("짱깸뽀").WaitUntil(() => !Game.Sees("불러오는 중"));
        Screen("rules");
        Game.Tap("확률");
        Screen("odds");
        // Ten medals where the player has them.
        Game.Tap(Game.CanTap("start_btn_10") ? "start_btn_10" : "start_btn").WaitUntil(() => Game.CanTap("rock_btn"));
        Screen("hands");
        Game.Tap("scissors_btn").WaitUntil(() => Game.TextsIn("result_text") is [not ""]);
        Screen("prize");

        // A prize that comes on a card, midway through its flight.
        Game.WaitUntil(() => Game.CanTap("start_btn"));
        Game.Network.Next(MedalRequests.Plays[0], Fault.Answer("1#11"));
        Game.Tap("start_btn");
        while (!Game.Sees("증가 유물 획득"))
        {
            Game.WaitUntil(() => Game.CanTap("paper_btn") || Game.Sees("증가 유물 획득"));
            if (Game.CanTap("paper_btn"))
                Game.Tap("paper_btn", pause: 0.1);
        }
        Game.Wait(0.3);
        Screen("card");
    }
}
