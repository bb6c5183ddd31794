namespace Dorvik.Game;

/// <summary>
/// The paper scene's screen: the board of papers on the left; on the right the tickets, the type tabs of the two
/// boards, the period with its countdown, the chosen paper with its price and the open button, the grade and prize
/// lists, and the buttons of the four panels. The cover over the tabs and panels lies under the exit.
/// </summary>
public sealed class PaperLobby : Node
{
    /// <summary>
    /// The size of the grade and prize lists: small enough that thirteen lines and the prize list's last, empty one fit
    /// their plates unshrunk, so that both lists keep one line height and each grade stands level with its prize.
    /// </summary>
    public const float ListSize = 21;

    /// <summary>The tabs in their order on the screen: board 2's types, then board 1's.</summary>
    public static readonly (int Board, int Type)[] Tabs =
    [
        .. new[] { 1, 2, 3, 4, 10, 11, 12 }.Select(type => (2, type)),
        .. new[] { 5, 6, 7, 8, 9 }.Select(type => (1, type)),
    ];

    public PaperLobby(paper_manager gm, PaperGrid grid)
    {
        (Name, Anchor) = ("paper_lobby", Engine.Anchor.Fill);
        bg =
        [
            new Image("paper/board") { Stretches = true }.Named("bg0"),
            new Plate(new PlateStyle(Color.White, 22) { Outline = Theme.Ink, OutlineWidth = 5 }).Named("bg1"),
            new Plate(new PlateStyle(Color.White, 22) { Outline = Theme.Ink, OutlineWidth = 5 }).Named("bg2"),
            new Plate(new PlateStyle(Color.White, 26) { Outline = Theme.Ink, OutlineWidth = 6 }).Named("bg3"),
            new Image("buildings/bg12") { Stretches = true }.Named("bg4"),
        ];

        var board = new Node
        {
            bg[0].Anchored(Engine.Anchor.Fill),
            grid.Sized(PaperGrid.Side, PaperGrid.Side).Anchored(Engine.Anchor.Center),
        }
            .Named("paper_board")
            .Sized(1010, 1010)
            .Anchored(Engine.Anchor.Left, (30, 0));

        TabButtons = [.. Tabs.Select(tab => new Button(
                    $"{tab.Type}번",
                    Tone.Plain,
                    () =>
                    {
                        if (tab.Board == 1)
                            gm.paper_mode(tab.Type);
                        else
                            gm.paper_mode2(tab.Type);
                    }
                ).Named($"tab_{tab.Board}_{tab.Type}").High(76))];
        var tabs = new Node
        {
            bg[3].Anchored(Engine.Anchor.Fill),
            new Column(gap: 8) { TabRow("무료 가능", TabButtons[..7]), TabRow("유료 전용", TabButtons[7..]) }.Padded(
                (16, 12)
            ),
        }.Named("paper_tabs");

        open_paper = new Button("종이 열기", Tone.Buy, () => gm.OpenButton(1)).Named("open_paper").Sized(260, 96);
        open_paper2 = new Button("종이 열기", Tone.Buy, () => gm.OpenButton(2)).Named("open_paper2").Sized(260, 96);
        var ticket = new Row(gap: 6, Align.Center) { new Image(Currency.Medal.Icon, 54), ticket_need.Wide(170) };
        var play = new Plate(Theme.CardPlate)
        {
            new Column(gap: 6)
            {
                new Row(gap: 12, Align.Center) { session_now, PlayTools, new Spacer(), left_times },
                new Row(gap: 12, Align.Center) { pick_num.Wide(160), ticket, new Spacer(), open_paper, open_paper2 },
            }.Padded((20, 12)),
        }.Named("paper_play");

        var lists = new Row(gap: 12)
        {
            ListPlate(bg[1], "등급", rank_list).Wide(250),
            ListPlate(bg[2], "상품", reward_list).Grow(),
        }.High(440);

        var menu = new Row(gap: 12)
        {
            MenuButton("help_btn", "도움말", 1),
            MenuButton("record_btn", "기록", 2),
            MenuButton("chat_btn", "채팅", 3),
            MenuButton("buy_btn_open", "티켓 구매", 4),
        };

        var top = new Row(gap: 12, Align.Center)
        {
            new Label("종이뽑기", Theme.Title, Theme.Accent).Outlined(),
            new Spacer(),
            Pill("짱껨뽀", ticket_own),
            Pill("무료", Freeticket_own),
            sound_btn,
        }.High(80);

        var side = new Column(gap: 14) { top, tabs, play, lists, menu }.Anchored(
            Engine.Anchor.Fill,
            (1064, 24, 130, 24)
        );

        black_panel = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.78f)))
        {
            new Label("불러오는 중...", Theme.Heading, Theme.Muted).Anchored(Engine.Anchor.Center),
        }
            .Named("black_panel")
            .Anchored(Engine.Anchor.Fill);
        black_panel.CatchesPointer = true;

        exit_btn = Button.Square("exit_btn", "icon/close", gm.quit_paper_scene, Tone.Danger);
        var dim = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.55f))).Anchored(Engine.Anchor.Fill);
        this.Holding(
            bg[4].Anchored(Engine.Anchor.Fill),
            dim,
            board,
            side,
            black_panel,
            exit_btn.Anchored(Engine.Anchor.TopRight, (0, 24, 30, 0))
        );

        // Both rows keep the columns of the longer one.
        Node TabRow(string caption, Button[] buttons) =>
            new Row(gap: 6, Align.Center)
            {
                new Label(caption, Theme.Small, Theme.Ink).Wide(104),
                new Grid(columns: 7, gap: 6).Holding(buttons).Grow(),
            };

        Button MenuButton(string name, string caption, int panel) =>
            new Button(caption, Tone.Plain, () => gm.board_control(panel)).Named(name).Grow();
    }

    // The plates fill the lists' row and the lists hang from their tops: the prize list's empty last line then only
    // adds room below.
    private static Node ListPlate(Graphic plate, string title, Label list) =>
        new Node
        {
            plate.Anchored(Engine.Anchor.Fill),
            new Column(gap: 6) { new Label(title, Theme.Small, Theme.Ink), list.Anchored(Engine.Anchor.Across) }.Padded(
                (12, 12)
            ),
        }.Anchored(Engine.Anchor.Fill);

    private static Node Pill(string caption, Label amount) =>
        new Plate(Theme.Ink.WithAlpha(0.85f), radius: 40)
        {
            new Row(gap: 8, Align.Center)
            {
                new Image(Currency.Medal.Icon, 52),
                new Label(caption, Theme.Tiny, Theme.Muted),
                amount.Grow(),
            }.Padded((8, 0, 20, 0)),
        }.Sized(236, 62);

    /// <summary>
    /// The five backgrounds: 0 the board's frame, 1 and 2 the lists, 3 the tabs, 4 the scene's backdrop. The first four
    /// take the colours of the paper type on show.
    /// </summary>
    public Graphic[] bg { get; }

    public Button[] TabButtons { get; }

    /// <summary>The open buttons of board 1 and board 2; the one of the board on show is shown.</summary>
    public Button open_paper { get; }
    public Button open_paper2 { get; }

    /// <summary>Room beside the period for the play's own switches.</summary>
    public Row PlayTools { get; } = new Row(gap: 8, Align.Center).Named("play_tools");

    public Label ticket_need { get; } = new Label("x 10", Theme.Heading, Theme.Accent).Outlined().Named("ticket_need");
    public Label ticket_own { get; } = new Label("0", 30).AlignRight().Named("ticket_own");
    public Label Freeticket_own { get; } = new Label("0", 30, Theme.Good).AlignRight().Named("Freeticket_own");
    public Label reward_list { get; } = new Label("", ListSize, Theme.Ink).Named("reward_list");
    public Label rank_list { get; } = new Label("", ListSize, Theme.Ink).Named("rank_list");
    public Label pick_num { get; } = new Label("", Theme.Body, Theme.Accent).Outlined().Named("pick_num");
    public Label session_now { get; } = new Label("", Theme.Small, Theme.Muted).Named("session_now");
    public Label left_times { get; } = new Label("", Theme.Small).Named("left_times");

    /// <summary>The sound switch's picture.</summary>
    public Button sound_btn { get; } = Button.Square("sound_btn", "ddakji/on", null);

    public Node black_panel { get; }
    public Button exit_btn { get; }

    /// <summary>Marks the tab of the type on show and shows the open button of its board.</summary>
    public void ShowType(int board, int type)
    {
        foreach (var (i, (tabBoard, tabType)) in Tabs.Index())
            TabButtons[i].Tone = tabType == type && tabBoard == board ? Tone.Buy : Tone.Plain;
        open_paper.Active = board == 1;
        open_paper2.Active = board == 2;
    }

    /// <summary>The colours of a type's list: the frame, the two lists and the tabs.</summary>
    public void Paint(PaperList list)
    {
        var (frame, light, dark) = Palette(list);
        (bg[0].Color, bg[1].Color, bg[2].Color, bg[3].Color) = (frame, light, light, dark);
    }

    /// <summary>The types of lists A and D are gold, of B and E red, of C blue.</summary>
    public static (Color Frame, Color Light, Color Dark) Palette(PaperList list) =>
        list == PaperList.A || list == PaperList.D ? (new(0.95f, 0.77f, 0, 1), Color.Hex(0xE6D64C), Color.Hex(0xCEA500))
        : list == PaperList.B || list == PaperList.E ? (new(1, 0.4f, 0, 1), Color.Hex(0xF2B0B0), Color.Hex(0xDF5740))
        : (new(0.3f, 0.5f, 1, 1), Color.Hex(0xB7CEE8), Color.Hex(0x548BD8));
}
