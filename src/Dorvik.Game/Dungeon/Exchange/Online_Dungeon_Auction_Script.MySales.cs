using System.Globalization;

namespace Dorvik.Game;

// The player's own listings with their cancel buttons, and the settlement of what sold: its rows, the total after the
// exchange's cut and the payout.
public sealed partial class Online_Dungeon_Auction_Script
{
    public const string Cancelled = "판매 취소가 완료되었습니다.";
    public const string NoPlaceBack = "인벤토리 빈공간이 없어서 진행할 수 없습니다.";
    public const string UnknownError = "알 수 없는 에러 ";
    public const string NothingToSettle = "정산할 내역이 없습니다.";
    public const string Paid = "개의 비트코인을 획득하였습니다.";
    public const string NetworkTrouble = "네트워크 장애";

    /// <summary>The rows of the my-sales and settlement boards.</summary>
    public const int SaleRows = AuctionRequests.SettlementRows;

    private Routine? co_DorAuction_SellList_Coroutine,
        co_DorAuction_SellCancel_Coroutine,
        co_DorAuction_MySellComplete_Coroutine,
        co_DorAuction_MySellComplete_Pay_Coroutine;

    public AuctionMySalesBoard Auction_MySell_Board => field ??= new AuctionMySalesBoard(Btn_SellCancel).Hidden();

    public AuctionSettlementBoard Auction_Sell_End_Board => field ??= new AuctionSettlementBoard(Btn_Sell_End);

    public ListView<AuctionSaleRow> Auction_MySell_Item => Auction_MySell_Board.Rows;

    public ListView<AuctionSaleRow> Auction_Sell_End_Item => Auction_Sell_End_Board.Rows;

    /// <summary>The listing number of each my-sales row, row i in element i.</summary>
    public int[] m_Auction_Sell_Item_UniNum { get; } = new int[SaleRows];

    /// <summary>What the sold listings last shown pay, in bit coins.</summary>
    public long t_Total_Dia { get; private set; }

    /// <summary>Asks for the player's own listings; the board shows once they are in.</summary>
    public void Play_DorAuction_SellList() => Restart(ref co_DorAuction_SellList_Coroutine, DorAuction_SellList);

    public async Routine DorAuction_SellList()
    {
        var reply = await Server.Send(AuctionRequests.MySellList.With(odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (reply.Failed)
        {
            odm.alarm_msg(NetworkTrouble);
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (ClosedForBackup(reply))
            return;
        var listings = AuctionMySaleRecord.ParseList(reply.Text).Take(SaleRows).ToList();
        Array.Clear(m_Auction_Sell_Item_UniNum);
        for (var j = 0; j < listings.Count; j++)
            m_Auction_Sell_Item_UniNum[j] = listings[j].Number;
        Auction_MySell_Item.Show(listings, (row, listing) => row.ShowListing(odm.bm, listing));
        Auction_MySell_Board.Active = true;
        Auction_Panel.menu_sell_board.Active = true;
    }

    /// <summary>The cancel button of my-sales row n.</summary>
    public void Btn_SellCancel(int n)
    {
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        odm.loading(1);
        Restart(ref co_DorAuction_SellCancel_Coroutine, () => DorAuction_SellCancel(n));
    }

    public async Routine DorAuction_SellCancel(int n)
    {
        var reply = await Server.Send(
            AuctionRequests.SellCancel.With(m_Auction_Sell_Item_UniNum[n], odm._Channel, Run._Dungeon, Run._Floor)
        );
        if (!reply.Is(Words.Ok))
            odm.loading(0);
        if (reply.Failed || ClosedForBackup(reply))
            return;
        switch (reply.Text)
        {
            case Words.OtherLogin:
                odm.OTHER_LOGIN();
                break;
            case AuctionRequests.NoPlace:
                odm.alarm_msg(NoPlaceBack);
                break;
            case Words.Ok:
                odm.alarm_msg(Cancelled);
                odm.ReloadInvenServer(2);
                break;
            default:
                odm.alarm_msg(UnknownError + reply.Text);
                break;
        }
    }

    /// <summary>Once the state is fresh after a cancel: both grids again, and the sell tab with the listings anew.</summary>
    public void Inter_SellCancel()
    {
        Print_Bead_Inventory();
        Print_DrgBead_Inventory();
        m_Click_Blocked_Force.Release();
        Btn_Menu_Touch(2);
    }

    /// <summary>Shows the settlement board and asks for the sold listings.</summary>
    public void Sell_End()
    {
        Auction_Panel.menu_sell_cal_board.Active = true;
        odm.loading(1);
        Restart(ref co_DorAuction_MySellComplete_Coroutine, DorAuction_MySellComplete_Coroutine);
    }

    public async Routine DorAuction_MySellComplete_Coroutine()
    {
        var reply = await Server.Send(AuctionRequests.MySellComplete.With(odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (reply.Failed)
            return;
        if (ClosedForBackup(reply))
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        var sales = AuctionSettlementRecord.ParseList(reply.Text).Take(SaleRows).ToList();
        t_Total_Dia = sales.Sum(sale => AuctionSettlementRecord.Payout(sale.Price));
        Auction_Sell_End_Item.Show(sales, (row, sale) => row.ShowSale(odm.bm, sale));
        Auction_Sell_End_Board.text_Total_Dia.Text = t_Total_Dia.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The payout button: collects the bit coins of every sold listing at once.</summary>
    public void Btn_Sell_End()
    {
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        if (t_Total_Dia == 0)
        {
            odm.alarm_msg(NothingToSettle);
            return;
        }
        odm.loading(1);
        Restart(ref co_DorAuction_MySellComplete_Pay_Coroutine, DorAuction_MySellComplete_Pay);
    }

    public async Routine DorAuction_MySellComplete_Pay()
    {
        var reply = await Server.Send(AuctionRequests.MySellComplete_Pay.With(odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (reply.Failed)
            return;
        if (ClosedForBackup(reply))
            return;
        // The amount is the server's, 64 bits wide: twelve top sales are more than 32 bits hold.
        if (
            reply.Is(Words.OtherLogin, Words.KeyError)
            || !long.TryParse(reply.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var paid)
        )
        {
            odm.OTHER_LOGIN();
            return;
        }
        odm.Record._My_Bitcoin += paid;
        odm.ReloadGoodsBoard();
        odm.alarm_msg(paid.ToString(CultureInfo.InvariantCulture) + Paid);
        Sell_End();
        odm._Ad_Show = true;
    }
}
