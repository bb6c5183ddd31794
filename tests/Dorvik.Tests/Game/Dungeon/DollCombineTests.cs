/*
 * Combines dolls on the board's second tab: copies are registered by tapping or by Auto and then
 * turned into cards, or a whole grade is combined at once. Combining starts each test from cleared
 * counts, so the copies left and gained can be reckoned exactly. Ten copies make a combine in the
 * C grade, two of one kind in U. Where chance decides, a test accepts either outcome or queues a
 * fixed answer before the tap that sends the request.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Combining dolls on the board's second tab: registering, the combine and the total combine.</summary>
public sealed class DollCombineTests
{
    private static TestGame Combining(params (int Family, int Kind, int Copies)[] dolls)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            Players.Mid.Edit(r =>
            {
                foreach (var family in r._Doll_Count)
                    Array.Clear(family);
                foreach (var (family, kind, copies) in dolls)
                    r._Doll_Count[family][kind] = copies;
            })
        );
        return game.Tap("입장").Wait(1).Tap("Btn_Doll_Board").Tap("Img_Right_Btn2");
    }

    private static Online_Dungeon_Doll_Script Dolls(TestGame game) => game.Scene<Online_Dungeon_Manager>().ob_doll;

    /// <summary>
    /// Slicing copies each row, so a result keeps its numbers when the record changes later.
    /// </summary>
    private static int[][] Counts(PlayerRecord r) => [.. r._Doll_Count.Select(family => family[..10])];

    [Fact]
    public void Auto_takes_all_but_the_last_copy_and_one_combine_gives_a_card_of_its_grade_or_the_next()
    {
        // Ten of the eleven go in and one stays, which is the x1 on the icon; the x1 on the button
        // is the number of combines.
        using var game = Combining((0, 3, 11));
        game.Tap("btn_combi_auto");
        Assert.Equal("합 성 x1", Dolls(game).Doll_Board.Combining._Combi_Btn_Text);
        Assert.Equal("x1", Dolls(game).Doll_Board.Combining.Doll_Combi_Icon[3].Count.Text);

        game.Tap("btn_combi").Wait(0.5);
        var record = game.Scene<Online_Dungeon_Manager>().Record;
        var card = game.TextsIn("Combi_Lotto1/card (0)");
        // A grade up leaves the one copy and adds a B doll; otherwise a C doll of the same kind
        // comes back, so two are left. The letter on the card must agree with what was booked.
        var (left, letter) = record._Doll_Count[1][3] == 1 ? (1, "B") : (2, "C");
        Assert.Equal(left, record._Doll_Count[0][3]);
        Assert.Contains(letter, card);
        Assert.Contains("구슬던전 추가공격력", card);
        Assert.Equal(Counts(record), game.Stored(call => Counts(call.Record)));
        Assert.Equal("합 성", Dolls(game).Doll_Board.Combining._Combi_Btn_Text);
        Assert.Equal(1, game.Stored(call => call.Record.MissionData.Pending(DailyMission.DollMerge)));
    }

    [Fact]
    public void The_total_combine_asks_first_uses_up_every_full_group_and_shows_nine_gains()
    {
        using var game = Combining((0, 2, 25));
        game.Tap("btn_total_combi");
        Assert.True(game.Sees("일괄 합성을 진행하시겠습니까? 보유한 인형 전체가 한번에\n상급 인형으로 합성됩니다."));
        game.Tap("일괄합성").Wait(1.5);

        var record = game.Scene<Online_Dungeon_Manager>().Record;
        // Two groups of ten are used up and five copies remain whatever chance gives, so no copy
        // of the kind comes back as it can in a single combine. Each group gives at most one B
        // doll, hence 0 to 2 below.
        Assert.Equal(5, record._Doll_Count[0][2]);
        var gains = Enumerable.Range(0, 9).Select(n => game.TextsIn($"Combi_Lotto11/card ({n})")).ToList();
        Assert.All(gains, texts => Assert.Contains(texts, text => text.EndsWith('개')));
        // Card n shows kind n + 1, so kind 2 is on card 1.
        Assert.Contains($"{record._Doll_Count[1][2]}개", gains[1]);
        Assert.InRange(record._Doll_Count[1][2], 0, 2);
        Assert.Equal(Counts(record), game.Stored(call => Counts(call.Record)));
    }

    [Fact]
    public void A_total_combine_without_a_full_group_is_refused_and_changes_nothing()
    {
        // Each kind is one short of a group: nine of ten in C, one of two in U, the grade chosen
        // here.
        using var game = Combining((0, 2, 9), (5, 4, 1));
        game.Tap("Img_Combi_Left1").Tap("btn_total_combi").Tap("일괄합성").Wait(0.3);
        Assert.True(game.Sees("일괄합성은 최소 한종류의 인형을 2개 이상"));
        Assert.Equal((9, 1), game.Stored(call => (call.Record._Doll_Count[0][2], call.Record._Doll_Count[5][4])));
    }

    [Fact]
    public void Auto_spreads_the_copies_kind_after_kind_and_the_places_show_the_last_ten()
    {
        using var game = Combining((0, 1, 6), (0, 2, 6), (0, 3, 6));
        var dolls = Dolls(game);
        game.Tap("btn_combi_auto");
        // Six copies a kind leave five to spare, 15 together, of which Auto takes one full ten:
        // four of kind 1 and three each of kinds 2 and 3. A place holds 100 plus the kind for a C
        // doll.
        Assert.Equal([101, 102, 103, 101, 102, 103, 101, 102, 103, 101], dolls._Combi_Slot_Num[1..11]);
        Assert.Equal(0, dolls._Combi_Slot_Num[11]);
        Assert.False(dolls.Doll_Board.Combining._Combi_Img_plus[10].Active);

        foreach (var kind in new[] { 1, 2, 3, 2, 3 })
            game.Tap($"Doll_Combi_Icon{kind}", pause: 0);
        Assert.Equal(15, dolls._Combi_Card_Num);
        var panel = dolls.Doll_Board.Combining;
        // 15 cards are one full ten and five more, so the places are filled up to the fifth and
        // the sixth shows its plus again.
        Assert.Equal((false, true), (panel._Combi_Img_plus[5].Active, panel._Combi_Img_plus[6].Active));
        game.Tap("btn_combi");
        Assert.True(game.Sees("합성할 인형 개수가 올바르지 않습니다. 10개씩 등록해야 합성이 가능합니다."));
    }

    [Fact]
    public void U_takes_two_copies_of_one_kind_and_its_combine_can_give_an_l_doll()
    {
        using var game = Combining((5, 2, 3), (5, 4, 5));
        game.Tap("Img_Combi_Left1").Tap("Doll_Combi_Icon2").Tap("Doll_Combi_Icon4");
        Assert.True(game.Sees("U등급은 같은 종류의 인형 2개로만 합성할 수 있습니다."));
        // The first tap completes the pair; the second would take the last of the three copies and
        // is refused.
        game.Tap("Doll_Combi_Icon2").Tap("Doll_Combi_Icon2");
        Assert.True(game.Sees("최소 2개 이상의 인형을 보유해야 합성 재료로 사용이 가능합니다."));

        game.Tap("btn_combi").Wait(0.5);
        var record = game.Scene<Online_Dungeon_Manager>().Record;
        var (left, letter) = record._Doll_Count[6][2] == 1 ? (1, "L") : (2, "U");
        Assert.Equal(left, record._Doll_Count[5][2]);
        Assert.Contains(letter, game.TextsIn("Combi_Lotto1/card (0)"));
        Assert.Equal(Counts(record), game.Stored(call => Counts(call.Record)));
    }

    [Fact]
    public void Auto_needs_ten_spare_copies_besides_the_last_of_each_kind()
    {
        // Nine kinds with one spare copy each give nine, one short of a combine.
        using var game = Combining([.. Enumerable.Range(1, 9).Select(kind => (0, kind, 2))]);
        game.Tap("btn_combi_auto");
        Assert.True(game.Sees("합성 재료 인형이 최소 10개 이상 있어야 합니다."));
        Assert.Equal(0, Dolls(game)._Combi_Card_Num);
    }

    [Fact]
    public void Auto_never_takes_the_last_copy_of_a_kind()
    {
        using var game = Combining((0, 1, 12), (0, 2, 2));
        game.Tap("btn_combi_auto");
        // Kind 2 has a single spare copy, so kind 1 gives the other nine of the ten.
        Assert.Equal((9, 1), (Dolls(game)._Doll_Combi_Count[0][1], Dolls(game)._Doll_Combi_Count[0][2]));
    }

    [Fact]
    public void U_counts_a_combine_from_the_third_copy_holds_a_hundred_and_l_can_not_be_combined()
    {
        using var game = Combining((5, 2, 500));
        var (dolls, panel) = (Dolls(game), Dolls(game).Doll_Board.Combining);
        game.Tap("Img_Combi_Left_L");
        Assert.True(game.Sees("L등급 인형은 합성을 할 수 없습니다."));
        Assert.Equal(1, dolls._Doll_Combi_Grade_Sel);

        game.Tap("Img_Combi_Left1");
        var labels = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            dolls.Btn_Combi_Item(2);
            labels.Add(panel._Combi_Btn_Text);
        }
        // The number appears from the third copy: three give one pair and four give two, while a
        // bare pair leaves the label plain.
        Assert.Equal(["합 성", "합 성", "합 성 x1", "합 성 x2"], labels);
        // Four are in already, so these taps would reach 124; with 500 copies owned it is the
        // limit of 100 that stops them.
        for (var i = 0; i < 120; i++)
            dolls.Btn_Combi_Item(2);
        Assert.Equal(100, dolls._Combi_Card_Num);
        Assert.True(game.Sees("최대 100개까지 동시 합성이 가능합니다."));
    }

    [Fact]
    public void Several_combines_turn_one_a_place_and_only_a_grade_up_sparks()
    {
        using var game = Combining((0, 1, 21));
        game.Tap("btn_combi_auto");
        // Twenty of the 21 copies make two combines, and the answer holds a result for each: 103
        // is kind 3 of the next grade, 7 is kind 7 of C. A C doll has no hundred here, unlike in
        // the places.
        game.Network.Next(DollRequests.DollCombi, Fault.Answer("103#7#"));
        game.Tap("btn_combi").Wait(1);

        var (dolls, record) = (Dolls(game), game.Scene<Online_Dungeon_Manager>().Record);
        Assert.Equal([103, 7], dolls.m_Combi_Tmp_res[..2]);
        Assert.Equal((true, false), (dolls.Combi_Lotto11.Cards[0].Glows, dolls.Combi_Lotto11.Cards[1].Glows));
        Assert.Equal((1, 1, 1), (record._Doll_Count[0][1], record._Doll_Count[1][3], record._Doll_Count[0][7]));
    }

    [Fact]
    public void A_total_combine_of_u_keeps_what_falls_short_of_a_pair_and_shows_the_l_dolls_gained()
    {
        using var game = Combining((5, 1, 5), (5, 9, 4));
        game.Tap("Img_Combi_Left1").Tap("btn_total_combi");
        // The answer lists the L dolls gained for kinds 1 to 9. The copies left follow from the
        // pairs: kind 1 keeps 5 - 4 = 1, and kind 9 goes to 0, as the total combine does not spare
        // the last copy.
        game.Network.Next(DollRequests.DollTotalCombi, Fault.Answer("2#0#0#0#0#0#0#0#2"));
        game.Tap("일괄합성").Wait(1.5);

        var r = game.Scene<Online_Dungeon_Manager>().Record;
        Assert.Equal(
            (1, 0, 2, 2),
            (r._Doll_Count[5][1], r._Doll_Count[5][9], r._Doll_Count[6][1], r._Doll_Count[6][9])
        );
        var first = game.TextsIn("Combi_Lotto11/card (0)");
        Assert.Contains("2개", first);
        Assert.Contains("L", first);
        Assert.Contains("도르빅 추가 공격력", first);
    }
}
