/*
 * Checks the text forms of three honey records: the player's data, the room list and a running
 * deal. Each test gives a few fields unusual values, writes the record and looks for them at fixed
 * places, then reads the text back. Positions matter because the texts carry no field names, so an
 * inserted field would move those after it.
 */
namespace Dorvik.Tests;

public sealed class HoneyRecordTests
{
    [Fact]
    public void The_honey_data_keeps_its_137_fields_in_place()
    {
        var data = new HoneyDataRecord
        {
            FreeTicket = 3,
            DDukPlayCount = 7,
            VipResetCard = 2,
            DDukbob = 1500,
            DoubleRewardLevel = 3,
            PackF = 1,
        };
        (data.Grade[1], data.Count[30], data.Hero[10]) = (4, 99, 8);
        data.RewardTime[21] = "2024-03-05 07:09:41";
        var fields = data.Write().Split('#');

        Assert.Equal(HoneyDataRecord.Fields, fields.Length);
        // Slots count from 1 and take three fields each, so slot n starts at 3 * (n - 1): the
        // count of slot 30 is field 88.
        Assert.Equal(("4", "99", "8"), (fields[0], fields[88], fields[100]));
        Assert.Equal(("3", "7", "2", "1500"), (fields[101], fields[102], fields[104], fields[107]));
        Assert.Equal(("3", "1", "2024-03-05 07:09:41"), (fields[110], fields[114], fields[136]));
        Assert.Equal(1500, HoneyDataRecord.Read(data.Write()).DDukbob);
        // One field fewer than the full 137 must be refused instead of being filled with a
        // default.
        Assert.Throws<FormatException>(() => HoneyDataRecord.Read(string.Join('#', fields[..136])));
    }

    [Fact]
    public void A_nick_keeps_its_hash_through_the_room_record()
    {
        var room = new HoneyRoomRecord();
        room.Rows.Add(new("가#나", 12, 13, 812, 1, 77));
        var text = room.Write();
        // A '#' inside a nick would split the row, so it is written as [COLOR] and turned back on
        // reading.
        Assert.Equal("가[COLOR]나#12#13#812#1#77", text);
        // The added "||" makes empty rows, which must not become players.
        Assert.Equal(room.Rows, HoneyRoomRecord.Read(text + "||").Rows);
    }

    [Fact]
    public void A_fighter_row_holds_his_powers_at_their_places_and_his_attacks()
    {
        var fighter = new HoneyDealRecord.Fighter { UniNum = 5, Attacks = [3, 13, 4] };
        (fighter.Power[3], fighter.Power[13]) = (700, 9);
        var deal = new HoneyDealRecord { Players = 1, Fighters = { fighter } };
        // Fighters follow the first '*', so piece 1 is the first fighter.
        var row = deal.Write().Split('*')[1].Split('#');
        // Powers do not sit at their own index throughout: Power[3] is field 3, but Power[13] is
        // field 22. The attacks share field 5, joined by commas.
        Assert.Equal(("5", "700", "3,13,4", "9"), (row[0], row[3], row[5], row[22]));
        Assert.Equal([3, 13, 4], HoneyDealRecord.Read(deal.Write()).Fighters[0].Attacks);
    }
}
