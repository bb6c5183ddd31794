namespace Dorvik.Game;

// What the player sees while the record is loaded, and while he is taken to another scene.
public sealed partial class gamemanager
{
    /// <summary>The setting that keeps what the server told of the player's stored record until the record is in.</summary>
    private const string RecordNotice = "RecordNotice";

    public LoadCover LoadCover =>
        field ??= Layers.Covers.Put(new LoadCover(Math.Max(1, Stage.Settings.GetInt("ac")), restart_main_scene));

    public SceneLoadingScreen s_Loading_Back => field ??= Layers.Covers.Put(new SceneLoadingScreen());

    /// <summary>The cover stays, and offers a restart.</summary>
    public void ShowLoadProblem(string text)
    {
        LoadCover.ShowInFront();
        (LoadCover.Opacity, LoadCover.CatchesPointer, LoadCover.Episode.Active) = (1, true, false);
        (LoadCover.loading.Text, LoadCover.frame.Active, LoadCover.restart_btn.Active) = (text, true, true);
    }

    /// <summary>
    /// A reply is lost that the server may have booked: nothing more is saved over it, and the cover stays until the
    /// player restarts, which loads the record again.
    /// </summary>
    public void ShowConnectionLost(string text)
    {
        isServerLoading = false;
        ShowLoadProblem(text);
    }

    /// <summary>
    /// A game that plays on when the server puts the record back from a copy holds the newest progress: it saves that
    /// over the record put back, and then nothing more, and the cover stays until the player restarts, which loads the
    /// record as it now is. What he was told is told again once the record is in, also where he closes the game instead.
    /// </summary>
    protected override void TellRecordProblem(Reply reply, string problem)
    {
        if (CanSave && Run.drag == 0 && RestoredCopy(reply) is { } made)
        {
            // Kept at once, should the game close before its save is answered; until then the cover offers no restart.
            alarm_parent.Collapse();
            KeepRecordNotice(problem);
            ShowLoadProblem(problem);
            LoadCover.restart_btn.Active = false;
            Saver.Ask(SaveType.Plain, saved => Tell(saved ? RestoredFrom(made, savedAgain: true) : problem));
        }
        else
            Tell(problem);

        void Tell(string text)
        {
            // The cover says it now, in place of any message before it.
            alarm_parent.Collapse();
            KeepRecordNotice(text);
            ShowConnectionLost(text);
        }
    }

    /// <summary>On the main scene the message stays until a save is stored.</summary>
    protected internal override void TellDiskFull() => alarm_msg_continue(DiskFullText);

    /// <summary>Keeps what the server told of the stored record, across a restart, until the record is in.</summary>
    private void KeepRecordNotice(string problem)
    {
        Stage.Settings.Set(RecordNotice, problem);
        Stage.Settings.Save();
    }

    /// <summary>Tells, once the record is in, what the server told of it, less the restart that has been made.</summary>
    private void TellKeptRecordNotice()
    {
        if (Stage.Settings.GetString(RecordNotice) is not "" and var notice)
            alarm_msg_long(notice.Replace(PleaseRestart, ""));
        Stage.Settings.Delete(RecordNotice);
    }

    internal void ShowRanking() => Home.my_ranking.Text = $"나의 랭킹 : {Record.Ranking}위";

    private void ShowBan(string code)
    {
        const string Banned = "비정상 유저로 플레이하실 수 없습니다.";
        var board = Layers.Covers.Add(new Dialog("이용 제한"));
        board.AddText($"{Banned}\n사유코드 : {code}").Named("ban_text");
        board.AddButtons(new Button("종료", Tone.Danger, direct_exit_game));
        (board.Active, Run.mode) = (true, Mode.Locked);
        RemoveCover();
        alarm_msg($"{Banned} 사유코드 : {code}");
    }

    private void ShowLoadedRecord()
    {
        property_show(Counters.Pets);
        ShowRanking();
        if (Run.drag > 0)
            LoadCover.saying_cover.Text = "용림픽이 곧 시작됩니다";
        else if (!Run.b_Change_Slot)
            LoadCover.saying_cover.Text = EpisodeTitle;
        RecordLoaded?.Invoke();
    }

    private void FadeCover()
    {
        (LoadCover.frame.Active, LoadCover.Episode.Active) = (false, true);
        LoadCover.FadeTo(0, 2).After(3);
        LoadCover.Episode.FadeTo(0, 1.5).After(3);
    }

    private void LetTouchesThroughCover() => LoadCover.CatchesPointer = false;

    private void RemoveCover() => LoadCover.Active = LoadCover.restart_btn.Active;

    private void ShowMove(string picture, string text) => s_Loading_Back.Show(picture, text);
}
