/*
 * Exercises the board on which a player rerolls his war buff: two sets of five options whose
 * multipliers form a product, with only the set not applied open to rerolling. AtBuffBoard starts
 * the scene and opens the board on a Monday. The tests then roll once, roll eleven rows, run flex
 * or use a flex ticket, and compare the board's texts with the goods left and with the server's
 * WarBuffState. Where luck would decide, a made-up reply is queued before the tap that asks for
 * it. The last tests check the formatting of times, multipliers and colours by themselves.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWarRefineTests
{
    /// <summary>A member of practice family C (thirteen with him) holding these goods, with set 1 applied at 1.56.</summary>
    private static SamplePlayer Member(long cubes, long bits, int tickets = 0) =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin, r.FlexTicket) = (cubes, bits, tickets))
            .OnServer(account =>
            {
                // The join is asserted, so a test whose player could not enter the family fails
                // here and not later with a puzzling text.
                Assert.True(account.JoinFamily(3, 3));
                // Sets[0] is what the board calls set 1. Its two options multiply to 1.2 * 1.3 =
                // 1.56, and the zeros are empty options that leave the product alone.
                account.State<WarBuffState>().Sets[0] = [JerunBuff.Code(1, 20), JerunBuff.Code(2, 30), 0, 0, 0];
            });

    /// <summary>The family scene on a Monday, with the war's buff board open.</summary>
    private static TestGame AtBuffBoard(SamplePlayer player)
    {
        var game = TestGame.StartIn(GuildManager.SceneName, player);
        game.Wait(1);
        // Five days on from the clock's Wednesday is a Monday, when a change of the applied set is
        // allowed. The scene loads first and the war lobby is opened under the new date.
        game.Clock.Advance(TimeSpan.FromDays(5));
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Buff_Board").Wait(0.5);
        return game;
    }

    private static Guild_Fight_Jerun Board(TestGame game) => game.Scene<GuildManager>().gf.fi_jerun;

    /// <summary>
    /// Copies the strings out of the labels, so a result taken before an action can be compared
    /// with the texts after it.
    /// </summary>
    private static string[] Texts(Label[] texts) => [.. texts.Select(text => text.Text)];

    [Fact]
    public void Only_the_set_not_applied_is_rerolled_at_its_price_and_closing_the_board_reloads_the_family_buff()
    {
        // 100 cubes and 50 bits are the price of exactly one roll, so the first roll empties both
        // and the second must be refused.
        using var game = AtBuffBoard(Member(100, 50));
        var board = Board(game);
        var gm = game.Scene<GuildManager>();

        game.Tap("Btn_Jerun_Popup1").Wait(0.3);
        Assert.True(game.Sees(Guild_Fight_Jerun.AppliedRefusal));
        Assert.False(board.Box_Jerun_Panel.Active);

        game.Wait(1).Tap("Btn_Jerun_Popup2").Wait(0.3);
        Assert.True(board.Box_Jerun_Panel.Active);
        // The popup shows the product of the applied set, the 1.56 that a new roll is measured
        // against.
        Assert.Equal("곱산 : 1.56배", board.Txt_Other_Buff.Text);
        game.Tap("Fight_Jerun_Interchange").Wait(1);
        Assert.False(board.Box_Jerun_Panel.Active);
        Assert.False(board.m_Click_Blocked2);
        Assert.Equal((0L, 0L), (gm.m_Guild_Cube, gm.m_Guild_Bit));
        var rolled = game.Stored(call => call.State<WarBuffState>().Sets[1]);
        // The roll is random, so the expected text is worked out from the set the server stored.
        // Texts, total and server thereby have to agree whatever came up.
        var product = JerunBuff.WarProduct(rolled);
        Assert.Equal(Guild_Fight_Jerun.ProductText(product), board.Jerun_Text2[5].Text);
        Assert.Equal(product, board._Other_Jerun_Total2);
        Assert.StartsWith("곱산 : ", board.Jerun_Text2[5].Text);
        // The texts change size while a roll plays out; all of them must be back at their normal
        // size once it is over.
        Assert.All(board.Jerun_Text2, text => Assert.Equal(1, text.Scale.X));

        // With nothing left the refusal must also leave the totals at 0 and not take them below.
        game.Wait(1).Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun_Interchange").Wait(0.5);
        Assert.True(game.Sees(Guild_Fight_Jerun.NoItemRefusal));
        Assert.Equal((0L, 0L), (gm.m_Guild_Cube, gm.m_Guild_Bit));

        game.Wait(1).Tap("Btn_FIGHT_JERUN_SEL2").Wait(0.5);
        Assert.Equal("적용중", board.Apply[1].Label.Text);
        Assert.Equal("적용하기", board.Apply[0].Label.Text);
        // The lobby's buff text changes only through the reload that closing the board sets off.
        // It must then show the product of set 2, which the server holds as the applied set,
        // counted from 1.
        game.Tap("Fight_Buff_Board/close_btn").Wait(0.5);
        var lobby = game.Scene<GuildManager>().gf.Lobby;
        Assert.Equal($"대전버프 {GameUtil.num_showD(product)}배", lobby.Family_Name_Buff_Txt.Text);
        Assert.Equal(2, game.Stored(call => call.State<WarBuffState>().Applied));
    }

    [Fact]
    public void The_buff_board_stays_open_while_a_roll_still_plays_out()
    {
        using var game = AtBuffBoard(Member(100, 50));
        var (board, buffs) = (Board(game), game.Scene<GuildManager>().gf.Fight_Buff_Board);
        // The short pause makes the next tap fall while the roll is still playing. The board's own
        // block, m_Click_Blocked2, is up during that time, and the close button has to respect it.
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun_Interchange", pause: 0.1);
        Assert.True(board.m_Click_Blocked2);

        game.Tap("Fight_Buff_Board/close_btn", pause: 0.1);
        Assert.True(buffs.Active);
        // The same button works as soon as the block is gone, so the earlier refusal came from the
        // block alone.
        game.WaitUntil(() => !board.m_Click_Blocked2).Tap("Fight_Buff_Board/close_btn").Wait(0.5);
        Assert.False(buffs.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_the_refine_popup_and_the_eleven_rows_hold_the_scene_s_click_guard_half_a_second(bool rows)
    {
        using var game = AtBuffBoard(Member(1000, 500));
        var board = Board(game);
        var gm = game.Scene<GuildManager>();
        // A second of rest lets the guard from the taps before run out. The handlers are then
        // called directly, so that no pause of a tap adds to the time measured: still held at 0.4
        // seconds, free at 0.6.
        game.Wait(1);
        if (rows)
            board.Btn_FIGHT_JERUN11();
        else
            board.Btn_Jerun_Popup(2);
        game.Wait(0.4);
        Assert.True(gm.m_Click_Blocked);
        game.Wait(0.2);
        Assert.False(gm.m_Click_Blocked);
    }

    [Fact]
    public void Eleven_rows_show_at_once_and_the_set_takes_the_first_best_row_above_one()
    {
        using var game = AtBuffBoard(Member(1_000, 500));
        var board = Board(game);
        var before = Texts(board.Jerun_Text2);
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun11_Play").Wait(1);
        Assert.True(board.Slot11_Back.Active);
        Assert.False(board.Box_Jerun_Panel.Active);

        var products = board.Jerun11_Text.Select(row => row[5].Text).ToList();
        var stored = JerunBuff.WarProduct(game.Stored(call => call.State<WarBuffState>().Sets[1]));
        // The rows are random, so both outcomes are provided for. max_tail_num is 0 when no row
        // exceeds one and the set keeps its options; otherwise it is the winning row counted from
        // 1.
        if (board.max_tail_num == 0)
            Assert.Equal(before, Texts(board.Jerun_Text2));
        else
        {
            // IndexOf finds the first row showing the winning product, so equality proves that
            // among equal rows the earliest was taken.
            Assert.Equal(products.IndexOf(board.Jerun11_Text[board.max_tail_num - 1][5].Text) + 1, board.max_tail_num);
            Assert.Equal(Texts(board.Jerun11_Text[board.max_tail_num - 1]), Texts(board.Jerun_Text2));
            Assert.Equal(stored, board._Other_Jerun_Total2);
        }
        game.Scene<GuildManager>().back_command();
        Assert.False(board.Slot11_Back.Active);
    }

    /// <summary>An eleven-row reply: the rows given, the rest blanks.</summary>
    private static string ElevenRows(params (int Row, int[] Codes)[] rows) =>
        string.Join(
            '#',
            Enumerable
                .Range(1, 11)
                .SelectMany(r => rows.FirstOrDefault(row => row.Row == r).Codes ?? [9_999_999, 0, -5, 0, 0])
        );

    [Fact]
    public void Of_eleven_rows_of_one_best_product_the_earlier_fills_the_set_in_its_own_colours_and_rows_of_one_change_nothing()
    {
        // He owns nothing, which does not matter because the server never prices the made-up
        // replies.
        using var game = AtBuffBoard(Member(0, 0));
        var board = Board(game);
        var colours = board.Jerun_Text2.Select(text => text.Color).ToList();
        var buff = JerunBuff.Code(1, 30);
        // A reply is 55 codes joined by #, five for each row. Rows 3 and 5 have the same product
        // with the option in different positions, so the texts tell which one was taken. A row
        // missing from the arguments yields a tuple whose Codes is null and falls back to the five
        // filler codes, which the board shows as blanks.
        game.Network.Next(
            GuildJerunRequests.FIGHT_JERUN11,
            Fault.Answer(
                ElevenRows((3, [buff, 0, 0, 0, 0]), (5, [0, 0, 0, 0, buff]), (7, [JerunBuff.GradeUnit, 0, 0, 0, 0]))
            )
        );
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun11_Play").Wait(1);
        Assert.Equal(3, board.max_tail_num);
        Assert.Equal(Texts(board.Jerun11_Text[2]), Texts(board.Jerun_Text2));
        Assert.Equal("곱산 : 1.30배", board.Jerun_Text2[5].Text);
        // The option in row 7 has a grade but a multiplier of 1.00, so it does not count as an
        // improvement.
        Assert.Equal("곱산 : 1.00배", board.Jerun11_Text[6][5].Text);
        // The texts are taken over from the winning row without its colours; the set's labels keep
        // the ones they had before.
        Assert.Equal(colours, board.Jerun_Text2.Select(text => text.Color));
        Assert.Equal(JerunBuff.Multiplier(buff), board._Other_Jerun_Total2);

        var best = Texts(board.Jerun_Text2);
        game.Tap("Fight_Jerun11_Play_Close").Wait(0.5);
        // The winner of the last round must not linger: with eleven blank rows max_tail_num goes
        // back to 0 and the set stays as the first round left it.
        game.Network.Next(GuildJerunRequests.FIGHT_JERUN11, Fault.Answer(ElevenRows()));
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun11_Play").Wait(1);
        Assert.Equal(0, board.max_tail_num);
        Assert.Equal(best, Texts(board.Jerun_Text2));
        Assert.All(board.Jerun11_Text, row => Assert.Equal("꽝", row[0].Text));
    }

    [Fact]
    public void Flex_runs_only_after_its_help_and_shows_the_set_it_ended_with_and_what_it_cost()
    {
        using var game = AtBuffBoard(Member(1_000_000, 1_000_000));
        var board = Board(game);
        var gm = game.Scene<GuildManager>();
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Btn_FlexMode1000").Wait(0.3);
        Assert.True(game.Sees("해당 기능은 재화소비가 크므로 도움말 숙지 후 이용이 가능합니다."));
        Assert.False(gm.s_Box.Active);

        // Opening and closing the help is what unlocks flex; before that the press brought a
        // warning and no box.
        game.Tap("Btn_Flex_Help").Wait(0.3).Tap("Btn_Flex_Help_Close").Wait(0.3);
        game.Tap("Btn_FlexMode1000").Wait(0.3).Tap("Btn_Left_Box_Button").Wait(2);
        var box = board.s_Box3;
        Assert.True(box.Active);
        // The number of rolls depends on luck, so it is read from the title. Split at the bracket
        // and the spaces, its last two pieces are the count with 회 and the closing word, hence the
        // second from the end.
        var runs = int.Parse(box.Box_Title_Flex.Text.Split('(', ' ')[^2].TrimEnd('회'));
        Assert.Equal($"옵션 플렉스 결과 ({runs}회 실행)", box.Box_Title_Flex.Text);
        Assert.Equal($"큐브 {runs * 100}개 , 비뜨코인 {runs * 45}개가 사용되었습니다.", box.Box_Goods_Flex.Text);
        // Each roll costs 100 cubes and 45 bits, and only the rolls made are charged, not the 1000
        // that were chosen.
        Assert.Equal((1_000_000L - runs * 100, 1_000_000L - runs * 45), (gm.m_Guild_Cube, gm.m_Guild_Bit));
        Assert.Equal(Texts(board.Jerun_Text2), Texts(box.txt_Box_Flex_Option));
        Assert.All(board.Jerun_Text2[..5], text => Assert.True(text.Text == "꽝" || text.Text.StartsWith("대전버프 ")));
        // Flex looks for a set better than the applied one, so a success has to end above 1.56.
        Assert.True(board._Other_Jerun_Total2 > 1.56);
        Assert.False(board.Box_Jerun_Panel.Active);
        game.Tap("Btn_Right_Box_Button3").Wait(0.3);
        Assert.False(board.m_Click_Blocked2);
    }

    [Fact]
    public void A_loaded_line_below_a_grade_of_one_counts_in_the_war_s_product()
    {
        // This option lowers the buff: 20 percent less is a multiplier of 0.80. It has to be shown
        // and multiplied like the others, not treated as blank.
        var below = JerunBuff.Code(-1, -20);
        var player = Member(0, 0).OnServer(account => account.State<WarBuffState>().Sets[1] = [below, 0, 0, 0, 0]);
        using var game = AtBuffBoard(player);
        var board = Board(game);
        Assert.Equal("대전버프 0.80배", board.Jerun_Text2[0].Text);
        Assert.Equal(JerunBuff.Multiplier(below), board._Other_Jerun_Total2);
    }

    [Fact]
    public void Eleven_rows_refused_for_want_of_goods_close_only_the_rows_and_leave_the_popup_open()
    {
        using var game = AtBuffBoard(Member(0, 0));
        var board = Board(game);
        game.Network.Next(GuildJerunRequests.FIGHT_JERUN11, Fault.Answer(GuildJerunRequests.NoItem));
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun11_Play").Wait(0.5);
        Assert.True(game.Sees(Guild_Fight_Jerun.NoItemRefusal));
        // After a roll that goes through the popup closes; here it stays so that the player can
        // choose again, and only the panel with the rows is taken away.
        Assert.True(board.Box_Jerun_Panel.Active);
        Assert.False(board.Slot11_Back.Active);
    }

    [Fact]
    public void A_flex_result_s_lines_keep_their_own_colour_and_a_run_of_another_size_prices_45_bits_a_roll()
    {
        using var game = AtBuffBoard(Member(1_000_000, 1_000_000));
        var board = Board(game);
        // Sets the agreement that reading the help would leave, so the test can go straight to the
        // flex buttons.
        game.Stage.Settings.Set("FlexAgree2", 1);
        // Taken before the run, because the result box takes over texts from the set, whose
        // options turn red here, and must not take over their colour.
        var own = board.s_Box3.txt_Box_Flex_Option.Select(text => text.Color).ToArray();
        var red = JerunBuff.Code(1, 30);
        game.Network.Next(GuildJerunRequests.FLEXMODE, Fault.Answer($"{red}#{red}#0#0#0#5"));
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Btn_FlexMode100").Wait(0.3);
        game.Tap("Btn_Left_Box_Button", pause: 0.1).Wait(1.5);
        Assert.True(board.s_Box3.Active);
        Assert.NotEqual(own[0], board.Jerun_Text2[0].Color);
        Assert.Equal(own, board.s_Box3.txt_Box_Flex_Option.Select(text => text.Color));
        game.Tap("Btn_Right_Box_Button3").Wait(0.5);

        game.Network.Next(GuildJerunRequests.FLEXMODE, Fault.Answer(BeadOptionRequests.NoCube));
        game.Tap("Btn_Jerun_Popup2").Wait(0.3);
        // Called directly with 7, a size other than the 100, 500 and 1000 of the buttons, to show
        // that the bits are computed and not looked up: 7 * 45 = 315.
        board.Btn_FlexMode(7);
        game.Wait(0.3).Tap("Btn_Left_Box_Button", pause: 0.1).Wait(0.5);
        Assert.Equal((500, 315), (board.t_NeedCube, board.t_NeedBit));
    }

    [Fact]
    public void A_flex_run_without_a_better_roll_shows_the_failure_after_its_wait_charges_every_roll_and_keeps_the_set()
    {
        // Set 1 at 2 ^ 5 = 32: no roll beats it.
        var player = Member(100_000, 100_000)
            .OnServer(account =>
                account.State<WarBuffState>().Sets[0] = [.. Enumerable.Repeat(JerunBuff.Code(5, 100), 5)]
            );
        // The applied set stands at 32, five options that each double, so the search must go
        // through all 500 rolls and end in failure.
        using var game = AtBuffBoard(player);
        var board = Board(game);
        var gm = game.Scene<GuildManager>();
        var before = Texts(board.Jerun_Text2);
        game.Stage.Settings.Set("FlexAgree2", 1);
        game.Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Btn_FlexMode500").Wait(0.3);
        game.Tap("Btn_Left_Box_Button", pause: 0.1).Wait(0.6);
        // The failure is held back for a while: 0.6 seconds after the confirmation nothing shows
        // yet, and the board has to stay blocked until the box appears.
        Assert.False(board.s_Box3.Active);
        Assert.True(board.m_Click_Blocked2);
        game.Wait(1);
        var box = board.s_Box3;
        Assert.True(box.Active);
        Assert.True(box.Fail_Image.Active);
        Assert.Equal("옵션 플렉스 뽑기실패 (500회 실행)", box.Box_Title_Flex.Text);
        Assert.Equal("큐브 50000개 , 비뜨코인 22500개가 사용되었습니다.", box.Box_Goods_Flex.Text);
        // 500 rolls cost 500 * 100 = 50,000 cubes and 500 * 45 = 22,500 bits, which leaves 50,000
        // and 77,500. The server's record is compared as well, since the scene keeps totals of its
        // own.
        Assert.Equal((50_000L, 77_500L), (gm.m_Guild_Cube, gm.m_Guild_Bit));
        Assert.Equal((50_000L, 77_500L), game.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin)));
        Assert.Equal(before, Texts(board.Jerun_Text2));
        Assert.False(board.m_Click_Blocked2);
    }

    [Fact]
    public void A_ticket_makes_flex_free_counts_down_and_is_counted_off_when_its_time_ends()
    {
        // Without a single bit no flex run could be paid, so the run further down succeeds only
        // through the ticket.
        using var game = AtBuffBoard(Member(100_000, 0, tickets: 2));
        var board = Board(game);
        var popup = board.Popup;
        game.Tap("Btn_Jerun_Popup2").Wait(0.3);
        Assert.Equal("x2", board.txt_FlexTicket_Count.Text);
        // The prices are for 100, 500 and 1000 rolls at 45 bits each.
        Assert.Equal(["4500", "22500", "45000"], Texts(popup.txt_FlexNeedBit));

        game.Tap("Btn_FlexTicket").Wait(0.3).Tap("Btn_Left_Box_Button", pause: 0.1).Wait(1);
        Assert.Equal(1, board._FlexTicketMode);
        // The hour starts at 3600 seconds, so about a second later the countdown reads 59:59.
        Assert.Equal("59:59 남음", board.txt_FlexTicket_Count.Text);
        Assert.Equal(["FREE", "FREE", "FREE"], Texts(popup.txt_FlexNeedBit));
        // A second ticket is refused while the hour runs, although the player still has one.
        game.Tap("Btn_FlexTicket").Wait(0.3);
        Assert.True(game.Sees(Guild_Fight_Jerun.AlreadyRunning));

        // A run in the free hour costs its cubes alone.
        game.Tap("Btn_Flex_Help").Wait(0.3).Tap("Btn_Flex_Help_Close").Wait(0.3);
        game.Tap("Btn_FlexMode100").Wait(0.3).Tap("Btn_Left_Box_Button").Wait(2);
        Assert.True(board.s_Box3.Active);
        // The bits were at 0 before the run, so a price charged by mistake would show as a
        // negative total.
        Assert.Equal(0L, game.Scene<GuildManager>().m_Guild_Bit);
        game.Tap("Btn_Right_Box_Button3").Wait(0.3);

        // The hour runs to its last second and ends on the tick that takes it below 0.
        board._FlexRemainTT = 1;
        game.WaitUntil(() => board.txt_FlexTicket_Count.Text == "00 남음");
        Assert.Equal(1, board._FlexTicketMode);
        game.Wait(1.1);
        Assert.Equal("종료됨", board.txt_FlexTicket_Count.Text);
        Assert.Equal((0, 1L), (board._FlexTicketMode, board._FlexTicket));
        Assert.Equal(["4500", "22500", "45000"], Texts(popup.txt_FlexNeedBit));
    }

    [Fact]
    public void An_unknown_ticket_reply_is_shown_and_leaves_the_board_usable()
    {
        using var game = AtBuffBoard(Member(100_000, 0, tickets: 1));
        game.Tap("Btn_Jerun_Popup2").Wait(0.3);
        // A reply that the board does not know must appear in the message word for word, start no
        // free hour and release the buttons, so that the ticket can be tried again.
        game.Network.Next(GuildJerunRequests.USE_FLEX_TICKET, Fault.Answer("BROKEN"));
        game.Tap("Btn_FlexTicket").Wait(0.3).Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("알 수 없는 에러 발생 #JERUN361 BROKEN"));
        Assert.Equal(0, Board(game)._FlexTicketMode);
        game.Wait(2).Tap("Btn_FlexTicket").Wait(0.3);
        Assert.True(game.Scene<GuildManager>().s_Box.Active);
    }

    [Fact]
    public void A_free_hour_that_the_server_ended_stops_at_the_next_tick()
    {
        using var game = AtBuffBoard(Member(100_000, 0, tickets: 1));
        var board = Board(game);
        game.Stage.Settings.Set("FlexAgree2", 1);
        game.Tap("Btn_Jerun_Popup2").Wait(0.3);
        game.Tap("Btn_FlexTicket").Wait(0.3).Tap("Btn_Left_Box_Button").Wait(0.5);
        Assert.Equal(1, board._FlexTicketMode);
        // The board still believes in its hour when the server says it is over. The run is given
        // up and the block lifted at once, while the countdown and the ticket count follow with
        // the next tick.
        game.Network.Next(GuildJerunRequests.FLEXMODE, Fault.Answer(BeadOptionRequests.FlexTimeEnd));
        game.Wait(1).Tap("Btn_FlexMode100").Wait(0.3).Tap("Btn_Left_Box_Button", pause: 0.1).Wait(0.2);
        Assert.True(game.Sees("플렉스 프리 시간이 종료되었습니다."));
        Assert.False(board.m_Click_Blocked2);
        game.Wait(1.1);
        Assert.Equal("종료됨", board.txt_FlexTicket_Count.Text);
        Assert.Equal((0, 0L), (board._FlexTicketMode, board._FlexTicket));
    }

    [Fact]
    public void On_saturday_the_apply_choice_is_refused_and_the_buttons_stay()
    {
        using var game = AtBuffBoard(Member(100, 50));
        var board = Board(game);
        // Five more days lead from Monday to Saturday, when the applied set may no longer change.
        // The choice made on the board must return to the set that was applied, or the buttons
        // would claim a change the server does not have.
        game.Clock.Advance(TimeSpan.FromDays(5));
        game.Tap("Btn_FIGHT_JERUN_SEL2").Wait(0.5);
        Assert.True(game.Sees(Guild_Fight_Jerun.WeekRefusal));
        Assert.Equal((1, 1), (board._Sel_Jerun_Num, board._OriSel));
        Assert.Equal("적용중", board.Apply[0].Label.Text);
    }

    /// <summary>
    /// Minutes are not carried into hours, so a full hour reads 60:00. They are written without a
    /// leading zero, and below one minute only the two digits of the seconds remain.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")]
    [InlineData(65, "1:05")]
    [InlineData(5, "05")]
    public void The_countdown_reads_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, Guild_Fight_Jerun.time_show(seconds));

    /// <summary>
    /// The multiplier is 1 + tail / 100: 123,456 gives 1 + 1,234.56 = 1,235.56, and 30 gives 1.30.
    /// </summary>
    [Theory]
    [InlineData(123_456, "대전버프 1,235.56배")]
    [InlineData(9_999_999, "대전버프 100,000.99배")]
    [InlineData(30, "대전버프 1.30배")]
    public void An_option_reads_its_multiplier_with_two_decimals_and_separators(int tail, string text) =>
        Assert.Equal(text, Guild_Fight_Jerun.BuffText(Guild_Fight_Jerun.PlainPrefix, JerunBuff.Multiplier(tail)));

    [Theory]
    // the tail, and the shade it shows: a flickering red from 1.30, pale yellow from 1.15, else white
    [InlineData(0, "white")]
    [InlineData(14, "white")]
    [InlineData(15, "yellow")]
    [InlineData(29, "yellow")]
    [InlineData(30, "red")]
    [InlineData(9_999_999, "red")]
    public void An_options_colour_follows_its_multiplier(int tail, string shade)
    {
        using var game = GuildSceneTests.InScene();
        var text = new Label("");
        // A tail of 0 is passed as a multiplier of 0 and not as 1.00, so the first row covers a
        // blank option, which must stay white too.
        game.Scene<GuildManager>().gf.fi_jerun.Jerun_Text_Color(1, text, tail == 0 ? 0 : JerunBuff.Multiplier(tail));
        var c = text.Color;
        // The red changes from moment to moment, so it is matched by ranges, while white and
        // yellow are exact. The last arm returns the colour itself, which puts the actual values
        // into the message of a failed check.
        var shown = c switch
        {
            { R: 1, G: 1, B: 1 } => "white",
            { R: 1, G: 1, B: 0.5f } => "yellow",
            { R: >= 0.89f, G: >= 0.39f and <= 0.59f, B: >= 0.39f and <= 0.59f } => "red",
            _ => $"{c}",
        };
        Assert.Equal(shade, shown);
    }
}
