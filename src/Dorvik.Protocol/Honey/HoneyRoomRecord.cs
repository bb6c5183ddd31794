namespace Dorvik.Protocol;

/// <summary>
/// Who is in a honey room, leader first, then in order of entry: a row each, joined by "|", of fields joined by "#".
/// </summary>
public sealed class HoneyRoomRecord
{
    /// <summary>What a nick's "#" is sent as.</summary>
    public const string Hash = "[COLOR]";

    /// <summary>The room's state in every row: waiting, or started and its fight not yet entered.</summary>
    public const int Waiting = 0,
        Starting = 1;

    public List<Row> Rows { get; } = [];

    /// <param name="Floor">The room's floor; 0 or less leaves it as it was.</param>
    /// <param name="UniNum">The player's number in the room, never his id.</param>
    public sealed record Row(string Nick, int Weapon, int Armor, int Floor, int Status, int UniNum);

    public string Write() =>
        string.Join(
            '|',
            Rows.Select(row =>
                string.Join('#', row.Nick.Replace("#", Hash), row.Weapon, row.Armor, row.Floor, row.Status, row.UniNum)
            )
        );

    /// <summary>Throws <see cref="FormatException"/> at a row of fewer than six fields or with a number that doesn't parse.</summary>
    public static HoneyRoomRecord Read(string text)
    {
        var record = new HoneyRoomRecord();
        foreach (var line in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var (nick, weapon, armor, floor, status, number) = ("", 0, 0, 0, 0, 0);
            FieldWalk.Read(
                line,
                '#',
                f =>
                    f.Value(ref nick)
                        .Value(ref weapon)
                        .Value(ref armor)
                        .Value(ref floor)
                        .Value(ref status)
                        .Value(ref number)
            );
            record.Rows.Add(new Row(nick.Replace(Hash, "#"), weapon, armor, floor, status, number));
        }
        return record;
    }
}
