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
        var (state, record) = (call.State<WorldBossState>(), call.Record);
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

/// <summary>A player's world boss: his seven buff sets and the world of his record this period (0 for none).</summary>
internal sealed class WorldBossState
{
    public int World { get; set; }

    public int[][] Sets { get; set; } =
    [.. Enumerable.Range(0, WorldBossRequests.Sets).Select(_ => new int[WorldBossRequests.OptionsPerSet])];
}
