namespace Dorvik.Protocol;

/// <summary>
/// The diamond bead draws of 1, 11 and 55 results on the bead server. A reply is the result codes joined by "#": a bead
/// grade, or 100 + a pouch grade.
/// </summary>
public static class BeadDrawRequests
{
    private const string Data = "/DorBead/DorBead68_VEK.php";
    private const string Query = "UID Key Login Channel Dungeon Floor";

    public const string NoDiamonds = "NO_DIA";

    /// <summary>The inventory can't take every bead that the draw would give.</summary>
    public const string NoInventory = "NO_INVEN";

    public static readonly Operation Lotto1 = new(Data, "Lotto1", Query)
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BeadDraw1KeyWord,
    };

    public static readonly Operation Lotto11 = new(Data, "Lotto11", Query)
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BeadDraw11KeyWord,
    };

    public static readonly Operation Lotto55 = new(Data, "Lotto55", Query)
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BeadDraw55KeyWord,
    };

    /// <summary>The draws, by the number of results.</summary>
    public static Operation Of(int draws) =>
        draws switch
        {
            1 => Lotto1,
            11 => Lotto11,
            _ => Lotto55,
        };
}
