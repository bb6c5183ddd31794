/*
 * Checks each sale against the player's record, takes the price or marks the pack as owned, and
 * then hands over the goods. Packs are booked through Deliver, while the VIP prize goes to the
 * mailbox. Numbered packs count from 1 and their tables from 0, hence the number - 1 lookups.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>Books the shop's sales. Ownership is always that of the normal game, also during a Drag run.</summary>
[Script(typeof(ShopRequests))]
internal static class ShopScript
{
    /// <summary>Gold is the game's to save, so the new total is taken as it comes.</summary>
    [Operation]
    private static void BuyGold(Call call)
    {
        var price = call.OneOf("Dia", [.. GoldOffers.Prices]);
        call.Require(call.Record.ruby >= price, ShopRequests.TooFewDiamonds);
        call.Record.ruby -= price;
        call.Record.gold = call.Big("Gold");
    }

    [Operation(Once = true)]
    private static void BuyDia(Call call) =>
        call.Deliver(ShopPacks.Diamonds[call.Int("BuyType", 1, ShopPacks.Diamonds.Count) - 1].Items);

    [Operation]
    private static void BuyVip(Call call)
    {
        call.Require(call.Record.m_vip_card >= VipPrizes.Price);
        call.Record.m_vip_card -= VipPrizes.Price;
        // Weighted gives the index of the drawn entry, so the weights must stay in the table's
        // order.
        var drawn = call.Random.Weighted([.. VipPrizes.Table.Select(entry => entry.Percent)]);
        call.Mail(VipPrizes.Table[drawn].Prize, "VIP 상점");
    }

    [Operation]
    private static void BuyPackage(Call call)
    {
        var (number, record) = (call.NumberIn(ShopRequests.BuyPackage), call.Account.Record);
        // Growth packs sell strictly in order: with 2 owned, only 3 passes.
        call.Require(record.package == number - 1);
        // Both records are set, so a Drag run shows the purchase too.
        call.Record.package = record.package = number;
        call.Deliver(ShopPacks.Growth[number - 1].Items);
    }

    [Operation]
    private static void BuyPackageFree(Call call)
    {
        var (number, record) = (call.NumberIn(ShopRequests.BuyPackageFree), call.Account.Record);
        // Free packs also go in order, and each needs a certain growth pack first.
        call.Require(record.Free_package == number - 1 && record.package >= ShopPacks.FreeNeeds[number - 1]);
        record.Free_package = number;
        call.Deliver(ShopPacks.Free[number - 1].Items);
    }

    [Operation]
    private static void BuyOmona(Call call)
    {
        var (number, record) = (call.NumberIn(ShopRequests.BuyOmona), call.Account.Record);
        // The search for the first 0 starts at index 1, so only the lowest unowned pack passes;
        // once none is left it gives -1, which matches no pack.
        call.Require(Array.IndexOf(record.special_package, 0, 1) == number);
        ShopPacks.OwnOmona(record, number);
        call.Deliver(ShopPacks.Omona[number - 1].Items);
    }

    [Operation]
    private static void BuyMonth(Call call)
    {
        // The count is compared before it rises: with a cap of 3, counts 0, 1 and 2 pass.
        call.Require(call.Record.m_Month_Package_Buy_Count++ < ShopPacks.MonthlyCap, ShopRequests.MonthlyCapReached);
        call.Deliver(ShopPacks.Monthly.Items);
    }
}
