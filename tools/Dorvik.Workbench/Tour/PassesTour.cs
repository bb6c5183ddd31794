/*
 * Walks the stage, picture card and star passes, then the holdings, the guide, the antique shop
 * and the flea market. PassesTour takes any player and raises him in Start to what its purchases
 * need, while PassesLateTour buys nothing and looks at late entries of the same panels.
 */
namespace Dorvik.Workbench;

/// <summary>The three passes and the property panel.</summary>
public sealed class PassesTour : Tour
{
    /// <summary>Any player, with the bits, stardust and experience to buy a bit track, boxes to open and paper to trade.</summary>
    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.Start(
            SeasonTour
                .WithBoxes(player ?? Players.Mid, 150)
                .Edit(r => r.Abolition = Math.Max(r.Abolition, 100))
                .Edit(r =>
                    (r._My_Bitcoin, r.StardustSpent, r.Sp_GO_GachaExp) = (
                        Math.Max(r._My_Bitcoin, 25_000_000),
                        Math.Max(r.StardustSpent, 70_000),
                        Math.Max(r.Sp_GO_GachaExp, 15_000)
                    )
                )
        );

    /// <summary>
    /// Relies on the floors set in Start: a player with 3,000 bits gets 25,000,000, while one with
    /// 30,000,000 keeps them, since Math.Max never lowers an amount.
    /// </summary>
    protected override void Walk()
    {
        Game.Tap("StagePass_btn").Tap("Free (0)").Wait(5);
        Screen("stage");
        Game.Tap("open_box (100)").Wait(2);
        Screen("box");
        // Several popups have an ok_btn, so the parent's name in the path picks the right one.
        Game.Tap("result_popup/ok_btn");
        Game.Tap("RoyalPay");
        Screen("store");
        Game.Tap("store/ok_btn").Wait(5).Tap("Pass_Btn (4)").Tap("Royal (29)").Wait(5);
        Screen("stage-end");
        Game.Tap("그림패 패스").Tap("BitPay");
        Screen("bit-question");
        if (Game.CanTap("BitPassBuyWindow/ok_btn")) // not where the player has bought it already
            Game.Tap("BitPassBuyWindow/ok_btn");
        Screen("picture-card");
        Game.Tap("별자리 패스");
        Screen("star");

        Game.Back().Tap("더보기").Tap("보유 재화");
        Screen("holdings");
        Game.Tap("재화 안내");
        Screen("guide");
        Game.Tap("고물상");
        Screen("antique-shop");
        // The trade button of a row only brings up the question; the tap on BuyPanel's ok_btn
        // answers it.
        Game.Tap("벼룩시장").Tap("flea (8)/trade_btn");
        Screen("flea-question");
        Game.Tap("BuyPanel/ok_btn");
        Screen("flea-market");
    }
}

/// <summary>The last passes, with the largest amounts.</summary>
public sealed class PassesLateTour : Tour
{
    protected override SamplePlayer Player => Players.Late;

    protected override void Walk()
    {
        Game.Tap("StagePass_btn").Tap("Pass_Btn (30)");
        Screen("stage");
        Game.Tap("그림패 패스").Tap("Pass_Btn (14)");
        Screen("picture-card");
        Game.Back().Tap("더보기").Tap("보유 재화");
        Screen("holdings");
    }
}
