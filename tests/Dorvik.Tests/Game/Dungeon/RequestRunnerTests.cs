/*
 * Tests the runner through which the dungeon sends its requests: what it drops, what it queues,
 * and which replies reach the owner registered for a code. InLobby starts a game and registers a
 * recording Owner; each test plans replies on the network, calls HTTP and lets the clock run. The
 * owner's Heard list then shows the outcome and its order, and the request log shows what was
 * really sent. Timing matters throughout, because guarded calls are dropped within half a second
 * of the last and a waiting call retries once a second.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class RequestRunnerTests
{
    // Two stand-in requests; every reply to them is planned, so the server never sees them.
    private static readonly Operation First = new("/DorBead/Yut4.php", "First");
    private static readonly Operation Second = new("/DorBead/Yut4.php", "Second");
    private static readonly Operation Third = new("/DorBead/Yut4.php", "Third");

    /// <summary>
    /// Notes each reply as code and text, such as 2:OK#7, and a failure as 3:failed, so a single
    /// list proves code, content and order.
    /// </summary>
    private sealed class Owner : IHttpOwner
    {
        public List<string> Heard { get; } = [];

        public void RETURN_HTTP(int code, string res) => Heard.Add($"{code}:{res}");

        public void HTTP_FAIL(int code) => Heard.Add($"{code}:failed");
    }

    /// <summary>
    /// The owner is registered for StartYut and EndYut, heard as 2 and 3. The caller must dispose
    /// the returned game, which the tests do with a using on a discard name.
    /// </summary>
    private static (TestGame Game, HTTP_script Runner, Owner Owner) InLobby()
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid).Wait(1);
        var runner = game.Scene<Online_Dungeon_Manager>().HTTP;
        var owner = new Owner();
        runner.Own(owner, HttpCode.StartYut, HttpCode.EndYut);
        return (game, runner, owner);
    }

    private static int SentOf(TestGame game, Operation operation) => game.Network.SentFor(operation).Count;

    [Fact]
    public void A_second_press_within_half_a_second_is_dropped_unless_it_is_a_grant()
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        game.Network.Next(First, Fault.Answer("OK#7"));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        game.Wait(0.3);
        runner.HTTP(Second.With(), HttpCode.EndYut, true);
        game.Wait(1.5);
        Assert.Equal(["2:OK#7"], owner.Heard);
        // Dropped, not queued: more than a second later it has still not been sent.
        Assert.Equal(0, SentOf(game, Second));

        game.Network.Next(First, Fault.Answer("OK"));
        game.Network.Next(Second, Fault.Answer("OK"));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        // Sent with no pause after the first, but unguarded, so it is kept and follows once the
        // first has been answered.
        runner.HTTP(Second.With(), HttpCode.EndYut, true, guarded: false);
        game.Wait(2.5);
        Assert.Equal(["2:OK#7", "2:OK", "3:OK"], owner.Heard);
    }

    [Theory]
    // Made at 0.6 s, the waiting call asks again each second: at 1.6 s the first has answered, or else at 2.6 s.
    [InlineData(0.8, 1.6)]
    [InlineData(2, 2.6)]
    public void A_call_made_while_one_runs_waits_its_turn_and_each_reply_reaches_its_own_owner(
        double firstTakes,
        double sentAt
    )
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        var dungeon = game.Scene<Online_Dungeon_Manager>();
        game.Network.Next(First, new Fault(Instead: new Reply("OK#1"), Delay: firstTakes));
        game.Network.Next(Second, Fault.Answer("OK#2"));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        game.Wait(0.6);
        Assert.True(dungeon._loading);
        runner.HTTP(Second.With(), HttpCode.EndYut, true);

        // Brings the clock to 0.2 s before the expected moment, and the next wait to 0.2 s after
        // it. For 1.6 that is 1.4 and 1.8.
        game.Wait(sentAt - 0.6 - 0.2);
        Assert.Equal(0, SentOf(game, Second));
        game.Wait(0.4);
        Assert.Equal(1, SentOf(game, Second));
        Assert.Equal(["2:OK#1", "3:OK#2"], owner.Heard);
        Assert.Equal(0, runner.HTTP_STATUS);
        Assert.False(dungeon._loading);
    }

    [Fact]
    public void A_call_made_while_another_waits_goes_after_it_even_when_the_runner_is_free()
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        game.Network.Next(First, new Fault(Instead: new Reply("OK#1"), Delay: 0.8));
        game.Network.Next(Second, Fault.Answer("OK#2"));
        game.Network.Next(Third, Fault.Answer("OK#3"));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        game.Wait(0.6);
        runner.HTTP(Second.With(), HttpCode.EndYut, true);
        game.Wait(0.6);
        // It is now 1.2 s. The first was answered at 0.8, but the second, made at 0.6, asks again
        // only at 1.6. The third finds the runner idle and must still not overtake.
        runner.HTTP(Third.With(), HttpCode.StartYut, true);

        game.Wait(0.2);
        Assert.Equal(0, SentOf(game, Third));
        game.Wait(2);
        Assert.Equal(["2:OK#1", "3:OK#2", "2:OK#3"], owner.Heard);
    }

    [Fact]
    public void A_failed_connection_is_told_to_the_player_and_the_owner_and_leaves_the_runner_free()
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        game.Network.Next(First, Fault.NoConnection);
        runner.HTTP(First.With(), HttpCode.EndYut, true);
        game.Wait(0.2);
        Assert.True(game.Sees(HTTP_script.NetworkError));
        Assert.Equal(["3:failed"], owner.Heard);
        Assert.False(game.Scene<Online_Dungeon_Manager>()._loading);

        // With the 0.2 s above this passes the half-second guard, so the new press is not dropped
        // for coming too soon.
        game.Wait(0.5);
        game.Network.Next(First, Fault.Answer("OK"));
        runner.HTTP(First.With(), HttpCode.EndYut, true);
        game.Wait(0.5);
        Assert.Equal(["3:failed", "3:OK"], owner.Heard);
    }

    [Fact]
    public void The_backup_word_is_told_to_the_player_and_reaches_the_owner_only_as_a_failure()
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        game.Network.Next(First, Fault.Answer(Words.Sleep));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        game.Wait(0.5);
        Assert.True(game.Sees(HTTP_script.Backup));
        // The owner does not get the word itself, so it needs no case of its own for the backup.
        Assert.Equal(["2:failed"], owner.Heard);
    }

    [Theory]
    [InlineData(Words.OtherLogin)]
    [InlineData(Words.KeyError)]
    public void A_reply_that_logs_the_player_out_ends_the_game_and_nothing_is_handed_over_after_it(string word)
    {
        var (game, runner, owner) = InLobby();
        using var _ = game;
        game.Network.Next(First, new Fault(Instead: new Reply(word), Delay: 0.3));
        runner.HTTP(First.With(), HttpCode.StartYut, true);
        game.Wait(0.6);
        // At 0.6 s the click guard is over and the reply of 0.3 s has arrived, so it is the logout
        // that keeps this call from being sent.
        runner.HTTP(Second.With(), HttpCode.EndYut, true);
        game.Wait(3);
        Assert.Empty(owner.Heard);
        Assert.Equal(0, SentOf(game, Second));
        Assert.True(game.Wait(5).HasQuit);
    }
}
