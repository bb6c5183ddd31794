namespace Dorvik.Server;

/// <summary>
/// The solo world boss: the player's buff sets and the world of his record this period, the refines, the world checks,
/// the rankings with their practice scorers, the rewards and the fight's saves. Each feature answers its operations in
/// a part of this class.
/// </summary>
[Script(typeof(WorldBossRequests))]
internal static partial class WorldBossScript
{
    [Operation]
    private static string GetMyData(Call call)
    {
        WorldBossBoard.SettleAll(call);
        var (state, record) = (WorldBossState.Of(call), call.Record);
        var data = new WorldBossDataRecord
        {
            World = state.World,
            Bits = record._My_Bitcoin,
            Cubes = record._Cube,
            Dia = (long)BigInt.Min(record.ruby, long.MaxValue),
        };
        foreach (var (set, codes) in state.Sets.Index())
            codes.CopyTo(data.Sets[set], 0);
        return data.Write();
    }
}

/// <summary>
/// A player's world boss: his seven buff sets, the world of his record this period (0 for none) and his moves to
/// another world this week.
/// </summary>
public sealed class WorldBossState
{
    public int World { get; set; }

    /// <summary>The game day of <see cref="World"/>'s record.</summary>
    public DateOnly Period { get; set; }

    /// <summary>The Monday of <see cref="Moves"/>' week.</summary>
    public DateOnly Week { get; set; }

    public int Moves { get; set; }

    public int[][] Sets { get; set; } =
    [.. Enumerable.Range(0, WorldBossRequests.Sets).Select(_ => new int[WorldBossRequests.OptionsPerSet])];

    /// <summary>
    /// The caller's, his world forgotten once its period is over and his moves once their week is (a state that has
    /// never been dated is taken as of now).
    /// </summary>
    public static WorldBossState Of(Call call)
    {
        var state = call.State<WorldBossState>();
        var period = WorldBossTable.Period(call.Now);
        if (state.Period != period)
            (state.World, state.Period) = (state.Period == default ? state.World : 0, period);
        var week = Seoul.WeekOf(period);
        if (state.Week != week)
            (state.Moves, state.Week) = (state.Week == default ? state.Moves : 0, week);
        return state;
    }
}
