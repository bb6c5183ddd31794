/*
 * Holds three separate walks: a boss story with its skipped dialogue and an ending choice, the
 * wanted board, and the tutorial. The first and the last also pick a player whose state the walk
 * builds on: stage 20 for the story, a new player with 5000 gold for the tutorial.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

public sealed class NarrationTour : Tour
{
    protected override SamplePlayer Player => Players.Mid with { Stage = 20 };

    protected override void Walk()
    {
        Game.Tap("auto_btn").Tap("boss_btn").WaitFor("다음").Wait(0.5);
        Screen("dragon");
        Game.Tap("다음").Tap("다음");
        Screen("hero");
        Game.Tap("건너뛰기").Wait(4);
        Screen("ball");
        Game.Tap("confirm_btn");
        Screen("episode");
        // The choice is opened by a direct call on the manager, without playing up to it.
        Game.Wait(6).Scene<gamemanager>().ask_revenge_on();
        // The same answer is tapped four times before the screen counts as reached.
        Game.Tap("용서한다").Tap("용서한다").Tap("용서한다").Tap("용서한다");
        Screen("revenge");
    }
}

public sealed class WantedTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("수배");
        Screen("hunted");
        Game.Tap("prev_btn");
        Screen("earlier");
    }
}

/// <summary>The hand at each step of the tutorial, from the first panel to the equipped weapon.</summary>
public sealed class TutorialTour : Tour
{
    protected override SamplePlayer Player => Players.New with { Gold = 5000 };

    protected override void Walk()
    {
        var gm = Game.Wait(2).Scene<gamemanager>();
        Screen("menu");
        Game.Tap("채팅").Wait(0.5);
        Screen("menu-beside-chat");
        Game.Tap("bottom_btn (2)");
        Screen("line");
        Game.Tap("str_xxx (1)/str_btn").Back();
        Screen("boss");
        // The result board is confirmed only after gm.boss has turned false. gm was fetched once
        // at the start, so this relies on the scene not being replaced in between.
        Game.Tap("boss_btn").WaitUntil(() => !gm.boss, seconds: 11).Tap("boss_result_board/확인");
        Screen("menu-again");
        Game.Tap("bottom_btn (2)");
        Screen("critical");
        Game.Tap("str_xxx (2)/str_btn").Back();
        Screen("quest");
        Game.Tap("Btn_Reward").Wait(0.5);
        Screen("draws");
        Game.Tap("bottom_btn (6)");
        Screen("eleven");
        Game.Tap("draw11_btn").WaitFor("확인").Tap("확인").Back();
        Screen("gear");
    }
}
