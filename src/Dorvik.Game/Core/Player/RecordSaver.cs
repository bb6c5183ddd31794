namespace Dorvik.Game;

/// <summary>
/// Sends the main scene's saves, one at a time, and acts on their replies. It is a script of its own so that stopping
/// the scene's routines never stops a save.
/// </summary>
internal sealed class RecordSaver(gamemanager gm) : GameScript(gm)
{
    private static readonly Dictionary<string, string> Closed = new()
    {
        [Words.Error] = "꿀던전 점검중입니다.\n카페 공지를 확인해주시기 바랍니다.",
        [Words.Sleep] = "꿀던전 점검시간으로 2시 55분~3시5분까지\n이용하실 수 없습니다.",
        [Words.Sleep2] = "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다.",
    };

    /// <summary>How long a save refused for a full disk waits before it is sent again, with all that came since.</summary>
    internal const double FullDiskRetrySeconds = 30;

    private DelayedCall? retry;

    private bool saving,
        saveWanted,
        leaving;
    private int move;
    private IDisposable? indicator;
    private Action<bool>? whenDone;

    private bool DragTimeIsUp => Run.drag > 0 && gm.drag_tt <= 0;

    /// <summary>A move's save has been accepted, and the next scene is on its way: nothing more is saved here.</summary>
    public bool IsLeaving => leaving;

    /// <summary>The reply that refused the last save; null once one is accepted.</summary>
    public Reply? Refusal { get; private set; }

    public void Ask(int type, Action<bool>? done = null)
    {
        if (leaving || !gm.CanSave)
        {
            done?.Invoke(false);
            return;
        }

        gm.SaveChangedTreasures();
        gm.RestartAutosave();
        whenDone += done;
        saveWanted = true;
        if (SaveType.IsMove(type))
        {
            move = type;
            gm._zuv_scene_move = true;
            indicator ??= ShowIndicator();
        }
        if (!saving)
            Start(SaveUntilUpToDate());
    }

    /// <summary>Calls back once the saves under way and those asked for meanwhile have their replies; at once where none is out.</summary>
    public void AfterSaves(Action<bool> done)
    {
        if (saving)
            whenDone += done;
        else
            done(true);
    }

    /// <summary>A move waits for the last save, so that the next scene finds everything on the server.</summary>
    private async Routine SaveUntilUpToDate()
    {
        var accepted = false;
        try
        {
            saving = true;
            while (saveWanted && gm.CanSave)
            {
                (saveWanted, gm.ddudu2) = (false, true);
                accepted = await Save();
                if (!accepted || saveWanted || DragTimeIsUp)
                    continue;

                // A save made before the refund's reply would hand the refunded pieces back.
                if (gm.art_tc > 0)
                    await gm.Refund_Art(gm.art_tc);
                else if (gm.cr_mon_lv > 200 && Run.drag == 0)
                    gm.am.Acc_Server_SaveData(AccessoryRequests.FollowUpOrder);
            }
        }
        finally
        {
            Finish(accepted);
        }
    }

    private void Finish(bool accepted)
    {
        var (type, done) = (move, whenDone);
        (saving, gm.ddudu2, move, whenDone) = (false, false, SaveType.Plain, null);
        indicator?.Dispose();
        indicator = null;

        leaving = accepted && SaveType.IsMove(type) && !DragTimeIsUp && !gm.HasEnded;
        done?.Invoke(accepted);
        if (leaving)
            gm.MoveTo(type);
    }

    private async Routine<bool> Save()
    {
        var (request, amounts) = gm.TakeSave(move);
        var hadChanges = gm.ddudu;
        gm.ddudu = false;
        var reply = await Server.Send(request);

        var dateChanged =
            reply.Text.Contains(PlayerRequests.ChangeMonth) || reply.Text.Contains(PlayerRequests.ChangeDay);
        var usesCounted = reply.Is(PlayerRequests.OverTime);
        if (reply.Failed)
            TellNetworkFailure();
        else if (Closed.TryGetValue(reply.Text, out var message))
            gm.alarm_msg_long(message);
        else if (reply.Is(PlayerRequests.OverTime))
            EndLateDragRun();
        else if (dateChanged)
            usesCounted = TurnDate(reply);
        else if (Accept(reply, otherLogin: 38))
        {
            Refusal = null;
            OnAccepted(reply);
            return true;
        }

        Refusal = reply;
        gm.PutBack(amounts, usesCounted);
        gm.ddudu |= hadChanges;
        // Nothing of it was stored: what it held stays in the game, and goes with the next save, which comes by itself.
        if (reply.Is(Words.DiskFull))
            RetryLater();
        if (!saveWanted)
            gm.art_tc = 0;
        return false;
    }

    /// <summary>Sends the save again in a while, on the home view as the autosave does; nothing if one is due already.</summary>
    private void RetryLater() =>
        retry ??= Invoke(
            () =>
            {
                retry = null;
                if (Run.mode == Mode.Home && !gm.ddudu2)
                    Ask(SaveType.Plain);
                else
                    RetryLater();
            },
            FullDiskRetrySeconds
        );

    private void OnAccepted(Reply reply)
    {
        gm.alarm_msg_off();
        gm.saved = true;
        if (int.TryParse(reply.Text, out var ranking))
        {
            gm.Record.Ranking = $"{ranking}";
            gm.ShowRanking();
        }
        if (Run.drag == 0)
            gm.t_fail_reset();
        if (DragTimeIsUp)
        {
            gm.art_tc = 0;
            gm.give_up_ask(1);
        }
    }

    private void TellNetworkFailure()
    {
        gm.TellSaveFailure();
        if (DragTimeIsUp)
            gm.give_up_ask(1);
    }

    private void EndLateDragRun()
    {
        gm.alarm_msg_long("시간 지연 감지!\n마지막 저장 기록이 등록됩니다.");
        gm.drag_tt = 0;
        gm.give_up_ask(1);
    }

    /// <summary>Takes the server's date and saves again. False if the reply names no date.</summary>
    private bool TurnDate(Reply reply)
    {
        if (!Accept(reply, fields => (Month: fields.At(1).Int(), Day: fields.Int()), out var date))
            return false;

        (gm.m_Now_Month, gm.m_Now_Today) = date;
        var season = gm.sm.Season;
        season.m_Season_Misson_Today_PetKillCount = season.m_Season_Misson_Today_MobKillCount = 0;
        if (reply.Text.Contains(PlayerRequests.ChangeMonth))
            season.m_Season_Misson_MobCount = season.m_Season_Misson_PetCount = 0;

        // The move is called off, but not a reload: the server has already switched the preset.
        if (!saveWanted && move != SaveType.Reload)
            move = SaveType.Plain;
        saveWanted = true;
        return true;
    }
}
