/*
 * Runs the stage ladder, whose progress is Run.mon_lv, and ties it to the main quest. RewardPass
 * calls the hooks: OnLoaded after each load, OnClaim around claims, and ReportProgress before a
 * claim is sent, so that the server has the stage that the claim rests on.
 */
namespace Dorvik.Game;

public sealed class StagePass(gamemanager gm) : RewardPass(gm, PassLadder.Stage)
{
    private const int QuestTaskNumber = 24;

    /// <summary>The free reward of stage 20, which the main quest asks for.</summary>
    private static readonly PassCell QuestCell = new(Pass: 1, PassTrack.Free, Milestone: 3);

    /// <summary>A highest stage that the server is known to have.</summary>
    private int savedStage;

    public bool HasQuestReward => Ledger.Claimed.Contains(QuestCell);

    protected override long Progress => Run.mon_lv;
    protected override string ProgressText => $"최대 스테이지\n{Run.mon_lv}";

    protected override PassWording Wording { get; } =
        new("menu/stage_pass", "스테이지", "스테이지를 클리어 하지 못했습니다.", PassCounter: "");

    protected override string PassContent(int pass) =>
        $"스테이지 패스 {pass}구매시 비뜨 {Ladder.BonusBitsPerPass * pass}개 선물함에 즉시 지급!";

    protected override void OnLoaded(PassDataReply data)
    {
        // A reply without a bit balance leaves the present one as it is.
        Game._bit = data.Bits ?? Game._bit;
        if (HasQuestReward)
            Game.mqs.Complete(QuestTaskNumber);
    }

    protected override void OnClaim(IReadOnlyList<PassCell> cells)
    {
        if (cells.Contains(QuestCell))
            Game.mqs.Complete(QuestTaskNumber);
    }

    protected override async Routine ReportProgress()
    {
        // Read once before the wait, since the stage may rise during the save. If 40 is saved
        // while the player reaches 41, savedStage becomes 40 and the next claim saves again.
        var stage = Run.mon_lv;
        if (stage > savedStage && await Game.SaveAndWait())
            savedStage = stage;
    }
}
