/*
 * Drives the online dungeon's bead board through button taps on a running test game and checks
 * what the screen shows, what the bead arrays hold and what was sent or saved. A test builds a
 * player with With, adds its own changes through Edit, enters the dungeon with Enter and often
 * goes on to the option window with OpenOptions. A scripted roll reply has to be queued on the
 * network before the tap that sends the request. Bead options are integers of the form kind *
 * 10,000,000 + value, and three of them make a line.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bead board, combining and the option rolls, played as a player does against the real server.</summary>
public sealed class BeadOptionTests
{
    /// <summary>A player whose only beads are these, in the inventory from the first entry, and nothing worn.</summary>
    private static SamplePlayer With(int cubes, params int[] grades) =>
        Players.Mid.Edit(r =>
        {
            // The sample player comes with its own record, so the inventory and the worn beads of
            // every page are reset first; a leftover bead would change the counts, the powers and
            // the first free entry.
            foreach (var bead in r._bead.Concat(r._slot.SelectMany(page => page)))
                bead.reset();
            foreach (var (entry, grade) in grades.Index())
                r._bead[entry].grade = grade;
            // Without pouches the first worn position alone is open. Tests that need more set an
            // entry of m_Bag_Grade afterwards, which works because their Edit follows this one.
            Array.Clear(r.m_Bag_Grade);
            (r._Cube, r._bank[0], r._bank[1], r._bank[2]) = (cubes, 0, 0, 0);
        });

    /// <summary>
    /// The second of waiting after the tap lets the dungeon come up before a test looks for its
    /// manager or buttons.
    /// </summary>
    private static TestGame Enter(SamplePlayer player)
    {
        var game = TestGame.StartIn("OnlineDungeon", player);
        game.Tap("입장").Wait(1);
        return game;
    }

    /// <summary>
    /// Looks the manager up in the running scene at each call. After Restart a manager held from
    /// before belongs to the earlier session, so it has to be fetched again.
    /// </summary>
    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>Opens the bead board and the option window of the first inventory bead.</summary>
    private static TestGame OpenOptions(TestGame game)
    {
        game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Jerun");
        return game;
    }

    private static int[] Line(Item_Bead bead, int line) => bead.jerun[(3 * line)..(3 * line + 3)];

    /// <summary>
    /// Drops empty entries but keeps the order of the rest, so a comparison also checks how the
    /// inventory is sorted.
    /// </summary>
    private static string[] Grades(IEnumerable<Item_Bead> beads) =>
        [.. beads.Where(bead => bead.grade > 0).Select(bead => BeadGrades.Letter(bead.grade))];

    [Fact]
    public void Twelve_plain_beads_combine_into_two_of_the_next_grade_that_stay_after_reentering()
    {
        using var game = Enter(With(0, [.. Enumerable.Repeat(5, 12)]));
        // The button's number is one below the grade it selects: Grade4 picks grade 5, shown as R.
        game.Tap("Btn_Inven").Tap("btn_Combi").Tap("Btn_Combi_Sel_Grade4");
        var board = Odm(game).parent_item_combi_board;

        // Five beads go into one combine, so twelve allow two and leave two over.
        Assert.Equal("2개\n일괄합성", board.Total_Combi_Bead_Text.Text);
        Assert.All(board.s_Combi_Mat, cell => Assert.Equal("R", cell.Letter.Text));
        Assert.Equal("U", board.s_Combi_Res.Letter.Text);
        game.Tap("Btn_Combi_Total_Excute").Wait(1);

        Assert.True(game.Sees("구슬 2개 합성 완료"));
        // The batch leaves the inventory sorted, with the two new beads ahead of the two R beads
        // that were left.
        Assert.Equal(["U", "U", "R", "R"], Grades(Odm(game)._bead));
        // The save carried the combines to the daily mission, so the next one carries none.
        var save = game.Network.SentFor(BeadRequests.SaveMyData).Last(sent => sent["Cate"] == "5");
        Assert.NotEqual("0", save["Mission_Bead_Marge"]);
        Assert.Equal(0, Odm(game).Record.MissionData.Unsent(DailyMission.BeadMerge));
        // The board stays on the grade made, with what is left to make it of.
        Assert.Equal("U", board.s_Combi_Res.Letter.Text);
        Assert.Equal(["R", "R", "", "", ""], board.s_Combi_Mat.Select(cell => cell.Letter.Text));
        // Restarting shows that the result was saved and was not just held in memory.
        game.Restart();
        game.Tap("입장").Wait(1);
        Assert.Equal(["U", "U", "R", "R"], Grades(Odm(game)._bead));
    }

    [Fact]
    public void Four_beads_and_beads_with_options_are_too_little_to_combine()
    {
        // The fifth bead has the right grade but carries an option code. Its value is 0, yet a
        // nonzero code is enough to keep the bead from being material.
        using var game = Enter(With(0, 5, 5, 5, 5, 5).Edit(r => r._bead[4].jerun[0] = 10_000_000));
        game.Tap("Btn_Inven").Tap("btn_Combi").Tap("Btn_Combi_Sel_Grade4");

        // With no combine possible the caption loses its count line.
        Assert.Equal("일괄합성", Odm(game).parent_item_combi_board.Total_Combi_Bead_Text.Text);
        Assert.Equal(
            ["R", "R", "R", "R", ""],
            Odm(game).parent_item_combi_board.s_Combi_Mat.Select(cell => cell.Letter.Text)
        );
        // Both buttons must refuse, leave the five beads in place and send no save of category 5,
        // the one a finished combine sends.
        foreach (var button in new[] { "Btn_Combi_Excute", "Btn_Combi_Total_Excute" })
        {
            game.Tap(button).Wait(0.6);
            Assert.True(game.Sees(Online_Dungeon_Manager.TooLittleMaterial), button);
        }
        Assert.Equal(5, Odm(game)._bead.Count(bead => bead.grade == 5));
        Assert.DoesNotContain(game.Network.SentFor(BeadRequests.SaveMyData), sent => sent["Cate"] == "5");
    }

    [Fact]
    public void A_single_combine_takes_the_first_five_plain_beads_and_a_full_inventory_refuses_only_the_batch()
    {
        // The 256 beads fill the inventory. Entry 1 has its option in the second line, which shows
        // that the test for a plain bead looks past the first three codes.
        var player = With(0, [.. Enumerable.Repeat(5, 10), .. Enumerable.Repeat(1, 246)])
            .Edit(r => r._bead[1].jerun[4] = 30_000_300);
        using var game = Enter(player);
        // No grade has been chosen yet, so the press asks for one and combines nothing.
        game.Tap("Btn_Inven").Tap("btn_Combi").Tap("Btn_Combi_Excute");
        Assert.True(game.Sees("제작할 구슬을 선택해 주세요."));

        game.Wait(0.6).Tap("Btn_Combi_Sel_Grade4").Tap("Btn_Combi_Total_Excute");
        Assert.True(game.Sees("인벤토리에 최소 1개 이상이 빈칸이 있어야 일괄 합성이 진행 가능합니다."));
        Assert.Equal(10, Odm(game)._bead.Count(bead => bead.grade == 5));

        // A single combine needs no free entry, because its result goes into an entry that its own
        // material has just left.
        game.Wait(0.6).Tap("Btn_Combi_Excute").Wait(1);
        Assert.True(game.Sees("구슬 1개 합성 완료"));
        // The five lowest plain entries are taken, the new bead sits in the first of them, and nothing is sorted.
        Assert.Equal([6, 5, 0, 0, 0, 0, 5, 5, 5, 5, 1], Odm(game)._bead.Take(11).Select(bead => bead.grade));
        Assert.Equal(30_000_300, Odm(game)._bead[1].jerun[4]);
    }

    [Theory]
    [InlineData("Btn_Combi_Excute")]
    [InlineData("Btn_Combi_Total_Excute")]
    public void Five_plain_P_beads_make_the_highest_grade_by_either_button(string button)
    {
        // Five beads are exactly one combine, so the single and the batch button must end with the
        // same inventory. Grade 15 is the highest that can still serve as material here.
        using var game = Enter(With(0, 15, 15, 15, 15, 15));
        game.Tap("Btn_Inven").Tap("btn_Combi").Tap("Btn_Combi_Sel_Grade14");
        var board = Odm(game).parent_item_combi_board;

        Assert.Equal(("Q", "1개\n일괄합성"), (board.s_Combi_Res.Letter.Text, board.Total_Combi_Bead_Text.Text));
        game.Tap(button).Wait(1);
        Assert.True(game.Sees("구슬 1개 합성 완료"));
        Assert.Equal(["Q"], Grades(Odm(game)._bead));
    }

    [Fact]
    public void A_roll_writes_the_three_codes_into_the_line_and_takes_a_cube()
    {
        using var game = OpenOptions(Enter(With(5, 2)));
        var window = Odm(game).ob_jerun.Jerun_Panel;

        Assert.False(window.Jerun_Lock_Cover[0].Active);
        Assert.True(window.Jerun_Lock_Cover[1].Active);
        Assert.True(game.Sees("A 등급 이상 구슬에서 열립니다."));
        // The factor is the root of value / 100 + 1: 300 gives 2.00, 44 gives 1.20 and 21 gives
        // 1.10. The leading digits 3, 1 and 7 are the kinds.
        game.Network.Next(BeadOptionRequests.GoJerun, Fault.Answer("30000300#10000044#70000021"));
        game.Tap("Btn_Jerun0").Tap("옵션뽑기").Wait(1);

        var texts = window.Jerun_Text[0].Select(text => text.Text).ToArray();
        Assert.Equal("구슬던전 공격력 2.00배", texts[0]);
        Assert.EndsWith(" 1.20배", texts[1]);
        Assert.Equal("골드 추가획득 1.10배", texts[2]);
        Assert.Equal(4, Odm(game)._my_Jerun);
        // Reads the stored record, so the test fails if the roll changed the bead on screen
        // without saving it.
        Assert.Equal([30000300, 10000044, 70000021], game.Stored(call => Line(call.Record._bead[0], 0)));
    }

    [Fact]
    public void Without_a_cube_the_roll_is_refused_and_nothing_is_sent()
    {
        // The cube count is checked before the request goes out, so no reply has to be queued
        // here.
        using var game = OpenOptions(Enter(With(0, 2)));
        game.Tap("Btn_Jerun0").Tap("옵션뽑기");

        Assert.True(game.Sees(Online_Dungeon_Manager.TooFewCubes));
        Assert.Empty(game.Network.SentFor(BeadOptionRequests.GoJerun));
    }

    /// <summary>
    /// The replies fail in different ways: a part that is no number, a code whose kind works out as
    /// 100,000,000 / 10,000,000 = 10 where kinds end at 9, and two codes where a line needs three.
    /// </summary>
    [Theory]
    [InlineData("30000300#x#1")]
    [InlineData("30000300#100000000#1")]
    [InlineData("30000300#1")]
    public void A_reply_with_a_code_that_is_no_option_writes_nothing_and_saves_nothing(string reply)
    {
        // The first code of each bad reply is valid. The old option shows whether it was written
        // before the rest of the reply had been checked.
        using var game = OpenOptions(Enter(With(5, 2).Edit(r => r._bead[0].jerun[0] = 40_000_300)));
        // Counted before the roll, since entering the dungeon may have sent saves of its own.
        var saves = game.Network.SentFor(BeadRequests.SaveMyData).Count();
        game.Network.Next(BeadOptionRequests.GoJerun, Fault.Answer(reply));
        game.Tap("Btn_Jerun0").Tap("옵션뽑기").Wait(1);

        Assert.Equal([40_000_300, 0, 0], Line(Odm(game)._bead[0], 0));
        Assert.Equal(saves, game.Network.SentFor(BeadRequests.SaveMyData).Count());
    }

    [Fact]
    public void A_late_roll_lands_on_the_line_that_was_rolled_even_when_keep_is_pressed_on_another_meanwhile()
    {
        using var game = OpenOptions(Enter(With(5, 2).Edit(r => r._bead[0].jerun[0] = 40_000_300)));
        game.Network.Next(
            BeadOptionRequests.GoJerun,
            new Fault(Instead: new Reply("20000100#60000100#70000100"), Delay: 2)
        );
        game.Tap("Btn_Jerun1").Tap("옵션뽑기").Tap("Btn_Option_Popup0").Tap("Btn_Right_Box_Button").Wait(3);

        var bead = Odm(game)._bead[0];
        Assert.Equal([20000100, 60000100, 70000100], Line(bead, 1));
        Assert.Equal([40_000_300, 0, 0], Line(bead, 0));
    }

    [Fact]
    public void A_late_roll_on_a_worn_bead_counts_in_the_powers_though_an_inventory_bead_is_selected_meanwhile()
    {
        using var game = Enter(With(5, 2).Edit(r => r._slot[r._SelSlot][0].grade = 2));
        var power = Odm(game).ob_power;
        // Equal nonzero bases make the ratios below independent of the player's own figures.
        // Power_Reload has to follow the change, or the snapshot would still hold powers from the
        // old bases.
        Array.Fill(power.Base, 1000);
        power.Power_Reload();
        var before = power.Power.ToArray();
        game.Network.Next(
            BeadOptionRequests.GoJerun,
            new Fault(Instead: new Reply("30000300#10000044#70000021"), Delay: 6)
        );
        // The reply takes six seconds and the two waits add up to seven, so it arrives after the
        // selection has moved from the worn bead to inventory entry 0.
        game.Tap("Btn_Inven").Tap("slot0").Tap("btn_Jerun").Tap("Btn_Jerun0").Tap("옵션뽑기").Wait(3);
        game.Back();
        game.Tap("inven0").Wait(4);

        var odm = Odm(game);
        Assert.Equal([30000300, 10000044, 70000021], Line(odm._slot[odm._SelSlot][0], 0));
        Assert.Equal(Online_Dungeon_Manager.InventorySelected, odm._SelType);
        // Kind 3 gives 2.0 and kind 1 gives 1.2, together 2.4. The 1.1 of kind 7, extra gold, has
        // no part in the powers.
        Assert.All(power.Power.Zip(before), pair => Assert.Equal(2.4, (pair.First / pair.Second).ToDouble(), 9));
    }

    [Fact]
    public void A_late_roll_lands_on_its_bead_when_that_bead_was_equipped_and_sorted_meanwhile_and_the_board_still_moves_beads()
    {
        using var game = OpenOptions(Enter(With(5, 2, 1)));
        game.Network.Next(
            BeadOptionRequests.GoJerun,
            new Fault(Instead: new Reply("20000100#60000100#70000100"), Delay: 6)
        );
        // The roll's guard holds the back key for a while.
        game.Tap("Btn_Jerun0").Tap("옵션뽑기").Wait(2).Back().Tap("btn_Equip").Wait(1);
        // Closing and reopening the board sorts the inventory while the reply is still on its way,
        // so the entry number at the time of the roll no longer leads to the rolled bead.
        game.Tap("close_btn").Tap("Btn_Inven").Wait(4);

        var odm = Odm(game);
        var worn = odm._slot[odm._SelSlot][0];
        Assert.Equal(2, worn.grade);
        Assert.Equal([20000100, 60000100, 70000100], Line(worn, 0));
        // No inventory bead may have received the codes; a reply written by entry number would
        // have landed on whatever now sits there.
        Assert.All(odm._bead, bead => Assert.Equal(0, bead.jerun.Count(code => code != 0)));
        Assert.Equal(
            [20000100, 60000100, 70000100],
            game.Stored(call => Line(call.Record._slot[call.Record._SelSlot][0], 0))
        );
        // Taking the bead off again shows that the board still acts on the live beads after the
        // late reply.
        game.Tap("slot0").Tap("btn_Equip").Wait(1);
        Assert.Equal(0, odm._slot[odm._SelSlot][0].grade);
    }

    [Fact]
    public void An_equipped_bead_counts_in_the_page_and_stays_on_after_reentering()
    {
        // The options are in place before the bead is worn, so the change in power comes from
        // equipping alone: 2.0 * 1.2 = 2.4.
        using var game = Enter(With(5, 2).Edit(r => (r._bead[0].jerun[0], r._bead[0].jerun[1]) = (30000300, 10000044)));
        var power = Odm(game).ob_power;
        Array.Fill(power.Base, 1000);
        power.Power_Reload();
        var before = power.Power.ToArray();
        game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Equip").Wait(1);
        var odm = Odm(game);

        Assert.All(odm.ob_power.Power.Zip(before), pair => Assert.Equal(2.4, (pair.First / pair.Second).ToDouble(), 9));

        Assert.Equal(2, odm._slot[odm._SelSlot][0].grade);
        // The sheet's rows start at 0 and kinds at 1, so row 2 belongs to kind 3.
        Assert.Equal("구슬던전 공격력 : 2.00배", odm.ob_inven.text_spec[2].Text);
        game.Tap("slot1");
        Assert.True(game.Sees("BB 등급 이상의 주머니 보유가 필요합니다."));

        game.Restart();
        game.Tap("입장").Wait(1);
        // The restart made a new manager, so the old reference would show the state from before
        // it.
        odm = Odm(game);
        Assert.Equal([30000300, 10000044, 0], Line(odm._slot[odm._SelSlot][0], 0));
    }

    [Fact]
    public void The_boards_buttons_wait_for_a_touched_bead_and_the_stage_information_comes_back_as_the_board_closes()
    {
        using var game = Enter(With(5, 2));
        var (board, hud) = (Odm(game).ob_inven, Odm(game).Hud);
        game.Tap("Btn_Inven");

        Assert.False(board.btn_Equip.Interactable || board.btn_Jerun.Interactable);
        Assert.False(hud.panel_Stage_Info.Active);
        // Back closes the option window first and leaves the board open, so the stage information
        // must stay hidden until the second Back.
        game.Tap("inven0").Tap("btn_Jerun").Back();
        Assert.False(hud.panel_Stage_Info.Active);
        game.Back();
        Assert.True(hud.panel_Stage_Info.Active);
    }

    /// <remarks>An option of value v multiplies by the root of v / 100 + 1: 125 gives 1.5, 200 gives 1.732, 260 gives 1.897.</remarks>
    [Theory]
    [InlineData(8, 125, "plain")]
    [InlineData(8, 200, "good")]
    [InlineData(8, 260, "best")]
    [InlineData(7, 125, "best")]
    [InlineData(1, 48, "plain")]
    [InlineData(1, 49, "good")]
    [InlineData(1, 79, "good")]
    [InlineData(7, 80, "best")]
    [InlineData(9, 260, "plain")]
    public void The_touched_beads_sheet_colours_a_kind_by_its_own_thresholds(int kind, int value, string colour)
    {
        // The bounds for kind 1 lie between neighbouring values: 48 gives 1.217 and 49 gives
        // 1.221, 79 gives 1.338 and 80 gives 1.342. The same 1.897 is best for kind 8 but plain
        // for kind 9, so one shared threshold would fail.
        using var game = Enter(With(0, 2).Edit(r => r._bead[0].jerun[0] = kind * 10_000_000 + value));
        game.Tap("Btn_Inven").Tap("inven0");

        var shown = Odm(game).ob_inven.text_spec_bottom[kind - 1].Color;
        // A colour outside the three known ones is turned into its own text, so a failure shows
        // what was drawn.
        Assert.Equal(
            colour,
            shown == new Color(1, 1, 0.5f) ? "good"
                : shown == new Color(0.9f, 0.4f, 0.4f) ? "best"
                : shown == Color.White ? "plain"
                : $"{shown}"
        );
    }

    [Fact]
    public void With_every_open_position_filled_nothing_is_put_on_and_the_next_move_may_follow_half_a_second_later()
    {
        // One open position, worn; a bead left on the closed fourth from a time when it was open.
        var player = With(0, 2).Edit(r => (r._slot[r._SelSlot][0].grade, r._slot[r._SelSlot][3].grade) = (4, 6));
        using var game = Enter(player);
        var odm = Odm(game);
        // The pause of 0.55 seconds is just over the half second for which a further move is held
        // back, so the taps that follow must be accepted.
        game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Equip", pause: 0.55);

        Assert.Equal("장착할 수 있는 칸이 없습니다.", odm.alarm_parent.Text);
        // The bead on the closed fourth position is neither replaced nor removed, and the empty
        // closed positions are not filled.
        Assert.Equal([4, 0, 0, 6], odm._slot[odm._SelSlot][..4].Select(bead => bead.grade));
        Assert.Equal(2, odm._bead[0].grade);
        game.Tap("slot0").Tap("btn_Equip").Wait(1);
        // The grade 2 bead still holds entry 0, so the bead taken off goes to entry 1.
        Assert.Equal((0, 4), (odm._slot[odm._SelSlot][0].grade, odm._bead[1].grade));
    }

    [Fact]
    public void An_empty_cell_leaves_nothing_to_move_and_only_an_inventory_cell_says_so()
    {
        // A BB pouch opens the second position.
        var player = With(0, 2).Edit(r => (r.m_Bag_Grade[5], r._slot[r._SelSlot][0].grade) = (1, 4));
        using var game = Enter(player);
        var (odm, board) = (Odm(game), Odm(game).ob_inven);
        bool Usable() => board.btn_Equip.Interactable && board.btn_Jerun.Interactable;
        game.Tap("Btn_Inven").Tap("inven0");
        Assert.True(Usable());
        game.Tap("inven1");
        Assert.Equal(("해당칸이 비어있습니다.", false), (odm.alarm_parent.Text, Usable()));

        game.Tap("slot0");
        Assert.True(Usable());
        const string Closed = "AAA 등급 이상의 주머니 보유가 필요합니다.";
        // Position 2 is closed and sets the message; position 1 is open but empty, so it disables
        // the buttons and says nothing. The earlier message therefore still stands.
        game.Tap("slot2").Tap("slot1");
        Assert.Equal((Closed, false), (odm.alarm_parent.Text, Usable()));
    }

    [Fact]
    public void In_a_boss_dungeon_the_inventory_cells_refuse_and_the_worn_ones_still_answer()
    {
        using var game = Enter(With(0, 2).Edit(r => r._slot[r._SelSlot][0].grade = 4));
        var odm = Odm(game);
        game.Tap("Btn_Inven");
        // The dungeon is switched with the board already open, so the refusal has to come from the
        // touch on the cell and not from opening the board.
        game.Run._Dungeon = 6;
        game.Tap("inven0");
        Assert.Equal(
            ("보스던전 모드에서는 이용하실 수 없습니다.", false),
            (odm.alarm_parent.Text, odm.ob_inven.btn_Equip.Interactable)
        );
        // A worn bead can still be selected, and the equip button then offers to take it off.
        game.Tap("slot0");
        Assert.Equal(
            (Online_Dungeon_Manager.TakeOffCaption, true),
            (odm.ob_inven.text_btn_Equip, odm.ob_inven.btn_Equip.Interactable)
        );
    }

    [Fact]
    public void A_worn_beads_line_swapped_with_the_bank_counts_at_once_and_its_old_line_waits_in_the_bank()
    {
        var player = With(0)
            .Edit(r =>
            {
                (r._slot[r._SelSlot][0].grade, r._slot[r._SelSlot][0].jerun[0]) = (2, 30_000_300);
                r._bank[0] = 10_000_050;
            });
        using var game = Enter(player);
        var (odm, power) = (Odm(game), Odm(game).ob_power);
        Array.Fill(power.Base, 1000);
        power.Power_Reload();
        // ToArray takes a copy; comparing with the live array could end up comparing it with
        // itself.
        var before = power.Power.ToArray();
        game.Tap("Btn_Inven").Tap("slot0").Tap("btn_Jerun").Tap("Btn_Option_Popup0").Tap("보관 및 교환");

        Assert.Equal([10_000_050, 0, 0], Line(odm._slot[odm._SelSlot][0], 0));
        Assert.Equal([30_000_300, 0, 0], odm.ob_jerun._bank);
        // The line's factor of 2.00 for kind 3 gives way to the root of 1.5, about 1.22, for kind
        // 1, so the powers must change without the bead being worn anew.
        Assert.NotEqual(before, power.Power);
    }

    [Fact]
    public void The_roll_button_waits_two_and_a_half_seconds_after_a_roll_and_not_after_a_cancelled_question()
    {
        using var game = OpenOptions(Enter(With(5, 2)));
        // Cancelling the question starts no waiting time, so the roll is available as soon as the
        // question is opened again.
        game.Tap("Btn_Jerun0").Tap("취소").Tap("Btn_Jerun0");
        Assert.True(game.CanTap("옵션뽑기"));
        game.Tap("옵션뽑기").Tap("Btn_Jerun0");
        Assert.False(game.CanTap("옵션뽑기"));
        // The 1.4 seconds and the pauses around the taps together pass two and a half seconds from
        // the roll.
        game.Wait(1.4).Tap("Btn_Jerun0");
        Assert.True(game.CanTap("옵션뽑기"));
    }

    [Fact]
    public void The_option_window_stays_shut_for_an_empty_cell()
    {
        using var game = Enter(With(0, 2));
        var odm = Odm(game);
        game.Tap("Btn_Inven").Tap("inven1");
        // The button is disabled for an empty cell, so the handler is called directly to check
        // that it refuses by itself.
        odm.Btn_Jerun_Popup();
        Assert.False(odm.ob_jerun.Jerun_Panel.Active);
    }

    [Fact]
    public void Putting_a_bead_on_fills_the_lowest_free_position_whichever_was_touched_last()
    {
        // The pouch at index 9 opens three positions, which leaves positions 1 and 2 free beside
        // the worn bead. Position 2 is touched first, yet the bead must go to position 1.
        var player = With(0, 2).Edit(r => (r.m_Bag_Grade[9], r._slot[r._SelSlot][0].grade) = (1, 4));
        using var game = Enter(player);
        game.Tap("Btn_Inven").Tap("slot2").Tap("inven0").Tap("btn_Equip").Wait(1);

        Assert.Equal([4, 2, 0], game.Stored(call => call.Record._slot[call.Record._SelSlot][..3].Select(b => b.grade)));
    }

    [Fact]
    public void A_bead_taken_off_goes_to_the_first_free_entry_and_its_position_reads_empty()
    {
        using var game = Enter(
            With(0).Edit(r => (r._slot[r._SelSlot][0].grade, r._slot[r._SelSlot][0].jerun[0]) = (2, 30000300))
        );
        var sheet = Odm(game).ob_inven.text_spec_bottom;
        game.Tap("Btn_Inven").Tap("slot0");
        Assert.Equal("구슬던전 공격력 : 2.00배", sheet[2].Text);

        game.Tap("btn_Equip").Wait(1);
        // The taken-off bead's position stays selected and now reads as empty, for which the
        // factor is 1.00.
        Assert.Equal("구슬던전 공격력 : 1.00배", sheet[2].Text);
        Assert.Equal(
            (2, 0),
            game.Stored(call => (call.Record._bead[0].grade, call.Record._slot[call.Record._SelSlot][0].grade))
        );
    }

    [Theory]
    [InlineData(3, 3, "R 등급 이상의 주머니 보유가 필요합니다.")]
    [InlineData(3, 4, "U 등급 이상의 주머니 보유가 필요합니다.")]
    [InlineData(1, 7, "MMM 등급 이상의 주머니 보유가 필요합니다.")]
    public void A_closed_position_names_the_pouch_that_opens_it(int pouches, int position, string message)
    {
        // Picks a pouch index for the number of positions it opens: index 1 for one, 5 for two and
        // 9 for three.
        var pouch = new[] { 0, 1, 5, 9 }[pouches];
        using var game = Enter(With(0, 2).Edit(r => r.m_Bag_Grade[pouch] = pouch > 0 ? 1 : 0));
        game.Tap("Btn_Inven").Tap($"slot{position}");

        Assert.True(game.Sees(message));
        // A closed position still becomes the selected one, although its message refuses its use.
        Assert.Equal((position, Online_Dungeon_Manager.SlotSelected), (Odm(game).lastslotpos, Odm(game)._SelType));
        // Each pouch band opens one more position: the covers, numbered from 1, stay on the closed ones.
        var covers = Odm(game).ob_inven.Slot_Lock_Img;
        // With three positions open, covers 2 and 3 are off and covers 4 to 8 are on. Position n,
        // counted from 0, lies under cover n + 1.
        Assert.Equal(Enumerable.Range(2, 7).Select(k => k > pouches), covers[2..].Select(cover => cover!.Active));
    }
}
