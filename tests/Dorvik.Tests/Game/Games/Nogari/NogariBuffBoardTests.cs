/*
 * Checks the buff board of the family scene: two sets of five lines, one of them applied, and
 * three ways to roll the other: singly, as eleven rows or as a flex run. Member prepares the
 * goods, the family and the first set, AtBuffBoard opens the board, and Network.Next replaces a
 * reply where the outcome must be known. Results are read from the labels, the scene's goods and
 * the stored NogariBuffs. Two busy flags, m_Click_Blocked on the scene and m_Click_Blocked2 on the
 * board, govern which taps count, so the pauses between taps are part of what is tested.
 */
using System.Text.RegularExpressions;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed partial class NogariBuffBoardTests
{
    /// <summary>A member of practice family C holding these goods, set 1 applied with the lines given.</summary>
    private static SamplePlayer Member(long cubes, long bits, params int[] set1) =>
        Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin) = (cubes, bits))
            .OnServer(account =>
            {
                // Asserted here so that a failed join shows at once and not later as a puzzling
                // state of the scene. With no lines given, the stored sets stay as the server made
                // them.
                Assert.True(account.JoinFamily(3, 3));
                if (set1.Length > 0)
                    account.State<NogariBuffs>().Sets[0] = set1;
            });

    /// <summary>The family flight's scene with its buff board open.</summary>
    private static TestGame AtBuffBoard(SamplePlayer player)
    {
        var game = TestGame.StartIn(NogariManager.FamilySceneName, player);
        game.Wait(1).Tap("Btn_Nogari_Buff_Board").Wait(0.5);
        Assert.True(Board(game).Board.Active);
        return game;
    }

    private static NogariGuild_Jerun_Script Board(TestGame game) => game.Scene<NogariManager>().n_jerun;

    private static string[] Texts(Label[] texts) => [.. texts.Select(text => text.Text)];

    /// <summary>A line's words without the dots that a roll scatters in its prefix.</summary>
    private static string[] Undotted(Label[] texts) =>
        [.. texts.Select(text => Prefix().Replace(text.Text, "노가리버프 "))];

    /// <summary>
    /// Matches from the start up to the first space, and only over the prefix's own characters and
    /// dots. So "노.가리버.프 1.15배" becomes "노가리버프 1.15배" with the dot of its number kept, while "꽝"
    /// and the product line, which begin with other characters, pass unchanged.
    /// </summary>
    [GeneratedRegex("^[노가리버프.]+ ")]
    private static partial Regex Prefix();

    [Fact]
    public void Only_the_set_not_applied_rolls_its_lines_one_by_one_and_the_board_outlives_a_restart()
    {
        // The exact price of one single roll, 500 cubes and 200 bit coins: the first roll leaves
        // zero and the second must be refused.
        using var game = AtBuffBoard(Member(500, 200));
        var board = Board(game);
        var ngm = game.Scene<NogariManager>();
        Assert.All(board.Jerun_Text1[..5], text => Assert.Equal("꽝", text.Text));

        game.Tap("Btn_Jerun_Popup1").Wait(0.3);
        Assert.True(game.Sees(BuffRefineBoard.AppliedRefusal));
        Assert.False(board.Box_Jerun_Panel.Active);
        Assert.Equal(1, board._Sel_Jerun_Num);

        game.Wait(1).Tap("Btn_Jerun_Popup2").Wait(0.3);
        Assert.Equal("곱산 : 1.00배", board.Txt_Other_Buff.Text);
        game.Tap("Fight_Jerun_Interchange").Wait(0.3);
        // A fifth of a second a line: the product is still to come, and the switch waits for it.
        Assert.True(board.m_Click_Blocked2);
        Assert.Equal(0, board.Jerun_Text2[5].Scale.X);
        // Tapped while the lines are still appearing. The applied set must still be 1, on screen
        // and on the server, once the flag has gone, so the tap is dropped and not kept for later.
        game.Tap("Btn_FIGHT_JERUN_SEL2", pause: 0.1);
        game.Wait(1);
        Assert.Equal((1, 1), (board._OriSel, game.Stored(call => call.State<NogariBuffs>().Applied)));
        Assert.False(board.m_Click_Blocked2);
        Assert.All(board.Jerun_Text2, text => Assert.Equal(1, text.Scale.X));
        // The roll is left to the server, so the expected product is worked out from the codes it
        // stored.
        var rolled = game.Stored(call => call.State<NogariBuffs>().Sets[1]);
        Assert.Equal(BuffRefineBoard.ProductText(JerunBuff.WarProduct(rolled)), board.Jerun_Text2[5].Text);
        Assert.Equal((0L, 0L), (ngm.m_My_Cube, ngm.m_My_Dia));
        Assert.Equal(["0", "0"], new[] { ngm.Board.txt_My_Cube.Text, ngm.Board.txt_My_Dia.Text });

        game.Wait(1).Tap("Btn_Jerun_Popup2").Wait(0.3).Tap("Fight_Jerun_Interchange").Wait(0.3);
        Assert.True(game.Sees(BuffRefineBoard.NoItemRefusal));
        Assert.False(board.m_Click_Blocked2);

        game.Wait(1).Tap("Btn_FIGHT_JERUN_SEL2").Wait(0.5);
        Assert.Equal(["적용하기", "적용중"], board.Apply.Select(button => button.Label.Text));
        // Lines just rolled may carry dots in their prefix and loaded ones do not, so only the
        // texts from before the restart are undotted.
        var (shown1, shown2) = (Undotted(board.Jerun_Text1), Undotted(board.Jerun_Text2));

        game.Restart();
        game.Wait(1).Tap("Btn_Nogari_Buff_Board").Wait(0.5);
        // The restart brings a new scene, and the board held from before it would show old labels.
        board = Board(game);
        Assert.Equal(shown1, Texts(board.Jerun_Text1));
        Assert.Equal(shown2, Texts(board.Jerun_Text2));
        Assert.Equal(["적용하기", "적용중"], board.Apply.Select(button => button.Label.Text));
    }

    [Fact]
    public void The_single_roll_goes_at_once_though_the_popup_has_just_opened()
    {
        using var game = AtBuffBoard(Member(500, 200));
        var board = Board(game);
        // The roll is tapped 0.05 seconds after the popup and must go through, whereas the go of a
        // flex run tapped that early is ignored.
        game.Tap("Btn_Jerun_Popup2", pause: 0.05).Tap("Fight_Jerun_Interchange", pause: 0.05);
        Assert.True(game.Scene<NogariManager>().m_Click_Blocked);
        game.Wait(1.5);
        Assert.False(board.Box_Jerun_Panel.Active);
        Assert.Equal((0L, 0L), game.Stored(call => (call.Record._Cube, call.Record._My_Bitcoin)));
        var rolled = game.Stored(call => call.State<NogariBuffs>().Sets[1]);
        Assert.Equal(BuffRefineBoard.ProductText(JerunBuff.WarProduct(rolled)), board.Jerun_Text2[5].Text);
    }

    [Fact]
    public void Flex_asks_first_then_shows_the_rolls_it_used_and_their_price_and_the_switch_waits_for_its_close()
    {
        // The whole price of a run of 100: 100 × 500 cubes and 100 × 180 bit coins.
        using var game = AtBuffBoard(Member(50_000, 18_000));
        var board = Board(game);
        var ngm = game.Scene<NogariManager>();
        // Asked at once, though the popup has just opened; its go waits out the scene's busy flag.
        game.Tap("Btn_Jerun_Popup2", pause: 0.05).Tap("Btn_FlexMode100", pause: 0.05);
        Assert.True(board.s_Box.Active);
        Assert.Equal("해당 기능은 재화 소비가 많습니다.\n진행하시겠습니까?", board.s_Box.Box_Title.Text);
        game.Wait(0.5);
        game.Tap("Btn_Left_Box_Button").Wait(1);

        var box = board.s_Box3;
        Assert.True(box.Active);
        // The number of rolls is random, so it is taken from the title. Splitting "옵션 결과 (37회 실행)"
        // at brackets and spaces leaves "37회" as the last piece but one, and trimming the counter
        // gives 37.
        var runs = int.Parse(box.Box_Title_Flex.Text.Split('(', ' ')[^2].TrimEnd('회'));
        Assert.Equal($"옵션 결과 ({runs}회 실행)", box.Box_Title_Flex.Text);
        Assert.Equal($"큐브 {500 * runs}개 , 비뜨코인 {180 * runs}개가 사용되었습니다.", box.Box_Goods_Flex.Text);
        Assert.Equal((50_000L - 500 * runs, 18_000L - 180 * runs), (ngm.m_My_Cube, ngm.m_My_Dia));
        Assert.Equal(Texts(board.Jerun_Text2), Texts(box.txt_Box_Flex_Option));
        Assert.True(board._Other_Jerun_Total2 > 1);
        Assert.False(board.Box_Jerun_Panel.Active);

        // Both flags stand until the result is closed: the switch does nothing.
        game.Wait(1.5);
        Assert.True(ngm.m_Click_Blocked);
        // Calls the handler directly and not by a tap, so that the flags themselves must stop the
        // switch and not a panel lying over the button.
        board.Btn_FIGHT_JERUN_SEL(2);
        game.Wait(0.5);
        Assert.Equal((1, 1), (board._OriSel, game.Stored(call => call.State<NogariBuffs>().Applied)));
        game.Tap("Btn_Right_Box_Button3").Wait(0.3);
        Assert.False(ngm.m_Click_Blocked || board.m_Click_Blocked2);
        game.Tap("Btn_FIGHT_JERUN_SEL2").Wait(0.5);
        Assert.Equal(2, board._OriSel);
    }

    [Fact]
    public void A_failed_flex_run_shows_its_failure_a_quarter_second_later_and_takes_the_whole_price()
    {
        using var game = AtBuffBoard(Member(50_000, 18_000));
        var board = Board(game);
        var ngm = game.Scene<NogariManager>();
        var before = Texts(board.Jerun_Text2);
        game.Network.Next(NogariJerunRequests.FLEXMODE, Fault.Answer(BeadOptionRequests.Fail));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Btn_FlexMode100").Wait(0.3);
        // The pause and the wait make 0.2 seconds, short of the 100 / 400 = 0.25 at which the
        // failure shows; the next 0.3 go past it.
        game.Tap("Btn_Left_Box_Button", pause: 0.1).Wait(0.1);
        Assert.False(board.s_Box3.Active);
        Assert.True(ngm.m_Click_Blocked && board.m_Click_Blocked2);
        game.Wait(0.3);
        var box = board.s_Box3;
        Assert.True(box.Active && box.Fail_Image.Active);
        Assert.Equal("옵션 뽑기실패 (100회 실행)", box.Box_Title_Flex.Text);
        Assert.Equal("큐브 50000개 , 비뜨코인 18000개가 사용되었습니다.", box.Box_Goods_Flex.Text);
        Assert.Equal((0L, 0L), (ngm.m_My_Cube, ngm.m_My_Dia));
        // A failed run costs all 100 rolls and yet leaves the lines of set 2 as they were.
        Assert.Equal(before, Texts(board.Jerun_Text2));
        Assert.True(ngm.m_Click_Blocked && board.m_Click_Blocked2);
        game.Tap("Btn_Right_Box_Button3").Wait(0.3);
        Assert.False(ngm.m_Click_Blocked || board.m_Click_Blocked2);
    }

    /// <summary>
    /// The goods are exactly the price of the run: 500 × 500 = 250000 cubes and 500 × 180 = 90000
    /// bit coins, and twice that for 1000 rolls. Nothing may be left over.
    /// </summary>
    [Theory]
    [InlineData(500, 250_000, 90_000)]
    [InlineData(1000, 500_000, 180_000)]
    public void A_longer_failed_flex_run_waits_longer_and_takes_its_own_whole_price(int n, long cubes, long bits)
    {
        using var game = AtBuffBoard(Member(cubes, bits));
        var board = Board(game);
        var ngm = game.Scene<NogariManager>();
        game.Network.Next(NogariJerunRequests.FLEXMODE, Fault.Answer(BeadOptionRequests.Fail));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap($"Btn_FlexMode{n}").Wait(0.3);
        // A four-hundredth of a second for each roll of the run.
        game.Tap("Btn_Left_Box_Button", pause: 0.1).Wait(n / 400.0 - 0.2);
        // For 500 rolls the failure is due at 1.25 seconds and this looks at 1.15; for 1000 it is
        // due at 2.5 and this looks at 2.4.
        Assert.False(board.s_Box3.Active);
        game.Wait(0.3);
        Assert.True(board.s_Box3.Active && board.s_Box3.Fail_Image.Active);
        Assert.Equal($"옵션 뽑기실패 ({n}회 실행)", board.s_Box3.Box_Title_Flex.Text);
        Assert.Equal($"큐브 {cubes}개 , 비뜨코인 {bits}개가 사용되었습니다.", board.s_Box3.Box_Goods_Flex.Text);
        Assert.Equal((0L, 0L), (ngm.m_My_Cube, ngm.m_My_Dia));
    }

    [Fact]
    public void A_flex_result_colours_its_lines_as_the_set_and_charges_the_rolls_it_used()
    {
        // Less than the 50000 and 18000 that all 100 rolls would cost, so a charge for the whole
        // run could not pass for a charge for the rolls used.
        using var game = AtBuffBoard(Member(20_000, 7_000));
        var board = Board(game);
        var ngm = game.Scene<NogariManager>();
        // Five line codes, then the number of rolls used: 37 × 500 = 18500 cubes and 37 × 180 =
        // 6660 bit coins. The product is 1.15 × 1.40 = 1.61, as the three blanks leave it
        // unchanged.
        game.Network.Next(NogariJerunRequests.FLEXMODE, Fault.Answer("10000015,5000000,10000040,0,0,37"));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Btn_FlexMode100").Wait(0.3);
        game.Tap("Btn_Left_Box_Button").Wait(1.5);

        var box = board.s_Box3;
        Assert.Equal("옵션 결과 (37회 실행)", box.Box_Title_Flex.Text);
        Assert.Equal((20_000L - 18_500, 7_000L - 6_660), (ngm.m_My_Cube, ngm.m_My_Dia));
        Assert.Equal(
            ["노가리버프 1.15배", "꽝", "노가리버프 1.40배", "꽝", "꽝", "곱산 : 1.61배"],
            Undotted(box.txt_Box_Flex_Option)
        );
        Assert.Equal(new Color(1, 1, 0.5f), box.txt_Box_Flex_Option[0].Color);
        Assert.Equal(Color.White, box.txt_Box_Flex_Option[1].Color);
        // The higher multiplier must read as red within a range, not as one exact shade; the
        // message prints the colour when it does not.
        var red = box.txt_Box_Flex_Option[2].Color;
        Assert.True(red.R >= 0.9f && red.G < 0.6f && red.B < 0.6f, $"1.40 reads {red}");
    }

    [Fact]
    public void The_go_of_a_flex_run_waits_out_the_scene_busy_flag()
    {
        using var game = AtBuffBoard(Member(50_000, 18_000));
        var board = Board(game);
        game.Tap("Btn_Jerun_Popup2", pause: 0.05).Tap("Btn_FlexMode100", pause: 0.05);
        // About 0.1 seconds after the popup opened the scene is still busy, so the question stays
        // up and no request goes out. The tap is not remembered either: after the wait it takes a
        // second one, and exactly one request is sent.
        game.Tap("Btn_Left_Box_Button", pause: 0.05);
        Assert.True(board.s_Box.Active);
        Assert.Empty(game.Network.SentFor(NogariJerunRequests.FLEXMODE));

        game.Wait(0.5).Tap("Btn_Left_Box_Button").Wait(1);
        Assert.Single(game.Network.SentFor(NogariJerunRequests.FLEXMODE));
        Assert.True(board.s_Box3.Active);
    }

    [Fact]
    public void The_board_stays_shut_while_a_play_is_on()
    {
        // Starts the scene directly, because AtBuffBoard asserts that the board opens and here it
        // must not.
        using var game = TestGame.StartIn(NogariManager.FamilySceneName, Member(0, 0));
        var ngm = game.Scene<NogariManager>();
        game.Wait(1).Tap("t_Start_Btn", 0).WaitUntil(() => ngm.m_Game_Type == 1, 5);
        game.Tap("Btn_Nogari_Buff_Board").Wait(0.3);
        Assert.False(Board(game).Board.Active);
    }

    [Fact]
    public void A_rolled_set_reads_blanks_for_codes_below_a_grade_and_multiplies_the_rest()
    {
        using var game = AtBuffBoard(Member(500, 200));
        var board = Board(game);
        // A code carries its grade in the ten millions and the hundredths above 1 in the rest:
        // 20000100 is grade 2 and 1 + 1.00 = 2.00. Both 5000000 and 0 lie below grade 1 and read
        // as blanks, so the product is 1.50 × 2.00 × 1.20 = 3.60.
        game.Network.Next(NogariJerunRequests.NOGARI_JERUN, Fault.Answer("10000050,5000000,20000100,0,10000020"));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Fight_Jerun_Interchange").Wait(1.5);
        Assert.Equal(
            ["노가리버프 1.50배", "꽝", "노가리버프 2.00배", "꽝", "노가리버프 1.20배", "곱산 : 3.60배"],
            Undotted(board.Jerun_Text2)
        );
        Assert.Equal((0L, 0L), (game.Scene<NogariManager>().m_My_Cube, game.Scene<NogariManager>().m_My_Dia));
    }

    /// <summary>An eleven-row reply: the rows given, the rest blanks, joined by commas.</summary>
    private static string ElevenRows(params (int Row, int[] Codes)[] rows) =>
        string.Join(
            ',',
            Enumerable
                .Range(1, 11)
                .SelectMany(r => rows.FirstOrDefault(row => row.Row == r).Codes ?? [5_000_000, 0, 0, 0, 0])
        );

    [Fact]
    public void Of_eleven_rows_the_first_best_fills_the_set_and_is_tinted_only_when_it_beats_the_other_set()
    {
        var line = JerunBuff.Code(1, 30);
        using var game = AtBuffBoard(Member(10_000, 4_000, JerunBuff.Code(1, 30), 0, 0, 0, 0));
        var board = Board(game);
        // ElevenRows counts rows from 1 and fills those not given with blanks, since a missing row
        // comes back as a default tuple with null Codes; that makes 55 codes. Rows 3 and 7 hold
        // the same two lines in different places, so both come to 1.30 × 1.30 = 1.69 and the
        // earlier must win.
        game.Network.Next(
            NogariJerunRequests.NOGARI_JERUN11,
            Fault.Answer(ElevenRows((3, [line, line, 0, 0, 0]), (7, [0, line, line, 0, 0])))
        );
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Fight_Jerun11_Play").Wait(1);
        Assert.Equal(3, board.max_tail_num);
        Assert.Equal(Texts(board.Jerun11_Text[2]), Texts(board.Jerun_Text2));
        Assert.Equal("곱산 : 1.69배", board.Jerun_Text2[5].Text);
        // Rows count from 1 and Backs from 0, so row 3 is Backs[2]. Its 1.69 beats the applied
        // 1.30 and earns the special tint, while row 7 gets none although it ties.
        Assert.Equal(new Color(0.521f, 0.152f, 0.192f), board.Slot11_Back.Backs[2].Style.Fill);
        Assert.Equal(new Color(0.121f, 0.18f, 0.254f), board.Slot11_Back.Backs[6].Style.Fill);
        // Eleven rows cost 5000 cubes and 2000 bit coins, as much as ten single rolls. What is
        // left pays for the second go below.
        Assert.Equal((5_000L, 2_000L), (game.Scene<NogariManager>().m_My_Cube, game.Scene<NogariManager>().m_My_Dia));

        // A best row that only equals the applied set's 1.30 gets the plain tint.
        game.Tap("Fight_Jerun11_Play_Close").Wait(0.5);
        game.Network.Next(NogariJerunRequests.NOGARI_JERUN11, Fault.Answer(ElevenRows((5, [0, 0, line, 0, 0]))));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Fight_Jerun11_Play").Wait(1);
        Assert.Equal(5, board.max_tail_num);
        Assert.Equal(new Color(0.3f, 0.51f, 0.46f), board.Slot11_Back.Backs[4].Style.Fill);
    }

    [Fact]
    public void Loaded_lines_read_their_multipliers_and_colours_and_the_buff_is_the_larger_product_cut_to_hundredths()
    {
        // The product 1.15 × 1.30 × 3.50 is 5.2325 and shows as 5.23; the blanks count as 1.
        using var game = AtBuffBoard(Member(0, 0, 10_000_015, 10_000_030, 5_000_000, 30_000_250, 0));
        var board = Board(game);
        Assert.Equal(
            ["노가리버프 1.15배", "노가리버프 1.30배", "꽝", "노가리버프 3.50배", "꽝", "곱산 : 5.23배"],
            Texts(board.Jerun_Text1)
        );
        Assert.Equal(new Color(1, 1, 0.5f), board.Jerun_Text1[0].Color);
        Assert.True(board.Jerun_Text1[1].Color.G < 0.6f && board.Jerun_Text1[1].Color.R >= 0.9f);

        (board._Other_Jerun_Total1, board._Other_Jerun_Total2) = (1.999, 1.5);
        // The larger product counts whichever set it belongs to, and it is cut, not rounded: 1.999
        // gives 1.99 where rounding would give 2.00.
        Assert.Equal(1.99f, board.NogariBuff());
        (board._Other_Jerun_Total1, board._Other_Jerun_Total2) = (JerunBuff.Multiplier(10_000_015), 1);
        // In floating point 1.15 × 100 comes out just below 115, so the cut leaves 114 and the
        // buff is 1.14 although the line reads 1.15. Changing the order or type of the arithmetic
        // can change this result.
        Assert.Equal(1.14f, board.NogariBuff());
    }

    [Fact]
    public void A_switch_that_is_not_answered_ok_keeps_the_applied_set()
    {
        using var game = AtBuffBoard(Member(0, 0));
        var board = Board(game);
        // An unexpected word must leave both the chosen and the applied set at 1, with the button
        // labels in their old places.
        game.Network.Next(NogariJerunRequests.NOGARI_JERUN_SEL, Fault.Answer("BROKEN"));
        game.Tap("Btn_FIGHT_JERUN_SEL2").Wait(0.5);
        Assert.Equal((1, 1), (board._Sel_Jerun_Num, board._OriSel));
        Assert.Equal(["적용중", "적용하기"], board.Apply.Select(button => button.Label.Text));
    }

    [Fact]
    public void Goods_too_few_for_eleven_rows_close_the_popup_with_the_refusal()
    {
        using var game = AtBuffBoard(Member(0, 0));
        var board = Board(game);
        // The refusal is forced, so this checks what the board does with the word and not how the
        // server counts goods.
        game.Network.Next(NogariJerunRequests.NOGARI_JERUN11, Fault.Answer("NO_ITEM"));
        game.Tap("Btn_Jerun_Popup2").Wait(0.6).Tap("Fight_Jerun11_Play").Wait(0.3);
        Assert.True(game.Sees("재료(큐브,비뜨)가 부족합니다."));
        Assert.False(board.Box_Jerun_Panel.Active);
    }

    [Fact]
    public void A_loaded_line_of_a_grade_below_zero_shows_its_multiplier_and_counts_for_nothing()
    {
        using var game = AtBuffBoard(Member(0, 0, -10_000_050, 10_000_020, 0, 0, 0));
        var board = Board(game);
        // The code -10000050 reads as 1 - 0.50 = 0.50 on its own line but is left out of the
        // product: counted, it would make 0.50 × 1.20 = 0.60 in place of 1.20.
        Assert.Equal(["노가리버프 0.50배", "노가리버프 1.20배"], Texts(board.Jerun_Text1)[..2]);
        Assert.Equal("곱산 : 1.20배", board.Jerun_Text1[5].Text);
    }
}
