using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>The relics on the bead server: the saves of both tracks, and the crafting of the fan and the battery.</summary>
public static class RelicRequests
{
    private const string Data = "/DorBead/DorBead68_VEK.php";
    private const string Craft = "/DorBead/BeadArt3.php";

    /// <summary>The record lacks a material of the craft.</summary>
    public const string NoItem = "NO_ITEM";

    public const int Relics = 27;

    private static readonly IEnumerable<int> Each = Enumerable.Range(1, Relics);

    private const string Place = "Channel Dungeon Floor";

    private const string Logs = "Mission_BeadArt_Marge TmpArtLog";

    /// <summary>Both levels and the pieces of every relic, with the levels gained since the last save that was taken.</summary>
    public static readonly Operation SaveArtData = new(
        Data,
        "SaveArtData",
        $"UID Key Login Rand1 Rand2 {Place} FarmingNum",
        form: string.Join(' ', Each.Select(n => $"_BeadArt{n} _BeadArt_Count{n}")) + " " + Logs
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.RelicSaveKeyWord,
        KeyTail = values => Signed(values, n => $" {values[$"_BeadArt{n}"]} {values[$"_BeadArt_Count{n}"]}"),
    };

    /// <summary>The same with the second track's levels; the piece of a drop is booked only by the first.</summary>
    public static readonly Operation SaveArt2Data = new(
        Data,
        "SaveArt2Data",
        $"UID Key Login Rand1 Rand2 {Place}",
        form: string.Join(' ', Each.Select(n => $"_BeadArt{n} _BeadArt_Count{n} _BeadArt2_{n}")) + " " + Logs
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.RelicSaveKeyWord,
        KeyTail = values =>
            Signed(values, n => $" {values[$"_BeadArt{n}"]} {values[$"_BeadArt_Count{n}"]} {values[$"_BeadArt2_{n}"]}"),
    };

    /// <summary>Pieces of the fan: "count#digest".</summary>
    public static readonly Operation CreateArt18 = new(
        Craft,
        "CreateArt18",
        "UID Key Login Rand1 Rand2 BeadArt_Count1 _Check_Art18_10 _Check_Art18_100",
        key: ""
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.FanCraftKeyWord,
    };

    /// <summary>Pieces of the battery: "count#digest".</summary>
    public static readonly Operation CreateArt22 = new(
        Craft,
        "CreateArt22",
        "UID Key Login Rand1 Rand2 BeadArt_Count1 _Check_Art22_10 _Check_Art22_100",
        key: ""
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BatteryCraftKeyWord,
    };

    private static string Signed(RequestValues values, Func<int, string> relic) =>
        " " + string.Concat(Each.Select(relic)) + $" {values["Rand1"]} {values["Rand2"]}";

    /// <summary>The digest that a crafting reply carries over its count.</summary>
    public static string CraftDigest(GameSettings settings, long count, string gid) =>
        RequestKey.md5(count.ToString(CultureInfo.InvariantCulture) + settings.RelicCraftSalt + gid);

    /// <summary>A crafting reply as the server writes it.</summary>
    public static string CraftReply(GameSettings settings, long count, string gid) =>
        string.Create(CultureInfo.InvariantCulture, $"{count}#{CraftDigest(settings, count, gid)}");
}
