namespace Dorvik.Server;

// The week's family boards: the families by the sum of their best members' bests, and the flights nearest 200 m, among
// the practice families and their flyers. The family's scene fills no 100 m board, so its records are fillers.
internal static partial class NogariGuildScript
{
    /// <summary>The members whose bests make a family's score.</summary>
    public const int BestMembers = 15;

    [Operation(Reads = true, Lists = true)]
    private static string GET_RANK_DATA(Call call)
    {
        NogariBoards.Settle(call, Kind);
        Member(call);
        var (board, monday) = (NogariBoard.Current(call, Kind), Seoul.WeekOf(call.Today));
        return NogariRankReply.Write(
            [
                NogariBoards
                    .Families(board, monday, call.Now)
                    .Select(row => NogariBoards.Show(call, row, player: false)),
                [],
                NogariBoards
                    .FamilyNearest(board, monday, call.Now)
                    .Select(row => NogariBoards.Show(call, row with { Badge = 0 }, player: true)),
            ],
            badges: true
        );
    }
}
