namespace Dorvik.Game;

/// <summary>A row of a waste-paper shop: what one trade takes, what it brings, and the button.</summary>
public sealed class ExchangeRow : Card
{
    private readonly ExchangeOffer offer;
    private readonly Label held = new("", Theme.Small, Theme.Muted);

    public ExchangeRow(ExchangeOffer offer, bool selling, Action choose)
    {
        this.offer = offer;
        var shown = selling ? offer.Bought.Goods : offer.Paid;
        var (caption, trade) = selling
            ? (offer.Name.Trim(), $"폐지 {GameUtil.num_show(offer.Price)}kg")
            : ($"{offer.Paid.Name} {offer.Paid.AmountText(offer.Price)}", $"폐지 {offer.Bought.Amount}kg 획득");
        Button = new Button(selling ? "구매" : "교환", selling ? Tone.Craft : Tone.Buy, choose)
            .Named("trade_btn")
            .Sized(190, 84);
        Add(
            new Row(gap: 16)
            {
                new ItemIcon(shown.Picture, selling ? 96 : 128),
                new Column(gap: 4, Align.Center)
                {
                    new Label(caption, Theme.Body).AlignLeft(),
                    new Label(trade, Theme.Small, Theme.Accent).AlignLeft(),
                    held.AlignLeft(),
                }.Grow(),
                Button,
            }.Anchored(Engine.Anchor.Fill)
        );

        // The antique shop's six offers fill its page in three rows; the flea market's many scroll.
        this.High(selling ? 150 : 206);
    }

    public Button Button { get; }

    /// <summary>The button works once the player has the price of one trade.</summary>
    public void Show(PlayerRecord record)
    {
        var have = offer.Held(record);
        held.Text = $"보유 {offer.Paid.AmountText(have)}";
        Button.Interactable = have >= offer.Price;
    }
}
