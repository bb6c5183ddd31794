/*
 * Sends a PlayerRecord through BeadDataRecord's Write and Read into a second, new record and
 * checks what loading changes on the way. The two records are separate, so the values compared
 * have really passed through the text. Most of the expectations concern values that reading
 * corrects or derives, not plain copies.
 */
using System.Numerics;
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
        // Relics 10 to 12 are raised to at least 1, so the 4 of relic 12 stays; relics 9 and 13 on
        // either side remain 0.
        Assert.Equal(new[] { 0, 1, 1, 4, 0 }, loaded._BeadArt[9..14]);
    }

    [Fact]
    public void A_loaded_dragon_bead_takes_its_kind_from_its_sixth_code_and_without_one_is_no_bead()
    {
        // The kind is the number of whole 10^18 in the code: 4 * 10^18 + 23 gives 4.
        var kind = BigInteger.Pow(10, 18);
        var sent = new PlayerRecord();
        sent._Drgbead[0].jerun[0] = 7 * kind + 1;
        sent._Drgbead[0].jerun[5] = 4 * kind + 23;
        // The second bead has a code in its first place but none in its sixth. Its OptionNum
        // becomes 0, yet its Rock and first code must survive the loading.
        sent._Drgbead[1].jerun[0] = 7 * kind + 1;
        sent._Drgbead[1].Rock = 1;

        var loaded = new BeadDataRecord(new PlayerRecord()).Read(new BeadDataRecord(sent).Write()).Record;
        Assert.Equal((4, 0), (loaded._Drgbead[0].OptionNum, loaded._Drgbead[1].OptionNum));
        Assert.Equal(4 * kind + 23, loaded._Drgbead[0].jerun[5]);
        Assert.Equal((1, 7 * kind + 1), (loaded._Drgbead[1].Rock, loaded._Drgbead[1].jerun[0]));
    }
}
