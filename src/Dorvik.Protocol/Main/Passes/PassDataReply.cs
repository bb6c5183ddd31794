namespace Dorvik.Protocol;

/// <summary>The reply to a ladder's load: a few figures, and then the claim flags of each pass, track by track.</summary>
/// <param name="Bits">The player's bits, which only the stage pass reports.</param>
/// <param name="UseStar">The stardust spent, which only the star pass reports.</param>
public sealed record PassDataReply(PassLedger Ledger, long? Bits, long? UseStar)
{
    /// <param name="known">Its flags stand where the reply ends early.</param>
    public static PassDataReply Read(FieldReader reply, PassLadder ladder, PassLedger known)
    {
        var records = reply.Split("|");
        var ledger = new PassLedger { BuyPassCount = records.Int(0, ladder.PassCount), Claimed = [.. known.Claimed] };
        long? bits = null;
        if (ladder == PassLadder.Stage)
            bits = records.Long();
        else
            ledger.BuyPassBitCount = records.Int(0, ladder.PassCount);
        long? useStar = ladder == PassLadder.Star ? (long)records.Double() : null;

        foreach (var cells in FlagRecords(ladder).TakeWhile(_ => records.HasMore))
        {
            var flags = records.Sub("#");
            ledger.Claimed.ExceptWith(cells);
            ledger.Claimed.UnionWith(cells.Where(_ => flags.Text() != "0"));
        }
        return new(ledger, bits, useStar);
    }

    public static string Write(PassLadder ladder, PassLedger ledger, PlayerRecord record)
    {
        long[] figures =
            ladder == PassLadder.Stage ? [record._My_Bitcoin]
            : ladder == PassLadder.Star ? [ledger.BuyPassBitCount, record.StardustSpent]
            : [ledger.BuyPassBitCount];
        var flags = FlagRecords(ladder)
            .Select(cells => Fields.Join(cells.Select(cell => ledger.Claimed.Contains(cell) ? 1 : 0)));
        return Fields.JoinWith("|", ledger.BuyPassCount, figures, flags);
    }

    private static IEnumerable<IEnumerable<PassCell>> FlagRecords(PassLadder ladder) =>
        ladder.Passes.SelectMany(pass => ladder.Tracks.Select(track => ladder.Cells(pass, track)));
}
