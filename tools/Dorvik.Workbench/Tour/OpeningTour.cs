namespace Dorvik.Workbench;

/// <summary>A first start, and all that can keep a player from the title.</summary>
public sealed class OpeningTour : Tour
{
    protected override SamplePlayer? Player => null;

    protected override void Walk()
    {
        Game.WaitFor("닉네임 정하기").Wait(0.5);
        Screen("nickname");
        Game.Type("BAN").Tap("확인");
        Screen("nickname-refused");
        Game.Tap("suggest_btn").Tap("확인").Tap("SKIP").Wait(3);
        Screen("title");
        Game.Back();
        Screen("exit");

        StopLogin("update", Fault.Answer("999"));
        StopLogin("inspection", Fault.Answer(Words.Sleep));
        StopLogin("restart", Fault.Answer(Words.Error));
        StopLogin("disk-full", Fault.Answer(Words.DiskFull));

        Game.Tap("restart_btn").Wait(3).Tap("enter_btn");
        Game.Wait(0.7);
        Screen("loading");

        // The load of a record that the server put back from a copy as it started.
        var copy = new DateTime(2025, 6, 11, 9, 8, 0);
        Game.WaitUntil(() => Game.Stage.Scene is gamemanager { isServerLoading: true });
        Game.Network.Next(PlayerRequests.GetMyData, Fault.Answer(PlayerRequests.RestoredFrom(copy)));
        Game.Scene<gamemanager>().restart_scene("the record is loaded again");
        Game.WaitFor("의 백업으로 되돌렸습니다").Wait(0.5);
        Screen("record-restored");

        // A game that plays on as the server puts its record back: it saves what it holds over the copy.
        Game.WaitUntil(() => Game.Stage.Scene is gamemanager { isServerLoading: true, LoadCover.Active: false });
        Game.Network.Next(PlayerRequests.SaveMyData, Fault.Answer(PlayerRequests.RestoredFrom(copy)));
        Game.Scene<gamemanager>().Server_SaveMyData();
        Game.WaitFor("다시 저장했습니다").Wait(0.5);
        Screen("record-saved-again");

        // What the program shows before the game where the store was damaged.
        Notice("restored", stage => StartNotice.Restored(stage, new DateTime(2025, 6, 11, 9, 8, 0)));
        Notice("store-lost", StartNotice.StoreLost);
    }

    private void Notice(string name, Func<Stage, StartNotice> make)
    {
        Game.Stage.Load(() => make(Game.Stage));
        Game.Wait(0.5);
        Screen(name);
    }

    private void StopLogin(string name, Fault fault)
    {
        Game.Network.Next(LoginRequests.GetVersion, fault);
        Game.Run.Start();
        Game.Wait(0.5);
        Screen(name);
    }
}
