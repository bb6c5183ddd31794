namespace Dorvik.Workbench;

/// <summary>The tiger derby of the title: the lineup, the kinds of prize, a race and its result.</summary>
public sealed class TigerDerbyTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn("opening", player).Wait(1).Restart(stayAtTitle: true);

    protected override void Walk()
    {
        Game.WaitFor("Ver 4.10").Wait(3.5).Tap("icon_tiger").Wait(3);
        Screen("lineup");
        Game.Tap("player (2)").Tap("player (5)").Tap("상품 선택");
        Game.Tap("type_3");
        Screen("kinds");
        Game.Tap("type_ok").Tap("btn_start").Wait(12);
        Screen("race");
        Game.WaitFor("경주 결과", 40).Wait(2);
        Screen("result");
        Game.Tap("ok_btn").Wait(2).Tap("player (1)").Tap("player (2)").Tap("btn_start").WaitFor("경주 결과", 45);
        Game.Tap("ok_btn").Wait(2).Tap("btn_type").Tap("type_1");
        Screen("no-race-left");
    }
}
