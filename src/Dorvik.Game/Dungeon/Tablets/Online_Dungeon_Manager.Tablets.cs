namespace Dorvik.Game;

// The tablet board's door in the field's buttons, its rows of the back key, and what the rest of the scene asks of it.
public sealed partial class Online_Dungeon_Manager
{
    private void SetUpTablets()
    {
        ob_party.Take(
            new Button("석판", Tone.Plain, () => ob_pattern.Open_Pattern_Inven(0), "VEK/Pattern_Pcs").Named(
                "Btn_Pattern"
            )
        );
        var pattern = ob_pattern;
        pattern.SetUp();
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.InsertRange(
            helpRow + 1,
            [
                (() => pattern.UpgradePopupQ.Active, pattern.Exit_UpPopUp),
                (() => pattern.UpgradePopup.Active, () => pattern.SetPattern_LevelUP_Popup(1)),
                (() => pattern.Flex_Result_Panel.Active || pattern.OptionSetting_Panel.Active, () => { }),
                (() => pattern.FastOptionPanel.Active, () => pattern.Open_FastWindow(0)),
                (() => pattern.OptionPanel.Active, () => pattern.Open_OptionWindow(1)),
                (() => pattern.AwakePopup.Active, pattern.Exit_AwakePopup),
                (() => pattern.Pattern_Board.Active, () => pattern.Open_Pattern_Inven(1)),
            ]
        );
    }

    /// <summary>
    /// The currency board, the stage board, the stick and the buttons give way to the tablet board; the currency board
    /// comes back only if it was up before, as the field shows none of its own.
    /// </summary>
    public void ShowFieldBehindBoard(bool shown)
    {
        if (!shown)
            goodsBehindTablets = Common_goods_board.Active;
        Common_goods_board.Active = shown && goodsBehindTablets;
        ShowFieldControls(shown);
        Inven_Mode = !shown;
    }

    private bool goodsBehindTablets;

    /// <summary>The tablets' totals, after a load.</summary>
    private void Show_TotalPatternStat() => ob_pattern.Show_TotalPatternStat();

    private int DUNGEONMAX_STAGE => ob_pattern.DUNGEONMAX_STAGE;

    /// <summary>The tablet window's flex line: the ticket's time left, or the tickets owned; its costs are redrawn.</summary>
    public void ShowTabletFlexTime(string text)
    {
        if (ob_pattern.OptionPanel.Active)
            ob_pattern.ShowFlexTime(text);
    }
}
