using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The nogari flight of the family: one free play a day, paid plays that climb by 100 nogari, a reset of them for bits,
/// the buff sets that multiply the score, the week's bests and the family boards with their jackpot. Only an approved
/// member who has left no family this week plays. Each feature answers its operations in a part of this class.
/// </summary>
[Script(typeof(NogariGuildRequests))]
internal static partial class NogariGuildScript
{
    private const NogariKind Kind = NogariKind.Family;

    [Operation]
    private static string GET_DATA(Call call)
    {
        NogariBoards.Settle(call, Kind);
        Member(call);
        var (record, day, buffs) = (call.Record, NogariBook.Day(call, Kind), call.State<NogariBuffs>());
        return new NogariGuildDataReply
        {
            m_Free_Ticket = day.FreeLeft(NogariPrices.Family),
            m_My_Nogari = record.m_My_Nogari,
            m_My_BestScore = day.Best,
            Diamonds = NogariBook.Clamp(record.ruby),
            m_Today_Buy_Count = day.Resets,
            m_Nogari_Play_Count = day.PaidPlays,
            Sets = buffs.Sets,
            Applied = buffs.Applied,
            m_My_Dia = record._My_Bitcoin,
            m_My_Cube = record._Cube,
            m_Jackpot = call.Shared<NogariJackpot>().Bits,
        }.Write();
    }

    [Operation]
    private static void START_GAME(Call call)
    {
        Member(call);
        call.Require(!LeftThisWeek(call), NogariWords.Drop);
        NogariBook.Start(call, Kind);
    }

    /// <summary>
    /// The score carries the buff already; the buff sent beside it is only recorded. A member who left his family during
    /// the flight still ends it, for his family's board no longer.
    /// </summary>
    [Operation]
    private static void END_GAME(Call call)
    {
        var score = NogariBook.Score(call, 0);
        call.Text("_Nogari_Buff", 32);
        var family = GuildTable.Mine(call) is ({ } mine, { Grade: < GuildTable.Applicant }) ? mine.Number : 0;
        NogariBook.End(call, Kind, score, score, family);
    }

    /// <summary>5,000 nogari for bits, once a day; its refusal speaks of diamonds, as the lobby's text does.</summary>
    [Operation]
    private static void NOGARI_BUY(Call call)
    {
        Member(call);
        NogariBook.Buy(call, Kind, Goods.Bit, call.Record._My_Bitcoin, NogariWords.NoDia);
        NogariBoards.Grow(call, NogariPrices.Family.Purchase(0));
    }

    /// <summary>
    /// Gives the day's free play back and starts the paid plays from their first price, for the bits of the day's next
    /// reset. Only more than three paid plays are reset.
    /// </summary>
    [Operation]
    private static void NOGARI_RESET_BUY(Call call)
    {
        Member(call);
        var (record, day) = (call.Record, NogariBook.Day(call, Kind));
        call.Require(day.PaidPlays > NogariPrices.ResetAfterPlays);
        var price = NogariPrices.Reset(day.Resets);
        call.Require(record._My_Bitcoin >= price, NogariWords.NoBit);
        Goods.Bit.Credit(record, -price);
        (day.Resets, day.FreeUsed, day.PaidPlays) = (day.Resets + 1, 0, 0);
        NogariBoards.Grow(call, price);
    }

    [Operation]
    private static string VIDEO_CHECK(Call call)
    {
        Member(call);
        return NogariBook.VideoCheck(call, Kind);
    }

    [Operation]
    private static void VIDEO_END(Call call)
    {
        Member(call);
        NogariBook.VideoEnd(call, Kind);
    }

    /// <summary>The caller's family and his row; one without a family, or still applying, is refused.</summary>
    private static (Family Family, FamilyMember Me) Member(Call call)
    {
        var mine = GuildTable.Mine(call);
        call.Require(mine is not null, NogariWords.NoGuild);
        call.Require(mine.Value.Me.Grade < GuildTable.Applicant, NogariWords.NoPermission);
        return mine.Value;
    }

    /// <summary>Whether the caller left a family this week: he sits the season out.</summary>
    private static bool LeftThisWeek(Call call) =>
        call.State<FamilyHistory>().LeftAt >= Seoul.StartOf(Seoul.WeekOf(call.Today));
}
