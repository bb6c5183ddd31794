/*
 * Pins the number that Deal makes of a power, and the exact text that each arena request hashes
 * into its key. Each key is computed anew from the spelled-out text, so a change in the order or
 * choice of the signed values fails here.
 */
namespace Dorvik.Tests;

/// <summary>How the arena's requests weigh and sign the girlfriend's power.</summary>
public sealed class GirlPvpRequestTests
{
    private static readonly GameSettings Settings = new() { KeyPrefix = "ABC" };

    private static RequestValues Signed(Request request) =>
        request.Sign(Settings, new Sender("u1", 77, 0), new Random(5)).Values;

    /// <summary>
    /// Nine digits give 900,000 + 12,345 = 912,345; a power shorter than five digits is added
    /// whole, so 123 gives 300,123.
    /// </summary>
    [Theory]
    [InlineData("123456789", 912_345)]
    [InlineData("123", 300_123)]
    [InlineData("12", 200_012)]
    [InlineData("98765432109876543210123", 2_398_765)]
    public void A_power_weighs_its_digit_count_times_100000_and_its_first_five_digits(string power, long deal) =>
        Assert.Equal(deal, DuelRequests.Deal(BigFloat.Parse(power)));

    [Fact]
    public void The_lobby_signs_the_girlfriend_s_number_and_the_full_power_and_the_match_leaves_the_number_out()
    {
        var power = BigFloat.Parse("1500000000000000000000000");
        var deal = DuelRequests.Deal(power);
        var lobby = Signed(GirlPvpRequests.GetPvPData.With(2, power, deal, power.ToString("F0")));
        // One power travels in two notations, and only the full one goes into the key.
        Assert.Equal(("1.5E+24", "1500000000000000000000000"), (lobby["Girl_Power"], lobby["Tmp_m_Girl_Power"]));
        Assert.Equal(RequestKey.md5($"ABC GetPvPData u1 2 1500000000000000000000000 {deal}"), lobby["Key"]);

        var match = Signed(GirlPvpRequests.MatchingPvP.With(2, power, deal, power.ToString("F0")));
        Assert.Equal(RequestKey.md5($"ABC MatchingPvP u1 1500000000000000000000000 {deal}"), match["Key"]);
    }

    [Fact]
    public void The_result_signs_both_sums_in_full_the_random_numbers_and_the_power()
    {
        // The closing 1 is sent but has no place in the key text.
        var sent = Signed(GirlPvpRequests.PvPResult.With(44, 22, 7, 8, 2, 200_002, "2", "44", "22", 1));
        Assert.Equal(RequestKey.md5("ABC PvPResult u1 44 22 7 8 2 200002"), sent["Key"]);
    }
}
