namespace Dorvik.Game;

// The exchange's door in the field's buttons, its component and its rows of the back key.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Auction_Script ob_auction => field ??= new(this);

    private void SetUpExchange()
    {
        ob_party.Take(
            new Button("거래소", Tone.Buy, () => ob_auction.Open_Auction_Panel(1), "icon/gold_bag").Named("Btn_Auction")
        );
        // Behind the confirm popup and the help, which lie over the exchange; the sell tab's item board closes first.
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.InsertRange(
            helpRow + 1,
            [
                (() => ob_auction.Option_Board_Parent.IsShown, ob_auction.Option_Board_Parent_Close),
                (() => ob_auction.IsOpen, () => ob_auction.Open_Auction_Panel(2)),
            ]
        );
    }

    /// <summary>Once the state is fresh after a purchase, the list that was shown comes again.</summary>
    private void Inter_BuyEnd() => ob_auction.Inter_BuyEnd();
}
