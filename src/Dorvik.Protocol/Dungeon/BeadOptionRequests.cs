using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>The rolls of bead options, the flex roll and its ticket, and the report of a rare bead draw.</summary>
public static class BeadOptionRequests
{
    private const string Data = "/DorBead/DorBead68_VEK.php";
    private const string Flex = "/DorBead/FlexJerun5.php";

    /// <summary>The server found no cube, or too few for eleven candidates.</summary>
    public const string NoItem = "NO_ITEM";

    public const string NoCube = "NO_CUBE",
        NoBitcoin = "NO_BITCOIN",
        FlexTimeEnd = "FLEX_TIME_END",
        Fail = "FAIL",
        NoTicket = "NO_TICKET",
        Already = "ALREADY";

    /// <summary>Every code that a roll hands out lies below this: kinds 1 to 9 only.</summary>
    public const int CodeBound = 100_000_000;

    /// <summary>How many codes the eleven candidates are: three a line.</summary>
    public const int CandidateCodes = 33;

    /// <summary>How long a flex ticket lasts.</summary>
    public static readonly TimeSpan FlexTicketTime = TimeSpan.FromHours(1);

    /// <summary>Three codes for one line, for one cube, joined by "#".</summary>
    public static readonly Operation GoJerun = new(Data, "GoJerun", "UID Key Login Channel Dungeon Floor")
    {
        KeyWord = settings => settings.BeadRollKeyWord,
    };

    /// <summary>Eleven candidate lines, 33 codes joined by "#", for ten cubes.</summary>
    public static readonly Operation GoSpeedJerun = new(Data, "GoSpeedJerun", "UID Key Login Channel Dungeon Floor")
    {
        KeyWord = settings => settings.BeadCandidatesKeyWord,
    };

    /// <summary>A rare bead was drawn in the field; the token signs the draw.</summary>
    public static readonly Operation SetBead_ItemDrop = new(
        Data,
        "SetBead_ItemDrop",
        "UID Key Login Rand1 Rand2 DropPerKey",
        key: " {Rand1} {Rand2} {DropPerKey}",
        form: "Floor Dungeon Channel RKeynum"
    )
    {
        KeyWord = settings => settings.BeadDropKeyWord,
    };

    /// <summary>Rolls lines until one meets the limits: "a,b,c,tries,digest", or "FAIL". The size comes after a blank.</summary>
    public static readonly Operation FlexOption = new(
        Flex,
        "FlexOption",
        "UID Key Login FlexCount Limit[1..9] FlexTicketMode"
    )
    {
        KeyWord = settings => settings.BeadFlexKeyWord,
    };

    /// <summary>Starts the hour of a flex ticket.</summary>
    public static readonly Operation USE_FLEX_TICKET = new(
        Flex,
        "USE_FLEX_TICKET",
        "UID Key Login FlexCount Limit[1..8]"
    )
    {
        KeyWord = settings => settings.BeadFlexKeyWord,
    };

    /// <summary>The digest that a flex result carries over its three codes.</summary>
    public static string FlexDigest(GameSettings settings, int a, int b, int c) =>
        RequestKey.md5(string.Create(CultureInfo.InvariantCulture, $"{a},{b},{c}{settings.BeadFlexSalt}"));

    /// <summary>A flex result as the server writes it.</summary>
    public static string FlexReply(GameSettings settings, int a, int b, int c, int tries) =>
        string.Create(CultureInfo.InvariantCulture, $"{a},{b},{c},{tries},{FlexDigest(settings, a, b, c)}");

    /// <summary>The odds of the rare bead draw, in percent: none, and the rare bead.</summary>
    public static readonly double[] RareDrawPercents = [99.9999586640212, 4.13359788359788e-5];

    /// <summary>The token of a rare bead draw of the given number, which its report sends and the server checks.</summary>
    public static string DropToken(GameSettings settings, int number) =>
        RequestKey.md5(
            settings.BeadDropTokenWord
                + number.ToString(CultureInfo.InvariantCulture)
                + string.Concat(RareDrawPercents.Select(percent => percent.ToString(CultureInfo.InvariantCulture)))
        );
}
