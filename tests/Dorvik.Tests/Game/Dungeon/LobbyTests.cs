/*
 * Checks the dungeon lobby, where the player picks a kind of dungeon and a floor, sees what that
 * choice offers, and is let in or refused. InLobby writes device settings and player data before
 * the game starts, so the lobby loads them as it would after an earlier visit. The tests then tap
 * or hold buttons, or call the lobby script directly, and compare the panel's texts and paints
 * with the run's floor and the stored settings. Where a test changes ticket counts or floors on
 * the live manager, it must call the matching Show method before reading the panel, because the
 * buttons are painted there.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class LobbyTests
{
    /// <summary>
    /// The settings go onto the player's device before the start; without any, the lobby opens as
    /// on a first visit.
    /// </summary>
    private static TestGame InLobby(Action<StoredSettings>? device = null, SamplePlayer? player = null) =>
        TestGame.StartIn("OnlineDungeon", (player ?? Players.Mid).OnDevice(device ?? (_ => { }))).Wait(1);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>
    /// This is the text as shown, so the boss kinds return it wrapped in their colour tag.
    /// </summary>
    private static string Floor(TestGame game) => Odm(game).ob_lobby.p_Lobby_Panel.txt_Floor.Text;

    [Fact]
    public void A_first_visit_opens_on_floor_one_and_the_hundred_buttons_stop_at_the_first_floor_and_are_kept()
    {
        using var game = InLobby();
        Assert.True(game.Sees("1채널 코인던전"));
        Assert.Equal("1층", Floor(game));
        Assert.StartsWith("1층 일반몹 체력 : ", Odm(game).ob_lobby.p_Lobby_Panel.test_damage.Text);
        // The first visit itself writes these floors, so later visits find a 1 and not a missing
        // key.
        foreach (var key in new[] { "boss_stage", "boss_stage6", "dra_bead_stage", "pattern_bead_stage" })
            Assert.Equal(1, game.Stage.Settings.GetInt(key));

        game.Tap("right_btn2");
        Assert.Equal("101층", Floor(game));
        game.Tap("right_btn2");
        Assert.Equal("201층", Floor(game));
        game.Tap("left_btn2");
        Assert.Equal("101층", Floor(game));
        game.Tap("left_btn2");
        Assert.Equal("1층", Floor(game));
        // From floor 1 a further step down is refused with a message and leaves the floor alone.
        game.Tap("left_btn2");
        Assert.Equal(Online_Dungeon_Lobby_Script.NoFurtherDown, Odm(game).alarm_parent.Text);
        Assert.Equal("1층", Floor(game));

        // The step up to 101 comes just before the restart, so the floor shown afterwards can come
        // only from what the button stored.
        game.Tap("right_btn2").Restart();
        game.WaitUntil(() => Odm(game).ob_lobby.p_Lobby_Panel.Active, 5);
        Assert.Equal("101층", Floor(game));
        Assert.Equal(101, game.Run._Floor);
    }

    /// <summary>
    /// Kind 6 already lies in view and has to fit its larger size without the strip moving, while
    /// kind 7 is the first that needs a scroll.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(6, false)] // the last column of the first view
    [InlineData(7, true)] // beyond the first view
    [InlineData(14, true)]
    public void A_chosen_kind_at_the_views_edge_grows_wholly_inside_the_view(int kind, bool stripMoves)
    {
        using var game = InLobby();
        game.Tap($"btn_Dungeon_{kind}");
        var panel = Odm(game).ob_lobby.p_Lobby_Panel;
        var chosen = panel._btn_Dungeon_Select[kind - 1];

        Assert.True(chosen.Scale.X > 1);
        // The bounds are compared after the growth, so a button that was merely scrolled to the
        // edge at its normal size would stick out and fail.
        Assert.True(panel.inven_scroll_panel.Bounds.Contains(chosen.Bounds));
        Assert.Equal(stripMoves, panel.inven_scroll_panel.Offset > 0);
    }

    [Fact]
    public void A_held_floor_button_steps_a_floor_a_frame_after_half_a_second_and_a_short_press_only_once()
    {
        using var game = InLobby();
        game.Hold("right_btn", 0.4);
        Assert.Equal("2층", Floor(game)); // the tap's own step, and no repeat before half a second

        // The hold starts on floor 2, so the tap's own step makes 3; the remaining half second
        // adds about 30 frames, with five either way for timing.
        game.Hold("right_btn", 1);
        var floor = game.Run._Floor;
        // The tap's step, and one a frame for the half second after the first.
        Assert.InRange(floor, 3 + 25, 3 + 35);
        game.Wait(0.5);
        // Nothing may step after the release: the floor stands still through another half second,
        // and the flag of the running repeat is down.
        Assert.Equal(floor, game.Run._Floor);
        Assert.False(Odm(game).ob_lobby.merging_jar);
    }

    [Fact]
    public void A_second_press_starts_the_half_second_afresh()
    {
        // The second press begins at 0.3 seconds, so a timer left from the first would fire 0.2
        // seconds into it.
        using var game = InLobby();
        // Half a second after the first press the second is held: a repeat left from the first would step there.
        game.Hold("right_btn", 0.3, pause: 0).Hold("right_btn", 0.4, pause: 0);
        Assert.Equal(3, game.Run._Floor); // the two taps' own steps
        game.Hold("right_btn", 0.7);
        // The tap leads from 3 to 4, and only the last 0.2 seconds repeat, about 12 frames. A
        // timer left from the second press would start 0.1 seconds in and run well past 15 steps.
        Assert.InRange(game.Run._Floor, 4 + 5, 4 + 15);
    }

    [Fact]
    public void Holding_up_at_the_top_floor_keeps_the_floor_and_the_refusal_and_enter_does_nothing_while_held()
    {
        // Kind 10 ends at floor 69. Starting on 68, the tap's own step reaches the top, and each
        // repeat after it meets the limit.
        using var game = InLobby(stored =>
        {
            stored.Set("bead_dungeon", 10);
            stored.Set("boss_stage4", 68);
        });
        game.Hold(
            "right_btn",
            1,
            game =>
            {
                Assert.Equal("추가 층수는 업데이트 예정입니다.", Odm(game).alarm_parent.Text);
                // Entering is tried from inside the hold, where the floor is still being changed;
                // the lobby must stay open.
                Odm(game).ob_lobby.Btn_Dungeon_Enter();
                Assert.True(Odm(game).ob_lobby.p_Lobby_Panel.Active);
            }
        );
        Assert.Equal(69, game.Run._Floor);
        Assert.Equal(69, game.Stage.Settings.GetInt("boss_stage4"));
    }

    /// <summary>
    /// Code 1 goes down and 2 goes up. A move past the end stops at the end: 1,450 + 100 gives
    /// 1,500 for kind 1, 400 + 100 gives 467 for kind 8, and 60 - 100 gives 1.
    /// </summary>
    public static TheoryData<int, int, int, int> HundredMoves =>
        new()
        {
            // kind, floor, button code, floor after
            { 1, 1450, 2, 1500 },
            { 6, 60, 1, 1 },
            { 8, 400, 2, 467 },
            { 12, 1150, 2, 1200 },
        };

    [Theory]
    [MemberData(nameof(HundredMoves))]
    public void A_hundred_floors_go_no_further_than_the_kinds_first_and_top_floor(int kind, int from, int code, int to)
    {
        using var game = InLobby();
        var lobby = Odm(game).ob_lobby;
        lobby.Btn_Dungeon_Select(kind);
        game.Run._Floor = from;
        // Single steps carry the kind from floor 1 to the wanted one: 59 of them for floor 60.
        for (var i = 0; i < from - 1; i++) // the kind's own floor follows
            lobby.Floor_Move(2);
        lobby.Floor_Move_100(code);
        Assert.Equal(to, game.Run._Floor);
    }

    [Fact]
    public void The_two_first_boss_dungeons_share_a_floor_and_the_field_kinds_share_theirs()
    {
        using var game = InLobby();
        var lobby = Odm(game).ob_lobby;
        lobby.Btn_Dungeon_Select(6);
        lobby.Floor_Move(2);
        lobby.Btn_Dungeon_Select(7);
        // Kind 7 shows the step made under kind 6, so the two read one floor.
        Assert.Equal(2, game.Run._Floor);
        Assert.Equal("<color=#FF553E>2층</color>", Floor(game));
        lobby.Btn_Dungeon_Select(3);
        // Kind 3 is still on floor 1, untouched by the bosses' step, and its own move to 101 is
        // then seen under kind 5. The kind chosen last is stored as well.
        Assert.Equal(1, game.Run._Floor);
        lobby.Floor_Move_100(2);
        lobby.Btn_Dungeon_Select(5);
        Assert.Equal("101층", Floor(game));
        Assert.Equal(5, game.Stage.Settings.GetInt("bead_dungeon"));
    }

    [Fact]
    public void Both_stored_boss_modes_leave_only_the_x500_mode_on()
    {
        using var game = InLobby(stored =>
        {
            stored.Set("Boss50", 1);
            stored.Set("Boss500", 1);
        });
        var odm = Odm(game);
        Assert.True(odm._Boss_Flex500);
        Assert.False(odm._Boss_Flex);
        Assert.Equal("x500", odm.ob_lobby.txt_Boss_Ticket.Text);
        // The losing mode is also cleared in the settings, so the two cannot both come back on the
        // next start.
        Assert.Equal(0, game.Stage.Settings.GetInt("Boss50"));
    }

    [Fact]
    public void The_x50_mode_is_asked_for_and_then_refuses_a_boss_kind_with_too_few_tickets()
    {
        // Ten tickets are enough for plain entries but not for the 50 that one x50 entry takes.
        using var game = InLobby(player: Players.Mid.Edit(record => record._BossTicket = 10));
        var odm = Odm(game);
        odm.ob_lobby.Btn_Dungeon_Select(7);
        game.Tap("Btn_Boss_Flex");
        Assert.True(
            game.Sees(
                "보스던전 x50 모드를 사용하시겠습니까?\n※ 주의 : 보스던전 티켓이 50장 소비되며\n획득된 아이템도 50배 지급됩니다.(보스던전만 해당)"
            )
        );
        game.Tap("사용");
        Assert.Equal("x50", odm.ob_lobby.txt_Boss_Ticket.Text);
        Assert.True(odm._Boss_Flex_Img.Active);
        Assert.Equal(1, game.Stage.Settings.GetInt("Boss50"));

        game.Tap("Btn_Dungeon_Boss_Enter");
        // The mode can be switched on without the tickets; they are checked only on entering, and
        // a refusal leaves the lobby open.
        Assert.Equal(Online_Dungeon_Manager.TooFewBossTickets, odm.alarm_parent.Text);
        Assert.True(odm.ob_lobby.p_Lobby_Panel.Active);

        // Switching off needs no confirmation: one tap brings back x1 and clears the stored mode.
        game.Wait(1).Tap("Btn_Boss_Flex");
        Assert.Equal("x1", odm.ob_lobby.txt_Boss_Ticket.Text);
        Assert.Equal(0, game.Stage.Settings.GetInt("Boss50"));
    }

    /// <summary>
    /// A chance of 1000 stands for 100%, so 999 is just short of sure. The rule turns round at
    /// floor 500: below it a sure chance is refused, from it on anything less is refused.
    /// </summary>
    [Theory]
    [InlineData(499, 1000, "500층 미만은 쿵쿵타 확률 100%시 입장 불가능합니다.")]
    [InlineData(500, 999, "500층 이상은 쿵쿵타 확률 100%시 입장 가능합니다.")]
    [InlineData(500, 1000, null)]
    public void The_field_kinds_below_floor_500_are_for_heroes_whose_kungkungta_is_not_sure(
        int floor,
        int chance,
        string? refusal
    )
    {
        using var game = InLobby(stored =>
        {
            stored.Set("bead_stage", floor);
            stored.Set("hun_qqt_start_per", chance);
        });
        var odm = Odm(game);
        // The stored chance must have reached the power script first, or a refusal below would
        // prove nothing about the rule.
        Assert.Equal(chance, odm.ob_power.ChanceOf(AttackType.QQT));
        game.Tap("Btn_Dungeon_Enter").Wait(0.3);
        Assert.Equal(refusal is not null, odm.ob_lobby.p_Lobby_Panel.Active);
        if (refusal is not null)
            Assert.Equal(refusal, odm.alarm_parent.Text);
    }

    [Fact]
    public void The_slab_dungeon_refuses_a_floor_beyond_the_top_even_with_tries_left()
    {
        using var game = InLobby(stored => stored.Set("bead_dungeon", 13));
        var odm = Odm(game);
        // The top floor is 1400, so 1401 means that the last one has been cleared.
        odm.ob_lobby.Pattern_Bead_Stage = 1401;
        game.Tap("Btn_Pattern_Dungeon_Boss_Enter");
        Assert.Equal("MAX 스테이지를 클리어 했습니다. 다음 층 확장은 업데이트 예정입니다.", odm.alarm_parent.Text);
        // The refusal is decided in the lobby, before the server is asked about the floor.
        Assert.Empty(game.Network.SentFor(PatternDungeonRequests.Floor_Check));
    }

    /// <summary>
    /// The lower ends stay the same while the tops grow with the floor: the boss attack starts at
    /// 1.15 in each row. Large tops are written in units of 만, or 10,000, so 172만 5242 is
    /// 1,725,242.
    /// </summary>
    [Theory]
    [InlineData(1, "도르빅 공격력 : 1.05 ~ 1.5", "보스던전 공격력 : 1.15 ~ 2.5")]
    [InlineData(11, "여친 공격력 : 1.10 ~ 5", "보스던전 공격력 : 1.15 ~ 10")]
    [InlineData(100, "구슬던전 공격력 : 1.05 ~ 550.5", "보스던전 공격력 : 1.15 ~ 2956.3")]
    [InlineData(1200, "골드 추가획득 : 1.10 ~ 172만 5242", "보스던전 공격력 : 1.15 ~ 517만 5544")]
    public void The_dragon_bead_panel_shows_each_options_range_on_the_chosen_floor(int floor, string line, string last)
    {
        using var game = InLobby(stored => stored.Set("dra_bead_stage", floor));
        var lobby = Odm(game).ob_lobby;
        lobby.Btn_Dungeon_Select(Online_Dungeon_Lobby_Script.DragonDungeon);
        var lines = lobby.Option_InfoText.Split('\n');
        Assert.Equal($"\t\t\t{floor}층 옵션 적용 수치", lines[0]);
        Assert.Contains(line, lines);
        Assert.Equal(last, lines[^1]);
    }

    [Fact]
    public void The_dragon_bead_buttons_light_by_the_tickets_held_and_the_floor_cleared()
    {
        using var game = InLobby(stored => stored.Set("bead_dungeon", 12));
        var (odm, panel) = (Odm(game), Odm(game).ob_lobby.p_Lobby_Panel);
        (odm.DrgDungeonTicket, odm.DrgFreeTicket, odm.DrgDungeonTicket_Pro, odm.Drg_Dungeon_MAXSTAGE) = (0, 0, 0, 5);
        // With no ticket of the three sorts the way in is dark, yet the sweep is lit: it depends
        // on the cleared floor, here 5, and not on these tickets.
        odm.ob_lobby.ShowDrgLobby();
        Assert.Equal(Online_Dungeon_Lobby_Script.Unavailable, panel.Btn_Drg_Dungeon_Boss_Enter.Paint);
        Assert.Equal(Online_Dungeon_Lobby_Script.Available, panel.Btn_Drg_Dungeon_Sweep.Paint);
        // Five steps lead from floor 1 to 6, one above the highest cleared.
        for (var floor = 1; floor <= 5; floor++)
            odm.ob_lobby.Floor_Move(2);
        Assert.Equal(Online_Dungeon_Lobby_Script.Unavailable, panel.Btn_Drg_Dungeon_Sweep.Paint);
        Assert.True(odm.Intro_PropertyText_Img.Active);
        odm.GET_BOSS_TICKET_PLAY(); // which refills the slab panel too
        game.Wait(0.5);
        // The text box is shared with the slab panel, so the refill must leave the dragon bead
        // text standing.
        Assert.StartsWith("보유 개꿀 : ", odm.Intro_PropertyText.Text);
    }

    [Fact]
    public void The_dragon_bead_panel_lights_each_offer_until_its_one_buy_and_any_ticket_opens_the_way_in()
    {
        // Each offer can be bought once, so a count of 1 shows it as used. Of the three tickets
        // only the free one is held, and that alone must light the way in.
        using var game = InLobby(stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.DragonDungeon));
        var (odm, panel) = (Odm(game), Odm(game).ob_lobby.p_Lobby_Panel);
        (odm.Drg_Ticket_BuyCount_DogHoney, odm.Drg_Ticket_BuyCount_MONEY, odm.Drg_Ticket_BuyCount_DDak19) = (1, 0, 1);
        (odm.DrgDungeonTicket, odm.DrgFreeTicket, odm.DrgDungeonTicket_Pro) = (0, 1, 0);
        odm.Drg_Dungeon_MAXSTAGE = 1; // the floor in play
        odm.ob_lobby.ShowDrgLobby();

        var (open, used) = (Online_Dungeon_Lobby_Script.OpenOffer, Online_Dungeon_Lobby_Script.UsedOffer);
        Assert.Equal(
            (used, open, used),
            (
                panel.Dragon.Dog_TicketBuyBtn.Paint,
                panel.Dragon.Money_TicketBuyBtn.Paint,
                panel.Dragon.Doll_TicketBuyBtn.Paint
            )
        );
        Assert.Equal(Online_Dungeon_Lobby_Script.Available, panel.Btn_Drg_Dungeon_Boss_Enter.Paint);
        // Floor 1 equals the highest cleared floor, which still counts as cleared for the sweep.
        Assert.Equal(Online_Dungeon_Lobby_Script.Available, panel.Btn_Drg_Dungeon_Sweep.Paint);
        // A top factor of exactly 10,000 is still written plainly.
        Assert.Equal("10000", Online_Dungeon_Lobby_Script.TopFactorText(10_000));
        // The short form begins above 10,000 and drops the remaining half.
        Assert.Equal("1만", Online_Dungeon_Lobby_Script.TopFactorText(10_000.5));
    }

    /// <summary>
    /// The rows stand on both sides of each limit: floor 1400 can still be entered and 1401 cannot,
    /// the weekly offer is used up at the third buy, and the sweeps need 1 and 10 tickets.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, bool, bool> SlabEdges =>
        new()
        {
            // floor, weekly buys, sweep tickets: weekly offer used, way in, one sweep, ten sweeps
            { 1400, 2, 1, false, true, true, false },
            { 1401, 3, 10, true, false, true, true },
            { 1, 0, 0, false, true, false, false },
        };

    [Theory]
    [MemberData(nameof(SlabEdges))]
    public void The_slab_panel_lights_its_buttons_up_to_their_limits(
        int floor,
        int weekly,
        int tickets,
        bool weeklyUsed,
        bool enter,
        bool sweep,
        bool sweepTen
    )
    {
        using var game = InLobby(stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.PatternDungeon));
        var odm = Odm(game);
        var (lobby, panel) = (odm.ob_lobby, odm.ob_lobby.p_Lobby_Panel);
        (lobby.Pattern_Bead_Stage, odm.Pattern_DATA.TicketBuy_2, odm.Pattern_DATA.SweepCount) = (
            floor,
            weekly,
            tickets
        );
        // The live values were changed after the lobby had loaded, so the panel has to be filled
        // again before its paints mean anything.
        lobby.ShowPatternLobby();

        Color Lit(bool on) => on ? Online_Dungeon_Lobby_Script.Available : Online_Dungeon_Lobby_Script.Unavailable;
        Assert.Equal(
            weeklyUsed ? Online_Dungeon_Lobby_Script.UsedOffer : Online_Dungeon_Lobby_Script.OpenOffer,
            panel.Slab.Patt_Sweep_TicketBuyBtn2.Paint
        );
        Assert.Equal(
            (Lit(enter), Lit(sweep), Lit(sweepTen)),
            (
                panel.Btn_Pattern_Dungeon_Boss_Enter.Paint,
                panel.Btn_Pattern_Dungeon_Sweep.Paint,
                panel.Btn_Pattern_Dungeon_Sweep2.Paint
            )
        );
    }

    [Fact]
    public void The_slab_panel_shows_the_floors_rewards_the_offers_used_and_which_sweeps_the_tickets_allow()
    {
        using var game = InLobby(stored => stored.Set("bead_dungeon", 13));
        var odm = Odm(game);
        var (lobby, panel) = (odm.ob_lobby, odm.ob_lobby.p_Lobby_Panel);
        // The slab dungeon hides the floor buttons, and choosing another kind at the end must
        // bring them back.
        Assert.All(panel.Stage_Btn, button => Assert.False(button.Active));
        (lobby.Pattern_Bead_Stage, odm.Pattern_DATA.TicketBuy_1, odm.Pattern_DATA.SweepCount) = (10, 3, 9);
        lobby.ShowPatternLobby();

        Assert.Contains("클리어 보상 : 석판 조각 1000개\n소탕 보상 : 석판 조각 450개", lobby.Patt_Option_InfoText);
        Assert.Equal("<color=#FF553E>10층</color>", panel.txt_Floor.Text);
        Assert.True(game.Sees("일일 한정구매(3/3)"));
        Assert.True(game.Sees("300장"));
        Assert.Equal(Online_Dungeon_Lobby_Script.UsedOffer, panel.Slab.Patt_Sweep_TicketBuyBtn1.Paint);
        // Nine sweep tickets are enough for a single sweep and one short of ten.
        Assert.Equal(Online_Dungeon_Lobby_Script.Available, panel.Btn_Pattern_Dungeon_Sweep.Paint);
        Assert.Equal(Online_Dungeon_Lobby_Script.Unavailable, panel.Btn_Pattern_Dungeon_Sweep2.Paint);

        lobby.Btn_Dungeon_Select(1);
        Assert.False(odm.Intro_PropertyText_Img.Active);
        Assert.All(panel.Stage_Btn, button => Assert.True(button.Active));
    }

    [Fact]
    public void The_slab_floor_that_the_server_keeps_is_the_one_whose_boss_the_lobby_shows()
    {
        // The device stores only the chosen kind; floor 10 is set on the server's account, so both
        // the floor and the boss line must come from there.
        using var game = InLobby(
            stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.PatternDungeon),
            Players.Mid.OnServer(account => account.State<BeadLobby>().SlabFloor = 10)
        );
        var panel = Odm(game).ob_lobby.p_Lobby_Panel;
        Assert.Equal("<color=#FF553E>10층</color>", panel.txt_Floor.Text);
        Assert.StartsWith("10층 보스몹 체력 : ", panel.test_damage.Text);
    }
}
