namespace Dorvik.Server;

/// <summary>
/// The saves of a player that have been applied today, known by their <c>Rnd</c>: the game draws it afresh for every
/// save and signs it with the rest, so a save sent again as it stands carries the one it had. Such a save is answered as
/// done and not applied again: sent after a later one, it would roll the player back, and its spent diamonds and
/// mission clears would count twice. A save of an earlier day is never kept anyway, so a player's marks are those of
/// one day, at most <see cref="PerDay"/>, the newest by when they came.
/// </summary>
/// <remarks>
/// Their order of coming is the rowid's. Kept by number, a run of high numbers would push out a low one however recent,
/// and a save replayed after it would apply again; the table that kept them so goes.
/// </remarks>
[Table(
    """
        CREATE TABLE IF NOT EXISTS applied_day_saves (
            owner INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            day INTEGER NOT NULL,
            rnd INTEGER NOT NULL,
            UNIQUE (owner, day, rnd));
        CREATE INDEX IF NOT EXISTS applied_day_saves_in_order ON applied_day_saves (owner, day);
        DROP TABLE IF EXISTS applied_saves
        """
)]
internal sealed class AppliedSaves(Call call)
{
    /// <summary>A save every two minutes all day long is 720; past so many, the oldest marks give way.</summary>
    public const int PerDay = 2048;

    private readonly long owner = call.Account.Number;
    private readonly int day = call.Today.DayNumber;
    private readonly long rnd = call.Long("Rnd");

    public bool WasApplied =>
        call.Sql.Number($"SELECT count(*) FROM applied_day_saves WHERE owner = {owner} AND day = {day} AND rnd = {rnd}")
        > 0;

    /// <summary>Marks the save as applied, and forgets the marks of earlier days.</summary>
    public void Applied()
    {
        call.Sql.Execute($"DELETE FROM applied_day_saves WHERE owner = {owner} AND day < {day}");
        call.Sql.Execute($"INSERT OR IGNORE INTO applied_day_saves (owner, day, rnd) VALUES ({owner}, {day}, {rnd})");
        call.Sql.Execute(
            $"""
            DELETE FROM applied_day_saves WHERE owner = {owner} AND day = {day} AND rowid <=
                (SELECT rowid FROM applied_day_saves WHERE owner = {owner} AND day = {day}
                ORDER BY rowid DESC LIMIT 1 OFFSET {PerDay})
            """
        );
    }
}
