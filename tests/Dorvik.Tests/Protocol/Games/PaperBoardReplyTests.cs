/*
 * Checks how PaperBoardReply reads the remaining seconds, the session and the list of paper
 * states.
 */
namespace Dorvik.Tests;

public class PaperBoardReplyTests
{
    [Fact]
    public void States_0_and_2_are_papers_gone_any_other_one_that_can_be_opened_and_empty_pieces_are_dropped()
    {
        // Five telling states and 395 ones make 400 cells. Two of them are gone, which leaves 398
        // open, and even the unreadable "x" counts as open.
        var states = new[] { "0", "2", "1", "7", "x" }.Concat(Enumerable.Repeat("1", 395));

        // Doubled and outer separators produce empty pieces that must not shift the seconds,
        // session or cells.
        var reply = PaperBoardReply.Read($"|65||528|{string.Join(",,", states)},");

        Assert.Equal((65, 528), (reply.LeftSec, reply.Session));
        Assert.Equal([false, false, true, true, true], reply.Cells[..5]);
        Assert.Equal(398, reply.Cells.Count(open => open));
    }
}
