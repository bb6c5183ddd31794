namespace Dorvik.Server;

/// <summary>The gifts that wait for a player, oldest first.</summary>
public sealed class Mailbox
{
    /// <summary>How many replies to taken gifts are kept, for a player whose reply was lost on the way.</summary>
    public const int RepliesKept = 50;

    public List<Gift> Gifts { get; } = [];
    public long LastNumber { get; set; }

    /// <summary>The replies to the gifts taken last, newest last, by gift number.</summary>
    public List<TakenGift> Taken { get; } = [];

    /// <summary>The reply to the last take of all gifts, while nothing else has come in or gone out since.</summary>
    public string? LastTakeAll { get; set; }

    /// <summary>Keeps the reply to a taken gift, for a player who asks for it again; returns the reply.</summary>
    public string Remember(long number, string reply)
    {
        Taken.Add(new(number, reply));
        if (Taken.Count > RepliesKept)
            Taken.RemoveAt(0);
        LastTakeAll = null;
        return reply;
    }

    /// <summary>The list of a mailbox: a row for each gift, then empty rows up to the number of slots.</summary>
    public string List(Func<Gift, string> row, int slots, string emptyRow) =>
        Fields.JoinWith("|", Gifts.Select(row).Concat(Enumerable.Repeat(emptyRow, slots)).Take(slots));
}

public sealed record TakenGift(long Number, string Reply);

/// <param name="Code">The code of its goods.</param>
/// <param name="Source">What it is for, such as "출석 보상"; may be empty.</param>
public sealed record Gift(long Number, string Code, BigInt Amount, string Source)
{
    /// <summary>The code of a bead won in the live auction, which no goods stand for: it carries its options.</summary>
    public const string AuctionBead = DungeonMailRequests.AuctionBeadWord;

    public Goods Goods => Goods.Find(Code)!;

    /// <summary>An auction bead's three option codes; null for every other gift.</summary>
    public int[]? Options { get; init; }
}

public sealed partial class Account
{
    /// <summary>The gifts that are taken in the bead dungeon.</summary>
    public Mailbox DungeonMailbox => State<Mailbox>("Dungeon");

    /// <summary>Puts a gift into the player's mailbox. It reaches the record when it is taken.</summary>
    /// <param name="source">What it is for, in a word or two.</param>
    public void Mail(Goods goods, BigInt amount, string source = "") =>
        Put(goods.GoesToDungeonMail ? DungeonMailbox : State<Mailbox>(), goods, amount, source);

    /// <summary>Puts a gift into the player's dungeon mailbox, whatever the goods.</summary>
    public void MailToDungeon(Goods goods, BigInt amount, string source = "") =>
        Put(DungeonMailbox, goods, amount, source);

    private static void Put(Mailbox box, Goods goods, BigInt amount, string source)
    {
        if (amount < 0 || amount % goods.Lot != 0)
            throw new ArgumentOutOfRangeException(nameof(amount), $"{goods} is mailed in lots of {goods.Lot}.");
        if (amount == 0)
            return;
        if (goods.OnePerMail)
        {
            for (var one = BigInt.Zero; one < amount; one++)
                box.Gifts.Add(new(++box.LastNumber, goods.Code, 1, source));
        }
        else
            box.Gifts.Add(new(++box.LastNumber, goods.Code, amount, source));
        box.LastTakeAll = null;
    }

    /// <summary>Mails a C bead won in the live auction, with the three codes of its first option line.</summary>
    public void MailAuctionBead(int[] options, string source = "")
    {
        var box = DungeonMailbox;
        box.Gifts.Add(new(++box.LastNumber, Gift.AuctionBead, 1, source) { Options = options });
        box.LastTakeAll = null;
    }

    /// <inheritdoc cref="Mail(Goods, BigInt, string)"/>
    public void Mail(Reward reward, string source = "") => Mail(reward.Goods, reward.Amount, source);
}

public sealed partial class Call
{
    /// <inheritdoc cref="Account.Mail(Goods, BigInt, string)"/>
    public void Mail(Goods goods, BigInt amount, string source = "") => Account.Mail(goods, amount, source);

    /// <inheritdoc cref="Account.Mail(Goods, BigInt, string)"/>
    public void Mail(Reward reward, string source = "") => Account.Mail(reward, source);
}
