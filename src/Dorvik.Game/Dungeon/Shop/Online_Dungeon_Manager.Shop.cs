namespace Dorvik.Game;

// The shop's doors in the field's buttons, its confirm codes and its rows of the back key.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Shop_Script ob_shop => field ??= new(this);

    private void Refresh_Land2_Text_Count() => ob_shop.Refresh_Land2_Text_Count();

    private void SetUpShop()
    {
        var shop = ob_shop;
        ob_party.Take(
            new Button("상점", Tone.Buy, () => shop.Open_Shop_Popup(1), "onlinedungeon/bitcoin").Named("Btn_Shop")
        );
        ob_party.Take(
            new Button("뽑기", Tone.Buy, () => shop.Open_Play_Popup(1), "onlinedungeon/dorvikland").Named(
                "Btn_Play_Btn"
            )
        );
        foreach (var (package, (code, _)) in Online_Dungeon_Shop_Script.BitPackages)
            ob_box.On(code, () => shop.Server_BuyBeadBitPackage_Interchange(package));
        ob_box.On(BoxCode.LandReset, shop.Btn_LandReset_From_Box);
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.InsertRange(
            helpRow + 1,
            [
                // While a result is still being revealed the back key waits for it.
                (
                    () => shop.ResultShowing,
                    () =>
                    {
                        if (shop.ResultSettled)
                            shop.Btn_LottoBeadArt_Close();
                    }
                ),
                (() => shop.p_Shop_Panel.Active, () => shop.Open_Shop_Popup(2)),
                (() => shop.p_Shop_Panel2.Active, () => shop.Open_Play_Popup(2)),
            ]
        );
    }
}
