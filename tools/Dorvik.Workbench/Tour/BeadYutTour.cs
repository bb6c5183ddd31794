namespace Dorvik.Workbench;

/// <summary>The yut board: the start at x10, the sticks in flight, the horse on the board with the Go/Stop choice, a drop to the next row, the result, the shop and the help.</summary>
public sealed class BeadYutTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r => (r._Yut_Ticket, r._Cube, r._My_Bitcoin) = (25, 2_000_000, 3_000_000));

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Run.Settings.YutPrivilegedIds = [Game.Run.gid];
        Screen("field");
        Game.Tap("Btn_Yut").Wait(0.5).Tap("Btn_Check2");
        Screen("board");

        Game.Tap("Btn_Admin4").Tap("Btn_Start").Wait(1);
        Screen("throw");
        Game.Wait(4.5);
        Screen("choice");
        Game.Tap("Btn_Admin5").Tap("Btn_Go").Wait(5.5);
        Game.Tap("Btn_Admin3").Tap("Btn_Go").Wait(2.9);
        Screen("drop");
        Game.Wait(2.5);
        Screen("next-row");
        Game.Tap("Btn_Stop").Wait(0.6);
        Screen("result");
        Game.Tap("Btn_Result_OK").Wait(1);

        Game.Tap("Btn_Shop").Wait(0.3);
        Screen("shop");
        Game.Tap("Btn_Shop1").Wait(0.5);
        Screen("bought");
        Game.Tap("Btn_Shop_Close").Tap("Btn_Help").Wait(0.5);
        Screen("help");
    }
}
