/*
 * Checks how often the dungeon polls the server, what a poll reports, and how its answers are
 * acted on. Each test enters the field through Enter, plans replies on the network where it needs
 * them, lets time pass and compares counts of GetData requests or the text on screen. Counts run
 * from the start of the game, so they are compared with an earlier reading.
 */
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PresencePollTests
{
    [Fact]
    public void The_poll_goes_out_every_second_while_steering_and_every_ten_in_the_auto_hunt()
    {
        using var game = Enter();
        var before = Polls(game);
        game.Wait(3);
        // Depending on where in the second the count begins, three seconds hold three or four
        // polls.
        Assert.InRange(Polls(game) - before, 3, 4);

        game.Scene<Online_Dungeon_Manager>().Btn_Auto();
        before = Polls(game);
        game.Wait(8.9);
        Assert.Equal(before, Polls(game));
        // Switching to auto starts a full interval: nothing at 8.9 s, one poll by 10.1 s.
        game.Wait(1.2);
        Assert.Equal(before + 1, Polls(game));
    }

    [Fact]
    public void A_large_panel_holds_back_four_polls_in_five()
    {
        using var game = Enter();
        game.Scene<Online_Dungeon_Manager>().ob_upgrade.Upgrade_Panel.Active = true;
        var before = Polls(game);
        game.Wait(20.5);
        // At one poll a second about twenty would fall due; one in five leaves four.
        Assert.Equal(before + 4, Polls(game));
    }

    [Fact]
    public void Five_server_errors_in_a_row_are_borne_and_the_sixth_leaves_the_dungeon()
    {
        using var game = Enter();
        var online = game.Scene<Online_Dungeon_Manager>().ob_online;
        // Faults answers every matching request until it is set to null, whereas Next plans a
        // single reply.
        game.Network.Faults = request =>
            request.Operation == BeadRequests.GetData ? Fault.Answer(BeadRequests.ServerError) : null;

        game.WaitUntil(() => online.error_count == 3, 5);
        game.Network.Faults = null;
        game.Wait(1.2);
        // One good answer clears the count, so the errors must come in a row to end the visit.
        Assert.Equal(0, online.error_count);

        game.Network.Faults = request =>
            request.Operation == BeadRequests.GetData ? Fault.Answer(BeadRequests.ServerError) : null;
        game.WaitUntil(() => online.error_count == 5, 8);
        Assert.True(game.Sees("접속끊김 재접속 시도중 5"));
        Assert.True(game.Run._Dungeon_Enter);
        game.WaitUntil(() => !game.Run._Dungeon_Enter, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void An_invitation_is_shown_only_to_a_player_in_no_party(int party, bool shown)
    {
        using var game = Enter();
        var own = new PresenceEntry
        {
            Nickname = "나",
            UserNumber = 1,
            Party = party,
            Invited = 1,
            Inviter = "초대자",
        };
        // The reply carries just the player's own entry, and the two cases differ only in its
        // party number.
        game.Network.Next(BeadRequests.GetData, Fault.Answer(own.Write(own: true)));
        game.Wait(1.5);
        Assert.Equal(shown, game.Sees("초대자님께서 파티신청을 하였습니다."));
    }

    [Fact]
    public void A_dalgona_change_is_reported_by_one_poll_and_the_next_reports_none()
    {
        using var game = Enter();
        var before = Polls(game);
        game.Scene<Online_Dungeon_Manager>()._useDalgona_Server = 2;
        // Long enough for two polls: the first carries the 2, the second is back at 0.
        game.Wait(2.1);
        Assert.Equal(
            ["2", "0"],
            game.Network.SentFor(BeadRequests.GetData).Skip(before).Take(2).Select(sent => sent["_useDalgona_Server"])
        );
    }

    private static int Polls(TestGame game) => game.Network.SentFor(BeadRequests.GetData).Count;

    private static TestGame Enter()
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid);
        return game.Tap("입장").WaitUntil(() => game.Run._Dungeon_Enter);
    }
}
