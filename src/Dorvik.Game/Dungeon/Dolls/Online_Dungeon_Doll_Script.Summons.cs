namespace Dorvik.Game;

// Summoning: the server takes the tickets and draws; the board books every result and spends the same tickets as soon
// as the reply is in, and only then turns the cards on the reveal board of the summon's size.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string ShortOfTickets = "소환티켓이 부족합니다";
    public const string NoTicketMessage = "티켓이 부족합니다. 티켓은 티켓 상점을 통해 획득할 수 있습니다.";

    /// <summary>Cards of a result board are turned in the board's own time; a bulk summon's pages follow so far apart.</summary>
    private const double PageSeconds = 0.25;

    private Routine? co_DollLotto1_Coroutine,
        co_DollLotto11_Coroutine,
        co_DollLotto55_Coroutine,
        co_DollLotto550_Coroutine,
        reveal1,
        reveal11,
        reveal55;

    /// <summary>
    /// Seconds from one card of a single or eleven reveal to the next, and between the combine results. A reveal of 55
    /// or of a bulk summon sets it to a thousandth, and nothing sets it back.
    /// </summary>
    public double next_tt { get; private set; } = 0.1;

    /// <summary>The multiplier of the last bulk summon pressed: 1, 20 or 100.</summary>
    public int _Doll_Lotto550_Count { get; private set; } = 1;

    /// <summary>The page of the bulk reveal under way, 1 to 10.</summary>
    public int _Doll_Lotto_550_Head_Count { get; private set; }

    public int m_Lotto_Tmp_res { get; private set; }
    public int[] m_Lotto10_Tmp_res { get; } = new int[11];
    public int[] m_Lotto55_Tmp_res { get; } = new int[56];
    public int[] m_Lotto550_Tmp_res { get; } = new int[556];

    public RevealBoard gacha_show_1_panel => field ??= SummonBoard(1, "gacha_show_1_panel");
    public RevealBoard gacha_show_11_panel => field ??= SummonBoard(11, "gacha_show_11_panel");
    public RevealBoard gacha_show_55_panel => field ??= SummonBoard(55, "gacha_show_55_panel");

    /// <summary>The result boards built so far, of summons and combines.</summary>
    private readonly List<RevealBoard> resultBoards = [];

    /// <summary>The covers of each summon board's repeat buttons.</summary>
    private readonly Dictionary<RevealBoard, Cover[]> repeatCovers = [];

    /// <summary>Whether a result board of a summon or a combine is open, for the back key.</summary>
    public bool ResultOpen => resultBoards.Any(board => board.Active);

    private RevealBoard SummonBoard(int cards, string name)
    {
        var board = new RevealBoard(cards, close_panel, () => Again(cards), () => Doll_Lotto550(1));
        board.Named(name);
        board.Diamonds.Active = false;
        repeatCovers[board] =
        [
            .. new[] { board.Again, board.More }.Select(button =>
            {
                button.Icon.Picture = DollLottoPanel.TicketIcon;
                return button.Add(new Cover("티켓 부족", stamped: true));
            }),
        ];
        board.Again.Text = $"{cards}회 더 소환";
        board.More.Text = "550회 소환";
        board.More.Named("550more_btn");
        resultBoards.Add(board);
        return odm.Layers.Popups.Put(board);
    }

    private void Again(int cards)
    {
        switch (cards)
        {
            case 1:
                Doll_Lotto1();
                break;
            case 11:
                Doll_Lotto11();
                break;
            default:
                Doll_Lotto55();
                break;
        }
    }

    private RevealBoard BoardOf(DollTables.Summon size) =>
        size.Results switch
        {
            1 => gacha_show_1_panel,
            11 => gacha_show_11_panel,
            _ => gacha_show_55_panel,
        };

    private static Operation OperationOf(DollTables.Summon size) =>
        size.Results switch
        {
            1 => DollRequests.DollLotto1,
            11 => DollRequests.DollLotto11,
            55 => DollRequests.DollLotto55,
            _ => size.Each switch
            {
                20 => DollRequests.DollLotto11000,
                100 => DollRequests.DollLotto55000,
                _ => DollRequests.DollLotto550,
            },
        };

    public void Doll_Lotto1() => Summon(DollTables.One, ref co_DollLotto1_Coroutine);

    public void Doll_Lotto11() => Summon(DollTables.Eleven, ref co_DollLotto11_Coroutine);

    public void Doll_Lotto55() => Summon(DollTables.FiftyFive, ref co_DollLotto55_Coroutine);

    /// <summary>A bulk summon of 550 results, each worth 1, 20 or 100 dolls by its button.</summary>
    public void Doll_Lotto550(int n) => Summon(DollTables.BulkOf(n), ref co_DollLotto550_Coroutine, n);

    private void Summon(DollTables.Summon size, ref Routine? task, int bulk = 0)
    {
        if (!Busy.Press(1))
            return;
        if (bulk != 0)
            _Doll_Lotto550_Count = bulk;
        var board = BoardOf(size);
        var enough =
            size.Tickets == 1
                ? _Doll_Ticket >= 1 || _Doll_Pri_Ticket >= 1
                : (long)_Doll_Ticket + _Doll_Pri_Ticket >= size.Tickets;
        if (!enough)
        {
            alarm_msg(ShortOfTickets);
            board.Active = false;
            odm.loading(0);
            return;
        }
        if (size.Results == 55)
            gacha_show_11_panel.Active = false;
        // A single or eleven summon is counted once a doll, whatever bulk came before.
        if (size.Results is 1 or 11)
            _Doll_Lotto550_Count = 1;
        board.Open("인형 소환");
        Restart(ref task, () => DollLotto_Run(size));
    }

    private async Routine DollLotto_Run(DollTables.Summon size)
    {
        var board = BoardOf(size);
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(OperationOf(size).With());
        if (odm.DungeonCommonReplies(reply))
            return;
        if (
            Refused(reply, (DollRequests.NoTicket, NoTicketMessage), (Words.Sleep, GameScene.ClosedForBackup))
            || !Accept(
                reply,
                fields => fields.Many(size.Results, result => result.Int() - DollRequests.SummonOffset),
                out var codes
            )
        )
        {
            board.Active = false;
            return;
        }

        // Every result counts and every ticket goes now, whatever becomes of the reveal: the next save must agree
        // with what the server booked.
        foreach (var code in codes)
            Count(code, size.Each);
        (_Doll_Pri_Ticket, _Doll_Ticket) = DollTables.Spend(_Doll_Pri_Ticket, _Doll_Ticket, size.Tickets);
        switch (size.Results)
        {
            case 1:
                m_Lotto_Tmp_res = codes[0];
                break;
            case 11:
                codes.CopyTo(m_Lotto10_Tmp_res, 0);
                break;
            case 55:
                codes.CopyTo(m_Lotto55_Tmp_res, 0);
                odm._Log_Lotto = "Res55:";
                break;
            default:
                codes.CopyTo(m_Lotto550_Tmp_res, 0);
                odm._Log_Lotto = "Res550:";
                break;
        }
        Show_Doll();
        Print_Ticket();
        Get_Doll_Power();

        switch (size.Results)
        {
            case 1:
                Restart(ref reveal1, () => Doll_Play_Gacha_Ani_Start(board, codes, size));
                break;
            case 11:
                Restart(ref reveal11, () => Doll_Play_Gacha_Ani_Start(board, codes, size));
                break;
            case 55:
                Restart(ref reveal55, () => Play_Gacha_Ani_Start55(board, codes, size));
                break;
            default:
                Restart(ref reveal55, () => Play_Gacha_Ani_Start550(board, codes, size));
                break;
        }
    }

    /// <summary>Adds a summoned doll to its family; a code outside the grades C to U is shown but counted nowhere.</summary>
    private void Count(int code, int each)
    {
        if (code is >= 1 and <= 599 && code % 100 != 0)
            _Doll_Count[code / 100][code % 100] += each;
    }

    /// <summary>The single and eleven reveals: a card each <see cref="next_tt"/>, with the sound at the first, fourth and eighth.</summary>
    private async Routine Doll_Play_Gacha_Ani_Start(RevealBoard board, int[] codes, DollTables.Summon size)
    {
        var pop = new CardPop(0.05, 0.05, 0.1, 0.2);
        for (var n = 0; n < codes.Length; n++)
        {
            if (codes.Length == 1 || n is 0 or 3 or 7)
                odm.PlayClip(12);
            board.Cards[n].Turn(SummonFace(codes[n], pop));
            await Wait(next_tt);
        }
        ShowButtons(board, size, again: true);
    }

    /// <summary>The 55 reveal: a card every fiftieth of a second, the sound at every tenth, then the buttons.</summary>
    private async Routine Play_Gacha_Ani_Start55(RevealBoard board, int[] codes, DollTables.Summon size)
    {
        var pop = new CardPop(0.3, 0.3, 0.1, 0.1);
        for (var n = 0; n < codes.Length; n++)
        {
            if (n % 10 == 0)
                odm.PlayClip(12);
            next_tt = 0.001;
            board.Cards[n].Turn(SummonFace(codes[n], pop));
            await Wait(0.02);
        }
        await Wait(0.5);
        ShowButtons(board, size, again: true);
    }

    /// <summary>
    /// The bulk reveal: ten pages of 55 cards, each page at once and the next a quarter second later. Its labels carry
    /// its own multiplier: a summon between its pages can't change them.
    /// </summary>
    private async Routine Play_Gacha_Ani_Start550(RevealBoard board, int[] codes, DollTables.Summon size)
    {
        var pop = new CardPop(0.15, 0.15, 0.1, 0.1);
        for (var page = 1; page <= codes.Length / 55; page++)
        {
            _Doll_Lotto_550_Head_Count = page;
            for (var n = 0; n < 55; n++)
            {
                if (n % 10 == 0)
                    odm.PlayClip(12);
                next_tt = 0.001;
                var code = codes[(page - 1) * 55 + n];
                board.Cards[n].Turn(SummonFace(code, pop, Print_Doll_Grade_Lotto(code, size.Each)));
            }
            await Wait(PageSeconds);
        }
        ShowButtons(board, size, again: false);
    }

    private static CardFace SummonFace(int code, CardPop pop, string grade = "") =>
        DollFace(code, code > 300, pop, grade);

    /// <summary>The letter of a bulk result with its multiplier under it: "C\n20개".</summary>
    public static string Print_Doll_Grade_Lotto(int code, int each) =>
        Letter(code) switch
        {
            null or "" => "",
            var letter when each > 1 => $"{letter}\n{each}개",
            var letter => letter,
        };

    /// <summary>The buttons that follow a reveal, with the repeat covered while the tickets don't pay for another.</summary>
    private void ShowButtons(RevealBoard board, DollTables.Summon size, bool again)
    {
        var left = (long)_Doll_Ticket + _Doll_Pri_Ticket;
        var covered = size.Tickets == 1 ? _Doll_Ticket <= 0 && _Doll_Pri_Ticket <= 0 : left < size.Tickets;
        board.Again.Active = again;
        board.Again.Price = $"x{size.Tickets}";
        board.More.Active = !again && size.Each == 1;
        board.More.Price = $"x{DollTables.Bulk.Tickets}";
        foreach (var cover in repeatCovers[board])
            cover.Active = covered;
        board.Buttons.Active = true;
    }

    /// <summary>Closes the summons' result boards; the counts were booked when the reply came.</summary>
    public void close_panel()
    {
        Sound(4);
        gacha_show_1_panel.Active = gacha_show_11_panel.Active = gacha_show_55_panel.Active = false;
    }

    /// <summary>
    /// The back key over a result board closes it, also while its cards still turn: all was booked when the reply came.
    /// </summary>
    public void CloseResults()
    {
        if (Combi_Lotto1.Active || Combi_Lotto11.Active)
            Btn_Combi_Lotto1_Close();
        else
            close_panel();
    }

    public void Btn_Lotto_Help()
    {
        Sound(4);
        odm.Hud.JoyStickUI.Active = false;
        odm.s_Popup_Scroll.Show(DollTables.SummonHelp());
    }
}
