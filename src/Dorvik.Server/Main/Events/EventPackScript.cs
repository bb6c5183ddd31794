/*
 * Hands out one free gift a day and sells the event packs, for money or for bits. Both ways of
 * paying meet in Sell, which checks the limit and the balance, delivers the pack and adds pouches
 * to the holdings. Purchases are counted in the EventLedger, which is fetched through
 * EventLedger.Of so that a new month's limits apply first.
 */
namespace Dorvik.Server;

internal sealed class FreeGiftTaken
{
    /// <summary>0 while none has been taken.</summary>
    public int Gift { get; set; }
}

[Script(typeof(EventRequests))]
internal static class EventPackScript
{
    [Operation]
    private static string CheckEventDay(Call call) =>
        Fields.Join(EventRequests.Running, EventLedger.Of(call.Account).PacksBought);

    [Operation]
    private static void GetFreeGift(Call call)
    {
        var gift = call.Int("Goods", 1, EventPacks.FreeGifts.Count);
        var taken = call.Daily<FreeGiftTaken>();
        call.Require(call.Record.mon_lv > EventPacks.GiftStage, EventRequests.StageTooLow);
        // The refusal carries the number of the gift already taken today.
        call.Require(taken.Gift == 0, $"{taken.Gift}");

        taken.Gift = gift;
        call.Deliver([EventPacks.FreeGifts[gift - 1]]);
        EventLedger.Of(call.Account).Holdings.AddProperty(VEK_PropertyIndex.Bok_, EventShopItems.PouchesPerGift);
    }

    [Operation(Once = true)]
    private static void BuyEvent(Call call) => Sell(call, call.NumberIn(EventRequests.BuyEvent), money: true);

    [Operation]
    private static void BuyEventBit(Call call) => Sell(call, call.NumberIn(EventRequests.BuyEventBit), money: false);

    private static void Sell(Call call, int number, bool money)
    {
        var (pack, ledger) = (EventPacks.Number(number), EventLedger.Of(call.Account));
        // The count includes this purchase. With a limit of 3, the third purchase makes it 3,
        // passes and also brings the bonus by mail; a fourth makes it 4 and is refused.
        var bought = ++ledger.PacksBought[number - 1];
        // A money purchase costs 0 bits, so the same check and deduction serve both ways of
        // paying.
        var bits = money ? 0 : pack.Bits;
        call.Require(bought <= pack.Limit, EventRequests.BoughtOut);
        call.Require(call.Record._My_Bitcoin >= bits, EventRequests.TooFewBits);

        call.Record._My_Bitcoin -= bits;
        call.Deliver(pack.Contents(money));
        ledger.Holdings.AddProperty(VEK_PropertyIndex.Bok_Pro_, EventShopItems.RainbowPouchesPerPack);
        if (bought == pack.Limit)
            call.Mail(pack.Bonus, "구매 보너스");
    }
}
