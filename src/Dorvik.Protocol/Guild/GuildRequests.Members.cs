namespace Dorvik.Protocol;

// The member list and what changes membership: the vice master, applicants, expelling, leaving, dissolving, and the
// family's places. A member is named by his member number in the family, never by his id.
public static partial class GuildRequests
{
    /// <summary>
    /// What the member changes answer besides "OK": the change that was made, or why none was. They share
    /// <see cref="Saturday"/> and <see cref="Full"/> with the sign-up.
    /// </summary>
    public const string Upgraded = "UPGRADE",
        Rejected = "XX",
        Downgrade = "DOWNGRADE",
        SelfOut = "SELF_OUT",
        UserError = "USER_ERROR",
        Max = "MAX";

    /// <summary>What a place more costs in diamonds.</summary>
    public const int PlacePrice = 2000;

    /// <summary>The family's members, applicants too, as <see cref="GuildMemberRow"/>s joined by "|".</summary>
    public static readonly Operation MY_GUILD_LIST = new(Script, "MY_GUILD_LIST");

    /// <summary>A member made vice master, or an applicant turned away.</summary>
    public static readonly Operation GUILD_LEFT = new(
        Script,
        "GUILD_LEFT",
        "UID Key Login m_Guild_Table_Num",
        key: " {m_Guild_Table_Num}"
    );

    /// <summary>A vice master made member again, an applicant approved, a member expelled, or the player leaving.</summary>
    public static readonly Operation GUILD_DROP = new(
        Script,
        "GUILD_DROP",
        "UID Key Login m_Guild_Table_Num",
        key: " {m_Guild_Table_Num}"
    );

    /// <summary>The master dissolves the family, once no other member is left.</summary>
    public static readonly Operation GUILD_FORCE_EXIT = new(Script, "GUILD_FORCE_EXIT");

    /// <summary>One place more, for diamonds.</summary>
    public static readonly Operation MAX_USER_UPGRADE = new(Script, "MAX_USER_UPGRADE");
}

/// <summary>
/// A row of the member list: fields joined by "*", records by "|". The figures are each kind's of this week and of
/// all time.
/// </summary>
public sealed record GuildMemberRow
{
    public const int Fields = 17;

    public string Nickname { get; init; } = " ";

    /// <summary>What the row says of the member: his activity points of the week.</summary>
    public string Note { get; init; } = " ";
    public int Weapon { get; init; } = 1;
    public int Armor { get; init; } = 1;
    public int Grade { get; init; } = 3;
    public int Number { get; init; }

    /// <summary>By <see cref="MemberFigure"/>: this week's and all time's.</summary>
    public long[] Week { get; init; } = new long[MemberFigures.Kinds];
    public long[] All { get; init; } = new long[MemberFigures.Kinds];

    public string Write()
    {
        var f = new string[Fields];
        (f[0], f[1], f[2], f[3], f[4], f[5], f[6]) = (
            Nickname,
            "0",
            Note,
            $"{Weapon}",
            $"{Armor}",
            $"{Grade}",
            $"{Number}"
        );
        foreach (var (kind, (first, second)) in MemberFigures.Places.Index())
            (f[first], f[second]) = ($"{Week[kind]}", $"{All[kind]}");
        return string.Join('*', f);
    }

    public static GuildMemberRow Read(FieldReader f)
    {
        var row = new GuildMemberRow
        {
            Nickname = f.At(0).Text(),
            Note = f.At(2).Text(),
            Weapon = f.Int(),
            Armor = f.Int(),
            Grade = f.Int(1, 4),
            Number = f.Int(),
        };
        foreach (var (kind, (first, second)) in MemberFigures.Places.Index())
            (row.Week[kind], row.All[kind]) = (f.At(first).Long(), f.At(second).Long());
        return row;
    }
}

/// <summary>The five figures of a member's row.</summary>
public enum MemberFigure
{
    WarCubes,
    NogariCubes,
    RedDdakji,
    BlueDdakji,
    DragonDdakji,
}

public static class MemberFigures
{
    public const int Kinds = 5;

    /// <summary>The row's captions, by kind.</summary>
    public static readonly string[] Captions = ["대전큐브", "노가리큐브", "빨간딱지", "파란딱지", "용3성딱지"];

    /// <summary>Where each kind's first and second figure stand in a row.</summary>
    public static readonly (int First, int Second)[] Places = [(7, 9), (8, 10), (14, 12), (15, 13), (11, 16)];
}
