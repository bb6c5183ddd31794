/*
 * Checks when actions handed to AfterCommit run: in order after a successful edit, and not at all
 * after a refused one.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class AfterCommitTests
{
    [Fact]
    public void What_waits_for_the_commit_runs_in_order_once_the_change_is_stored_and_never_for_an_undone_call()
    {
        using var server = new TestServer();
        var player = server.Join();
        var ran = new List<string>();

        player.Edit(call =>
        {
            // The nickname is read when the action runs, so it shows the name set two lines later.
            call.AfterCommit(() => ran.Add($"first {call.Account.Nickname}"));
            call.AfterCommit(() => ran.Add("second"));
            call.Account.Nickname = "바뀜";
            Assert.Empty(ran);
        });
        Assert.Equal(["first 바뀜", "second"], ran);

        ran.Clear();
        Assert.Throws<Refusal>(() =>
            player.Edit(call =>
            {
                call.AfterCommit(() => ran.Add("undone"));
                call.Account.Nickname = "취소";
                // Throws the Refusal after both the action and the new name are in place, so that
                // both have to be dropped.
                call.Require(false);
            })
        );
        Assert.Empty(ran);
        Assert.Equal("바뀜", player.Stored(call => call.Account.Nickname));
    }
}
