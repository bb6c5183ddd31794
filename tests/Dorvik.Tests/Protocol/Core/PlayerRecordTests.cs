/*
 * Checks the flat text form of PlayerRecord, a long list separated by '#', against fixed field
 * numbers, and the save request that carries the same values. Fresh supplies a new account, and
 * With turns it into text and swaps chosen fields, so a test states its difference from a known
 * good record. Writing, reading and rejecting a broken text are tested apart from each other. The
 * save test instead rebuilds the whole key text by hand and compares digests, so a change in the
 * order, count or blanks of the signed values fails there.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PlayerRecordTests
{
    private static PlayerRecord Fresh() => PlayerRecord.NewAccount("용");

    /// <summary>
    /// Splits without dropping empty pieces, so a field keeps its number even when an earlier one
    /// is emptied. The texts go in raw, which lets a test plant values that the writer itself would
    /// not produce.
    /// </summary>
    private static string With(params (int Field, string Text)[] changes)
    {
        var fields = Fresh().ToText().Split('#');
        foreach (var (field, text) in changes)
            fields[field] = text;
        return string.Join('#', fields);
    }

    /// <summary>
    /// Compares the whole text, not one field, so a case fails both when a value lands elsewhere
    /// and when setting it disturbs a neighbour. Some fields do not hold the plain number: a clear
    /// count of 2 is written as 120 in field 49, an open count of 3 as 1 in field 345, and two
    /// reward flags as the count 2 in field 1079.
    /// </summary>
    [Fact]
    public void Values_stand_at_their_field_numbers()
    {
        (int Field, string Text, Action<PlayerRecord> Set)[] cases =
        [
            (22, "77", r => r.mission_clear_count[10] = 77),
            (28, "77", r => r.ruby = 77),
            (49, "120", r => r.mission_clear_count[9] = 2),
            (152, "77", r => r.m_Pet_Level[30] = 77),
            (318, "77", r => r.Season.m_Season_Misson_Today_PetGGangCount = 77),
            (342, "17", r => r.Season.m_Season_Today = 17),
            (345, "1", r => r.m_Acc_Set_Open_Count = 3),
            (471, "1", r => r.gear2_open[42] = true),
            (655, "0,0,0,0,0,0,1E+18", r => r._Drgslot[9][7].jerun[5] = BigInt.Pow(10, 18)),
            (727, "77", r => r.ArmorLevel[1] = 77),
            (911, "77", r => r.gear4_pcs[19] = 77),
            (1079, "2", r => r.MissionData.Theme_Get_Reward[2].AsSpan(0, 2).Fill(true)),
            (1172, "77", r => r.MissionData.Mission_Clear[4][1] = 77),
            (1219, "77", r => r.Show_AD_Count[15] = 77),
            (1467, "9,1", r => r.PatternOption[0][9].Option_Num[17] = 9),
            (2761, "9,1", r => r.DDakOption[1][0].Option_Num[0] = 9),
            (3497, "77,1,1,1,1,1", r => r.Stars[11].Level = 77),
            (3506, "77", r => r.WeaponLevel[71] = 77),
            (3658, "77", r => r.guild_treasure_lv[15] = 77),
        ];
        foreach (var (field, text, set) in cases)
        {
            var record = Fresh();
            set(record);
            // True with a short message names the failing field; Equal would report on two texts
            // of thousands of fields.
            Assert.True(With((field, text)) == record.ToText(), $"Field {field} should be the one that reads {text}.");
        }
    }

    /// <summary>
    /// The drag number selects which fields the text carries, so writer and reader must be given
    /// the same one. Mode 0 has 3659 fields, which makes 3658 the last field number used in these
    /// tests.
    /// </summary>
    [Theory]
    [InlineData(0, 3659)]
    [InlineData(1, 58)]
    [InlineData(4, 197)]
    public void Each_mode_reads_back_all_that_it_carries(int drag, int fields)
    {
        var text = Players.Late.ToRecord().ToText(drag);

        // Empty pieces are dropped here so that a separator at the end does not count as a field.
        Assert.Equal(fields, text.Split('#', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(text, new PlayerRecord().Read(text, drag).ToText(drag));
    }

    [Fact]
    public void The_doll_list_has_383_entries()
    {
        var record = Fresh();
        record._Doll_Count[1][1] = 77;
        record._Doll_Jerun[14][12][7] = 5;

        var dolls = record.ToText().Split('#')[488].Split('|');

        // Entry 382 is the last of the 383. Its seven numbers show that index 7 of _Doll_Jerun is
        // the seventh place, so that index counts from 1.
        Assert.Equal((383, "77", "0,0,0,0,0,0,5"), (dolls.Length, dolls[36], dolls[382]));
    }

    [Fact]
    public void Only_a_1_counts_as_a_flag_and_the_last_package_wins()
    {
        // Three marks under test and 147 zeros make a list of 150. Neither "01" nor "true" may
        // pass for a flag, though a lenient parser would accept both.
        var marks = "01,true,1" + string.Concat(Enumerable.Repeat(",0", 147));

        // Fields 44 and 54 both hold 1 while 570 holds 2, and they must settle into the one
        // package number 6. Field 49 shows the shifted clear count being read back: 119 becomes 1,
        // just as 2 is written as 120.
        var record = new PlayerRecord().Read(With((44, "1"), (54, "1"), (570, "2"), (574, marks), (49, "119")));

        Assert.Equal(6, record.package);
        Assert.Equal([false, false, true], record.Collections[1][..3]);
        Assert.Equal(1, record.mission_clear_count[9]);
    }

    /// <summary>
    /// An empty or non-numeric last field is refused, and so are well-formed numbers that do not
    /// fit their field, such as 7 in field 447.
    /// </summary>
    [Theory]
    [InlineData(3658, "")]
    [InlineData(3658, "x")]
    [InlineData(447, "7")]
    [InlineData(1072, "6")]
    [InlineData(1288, "10,1")]
    public void A_record_that_is_not_whole_changes_nothing(int field, string text)
    {
        var record = new PlayerRecord();

        // Gold stands in field 27, ahead of each broken field, so a reader that stored values as
        // it went would leave 500 behind. The gold of 0 shows that a failed read leaves it
        // untouched.
        Assert.Throws<FormatException>(() => record.Read(With((27, "500"), (field, text))));
        Assert.Equal(0, record.gold);
    }

    /// <summary>
    /// The mode changes the run of numbers after the gold: 25 of them in mode 0, five in mode 2.
    /// The rest of the key text is the same for both.
    /// </summary>
    [Theory]
    [InlineData(0, "20 1 1 1 1 1 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0")]
    [InlineData(2, "20 1 1 1 1 1")]
    public void A_save_is_signed_over_its_values(int drag, string goldAndLines)
    {
        static string Times(int count, string text) => string.Concat(Enumerable.Repeat(text, count));
        var record = (Players.New with { Gold = 20, Shrimp = 9 }).ToRecord();
        // Weapon 41 lies past the 40 weapons listed in the key text, so it must show up in the
        // form as weapon41_open while the signed list still has True for the first weapon alone.
        record.gear1_open[41] = true;
        var settings = new GameSettings();

        var sent = new PlayerSave(record, new() { Diamonds = 7 })
            .ToRequest(lastRand: 1, type: 3, month: 5, day: 17)
            .Set("Rnd", 12345)
            .Sign(settings, new Sender("me", 99, drag), new Random(1));

        // The sections follow one another without a blank: each list ends in a comma and the next
        // name starts right after it.
        var armorData =
            $"gear1_lv={Times(40, "1,")}gear2_lv={Times(40, "1,")}gear3_lv={Times(20, "1,")}"
            + $"gear1_pcs=1,{Times(39, "0,")}gear2_pcs=1,{Times(39, "0,")}gear3_pcs={Times(20, "0,")}"
            + $"gear1_open=True,{Times(39, "False,")}gear2_open=True,{Times(39, "False,")}";
        // This text begins with its own blank, so together with the one in the key text there are
        // two blanks after the 7 for the diamonds. The 9 is the shrimp count.
        var pets = $"{Times(90, " 0")} 9{Times(10, " 0")} 1 1{Times(30, " 0")}";
        var keyText = $"{settings.KeyPrefix} SaveMyData me {goldAndLines} 12345 {armorData} 1 1 1 1 0 0 7 {pets}";
        Assert.Equal(RequestKey.md5(keyText), sent.Values["Key"]);
        Assert.EndsWith($"&str_level25=0&Login=99&GameMode={drag}&HoneyType=3&Month=5&Day=17", sent.Url);
        Assert.Equal(373, sent.Form.Count);
        Assert.Equal(("weapon41_open", "True"), sent.Form[10]);
        Assert.Equal(("m_Shrimp", "9"), sent.Form[338]);
        Assert.Equal(("RetentionEffect_Weapon_UseDog", Times(73, "0#")), sent.Form[358]);
    }
}
