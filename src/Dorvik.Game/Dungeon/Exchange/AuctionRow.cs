using System.Globalization;
using System.Text;

namespace Dorvik.Game;

/// <summary>What one row of the exchange list shows of a listing: its name, eight option texts and its price.</summary>
public sealed record AuctionRow(int Code, string Name, string[] Options, string Price)
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>The kind names of the list's option titles, by kind 1 to 9.</summary>
    private static readonly string[] KindNames =
    [
        "",
        "도르빅공격",
        "여친공격",
        "구슬던전",
        "보스몹",
        "일반몹",
        "펫사냥",
        "골드추가",
        "도르빅코인",
        "보스던전",
    ];

    /// <summary>The row of a listing.</summary>
    public static AuctionRow Of(AuctionListingRecord listing)
    {
        var code = listing.Code;
        var name = DungeonItems.Name(code);
        var options = new string[8];
        Array.Fill(options, "");
        if (code is >= 1 and <= 99)
        {
            var codes = listing.Options.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseInt).ToArray();
            for (var line = 0; line < 8; line++)
            {
                if (At(codes, 3 * line) <= 0)
                    continue;
                options[line] = string.Join(
                    "\n",
                    Enumerable.Range(3 * line, 3).Select(i => Get_Auction_Jerun_Title(At(codes, i)))
                );
            }
        }
        if (code > 1000)
        {
            name = $"{name} {listing.Count.ToString("N0", Numbers)}개";
            // Up to five decimals, and none that are only zeros: 50 for 50, 0.33333 for a third.
            options[0] = "개당 가격\n" + listing.UnitPrice.ToString("#,0.#####", Numbers);
        }
        if (code == AuctionItemCode.DragonBead)
            DragonOptions(listing.Options, options);
        return new(code, name, options, listing.Price.ToString("N0", Numbers));
    }

    /// <summary>
    /// The coloured title of a bead option: the kind name and the multiplier, red from the kind's first threshold,
    /// yellow from its second, else green for kinds 1, 4 and 9 and white for the others.
    /// </summary>
    public static string Get_Auction_Jerun_Title(int code)
    {
        var m = Math.Sqrt(1 + (code % 10_000_000) / 100.0);
        var kind = code is >= 10_000_000 and < 100_000_000 ? code / 10_000_000 : 0;
        var (high, low) = kind switch
        {
            9 => (8.0, 5.0),
            3 or 4 or 5 => ((double)1.89f, (double)1.73f),
            _ => ((double)1.34f, (double)1.22f),
        };
        var tag =
            m >= high ? "<Color=#f24545>"
            : m >= low ? "<Color=#ffff7d>"
            : kind is 1 or 4 or 9 ? "<Color=#99ff8c>"
            : "<Color=#ffffff>";
        return $"{tag}{KindNames[kind]} {m.ToString("N2", Numbers)}배</color>";
    }

    /// <summary>A dragon bead's options multiply by kind; each kind held takes the next text, from the first.</summary>
    private static void DragonOptions(string field, string[] options)
    {
        var products = Enumerable.Repeat(1.0, 10).ToArray();
        foreach (var piece in field.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!BigInt.TryParse(piece, NumberStyles.Integer, Numbers, out var v) || v.IsZero)
                continue;
            var kind = (int)(v / Online_Dungeon_Manager.DrgBeadOptionSet);
            if (kind is < 0 or > 9)
                continue;
            products[kind] *= Online_Dungeon_Manager.DrgFactor(v);
        }
        var next = 0;
        for (var kind = 0; kind <= 9 && next < options.Length; kind++)
        {
            var p = products[kind];
            if (p <= 1)
                continue;
            var value = p <= 10_000 ? p.ToString("N2", Numbers) : GameUtil.num_show(new BigInt(Math.Round(p)));
            var band = kind == 0 ? 0 : BeadOptionText.DragonBand(kind, p);
            var text = new StringBuilder(BeadOptionText.DragonTags[band]);
            text.Append(KindNames[kind]).Append('\n').Append(value).Append("배</color>");
            options[next++] = text.ToString();
        }
    }

    private static int At(int[] codes, int i) => i < codes.Length ? codes[i] : 0;

    private static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, Numbers, out var v) ? v : 0;
}
