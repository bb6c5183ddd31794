namespace Dorvik.Protocol;

// The family's bits given to its members, through their mailboxes.
public static partial class GuildRequests
{
    /// <summary>The rows of the bit view; one entry of a gift for each.</summary>
    public const int BitRows = 50;

    /// <summary>The approved members with their war buffs and nogari scores, as <see cref="GuildBitRow"/>s joined by "|".</summary>
    public static readonly Operation MY_GUILD_BIT_LIST = new(Script, "MY_GUILD_BIT_LIST");

    /// <summary>
    /// Bits of the family's stock to members: for each of the fifty rows "number,amount|". The master or vice master
    /// sends it while the family allows gifts; it is signed as the player's save is.
    /// </summary>
    public static readonly Operation SEND_BIT = new(
        Script,
        "SEND_BIT",
        "UID Key Login Rand1 Rand2",
        key: " ",
        form: "SendData"
    )
    {
        KeyHead = "{Prefix} SaveMyData {UID}",
    };

    /// <summary>The gift's form: each entry's member number and amount, in row order.</summary>
    public static string BitGiftSendData(IEnumerable<(int Member, int Amount)> entries) =>
        string.Concat(entries.Select(entry => $"{entry.Member},{entry.Amount}|"));
}

/// <summary>A row of the bit view: fields joined by "*", records by "|".</summary>
public sealed record GuildBitRow
{
    public const int Fields = 15;

    /// <summary>A war buff set: five refine codes joined by "#".</summary>
    public const string NoBuffs = "0#0#0#0#0";

    public string Nickname { get; init; } = " ";
    public string Note { get; init; } = " ";
    public int Weapon { get; init; } = 1;
    public int Armor { get; init; } = 1;
    public int Number { get; init; }
    public string BuffsA { get; init; } = NoBuffs;
    public string BuffsB { get; init; } = NoBuffs;

    /// <summary>1 set A, 2 set B, anything else none.</summary>
    public int Chosen { get; init; }
    public long NogariScore { get; init; }

    public string Write() =>
        string.Join('*', Nickname, 0, Note, Weapon, Armor, 0, Number, 0, 0, 0, 0, BuffsA, BuffsB, Chosen, NogariScore);

    public static GuildBitRow Read(FieldReader f) =>
        new()
        {
            Nickname = f.At(0).Text(),
            Note = f.At(2).Text(),
            Weapon = f.Int(),
            Armor = f.Int(),
            Number = f.At(6).Int(),
            BuffsA = f.At(11).Text(),
            BuffsB = f.Text(),
            Chosen = f.Int(),
            NogariScore = f.Long(),
        };

    /// <summary>
    /// The buff of the chosen set: the product of its codes of a grade (10,000,000 or more), each worth its tail in
    /// hundredths plus one, worked out in single precision as the war does.
    /// </summary>
    public double Buff()
    {
        var set = Chosen switch
        {
            1 => BuffsA,
            2 => BuffsB,
            _ => null,
        };
        if (set is null)
            return 1;
        var codes = set.Split('#', StringSplitOptions.RemoveEmptyEntries)
            .Take(5)
            .Select(part => int.TryParse(part, out var code) ? code : 0);
        return JerunBuff.WarProduct(codes);
    }
}
