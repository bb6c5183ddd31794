namespace Dorvik.Protocol;

/// <summary>
/// The world-boss lobby's data, fields joined by "|": the world of the player's record, his seven buff sets (six codes
/// each, joined by "#") and his bits, cubes and diamonds. Fields 1 and 7 are not read and go as 0.
/// </summary>
public sealed class WorldBossDataRecord
{
    public const int Fields = 13;

    /// <summary>The world in which the player has a record this period, 1 to 20; 0 for none.</summary>
    public int World;

    /// <summary>The buff sets 1 to 7 (from 0 here), six refine codes each.</summary>
    public int[][] Sets =
    [
        .. Enumerable.Range(0, WorldBossRequests.Sets).Select(_ => new int[WorldBossRequests.OptionsPerSet]),
    ];
    public long Bits,
        Cubes,
        Dia;

    /// <summary>Where each set stands among the fields: sets 1 to 5 from field 2, sets 6 and 7 after the goods.</summary>
    private static readonly int[] SetFields = [2, 3, 4, 5, 6, 11, 12];

    public string Write()
    {
        var fields = new string[Fields];
        Array.Fill(fields, "0");
        fields[0] = Text(World);
        foreach (var (set, field) in SetFields.Index())
            fields[field] = string.Join('#', Sets[set].Select(code => Text(code)));
        (fields[8], fields[9], fields[10]) = (Text(Bits), Text(Cubes), Text(Dia));
        return string.Join('|', fields);
    }

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static WorldBossDataRecord Read(string text)
    {
        var fields = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < Fields)
            throw new FormatException($"{fields.Length} fields where {Fields} are due.");
        var record = new WorldBossDataRecord { World = int.Parse(fields[0], Number) };
        foreach (var (set, field) in SetFields.Index())
        {
            var codes = fields[field].Split('#', StringSplitOptions.RemoveEmptyEntries);
            if (codes.Length < WorldBossRequests.OptionsPerSet)
                throw new FormatException($"Set {set + 1} has {codes.Length} codes.");
            for (var i = 0; i < WorldBossRequests.OptionsPerSet; i++)
                record.Sets[set][i] = int.Parse(codes[i], Number);
        }
        (record.Bits, record.Cubes, record.Dia) = (
            long.Parse(fields[8], Number),
            long.Parse(fields[9], Number),
            long.Parse(fields[10], Number)
        );
        return record;
    }

    private const System.Globalization.NumberStyles Number = System.Globalization.NumberStyles.AllowLeadingSign;

    private static string Text(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
