namespace Dorvik.Workbench;

/// <summary>The tiger derby of the title: the lineup, the kinds of prize, a race and its result.</summary>
public sealed class TigerDerbyTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("opening", player);

    protected override void Walk()
    {
        Game.Wait(4);
        var title = Game.Scene<intromanager>();
        title.tigerrace.tiger_ticket = 2;
        title.OpenPanel(title.tiger_derby_panel);
        Game.Wait(3);
        Screen("lineup");
        Game.Tap("player (2)").Tap("player (5)").Tap("상품 선택");
        Game.Tap("type_3");
        Screen("kinds");
        Game.Tap("type_ok").Tap("btn_start").Wait(12);
        Screen("race");
        Game.WaitFor("경주 결과", 40).Wait(2);
        Screen("result");
    }
}
