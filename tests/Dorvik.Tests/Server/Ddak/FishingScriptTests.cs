using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FishingScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Fisher(int stage, long power, int bait, int doubleLevel = 0)
    {
        var player = server.Join("낚시꾼");
        player.Edit(call =>
        {
            var r = call.Record;
            (r.mon_lv, r.boat_hp, r.m_Pet_Free_DDuk, r.gear4_lv[11]) = (stage, power, bait, doubleLevel);
            (r.ddak_pcs_r[1], r.ddak_pcs_r[2]) = (0, 0);
        });
        return player;
    }

    private static Request Throw(
        int island,
        int bait,
        int boost = 0,
        int flex = 0,
        int superFlex = 0,
        int sentStage = 1
    ) => DDakRequests.StartFishing.With(island, bait, 0, 7, 123, sentStage, boost, flex, superFlex);

    [Theory]
    // stage, power, bait held; island, bait thrown, Boost, Flex, SuperFlex
    [InlineData(240, 1000, 100, 2, 0, 0, 0, 0)] // the stage must be passed, not reached
    [InlineData(241, 999, 100, 2, 0, 0, 0, 0)] // the power must be reached
    [InlineData(2000, 1, 4, 1, 5, 0, 0, 0)] // more bait than held
    [InlineData(2000, 1, 100, 1, 6, 0, 0, 0)] // more than five without SuperFlex
    [InlineData(2000, 1, 100, 1, 4, 1, 0, 0)] // Boost with other than five
    [InlineData(2000, 1, 100, 9, 5, 1, 1, 0)] // Flex away from the deep islands
    [InlineData(2000, 400_000_000, 20_000, 10, 10_000, 1, 1, 1)] // SuperFlex away from the last island
    [InlineData(2000, 400_000_000, 20_000, 11, 5, 1, 1, 1)] // SuperFlex with five
    [InlineData(2000, 400_000_000, 20_000, 11, 10_000, 1, 1, 0)] // ten thousand without SuperFlex
    [InlineData(2000, 400_000_000, 9_999, 11, 10_000, 1, 1, 1)] // SuperFlex with too little held
    public void A_throw_that_breaks_a_rule_is_refused_and_takes_nothing(
        int stage,
        long power,
        int held,
        int island,
        int bait,
        int boost,
        int flex,
        int superFlex
    )
    {
        var player = Fisher(stage, power, held);
        // The stage that the client sends is not believed.
        Assert.Equal("ERROR5", player.Send(Throw(island, bait, boost, flex, superFlex, sentStage: 99_999)));
        Assert.Equal(held, player.Stored(call => call.Record.m_Pet_Free_DDuk));
    }

    [Fact]
    public void A_throw_takes_the_bait_and_books_every_slot_at_once()
    {
        var player = Fisher(2000, 1, 1500);
        var (shrimpBefore, honeyBefore) = player.Stored(call => (call.Record.m_Shrimp, call.Record.Dog_Honey));
        var reply = FishingCatch.Read(new FieldReader(player.Send(Throw(1, 5, boost: 1))));
        var after = player.Stored(call => call.Record);

        Assert.Equal((1, 0, 1495), (reply.BaitFlag, reply.Doubled, reply.BaitHeld));
        Assert.Equal(1495, after.m_Pet_Free_DDuk);
        // The first slot always holds red ddakji, twelve times over with five bait and Boost.
        var (code, amount) = reply.Catches[0];
        Assert.InRange(code, DdakCatch.Red + 1, DdakCatch.Red + 2);
        Assert.Equal(0, amount % 12);
        foreach (var stars in new[] { 1, 2 })
            Assert.Equal(
                reply.Catches.Where(c => c.Code == DdakCatch.Red + stars).Sum(c => c.Amount),
                after.ddak_pcs_r[stars]
            );
        var shrimp = reply.Catches.Where(c => c.Code == DdakCatch.Shrimp).Sum(c => c.Amount);
        Assert.Equal(shrimpBefore + shrimp * Goods.Shrimp.Lot, after.m_Shrimp);
        var honey = reply.Catches.Where(c => c.Code == DdakCatch.Honey).Sum(c => c.Amount);
        Assert.Equal(honeyBefore + honey, after.Dog_Honey);
        Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.DdakTrip)));
    }

    [Fact]
    public void The_record_s_double_treasure_doubles_every_slot()
    {
        // Level 200 doubles every catch, whatever level the client sends.
        var player = Fisher(2000, 1, 100, doubleLevel: 200);
        var reply = FishingCatch.Read(new FieldReader(player.Send(Throw(1, 0))));
        Assert.Equal(1, reply.Doubled);
        Assert.All(reply.Catches, c => Assert.Equal(0, c.Amount % 2));
    }

    [Fact]
    public void SuperFlex_throws_ten_thousand_on_the_last_island()
    {
        var player = Fisher(5000, 400_000_000, 10_000);
        var reply = FishingCatch.Read(new FieldReader(player.Send(Throw(11, 10_000, 1, 1, 1))));
        Assert.Equal(0, reply.BaitHeld);
        Assert.Equal(0, reply.Catches[0].Amount % 20_002);
    }
}
