using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The nogari flight alone: five free plays a day, paid plays and purchases that climb in price, the day's best and the
/// day's three boards. The nogari are the record's, which the ddakji world's catch fills too. Each feature answers its
/// operations in a part of this class.
/// </summary>
[Script(typeof(NogariRequests))]
internal static partial class NogariScript
{
    private const NogariKind Kind = NogariKind.Solo;

    [Operation]
    private static string GET_DATA(Call call)
    {
        NogariBoards.Settle(call, Kind);
        var record = call.Record;
        var day = NogariBook.Day(call, Kind);
        return new NogariDataReply
        {
            m_Free_Ticket = day.FreeLeft(NogariPrices.Solo),
            m_My_Nogari = record.m_My_Nogari,
            m_My_BestScore = day.Best,
            m_My_Dia = NogariBook.Clamp(record.ruby),
            m_Today_Buy_Count = day.Purchases,
            m_Nogari_PlayCount = day.PaidPlays,
        }.Write();
    }

    [Operation]
    private static void START_GAME(Call call) => NogariBook.Start(call, Kind);

    /// <summary>The score is hundredths of a metre plus 1: the day keeps it, the boards the distance.</summary>
    [Operation]
    private static void END_GAME(Call call)
    {
        var score = NogariBook.Score(call, 1);
        NogariBook.End(call, Kind, score - 1, score - 1, 0);
    }

    [Operation]
    private static void NOGARI_BUY(Call call) =>
        NogariBook.Buy(call, Kind, Goods.Diamond, call.Record.ruby, NogariWords.NoDia);

    [Operation]
    private static string VIDEO_CHECK(Call call) => NogariBook.VideoCheck(call, Kind);

    [Operation]
    private static void VIDEO_END(Call call) => NogariBook.VideoEnd(call, Kind);
}
