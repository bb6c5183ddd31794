using Dorvik.Balance;
using Dorvik.Protocol;

namespace Dorvik.Server;

/// <summary>No request reports the narration's rewards, so they are booked when a save first passes their stage.</summary>
internal sealed class StoryProgress
{
    /// <summary>The highest stage ever saved. Going back and passing a stage again pays nothing.</summary>
    public int Reached;

    public static void PayRewards(Call call, PlayerRecord record, int highestBefore)
    {
        var progress = call.IsDrag ? new StoryProgress() : call.State<StoryProgress>();
        var from = Math.Max(progress.Reached, highestBefore);
        for (var stage = from; stage < record.mon_lv && stage <= StoryRewards.LastStage; stage++)
        {
            if (StoryRewards.GivesBall(stage))
                Goods.Diamond.Credit(record, StoryRewards.BallDiamonds);
            else if (StoryRewards.GivesBoxes(stage) && !call.IsDrag)
                Goods.RandomBox.Credit(record, StoryRewards.Boxes);
        }
        progress.Reached = Math.Max(from, record.mon_lv);
    }
}
