namespace Dorvik.Server;

/// <summary>
/// The gifts that wait for a player, oldest first. Once the box holds as many gifts as its list shows, a gift that comes
/// joins one of the same goods, which then holds the sum: one of the same title where there is one, else the newest of
/// those goods, which then goes untitled. So however often others' calls or his own mail him, the box holds at most a
/// list's worth and one gift more for each kind of goods, beside the auction beads, each of which is its own bead; and
/// every amount owed is still there to take.
/// </summary>
public sealed class Mailbox
{
    /// <summary>How many replies to taken gifts are kept, for a player whose reply was lost on the way.</summary>
    public const int RepliesKept = 50;

    /// <summary>The gifts that a list shows, in the main, honey and dungeon scenes alike.</summary>
    public const int Shown = MailRequests.Slots;

    /// <summary>The auction beads that may wait, which no other gift joins: a further entry of one's own is refused.</summary>
    public const int AuctionBeadsKept = Shown;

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

    /// <summary>Puts a gift into the box, or into the gift of the same goods that it joins once the box is full.</summary>
    public void Add(Goods goods, BigInt amount, string source)
    {
        LastTakeAll = null;
        if (Gifts.Count >= Shown)
        {
            var index = Gifts.FindLastIndex(gift =>
                gift.Options is null && gift.Code == goods.Code && gift.Source == source
            );
            if (index < 0)
                index = Gifts.FindLastIndex(gift => gift.Options is null && gift.Code == goods.Code);
            if (index >= 0)
            {
                var same = Gifts[index];
                Gifts[index] = same with
                {
                    Amount = same.Amount + amount,
                    Source = same.Source == source ? source : "",
                };
                return;
            }
        }
        Gifts.Add(new(++LastNumber, goods.Code, amount, source));
    }

    /// <summary>The auction beads that wait in the box.</summary>
    public int AuctionBeads => Gifts.Count(gift => gift.Options is not null);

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
        if (!goods.OnePerMail)
        {
            box.Add(goods, amount, source);
            return;
        }
        // One a gift while the list has room; the rest join one gift, which a claim in the dungeon takes one by one.
        for (; amount > 0 && box.Gifts.Count < Mailbox.Shown; amount--)
            box.Add(goods, 1, source);
        if (amount > 0)
            box.Add(goods, amount, source);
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
