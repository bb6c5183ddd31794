/*
 * Checks what a kill in the dungeon field gives and costs: the dalgona boost, beads, hero coins,
 * star dust and relic pieces, and the save requests that follow. InField enters the field through
 * the lobby, after which a test changes the live manager or run and calls the drop script
 * directly, either with a whole kill (ItemDrop), its coins (ItemDropCoin) or one fixed item
 * (Grant). Grant leaves chance out, so only the relic test needs thousands of kills. Results are
 * read from the manager, from the requests sent and, for relics, from the stored record.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class KillDropTests
{
    /// <summary>On the first floor of the coin dungeon, with the field loaded.</summary>
    private static TestGame InField(SamplePlayer? player = null, int floor = 1)
    {
        var game = TestGame.StartIn("OnlineDungeon", player ?? Players.Mid).Wait(1);
        (game.Run._Dungeon, game.Run._Floor) = (1, floor);
        // The kind and floor must be in Run before this tap, since entering starts the field; the
        // wait keeps a test from dropping items before the field is in play.
        game.Tap("Btn_Dungeon_Enter").WaitUntil(() => game.Run._Dungeon_Enter);
        return game;
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>
    /// A kill costs 1, 5 or 10,000 dalgona at levels 1, 2 and 3. When the purse falls short the
    /// level drops to 0 and nothing is taken, so 9,999 at level 3 stays 9,999.
    /// </summary>
    public static TheoryData<int, long, int, long> Boosts =>
        new()
        {
            // level, dalgona, level after, dalgona after
            { 1, 1, 1, 0 },
            { 1, 0, 0, 0 },
            { 2, 5, 2, 0 },
            { 3, 9_999, 0, 9_999 },
            { 3, 10_000, 3, 0 },
        };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void Every_kill_pays_the_boost_or_ends_it(int level, long dalgona, int levelAfter, long left)
    {
        using var game = InField();
        var odm = Odm(game);
        (game.Run._useDalgona, odm._My_Dalgona) = (level, dalgona);
        odm.ob_dropitem.ItemDrop(0, 0);
        Assert.Equal((levelAfter, left), (game.Run._useDalgona, odm._My_Dalgona));
        // The server-side value is -1 once the boost has ended and 0 after a kill that was paid
        // for.
        Assert.Equal(levelAfter == 0 ? -1 : 0, odm._useDalgona_Server);
    }

    [Fact]
    public void A_boss_kill_drops_nothing_and_spends_no_dalgona()
    {
        using var game = InField();
        var odm = Odm(game);
        (game.Run._Dungeon, game.Run._useDalgona, odm._My_Dalgona) = (8, 1, 7);
        // The kind is switched to 8 after the field has loaded, so the kill itself must look at
        // the current kind. A charged kill at level 1 would leave 6 dalgona instead of 7.
        var coins = odm._my_EthCoin;
        odm.ob_dropitem.ItemDrop(0, 0);
        Assert.Equal((7L, coins), (odm._My_Dalgona, odm._my_EthCoin));
        Assert.True(odm.ob_boss._BossModeEnd);
    }

    [Fact]
    public void A_bead_in_a_full_inventory_first_combines_five_plain_beads_of_the_lowest_grade_that_has_them()
    {
        using var game = InField(
            Players.Mid.Edit(record =>
            {
                // The inventory is filled with four plain beads of grade 1, five plain ones of
                // grade 2 and, in the remaining places, grade 7 beads whose first jerun is set,
                // which keeps them from counting as plain.
                var beads = record._bead;
                for (var i = 0; i < beads.Length; i++)
                {
                    beads[i].reset();
                    beads[i].grade =
                        i < 4 ? 1
                        : i < 9 ? 2
                        : 7;
                    if (i >= 9)
                        beads[i].jerun[0] = 10_000_001;
                }
            })
        );
        var odm = Odm(game);
        odm.ob_dropitem.Grant(1, 1, 0, 0);
        Assert.Equal("2등급 드랍 강제 합성", odm._Log_Combi);
        // Grade 1 is passed over with only four beads. The five of grade 2 become one of grade 3,
        // which frees room for the granted grade 1 bead; that new bead is the one subtracted from
        // the first count.
        Assert.Equal(
            (4, 0, 1),
            (
                odm._bead.Count(b => b.grade == 1 && b.jerun[0] == 0) - 1,
                odm._bead.Count(b => b.grade == 2),
                odm._bead.Count(b => b.grade == 3)
            )
        );
        Assert.Equal("10", game.Network.SentFor(BeadRequests.SaveMyData).Last()["Cate"]);

        // Four plain beads of the first grade are not enough; the bead is refused.
        for (var i = 0; i < odm._bead.Length; i++)
            (odm._bead[i].grade, odm._bead[i].jerun[0]) = i < 4 ? (1, 0) : (7, 10_000_001);
        odm.Print_Bead_Inventory();
        odm.ob_dropitem.Grant(2, 1, 0, 0);
        Assert.Equal(Online_Dungeon_DropItem_Script.InventoryFull, odm.alarm_parent.Text);

        // The third grade is the last that combines; one empty place takes the bead as it is.
        foreach (var (grade, combined) in new[] { (3, "3등급 드랍 강제 합성"), (4, null) })
        {
            for (var i = 0; i < odm._bead.Length; i++)
                (odm._bead[i].grade, odm._bead[i].jerun[0]) = i < 5 ? (grade, 0) : (7, 10_000_001);
            odm.Print_Bead_Inventory();
            odm.ob_dropitem.Grant(1, 1, 0, 0);
            // The log holds a single space when nothing was combined, as with grade 4. The grade 1
            // count then tells whether the granted bead got in: 1 after a combination, 0 after a
            // refusal.
            Assert.Equal(combined ?? " ", odm._Log_Combi);
            Assert.Equal(combined is null ? 0 : 1, odm._bead.Count(b => b.grade == 1));
        }
        odm._bead[^1].reset();
        odm.Print_Bead_Inventory();
        odm.ob_dropitem.Grant(1, 1, 0, 0);
        Assert.Equal((" ", 1), (odm._Log_Combi, odm._bead[^1].grade));
    }

    /// <summary>
    /// Floors 99 and 100 are the two sides of the limit, and a filled DropPerKey is the sign that
    /// the draw took place.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_rare_bead_draw_comes_with_every_kill_from_floor_100(int floor, bool drawn)
    {
        using var game = InField(floor: floor);
        var drops = Odm(game).ob_dropitem;
        drops.ItemDrop(0, 0);
        Assert.Equal(drawn, drops.DropPerKey != "");
    }

    /// <summary>
    /// On floor 7 the plain kill gives 70 coins; levels 1, 2 and 3 multiply that by 3, 6 and 9.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(1, 210)]
    [InlineData(2, 420)]
    [InlineData(3, 630)]
    public void The_boost_multiplies_the_hero_coins_of_a_kill(int level, long coins)
    {
        using var game = InField(floor: 7);
        var odm = Odm(game);
        var before = odm._my_EthCoin;
        game.Run._useDalgona = level;
        odm.ob_dropitem.ItemDropCoin(0, 0);
        Assert.Equal(before + coins, odm._my_EthCoin);
    }

    [Theory]
    [InlineData(0, "x1000")]
    [InlineData(2, "x4000")]
    public void Star_dust_doubles_for_each_star_pack(int packs, string shown)
    {
        using var game = InField(Players.Mid.Edit(record => record.Star_Pack = packs));
        var odm = Odm(game);
        odm.ob_dropitem.Grant(Online_Dungeon_DropItem_Script.StarDust, 1_000, 0, 0);
        // The shift doubles once a pack: two packs turn 1,000 into 1,000 * 4 = 4,000. The drop's
        // label must show the multiplied amount, not the granted one.
        Assert.Equal(packs < 1 ? 1_000 : 1_000L << packs, odm._Farming_Star);
        Assert.Equal(shown, odm.ob_dropitem.s_DropItem[0].s_DropItem_text.Text);
        Assert.Equal("2000", game.Network.SentFor(BeadRequests.SaveMyData).Last()["Cate"]);
    }

    [Fact]
    public void Hero_coins_save_on_the_two_hundred_and_first_drop_after_one_that_saved()
    {
        using var game = InField(floor: 7);
        var (odm, drops) = (Odm(game), Odm(game).ob_dropitem);
        var coins = odm._my_EthCoin;
        drops.Grant(Online_Dungeon_DropItem_Script.Cube, 1, 0, 0);
        // The cube's own save starts the count of drops afresh. The number of requests is taken
        // right after it, so the next 200 coin drops must add none.
        var saves = game.Network.SentFor(BeadRequests.SaveMyData).Count;
        for (var i = 0; i < 200; i++)
            drops.ItemDropCoin(0, 0);
        game.Wait(0.5);
        Assert.Equal(saves, game.Network.SentFor(BeadRequests.SaveMyData).Count);
        drops.ItemDropCoin(0, 0);
        game.Wait(0.5);
        Assert.Equal("0", game.Network.SentFor(BeadRequests.SaveMyData).Last()["Cate"]);
        // Seven a floor in the coin dungeon, ten times, with no bonus.
        Assert.Equal(coins + 201 * 70, odm._my_EthCoin);
        Assert.Equal(0, drops.t_server_count);
    }

    [Fact]
    public void No_relic_piece_drops_while_the_attack_upgrade_panel_is_open()
    {
        using var game = InField();
        var (odm, drops) = (Odm(game), Odm(game).ob_dropitem);
        // The relics' own kind on its last floor, with the super flex boost: about one kill in 200 wins a relic.
        (game.Run._Dungeon, game.Run._Floor, game.Run._useDalgona, odm._My_Dalgona) = (4, 1_500, 3, 100_000_000);
        // Pieces are summed over the relics, because chance decides which one a kill wins.
        long Pieces() => odm.ob_art._BeadArt_Count.Sum();
        long Kills()
        {
            var before = Pieces();
            // At one win in about 200, 3,000 kills bring some 15 pieces, so a run with none is no
            // accident. Both runs together cost at most 6,000 * 10,000 = 60 million dalgona, which
            // the 100 million covers, so the boost lasts throughout.
            for (var kill = 0; kill < 3_000; kill++)
            {
                drops.Item_DropReset();
                drops.ItemDrop(0, 0);
            }
            return Pieces() - before;
        }

        game.Tap("Btn_Growth");
        Assert.True(odm.ob_upgrade.Upgrade_Panel.Active);
        Assert.Equal(0L, Kills());
        game.Tap("close_btn");
        Assert.False(odm.ob_upgrade.Upgrade_Panel.Active);
        Assert.InRange(Kills(), 1L, 3_000L);
    }

    [Fact]
    public void A_relic_piece_goes_to_the_relics_save_which_books_it()
    {
        using var game = InField();
        var odm = Odm(game);
        var pieces = game.Stored(call => call.Record._BeadArt_Count[5]);
        // Item 1105 is the relic at index 5: the save request names that index, and the picture
        // ends in the same number.
        odm.ob_dropitem.Grant(1105, 1, 0, 0);
        game.Wait(0.5);
        Assert.Equal(pieces + 1, odm.Record._BeadArt_Count[5]);
        Assert.Equal("5", game.Network.SentFor(RelicRequests.SaveArtData).Last()["FarmingNum"]);
        Assert.Equal(pieces + 1, game.Stored(call => call.Record._BeadArt_Count[5]));
        Assert.Equal("onlinedungeon/dt5", odm.ob_dropitem.s_DropItem[0].Picture.Picture);
    }

    /// <summary>
    /// Only whole percents count, so 150.7 gives 1,000 * 150 / 100 = 1,500 and not 1,507. In the
    /// last row the product before the division is 2.5e20, beyond the range of a long.
    /// </summary>
    [Theory]
    [InlineData(100.0, 1000)]
    [InlineData(150.7, 1500)]
    [InlineData(2.5e17, 2_500_000_000_000_000_000)]
    public void The_dolls_raise_hero_coins_by_their_leading_digits(double percent, long coins) =>
        Assert.Equal((BigInt)coins, Online_Dungeon_DropItem_Script.DollCoins(1000, percent));
}
