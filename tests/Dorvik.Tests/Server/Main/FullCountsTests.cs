/*
 * Checks that grants stop at a counter's largest value instead of wrapping round to a negative
 * one. One test buys a free package through the server; the other applies single pack items to a
 * bare record, with counters of both int and long.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Counts that a save can fill to the brim stay there when a grant adds to them.</summary>
public sealed class FullCountsTests
{
    [Fact]
    public void A_free_package_leaves_full_pieces_full_and_adds_to_the_others()
    {
        using var server = new TestServer();
        var player = server.Join(
            Players.New.Edit(r =>
            {
                r.package = ShopPacks.FreeNeeds[0];
                r.gear4_pcs[1] = r.gear3_pcs[1] = int.MaxValue;
                // One short of full, so the grant has to be cut to 1 rather than dropped.
                r.gear4_pcs[2] = int.MaxValue - 1;
            })
        );

        Assert.Equal("OK", player.Send(ShopRequests.BuyPackageFree[0]));

        var pieces = player.Stored(call => (call.Record.gear4_pcs, call.Record.gear3_pcs));
        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue),
            (pieces.gear4_pcs[1], pieces.gear4_pcs[2], pieces.gear3_pcs[1])
        );
        // These pieces started empty and receive the full 10,000, so a full neighbour does not
        // hold back the rest.
        Assert.Equal((10_000, 10_000), (pieces.gear4_pcs[5], pieces.gear3_pcs[2]));
    }

    /// <summary>
    /// Each row gives the item, how to fill its counter, how to read it and the expected value. For
    /// example, 3 below the maximum plus 10 copies must end at the maximum.
    /// </summary>
    public static TheoryData<PackItem, Action<PlayerRecord>, Func<PlayerRecord, long>, long> Credits =>
        new()
        {
            { PackItem.TilePieces(1, 30_000), r => r.Sp_GO_pcs[1] = long.MaxValue, r => r.Sp_GO_pcs[1], long.MaxValue },
            {
                PackItem.PetCopies(24, 10),
                r => r.m_Pet_Count[24] = long.MaxValue - 3,
                r => r.m_Pet_Count[24],
                long.MaxValue
            },
            { PackItem.VipCards(40), r => r.m_vip_card = int.MaxValue - 9, r => r.m_vip_card, int.MaxValue },
        };

    [Theory]
    [MemberData(nameof(Credits))]
    public void A_pack_adds_up_to_its_counts_largest(
        PackItem item,
        Action<PlayerRecord> fill,
        Func<PlayerRecord, long> count,
        long expected
    )
    {
        var record = new PlayerRecord();
        fill(record);
        item.Credit!(record);
        Assert.Equal(expected, count(record));
    }
}
