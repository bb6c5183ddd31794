namespace Dorvik.Server;

/// <summary>
/// The scenes' saves that have been applied, known by the two numbers that the game draws afresh for each and signs
/// with the rest: a save sent again as it stands carries the ones it had. It is answered as it was the first time and
/// not applied again, since sent after a later one it would roll the scene back (the beads arranged, the relics and
/// dolls raised, the jars sold). These saves carry no date, so a player's newest <see cref="Kept"/> marks are kept, of
/// all such saves together, and the oldest give way.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS applied_scene_saves (
            owner INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            nonce INTEGER NOT NULL,
            reply TEXT NOT NULL,
            UNIQUE (owner, nonce))
        """
)]
[Table("CREATE INDEX IF NOT EXISTS applied_scene_saves_by_owner ON applied_scene_saves (owner)")]
internal static class SignedSaves
{
    /// <summary>
    /// The bead field saves at every drop that it books and every change on its boards: at one save every five seconds,
    /// all day, 4,096 marks hold a replay back through close to six hours, and a replay must come within them to be
    /// caught; the marks of one player take some 200 KB at the most.
    /// </summary>
    public const int Kept = 4096;

    /// <summary>Whether an operation's save can be told by its numbers: those that sign two, or one of both.</summary>
    public static bool Signs(Operation operation) =>
        operation.Sends("Rand1") && operation.Sends("Rand2") || operation.Sends("Rnd");

    /// <summary>The first reply to this save, where it was applied before; otherwise applies it and keeps its mark.</summary>
    public static object Once(Call call, Operation operation, Func<Call, object> apply)
    {
        var (owner, nonce) = (call.Account.Number, Nonce(call, operation));
        var replies = call.Sql.Query(
            $"SELECT reply FROM applied_scene_saves WHERE owner = {owner} AND nonce = {nonce}",
            row => row.GetString(0)
        );
        if (replies is [var first])
            return first;

        var reply = Fields.Text(apply(call));
        if (!Applied(reply))
            return reply;
        call.Sql.Execute($"INSERT INTO applied_scene_saves (owner, nonce, reply) VALUES ({owner}, {nonce}, {reply})");
        call.Sql.Execute(
            $"""
            DELETE FROM applied_scene_saves WHERE owner = {owner} AND rowid <=
                (SELECT rowid FROM applied_scene_saves WHERE owner = {owner} ORDER BY rowid DESC LIMIT 1 OFFSET {Kept})
            """
        );
        return reply;
    }

    /// <summary>
    /// Each of these saves answers "OK" or its numbers (what an extraction paid, a board's place) where it was applied,
    /// and a word of its own where it was refused: that changes nothing, so it leaves no mark either.
    /// </summary>
    private static bool Applied(string reply) => reply == Words.Ok || reply is [>= '0' and <= '9' or '-', ..];

    /// <summary>Two numbers of up to eight digits side by side, or the one that holds two such.</summary>
    private static long Nonce(Call call, Operation operation) =>
        operation.Sends("Rand1")
            ? call.Long("Rand1", 1, 99_999_999) * 100_000_000 + call.Long("Rand2", 1, 99_999_999)
            : call.Long("Rnd", 1, 99_999_999_99_999_999);
}
