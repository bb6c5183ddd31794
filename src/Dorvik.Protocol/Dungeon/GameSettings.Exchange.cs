namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of an exchange purchase.</summary>
    public string ExchangeBuyKeyWord { get; set; } = "DorvikExchangeBuy26";
}
