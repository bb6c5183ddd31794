/*
 * Builds the option window of the selected bead once, hidden, with its texts empty. The
 * constructor lays out eight option rows, the bank, the totals and the tools, and wires the
 * buttons to the manager or to the option script. A row's buttons hand over its index from 0, the
 * same index that finds its texts in Jerun_Text. No bead is read here: whoever shows one writes
 * into the exposed labels and cells and switches the row covers.
 */
namespace Dorvik.Game;

/// <summary>
/// The selected bead's options: eight lines of three with their buttons, the closed lines covered, the bank, the
/// totals of each kind and the help line.
/// </summary>
public sealed class BeadOptionWindow : Window
{
    public BeadOptionWindow(Online_Dungeon_Manager odm, Online_Dungeon_Jerun_Script jerun)
        : base("구슬 옵션", odm.Btn_Jerun_Popup_Close)
    {
        Name = "Jerun_Panel";
        Active = false;
        // A null click makes the cell not interactable, so it only shows the bead.
        o_item = new BeadCell(null, 140).Named("o_item_image");
        Bank_Text = Texts(3, Theme.Small);
        Jerun_Total_Text = Texts(9, Theme.Tiny);
        // The texts must exist before the loop below, which places Jerun_Text[line] into its row.
        Jerun_Text = [.. Enumerable.Range(0, 8).Select(_ => Texts(3, Theme.Small))];
        Jerun_Lock_Cover = new Node[7];
        var lines = new Column(gap: 6);
        for (var line = 0; line < 8; line++)
        {
            // A for loop has one variable for all its rounds, so a click handler that captured it
            // would see 8 after the loop. The copy keeps the row's own index.
            var pos = line;
            var row = new Card().Padded((14, 4));
            row.Add(
                new Row(gap: 10, Align.Center)
                {
                    new Label($"{line + 1}", Theme.Body, Theme.Accent).Wide(36),
                    new Grid(3, 8).Holding(Jerun_Text[line]).Grow(),
                    new Button("변경", Tone.Craft, () => odm.Btn_Jerun(pos)).Named($"Btn_Jerun{pos}").Sized(104, 56),
                    new Button("11회", Tone.Buy, () => jerun.Btn_Jerun11_Popup(pos))
                        .Named($"Btn_Jerun11_{pos}")
                        .Sized(104, 56),
                    new Button("보관", Tone.Plain, () => odm.Btn_Option_Popup(pos))
                        .Named($"Btn_Option_Popup{pos}")
                        .Sized(104, 56),
                }
            );
            if (line > 0)
            {
                // Fills the whole row, buttons included. The constructor hides no cover, so a row
                // counts as closed until its cover is switched off through Jerun_Lock_Cover.
                var cover = new Plate(Theme.Ink.WithAlpha(0.9f), 22)
                    .Anchored(Engine.Anchor.Fill)
                    .Named($"Jerun_Lock_Cover{line}");
                cover.Add(
                    new Row(gap: 10, Align.Center)
                    {
                        new Image("icon/lock", 40),
                        new Label(
                            $"{BeadGrades.Letter(line + 1)} 등급 이상 구슬에서 열립니다.",
                            Theme.Small,
                            Theme.Muted
                        ),
                    }
                );
                Jerun_Lock_Cover[line - 1] = row.Add(cover);
            }
            lines.Add(row.High(64));
        }
        txt_HelpMsg = new Label("", Theme.Tiny, Theme.Muted).Wrapped().AlignLeft();
        txt_FlexTicket_Count = new Label("", Theme.Tiny).Outlined();

        var bank = new Card();
        bank.Add(
            new Column(gap: 4).Holding([new Label("옵션 보관함", Theme.Small, Theme.Accent).AlignLeft(), .. Bank_Text])
        );
        var totals = new Well().Padded((16, 8));
        var totalRows = new Grid(2, 2);
        // The name kind is an index from 0 here, while option kinds start at 1: index 0 takes the
        // title of kind 1, index 8 that of kind 9.
        foreach (var (kind, total) in Jerun_Total_Text.Index())
        {
            totalRows.Add(new Label(OptionTitles.Plain(kind + 1), Theme.Tiny, Theme.Muted).AlignLeft());
            // Title and total are added in turn because the grid has two columns; anything added
            // between them would shift the pairs. Texts aligns left, so the totals are turned to
            // the right here.
            totalRows.Add(total.AlignRight());
        }
        totals.Add(totalRows);
        var ticket = new Button("프리티켓", Tone.Confirm, jerun.Btn_FlexTicket, "onlinedungeon/flex_big").Named(
            "Btn_FlexTicket"
        );
        // The count is a child of the ticket button and so stays at its lower edge wherever the
        // grid puts it.
        ticket.Add(txt_FlexTicket_Count.Floating(Engine.Anchor.Bottom, 0, -2));
        var tools = new Grid(2, 10)
        {
            new Button("초기화", Tone.Danger, odm.Btn_Option_Reset).Named("Btn_Option_Reset"),
            new Button("일괄저장", Tone.Plain, jerun.Btn_Total_Option_Save).Named("Btn_Total_Option_Save"),
            new Button("플렉스", Tone.Buy, () => jerun.Btn_Option_Flex(3)).Named("Btn_Option_Flex"),
            ticket,
        };
        var side = new Column(gap: 10)
        {
            new Row(gap: 16, Align.Center) { o_item, bank.Grow() },
            totals,
            tools,
        };
        Body.Add(new Row(gap: 20) { side.Wide(560), new Column(gap: 8) { lines, txt_HelpMsg }.Grow() }.Grow());
    }

    private static Label[] Texts(int count, float size) =>
        [.. Enumerable.Range(0, count).Select(_ => new Label("", size).AlignLeft())];

    public BeadCell o_item { get; }

    /// <summary>The three texts of each line 1 to 8, at index 0 to 7.</summary>
    public Label[][] Jerun_Text { get; }

    /// <summary>The covers of lines 2 to 8.</summary>
    public Node[] Jerun_Lock_Cover { get; }

    public Label[] Bank_Text { get; }

    /// <summary>
    /// The total of option kind k is at index k - 1.
    /// </summary>
    public Label[] Jerun_Total_Text { get; }

    public Label txt_HelpMsg { get; }

    public Label txt_FlexTicket_Count { get; }
}
