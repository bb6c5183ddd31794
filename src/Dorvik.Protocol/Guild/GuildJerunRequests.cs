namespace Dorvik.Protocol;

/// <summary>
/// The refines of the war's buff sets on the bead server: a single re-roll and eleven rows of the set not applied, the
/// choice of the applied set, flex runs and the flex ticket. Every key signs "FIGHT_JERUN" but the ticket's, "Flex".
/// </summary>
public static class GuildJerunRequests
{
    public const string Script = "/DorBead/GuildJerun3.php";

    /// <summary>What one roll costs; eleven rows cost ten times as much, a flex roll its own.</summary>
    public const int RollCubes = 100,
        RollBits = 50,
        RowsCubes = 1000,
        RowsBits = 500,
        FlexCubes = 100,
        FlexBits = 45,
        Rows = 11;

    public const string WeekError = "WEEK_ERROR",
        NoItem = "NO_ITEM";

    private const string KeyHead = "{Prefix} FIGHT_JERUN {UID}";

    /// <summary>Five new codes of the set not applied, joined by "#".</summary>
    public static readonly Operation FIGHT_JERUN = new(Script, "FIGHT_JERUN", "UID Key Login _Sel_Juren_Num");

    /// <summary>Eleven rows of five codes; the server keeps the first best row above 1.</summary>
    public static readonly Operation FIGHT_JERUN11 = new(Script, "FIGHT_JERUN11", "UID Key Login _Sel_Juren_Num");

    /// <summary>Applies set 1 or 2: "OK".</summary>
    public static readonly Operation FIGHT_JERUN_SEL = new(Script, "FIGHT_JERUN_SEL", "UID Key Login _Sel_Juren_Num")
    {
        KeyHead = KeyHead,
    };

    /// <summary>
    /// Up to 100, 500 or 1000 rolls of the set not applied, until one beats the applied set: its five codes and the
    /// rolls run, joined by "#"; "FAIL" after every roll without one.
    /// </summary>
    public static readonly Operation FLEXMODE = new(
        Script,
        "FLEXMODE",
        "UID Key Login _Sel_Juren_Num FlexCount FlexTicketMode BuffA BuffB"
    )
    {
        KeyHead = KeyHead,
    };

    /// <summary>Starts a flex ticket's hour; the count after a blank is the cube price of the last flex choice.</summary>
    public static readonly Operation USE_FLEX_TICKET = new(Script, "USE_FLEX_TICKET", "UID Key Login FlexCount")
    {
        KeyHead = "{Prefix} Flex {UID}",
    };
}
