/*
 * Builds the main view of the star scene and leaves the rules to Star_Manager: the buttons only
 * call back into it, and values come in through the show and mark methods. StarBoard lays out the
 * slot buttons by index, 0 to 11, and sets a StarInfoPanel for the chosen slot beside them. The
 * constructors make the controls once, and the methods afterwards only update them. Nothing here
 * watches the manager, so the display stays as it was until ShowProperty, Mark or ShowHeader is
 * called again.
 */
namespace Dorvik.Game;

/// <summary>
/// The scene's board: the top bar with the stardust, the cubes and the drop, the twelve slots in their three rows,
/// and the info panel of the chosen slot.
/// </summary>
public sealed class StarBoard : Node
{
    /// <summary>
    /// One shared instance: the engraving, upgrade and shop windows take their stardust icon and
    /// pills from it too.
    /// </summary>
    public static readonly Currency Stardust = new("별가루", "VEK/Dor_Star", Theme.Accent);

    /// <summary>
    /// The order is the row index, which also picks the colour in StarSlotButton.RowColors, so both
    /// arrays must keep the same order and length.
    /// </summary>
    private static readonly string[] Rows = ["바르크타", "발발타", "비디오타"];

    public StarBoard(Star_Manager gm)
    {
        (Name, Anchor) = ("star_board", Engine.Anchor.Fill);
        // The loops below fill one entry for each row and place, 3 x 4 = 12, so StarBalance.Slots
        // has to agree with them.
        JariObj = new StarSlotButton[StarBalance.Slots];
        var rows = new Column(gap: 18);
        for (var row = 0; row < Rows.Length; row++)
        {
            var line = new Row(gap: 16, Align.Center)
            {
                new Label(Rows[row], Theme.Heading, Color.Lerp(StarSlotButton.RowColors[row], Color.White, 0.55f))
                    .Outlined()
                    .Wide(190),
            };
            for (var place = 0; place < 4; place++)
            {
                // Two numberings meet here: slot counts from 0 across the board, while number has
                // the row in its tens and the place from 1 in its units. The last place of the
                // last row is slot 3 * 4... = 11 and number 24. Both are declared inside the loop,
                // so each click handler keeps its own number.
                var slot = row * 4 + place;
                var number = row * 10 + place + 1;
                JariObj[slot] = new StarSlotButton(slot, () => gm.Select_Jari(number), gm.LockSlotTouch).Named(
                    $"Jari{number}"
                );
                line.Add(JariObj[slot]);
            }
            rows.Add(line);
        }
        Info = new StarInfoPanel(gm);

        var top = new Row(gap: 16, Align.Center)
        {
            new Label("별의 개방", Theme.Title, Theme.Accent).Outlined(),
            Main_Stardust_Text,
            Main_Cube_Text,
            new Chip { Main_StardustBuff_Text },
            new Spacer(),
            new Button("별패스", Tone.Buy, gm.StarPass_BuyWindow, "VEK/Dor_Star").Named("StarPass_BuyWindow"),
            new Button("상점", Tone.Buy, () => gm.Set_ShopPanel(1)).Named("Set_ShopPanel"),
            Button.Square(
                "help_btn",
                "icon/help",
                () =>
                {
                    gm.HelpWindow();
                    gm.ShowHelp(1);
                },
                Tone.Craft
            ),
            new Button("나가기", Tone.Danger, gm.Go_Main).Named("Btn_Exit"),
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));

        var body = new Row(gap: 30, Align.Center)
        {
            new Plate(Theme.WindowPlate with { Fill = Theme.Panel.WithAlpha(0.82f) })
            {
                rows.Anchored(Engine.Anchor.Center),
            }.Sized(1180, 840),
            Info.Sized(620, 840),
        }.Anchored(Engine.Anchor.Fill, (30, 140, 30, 40));
        this.Holding(new Image("star/sky").Anchored(Engine.Anchor.Fill), top, body);
    }

    public CurrencyPill Main_Stardust_Text { get; } = new CurrencyPill(Stardust, 300).Named("Main_Stardust_Text");
    public CurrencyPill Main_Cube_Text { get; } = new CurrencyPill(Currency.Cube, 300).Named("Main_Cube_Text");
    public Label Main_StardustBuff_Text { get; } =
        new Label("1배 드랍 적용중", Theme.Small, Theme.Accent).Named("Main_StardustBuff_Text");

    /// <summary>The slot buttons in slot order.</summary>
    public StarSlotButton[] JariObj { get; }

    public StarInfoPanel Info { get; }

    /// <summary>Marks the chosen slot alone.</summary>
    public void Mark(int chosen)
    {
        // Writes to each button, so the former choice is cleared without being remembered. An
        // index that matches no slot leaves the whole board unmarked.
        foreach (var (slot, button) in JariObj.Index())
            (button.Mark.Active, button.Selected) = (slot == chosen, slot == chosen);
    }

    public void ShowProperty(Star_Manager gm)
    {
        // Copies the manager's present amounts, so this has to run again after a purchase or a
        // roll changes them.
        Main_Stardust_Text.Text = GameUtil.num_show(gm._Stardust);
        Main_Cube_Text.Text = GameUtil.num_show(gm._Cube);
        Main_StardustBuff_Text.Text = gm.DropText;
    }
}

/// <summary>
/// The chosen slot: its header, the five engravings, each covered until the slot's level uncovers it, their product,
/// and the way to the upgrade window.
/// </summary>
public sealed class StarInfoPanel : Plate
{
    public StarInfoPanel(Star_Manager gm)
        : base(Theme.WindowPlate)
    {
        (Name, Padding) = ("Info_Panel", (28, 24));
        Info_Aw_Stat_Text = new Label[Starburst.Max_AW_Count];
        Info_Aw_Cover = new Cover[Starburst.Max_AW_Count];
        var options = new Column(gap: 10);
        for (var i = 0; i < Starburst.Max_AW_Count; i++)
        {
            // Engravings count from 1 for Set_Aw_Window and the arrays from 0. The copy also
            // matters to the click handler: a lambda that captured i would see the loop's final
            // value. The cover works out its level from this number, so option 3 reads Lv. 30,000,
            // while StarHelp prints OpensAt; a changed threshold has to be changed in both.
            var option = i + 1;
            Info_Aw_Stat_Text[i] = new Label("", Theme.Small).Named("value");
            // Dark enough that the line beneath doesn't show through its text.
            Info_Aw_Cover[i] = new Cover($"Lv. {option * 10_000:N0} 달성 시 개방", locked: true)
            {
                Style = new PlateStyle(Theme.Ink.WithAlpha(0.96f), 22),
            }.Named($"Info_Aw_Cover{option}");
            var line = new CardButton(() => gm.Set_Aw_Window(option)).Named($"Aw_Option{option}").High(70);
            line.Content.Add(
                new Row(gap: 14, Align.Center)
                {
                    new Label($"각인 {option}", Theme.Small, Theme.Accent).Wide(110),
                    Info_Aw_Stat_Text[i],
                }.Anchored(Engine.Anchor.Fill)
            );
            // Added after the row of text, since the cover has to lie over the value until the
            // level is reached.
            line.Content.Add(Info_Aw_Cover[i]);
            options.Add(line);
        }
        Add(
            new Column(gap: 16)
            {
                Header,
                new Label("각인 옵션", Theme.Body, Theme.Muted),
                options,
                new Well
                {
                    new Row(gap: 14, Align.Center)
                    {
                        new Label("각인 합계", Theme.Small, Theme.Muted).Wide(110),
                        Info_TotalStat_Text.Grow(),
                    }.Anchored(Engine.Anchor.Across),
                },
                new Spacer(),
                new Button("강화", Tone.Confirm, () => gm.Set_UpgradeWindow(1), "icon/up").Named("Set_UpgradeWindow"),
            }.Anchored(Engine.Anchor.Fill)
        );
    }

    /// <summary>
    /// The prefix goes into the names of the header's children, such as Info_Lv_Text, and keeps
    /// them apart from those of the upgrade window, which passes "Up".
    /// </summary>
    public StarHeader Header { get; } = new("Info");

    /// <summary>The lines of engravings 1 to 5.</summary>
    public Label[] Info_Aw_Stat_Text { get; }

    public Cover[] Info_Aw_Cover { get; }

    /// <summary>
    /// Made by an initializer, which C# runs before the constructor body, so the label already
    /// exists when the layout above takes it in.
    /// </summary>
    public Label Info_TotalStat_Text { get; } =
        new Label("", Theme.Small, Theme.Accent).Wrapped().Named("Info_TotalStat_Text");

    public void ShowHeader(StarSlotButton slot, Starburst star, string statLine) => Header.Show(slot, star, statLine);
}
