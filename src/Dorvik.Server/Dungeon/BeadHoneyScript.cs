namespace Dorvik.Server;

/// <summary>
/// The dungeon's honey-jar sale. It writes the same jar record that the honey scene and its GetHoneyData read, but only
/// the counts: the dungeon only sells, and never the last jar of a kind.
/// </summary>
[Script(typeof(BeadHoneyRequests))]
internal static class BeadHoneyScript
{
    [Operation(Once = true)]
    private static string SaveHoneyData(Call call)
    {
        var (_, counts, _) = HoneyJarScript.ReadJars(call);
        var dalgona = call.Long("_My_Dalgona");
        BeadPlace.Of(call);
        var record = call.Record;
        for (var n = 1; n <= HoneyDataRecord.Slots; n++)
        {
            var held = record.m_Honey_Count[n];
            call.Require(counts[n] <= held && (counts[n] > 0 || held < 1) && counts[n] >= 0, Words.Error);
        }
        call.Require(dalgona >= 0, Words.Error);

        for (var n = 1; n <= HoneyDataRecord.Slots; n++)
            record.m_Honey_Count[n] = counts[n];
        record._My_Dalgona = dalgona;
        return Words.Ok;
    }
}
