/*
 * Sends treasure saves, an event pack and a whole record save for one joined player, and compares
 * the replies with what is then stored or loaded. Edit writes straight into the record, so the
 * tests can set up levels that a request would be refused for, and Stored reads the same two
 * fields back afterwards.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Special treasure levels stay within what the game reaches, and no sum with them overflows.</summary>
public sealed class TreasureLevelTests : IDisposable
{
    /// <summary>
    /// Counted from one. The record's gear4 arrays are indexed by it directly, while the arrays of
    /// a save request start at zero and need one less.
    /// </summary>
    private const int Girlfriend = 17;

    private readonly TestServer server = new();
    private readonly TestClient player;

    public TreasureLevelTests() => player = server.Join(Players.New);

    public void Dispose() => server.Dispose();

    private string SaveTreasures(int level)
    {
        var (levels, pieces) = (new int[TreasureRules.SpecialTreasures], new int[TreasureRules.SpecialTreasures]);
        levels[Girlfriend - 1] = level;
        return player.Send(ArtifactRequests.SaveArtSp.With(levels, pieces, 0));
    }

    private (int Level, int Pieces) Stored() =>
        player.Stored(call => (call.Record.gear4_lv[Girlfriend], call.Record.gear4_pcs[Girlfriend]));

    [Theory]
    [InlineData(int.MaxValue, "400")]
    [InlineData(-1, "400")]
    [InlineData(4_270_000, "OK")]
    public void A_saved_level_past_the_reach_of_the_game_is_refused(int level, string reply)
    {
        // A refused save must leave the level that was there, so it is read before the request.
        var before = Stored().Level;
        Assert.Equal(reply, SaveTreasures(level));
        Assert.Equal(reply == "OK" ? level : before, Stored().Level);
    }

    /// <summary>
    /// From 4,269,990 a pack of 20 would end 10 past 4,270,000. The level then stays where it is
    /// and all 20 go to the pieces, 5 + 20 = 25, not ten to each. Pieces five short of int.MaxValue
    /// stop there instead of wrapping round to a negative number.
    /// </summary>
    [Theory]
    // The level and pieces before, and after a pack of 20 levels.
    [InlineData(100, 0, 120, 0)]
    [InlineData(4_269_990, 5, 4_269_990, 25)]
    [InlineData(4_270_000, int.MaxValue - 5, 4_270_000, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue, 20)]
    public void A_pack_pays_levels_past_the_cap_as_pieces_without_overflowing(
        int level,
        int pieces,
        int levelAfter,
        int piecesAfter
    )
    {
        player.Edit(call => (call.Record.gear4_lv[Girlfriend], call.Record.gear4_pcs[Girlfriend]) = (level, pieces));
        Assert.Equal("OK", player.Send(EventRequests.BuyEvent[0].With("dorvik.event1")));
        Assert.Equal((levelAfter, piecesAfter), Stored());
    }

    [Fact]
    public void A_record_stored_past_the_reach_of_the_game_loads_at_the_caps_and_its_next_saves_are_taken()
    {
        player.Edit(call =>
            (call.Record.gear4_lv[Girlfriend], call.Record.str_level[6], call.Record.gear1_lv[3]) = (
                int.MaxValue,
                int.MaxValue,
                5_000
            )
        );
        // The reply is parsed into a fresh record, so the levels compared are those sent out, not
        // those stored.
        var loaded = new PlayerRecord().Read(
            player.Send(PlayerRequests.GetMyData.With(1, PlayerRequests.NoFailures)),
            player.Sender.GameMode
        );

        var highest = TreasureRules.HighestSpecial(Girlfriend);
        Assert.Equal(
            (highest, EnhancementPrices.PowerLevelCap, GearRules.TopLevel),
            (loaded.gear4_lv[Girlfriend], loaded.str_level[6], loaded.gear1_lv[3])
        );
        // The cap itself is still a level that may be saved.
        Assert.Equal("OK", SaveTreasures(highest));
        // Built from the loaded record, so the save carries the capped levels back.
        var save = new PlayerSave(loaded, new()).ToRequest(1, 0, loaded.m_Now_Month, loaded.Season.m_Season_Today);
        Assert.NotEqual("400", player.Send(save));
    }
}
