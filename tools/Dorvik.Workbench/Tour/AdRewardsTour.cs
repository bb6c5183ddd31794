namespace Dorvik.Workbench;

/// <summary>The daily rewards of the video board, before and during the wait.</summary>
public sealed class AdRewardsTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("무료 보상");
        Screen("board");
        Game.Tap("Dia/ad_btn").Wait(4);
        Screen("waiting");
    }
}
