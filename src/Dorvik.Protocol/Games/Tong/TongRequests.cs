namespace Dorvik.Protocol;

/// <summary>
/// The knife barrel's script: the scene's data, the start of a play, each push, the reward of a play, the reset of the
/// play count and the grants of the two packs.
/// </summary>
public static class TongRequests
{
    public const string Script = "/DorNew/Tong9.php";

    /// <summary>The cubes held don't pay the play.</summary>
    public const string Lack = "Lack";

    /// <summary>A push went in and the hero stayed.</summary>
    public const string Success = "Success";

    /// <summary>A push threw the hero out, which ends the play.</summary>
    public const string Fail = "Fail";

    /// <summary>A reward refused for the play's multiplier. This server answers <see cref="CountError"/> instead.</summary>
    public const string MultiError = "MULTI_ERROR";

    /// <summary>No play stands open with a success to pay: none was opened, none held yet, or it failed.</summary>
    public const string CountError = "COUNT_ERROR";

    /// <summary>The play count is 0 already.</summary>
    public const string BuyFail = "BuyFail";

    /// <summary>No reset ticket is held.</summary>
    public const string NoTicket = "LACK";

    /// <summary>The cards held don't cover a collection entry.</summary>
    public const string LackCards = "LACK";

    /// <summary>The words by which a registration names the collection's stat types, in their order.</summary>
    public static readonly string[] StatWords = ["Nomal", "Cri", "Pen", "Et", "Asr", "Vid", "Gil", "Na"];

    /// <summary>
    /// Registers a collection entry of a stat type, counted from 1, with the cards that it takes: their kinds and their
    /// amounts, each followed by "|". Each of the three is signed by a digest of its own. The answer is a
    /// <see cref="CollectionRegisterState"/>.
    /// </summary>
    public static readonly Operation Set_CollRegister = new(
        Script,
        "Set_CollRegister",
        "UID Key Login Rand1 Rand2 CardNum CardAmount Stat_Type Collect_Index K_CardNum K_CardAmount K_Stat_Type"
    )
    {
        Digests =
        [
            Digest("K_CardNum", settings => settings.CollCardNumLabel, "CardNum"),
            Digest("K_CardAmount", settings => settings.CollCardAmountLabel, "CardAmount"),
            Digest("K_Stat_Type", settings => settings.CollStatTypeLabel, "Stat_Type"),
        ],
    };

    /// <summary>The digest of one value with the request's two random numbers, under a label of the settings.</summary>
    private static (string, Func<GameSettings, RequestValues, string>) Digest(
        string name,
        Func<GameSettings, string> label,
        string value
    ) =>
        (
            name,
            (settings, values) =>
                $"{settings.KeyPrefix} {label(settings)} " + values.Format($"{{{value}}}{{Rand1}}{{Rand2}}")
        );

    /// <summary>The play count, the cards, the cubes, the collection's marks and the reset tickets: a <see cref="TongDataReply"/>.</summary>
    public static readonly Operation GetTongData = new(Script, "GetTongData");

    /// <summary>Opens a play of 1, 10 or 30 plays by button 0, 1 or 2: "OK|count", the play count after it.</summary>
    public static readonly Operation SetPlay = new(Script, "SetPlay", "UID Key Login Rand1 Rand2 PlayBtnType");

    /// <summary>Pushes a knife in the open play. The hole is the player's choice alone and is not sent.</summary>
    public static readonly Operation SetPush = new(Script, "SetPush", "UID Key Login Rand1 Rand2");

    /// <summary>Pays the open play's cards and closes it: the cards won, then the totals, each by kind joined by "#".</summary>
    public static readonly Operation GetReward = new(Script, "GetReward", "UID Key Login Rand1 Rand2");

    /// <summary>Spends a reset ticket to set the play count back to 0.</summary>
    public static readonly Operation InitPlayCount = new(Script, "InitPlayCount", Store);

    /// <summary>The grants of packs 1 and 2 that the store sold: "cubes|tickets", the totals after.</summary>
    public static readonly Operation[] BuyPack = [new(Script, "Buy1100", Store), new(Script, "Buy11000", Store)];

    private const string Store = "UID Key Login purchasedProductID Onestore";
}

/// <summary>
/// The knife barrel's data, twelve fields joined by "|": the play count, the fifteen card counts joined by "#", the
/// cubes, the collection's marks as one comma list for each stat, and the reset tickets.
/// </summary>
public sealed class TongDataReply
{
    public const int Kinds = 15;

    /// <summary>The collection's stats whose marks the reply carries, and how many entries each has.</summary>
    public static readonly int[] MarkCounts = [300, 150, 150, 150, 150, 150, 150, 150];

    public int TotalCount;
    public long[] Cards = new long[Kinds];
    public BigInt Cube;

    /// <summary>Whether each entry of each stat's collection is registered.</summary>
    public bool[][] Marks = [.. MarkCounts.Select(count => new bool[count])];

    public int Resets;

    public string Write() =>
        string.Join(
            '|',
            [
                TotalCount.ToString(),
                string.Join('#', Cards),
                Cube.ToString(),
                .. CollectionRegisterState.WriteMarks(Marks),
                Resets.ToString(),
            ]
        );

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static TongDataReply Read(string text)
    {
        var fields = new FieldReader(text, "|");
        var reply = new TongDataReply { TotalCount = new FieldReader(fields.Text()).Int() };
        CollectionRegisterState.ReadCards(fields.Text(), reply.Cards);
        reply.Cube = new FieldReader(fields.Text()).Big();
        CollectionRegisterState.ReadMarks(fields, reply.Marks);
        reply.Resets = fields.Int();
        return reply;
    }
}

/// <summary>
/// The collection after a registration, nine fields joined by "|": the fifteen card counts joined by "#", then the
/// marks of each stat's entries as one comma list, "1" for registered.
/// </summary>
public sealed class CollectionRegisterState
{
    public long[] Cards = new long[TongDataReply.Kinds];

    /// <summary>Whether each entry of each stat's collection is registered.</summary>
    public bool[][] Marks = [.. TongDataReply.MarkCounts.Select(count => new bool[count])];

    public string Write() => string.Join('|', [string.Join('#', Cards), .. WriteMarks(Marks)]);

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static CollectionRegisterState Read(string text)
    {
        var fields = new FieldReader(text, "|");
        var state = new CollectionRegisterState();
        ReadCards(fields.Text(), state.Cards);
        ReadMarks(fields, state.Marks);
        return state;
    }

    internal static IEnumerable<string> WriteMarks(bool[][] marks) =>
        marks.Select(list => string.Join(',', list.Select(mark => mark ? 1 : 0)));

    /// <summary>The counts of every kind; what follows the fifteenth is no count.</summary>
    internal static void ReadCards(string text, long[] cards)
    {
        var counts = new FieldReader(text);
        for (var kind = 0; kind < cards.Length; kind++)
            cards[kind] = counts.Long();
    }

    /// <summary>One field to a stat; a list shorter than its entries is of another shape.</summary>
    internal static void ReadMarks(FieldReader fields, bool[][] marks)
    {
        foreach (var list in marks)
        {
            var elements = new FieldReader(fields.Text(), ",");
            for (var entry = 0; entry < list.Length; entry++)
                list[entry] = elements.Text() == "1";
        }
    }
}

/// <summary>What a reward paid: the cards won and the totals held after, each by kind.</summary>
public sealed record TongRewardReply(long[] Won, long[] Totals)
{
    public string Write() => $"{string.Join('#', Won)}|{string.Join('#', Totals)}";

    public static TongRewardReply Read(string text)
    {
        var fields = new FieldReader(text, "|");
        var (won, totals) = (new FieldReader(fields.Text()), new FieldReader(fields.Text()));
        long[] Kinds(FieldReader counts, bool whole) =>
            [.. Enumerable.Range(0, TongDataReply.Kinds).Select(_ => whole ? counts.Int() : counts.Long())];
        return new(Kinds(won, whole: true), Kinds(totals, whole: false));
    }
}
