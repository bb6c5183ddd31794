/*
 * Drives the production and sale of gear, partly through the game's buttons and partly by sending
 * requests straight to a test server. In the screen tests a tap on a row opens a confirmation, the
 * request goes out, and the result is read from the live scene, from the stored record or after a
 * restart. Network faults are queued before the tap they are meant to hit, since they apply to the
 * next request of that kind. The server tests edit the stored record first and check that it alone
 * decides the answer.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class GearTradeTests
{
    /// <summary>
    /// Exactly the price of grade 51: a production leaves 0, and 49,999 is refused.
    /// </summary>
    private static readonly SamplePlayer Smith = Players.New.Edit(r => r.Gear_Pcs = 50_000);

    [Fact]
    public void Production_takes_the_pieces_and_gives_one_copy()
    {
        using var game = TestGame.Start(Smith);

        game.Tap("장비").Tap("weapon (51)/제작").Tap("ok_btn");
        Assert.True(game.Sees("제작 완료."));
        Assert.Equal(0, game.Scene<gamemanager>().Gear_Pcs);

        // Reading after a killed restart shows that the copy and the payment were stored, not just
        // held by the running scene. The armor count of the same grade must stay 0.
        var gm = game.Restart(killed: true).Scene<gamemanager>();
        Assert.Equal((1, 0, 0), (gm.gear1_pcs[51], gm.gear2_pcs[51], (int)gm.Gear_Pcs));
        Assert.False(game.Tap("장비").CanTap("weapon (58)/제작"));
    }

    [Fact]
    public void A_late_reply_goes_to_the_gear_that_was_ordered_and_leaves_the_player_where_he_is()
    {
        using var game = TestGame.Start(Smith);
        // Queued before the order, so that the delay falls on the production request sent by the
        // confirming tap below.
        game.Network.Next(GearRequests.Set_GearProd, Fault.Late(4));

        // The order is for armor, and both steps back happen while the reply is still out. The
        // reply must therefore find its gear without the open list, and must not switch the mode
        // away from Home.
        game.Tap("장비").Tap("갑옷").Tap("armor (51)/제작").Tap("ok_btn").Back().Back().WaitFor("제작 완료.");

        Assert.Equal((1, Mode.Home), (game.Scene<gamemanager>().gear2_pcs[51], game.Run.mode));
    }

    [Fact]
    public void A_piece_short_of_the_price_asks_nothing_of_the_server()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.Gear_Pcs = 49_999));

        game.Tap("장비").Tap("weapon (51)/제작").Tap("ok_btn");

        Assert.True(game.Sees("장비 조각이 부족 합니다."));
        // Reads the stored record as well as the message: the gear is still closed and the 49,999
        // pieces are untouched.
        Assert.Equal((false, 49_999), game.Stored(call => (call.Record.gear1_open[51], (int)call.Record.Gear_Pcs)));
    }

    /// <summary>
    /// The reply also decides where the player ends up: LACK and ALREADY lead back to the gear
    /// list, while CLOSE and ERROR leave the production window open.
    /// </summary>
    [Theory]
    [InlineData("LACK", "장비조각이 부족 합니다.", Mode.Gear)]
    [InlineData("ALREADY", "이미 제작된 장비 입니다.", Mode.Gear)]
    [InlineData("CLOSE", "제작 기능 점검중 입니다.", Mode.GearProduction)]
    [InlineData("ERROR", GameScene.RequestFailed, Mode.GearProduction)]
    public void A_refused_production_costs_nothing(string reply, string message, Mode mode)
    {
        using var game = TestGame.Start(Smith);
        game.Network.Next(GearRequests.Set_GearProd, Fault.Answer(reply));

        game.Tap("장비").Tap("weapon (51)/제작").Tap("ok_btn");

        Assert.True(game.Sees(message));
        Assert.Equal((50_000, mode), ((int)game.Scene<gamemanager>().Gear_Pcs, game.Run.mode));
    }

    [Fact]
    public void A_sale_takes_from_the_open_list_until_too_few_are_left()
    {
        // A sale takes 300,000 copies and pays 5,000 pieces, so the first leaves 7 and the second
        // is refused. Weapon and armor start with equal counts so that a sale from the wrong list
        // would show.
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[50] = r.gear2_pcs[50] = 300_007));

        game.Tap("장비").Tap("갑옷").Tap("armor (50)/판매").Tap("ok_btn").Tap("armor (50)/판매").Tap("ok_btn");

        Assert.True(game.Sees("장비가 부족 합니다."));
        foreach (var record in new[] { game.Scene<gamemanager>().Record, game.Stored(call => call.Record) })
            Assert.Equal((300_007, 7, 5_000), (record.gear1_pcs[50], record.gear2_pcs[50], (int)record.Gear_Pcs));
    }

    [Fact]
    public void Exactly_enough_copies_sell_down_to_none()
    {
        // The lower edge of the rule: a count equal to the price of a sale is enough and may drop
        // to 0.
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[50] = GearRules.PiecesPerSale));

        game.Tap("장비").Tap("weapon (50)/판매").Tap("ok_btn");

        Assert.True(game.Sees("판매 완료."));
        Assert.Equal((0, 5_000), game.Stored(call => (call.Record.gear1_pcs[50], (int)call.Record.Gear_Pcs)));
    }

    [Fact]
    public void A_sale_of_copies_that_a_merge_made_while_a_save_was_out_waits_for_the_save_that_carries_them()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.gear1_pcs[50] = 1));
        var gm = game.Scene<gamemanager>();
        game.Tap("장비");
        // A slow save goes out; the merge comes after it, so only the next save carries its copies.
        game.Network.Next(PlayerRequests.SaveMyData, Fault.Late(3));
        // The save has to leave before the copies are added below. Otherwise it would carry them
        // itself, and the sale would have nothing to wait for.
        gm.Server_SaveMyData();
        game.Step();
        (gm.gear1_pcs[50], gm.ddudu) = (GearRules.PiecesPerSale, true);

        // The server can pay for this sale only once a later save has brought it the copies, so
        // the success message arrives late and the wait is given more time.
        game.Tap("weapon (50)/판매").Tap("ok_btn").WaitFor("판매 완료.", seconds: 6);

        Assert.Equal((0, 5_000), game.Stored(call => (call.Record.gear1_pcs[50], (int)call.Record.Gear_Pcs)));
    }

    [Fact]
    public void The_server_trusts_no_number_of_the_request()
    {
        using var server = new TestServer();
        var player = server.Join("용사");
        // 1,999 diamonds pay for one reset at 1,000 but not for two. Armor level 2 means exactly
        // one bought level to refund.
        player.Edit(call => (call.Record.ruby, call.Record.ArmorLevel[1], call.Record.Gear_Pcs) = (1_999, 2, 1));

        // Grades on the wrong side of the limits are rejected as bad requests: 50 cannot be
        // produced and 49 cannot be sold.
        Assert.Equal("400", player.Send(GearRequests.Set_GearProd.With(50, 0)));
        Assert.Equal("400", player.Send(GearRequests.Set_GearSell.With(49, 0)));
        Assert.Equal("OK", player.Send(GearRequests.Set_GearProd.With(72, 0)));
        Assert.Equal("ALREADY", player.Send(GearRequests.Set_GearProd.With(72, 0)));

        var reset = GearRequests.SetRetentionEffectInitData;
        // The request claims a refund of 999,999,999 honey. The server answers OK but credits its
        // own sum, the price of going from level 1 to 2, as the last assertion shows.
        Assert.Equal("OK", player.Send(reset.With(999_999_999, 1, 1)));
        Assert.Equal("Lack", player.Send(reset.With(0, 1, 1)));
        Assert.Equal(RetentionBalance.NeedProperty(1, 1), player.Stored(call => call.Record.Dog_Honey));
    }

    /// <summary>What the stored record holds decides, whatever the game believes it has.</summary>
    [Fact]
    public void The_server_refuses_a_trade_that_the_stored_record_cannot_pay_for()
    {
        using var server = new TestServer();
        var player = server.Join("용사");
        // Both balances are one short of their price, so a comparison that is off by one would let
        // a trade through.
        player.Edit(call =>
            (call.Record.Gear_Pcs, call.Record.gear2_pcs[50]) = (GearValues.ProductionPieces(52) - 1, 299_999)
        );

        Assert.Equal("LACK", player.Send(GearRequests.Set_GearProd.With(52, 0)));
        Assert.Equal("LACK", player.Send(GearRequests.Set_GearSell.With(50, 1)));
        Assert.Equal(
            (false, 0L, GearValues.ProductionPieces(52) - 1, 299_999L),
            player.Stored(call =>
                (call.Record.gear1_open[52], call.Record.gear1_pcs[52], call.Record.Gear_Pcs, call.Record.gear2_pcs[50])
            )
        );

        // One more piece makes the balance exactly the price: the same request now passes and
        // leaves 0.
        player.Edit(call => call.Record.Gear_Pcs += 1);
        Assert.Equal("OK", player.Send(GearRequests.Set_GearProd.With(52, 0)));
        Assert.Equal(0, player.Stored(call => call.Record.Gear_Pcs));
    }

    [Theory]
    [InlineData("weapon (51)/제작", "용림픽에선 제작이 불가능 합니다.")]
    [InlineData("weapon (50)/판매", "용림픽에선 판매가 불가능 합니다.")]
    public void Neither_trade_opens_in_a_drag_run(string button, string refusal)
    {
        // Pieces and copies cover either trade, so the refusal can only come from the drag run.
        using var game = TestGame.Start(Players.New.Edit(r => (r.Gear_Pcs, r.gear1_pcs[50]) = (50_000, 300_000)));
        game.Run.drag = 1;

        game.Tap("장비").Tap(button);

        Assert.True(game.Sees(refusal));
        Assert.Equal(Mode.Gear, game.Run.mode);
    }
}
