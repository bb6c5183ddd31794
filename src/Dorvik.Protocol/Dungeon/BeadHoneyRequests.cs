namespace Dorvik.Protocol;

/// <summary>The dungeon's sale of honey jars for dalgona, written to the bead server when the jar board closes.</summary>
public static class BeadHoneyRequests
{
    private const string Data = "/DorBead/DorBead15.php";

    private static readonly IEnumerable<int> Kinds = Enumerable.Range(1, HoneyDataRecord.Slots);

    /// <summary>
    /// Every kind's grade, count and level, and the dalgona total. The server takes only the counts, which may only
    /// fall and never to 0 from 1 or more, and the dalgona.
    /// </summary>
    public static readonly Operation SaveHoneyData = new(
        Data,
        "SaveHoneyData",
        "UID Key Login Rand1 Rand2 Channel Dungeon Floor",
        form: string.Join(' ', [.. Kinds.Select(n => $"Honey{n} Honey{n}_Count Honey{n}_Lv"), "_My_Dalgona"])
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.HoneySaleKeyWord,
        KeyTail = values =>
            " "
            + string.Concat(
                Kinds.Select(n => $" {values[$"Honey{n}"]} {values[$"Honey{n}_Count"]} {values[$"Honey{n}_Lv"]}")
            )
            + $" {values["Rand1"]} {values["Rand2"]}",
    };

    /// <summary>The save of the jars as the board leaves them.</summary>
    public static Request Save(
        int[] grades,
        long[] counts,
        int[] levels,
        long dalgona,
        int channel,
        int dungeon,
        int floor
    )
    {
        long[] jars = [.. Kinds.SelectMany(n => new[] { grades[n], counts[n], (long)levels[n] })];
        return SaveHoneyData.With(channel, dungeon, floor, jars, dalgona);
    }
}
