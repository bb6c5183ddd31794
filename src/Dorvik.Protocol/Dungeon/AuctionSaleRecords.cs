using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>
/// One of the player's own open listings as the my-sales list sends it: "code#options#count#price#note#0#number". No
/// field is ever empty, for the reader drops empty pieces.
/// </summary>
/// <param name="Note">The server's line for the row: how long the listing stays.</param>
/// <param name="Number">The server's number of the listing, which a withdrawal names.</param>
public sealed record AuctionMySaleRecord(int Code, string Options, int Count, int Price, string Note, int Number)
{
    public string ToText() => Fields.Join(Code, Options, Count, Price, Note, 0, Number);

    /// <summary>Reads a record of at least seven non-empty fields; null when it is not one.</summary>
    public static AuctionMySaleRecord? Parse(string text)
    {
        var fields = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 7)
            return null;
        return
            (Int(fields[0]), Int(fields[2]), Int(fields[3]), Int(fields[6]))
                is (int code, int count, int price, int number)
            ? new(code, fields[1], count, price, fields[4], number)
            : null;
    }

    public static List<AuctionMySaleRecord> ParseList(string reply) =>
        [.. reply.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse).OfType<AuctionMySaleRecord>()];

    internal static int? Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}

/// <summary>One sold listing whose bit coins wait, as the settlement sends it: "code#options#count#price#note".</summary>
/// <param name="Note">The server's line for the row: when it sold.</param>
public sealed record AuctionSettlementRecord(int Code, string Options, int Count, int Price, string Note)
{
    public string ToText() => Fields.Join(Code, Options, Count, Price, Note);

    /// <summary>The exchange's cut of a sale, in percent: rounded up, and at least 1.</summary>
    public const int FeePercent = 5;

    /// <summary>
    /// What the seller is paid of a price, after the exchange's cut: the board shows what the server pays, to the
    /// coin, where a single-precision 95 % would drift above sixteen million.
    /// </summary>
    public static long Payout(long price) => price - Math.Max(1, (price * FeePercent + 99) / 100);

    public static AuctionSettlementRecord? Parse(string text)
    {
        var fields = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5)
            return null;
        var (code, count, price) = (
            AuctionMySaleRecord.Int(fields[0]),
            AuctionMySaleRecord.Int(fields[2]),
            AuctionMySaleRecord.Int(fields[3])
        );
        return (code, count, price) is (int c, int n, int p) ? new(c, fields[1], n, p, fields[4]) : null;
    }

    public static List<AuctionSettlementRecord> ParseList(string reply) =>
        [.. reply.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse).OfType<AuctionSettlementRecord>()];
}
