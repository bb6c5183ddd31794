/*
 * Redeems coupon codes from a fixed table, each once per player. A gift offer is mailed and ends
 * there; the others add diamonds at once.
 */
namespace Dorvik.Server;

internal sealed class UsedCoupons
{
    public List<string> Codes { get; } = [];
}

[Script(typeof(CouponRequests))]
internal static class CouponScript
{
    /// <summary>
    /// Keys must be in upper case, because the typed code is trimmed and upper-cased before the
    /// lookup.
    /// </summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["DORVIK"] = new(Diamonds: 1_000),
        ["용사출발"] = new(Diamonds: CouponRequests.BundleDiamonds),
        ["백층돌파"] = new(Diamonds: 10_000, Stage: 100),
        ["떡밥한가득"] = new(Gift: new(Goods.Bait, 5_000)),
    };

    [Operation]
    private static string Coupon(Call call)
    {
        var code = call.Text("Coupon", maxLength: 100).Trim().ToUpperInvariant();
        var used = call.State<UsedCoupons>().Codes;
        call.Require(!call.IsDrag, CouponRequests.WrongMode);
        call.Require(Offers.TryGetValue(code, out var offer), CouponRequests.Unknown);
        call.Require(!used.Contains(code), CouponRequests.Used);
        // The comparison is strict, so a Stage of 100 needs mon_lv of at least 101.
        call.Require(call.Record.mon_lv > offer.Stage, CouponRequests.StageTooLow + offer.Stage);

        used.Add(code);
        if (offer.Gift is { } gift)
        {
            call.Mail(gift, "쿠폰");
            return CouponRequests.Mailed;
        }
        call.Record.ruby = Saturating.Add(call.Record.ruby, offer.Diamonds);
        // The bundle is recognised by its diamond amount alone; another offer with that amount
        // would also bring the gold and pieces.
        if (offer.Diamonds == CouponRequests.BundleDiamonds)
        {
            call.Record.gold = Saturating.Add(call.Record.gold, CouponRequests.BundleGold);
            // Next excludes its upper bound, hence the + 1; the same artifact can be drawn more
            // than once.
            for (var piece = 0; piece < CouponRequests.BundlePieces; piece++)
                call.Record.gear3_pcs[call.Random.Next(1, CouponRequests.BundleArtifacts + 1)]++;
        }
        return $"{offer.Diamonds}";
    }

    /// <param name="Stage">The stage that must have been cleared.</param>
    private sealed record Offer(int Diamonds = 0, Reward? Gift = null, int Stage = 0);
}
