namespace Dorvik.Server;

// The day's three boards: the farthest flight, and the flights nearest 100 m and 200 m, the real players ranked among
// the practice players.
internal static partial class NogariScript
{
    [Operation(Reads = true, Lists = true)]
    private static string GET_RANK_DATA(Call call)
    {
        NogariBoards.Settle(call, Kind);
        var (board, day) = (NogariBoard.Current(call, Kind), call.Today);
        return NogariRankReply.Write(
            [
                .. new[]
                {
                    NogariBoards.Farthest(board, day, call.Now),
                    NogariBoards.Nearest(board, NogariBoard.Mark100, day, call.Now),
                    NogariBoards.Nearest(board, NogariBoard.Mark200, day, call.Now),
                }.Select(rows => rows.Select(row => NogariBoards.Show(call, row, player: true))),
            ],
            badges: false
        );
    }
}
