namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>Whose buttons the settings panel shows.</summary>
    public Edition Edition { get; set; }

    /// <summary>Base address of the server that tells an iOS build whether to offer coupons.</summary>
    public string IosStoreServer { get; set; } = "";

    /// <summary>The store page of the maker's other games.</summary>
    public string OtherGamesPage { get; set; } = "";

    /// <summary>The store page of a partner's game.</summary>
    public string PartnerPage { get; set; } = "";
}

public enum Edition
{
    Desktop,
    Android,
    Ios,
}
