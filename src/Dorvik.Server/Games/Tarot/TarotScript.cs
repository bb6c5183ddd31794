namespace Dorvik.Server;

/// <summary>
/// The tarot draw. The pigs are the record's, which the main scene's door reads too; the pig shop takes bit coins and
/// cubes alike; a draw takes its mode's pigs, draws the card by <see cref="TarotCards"/> and mails its prize. The day's
/// window of five cards starts empty at midnight.
/// </summary>
[Script(typeof(TarotRequests))]
internal static class TarotScript
{
    [Operation]
    private static string GetExorcismData(Call call)
    {
        var record = call.Record;
        return new TarotData(record.Tarot_Pig, call.Daily<TarotDay>().Window, record._Cube, record._My_Bitcoin).Write();
    }

    [Operation(Once = true)]
    private static string Buy_Pig(Call call)
    {
        var offer = TarotRequests.Offer(call.Int("BuyType", 1, 3))!.Value;
        var record = call.Record;
        var (bits, cubes) = (record._My_Bitcoin >= offer.Price, record._Cube >= offer.Price);
        if (!bits || !cubes)
            return !bits && !cubes ? TarotRequests.Lack
                : bits ? TarotRequests.CubeLack
                : TarotRequests.BitLack;
        record._My_Bitcoin -= offer.Price;
        record._Cube -= offer.Price;
        record.Tarot_Pig = checked(record.Tarot_Pig + offer.Pigs);
        return Words.Ok;
    }

    /// <summary>Takes the mode's pigs, draws a card and mails its amount, times the run that it ends.</summary>
    [Operation(Once = true)]
    private static string Tarot_Play(Call call)
    {
        var mode = call.Int("PlayType", 1, 3);
        var record = call.Record;
        var pigs = TarotRequests.PigsOf(mode);
        if (record.Tarot_Pig < pigs)
            return TarotRequests.PigLack;
        record.Tarot_Pig -= pigs;

        var day = call.Daily<TarotDay>();
        var card = TarotCards.Of(TarotCards.KindAt(call.Random.Next(TarotCards.TotalWeight)))!;
        day.Window = TarotCards.Push(day.Window, card.Kind);
        var multiplier = TarotCards.Multiplier(day.Window);
        var amount = (BigInt)card.Amount * TarotCards.ModeFactor(mode) * multiplier;
        call.Mail(card.Goods!, amount, $"타로 {card.Name}");
        call.Count(DailyMission.Tarot);
        return new TarotDraw(card.Kind, multiplier, amount, day.Window).Write();
    }
}

/// <summary>A player's tarot day: the last five kinds drawn, oldest first, 0 where none is yet.</summary>
public sealed class TarotDay
{
    public int[] Window { get; set; } = new int[TarotRequests.Window];
}
