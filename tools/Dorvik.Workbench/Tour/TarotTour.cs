namespace Dorvik.Workbench;

/// <summary>
/// The tarot scene: the board at rest, the pig shop and a purchase, a turn's dance, a picked card with its result and
/// history, a refused start, the sums board, the help and the leave question.
/// </summary>
public sealed class TarotTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            r.mon_lv = r.cr_mon_lv = 1500;
            (r.Tarot_Pig, r._My_Bitcoin, r._Cube) = (3, 900_000, 700_000);
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("tarot", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("board");
        Game.Tap("pig_buy").Wait(0.3);
        Screen("pig shop");
        Game.Tap("offer (2)/buy_btn").Wait(0.3);
        Screen("eleven pigs bought");
        Game.Tap("pig_panel/close_btn").Tap("start_btn_1").Wait(0.6);
        Screen("dance");
        Game.Tap("card (7)").Wait(1.4);
        Screen("card seven");
        Game.Wait(4.5);
        Game.Tap("start_btn_100").Wait(0.2);
        Screen("too few pigs");
        Game.Wait(2);
        Game.Tap("start_btn_1").Tap("card (2)").Wait(1.4);
        Screen("second card");
        Game.Wait(4.5).Tap("sum_btn").Wait(0.3);
        Screen("sums");
        Game.Back().Tap("help_btn").Wait(0.3);
        Screen("help");
        Game.Back().Back().Wait(0.3);
        Screen("leave question");
    }
}
