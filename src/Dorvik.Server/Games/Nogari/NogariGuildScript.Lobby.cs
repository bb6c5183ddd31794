using Dorvik.Balance;

namespace Dorvik.Server;

// The family lobby: the week's boards, the nogari purchase, the reset of the paid plays and the video ticket. The
// bits of the purchase and the reset feed the jackpot.
internal static partial class NogariGuildScript
{
    /// <summary>The week's family best board, a hundred fillers, and the week's 200 m board.</summary>
    [Operation]
    private static string GET_RANK_DATA(Call call) => NogariFamilyBoard.Of(call).Reply(call, call.Now);

    /// <summary>5,000 nogari for 2,000 bits, once a day.</summary>
    [Operation]
    private static string NOGARI_BUY(Call call)
    {
        Member(call);
        var (record, day, prices) = (call.Record, NogariBook.Day(call, Kind), NogariPrices.Family);
        if (day.Purchases >= prices.PurchasesADay)
            return NogariWords.Already;
        var price = prices.Purchase(day.Purchases);
        if (record._My_Bitcoin < price)
            return NogariWords.NoDia;
        record._My_Bitcoin -= price;
        record.m_My_Nogari = NogariBook.Clamp((BigInt)record.m_My_Nogari + prices.PurchaseNogari);
        day.Purchases++;
        NogariFamilyBoard.Grow(call, price);
        return Words.Ok;
    }

    /// <summary>
    /// Gives back the day's free play and the paid plays' first price, for the bits of the day's next reset; only
    /// once the paid plays are past three, which the lobby checks first.
    /// </summary>
    [Operation]
    private static string NOGARI_RESET_BUY(Call call)
    {
        Member(call);
        var (record, day, prices) = (call.Record, NogariBook.Day(call, Kind), NogariPrices.Family);
        call.Require(day.PaidPlays > NogariPrices.ResetAfterPlays);
        var price = NogariPrices.Reset(day.Resets);
        if (record._My_Bitcoin < price)
            return NogariWords.NoBit;
        record._My_Bitcoin -= price;
        day.Resets++;
        (day.FreeUsed, day.PaidPlays) = (prices.FreePlays - 1, 0);
        NogariFamilyBoard.Grow(call, price);
        return Words.Ok;
    }

    [Operation]
    private static string VIDEO_CHECK(Call call)
    {
        Member(call);
        return NogariBook.Day(call, Kind).VideoTaken ? NogariWords.Already : NogariWords.Ad;
    }

    [Operation]
    private static string VIDEO_END(Call call)
    {
        Member(call);
        return NogariLobby.TakeVideo(call, Kind);
    }
}
