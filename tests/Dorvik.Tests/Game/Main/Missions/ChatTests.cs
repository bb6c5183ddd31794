/*
 * Plays the chat through running games that share a server, or through a lone game whose server is
 * given a second player to write lines. The chat polls, so the tests move time on with Wait and
 * look at the requests sent: a Max of "0" asks for the whole text, another value for what follows.
 * A fault set with Network.Next strikes the next request of that kind and must be set before the
 * action that sends it. The last test skips the screen and puts its requests to the server
 * directly.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ChatTests
{
    private static readonly SamplePlayer Chatter = Players.New.OnDevice(settings => settings.Set("ChatOn", 1));

    [Fact]
    public void ALineArrivesAsHarmlessTextUntilItsAuthorIsBlocked()
    {
        using var writer = TestGame.Start(Chatter with { Nickname = "말썽용" });
        using var reader = writer.StartOther(Chatter);
        // The typed characters <, >, | and # arrive as their full-width counterparts, so the
        // colour tag is shown as plain letters instead of being obeyed.
        const string Line = "말썽용 : 안녕 ＜color=red＞｜＃";

        writer.Tap("small_chat/chat_field").Type("안녕 <color=red>|#").Enter();
        Assert.False(writer.CanTap("small_chat/send_btn"));
        Assert.Contains(Line, reader.Wait(1.5).VisibleTexts);

        reader.Tap("small_chat/ban_btn").Tap("line (1)/차단").Tap("s_Box/ok_btn").Back();
        // The wait of three seconds is needed because the line sent before still holds the
        // writer's send button.
        writer.Wait(3).Tap("small_chat/chat_field").Type("또 왔다").Tap("small_chat/send_btn");
        Assert.False(reader.Wait(2).Sees("말썽용"));
        Assert.True(writer.Wait(1).Sees("또 왔다"));

        // Blocked authors are released by their number in the list: 7 does not exist and is
        // refused, 1 is the only entry. The line written during the block then appears, so a block
        // hides lines from the reader and does not lose them.
        reader.Tap("small_chat/ban_btn").Tap("차단 목록").Tap("BanCancelNum").Type("7").Tap("차단 해제");
        Assert.True(reader.Sees("차단번호가 존재하지 않습니다."));
        reader.Tap("BanCancelNum").Type("1").Tap("차단 해제").Tap("Chat_Ban_Panel/close_btn");
        Assert.True(reader.Wait(1.5).Sees("또 왔다"));
    }

    [Fact]
    public void AReplyFromBeforeAChangeOfTabIsDropped()
    {
        using var game = TestGame.Start(Chatter);
        game.Server.Join("늦은용").Send(ChatRequests.SaveOpen.With("오픈 채팅"));
        // The delayed reply belongs to the open tab and is still on its way when the honey tab is
        // pressed, 1.2 seconds in.
        game.Network.Next(ChatRequests.GetOpen, Fault.Late(3));

        game.Wait(1.2).Tap("small_chat/honeychat_btn");

        // Ten looks over five seconds cover the moment the late reply lands; a single look at the
        // end could miss text that was shown briefly and then replaced.
        for (var moment = 0; moment < 10; moment++)
            Assert.False(game.Wait(0.5).Sees("오픈 채팅"));
        Assert.Equal("0", game.Network.SentFor(ChatRequests.GetHoney)[0]["Max"]);
    }

    [Fact]
    public void AHiddenChatStaysHiddenAndAsksNothing()
    {
        using var game = TestGame.Start(Chatter);
        Assert.True(game.Tap("small_chat/guildchat_btn").Sees("패밀리 가입유저만 이용 가능합니다."));

        game.Tap("small_chat/hide_btn").Restart();
        // The count is taken after the restart, so any GetOpen in the following five seconds would
        // show as a difference.
        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;

        Assert.Equal(fetches, game.Wait(5).Network.SentFor(ChatRequests.GetOpen).Count);
        Assert.True(game.Tap("chat_btn").Wait(1).Sees("아직 대화가 없습니다."));
    }

    [Fact]
    public void AnEmptyLineSendsNothingAndALineHoldsTheSendButtonForThreeSeconds()
    {
        using var game = TestGame.Start(Chatter);
        game.Tap("small_chat/send_btn", pause: 0.2);
        Assert.Empty(game.Network.SentFor(ChatRequests.SaveOpen));
        Assert.True(game.CanTap("small_chat/send_btn"));

        game.Tap("small_chat/chat_field").Type("안녕").Tap("small_chat/send_btn", pause: 0.2);
        Assert.Single(game.Network.SentFor(ChatRequests.SaveOpen));
        // The two waits close in on the three seconds: after 0.2 + 2.6 = 2.8 seconds the button is
        // still held, after 3.2 it is free.
        Assert.False(game.Wait(2.6).CanTap("small_chat/send_btn"));
        Assert.True(game.Wait(0.4).CanTap("small_chat/send_btn"));

        // Only an empty line is held back: blanks are a line like any other.
        game.Tap("small_chat/chat_field").Type("  ").Tap("small_chat/send_btn", pause: 0.2);
        Assert.Equal(2, game.Network.SentFor(ChatRequests.SaveOpen).Count);
    }

    [Fact]
    public void ShowingTheChatAsksForTheWholeTextASecondLaterAndAFailedFetchEndsThePoll()
    {
        using var game = TestGame.Start(Chatter);
        game.Server.Join("다른용").Send(ChatRequests.SaveOpen.With("안녕하세요"));
        // A Max other than "0" shows that the poll has already moved on from its first fetch, so
        // the "0" expected further down can only come from showing the chat again.
        Assert.NotEqual("0", game.Wait(2.5).Network.SentFor(ChatRequests.GetOpen)[^1]["Max"]);

        game.Tap("small_chat/hide_btn").Wait(1.5).Tap("chat_btn", pause: 0.1);
        // No fetch may go out by 0.1 + 0.8 = 0.9 seconds after the press, and one must by 1.2. The
        // old count serves as the index of the first request sent after it.
        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;
        Assert.Equal(fetches, game.Wait(0.8).Network.SentFor(ChatRequests.GetOpen).Count);
        Assert.Equal("0", game.Wait(0.3).Network.SentFor(ChatRequests.GetOpen)[fetches]["Max"]);

        game.Network.Next(ChatRequests.GetOpen, Fault.NoConnection);
        // The wait of 1.5 seconds lets the failing fetch go out and be counted; after that the
        // count must stand still.
        fetches = game.Wait(1.5).Network.SentFor(ChatRequests.GetOpen).Count;
        Assert.Equal(fetches, game.Wait(3).Network.SentFor(ChatRequests.GetOpen).Count);
    }

    [Fact]
    public void TheBigViewOpensEmptyAndAsksForTheWholeTextAndItsSendButtonComesBack()
    {
        using var game = TestGame.Start(Chatter);
        game.Server.Join("다른용").Send(ChatRequests.SaveOpen.With("안녕하세요"));
        Assert.NotEqual("0", game.Wait(2.5).Network.SentFor(ChatRequests.GetOpen)[^1]["Max"]);

        var fetches = game.Network.SentFor(ChatRequests.GetOpen).Count;
        // Holding the reply back for two seconds leaves time to see the big view empty while its
        // request for the whole text is still out.
        game.Network.Next(ChatRequests.GetOpen, Fault.Late(2));
        game.Tap("small_chat/size_btn", pause: 0.5);
        Assert.Equal("", game.Find<Label>("big_chat/chat_msg").Text);
        Assert.Equal("0", game.Network.SentFor(ChatRequests.GetOpen)[fetches]["Max"]);
        Assert.Contains("안녕하세요", game.Wait(2).Find<Label>("big_chat/chat_msg").Text);

        game.Tap("big_chat/chat_field").Type("반가워요").Tap("big_chat/send_btn", pause: 0.2);
        Assert.False(game.CanTap("big_chat/send_btn"));
        Assert.True(game.Wait(3).CanTap("big_chat/send_btn"));
    }

    [Fact]
    public void TheHoneyTabKeepsTheShownTextUntilItsOwnReplyArrives()
    {
        using var game = TestGame.Start(Chatter);
        game.Server.Join("다른용").Send(ChatRequests.SaveOpen.With("안녕하세요"));
        // The honey reply takes three seconds and the label is read after 1.5, while the tab has
        // changed but nothing of its own has arrived.
        game.Wait(2.5).Network.Next(ChatRequests.GetHoney, Fault.Late(3));

        game.Tap("small_chat/honeychat_btn", pause: 1.5);

        Assert.Contains("안녕하세요", game.Find<Label>("small_chat/chat_msg").Text);
    }

    [Fact]
    public void TheServerChecksTheLoginAndTheFamily()
    {
        using var server = new TestServer();
        var (member, stranger) = (server.Join("식구"), server.Join("손님"));
        member.Edit(call => call.Account.JoinFamily(3, GuildTable.Member));
        // The impostor is the member in everything but the login code, which is one too high, so
        // the refusals below can only come from that code.
        var impostor = member with { Sender = member.Sender with { LoginCode = member.Sender.LoginCode + 1 } };

        Assert.Equal("OK", member.Send(ChatRequests.SaveGuild.With("비밀", 3)));
        Assert.Contains("비밀", member.Send(ChatRequests.GetGuild.With(0, false, 410, 3)));
        Assert.Equal("ERROR", stranger.Send(ChatRequests.GetGuild.With(0, false, 410, 3)));
        Assert.Equal("ERROR", stranger.Send(ChatRequests.SaveGuild.With("몰래", 3)));
        Assert.Equal("", stranger.Send(ChatBanRequests.GetList));
        Assert.Equal("OTHER_LOGIN", impostor.Send(ChatRequests.SaveOpen.With("가짜")));
        Assert.Equal("OTHER_LOGIN", impostor.Send(ChatBanRequests.BanUser.With(1)));
    }
}
