namespace Dorvik.Game;

/// <summary>
/// The refine popup of the set not applied: the other set's product to compare with, the single re-roll and the
/// eleven rows with their prices; each board adds its flex below.
/// </summary>
public abstract class RefinePopup : Dialog
{
    protected RefinePopup(string title, BuffRefineBoard board, float width)
        : base(title, board.Btn_Jerun_Popup_Close, width: width)
    {
        Name = "Box_Jerun_Panel";
        var style = board.Style;
        Button1 = new Button(
            $"1회 변경\n큐브 {style.Roll.Cubes} · 비뜨 {style.Roll.Bits}",
            Tone.Craft,
            board.Fight_Jerun_Interchange
        ).Named("Fight_Jerun_Interchange");
        Button11 = new Button(
            $"11회 변경\n큐브 {style.Rows.Cubes} · 비뜨 {style.Rows.Bits}",
            Tone.Craft,
            board.Fight_Jerun11_Play
        ).Named("Fight_Jerun11_Play");
        Body.Add(new Label("적용중인 버프", 28, Theme.Muted));
        Body.Add(Txt_Other_Buff);
        Body.Add(new Row(gap: 20) { Button1.Grow(), Button11.Grow() });
        Active = false;
    }

    public Label Txt_Other_Buff { get; } = new Label("곱산 : 1.00배", 34, Theme.Accent).Named("Txt_Other_Buff");

    /// <summary>The single roll and the eleven rows.</summary>
    public Button Button1 { get; }
    public Button Button11 { get; }

    /// <summary>Makes both roll buttons pressable, or not.</summary>
    public void RollButtons(bool pressable) => Button1.Interactable = Button11.Interactable = pressable;
}
