/*
 * Reads a star reply whose unneeded fields hold words and a negative number, to show that
 * StarDataReply picks its values by position and does not parse the rest.
 */
namespace Dorvik.Tests;

public class StarDataReplyTests
{
    [Fact]
    public void The_goods_come_from_their_own_fields_whatever_the_unread_ones_hold()
    {
        // Each slot has its own level, so the 120 found in Slots[11] proves that the twelfth slot
        // was read.
        var slots = string.Join('#', Enumerable.Range(1, 12).Select(slot => $"{slot * 10},1,2,1,1,1"));
        // With twelve slots after the stardust, x stands in field 13, the four goods in 21 to 24,
        // the package number in 25 and its three flags in 26 to 28.
        var text = $"500#{slots}#x#y#-3#abc#0#0#7#9#11#22#33#44#2#1#0#1";

        var reply = StarDataReply.Read(text);

        Assert.Equal(
            (500L, 11L, 22L, 33L, 44L),
            (reply._Stardust, reply._Dia, reply._Cube, reply._Dalgona, reply._BitCoin)
        );
        Assert.Equal((120L, 2.0), (reply.Slots[11].Level, reply.Slots[11].Awake_Att[1].ToDouble()));
        Assert.Equal((2, "1 0 1"), (reply.Buy_Package, string.Join(' ', reply.Package)));
    }
}
