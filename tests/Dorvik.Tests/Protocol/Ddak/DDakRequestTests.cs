/*
 * Checks the two DDak requests down to their exact URL, posted fields and key text. The Sign
 * helper uses a sender without a game mode, and the expected URLs accordingly end their common
 * part at Login. The save puts its values in the form, the merge in the query, and both sign them
 * in the order given to With.
 */
namespace Dorvik.Tests;

public sealed class DDakRequestTests
{
    private static readonly GameSettings Settings = new() { SERVER187 = "http://main", KeyPrefix = "ABC" };

    private static SignedRequest Sign(Request request) => request.Sign(Settings, new Sender("u1", 77), new Random(1));

    [Fact]
    public void The_engine_save_posts_every_count_and_the_new_power_and_signs_them_after_two_blanks()
    {
        var signed = Sign(DDakRequests.SaveDDakData.With(Enumerable.Range(1, 27), 31));
        // The key text has two blanks after the id, and the counts run on without regard to their
        // field names.
        var key = RequestKey.md5($"ABC SaveDDakData u1  {string.Join(' ', Enumerable.Range(1, 27))} 31");

        Assert.Equal($"http://main/Dorvik/DDak22.php?Type=SaveDDakData&UID=u1&Key={key}&Login=77", signed.Url);
        Assert.Equal(("DDak1", "1"), signed.Form[0]);
        // The names have gaps: the 18th count is posted as DDak19 and the 19th as DDak21. Matching
        // counts to names by number alone would misplace them.
        Assert.Equal([("DDak19", "18"), ("DDak21", "19")], signed.Form.Skip(17).Take(2));
        Assert.Equal([("DDak29", "27"), ("UpHP", "31")], signed.Form.TakeLast(2));
    }

    [Fact]
    public void A_merge_names_both_cells_and_counts_in_its_query_and_its_key()
    {
        var signed = Sign(DDakRequests.CombiDDak.With(3, 25, 4, 1));
        var key = RequestKey.md5("ABC CombiDDak u1 3 25 4 1");
        Assert.Equal(
            $"http://main/Dorvik/DDak22.php?Type=CombiDDak&UID=u1&Key={key}&Login=77&DDakNum=3&DDakCount=25&DDakNextNum=4&DDakNextCount=1",
            signed.Url
        );
    }
}
