/*
 * Plays whole rounds of the nogari scene through a TestGame: one tap drops the fish, a second
 * strikes it, and the checks read the scene's manager and the requests it sent. Drop comes first,
 * then a press, then Landed, because each waits on a state that the step before brings about:
 * m_Game_Type is 1 while the fish falls and 3 once the play is over. LayFish cuts a flight short
 * and puts the fish at a chosen spot, so springs and rearm zones can be tried without flying to
 * them. Each test starts a game of its own.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariFlightTests
{
    /// <summary>The drop's step at which the fish lies in degree 45's band, 0.9 s after it began.</summary>
    private const float Band45 = -2.0f;

    /// <summary>
    /// Looks the manager up on each call. A manager held in a local belongs to the scene it was
    /// taken from, so after a restart or a scene change the tests call this again.
    /// </summary>
    private static NogariManager Nogari(TestGame game) => game.Scene<NogariManager>();

    /// <summary>Starts a play and waits for its drop, once the start's half second of guard is over.</summary>
    private static TestGame Drop(TestGame game)
    {
        var gm = Nogari(game);
        // Both conditions matter: the type turns to 1 when the drop begins, but a press made while
        // m_Click_Blocked is still set would not count as the strike.
        game.Tap("t_Start_Btn", 0).WaitUntil(() => gm.m_Game_Type == 1 && !gm.m_Click_Blocked, 5);
        return game;
    }

    /// <summary>Presses as soon as the dropping fish has fallen below the height.</summary>
    private static TestGame PressBelow(TestGame game, float y) =>
        game.WaitUntil(() => Nogari(game).s_Ball_Start.Y < y, 2).Tap("t_Start_Btn", 0);

    /// <summary>
    /// Waits for the button's text as well as for type 3, so that a caption read or a press made
    /// next meets a button that is ready again.
    /// </summary>
    private static TestGame Landed(TestGame game) =>
        game.WaitUntil(() => Nogari(game).m_Game_Type == 3 && Nogari(game).Board.t_Btn_Text.Active, 30);

    private static string Caption(TestGame game) => Nogari(game).Board.t_Btn_Text.Text;

    [Fact]
    public void A_free_play_from_the_ddakji_world_flies_with_the_camera_and_its_best_stays_after_a_restart()
    {
        using var game = TestGame.StartIn("ddak", Players.Mid);
        game.Wait(2).Tap("nogari_btn");
        game.WaitUntil(() => game.Run.SceneName == NogariManager.SceneName, 30).Wait(1);
        Assert.True(game.Sees("FREE 5회"));
        Assert.Equal(NogariManager.Ready, Caption(game));

        Drop(game);
        Assert.Equal(NogariManager.Hit, Caption(game));
        PressBelow(game, Band45);
        var gm = Nogari(game);
        Assert.Equal(45, gm.m_Dgree);
        var (widest, farthest) = (0f, 0f);
        // The condition also records the extremes of the camera while it is polled. They have to
        // be gathered during the flight, as a single reading after the landing would miss the
        // widest view. The fish flies towards negative x, so the farthest point is a minimum.
        game.WaitUntil(
            () =>
            {
                (widest, farthest) = (Math.Max(widest, gm.OrthographicSize), Math.Min(farthest, gm.tr.X));
                return gm.b_Nogari_Ani;
            },
            20
        );
        Assert.True(widest > 20, $"the view widened only to {widest}");
        Assert.True(farthest < -340, $"the view followed only to {farthest}");
        Assert.Contains("m\n( BEST : ", gm.t_Score.Text);

        Landed(game);
        Assert.Equal(NogariManager.Again, Caption(game));
        var best = gm.m_My_BestScore;
        var sent = int.Parse(game.Network.SentFor(NogariRequests.END_GAME).Single()["Score"]);
        Assert.Equal(NogariShot.SoloScore(gm.s_Ball.X), sent);
        // Without its random part degree 45 comes to rest at x = -346.03125, which is 351.03 m and
        // scores 35104. The random part only lengthens the flight, so 35104 is the least that can
        // be sent.
        Assert.True(sent > 35103, $"degree 45 flew only {sent}");
        game.Wait(1).Tap("t_Start_Btn");
        Assert.True(game.Sees("FREE 4회"));
        // Taken after the next play has been readied, so that it can be compared with what a
        // freshly loaded scene shows after the restart.
        var shown = gm.t_Score.Text;

        game.Restart();
        game.Run.LoadScene(NogariManager.SceneName);
        game.WaitUntil(() => game.Run.SceneName == NogariManager.SceneName, 30).Wait(1);
        // The server keeps the score less its extra hundredth, and so did the screen.
        Assert.Equal((sent - 1, sent - 1), (best, Nogari(game).m_My_BestScore));
        Assert.Equal(shown, Nogari(game).t_Score.Text);
    }

    /// <summary>Stops the flight under way and lays the fish low at x, where the next step finds it.</summary>
    private static void LayFish(TestGame game, float x, float y = -3.2f)
    {
        // Needs a flight to have begun, since Fly_seq is used without a null check. The flight is
        // killed first because it would otherwise go on moving the fish, and the single step lets
        // the manager examine the new place.
        var gm = Nogari(game);
        gm.Fly_seq!.Kill();
        gm.s_Ball.Position = new System.Numerics.Vector2(x, y);
        game.Step();
    }

    [Fact]
    public void A_spring_throws_the_fish_on_from_where_it_lies_and_the_next_acts_only_once_the_fish_has_passed_a_rearm_zone()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        Drop(game);
        PressBelow(game, Band45).Wait(0.2);
        var gm = Nogari(game);

        LayFish(game, -95);
        // m_Jump_Count is the lock that holds off further springs, while m_Jump_Count2 counts the
        // throws so far. add_force_x keeps the x from which the fish was thrown.
        Assert.Equal((1, 1, -95f, true), (gm.m_Jump_Count, gm.m_Jump_Count2, gm.add_force_x, gm.jump_flag));
        Assert.Equal(-3.5f, gm.s_Ball.Y, 1);
        game.Wait(0.3);
        Assert.Equal("nogari/spring", gm.Field.Springs[0].Picture);

        // -195 lies inside the second spring's band, yet the lock from the first throw is still on
        // and the count stays at 1. Only the stop at -165, inside the zone from -180 to -150,
        // clears the lock so that the same spot throws.
        LayFish(game, -195);
        Assert.Equal(1, gm.m_Jump_Count2);
        LayFish(game, -165);
        Assert.Equal(0, gm.m_Jump_Count);
        LayFish(game, -195);
        Assert.Equal((2, -195f), (gm.m_Jump_Count2, gm.add_force_x));

        // The thrown flight ends by itself and sends the one end of the play.
        Landed(game);
        Assert.Single(game.Network.SentFor(NogariRequests.END_GAME));
        // The distance is 5 - x, so the spring at -195 already stands at 200 m. More than 200
        // shows that the fish flew on from there.
        Assert.True(NogariShot.Distance(gm.s_Ball.X) > 200, $"the spring threw the fish only to {gm.s_Ball.X}");
    }

    [Fact]
    public void The_way_back_waits_for_the_flight_and_the_way_home_lands_in_the_main_scene()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        Drop(game);
        PressBelow(game, Band45).Wait(0.5).Tap("go_ddak");
        Assert.Equal(NogariManager.SceneName, game.Run.SceneName);

        Landed(game).Tap("go_ddak");
        game.WaitUntil(() => game.Run.SceneName == "ddak", 30);

        game.Run.LoadScene(NogariManager.SceneName);
        game.WaitUntil(() => game.Run.SceneName == NogariManager.SceneName, 30).Wait(1).Tap("Go_Main");
        game.WaitFor("본국으로 돌아가는중 ");
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void A_press_before_the_bat_misses_and_sends_the_resting_fish_and_no_press_sends_nothing()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        // Pressed as soon as the drop has begun, while the fish is still above the height of 1.0
        // at which the bat first reaches it.
        Drop(game).Tap("t_Start_Btn", 0);
        Landed(game);
        // The solo score is the hundredths flown plus one, so a fish that went nowhere still sends
        // 1.
        Assert.Equal("1", game.Network.SentFor(NogariRequests.END_GAME).Single()["Score"]);
        Assert.False(Nogari(game).s_Ball.Active);

        // The first press only readies the next play. The drop after it gets no press at all, so
        // the fish falls past the bat and the play ends without a request.
        game.Wait(1).Tap("t_Start_Btn").Wait(1.1);
        Drop(game).Wait(1.2);
        Assert.Equal(NogariManager.Again, Caption(game));
        Assert.Single(game.Network.SentFor(NogariRequests.END_GAME));
        // Two of the five free plays are gone although only one end was sent: the start spends the
        // ticket, not the end.
        Assert.Equal(3, Nogari(game).m_Free_Ticket);
    }

    [Fact]
    public void An_end_that_the_server_refuses_ends_the_game()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        // The answer is queued before the play begins and is used up by the next END_GAME.
        game.Network.Next(NogariRequests.END_GAME, Fault.Answer("ERROR"));
        game.Wait(1);
        Drop(game).Tap("t_Start_Btn", 0);

        game.WaitFor("비정상 오류\nERROR");
        game.Wait(8);
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void A_family_member_flies_degree_45_with_his_buff_and_waits_before_the_end()
    {
        using var game = TestGame.StartIn(GuildManager.SceneName, GuildSceneTests.Member());
        game.Wait(1.5).Tap("b_Bottom6");
        game.WaitUntil(() => game.Run.SceneName == NogariManager.FamilySceneName, 30).Wait(1);
        Assert.True(game.Sees("FREE 1회"));
        var gm = Nogari(game);

        Drop(game);
        PressBelow(game, Band45);
        game.WaitUntil(() => gm.b_Nogari_Ani, 20);
        var flown = NogariShot.Distance(gm.s_Ball.X);
        Assert.True(flown >= 351.03f, $"degree 45 flew only {flown}");
        // With a buff of 1 the family flight gains nothing, so the added part reads 0.00m.
        Assert.Contains("m + 0.00m\n( BEST : ", gm.t_Score.Text);

        Landed(game);
        var sent = game.Network.SentFor(NogariGuildRequests.END_GAME).Single();
        Assert.Equal((NogariShot.FamilyScore(gm.s_Ball.X, 1).ToString(), "1"), (sent["Score"], sent["_Nogari_Buff"]));
        Assert.Equal(NogariManager.Again, Caption(game));
        game.Wait(1).Tap("t_Start_Btn");
        Assert.True(game.Sees("노가리 x100"));
    }

    [Fact]
    public void Each_spring_throws_only_a_low_fish_strictly_inside_its_band_and_each_zone_rearms_only_strictly_inside()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        Drop(game);
        PressBelow(game, Band45).Wait(0.2);
        var gm = Nogari(game);
        // Reports whether the fish was thrown from the spot. After a throw it visits -165 to clear
        // the lock, or the next call would find every spring held and report false whatever its x.
        bool Throws(float x, float y = -3.2f)
        {
            var before = gm.m_Jump_Count2;
            LayFish(game, x, y);
            var thrown = gm.m_Jump_Count2 > before;
            if (thrown)
                LayFish(game, -165);
            return thrown;
        }

        // Both edges are outside the band. For the first spring -98 and -92 do nothing, while
        // -97.95 and -92.05 throw.
        foreach (
            var (from, to) in new (float, float)[]
            {
                (-98, -92),
                (-198, -192),
                (-298, -292),
                (-362, -357),
                (-502, -498),
            }
        )
            Assert.Equal(
                (false, true, true, false),
                (Throws(from), Throws(from + 0.05f), Throws(to - 0.05f), Throws(to))
            );
        // The height has a closed lower end and an open upper one: -3.5 throws, -2.7 and -3.51
        // don't.
        Assert.Equal((true, false, false), (Throws(-95, -3.5f), Throws(-95, -2.7f), Throws(-95, -3.51f)));

        // Each round begins with the lock off, sets it at the first spring and lays the fish on
        // both edges of the zone, which must leave it set. Only a point 0.05 inside clears it, and
        // that also readies the next round.
        foreach (var (from, to) in new (float, float)[] { (-180, -150), (-280, -250), (-340, -320), (-480, -450) })
        {
            LayFish(game, -95);
            LayFish(game, from);
            LayFish(game, to);
            Assert.Equal(1, gm.m_Jump_Count);
            LayFish(game, to - 0.05f);
            Assert.Equal(0, gm.m_Jump_Count);
        }
    }

    [Fact]
    public void The_view_grows_with_a_high_fish_shrinks_as_it_falls_and_stays_put_once_it_stops_shrinking()
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        var gm = Nogari(game);
        float SizeWithTheFishAt(float y)
        {
            gm.s_Ball.Position = new System.Numerics.Vector2(3, y);
            game.Step();
            return gm.OrthographicSize;
        }

        // The order of the heights is part of the test, since the view carries over from one to
        // the next. It follows the height plus 1.5 but never below 6, so 4.4 gives 6 and 20 gives
        // 21.5. Falling to 15 shrinks it to 16.5, falling to 4 leaves it there, and after that
        // even 30 doesn't widen it.
        Assert.Equal(
            [6f, 6.5f, 10.5f, 21.5f, 16.5f, 16.5f, 16.5f],
            new[] { 4.4f, 5, 9, 20, 15, 4, 30 }.Select(SizeWithTheFishAt)
        );
    }

    [Theory]
    [InlineData(-1.0f, 75, NogariManager.Half)]
    [InlineData(-1.2f, 60, NogariManager.Rest)]
    public void Only_a_flight_above_60_degrees_lands_in_half_with_the_whistle(float press, int degree, string look)
    {
        using var game = TestGame.StartIn(NogariManager.SceneName, Players.Mid);
        game.Wait(1);
        Drop(game);
        // The height is a threshold, and the fish is judged where its step has taken it. A press
        // below -1.2 therefore gives 60, whose band runs from -1.35 down to -1.5.
        PressBelow(game, press);
        var gm = Nogari(game);
        Assert.Equal(degree, gm.m_Dgree);
        game.WaitUntil(() => gm.b_Nogari_Ani, 20);
        Assert.Equal(look, gm.s_Ball.Picture);
    }

    [Fact]
    public void A_family_play_sends_its_end_half_a_second_after_the_fish_has_come_to_rest()
    {
        using var game = TestGame.StartIn(NogariManager.FamilySceneName, GuildSceneTests.Member());
        game.Wait(1);
        // A press before the bat: the fish rests at once.
        Drop(game).Tap("t_Start_Btn", 0).Step(2);
        // Two steps are enough for the miss to be settled but far less than the half second, so a
        // request sent at once would show here.
        Assert.Empty(game.Network.SentFor(NogariGuildRequests.END_GAME));
        game.Wait(0.6);
        Assert.Single(game.Network.SentFor(NogariGuildRequests.END_GAME));
    }
}
