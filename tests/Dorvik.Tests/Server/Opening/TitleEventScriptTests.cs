/*
 * Tests the title screen's events: the check that answers with the stage gate or the races and
 * coins, and the daily slot box. The slot box test reads the player's holdings before and after a
 * draw and compares the gain with the items in the reply. Holdings and the prizes must therefore
 * list the goods in the same order, since they are matched by position.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TitleEventScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// At stage 100 the gate's -2 stands in the place of the races, but the coins still follow it.
    /// Stage 101 is the first to see its races.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 5, "-2#5")]
    [InlineData(101, 0, 0, "0#0")]
    [InlineData(101, 1, 3, "1#3")]
    [InlineData(250, 2, 0, "2#0")]
    public void EventCheckTellsTheStageGateOrTheRacesLeftAndTheCoins(int stage, int races, int coins, string answer)
    {
        var client = server.Join();
        client.Edit(call =>
        {
            call.Record.mon_lv = stage;
            var events = TitleEvents.Of(call);
            (events.Races, events.RouletteCoins) = (races, coins);
        });

        Assert.Equal(answer, client.Send(EventRequests.CheckIntroEventDay11.With()));
    }

    [Fact]
    public void EventCheckCountsTheRacesOfTodayOnly()
    {
        var client = server.Join();
        // Both races are run today, so only the change of day can bring the answer back to 0.
        client.Edit(call => (call.Record.mon_lv, TitleEvents.Of(call).Races) = (300, 2));
        server.Clock.PassMidnight();

        Assert.Equal("0#0", client.Send(EventRequests.CheckIntroEventDay11.With()));
    }

    [Fact]
    public void SlotBoxDrawsFortyTwoItemsGrantsTheSixThatTheReelsStopOnAndOnlyOnceADay()
    {
        var client = server.Join();
        var before = client.Stored(Holdings);

        var items = client.Send(EventRequests.Bitbox.With(1, 1)).Split('#').Select(Item).ToList();

        Assert.Equal(SlotBox.Cells, items.Count);
        // The position in the reply, not the item itself, decides whether a cell is a prize.
        var prizes = items.Where((_, n) => SlotBox.IsPrize(n)).ToList();
        Assert.Equal(
            [
                SlotGoods.Bits,
                SlotGoods.Cubes,
                SlotGoods.Diamonds,
                SlotGoods.Medals,
                SlotGoods.Shrimp,
                SlotGoods.DungeonItem,
            ],
            prizes.Select(prize => prize.Goods)
        );
        var gained = client.Stored(Holdings).Zip(before, (after, was) => after - was);
        // What was shown is what was paid, goods by goods.
        Assert.Equal(prizes.Select(prize => (BigInt)prize.Count), gained);

        Assert.Equal(EventRequests.Already, client.Send(EventRequests.Bitbox.With(1, 1)));
        // The second try of the day must change no stock, so the holdings are still the first ones
        // plus a single set of prizes.
        Assert.Equal(before.Zip(prizes, (was, prize) => was + prize.Count), client.Stored(Holdings));

        server.Clock.PassMidnight();
        // After midnight the box opens again, and other arguments give as many cells.
        Assert.Equal(SlotBox.Cells, client.Send(EventRequests.Bitbox.With(3, 7)).Split('#').Length);
    }

    [Fact]
    public void EveryCellOfTheSlotBoxCanBeShownAndGranted()
    {
        Assert.Equal(SlotBox.Cells, SlotBox.Table.Count);
        // A cell without counts would have no amount to draw.
        Assert.All(SlotBox.Table, cell => Assert.NotEmpty(cell.Counts));
        Assert.All(SlotBox.Table, cell => Assert.All(cell.Counts, count => Assert.True(count > 0)));
        Assert.All(SlotBox.Table, cell => Assert.True(Enum.IsDefined(cell.Goods)));
    }

    /// <summary>What the slot box grants, in the order of its reels; the relics wait in the dungeon's mailbox.</summary>
    private static BigInt[] Holdings(Call call)
    {
        var record = call.Record;
        var relics = call.Account.DungeonMailbox.Gifts.Where(gift => gift.Code == "dt8").Sum(gift => (long)gift.Amount);
        return [record._My_Bitcoin, record._Cube, record.ruby, record._JJang, record.m_Shrimp, relics];
    }

    /// <summary>
    /// An item reads type,count: "2,500" becomes goods number 2 and a count of 500. Any other
    /// number of parts throws, so an answer that is not a draw fails here.
    /// </summary>
    private static (SlotGoods Goods, long Count) Item(string item) =>
        item.Split(',') is [var type, var count]
            ? ((SlotGoods)int.Parse(type), long.Parse(count))
            : throw new FormatException(item);
}
