namespace Dorvik.Workbench;

/// <summary>
/// The star scene's engravings and shop: an engraving's window, a roll whose value is not taken and one that is,
/// continuous mode, the packs, and a pack bought through the store.
/// </summary>
public sealed class StarEngravingTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r._Stardust, r._Cube, r._My_Dalgona, r._My_Bitcoin) = (12_000, 45_000, 60_000, 9_000);
            (r.Stars[0].Level, r.Stars[0].Awake_Att[0], r.Stars[0].Awake_Att[3]) = (40_000, 15, 2_480);
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Star", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("engraved slot");
        Game.Tap("Aw_Option1").Wait(0.3);
        Screen("engraving");
        Game.Tap("Set_Lotto").Wait(0.3);
        Screen("value not taken");
        Game.Tap("Set_Lotto").Wait(0.3);
        Screen("value taken");
        Game.Tap("Aw_Panel/close_btn").Wait(4.5).Tap("Aw_Option4").Tap("Auto_Btn").Wait(0.3);
        Screen("continuous");
        Game.Tap("Auto_Btn").Tap("Aw_Panel/close_btn").Wait(4.5).Tap("Set_ShopPanel").Wait(0.3);
        Screen("shop");
        Game.Tap("별가루 패키지3").Tap("Price_obj").Wait(0.3);
        Screen("store");
        Game.Tap("store/ok_btn").Wait(0.5);
        Screen("pack bought");
    }
}
