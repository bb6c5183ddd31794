namespace Dorvik.Server;

// The week's family boards: the families by the sum of their best members' bests, and the flights nearest 200 m. The
// family's scene fills no 100 m board, so its records are fillers.
internal static partial class NogariGuildScript
{
    /// <summary>The members whose bests make a family's score.</summary>
    public const int BestMembers = 15;

    [Operation]
    private static string GET_RANK_DATA(Call call)
    {
        Member(call);
        var flights = NogariBoard.Current(call, Kind).Flights;
        var families = flights
            .GroupBy(flight => flight.Family)
            .Select(group =>
                (
                    Family: GuildTable.Find(call, group.Key),
                    Score: group.Select(flight => (long)flight.Best).OrderDescending().Take(BestMembers).Sum(),
                    At: group.Max(flight => flight.BestAt)
                )
            )
            .Where(entry => entry.Family is not null)
            .OrderByDescending(entry => entry.Score)
            .ThenBy(entry => entry.At)
            .Select(entry => new NogariRankReply.Row(
                entry.Family!.Name,
                NogariBoards.Metres(entry.Score),
                entry.Family.Badge
            ));
        var nearest = NogariBoards
            .Nearest(flights, NogariBoard.Mark200, flight => (flight.Near200, flight.Near200At))
            .Select(flight => new NogariRankReply.Row(
                call.FindAccount(flight.Account)?.Nickname ?? "-",
                NogariBoards.Metres(flight.Near200),
                GuildTable.Find(call, flight.Family)?.Badge ?? 0
            ));
        return NogariRankReply.Write([families, [], nearest], badges: true);
    }
}
