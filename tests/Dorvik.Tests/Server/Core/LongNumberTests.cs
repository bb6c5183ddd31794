/*
 * Sends and stores numbers of up to 300,000 digits and checks where each is stopped: a request
 * with too long a number is answered 400 and changes nothing, while an overlong amount already in
 * the store is cut to Digits.LargestAmount when loaded.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Numbers longer than the game makes them, sent or stored, can't hold the server.</summary>
public sealed class LongNumberTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public LongNumberTests() => player = server.Join(Players.New with { Diamonds = 100 });

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(Digits.Amount, "OK")]
    [InlineData(Digits.Amount + 1, "400")]
    [InlineData(99_999, "400")]
    public void Bought_gold_is_taken_only_as_long_as_the_game_makes_it(int digits, string reply)
    {
        // Ten to the power of digits - 1 has exactly that many digits: 3 gives 100.
        var gold = BigInt.Pow(10, digits - 1);
        Assert.Equal(reply, player.Send(ShopRequests.BuyGold.With(gold, GoldOffers.Prices[0])));
        // A purchase costs 10 of the 100 diamonds; a refused one must leave both gold and diamonds
        // as they were.
        Assert.Equal(
            reply == "OK" ? (gold, 90) : (0, 100),
            player.Stored(call => (call.Record.gold, (int)call.Record.ruby))
        );
    }

    [Fact]
    public void A_save_of_a_field_longer_than_the_game_makes_changes_nothing()
    {
        var record = player.Stored(call => call.Record);
        record.Dog_Honey = BigInt.Parse(new string('9', 300_000));
        var save = new PlayerSave(record, new()).ToRequest(1, 0, record.m_Now_Month, record.Season.m_Season_Today);
        Assert.Equal("400", player.Send(save));
        Assert.Equal(0, player.Stored(call => call.Record.Dog_Honey));
    }

    [Fact]
    public void A_stored_amount_longer_than_the_game_makes_loads_cut_to_the_largest_allowed()
    {
        // Written by SQL, because a request with such a number would be refused before it reached
        // the store.
        player.Edit(call =>
            call.Sql.Execute(
                $"""
                UPDATE documents SET json = json_set(json, '$.Record.gold', {new string('9', 300_000)})
                WHERE owner = {call.Account.Number} AND name = 'StoredPlayer'
                """
            )
        );
        var loaded = new PlayerRecord().Read(
            player.Send(PlayerRequests.GetMyData.With(1, PlayerRequests.NoFailures)),
            player.Sender.GameMode
        );
        Assert.Equal(Digits.LargestAmount, loaded.gold);

        var save = new PlayerSave(loaded, new()).ToRequest(1, 0, loaded.m_Now_Month, loaded.Season.m_Season_Today);
        // The cut amount must be accepted when the game sends it back, or the player could never
        // save again.
        Assert.NotEqual("400", player.Send(save));
    }
}
