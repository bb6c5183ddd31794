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
        Game.Wait(6).Scene<gamemanager>().ask_revenge_on();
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

public sealed class TutorialTour : Tour
{
    protected override SamplePlayer Player => Players.New with { Gold = 300 };

    protected override void Walk()
    {
        Game.Wait(2);
        Screen("menu");
        Game.Tap("강화");
        Screen("line");
    }
}
