/*
 * Plays boss fights, their settlements and the slab sweeps from the lobby to the result panel and
 * back. InLobby starts the player, and Fight chooses kind and floor, enters and returns the
 * manager once the timer runs; a Strong player wins at a blow, while others can be left to run out
 * of time. A prepared settlement reply must be queued before the fight, because the request goes
 * out as soon as the boss falls. Closing a fight loads a new scene, so the manager must then be
 * fetched again through Odm, while closing a sweep keeps the same one.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// The kind of dungeon decides which request settles a fight and which panel shows it. Kind 12 is
/// the dragon-bead boss with Drg_boss_result_panel, 13 the slab boss with
/// Pattern_boss_result_panel, and 6 uses boss_result_panel. Kind 14 shows a win on the dragon-bead
/// panel but a loss on boss_result_panel.
/// </summary>
public sealed class BossFightTests
{
    /// <summary>A hero whose every attack fells any boss of the low floors at a blow.</summary>
    private static void Strong(StoredSettings stored) =>
        (SceneHandOver.Read(stored) with { Powers = new ByAttack<BigFloat>(BigFloat.Parse("1e400")) }).Store(stored);

    /// <summary>
    /// The strength is put into the device's stored hand-over and not into the server's record, so
    /// it has to be in place before the scene starts.
    /// </summary>
    private static TestGame InLobby(SamplePlayer player, bool strong = false) =>
        TestGame.StartIn("OnlineDungeon", strong ? player.OnDevice(Strong) : player).Wait(1);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>Enters the kind and floor, and lets the own character hunt the boss.</summary>
    private static Online_Dungeon_Manager Fight(TestGame game, int kind, int floor = 1, bool hunt = true)
    {
        var odm = Odm(game);
        odm.ob_lobby.Btn_Dungeon_Select(kind);
        // The floor is written straight to the run and not chosen in the lobby, so the lobby is
        // refreshed before the entry is tapped.
        game.Run._Floor = floor;
        odm.ob_lobby.Refresh();
        // Without a pause, control comes back as soon as the timer is up, which lets a test look
        // at the fight at its very start.
        game.Tap("입장", pause: 0).WaitUntil(() => odm.ob_boss.boss_timer.Active);
        if (hunt)
            game.Tap("Btn_Auto", pause: 0);
        return odm;
    }

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void The_boss_and_the_own_character_are_in_view_from_the_first_frame(int kind)
    {
        using var game = InLobby(Players.Mid.Edit(r => r._BossTicket = 1));
        // The hunt stays off, so the figures are measured where the fight puts them and not where
        // automatic play has led them.
        var odm = Fight(game, kind, hunt: false);
        var view = odm.Root.Bounds;
        var buttons = odm.Hud.Main_Button_board.Bounds;
        foreach (var figure in new Node[] { odm.s_Mob[0], odm.s_CharBase })
        {
            var seen = figure.Bounds;
            // A mere overlap with the view satisfies this check; the last one below is stricter
            // and wants the middle of the figure inside.
            Assert.True(seen.IntersectsWith(view), $"{figure.Name} lies outside the view.");
            // The middle of the figure is clear of the field's buttons, which lie over the world.
            Assert.False(buttons.Contains(seen.MidX, seen.MidY), $"{figure.Name} stands behind the buttons.");
            Assert.True(view.Contains(seen.MidX, seen.MidY), $"{figure.Name} stands at the edge of the view.");
        }
    }

    [Fact]
    public void A_boss_left_standing_for_thirty_seconds_costs_nothing_and_the_lobby_comes_back()
    {
        using var game = InLobby(Players.Mid.Edit(r => r._BossTicket = 1));
        // The hunt is on, but the middle player is too weak to fell this boss, so the clock
        // decides.
        var odm = Fight(game, 14);
        var boss = odm.ob_boss;
        Assert.True(boss.boss_timer.Active);
        Assert.True(game.Sees("도망가기"));
        Assert.False(game.Sees("인벤토리"));
        Assert.False(game.Sees("파티"));
        Assert.False(game.Sees("성장"));

        game.Wait(15);
        // Fifteen of the thirty seconds are gone, so the gauge stands at one half.
        Assert.Equal(0.5f, boss.timer_hp_gauge.Value, 1);
        // At 30.2 seconds the gauge is empty but the fight is not over yet. The panel opens by
        // 30.5 seconds, which fits 305 ticks of a tenth of a second.
        game.Wait(15.2);
        Assert.False(boss.boss_result_panel.Active);
        Assert.Equal(0, boss.timer_hp_gauge.Value);
        game.Wait(0.3);
        Assert.True(boss.boss_result_panel.Active);
        Assert.True(game.Sees(Online_Dungeon_Boss_Script.RefundFailText));
        Assert.True(boss._BossModeEnd);
        // A lost fight is not reported to the server as a clear.
        Assert.Empty(game.Network.SentFor(BossRequests.BossClear));

        game.Tap("Btn_Close_Boss").Wait(2);
        odm = Odm(game);
        Assert.True(odm.ob_lobby.p_Lobby_Panel.Active);
        // The single ticket is still there after the reload.
        Assert.Equal(1, odm.ob_boss._BossTicket);
        Assert.True(game.Sees("x1"));
    }

    [Fact]
    public void The_fight_is_lost_on_the_305th_tick_of_the_clock()
    {
        using var game = InLobby(Players.Mid);
        var boss = Odm(game).ob_boss;
        // Each call is one tick, made by hand without any game time passing, so the border can be
        // hit exactly.
        for (var tick = 1; tick <= 304; tick++)
            boss.StartTimer();
        Assert.False(boss._BossModeEnd);
        // The gauge is empty before the last tick, so an empty gauge is no sign that the fight has
        // ended; _BossModeEnd is.
        Assert.Equal(0, boss.timer_hp_gauge.Value);
        boss.StartTimer();
        Assert.True(boss._BossModeEnd);
        Assert.True(boss.boss_result_panel.Active);
    }

    [Fact]
    public void A_felled_boss_of_the_first_dungeon_pays_the_dalgona_relics_that_the_closing_reload_brings()
    {
        using var game = InLobby(Players.Mid, strong: true);
        // Read before the fight, because the server adds the pieces to what the player already
        // owns of relic 10.
        var before = game.Stored(call => call.Record._BeadArt_Count[10]);
        var odm = Fight(game, 6);
        game.WaitUntil(() => odm.ob_boss.boss_result_panel.Active, 10);
        var boss = odm.ob_boss;
        // The number of pieces is not fixed by the test, so the panel, the dropped item and the
        // stored record are all measured against this one value.
        var count = boss._result_count;
        Assert.True(count >= 1);
        Assert.Equal($"한나의 달고나 x{count}", boss.boss_result_panel.result_reward.Text);
        Assert.Equal("onlinedungeon/dt10", boss.boss_result_panel.img_result.Picture);
        Assert.Equal($"x{count}", odm.ob_dropitem.s_DropItem[1].s_DropItem_text.Text);
        // The blow is far larger than the boss's life, and the share may fall below zero, so an
        // exact 0 is not asked for.
        Assert.True(boss.BossShare <= 0);

        game.Tap("Btn_Close_Boss").Wait(2);
        Assert.True(Odm(game).ob_lobby.p_Lobby_Panel.Active);
        Assert.Equal(before + count, game.Stored(call => call.Record._BeadArt_Count[10]));
        // The pieces show wherever the player looks next in a dungeon, which loads what the server booked.
        (game.Run._Dungeon, odm) = (1, Odm(game));
        odm.ob_lobby.Refresh();
        // The record is compared only after the dungeon reports itself loaded, since the loading
        // is what brings the booked pieces.
        game.Tap("Btn_Dungeon_Enter").WaitUntil(() => odm.IsLoaded);
        Assert.Equal(before + count, odm.Record._BeadArt_Count[10]);
    }

    [Fact]
    public void A_felled_dragon_bead_boss_hands_out_a_bead_and_opens_its_floor_to_the_sweep()
    {
        using var game = InLobby(Players.Mid, strong: true);
        var odm = Fight(game, 12, 3);
        game.WaitUntil(() => odm.ob_boss.Drg_boss_result_panel.Active, 20);
        // The bead just won is the last one on the server whose sixth code is set; places without
        // it are passed over. Its first six codes give the text that the panel must show.
        var codes = game.Stored(call =>
            call.Record._Drgbead.Last(bead => !bead.jerun[5].IsZero).jerun.Take(6).ToArray()
        );
        Assert.Equal(Online_Dungeon_Manager.SweepLines(codes), odm.ob_boss.Drg_boss_result_panel.result_reward.Text);

        game.Tap("Btn_Close_Boss").Wait(2);
        // A different manager proves that the scene was loaded again, so the highest floor below
        // comes from the reload and not from memory.
        Assert.NotSame(odm, Odm(game));
        Assert.Equal(3, Odm(game).Drg_Dungeon_MAXSTAGE);
    }

    [Fact]
    public void The_slab_boss_left_standing_waits_for_the_next_day()
    {
        using var game = InLobby(Players.Mid);
        var odm = Fight(game, 13, 1, hunt: false);
        // Entering has already taken one try: the won fight further down ends with 3, and this one
        // starts and ends with 2.
        Assert.Equal(2, odm.Pattern_DATA.ToDay_Challenge);
        // Just past the 30.5 seconds at which the clock ends a fight.
        game.Wait(31);
        Assert.True(game.Sees(Online_Dungeon_Boss_Script.SlabFailText));
        game.Tap("Btn_Close_Boss").Wait(2);
        Assert.Equal(2, Odm(game).Pattern_DATA.ToDay_Challenge);
        // The try stays spent although no clear was reported, so it was taken at the entry and not
        // by a settlement.
        Assert.Empty(game.Network.SentFor(PatternDungeonRequests.PatternBossClear));
    }

    [Fact]
    public void The_run_button_leaves_a_fight_without_a_request()
    {
        using var game = InLobby(Players.Mid);
        Fight(game, 8, hunt: false);
        // Five seconds in, the clock is far from its end, so the way back to the lobby is the
        // button's doing.
        game.Wait(5).Tap("도망가기").Wait(2);
        Assert.True(Odm(game).ob_lobby.p_Lobby_Panel.Active);
        Assert.False(Odm(game).ob_boss.boss_timer.Active);
        Assert.Empty(game.Network.SentFor(BossRequests.BossClear));
    }

    [Fact]
    public void A_felled_slab_boss_gives_its_try_back_and_the_next_floor_pays_its_pieces()
    {
        using var game = InLobby(Players.Mid, strong: true);
        var odm = Fight(game, 13, 1);
        game.WaitUntil(() => odm.ob_boss.Pattern_boss_result_panel.Active, 10);
        Assert.Equal("석판 조각 x100", odm.ob_boss.Pattern_boss_result_panel.result_reward.Text);
        // The win returns the try that the entry took, from 2 back to 3.
        Assert.Equal(3, odm.Pattern_DATA.ToDay_Challenge);
        Assert.Equal(2, odm.ob_lobby.Pattern_Bead_Stage);
        // The next floor is also kept in the device's settings, and the lobby still stands on it
        // after the reload.
        Assert.Equal(2, game.Stage.Settings.GetInt("pattern_bead_stage"));

        game.Tap("Btn_Close_Boss").Wait(2);
        odm = Odm(game);
        Assert.Equal(2, odm.ob_lobby.Pattern_Bead_Stage);
        Assert.Equal(3, odm.Pattern_DATA.ToDay_Challenge);
    }

    [Fact]
    public void A_slab_sweep_pays_the_floors_below_and_its_result_closes_back_to_the_lobby()
    {
        // The setting opens the lobby on the slab dungeon, so the sweep buttons are there without
        // choosing it first. Nine tickets are one short of the ten that the larger sweep takes.
        using var game = InLobby(
            Players
                .Mid.Edit(record => record.SweepCount = 9)
                .OnServer(account => account.State<BeadLobby>().SlabFloor = 10)
                .OnDevice(stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.PatternDungeon))
        );
        var odm = Odm(game);
        game.Tap("Btn_Pattern_Dungeon_Sweep2").Wait(3);
        // A long message: still open when a short one would have folded away.
        Assert.Equal(Online_Dungeon_Boss_Script.SweepLack, odm.alarm_parent.Text);
        Assert.True(odm.alarm_parent.Scale.Y > 0);
        // The shortage is found before anything is sent.
        Assert.Empty(game.Network.SentFor(PatternDungeonRequests.PatternBossSweep2));

        var pieces = odm.Pattern_DATA.Pattern_Pcs;
        // The late answer keeps the first sweep open for 0.3 seconds. The second tap comes after
        // 0.1 and must be swallowed, so that one request goes out and one ticket is taken, from 9
        // to 8.
        game.Network.Next(PatternDungeonRequests.PatternBossSweep, Fault.Late(0.3));
        game.Tap("Btn_Pattern_Dungeon_Sweep", pause: 0.1).Tap("Btn_Pattern_Dungeon_Sweep", pause: 0).Wait(0.5);
        Assert.Single(game.Network.SentFor(PatternDungeonRequests.PatternBossSweep));
        Assert.True(game.Sees("석판 조각 x450"));
        Assert.Equal(8, odm.Pattern_DATA.SweepCount);
        Assert.Equal(pieces + 450, odm.Pattern_DATA.Pattern_Pcs);
        // The client added the pieces itself, so its total is checked against the one the server
        // stored.
        Assert.Equal(odm.Pattern_DATA.Pattern_Pcs, game.Stored(call => call.Record.Pattern_Pcs));

        game.Tap("Btn_Close_Boss").Wait(1);
        // Unlike a fight, a sweep closes without loading the scene again.
        Assert.Same(odm, Odm(game));
        Assert.False(odm.ob_boss.Pattern_boss_result_panel.Active);
        // The clear type has to return to Enter when the panel closes, or the lobby would still be
        // in the state of a sweep.
        Assert.Equal(DrgDungeonClearType.Enter, odm.Pattern_ClearType);
        Assert.Equal("8개", odm.ob_lobby.p_Lobby_Panel.Slab.Patt_Sweep_Text.Text);
        Assert.True(game.Sees("10층"));

        // The next sweep's result closes the same way.
        game.Wait(1).Tap("Btn_Pattern_Dungeon_Sweep").Wait(0.5);
        Assert.True(odm.ob_boss.Pattern_boss_result_panel.Active);
        game.Tap("Btn_Close_Boss").Wait(1);
        Assert.False(odm.ob_boss.Pattern_boss_result_panel.Active);
    }

    public static TheoryData<int, int, string, string?, int> Sweeps =>
        new()
        {
            // slab floor, sweep tickets, button, refusal, tickets left
            { 1, 10, "Btn_Pattern_Dungeon_Sweep2", Online_Dungeon_Boss_Script.NotCleared, 10 },
            { 10, 10, "Btn_Pattern_Dungeon_Sweep2", null, 0 },
            { 10, 1, "Btn_Pattern_Dungeon_Sweep", null, 0 },
        };

    /// <summary>
    /// Btn_Pattern_Dungeon_Sweep2 takes ten tickets, from 10 to 0, and Btn_Pattern_Dungeon_Sweep
    /// takes one, from 1 to 0. On slab floor 1 no floor has been cleared yet, so the sweep is
    /// refused and all ten tickets stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_sweep_takes_its_own_count_of_tickets_and_only_on_a_floor_cleared_before(
        int floor,
        int tickets,
        string button,
        string? refusal,
        int left
    )
    {
        using var game = InLobby(
            Players
                .Mid.Edit(record => record.SweepCount = tickets)
                .OnServer(account => account.State<BeadLobby>().SlabFloor = floor)
                .OnDevice(stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.PatternDungeon))
        );
        var odm = Odm(game);
        game.Tap(button).Wait(1);
        Assert.Equal(left, odm.Pattern_DATA.SweepCount);
        Assert.Equal(left, game.Stored(call => call.Record.SweepCount));
        Assert.Equal(refusal is null, odm.ob_boss.Pattern_boss_result_panel.Active);
        // The rows that succeed end here, since they did send a request and the checks below
        // expect none.
        if (refusal is null)
            return;
        Assert.Equal(refusal, odm.alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(PatternDungeonRequests.PatternBossSweep));
        Assert.Empty(game.Network.SentFor(PatternDungeonRequests.PatternBossSweep2));
    }

    /// <summary>
    /// Kind 14 answers with five counts parted by #, and a count of zero gets no line: 3#0#0#1#0
    /// gives two lines, x 3 and x 1. Four counts are not taken as a settlement, and a leading 0
    /// pays nothing for kinds 6 and 11, even with a 5 behind it.
    /// </summary>
    [Theory]
    [InlineData(14, "3#0#0#1#0", "onlinedungeon/dt10121516", "한나의 달고나 x 3\n천하장사의 소시지 x 1\n")]
    [InlineData(14, "1#1#0#0#0", "onlinedungeon/dt1012", "한나의 달고나 x 1\n해리의 봉고 x 1\n")]
    [InlineData(14, "1#1#0#0", null, null)]
    [InlineData(6, "0", null, null)]
    [InlineData(11, "0#5", null, null)]
    public void A_settlement_shows_what_its_reply_names_and_nothing_for_nothing(
        int kind,
        string reply,
        string? picture,
        string? lines
    )
    {
        using var game = InLobby(Players.Mid.Edit(r => r._BossTicket = 1), strong: true);
        game.Network.Next(BossRequests.BossClear, Fault.Answer(reply));
        var odm = Fight(game, kind);
        // A fixed wait, because in three of the five cases no panel opens that could be waited
        // for.
        game.Wait(8);
        var boss = odm.ob_boss;
        // The fight counts as ended even when the reply brings nothing to show.
        Assert.True(boss._BossModeEnd);
        Assert.False(boss.boss_result_panel.Active);
        Assert.Equal(picture is not null, boss.Drg_boss_result_panel.Active);
        if (picture is not null)
        {
            Assert.Equal(picture, boss.Drg_boss_result_panel.img_result.Picture);
            Assert.Equal(lines, boss.Drg_boss_result_panel.result_reward.Text);
            Assert.Equal(picture, odm.ob_dropitem.s_DropItem[1].Picture.Picture);
        }
    }

    public static TheoryData<int, string, string?, bool> Refusals =>
        new()
        {
            // kind, reply, message, whether boss mode closes by itself
            { 6, "ERROR", Online_Dungeon_Boss_Script.Maintenance, true },
            { 12, "LACK", Online_Dungeon_Boss_Script.TicketLack, true },
            { 13, "LACK", Online_Dungeon_Boss_Script.TicketLack, false },
            { 13, "IP_ERROR", Online_Dungeon_Boss_Script.IpLimit, false },
            { 8, "SLEEP", null, false },
        };

    /// <summary>
    /// A refused settlement says why; the boss and dragon-bead ones then close boss mode, the slab one leaves the run
    /// button as the way out, and the backup window ends the game as a login elsewhere does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_settlement_says_why_and_closes_as_its_kind_does(
        int kind,
        string reply,
        string? message,
        bool closes
    )
    {
        using var game = InLobby(Players.Mid, strong: true);
        // The kind decides which of the three settlement requests is sent, so the same refusal is
        // queued for each of them, and the ones not sent stay unused.
        game.Network.Next(BossRequests.BossClear, Fault.Answer(reply));
        game.Network.Next(DragonBeadRequests.DrgBossClear, Fault.Answer(reply));
        game.Network.Next(PatternDungeonRequests.PatternBossClear, Fault.Answer(reply));
        var odm = Fight(game, kind);
        // The fight ends before the answer has been dealt with, so half a second more is given for
        // the message to appear.
        game.WaitUntil(() => odm.ob_boss._BossModeEnd, 10).Wait(0.5);
        if (message is null)
        {
            // The SLEEP reply has no message to compare; the proof is that the game has quit
            // within the next seconds.
            Assert.True(game.Wait(7).HasQuit);
            return;
        }
        Assert.Equal(message, odm.alarm_parent.Text);
        Assert.False(odm.ob_boss.ResultShown);
        game.Wait(2.5);
        // Boss mode that closes by itself loads a new scene, so a changed manager means closed and
        // the same manager means still in the fight.
        Assert.Equal(closes, !ReferenceEquals(odm, Odm(game)));
        if (!closes)
            Assert.True(game.Sees("도망가기"));
    }

    public static TheoryData<string, int, float> Bars =>
        new()
        {
            { "300", 300, 1 },
            { "100", 300, 0.33f },
            { "-1", 300, -0.0033f },
        };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_boss_bar_reads_the_whole_percent_left(string now, int full, float share)
    {
        using var game = InLobby(Players.Mid);
        var boss = Odm(game).ob_boss;
        // The bar is set directly, without a fight. For 100 of 300 the share is 33 whole percent,
        // so 0.33.
        boss.Boss_HP_Graph(BigFloat.Parse(now), full);
        // Both values are rounded to two decimals, so the share of -1 out of 300, about -0.0033,
        // compares as zero.
        Assert.Equal(share, boss.BossShare, 2);
        // The gauge is expected to stop at zero, while the share behind it may be negative.
        Assert.Equal(Math.Max(0, share), boss.bossmon_hp_gauge.Value, 2);
    }
}
