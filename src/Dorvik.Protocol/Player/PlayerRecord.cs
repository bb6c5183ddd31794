namespace Dorvik.Protocol;

/// <summary>
/// Everything that the main scene knows of a player. The server stores one and sends it whole at every load; the
/// scene plays on its own copy and saves a part of it back. Per-item arrays are indexed from 1.
/// </summary>
public sealed partial class PlayerRecord
{
    public string my_nick = "";
    public BigInt gold;

    /// <summary>Diamonds. The server books them: a save tells only how many were spent.</summary>
    public BigInt ruby;

    /// <summary>The highest stage reached.</summary>
    public int mon_lv = 1;

    /// <summary>The stage being played.</summary>
    public int cr_mon_lv = 1;

    /// <summary>Kills at the highest stage.</summary>
    public long m_MaxKill;

    /// <summary>The player's place in the stage ranking.</summary>
    public string Ranking = "";

    /// <summary>The server's month. Its day is <see cref="SeasonRecord.m_Season_Today"/>.</summary>
    public int m_Now_Month;

    /// <summary>Achievement lines 1 to 13.</summary>
    public int[] mission_lv = new int[21];

    /// <summary>Progress of each achievement line; line 1 counts kills and line 9 minutes played.</summary>
    public long[] mission_clear_count = new long[21];

    /// <summary>The main quest's current task, and whether its reward waits.</summary>
    public int _Mission_Num = 1;
    public bool _Mission_Clear;

    /// <summary>The attendance day that is next, and 1 once today's reward is taken.</summary>
    public int Cur_Attend = 1,
        Cur_Get;
    public MissionData MissionData = new();
    public SeasonRecord Season = new();

    /// <summary>The player's guild; 0 for none.</summary>
    public int m_Guild_My_Num;
    public string GuildName = "",
        GuildBadge = "1";
    public int[] guild_treasure_lv = new int[16];

    private static T[] Many<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];
}
