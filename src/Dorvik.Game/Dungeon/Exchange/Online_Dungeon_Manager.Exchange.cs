namespace Dorvik.Game;

// The exchange's door in the field's buttons and its component.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Auction_Script ob_auction => field ??= new(this);

    private void SetUpExchange() =>
        ob_party.Take(
            new Button("거래소", Tone.Buy, () => ob_auction.Btn_Open_Exchange(), "icon/gold_bag").Named("Btn_Auction")
        );
}
