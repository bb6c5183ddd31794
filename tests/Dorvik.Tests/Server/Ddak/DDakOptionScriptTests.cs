using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The option draws: what the server rolls, what it takes for the rolls made, and the line it keeps.</summary>
public sealed class DDakOptionScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Exactly the whole price of size 0 of every type, and one option of type 1 already rolled.</summary>
    private static void SizeZero(PlayerRecord r)
    {
        (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.DDak_Stone) = (1000, 1000, 100);
        (r.ddak_pcs_s[3], r._Cube, r._My_Bitcoin) = (500, 10_000, 4000);
        (r.DDakOption[0][1].Option_Num[0], r.DDakOption[0][1].Option_[0]) = (7, 250);
    }

    private TestClient Player(Action<PlayerRecord>? edit = null)
    {
        var player = server.Join("옵션");
        player.Edit(call => (edit ?? SizeZero)(call.Record));
        return player;
    }

    /// <summary>A draw of type 1's second line; rank and stat are the targets, 0 for none.</summary>
    private static Request Draw(
        int size = 0,
        int rank = 0,
        int stat = 7,
        int type = 1,
        int line = 2,
        int page = 0,
        int flexMode = 0
    ) => DDakRequests.Set_PlayGachaOption.With(size, rank, stat, type, line, page, flexMode);

    private static long[] Counts(Call call) =>
        [
            call.Record.ddak_pcs_r[9],
            call.Record.ddak_pcs_b[9],
            call.Record.ddak_pcs_s[3],
            call.Record.DDak_Stone,
            call.Record._Cube,
            call.Record._My_Bitcoin,
        ];

    [Fact]
    public void A_line_that_meets_the_target_is_kept_and_only_its_rolls_are_paid()
    {
        var player = Player();
        // Three options of grade 1 or better come about one roll in eleven.
        var fields = player.Send(Draw(rank: 2, stat: 0)).Split('#');

        var made = int.Parse(fields[0]);
        Assert.InRange(made, 1, 100);
        long[] paid = [10L * made, 10L * made, 0, made, 100L * made, 0];
        Assert.Equal(paid, fields[7..13].Select(long.Parse));
        long[] left = [1000 - paid[0], 1000 - paid[1], 500, 100 - paid[3], 10_000 - paid[4], 4000];
        Assert.Equal(left, fields[1..7].Select(long.Parse));
        Assert.Equal(left, player.Stored(Counts));

        // Twelve options come back, the second line all of the target grade or better and the rest as they were.
        var pairs = fields[13..];
        Assert.Equal(12, pairs.Length);
        Assert.Equal("7,250", pairs[0]);
        Assert.All(
            pairs[3..6].Select(pair => pair.Split(',')),
            option => Assert.True(DDakOptionBalance.SetOptionRank(BigFloat.Parse(option[1]), int.Parse(option[0])) >= 1)
        );
        Assert.All(pairs[6..], pair => Assert.Equal("1,1", pair));
        var stored = player.Stored(call => call.Record.DDakOption[0][1]);
        Assert.Equal(pairs, Enumerable.Range(0, 12).Select(k => $"{stored.Option_Num[k]},{stored.Option_[k]}"));
    }

    [Fact]
    public void A_draw_that_never_meets_the_target_takes_the_whole_price_and_keeps_the_options()
    {
        var player = Player();
        // Three heroic options of one stat in a roll are far rarer than one in a million.
        var reply = player.Send(Draw(rank: 4, stat: 2, type: 0));

        Assert.Equal("100#0#0#0#0#10000#4000#1000#1000#500#100#0#0#Fail", reply);
        Assert.Equal(new long[] { 0, 0, 0, 0, 10_000, 4000 }, player.Stored(Counts));
        Assert.Equal(1, player.Stored(call => call.Record.DDakOption[0][0].Option_Num[3]));
    }

    [Theory]
    // what falls one short, the type drawn
    [InlineData("red", 1)]
    [InlineData("blue", 1)]
    [InlineData("stones", 1)]
    [InlineData("special", 0)]
    [InlineData("cubes", 1)]
    [InlineData("bits", 2)]
    public void One_short_of_the_whole_price_is_refused_and_changes_nothing(string shortOf, int type)
    {
        var player = Player(r =>
        {
            SizeZero(r);
            _ = shortOf switch
            {
                "red" => r.ddak_pcs_r[9]--,
                "blue" => r.ddak_pcs_b[9]--,
                "stones" => r.DDak_Stone--,
                "special" => r.ddak_pcs_s[3]--,
                "cubes" => r._Cube--,
                _ => r._My_Bitcoin--,
            };
        });
        var before = player.Stored(Counts);

        Assert.Equal(DDakRequests.Lack, player.Send(Draw(type: type)));
        Assert.Equal(before, player.Stored(Counts));
    }

    [Fact]
    public void A_running_flex_hour_waives_the_bits_and_its_end_is_answered()
    {
        var player = Player(r =>
        {
            SizeZero(r);
            (r._My_Bitcoin, r.FlexTicket) = (0, 1);
        });
        Assert.Equal(DDakRequests.Lack, player.Send(Draw(type: 2)));
        Assert.Equal(Words.Ok, player.Send(BeadOptionRequests.USE_FLEX_TICKET.With(100, new int[8])));

        var fields = player.Send(Draw(type: 2, flexMode: 1)).Split('#');
        Assert.Equal(("0", "0"), (fields[6], fields[12]));

        server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(DDakRequests.FlexTimeEnd, player.Send(Draw(type: 2, flexMode: 1)));
        Assert.Equal(DDakRequests.Lack, player.Send(Draw(type: 2)));
    }

    [Theory]
    // size, rank, stat, type, line, page, answer
    [InlineData(0, 0, 0, 1, 2, 0, "ERROR")] // no target
    [InlineData(0, 0, 7, 3, 2, 0, "400")] // a type without a third price
    [InlineData(0, 0, 7, 1, 5, 0, "400")]
    [InlineData(3, 0, 7, 1, 2, 0, "400")]
    [InlineData(0, 5, 0, 1, 2, 0, "400")]
    [InlineData(0, 0, 7, 1, 2, 5, "ERROR")] // a page not opened
    public void Draws_outside_the_board_are_refused(
        int size,
        int rank,
        int stat,
        int type,
        int line,
        int page,
        string answer
    )
    {
        var player = Player();
        Assert.Equal(answer, player.Send(Draw(size, rank, stat, type, line, page)));
        Assert.Equal(1000, player.Stored(call => call.Record.ddak_pcs_r[9]));
    }

    [Fact]
    public void Every_rolled_value_lies_in_a_grade_band_of_its_stat()
    {
        var random = new Random(3);
        var grades = new int[DDakOptionBalance.Grades];
        for (var roll = 0; roll < 20_000; roll++)
        {
            var (stat, value) = DdakDraws.Options.Roll(random);
            Assert.InRange(stat, 1, 9);
            var scaled = (double)value / DDakOptionBalance.ValueScale(stat);
            Assert.True(scaled is (>= 1 and <= 2) or (>= 3 and <= 5) or (>= 6 and <= 10) or (>= 200 and <= 400));
            grades[DDakOptionBalance.SetOptionRank(value, stat)]++;
        }
        // Heroic options come about one in thirty-three.
        Assert.InRange(grades[3], 450, 750);
    }
}
