namespace Dorvik.Game;

// The power sheet, opened from the field's button column.
public sealed partial class Online_Dungeon_Manager
{
    private void SetUpPowerSheet() =>
        Hud.Main_Button_board.Add(
            new Button("능력치", Tone.Plain, Btn_Power_Sheet, "icon/up").Named("Btn_Power_Sheet").Wide(230)
        );

    /// <summary>Shows the powers of the last reload, unless a guard holds.</summary>
    public void Btn_Power_Sheet()
    {
        if (IsClickBlocked)
            return;
        ob_power.Open_Spec();
    }
}
