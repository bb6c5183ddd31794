namespace Dorvik.Game;

// The ways in which a run ends, and the error report.
public sealed partial class gamemanager
{
    private const int LongestReport = 4000;

    /// <summary>The player has been warned that the last save is not in; the next press quits anyway.</summary>
    private bool saved_fake;

    /// <summary>This visit of the scene has reported an error.</summary>
    private bool _once;

    private ConfirmDialog ExitQuestion =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog("게임 종료", "", exit_game, () => menu_link(Mode.Exit), "종료", Tone.Danger).Named(
                "gacha_show_board"
            )
        );

    public void exit_game()
    {
        if (!saved && !saved_fake)
        {
            saved_fake = true;
            AskExit("서버와의 연결이 끊겼습니다\n저장되지 않은 정보는 잃을 수 있습니다", Theme.Bad);
            return;
        }

        // A running buff is lost by quitting.
        foreach (var buff in Enumerable.Range(1, 3).Where(buff => buff_type[buff]))
            Stage.Settings.Set($"buff_time_{buff}", 0);
        Stage.Settings.Save();
        StopAllRoutines();
        // The question's own save went out as it opened: what the game earned since goes with one more, whose reply the
        // run waits for as it does when the window closes.
        OnClosing();
        direct_exit_game();
    }

    public void direct_exit_game() => Stage.Quit();

    public override void OTHER_LOGIN()
    {
        sendErrorLog($"이중접속으로 끊김 _Other_Login_Code={_Other_Login_Code}");
        base.OTHER_LOGIN();
    }

    public void OTHER_LOGIN_HONEY()
    {
        Takeover.Reason.Text =
            "동일 계정으로 꿀던전 참여중입니다.\n잠시 후 재접속 바랍니다.\n비정상 종료시 최대 1분정도 소요될 수 있습니다.";
        Takeover.Open();
    }

    private void SetUpExit() =>
        AddMenu(
            Mode.Exit,
            () => ExitQuestion,
            () =>
            {
                saved = saved_fake = false;
                AskExit("일에도 휴식이 필요하듯이\n게임에도 휴식이 필요합니다만", Color.White);
                Server_SaveMyData();
            }
        );

    private void AskExit(string text, Color color) =>
        (ExitQuestion.Question.Text, ExitQuestion.Question.Color) = (text, color);

    /// <summary>Reports where the first error happened. Its message stays here, as it could name the player.</summary>
    private void LogCallBack(Exception error)
    {
        if (_once)
            return;
        _once = true;
        sendErrorLog($"Exception {error.StackTrace}");
    }

    private void sendErrorLog(string trace) =>
        Server.Post(ErrorLogRequests.ErrorLog.With(trace[..Math.Min(trace.Length, LongestReport)]));
}
