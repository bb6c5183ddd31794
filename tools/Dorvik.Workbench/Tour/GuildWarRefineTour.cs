/*
 * Moves the clock to a day on which refining is open, then runs each kind of refine from the war's
 * buff board. The player is given the currency, a ticket and a partly filled buff set beforehand.
 * The single and the eleven-row runs are each followed by another tap on the popup button, which
 * brings the choices back for the next run.
 */
namespace Dorvik.Workbench;

/// <summary>The war's refine board: the popup, a single re-roll, eleven rows, a flex run and a free ticket.</summary>
public sealed class GuildWarRefineTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin, r.FlexTicket) = (500_000, 500_000, 1))
            .OnServer(account =>
            {
                account.JoinFamily(3, grade: 3);
                // A set has five places; two hold a buff and the zeros leave the other three
                // empty.
                account.State<WarBuffState>().Sets[0] = [JerunBuff.Code(1, 35), JerunBuff.Code(2, 18), 0, 0, 0];
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        // Monday: the refines are open.
        Game.Clock.Advance(TimeSpan.FromDays(5));
        Game.Wait(2);
        Game.Tap("b_Bottom7").Wait(1);
        Game.Tap("Btn_Fight_Buff_Board").Wait(1);
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Screen("refine-popup");
        Game.Tap("Fight_Jerun_Interchange").Wait(1);
        Screen("refine-single");
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Game.Tap("Fight_Jerun11_Play").Wait(1.5);
        Screen("refine-eleven");
        Game.Tap("Fight_Jerun11_Play_Close").Wait(1);
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Game.Tap("Btn_Flex_Help").Wait(1);
        Screen("refine-flex-help");
        Game.Tap("Btn_Flex_Help_Close").Wait(0.5);
        Game.Tap("Btn_FlexTicket").Wait(0.5);
        // The ticket, like the flex run after it, starts only once the left button of the box is
        // tapped.
        Game.Tap("Btn_Left_Box_Button").Wait(2);
        Screen("refine-ticket");
        Game.Tap("Btn_FlexMode500").Wait(0.5);
        Game.Tap("Btn_Left_Box_Button").Wait(3);
        Screen("refine-flex-result");
    }
}
