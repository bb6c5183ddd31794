using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>
/// A lot of the live auction as its board reads it: "a,b,c#bid#bidder", the three codes of the bead's first option
/// line, the highest bid, and who holds it. The bidder is the reader's own id when he holds the bid, and otherwise a
/// number that names no one.
/// </summary>
public sealed record LiveAuctionRecord(int[] Options, int Bid, string Bidder)
{
    /// <summary>What stands for a bidder who is not the reader.</summary>
    public const string Someone = "0";

    public string ToText() =>
        Fields.Join(string.Join(',', Options.Select(code => code.ToString(CultureInfo.InvariantCulture))), Bid, Bidder);

    /// <summary>Reads a board reply; null when it is not one.</summary>
    public static LiveAuctionRecord? Parse(string text)
    {
        var fields = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (
            fields.Length < 3
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var bid)
        )
            return null;
        var options = new List<int>();
        foreach (var piece in fields[0].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
                return null;
            options.Add(code);
        }
        return new([.. options], bid, fields[2]);
    }
}
