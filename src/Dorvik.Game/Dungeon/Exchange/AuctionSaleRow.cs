using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// A row of the player's own listings or of the settlement: the item's icon with its grade letter, its name, its price
/// and the server's note; a listing's row has its cancel button, a sale's its payout.
/// </summary>
public sealed class AuctionSaleRow : Plate
{
    public const float RowHeight = 120;

    public AuctionSaleRow(string name, Action? cancel)
        : base(Theme.CardPlate)
    {
        Name = name;
        Padding = (12, 8);
        this.High(RowHeight);
        Icon = new Image("onlinedungeon/cube", 66) { CatchesPointer = false };
        Grade = new Label("", Theme.Small).Named("grade");
        Item_Name = new Label("", Theme.Body).AlignLeft().Named("name");
        Note = new Label("", Theme.Tiny, Theme.Muted).AlignLeft().Named("note");
        Price = new Label("0", Theme.Body, Theme.Accent).Named("price");
        Payout = new Label("", Theme.Body, Theme.Good).Named("payout");
        var right = new Column(gap: 4, Align.End)
        {
            new Row(gap: 6, Align.Center) { new Image("onlinedungeon/bitcoin", 30), Price },
        };
        if (cancel is null)
            right.Add(new Row(gap: 6, Align.Center) { new Label("정산", Theme.Tiny, Theme.Muted), Payout });
        else
            right.Add(new Button("판매 취소", Tone.Danger, cancel).Named($"{name}_cancel").Sized(130, 50));
        Add(
            new Row(gap: 10, Align.Center)
            {
                new Node { Icon, Grade.Floating(Engine.Anchor.BottomRight, -4, 4) }.Sized(74, 74),
                new Column(gap: 4, Align.Start) { Item_Name, Note }.Grow(),
                right,
            }
        );
    }

    public Image Icon { get; }
    public Label Grade { get; }
    public Label Item_Name { get; }
    public Label Note { get; }
    public Label Price { get; }
    public Label Payout { get; }

    /// <summary>An open listing: a bead's name has no count, a stackable item's has it as the server sent it.</summary>
    public void ShowListing(Online_Dungeon_Data bm, AuctionMySaleRecord listing)
    {
        ShowItem(bm, listing.Code, listing.Options);
        Item_Name.Text =
            listing.Code > 9
                ? $"{bm.bead_names(listing.Code)} {listing.Count.ToString(CultureInfo.InvariantCulture)}개"
                : bm.bead_names(listing.Code);
        Price.Text = listing.Price.ToString(CultureInfo.InvariantCulture);
        Note.Text = listing.Note;
    }

    /// <summary>A sold listing: every name carries its count, and the payout stands beside the price.</summary>
    public void ShowSale(Online_Dungeon_Data bm, AuctionSettlementRecord sale)
    {
        ShowItem(bm, sale.Code, sale.Options);
        Item_Name.Text = $"{bm.bead_names(sale.Code)} {sale.Count.ToString(CultureInfo.InvariantCulture)}개";
        Price.Text = sale.Price.ToString(CultureInfo.InvariantCulture);
        Payout.Text = AuctionSettlementRecord.Payout(sale.Price).ToString(CultureInfo.InvariantCulture);
        Note.Text = sale.Note;
    }

    /// <summary>The icon, and a bead's grade letter tinted by the first code of each of its option lines.</summary>
    private void ShowItem(Online_Dungeon_Data bm, int code, string options)
    {
        bm.Print_Bead_Item(Icon, code);
        Grade.Text = "";
        var firsts = new int[8];
        if (code <= 9)
        {
            var codes = options.Split(',', StringSplitOptions.RemoveEmptyEntries);
            for (var line = 0; line < 8; line++)
                if (line * 3 < codes.Length)
                    _ = int.TryParse(
                        codes[line * 3],
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out firsts[line]
                    );
        }
        var grade = code <= 9 ? code : 0;
        bm.Print_Bead_Grade(
            Grade,
            grade,
            firsts[0],
            firsts[1],
            firsts[2],
            firsts[3],
            firsts[4],
            firsts[5],
            firsts[6],
            firsts[7]
        );
    }
}

/// <summary>The sell tab's board of the player's own listings, each with its cancel button.</summary>
public sealed class AuctionMySalesBoard : Column
{
    public AuctionMySalesBoard(Action<int> cancel)
        : base(gap: 8)
    {
        Name = "Auction_MySell_Board";
        Rows = new ListView<AuctionSaleRow>(
            row => new AuctionSaleRow($"Auction_MySell_Item{row}", () => cancel(row)),
            empty: "판매중인 물품이 없습니다."
        ).Named("Auction_MySell_Item");
        Add(new Label("판매중인 물품", Theme.Small, Theme.Muted).AlignLeft());
        Add(Rows.Grow());
    }

    public ListView<AuctionSaleRow> Rows { get; }
}

/// <summary>The settlement tab: the sold listings with their payouts, the total, and the payout button.</summary>
public sealed class AuctionSettlementBoard : Column
{
    public AuctionSettlementBoard(Action collect)
        : base(gap: 12)
    {
        Name = "Auction_Sell_End_Board";
        Rows = new ListView<AuctionSaleRow>(
            row => new AuctionSaleRow($"Auction_Sell_End_Item{row}", null),
            empty: "정산할 내역이 없습니다."
        ).Named("Auction_Sell_End_Item");
        text_Total_Dia = new Label("0", Theme.Heading, Theme.Accent).Named("text_Total_Dia");
        Btn_Sell_End = new Button("정산 받기", Tone.Confirm, collect).Named("Btn_Sell_End").Wide(260);
        Add(new Label("판매 완료된 물품 (판매가의 5% 수수료 제외 후 정산)", Theme.Small, Theme.Muted).AlignLeft());
        Add(Rows.Grow());
        Add(
            new Row(gap: 12, Align.Center)
            {
                new Label("총 정산 금액", Theme.Body).AlignLeft(),
                new Image("onlinedungeon/bitcoin", 40),
                text_Total_Dia.Grow(),
                Btn_Sell_End,
            }
        );
    }

    public ListView<AuctionSaleRow> Rows { get; }
    public Label text_Total_Dia { get; }
    public Button Btn_Sell_End { get; }
}
