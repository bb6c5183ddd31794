/*
 * Goes round the home scene's menus and the exit prompt, then brings up the covers shown on a
 * reload, a failed load, a move and a login elsewhere.
 */
namespace Dorvik.Workbench;

public sealed class HomeTour : Tour
{
    protected override void Walk()
    {
        Screen("home");
        Game.Tap("임무");
        Screen("missions");
        Game.Tap("놀이");
        Screen("games");
        Game.Tap("더보기");
        Screen("more");
        Game.Tap("맞짱");
        Screen("duels");
        Game.Tap("던전");
        Screen("doors");
        Game.Back().Back();
        Screen("exit");
        Game.Back();

        var gm = Game.Scene<gamemanager>();
        gm.restart_scene("the record is loaded again");
        Game.Wait(1);
        Screen("episode");
        // The error is queued before the restart, whose loading of the record is to receive it.
        Game.Network.Next(PlayerRequests.GetMyData, Fault.Answer(Words.Error));
        Game.Scene<gamemanager>().restart_scene("the record is loaded again");
        Game.Wait(1);
        Screen("load-failed");
        Game.Tap("다시 시작").Wait(9);

        // Fetched again, because the restart may have replaced the scene's manager.
        gm = Game.Scene<gamemanager>();
        gm.s_Loading_Back.Show("ui/go_ddak", "딱지던전으로 이동 중");
        Screen("move");
        gm.s_Loading_Back.Active = false;
        gm.OTHER_LOGIN();
        Game.Wait(2);
        Screen("takeover");
    }
}
