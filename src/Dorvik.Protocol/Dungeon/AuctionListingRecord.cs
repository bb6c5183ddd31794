using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>
/// One listing of the exchange as the list sends it: "code#options#count#price#number". No field is ever empty, for
/// the reader drops empty pieces: a listing without options sends a placeholder.
/// </summary>
/// <param name="Options">
/// A bead's 24 option codes each followed by ","; a dragon bead's 7 codes joined by ","; the placeholder otherwise.
/// </param>
/// <param name="Price">Bit coins for the whole listing.</param>
/// <param name="Number">The server's number of the listing, which a purchase names.</param>
public sealed record AuctionListingRecord(int Code, string Options, int Count, int Price, int Number)
{
    /// <summary>What stands in the options field of a listing that has none.</summary>
    public const string NoOptions = "0";

    public double UnitPrice => (double)Price / Count;

    public string ToText() => Fields.Join(Code, Options, Count, Price, Number);

    /// <summary>Reads a record of at least five non-empty fields; null when it is not one.</summary>
    public static AuctionListingRecord? Parse(string text)
    {
        var fields = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5)
            return null;
        int? Number(int index) =>
            int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : null;
        return (Number(0), Number(2), Number(3), Number(4)) is (int code, int count, int price, int number)
            ? new(code, fields[1], count, price, number)
            : null;
    }

    /// <summary>The records of a list reply, in reply order; pieces that are no record are left out.</summary>
    public static List<AuctionListingRecord> ParseList(string reply) =>
        [.. reply.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse).OfType<AuctionListingRecord>()];

    /// <summary>The options field of a bead: each code followed by ",".</summary>
    public static string BeadOptions(IEnumerable<int> codes) =>
        string.Concat(codes.Select(code => code.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>The options field of a dragon bead: its seven codes joined by ",".</summary>
    public static string DragonOptions(IEnumerable<BigInt> codes) =>
        string.Join(',', codes.Select(code => code.ToString(CultureInfo.InvariantCulture)));
}
