/*
 * Checks the board of free rewards, where a video or an owned package pays out diamonds, bait,
 * shrimp and other goods. Most tests tap through the main scene and compare its record with the
 * stored one, and the last two send requests straight to a test server to check its own limits.
 * Together they cover the daily limits, the ten minute wait, claiming all at once, lost replies
 * and refusals.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class AdRewardTests
{
    [Fact]
    public void A_watched_video_pays_its_row_and_holds_the_board_ten_minutes_across_a_restart()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 0 });
        // Skipping the video must not pay, so the diamonds are checked before a second one is
        // watched to its end.
        game.Tap("무료 보상").Tap("Dia/ad_btn").Tap("skip_btn").Wait(4);
        Assert.Equal(0, game.Stored(call => call.Record.ruby));

        game.Tap("Dia/ad_btn").WaitFor("다이아 1000개를 획득 했습니다.");
        // The wait holds the whole board: the diamond row was claimed, yet the bait row counts
        // down.
        Assert.Equal(["9:59"], game.TextsIn("DDuk/ad_btn"));
        Assert.Contains("일일 구매 가능 횟수\n1 / 8", game.TextsIn("Dia"));
        Assert.Equal((1000, 1000), ((int)game.Scene<gamemanager>().ruby, (int)game.Stored(call => call.Record.ruby)));

        game.Restart().Tap("무료 보상");
        // Starting again takes some time, so any value within the tenth minute is accepted.
        Assert.Matches("^9:[0-5][0-9]$", game.TextsIn("DDuk/ad_btn").Single());
    }

    [Fact]
    public void A_package_claims_what_is_left_of_the_day_at_once_and_only_once()
    {
        // Five of the eight diamond claims are used and the bait row has reached its limit. That
        // leaves 8 - 5 = 3 claims of 1000 diamonds and no more bait.
        var player = (Players.New with { Diamonds = 0 }).Edit(r =>
            (r.package, r.Show_AD_Count[0], r.Show_AD_Count[1]) = (1, 5, 1)
        );
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        var (bait, shrimp, pieces) = (gm.Record.m_Pet_Free_DDuk, gm.Record.m_Shrimp, gm.Record.Pattern_Pcs);

        Assert.True(game.Tap("무료 보상").Tap("모두 받기").Sees("모든 보상을 획득 했습니다."));
        Assert.Equal(3000, (int)gm.ruby);
        Assert.Equal(bait, gm.Record.m_Pet_Free_DDuk);
        Assert.Equal(shrimp + 5000 * BigInt.Pow(10, 16), gm.Record.m_Shrimp);
        Assert.All(AdReward.All, reward => Assert.Equal(["보상완료"], game.TextsIn($"{reward.Key}/ad_btn")));
        Assert.Equal(pieces + 200, game.Stored(call => call.Record.Pattern_Pcs));

        Assert.True(game.Tap("모두 받기").Sees("이미 모든 보상을 획득 했습니다."));
        game.Restart();
        // The second press and the restart must leave the 3000 as they were.
        Assert.Equal(3000, (int)game.Scene<gamemanager>().ruby);
    }

    [Fact]
    public void A_claim_all_after_the_eighth_diamond_claim_adds_no_diamonds_whatever_the_reply_counts()
    {
        var player = (Players.New with { Diamonds = 0 }).Edit(r => (r.package, r.Show_AD_Count[0]) = (1, 8));
        using var game = TestGame.Start(player);
        // The reply speaks of five claims although the row is full, so the game has to go by its
        // own count.
        game.Network.Next(AdRewardRequests.Get_ADRewardTotal, Fault.Answer("OK#5"));

        Assert.True(game.Tap("무료 보상").Tap("모두 받기").Sees("모든 보상을 획득 했습니다."));
        Assert.Equal(0, (int)game.Scene<gamemanager>().ruby);
        Assert.Contains("일일 구매 가능 횟수\n8 / 8", game.TextsIn("Dia"));
    }

    [Theory]
    [InlineData("DDuk", 2500L, "떡밥 2500개를 획득 했습니다.")]
    [InlineData("DogHoney", 10_000_000_000L, "개꿀 100억개를 획득 했습니다.")]
    [InlineData("Abolition", 100L, "폐지 100개를 획득 했습니다.")]
    public void A_package_owner_s_claim_pays_its_row_at_once_here_and_on_the_server(string row, long paid, string told)
    {
        static BigInt Held(PlayerRecord r, string row) =>
            row switch
            {
                "DDuk" => r.m_Pet_Free_DDuk,
                "DogHoney" => r.Dog_Honey,
                _ => r.Abolition,
            };
        // With a package no video is shown and the reward comes straight from the tap.
        using var game = TestGame.Start(Players.New.Edit(r => r.package = 1));
        var record = game.Scene<gamemanager>().Record;
        var before = Held(record, row);

        game.Tap("무료 보상").Tap($"{row}/ad_btn").WaitFor(told);

        Assert.Equal(before + paid, Held(record, row));
        // The same sum is expected on the server, which shows that the reward was booked once on
        // both sides.
        Assert.Equal(before + paid, game.Stored(call => Held(call.Record, row)));
        Assert.Equal(["보상완료"], game.TextsIn($"{row}/ad_btn"));
    }

    [Fact]
    public void A_reward_whose_reply_is_lost_keeps_the_shrimp_that_the_server_paid()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.package = 1));
        var shrimp = game.Scene<gamemanager>().Record.m_Shrimp + 5000 * BigInt.Pow(10, 16);
        // The server pays before its reply is lost, so the game cannot tell from the reply whether
        // it was paid.
        game.Network.Next(AdRewardRequests.Get_ADReward, Fault.LostReply);

        game.Tap("무료 보상").Tap("Shrimp/ad_btn").WaitFor(gamemanager.GrantUnknown, 15).Wait(5).CloseEventWindow();
        Assert.Equal(shrimp, game.Scene<gamemanager>().Record.m_Shrimp);
        // A save with the old amount would have wiped out the payment, so the stored record is
        // checked as well.
        Assert.Equal(shrimp, game.Stored(call => call.Record.m_Shrimp));
    }

    /// <summary>
    /// Only the end of the message, since it follows a number of seconds that changes. It is
    /// therefore searched for on screen and not compared as a whole.
    /// </summary>
    private const string TakeoverNotice = "초 후 연결을 종료합니다.";

    /// <param name="all">The claim-all button rather than one row's.</param>
    /// <param name="told">What the player reads; null for no message at all.</param>
    [Theory]
    [InlineData(false, "SLEEP", "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다.")]
    [InlineData(false, "SLEEP2", "보상 초기화 작업으로 23시58분 ~ 0시 2분 까지\n이용하실 수 없습니다.")]
    [InlineData(false, "CLOSE", "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요.")]
    [InlineData(false, "LACK", "재화가 부족 합니다.")]
    [InlineData(false, "MAX", "이미 받은 보상 입니다.")]
    [InlineData(false, "Already", "00 후 보상 획득이 가능 합니다.")]
    [InlineData(false, "KEY_ERROR", TakeoverNotice)]
    [InlineData(false, "NotCode", TakeoverNotice)]
    [InlineData(false, "OTHER_LOGIN", TakeoverNotice)]
    [InlineData(false, "NO", null)]
    [InlineData(true, "SLEEP2", "보상 초기화 작업으로 23시58분 ~ 0시 2분 까지\n이용하실 수 없습니다.")]
    [InlineData(true, "CLOSE", "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요.")]
    [InlineData(true, "LACK", "재화가 부족 합니다.")]
    [InlineData(true, "MAX", "이미 모든 보상을 획득 했습니다.")]
    [InlineData(true, "KEY_ERROR", TakeoverNotice)]
    [InlineData(true, "NO#5", null)]
    public void A_claim_that_the_server_turns_down_says_why_and_pays_nothing(bool all, string word, string? told)
    {
        var player = (Players.New with { Diamonds = 0 }).Edit(r => r.package = 1);
        using var game = TestGame.Start(player);
        var gm = game.Scene<gamemanager>();
        // The counts are copied, because comparing the live array with itself would hide a change.
        var (counts, before) = (gm.vek_m.Show_AD_Count.ToArray(), gm.alarm_parent.Text);
        game.Network.Next(all ? AdRewardRequests.Get_ADRewardTotal : AdRewardRequests.Get_ADReward, Fault.Answer(word));

        game.Tap("무료 보상").Tap(all ? "모두 받기" : "Dia/ad_btn").Wait(1);

        // A null message means that the alarm text must still be what it was before the tap.
        if (told == TakeoverNotice)
            Assert.True(game.Sees(told));
        else
            Assert.Equal(told ?? before, gm.alarm_parent.Text);
        Assert.Equal((0, 0), ((int)gm.ruby, gm.vek_m.AD_Timer));
        Assert.Equal(counts, gm.vek_m.Show_AD_Count);
    }

    [Fact]
    public void The_server_refuses_a_row_at_its_limit_and_a_second_claim_within_the_wait()
    {
        using var server = new TestServer();
        var player = server.Join();
        Assert.Equal("OK", player.Send(AdRewardRequests.Get_ADReward.With(2)));
        // Nine minutes are still within the wait, and one more makes exactly ten, which is enough.
        server.Clock.Advance(TimeSpan.FromMinutes(9));
        Assert.Equal("Already", player.Send(AdRewardRequests.Get_ADReward.With(3)));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // Row 2 allows one claim a day, so it stays refused after the wait. That refusal starts no
        // new wait, as row 3 goes through right after it.
        Assert.Equal("MAX", player.Send(AdRewardRequests.Get_ADReward.With(2)));
        Assert.Equal("OK", player.Send(AdRewardRequests.Get_ADReward.With(3)));
        // Row 12 is answered with 400 even though row 3 has just started a wait, so the row number
        // is judged first.
        Assert.Equal("400", player.Send(AdRewardRequests.Get_ADReward.With(12)));
    }

    [Fact]
    public void A_package_bought_within_the_wait_lets_the_next_claim_through_at_once()
    {
        using var server = new TestServer();
        var player = server.Join();
        Assert.Equal("OK", player.Send(AdRewardRequests.Get_ADReward.With(2)));
        // The package is set on the record without moving the clock, so only owning it can explain
        // the second OK.
        player.Edit(call => call.Record.package = 1);
        Assert.Equal("OK", player.Send(AdRewardRequests.Get_ADReward.With(3)));
    }
}
