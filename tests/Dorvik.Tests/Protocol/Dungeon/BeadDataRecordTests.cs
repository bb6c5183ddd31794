using Dorvik.Protocol;

namespace Dorvik.Tests;

public sealed class BeadDataRecordTests
{
    [Fact]
    public void A_counted_pouch_is_owned_and_the_three_first_bonus_relics_start_at_level_1()
    {
        var sent = new PlayerRecord();
        (sent.m_Bag_Grade[3], sent.m_Bag_Count[3], sent.m_Bag_Level[3]) = (0, 5, 1);
        (sent._BeadArt[9], sent._BeadArt[10], sent._BeadArt[12], sent._BeadArt[13]) = (0, 0, 4, 0);

        var loaded = new BeadDataRecord(new PlayerRecord()).Read(new BeadDataRecord(sent).Write()).Record;
        Assert.Equal((1, 5L, 0), (loaded.m_Bag_Grade[3], loaded.m_Bag_Count[3], loaded.m_Bag_Grade[4]));
        Assert.Equal(new[] { 0, 1, 1, 4, 0 }, loaded._BeadArt[9..14]);
    }
}
