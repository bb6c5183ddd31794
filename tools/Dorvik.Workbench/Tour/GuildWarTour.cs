/*
 * Visits the war's lobby, buff board, line-up and help as a family master, then moves two days
 * ahead to rearrange the line-up. The buffs are written into the server's account state before the
 * scene starts. The place claimed on the first day is the one tapped again for the swap.
 */
namespace Dorvik.Workbench;

/// <summary>The family war: the lobby of a family of ten with a buff applied, the buff board and the line-up board.</summary>
public sealed class GuildWarTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.OnServer(account =>
        {
            account.JoinFamily(3, grade: 1);
            var buff = account.State<WarBuffState>();
            // Five places, one of them left empty by a zero, so the board shows filled and empty
            // rows together.
            buff.Sets[0] =
            [
                JerunBuff.Code(1, 35),
                JerunBuff.Code(2, 18),
                0,
                JerunBuff.Code(3, 60),
                JerunBuff.Code(1, 5),
            ];
            // A second set with a single buff gives the buff board something to contrast with the
            // first.
            buff.Sets[1] = [JerunBuff.Code(1, 10), 0, 0, 0, 0];
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("b_Bottom7").Wait(1);
        Screen("war-lobby");
        Game.Tap("Btn_Fight_Buff_Board").Wait(1);
        Screen("war-buff-board");
        Game.Tap("Fight_Buff_Board/close_btn").Wait(1);
        Game.Tap("Btn_Fight_Enter").Wait(1);
        Screen("war-order");
        Game.Tap("place (1)").Wait(1);
        Screen("war-order-claimed");
        Game.Tap("Fight_Order_Table_Parent/close_btn").Wait(1);
        Game.Tap("Btn_Fight_Help").Wait(1);
        Screen("war-help");
        Game.Tap("s_Popup_Scroll/close_btn").Wait(0.5);

        // Friday: the master lines the members up, swapping two places.
        Game.Clock.Advance(TimeSpan.FromDays(2));
        // Leaving for another tab and coming back opens the war page again after the clock has
        // moved.
        Game.Tap("b_Bottom1").Wait(0.5);
        Game.Tap("b_Bottom7").Wait(1);
        Game.Tap("Btn_Fight_Enter").Wait(1);
        Game.Tap("Btn_ChangePos").Wait(2);
        Game.Tap("place (1)").Wait(0.5);
        Screen("war-friday-swap");
    }
}
