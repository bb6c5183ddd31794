namespace Dorvik.Server;

/// <summary>
/// Who stands where in the bead dungeon's fields: a row a player, written by his polls, in the order that the players
/// arrived. A row whose poll has been silent too long is gone, with its place in a party.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS bead_field (
            account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            channel INTEGER NOT NULL,
            dungeon INTEGER NOT NULL,
            floor INTEGER NOT NULL,
            arrival INTEGER NOT NULL,
            seen INTEGER NOT NULL,
            entry TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS bead_field_by_place ON bead_field (channel, dungeon, floor, arrival);
        CREATE INDEX IF NOT EXISTS bead_field_by_seen ON bead_field (seen)
        """
)]
internal static class BeadField
{
    /// <summary>A player on the field: his user number and how the others see him.</summary>
    public sealed record Stander(long Number, PresenceEntry Entry);

    /// <summary>
    /// How many real players other than the caller stand on a channel, dungeon and floor now: the count that fills a
    /// floor at 50.
    /// </summary>
    public static int Count(Call call, int channel, int dungeon, int floor)
    {
        Sweep(call);
        return (int)
            call.Sql.Number(
                $"""
                SELECT COUNT(*) FROM bead_field
                WHERE channel = {channel} AND dungeon = {dungeon} AND floor = {floor} AND account != {call.Account.Number}
                """
            );
    }

    /// <summary>Takes off the field, and out of their parties, those whose polls have been silent too long.</summary>
    public static void Sweep(Call call)
    {
        var since = (call.Now - BeadFieldTable.Silence).ToUnixTimeMilliseconds();
        var gone = call.Sql.Query($"SELECT account FROM bead_field WHERE seen < {since}", row => row.GetInt64(0));
        foreach (var number in gone)
            Leave(call, number);
    }

    /// <summary>Writes where the caller stands and how he looks; a new place makes him the last to arrive there.</summary>
    public static void Report(Call call, BeadPlace place, PresenceEntry entry)
    {
        var me = call.Account.Number;
        var was = PlaceOf(call, me);
        if (was != place)
        {
            Leave(call, me);
            var last = call.Sql.Number($"SELECT MAX(arrival) FROM bead_field");
            call.Sql.Execute(
                $"""
                INSERT INTO bead_field (account, channel, dungeon, floor, arrival, seen, entry)
                VALUES ({me}, {place.Channel}, {place.Dungeon}, {place.Floor}, {last + 1}, 0, '')
                """
            );
        }
        call.Sql.Execute(
            $"""
            UPDATE bead_field SET seen = {call.Now.ToUnixTimeMilliseconds()}, entry = {entry.Write(own: false)}
            WHERE account = {me}
            """
        );
    }

    /// <summary>Takes a player off the field, and out of his party.</summary>
    public static void Leave(Call call, long number)
    {
        BeadParties.Leave(call, number);
        call.Sql.Execute($"DELETE FROM bead_field WHERE account = {number}");
    }

    public static BeadPlace? PlaceOf(Call call, long number) =>
        call
            .Sql.Query(
                $"SELECT channel, dungeon, floor FROM bead_field WHERE account = {number}",
                row => new BeadPlace(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2))
            )
            .Cast<BeadPlace?>()
            .FirstOrDefault();

    /// <summary>The real players on a place but the caller, in the order that they arrived.</summary>
    public static List<Stander> Others(Call call, BeadPlace place) =>
        call.Sql.Query(
            $"""
            SELECT account, entry FROM bead_field
            WHERE channel = {place.Channel} AND dungeon = {place.Dungeon} AND floor = {place.Floor}
                AND account != {call.Account.Number}
            ORDER BY arrival
            """,
            row => new Stander(row.GetInt64(0), PresenceEntry.Read(row.GetString(1), own: false))
        );
}
