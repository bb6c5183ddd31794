namespace Dorvik.Protocol;

/// <summary>The bead dungeon's equip pages on the bead server: the sixth and seventh are bought with bit coins.</summary>
public static class BeadPageRequests
{
    public const string TooFewBits = "NO_BIT";

    /// <summary>The pages that can be bought, from the sixth.</summary>
    public const int FirstBought = 6,
        LastBought = 7;

    /// <summary>What the sixth and the seventh page cost in bit coins.</summary>
    public static long Price(int page) => page == FirstBought ? 100_000 : 500_000;

    /// <summary>Buys page SlotNum, 6 or 7, the one after those bought: "OK", or "NO_BIT".</summary>
    public static readonly Operation OpenSlot = new("/DorBead/DorBead15.php", "OpenSlot", "UID Login SlotNum Key")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BeadPageKeyWord,
    };
}
