namespace Dorvik.Game;

/// <summary>
/// The paper lottery: one board of 400 folded papers per paper type and day. The player picks a paper, pays tickets
/// and the server tells which of 13 grades it held; the grade's name and prize depend on the type on show, and the
/// prize goes to the mailbox. Two boards of types are played through their own requests; the scene opens on board 2,
/// type 1, and the main scene reloads the whole record when the player goes home.
/// </summary>
[SceneName(SceneName)]
public sealed partial class paper_manager : SideScene
{
    public const string SceneName = "paper";

    public paper_manager(GameRun run)
        : base(run, SideFrame.Paper)
    {
        Lobby = new PaperLobby(this, gacha_board);
        Layers.Board.Add(Lobby);
        Layers.Panels.Add(item_show);
        SetUpFeatures();
    }

    /// <summary>Each feature of the scene adds its panels and buttons here.</summary>
    private void SetUpFeatures()
    {
        SetUpPanels();
        SetUpChat();
        SetUpPlay();
    }

    /// <summary>The picking and opening of papers adds its marker, result view and switches.</summary>
    partial void SetUpPlay();

    /// <summary>The play's part of the entry, first of all: its stored switches.</summary>
    partial void StartPlay();

    /// <summary>The open button of board 1 or 2, whichever the type on show is played on.</summary>
    public void OpenButton(int board) => OpenPaper(board);

    partial void OpenPaper(int board);

    public PaperLobby Lobby { get; }

    /// <summary>What the scene is doing, which the tabs, the panels' buttons and the back key read.</summary>
    public int mode { get; set; }

    public const int ModeBoard = 0,
        ModeHelp = 5,
        ModeRecord = 6,
        ModeChat = 7,
        ModeBuy = 8,
        ModePaper = 11,
        ModeGone = -1;

    /// <summary>The paper type on show; 0 before the first choice.</summary>
    public int paper_type { get; set; }

    /// <summary>The board that the type on show is played on: 1 or 2.</summary>
    public int paper_board { get; private set; }

    /// <summary>The chosen cell, 1 to 400; 0 for none.</summary>
    public int picked_paper { get; set; }

    /// <summary>The 400 papers of the type on show.</summary>
    public PaperGrid gacha_board { get; } = new();

    /// <summary>The place of an opened paper's result, over the board.</summary>
    public Node item_show { get; } =
        new Node
        {
            Name = "item_show",
            Anchor = Engine.Anchor.Fill,
            Active = false,
        };

    /// <summary>Whether a drawn paper on show has been opened.</summary>
    public bool opened { get; set; }

    // The player's tickets and the period's plays, which the prices follow.
    public long jjang_ticket { get; set; }
    public long Free { get; set; }
    public long free_ticket { get; private set; }
    public long free_ticket2 { get; private set; }

    /// <summary>Plays of the period at the 10-ticket step: board 1, and board 2's types 1 to 4.</summary>
    public int play_times { get; set; }

    /// <summary>Plays of the period at the 1,000-ticket step: board 2's types 10 to 12.</summary>
    public int play_times2 { get; set; }

    public int session { get; private set; }
    public int left_sec { get; private set; }

    public Label ticket_need => Lobby.ticket_need;
    public Label ticket_own => Lobby.ticket_own;
    public Label Freeticket_own => Lobby.Freeticket_own;
    public Label pick_num => Lobby.pick_num;
    public Node black_panel => Lobby.black_panel;

    /// <summary>The grade names and prizes of the type on show; null for a type that its board lacks.</summary>
    public PaperList? ShownList => PaperList.Of(paper_board, paper_type);

    /// <summary>The price of the next play of the type on show.</summary>
    public long Price => PaperList.Price(paper_board, paper_type, play_times, play_times2);

    public void ShowPrice() => ticket_need.Text = $"x {Price}";

    public void ShowTickets() => (ticket_own.Text, Freeticket_own.Text) = ($"{jjang_ticket}", $"{Free}");

    /// <summary>Plays an effect, unless the player has switched them off.</summary>
    public void Sound(string clip)
    {
        if (effect.Enabled)
            effect.Play($"clip/{clip}");
    }

    protected override void OnStart()
    {
        StartPlay();
        if (Stage.Settings.GetInt("paper_sound") == 1)
        {
            effect.Enabled = false;
            Lobby.sound_btn.Icon.Picture = SoundOff;
        }
        paper_mode2(1);
        play_co_paperdata_first();
        Run.christmas_off_from_other_scene = true;
    }

    /// <summary>Shows paper type <paramref name="pc"/> of board 1.</summary>
    public void paper_mode(int pc) => ShowPaperType(1, pc);

    /// <summary>Shows paper type <paramref name="pc"/> of board 2.</summary>
    public void paper_mode2(int pc) => ShowPaperType(2, pc);

    /// <summary>Only the type's number is compared, so each number stands on one board's tabs alone.</summary>
    private void ShowPaperType(int board, int pc)
    {
        if (pc == paper_type)
            return;
        if (mode == ModePaper)
        {
            alarm_msg_long(UnopenedPaper);
            return;
        }
        (paper_type, paper_board) = (pc, board);
        Sound("click");
        Lobby.ShowType(board, pc);
        if (ShownList is { } list)
        {
            Lobby.Paint(list);
            Lobby.reward_list.Text = list.PrizeLines;
            ShowPrice();
        }
        pick_num.Text = "";
        if (board == 1)
        {
            set_rank_show();
            play_co_paperdata();
        }
        else
        {
            set_rank_show2();
            play_co_paperdata2();
        }
    }

    public const string UnopenedPaper = "오픈되지 않은 종이가 있습니다";

    public void set_rank_show() => ShowRanks(1);

    public void set_rank_show2() => ShowRanks(2);

    private void ShowRanks(int board) =>
        Lobby.rank_list.Text = string.Join('\n', Enumerable.Range(1, PaperRequests.Grades).Select(g => Rank(board, g)));

    /// <summary>The name of a grade of board 1's type on show; "" outside 1 to 13 or the board.</summary>
    public string rank_string(int rank) => Rank(1, rank);

    public string rank_string2(int rank) => Rank(2, rank);

    private string Rank(int board, int rank) => PaperList.Of(board, paper_type)?.Name(rank) ?? "";

    /// <summary>Another login ends the visit, whatever the scene was doing.</summary>
    public override void OTHER_LOGIN()
    {
        mode = ModeGone;
        base.OTHER_LOGIN();
    }

    /// <summary>Ends the visit as another login does, with the farewell telling why.</summary>
    public void EndVisit(string reason)
    {
        Takeover.Reason.Text = reason;
        OTHER_LOGIN();
    }

    public const string LostServer = "서버에서 데이터를 불러오지 못했습니다.",
        WrongKey = "요청의 키값이 맞지 않습니다.";

    /// <summary>The exit, in any state of the scene: home behind the moon.</summary>
    public void quit_paper_scene() => Go_Main();
}
