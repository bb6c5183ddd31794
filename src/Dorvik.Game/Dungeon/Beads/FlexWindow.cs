/*
 * Builds the dialogs for the flex roll and leaves every decision to Online_Dungeon_Jerun_Script,
 * which they call through callbacks. FlexWindow exposes its plates, labels and boxes as arrays,
 * and the script tints and fills them by kind number. The help board's close callback matters to
 * the script, since it records that the help was seen. The result dialog starts blank with its
 * failure mark hidden, and is filled after a run.
 */
namespace Dorvik.Game;

/// <summary>The flex roll: the kinds wanted with their limits, the three sizes with their prices, the bank and the help.</summary>
public sealed class FlexWindow : Dialog
{
    public static readonly Color Unselected = new(0.117f, 0.164f, 0.235f);
    public static readonly Color SelectedBack = new(0, 0.5f, 1);

    /// <summary>
    /// Any n other than 1 or 3 makes Btn_Option_Flex close the window, hence the 2. The script
    /// keeps this instance only once the constructor has returned, so Option_Flex may be read in
    /// the callbacks but not directly in here, where it would start building another window.
    /// </summary>
    public FlexWindow(Online_Dungeon_Jerun_Script jerun, Func<int, string> title)
        : base("옵션 플렉스", () => jerun.Btn_Option_Flex(2), width: 1400)
    {
        Name = "Option_Flex";
        // Ten entries for nine kinds, so that a kind number indexes the arrays without an offset.
        Flex_Option_Back = new Plate[10];
        Flex_Option_Btn_Text = new Label[10];
        Input_Flex_Option = new InputBox[10];
        var kinds = new Grid(3, 10);
        for (var k = 1; k <= 9; k++)
        {
            // A for loop has one variable for all its rounds. Without this copy, each callback
            // would see k as 10 after the loop.
            var kind = k;
            var toggle = new CardButton(() => jerun.Btn_Option_Flex_Sel(kind))
                .Named($"Btn_Option_Flex_Sel{k}")
                .Sized(150, 72);
            // The plate fills the whole button, so it must let the pointer through for the toggle
            // to be pressed.
            Flex_Option_Back[k] = toggle.Content.Add(
                new Plate(Unselected, 14) { CatchesPointer = false }.Floating(Engine.Anchor.Fill)
            );
            Flex_Option_Btn_Text[k] = toggle.Content.Add(new Label("선   택", Theme.Small).Outlined());
            // Limits are whole hundredths: a LeastLimit of 110 would read "1.10". The invariant
            // culture keeps the point that Flex_Option_Input parses.
            var input = new InputBox(
                (BeadOptionRolls.RangeOf(k).LeastLimit / 100m).ToString(
                    "0.00",
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                5,
                Theme.Small
            )
                .Named($"Input_Flex_Option{k}")
                .High(72);
            input.Submitted += _ => jerun.Flex_Option_Input(kind);
            input.Left += _ => jerun.Flex_Option_Input(kind);
            input.DecimalOnly = true;
            Input_Flex_Option[k] = input;
            var card = new Card();
            card.Add(
                new Column(gap: 6)
                {
                    new Label(title(k), Theme.Small).AlignLeft(),
                    new Row(gap: 10, Align.Center) { input.Grow(), toggle },
                }
            );
            kinds.Add(card);
        }
        Flex_Bank_Text = [.. Enumerable.Range(0, 3).Select(_ => new Label("", Theme.Small))];
        // The order must match the script's Sizes table, because Btn_Auto_Try(n) reads entry n - 1
        // there. The second button says 500 and sends 2, which picks 500 tries. The prices come
        // later, from ShowPrices.
        Sizes =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n =>
                    new PriceButton(
                        Currency.Bit,
                        () => jerun.Btn_Auto_Try(n),
                        $"{new[] { 100, 500, 1000 }[n - 1]}회"
                    ).Named($"Btn_Auto_Try{n}")
                ),
        ];
        var bank = new Card();
        bank.Add(
            new Row(gap: 16, Align.Center).Holding([
                new Label("옵션 보관함", Theme.Small, Theme.Accent),
                .. Flex_Bank_Text,
            ])
        );
        Window.AddHelp(() => jerun.Btn_Flex_Option_Help_Board(1));
        Body.Add(kinds);
        Body.Add(bank);
        AddButtons(Sizes);
    }

    /// <summary>The three sizes, whose prices read "FREE" while a ticket's hour runs.</summary>
    public PriceButton[] Sizes { get; }

    /// <summary>By kind 1 to 9; entry 0 stays unused.</summary>
    public Plate[] Flex_Option_Back { get; }

    public Label[] Flex_Option_Btn_Text { get; }

    public InputBox[] Input_Flex_Option { get; }

    public Label[] Flex_Bank_Text { get; }
}

/// <summary>What flex does and costs, printed from the server's table of rolls.</summary>
public sealed class FlexHelpBoard : Dialog
{
    /// <summary>
    /// The dialog's own close and the confirm button share one action, so leaving either way counts
    /// as having read the help.
    /// </summary>
    public FlexHelpBoard(Action close)
        : base("옵션 플렉스 도움말", close, width: 1300)
    {
        Name = "Flex_Option_Help_Board";
        foreach (var line in BeadOptionRolls.HelpLines())
            Body.Add(new Label("· " + line, Theme.Small).Wrapped().AlignLeft());
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Btn_Flex_Help_Close"));
    }
}

/// <summary>The result of a flex run: what was spent, and the three options won, or the mark of a failure.</summary>
public sealed class FlexResultDialog : Dialog
{
    public FlexResultDialog(Action close)
        : base("옵션 플렉스 결과", close, width: 1000)
    {
        Name = "Flex_Result_Popup";
        Spend = AddText().Named("Flex_Result_Spend");
        Options = [.. Enumerable.Range(0, 3).Select(_ => Body.Add(new Label("", Theme.Body)))];
        Fail_Image = Body.Add(new Label("실패", Theme.Huge, Theme.Bad).Outlined().Named("Fail_Image").Hidden());
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Flex_Result_Ok"));
    }

    public Label Spend { get; }

    public Label[] Options { get; }

    /// <summary>
    /// Flex_Result_Fail shows it, and the next winning reply hides it again, since the dialog is
    /// reused.
    /// </summary>
    public Label Fail_Image { get; }
}
