/*
 * Plays the windows in which a bead's options are rolled, banked and swapped, from the tap that
 * opens them to the manager, the sent requests and the stored record. With strips a sample player
 * down to known beads and funds, and OpenOptions walks from the lobby to the option panel of one
 * cell. Tests of a roll queue a fixed answer before confirming, so that chance plays no part in
 * them. Many waits are tuned to the game's own delays, so changing a reveal or guard time means
 * working out those numbers again.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Flex, the eleven candidates and the saved sets, played against the real server.</summary>
public sealed class BeadOptionStoresTests
{
    /// <summary>
    /// Resets the beads of the inventory and of every slot page, then grades only the first
    /// inventory bead and the first slot of the selected page. The bank is emptied too, because the
    /// Flex window refuses to open over a filled one.
    /// </summary>
    private static SamplePlayer With(int cubes, long bits, int grade, int slotGrade = 0) =>
        Players.Mid.Edit(r =>
        {
            foreach (var bead in r._bead.Concat(r._slot.SelectMany(page => page)))
                bead.reset();
            r._bead[0].grade = grade;
            r._slot[r._SelSlot][0].grade = slotGrade;
            Array.Clear(r.m_Bag_Grade);
            (r._Cube, r._My_Bitcoin, r._bank[0], r._bank[1], r._bank[2]) = (cubes, bits, 0, 0, 0);
        });

    /// <summary>
    /// The second's wait lets the load arrive before the inventory is opened. The cell names what
    /// is tapped there: an inventory place or, as "slot0", a worn bead.
    /// </summary>
    private static TestGame OpenOptions(SamplePlayer player, string cell = "inven0")
    {
        var game = TestGame.StartIn("OnlineDungeon", player);
        game.Tap("입장").Wait(1).Tap("Btn_Inven").Tap(cell).Tap("btn_Jerun");
        return game;
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void Flex_meets_the_limits_puts_the_line_into_the_bank_and_pays_for_the_tries_used()
    {
        using var game = OpenOptions(With(100, 2000, 2));
        game.Tap("Btn_Option_Flex").Tap("help_btn").Tap("Btn_Flex_Help_Close");
        // Taps off each kind that the settings have switched on, so that the next tap leaves kind
        // 3 as the only one chosen. The setting is read just before each kind's tap.
        foreach (
            var kind in Enumerable.Range(1, 9).Where(kind => game.Stage.Settings.GetInt($"FlexOptionSel{kind}") == 1)
        )
            game.Tap($"Btn_Option_Flex_Sel{kind}");
        game.Tap("Btn_Option_Flex_Sel3");
        // A code is the kind times 10,000,000 plus its value, so 30_000_400 is kind 3 with the
        // value 400.
        int[] codes = [30_000_400, 10_000_021, 90_002_400];
        game.Network.Next(
            BeadOptionRequests.FlexOption,
            Fault.Answer(BeadOptionRequests.FlexReply(game.Run.Settings, codes[0], codes[1], codes[2], 37))
        );
        game.Tap("Btn_Auto_Try1").Tap("진행").Wait(1);

        Assert.True(game.Sees("옵션 플렉스 결과 (37회 실행)"));
        var odm = Odm(game);
        Assert.Equal(codes, odm.Record._bank);
        // Of the 100 tries asked for, only the 37 used are paid: 100 - 37 = 63 cubes and 2000 - 37
        // × 20 = 1260 bit coins.
        Assert.Equal((63L, 1260L), (odm._my_Jerun, odm._My_Bitcoin));
        var sent = game.Network.SentFor(BeadOptionRequests.FlexOption).Single();
        Assert.Equal(" 100", sent["FlexCount"]);
        // A kind that is not chosen is sent with the limit 0; the chosen one goes in hundredths,
        // 130 for 1.30.
        Assert.Equal(
            ["0", "0", "130", "0", "0", "0", "0", "0", "0"],
            Enumerable.Range(1, 9).Select(k => sent[$"Limit{k}"])
        );

        // The first Back closes only the result and the second the Flex window, which then cannot
        // be opened again while the bank holds a line.
        game.Back();
        Assert.True(odm.ob_jerun.Option_Flex.Active && !odm.ob_box.Flex_Result.Active);
        game.Back().Tap("Btn_Option_Flex");
        Assert.True(game.Sees(Online_Dungeon_Jerun_Script.BankNotEmpty));
        // The exchange works both ways: the bead takes the banked codes and the bank takes the
        // bead's line, which was empty.
        game.Tap("Btn_Option_Popup0").Tap("보관 및 교환").Wait(1);
        Assert.Equal(codes, odm._bead[0].jerun[..3]);
        Assert.Equal([0, 0, 0], odm.Record._bank);
    }

    [Fact]
    public void A_flex_result_stays_in_the_bank_when_the_game_closes_before_it_is_shown()
    {
        // With FlexAgree stored beforehand the test can go straight to the tries, without opening
        // and closing the help as the test above does.
        using var game = OpenOptions(With(1000, 20_000, 2).OnDevice(stored => stored.Set("FlexAgree", 1)));
        game.Tap("Btn_Option_Flex").Tap("Btn_Option_Flex_Sel1");
        game.Network.Next(
            BeadOptionRequests.FlexOption,
            Fault.Answer(BeadOptionRequests.FlexReply(game.Run.Settings, 10_000_021, 0, 0, 1000))
        );
        // A thousand tries at 400 a second would be shown after 2.5 s, so closing after half a
        // second falls well before the result appears.
        game.Tap("Btn_Auto_Try3").Tap("진행").Wait(0.5);
        game.Restart();

        Assert.Equal([10_000_021, 0, 0], game.Stored(call => call.Record._bank));
    }

    [Fact]
    public void A_flex_result_whose_digest_does_not_match_ends_the_game_and_fills_no_bank()
    {
        using var game = OpenOptions(With(100, 2000, 2).OnDevice(stored => stored.Set("FlexAgree", 1)));
        game.Tap("Btn_Option_Flex").Tap("Btn_Option_Flex_Sel1");
        // The reply has the usual shape of three codes, the tries and a digest, but the digest
        // does not belong to them. The codes must not reach the bank and no cube may be paid.
        game.Network.Next(
            BeadOptionRequests.FlexOption,
            Fault.Answer("30000400,0,0,5,0123456789abcdef0123456789abcdef")
        );
        game.Tap("Btn_Auto_Try1").Tap("진행").Wait(1);

        Assert.Equal([0, 0, 0], Odm(game).Record._bank);
        Assert.Equal(100, Odm(game)._my_Jerun);
        Assert.True(game.Sees("다른 기기에서 같은 계정으로 접속했습니다."));
    }

    [Fact]
    public void A_flex_ticket_frees_the_bit_coins_for_its_hour_and_is_used_up_when_the_hour_ends()
    {
        // 999 bit coins are far below the 20,000 that a thousand tries cost, so reaching the
        // confirmation proves that the ticket lifts the price.
        using var game = OpenOptions(
            With(1000, 999, 2).Edit(r => r.FlexTicket = 1).OnDevice(stored => stored.Set("FlexAgree", 1))
        );
        var odm = Odm(game);
        Assert.True(game.Sees("x1"));
        game.Tap("Btn_FlexTicket").Tap("진행").Wait(1.2);

        Assert.True(game.Sees("59:59 남음"));
        game.Tap("Btn_Option_Flex").Tap("Btn_Option_Flex_Sel1").Tap("Btn_Auto_Try3");
        Assert.Equal("FREE", odm.ob_jerun.Option_Flex.Sizes[2].Price);
        Assert.True(game.Sees("진행하시겠습니까?"));

        game.Tap("Btn_Right_Box_Button").Back();
        // Moves the clock close to its end, so that the test need not wait through the hour.
        odm._FlexRemainTT = 2;
        // The hour runs through its last second, and ends at the tick after it.
        var lastSecond = false;
        // Looks four times a second for at most 4 s, as the last second is shown only briefly. The
        // |= still runs the wait once the text has been seen, so time keeps moving until the mode
        // ends.
        for (var i = 0; i < 16 && odm.ob_jerun._FlexTicketMode == 1; i++)
            lastSecond |= game.Wait(0.25).Sees("00 남음");
        Assert.True(lastSecond);
        Assert.Equal((0, 0), (odm._FlexTicket, odm.ob_jerun._FlexTicketMode));
        Assert.True(game.Sees("종료됨"));
    }

    /// <summary>
    /// One option of 9,999,999 hundredths stands for 1 + 99,999.99 = 100,000.99, and each option
    /// multiplies the total by the square root of that. Two therefore give 100,000.99 and three
    /// about 31,623,246.20. At that same total kind 9 changes to units while kind 1 keeps its
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(9, 2, "100,000.99배")]
    [InlineData(1, 3, "31,623,246.20배")]
    [InlineData(9, 3, "3162만 3246배")]
    public void The_boss_dungeon_total_reads_in_units_only_above_a_million(int kind, int options, string total)
    {
        // 9,999,999 is the largest value that does not spill over into the digit of the kind. Only
        // the first places are filled; the others stay empty.
        using var game = OpenOptions(
            With(0, 0, 8).Edit(r => Array.Fill(r._bead[0].jerun, kind * 10_000_000 + 9_999_999, 0, options))
        );

        Assert.Equal(total, Odm(game).ob_jerun.Jerun_Panel.Jerun_Total_Text[kind - 1].Text);
    }

    [Theory]
    [InlineData(1, "※ Y 구슬은 최종옵션의 26배")]
    [InlineData(9, "※ Y 구슬은 최종옵션의 26배")]
    [InlineData(10, "※ K 구슬은 최종옵션의 52배")]
    [InlineData(16, "※ Q 구슬은 최종옵션의 64247040배")]
    [InlineData(17, null)]
    public void The_option_windows_help_names_the_grades_extra_factor_up_to_grade_Q(int grade, string? line)
    {
        using var game = OpenOptions(With(0, 0, grade));

        var help = Odm(game).ob_jerun.Jerun_Panel.txt_HelpMsg.Text;
        Assert.StartsWith("※ 속성 옵션은 각각 곱연산으로 적용됩니다.", help);
        // Grade 17 has no line of its own, so the help must end without any coloured line.
        if (line is null)
            Assert.DoesNotContain("\n<color", help);
        else
            Assert.EndsWith($"\n<color=#ff8888>{line} 추가 효과가 적용됩니다.</color>", help);
    }

    /// <summary>
    /// Without the ticket 500 tries cost 500 × 20 = 10,000 bit coins. With it the bit coins are
    /// free, but the 1000 cubes are still paid.
    /// </summary>
    [Theory]
    [InlineData(2, false, 500, 10_000)]
    [InlineData(3, true, 1000, 0)]
    public void A_flex_run_that_meets_no_limit_is_told_after_its_tries_and_pays_for_all_of_them(
        int size,
        bool ticket,
        int tries,
        long bitsPaid
    )
    {
        // Both rows own a ticket and only the second starts it, so owning one must not be enough
        // to make the tries free.
        using var game = OpenOptions(
            With(1000, 20_000, 2).Edit(r => r.FlexTicket = 1).OnDevice(stored => stored.Set("FlexAgree", 1))
        );
        var odm = Odm(game);
        if (ticket)
            game.Tap("Btn_FlexTicket").Tap("진행").Wait(1.2);
        game.Tap("Btn_Option_Flex").Tap("Btn_Option_Flex_Sel1");
        game.Network.Next(BeadOptionRequests.FlexOption, Fault.Answer(BeadOptionRequests.Fail));
        // No pause after the confirmation, so that the waits below count from it. For 500 tries
        // the result is due at 1.25 s: it must be absent at 1.10 s and present at 1.40 s. The
        // division needs 400.0, as whole numbers would give 1.
        game.Tap($"Btn_Auto_Try{size}").Tap("진행", 0);

        // The server rolled every try in vain: the result waits as long as the tries would take, 400 a second.
        game.Wait(tries / 400.0 - 0.15);
        Assert.False(game.Sees($"옵션 플렉스 뽑기실패 ({tries}회 실행)"));
        game.Wait(0.3);
        Assert.True(game.Sees($"옵션 플렉스 뽑기실패 ({tries}회 실행)"));
        Assert.Equal((1000L - tries, 20_000L - bitsPaid), (odm._my_Jerun, odm._My_Bitcoin));
        Assert.Equal([0, 0, 0], odm.Record._bank);
    }

    /// <summary>
    /// The rows cover a limit raised to the lowest allowed, one lowered to the highest, a third
    /// decimal cut off, and a letter and second point dropped. 1.15 is there because 1.15 × 100
    /// falls just under 115 in binary floating point, so plain truncation would store 114.
    /// </summary>
    [Theory]
    [InlineData(4, "0.5", "1.30", 130)]
    [InlineData(9, "9", "8.00", 800)]
    [InlineData(1, "1.234", "1.23", 123)]
    [InlineData(1, "1.15", "1.15", 115)]
    [InlineData(2, "1x.2.3", "1.23", 123)]
    public void A_typed_limit_is_held_within_its_kinds_range_and_stored_in_hundredths(
        int kind,
        string typed,
        string shown,
        int stored
    )
    {
        using var game = OpenOptions(With(0, 0, 2));
        game.Tap("Btn_Option_Flex");
        var input = Odm(game).ob_jerun.Option_Flex.Input_Flex_Option[kind];
        // The field is emptied first, so that the typed text is all it holds.
        input.Text = "";
        game.Tap($"Input_Flex_Option{kind}").Type(typed);
        // Leaving the field takes the limit as Enter does.
        game.Tap($"Btn_Option_Flex_Sel{kind}");

        Assert.Equal(shown, input.Text);
        Assert.Equal(stored, game.Stage.Settings.GetInt($"FlexOption{kind}"));
    }

    [Fact]
    public void The_eleven_candidates_open_one_by_one_and_the_one_chosen_replaces_the_line()
    {
        using var game = OpenOptions(With(10, 0, 2));
        // Eleven candidates of three codes each make 33. The remainder keeps the kind between 1
        // and 9, and i makes each code different, so a wrong candidate cannot pass for the right
        // one.
        var codes = Enumerable.Range(1, 33).Select(i => i * 10_000 + (i % 9 + 1) * 10_000_000).ToArray();
        game.Network.Next(BeadOptionRequests.GoSpeedJerun, Fault.Answer(string.Join('#', codes)));
        game.Tap("Btn_Jerun11_0").Tap("옵션뽑기").Wait(0.45);

        var covers = Odm(game).ob_jerun.Option_11times.Jerun_11_Cover;
        // Less than half a second in, the eleventh cover must still be fully opaque; the later
        // wait outlasts the whole reveal.
        Assert.True(covers[10].Active && covers[10].Opacity == 1);
        game.Wait(2.5);
        Assert.DoesNotContain(covers, cover => cover.Active);

        game.Tap("Btn_GoJerun11_Excute");
        Assert.True(game.Sees("선택된 옵션이 없습니다. \n11개의 옵션중 하나를 선택해주세요."));
        game.Tap("Candidate11").Tap("Btn_GoJerun11_Excute").Wait(1);

        var odm = Odm(game);
        // The eleventh candidate owns the last three codes, 30 to 32. Its choice replaces the line
        // and is stored, and the roll has used up all ten cubes.
        Assert.Equal(codes[30..33], odm._bead[0].jerun[..3]);
        Assert.Equal(0, odm._my_Jerun);
        Assert.False(odm.ob_jerun.Option_11times.Active);
        Assert.Equal(codes[30..33], game.Stored(call => call.Record._bead[0].jerun[..3]));
    }

    [Fact]
    public void The_candidates_wait_for_the_guard_and_the_reveal_and_show_the_line_with_its_empty_option_empty()
    {
        // The gap is put in the middle place, so that a display which closed up empty options
        // would fail.
        using var game = OpenOptions(
            With(10, 0, 2)
                .Edit(r =>
                    (r._bead[0].jerun[0], r._bead[0].jerun[1], r._bead[0].jerun[2]) = (10_150_000, 0, 20_250_000)
                )
        );
        var codes = Enumerable.Range(1, 33).Select(i => i * 10_000 + (i % 9 + 1) * 10_000_000).ToArray();
        game.Network.Next(BeadOptionRequests.GoSpeedJerun, Fault.Answer(string.Join('#', codes)));
        game.Tap("Btn_Jerun11_0").Tap("옵션뽑기");
        var jerun = Odm(game).ob_jerun;
        var now = jerun.Option_11times.NowJerun_Text;
        Assert.Equal([false, true, false], now.Select(text => text.Text.Length == 0));

        // The covers go a second after the eleventh has opened; taps wait 2.5 s after the confirmation.
        game.Wait(1.3);
        Assert.True(jerun.Option_11times.Jerun_11_Cover[10].Active);
        // This tap comes while the last cover is still up, and the next one after the covers have
        // gone but before taps are taken. Neither may have an effect, not even the message about a
        // missing choice.
        game.Tap("Candidate11", pause: 0).Wait(0.3);
        Assert.DoesNotContain(jerun.Option_11times.Jerun_11_Cover, cover => cover.Active);
        Assert.Equal(-1, jerun._Sel_Jerun11_Pos);
        game.Tap("Btn_GoJerun11_Excute", pause: 0.1);
        Assert.False(game.Sees("선택된 옵션이 없습니다. \n11개의 옵션중 하나를 선택해주세요."));

        game.Wait(0.3).Tap("Candidate11");
        Assert.Equal(11, jerun._Sel_Jerun11_Pos);
    }

    [Fact]
    public void A_second_roll_cancelled_from_the_candidates_leaves_them_to_choose_from()
    {
        // Twenty cubes leave 10 after the first roll, enough for a second, so the cancellation
        // alone is what stops it. Those 10 must remain and only one request may have been sent.
        using var game = OpenOptions(With(20, 0, 2));
        var codes = Enumerable.Range(1, 33).Select(i => i * 10_000 + (i % 9 + 1) * 10_000_000).ToArray();
        game.Network.Next(BeadOptionRequests.GoSpeedJerun, Fault.Answer(string.Join('#', codes)));
        game.Tap("Btn_Jerun11_0").Tap("옵션뽑기").Wait(3);

        game.Tap("Btn_Jerun11_Retry_Popup").Tap("취소");
        game.Tap("Candidate11").Tap("Btn_GoJerun11_Excute").Wait(1);
        var odm = Odm(game);
        Assert.Equal(codes[30..33], odm._bead[0].jerun[..3]);
        Assert.Equal(10, odm._my_Jerun);
        Assert.Single(game.Network.SentFor(BeadOptionRequests.GoSpeedJerun));
    }

    [Fact]
    public void Nine_cubes_are_too_few_for_the_eleven_candidates()
    {
        // One cube below the price of ten; the refusal must come before any request is sent.
        using var game = OpenOptions(With(9, 0, 2));
        game.Tap("Btn_Jerun11_0").Tap("옵션뽑기");

        Assert.True(game.Sees(Online_Dungeon_Manager.TooFewCubes));
        Assert.Empty(game.Network.SentFor(BeadOptionRequests.GoSpeedJerun));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Swapping_a_saved_set_twice_leaves_bead_and_set_as_they_were_and_closing_saves(int set)
    {
        int[] codes = [30_000_300, 0, 90_006_300];
        using var game = OpenOptions(
            With(0, 0, 8)
                .Edit(r =>
                {
                    codes.CopyTo(r._bead[0].jerun, 0);
                    // A saved set is text of 24 numbers, each followed by a comma. The last comma
                    // counts, as the whole text is compared after the second swap.
                    r.TotalBank[set] = "10000044," + string.Concat(Enumerable.Repeat("0,", 23));
                })
        );
        var odm = Odm(game);
        // Without a pause after the tap, 0.9 s falls within the second of the indicator, and 0.2 s
        // more falls past it.
        game.Tap("Btn_Total_Option_Save").Tap($"Btn_Change_Total_Option{set}", 0).Wait(0.9);
        Assert.Equal(10_000_044, odm._bead[0].jerun[0]);
        // The indicator stays up for a second after a swap.
        Assert.True(game.Look().Matches("loading").Any());
        Assert.False(game.Wait(0.2).Look().Matches("loading").Any());

        game.Tap($"Btn_Change_Total_Option{set}").Wait(1.2);
        // A value that the game would not hold by itself here, so that finding 0 after Back shows
        // that closing the window has reset the count.
        odm.t_server_count = 7;
        game.Back();
        Assert.Equal(0, odm.t_server_count);
        game.Wait(1);
        Assert.Equal(codes, odm._bead[0].jerun[..3]);
        Assert.Equal("10000044," + string.Concat(Enumerable.Repeat("0,", 23)), odm.Record.TotalBank[set]);
        Assert.Equal("21", game.Network.SentFor(BeadRequests.SaveMyData).Last()["Cate"]);
    }

    /// <summary>
    /// Grade 7 is one below M, the lowest grade allowed. The worn bead has grade 12, high enough,
    /// so it can be refused only for being in a slot.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "inven0", "M등급 이상만 옵션 일괄저장 기능이 지원됩니다.")]
    [InlineData(0, 12, "slot0", "슬롯에 장착된 구슬은 일괄저장 기능이 불가능합니다.\n탈착 후 시도해주시기 바랍니다.")]
    public void The_saved_sets_are_for_inventory_beads_of_grade_M_and_up(
        int grade,
        int worn,
        string cell,
        string refusal
    )
    {
        using var game = OpenOptions(With(0, 0, grade, worn), cell);
        game.Tap("Btn_Total_Option_Save");

        Assert.True(game.Sees(refusal));
        Assert.False(Odm(game).ob_jerun.Option_Total_Save.Active);
    }
}
