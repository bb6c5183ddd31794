using System.Globalization;

namespace Dorvik.Server;

/// <summary>Reads the options of a listing as the exchange stores them.</summary>
internal static class ExchangeOptions
{
    /// <summary>A bead's kind is its code's ten-millions digit; the rest makes its multiplier.</summary>
    private const int BeadKindBase = 10_000_000;

    public static int[] BeadCodes(string options)
    {
        var codes = new int[24];
        var parts = options.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(parts.Length, codes.Length); i++)
            codes[i] = int.Parse(parts[i], CultureInfo.InvariantCulture);
        return codes;
    }

    public static BigInt[] DragonCodes(string options)
    {
        var codes = new BigInt[7];
        var parts = options.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(parts.Length, codes.Length); i++)
            codes[i] = BigInt.Parse(parts[i], CultureInfo.InvariantCulture);
        return codes;
    }

    /// <summary>The best multiplier of a kind among a listing's options; 0 when it holds none of that kind.</summary>
    public static double Best(int code, string options, int kind)
    {
        if (code == AuctionItemCode.DragonBead)
        {
            return DragonCodes(options)
                .Where(c => !c.IsZero && (int)(c / DragonBeadTable.KindBase) == kind)
                .Select(c => (100 + (double)(c % DragonBeadTable.KindBase)) / 100)
                .DefaultIfEmpty(0)
                .Max();
        }
        return BeadCodes(options)
            .Where(c => c >= 1 && c / BeadKindBase == kind)
            .Select(c => Math.Sqrt(1 + (c % BeadKindBase) / 100.0))
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>What raises a listing's going rate: a bead's option lines, a dragon bead's options.</summary>
    public static int Lines(ExchangeListings.Listing listing) =>
        AuctionItemCode.IsBead(listing.Code) ? BeadCodes(listing.Options).Chunk(3).Count(line => line[0] > 0)
        : listing.Code == AuctionItemCode.DragonBead ? DragonCodes(listing.Options).Count(code => !code.IsZero)
        : 0;
}
