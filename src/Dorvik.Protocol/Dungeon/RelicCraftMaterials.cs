namespace Dorvik.Protocol;

/// <summary>
/// The two relics that are crafted from others, the fan (relic 18) and the energy battery (relic 22), and what a craft
/// takes from a record, the same on both sides: the server takes it before it rolls, the client when the signed count
/// comes back. A batch of ten or a hundred takes ten or a hundred times the materials and multiplies the pieces of one
/// roll as much.
/// </summary>
public static class RelicCraftMaterials
{
    public const int Fan = 18,
        Battery = 22;

    /// <summary>What one craft of the fan takes, before the batch.</summary>
    public static readonly (int Relic1, int Relic7, long Diamonds, long Dalgona, long Cubes) FanMaterials = (
        300,
        500,
        1_000,
        500_000,
        50_000
    );

    /// <summary>The relics of which one craft of the battery takes pieces, in the order that its board lists them.</summary>
    public static readonly int[] BatteryRelics = [2, 3, 4, 5, 6, 9, 10, 8, 11, 20];

    /// <summary>What one craft of the battery takes, before the batch: pieces of each relic, cubes, white-tiger ddakji.</summary>
    public static readonly (long Pieces, long Cubes, long WhiteTiger) BatteryMaterials = (5_000, 500_000, 50_000);

    /// <summary>The batch that the two options choose: a hundred wins, then ten, else one.</summary>
    public static int Batch(bool ten, bool hundred) =>
        hundred ? 100
        : ten ? 10
        : 1;

    public static bool HasFan(PlayerRecord r, int batch)
    {
        var (relic1, relic7, diamonds, dalgona, cubes) = FanMaterials;
        return r._BeadArt_Count[1] >= relic1 * batch
            && r._BeadArt_Count[7] >= relic7 * batch
            && r.ruby >= diamonds * batch
            && r._My_Dalgona >= dalgona * batch
            && r._Cube >= cubes * batch;
    }

    public static void TakeFan(PlayerRecord r, int batch)
    {
        var (relic1, relic7, diamonds, dalgona, cubes) = FanMaterials;
        r._BeadArt_Count[1] -= relic1 * batch;
        r._BeadArt_Count[7] -= relic7 * batch;
        r.ruby -= diamonds * batch;
        r._My_Dalgona -= dalgona * batch;
        r._Cube -= cubes * batch;
    }

    public static bool HasBattery(PlayerRecord r, int batch)
    {
        var (pieces, cubes, whiteTiger) = BatteryMaterials;
        return BatteryRelics.All(n => r._BeadArt_Count[n] >= pieces * batch)
            && r._Cube >= cubes * batch
            && r.DDak_19 >= whiteTiger * batch;
    }

    public static void TakeBattery(PlayerRecord r, int batch)
    {
        var (pieces, cubes, whiteTiger) = BatteryMaterials;
        foreach (var n in BatteryRelics)
            r._BeadArt_Count[n] -= pieces * batch;
        r._Cube -= cubes * batch;
        r.DDak_19 -= whiteTiger * batch;
    }
}
