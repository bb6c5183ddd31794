/*
 * Plays the real client through its buttons and checks three sides: what the player sees, which
 * requests go out, and what the server has stored. With builds the player's record; OnBoard and
 * OnOptions start a game on it and walk to the tablet board or the option window, from where a
 * test taps on. The server is steered in two ways: a Chance pins the random numbers while the real
 * request code runs, and Network.Next arms a delay or a canned answer for the next request of one
 * operation. Either must be set before the tap that sends the request. A test that starts a game
 * disposes it, and Reenter restarts one to read back what was kept.
 */
using System.Globalization;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The tablet board, its level-ups and awakening, and the option window with its draws, against the real server.</summary>
public sealed class TabletTests
{
    /// <summary>
    /// Starts from the Mid sample with tablet levels at 1, no awakening, and just the goods the
    /// test names, so that costs and remainders can be checked to the unit. Tablet 2's level is a
    /// parameter for the awakening, which is tried at level 100; other changes are chained on with
    /// a further Edit.
    /// </summary>
    private static SamplePlayer With(BigInt pieces, long cubes = 0, long bits = 0, long level2 = 1) =>
        Players.Mid.Edit(r =>
        {
            // These arrays are indexed by tablet number, so Pattern_1 on the screen is entry 1;
            // the fill covers entry 0 as well.
            Array.Fill(r.Pattern_Level, 1);
            Array.Clear(r.Pattern_Awake_Level);
            // Has to follow the fill, which would put tablet 2 back to level 1.
            r.Pattern_Level[2] = level2;
            (r.Pattern_Pcs, r._Cube, r._My_Bitcoin) = (pieces, cubes, bits);
        });

    /// <summary>The server's chance, which a test fixes for a while: the awakening's roll, and each row's band and kind.</summary>
    private sealed class Chance() : Random(1)
    {
        /// <summary>
        /// Null leaves the draw to the seeded generator, as it does for Band and Kind.
        /// </summary>
        public int? Roll { get; set; }

        /// <summary>Where in the bands a row falls, from 0 to 1; its factor is then the band's highest.</summary>
        public double? Band { get; set; }

        /// <summary>
        /// Counted from 1 as in a stored row, while the quick window's buttons count from 0: the
        /// button Kind2 wants rows of kind 3.
        /// </summary>
        public int? Kind { get; set; }

        /// <summary>
        /// A pinned value answers each matching draw the server makes, not just the one a test has
        /// in mind, so the tests call this as soon as the request they steer is answered.
        /// </summary>
        public void Free() => (Roll, Band, Kind) = (null, null, null);

        /// <summary>
        /// Roll is returned without a look at maxValue, so a test has to choose one within the
        /// range itself.
        /// </summary>
        public override int Next(int maxValue) => Roll ?? base.Next(maxValue);

        /// <summary>
        /// Kind, not Band, decides whether this overload is pinned. The range from 1 to Kinds + 1,
        /// its end excluded, is taken for the choice of a kind; another range is taken for a factor
        /// within a band and gets its last value, so that (2, 7) would give 6. A band with exactly
        /// the range of the kinds would be mistaken for a kind.
        /// </summary>
        public override int Next(int minValue, int maxValue) =>
            Kind is not { } kind ? base.Next(minValue, maxValue)
            : (minValue, maxValue) == (1, TabletRequests.Kinds + 1) ? kind
            : maxValue - 1;

        /// <summary>
        /// The tests use 0.998, which falls in a band whose highest factor is 6; together with a
        /// pinned Kind that makes each drawn row an x6.
        /// </summary>
        public override double NextDouble() => Band ?? base.NextDouble();
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. The second's wait after entering comes
    /// before Btn_Pattern is tapped.
    /// </summary>
    private static TestGame OnBoard(SamplePlayer player, Chance? chance = null)
    {
        // Without a Chance no server is handed over and StartIn is left to its default. With one,
        // the options are copied by the with expression, so the random source is the one thing
        // that differs.
        var server = chance is null ? null : new TestServer(configure: options => options with { Random = chance });
        var game = TestGame.StartIn("OnlineDungeon", player, server: server);
        return game.Tap("입장").Wait(1).Tap("Btn_Pattern");
    }

    /// <summary>
    /// After the restart the board shows what was loaded again and not what the earlier run held in
    /// memory, which is how a test proves that a save arrived.
    /// </summary>
    private static TestGame Reenter(TestGame game) => game.Restart().Tap("입장").Wait(1).Tap("Btn_Pattern");

    /// <summary>
    /// Looks the manager up at each call, because a restart may bring another one: a test asks
    /// again after Reenter instead of using a reference from before.
    /// </summary>
    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>
    /// The strip is checked before the board opens too, so the rule is that closing restores the
    /// field as it was: strip hidden, stage panel shown.
    /// </summary>
    [Fact]
    public void Leaving_the_tablets_with_the_back_key_gives_the_field_back_without_a_currency_strip()
    {
        using var game = TestGame.StartIn("OnlineDungeon", With(pieces: 0)).Tap("입장").Wait(1);
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.False(odm.Common_goods_board.IsShown);
        game.Tap("Btn_Pattern");
        Assert.True(odm.ob_pattern.Pattern_Board.IsShown);

        game.Back().Wait(0.5);
        Assert.False(odm.ob_pattern.Pattern_Board.IsShown);
        Assert.False(odm.Common_goods_board.IsShown);
        Assert.True(odm.Hud.panel_Stage_Info.IsShown);
    }

    /// <summary>
    /// The next level costs ten pieces for each level already held, so 100 pieces pay 10 + 20 + 30
    /// + 40 and take tablet 1 from level 1 to 5. The batch then stops with the too-few message
    /// instead of being refused as a whole.
    /// </summary>
    [Fact]
    public void A_hundred_level_batch_raises_as_far_as_the_pieces_pay_and_the_server_keeps_it()
    {
        using var game = OnBoard(With(pieces: 100));
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("Up_3");
        // The question counts the levels up to the cap, 100 - 1 = 99, and not the four that the
        // pieces can pay.
        Assert.True(game.Sees("석판을 99회 강화 하시겠습니까?"));
        game.Tap("ok_btn");

        Assert.True(game.Sees("Lv.5"));
        Assert.Equal(Online_Dungeon_Pattern_Script.TooFewPieces, Odm(game).alarm_parent.Text);
        Assert.Equal(0, Odm(game).Pattern_DATA.Pattern_Pcs);
        Assert.Equal("도르빅 추가 공격력 x500", Odm(game).ob_pattern.Pattern_Board.Cur_Stat.Text);

        // Back closes the popup, which sends the save, and the wait lets the server answer before
        // the restart throws away the client's own numbers.
        game.Back().Wait(1);
        Reenter(game);
        var tablets = Odm(game).Pattern_DATA;
        Assert.Equal((5L, (BigInt)0), (tablets.Pattern_Level[1], tablets.Pattern_Pcs));
    }

    /// <summary>
    /// With five levels left, the +50 and +100 batches both come to 950 + 960 + 970 + 980 + 990 =
    /// 4850, and the question for Up_2 says 5 and not 50. Holding exactly 950 is the edge of being
    /// able to pay, so the price must stand as plain text with no colour tag around it.
    /// </summary>
    [Fact]
    public void Near_the_cap_the_batches_count_and_cost_only_the_levels_left_and_a_paid_cost_is_not_red()
    {
        // Levels 95 to 99 cost 950 to 990 pieces; 950 pays the next one exactly.
        using var game = OnBoard(With(pieces: 950).Edit(r => r.Pattern_Level[1] = 95));
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup");
        var popup = Odm(game).ob_pattern.UpgradePopup;
        Assert.Equal("950 / 950", popup.Up_Pop_Material.Text);
        Assert.Equal($"+50\n{GameUtil.num_show(4850)}개", popup.Up_Pop_Need_Materials[1].Text);
        Assert.Equal($"+100\n{GameUtil.num_show(4850)}개", popup.Up_Pop_Need_Materials[2].Text);
        game.Tap("Up_2");
        Assert.True(game.Sees("석판을 5회 강화 하시겠습니까?"));
    }

    /// <summary>
    /// A million pieces rule out a lack of goods as the reason for the refusal. Both refusals are
    /// written to the same alarm text, so the first is read before the awakening is tried.
    /// </summary>
    [Fact]
    public void At_the_highest_level_and_awakening_neither_a_level_nor_an_awakening_is_taken()
    {
        using var game = OnBoard(
            With(pieces: 1_000_000).Edit(r => (r.Pattern_Level[1], r.Pattern_Awake_Level[1]) = (1500, 15))
        );
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn");
        Assert.Equal("최대 레벨 입니다.\n 다음 레벨 확장은 업데이트 예정입니다.", Odm(game).alarm_parent.Text);
        Assert.Equal(1500, Odm(game).Pattern_DATA.Pattern_Level[1]);
        game.Tap("close_btn").Tap("Btn_Awake_Popup");
        Assert.Equal("최대 각성 입니다. MAX 확장은 업데이트 예정입니다.", Odm(game).alarm_parent.Text);
    }

    /// <summary>
    /// Stars count from 1 to 5 within each five awakenings, and the colour moves on after the
    /// fifth: 5 gives five stars of colour 0, 6 gives one star of colour 1, 15 gives five of colour
    /// 2. Zero is a case of its own, with no star and the first colour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 1, 1)]
    [InlineData(10, 5, 1)]
    [InlineData(11, 1, 2)]
    [InlineData(15, 5, 2)]
    public void An_awakening_shows_up_to_five_stars_in_the_colour_of_its_five(long awake, int stars, int colour) =>
        Assert.Equal(
            (stars, Online_Dungeon_Pattern_Script.Star_Spr[colour]),
            Online_Dungeon_Pattern_Script.StarsOf(awake)
        );

    /// <summary>
    /// Levels 5 to 7 cost 50 + 60 = 110, all the pieces there are. The first save is answered late,
    /// so the second close sends another while the first is still under way. Both must go out, the
    /// change flag must end cleared, and the server must end on level 7 and not on the 6 of the
    /// earlier save.
    /// </summary>
    [Fact]
    public void A_save_dropped_for_a_later_one_loses_no_level()
    {
        using var game = OnBoard(With(pieces: 110).Edit(r => r.Pattern_Level[1] = 5));
        game.Network.Next(TabletRequests.PATTERN_DATA_SAVE, Fault.Late(1));
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Tap("close_btn");
        game.Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Tap("close_btn").Wait(2);

        Assert.Equal(2, game.Network.SentFor(TabletRequests.PATTERN_DATA_SAVE).Count);
        Assert.False(Odm(game).ob_pattern.is_ChangeData);
        Reenter(game);
        var tablets = Odm(game).Pattern_DATA;
        Assert.Equal((7L, (BigInt)0), (tablets.Pattern_Level[1], tablets.Pattern_Pcs));
    }

    /// <summary>
    /// The second level-up is made with the popup still open, so the server holds level 6 while the
    /// client is at 7. The answer to the first save must not clear is_ChangeData: if it did, the
    /// next close would send nothing and level 7 would be gone after a restart.
    /// </summary>
    [Fact]
    public void A_level_up_made_while_a_save_is_answered_is_saved_on_the_next_close()
    {
        using var game = OnBoard(With(pieces: 110).Edit(r => r.Pattern_Level[1] = 5));
        game.Network.Next(TabletRequests.PATTERN_DATA_SAVE, Fault.Late(5));
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Tap("close_btn");
        game.Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn");
        game.Wait(3);
        Assert.Equal(6, game.Stored(call => call.Record.Pattern_Level[1]));
        Assert.Equal(7, Odm(game).Pattern_DATA.Pattern_Level[1]);
        Assert.True(Odm(game).ob_pattern.is_ChangeData);
        // This close finds the flag still set and sends the second save, which the stored level
        // and the restart then confirm.
        game.Tap("close_btn").Wait(1);

        Assert.Equal(7, game.Stored(call => call.Record.Pattern_Level[1]));
        Reenter(game);
        var tablets = Odm(game).Pattern_DATA;
        Assert.Equal((7L, (BigInt)0), (tablets.Pattern_Level[1], tablets.Pattern_Pcs));
    }

    /// <summary>
    /// The first level-up gives the popup something to save, and the second tap on Up_1 leaves its
    /// question open, so three layers lie on top of each other. Each Back takes off just the top
    /// one. The save goes with the popup's closing, so one request is expected in all.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_question_then_the_popup_with_its_save_then_the_board()
    {
        using var game = OnBoard(With(pieces: 100));
        var pattern = Odm(game).ob_pattern;
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Tap("Up_1");

        game.Back();
        Assert.Equal((false, true), (pattern.UpgradePopupQ.Active, pattern.UpgradePopup.Active));
        game.Back().Wait(1);
        Assert.Equal((false, true), (pattern.UpgradePopup.Active, pattern.Pattern_Board.Active));
        Assert.Single(game.Network.SentFor(TabletRequests.PATTERN_DATA_SAVE));
        game.Back();
        Assert.False(pattern.Pattern_Board.Active);
        Assert.True(Odm(game).Hud.Main_Button_board.Active);
    }

    /// <summary>
    /// The board is closed first, so that the last check can tell a refusal from a board that was
    /// open all along. The opening is then called directly, with the dungeon number set by hand.
    /// </summary>
    [Fact]
    public void A_boss_dungeon_keeps_the_board_shut()
    {
        using var game = OnBoard(With(pieces: 0));
        var pattern = Odm(game).ob_pattern;
        game.Back();
        game.Run._Dungeon = 13;
        pattern.Open_Pattern_Inven(0);

        Assert.Equal("보스던전 모드에서는 이용하실 수 없습니다.", Odm(game).alarm_parent.Text);
        Assert.False(pattern.Pattern_Board.Active);
    }

    /// <summary>
    /// The board's help quotes the collection's effect as computed by TabletBalance, so text and
    /// balance cannot drift apart unseen. The two Backs close the help and the board; with the slab
    /// dungeon set, the bead help call must open the shared scroll popup and leave DrgHelp shut.
    /// </summary>
    [Fact]
    public void The_help_is_the_boards_and_the_dragon_beads_in_the_slab_dungeon()
    {
        using var game = OnBoard(With(pieces: 0));
        var odm = Odm(game);
        game.Tap("Pattern_Board/help_btn");
        Assert.True(game.Sees("★ 석판 컨텐츠 도움말 ★"));
        Assert.True(game.Sees($"석판 효과 x 컬렉션 효과({GameUtil.num_showD(TabletBalance.Awake_Coll_Power(2))})"));

        game.Back().Back();
        game.Run._Dungeon = Online_Dungeon_Lobby_Script.PatternDungeon;
        odm.DrgHelpPage(1);
        Assert.True(odm.s_Popup_Scroll.Active);
        Assert.False(odm.DrgHelp.Active);
    }

    /// <summary>
    /// Three level-ups of tablet 3 cost 10, 20 and 30 pieces. The save after the first two is
    /// answered with an error, so their log must be kept and added to: the next save reports 3
    /// levels and 60 pieces used, with level 4 and 40 pieces as the new state.
    /// </summary>
    [Fact]
    public void A_save_not_taken_keeps_its_logs_for_the_next_and_the_game_goes_on()
    {
        using var game = OnBoard(With(pieces: 100));
        var pattern = Odm(game).ob_pattern;
        // Armed for one request only, so the save of the second close reaches the real server.
        game.Network.Next(TabletRequests.PATTERN_DATA_SAVE, Fault.Answer(Words.Error));
        game.Tap("Pattern_3").Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Wait(0.6);
        game.Tap("Up_1").Tap("ok_btn").Tap("close_btn").Wait(1);
        Assert.True(pattern.is_ChangeData);
        Assert.False(game.HasQuit);

        game.Tap("Btn_LevelUp_Popup").Tap("Up_1").Tap("ok_btn").Tap("close_btn").Wait(1);
        // The last request sent is the one that was taken; only after it may the log for tablet 3
        // return to 0 and the change flag clear.
        var sent = game.Network.SentFor(TabletRequests.PATTERN_DATA_SAVE)[^1];
        Assert.Equal(("3", "60", "4", "40"), (sent["LV_Log_3"], sent["Use_Pcs_Log"], sent["LV_3"], sent["Pcs"]));
        Assert.Equal((false, 0), (pattern.is_ChangeData, pattern.ChangeLV_Log[3]));
        Assert.Equal(4, game.Stored(call => call.Record.Pattern_Level[3]));
    }

    /// <summary>
    /// A save depends on a level having changed, not on the popup closing.
    /// </summary>
    [Fact]
    public void Closing_the_level_up_popup_without_a_level_up_sends_no_save()
    {
        using var game = OnBoard(With(pieces: 100));
        game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Tap("close_btn").Wait(1);
        Assert.Empty(game.Network.SentFor(TabletRequests.PATTERN_DATA_SAVE));
    }

    /// <summary>
    /// At 25% a roll of 24 is the last to succeed and 25 the first to fail. The player holds
    /// exactly the price, 200,000 pieces and 500,000 cubes, so both goods must end at zero whether
    /// the awakening succeeds or not.
    /// </summary>
    [Theory]
    [InlineData(24, "각성에 성공 하였습니다.", 1)]
    [InlineData(25, "각성에 실패 하였습니다.", 0)]
    public void An_awakening_at_the_cap_costs_its_goods_either_way_and_a_success_opens_the_next_hundred(
        int roll,
        string message,
        int stars
    )
    {
        var chance = new Chance();
        using var game = OnBoard(With(pieces: 200_000, cubes: 500_000, level2: 100), chance);
        var odm = Odm(game);
        game.Tap("Pattern_2").Tap("Btn_Awake_Popup");
        Assert.True(game.Sees("성공 확률 : 25%"));
        Assert.True(game.Sees("200000 개"));

        // The roll is drawn on the server while the request is answered, so it stays pinned until
        // after the wait.
        chance.Roll = roll;
        game.Tap("Btn_Awake").Wait(1);
        chance.Free();

        Assert.Equal(message, odm.alarm_parent.Text);
        Assert.Equal((BigInt)0, odm.Pattern_DATA.Pattern_Pcs);
        Assert.Equal(0, odm._my_Jerun);
        // Stars counts tablets from 0 and the record counts them from 1, so Stars[1] and
        // Pattern_Awake_Level[2] belong to the same tablet. A first awakening shows one star,
        // which lets one expected number serve for both.
        Assert.Equal(stars, odm.ob_pattern.Pattern_Board.Stars[1].Count(star => star.Active));
        Assert.Equal(
            ((long)stars, (BigInt)0, 0L),
            game.Stored(call => (call.Record.Pattern_Awake_Level[2], call.Record.Pattern_Pcs, call.Record._Cube))
        );
        Assert.False(odm.ob_pattern.AwakePopup.Active);
        // A success moves the cap from 100 to 200, so the +100 batch asks about all 100 levels.
        // After a failure the tablet still stands at its cap and this question must not appear.
        game.Tap("Btn_LevelUp_Popup").Tap("Up_3");
        Assert.Equal(
            stars == 1,
            game.Sees("석판을 100회 강화 하시겠습니까?\n(재화 부족시 보유한 만큼만 레벨업 됩니다.)")
        );
    }

    /// <summary>
    /// The window opens with its rows locked, so a test that wants to draw has to unlock some
    /// first, usually all of them with LockSetting11.
    /// </summary>
    private static TestGame OnOptions(SamplePlayer player, Chance? chance = null) =>
        OnBoard(player, chance).Tap("Btn_Option_Window");

    /// <summary>
    /// OpenSlotCount counts the pages bought, and they open in order: the first purchase uncovers
    /// the sixth page, the second the seventh.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_sixth_and_seventh_pages_stay_covered_until_bought(int bought, bool sixth, bool seventh)
    {
        using var game = OnOptions(With(pieces: 0).Edit(r => r.OpenSlotCount = bought));
        var window = Odm(game).ob_pattern.OptionPanel;
        Assert.Equal((sixth, seventh), (window.SlotLock6.Active, window.SlotLock7.Active));
    }

    /// <summary>
    /// With all rows locked there is nothing to draw, so no price is shown, and a tap on the draw
    /// must be stopped in the client with no request sent.
    /// </summary>
    [Fact]
    public void The_window_opens_all_locked_and_the_presets_and_gates_follow_the_locks_and_the_collection()
    {
        using var game = OnOptions(With(pieces: 0));
        var window = Odm(game).ob_pattern.OptionPanel;
        Assert.All(
            window.GachaNeed_BitText.Concat(window.GachaNeed_CubeText).Concat(window.GachaNeed_PcsText),
            text => Assert.Equal(Online_Dungeon_Pattern_Script.Unavailable, text.Text)
        );
        game.Tap("Btn_Gacha_1");
        Assert.Equal(Online_Dungeon_Pattern_Script.AllLocked, Odm(game).alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(TabletRequests.PatternOption_Change_1));

        // LockSetting11 opens all rows, which gives the base price of a draw: 100 bit coins, 1000
        // cubes and 12 pieces. Locking one row again raises the bit coins to 107.
        game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        Assert.Equal("모든 옵션이 잠금해제 되었습니다.", Odm(game).alarm_parent.Text);
        Assert.Equal(
            ["100", "1000", "12"],
            [window.GachaNeed_BitText[0].Text, window.GachaNeed_CubeText[0].Text, window.GachaNeed_PcsText[0].Text]
        );
        game.Tap("Option_Row0");
        Assert.Equal("107", window.GachaNeed_BitText[0].Text);

        // No tablet is awakened, so the collection stands at 0 stars, short of the 2 that set 1
        // asks for, and the chosen set must stay 0.
        game.Tap("Option_Set1");
        Assert.Equal("각성 컬렉션 2성 달성 시 오픈됩니다.", Odm(game).alarm_parent.Text);
        Assert.Equal(0, Odm(game).ob_pattern.CurSelectOptionNumber);
    }

    /// <summary>
    /// The lowest awakening among the tablets counts, and an odd star opens nothing: 4 and 5 both
    /// uncover sets 1 and 2, while set 3 waits for 6. The covers are compared for sets 1 to 4, as
    /// set 0 has no gate to check.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, false, true, true })]
    [InlineData(5, new[] { false, false, true, true })]
    public void Every_two_stars_of_the_collection_open_a_set_and_a_preset_locks_its_grade_and_better(
        long lowest,
        bool[] covered
    )
    {
        using var game = OnOptions(
            With(pieces: 0)
                .Edit(r =>
                {
                    // The nine tablets are entries 1 to 9. The four factors then give the presets
                    // rows on both sides of their limits: LockSetting2 must catch 25 and 150,
                    // LockSetting1 also 5, and neither the 1.
                    Array.Fill(r.Pattern_Awake_Level, lowest, 1, 9);
                    foreach (var (row, v) in new[] { (0, 1), (1, 5), (2, 25), (3, 150) })
                        r.PatternOption[r._SelSlot][0].Option_[row] = v;
                })
        );
        var pattern = Odm(game).ob_pattern;
        Assert.Equal(covered, pattern.OptionPanel.SetCovers[1..5].Select(cover => cover.Active));
        game.Tap("Option_Set3");
        Assert.Equal("각성 컬렉션 6성 달성 시 오픈됩니다.", Odm(game).alarm_parent.Text);
        // Set 2 is within reach; going back to set 0 brings up the rows filled above, which the
        // presets are tried on.
        game.Tap("Option_Set2").Tap("Option_Set0");
        Assert.Equal(0, pattern.CurSelectOptionNumber);

        // One row unlocked of eighteen costs as seventeen locks.
        game.Tap("Option_Row0");
        Assert.Equal("1만 3613", pattern.OptionPanel.GachaNeed_BitText[0].Text);
        game.Tap("Btn_OptionSetting").Tap("LockSetting2");
        Assert.Equal(
            (2, true, true),
            (pattern.Total_LockCount, pattern.OptionList_Lock[2], pattern.OptionList_Lock[3])
        );
        // Three locks are the rows of 5, 25 and 150; row 0 with its factor of 1 stays open.
        game.Tap("Btn_OptionSetting").Tap("LockSetting1");
        Assert.Equal((3, false), (pattern.Total_LockCount, pattern.OptionList_Lock[0]));
    }

    /// <summary>
    /// Writes rows the way an answer carries them: Rows(3, 5, 2) gives "3,5#3,5".
    /// </summary>
    private static string Rows(int kind, int factor, int count) =>
        string.Join('#', Enumerable.Repeat($"{kind},{factor}", count));

    /// <summary>
    /// The answer is canned so that the amounts are known: 1000 - 107 = 893 bit coins, 10,000 -
    /// 1047 = 8953 cubes, 100 - 12 = 88 pieces. They are checked while the animation still runs, so
    /// the goods have to change with the answer and not at the animation's end.
    /// </summary>
    [Fact]
    public void A_draw_rewrites_the_open_rows_takes_its_costs_and_counts_at_once()
    {
        using var game = OnOptions(With(pieces: 100, cubes: 10_000, bits: 1000));
        var odm = Odm(game);
        // What the main scene would have handed over.
        Array.Fill(odm.ob_power.Base, 1000);
        // Power has to be worked out from the filled Base before it is noted, and it is copied so
        // that a later rewrite in place cannot change the value kept for comparison.
        odm.ob_power.Power_Reload();
        var before = odm.ob_power.Power.ToArray();
        // All rows are opened and row 17 is then locked again, which is why the answer holds
        // seventeen new rows and one unchanged "1,1".
        game.Tap("Btn_OptionSetting").Tap("LockSetting11").Tap("Option_Row17");
        // After the first field come the bit coins, cubes and pieces charged, then the eighteen
        // rows in order.
        game.Network.Next(TabletRequests.PatternOption_Change_1, Fault.Answer($"0#107#1047#12#{Rows(3, 5, 17)}#1,1"));
        game.Tap("Btn_Gacha_1").Wait(0.3);

        Assert.True(odm.ob_pattern.Is_AniPlaying);
        Assert.Equal((893L, 8953L, (BigInt)88), (odm._My_Bitcoin, odm._my_Jerun, odm.Pattern_DATA.Pattern_Pcs));
        var sent = game.Network.SentFor(TabletRequests.PatternOption_Change_1).Single();
        Assert.Equal(("True", "False", "1"), (sent["Lock_17"], sent["Lock_0"], sent["Total_LockCount"]));
        game.Wait(2.5);
        Assert.False(odm.ob_pattern.Is_AniPlaying);
        var cell = odm.PatternOption[odm._SelSlot, 0];
        Assert.Equal((3, (BigFloat)5), (cell.Option_Num[0], cell.Option_[0]));
        Assert.Equal((1, (BigFloat)1), (cell.Option_Num[17], cell.Option_[17]));
        var window = odm.ob_pattern.OptionPanel;
        Assert.Equal("구슬던전 추가공격력 x5", window.OptionList[0].Text.PlainText);
        // Factors of one kind multiply: seventeen rows of x5 make 5 to the 17th, and the locked
        // row, being of another kind, stays out of it.
        Assert.Equal(
            $"구슬던전 추가공격력 x {GameUtil.num_showD(BigFloat.Pow(5, 17))}배",
            window.Total_OptionText[3].Text
        );
        Assert.NotEqual(before, odm.ob_power.Power);
    }

    /// <summary>
    /// Only the random numbers are pinned, so the price and the rows come from the server's own
    /// code. Goods, power and totals must already be final while the rows on the screen are still
    /// being filled in from the top.
    /// </summary>
    [Fact]
    public void A_draw_of_the_server_counts_at_once_and_its_rows_are_written_one_by_one()
    {
        var chance = new Chance();
        using var game = OnOptions(
            With(pieces: 100, cubes: 10_000, bits: 1000)
                .Edit(r =>
                {
                    // Known rows of another kind let a row that is not yet written be told from a
                    // drawn one.
                    var cell = r.PatternOption[r._SelSlot][0];
                    Array.Fill(cell.Option_Num, 1);
                    Array.Fill(cell.Option_, 1);
                }),
            chance
        );
        var odm = Odm(game);
        // What the main scene would have handed over.
        Array.Fill(odm.ob_power.Base, 1000);
        odm.ob_power.Power_Reload();
        var before = odm.ob_power.Power.ToArray();
        game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        // Every row a 6 of the bead dungeon's attack.
        (chance.Band, chance.Kind) = (0.998, 3);
        // The short pause stops partway through the animation, when row 0 is written and row 17 is
        // not.
        game.Tap("Btn_Gacha_1", pause: 0.3);
        chance.Free();

        (long, long, BigInt) left = (900, 9000, 88);
        Assert.Equal(left, (odm._My_Bitcoin, odm._my_Jerun, odm.Pattern_DATA.Pattern_Pcs));
        // Checked against the same tuple as the client, so both sides must have charged the same.
        Assert.Equal(left, game.Stored(call => (call.Record._My_Bitcoin, call.Record._Cube, call.Record.Pattern_Pcs)));
        Assert.NotEqual(before, odm.ob_power.Power);
        var window = odm.ob_pattern.OptionPanel;
        // The total already stands at 6 to the 18th although most of its rows are not shown yet.
        Assert.Equal(
            $"구슬던전 추가공격력 x {GameUtil.num_showD(BigFloat.Pow(6, 18))}배",
            window.Total_OptionText[3].Text
        );
        const string Drawn = "구슬던전 추가공격력 x6";
        Assert.Equal(Drawn, window.OptionList[0].Text.PlainText);
        Assert.NotEqual(Drawn, window.OptionList[17].Text.PlainText);
        Assert.True(odm.ob_pattern.Is_AniPlaying);

        game.Wait(2);
        Assert.All(window.OptionList, row => Assert.Equal(Drawn, row.Text.PlainText));
        Assert.False(odm.ob_pattern.Is_AniPlaying);
    }

    /// <summary>Every row of the shown set a 1 of the hero's attack.</summary>
    private static SamplePlayer Plain(SamplePlayer player) =>
        player.Edit(r =>
        {
            var cell = r.PatternOption[r._SelSlot][0];
            Array.Fill(cell.Option_Num, 1);
            Array.Fill(cell.Option_, 1);
        });

    /// <summary>
    /// Locked rows must cost no time in the animation. Row 5 is written within half a second, the
    /// window is still held then, and by 1.2 seconds it must be free, which a wait for each of the
    /// other seventeen rows would not allow.
    /// </summary>
    [Fact]
    public void With_one_row_open_the_animation_writes_that_row_alone_and_frees_the_window_a_second_later()
    {
        using var game = OnOptions(Plain(With(pieces: 100, cubes: 100_000, bits: 100_000)));
        var odm = Odm(game);
        game.Tap("Btn_OptionSetting").Tap("LockSetting10").Tap("Option_Row5");
        // The server keeps the locked rows.
        var rows = Enumerable.Range(0, TabletRequests.Rows).Select(row => row == 5 ? "3,6" : "1,1");
        // The amounts are those of a draw with seventeen locks; the 13,613 bit coins match the
        // price the window shows for one open row.
        game.Network.Next(
            TabletRequests.PatternOption_Change_1,
            Fault.Answer($"0#13613#26463#36#{string.Join('#', rows)}")
        );
        game.Tap("Btn_Gacha_1", pause: 0).Wait(0.5);

        var list = odm.ob_pattern.OptionPanel.OptionList;
        Assert.Equal("구슬던전 추가공격력 x6", list[5].Text.PlainText);
        // Seventeen rows passed over at once, one written: the window waits a second after it, and no longer.
        Assert.True(odm.ob_pattern.Is_AniPlaying);
        game.Wait(0.7);
        Assert.False(odm.ob_pattern.Is_AniPlaying);
    }

    /// <summary>
    /// A batch of 500 costs 500 times the single draw: 50,000 bit coins, 500,000 cubes and 6000
    /// pieces. Each refused case is one short in a single good, so the message must name that good
    /// and no request may go out.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 1000, 12, null)]
    [InlineData(false, 99, 1000, 12, "비뜨가 부족합니다.")]
    [InlineData(false, 100, 999, 12, "큐브가 부족합니다.")]
    [InlineData(false, 100, 1000, 11, "석판조각이 부족합니다.")]
    [InlineData(true, 50_000, 500_000, 6000, null)]
    [InlineData(true, 49_999, 500_000, 6000, "비뜨가 부족합니다.")]
    [InlineData(true, 50_000, 499_999, 6000, "큐브가 부족합니다.")]
    [InlineData(true, 50_000, 500_000, 5999, "석판조각이 부족합니다.")]
    public void A_draw_starts_on_exactly_its_cost_and_is_refused_one_short(
        bool quick,
        long bits,
        long cubes,
        long pieces,
        string? refusal
    )
    {
        using var game = OnOptions(With(pieces, cubes, bits));
        var odm = Odm(game);
        if (quick)
            game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_3");
        else
            game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        // Unlocking the rows leaves a message of its own, so the text is read after it; a draw
        // that starts must leave it as it stands.
        var said = odm.alarm_parent.Text;
        var operation = quick ? TabletRequests.PatternOption_Change_500 : TabletRequests.PatternOption_Change_1;
        // This word changes neither goods nor rows, so an accepted draw leaves nothing to check
        // but that it was sent.
        game.Network.Next(operation, Fault.Answer(Words.Ok));
        game.Tap(quick ? "Btn_Gacha_500" : "Btn_Gacha_1");

        Assert.Equal(refusal ?? said, odm.alarm_parent.Text);
        Assert.Equal(refusal is null ? 1 : 0, game.Network.SentFor(operation).Count);
    }

    /// <summary>
    /// The result waits one second after 500 draws and two after 1000, and the window counts as
    /// loading until then. When the popup appears after 500 the rows already show the new options;
    /// after 1000 they still show the old ones.
    /// </summary>
    [Theory]
    [InlineData(500, 1, true)]
    [InlineData(1000, 2, false)]
    public void A_quick_hit_is_told_after_a_pause_by_its_size_and_after_500_the_option_rows_change_at_once(
        int draws,
        double pause,
        bool atOnce
    )
    {
        using var game = OnOptions(Plain(With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000)));
        var odm = Odm(game);
        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_2");
        var operation = TabletRequests.Quick(draws);
        // A hit carries the number of draws made, the three costs, the kind and factor of the row
        // won, and then all the rows.
        game.Network.Next(operation, Fault.Answer($"1#100#1000#12#3#6#{Rows(3, 6, TabletRequests.Rows)}"));
        // With no pause of the tap's own, the popup is checked 0.2 seconds before its time and 0.1
        // after it.
        game.Tap($"Btn_Gacha_{draws}", pause: 0).Wait(pause - 0.2);

        var popup = odm.ob_pattern.Flex_Result_Panel;
        Assert.Equal((false, true), (popup.Active, odm._loading));
        game.Wait(0.3);
        Assert.True(popup.Active);
        const string Drawn = "구슬던전 추가공격력 x6";
        Assert.All(odm.ob_pattern.OptionPanel.OptionList, row => Assert.Equal(atOnce, row.Text.PlainText == Drawn));
    }

    /// <summary>
    /// The client refuses a quick draw until a chosen kind has a rank of its own. A miss still
    /// charges for all 500 draws but must leave the rows alone, on the client and in the stored
    /// record.
    /// </summary>
    [Fact]
    public void A_quick_draw_wants_a_rank_for_every_chosen_kind_and_a_miss_keeps_the_rows()
    {
        var chance = new Chance();
        using var game = OnOptions(With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000), chance);
        var odm = Odm(game);
        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Btn_Gacha_500");
        Assert.Equal(Online_Dungeon_Pattern_Script.NoRank, odm.alarm_parent.Text);
        // A rank for kind 4 does not help, as only kind 2 is chosen; the second tap on Rank4_3
        // takes it away again before the right one is set.
        game.Tap("Rank4_3").Tap("Btn_Gacha_500");
        Assert.Equal(Online_Dungeon_Pattern_Script.NoRankOfKind, odm.alarm_parent.Text);

        game.Tap("Rank4_3").Tap("Rank2_3");
        var cell = odm.PatternOption[odm._SelSlot, 0];
        // Copies are needed, since the cell itself would be compared with itself.
        var (kinds, factors) = (cell.Option_Num.ToArray(), cell.Option_.ToArray());
        // Every row a 6 of the pets' attack: never the bead dungeon's that is wanted.
        (chance.Band, chance.Kind) = (0.998, 4);
        game.Tap("Btn_Gacha_500").Wait(1.5);
        chance.Free();

        Assert.Equal("패턴 옵션 뽑기 결과 (500)회", odm.ob_pattern.Flex_Result_Panel.Flex_Result_Title.Text);
        Assert.True(odm.ob_pattern.Flex_Result_Panel.Flex_Result_fail.Active);
        Assert.Equal(
            (10_000_000L - 50_000, 10_000_000L - 500_000, (BigInt)94_000),
            (odm._My_Bitcoin, odm._my_Jerun, odm.Pattern_DATA.Pattern_Pcs)
        );
        Assert.Equal(kinds, cell.Option_Num);
        Assert.Equal(factors, cell.Option_);
        Assert.Equal(kinds, game.Stored(call => call.Record.PatternOption[call.Record._SelSlot][0].Option_Num));
        Assert.Equal(94_000, game.Stored(call => call.Record.Pattern_Pcs));
        var sent = game.Network.SentFor(TabletRequests.PatternOption_Change_500).Single();
        Assert.Equal(
            ("True", "3", "False", "0"),
            (sent["Option_Select_2"], sent["Option_SelectRank_2"], sent["Option_Select_4"], sent["Option_SelectRank_4"])
        );
        // The result popup does not close on the back key.
        game.Back();
        Assert.True(odm.ob_pattern.Flex_Result_Panel.Active);
    }

    /// <summary>
    /// A second tap on a kind or a rank takes the choice back, so of all these taps only kind 2
    /// with rank 2 may remain. The request sent after the restart shows what was really kept.
    /// </summary>
    [Fact]
    public void The_quick_targets_toggle_and_are_still_chosen_after_a_restart()
    {
        var player = With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000);
        using var game = OnOptions(player);
        // A rank chosen twice is no rank, on the device as well.
        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Kind4").Tap("Kind4").Tap("Rank2_2");
        game.Tap("Rank3_2").Tap("Rank3_2");

        // The locks are set again because the window opens fully locked; Btn_Fast brings up the
        // presets by itself, so LockSetting11 can be tapped straight away. Kinds and ranks are
        // left untouched on purpose.
        Reenter(game).Tap("Btn_Option_Window").Tap("Btn_Fast").Tap("LockSetting11");
        game.Network.Next(TabletRequests.PatternOption_Change_500, Fault.Answer("500#50000#500000#6000#Fail"));
        game.Tap("Btn_Gacha_500").Wait(1.5);

        var sent = game.Network.SentFor(TabletRequests.PatternOption_Change_500).Single();
        Assert.Equal(
            ("True", "2", "False", "0"),
            (sent["Option_Select_2"], sent["Option_SelectRank_2"], sent["Option_Select_4"], sent["Option_SelectRank_3"])
        );
    }

    /// <summary>
    /// Up to 1000 draws are ordered, but the first one hits, so the title says 1 and the charge is
    /// that of one draw: 100 bit coins, 1000 cubes and 12 pieces. The wait of 2.5 seconds outlasts
    /// the two-second pause before the result.
    /// </summary>
    [Fact]
    public void A_quick_draw_that_hits_writes_the_rows_tells_the_row_won_and_takes_what_the_server_charged()
    {
        var chance = new Chance();
        using var game = OnOptions(With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000), chance);
        var odm = Odm(game);
        // What the main scene would have handed over.
        Array.Fill(odm.ob_power.Base, 1000);
        odm.ob_power.Power_Reload();
        var before = odm.ob_power.Power.ToArray();
        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_2");
        // Every row a 6 of the bead dungeon's attack: the first draw meets the target.
        (chance.Band, chance.Kind) = (0.998, 3);
        game.Tap("Btn_Gacha_1000").Wait(2.5);
        chance.Free();

        var popup = odm.ob_pattern.Flex_Result_Panel;
        Assert.Equal("패턴 옵션 뽑기 결과 (1)회", popup.Flex_Result_Title.Text);
        Assert.Equal((false, true), (popup.Flex_Result_fail.Active, popup.Flex_Result_SU_Text.Active));
        Assert.Equal("<color=#288C2C>구슬던전 추가공격력 x6 배</color>", popup.Flex_Result_SU_Text.Text);
        Assert.Equal("비뜨 100개, 큐브 1000개, 석판조각 12개 사용되었습니다.", popup.Flex_Result_Property.Text);
        Assert.Equal(
            (10_000_000L - 100, 10_000_000L - 1000, (BigInt)(100_000 - 12)),
            (odm._My_Bitcoin, odm._my_Jerun, odm.Pattern_DATA.Pattern_Pcs)
        );
        Assert.All(odm.PatternOption[odm._SelSlot, 0].Option_, factor => Assert.Equal((BigFloat)6, factor));
        Assert.NotEqual(before, odm.ob_power.Power);
        Assert.False(odm.ob_pattern.Is_AniPlaying);
    }

    /// <summary>
    /// An answer that is a single word carries no amounts or rows, so nothing may change, though
    /// the player could pay. A null message means that the alarm text must stay as it was. The last
    /// three cases also end the game, while the others must leave the window free for another draw.
    /// </summary>
    [Theory]
    [InlineData(false, TabletRequests.Lack, "필요 재화가 부족 합니다.", false)]
    [InlineData(false, TabletRequests.MaxLock, Online_Dungeon_Pattern_Script.AllLocked, false)]
    [InlineData(true, TabletRequests.NotSelect, Online_Dungeon_Pattern_Script.NoKind, false)]
    [InlineData(
        true,
        TabletRequests.FlexTimeEnd,
        "플렉스 프리 시간이 종료되었습니다.\n플렉스 프리 시간이 종료되어 옵션 변경이 취소 됩니다.",
        false
    )]
    [InlineData(false, Words.Ok, null, false)]
    [InlineData(true, TabletRequests.Fail, null, false)]
    [InlineData(false, PatternDungeonRequests.ServerDown, Online_Dungeon_Pattern_Script.Inspection, true)]
    [InlineData(true, Words.Sleep, null, true)]
    [InlineData(false, Words.Error, null, true)]
    public void A_draw_answered_by_a_word_changes_no_row_or_good_and_frees_the_window_or_ends_the_game(
        bool quick,
        string word,
        string? message,
        bool quits
    )
    {
        using var game = OnOptions(With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000));
        var odm = Odm(game);
        if (quick)
            game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_3");
        else
            game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        // Text and rows are noted after the unlocking, which writes its own message, and the rows
        // are copied so that a change in place would show.
        var (said, rows) = (odm.alarm_parent.Text, odm.PatternOption[odm._SelSlot, 0].Option_.ToArray());
        var operation = quick ? TabletRequests.PatternOption_Change_500 : TabletRequests.PatternOption_Change_1;
        game.Network.Next(operation, Fault.Answer(word));
        game.Tap(quick ? "Btn_Gacha_500" : "Btn_Gacha_1").Wait(1.5);

        Assert.Equal(message ?? said, odm.alarm_parent.Text);
        Assert.Equal(rows, odm.PatternOption[odm._SelSlot, 0].Option_);
        Assert.Equal(
            (10_000_000L, 10_000_000L, (BigInt)100_000),
            (odm._My_Bitcoin, odm._my_Jerun, odm.Pattern_DATA.Pattern_Pcs)
        );
        Assert.False(odm._loading);
        // The game does not quit at once, so the wait gives it seven seconds more.
        if (quits)
            Assert.True(game.Wait(7).HasQuit);
        else
            Assert.Equal((false, false), (odm.ob_pattern.Is_AniPlaying, game.HasQuit));
    }

    /// <summary>Starts the hour of a flex ticket in a bead's option window, then opens the tablets' option window.</summary>
    private static TestGame OnOptionsInFlexHour(SamplePlayer player)
    {
        // The record gets a single ticket, which starting the hour uses up, and a grade for bead
        // 0, whose window the ticket is started from.
        var game = TestGame.StartIn("OnlineDungeon", player.Edit(r => (r.FlexTicket, r._bead[0].grade) = (1, 2)));
        game.Tap("입장").Wait(1).Tap("Btn_Inven").Tap("inven0").Tap("btn_Jerun").Tap("Btn_FlexTicket").Tap("진행");
        // The two Backs leave the bead's windows, so that the tablet board can be opened from the
        // field.
        game.Wait(1.2).Back().Back();
        return game.Tap("Btn_Pattern").Tap("Btn_Option_Window");
    }

    /// <summary>
    /// Both sides of the limit are tried by setting the seconds left by hand and redrawing the
    /// prices: 1 still shows FREE, 0 shows 50,000 and 100,000 again. The single draw keeps its
    /// price of 100 throughout.
    /// </summary>
    [Fact]
    public void The_quick_draws_stay_free_of_bit_coins_to_the_last_second_of_a_flex_hour()
    {
        using var game = OnOptionsInFlexHour(With(pieces: 100_000, cubes: 10_000_000, bits: 50));
        var (odm, window) = (Odm(game), Odm(game).ob_pattern.OptionPanel);
        game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        odm._FlexRemainTT = 1;
        odm.ob_pattern.Show_Property();
        Assert.Equal(["100", "FREE", "FREE"], window.GachaNeed_BitText.Select(text => text.Text));
        odm._FlexRemainTT = 0;
        odm.ob_pattern.Show_Property();
        Assert.Equal(["100", "5만", "10만"], window.GachaNeed_BitText.Select(text => text.Text));
    }

    /// <summary>
    /// Fifty bit coins cannot pay even a single draw, so that one is refused while the batch of 500
    /// goes through. The reply names 40 bit coins, yet the player must keep all 50 and the result
    /// must list only cubes and pieces.
    /// </summary>
    [Fact]
    public void A_flex_hour_frees_the_quick_draws_of_bit_coins_but_not_the_single_draw()
    {
        using var game = OnOptionsInFlexHour(With(pieces: 100_000, cubes: 10_000_000, bits: 50));
        var (odm, window) = (Odm(game), Odm(game).ob_pattern.OptionPanel);
        game.Tap("Btn_OptionSetting").Tap("LockSetting11");
        Assert.Equal(["100", "FREE", "FREE"], window.GachaNeed_BitText.Select(text => text.Text));
        game.Tap("Btn_Gacha_1");
        Assert.Equal("비뜨가 부족합니다.", odm.alarm_parent.Text);

        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_3");
        // Even where a reply names bit coins, the free hour charges none.
        game.Network.Next(TabletRequests.PatternOption_Change_500, Fault.Answer("500#40#500000#6000#Fail"));
        game.Tap("Btn_Gacha_500").Wait(1.5);

        var popup = odm.ob_pattern.Flex_Result_Panel;
        Assert.True(popup.Flex_Result_fail.Active);
        Assert.Equal("큐브 50만개, 석판조각 6000개 사용되었습니다.", popup.Flex_Result_Property.Text);
        Assert.Equal((50L, 9_500_000L), (odm._My_Bitcoin, odm._my_Jerun));
    }

    /// <summary>
    /// The refusal does not switch the ticket's mode off by itself: at 1.1 seconds it is still 1,
    /// and the clock's tick within the next second sets it to 0 and brings the bit coin prices
    /// back.
    /// </summary>
    [Fact]
    public void A_flex_hour_that_the_server_has_ended_ends_on_the_clocks_next_tick()
    {
        using var game = OnOptionsInFlexHour(With(pieces: 100_000, cubes: 10_000_000, bits: 10_000_000));
        var (odm, window) = (Odm(game), Odm(game).ob_pattern.OptionPanel);
        game.Tap("Btn_Fast").Tap("LockSetting11").Tap("Kind2").Tap("Rank2_3");
        game.Network.Next(TabletRequests.PatternOption_Change_500, Fault.Answer(TabletRequests.FlexTimeEnd));
        game.Tap("Btn_Gacha_500", pause: 0).Wait(1.1);
        Assert.Equal(1, odm.ob_jerun._FlexTicketMode);
        // The clock ticks within the second.
        game.Wait(1);

        Assert.Equal(0, odm.ob_jerun._FlexTicketMode);
        Assert.Equal("x 0", window.FlexText.Text);
        Assert.Equal(["100", "5만", "10만"], window.GachaNeed_BitText.Select(text => text.Text));
    }

    /// <summary>
    /// Page 1 is given a bead, a doll option and a tablet option of its own, so a part that kept
    /// counting from the old page would show up. The doll's effect goes from 100 to 200, the
    /// tablet's total carries the factor 3, and the server must store the new page.
    /// </summary>
    [Fact]
    public void Choosing_another_page_there_makes_its_beads_dolls_and_tablet_options_count_at_once_and_is_saved()
    {
        using var game = OnOptions(
            With(pieces: 0)
                .Edit(r =>
                {
                    r._slot[1][0].reset();
                    (r._slot[1][0].grade, r._slot[1][0].jerun[0]) = (5, 10_004_000);
                    // A doll whose option doubles the hero's attack, and a tablet option that triples it.
                    (r._doll_slot[1][1], r._Doll_Jerun[3][5][1]) = (305, 10_000_300);
                    (r.PatternOption[1][0].Option_Num[0], r.PatternOption[1][0].Option_[0]) = (1, 3);
                })
        );
        var odm = Odm(game);
        // What the main scene would have handed over.
        Array.Fill(odm.ob_power.Base, 1000);
        odm.ob_power.Power_Reload();
        // Both arrays are copied before the page changes, so that values rewritten in place still
        // differ from those noted.
        var (before, dolls) = (odm.ob_power.Power.ToArray(), odm._Doll_Pri_Power.ToArray());
        // The seventh page is not bought.
        Assert.False(game.CanTap("Slot6"));
        game.Tap("Slot1").Wait(1);

        Assert.Equal(1, odm._SelSlot);
        Assert.Equal((100.0, 200.0), (dolls[1], odm._Doll_Pri_Power[1]));
        game.Back();
        Assert.Equal(
            "도르빅 추가 공격력 : "
                + GameUtil.num_showD(3 * TabletBalance.Set_Pattern_Power(1, 0) * TabletBalance.Awake_Coll_Power(0)),
            odm.ob_pattern.Pattern_Board.Total_StatText[0].Text
        );
        Assert.NotEqual(before, odm.ob_power.Power);
        Assert.Equal(1, game.Stored(call => call.Record._SelSlot));
    }

    /// <summary>
    /// The presets, which Btn_Fast opens on top of the quick window, need their own close button; a
    /// Back leaves them open. After that each Back closes just one layer: quick window, help,
    /// options, board.
    /// </summary>
    [Fact]
    public void The_back_key_waits_on_the_presets_and_the_result_then_closes_the_quick_window_the_options_and_the_board()
    {
        using var game = OnOptions(With(pieces: 0));
        var pattern = Odm(game).ob_pattern;
        game.Tap("Btn_Fast");
        Assert.True(pattern.OptionSetting_Panel.Active);
        game.Back();
        Assert.True(pattern.OptionSetting_Panel.Active);

        game.Tap("OptionSetting_Panel/close_btn").Back();
        Assert.Equal((false, true), (pattern.FastOptionPanel.Active, pattern.OptionPanel.Active));
        game.Tap("OptionPanel/help_btn").Back();
        Assert.Equal((false, true), (Odm(game).s_Popup_Scroll.Active, pattern.OptionPanel.Active));
        game.Back();
        Assert.Equal((false, true), (pattern.OptionPanel.Active, pattern.Pattern_Board.Active));
        game.Back();
        Assert.False(pattern.Pattern_Board.Active);
    }

    /// <summary>
    /// Compares the help text with the table the server draws from, so that changing a band without
    /// its description fails. Both ends of a band must fall in the grade told for it, which also
    /// ties the lock presets to the same limits.
    /// </summary>
    [Fact]
    public void The_option_help_tells_the_odds_and_grades_that_the_server_draws_by()
    {
        (string Name, int Grade)[] told = [("꽝", 0), ("일반", 0), ("고급", 1), ("희귀", 2), ("영웅", 3)];
        // Zip stops at the shorter list without complaint, so the lengths are compared first. The
        // names must stand in the order of the bands.
        Assert.Equal(told.Length, TabletRequests.Bands.Count);
        foreach (var ((percent, least, most), (name, grade)) in TabletRequests.Bands.Zip(told))
        {
            var factors = least == most ? $"{least}" : $"{least}~{most}";
            // The line breaks at both ends make the whole line match, not a part of a longer one,
            // and the invariant culture keeps the decimal point a dot on any machine.
            Assert.Contains(
                string.Create(CultureInfo.InvariantCulture, $"\n {name} = {factors}배, {percent}%\n"),
                TabletHelp.Options
            );
            Assert.Equal(
                (grade, grade),
                (
                    Online_Dungeon_Pattern_Script.OptionLockChack(least),
                    Online_Dungeon_Pattern_Script.OptionLockChack(most)
                )
            );
        }
        // The percentages are added as floating-point numbers, so the sum is compared to nine
        // decimals.
        Assert.Equal(100, TabletRequests.Bands.Sum(band => band.Percent), 9);
    }
}
