namespace Dorvik.Game;

// The power sheet, opened from the field's buttons in place of the growth panel.
public sealed partial class Online_Dungeon_Manager
{
    private void SetUpPowerSheet() =>
        ob_party.Take(new Button("능력치", Tone.Plain, Btn_Power_Sheet, "icon/up").Named("Btn_Power_Sheet"));

    /// <summary>Shows the powers of the last reload, unless a guard holds.</summary>
    public void Btn_Power_Sheet()
    {
        if (IsClickBlocked)
            return;
        ob_power.Open_Spec();
    }
}
