using System.Text.Json.Serialization;

namespace Dorvik.Protocol;

/// <summary>Today's progress in the daily missions, by theme (1 to 5) and then by mission (from 1).</summary>
public sealed partial class MissionData
{
    /// <summary>How many missions each theme has.</summary>
    public static readonly IReadOnlyList<int> MissionCounts = [0, 12, 15, 12, 13, 8];

    /// <summary>Total rewards taken, from 0.</summary>
    public bool[] Total_Get_Reward = new bool[5];

    /// <summary>Steps (from 0) of each theme's reward ladder that are taken.</summary>
    public bool[][] Theme_Get_Reward = [.. MissionCounts.Select(_ => new bool[10])];
    public long[] Theme_Get_Score = new long[6];

    /// <summary>Clears already paid out as points.</summary>
    public long[][] Mission_Get_Reward = PerMission();

    /// <summary>Clears counted and not yet claimed.</summary>
    public long[][] Mission_Clear = PerMission();

    /// <summary>Clears counted on this device and not yet carried to the server.</summary>
    [JsonIgnore]
    public long[][] TMP_Mission_Clear = PerMission();

    /// <summary>Starts a new day.</summary>
    public void Init()
    {
        Array[] lists =
        [
            Total_Get_Reward,
            Theme_Get_Score,
            .. Theme_Get_Reward,
            .. Mission_Get_Reward,
            .. Mission_Clear,
            .. TMP_Mission_Clear,
        ];
        foreach (var list in lists)
            Array.Clear(list);
    }

    /// <summary>The text form. The player record has room for only 11 missions of theme 4.</summary>
    public void Layout(FieldWalk f, int missionsOfTheme4 = 13)
    {
        f.Taken(Total_Get_Reward).Values(Theme_Get_Score, 1, 5).Each(1, 5, theme => f.Taken(Theme_Get_Reward[theme]));
        for (var theme = 1; theme <= 5; theme++)
        {
            var last = theme == 4 ? missionsOfTheme4 : MissionCounts[theme];
            f.Values(Mission_Get_Reward[theme], 1, last).Values(Mission_Clear[theme], 1, last);
        }
    }

    private static long[][] PerMission() => [.. MissionCounts.Select(count => new long[count + 1])];
}
