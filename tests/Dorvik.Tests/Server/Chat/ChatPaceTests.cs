/*
 * Exercises the chat's limit on how fast one player may write: ten lines at once, then one more
 * for every two seconds. Time passes by moving the server's clock, so the tests don't wait. A line
 * over the limit is answered with TooFast, and the limit of one player leaves the others free to
 * write.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ChatPaceTests
{
    [Fact]
    public void AFloodOfOnePlayerKeepsTheOthersLinesInTheRoom()
    {
        using var server = new TestServer();
        var (flooder, other) = (server.Join("도배용"), server.Join("손님"));
        Assert.Equal("OK", other.Send(ChatRequests.SaveOpen.With("먼저 왔어요")));

        var answers = Enumerable
            .Range(0, 300)
            .Select(n => flooder.Send(ChatRequests.SaveOpen.With($"도배 {n}")))
            .ToList();

        // The clock isn't moved during the flood, so no line is given back: the first ten pass and
        // the other 290 are refused.
        Assert.Equal(10, answers.Count(answer => answer == "OK"));
        Assert.All(answers.Skip(10), answer => Assert.Equal(ChatRequests.TooFast, answer));
        Assert.Contains("먼저 왔어요", other.Send(ChatRequests.GetOpen.With(0, 0, true)));
        Assert.Equal("OK", other.Send(ChatRequests.SaveOpen.With("나는 괜찮아")));
    }

    [Fact]
    public void LinesAtTheGamesOwnPaceAreAllKeptInEveryRoom()
    {
        using var server = new TestServer();
        var player = server.Join("수다용");
        player.Edit(call => call.Account.JoinFamily(3, GuildTable.Member));

        // Even lines go to the open room and odd ones to family 3, so forty lines pass at exactly
        // the pace at which they are given back.
        for (var line = 0; line < 40; line++)
        {
            var said =
                line % 2 == 0 ? ChatRequests.SaveOpen.With($"줄 {line}") : ChatRequests.SaveGuild.With($"줄 {line}", 3);
            Assert.Equal("OK", player.Send(said));
            server.Clock.Advance(TimeSpan.FromSeconds(2));
        }
    }

    [Fact]
    public void AFullBurstGivesOneLineBackEveryTwoSeconds()
    {
        using var server = new TestServer();
        var player = server.Join("수다용");
        for (var line = 0; line < 10; line++)
            Assert.Equal("OK", player.Send(ChatRequests.SaveOpen.With($"줄 {line}")));

        // At 1.9 seconds nothing is back yet; the next 0.1 completes the two seconds and frees a
        // single line, so the second attempt after it fails.
        server.Clock.Advance(TimeSpan.FromSeconds(1.9));
        Assert.Equal(ChatRequests.TooFast, player.Send(ChatRequests.SaveOpen.With("아직")));
        server.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal("OK", player.Send(ChatRequests.SaveOpen.With("이제")));
        Assert.Equal(ChatRequests.TooFast, player.Send(ChatRequests.SaveOpen.With("또")));
    }
}
