namespace Dorvik.Protocol;

// The way into a family: the list of families, the sign-up and the founding.
public static partial class GuildRequests
{
    /// <summary>The list's tab that searches the families' names for the word.</summary>
    public const int SearchTab = 4;

    /// <summary>The most families that one list shows.</summary>
    public const int ListedFamilies = 50;

    /// <summary>What founding a family costs, in diamonds.</summary>
    public const int FoundingPrice = 2000;

    /// <summary>The lowest stage that a family may ask of those who sign up.</summary>
    public const int LowestStageLimit = 100;

    /// <summary>The longest family name, in UTF-16 code units.</summary>
    public const int LongestName = 10;

    /// <summary>A sign-up or founding within a day of leaving: the word, "|" and the hours left.</summary>
    public const string LeftRecently = "ERROR24";

    public const string Saturday = "WEEK_ERROR",
        AlreadyMember = "ERROR_ALREADY",
        BelowStage100 = "ERROR_LEVEL100",
        BelowStageLimit = "ERROR_LEVEL",
        Full = "ERROR_MAX",
        LeftThere = "ERROR_MAX2",
        Applied = "OK2";

    public const string StageError = "STAGE_ERROR",
        AlreadyInFamily = "ALREADY_GUILD",
        NameTaken = "ALREADY_NAME",
        NameLong = "NAME_LONG",
        NameShort = "NAME_SHORT",
        TooMany = "TOO_MANY";

    /// <summary>
    /// The families of a tab (1 to 4; 4 searches for the word), as records joined by "|" of name, open (1),
    /// stage limit, level, 0, notice, places, members, family number and badge, joined by "#".
    /// </summary>
    public static readonly Operation GET_GUILD_LIST = new(Script, "GET_GUILD_LIST", "UID Key Login Type2 Word")
    {
        KeyHead = "{Prefix} SEND_DDAK19 {UID}",
    };

    /// <summary>Joins a public family ("OK") or applies to a private one ("OK2").</summary>
    public static readonly Operation GUILD_SIGN_UP = new(Script, "GUILD_SIGN_UP", "UID Key Login Guild_My_Guild_Num");

    /// <summary>Founds a family with the name, open or not ("True", "False"), and the stage asked of members.</summary>
    public static readonly Operation CreateGuild = new(
        Script,
        "CreateGuild",
        "UID Key Login GuildName t_Family_Open_Flag t_Family_Stage_Limit"
    );
}
