/*
 * Walks through the shop's packages, then its play panel with a relic box, a land and the second
 * land's odds. Player clears the purchase records and supplies plenty of bit-coin, and each result
 * is closed before the next is bought.
 */
namespace Dorvik.Workbench;

/// <summary>The bit-coin shop: its packages, the play panel, a box's result, a land's board and the second land's odds.</summary>
public sealed class BeadShopTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            Array.Fill(r._BeadArt, 1);
            Array.Clear(r._shop_sc);
            r._shop_sc_Free = 0;
            Array.Clear(r.bead_package);
            // Set after the clear, so this is the one package entry that is not zero.
            r.bead_package[2] = 1;
            (r._My_Bitcoin, r._LandResetCard) = (3_000_000, 2);
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Shop");
        Screen("packages");
        Game.Tap("주간 패키지");
        Screen("weekly");
        Game.Tap("close_btn");

        Game.Tap("Btn_Play_Btn");
        Screen("play");
        Game.Tap("Btn_LottoBeadArt").Wait(2.5);
        Screen("relic-box");
        Game.Tap("Btn_Slot_OK");
        Game.Tap("Btn_LottoBeatBox").Wait(2);
        Screen("land");
        Game.Tap("Btn_Slot_OK");
        Game.Tap("Btn_Land2_Show_Help").Wait(1);
        Screen("land2-odds");
        Game.Back();
    }
}
