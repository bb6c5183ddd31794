/*
 * Follows a jar save from HoneyDataRecord to the signed request. The same slots appear in two
 * orders: slot by slot in the form, but as three separate runs in the key text. Signing also adds
 * a random number and a second digest that covers the first key, so the test takes both from the
 * signed values to check it.
 */
namespace Dorvik.Tests;

public sealed class HoneyJarSaveTests
{
    private static readonly GameSettings Settings = new() { SERVER92 = "http://honey", KeyPrefix = "ABC" };

    [Fact]
    public void The_save_sends_its_slots_in_triples_and_signs_grades_counts_and_levels_apart()
    {
        // Different numbers for grade, count and level make a swap visible in the form as well as
        // in the key.
        var data = new HoneyDataRecord { DogHoney = 70, Gold = 9000 };
        (data.Grade[1], data.Count[1], data.Level[1], data.Hero[2]) = (3, 5, 4, 1);
        var signed = HoneyJarRequests
            .Save(HoneyJarRequests.Placed, 1, data)
            .Sign(Settings, new Sender("u1", 77), new Random(1));

        Assert.StartsWith("http://honey/Dorvik2/Honey69_VEK.php?Type=SaveHoneyData&UID=u1&Key=", signed.Url);
        // The layout's values, then the number that the game adds and its digest, which a server may pass over.
        Assert.Matches(@"&Order=1&Sel_Honey=1&Login=77&Rnd=\d{2,16}&RndKey=[0-9a-f]{32}$", signed.Url);
        // Thirty slots of three values fill places 0 to 89; the dog honey, ten heroes and the gold
        // bring the total to 102.
        Assert.Equal(102, signed.Form.Count);
        Assert.Equal(
            [("Honey1", "3"), ("Honey1_Count", "5"), ("Honey1_Lv", "4"), ("Honey2", "0")],
            signed.Form.Take(4)
        );
        Assert.Equal(
            [("Honey30_Lv", "0"), ("m_DogHoney", "70"), ("m_Honey_Hero1", "0"), ("m_Honey_Hero2", "1")],
            signed.Form.Skip(89).Take(4)
        );
        Assert.Equal(("m_Honey_Gold", "9000"), signed.Form[101]);

        // One value and 29 zeros stand for the 30 slots of a run.
        string Run(int value, int rest) => string.Join(' ', [$"{value}", .. Enumerable.Repeat("0", rest)]);
        // Two blanks follow the id, and the heroes are sent without being signed.
        var keyText = $"ABC SaveHoneyData u1  {Run(3, 29)} {Run(5, 29)} {Run(4, 29)} 70 9000";
        Assert.Equal(RequestKey.md5(keyText), signed.Values["Key"]);
        // RndKey contains the finished Key, so it can be computed only after it.
        Assert.Equal(
            RequestKey.md5($"ABC SaveHoneyData u1 {signed.Values["Rnd"]} {signed.Values["Key"]}"),
            signed.Values["RndKey"]
        );
    }
}
