namespace Dorvik.Server;

/// <summary>Takes what a trade costs from the record, and mails what it brings.</summary>
[Script(typeof(ExchangeRequests))]
internal static class ExchangeScript
{
    [Operation(Once = true)]
    private static void Set_ExchangeData(Call call)
    {
        var type = call.Int("Ex_Type", ExchangeRequests.AntiqueShop, ExchangeRequests.FleaMarket);
        var shop = type == ExchangeRequests.AntiqueShop ? ExchangeOffer.Antiques : ExchangeOffer.Fleas;
        var offer = shop[
            call.Int(
                type == ExchangeRequests.AntiqueShop ? "Antiqueshop_ItemNum" : "FleaMarket_ItemNum",
                0,
                shop.Length - 1
            )
        ];
        var trades = call.Int("Amount", 1, offer.Most > 0 ? offer.Most : int.MaxValue);

        var record = call.Record;
        var cost = offer.Price * trades;
        call.Require(offer.Held(record) >= cost, ExchangeRequests.Lack);
        offer.Paid.Credit(record, -cost);
        call.Mail(
            offer.Bought.Goods,
            offer.Bought.Amount * trades,
            // The gift names the row, whose name the goods may not share.
            type == ExchangeRequests.AntiqueShop
                ? "고물상"
                : $"벼룩시장 {offer.Name.Trim()}"
        );
    }
}
