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
        Game.Tap("start_btn_10").WaitUntil(() => Game.CanTap("rock_btn"));
        Screen("hands");
        Game.Tap("scissors_btn").WaitUntil(() => Game.TextsIn("result_text") is [not ""]);
        Screen("prize");
    }
}
