/*
 * Drives the dungeon chat through started games and reads the result from its text rows and from
 * the requests sent. The chat polls about once a second, which is why many waits last 1.1 seconds:
 * long enough for one more poll and its reply. A poll names its tab (Cate), the last line number
 * known (Max) and the number of rows wanted, and scripted replies test how these react.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon chat: its views and tabs, its poll, and two games that read each other.</summary>
public sealed class DungeonChatTests
{
    private static TestGame InField(TestGame game) => game.Wait(1).Tap("입장").Wait(1.5);

    private static TestGame InField(SamplePlayer? player = null) =>
        InField(TestGame.StartIn("OnlineDungeon", player ?? Players.Mid));

    private static Online_Dungeon_Chat_Script Chat(TestGame game) => game.Scene<Online_Dungeon_Manager>().ob_chat;

    /// <summary>
    /// Requests are kept in the order sent, so the last entry is the newest poll. Comparing counts
    /// shows whether a new one went out.
    /// </summary>
    private static List<RequestValues> Polls(TestGame game) => game.Network.SentFor(BeadChatRequests.GET_CHAT_SMALL);

    [Fact]
    public void Two_games_on_one_channel_read_a_line_of_the_channel_tab_within_a_second()
    {
        using var a = InField(Players.Mid with { Nickname = "첫째용" });
        // Started from the first game so that both talk to the same server. That is how one can
        // read what the other wrote.
        using var b = InField(a.StartOther(Players.New with { Nickname = "둘째용" }));

        a.Tap("Btn_Small_Plus").Tap("chat_field").Type("안녕하세요").Tap("send_btn");
        b.Wait(1.1);
        Assert.True(b.Sees("첫째용 : 안녕하세요"));
        Assert.Equal("", Chat(a).chat_field.Text);
        a.Wait(1.1);
        Assert.Contains("첫째용</color> : 안녕하세요", Chat(a).text_Normal_Chat[^1].Text);

        // This player has no family, so the family tab is refused and the chat stays on the
        // channel with its lines.
        b.Tap("Btn_Small_Plus").Tap("Chat_Tab4");
        Assert.True(b.Sees(Online_Dungeon_Chat_Script.NoFamily));
        Assert.Equal(BeadChatRequests.Channel, Chat(b)._Chat_Cate);
        Assert.Contains("안녕하세요", Chat(b).text_Normal_Chat[^1].Text);
    }

    /// <summary>
    /// The refused line stays in the field. That is why the last send needs no typing and still
    /// brings the count to two.
    /// </summary>
    [Fact]
    public void A_line_typed_within_two_seconds_of_the_last_is_not_sent()
    {
        using var game = InField();
        game.Tap("Btn_Small_Plus").Tap("chat_field").Type("하나").Tap("send_btn");
        game.Tap("chat_field").Type("둘").Tap("send_btn");
        Assert.Single(game.Network.SentFor(BeadChatRequests.Save));
        game.Wait(2).Tap("send_btn");
        Assert.Equal(2, game.Network.SentFor(BeadChatRequests.Save).Count);
    }

    [Fact]
    public void A_closed_chat_asks_nothing_and_a_wider_view_starts_its_tab_afresh()
    {
        using var game = InField();
        game.Tap("Btn_Small_Minus").Wait(0.5);
        // Counted half a second after closing, so that a poll already under way is not taken for a
        // new one.
        var asked = Polls(game).Count;
        game.Wait(3);
        Assert.Equal(asked, Polls(game).Count);

        game.Tap("Chat_Panel_Button").Wait(1);
        Assert.Equal("1", Polls(game)[^1]["_ChatCount"]);
        // Two steps lead from the small view to the big one. Its first poll asks for 50 rows from
        // number 0, so the lines are read anew rather than continued.
        game.Tap("Btn_Small_Plus").Tap("Btn_Normal_Plus", pause: 0).Wait(1.1);
        Assert.Equal(("0", "50"), (Polls(game)[^1]["Max"], Polls(game)[^1]["_ChatCount"]));
    }

    [Fact]
    public void The_backup_window_shows_in_every_view_and_holds_until_an_ordinary_reply()
    {
        using var game = InField();
        var (odm, chat) = (game.Scene<Online_Dungeon_Manager>(), Chat(game));
        // A reply is the highest line number and then the lines, newest first. Rows fill from the
        // bottom, so 둘째 stands in row 7 and 첫째 in row 6.
        game.Network.Next(BeadChatRequests.GET_CHAT_SMALL, Fault.Answer("12|둘째|첫째"));
        game.Network.Next(BeadChatRequests.GET_CHAT_SMALL, Fault.Answer(Words.Sleep));
        game.WaitUntil(() => odm._SleepTime);
        // The notice overwrites just the bottom row of each view; the line above it stays.
        Assert.Equal("첫째", chat.text_Normal_Chat[6].Text);
        Assert.Equal(
            [
                Online_Dungeon_Manager.BackupWindow,
                Online_Dungeon_Manager.BackupWindow,
                Online_Dungeon_Manager.BackupWindow,
            ],
            new[] { chat.text_Small_Chat.Text, chat.text_Normal_Chat[7].Text, chat.text_Big_Chat[49].Text }
        );
        // The line number falls back from 12 to 0, so the next poll reads the tab from its start.
        Assert.Equal(0, chat.m_BeadChat_Small_Max_Num);
        game.Wait(1.1);
        Assert.False(odm._SleepTime);
    }

    /// <summary>
    /// The reply is held back for 0.5 seconds and the tab changes meanwhile. Neither its line nor
    /// its number 12 may reach the new tab, whose own first poll must ask from 0.
    /// </summary>
    [Fact]
    public void A_reply_asked_for_before_a_change_of_tab_leaves_the_new_tab_unwritten()
    {
        using var game = InField();
        var chat = Chat(game);
        game.Tap("Btn_Small_Plus").Wait(1.1);
        var asked = Polls(game).Count;
        game.Network.Next(BeadChatRequests.GET_CHAT_SMALL, Fault.Answer("12|채널의 줄") with { Delay = 0.5 });
        // Waits until the delayed poll has really been sent. A tab changed earlier would leave no
        // old reply to discard.
        game.WaitUntil(() => Polls(game).Count > asked);
        game.Tap("Chat_Tab1", pause: 0).Wait(0.6);

        Assert.DoesNotContain(chat.text_Normal_Chat, row => row.Text == "채널의 줄");
        Assert.Equal(0, chat.m_BeadChat_Small_Max_Num);
        game.Wait(1.1);
        Assert.Equal(("1", "0"), (Polls(game)[^1]["Cate"], Polls(game)[^1]["Max"]));
    }

    [Fact]
    public void A_failed_poll_is_tried_again_and_a_short_reply_empties_the_rows_beyond_it()
    {
        using var game = InField();
        var chat = Chat(game);
        game.Network.Next(BeadChatRequests.GET_CHAT_SMALL, Fault.NoConnection);
        game.Wait(1.1);
        var asked = Polls(game).Count;
        game.Network.Next(BeadChatRequests.GET_CHAT_SMALL, Fault.Answer("12|셋째|둘째|첫째"));
        game.Wait(1.1);
        Assert.True(Polls(game).Count > asked);
        // A lost connection must not throw the player out of the dungeon; the same scene goes on
        // and polls again.
        Assert.Same(game.Scene<Online_Dungeon_Manager>(), game.Stage.Scene);
        Assert.Equal(12, chat.m_BeadChat_Small_Max_Num);
        // Three lines fill the lowest three of eight rows with the newest at the bottom, and the
        // other five are emptied.
        Assert.Equal(["", "", "", "", "", "첫째", "둘째", "셋째"], chat.text_Normal_Chat.Select(row => row.Text));
        Assert.Equal("셋째", chat.text_Big_Chat[49].Text);
        Assert.Equal("", chat.text_Big_Chat[0].Text);
    }

    [Fact]
    public void The_poll_is_signed_over_the_family_and_both_requests_carry_the_login()
    {
        using var game = InField(Players.Mid.Edit(r => r.m_Guild_My_Num = 31));
        game.Tap("Btn_Small_Plus").Tap("Chat_Tab4").Tap("chat_field").Type("패밀리").Tap("send_btn").Wait(1.1);
        var poll = Polls(game)[^1];
        Assert.Equal(("4", "31"), (poll["Cate"], poll["my_GNum"]));
        // The key is the MD5 of the family number followed by a fixed text, so it has to change
        // with the family sent in my_GNum.
        Assert.Equal(RequestKey.md5("31beadchatdv"), poll["Key"]);
        var said = game.Network.SentFor(BeadChatRequests.Save).Single();
        Assert.Equal(poll["Login"], said["Login"]);
        Assert.Contains("패밀리", Chat(game).text_Normal_Chat[^1].Text);

        game.Tap("Chat_Tab5");
        Assert.False(Chat(game).send_btn.Interactable);
    }

    /// <summary>
    /// The older game learns of the newer one from its poll, shows a countdown and then quits by
    /// itself.
    /// </summary>
    [Fact]
    public void A_second_start_of_the_account_ends_the_first_at_its_next_poll()
    {
        using var game = InField();
        using var twin = game.StartTwin();
        game.WaitFor("초 후 연결을 종료합니다.", seconds: 3);
        Assert.True(game.Wait(6).HasQuit);
    }
}
