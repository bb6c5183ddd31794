/*
 * Reads pass replies over a ledger that already has one claimed cell, to show what a reply
 * replaces there and what it leaves alone.
 */
using Dorvik.Protocol;

namespace Dorvik.Tests;

public sealed class PassDataReplyTests
{
    private static readonly PassCell First = new(1, PassTrack.Free, 0);

    [Fact]
    public void A_load_of_two_figures_sets_the_count_and_the_bits_and_keeps_every_flag()
    {
        var known = new PassLedger { Claimed = [First] };
        var data = PassDataReply.Read(new FieldReader("3|1500"), PassLadder.Stage, known);
        Assert.Equal((3, 1500L), (data.Ledger.BuyPassCount, data.Bits));
        Assert.Equal([First], data.Ledger.Claimed);
    }

    [Fact]
    public void A_flag_other_than_zero_is_claimed_and_a_zero_unclaims()
    {
        // Four flags and 26 zeros make thirty, and a flag's index is its milestone on the free
        // track: 1 and 3 become claimed, and the zero at 0 takes back the known claim.
        string[] flags = ["0", "1", "0", "2", .. Enumerable.Repeat("0", 26)];
        var known = new PassLedger { Claimed = [First] };
        var data = PassDataReply.Read(new FieldReader($"0|0|{string.Join("#", flags)}"), PassLadder.Stage, known);
        Assert.Equal(
            [new PassCell(1, PassTrack.Free, 1), new PassCell(1, PassTrack.Free, 3)],
            data.Ledger.Claimed.OrderBy(cell => cell.Milestone)
        );
    }
}
