namespace Dorvik.Game;

/// <summary>One ladder of the pass panel: what the player has of it, and its page.</summary>
public abstract partial class RewardPass(gamemanager gm, PassLadder ladder) : GameScript(gm)
{
    private const string Bought = "구매 완료";

    private static readonly Color UnboughtColor = Color.Bytes(113, 113, 113),
        BoughtColor = Color.Bytes(32, 106, 181),
        ShownColor = Color.Bytes(217, 174, 79);

    public PassLadder Ladder => ladder;

    /// <summary>As of the last load, with the claims and purchases since.</summary>
    public PassLedger Ledger { get; private set; } = new();

    /// <summary>The pass on show.</summary>
    public int CurPassType { get; private set; } = 1;

    public PassPage Page => field ??= new(this, Wording.Picture);

    protected gamemanager Game => gm;

    /// <summary>How far the player has come, in the unit of the thresholds.</summary>
    protected abstract long Progress { get; }

    protected abstract string ProgressText { get; }
    protected abstract PassWording Wording { get; }

    public void SetPassData(int PassNum)
    {
        if (PassNum != CurPassType)
            Page.ScrollToStart();
        CurPassType = PassNum;
        Page.PassTitle.Text = PassTitleText(PassNum);
        Page.PassContentText.Text = PassContent(PassNum);
        Page.CurMyText.Text = ProgressText;
        foreach (var (track, button) in Page.PayButtons)
            (button.Text, button.Tone) = Ledger.Owns(PassNum, track)
                ? (Bought, Tone.Plain)
                : (Price(PassNum, track), Tone.Buy);
        foreach (var (milestone, column) in Page.Milestones.Index())
        {
            var threshold = ladder.Threshold(PassNum, milestone);
            column.ShowThreshold($"{Wording.Threshold}\n{threshold}", reached: Progress >= threshold);
        }
        RewardClearCheck(PassNum);
        PassBtnColor();
    }

    protected virtual string PassContent(int pass) =>
        "비뜨패스와 로얄패스를 구매하면 단계마다 보상을 더 받을 수 있습니다.";

    private static string Won(int amount) => $"{GameUtil.CommaText(amount)}원";

    private string Price(int pass, PassTrack track) =>
        track == PassTrack.Bit ? PassPage.BitPriceText : Won(ladder.RoyalWon(pass));

    private string PassTitleText(int pass) => $"{ladder.Name} {pass}";

    private IEnumerable<PassCell> Claimable(int pass, PassTrack track) =>
        ladder
            .Cells(pass, track)
            .Where(cell =>
                Ledger.Owns(pass, track) && ladder.IsReached(cell, Progress) && !Ledger.Claimed.Contains(cell)
            );

    private void Redraw()
    {
        SetPassData(CurPassType);
        PassAlarmCheck();
        gm.vek_m.Stage_Pass_Manager.SetPropertyText();
    }

    private void RewardClearCheck(int pass)
    {
        foreach (var cell in ladder.Tracks.SelectMany(track => ladder.Cells(pass, track)))
            Page.Milestones[cell.Milestone]
                .ShowCell(
                    cell.Track,
                    ladder[cell],
                    Ledger.Owns(pass, cell.Track),
                    ladder.IsReached(cell, Progress),
                    Ledger.Claimed.Contains(cell)
                );
    }

    private void PassBtnColor()
    {
        var lastBought = Math.Max(Ledger.BuyPassCount, Ledger.BuyPassBitCount);
        foreach (var pass in ladder.Passes)
            Page.Pass_Btn[pass - 1].Fill =
                pass == CurPassType ? ShownColor
                : pass <= lastBought ? BoughtColor
                : UnboughtColor;
    }

    /// <summary>A pass's badge speaks only for the best track that the player has of it.</summary>
    private void PassAlarmCheck()
    {
        foreach (var pass in ladder.Passes)
            Page.Pass_Btn[pass - 1].Badge.Active = Claimable(
                    pass,
                    ladder.Tracks.Last(track => Ledger.Owns(pass, track))
                )
                .Any();
    }
}

/// <summary>What tells the ladders apart on screen.</summary>
/// <param name="Threshold">Stands over a milestone's number.</param>
/// <param name="NotReached">Refuses a claim.</param>
/// <param name="NotOnSale">Refuses a purchase for want of progress.</param>
/// <param name="PassCounter">Follows the number of a pass that has been bought.</param>
/// <param name="BitPass">Names a bit pass in the message that ends its purchase. Without it a purchase ends in silence.</param>
public sealed record PassWording(
    string Picture,
    string Threshold,
    string NotReached,
    string NotOnSale = "",
    string PassCounter = "번 ",
    string? BitPass = null
);
