using Dorvik.Balance;

namespace Dorvik.Server;

// The solo lobby: the day's boards, the nogari purchase and the video ticket.
internal static partial class NogariScript
{
    /// <summary>The day's three boards: farthest, nearest 100 m, nearest 200 m.</summary>
    [Operation]
    private static string GET_RANK_DATA(Call call) => NogariSoloBoard.Of(call).Reply(call.Now);

    /// <summary>300 nogari for the diamonds of the day's next purchase, up to the day's cap.</summary>
    [Operation]
    private static string NOGARI_BUY(Call call)
    {
        var (record, day, prices) = (call.Record, NogariBook.Day(call, Kind), NogariPrices.Solo);
        if (day.Purchases >= prices.PurchasesADay)
            return NogariWords.Already;
        var price = prices.Purchase(day.Purchases);
        if (record.ruby < price)
            return NogariWords.NoDia;
        record.ruby -= price;
        record.m_My_Nogari = NogariBook.Clamp((BigInt)record.m_My_Nogari + prices.PurchaseNogari);
        day.Purchases++;
        return Words.Ok;
    }

    /// <summary>The day's video ticket: a video to watch, once a day. No package is sold, so none skips it.</summary>
    [Operation]
    private static string VIDEO_CHECK(Call call) =>
        NogariBook.Day(call, Kind).VideoTaken ? NogariWords.Already : NogariWords.Ad;

    /// <summary>The ticket's nogari, once the video has been watched to its end; once a day.</summary>
    [Operation]
    private static string VIDEO_END(Call call) => NogariLobby.TakeVideo(call, Kind);
}
