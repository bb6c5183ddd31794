/*
 * Checks the shared bead calculations straight from their functions, without starting a game. A
 * code is kind * 10,000,000 + value; Multiplier turns its value into a factor, and the colour,
 * summary and page product functions build on such factors. Further tests cover how the sheets
 * write numbers, the ticket clock, the limits a rolled line is held against and the random roll
 * itself.
 */
using Dorvik.Engine;
using Dorvik.Game;

namespace Dorvik.Tests;

/// <summary>The rules of bead options that every screen shares: factors, texts, colours and the sheets' numbers.</summary>
public sealed class BeadRulesTests
{
    /// <summary>
    /// The pairs of neighbouring values sit on the two sides of a bound. For kind 3, 257 gives
    /// 1.889 and 258 gives 1.892; for kind 9, 2399 falls just short of 5 and 2400 reaches it. Kinds
    /// 5 and 7 stay white at 48, where kind 1 is already green.
    /// </summary>
    [Theory]
    [InlineData(9, 6300, 0.8f, 0.15f, 0.8f)]
    [InlineData(9, 2400, 0.7f, 0.3f, 0.95f)]
    [InlineData(9, 2399, 0.9f, 0.6f, 1f)]
    [InlineData(3, 257, 1f, 1f, 0.5f)]
    [InlineData(1, 79, 1f, 1f, 0.5f)]
    [InlineData(1, 48, 0.6f, 1f, 0.55f)]
    [InlineData(7, 48, 1f, 1f, 1f)]
    [InlineData(3, 258, 0.9f, 0.4f, 0.4f)]
    [InlineData(1, 80, 0.9f, 0.4f, 0.4f)]
    [InlineData(4, 200, 1f, 1f, 0.5f)]
    [InlineData(4, 199, 0.6f, 1f, 0.55f)]
    [InlineData(5, 258, 0.9f, 0.4f, 0.4f)]
    [InlineData(5, 257, 1f, 1f, 0.5f)]
    [InlineData(5, 48, 1f, 1f, 1f)]
    public void An_options_colour_goes_by_its_kinds_bands_and_the_bank_shows_the_top_band_in_a_fixed_red(
        int kind,
        int value,
        float r,
        float g,
        float b
    )
    {
        var code = kind * 10_000_000 + value;
        // Without a random source the top band has a fixed red, which keeps the result repeatable.
        Assert.Equal(new Color(r, g, b), BeadOptionText.ColorOf(kind, BeadOptionText.Multiplier(code), random: null));
    }

    [Fact]
    public void The_top_band_flickers_in_shades_of_red_drawn_at_each_call()
    {
        // The three draws go to red, green and blue in that order, and a step adds 0.02: 9 adds
        // 0.18, 0 adds nothing and 5 adds 0.1.
        var tint = BeadOptionText.ColorOf(3, 2, new ScriptedDraws((0, 10, 9), (0, 10, 0), (0, 10, 5)));

        Assert.Equal(new Color(0.9f + 0.18f, 0.4f, 0.4f + 0.1f), tint);
    }

    [Fact]
    public void An_option_reads_as_its_title_and_factor_and_a_summary_marks_the_only_largest_kind()
    {
        Assert.Equal(
            "구슬던전 공격력 2.00배",
            BeadOptionText.Text(30_000_300, kind => OptionTitles.GetJerunTitle(kind, new ScriptedDraws()))
        );

        // The value 6300 gives the root of 64, which is 8. The other kinds stay at 1, so kind 9 is
        // the sole largest; the summary has a row for each of the nine kinds.
        var bossOnly = BeadOptionText.Summary(BeadOptionText.Products([90_006_300]));
        Assert.Contains("<color=#ff7777>보던공격력 8배</color>", bossOnly);
        Assert.Equal(9, bossOnly.Split('\n').Length);
        // Both codes give 2.00, and a tie for the largest leaves every row unmarked.
        Assert.DoesNotContain("#ff7777", BeadOptionText.Summary(BeadOptionText.Products([30_000_300, 40_000_300])));
        // Zero, a negative code and kind 15 are no options, and without a single valid one the
        // summary is empty.
        Assert.Equal("", BeadOptionText.Summary(BeadOptionText.Products([0, -5, 150_000_000])));
    }

    /// <summary>
    /// A valid option brings in the grade's own factor for every kind, even when its value is 0. At
    /// grade 12 that factor is 3,744, and an option worth 2.00 makes it 7,488 for its own kind.
    /// Without a valid option the product stays at 1, whatever the grade.
    /// </summary>
    [Theory]
    [InlineData(16, new[] { 10_000_000 }, 1, 64_247_040.0)]
    [InlineData(16, new[] { 10_000_000 }, 9, 64_247_040.0)]
    [InlineData(12, new int[0], 7, 1.0)]
    [InlineData(12, new[] { 70_000_300 }, 7, 7_488.0)]
    [InlineData(12, new[] { 70_000_300 }, 2, 3_744.0)]
    [InlineData(9, new[] { 40_000_300, -5, 0 }, 4, 52.0)]
    [InlineData(9, new[] { 150_000_000 }, 3, 1.0)]
    public void A_beads_factor_multiplies_its_options_and_a_high_grade_with_any_option_multiplies_every_kind(
        int grade,
        int[] codes,
        int kind,
        double factor
    )
    {
        var products = Online_Dungeon_Manager.Products([new Item_Bead { grade = grade, jerun = codes }]);

        Assert.Equal(factor, (double)products[kind], 6);
    }

    [Fact]
    public void The_dragon_bead_tops_of_high_floors_multiply_past_the_largest_double_and_stay_exact()
    {
        // The value 9,999,999 is the largest that fits below the next kind, with a factor of about
        // 316. Eight beads with 24 such options give 192 factors, roughly 1e480, while a double
        // ends near 1.8e308.
        var page = Enumerable
            .Range(0, 8)
            .Select(_ => new Item_Bead { grade = 16, jerun = [.. Enumerable.Repeat(30_000_000 + 9_999_999, 24)] });

        var product = Online_Dungeon_Manager.Products(page)[3];

        Assert.True(product > BigFloat.Parse("1e400"));
        Assert.Equal(GameUtil.num_show((BigInt)BigFloat.Round(product)), Online_Dungeon_Manager.PageNumber(3, product));
    }

    /// <summary>
    /// Up to and including 1000 the number keeps two decimals; above that it is rounded to a whole
    /// one. Kinds 8 and 9 have separators, while kind 1 changes to units for millions.
    /// </summary>
    [Theory]
    [InlineData(1, 999.999, "1000.00")]
    [InlineData(1, 1000, "1000.00")]
    [InlineData(1, 1234.4, "1234")]
    [InlineData(8, 1_000_000, "1,000,000")]
    [InlineData(1, 2_500_000, "250만")]
    [InlineData(8, 1234.4, "1,234")]
    [InlineData(9, 12345.6, "12,346")]
    public void The_page_total_drops_the_separators_but_for_the_coin_and_boss_dungeon_kinds(
        int kind,
        double f,
        string shown
    )
    {
        Assert.Equal(shown, Online_Dungeon_Manager.PageNumber(kind, f));
    }

    /// <summary>
    /// Kind 9 is the exception here: it is written in units of ten thousand, so 37,440 becomes 3만
    /// 7440, and 3,744 has no separator.
    /// </summary>
    [Theory]
    [InlineData(1, 1234.567, "1,235")]
    [InlineData(8, 999.999, "1,000.00")]
    [InlineData(9, 2_500_000, "250만")]
    [InlineData(9, 37_440, "3만 7440")]
    [InlineData(9, 3_744, "3744")]
    [InlineData(9, 999.5, "999.50")]
    public void The_beads_sheet_keeps_the_separators_and_writes_large_boss_dungeon_factors_in_units(
        int kind,
        double f,
        string shown
    )
    {
        Assert.Equal(shown, Online_Dungeon_Manager.BeadNumber(kind, f));
    }

    /// <summary>
    /// Kind 8 also changes to units here, unlike on the page total. Below a million it keeps its
    /// separators and kind 9 goes without them.
    /// </summary>
    [Theory]
    [InlineData(1, 2_500_000, "250만")]
    [InlineData(8, 2_500_000, "250만")]
    [InlineData(8, 1_234.4, "1,234")]
    [InlineData(9, 1_234.4, "1234")]
    [InlineData(5, 999.5, "999.50")]
    public void A_dragon_beads_sheet_writes_every_kind_above_a_million_in_units(int kind, double f, string shown)
    {
        Assert.Equal(shown, Online_Dungeon_Manager.DrgBeadNumber(kind, f));
    }

    [Fact]
    public void A_dragon_bead_value_on_a_bound_belongs_to_the_lower_band_and_none_keeps_the_colour()
    {
        // A bound belongs to the band below it: 829.8 is still white and 829.81 takes the next
        // colour.
        Assert.Equal(Color.Bytes(255, 255, 255), BeadOptionText.DragonColorOf(1, 829.8));
        Assert.Equal(Color.Bytes(165, 255, 114), BeadOptionText.DragonColorOf(1, 829.81));
        Assert.Equal(Color.Bytes(190, 121, 22), BeadOptionText.DragonColorOf(9, 5_175_544.6));
        // A value of 0 and a kind beyond 9 have no band; null tells the caller to leave the colour
        // as it is.
        Assert.Null(BeadOptionText.DragonColorOf(1, 0));
        Assert.Null(BeadOptionText.DragonColorOf(10, 5_000));
    }

    /// <summary>
    /// Minutes appear from 60 seconds on and are not padded, while seconds always have two digits.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(605, "10:05")]
    [InlineData(59, "59")]
    [InlineData(5, "05")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(60, "1:00")]
    public void The_flex_ticket_clock_reads_minutes_and_seconds(int seconds, string shown)
    {
        Assert.Equal(shown, Online_Dungeon_Jerun_Script.time_show(seconds));
    }

    /// <summary>
    /// Limits are factors in hundredths. The value 2016 gives the root of 21.16, exactly 4.60, and
    /// meets 460; 2015 falls just short. A limit of 0 means the kind is not wanted, so it is never
    /// met.
    /// </summary>
    [Theory]
    [InlineData(90_002_016, 9, 460, true)]
    [InlineData(90_002_015, 9, 460, false)]
    [InlineData(30_000_069, 3, 130, true)]
    [InlineData(30_000_069, 4, 130, false)]
    [InlineData(30_000_069, 3, 0, false)]
    public void A_flex_line_meets_a_limit_with_an_option_of_the_wanted_kind_at_least_as_strong(
        int code,
        int kind,
        int limit,
        bool meets
    )
    {
        // Indexed by kind, so entry 0 is unused and ten entries are needed for kinds 1 to 9.
        var limits = new int[10];
        limits[kind] = limit;

        Assert.Equal(meets, BeadOptionRolls.Meets([code, 0, 0], limits));
    }

    [Fact]
    public void Rolled_options_are_of_kinds_1_to_9_within_their_ranges()
    {
        // The fixed seed makes the run repeatable, and 20,000 rolls leave ample room for all nine
        // kinds to turn up.
        var random = new Random(7);
        var codes = Enumerable.Range(0, 20_000).Select(_ => BeadOptionRolls.Roll(random)).ToList();

        Assert.Equal(Enumerable.Range(1, 9), codes.Select(code => code / 10_000_000).Distinct().Order());
        Assert.All(
            codes,
            code =>
            {
                var range = BeadOptionRolls.RangeOf(code / 10_000_000);
                var factor = BeadOptionText.Multiplier(code);
                // Values are whole numbers, and one step of value moves the factor by at most
                // about 0.005, so a rounded roll may lie that far outside its range.
                Assert.InRange(factor, range.Least - 0.005, range.Most + 0.005);
            }
        );
    }
}
