namespace Dorvik.Game;

// The yut board's door in the field's buttons, its row of the back key, and its requests' owner.
public sealed partial class Online_Dungeon_Manager
{
    public Yut_Manager YUT => field ??= new(this);

    /// <summary>Whether the yut board is open: dropped connections are not counted then.</summary>
    public bool YutBoardOpen => YUT.IsOpen;

    private void SetUpYut()
    {
        ob_party.Take(new Button("윷놀이", Tone.Plain, YUT.Open_Popup, "menu/yut").Named("Btn_Yut"));
        HTTP.Own(YUT, [HttpCode.StartYut, HttpCode.EndYut, .. Enumerable.Range(HttpCode.YutBuy, YutOffer.All.Count)]);
        // A game can't be left halfway: while the board is open the key closes only what its own buttons close, and the
        // board when its close button shows.
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.Insert(helpRow + 1, (() => YUT.IsOpen, () => CloseTopmost(YUT.Yut_Board)));
    }
}
