namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of an exchange purchase.</summary>
    public string ExchangeBuyKeyWord { get; set; } = "DorvikExchangeBuy26";

    /// <summary>The word in the key of a listing and of a live-auction entry.</summary>
    public string ExchangeSellKeyWord { get; set; } = "DorvikExchangeSell26";

    /// <summary>The word in the key of the player's own listings.</summary>
    public string ExchangeMySalesKeyWord { get; set; } = "DorvikExchangeMine26";

    /// <summary>The word in the key of a withdrawn listing.</summary>
    public string ExchangeCancelKeyWord { get; set; } = "DorvikExchangeCancel26";

    /// <summary>The word in the key of a payout.</summary>
    public string ExchangePayKeyWord { get; set; } = "DorvikExchangePay26";
}
