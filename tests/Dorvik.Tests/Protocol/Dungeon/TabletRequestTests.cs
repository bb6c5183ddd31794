/*
 * Rebuilds the key texts of a level save and an option draw, then checks the price table. Both
 * requests draw Rand1 and Rand2 while signing, so the tests read them back from the signed values
 * before composing the expected text.
 */
namespace Dorvik.Tests;

/// <summary>How the tablet requests are signed, and what a draw costs by its locks.</summary>
public sealed class TabletRequestTests
{
    private static readonly GameSettings Settings = new() { KeyPrefix = "ABC", TabletSaveKeyWord = "W" };

    private static SignedRequest Sign(Request request) =>
        request.Sign(Settings, new Sender("u 1", 77, 0), new Random(5));

    [Fact]
    public void The_level_save_signs_its_word_the_id_the_levels_the_awakenings_and_both_draws_each_followed_by_a_blank()
    {
        // Nine different levels, 2 to 10, reveal a swapped order in the key. The awakenings are
        // left at 0.
        long[] levels = [.. Enumerable.Range(2, 9).Select(level => (long)level)];
        var sent = Sign(TabletRequests.PATTERN_DATA_SAVE.With(0, levels, new long[9], 40, new int[9], 0)).Values;

        // The save begins with TabletSaveKeyWord joined to the id, and the blank at the end is
        // part of the digest. The 40 pieces are sent but not signed.
        var text = $"Wu 1 2 3 4 5 6 7 8 9 10 0 0 0 0 0 0 0 0 0 {sent["Rand1"]} {sent["Rand2"]} ";
        Assert.Equal(RequestKey.md5(text), sent["Key"]);
        Assert.Equal("40", sent["Pcs"]);
    }

    [Fact]
    public void A_draw_signs_its_page_set_and_lock_count()
    {
        var locks = Enumerable.Repeat("False", TabletRequests.Rows);
        var sent = Sign(TabletRequests.PatternOption_Change_1.With(1, locks, 1, 0, 3, 2, 5)).Values;

        // Here the ordinary prefix and type are used, and the random numbers come before the page,
        // set and lock count. The lock flags themselves stay out of the key text.
        var text = $"ABC PatternOption_Change_1 u 1 {sent["Rand1"]} {sent["Rand2"]} 3 2 5 ";
        Assert.Equal(RequestKey.md5(text), sent["Key"]);
    }

    /// <summary>
    /// The property numbers 1, 2 and 3 select bits, cubes and pieces. The price rises up to 17
    /// locked rows; at 18 it is 0 for all three, so 0 there does not mean a cheap draw.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1000, 12)]
    [InlineData(1, 107, 1047, 12)]
    [InlineData(2, 125, 1158, 13)]
    [InlineData(5, 245, 1817, 15)]
    [InlineData(10, 1100, 4946, 20)]
    [InlineData(14, 4431, 12522, 28)]
    [InlineData(17, 13613, 26463, 36)]
    [InlineData(18, 0, 0, 0)]
    public void A_draw_costs_more_the_more_rows_are_locked(int locked, int bits, int cubes, int pieces) =>
        Assert.Equal(
            [bits, cubes, pieces],
            new[] { 1, 2, 3 }.Select(property => TabletRequests.NeedPropert(property, locked))
        );
}
