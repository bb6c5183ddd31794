using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>Loading and saving the player record.</summary>
public static class PlayerRequests
{
    /// <summary>The failure record of artifacts 1 to 11 when no merge has failed.</summary>
    public const string NoFailures = "0,0,0,0,0,0,0,0,0,0,0";

    /// <summary>The replies to a save made on another date than the server's, followed by "#" month "#" day.</summary>
    public const string ChangeMonth = "CHANGE_MONTH",
        ChangeDay = "CHANGE_DAY";

    /// <summary>The reply to a save that comes after its Drag run has ended.</summary>
    public const string OverTime = "OVER_TIME";

    /// <summary>How the reply to a load tells when the copy that the record was put back from was made.</summary>
    public const string CopyTimeFormat = "yyyy-MM-dd HH:mm";

    /// <summary>
    /// The reply to the first load of a record that was put back from a copy of the store at a start: the word, then
    /// when the copy was made, in Seoul.
    /// </summary>
    public static string RestoredFrom(DateTime made) =>
        Fields.Join(Words.RecordRestored, made.ToString(CopyTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>The merges of each artifact that failed since the last save.</summary>
    public static readonly Operation GetArtFail = new("/Dorvik/ArtFail.php", "GET") { KeyHead = "{Prefix} SET {UID}" };

    public static readonly Operation GetMyData = new(
        ScriptPath.Main,
        "GetMyData",
        "UID Key Rnd LastRand Login GameMode ArtDiff Onestore CurVer"
    );

    /// <summary>Built by <see cref="PlayerSave.ToRequest"/>.</summary>
    public static readonly Operation SaveMyData = new(
        ScriptPath.Main,
        "SaveMyData",
        "UID Key Rnd LastRand gold str_level[1..25] Login GameMode HoneyType Month Day"
    )
    {
        KeyTail = values =>
            values.Format(
                (values["GameMode"] == "0" ? " {gold} {str_level[1..25]}" : " {gold} {str_level[1..5]}")
                    + " {Rnd} {ArmorData} {mon_lv} {cr_mon_lv} {weapon_code} {armor_code} {MaxKill} {MobKill_Val}"
                    + " {m_upgrade_minus_Dia}  {Pet[1..30]} {Pet[1..30]_Count} {Pet[1..30]_Lv} {m_Shrimp}"
                    + " {m_Pet_Hero[1..10]} {m_Pet_NowStage} {m_Pet_MaxStage} {Pet[1..30]_Lv2}"
            ),
    };
}
