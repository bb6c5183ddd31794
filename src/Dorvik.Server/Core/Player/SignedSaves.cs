namespace Dorvik.Server;

/// <summary>
/// The signed calls that have been applied, known by the numbers that the game draws afresh for each and signs with the
/// rest: a call sent again as it stands carries the ones it had. It is answered as it was the first time and not applied
/// again, since sent after a later one it would roll the scene back (the beads arranged, the relics and dolls raised, the
/// jars sold), and a draw, a claim or a purchase would pay twice. These calls carry no date, so a player's newest
/// <see cref="Kept"/> marks are kept, of all such calls together, and the oldest give way.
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
[Table(
    """
        CREATE TABLE IF NOT EXISTS signing_starts (
            owner INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            login_code INTEGER NOT NULL)
        """
)]
internal static class SignedSaves
{
    /// <summary>
    /// The bead field saves at every drop that it books and every change on its boards: at one save every five seconds,
    /// all day, 4,096 marks hold a replay back through close to six hours, and a replay must come within them to be
    /// caught; the marks of one player take some 200 KB at the most.
    /// </summary>
    public const int Kept = 4096;

    /// <summary>Whether an operation's call can be told by its numbers: those that sign two, or one of both.</summary>
    public static bool Signs(Operation operation) => NonceOf(operation) is not null;

    /// <summary>The first reply to this call, where it was applied before; otherwise applies it and keeps its mark.</summary>
    public static object Once(Call call, Operation operation, Func<Call, object> apply)
    {
        if (AddedNumber.IsAddedTo(operation) && !Signed(call, operation))
            return apply(call);

        var (owner, nonce) = (call.Account.Number, Nonce(call, operation));
        var replies = call.Sql.Query(
            $"SELECT reply FROM applied_scene_saves WHERE owner = {owner} AND nonce = {nonce}",
            row => row.GetString(0)
        );
        if (replies is [var first])
            return first;

        var rowsBefore = call.Sql.RowsChanged;
        var reply = Fields.Text(apply(call));
        if (!Applied(call, reply, rowsBefore))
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
    /// Whether a save of a layout that the game adds its number to came with it, and otherwise whether it may be applied
    /// as it stands. Another game sends such a save without one, and it is applied as before; but where the game of this
    /// very start has signed a save so, one without is a copy of the game's with the number cut away, and is refused.
    /// A start is known by its login code, and the one that signed last is kept, so that each account keeps one row.
    /// </summary>
    private static bool Signed(Call call, Operation operation)
    {
        var (owner, start) = (call.Account.Number, call.Account.LoginCode);
        if (AddedNumber.IsLeftOut(operation, call.Values))
        {
            call.Require(
                call.Sql.Number($"SELECT count(*) FROM signing_starts WHERE owner = {owner} AND login_code = {start}")
                    == 0,
                Words.KeyError
            );
            return false;
        }
        call.Sql.Execute(
            $"""
            INSERT INTO signing_starts (owner, login_code) VALUES ({owner}, {start})
                ON CONFLICT (owner) DO UPDATE SET login_code = excluded.login_code
                WHERE login_code <> excluded.login_code
            """
        );
        return true;
    }

    /// <summary>
    /// Whether the call did what it was sent for, so that a copy must find its mark. A refusal that throws undoes the
    /// call, its mark with it. Where it was applied, a call answers "OK" or its numbers (what a draw or a clear paid, a
    /// board's place); a word of its own is mostly a refusal that changed nothing, and then leaves no mark, but a few
    /// words tell of a try that took its price all the same (an awakening that failed), and those are told by what the
    /// call changed. A word that asks the game to come back later (the store asleep, a record put back) is no answer.
    /// </summary>
    private static bool Applied(Call call, string reply, long rowsBefore) =>
        !Words.IsRefusal(reply)
        && (
            reply is [>= '0' and <= '9' or '-', ..]
            || reply is Words.Ok or ['O', 'K', '#' or '|' or ',', ..]
            || call.Sql.RowsChanged != rowsBefore
            || call.Documents.AnyChanged()
        );

    /// <summary>Two numbers of up to eight digits side by side, or the one that holds two such.</summary>
    private static long Nonce(Call call, Operation operation) =>
        NonceOf(operation) switch
        {
            (var one, null) => call.Long(one, 1, 99_999_999_99_999_999),
            (var first, var second) => call.Long(first, 1, 99_999_999) * 100_000_000
                + call.Long(second!, 1, 99_999_999),
            null => throw new InvalidOperationException($"{operation} signs no numbers of its own."),
        };

    /// <summary>
    /// The values that tell one call from another: the game's two drawn numbers (the pet hunt's first is named "Rand"),
    /// or the one that holds two such, in either letter case.
    /// </summary>
    private static (string, string?)? NonceOf(Operation operation) =>
        operation.Sends("Rand2") && (operation.Sends("Rand1") || operation.Sends("Rand"))
            ? (operation.Sends("Rand1") ? "Rand1" : "Rand", "Rand2")
        : operation.Sends("Rnd") ? ("Rnd", null)
        : operation.Sends("rnd") ? ("rnd", null)
        : null;
}
