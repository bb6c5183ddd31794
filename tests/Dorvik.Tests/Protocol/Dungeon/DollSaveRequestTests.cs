/*
 * Fills a blank DollSave with a few telling values, signs it, and checks field order, values and
 * key. The order is read from the Form layout of the operation, the values from the signed
 * request.
 */
namespace Dorvik.Tests;

/// <summary>The doll save as the bead server reads it: its sections in order, its pages and log, and its key.</summary>
public sealed class DollSaveRequestTests
{
    [Fact]
    public void The_save_lists_every_family_then_the_awakened_dolls_pages_and_log_and_signs_the_pages()
    {
        var save = DollSave.Blank();
        (save.Levels[1][2], save.Counts[6][12]) = (4, 7);
        // Larger than an int can hold, so the pieces must stay long all the way to the form.
        save.AwakePieces[9] = 12_345_678_901;
        save.PageCodes[0][3] = 503;
        save.PageCodes[6][8] = 1209;
        var settings = new GameSettings { DollSaveKeyWord = "WORDS " };

        var sent = save.ToRequest().Sign(settings, new Sender("u1", 77, 0), new Random(5)).Values;

        var form = DollRequests.SaveData.Form;
        // Seven families of twelve dolls with a level and a count make 168, nine awakened dolls
        // make 18, then come seven pages and the log.
        Assert.Equal(168 + 18 + 7 + 1, form.Count);
        // The family changes fastest: after doll 1 of family 0 comes doll 1 of family 100, not
        // doll 2.
        Assert.Equal(["_Doll0_Lv1", "_Doll0_Count1", "_Doll100_Lv1"], form.Take(3));
        Assert.Equal(["_Doll600_Count12", "_Doll_M_Lv1", "_Doll_M_Count1"], form.Skip(167).Take(3));
        Assert.Equal(["SlotG", "_Upgrade_Log"], form.TakeLast(2));
        Assert.Equal(
            ("4", "7", "12345678901"),
            (sent["_Doll100_Lv2"], sent["_Doll600_Count12"], sent["_Doll_M_Count9"])
        );
        Assert.Equal(("0,0,503,0,0,0,0,0,", "0,0,0,0,0,0,0,1209,"), (sent["SlotA"], sent["SlotG"]));
        // An empty log is sent as one blank.
        Assert.Equal(" ", sent["_Upgrade_Log"]);
        // The leading blank separates the pages in the key text, and the five copies are the
        // untouched pages between the first and the last. The key word brings its own blank before
        // the id.
        var empty = " 0,0,0,0,0,0,0,0,";
        Assert.Equal(
            RequestKey.md5(
                "WORDS u1 0,0,503,0,0,0,0,0," + string.Concat(Enumerable.Repeat(empty, 5)) + " 0,0,0,0,0,0,0,1209,"
            ),
            sent["Key"]
        );
    }
}
