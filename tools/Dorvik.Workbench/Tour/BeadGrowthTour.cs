/*
 * Prepares an account rich in relics and materials, then walks through the growth panel from its
 * field button. The first page comes with its upgrade and two crafting boards, each closed before
 * the next, and the second page ends with an accepted offer. The amounts set in Player are what
 * the upgrades and crafts draw on.
 */
namespace Dorvik.Workbench;

/// <summary>The growth panel: both pages, the relic board, the two crafting boards with a result, and a second-track offer.</summary>
public sealed class BeadGrowthTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r.BeadStrength, r._my_EthCoin) = (12, 5_000);
            // The fills must come before the single entries below, which they would otherwise
            // overwrite: _BeadArt_Count[1] ends at 40,000 while the others keep 8,000.
            Array.Fill(r._BeadArt, 1);
            Array.Fill(r._BeadArt2, 1); // as every account starts
            Array.Fill(r._BeadArt_Count, 8_000);
            (r._BeadArt[1], r._BeadArt[2], r._BeadArt[3]) = (33_000_000, 1_500, 990);
            (r._BeadArt2[1], r._BeadArt_Count[1]) = (1_499, 40_000);
            (r.ruby, r._My_Dalgona, r._Cube, r.DDak_19) = (5_000, 3_000_000, 12_000_000, 60_000);
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Growth");
        Screen("relics");
        Game.Tap("Btn_upgrade").Tap("relic (2)/Btn_Art_upgrade100");
        Screen("raised");

        Game.Tap("Btn_Fan_Open");
        Screen("fan");
        Game.Tap("Btn_Create").Wait(2.5);
        Screen("fan-result");
        Game.Tap("Btn_Slot_OK").Tap("close_btn");

        Game.Tap("Btn_Art22Fan_Open").Tap("Btn_Art22_10");
        Screen("battery");
        Game.Wait(6).Tap("Btn_Per_Popup");
        Screen("chances");
        Game.Back().Back();

        Game.Tap("Btn_Page2");
        Screen("second-track");
        Game.Tap("relic2 (1)/Btn_Art2_upgrade");
        Screen("offer");
        Game.Tap("Btn_Art2_Up").Tap("close_btn");
    }
}
