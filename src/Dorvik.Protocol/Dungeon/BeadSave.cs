namespace Dorvik.Protocol;

/// <summary>
/// A bead dungeon save: what the client owns of the dungeon state, as it stands, and the amounts of the last drop.
/// </summary>
public sealed class BeadSave(PlayerRecord record, BeadSaveAmounts amounts)
{
    /// <summary>The save after a change of the category's kind, from the given place.</summary>
    public Request ToRequest(int cate, int channel, int dungeon, int floor) =>
        BeadRequests.SaveMyData.With(
            cate,
            record._MyBag,
            channel,
            dungeon,
            floor,
            FormWalk.Write(Form).Select(field => field.Value)
        );

    /// <summary>Overwrites what the client owns of the record with what a save sent, and reads its amounts.</summary>
    /// <exception cref="FormatException">A value is missing, malformed or negative, or a list has the wrong length.</exception>
    public void Read(RequestValues values)
    {
        string Unsigned(string name) =>
            name.StartsWith("TotalBank", StringComparison.Ordinal) || !values[name].Contains('-')
                ? values[name]
                : throw new FormatException($"{name} is negative.");
        FormWalk.Read(Unsigned, Form);
        if (record.TotalBank.Any(text => text.Contains('|')))
            throw new FormatException("A total holds the load's separator.");
    }

    /// <summary>A bead as the save writes it, a <c>BeadRecord</c>: its grade and its 24 codes, each followed by ",", and then "#".</summary>
    public static string BeadText(Item_Bead bead) =>
        $"{bead.grade}," + string.Concat(bead.jerun.Select(code => $"{code},")) + "#";

    private void Form(FormWalk f)
    {
        foreach (var (name, page) in BeadSaveForm.Pages.Zip(record._slot))
            f.Text(name, () => string.Concat(page.Select(BeadText)), text => ReadBeads(text, page, exactly: true));
        f.Text(
            "Inven",
            () => string.Concat(record._bead.Where((bead, i) => i == 0 || bead.grade >= 1).Select(BeadText)),
            text => ReadBeads(text, record._bead, exactly: false)
        );
        f.Text(
            "Bank",
            () => string.Join(',', record._bank),
            text => FieldWalk.Read(text, ',', bank => bank.Values(record._bank, 0, 2))
        );
        for (var k = 1; k <= BeadSaveForm.TotalBanks; k++)
            f.Value($"TotalBank{k}", ref record.TotalBank[k]);
        for (var k = 1; k <= BeadSaveForm.Pouches; k++)
        {
            f.Value($"Bag{k}", ref record.m_Bag_Grade[k]).Value($"Bag{k}_Count", ref record.m_Bag_Count[k]);
            f.Value($"Bag{k}_Lv", ref record.m_Bag_Level[k]);
        }
        f.Value("Str_Level", ref record.BeadStrength).Value("EthCoin", ref record._my_EthCoin);
        f.Value("Dalgona", ref record._My_Dalgona);
        f.Value("_Farming_BitCoin", ref amounts._Farming_BitCoin).Value("_Farming_Jerun", ref amounts._Farming_Jerun);
        f.Value("_Farming_Star", ref amounts._Farming_Star);
        var starPacks = record.Star_Pack;
        f.Value("_Star_Pack", ref starPacks);
        f.Value("t_Sell_GetBit", ref amounts.t_Sell_GetBit);
        f.Value("_Save_Extract_BeadNum", ref amounts._Save_Extract_BeadNum);
    }

    /// <summary>Reads a list of beads into the places from the first on, and empties the rest.</summary>
    private static void ReadBeads(string text, Item_Bead[] places, bool exactly) =>
        FieldWalk.Read(
            text,
            '#',
            list =>
            {
                var count = list.Remaining;
                if (exactly ? count != places.Length : count > places.Length)
                    throw new FormatException($"A list of {count} beads does not fit {places.Length} places.");
                foreach (var place in places)
                    place.reset();
                list.Each(0, count - 1, i => list.List(',', places[i].Layout));
            }
        );
}

/// <summary>What a bead dungeon save reports beside the state: what the last drop brought, and what was sold.</summary>
public sealed class BeadSaveAmounts
{
    /// <summary>The bit coins, cubes and star dust of the last drop; not sums.</summary>
    public int _Farming_BitCoin,
        _Farming_Jerun;
    public long _Farming_Star;

    /// <summary>Bit coins from the pouches last sold.</summary>
    public long t_Sell_GetBit;

    /// <summary>The grade of the bead last extracted.</summary>
    public int _Save_Extract_BeadNum;
}
