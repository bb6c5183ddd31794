namespace Dorvik.Game;

/// <summary>
/// The tarot draw: the player buys pigs with bit coins and cubes, spends 1, 10 or 100 of them to open a turn, watches
/// the shaman dance with the pig and picks one of 13 face-down cards. The server tells the card, its amount and the
/// multiplier of the run it ends, and mails the prize; the scene keeps the day's last three cards, the turns played and
/// the sums won by kind. Its features each add their part of this class.
/// </summary>
[SceneName(SceneName)]
public sealed partial class tarot_manager : SideScene
{
    public const string SceneName = "tarot";

    public const string Asleep = ClosedForEarlyBackup,
        Resetting = "새벽 4시50분~5시10분까지는 뽑은 카드 초기화 작업으로 이용이 불가능 합니다.",
        SameAccount =
            "동일 계정으로 참여중입니다.\n잠시 후 재접속 바랍니다.\n비정상 종료시 최대 1분정도 소요될 수 있습니다.",
        AbnormalPlay =
            "비정상적인 플레이가 감지되었습니다..\n잠시 후 재접속 바랍니다.\n비정상 종료시 최대 1분정도 소요될 수 있습니다.";

    /// <summary>The script's word for its maintenance.</summary>
    public const string ServerDown = "SERVERDOWN";

    public tarot_manager(GameRun run)
        : base(run, SideFrame.Tarot)
    {
        Board = Layers.Board.Add(new TarotBoard(this));
        history_sum_board = Layers.Panels.Put(new TarotSums(() => close_cr_panel()));
        pig_panel = Layers.Panels.Put(new TarotPigShop(Buy_Pig, () => close_cr_panel()));
        help_panel = Layers.Popups.Put(
            new SceneNotice("타로 도움말", () => close_cr_panel(), scrolls: true).Named("help_panel")
        );
        exit_asking_panel = Layers.Popups.Put(
            new ConfirmDialog(
                "나가기",
                "본국으로 돌아가시겠습니까?",
                exit_tarot,
                () => close_cr_panel(),
                "나가기"
            ).Named("exit_asking_panel")
        );
        underconstruction_panel = Layers.Covers.Put(new ServiceNotice(scene_restart, exit_game));
        underconstruction_panel.notice.Text = "점검 중입니다.\n잠시 후 다시 접속해 주세요.";
        black_cover = Layers.Covers.Put(new TarotCover(scene_restart, exit_game));
        black_cover.Active = true;
    }

    public TarotBoard Board { get; }
    public TarotSums history_sum_board { get; }
    public TarotPigShop pig_panel { get; }
    public SceneNotice help_panel { get; }
    public ConfirmDialog exit_asking_panel { get; }
    public ServiceNotice underconstruction_panel { get; }

    /// <summary>Hides the scene until its data has come in; a load that failed offers the restart here.</summary>
    public TarotCover black_cover { get; }

    /// <summary>The farewell of another login and of a refused key.</summary>
    public TakeoverNotice other_login_panel => Takeover;

    /// <summary>What the back key closes.</summary>
    public int mode { get; set; }

    public const int ModeBoard = 0,
        ModeSums = 1,
        ModeHelp = 2,
        ModeShop = 3,
        ModeAsking = -1,
        ModeStopped = -2;

    public BigInt pig_ticket { get; set; }
    public BigInt cube { get; set; }
    public BigInt bit { get; set; }

    /// <summary>The day's window of card kinds as the server keeps it, oldest first; the board shows entries 2 to 4.</summary>
    public int[] history_card { get; private set; } = new int[TarotRequests.Window];

    /// <summary>Sums won by card kind 1 to 9 since the scene opened or the day's first draw.</summary>
    public BigInt[] reward_sum { get; } = new BigInt[10];

    /// <summary>Turns opened since the scene opened or the day's first draw.</summary>
    public int history_seq { get; set; }

    public SoundSource bgm => field ??= new(Stage);

    /// <summary>Idle music, dance music, the stop, the bell (also a music), the pig's cry.</summary>
    public static readonly string[] clip = ["tarot/idle", "tarot/dance", "tarot/stop", "tarot/bell", "tarot/pig_cry"];

    private Routine? Get_MyData;

    protected override void OnStart()
    {
        if (Stage.Settings.GetInt("effect") == 1)
        {
            effect.Enabled = bgm.Enabled = false;
            Board.img_sound.Picture = SoundOff;
        }
        shaman_move(0);
        history_seq = 0;
        for (var kind = 1; kind <= 9; kind++)
            reward_sum[kind] = 0;
        Get_TarotData();
    }

    public static readonly string SoundOn = "ddakji/on",
        SoundOff = "ddakji/off";

    public void Get_TarotData() => Restart(ref Get_MyData, GetExorcismData);

    private async Routine GetExorcismData()
    {
        loading(1);
        var reply = await Server.Send(TarotRequests.GetExorcismData);
        loading(2);
        if (reply.Failed)
        {
            LoadFailed();
            return;
        }
        if (CommonWords(reply))
        {
            // The closed windows leave the scene covered too, with its way on.
            if (reply.Is(Words.Sleep, Words.Sleep2))
                StayCovered();
            return;
        }
        if (!reply.TryParse(TarotData.Read, out var data))
        {
            LoadFailed();
            return;
        }
        (pig_ticket, cube, bit) = (data.Pigs, data.Cube, data.Bit);
        history_card = data.Window;
        black_cover.Active = false;
        initial_set();
    }

    /// <summary>
    /// The scene cannot show what the server holds: it is covered, also when it was loading again after a lost draw,
    /// and the back key waits while the cover offers the restart.
    /// </summary>
    private void LoadFailed()
    {
        alarm_msg_long(RequestFailed);
        StayCovered();
    }

    private void StayCovered()
    {
        mode = ModeStopped;
        black_cover.Active = true;
        black_cover.OfferRestart();
    }

    /// <summary>
    /// Sends a purchase or a draw with the spinner up. A lost reply or a closed server is told and undone by
    /// <paramref name="undo"/>, so that the player can try again; null for those and for the answers of
    /// <see cref="CommonWords"/>.
    /// </summary>
    private async Routine<Reply?> Request(Request request, Action undo)
    {
        loading(1);
        var reply = await Server.Send(request);
        loading(2);
        if (reply.Failed || reply.Is(Words.Sleep, Words.Sleep2))
        {
            alarm_msg_long(
                reply.Failed ? RequestFailed
                : reply.Is(Words.Sleep) ? Asleep
                : Resetting
            );
            undo();
            return null;
        }
        return CommonWords(reply) ? null : reply;
    }

    /// <summary>
    /// What every request of the scene answers alike: the closed windows, another login, a refused key and the
    /// maintenance. True when the reply was one of them.
    /// </summary>
    private bool CommonWords(Reply reply)
    {
        if (reply.Is(Words.Sleep))
            alarm_msg_long(Asleep);
        else if (reply.Is(Words.Sleep2))
            alarm_msg_long(Resetting);
        else if (reply.Is(Words.OtherLogin, ""))
            OTHER_LOGIN();
        else if (reply.Is(Words.KeyError))
            ABNORMAL_PLAY();
        else if (reply.Is(ServerDown))
            under_construction();
        else
            return false;
        return true;
    }

    /// <summary>Shows the pigs, bit coins and cubes, the turn and the day's last three cards.</summary>
    public void initial_set()
    {
        ShowStocks();
        ShowTurn();
        for (var slot = 1; slot <= 3; slot++)
        {
            var kind = history_card[slot + 1];
            var view = Board.history_board[slot - 1];
            if (kind < 1)
            {
                view.Card.Color = Color.White.WithAlpha(0.8f);
                continue;
            }
            view.Show(kind, RunLabel(slot + 1), Color.White);
        }
    }

    public void ShowStocks()
    {
        Board.t_pig_ticket.Text = pig_panel.t_pig.Text = GameUtil.num_show(pig_ticket);
        pig_panel.t_bit.Text = GameUtil.num_show(bit);
        pig_panel.t_cube.Text = GameUtil.num_show(cube);
    }

    public void ShowTurn() => Board.t_history_seq.Text = "( " + history_seq + "회차 )";

    /// <summary>The label of a window entry: "x3" when the two before it are of its kind, "x2" for the one before.</summary>
    public string RunLabel(int entry)
    {
        var kind = history_card[entry];
        if (entry >= 1 && history_card[entry - 1] == kind)
            return entry >= 2 && history_card[entry - 2] == kind ? "x3" : "x2";
        return "";
    }

    public static string card_name(int code) => TarotCards.Of(code)?.Name ?? "";

    public static string card_tale(int code) => TarotCards.Of(code)?.Unit ?? "";

    /// <summary>The sums board, the help and the pig shop; the last two wait while a draw runs.</summary>
    public void menu_order(int mc)
    {
        switch (mc)
        {
            case 1:
                history_sum_board.Show(reward_sum);
                mode = ModeSums;
                break;
            case 2 when card_opening:
                alarm_msg("게임 진행 중에는 이용이 불가합니다.");
                break;
            case 2:
                help_panel.Open(TarotHelp.Text);
                mode = ModeHelp;
                break;
            case 3 when card_opening:
                alarm_msg("게임 진행 중에는 구매가 불가합니다.");
                break;
            case 3:
                ShowStocks();
                pig_panel.ShowInFront();
                mode = ModeShop;
                break;
        }
    }

    /// <summary>The back key and the panels' close buttons: closes what is open, or asks about leaving.</summary>
    public void close_cr_panel()
    {
        switch (mode)
        {
            case ModeBoard when card_opening:
                alarm_msg("카드 선택이 진행 중입니다.");
                break;
            case ModeBoard:
                exit_asking_panel.ShowInFront();
                mode = ModeAsking;
                break;
            case ModeSums:
                history_sum_board.Active = false;
                mode = ModeBoard;
                break;
            case ModeHelp:
                help_panel.Active = false;
                mode = ModeBoard;
                break;
            case ModeShop:
                pig_panel.Active = false;
                mode = ModeBoard;
                break;
            case ModeAsking:
                exit_asking_panel.Active = false;
                mode = ModeBoard;
                break;
        }
    }

    protected override void OnBack() => close_cr_panel();

    /// <summary>Switches the effects and the music together, for this visit only.</summary>
    public void sound_on_off()
    {
        if (effect.Enabled)
        {
            effect.Enabled = bgm.Enabled = false;
            Board.img_sound.Picture = SoundOff;
            return;
        }
        effect.Enabled = bgm.Enabled = true;
        Board.img_sound.Picture = SoundOn;
        if (!card_opening)
            bgm.Loop(clip[0]);
    }

    /// <summary>Home behind the moon, also during a draw.</summary>
    public void exit_tarot() => Go_Main();

    public void exit_game()
    {
        StopAllRoutines();
        Stage.Quit();
    }

    public void scene_restart() => Delay_Go_Scene();

    public void under_construction()
    {
        underconstruction_panel.ShowInFront();
        mode = ModeStopped;
    }

    /// <summary>Another login: the scene stops, and its farewell counts down and quits.</summary>
    public override void OTHER_LOGIN() => Farewell(SameAccount);

    /// <summary>A refused key: as another login, with its own notice.</summary>
    public void ABNORMAL_PLAY() => Farewell(AbnormalPlay);

    private void Farewell(string notice)
    {
        mode = ModeStopped;
        other_login_panel.Reason.Text = notice;
        base.OTHER_LOGIN();
    }
}
