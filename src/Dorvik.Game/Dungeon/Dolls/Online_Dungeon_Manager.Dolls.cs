namespace Dorvik.Game;

// The doll board's door among the field's buttons, its row of the back key, and what the inventories' pages call.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Doll_Script ob_doll => field ??= new(this);

    private void SetUpDolls()
    {
        // No bonus until the data load has counted the dolls.
        Array.Fill(_Doll_Pri_Power, 100);
        ob_party.Take(
            new Button("인형", Tone.Craft, () => ob_doll.Btn_Open_Doll_Board(1), "onlinedungeon/doll_1").Named(
                "Btn_Doll_Board"
            )
        );
        var sheetRow = backRows.FindIndex(row => row.Act == ob_power.Close_Spec);
        backRows.InsertRange(
            sheetRow + 1,
            [
                (() => ob_doll.CandidatesOpen, ob_doll.Btn_Close_Option_11times),
                (() => ob_doll.OptionPanelOpen, () => ob_doll.Btn_Doll_Option_Parent(2)),
                (() => ob_doll.ExtractionOpen, ob_doll.CloseExtraction),
                (() => ob_doll.ShopOpen, () => ob_doll.Btn_Doll_Lotto_Shop(2)),
                (() => ob_doll.ResultOpen, ob_doll.CloseResults),
                (() => ob_doll.IsOpen, () => ob_doll.Btn_Open_Doll_Board(2)),
            ]
        );
    }

    /// <summary>The doll bonuses of the page shown, and the board's lines with them.</summary>
    private void Get_Doll_Power() => ob_doll.Get_Doll_Power();

    private void Doll_Sel_Reset() => ob_doll.Doll_Sel_Reset();

    private void Print_Doll_Slot() => ob_doll.Print_Doll_Slot();

    private void Print_Jerun_Option_Reset() => ob_doll.Print_Jerun_Option_Reset();

    /// <summary>Writes both doll-ticket counts into the doll board's labels.</summary>
    public void Print_Ticket() => ob_doll.Print_Ticket();
}
