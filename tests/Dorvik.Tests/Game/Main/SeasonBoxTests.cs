/*
 * Tests opening random boxes on the pass panel, singly or in a repeated run. A tap sends a
 * Season_Lotto request, the reply carries a kind, an amount and a digest joined by #, and the
 * client pays the prize and takes off the boxes only if the reply passes its checks. Tests that
 * need a known prize queue a reply with Network.Next and sign it with SeasonBox.Digest; others let
 * the test server draw. Open puts the player on the panel, and BoxesOf and Holdings read what
 * changed.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SeasonBoxTests
{
    /// <summary>
    /// Starting from five makes the outcome readable: 4 is a box spent, 6 is a box spent and two
    /// won, and 5 is an opening that was refused.
    /// </summary>
    private static readonly SamplePlayer WithBoxes = Players.New.Edit(r => r.Season.m_Season_Misson_RandomBox = 5);

    [Fact]
    public void An_opened_box_shakes_opens_and_its_prize_outlasts_a_restart()
    {
        using var game = Open(WithBoxes);
        var before = Holdings(game.Scene<gamemanager>().Record);

        // There is no pause after the tap, so that 0.15 later the box is caught in the middle of
        // its shake, when its scale is not 1.
        game.Tap("open_box (1)", pause: 0).Wait(0.15);
        var box = game.Find<Dorvik.Engine.Image>("result_popup/box");
        Assert.NotEqual(1, box.Scale.X);
        game.Wait(1.5);
        Assert.Equal("icon/box_open", box.Picture);
        Assert.Equal(1, game.Scene<gamemanager>().vek_m.Stage_Pass_Manager.m_Misson_OpenCount);

        game.Tap("result_popup/ok_btn").Restart();
        var record = game.Scene<gamemanager>().Record;
        Assert.InRange(record.Season.m_Season_Misson_RandomBox, 4, 6);
        Assert.NotEqual(before, Holdings(record));
    }

    [Fact]
    public void A_box_opened_on_the_pass_panel_clears_the_quest_that_asks_for_one()
    {
        // Quest 25 asks for an opened box and starts uncleared here; the flag has to reach the
        // server's record as well as the client.
        using var game = Open(WithBoxes.Edit(r => (r._Mission_Num, r._Mission_Clear) = (25, false)));
        game.Tap("open_box (1)").Wait(1.5);
        Assert.True(game.Scene<gamemanager>().mqs._Mission_Clear);
        Assert.True(game.Stored(call => call.Record._Mission_Clear));
    }

    [Fact]
    public void A_batch_spends_the_boxes_that_it_asked_for_whatever_count_is_chosen_meanwhile()
    {
        using var game = Open(WithBoxes);
        // The reply is delayed so that the count can be changed to 100 while one box is on its
        // way. The charge must follow the request, not the new count.
        game.Network.Next(SeasonRequests.Season_Lotto[1], Fault.Late(2));
        var gm = game.Scene<gamemanager>();
        game.Tap("open_box (1)").Wait(0.5);
        gm.vek_m.Stage_Pass_Manager.Boxes.Open_SeasonRandomBox_Count(100);
        Assert.True(game.Wait(0.1).Sees("보유한 랜덤박스가 부족합니다."));
        game.Wait(3);

        Assert.Equal(100, gm.vek_m.Stage_Pass_Manager._Random_Box_Count);
        Assert.Contains(BoxesOf(gm), new[] { 4, 6 }); // one spent, and perhaps two won
        Assert.Equal(BoxesOf(gm), game.Stored(call => call.Record.Season.m_Season_Misson_RandomBox));
    }

    /// <summary>
    /// The first reply has the right shape but a digest that does not match its kind and amount;
    /// the second is an error code in place of a prize.
    /// </summary>
    [Theory]
    [InlineData("3#5#0123456789abcdef0123456789abcdef", "KEY ERROR")]
    [InlineData("BOX_ERROR", "보유한 랜덤박스가 없습니다.")]
    public void A_prize_that_fails_its_check_is_neither_paid_nor_charged(string reply, string message)
    {
        using var game = Open(WithBoxes);
        game.Network.Next(SeasonRequests.Season_Lotto[1], Fault.Answer(reply));
        Assert.True(game.Tap("open_box (1)").Sees(message));
        Assert.Equal(5, BoxesOf(game.Scene<gamemanager>()));
        Assert.Equal(Mode.StagePass, game.Run.mode);
    }

    /// <summary>
    /// Kind 3 pays boxes and 10,000 is the largest amount accepted: 5 - 1 + 10,000 = 10,004. At
    /// 10,001 the opened box is not charged either, so 5 are left, and that number also marks the
    /// row that expects the error.
    /// </summary>
    [Theory]
    [InlineData(10_000, 10_004)]
    [InlineData(10_001, 5)]
    public void A_prize_of_more_than_ten_thousand_boxes_is_reported_and_not_paid(long prize, int left)
    {
        using var game = Open(WithBoxes);
        var settings = game.Run.Settings;
        game.Network.Next(
            SeasonRequests.Season_Lotto[1],
            Fault.Answer($"3#{prize}#{SeasonBox.Digest(settings, 3, prize)}")
        );
        Assert.Equal(left == 5, game.Tap("open_box (1)").Sees("비정상 오류입니다."));
        Assert.Equal(left, BoxesOf(game.Scene<gamemanager>()));
    }

    /// <summary>
    /// Labels differ by kind: 12,345 is grouped as 1만 2345 for kind 7 and left plain for kind 4.
    /// Kind 1 counts lots, so an amount of 3 reads 3억. For kind 4 the test expects both shrimp and
    /// pet 25 to stay as they were.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "x 3억", "honey/shrimp")]
    [InlineData(7, 12_345, "x 1만 2345", "pet/tpet_25")]
    [InlineData(4, 12_345, "x 12345", "honey/scissors_icon")]
    public void A_prize_rises_out_of_the_box_with_its_kind_s_picture_and_amount(
        int kind,
        long amount,
        string label,
        string picture
    )
    {
        using var game = Open(WithBoxes);
        game.Network.Next(
            SeasonRequests.Season_Lotto[1],
            Fault.Answer($"{kind}#{amount}#{SeasonBox.Digest(game.Run.Settings, kind, amount)}")
        );

        var record = game.Scene<gamemanager>().Record;
        var (shrimp, pets) = (record.m_Shrimp, record.m_Pet_Count[25]);
        game.Tap("open_box (1)").Wait(1.5);

        var popup = game.Find<SeasonBoxPopup>("result_popup");
        Assert.Contains(label, game.TextsIn("result_popup"));
        // Shrimp come in lots of a hundred million.
        Assert.Equal(
            (kind == 1 ? amount * 100_000_000 : 0, kind == 7 ? amount : 0),
            ((long)(record.m_Shrimp - shrimp), (long)(record.m_Pet_Count[25] - pets))
        );
        Assert.Contains(popup.ShownNodes().OfType<Dorvik.Engine.Image>(), image => image.Picture == picture);
    }

    [Fact]
    public void The_repeat_opens_batch_after_batch_until_the_boxes_run_short()
    {
        using var game = Open(Players.New.Edit(r => r.Season.m_Season_Misson_RandomBox = 2));
        // The next batch is asked for a second after a prize.
        game.Tap("relay_btn", pause: 0).Wait(0.9);
        Assert.Single(game.Network.SentFor(SeasonRequests.Season_Lotto[1]));
        game.Wait(0.4);
        Assert.Equal(2, game.Network.SentFor(SeasonRequests.Season_Lotto[1]).Count);
        // This is time enough for a third batch, but the open count stays at 2 because the boxes
        // are used up. The button still offers to stop until the popup is closed.
        game.Wait(5);
        Assert.True(game.Sees("연속획득\n중지"));
        Assert.Equal(2, game.Scene<gamemanager>().vek_m.Stage_Pass_Manager.m_Misson_OpenCount);
        // The second prize is shown over the first.
        Assert.Contains(game.TextsIn("result_popup"), text => text.Contains("보유 개수 : 0개"));

        game.Tap("result_popup/ok_btn");
        Assert.Equal(Mode.StagePass, game.Run.mode);
        Assert.True(game.Sees("연속 획득"));
    }

    private static TestGame Open(SamplePlayer player) => TestGame.Start(player).Tap("StagePass_btn").Wait(1);

    private static int BoxesOf(gamemanager gm) => gm.Record.Season.m_Season_Misson_RandomBox;

    /// <summary>
    /// Joins several holdings, the boxes included, into one text, so that a single comparison
    /// notices a change in any of them.
    /// </summary>
    private static string Holdings(PlayerRecord r) =>
        $"{r.m_Shrimp} {r.Dog_Honey} {r.m_Pet_Free_DDuk} {string.Join(",", r.gear3_pcs)} {r.m_Pet_Count[24]} {r.m_Pet_Count[25]} {r._JJang} {r.Season.m_Season_Misson_RandomBox}";
}
