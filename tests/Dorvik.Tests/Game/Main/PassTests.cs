/*
 * Drives the pass panel through a simulated game and checks what the player reads, what is sent
 * and what the server stores. The scene tests start a sample player, often through Open, tap
 * controls by label or node name, and compare the scene with the server's record and mailbox, read
 * through Stored and Mail. A Fault queued with Network.Next replaces or delays the next answer to
 * one request, so it must be queued before the tap that sends it. Two tests go without a scene:
 * one sends requests straight to a TestServer, the other reads rewards from PassLadder.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PassTests
{
    /// <summary>
    /// Stage 20 reaches the free rewards 0 to 3 of the first stage pass and stops short of reward
    /// 4, which is open at stage 25.
    /// </summary>
    private static readonly SamplePlayer AtStage20 = Players.New with { Stage = 20 };

    /// <summary>
    /// Quest 24 is the one that the fourth free reward clears, so claiming all at stage 20 must
    /// complete it as a side effect.
    /// </summary>
    [Fact]
    public void ClaimAllMailsEachReachedRewardOnceAndCompletesTheQuest()
    {
        using var game = Open(AtStage20.Edit(r => r._Mission_Num = 24));
        Assert.True(game.Find<FlatButton>("Pass_Btn (1)").Badge.Active);

        Assert.True(game.Tap("모두 받기").Sees("보상이 우편함으로 지급되었습니다."));
        Assert.True(game.Wait(1).Tap("모두 받기").Sees("받을 보상이 없습니다."));

        // The four rewards arrive as one gift of 2,000 diamonds, and the second tap adds nothing
        // to it.
        Assert.Equal([new(Goods.Diamond, 2_000)], game.Stored(Mail));
        Assert.False(game.Find<FlatButton>("Pass_Btn (1)").Badge.Active);
        Assert.True(game.Stored(call => call.Record._Mission_Clear));
        var sent = game.Network.SentFor(PassRequests.GetPassAllReward).Single();
        // In the request each index is followed by a bar and the list closes with a space, so four
        // rewards give "0|1|2|3| " and a track with nothing to claim gives a single space.
        Assert.Equal(("0|1|2|3| ", " "), (sent["NomalAllReward"], sent["RoyalAllReward"]));
    }

    /// <summary>
    /// SLEEP refuses the request. The client marks its own quest as cleared without a granted
    /// answer, while the mailbox stays empty because the server paid nothing.
    /// </summary>
    [Fact]
    public void AClaimAllThatHoldsTheQuestRewardCompletesTheQuestEvenWhenTheServerIsAway()
    {
        using var game = Open(AtStage20.Edit(r => r._Mission_Num = 24));
        game.Network.Next(PassRequests.GetPassAllReward, Fault.Answer("SLEEP"));

        game.Tap("모두 받기");

        Assert.True(game.Sees(GameScene.ClosedForBackup));
        Assert.True(game.Scene<gamemanager>().mqs._Mission_Clear);
        Assert.Empty(game.Stored(Mail));
    }

    /// <summary>
    /// Tiles count from zero, so Free (3) is the fourth reward. Free (2) is claimed first to show
    /// that an earlier one leaves the quest open.
    /// </summary>
    [Fact]
    public void OnlyTheFourthFreeRewardOfTheFirstPassCompletesTheQuest()
    {
        using var game = Open(AtStage20.Edit(r => r._Mission_Num = 24));
        var quest = game.Scene<gamemanager>().mqs;

        game.Tap("Free (2)").Wait(1);
        Assert.False(quest._Mission_Clear);

        game.Tap("Free (3)").Wait(1);
        Assert.True(quest._Mission_Clear);
    }

    [Theory]
    // the claim's answer, and what the player reads: null for nothing at all
    [InlineData("", null)]
    [InlineData("NotCode", "초 후 연결을 종료합니다.")]
    [InlineData("KEY_ERROR", "초 후 연결을 종료합니다.")]
    [InlineData("AlreadGet", "이미 받은 보상입니다.")]
    public void AnEmptyAnswerToAClaimSaysNothingAndARefusedCodeEndsThePlay(string answer, string? told)
    {
        using var game = Open(AtStage20);
        var gm = game.Scene<gamemanager>();
        // An empty answer has no message to look for, so that case compares the alarm text before
        // and after the tap.
        var before = gm.alarm_parent.Text;
        game.Network.Next(PassRequests.GetPassReward, Fault.Answer(answer));

        game.Tap("Free (0)").Wait(1);

        if (told is null)
            Assert.Equal(before, gm.alarm_parent.Text);
        else
            Assert.True(game.Sees(told));
        // Whatever the answer was, a claim that was not granted leaves the tile untaken and the
        // mailbox empty.
        Assert.False(game.Find<RewardTile>("Free (0)").IsTaken);
        Assert.Empty(game.Stored(Mail));
    }

    [Fact]
    public void AGrantedClaimShowsItsRewardTakenAtOnceAndARepeatedTapSendsNothing()
    {
        using var game = Open(AtStage20);

        game.Tap("Free (0)").Wait(1);
        Assert.True(game.Find<RewardTile>("Free (0)").IsTaken);

        // The refusal comes from what the client already knows, which is why the request count
        // below stays at one.
        Assert.True(game.Tap("Free (0)").Sees("이미 받은 보상입니다."));
        Assert.Single(game.Network.SentFor(PassRequests.GetPassReward));
    }

    [Fact]
    public void AStageThatIsNotSavedYetCanBeClaimedAndStaysClaimed()
    {
        using var game = Open(AtStage20);
        Assert.True(game.Tap("Free (4)").Sees("스테이지를 클리어 하지 못했습니다."));
        Assert.True(game.Tap("Royal (0)").Sees("패스를 구매 해야 보상 수령이 가능합니다."));

        // The stage is raised on the run alone, without an explicit save. Claiming at once and
        // restarting then shows that the server accepted the new stage and kept the claim.
        game.Run.mon_lv = 25;
        game.Tap("Free (4)").Restart().Tap("StagePass_btn");

        Assert.True(game.Tap("Free (4)").Sees("이미 받은 보상입니다."));
        Assert.Equal([new(Goods.Shrimp, 300_000_000_000_000_000)], game.Stored(Mail));
    }

    [Fact]
    public void BitsBuyThePictureCardPassesInOrder()
    {
        // The balance is exactly the price, 1000만 being 10,000,000, so the purchase leaves 0 and
        // the last check below can fail on funds.
        using var game = Open(Players.New.Edit(r => r._My_Bitcoin = 10_000_000));

        game.Tap("그림패 패스").Tap("1000만 비뜨").Tap("BitPassBuyWindow/ok_btn");

        Assert.Equal(["구매 완료"], game.TextsIn("go_pass/BitPay"));
        Assert.Equal(["0"], game.TextsIn("BitText"));
        Assert.Equal(0, game.Stored(call => call.Record._My_Bitcoin));
        // The refusals have an order of precedence. Pass 1 is already bought, pass 3 fails on the
        // missing pass 2, and pass 2 fails on the level, although the balance is 0 in all three
        // cases. Only the star pass gets as far as the check on funds.
        Assert.True(game.Tap("BitPay").Sees("이미 구매하신 상품 입니다."));
        Assert.True(game.Tap("Pass_Btn (3)").Tap("BitPay").Sees("이전 패스를 먼저 구매하셔야 합니다."));
        Assert.True(game.Tap("Pass_Btn (2)").Tap("BitPay").Sees("그림패 레벨이 부족하여 구매가 불가능 합니다."));
        Assert.True(game.Tap("별자리 패스").Tap("BitPay").Sees("비뜨가 부족합니다."));
    }

    /// <summary>
    /// A milestone of the picture card pass takes 5,000 experience and a pass has 40 of them, so
    /// 205,000 fills pass 1 at 200,000 and reaches the first milestone of pass 2.
    /// </summary>
    [Fact]
    public void ABoughtRoyalTrackAloneSpeaksForItsPassBadge()
    {
        // Pass 1 is climbed, its royal track bought and all claimed, its free track not; pass 2 has its first free reward.
        using var game = Open(
            Players
                .New.Edit(r => r.Sp_GO_GachaExp = 205_000)
                .OnServer(account =>
                {
                    var ledger = account.State<PassLedger>(PassLadder.PictureCard.Code);
                    ledger.BuyPassCount = 1;
                    ledger.Claimed.UnionWith(PassLadder.PictureCard.Cells(1, PassTrack.Royal));
                })
        );
        game.Tap("그림패 패스");

        // Pass 1 still has free rewards to claim, yet its badge is off: with the royal track
        // bought, that track alone decides.
        Assert.False(game.Find<FlatButton>("go_pass/Pass_Btn (1)").Badge.Active);
        Assert.True(game.Find<FlatButton>("go_pass/Pass_Btn (2)").Badge.Active);
    }

    [Fact]
    public void ACellIsBrightOnlyWhenItCanBeClaimedAndLockedUntilItsTrackIsBought()
    {
        // Two milestones reached, the bit track bought, the first free reward claimed.
        using var game = Open(
            Players
                .New.Edit(r => r.Sp_GO_GachaExp = 10_000)
                .OnServer(account =>
                {
                    var ledger = account.State<PassLedger>(PassLadder.PictureCard.Code);
                    ledger.BuyPassBitCount = 1;
                    ledger.Claimed.Add(new(1, PassTrack.Free, 0));
                })
        );
        // The grey is the tile's brightness, 255 for a reward that can be claimed now. A reached
        // one that is taken or locked has 100; an unreached one has 85 on the free and royal
        // tracks but 100 on the bit track. The lock follows the purchase alone, so Royal (1) is
        // locked although its milestone is reached.
        game.Tap("그림패 패스");
        (string Cell, int Grey, bool Locked, bool Taken)[] cells =
        [
            ("Free (0)", 100, false, true),
            ("Free (1)", 255, false, false),
            ("Free (2)", 85, false, false),
            ("Bit (1)", 255, false, false),
            ("Bit (2)", 100, false, false),
            ("Royal (1)", 100, true, false),
            ("Royal (2)", 85, true, false),
        ];

        Assert.All(
            cells,
            expected =>
            {
                var tile = game.Find<RewardTile>($"go_pass/{expected.Cell}");
                // Red, green and blue are equal in these dyes, so one number per row is enough.
                var grey = (byte)expected.Grey;
                Assert.Equal(
                    (expected.Cell, Color.Bytes(grey, grey, grey), expected.Locked, expected.Taken),
                    (expected.Cell, tile.Dye, tile.IsLocked, tile.IsTaken)
                );
            }
        );
    }

    [Fact]
    public void PassButtonsAreBlueUpToTheFurthestTrackBoughtAndGoldForThePassOnShow()
    {
        using var game = Open(
            Players.New.OnServer(account =>
            {
                var ledger = account.State<PassLedger>(PassLadder.PictureCard.Code);
                (ledger.BuyPassCount, ledger.BuyPassBitCount) = (2, 3);
            })
        );
        game.Tap("그림패 패스").Tap("go_pass/Pass_Btn (5)");

        Color blue = Color.Bytes(32, 106, 181),
            grey = Color.Bytes(113, 113, 113);
        // The furthest purchase is the larger of the two counts, here 3 on the bit track, so
        // buttons 1 to 3 are blue. Button 5 is gold because it is on show, and 4 and 6 stay grey.
        Assert.Equal(
            [blue, blue, blue, grey, Color.Bytes(217, 174, 79), grey],
            Enumerable.Range(1, 6).Select(pass => game.Find<FlatButton>($"go_pass/Pass_Btn ({pass})").Fill)
        );
    }

    [Fact]
    public void TheStarPassOffersItsSixPassesAndSellsTheFirstBeforeItsLoadIsIn()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r._My_Bitcoin = 10_000_000));
        // This answer is still outstanding when the tab is opened, so the buttons and the purchase
        // window have to work without the server's data.
        game.Network.Next(PassRequests.GetMyStar_PassData, Fault.Late(10));
        game.Tap("StagePass_btn").Wait(1).Tap("별자리 패스");

        Assert.True(game.CanTap("star_pass/Pass_Btn (6)"));
        Assert.False(game.CanTap("star_pass/Pass_Btn (7)"));
        Assert.True(game.Tap("star_pass/BitPay").CanTap("BitPassBuyWindow/ok_btn"));
    }

    [Fact]
    public void TheStarPassClosesItsQuestionOnSendingAndNamesTheBitPassBought()
    {
        using var game = Open(Players.New.Edit(r => (r._My_Bitcoin, r.StardustSpent) = (10_000_000, 40_000)));
        // Only the first purchase is answered with SLEEP. Its window must be gone all the same,
        // and the price still on the button shows that the failed purchase was not counted, so the
        // second attempt can go through.
        game.Network.Next(PassRequests.BuyStarBitPass, Fault.Answer("SLEEP"));

        Assert.True(
            game.Tap("별자리 패스").Tap("BitPay").Tap("BitPassBuyWindow/ok_btn").Sees(GameScene.ClosedForBackup)
        );
        Assert.False(game.CanTap("BitPassBuyWindow/ok_btn"));
        Assert.Equal(["1000만 비뜨"], game.TextsIn("star_pass/BitPay"));
        Assert.True(
            game.Tap("star_pass/BitPay")
                .Tap("BitPassBuyWindow/ok_btn")
                .Sees("별자리 비뜨패스 1번 구매가 완료 되었습니다.")
        );

        // The 40,000 stardust spent is enough for the second milestone, so Bit (1) can be claimed
        // once the bit pass is owned.
        game.Tap("Bit (1)");
        Assert.Equal([new(Goods.Stardust, 15_000)], game.Stored(Mail));
    }

    [Fact]
    public void ARoyalPurchaseReportsItsFailureAndNamesThePassThatWasBought()
    {
        using var game = Open(AtStage20);
        game.Network.Next(PassRequests.Set_BuyPass, Fault.Answer("Fail"));
        Assert.True(game.Tap("3,300원").Tap("store/ok_btn").Sees("스테이지 패스 1 구매를 완료하지 못했습니다."));

        // The answer is held back so that pass 7 is on show when it arrives. The message must
        // still name pass 1, for which the request was sent.
        game.Network.Next(PassRequests.Set_BuyPass, Fault.Late(2));
        game.Tap("3,300원").Tap("store/ok_btn").Tap("Pass_Btn (7)").WaitFor("스테이지 패스 1구매가 완료 되었습니다.");

        game.Tap("Pass_Btn (1)").Tap("Royal (0)");
        // Two gifts in this order are all that the purchase and the royal claim leave; the failed
        // attempt added none.
        Assert.Equal([new(Goods.Bit, 3_300_000), new(Goods.Diamond, 2_500)], game.Stored(Mail));
    }

    [Fact]
    public void ALostConnectionClosesThePanelAndAMalformedLoadKeepsTheLastOneWithClaimAllOff()
    {
        using var game = Open(AtStage20);
        // A lost connection puts the player back in the home mode, so the panel has to be opened
        // again for the next step.
        game.Network.Next(PassRequests.GetPassReward, Fault.NoConnection);
        Assert.True(game.Tap("Free (0)").Sees(GameScene.RequestFailed));
        Assert.Equal(Mode.Home, game.Run.mode);

        // This answer has three parts where a full load has 44, so none of it may be applied. The
        // price is still offered and the first reward is untaken, although the text holds a 1
        // where a purchase and a claim would stand.
        game.Network.Next(PassRequests.GetMyGO_PassData, Fault.Answer("1|1|1#1"));
        game.Tap("StagePass_btn").Wait(2).Tap("그림패 패스");
        Assert.False(game.CanTap("go_pass/모두 받기"));
        Assert.True(game.Sees("11,000원"));
        Assert.False(game.Find<RewardTile>("go_pass/Free (0)").IsTaken);

        // The short pause looks at the button before the new load is in. Claim all comes back only
        // with a well-formed load.
        game.Back().Tap("StagePass_btn").Tap("그림패 패스", pause: 0.1);
        Assert.False(game.CanTap("go_pass/모두 받기"));
        Assert.True(game.Wait(1).CanTap("go_pass/모두 받기"));
    }

    /// <summary>
    /// Entering the passes from the draw menu must close that menu, so that a single press of the
    /// back key reaches home.
    /// </summary>
    [Fact]
    public void TheDrawMenuLeadsToThePassesAndTheBackKeyHome()
    {
        using var game = TestGame.Start(Players.Mid);

        Assert.Equal(Mode.StagePass, game.Tap("뽑기").Tap("스테이지 패스").Run.mode);
        Assert.False(game.Scene<gamemanager>().IsOpen(Mode.Draws));
        Assert.True(game.Back().CanTap("뽑기"));
    }

    [Fact]
    public void ThePassesStayClosedDuringABossFight()
    {
        using var game = TestGame.Start(Players.Mid);
        // The fight is checked ahead of the load, so the refusal sends no request for pass data.
        game.Scene<gamemanager>().boss = true;

        Assert.True(game.Tap("StagePass_btn").Sees("보스전 중에는 사용할 수 없습니다"));
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.Empty(game.Network.SentFor(PassRequests.GetMyPassData));
    }

    [Fact]
    public void TheStarSceneCanAskForTheStarPass()
    {
        using var game = TestGame.Start(Players.New);

        // The flag is a request to the main scene and has to be set before that scene is loaded.
        game.Run.PassShopOn = true;
        game.Run.LoadScene("main");

        Assert.Equal(Mode.StagePass, game.WaitFor("별자리 패스 1").Run.mode);
    }

    [Fact]
    public void TheServerChecksThresholdsOwnershipAndFunds()
    {
        using var server = new TestServer();
        // 200,000 experience ends exactly at the last milestone of pass 1, and the balance is one
        // bit short of the 10,000,000 that the bit pass costs.
        var player = server.Join(Players.New.Edit(r => (r.Sp_GO_GachaExp, r._My_Bitcoin) = (200_000, 9_999_999)));
        (Request Request, string Reply)[] steps =
        [
            (PassRequests.GetGOPassReward.With(39, 1, 0), "OK"),
            (PassRequests.GetGOPassReward.With(39, 1, 0), "AlreadGet"),
            (PassRequests.GetGOPassReward.With(0, 2, 0), "LACK"),
            (PassRequests.GetGOPassReward.With(40, 1, 0), "400"),
            (PassRequests.Get_GO_PassAllReward.With(1, "0| ", "0| ", " "), "LACK"),
            (PassRequests.Get_GO_PassAllReward.With(1, "1|1|39| ", " ", " "), "OK"),
            (PassRequests.BuyBitPass.With(), "LACK"),
            (PassRequests.Set_BuyGOPass.With(2, "go_pass_2"), "Fail"),
            (PassRequests.Set_BuyGOPass.With(1, "go_pass_1"), "OK"),
            (PassRequests.Set_BuyGOPass.With(2, "go_pass_2"), "OK"),
            (PassRequests.Set_BuyGOPass.With(3, "go_pass_3"), "Fail"),
        ];

        // The steps run in order against one player and build on each other: a granted claim makes
        // its repeat fail, and pass 2 is refused until pass 1 is bought. Milestones run from 0 to
        // 39, so 40 is rejected as a bad request.
        Assert.All(steps, step => Assert.Equal(step.Reply, player.Send(step.Request)));

        // The accepted list names milestone 1 twice and milestone 39 again after its own claim,
        // yet the diamonds are paid once and a single bead gift is stored.
        Assert.Equal([new(Goods.Diamond, 250_000)], player.Stored(Mail));
        Assert.Equal("bead10", player.Stored(call => call.Account.DungeonMailbox.Gifts.Single().Code));
        var records = player.Send(PassRequests.GetMyGO_PassData.With()).Split('|');
        // A load starts with the royal and bit purchase counts, here 2 and 0. The third part
        // begins with the free track of pass 1: milestone 0 unclaimed because its list was
        // refused, 1 claimed, 2 unclaimed.
        Assert.Equal((44, "2", "0", "0#1#0"), (records.Length, records[0], records[1], records[2][..5]));
    }

    /// <summary>
    /// Amounts are compared as text because some are too large for a long, such as the shrimp of
    /// go_pass 13.
    /// </summary>
    [Theory]
    [InlineData("stage_pass", 14, PassTrack.Royal, 9, "diamond", "1344000")]
    [InlineData("stage_pass", 17, PassTrack.Royal, 24, "dduk", "153000000")]
    [InlineData("stage_pass", 18, PassTrack.Free, 0, "diamond", "17500")]
    [InlineData("stage_pass", 18, PassTrack.Royal, 19, "diamond", "2200000")]
    [InlineData("stage_pass", 19, PassTrack.Royal, 28, "diamond", "1770000")]
    [InlineData("stage_pass", 26, PassTrack.Free, 29, "bead11", "5")]
    [InlineData("go_pass", 6, PassTrack.Royal, 9, "dduk", "4000000")]
    [InlineData("go_pass", 13, PassTrack.Bit, 24, "shrimp", "10000000000000000000000")]
    [InlineData("star_pass", 4, PassTrack.Royal, 1, "Stardust", "160000")]
    public void RewardsChangeFromPassToPass(
        string ladder,
        int pass,
        PassTrack track,
        int milestone,
        string goods,
        string amount
    )
    {
        // Single also fails if two ladders share a code. In the key, passes count from 1 and
        // milestones from 0.
        var reward = PassLadder.All.Single(one => one.Code == ladder)[new(pass, track, milestone)];
        Assert.Equal((goods, amount), (reward.Goods.Code, $"{reward.Amount}"));
    }

    [Fact]
    public void TheBoardShowsEachCurrencyAndOnlyTheStagePassKeepsItsChoiceAcrossTabs()
    {
        using var game = Open(
            (Players.New with { Diamonds = 1_234 }).Edit(r =>
                (r._My_Bitcoin, r.m_Shrimp, r.Dog_Honey, r.m_Pet_Free_DDuk, r.Season.m_Season_Misson_RandomBox) = (
                    2,
                    30_000,
                    4,
                    5,
                    6
                )
            )
        );
        var manager = game.Scene<gamemanager>().vek_m.Stage_Pass_Manager;
        var board = manager.Panel;
        // The currencies hold different values, so a label bound to the wrong one fails. Large
        // amounts are shortened: 30,000 shrimp read 3만.
        Assert.Equal(
            ["1234", "6", "2", "3만", "4", "5"],
            new[]
            {
                board.DiaText,
                board.RandomBoxText,
                board.BitText,
                board.ShrimpText,
                board.DogHoneyText,
                board.DDukText,
            }.Select(amount => amount.Text)
        );

        // Each tab is left on a pass other than the first. On return the picture card and star
        // tabs are back at 1, while the stage tab still has 2.
        game.Tap("Pass_Btn (2)").Tap("그림패 패스").Tap("Pass_Btn (3)").Tap("별자리 패스").Tap("Pass_Btn (2)");
        game.Tap("그림패 패스");
        Assert.Equal(1, manager.GOPass.CurPassType);
        game.Tap("별자리 패스");
        Assert.Equal(1, manager.StarPass.CurPassType);
        game.Tap("스테이지 패스");
        Assert.Equal(2, manager.StagePass.CurPassType);
    }

    [Fact]
    public void ThePropertyPanelShowsTheHoldingsAndTakesTheBackKey()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.Gear_Pcs = 30_000)).Tap("더보기").Tap("보유 재화");

        Assert.Equal(["장비 조각", "3만"], game.TextsIn("My_Pro/장비 조각"));
        Assert.False(game.Back().Sees("보유 현황"));
        Assert.Equal(Mode.Home, game.Run.mode);
    }

    /// <summary>
    /// The wait gives the pass data time to arrive; claim all, for one, cannot be tapped before
    /// that.
    /// </summary>
    private static TestGame Open(SamplePlayer player) => TestGame.Start(player).Tap("StagePass_btn").Wait(1);

    /// <summary>
    /// Reads the mailbox on the server's side and reduces each gift to its goods and amount, so
    /// that tests can compare it with a list of rewards in stored order.
    /// </summary>
    private static List<Reward> Mail(Call call) =>
        [.. call.State<Mailbox>().Gifts.Select(gift => new Reward(gift.Goods, gift.Amount))];
}
