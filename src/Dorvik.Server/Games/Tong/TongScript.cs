using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The knife barrel. The server books the play count, the open play and the barrel's own stock of collection cards;
/// the cubes and reset tickets are the record's. It decides each push without knowing the hole.
/// </summary>
[Script(typeof(TongRequests))]
internal static class TongScript
{
    [Operation]
    private static string GetTongData(Call call)
    {
        var (record, book) = (call.Record, call.State<TongBook>());
        var reply = new TongDataReply
        {
            TotalCount = book.TotalCount,
            Cards = [.. book.Cards],
            Cube = record._Cube,
            Marks = record.Collections,
            Resets = record.TongReset,
        };
        return reply.Write();
    }

    /// <summary>Charges the plays by the count so far and opens a play in place of one left open.</summary>
    [Operation(Once = true)]
    private static string SetPlay(Call call)
    {
        var (record, book) = (call.Record, call.State<TongBook>());
        var plays = TongBalance.Plays[call.Int("PlayBtnType", 0, TongBalance.Plays.Length - 1)];
        var price = TongBalance.NeedAmount(book.TotalCount, plays);
        if (record._Cube < price)
            return TongRequests.Lack;
        call.Require(book.TotalCount <= int.MaxValue - plays);

        record._Cube -= price;
        book.TotalCount = Saturating.Add(book.TotalCount, plays);
        book.Play = new TongPlay { Multiplier = plays };
        return $"{Words.Ok}|{book.TotalCount}";
    }

    /// <summary>Draws a push of the open play by its successes so far.</summary>
    [Operation(Once = true)]
    private static string SetPush(Call call)
    {
        var book = call.State<TongBook>();
        call.Require(book.Play is { Failed: false, Successes: < TongBalance.MaxSuccesses });
        var play = book.Play;
        if (call.Random.Next(100) >= TongBalance.PushChance[play.Successes])
        {
            play.Failed = true;
            return TongRequests.Fail;
        }
        play.Successes++;
        return TongRequests.Success;
    }

    /// <summary>Pays the open play's cards, split over the kinds, and closes it; once, and never after a failure.</summary>
    [Operation(Once = true)]
    private static string GetReward(Call call)
    {
        var book = call.State<TongBook>();
        if (book.Play is not { Failed: false, Successes: > 0 } play)
            return TongRequests.CountError;

        var won = TongBalance.Split(TongBalance.Reward(play.Successes, play.Multiplier), call.Random.Next);
        for (var kind = 0; kind < won.Length; kind++)
            book.Cards[kind] = Saturating.Add(book.Cards[kind], won[kind]);
        book.Play = null;
        return new TongRewardReply(won, [.. book.Cards]).Write();
    }

    /// <summary>Spends a reset ticket to set the play count back to 0.</summary>
    [Operation]
    private static string InitPlayCount(Call call)
    {
        var (record, book) = (call.Record, call.State<TongBook>());
        if (book.TotalCount < 1)
            return TongRequests.BuyFail;
        if (record.TongReset < 1)
            return TongRequests.NoTicket;
        record.TongReset--;
        book.TotalCount = 0;
        return Words.Ok;
    }

    /// <summary>
    /// Registers a collection entry with the barrel's cards. The request must spell the entry's own requirement; an
    /// entry registered already spends nothing and answers the state again, so a request repeated after a lost reply
    /// charges once.
    /// </summary>
    [Operation(Once = true)]
    private static string Set_CollRegister(Call call)
    {
        var (record, book) = (call.Record, call.State<TongBook>());
        var type = Array.IndexOf(TongRequests.StatWords, call.Text("Stat_Type"));
        if (type < 0)
            throw new FormatException("Stat_Type names no stat.");
        var entry = call.Int("Collect_Index", 1, CollectionBalance.EntryCount((StatTypes)type)) - 1;
        var needs = CollectionBalance.Requirement((StatTypes)type, entry);
        if (
            call.Text("CardNum") != Listed(needs.Select(need => need.Kind))
            || call.Text("CardAmount") != Listed(needs.Select(need => need.Amount))
        )
            throw new FormatException("The cards sent are not the entry's.");

        var marks = record.Collections[type];
        if (!marks[entry])
        {
            if (needs.Any(need => book.Cards[need.Kind - 1] < need.Amount))
                return TongRequests.LackCards;
            foreach (var need in needs)
                book.Cards[need.Kind - 1] -= need.Amount;
            marks[entry] = true;
        }
        return new CollectionRegisterState { Cards = [.. book.Cards], Marks = record.Collections }.Write();

        static string Listed(IEnumerable<int> values) => string.Concat(values.Select(value => $"{value}|"));
    }

    /// <summary>The grant of a pack that the store sold, for the product that it is.</summary>
    [Operation]
    private static string BuyPack(Call call)
    {
        var pack = TongBalance.Packs[call.NumberIn(TongRequests.BuyPack) - 1];
        call.Require(call.Text("purchasedProductID") == pack.ProductId, TongRequests.BuyFail);
        var record = call.Record;
        record._Cube = Saturating.Add(record._Cube, pack.Cubes);
        record.TongReset = Saturating.Add(record.TongReset, pack.Resets);
        return $"{record._Cube}|{record.TongReset}";
    }
}

/// <summary>What the knife barrel books for a player.</summary>
public sealed class TongBook
{
    /// <summary>The plays counted since the last reset, which set the price of the next.</summary>
    public int TotalCount { get; set; }

    /// <summary>The play that is open, if any.</summary>
    public TongPlay? Play { get; set; }

    /// <summary>The collection cards that the barrel has paid, by kind.</summary>
    public long[] Cards { get; set; } = new long[TongDataReply.Kinds];
}

/// <summary>An open play: its multiplier, its successes so far and whether a push has failed.</summary>
public sealed class TongPlay
{
    public int Multiplier { get; set; } = 1;
    public int Successes { get; set; }
    public bool Failed { get; set; }
}
