using System.Globalization;

namespace Dorvik.Game;

// The sell tab's item board: choosing a stackable item, a bead's or a dragon bead's options, and the live auction's
// minimums for a C bead.
public sealed partial class Online_Dungeon_Auction_Script
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>Compared as the single-precision constants that the minimums were written with.</summary>
    private const double MinimumScale = 0.1f,
        MinimumStep = 0.01f;

    private static readonly Dictionary<int, string> Shortages = new()
    {
        [AuctionItemCode.Cube] = "판매할 큐브가 부족합니다.",
        [AuctionItemCode.Dalgona] = "판매할 달고나가 부족합니다.",
        [AuctionItemCode.SpecialRelic] = "판매할 특산유물이 부족합니다.",
        [AuctionItemCode.FlexTicket] = "판매할 플렉스티켓이 부족합니다.",
        [AuctionItemCode.BossTicket] = "판매할 보스던전 티켓이 부족합니다.",
        [AuctionItemCode.DollTicket] = "판매할 인형 소환권이 부족합니다.",
        [AuctionItemCode.GoldJJang] = "판매할 황금짱깸뽀가 부족합니다.",
        [AuctionItemCode.DragonTicket] = "판매할 zi슬티켓이 부족합니다.",
        [AuctionItemCode.DragonDdak4] = "판매할 4성 용딱지가 부족합니다.",
        [AuctionItemCode.DragonDdak5] = "판매할 5성 용딱지가 부족합니다.",
    };

    public const string RelicShortage = "판매할 던전유물이 부족합니다.";
    public const string AuctionClosed = "경매장 마감으로 인해 0시 5분까지 C구슬 판매가 불가능합니다.";

    private Routine? co_GetAuctionOption_Coroutine;

    public AuctionItemBoard Option_Board_Parent =>
        field ??= new AuctionItemBoard(Option_Board_Parent_Close, Btn_Sell_Type, new AuctionSellForm(this)).Hidden();

    public AuctionItemBar Top_Item_Bar => field ??= new AuctionItemBar(Btn_Top_Item_Touch);

    public Label[] Top_Item_Count => Top_Item_Bar.Top_Item_Count;

    /// <summary>
    /// Writes "x" and the owned amount into each counter of the item bar, a large one in its highest unit alone (as in
    /// "200만"), which keeps the text readable; the chosen item's board shows it whole.
    /// </summary>
    public void Top_Item_Count_Refresh()
    {
        for (var i = 0; i < Top_Item_Count.Length; i++)
            Top_Item_Count[i].Text = "x" + GameUtil.num_show_top(TopItem_Amount(AuctionItemCode.OfButton(i + 1)));
    }

    /// <summary>The least hero-attack and boss-mob products of a bead that the live auction takes.</summary>
    public double _LimitOptionA { get; private set; } = 9999;
    public double _LimitOptionB { get; private set; } = 9999;

    /// <summary>The inventory place of the bead or dragon bead chosen for sale.</summary>
    public int lastpos { get; set; }

    /// <summary>Which input the plus and minus buttons change: 1 the amount, 2 the price.</summary>
    public int m_item_sel_type { get; private set; } = 1;

    public long m_Sell_Amount_Count { get; set; } = 1;
    public int m_sell_select_item { get; private set; }
    public long m_sell_select_item_count { get; private set; }
    public int m_sell_select_item_total_dia { get; set; } = 10;

    /// <summary>The tradable dragon beads, unlocked ones packed at the front in inventory order.</summary>
    public Item_Drg_Bead[] _AuctionDrgbead { get; } = [.. Enumerable.Range(0, 256).Select(_ => new Item_Drg_Bead())];

    private static string Shortage(int code) => Shortages.TryGetValue(code, out var text) ? text : RelicShortage;

    /// <summary>A stackable item of the item bar, by its button 1 to 36, chosen for sale.</summary>
    public void Btn_Top_Item_Touch(int n)
    {
        odm.PlayClip(4);
        if (odm._SleepTime)
        {
            odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
            Open_Auction_Panel(2);
            return;
        }
        var code = AuctionItemCode.OfButton(n);
        var owned = TopItem_Amount(code);
        if (owned < 1)
        {
            odm.alarm_msg(Shortage(code));
            return;
        }
        Get_Server_Low_Price_Data(code);
        var board = Option_Board_Parent;
        (m_Sell_Amount_Count, m_sell_select_item_total_dia) = (1, 10);
        (board.sell_count_text_value.Text, board.sell_count_text_value3.Text) = ("1", "10");
        Cal_Dia_Value();
        board.Active = true;
        board.Auction_Status.Active = false;
        board.ClearOptions();
        (m_sell_select_item, m_sell_select_item_count) = (code, owned);
        odm.bm.Print_Bead_Item(board.o_item_image, code);
        board.o_item_name.Text = DungeonItems.Name(code);
        board.o_item_grade.Text = "";
        board.o_item_amount.Text = "x" + owned.ToString(Numbers);
        board.FitOptions();
    }

    /// <summary>The options of the bead at <see cref="lastpos"/>; a C bead adds its two products for the live auction.</summary>
    public void Print_Item_Option()
    {
        var board = Option_Board_Parent;
        var bead = odm._bead[lastpos];
        board.ClearOptions();
        odm.bm.Print_Bead_Item(board.o_item_image, bead.grade);
        odm.bm.Print_Bead_Grade(board.o_item_grade, bead);
        board.o_item_name.Text = DungeonItems.Name(bead.grade);
        var products = Enumerable.Repeat(1.0, 10).ToArray();
        for (var j = 0; j < 24; j++)
        {
            var c = bead.jerun[j];
            if (c < 1)
                continue;
            var m = Math.Sqrt(1 + (c % 10_000_000) / 100.0);
            var k = c / 10_000_000;
            if (k is < 0 or > 9)
                continue;
            products[k] *= m;
            var text = board.Jerun_Text[j / 3][j % 3];
            text.Text = $"{odm.bm.GetJerunTitle(k)} {m.ToString("N2", Numbers)}배";
            odm.ob_jerun.Jerun_Text_Color(k, text, m);
        }
        if (bead.grade == 1)
        {
            Product(board.Jerun_Text[4][0], "도르빅공격력 곱산 ", products[1]);
            Product(board.Jerun_Text[4][1], "보스몹 대미지 곱산 ", products[4]);
        }
        board.FitOptions();
    }

    private void Product(Label text, string caption, double product)
    {
        if (product <= 1)
            return;
        text.Text = caption + product.ToString("N2", Numbers) + "배";
        odm.ob_jerun.Jerun_Text_Color(1, text, product);
    }

    /// <summary>Packs the unlocked dragon beads of the inventory at the front, in order, without their grades.</summary>
    public void SetActionDrgBead()
    {
        foreach (var bead in _AuctionDrgbead)
            bead.reset();
        var next = 0;
        foreach (var bead in odm.Record._Drgbead.Take(MAX_INVEN))
        {
            if (bead.OptionNum == 0 || bead.Rock != 0)
                continue;
            var copy = _AuctionDrgbead[next++];
            (copy.Rock, copy.OptionNum, copy.jerun) = (0, bead.OptionNum, [.. bead.jerun]);
        }
    }

    /// <summary>The options of the tradable dragon bead at <see cref="lastpos"/>, one to a row in the fourth place.</summary>
    public void Print_DrgItem_Option()
    {
        var board = Option_Board_Parent;
        var bead = _AuctionDrgbead[lastpos];
        board.ClearOptions();
        board.o_item_image.Picture = Online_Dungeon_Manager.Print_DrgBead_Item(true);
        board.o_item_grade.Text = "";
        board.o_item_name.Text = "zi슬";
        board.FitOptions();
        if (bead.OptionNum < 1)
            return;
        for (var j = 0; j < 6; j++)
        {
            var v = bead.jerun[j];
            var k = Online_Dungeon_Manager.DrgKind(v);
            var value = Online_Dungeon_Manager.DrgFactor(v);
            var shown =
                value <= 100_000 ? value.ToString("N2", Numbers) : GameUtil.num_show(new BigInt(Math.Floor(value)));
            var text = board.Jerun_Text[j][3];
            text.Text = v.IsZero ? "옵션없음 \n1.00배" : $"{odm.bm.GetJerunTitle(k)} \n{shown}배";
            odm.ob_jerun.DrgJerun_Text_Color(k, text, value);
        }
        board.FitOptions();
    }

    /// <summary>Asks again for the live auction's minimums.</summary>
    public void Btn_GetAuctionOption() => Restart(ref co_GetAuctionOption_Coroutine, GetAuctionOption);

    public async Routine GetAuctionOption()
    {
        var reply = await Server.Send(AuctionRequests.GetAuctionOption.With(Query()));
        odm.loading(0);
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (reply.Is(Words.Sleep))
        {
            odm.alarm_msg(Backup);
            return;
        }
        if (reply.Is(AuctionRequests.Closed))
        {
            odm.alarm_msg(AuctionClosed);
            Option_Board_Parent_Close();
            m_Click_Blocked_Force.Release();
            Btn_Menu_Touch(2);
            return;
        }
        var numbers = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (
            numbers.Length < 2
            || !double.TryParse(numbers[0], NumberStyles.Float, Numbers, out var a)
            || !double.TryParse(numbers[1], NumberStyles.Float, Numbers, out var b)
        )
            return;
        _LimitOptionA = Math.Sqrt(a) * MinimumScale + MinimumStep;
        _LimitOptionB = Math.Sqrt(b) * MinimumScale + MinimumStep;
        var board = Option_Board_Parent;
        board.Auction_Min_Option1.Text = _LimitOptionA.ToString("N2", Numbers) + " 이상";
        board.Auction_Min_Option2.Text = _LimitOptionB.ToString("N2", Numbers) + " 이상";
    }

    public void Option_Board_Parent_Close()
    {
        odm.PlayClip(11);
        Option_Board_Parent.Active = false;
    }

    /// <summary>Chooses the input that the plus and minus buttons change, and outlines its frame.</summary>
    public void Btn_Sell_Type(int n)
    {
        odm.PlayClip(4);
        if (odm._SleepTime)
        {
            odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
            Open_Auction_Panel(2);
            return;
        }
        if (n is not (1 or 2))
            return;
        m_item_sel_type = n;
        var board = Option_Board_Parent;
        board.sell_count_text_back1.Style = n == 1 ? AuctionItemBoard.ChosenFrame : AuctionItemBoard.InputFrame;
        board.sell_count_text_back2.Style = n == 2 ? AuctionItemBoard.ChosenFrame : AuctionItemBoard.InputFrame;
    }
}
