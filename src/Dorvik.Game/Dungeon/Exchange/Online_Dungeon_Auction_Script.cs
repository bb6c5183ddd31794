namespace Dorvik.Game;

/// <summary>
/// The exchange: what others list of an item, and buying one listing. The server moves the item and the bit coins;
/// after a purchase the whole dungeon state is loaded again, and the list asked for again as it was.
/// </summary>
public sealed partial class Online_Dungeon_Auction_Script : GameScript
{
    public const int Rows = 100;

    /// <summary>The places of the bead and dragon-bead inventories that the exchange walks.</summary>
    public const int MAX_INVEN = PlayerRecord.InventorySize;

    public const string Nothing = "등록된 물품이 없습니다.";
    public const string Closed = "경매장 이용이 제한된 계정입니다.\n고객 센터로 문의해주시기 바랍니다.";
    public const string Backup = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";
    public const string NoRoom = "인벤토리 여유 공간이 부족합니다.";
    public const string BuyQuestion = "구매하시겠습니까?\n※ 주의 : 구매시 취소가 불가능합니다.";
    public const string Bought = "구매가 완료되었습니다.";
    public const string Gone = "구매실패\n이미 거래가 완료된 아이템일 수 있습니다.";
    public const string TooFewBits = "구매실패\n보유 비뜨코인이 부족합니다.";
    public const string ServerNoRoom = "구매실패\n인벤토리 공간 부족";
    public const string Cheating = "비정상 시도가 감지되어 게임이 종료됩니다.";

    /// <summary>The bead inventory takes a purchase while it holds fewer beads than this.</summary>
    public const int BeadRoomLimit = 255;

    /// <summary>Refused purchases in a row after which the next attempt ends the game.</summary>
    public const int LockLimit = 6;

    private readonly Online_Dungeon_Manager odm;

    private Routine? co_DorAuction_List_Coroutine,
        co_DorAuction_Buy_Coroutine;

    public Online_Dungeon_Auction_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        odm.ob_box.On(BoxCode.ExchangeBuy, Play_DorAuction_Buy);
    }

    // What the next list asks for.
    public int _last_Save_Menu_Touch_Item { get; set; }
    public int _last_Save_Bead_Option { get; set; }
    public int _Search_Type { get; set; } = AuctionRequests.CheapestFirst;
    public int _last_Save_Menu_Touch_Num { get; set; }

    /// <summary>What the rows show, row i in element i: item code, price, count and listing number.</summary>
    public int[] m_Auction_Item_Num { get; } = new int[Rows];
    public int[] m_Auction_Item_Dia { get; } = new int[Rows];
    public int[] m_Auction_Item_Count { get; } = new int[Rows];
    public int[] m_Auction_Item_UniNum { get; } = new int[Rows];

    /// <summary>The rows of the last list, at most 100; the panel draws them.</summary>
    public IReadOnlyList<AuctionRow> Shown { get; private set; } = [];

    /// <summary>The list's 100 rows; the exchange panel holds it.</summary>
    public ListView<AuctionListRow> right_auction_list =>
        field ??= new ListView<AuctionListRow>(row => new AuctionListRow(row, Btn_Auction_Buy), empty: Nothing).Named(
            "right_auction_list"
        );

    // The listing chosen for purchase.
    public int m_Auction_Num { get; private set; }
    public int m_Buy_Sel_Item { get; private set; }
    public int m_Buy_Sel_Dia { get; private set; }
    public int m_Auction_Count { get; private set; }

    /// <summary>A purchase is under way; a registration sets it too.</summary>
    public bool m_ClickBlocked { get; set; }

    /// <summary>Purchases refused in a row.</summary>
    public int m_Auction_Lock { get; private set; }

    /// <summary>The owned amount of a stackable code; -1 for beads, dragon beads and anything else.</summary>
    public long TopItem_Amount(int code) => AuctionItemCode.Owned(odm.Record, code);

    /// <summary>What the list sends, and the live auction's minimums with it: the item, the filter, the place, the order.</summary>
    private object[] Query() =>
        [_last_Save_Menu_Touch_Item, _last_Save_Bead_Option, odm._Channel, Run._Dungeon, Run._Floor, _Search_Type];

    /// <summary>Asks for the list again with what the query holds; a list under way is dropped.</summary>
    public void Play_DorAuction_List() => Restart(ref co_DorAuction_List_Coroutine, DorAuction_List);

    public async Routine DorAuction_List()
    {
        var reply = await Server.Send(AuctionRequests.List.With(Query()));
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (reply.Is("FACTORY", Words.Sleep))
        {
            odm.loading(0);
            odm.alarm_msg(reply.Is(Words.Sleep) ? Backup : Closed);
            m_Click_Blocked_Force.Release();
            Open_Auction_Panel(2);
            return;
        }
        Fill(AuctionListingRecord.ParseList(reply.Text));
    }

    /// <summary>The rows of a list reply, the first 100 of it.</summary>
    public void Fill(IReadOnlyList<AuctionListingRecord> listings)
    {
        Array.Clear(m_Auction_Item_Num);
        Array.Clear(m_Auction_Item_Dia);
        Array.Clear(m_Auction_Item_Count);
        Array.Clear(m_Auction_Item_UniNum);
        var shown = listings.Take(Rows).ToList();
        if (shown.Count == 0)
            odm.alarm_msg(Nothing);
        for (var a = 0; a < shown.Count; a++)
        {
            var listing = shown[a];
            (m_Auction_Item_Num[a], m_Auction_Item_Dia[a], m_Auction_Item_Count[a], m_Auction_Item_UniNum[a]) = (
                listing.Code,
                listing.Price,
                listing.Count,
                listing.Number
            );
        }
        Shown = [.. shown.Select(AuctionRow.Of)];
        right_auction_list.Show(Shown, (row, item) => row.Show(odm.bm, item));
    }

    /// <summary>A row's buy button: a bead needs a free place; then the question.</summary>
    public void Btn_Auction_Buy(int row)
    {
        odm.PlayClip(4);
        if (odm._SleepTime)
        {
            odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
            Open_Auction_Panel(2);
            return;
        }
        if (m_Auction_Item_Num[row] <= 99 && odm._Inven_Count >= BeadRoomLimit)
        {
            odm.alarm_msg(NoRoom);
            return;
        }
        (m_Auction_Num, m_Buy_Sel_Item, m_Buy_Sel_Dia, m_Auction_Count) = (
            m_Auction_Item_UniNum[row],
            m_Auction_Item_Num[row],
            m_Auction_Item_Dia[row],
            m_Auction_Item_Count[row]
        );
        odm.ob_box.Box(BuyQuestion, "구매", "취소", BoxCode.ExchangeBuy);
    }

    /// <summary>The confirmed purchase; nothing while another purchase or a registration is under way.</summary>
    public void Play_DorAuction_Buy()
    {
        if (m_ClickBlocked)
            return;
        m_ClickBlocked = true;
        Restart(ref co_DorAuction_Buy_Coroutine, DorAuction_Buy);
    }

    public async Routine DorAuction_Buy()
    {
        if (m_Auction_Lock >= LockLimit)
        {
            odm.alarm_msg(Cheating);
            odm.OTHER_LOGIN();
            return;
        }
        var reply = await Server.Send(AuctionRequests.Buy.With(odm._Channel, Run._Dungeon, Run._Floor, m_Auction_Num));
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return;
        }
        m_ClickBlocked = false;
        if (odm.DungeonCommonReplies(reply))
            return;
        switch (reply.Text)
        {
            case Words.Sleep:
                odm.loading(0);
                odm.alarm_msg(Backup);
                Open_Auction_Panel(2);
                break;
            case AuctionRequests.Gone:
                odm.alarm_msg(Gone);
                odm.ReloadInvenServer(3);
                m_Auction_Lock++;
                break;
            case AuctionRequests.TooFewBits:
                odm.alarm_msg(TooFewBits);
                m_Auction_Lock++;
                break;
            case AuctionRequests.NoRoom:
                odm.alarm_msg(ServerNoRoom);
                break;
            case Words.Ok:
                m_Auction_Lock = 0;
                odm.alarm_msg(Bought);
                odm.ReloadInvenServer(3);
                break;
        }
    }
}
