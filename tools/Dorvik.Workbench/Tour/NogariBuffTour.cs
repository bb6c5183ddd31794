/*
 * Starts in the family scene and rolls buffs in three ways: once, eleven at a time and as a flex
 * run. All three begin at the same popup, which is opened anew before each. The fixed waits give
 * each popup or roll time to appear before its screen.
 */
namespace Dorvik.Workbench;

/// <summary>The family nogari's buff board: the sets, the roll popup, a single roll, eleven rows and a flex run.</summary>
public sealed class NogariBuffTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin) = (500_000, 500_000))
            .OnServer(account =>
            {
                account.JoinFamily(3, grade: 3);
                // Fills the first of the sets with five entries, two of them coded buffs and three
                // zero, so the board does not open blank.
                account.State<NogariBuffs>().Sets[0] = [JerunBuff.Code(1, 5), JerunBuff.Code(3, 30), 0, 0, 0];
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Guild_Penguin_Scene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("Btn_Nogari_Buff_Board").Wait(1);
        Screen("buff-board");
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Screen("buff-popup");
        Game.Tap("Fight_Jerun_Interchange").Wait(1.5);
        Screen("buff-single");
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Game.Tap("Fight_Jerun11_Play").Wait(1.5);
        Screen("buff-eleven");
        // The eleven rows have a close button of their own, tapped before the popup is opened
        // again.
        Game.Tap("Fight_Jerun11_Play_Close").Wait(1);
        Game.Tap("Btn_Jerun_Popup2").Wait(1);
        Game.Tap("Btn_FlexMode100").Wait(0.5);
        Screen("buff-flex-confirm");
        Game.Tap("Btn_Left_Box_Button").Wait(2);
        Screen("buff-flex-result");
    }
}
