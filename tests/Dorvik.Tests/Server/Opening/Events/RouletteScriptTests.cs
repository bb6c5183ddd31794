/*
 * Plays the roulette through its two requests: AddMinusGameStart3 takes a coin and opens a game,
 * and AddMinusGameResult2 reports the goods, the total and a log, and closes it. A report needs an
 * open game. One that is taken uses the game up, while one refused as bad input leaves it open for
 * another. The constructor gives the player the one coin that a test's game costs.
 */
using Dorvik.Protocol;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class RouletteScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public RouletteScriptTests()
    {
        player = server.Join(Players.Mid);
        player.Edit(call => TitleEvents.Of(call).RouletteCoins = 1);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// All three goods are read together, so a comparison also shows that the other two did not
    /// move.
    /// </summary>
    private (long Bits, long Cubes, BigInt Diamonds) Goods() =>
        player.Stored(call => (call.Record._My_Bitcoin, call.Record._Cube, call.Record.ruby));

    /// <summary>
    /// The head picks the goods: 1 pays bits, 2 cubes and 3 diamonds.
    /// </summary>
    private string Report(int head, long res, string log = "BIT:1만+6천") =>
        player.Send(EventRequests.AddMinusGameResult2.With(head, res, log));

    [Fact]
    public void StartTakesACoinAndTheReportGrantsOnceEvenWhenSentTwice()
    {
        var before = Goods();
        Assert.Equal("OK", player.Send(EventRequests.AddMinusGameStart3.With()));
        Assert.Equal(EventRequests.Already, player.Send(EventRequests.AddMinusGameStart3.With()));
        // The second start was answered without taking a coin, so the count stands at 0 and not
        // below.
        Assert.Equal(0, player.Stored(call => TitleEvents.Of(call).RouletteCoins));

        Assert.Equal("OK", Report(1, 16_000));
        Assert.Equal(EventRequests.Already, Report(1, 16_000));
        Assert.Equal(before with { Bits = before.Bits + 16_000 }, Goods());
    }

    /// <summary>
    /// A total of -18,000 is a result the wheel can make: it is answered OK, but nothing is taken
    /// from the player.
    /// </summary>
    [Theory]
    [InlineData(2, 80_000, 0, 80_000, 0)]
    [InlineData(3, 2_000, 0, 0, 2_000)]
    [InlineData(3, -18_000, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 0)]
    public void ReportGrantsItsGoodsAndANegativeTotalNothing(int head, long res, long bits, long cubes, int diamonds)
    {
        var before = Goods();
        player.Send(EventRequests.AddMinusGameStart3.With());

        Assert.Equal("OK", Report(head, res));
        Assert.Equal((before.Bits + bits, before.Cubes + cubes, before.Diamonds + diamonds), Goods());
    }

    /// <summary>
    /// The bounds are inclusive: 40,000 bits are taken at the end of this test and 80,000 cubes in
    /// the test above, while one thousand more of either is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 40_001)] // not whole thousands
    [InlineData(1, 41_000)] // more than four cells of bits add
    [InlineData(2, 81_000)]
    [InlineData(3, -81_000)]
    [InlineData(0, 0)] // the report of goods that the wheel has not
    [InlineData(4, 1_000)]
    public void ReportThatTheWheelCannotMakeIsBadInputAndLeavesTheGameOpen(int head, long res)
    {
        var before = Goods();
        player.Send(EventRequests.AddMinusGameStart3.With());

        Assert.Equal("400", Report(head, res));
        Assert.Equal(before, Goods());
        // This report gets OK without a new start, which shows that the refused one did not use up
        // the game.
        Assert.Equal("OK", Report(1, 40_000));
    }

    [Fact]
    public void ReportWithoutAGameGrantsNothingAndTheLogIsNeverEchoed()
    {
        var before = Goods();
        // The player holds a coin but has started no game, and the coin alone earns nothing.
        Assert.Equal(EventRequests.Already, Report(1, 10_000));
        Assert.Equal(before, Goods());

        player.Send(EventRequests.AddMinusGameStart3.With());
        // The log holds markup and the characters that separate fields in replies. The answer is a
        // bare OK, and the text is stored unchanged.
        Assert.Equal("OK", Report(2, 4_000, "CUBE:<b>#|"));
        Assert.Equal(
            "CUBE:<b>#|",
            player.Stored(call => call.Sql.Query($"SELECT calculation FROM roulette_log", row => row.GetString(0))[0])
        );
    }
}
