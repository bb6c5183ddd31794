/*
 * Tests the option board and its draws: a player picks a type and a line, sets a grade or stat as
 * target, and pays for rolls until the target is met or the batch runs out. SizeZero gives exactly
 * the price of the smallest draw and AtBoard opens the board, so a shortage, a full charge or a
 * refusal can be checked to the last item. Options lie by page, then type, then nine places, three
 * to a line; Line reads one line of the first page and type. Several tests depend on order,
 * because the type is chosen before the line and a fault is queued before the draw.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakOptionBoardTests
{
    /// <summary>Exactly the whole price of a size-0 draw of type 0.</summary>
    private static void SizeZero(PlayerRecord r) =>
        (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.DDak_Stone, r.ddak_pcs_s[3]) = (1000, 1000, 100, 500);

    /// <summary>
    /// Opening the board already sends a save of the page in use, so tests that count those saves
    /// start from one and not from none.
    /// </summary>
    private static TestGame AtBoard(SamplePlayer player)
    {
        var game = DdakSceneTests.InLobby(player);
        game.Tap("option_btn");
        return game;
    }

    private static string[] Line(ddak_manager dm, int line) =>
        [
            .. Enumerable
                .Range(3 * line - 3, 3)
                .Select(k => $"{dm.DDakOption[0, 0].Option_Num[k]},{dm.DDakOption[0, 0].Option_[k]}"),
        ];

    [Fact]
    public void A_new_player_draws_a_line_that_stays_after_a_restart()
    {
        using var game = AtBoard(Players.New.Edit(SizeZero));
        var dm = game.Scene<ddak_manager>();
        Assert.All(
            dm.DDak_Option_Panel.TypeOptionText,
            line => Assert.Equal("<color=#FFFFFF>도르빅 추가 공격력 x1배</color>", line.Text)
        );

        // A grade pressed twice is no target any more.
        game.Tap("line2_btn").Tap("rank_btn2").Tap("rank_btn2").Tap("gacha0_btn").WaitFor(ddak_manager.NoTarget);
        Assert.Empty(game.Network.SentFor(DDakRequests.Set_PlayGachaOption));

        // rank_btn2 stands for grade 1, the button's number being one above the grade, which is
        // why the drawn options are later required to have at least grade 1.
        game.Tap("rank_btn2").Tap("gacha0_btn").WaitFor("사용되었습니다");
        // The number of rolls depends on luck, so it is read from the title, and the charge is
        // checked against it: 10 red, 10 blue, 5 dragon ddakji and 1 stone a roll.
        var title = dm.Flex_Result_Panel.Flex_Result_Title.Text;
        var made = int.Parse(title[(title.IndexOf('(') + 1)..title.IndexOf(')')]);
        Assert.Equal($"딱지 옵션 뽑기 결과 ({made})회", title);
        Assert.Equal(
            $"빨9성딱지 {10 * made}개, 파9성딱지 {10 * made}개, 용3성딱지 {5 * made}개, 딱지석 {made}개 사용되었습니다.",
            dm.Flex_Result_Panel.Flex_Result_Property.Text
        );
        Assert.False(dm.Flex_Result_Panel.Flex_Result_fail.Active);
        Assert.Equal((1000L - 10 * made, 500 - 5 * made), (dm.ddak_pcs_r[9], dm.ddak_pcs_s[3]));
        Assert.Equal(ddak_manager.OptionResultCode, dm.ddak_mode);

        // Only the chosen line may change; the first and third keep their undrawn values.
        var drawn = Line(dm, 2);
        Assert.All(Line(dm, 1).Concat(Line(dm, 3)), option => Assert.Equal("1,1", option));
        Assert.All(
            Enumerable.Range(3, 3),
            k => Assert.True(dm.DDakOption[0, 0].OptionGrade[k] >= 1, $"option {k} is of grade 0")
        );
        Assert.Contains(drawn[0].Split(',')[1] + "배", dm.DDak_Option_Panel.TypeOptionText[3].Text);

        game.Tap("Flex_Result_Ok");
        Assert.Equal(ddak_manager.OptionDrawCode, dm.ddak_mode);
        // The line is compared with the one read before, so the draw must have been stored and not
        // just shown.
        dm = DdakSceneTests.Reenter(game);
        Assert.Equal(drawn, Line(dm, 2));
    }

    [Fact]
    public void A_draw_that_misses_takes_the_price_and_leaves_the_line()
    {
        using var game = AtBoard(Players.Mid.Edit(SizeZero));
        var dm = game.Scene<ddak_manager>();
        // Three heroic options of one stat in 100 rolls: next to never.
        game.Tap("line1_btn").Tap("rank_btn4").Tap("stat_btn2").Tap("gacha0_btn").WaitFor("사용되었습니다");

        // A miss uses up the whole batch: 100 rolls at 10, 10, 5 and 1 take exactly the 1000,
        // 1000, 500 and 100 held.
        Assert.Equal("딱지 옵션 뽑기 결과 (100)회", dm.Flex_Result_Panel.Flex_Result_Title.Text);
        Assert.True(dm.Flex_Result_Panel.Flex_Result_fail.Active);
        Assert.False(dm.Flex_Result_Panel.Flex_Result_SU_Text.Active);
        Assert.Equal((0L, 0L, 0, 0L), (dm.ddak_pcs_r[9], dm.ddak_pcs_b[9], dm.ddak_pcs_s[3], dm.DDak_Stone));
        Assert.Equal("0개", dm.DDak_Option_Panel.MyProperyText[0].Text);
        Assert.All(Line(dm, 1), option => Assert.Equal("1,1", option));
    }

    [Theory]
    [InlineData("LACK", ddak_manager.ShortOfGoods)]
    [InlineData("SLEEP", ddak_manager.ServerBackup)]
    [InlineData("FLEX_TIME_END", ddak_manager.FlexEnded)]
    public void A_refused_draw_changes_nothing_and_leaves_the_panel_open(string answer, string message)
    {
        using var game = AtBoard(Players.Mid.Edit(SizeZero));
        var dm = game.Scene<ddak_manager>();
        // A target is needed here too, as without one the draw would stop at the client and the
        // queued answer would not be met.
        game.Tap("line1_btn").Tap("stat_btn1");
        game.Network.Next(DDakRequests.Set_PlayGachaOption, Fault.Answer(answer));
        game.Tap("gacha0_btn").WaitFor(message);

        Assert.Equal((1000L, 500), (dm.ddak_pcs_r[9], dm.ddak_pcs_s[3]));
        // A draw leaves its lock on while it is out; after a refusal both flags must be down, and
        // the Back that follows shows that the panel can be left.
        Assert.Equal((ddak_manager.OptionDrawCode, false, false), (dm.ddak_mode, dm.Is_AniPlaying, dm.IsLoading));
        Assert.All(Line(dm, 1), option => Assert.Equal("1,1", option));
        game.Back();
        Assert.Equal(ddak_manager.OptionBoardCode, dm.ddak_mode);
    }

    [Fact]
    public void A_lost_draw_reply_loads_what_the_server_charged()
    {
        using var game = AtBoard(Players.Mid.Edit(SizeZero));
        var dm = game.Scene<ddak_manager>();
        // This nearly unreachable target makes the server use all 100 rolls, so the loaded count
        // of red ddakji can be expected to be 0.
        game.Tap("line1_btn").Tap("rank_btn4").Tap("stat_btn2");
        game.Network.Next(DDakRequests.Set_PlayGachaOption, Fault.LostReply);
        game.Tap("gacha0_btn").WaitFor(ddak_manager.ServerFailed, 40);
        // The error is told before the reload is complete; waiting for the charged count keeps the
        // check from reading the old stock.
        game.WaitUntil(() => !dm.IsLoading && dm.ddak_pcs_r[9] == 0);

        Assert.Equal("0개", dm.DDak_Option_Panel.MyProperyText[0].Text);
        Assert.False(dm.Is_AniPlaying);
    }

    [Fact]
    public void While_a_draw_or_a_batch_of_stones_is_out_the_pages_and_the_back_key_wait()
    {
        using var game = AtBoard(
            Players.Mid.Edit(r =>
            {
                // The draw and the batch of stones are paid from different goods, so this stock
                // covers one of each in full.
                SizeZero(r);
                (r._Cube, r.Gear_Pcs, r._My_Bitcoin) = (5_000, 100, 2_000);
            })
        );
        var dm = game.Scene<ddak_manager>();
        // The number is taken before the draw because opening the board has already sent a save.
        var saves = game.Network.SentFor(SettingsRequests.SaveSlot).Count();

        game.Tap("line1_btn").Tap("stat_btn1");
        game.Network.Next(DDakRequests.Set_PlayGachaOption, Fault.Late(3));
        game.Tap("gacha0_btn").Wait(0.5);
        game.Back();
        // The page is chosen by a direct call while the answer is out. It must neither change
        // _SelSlot nor send a save, since the answer belongs to the page that was drawn on.
        dm.Select_Slot(1);
        Assert.Equal(
            (ddak_manager.OptionDrawCode, true, 0),
            (dm.ddak_mode, dm.DDak_Option_Gacha_Panel.Active, dm._SelSlot)
        );
        Assert.Equal(saves, game.Network.SentFor(SettingsRequests.SaveSlot).Count());
        game.WaitFor("사용되었습니다");
        game.Tap("Flex_Result_Ok").Back();

        game.Tap("stone_btn").Tap("Show_ProduceWindow");
        game.Network.Next(DDakRequests.Produce_Stone, Fault.Late(3));
        game.Tap("Produece_Stone").Wait(0.5);
        // The same holds for stones: Back leaves the confirmation (111) open until the answer
        // comes, after which the mode falls to the stone panel (110).
        game.Back();
        Assert.Equal((111, true), (dm.ddak_mode, dm.Produce_Window.Active));
        game.WaitFor("딱지석 100개 획득하였습니다.");
        Assert.Equal(110, dm.ddak_mode);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Each_page_opened_lifts_the_lock_of_one_more_page(int opened, bool sixthLocked, bool seventhLocked)
    {
        // OpenSlotCount counts opened pages beyond the free ones: 1 lifts the lock of the sixth
        // and 2 that of the seventh too.
        using var game = AtBoard(Players.Mid.Edit(r => r.OpenSlotCount = opened));
        var board = game.Scene<ddak_manager>().DDak_Option_Panel;
        Assert.Equal((sixthLocked, seventhLocked), (board.SlotLock6.Active, board.SlotLock7.Active));
    }

    [Fact]
    public void A_page_counts_once_chosen_and_the_choice_is_kept_for_every_scene()
    {
        using var game = AtBoard(
            Players.Mid.Edit(r =>
            {
                (r._SelSlot, r.OpenSlotCount) = (0, 1);
                (r.DDakOption[2][1].Option_Num[0], r.DDakOption[2][1].Option_[0]) = (7, 250);
            })
        );
        var dm = game.Scene<ddak_manager>();
        Assert.False(dm.DDak_Option_Panel.SlotLock6.Active);
        Assert.True(dm.DDak_Option_Panel.SlotLock7.Active);
        // Opening the board saves the page in use, even unchanged.
        Assert.Single(game.Network.SentFor(SettingsRequests.SaveSlot));
        // Stat 7 sits at index 6 of the totals. The option lies on page 2, so while page 0 is in
        // use the total stays at x1.
        Assert.Equal("골드 추가 획득 x1배", dm.DDak_Option_Panel.All_TotalOptionText[6].Text);

        // All_TotalOptionText adds up the types of the chosen page, so it changes at once, whereas
        // Type_TotalOptionText follows the type on show.
        game.Tap("Slot2");
        Assert.Equal("골드 추가 획득 x250배", dm.DDak_Option_Panel.All_TotalOptionText[6].Text);
        // The option is of the second type: the first still shows none, until that type is chosen.
        Assert.Equal("골드 추가 획득 x1배", dm.DDak_Option_Panel.Type_TotalOptionText[6].Text);
        game.Tap("LeftType1");
        Assert.Equal("<color=#D974E5>골드 추가 획득 x250배</color>", dm.DDak_Option_Panel.TypeOptionText[0].Text);
        Assert.Equal("골드 추가 획득 x250배", dm.DDak_Option_Panel.Type_TotalOptionText[6].Text);
        // The second page index must have reached the server, where other scenes can find it.
        Assert.Equal(2, game.Stored(call => call.Record._SelSlot));
    }

    [Fact]
    public void The_board_lists_the_goods_held_and_the_set_bonuses_of_grades_1_to_3_in_their_places()
    {
        // The six amounts differ, so a label in the wrong place would show. Only stats and values
        // are written, three alike to a line; no line of grade 3 exists, and its bonus stays at 1.
        using var game = AtBoard(
            Players.Mid.Edit(r =>
            {
                (r._SelSlot, r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.ddak_pcs_s[3]) = (0, 1, 2, 3);
                (r._My_Bitcoin, r._Cube, r.DDak_Stone) = (4, 5, 6);
                // A grade-1 line and a grade-2 line of gold.
                foreach (var (k, value) in new[] { (0, 3), (1, 3), (2, 3), (3, 6), (4, 6), (5, 6) })
                    (r.DDakOption[0][0].Option_Num[k], r.DDakOption[0][0].Option_[k]) = (7, value);
            })
        );
        var board = game.Scene<ddak_manager>().DDak_Option_Panel;
        Assert.Equal(["1개", "2개", "3개", "4개", "5개", "6개"], board.MyProperyText.Select(label => label.Text));
        Assert.Equal(
            ["고급 버프 : 109 배", "희귀 버프 : 1만 1225 배", "영웅 버프 : 1 배"],
            board.Coll_Buff_Text.Select(label => label.Text)
        );
    }

    [Theory]
    // seconds left of the flex hour, and whether a draw of the bit type without bits is sent
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_flex_hour_waives_the_bits_down_to_its_last_second(int secondsLeft, bool sent)
    {
        // The player has no bits, so the draw can leave the client only if the hour waives them.
        using var game = AtBoard(
            Players.Mid.Edit(r =>
            {
                SizeZero(r);
                r._My_Bitcoin = 0;
            })
        );
        var dm = game.Scene<ddak_manager>();
        game.Tap("LeftType2").Tap("line1_btn").Tap("rank_btn2");
        // The seconds are set by hand to stand on the limit: 1 still waives the bits, 0 does not.
        dm._FlexRemainTT = secondsLeft;
        // The scripted refusal ends the draw at once. What counts is whether a request was sent,
        // and at 0 seconds this answer is not used.
        game.Network.Next(DDakRequests.Set_PlayGachaOption, Fault.Answer("FLEX_TIME_END"));
        game.Tap("gacha0_btn");
        Assert.Equal(sent, game.Network.SentFor(DDakRequests.Set_PlayGachaOption).Count == 1);
        Assert.Equal(!sent, game.Sees("비뜨가 부족합니다."));
    }

    [Theory]
    // the draw's size, and the least and most seconds from the press to the result
    [InlineData(0, 0, 0.1)]
    [InlineData(1, 0.3, 0.4)]
    [InlineData(2, 0.5, 0.6)]
    public void A_larger_draw_shows_its_result_a_moment_later(int size, double least, double most)
    {
        // The three sizes cost 1, 100 and 1000 times the smallest draw, so this stock of 1000
        // times SizeZero covers the whole price of the largest.
        using var game = AtBoard(
            Players.Mid.Edit(r =>
                (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.DDak_Stone, r.ddak_pcs_s[3]) = (
                    1_000_000,
                    1_000_000,
                    100_000,
                    500_000
                )
            )
        );
        var dm = game.Scene<ddak_manager>();
        game.Tap("line1_btn").Tap("rank_btn1");
        // No pause after the tap, or the time spent in it would be missing from the count.
        game.Tap($"gacha{size}_btn", pause: 0);
        var steps = 0;
        // The second operand is false at each step and serves only to count it; the count divided
        // by the steps of a second gives the delay.
        game.WaitUntil(() => dm.Flex_Result_Panel.Active || ++steps < 0);
        Assert.InRange(steps / (double)Dorvik.Engine.Stage.StepsPerSecond, least, most);
    }

    [Fact]
    public void A_running_flex_hour_waives_the_bits_of_the_third_type_alone()
    {
        using var game = AtBoard(
            Players
                .Mid.Edit(r =>
                {
                    // The stock has no bits but the 10,000 cubes of one smallest draw of the
                    // second type. The hour is started on the server, 30 minutes from its own
                    // clock, so the client learns of it from the load.
                    SizeZero(r);
                    (r._Cube, r._My_Bitcoin) = (10_000, 0);
                })
                .OnServer(account => account.State<FlexTicketHour>().Ends = account.Call.Now.AddMinutes(30))
        );
        var dm = game.Scene<ddak_manager>();
        game.Tap("LeftType2").Tap("line1_btn");
        Assert.All(
            new[]
            {
                dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_1,
                dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_3,
            },
            costs => Assert.Equal("FREE", costs[2].Amount.Text)
        );
        game.Tap("rank_btn2").Tap("gacha0_btn").WaitFor("사용되었습니다");
        Assert.Equal(0, dm.DDak_Bit);
        // The list of goods used must leave the waived bits out, not show them as zero.
        Assert.DoesNotContain("비뜨", dm.Flex_Result_Panel.Flex_Result_Property.Text);

        // The second type's cubes keep their price while the same hour runs.
        game.Tap("Flex_Result_Ok").Back().Tap("LeftType1").Tap("line1_btn");
        Assert.Equal("x1만", dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_1[2].Amount.Text);
    }

    [Theory]
    // what falls one short (all of them for "all"), the type drawn, the message
    [InlineData("red", 0, "9성 빨간 딱지가 부족합니다.")]
    [InlineData("all", 0, "9성 빨간 딱지가 부족합니다.")]
    [InlineData("blue", 0, "9성 파랑 딱지가 부족합니다.")]
    [InlineData("stones", 0, "딱지석이 부족합니다.")]
    [InlineData("special", 0, "3성 용딱지가 부족합니다.")]
    [InlineData("cubes", 1, "큐브가 부족합니다.")]
    [InlineData("bits", 2, "비뜨가 부족합니다.")]
    public void Short_of_the_whole_price_the_draw_names_the_first_good_missing_and_sends_nothing(
        string shortOf,
        int type,
        string message
    )
    {
        // Stock starts at the exact price, 10,000 cubes and 4,000 bits included, and one item is
        // taken from the good under test. With \"all\" four goods are short at once, and red is
        // named because it is checked first.
        using var game = AtBoard(
            Players.Mid.Edit(r =>
            {
                SizeZero(r);
                (r._Cube, r._My_Bitcoin) = (10_000, 4000);
                if (shortOf is "red" or "all")
                    r.ddak_pcs_r[9]--;
                if (shortOf is "blue" or "all")
                    r.ddak_pcs_b[9]--;
                if (shortOf is "stones" or "all")
                    r.DDak_Stone--;
                if (shortOf is "special" or "all")
                    r.ddak_pcs_s[3]--;
                if (shortOf == "cubes")
                    r._Cube--;
                if (shortOf == "bits")
                    r._My_Bitcoin--;
            })
        );
        // The type has to be chosen before the line, since it decides whether cubes, bits or
        // neither belong to the price.
        game.Tap($"LeftType{type}").Tap("line4_btn").Tap("stat_btn3").Tap("gacha0_btn").WaitFor(message);
        Assert.Empty(game.Network.SentFor(DDakRequests.Set_PlayGachaOption));
    }
}
