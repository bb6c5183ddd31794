using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The star scene: its data, and the slots' levels, charged in stardust as they rise. Each feature answers its
/// operations in a part of this class.
/// </summary>
[Script(typeof(StarRequests))]
internal static partial class StarScript
{
    [Operation]
    private static string GetMyData(Call call)
    {
        var record = call.Record;
        var packs = call.State<StarPacks>();
        var reply = new StarDataReply
        {
            _Stardust = record._Stardust,
            Slots = record.Stars,
            _Dia = (long)BigInt.Min(record.ruby, long.MaxValue),
            _Cube = record._Cube,
            _Dalgona = record._My_Dalgona,
            _BitCoin = record._My_Bitcoin,
            Buy_Package = record.Star_Pack,
            Package = [.. packs.Bought.Select(bought => bought ? 1 : 0)],
        };
        return reply.Write();
    }

    /// <summary>
    /// Takes the twelve levels alone, and charges their rise over the stored ones, which the star pass counts as
    /// spent. A level below the stored one, past the highest, or a rise that the stardust held doesn't pay is no save.
    /// </summary>
    [Operation(Once = true)]
    private static void SaveLevel(Call call)
    {
        var record = call.Record;
        long charge = 0;
        var levels = new long[StarBalance.Slots];
        foreach (var (slot, name) in StarRequests.Levels.Index())
        {
            levels[slot] = call.Long(name, 1, StarBalance.MaxLevel);
            var stored = record.Stars[slot].Level;
            if (levels[slot] < stored)
                throw new FormatException($"{name} is below the stored level.");
            charge += StarBalance.RiseCost(slot, stored, levels[slot]);
        }
        if (charge > record._Stardust)
            throw new FormatException("The stardust held doesn't pay for the levels.");

        record._Stardust -= charge;
        record.StardustSpent = Saturating.Add(record.StardustSpent, charge);
        foreach (var (slot, level) in levels.Index())
            record.Stars[slot].Level = level;
    }
}

/// <summary>Which of the three stardust packs the player has bought.</summary>
public sealed class StarPacks
{
    public bool[] Bought { get; set; } = new bool[StarDataReply.Packs];
}
