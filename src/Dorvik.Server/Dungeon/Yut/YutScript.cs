namespace Dorvik.Server;

/// <summary>
/// The yut board. The client throws the sticks; the server takes the bet at the start, and at the end pays the prize of
/// the square where the game stopped, once for each game.
/// </summary>
[Script(typeof(YutRequests))]
internal static class YutScript
{
    private const string MailSource = "윷놀이 보상";

    [Operation]
    private static string StartYut(Call call)
    {
        var bet = call.OneOf("Count", [.. YutBoard.Bets]);
        var record = call.Record;
        if (record._Yut_Ticket < bet)
            return YutRequests.NoPoint;
        record._Yut_Ticket -= bet;
        var game = call.State<YutGame>();
        (game.Bet, game.LastPos, game.LastCount, game.LastReply) = (bet, 0, 0, "");
        return Words.Ok;
    }

    [Operation(Once = true)]
    private static string EndYut(Call call)
    {
        var pos = call.Int("Pos", 1, YutBoard.LastPos);
        var bet = call.Int("Count", 1, YutBoard.MostBet);
        var game = call.State<YutGame>();
        if (game.Bet == 0)
        {
            // A lost reply is asked for again: it answers as before, and pays nothing more.
            call.Require(game.LastReply != "" && pos == game.LastPos && bet == game.LastCount);
            return game.LastReply;
        }
        call.Require(bet == game.Bet);

        var square = YutBoard.AtPath(pos);
        var reply = Words.Ok;
        long amount;
        if (pos > YutBoard.Squares)
        {
            amount = call.Random.Next(YutBoard.GoalLeast, YutBoard.GoalMost + 1) * (long)bet;
            reply = Fields.Join(Words.Ok, amount);
        }
        else
            amount = square.Amount * bet;

        if (square.MailedGoods is { } mailed)
            call.Mail(mailed, amount * square.UnitSize, MailSource);
        else
            square.Credit(call.Record, amount);

        (game.Bet, game.LastPos, game.LastCount, game.LastReply) = (0, pos, bet, reply);
        return reply;
    }

    [Operation]
    private static string YutBuy(Call call)
    {
        var offer = YutOffer.All[call.NumberIn(YutRequests.YutBuy) - 1];
        var record = call.Record;
        if (record._Cube < offer.Price || record._My_Bitcoin < offer.Price)
            return YutRequests.NoPoint;
        record._Cube -= offer.Price;
        record._My_Bitcoin -= offer.Price;
        record._Yut_Ticket = Saturating.Add(record._Yut_Ticket, offer.Tickets);
        return Words.Ok;
    }
}

/// <summary>The player's yut game: the bet of the open one, and how the last one ended.</summary>
internal sealed class YutGame
{
    /// <summary>0 while no game is open.</summary>
    public int Bet { get; set; }

    public int LastPos { get; set; }
    public int LastCount { get; set; }
    public string LastReply { get; set; } = "";
}
