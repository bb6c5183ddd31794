namespace Dorvik.Server;

// The day's three boards of the real players: the farthest flight, and the flights nearest 100 m and 200 m.
internal static partial class NogariScript
{
    [Operation]
    private static string GET_RANK_DATA(Call call)
    {
        var flights = NogariBoard.Current(call, Kind).Flights;
        return NogariRankReply.Write(
            [
                flights
                    .OrderByDescending(flight => flight.Best)
                    .ThenBy(flight => flight.BestAt)
                    .Select(flight => Row(call, flight.Account, flight.Best)),
                NogariBoards
                    .Nearest(flights, NogariBoard.Mark100, flight => (flight.Near100, flight.Near100At))
                    .Select(flight => Row(call, flight.Account, flight.Near100)),
                NogariBoards
                    .Nearest(flights, NogariBoard.Mark200, flight => (flight.Near200, flight.Near200At))
                    .Select(flight => Row(call, flight.Account, flight.Near200)),
            ],
            badges: false
        );
    }

    private static NogariRankReply.Row Row(Call call, long account, int flown) =>
        new(call.FindAccount(account)?.Nickname ?? "-", NogariBoards.Metres(flown));
}

/// <summary>How the nogari boards order and write their rows.</summary>
internal static class NogariBoards
{
    /// <summary>The flights nearest the mark first; of two as near, the earlier.</summary>
    public static IEnumerable<NogariFlight> Nearest(
        IEnumerable<NogariFlight> flights,
        int mark,
        Func<NogariFlight, (int Flown, DateTimeOffset At)> kept
    ) => flights.OrderBy(flight => NogariFlight.Gap(kept(flight).Flown, mark)).ThenBy(flight => kept(flight).At);

    /// <summary>Hundredths of a metre as the boards show them: "243.50m".</summary>
    public static string Metres(long hundredths) =>
        (hundredths / 100m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "m";
}
