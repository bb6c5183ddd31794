/*
 * Checks pet dispatches at three depths: by tapping through a started game, by calling the phase,
 * price and prize rules directly, and by sending requests to a server without a game. The tests
 * that tap start from Dispatcher, which writes three offers into the account on the server, then
 * open the dispatch screen and press the buttons of a numbered row. Time is moved by advancing or
 * waiting on the clock. Payments are compared with the stored record as well as the screen, since
 * client and server each hold a balance.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class DispatchTests
{
    /// <summary>Owns kinds 1 to 5. The first two offers share kind 3, and the third asks for a kind that is missing.</summary>
    private static SamplePlayer Dispatcher =>
        PetBoardTests
            .Keeper(r => Array.ForEach([1, 2, 3, 4, 5], kind => r.AddPets(kind)))
            .OnServer(account =>
                account.State<PetDispatches>().Offers.AddRange([Offer(1, 2, 3), Offer(3, 4, 5), Offer(4, 5, 6)])
            );

    [Fact]
    public void A_dispatch_that_is_hours_overdue_pays_into_the_mailbox()
    {
        using var game = TestGame.Start(Dispatcher);

        Assert.True(game.Tap("펫").Tap("파견").Tap("dispatch (0)/파견하기").Sees("펫 파견을 보냈습니다."));
        game.Back().Back();
        // A dispatch lasts one hour here, so three hours leave it two hours overdue. The screen is
        // closed before the jump and opened again after it.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Tap("펫").Tap("파견").Tap("dispatch (0)/보상 받기");

        Assert.True(game.Sees("보상이 우편함으로 지급 되었습니다."));
        var gift = Assert.Single(game.Stored(call => call.State<Mailbox>().Gifts), gift => gift.Source == "펫 파견");
        Assert.Equal((Goods.Diamond, 2000), (gift.Goods, (int)gift.Amount));
    }

    [Fact]
    public void A_pet_can_only_go_if_it_is_owned_and_at_home()
    {
        using var game = TestGame.Start(Dispatcher);

        // Offers 0 and 1 both need kind 3, so sending either blocks the other until it is
        // cancelled. Offer 2 needs kind 6, which is not owned, and stays blocked with all five
        // pets at home.
        game.Tap("펫").Tap("파견").Tap("dispatch (0)/파견하기");
        Assert.False(game.CanTap("dispatch (1)/play_btn"));

        game.Tap("dispatch (0)/파견 취소").Tap("dispatch (1)/파견하기");
        Assert.False(game.CanTap("dispatch (0)/play_btn"));
        Assert.False(game.Tap("dispatch (1)/파견 취소").CanTap("dispatch (2)/play_btn"));
    }

    [Fact]
    public void Changes_cost_more_cubes_each_time_and_finishing_at_once_costs_diamonds()
    {
        // The first change costs 50,000 and leaves 59,999 cubes, one short of the 60,000 for the
        // second, so the second tap is refused and takes nothing.
        using var game = TestGame.Start(Dispatcher.Edit(r => r._Cube = 109_999) with { Diamonds = 5000 });

        game.Tap("펫").Tap("파견").Tap("dispatch (2)/파견 변경").Tap("dispatch (2)/파견 변경");
        Assert.True(game.Sees("큐브가 부족 합니다."));

        // Right after the start 60 minutes count as begun, at 70 diamonds each: 5000 - 4200 leaves
        // 800.
        game.Tap("dispatch (0)/파견하기").Tap("dispatch (0)/즉시 완료").Tap("확인");
        Assert.Equal((Mode.Dispatch, 800), (game.Run.mode, (int)game.Scene<gamemanager>().ruby));
        Assert.Equal((59_999, 800), game.Stored(call => (call.Record._Cube, (int)call.Record.ruby)));
    }

    [Fact]
    public void A_dispatch_that_ends_while_its_instant_finish_is_asked_takes_the_question_away()
    {
        using var game = TestGame.Start(Dispatcher with { Diamonds = 5000 });
        game.Tap("펫").Tap("파견").Tap("dispatch (0)/파견하기");
        game.Back().Back();
        // Some twenty seconds left, of which the taps take a few.
        game.Clock.Advance(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(20));

        game.Tap("펫").Tap("파견").Tap("dispatch (0)/즉시 완료");
        Assert.Equal(Mode.DispatchDiamonds, game.Run.mode);
        // Together with the time the taps took, these 20 seconds carry the clock past the end
        // while the question is still open.
        game.Wait(20);
        Assert.Equal(Mode.Dispatch, game.Run.mode);
        Assert.True(game.CanTap("dispatch (0)/보상 받기"));
    }

    [Theory]
    [InlineData(50_000, true)]
    [InlineData(49_999, false)]
    public void The_change_price_shows_whether_the_cubes_pay_for_it(long cubes, bool affordable)
    {
        // No change has been made today, so the price is 50,000 and a balance of exactly that much
        // still pays.
        using var game = TestGame.Start(Dispatcher.Edit(r => r._Cube = cubes));
        game.Tap("펫").Tap("파견");
        var price = game.Find<PriceButton>("dispatch (2)/change_btn").PriceLabel;
        Assert.Equal(affordable, price.Color == Color.White);
    }

    /// <summary>At no time left the dispatch still runs, for nothing; a second later it is done.</summary>
    [Theory]
    [InlineData(1, DispatchPhase.Running, 70)]
    [InlineData(0, DispatchPhase.Running, 70)]
    [InlineData(-1, DispatchPhase.Finished, 0)]
    public void A_dispatch_finishes_once_its_end_has_passed(int secondsLeft, DispatchPhase phase, long price)
    {
        var end = new DateTime(2026, 5, 1, 12, 0, 0);
        // The current time is counted back from the end, so a negative secondsLeft lies after it.
        // At exactly 0 the price is still 70, for one begun minute, and it falls to 0 a second
        // later.
        var state = new DispatchState { Pet_CurTime = end.AddSeconds(-secondsLeft) };
        state.Offers[0] = Offer(1, 2, 3) with { Time = end };
        state.Pet_DispatchingItem[0] = true;

        Assert.Equal((phase, price), (state.Phase(0), state.CompletionDia(0)));
    }

    /// <summary>
    /// The price is 70 diamonds times the whole minutes left plus one, times today's finishes plus
    /// one. 3570 seconds give 59 + 1 minutes, so 4200, or 12,600 after two finishes. An exact 60
    /// seconds counts as two minutes: 70 * 2 * 2 = 280.
    /// </summary>
    [Theory]
    [InlineData(3570, 0, 4200)]
    [InlineData(3570, 2, 12_600)]
    [InlineData(30, 0, 70)]
    [InlineData(60, 1, 280)]
    public void Finishing_at_once_costs_by_the_minutes_begun_and_the_finishes_today(
        int secondsLeft,
        int finishes,
        long diamonds
    ) => Assert.Equal(diamonds, DispatchOffer.CompletionPrice(TimeSpan.FromSeconds(secondsLeft), finishes));

    /// <summary>
    /// Amounts are looked up by reward, then by rank. The largest, 8 * 10^18, needs a long and lies
    /// close under its limit of about 9.22 * 10^18.
    /// </summary>
    [Theory]
    [InlineData(VEK_PetDisPatchReward._Dia, VEK_PetDisPatchRank.SS, 10_000)]
    [InlineData(VEK_PetDisPatchReward._DogHoney, VEK_PetDisPatchRank.B, 40_000_000_000)]
    [InlineData(VEK_PetDisPatchReward._Shrimp, VEK_PetDisPatchRank.SSS, 8_000_000_000_000_000_000)]
    [InlineData(VEK_PetDisPatchReward._Cube, VEK_PetDisPatchRank.S, 0)]
    [InlineData(VEK_PetDisPatchReward._Ultra, VEK_PetDisPatchRank.A, 10_000_000)]
    [InlineData(VEK_PetDisPatchReward._JJang, VEK_PetDisPatchRank.SSS, 0)]
    [InlineData(VEK_PetDisPatchReward._Drg_Ticket, VEK_PetDisPatchRank.S, 1)]
    [InlineData(VEK_PetDisPatchReward._RedBird, VEK_PetDisPatchRank.SS, 1000)]
    [InlineData(VEK_PetDisPatchReward._YellowDragon, VEK_PetDisPatchRank.SSS, 500)]
    [InlineData(VEK_PetDisPatchReward._Sweat, VEK_PetDisPatchRank.SSS, 0)]
    public void Each_rank_pays_its_amount(VEK_PetDisPatchReward reward, VEK_PetDisPatchRank rank, long amount) =>
        Assert.Equal(amount, DispatchPrize.All[reward].Pet_RewardAmont(rank));

    /// <summary>
    /// The price is 50,000 plus 10,000 for each change already made, so three changes bring it to
    /// 80,000.
    /// </summary>
    [Theory]
    [InlineData(0, 50_000)]
    [InlineData(3, 80_000)]
    public void Each_change_today_costs_ten_thousand_cubes_more(int changes, long cubes) =>
        Assert.Equal(cubes, DispatchOffer.ChangePrice(changes));

    [Fact]
    public void The_server_pays_neither_early_nor_twice()
    {
        using var server = new TestServer();
        var player = server.Join("용사");
        // Each call sends a new request, so the same claim is tried before the end, after it, and
        // again once paid.
        var claim = () => player.Send(DispatchRequests.Get_PetDispatchReward.With(0, 0));

        Assert.StartsWith("OK#", player.Send(DispatchRequests.Set_PetDispatchPlay.With(0)));
        Assert.Equal("NotClear", claim());
        server.Clock.Advance(TimeSpan.FromHours(6));
        Assert.StartsWith("OK#", claim());
        Assert.Equal("Is_Reward", claim());
    }

    /// <summary>
    /// The time is left at its default; the test of the phase replaces it through a with
    /// expression.
    /// </summary>
    private static DispatchOffer Offer(params int[] pets) =>
        new(VEK_PetDisPatchRank.C, VEK_PetDisPatchReward._Dia, default, pets);
}
