/*
 * Builds four dialogs over the board and moves the scene between them through one number, mode.
 * SetUpPanels creates the dialogs, and from then on opening, the close buttons and the back key
 * all go through board_control, which shows or hides a dialog and sets mode together. A ticket
 * purchase runs in stages: BuyPack holds the button, Check asks the server whether the pack may be
 * bought, the store step follows an "OK", and Grant then asks for the tickets and adds them to the
 * shown count.
 */
namespace Dorvik.Game;

// The side panels (help, record, chat, ticket packs), the back key and the sound switch.
public sealed partial class paper_manager
{
    public const string SoundOn = "ddakji/on",
        SoundOff = "ddakji/off";

    public const string KeyErrorText = "키값 에러\n이 메세지가 반복되면 제보 바랍니다.\n에러코드 : #BM272";

    public const string DailyOnce = "짱껨뽀 티켓은\n하루에 한 번만 구매 가능합니다.",
        WeeklyOnce = "짱껨뽀 티켓은\n일주일에 한 번만 구매 가능합니다.",
        PackBought = "짱껨뽀 티켓 구매가\n완료되었습니다";

    /// <summary>What the store stand-in asks for the daily and the weekly pack.</summary>
    public const string DailyPrice = "₩3,300",
        WeeklyPrice = "₩33,000";

    /// <summary>
    /// Both packs share co_buy_jjang, so starting one pack's check takes the place of the other's.
    /// The grant is started without a field and isn't replaced by a later check.
    /// </summary>
    private Routine? co_buy_jjang,
        co_history;

    /// <summary>
    /// The dialogs, scroll views and buy buttons are null until SetUpPanels has run, so it must
    /// come before board_control, back_command or a purchase.
    /// </summary>
    public Dialog help_board { get; private set; } = null!;
    public Dialog record_board { get; private set; } = null!;
    public Dialog buy_board { get; private set; } = null!;
    public ScrollView help_scroll { get; private set; } = null!;
    public ScrollView history_scroll { get; private set; } = null!;

    /// <summary>The record of recent results, as the server wrote it.</summary>
    public readonly Label history = new Label("", Theme.Small).Wrapped().AlignLeft().Named("history");

    /// <summary>The buy buttons of the daily and the weekly pack, each held while its check runs.</summary>
    public Button buy_btn { get; private set; } = null!;
    public Button buy_btn2 { get; private set; } = null!;

    /// <summary>
    /// The buttons are made before buy_board because its cards take them as finished nodes, and
    /// Check later reaches the same buttons through the properties to free them.
    /// </summary>
    private void SetUpPanels()
    {
        Lobby.sound_btn.Clicked += sound_on_off;
        help_scroll = new ScrollView(
            new Label(PaperHelp.Text, Theme.Small) { ReadsTags = true }
                .Wrapped()
                .AlignLeft()
                .Anchored(Engine.Anchor.TopEdge, (10, 0))
        ).Named("help_scroll");
        help_board = Panel("help_board", "도움말", ModeHelp, help_scroll.Grow());

        history_scroll = new ScrollView(history.Anchored(Engine.Anchor.TopEdge, (10, 0))).Named("history_scroll");
        record_board = Panel("record_board", "최근 기록", ModeRecord, new Well { history_scroll }.Grow());

        buy_btn = new Button("구매", Tone.Buy, purchase_jjang).Named("buy_btn");
        buy_btn2 = new Button("구매", Tone.Buy, purchase_jjang2).Named("buy_btn2");
        buy_board = Panel(
            "buy_board",
            "짱껨뽀 티켓 구매",
            ModeBuy,
            new Row(gap: 20)
            {
                Pack("일일 티켓", "하루에 한 번", PaperRequests.DailyPack, DailyPrice, buy_btn),
                Pack("주간 티켓", "일주일에 한 번", PaperRequests.WeeklyPack, WeeklyPrice, buy_btn2),
            },
            height: null
        );

        // The ticket number on a card comes from the same constant that Grant adds to
        // jjang_ticket, so a changed pack size changes both.
        static Node Pack(string title, string limit, long tickets, string price, Button buy) =>
            new Plate(Theme.CardPlate)
            {
                new Column(gap: 10, Align.Center)
                {
                    new Label(title, Theme.Heading, Theme.Accent).Outlined(),
                    new Image(Currency.Medal.Icon, 120),
                    new Label($"짱껨뽀 티켓 {tickets:N0}장", Theme.Body),
                    new Label($"{limit} · {price}", Theme.Small, Theme.Muted),
                    buy.Wide(240),
                }.Padded(20),
            }.Grow();
    }

    /// <summary>A side panel, shown in its mode; its close button closes it as the back key does.</summary>
    private Dialog Panel(string name, string title, int shownIn, Node body, float? height = 760)
    {
        // shownIn serves as the mode of the open panel and as the command that closes it: the help
        // panel's ModeHelp has to reach case 5 of board_control, and ModeBuy case 8.
        var panel = new Dialog(title, () => board_control(shownIn), 1200, height);
        panel.Name = name;
        panel.Body.Add(body);
        return Layers.Panels.Put(panel);
    }

    /// <summary>Opens panels 1 to 4 (help, record, chat, packs) and closes them with 5 to 8.</summary>
    public void board_control(int bc)
    {
        // Refuses while a drawn paper is up, opened or not, since a panel would overwrite
        // ModePaper, which OpenPaper and back_command go by. Closing commands are refused too,
        // including those sent after a server reply.
        if (mode == ModePaper)
        {
            alarm_msg_long(UnopenedPaper);
            return;
        }
        Sound("click");
        switch (bc)
        {
            case 1:
                help_board.ShowInFront();
                mode = ModeHelp;
                help_scroll.ScrollToStart();
                break;
            case 2:
                record_board.ShowInFront();
                mode = ModeRecord;
                // Each opening reads the record again; the text of the last read stays until the
                // reply arrives.
                Restart(ref co_history, get_history);
                break;
            case 3:
                chat_board.ShowInFront();
                mode = ModeChat;
                // The field holds the first read, then the poll that this read starts, so one
                // field is enough to stop either.
                Restart(ref co_paper_chat, paper_chat_routine);
                break;
            case 4:
                buy_board.ShowInFront();
                mode = ModeBuy;
                break;
            case 5:
                (help_board.Active, mode) = (false, ModeBoard);
                break;
            case 6:
                (record_board.Active, mode) = (false, ModeBoard);
                break;
            case 7:
                chat_board.Active = false;
                // Hiding the panel ends the poll only after its next wait. The stop also catches a
                // first read still waiting for its reply, which would otherwise go on to start the
                // poll.
                co_paper_chat?.Stop();
                mode = ModeBoard;
                break;
            case 8:
                (buy_board.Active, mode) = (false, ModeBoard);
                break;
        }
    }

    /// <summary>The back key closes the open panel or an opened paper, and never leaves the scene.</summary>
    protected override void OnBack() => back_command();

    /// <summary>
    /// The range test needs the four panel modes to be consecutive numbers, with ModeHelp lowest
    /// and ModeBuy highest. A paper not yet opened stays, and on the bare board the key does
    /// nothing.
    /// </summary>
    public void back_command()
    {
        if (mode is >= ModeHelp and <= ModeBuy)
            board_control(mode);
        else if (mode == ModePaper && opened)
            (item_show.Active, mode) = (false, ModeBoard);
    }

    public void sound_on_off()
    {
        effect.Enabled = !effect.Enabled;
        // The setting is stored the other way round, as a mute mark: 0 when sound is on, 1 when it
        // is off.
        Stage.Settings.Set("paper_sound", effect.Enabled ? 0 : 1);
        Lobby.sound_btn.Icon.Picture = effect.Enabled ? SoundOn : SoundOff;
        Stage.Settings.Save();
    }

    /// <summary>The latest plays of everyone, shown as the server wrote them.</summary>
    public async Routine get_history()
    {
        var reply = await Server.Send(PaperRequests.GetLastLog.With());
        if (reply.Failed)
        {
            alarm_msg(LoadFailed);
            return;
        }
        history.Text = reply.Text;
        history_scroll.ScrollToStart();
    }

    /// <summary>The daily pack's buy button: its check, and on "OK" the store.</summary>
    public void purchase_jjang() => BuyPack(daily: true);

    public void purchase_jjang2() => BuyPack(daily: false);

    /// <summary>
    /// The button is held before the request goes out, so a second tap can't start the same check
    /// again; Check frees it in the branches that handle a known reply.
    /// </summary>
    private void BuyPack(bool daily)
    {
        (daily ? buy_btn : buy_btn2).Interactable = false;
        Restart(ref co_buy_jjang, daily ? buy_jjang_check : buy_jjang_check2);
    }

    public Routine buy_jjang_check() => Check(daily: true);

    public Routine buy_jjang_check2() => Check(daily: false);

    private async Routine Check(bool daily)
    {
        var button = daily ? buy_btn : buy_btn2;
        var reply = await Server.Send((daily ? PaperRequests.JJangCheck : PaperRequests.JJangCheck2).With());
        if (reply.Failed)
        {
            alarm_msg(LoadFailed);
            button.Interactable = true;
        }
        else if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            button.Interactable = true;
        }
        else if (reply.Is(Words.KeyError))
        {
            alarm_msg_long(KeyErrorText);
            EndVisit(WrongKey);
            button.Interactable = true;
        }
        else if (reply.Is(PaperRequests.Already))
        {
            alarm_msg_long(daily ? DailyOnce : WeeklyOnce);
            button.Interactable = true;
            board_control(8);
        }
        else if (reply.Is(Words.Ok))
        {
            // Freed before the store step, so the button doesn't depend on how the purchase ends.
            button.Interactable = true;
            Purchase(
                daily ? "짱껨뽀 티켓 일일 패키지" : "짱껨뽀 티켓 주간 패키지",
                daily ? DailyPrice : WeeklyPrice,
                () =>
                {
                    // Set before the grant starts, because the weekly request reads the product id
                    // as its first step. The daily request carries none.
                    Run.purchasedProductID = daily ? PaperRequests.DailyProduct : PaperRequests.WeeklyProduct;
                    Start(daily ? buy_jjang_routine() : buy_jjang_routine2());
                },
                Currency.Medal.Icon
            );
        }
        // Any other answer keeps the button held until the scene is entered again.
    }

    /// <summary>The grant of a bought daily pack.</summary>
    public Routine buy_jjang_routine() => Grant(daily: true);

    public Routine buy_jjang_routine2() => Grant(daily: false);

    private async Routine Grant(bool daily)
    {
        var request = daily ? PaperRequests.JJangBuy.With() : PaperRequests.JJangBuy2.With(Run.purchasedProductID);
        loading(1);
        var reply = await Server.Send(request);
        // Stands before the branches so that every outcome, a failed reply included, passes it.
        loading(2);
        if (reply.Failed)
            alarm_msg(LoadFailed);
        else if (reply.Is(Words.OtherLogin))
            OTHER_LOGIN();
        else if (reply.Is(Words.KeyError))
        {
            alarm_msg_long(KeyErrorText);
            EndVisit(WrongKey);
        }
        else if (reply.Is(PaperRequests.Already))
        {
            alarm_msg_long(daily ? DailyOnce : WeeklyOnce);
            board_control(8);
        }
        else if (reply.Is(Words.Ok))
        {
            alarm_msg_long(PackBought);
            // Cleared once the tickets are granted; after any other reply the id stays set.
            Run.purchasedProductID = "";
            // Counted here without asking the server again; get_paperdata_first replaces the
            // number with the server's when it next runs.
            jjang_ticket += daily ? PaperRequests.DailyPack : PaperRequests.WeeklyPack;
            ShowTickets();
            // Closes the pack panel by the same path as its close button, so the click sounds and
            // mode returns to ModeBoard.
            board_control(8);
        }
    }
}
