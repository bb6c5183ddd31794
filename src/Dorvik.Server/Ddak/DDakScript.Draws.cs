using Dorvik.Balance;

namespace Dorvik.Server;

// The draws for diamonds: the server draws every card from the table and books it before it answers.
internal static partial class DDakScript
{
    [Operation]
    private static string Ddak_Lotto1(Call call) => Draw(call, 1, 1);

    [Operation]
    private static string Ddak_Lotto11(Call call) => Draw(call, 11, 1);

    [Operation]
    private static string Ddak_Lotto55(Call call)
    {
        var playCount = call.Int("PlayCount");
        call.Require(DdakDraws.IsPlayCount(playCount));
        return Draw(call, 55, playCount);
    }

    /// <summary>Each card adds its amount times the play count; the answer carries the amounts as drawn.</summary>
    private static string Draw(Call call, int cards, int playCount)
    {
        var record = call.Record;
        var price = DdakDraws.Price(cards, playCount);
        call.Require(record.ruby >= price, DDakRequests.NoDia);

        record.ruby -= price;
        var results = new int[cards];
        for (var card = 0; card < cards; card++)
        {
            results[card] = DdakDraws.Draw(call.Random);
            var (kind, amount) = DdakDraws.Split(results[card]);
            Counts(record, kind)[DdakCells.Star(kind)] = Saturating.Add(
                Counts(record, kind)[DdakCells.Star(kind)],
                (long)amount * playCount
            );
        }
        call.Count(DailyMission.DdakDraw);
        return string.Join("#", results);
    }
}
