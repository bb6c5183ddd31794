/*
 * Lays out the dialog in which one engraving is rolled, and holds no roll state of its own. The
 * close, roll and continuous-mode actions come in through the constructor, and Star_Manager writes
 * the title, values and cost line straight into the public labels. It calls ShowProperty for the
 * amounts held and ShowAuto for the switch's look, so both must be called whenever the state
 * behind them changes.
 */
namespace Dorvik.Game;

/// <summary>
/// The engraving window: what the player holds of the five currencies, the engraving's current and drawn values, the
/// cost of a roll, the continuous-mode switch and the roll button.
/// </summary>
public sealed class StarEngravingWindow : Dialog
{
    /// <summary>The switch's look: off, then on.</summary>
    public static readonly string[] AutoBtnSpr_ = ["ui/s_off", "ui/s_on"];

    public StarEngravingWindow(Action close, Action roll, Action auto)
        : base("각인 옵션 변경", close, width: 1120)
    {
        Name = "Aw_Panel";
        Body.Add(
            new Row(gap: 10, Align.Center)
            {
                Pill(StarBoard.Stardust, Aw_Stardust_Text),
                Pill(Currency.Cube, Aw_Cube_Text),
                Pill(Currency.Dalgona, Aw_Dal_Text),
                Pill(Currency.Diamond, Aw_Dia_Text),
                Pill(Currency.Bit, Aw_BitCoin_Text),
            }
        );
        Body.Add(Title);
        Body.Add(Line("현재 옵션", Cur_Stat));
        Body.Add(Line("변경 옵션", New_Stat));
        Body.Add(Aw_HelpText);
        // Starts with the off picture, matching Is_AutoBtn, which starts false. Pressing it only
        // calls the action; the picture changes when the manager calls ShowAuto.
        Auto_Btn = new Button("연속 변경", Tone.Plain, auto, AutoBtnSpr_[0]).Named("Auto_Btn");
        Lotto_Btn = new Button("옵션 변경", Tone.Craft, roll, StarBoard.Stardust.Icon).Named("Set_Lotto").Wide(360);
        Body.Add(new Row(gap: 24, Align.Center) { Auto_Btn.Wide(300), Lotto_Btn });
        // Stays hidden after being built, until Set_Aw_Window brings it to the front.
        Active = false;
    }

    public Label Aw_Stardust_Text { get; } = new Label("0", 28).Named("Aw_Stardust_Text");
    public Label Aw_Cube_Text { get; } = new Label("0", 28).Named("Aw_Cube_Text");
    public Label Aw_Dal_Text { get; } = new Label("0", 28).Named("Aw_Dal_Text");
    public Label Aw_Dia_Text { get; } = new Label("0", 28).Named("Aw_Dia_Text");
    public Label Aw_BitCoin_Text { get; } = new Label("0", 28).Named("Aw_BitCoin_Text");

    /// <summary>Which engraving is shown.</summary>
    public Label Title { get; } = new Label("", 36, Theme.Accent).Named("Aw_Title");

    /// <summary>
    /// After a roll this shows the value from before it, even when the new one was taken, so that
    /// the two lines can be compared. Opening the window again shows the stored value.
    /// </summary>
    public Label Cur_Stat { get; } = new Label("", 36).Named("Cur_Stat");
    /// <summary>
    /// Emptied when the window opens and filled by each roll that returns a value. A taken value is
    /// also scaled to 2 and shrinks back to 1.
    /// </summary>
    public Label New_Stat { get; } = new Label("", 36, Theme.Ice).Named("New_Stat");
    public Label Aw_HelpText { get; } = new Label("", 28, Theme.Muted).Named("Aw_HelpText");

    /// <summary>The continuous-mode switch, whose icon is its look.</summary>
    public Button Auto_Btn { get; }

    public Button Lotto_Btn { get; }

    public void ShowProperty(Star_Manager gm)
    {
        Aw_Stardust_Text.Text = GameUtil.num_show(gm._Stardust);
        Aw_Cube_Text.Text = GameUtil.num_show(gm._Cube);
        Aw_Dal_Text.Text = GameUtil.num_show(gm._Dalgona);
        Aw_Dia_Text.Text = GameUtil.num_show(gm._Dia);
        Aw_BitCoin_Text.Text = GameUtil.num_show(gm._BitCoin);
    }

    /// <summary>Shows the switch on or off.</summary>
    public void ShowAuto(bool on) => Auto_Btn.Icon.Picture = AutoBtnSpr_[on ? 1 : 0];

    /// <summary>
    /// Wraps the very label that the property exposes, so later text changes show inside the pill.
    /// Five pills of 196 with four gaps of 10 take 1020 of the dialog's 1120 width; a sixth would
    /// not fit.
    /// </summary>
    private static Plate Pill(Currency currency, Label amount) =>
        new Plate(Theme.WellPlate)
        {
            new Row(gap: 6, Align.Center) { new Image(currency.Icon, 48), amount.Grow() }.Padded((8, 4, 14, 4)),
        }.Wide(196);

    private static Plate Line(string caption, Label value) =>
        new Plate(Theme.CardPlate)
        {
            new Row(gap: 20, Align.Center)
            {
                new Label(caption, 28, Theme.Muted).Wide(170),
                value.AlignLeft().Grow(),
            }.Padded((24, 14, 24, 14)),
        };
}
