namespace Dorvik.Workbench;

/// <summary>The season pass, opened by its setting: the ladder, a claim, the missions, the shop and a box.</summary>
public sealed class SeasonTour : Tour
{
    protected override SamplePlayer Player => Players.Mid;

    /// <summary>Any player, past the stage that opens the season and with boxes to open.</summary>
    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.Start(
            WithBoxes(player ?? Player, 30) with
            {
                Stage = Math.Max((player ?? Player).Stage ?? 1, 21),
            },
            settings => settings with { SeasonPassOpen = true }
        );

    internal static SamplePlayer WithBoxes(SamplePlayer player, int boxes) =>
        player.Edit(r => r.Season.m_Season_Misson_RandomBox = Math.Max(r.Season.m_Season_Misson_RandomBox, boxes));

    protected override void Walk()
    {
        Game.Tap("Season_btn").Wait(1);
        Screen("ladder");
        Game.Tap("buy_level (1)").Tap("slot (1)").Wait(1);
        Screen("claimed");
        Game.Tap("open_box (10)").Wait(2);
        Screen("box");
        Game.Tap("result_popup/ok_btn").Tap("slot (1001)").Wait(1);
        Screen("shop");
        Game.Tap("royal_price");
        Screen("store");
        Game.Tap("store/ok_btn").Wait(2).Tap("미션");
        Screen("today");
        Game.Tap("시즌 미션");
        Screen("month");
    }
}
