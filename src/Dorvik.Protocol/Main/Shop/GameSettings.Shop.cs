namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of the monthly package. Like the next two, client and server must have the same.</summary>
    public string MonthKeyWord { get; set; } = "BuyMonth";

    /// <summary>The word in the keys of the event packs.</summary>
    public string EventKeyWord { get; set; } = "BuyEvent";

    /// <summary>The end of the key of an event pack that was paid with money.</summary>
    public string EventKeySalt { get; set; } = "d0rv1kev7";

    /// <summary>The coupons that the two April fools' replies call the real ones.</summary>
    public string FirstJokeCoupon { get; set; } = "진짜쿠폰임";

    /// <inheritdoc cref="FirstJokeCoupon"/>
    public string SecondJokeCoupon { get; set; } = "이번엔진짜";
}
