using System.Globalization;

namespace Dorvik.Game;

// The live auction: the board of the buy tab, its two categories, and bids. Who wins and the refunds are the server's.
public sealed partial class Online_Dungeon_Auction_Script
{
    public const string AuctionEnded = "경매가 마감되었습니다. 0시 5분부터 새로운 경매가 시작됩니다.";
    public const string NoLot = "경매 등록된 상품이 없습니다.";
    public const string TooFewBitsToBid = "비뜨코인이 부족합니다.";
    public const string BitCountError = "비뜨코인 수량 오류 / 이 메세지가 반복되면 재접속을 해보시기 바랍니다.";
    public const string BidBusy = "다른 입찰자의 입찰 정보를 처리중에 있습니다. 잠시 후 다시 시도해주시기 바랍니다.";

    public const string Outbid =
        "다른 유저가 더 높은 입찰가를 입력하였습니다. 경매장 새로 고침 후 입찰가격을 확인해주시기 바랍니다.";

    public const string BidTaken =
        "입찰 신청되었습니다.\n다른 유저가 더 높은 입찰가 신청시 입찰한 비뜨는 파티선물함으로 환불됩니다.";

    public const string BidLabel = "입찰 신청",
        HoldingBidLabel = "입찰 신청\n(현재 최고가 입찰중)";

    /// <summary>The buy tab's category that shows the live auction; leaving it, the cube list is shown.</summary>
    private const int CubeList = 2;

    private Routine? co_GET_REAL_AUCTION_Coroutine,
        co_BID_AUCTION_Coroutine;

    /// <summary>What the buy tab's live-auction board holds.</summary>
    public AuctionLiveBoard Live_Auction_Board =>
        field ??= new AuctionLiveBoard(GET_REAL_AUCTION, Sell_Count_Auction, () => BID_AUCTION(_Auction_Cata));

    /// <summary>
    /// The category of a live-auction entry (1 hero attack, 2 boss-mob damage), and the one that the board shows.
    /// </summary>
    public int _Auction_Cata { get; set; } = LiveAuctionRequests.HeroAttack;

    /// <summary>The highest bid as the last board reply gave it.</summary>
    public int _Now_Auction_Value { get; private set; }

    /// <summary>The buy tab's live-auction category opens the board with 1; every other hides it.</summary>
    public void Btn_Open_Board_Auction(int n)
    {
        Auction_Panel.Board_Auction.Active = n == 1;
        if (n != 1)
            return;
        m_item_sel_type = 2;
        GET_REAL_AUCTION(LiveAuctionRequests.HeroAttack);
    }

    /// <summary>
    /// The board shown again with the buy tab: the sell tab may have priced an item since, and the bid is that same
    /// number, so it starts again a step above the highest before the lot is loaded anew.
    /// </summary>
    private void ReloadLiveBoard()
    {
        SetBid((long)_Now_Auction_Value + LiveAuctionRequests.MinimumRaise);
        GET_REAL_AUCTION(_Auction_Cata);
    }

    /// <summary>Loads the lot of a category onto the board; a load under way is dropped.</summary>
    public void GET_REAL_AUCTION(int cata)
    {
        odm.loading(1);
        Restart(ref co_GET_REAL_AUCTION_Coroutine, () => GET_REAL_AUCTION_PLAY(cata));
    }

    public async Routine GET_REAL_AUCTION_PLAY(int cata)
    {
        var reply = await Server.Send(LiveAuctionRequests.GET_REAL_AUCTION.With(cata));
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
            return;
        if (reply.Is(LiveAuctionRequests.Closed, Words.Sleep, LiveAuctionRequests.NoLot))
        {
            odm.alarm_msg(
                reply.Text switch
                {
                    LiveAuctionRequests.Closed => AuctionEnded,
                    Words.Sleep => Backup,
                    _ => NoLot,
                }
            );
            m_Click_Blocked_Force.Release();
            Btn_Left_Menu_Touch(CubeList);
            return;
        }
        if (LiveAuctionRecord.Parse(reply.Text) is { } lot)
            ShowLot(cata, lot);
    }

    private void ShowLot(int cata, LiveAuctionRecord lot)
    {
        // The bid is the sell tab's price too: its item board closes, so that no listing goes out at a price it doesn't
        // show.
        Option_Board_Parent.Active = false;
        var board = Live_Auction_Board;
        board.btn_auction_type1.Fill = cata == 1 ? AuctionLiveBoard.ShownTab : AuctionLiveBoard.OtherTab;
        board.btn_auction_type2.Fill = cata == 2 ? AuctionLiveBoard.ShownTab : AuctionLiveBoard.OtherTab;
        _Auction_Cata = cata;
        foreach (var (text, code) in board.Options.Zip(lot.Options))
        {
            var kind = code / 10_000_000;
            var m = Math.Sqrt((code % 10_000_000) / 100.0 + 1);
            text.Text = $"{odm.bm.GetJerunTitle(kind)} {m.ToString("N2", CultureInfo.InvariantCulture)}배";
            odm.ob_jerun.Jerun_Text_Color(kind, text, m);
        }
        _Now_Auction_Value = lot.Bid;
        board.Now_Auction_Value_Text.Text = lot.Bid.ToString(CultureInfo.InvariantCulture);
        SetBid((long)lot.Bid + LiveAuctionRequests.MinimumRaise);
        board.Bid_Btn_Action_Text.Text = lot.Bidder == Run.gid ? HoldingBidLabel : BidLabel;
    }

    /// <summary>
    /// The step buttons. The bid is held to the most the buttons prepare, and then to at least a step above the highest
    /// bid, so that the least bid wins where the two meet.
    /// </summary>
    public void Sell_Count_Auction(int n)
    {
        long bid = m_sell_select_item_total_dia;
        if (n is 1_000 or 10_000 or -1_000 or -10_000)
            bid += n;
        bid = Math.Min(bid, LiveAuctionRequests.MaximumBid);
        SetBid(Math.Max(bid, (long)_Now_Auction_Value + LiveAuctionRequests.MinimumRaise));
    }

    private void SetBid(long bid)
    {
        m_sell_select_item_total_dia = (int)Math.Min(bid, int.MaxValue);
        Live_Auction_Board.Now_Auction_Bit_Text.Text = m_sell_select_item_total_dia.ToString(
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>
    /// The bid button: on the category shown, whatever its argument. The exchange's touch guard holds a second, so a
    /// second press within it is ignored. So is a press while the lot is on its way: until then the board shows another
    /// lot's figures or none, and the bid is still the sell tab's price. Another reply may have taken the loading cover
    /// off the board before the lot is in.
    /// </summary>
    public void BID_AUCTION(int cata)
    {
        if (co_GET_REAL_AUCTION_Coroutine is { IsRunning: true })
            return;
        if (odm._My_Bitcoin < m_sell_select_item_total_dia)
        {
            odm.alarm_msg(TooFewBitsToBid);
            return;
        }
        if (!m_Click_Blocked_Force.Press(1))
            return;
        var shown = _Auction_Cata;
        var bid = m_sell_select_item_total_dia;
        Restart(ref co_BID_AUCTION_Coroutine, () => BID_AUCTION_PLAY(shown, bid));
    }

    public async Routine BID_AUCTION_PLAY(int cata, int bid)
    {
        var reply = await Server.Send(LiveAuctionRequests.BID_AUCTION.With(cata, bid));
        odm.loading(0);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return;
        }
        switch (reply.Text)
        {
            case Words.OtherLogin:
                odm.OTHER_LOGIN();
                break;
            case LiveAuctionRequests.Closed:
                odm.alarm_msg(AuctionEnded);
                m_Click_Blocked_Force.Release();
                Btn_Left_Menu_Touch(CubeList);
                break;
            case Words.Sleep:
                odm.alarm_msg(Backup);
                break;
            case LiveAuctionRequests.TooFewBits:
                odm.alarm_msg(BitCountError);
                break;
            case LiveAuctionRequests.Busy:
                odm.alarm_msg(BidBusy);
                break;
            case LiveAuctionRequests.Outbid:
                odm.alarm_msg(Outbid);
                break;
            case Words.Ok:
                odm._My_Bitcoin -= bid;
                odm.ReloadGoodsBoard();
                odm.alarm_msg(BidTaken);
                GET_REAL_AUCTION(_Auction_Cata);
                break;
        }
    }
}
