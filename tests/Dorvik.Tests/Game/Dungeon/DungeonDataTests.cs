/*
 * Reads the dungeon scene's name and drop-rate getters under two settings of the run's dungeon,
 * floor, dalgona and accessory fields, which are written straight into the run, so the getters
 * must answer from its present state.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonDataTests
{
    [Fact]
    public void The_tables_read_the_kind_floor_dalgona_and_accessory_of_the_moment()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid).Wait(1);
        var bm = game.Scene<Online_Dungeon_Manager>().bm;
        (game.Run._Dungeon, game.Run._Floor, game.Run._useDalgona, game.Run._Acc29_Lv) = (1, 1, 0, 1);

        Assert.Equal("코인던전", bm.Get_Dungeon_Name(game.Run._Dungeon));
        // Rates are fractions, scaled by 100 before formatting to seven places: "0.0012000" stands
        // for 0.000012.
        Assert.Equal("0.0012000", (100 * bm.GetFarmingBeadPer()).ToString("N7"));
        Assert.Equal("0.0001000", (100 * bm.GetFarmingBitPer()).ToString("N7"));
        Assert.Equal("0.0002000", (100 * bm.GetFarmingArtPer()).ToString("N7"));
        Assert.Equal("0.0006600", (100 * bm.GetFarmingCubePer()).ToString("N7"));
        Assert.Equal("0.01", bm.GetFarmingStarPer().ToString("N2"));

        (game.Run._Dungeon, game.Run._Floor, game.Run._useDalgona, game.Run._Acc29_Lv) = (3, 1500, 3, 101);
        Assert.Equal(0.004608f, bm.GetFarmingBitPer(), 1e-9f);
        Assert.Equal(0.18f, bm.GetFarmingStarPer(), 1e-7f);

        // Floor 0 must make these four chance checks false, while the draw still has to return a
        // code from its table.
        game.Run._Floor = 0;
        Assert.False(bm.isFarmingBead() || bm.isFarmingCube() || bm.isFarmingBit() || bm.isFarmingArt());
        Assert.Contains(bm.Lotto_Action(), BeadDraw.Rows.Select(row => row.Code));
    }
}
