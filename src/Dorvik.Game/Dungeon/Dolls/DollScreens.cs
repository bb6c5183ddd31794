/*
 * Builds the pop-up dialogs of the doll board: the shop, the option panel, the eleven-candidate
 * roll, and the extraction question and result. Each constructor lays out its widgets once and
 * ties its buttons to methods of the Online_Dungeon_Doll_Script it is given, which run on a press
 * and not while the window is built. The windows keep no game state of their own: labels start
 * blank or with a fixed caption and are exposed as properties, so that other code can write to
 * them. Arrays that go with a numbered item, row or candidate leave entry 0 null, so the number is
 * also the index.
 */
namespace Dorvik.Game;

/// <summary>The ticket shop: six items of bound tickets and the four doll packages of the store.</summary>
public sealed class DollShopWindow : Dialog
{
    public DollShopWindow(Online_Dungeon_Doll_Script dolls)
        : base("인형 소환권 상점", () => dolls.Btn_Doll_Lotto_Shop(2), width: 1500)
    {
        Name = "Doll_Lotto_Shop";
        // Made before the cards, because the loop below puts label n on card n. Entry 0 is null in
        // spite of its non-null type, so code that walks the array must start at 1.
        txt_Doll_Shop = [null!, .. Enumerable.Range(1, 6).Select(n => new Label("", Theme.Small, Theme.Muted))];
        var items = new Grid(3, 14);
        for (var n = 1; n <= 6; n++)
        {
            // A for loop has one variable for all its rounds, and the button's lambda reads it
            // only when pressed. Without this copy each button would ask for item 7, the value
            // that ends the loop.
            var item = n;
            // Only the price and the currency differ between the items; the ticket count on the
            // card is the same for all six. The flag chooses both the currency's name and the
            // button's tone, so the two can't disagree.
            var (price, diamonds) = DollTables.ShopItems[n];
            var card = new Card();
            card.Add(
                new Column(gap: 8, Align.Center)
                {
                    new Row(gap: 8, Align.Center)
                    {
                        new Image("onlinedungeon/ticket_doll2", 56),
                        new Label($"x{DollTables.ShopTickets}", Theme.Body),
                    },
                    txt_Doll_Shop[n],
                    new Button(
                        $"{(diamonds ? "다이아" : "비뜨코인")} {price:N0}",
                        diamonds ? Tone.Buy : Tone.Craft,
                        () => dolls.Btn_Shop(item)
                    )
                        .Named($"Btn_Shop{n}")
                        .Wide(300),
                }
            );
            items.Add(card);
        }
        Body.Add(items);
        // Five entries, so that packages 3 and 4 find their labels at their own numbers; 0 to 2
        // stay null because packages 1 and 2 have no grant line.
        txt_Doll_Pack_Buy =
        [
            null!,
            null!,
            null!,
            new Label("", Theme.Tiny, Theme.Muted),
            new Label("", Theme.Tiny, Theme.Muted),
        ];
        var packages = new Row(gap: 14, Align.Center);
        for (var n = 1; n <= 4; n++)
        {
            var package = DollTables.Packages[n];
            var card = new Card();
            var column = new Column(gap: 6, Align.Center) { new Label($"인형 패키지 {n}", Theme.Small, Theme.Accent) };
            foreach (var line in Contents(package))
                column.Add(new Label(line, Theme.Tiny));
            // The flag may be set only on packages 3 and 4: for 1 or 2 the entry added here would
            // be null.
            if (package.OncePerAccount)
                column.Add(txt_Doll_Pack_Buy[n]);
            var number = n;
            column.Add(
                new Button("구매", Tone.Confirm, () => dolls.Btn_Doll_Package(number))
                    .Named($"Btn_Doll_Pack{n}")
                    .Wide(200)
            );
            card.Add(column);
            // The fixed size keeps the four cards level, although their contents run to different
            // numbers of lines.
            packages.Add(card.Wide(340).High(340));
        }
        Body.Add(packages);
    }

    /// <summary>
    /// Yields a line for each amount above zero, in a fixed order, so a package without diamonds
    /// shows no diamond line at all. N0 groups the digits by the current culture: 1500 bits read
    /// "비뜨코인 1,500" where the comma is the separator.
    /// </summary>
    private static IEnumerable<string> Contents(DollTables.DollPackage package)
    {
        if (package.PlainTickets > 0)
            yield return $"인형 소환권 {package.PlainTickets:N0}장";
        if (package.BoundTickets > 0)
            yield return $"녹색 소환권 {package.BoundTickets:N0}장";
        if (package.Bits > 0)
            yield return $"비뜨코인 {package.Bits:N0}";
        if (package.Diamonds > 0)
            yield return $"다이아 {package.Diamonds:N0}";
        if (package.Pieces > 0)
            yield return $"M 인형 조각 각 {package.Pieces:N0}개";
    }

    /// <summary>Today's purchases of items 1 to 6, from 1.</summary>
    public Label[] txt_Doll_Shop { get; }

    /// <summary>The grants of packages 3 and 4, at 3 and 4.</summary>
    public Label[] txt_Doll_Pack_Buy { get; }

    /// <summary>
    /// Another name for entry 3 of the array, not a second label: text set through either shows on
    /// the same card.
    /// </summary>
    public Label txt_Doll_Pack_3_Buy => txt_Doll_Pack_Buy[3];

    public Label txt_Doll_Pack_4_Buy => txt_Doll_Pack_Buy[4];
}

/// <summary>The option panel of one doll: its picture and letter, its option rows with their locks, and the two rolls.</summary>
public sealed class DollOptionWindow : Dialog
{
    public DollOptionWindow(Online_Dungeon_Doll_Script dolls)
        : base("인형 옵션", () => dolls.Btn_Doll_Option_Parent(2), width: 1100)
    {
        Name = "Doll_Option_Parent";
        Img_Option_Icon = new BeadCell(null, 140);
        Img_Option_Grade = new Label("", Theme.Heading, Theme.Accent).Named("Img_Option_Grade");
        // The texts and the lock marks must exist before the row loop, which places entry i of
        // both in row i.
        Jerun_Text =
        [
            null!,
            .. Enumerable.Range(1, 6).Select(i => new Label("", Theme.Body).AlignLeft().Named($"Jerun_Text{i}")),
        ];
        Lock_Mark = [null!, .. Enumerable.Range(1, 6).Select(_ => new Image("icon/lock", 40))];
        Option = new Row[7];
        var rows = new Column(gap: 8);
        for (var i = 1; i <= 6; i++)
        {
            // Copied for the lambda as in the shop; otherwise each lock would report row 7.
            var n = i;
            var lockButton = new Button("", Tone.Plain, () => dolls.Btn_Option_Lock(n))
                .Named($"Option_Lock{i}")
                .Sized(64, 56);
            // The button's own label is empty and switched off, since the lock image floating over
            // it serves as its face.
            lockButton.Label.Active = false;
            lockButton.Add(Lock_Mark[i].Floating(Engine.Anchor.Center));
            // Add hands back the row it was given, so the row in the column and the one kept in
            // Option are the same object, and a change to Option[i] shows in the window.
            Option[i] = rows.Add(
                new Row(gap: 14, Align.Center) { lockButton, Jerun_Text[i].Grow() }.Named($"Option{i}")
            );
        }
        Body.Add(
            new Row(gap: 24, Align.Center)
            {
                new Column(gap: 8, Align.Center) { Img_Option_Icon, Img_Option_Grade },
                rows.Grow(),
            }
        );
        img_Option_Check = new Image("icon/check", 40);
        // The window starts with the mark hidden, that is, unchecked; the button itself holds no
        // checked state here.
        img_Option_Check.Active = false;
        var check = new Button("", Tone.Plain, dolls.Btn_Option_Check).Named("Btn_Option_Check").Sized(56, 56);
        check.Label.Active = false;
        check.Add(img_Option_Check.Floating(Engine.Anchor.Center));
        // Both costs start as literal captions that are not read from a table, so a changed cost
        // must be written to these labels as well.
        txt_Need_Jerun_Cube = new Label("100", Theme.Small);
        txt_Need_Jerun_Cube11 = new Label("1000", Theme.Small);
        Roll = RollButton("옵션변경", txt_Need_Jerun_Cube, dolls.Server_DollOption, "Btn_DollOption");
        Roll11 = RollButton("11회 옵션변경", txt_Need_Jerun_Cube11, dolls.Server_DollOption11, "Btn_DollOption11");
        Body.Add(
            new Row(gap: 20, Align.Center)
            {
                check,
                new Label("확인 없이 바로 변경", Theme.Small, Theme.Muted),
                Roll,
                Roll11,
            }
        );
    }

    /// <summary>
    /// Makes a button whose face is a caption above a cube icon and its cost, in place of the
    /// built-in label. The cost label comes from the caller, which keeps it to rewrite the number
    /// later; each button needs a label of its own.
    /// </summary>
    private static Button RollButton(string caption, Label cost, Action roll, string name)
    {
        var button = new Button("", Tone.Buy, roll).Named(name).Sized(300, 96);
        button.Label.Active = false;
        button.Add(
            new Column(gap: 2, Align.Center)
            {
                new Label(caption, Theme.Small),
                new Row(gap: 6, Align.Center) { new Image("onlinedungeon/cube", 32), cost },
            }.Floating(Engine.Anchor.Center)
        );
        return button;
    }

    public BeadCell Img_Option_Icon { get; }

    public Label Img_Option_Grade { get; }

    /// <summary>The six option rows, from 1.</summary>
    public Row[] Option { get; }

    /// <summary>The option lines, from 1.</summary>
    public Label[] Jerun_Text { get; }

    /// <summary>Each row's lock mark, from 1.</summary>
    public Image[] Lock_Mark { get; }

    public Image img_Option_Check { get; }

    public Label txt_Need_Jerun_Cube { get; }

    public Label txt_Need_Jerun_Cube11 { get; }

    public Button Roll { get; }

    public Button Roll11 { get; }
}

/// <summary>The eleven candidates of a doll's options, of which one is applied or none.</summary>
public sealed class DollCandidatesWindow : Dialog
{
    /// <summary>
    /// NotChosen is also the colour that each candidate's frame is built with, so a new window
    /// starts without a visible choice.
    /// </summary>
    public static readonly Color NotChosen = new(0.121f, 0.152f, 0.192f),
        Chosen = new(0.41f, 0.52f, 0.7f),
        Shown = new(0.121f, 0.18f, 0.254f);

    /// <summary>
    /// Base gets no action here, unlike in the other dialogs of this group; the leave button calls
    /// Btn_Close_Option_11times instead.
    /// </summary>
    public DollCandidatesWindow(Online_Dungeon_Doll_Script dolls)
        : base("11회 옵션변경", width: 1700)
    {
        Name = "Option_11times";
        // The two levels count differently: candidates from 1 to 11, but their lines from 0 to 5.
        // The third line of candidate 2 is Jerun11_Text[2][2].
        Jerun11_Text = new Label[12][];
        Frames = new Plate[12];
        var grid = new Grid(4, 12);
        for (var p = 1; p <= 11; p++)
        {
            var candidate = p;
            Jerun11_Text[p] = [.. Enumerable.Range(0, 6).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
            // The lines of candidate p have to be made first, as they are passed in to be placed
            // on the card. The out argument writes the card's frame straight into Frames[p].
            var card = CandidatesWindow.Candidate(
                p,
                () => dolls.Btn_Doll_Sel_Jerun(candidate),
                $"Jerun_11_Cover{p}",
                230,
                NotChosen,
                Jerun11_Text[p],
                out Frames[p]
            );
            grid.Add(card);
        }
        // Counted from 0 like a candidate's lines, so the same index compares the same option.
        NowJerun_Text = [.. Enumerable.Range(0, 6).Select(_ => new Label("", Theme.Tiny))];
        Body.Add(CandidatesWindow.NowCard(NowJerun_Text));
        Body.Add(grid);
        _Bottom_Btn1 = new Button("다시뽑기", Tone.Buy, dolls.Btn_Doll_Jerun11_Retry_Popup).Named(
            "Btn_Doll_Jerun11_Retry_Popup"
        );
        _Bottom_Btn2 = new Button("나가기", Tone.Plain, dolls.Btn_Close_Option_11times).Named(
            "Btn_Close_Option_11times"
        );
        _Bottom_Btn3 = new Button("적용", Tone.Confirm, dolls.Btn_Doll_GoJerun11_Excute).Named(
            "Btn_Doll_GoJerun11_Excute"
        );
        AddButtons(_Bottom_Btn1, _Bottom_Btn2, _Bottom_Btn3);
    }

    /// <summary>By candidate from 1, its six option lines.</summary>
    public Label[][] Jerun11_Text { get; }

    /// <summary>By candidate from 1, the frame that shows the choice.</summary>
    public Plate[] Frames { get; }

    /// <summary>The doll's options as they are, for comparison.</summary>
    public Label[] NowJerun_Text { get; }

    public Button _Bottom_Btn1 { get; }
    public Button _Bottom_Btn2 { get; }
    public Button _Bottom_Btn3 { get; }

    /// <summary>
    /// Builds a new sequence at each read, over the same three buttons, for code that treats them
    /// together.
    /// </summary>
    public IEnumerable<Button> BottomButtons => [_Bottom_Btn1, _Bottom_Btn2, _Bottom_Btn3];
}

/// <summary>The question before an L doll's copies are extracted.</summary>
public sealed class DollExtractionQuestion : Dialog
{
    public DollExtractionQuestion(Online_Dungeon_Doll_Script dolls)
        : base("인형추출", dolls.M_Doll_Decom_Popup_Exit, width: 1000)
    {
        Name = "M_Doll_Decom_Popup";
        // The text is blank until it is set through Question, so that has to happen before the
        // window is shown.
        Question = AddText().Named("M_Doll_Decom_Text");
        // Cancelling uses the same handler that base was given, so both ways end alike; only the
        // second button starts the extraction.
        AddButtons(
            new Button("취소", Tone.Plain, dolls.M_Doll_Decom_Popup_Exit).Named("Btn_M_Doll_Decom_Cancel"),
            new Button("추출", Tone.Danger, dolls.SetDoll_Decom).Named("Btn_M_Doll_Decom_Ok")
        );
    }

    public Label Question { get; }
}

/// <summary>What an extraction gave: the awakened doll's picture and the pieces.</summary>
public sealed class DollExtractionResult : Dialog
{
    public DollExtractionResult(Online_Dungeon_Doll_Script dolls)
        : base("추출 결과", dolls.M_Doll_Decom_ResPopup_Exit, width: 900)
    {
        Name = "M_Doll_Decom_ResPopup";
        // The cell is created without a picture and the text below it blank, so both must be
        // filled for each extraction, or the window would still show the previous one.
        Picture = Body.Add(new BeadCell(null, 150));
        Result = AddText().Named("M_Doll_Decom_Result");
        AddButtons(new Button("확인", Tone.Confirm, dolls.M_Doll_Decom_ResPopup_Exit).Named("Btn_M_Doll_Decom_Close"));
    }

    public BeadCell Picture { get; }

    public Label Result { get; }
}
