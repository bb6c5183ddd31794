namespace Dorvik.Game;

// The growth panel's door in the field's buttons, its rows of the back key, and the relic components.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Art_Script ob_art => field ??= new(this);

    public Online_Dungeon_Art2_Script ob_art2 => field ??= new(this);

    public Online_Dungeon_Upgrade_Script ob_upgrade => field ??= new(this);

    private void SetUpGrowth()
    {
        ob_party.Keep(
            new Button(
                "성장",
                Tone.Buy,
                () => ob_upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.FirstPage),
                "icon/up"
            ).Named("Btn_Growth")
        );
        var (art, art2, upgrade) = (ob_art, ob_art2, ob_upgrade);
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.InsertRange(
            helpRow + 1,
            [
                // A result board waits for its box to open before it lets go.
                (
                    () => art._BeadArtBox_Board.Active,
                    () => CloseResult(art._BeadArtBox_Board, art.Btn_LottoBeadArt_Close)
                ),
                (
                    () => art._Art22_BeadArtBox_Board.Active,
                    () => CloseResult(art._Art22_BeadArtBox_Board, art.Btn_LottoBeadArt_Close2)
                ),
                (() => art._Fan_Board.Active, art.Btn_Fan_Close),
                (() => art._Art22_Fan.Active, art.Btn_Art22Fan_Close),
                (() => art2.Up_Window.Active, art2.Close_Window),
            ]
        );
        var sheetRow = backRows.FindIndex(row => row.Act == ob_power.Close_Spec);
        backRows.Insert(
            sheetRow + 1,
            (() => upgrade.IsOpen, () => upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.Close))
        );
    }

    private static void CloseResult(CraftResultBoard board, Action close)
    {
        if (board.Btn_Slot_OK.Active)
            close();
    }

    /// <summary>The currency board that the growth panel shows beside it.</summary>
    public void ShowGrowthGoods(bool shown) => Common_goods_board.Active = shown;
}
