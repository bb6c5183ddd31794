namespace Dorvik.Game;

// Loading and claiming.
public abstract partial class RewardPass
{
    private const string AlreadyClaimed = "이미 받은 보상입니다.";
    private const string Mailed = "보상이 우편함으로 지급되었습니다.";

    /// <summary>How long the claim-all button stays off after a load. A load that fails leaves it off until one goes through.</summary>
    private const double ClaimAllRestSeconds = 1;

    private Routine? Get_PassData_Coroutine;

    /// <param name="loaded">Runs once the page shows the reply.</param>
    public void Get_PassData(Action? loaded = null) => Restart(ref Get_PassData_Coroutine, () => GetPassData(loaded));

    /// <summary>Claims one reward of the pass on show.</summary>
    public void GetReward(PassTrack track, int ItemNum)
    {
        var cell = new PassCell(CurPassType, track, ItemNum);
        if (!Ledger.Owns(cell.Pass, track))
            alarm_msg_long($"{(track == PassTrack.Bit ? "비뜨패스" : "패스")}를 구매 해야 보상 수령이 가능합니다.");
        else if (!ladder.IsReached(cell, Progress))
            alarm_msg_long(Wording.NotReached);
        else if (Ledger.Claimed.Contains(cell))
            alarm_msg_long(AlreadyClaimed);
        else if (!Busy.IsHeld)
            Start(GetPassReward(cell));
    }

    public void RewardTotalGet()
    {
        var cells = ladder.Tracks.SelectMany(track => Claimable(CurPassType, track)).ToList();
        if (cells.Count == 0)
            alarm_msg_long("받을 보상이 없습니다.");
        else if (!Busy.IsHeld)
            Start(GetPassAllReward(CurPassType, cells));
    }

    /// <summary>Takes in what a load reports beside the ledger.</summary>
    protected virtual void OnLoaded(PassDataReply data) { }

    /// <summary>A single claim has been granted, or a claim-all is about to be sent.</summary>
    protected virtual void OnClaim(IReadOnlyList<PassCell> cells) { }

    /// <summary>The server judges a claim by its own record, which may have to be brought up to date first.</summary>
    protected virtual Routine? ReportProgress() => null;

    private async Routine GetPassData(Action? loaded)
    {
        Page.AllGetBtn.Interactable = false;
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(ladder.Requests.Load.With());
        if (
            Interrupted(reply)
            || !Accept(reply, fields => PassDataReply.Read(fields, ladder, Ledger), out var data, FailureText(reply))
        )
            return;

        Ledger = data.Ledger;
        OnLoaded(data);
        Redraw();
        loaded?.Invoke();
        await Wait(ClaimAllRestSeconds);
        Page.AllGetBtn.Interactable = true;
    }

    private async Routine GetPassReward(PassCell cell)
    {
        if (!await Claim(ladder.Requests.Claim.With(cell.Milestone, cell.Pass, ladder.Tracks.IndexOf(cell.Track))))
            return;
        Ledger.Claimed.Add(cell);
        OnClaim([cell]);
        Redraw();
    }

    private async Routine GetPassAllReward(int pass, List<PassCell> cells)
    {
        OnClaim(cells);
        var lists = ladder.Tracks.Select(track => PassRequests.List(cells.Where(cell => cell.Track == track)));
        if (await Claim(ladder.Requests.ClaimAll.With(pass, lists)))
            Get_PassData();
    }

    private async Routine<bool> Claim(Request request)
    {
        using var busy = Busy.Hold(showIndicator: true);
        if (ReportProgress() is { } report)
            await report;
        var reply = await Server.Send(request);
        if (reply.Is(PassRequests.AlreadyClaimed))
        {
            alarm_msg_long(AlreadyClaimed);
            return false;
        }
        if (!Granted(reply, FailureText(reply)))
            return false;

        alarm_msg_long(Mailed);
        gm.alarm[Alarm.Mailbox].Active = true;
        return true;
    }

    private static string? FailureText(Reply reply) => reply.Is("") ? Silent : GameScene.RequestFailed;

    private bool Granted(Reply reply, string? failure) => !Interrupted(reply) && Accept(reply, Words.Ok, failure);

    /// <summary>Deals with the replies that mean the same for all requests of the passes.</summary>
    private bool Interrupted(Reply reply)
    {
        if (reply.Failed)
        {
            alarm_msg_long(GameScene.RequestFailed);
            gm.vek_m.Open_StagePassPanel(1);
        }
        else if (reply.Is(Words.Sleep))
            alarm_msg_long(GameScene.ClosedForBackup);
        else if (reply.Is(Words.OtherLogin, Words.NotCode, Words.KeyError))
            gm.OTHER_LOGIN();
        else
            return false;
        return true;
    }
}
