/*
 * Drives the chat's moderation panel and checks both what the player sees and which requests were
 * sent. Replies are queued on the network before the tap that triggers the request, and the sent
 * requests are counted afterwards to tell a reload from none.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ChatModerationTests
{
    /// <summary>
    /// The samples in this class have the chat switched on in the device settings, which puts the
    /// small chat and its ban button on screen.
    /// </summary>
    private static readonly SamplePlayer Chatter = Players.New.OnDevice(settings => settings.Set("ChatOn", 1));

    [Fact]
    public void Eleven_lines_are_offered_and_only_a_block_reloads_them()
    {
        using var game = TestGame.Start(Chatter);
        var rows = string.Join('|', Enumerable.Range(1, 12).Select(n => $"{n * 10}#용{n}#말{n}"));
        game.Network.Next(ChatBanRequests.GetList, Fault.Answer(rows));
        // The lines are made up, so the server's own reply to them is stood in for.
        game.Network.Next(ChatBanRequests.Police, Fault.Answer("OK"));
        game.Network.Next(ChatBanRequests.BanUser, Fault.Answer("OK"));

        game.Tap("small_chat/ban_btn");
        Assert.True(game.CanTap("line (11)/차단"));
        Assert.False(game.CanTap("line (12)/차단"));

        game.Tap("line (3)/신고").Tap("s_Box/ok_btn");
        Assert.True(game.Sees("해당 유저의 채팅이 신고되었습니다."));
        Assert.Equal("30", game.Network.SentFor(ChatBanRequests.Police).Single()["OUID"]);
        // The report must leave the list alone, so the only request for it is still the one from
        // opening the panel.
        Assert.Single(game.Network.SentFor(ChatBanRequests.GetList));

        game.Tap("line (2)/차단").Tap("s_Box/ok_btn");
        Assert.True(game.Sees("해당 유저의 채팅이 더 이상 보이지 않습니다."));
        Assert.Equal("20", game.Network.SentFor(ChatBanRequests.BanUser).Single()["OUID"]);
        Assert.Equal(2, game.Network.SentFor(ChatBanRequests.GetList).Count);
    }

    [Fact]
    public void A_block_number_is_cleared_after_any_reply_and_a_lifted_block_reloads_the_list()
    {
        using var game = TestGame.Start(Chatter);
        game.Tap("small_chat/ban_btn").Tap("차단 목록");
        var number = game.Find<InputBox>("BanCancelNum");

        // No reply is queued for number 7, so this covers the refusal; the field must be emptied
        // then as well.
        game.Tap("BanCancelNum").Type("7").Tap("차단 해제");
        Assert.True(game.Sees("차단번호가 존재하지 않습니다."));
        Assert.Equal("", number.Text);

        var lists = game.Network.SentFor(ChatBanRequests.BanUserList).Count;
        game.Network.Next(ChatBanRequests.BanUserCancel, Fault.Answer("OK"));
        game.Tap("BanCancelNum").Type("1").Tap("차단 해제");
        Assert.True(game.Sees("해당 유저 차단이 해제되었습니다."));
        Assert.Equal("", number.Text);
        Assert.Equal(lists + 1, game.Network.SentFor(ChatBanRequests.BanUserList).Count);
    }

    [Fact]
    public void A_lost_connection_closes_the_panel_and_the_chat_is_fetched_from_the_start()
    {
        using var game = TestGame.Start(Chatter);
        game.Server.Join("수다용").Send(ChatRequests.SaveOpen.With("안녕"));
        game.Wait(2).Tap("small_chat/ban_btn");
        // The last fetch must already have gone past 0, or the 0 expected at the end would prove
        // nothing.
        Assert.NotEqual("0", game.Network.SentFor(ChatRequests.GetOpen)[^1]["Max"]);
        game.Network.Next(ChatBanRequests.BanUserList, Fault.NoConnection);

        // The count before the failure is also the index of the first fetch after it, which is the
        // one that must start from 0.
        var fetched = game.Network.SentFor(ChatRequests.GetOpen).Count;
        game.Tap("차단 목록");
        Assert.True(game.Sees("네트워크 오류"));
        Assert.False(game.Scene<gamemanager>().zuv.IsModerating);
        Assert.Equal("0", game.Wait(2).Network.SentFor(ChatRequests.GetOpen)[fetched]["Max"]);
    }
}
