/*
 * Drives the chat of the paper scene in simulated games and, in the last test, the chat requests
 * of a bare test server. The scene tests open the panel with chat_btn, let game time pass with
 * Wait, and then compare the text shown with the requests that the game's network recorded.
 * GetPaper is the read made on opening and PollPaper the repeated one. A reply forced with
 * Network.Next has to be queued before the tap or the wait that sends its request.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The paper chat: one room for every paper type, read once a second while its panel is open.</summary>
public sealed class PaperChatTests
{
    private static TestGame InPaper(TestGame game) => game.Wait(1);

    private static paper_manager Gm(TestGame game) => game.Scene<paper_manager>();

    /// <summary>
    /// Joins the opening reads and the polls, so that a count of it stands still only when both
    /// have stopped. The list runs by kind, not by the time of sending.
    /// </summary>
    private static List<RequestValues> Reads(TestGame game) =>
        [.. game.Network.SentFor(ChatRequests.GetPaper), .. game.Network.SentFor(ChatRequests.PollPaper)];

    [Fact]
    public void A_line_typed_with_a_colour_tag_shows_as_plain_text_above_the_notice_in_every_open_paper_chat()
    {
        using var a = InPaper(TestGame.StartIn(paper_manager.SceneName, Players.Mid with { Nickname = "첫째용" }));
        // Started from the first game, so that both play on one server and the line can travel
        // between them.
        using var b = InPaper(a.StartOther(Players.New with { Nickname = "둘째용" }));
        Assert.Equal(paper_manager.SceneName, b.Run.SceneName);
        a.Tap("tab_2_11"); // the sender shows another type than the reader: they share one room
        a.Tap("chat_btn");
        b.Tap("chat_btn");

        a.Tap("chat_inputfield").Type("<color=#FF0000>안녕</color> 하세요").Tap("send_btn");
        Assert.Equal("", Gm(a).chat_inputfield.Text);
        Assert.False(Gm(a).send_btn.Interactable);
        // A little longer than the one-second poll, so that each open panel has read the new line
        // at least once.
        a.Wait(1.2);
        b.Wait(1.2);
        foreach (var game in new[] { a, b })
        {
            var text = Gm(game).chat_msg.Text;
            Assert.DoesNotContain("<color=#FF0000>", text);
            // The tag is written out in look-alike brackets, and colours nothing.
            var line = text.IndexOf(
                "첫째용</color> : ＜color=＃FF0000＞안녕＜/color＞ 하세요",
                StringComparison.Ordinal
            );
            // IndexOf gives -1 for a missing line, so the lower bound checks that the line is
            // there and the upper one that it stands before the notice.
            Assert.InRange(line, 0, text.IndexOf("[공지]", StringComparison.Ordinal));
            Assert.EndsWith(paper_manager.ChatNotice, text);
        }
        // The save carries the type the sender had on show, 11, although the reader finds the line
        // from another type.
        Assert.Equal("11", a.Network.SentFor(ChatRequests.SavePaper)[^1]["PaperType"]);
        a.Wait(1);
        Assert.True(Gm(a).send_btn.Interactable);
    }

    [Fact]
    public void A_reply_breaks_its_lines_its_mark_goes_back_with_the_next_read_and_nothing_newer_keeps_the_text()
    {
        using var game = InPaper(TestGame.StartIn(paper_manager.SceneName, Players.Mid));
        // The reply is a mark, a bar and the text: here the mark is 7, and [ENTER] becomes a line
        // break on show.
        game.Network.Next(ChatRequests.GetPaper, Fault.Answer("7|가[ENTER]나"));
        game.Network.Next(ChatRequests.PollPaper, Fault.Answer(ChatRequests.NoData));
        // Short enough to see the opening read's text by itself, before the first poll has
        // answered.
        game.Tap("chat_btn", pause: 0).Wait(0.2);
        Assert.Equal("가\n나" + paper_manager.ChatNotice, Gm(game).chat_msg.Text);
        game.Wait(1);
        Assert.Equal("7", game.Network.SentFor(ChatRequests.PollPaper)[0]["Max"]);

        // Closed and opened again, the panel keeps its text and its mark while nothing is newer, and still polls.
        game.Back();
        game.Network.Next(ChatRequests.GetPaper, Fault.Answer(ChatRequests.NoData));
        // Counted before the panel opens again, so only polls of the second opening can raise it.
        var polls = game.Network.SentFor(ChatRequests.PollPaper).Count;
        game.Tap("chat_btn", pause: 0).Wait(0.5);
        Assert.Equal("가\n나" + paper_manager.ChatNotice, Gm(game).chat_msg.Text);
        Assert.Equal("7", game.Network.SentFor(ChatRequests.GetPaper)[^1]["Max"]);
        game.Wait(1);
        Assert.True(game.Network.SentFor(ChatRequests.PollPaper).Count > polls);
    }

    [Fact]
    public void Closing_the_panel_stops_the_reads_and_an_empty_field_sends_nothing()
    {
        using var game = InPaper(TestGame.StartIn(paper_manager.SceneName, Players.Mid));
        game.Tap("chat_btn").Wait(2.5);
        game.Tap("send_btn");
        Assert.Empty(game.Network.SentFor(ChatRequests.SavePaper));
        Assert.True(Gm(game).send_btn.Interactable);

        game.Back();
        // Counted once the panel is closed; the three seconds after it would hold about three more
        // polls if they went on.
        var reads = Reads(game).Count;
        game.Wait(3);
        Assert.Equal(reads, Reads(game).Count);
        Assert.Equal(paper_manager.ModeBoard, Gm(game).mode);
    }

    [Fact]
    public void A_failed_poll_ends_the_polling_while_the_panel_stays_open()
    {
        using var game = InPaper(TestGame.StartIn(paper_manager.SceneName, Players.Mid));
        // Only the next poll fails. Four seconds leave room for several more, so a single recorded
        // poll shows that no other followed.
        game.Network.Next(ChatRequests.PollPaper, Fault.NoConnection);
        game.Tap("chat_btn").Wait(4);
        Assert.True(Gm(game).chat_board.Active);
        Assert.Single(game.Network.SentFor(ChatRequests.PollPaper));
    }

    [Fact]
    public void A_failed_first_read_starts_no_poll_and_the_next_opening_tries_again()
    {
        using var game = InPaper(TestGame.StartIn(paper_manager.SceneName, Players.Mid));
        // The fault is used up by the first opening, so the second opening's read gets a normal
        // answer and polling starts from there.
        game.Network.Next(ChatRequests.GetPaper, Fault.NoConnection);
        game.Tap("chat_btn").Wait(3);
        Assert.Empty(game.Network.SentFor(ChatRequests.PollPaper));

        game.Back().Tap("chat_btn").Wait(1.5);
        Assert.NotEmpty(game.Network.SentFor(ChatRequests.PollPaper));
        Assert.EndsWith(paper_manager.ChatNotice, Gm(game).chat_msg.Text);
    }

    [Fact]
    public void A_paper_line_can_be_blocked_as_any_chat_line_and_then_stays_out_of_the_blockers_room()
    {
        using var server = new TestServer();
        var (reader, writer) = (server.Join("읽는이"), server.Join("쓰는이"));
        writer.Send(ChatRequests.SavePaper.With(3, "광고합니다"));
        var offered = reader.Send(ChatBanRequests.GetList);
        Assert.Contains("쓰는이", offered);

        // The number before the first '#' of the list is what BanUser takes. The writer's line is
        // the only one this test sends.
        reader.Send(ChatBanRequests.BanUser.With(long.Parse(offered.Split('#')[0])));
        Assert.DoesNotContain(
            "광고합니다",
            reader.Send(ChatRequests.GetPaper.With(0, true, ChatRequests.PaperVersion))
        );
        // The writer still reads the line, so it was saved, and its absence for the reader comes
        // from the block alone.
        Assert.Contains("광고합니다", writer.Send(ChatRequests.GetPaper.With(0, true, ChatRequests.PaperVersion)));
    }
}
