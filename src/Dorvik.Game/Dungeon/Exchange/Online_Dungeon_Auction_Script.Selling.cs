using System.Globalization;

namespace Dorvik.Game;

// The sell tab: the two grids, the keypad with its fee and lowest price, the live-auction entry of a C bead, and the
// listing itself. The server keeps the listing; the client then takes the item and the fee off its own state.
public sealed partial class Online_Dungeon_Auction_Script
{
    public const string EmptySlot = "해당칸이 비어있습니다.";
    public const string NotForSale = "해당 구슬은 판매가 불가능 합니다.";
    public const string InAuctionMode = "경매 등록 모드에서는 입력이 불가능합니다.";
    public const string NoAutoPrice = "C구슬이거나 판매물건이 없을 경우 이용할 수 없습니다.";
    public const string AutoPriceWarning =
        "<color=#FF7777>※ 주의 ※\n거래소에 시세보다 낮게 등록된 물품이 있을 수 있으므로\n대량 판매시에는 반드시 거래소 시세를 확인하시기 바랍니다.\n자동입력으로 인한 피해는 보상되지 않습니다.</color>";
    public const string TooFewForAuto = "판매수량이 너무 적어서 자동입력이 불가능합니다.";
    public const string BeadCountFixed = "구슬은 수량 선택이 불가능합니다.";
    public const string NoMore = "더 이상 선택이 불가능합니다.";
    public const string LeastTen = "최소 10개 이상 선택하여야 합니다.";
    public const string NoLowPrice = "정보 없음";
    public const string Loading = "로딩중";
    public const string NotQualified =
        "옵션 최소 등록조건이 달성되지 않아서 경매 등록이 불가능합니다.\n일반 판매만 가능합니다.";
    public const string WinningBid = "낙찰가";
    public const string PriceTooLow = "판매금액은 최소 10비뜨코인 이상 되어야합니다.";
    public const string CountTooLow = "판매수량은 최소 1개 이상 되어야합니다.";
    public const string FeeShort = "등록에 필요한 다이아 수수료가 부족합니다.";
    public const string CBeadAtTen = "경매 실수 등록 방지를 위해 C구슬은 10비뜨에 판매가 불가능합니다.";
    public const string AuctionOver = "경매가 마감되었습니다. 0시 5분부터 새로운 경매가 시작됩니다.";
    public const string TooManyListings = "50건까지만 판매등록이 가능합니다.";
    public const string CountMismatch = "판매 재화 수량이 서버와 일치하지 않습니다.";
    public const string ListingFailed = "판매 등록 실패";
    public const string ServerFeeShort = "수수료 다이아가 부족합니다.";
    public const string BeadMissing = "해당 구슬이 인벤에 존재하지 않습니다.";
    public const string Listed = "물품이 등록되었습니다.\n거래소 리스트에 보이기까지는 몇분정도 시간이 소요됩니다.";
    public const string Entered =
        "경매 상품이 등록되었습니다.\n더 높은 옵션의 구슬이 등록되면 자동환불되며\n가장 높은 옵션일 경우 다음날 0시5분에 경매장에\n등록됩니다.";

    /// <summary>The keypad's keys besides the digits.</summary>
    public const int EraseKey = -1,
        MaxKey = 200_000_000,
        AutoKey = -1024;

    /// <summary>The keypad reaches no further price; the automatic price is held to it too.</summary>
    public const int MaxPrice = 200_000_000;

    /// <summary>The least price of a listing, and where every form starts.</summary>
    public const int LeastPrice = 10;

    /// <summary>No digit is taken on a value above this.</summary>
    private const int DigitCeiling = 199_999_999;

    /// <summary>Plus on a count above this is refused.</summary>
    private const long PlusCeiling = 1_000_000;

    /// <summary>The automatic price sells a little under the lowest, at this single-precision factor.</summary>
    private const float UnderLowest = 0.999f;

    /// <summary>A bead's option text before any bead is chosen, and a dragon bead's.</summary>
    private static readonly string NoBeadOptions = string.Join(',', new int[24]),
        NoDragonOptions = "0," + string.Concat(Enumerable.Repeat("0,", 6));

    private Routine? co_DorAuction_Save_Coroutine,
        co_Get_Server_Low_Price_Data_Coroutine;

    public AuctionSellGrids Sell_Grids => field ??= new AuctionSellGrids(Btn_Bead_Inventory, Btn_DrgBead_Inventory);

    public ListView<BeadCell> Inven_Parent_Scroll => Sell_Grids.Inven_Parent_Scroll;

    public ListView<BeadCell> DrgInven_Parent_Scroll => Sell_Grids.DrgInven_Parent_Scroll;

    public AuctionSellForm Sell_Form => Option_Board_Parent.Sell_Form;

    /// <summary>The diamond fee of the current price.</summary>
    public int m_sell_commi { get; private set; }

    public string m_sell_item_option { get; private set; } = NoBeadOptions;
    public string m_sell_Drgitem_option { get; private set; } = NoDragonOptions;

    /// <summary>The lowest unit price listed of the item chosen; 0 when none is known.</summary>
    public double _Save_Low_Price { get; private set; }

    /// <summary>A C bead is being entered for the live auction: its check mark is on screen.</summary>
    public bool AuctionEntryMode => Sell_Form.Auction_check_img.IsShown;

    public static string GetThousandCommaText(long value) => value.ToString("#,###", Numbers);

    public static string GetThousandCommaText(int value) => value.ToString("#,###", Numbers);

    /// <summary>The fee of a listing at a total price, by its band.</summary>
    public static int Fee(long price) => AuctionRequests.ListingFee(price);

    /// <summary>Paints the bead grid from the bead inventory.</summary>
    public void Print_Bead_Inventory()
    {
        for (var i = 0; i < MAX_INVEN; i++)
            odm.DrawCell(Inven_Parent_Scroll[i], odm._bead[i]);
    }

    /// <summary>Packs the tradable dragon beads, then paints their grid.</summary>
    public void Print_DrgBead_Inventory()
    {
        SetActionDrgBead();
        for (var i = 0; i < MAX_INVEN; i++)
        {
            var bead = _AuctionDrgbead[i];
            var cell = DrgInven_Parent_Scroll[i];
            cell.Icon.Picture = Online_Dungeon_Manager.Print_DrgBead_Item(bead.OptionNum > 0 && bead.Rock == 0);
            cell.Icon.Active = true;
            cell.Letter.Text = "";
        }
    }

    /// <summary>Starts the form over at a count of 1 and a price of 10, and opens the board.</summary>
    private void StartForm()
    {
        var board = Option_Board_Parent;
        (m_Sell_Amount_Count, m_sell_select_item_total_dia) = (1, LeastPrice);
        (board.sell_count_text_value.Text, board.sell_count_text_value3.Text) = ("1", "10");
        Cal_Dia_Value();
        board.Active = true;
        board.o_item_amount.Text = "";
    }

    /// <summary>A bead slot chosen for sale.</summary>
    public void Btn_Bead_Inventory(int pos)
    {
        odm.PlayClip(4);
        if (InBackup())
            return;
        var bead = odm._bead[pos];
        if (bead.grade == 0)
        {
            odm.alarm_msg(EmptySlot);
            return;
        }
        if (bead.grade > AuctionItemCode.LastBead)
        {
            odm.alarm_msg(NotForSale);
            return;
        }
        // A refused slot leaves the board's bead chosen, which the auction switch measures.
        lastpos = pos;
        // A late reply of the lookup for the item chosen before would price this one.
        co_Get_Server_Low_Price_Data_Coroutine?.Stop();
        StartForm();
        var board = Option_Board_Parent;
        var cBead = bead.grade == 1;
        board.Auction_Status.Active = cBead;
        Sell_Form.Auction_check_img.Active = false;
        if (cBead)
        {
            board.Auction_Min_Option1.Text = board.Auction_Min_Option2.Text = Loading;
            Btn_GetAuctionOption();
        }
        m_sell_select_item = bead.grade;
        m_sell_item_option = string.Join(',', bead.jerun.Select(code => code.ToString(Numbers)));
        Print_Item_Option();
        if (cBead)
        {
            _Save_Low_Price = 0;
            Sell_Form.Now_Low_Price_Board.Active = false;
        }
        else
            Get_Server_Low_Price_Data(bead.grade);
    }

    /// <summary>A tradable dragon bead chosen for sale.</summary>
    public void Btn_DrgBead_Inventory(int pos)
    {
        odm.PlayClip(4);
        if (InBackup())
            return;
        var bead = _AuctionDrgbead[pos];
        if (bead.OptionNum <= 0)
        {
            odm.alarm_msg(EmptySlot);
            return;
        }
        lastpos = pos;
        co_Get_Server_Low_Price_Data_Coroutine?.Stop();
        StartForm();
        Sell_Form.Now_Low_Price_Board.Active = false;
        _Save_Low_Price = 0;
        Sell_Form.Auction_check_img.Active = false;
        Option_Board_Parent.Auction_Status.Active = false;
        m_sell_select_item = AuctionItemCode.DragonBead;
        m_sell_Drgitem_option = "0," + string.Concat(bead.jerun.Take(6).Select(code => code.ToString(Numbers) + ","));
        Print_DrgItem_Option();
    }

    /// <summary>The keypad and plus and minus take nothing while an auction entry is being prepared.</summary>
    private bool RefusedInEntryMode()
    {
        if (AuctionEntryMode)
            odm.alarm_msg(InAuctionMode);
        return AuctionEntryMode;
    }

    /// <summary>A reply of the backup window: the spinner goes, the player is told, and the exchange closes.</summary>
    private bool ClosedForBackup(Reply reply)
    {
        if (!reply.Is(Words.Sleep))
            return false;
        odm.loading(0);
        odm.alarm_msg(Backup);
        Open_Auction_Panel(2);
        return true;
    }

    /// <summary>Whether the chosen thing is a bead or a dragon bead, whose count is always 1.</summary>
    private bool BeadChosen => m_sell_select_item < 10 || m_sell_select_item == AuctionItemCode.DragonBead;

    /// <summary>A key of the keypad: a digit, the erase key, the maximum key or the automatic price.</summary>
    public void Sell_Count(int n)
    {
        if (RefusedInEntryMode())
            return;
        if (n == AutoKey)
        {
            AutoPrice();
            return;
        }
        var board = Option_Board_Parent;
        if (m_item_sel_type == 1)
        {
            if (BeadChosen)
            {
                odm.alarm_msg(BeadCountFixed);
                return;
            }
            if (Keyed(m_Sell_Amount_Count, n, m_sell_select_item_count) is not { } count)
                return;
            m_Sell_Amount_Count = count;
            board.sell_count_text_value.Text = GetThousandCommaText(count);
        }
        else if (m_item_sel_type == 2)
        {
            if (Keyed(m_sell_select_item_total_dia, n, MaxPrice) is not { } price)
                return;
            m_sell_select_item_total_dia = (int)price;
            board.sell_count_text_value3.Text = GetThousandCommaText(price);
        }
        Cal_Dia_Value();
    }

    /// <summary>
    /// What a key makes of a value that it may raise up to a ceiling: the maximum key the ceiling, the erase key a
    /// tenth of it (0 from 10 down), a digit one more place; null, with the message, when no place is left.
    /// </summary>
    private long? Keyed(long value, int n, long ceiling)
    {
        if (n == MaxKey)
            return ceiling;
        if (n == EraseKey)
            return value > 10 ? value / 10 : 0;
        if (value > DigitCeiling)
        {
            odm.alarm_msg(NoMore);
            return null;
        }
        return Math.Min(value * 10 + n, ceiling);
    }

    /// <summary>Prices the count a little under the lowest unit price listed.</summary>
    private void AutoPrice()
    {
        if (_Save_Low_Price == 0)
        {
            odm.alarm_msg(NoAutoPrice);
            return;
        }
        var p = _Save_Low_Price * m_Sell_Amount_Count * (double)UnderLowest;
        if (p <= 10)
        {
            odm.alarm_msg(TooFewForAuto);
            return;
        }
        m_sell_select_item_total_dia = (int)Math.Min(Math.Truncate(p), MaxPrice);
        Option_Board_Parent.sell_count_text_value3.Text = GetThousandCommaText(m_sell_select_item_total_dia);
        Cal_Dia_Value();
        odm.alarm_msg_long(AutoPriceWarning);
    }

    /// <summary>Adds one to the input chosen.</summary>
    public void Sell_Count_Plus()
    {
        if (RefusedInEntryMode())
            return;
        var board = Option_Board_Parent;
        if (m_item_sel_type == 1)
        {
            if (m_Sell_Amount_Count > PlusCeiling)
            {
                odm.alarm_msg(NoMore);
                return;
            }
            if (BeadChosen)
            {
                odm.alarm_msg(BeadCountFixed);
                return;
            }
            m_Sell_Amount_Count = Math.Min(m_Sell_Amount_Count + 1, m_sell_select_item_count);
            board.sell_count_text_value.Text = GetThousandCommaText(m_Sell_Amount_Count);
        }
        else
        {
            if (m_sell_select_item_total_dia > MaxPrice)
            {
                odm.alarm_msg(NoMore);
                return;
            }
            m_sell_select_item_total_dia = Math.Min(m_sell_select_item_total_dia + 1, MaxPrice);
            board.sell_count_text_value3.Text = GetThousandCommaText(m_sell_select_item_total_dia);
        }
        Cal_Dia_Value();
    }

    /// <summary>Takes one off the input chosen; the price stays at 10 at the least.</summary>
    public void Sell_Count_Minus()
    {
        if (RefusedInEntryMode())
            return;
        var board = Option_Board_Parent;
        if (m_item_sel_type == 1)
        {
            if (BeadChosen)
            {
                odm.alarm_msg(BeadCountFixed);
                return;
            }
            m_Sell_Amount_Count = Math.Max(0, m_Sell_Amount_Count - 1);
            board.sell_count_text_value.Text = GetThousandCommaText(m_Sell_Amount_Count);
        }
        else
        {
            m_sell_select_item_total_dia--;
            if (m_sell_select_item_total_dia < LeastPrice)
            {
                m_sell_select_item_total_dia = LeastPrice;
                odm.alarm_msg(LeastTen);
            }
            // Written also at the floor, so that the board shows the price that goes with the listing.
            board.sell_count_text_value3.Text = GetThousandCommaText(m_sell_select_item_total_dia);
        }
        Cal_Dia_Value();
    }

    /// <summary>Works out the unit price and the fee of the listing being prepared.</summary>
    public void Cal_Dia_Value()
    {
        var form = Sell_Form;
        if (m_Sell_Amount_Count == 0)
        {
            form.sell_count_text_value2.Text = form.sell_count_text_value4.Text = "0";
            return;
        }
        var unit = (float)m_sell_select_item_total_dia / m_Sell_Amount_Count;
        form.sell_count_text_value2.Text = double.Parse(unit.ToString("G7", Numbers), Numbers)
            .ToString("0.##########", Numbers);
        m_sell_commi = Fee(m_sell_select_item_total_dia);
        form.sell_count_text_value4.Text = m_sell_commi.ToString(Numbers);
    }

    /// <summary>Shows the low-price board and asks for the lowest unit price of the code, dropping a lookup under way.</summary>
    public void Get_Server_Low_Price_Data(int item)
    {
        Sell_Form.Now_Low_Price_Board.Active = true;
        Restart(ref co_Get_Server_Low_Price_Data_Coroutine, () => Get_Server_Low_Price_Data_Server(item));
    }

    public async Routine Get_Server_Low_Price_Data_Server(int item)
    {
        var reply = await Server.Send(
            AuctionRequests.List.With(
                item,
                _last_Save_Bead_Option,
                odm._Channel,
                Run._Dungeon,
                Run._Floor,
                AuctionRequests.LowestPriceLookup
            )
        );
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (reply.Is(Words.Sleep))
            m_Click_Blocked_Force.Release();
        if (ClosedForBackup(reply))
            return;
        var first = AuctionListingRecord.ParseList(reply.Text).FirstOrDefault();
        _Save_Low_Price = first?.UnitPrice ?? 0;
        Sell_Form.txt_now_low_price.Text = first is null
            ? NoLowPrice
            : "개당 " + first.UnitPrice.ToString("N5", Numbers);
    }

    /// <summary>Switches the live-auction entry of a C bead: on only when its first option line reaches a minimum.</summary>
    public void Btn_Auction_Reg_Action()
    {
        var board = Option_Board_Parent;
        var form = Sell_Form;
        if (AuctionEntryMode)
        {
            form.Auction_check_img.Active = false;
            m_sell_select_item_total_dia = LeastPrice;
            board.sell_count_text_value3.Text = "10";
            Cal_Dia_Value();
            return;
        }
        var factors = Enumerable.Repeat(1.0, 10).ToArray();
        foreach (var code in odm._bead[lastpos].jerun.Take(3).Where(code => code > 0))
            if (code / 10_000_000 is var kind and >= 0 and <= 9)
                factors[kind] *= Math.Sqrt((code % 10_000_000) / 100.0 + 1);
        if (factors[1] >= _LimitOptionA)
            _Auction_Cata = 1;
        else if (factors[4] >= _LimitOptionB)
            _Auction_Cata = 2;
        else
        {
            odm.alarm_msg(NotQualified);
            return;
        }
        form.Auction_check_img.Active = true;
        form.Auction_Reg_Help_Board.Active = true;
        form.sell_count_text_value2.Text = board.sell_count_text_value3.Text = WinningBid;
        form.sell_count_text_value4.Text = "0";
    }

    public void Btn_Auction_Reg_Help_Board_Action() => Sell_Form.Auction_Reg_Help_Board.Active = false;

    /// <summary>Registers the listing after the client's own checks.</summary>
    public void Btn_Auction_Register()
    {
        odm.PlayClip(4);
        if (InBackup())
            return;
        if (!Touch())
            return;
        if (m_sell_select_item_total_dia <= 9)
            odm.alarm_msg(PriceTooLow);
        else if (m_Sell_Amount_Count < 1)
            odm.alarm_msg(CountTooLow);
        // An auction entry takes no fee, as its board shows.
        else if (!AuctionEntryMode && odm._my_Dia < m_sell_commi)
            odm.alarm_msg(FeeShort);
        else if (!m_ClickBlocked)
        {
            m_ClickBlocked = true;
            Restart(ref co_DorAuction_Save_Coroutine, DorAuction_Save);
        }
    }

    public async Routine DorAuction_Save()
    {
        var entry = AuctionEntryMode;
        if (!entry && m_sell_select_item == 1 && m_sell_select_item_total_dia == LeastPrice)
        {
            odm.alarm_msg(CBeadAtTen);
            m_ClickBlocked = false;
            return;
        }
        var operation = entry ? LiveAuctionRequests.SaveAuction : AuctionRequests.Save;
        // What is sent is what comes off on "OK", though another item may be chosen while the reply is on its way.
        var listing = new SentListing(m_sell_select_item, m_Sell_Amount_Count, entry ? 0 : m_sell_commi, lastpos);
        var reply = await Server.Send(
            operation.With(
                odm._Channel,
                Run._Dungeon,
                Run._Floor,
                _Auction_Cata,
                m_Sell_Amount_Count,
                m_sell_select_item_total_dia,
                m_sell_select_item,
                m_sell_item_option,
                m_sell_Drgitem_option
            )
        );
        m_ClickBlocked = false;
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.OtherLogin, Words.KeyError))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (ClosedForBackup(reply))
            return;
        switch (reply.Text)
        {
            case AuctionRequests.Closed:
                odm.alarm_msg(AuctionOver);
                break;
            case AuctionRequests.TooMany:
                odm.alarm_msg(TooManyListings);
                break;
            case AuctionRequests.NotHeld:
                odm.alarm_msg(CountMismatch);
                odm.OTHER_LOGIN();
                break;
            case AuctionRequests.Refused:
                odm.alarm_msg(ListingFailed);
                break;
            case AuctionRequests.TooFewDiamonds:
                odm.alarm_msg(ServerFeeShort);
                break;
            case AuctionRequests.NoSuchBead:
                odm.alarm_msg(BeadMissing);
                break;
            case Words.Ok:
                Registered(entry, listing);
                break;
        }
    }

    /// <summary>A listing as it went to the server: the item, its count, the fee and the chosen slot.</summary>
    private readonly record struct SentListing(int Code, long Count, int Fee, int Pos);

    /// <summary>
    /// After an accepted listing: a bead or dragon bead leaves its place and the state is loaded again, which brings the
    /// server's inventory and diamonds; a stackable item and the fee come off here.
    /// </summary>
    private void Registered(bool entry, SentListing listing)
    {
        Option_Board_Parent.Active = false;
        if (AuctionItemCode.IsBead(listing.Code))
        {
            odm._bead[listing.Pos].reset();
            odm.ReloadInvenServer(1);
        }
        else if (listing.Code == AuctionItemCode.DragonBead)
        {
            _AuctionDrgbead[listing.Pos].reset();
            odm.ReloadInvenServer(1);
        }
        else
        {
            AuctionItemCode.Add(odm.Record, listing.Code, -listing.Count);
            odm._my_Dia -= listing.Fee;
            odm.ReloadGoodsBoard();
            m_Click_Blocked_Force.Release();
            Btn_Menu_Touch(2);
            if (listing.Code == AuctionItemCode.GoldJJang)
                odm.Print_Gold_JJang_Value();
        }
        odm.alarm_msg_long(entry ? Entered : Listed);
        odm.force_loading = true;
        odm.loading(1);
        Invoke(ResetKeyLoading, 1);
    }

    /// <summary>Lets the spinner go once a listing's second has passed.</summary>
    public void ResetKeyLoading()
    {
        odm.force_loading = false;
        odm.loading(2);
    }

    /// <summary>Once the state is fresh after a listing: both grids again, the board closed, the sell tab again.</summary>
    public void Inter_SellEnd()
    {
        Print_Bead_Inventory();
        Print_DrgBead_Inventory();
        Option_Board_Parent_Close();
        m_Click_Blocked_Force.Release();
        Btn_Menu_Touch(2);
    }
}
