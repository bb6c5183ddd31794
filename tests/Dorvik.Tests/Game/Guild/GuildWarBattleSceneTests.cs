/*
 * Covers the families' war, from taking a place in the line-up through the battle to the tier
 * board and the reward. Some tests go through the lobby against the server, with Go moving the
 * clock and Fight playing the battle to its end. Others feed line-ups of their own to
 * Guild_Fight_Script through LineUps, so that the outcome is known beforehand. A side has fifty
 * places, five lines of ten; Results holds one entry a line, 1 for side A, 2 for side B and 0 for
 * nobody, and a family needs three lines to win.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWarBattleSceneTests
{
    /// <summary>A member of practice family C, thirteen strong with him.</summary>
    private static SamplePlayer Member(string nickname = "중견용") =>
        (Players.Mid with { Nickname = nickname }).OnServer(account => Assert.True(account.JoinFamily(3, 3)));

    /// <summary>
    /// Wait hands back the game it was called on, so the caller receives the started game and has
    /// to dispose it.
    /// </summary>
    private static TestGame InScene(SamplePlayer player) => TestGame.StartIn(GuildManager.SceneName, player).Wait(1);

    /// <summary>Moves the clock from its Wednesday to a day and hour: Saturday is 3, Sunday 4.</summary>
    private static void Go(TestGame game, int days, int hour)
    {
        // Hours are reckoned in Seoul time, and the difference may be negative: from Saturday
        // 18:00, one day and hour 0 make 24 - 18 = 6 hours, which is Sunday midnight. Taking off
        // the minutes lands on the full hour, give or take the seconds.
        var now = game.Clock.GetUtcNow().ToOffset(Seoul.Offset);
        game.Clock.Advance(
            TimeSpan.FromDays(days) + TimeSpan.FromHours(hour - now.Hour) - TimeSpan.FromMinutes(now.Minute)
        );
    }

    /// <summary>
    /// Looked up anew at each call, because closing a battle reloads the scene and leaves an
    /// earlier reference pointing at the old one.
    /// </summary>
    private static Guild_Fight_Script War(TestGame game) => game.Scene<GuildManager>().gf;

    /// <summary>Opens the battle from the lobby, fights it and waits for its end.</summary>
    private static WarBattleBoard Fight(TestGame game)
    {
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Enter").Wait(1);
        var board = War(game).Guild_Fight_UI;
        Assert.True(board.Active);
        // The close button turns active only when the last line is decided, so it serves as the
        // sign of the end; 120 bounds the wait should a battle never finish.
        game.Tap("btn_Fight_Start").WaitUntil(() => board.btn_Fight_Close2.Active, 120);
        return board;
    }

    [Fact]
    public void Saturday_s_battle_ends_with_one_winner_and_a_second_game_of_the_family_sees_the_same_lines()
    {
        using var game = InScene(Member());
        // The player takes his place while it is still Wednesday, before the battle day. The same
        // button that opens the line-up now leads to the battle on Saturday, and at 17:00 is still
        // refused.
        game.Tap("b_Bottom7").Wait(0.5);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        game.Tap("place (1)").Wait(0.5);

        Go(game, 3, 17);
        game.Wait(2).Tap("Fight_Order_Table_Parent/close_btn").Wait(0.3);
        game.Tap("Btn_Fight_Enter").Wait(0.5);
        Assert.True(game.Sees("패밀리 대전은 18시~23시까지 참여(관람) 가능합니다."));

        Go(game, 0, 18);
        // The second game plays another member of the same family against the same server. Its
        // lines must end alike, so the course of a battle may not depend on the game that shows
        // it.
        using var other = game.StartOther(Member("둘째용")).Wait(1);
        var board = Fight(game);
        Assert.Equal("연습패밀리C", board.Fight_My_Name.Text);
        Assert.NotEqual("연습패밀리C", board.Fight_Other_Name.Text);
        // Copied because the scene, and the script with it, is replaced when the battle closes,
        // while these figures are needed for the tier board and the reward.
        var results = War(game).Results.ToArray();
        var (ours, theirs) = (results.Count(r => r == 1), results.Count(r => r == 2));
        // More than two lines are needed, so 3 to 1 with one line for nobody is still a win. The
        // test takes either outcome and derives the expected texts from the count.
        Assert.Equal(ours > 2, board.result_txtA_Win.Active);
        Assert.Equal(ours <= 2, board.result_txtA_Lose.Active);
        Assert.Equal(theirs > 2, board.result_txtB_Win.Active);
        Assert.StartsWith(ours > 2 ? "WIN" : "LOSE", (ours > 2 ? board.result_txtA_Win : board.result_txtA_Lose).Text);
        Assert.EndsWith($"[{ours}]", (ours > 2 ? board.result_txtA_Win : board.result_txtA_Lose).Text);
        Assert.NotEqual(board.result_txtA_Win.Active, board.result_txtB_Win.Active);

        Fight(other);
        Assert.Equal(results, War(other).Results);

        // Closing reloads the scene into the lobby, whose tier board shows the first report's score.
        game.Tap("btn_Fight_Close2").Wait(2);
        Assert.True(War(game).Lobby.Active);
        game.Tap("Btn_Fight_Tier_Board").Wait(0.5);
        // The family may stand on either side of its pairing, so both names are joined and
        // searched. The var pattern matches whatever it is given and only names the joined text;
        // inactive rows are passed over because they may hold old names.
        var row = War(game)
            .fi_tier.Fight_Tier_Board_Item.First(r =>
                r.Active && r.NameA.Text + r.NameB.Text is var names && names.Contains("연습패밀리C")
            );
        var mine = row.NameA.Text == "연습패밀리C" ? row.ResultA : row.ResultB;
        Assert.Equal((ours > 2 ? "대전결과(승) : " : "대전결과(패) : ") + $"{ours}점", mine.Text);

        // The reward can be claimed once Sunday has begun. First tier pays 2,000,000 cubes for a
        // win and 1,500,000 for a loss, and a second claim pays nothing.
        Go(game, 1, 0);
        game.Wait(2).Back().Wait(0.3);
        var cubes = game.Scene<GuildManager>().m_Guild_Cube;
        game.Tap("Btn_GetFightReward").Wait(0.5);
        Assert.True(game.Sees(ours > 2 ? "1티어 우승" : "1티어 패배"));
        Assert.Equal(cubes + (ours > 2 ? 2_000_000 : 1_500_000), game.Scene<GuildManager>().m_Guild_Cube);
        game.Wait(2).Back().Wait(0.3).Tap("Btn_GetFightReward").Wait(0.5);
        Assert.True(game.Sees("이미 보상을 지급받았습니다."));
    }

    /// <summary>
    /// The cubes are added up from the titles found in the text. The third message names a first
    /// tier win, a first tier loss and a second tier win: 2,000,000 + 1,500,000 + 1,000,000 =
    /// 4,500,000. A third tier loss is worth nothing.
    /// </summary>
    [Theory]
    [InlineData("패밀리 대전 2티어 패배 보상이 지급되었습니다.", 500_000)]
    [InlineData("패밀리 대전 3티어 우승 보상이 지급되었습니다.", 100_000)]
    [InlineData("패밀리 대전 1티어 우승 보상이 지급되었습니다.\n1티어 패배, 2티어 우승", 4_500_000)]
    [InlineData("패밀리 대전 3티어 패배 보상이 지급되었습니다.", 0)]
    public void A_reward_adds_the_cubes_of_each_title_that_its_message_names(string message, long cubes)
    {
        using var game = InScene(Member());
        game.Tap("b_Bottom7").Wait(0.5);
        var before = game.Scene<GuildManager>().m_Guild_Cube;
        // The answer is made up, so the server grants nothing here; the new total is what the
        // scene reckons from the message by itself.
        game.Network.Next(GuildFightRequests.GetFightReward, Fault.Answer(message));

        game.Tap("Btn_GetFightReward").Wait(0.5);

        Assert.True(game.Sees(message));
        Assert.Equal(before + cubes, game.Scene<GuildManager>().m_Guild_Cube);
        Assert.Equal($"{before + cubes}", game.Scene<GuildManager>().Board.t_Cube.Text);
    }

    [Fact]
    public void A_second_press_within_a_second_of_a_claim_sends_no_second_claim()
    {
        using var game = InScene(Member());
        game.Tap("b_Bottom7").Wait(0.5);
        // The reply is delayed by 0.3 seconds but arrives before the second press. Only the
        // button's own lock of a second can therefore stop that press, not a request still under
        // way.
        game.Network.Next(GuildFightRequests.GetFightReward, Fault.Late(0.3));

        // The reply is in and the indicator gone before the second press, half a second after the first.
        game.Tap("Btn_GetFightReward", 0.5).Tap("Btn_GetFightReward", 0.5);
        Assert.Single(game.Network.SentFor(GuildFightRequests.GetFightReward));

        // The third press comes 1.5 seconds after the first, past the lock, and must send again.
        game.Wait(0.5).Tap("Btn_GetFightReward", 0.5);
        Assert.Equal(2, game.Network.SentFor(GuildFightRequests.GetFightReward).Count);
    }

    /// <summary>
    /// Places count from 1 and slots from 0, with slot 9 as the front. Fighters at 2, 5 and 9 move
    /// up to slots 7, 8 and 9 without overtaking each other.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 9 }, new[] { 7, 8, 9 })]
    [InlineData(new[] { 1, 10 }, new[] { 8, 9 })]
    [InlineData(new[] { 3 }, new[] { 9 })]
    public void A_line_closes_its_gaps_toward_the_front_in_order(int[] places, int[] slots)
    {
        // The fighters stand in the third line, indices 20 to 29, so an error in the line's offset
        // would show. An entry holds the place number over the whole side, and 0 means nobody.
        var order = new int[50];
        foreach (var place in places)
            order[place - 1 + 20] = place + 20;
        Guild_Fight_Script.Close(order);
        Assert.Equal(places.Select(p => p + 20), slots.Select(s => order[20 + s]));
        // Counting the entries left shows that moving up neither drops a fighter nor leaves a copy
        // of him at his old place.
        Assert.Equal(places.Length, order.Count(p => p != 0));
    }

    /// <summary>A member of a line-up at a place from 1, with a 바르크타 power and a chance of it that always holds.</summary>
    private static string Fighter(string name, int place, string power) =>
        string.Join(
            '@',
            [name, power, "1000", .. Enumerable.Repeat("0", 6), $"{place}", "1", "1", .. Enumerable.Repeat("0", 12)]
        );

    /// <summary>
    /// Loads two line-ups of the fighters that <paramref name="place"/> puts into them, both families at buff 1 and level
    /// 1 with no line bonus, and shows the battle board.
    /// </summary>
    private static Guild_Fight_Script LineUps(TestGame game, Action<string[], string[]> place)
    {
        var gf = War(game);
        // An empty record has as many fields as a fighter's, 24: a name of one space and 23 zeros.
        // The loader goes by position, so a record of another length would shift everything after
        // it.
        var blank = string.Join('@', [" ", .. Enumerable.Repeat("0", 23)]);
        var a = Enumerable.Repeat(blank, 50).ToArray();
        var b = Enumerable.Repeat(blank, 50).ToArray();
        // The index in these arrays is just the order of the records. Where a fighter stands comes
        // from his place field, so a[1] with place 11 opens the second line.
        place(a, b);
        string[] head =
        [
            "1",
            "우리",
            "1",
            "1",
            "2",
            "상대",
            "1",
            "1",
            "0",
            "0",
            "0",
            "0",
            "0",
            "1",
            "1",
            "7",
            "0",
            "0",
        ];
        // The message is one flat list: 18 fields about the two families, then fifty records for
        // each side, 118 entries in all.
        gf.LoadLineUps([.. head, .. a, .. b]);
        // The board is switched on directly, since the test does not come through the lobby and
        // its opening hours.
        gf.Guild_Fight_UI.Active = true;
        return gf;
    }

    [Fact]
    public void A_line_whose_front_fighters_have_no_power_ends_at_once_for_nobody()
    {
        using var game = InScene(Member());
        // Line 0: two powerless fighters; line 1: side A alone, which wins it at its first swing.
        var gf = LineUps(
            game,
            (a, b) => (a[0], a[1], b[0]) = (Fighter("가", 1, "0"), Fighter("나", 11, "5"), Fighter("다", 1, "0"))
        );
        // Hit points derive from power, so a fighter without power starts with none.
        Assert.Equal(0, gf._char_dataA[0].HP.CompareTo(0));
        gf.Btn_Fight_Start();
        game.WaitUntil(() => gf.Guild_Fight_UI.btn_Fight_Close2.Active, 30);
        // The powerless line must end as 0 rather than run on with two fighters who cannot hurt
        // each other. One line won is short of three, so both families are shown as losers.
        Assert.Equal([0, 1, 0, 0, 0], gf.Results);
        Assert.True(gf.Guild_Fight_UI.result_txtA_Lose.Active);
        Assert.True(gf.Guild_Fight_UI.result_txtB_Lose.Active);
    }

    [Fact]
    public void Our_lines_start_their_swings_a_step_apart_from_the_first_and_theirs_all_at_once()
    {
        using var game = InScene(Member());
        var gf = LineUps(
            game,
            (a, b) =>
            {
                for (var line = 0; line < 5; line++)
                    (a[line], b[line]) = (Fighter("가", 10 * line + 1, "5"), Fighter("다", 10 * line + 1, "5"));
            }
        );
        int[] fronts = [0, 10, 20, 30, 40];
        // Side A's line n starts at 1 - n, which delays each further line by one step; side B's
        // lines share the count 0. The fighters stay indexed by place, so the place 10 * line + 1
        // is found at 10 * line.
        Assert.Equal([1, 0, -1, -2, -3], fronts.Select(i => gf._char_dataA[i].attack_count));
        Assert.All(fronts, i => Assert.Equal(0, gf._char_dataB[i].attack_count));
    }

    [Fact]
    public void Two_lines_to_one_with_two_lines_empty_is_a_loss_for_both_families()
    {
        using var game = InScene(Member());
        // A fighter alone in his line wins it at his first swing; nobody stands in lines 3 and 4.
        var gf = LineUps(
            game,
            (a, b) => (a[0], a[1], b[0]) = (Fighter("가", 1, "5"), Fighter("나", 11, "5"), Fighter("다", 21, "5"))
        );
        gf.Btn_Fight_Start();
        game.WaitUntil(() => gf.Guild_Fight_UI.btn_Fight_Close2.Active, 30);

        var ui = gf.Guild_Fight_UI;
        // Side A leads by two lines to one, yet two is not more than two. The result asks for
        // three lines won, not for more than the other side, and the score of 2 is shown all the
        // same.
        Assert.Equal([1, 1, 2, 0, 0], gf.Results);
        Assert.Equal((false, true), (ui.result_txtA_Win.Active, ui.result_txtA_Lose.Active));
        Assert.Equal((false, true), (ui.result_txtB_Win.Active, ui.result_txtB_Lose.Active));
        Assert.EndsWith("[2]", ui.result_txtA_Lose.Text);
    }

    [Fact]
    public void A_fighter_hit_down_to_no_hit_points_stays_in_until_a_hit_takes_him_below()
    {
        using var game = InScene(Member());
        // 다 has 10 hit points; 가 hits for 5, after a first swing that deals nothing since his side has no kind yet.
        var gf = LineUps(game, (a, b) => (a[0], b[0]) = (Fighter("가", 1, "5"), Fighter("다", 1, "1")));
        // Row 5 is side B's first line, after side A's five, and 9 is the front slot that a lone
        // fighter moves up to.
        var (target, name) = (gf._char_dataB[0], gf.Guild_Fight_UI.order_user_nick[5][9]);
        gf.Btn_Fight_Start();

        // Two hits of 5 take the 10 hit points to exactly 0, and he keeps his name and his place.
        // The third takes him below, and only then is he out.
        game.WaitUntil(() => target.HP.IsZero, 10);
        Assert.NotEqual(Guild_Fight_Script.Status.Out, target.status);
        Assert.Equal("다", name.Text);
        game.WaitUntil(() => target.status == Guild_Fight_Script.Status.Out, 5);
        Assert.Equal("아웃", name.Text);
    }

    [Fact]
    public void The_tier_board_shows_tiers_before_a_result_and_hides_the_rows_a_shorter_reply_leaves()
    {
        using var game = InScene(Member());
        var tier = War(game).fi_tier;
        // Pairings are split by | and fields by #. The fifth to eighth fields describe the first
        // family and the last four the second: name, badge, tier and lines won. Badge 200 comes
        // out as badge1. A result of -1 for the first family means there is none yet, so the
        // second pairing shows tiers on both sides and leaves the 4 unused.
        tier.ShowPairings("0#0#0#0#가#3#1#3#나#200#1#2|0#0#0#0#다#5#2#-1#라#6#3#4|0#0#0#0#마#7#1#2#바#8#1#3");
        var rows = tier.Fight_Tier_Board_Item;
        Assert.Equal(
            [
                ("가", "대전결과(승) : 3점", "나", "대전결과(패) : 2점", "guild_badge/badge1"),
                ("다", "2티어", "라", "3티어", "guild_badge/badge6"),
                ("마", "대전결과(패) : 2점", "바", "대전결과(승) : 3점", "guild_badge/badge8"),
            ],
            rows.Take(3).Select(r => (r.NameA.Text, r.ResultA.Text, r.NameB.Text, r.ResultB.Text, r.BadgeB.Picture))
        );

        // Rows are reused between replies. With one pairing after three, the other two rows have
        // to be hidden or they would show the old families.
        tier.ShowPairings("0#0#0#0#사#1#1#-1#아#2#1#-1");
        Assert.Equal(1, rows.Count(r => r.Active));
        Assert.Equal("사", rows[0].NameA.Text);
    }

    [Fact]
    public void The_line_up_multiplies_the_ddakji_levels_and_buff_and_gives_the_line_bonus_to_the_rear_fighter()
    {
        using var game = InScene(Member());
        var gf = War(game);
        // Kinds by field: 바르크타 1, 번개타 22; place 9, weapon 4, armor 5.
        string Record(int place, string yt, string bun) =>
            string.Join(
                '@',
                [
                    "이름",
                    yt,
                    "100",
                    .. Enumerable.Repeat("0", 6),
                    $"{place}",
                    "4",
                    "5",
                    .. Enumerable.Repeat("0", 10),
                    bun,
                    "7",
                ]
            );
        var blank = string.Join('@', [" ", .. Enumerable.Repeat("0", 23)]);
        var a = Enumerable.Repeat(blank, 50).ToArray();
        (a[0], a[1], a[2]) = (Record(2, "1000", "0"), Record(5, "1000", "50"), Record(9, "0", "0"));
        // Side A: buff 2, ddakji level 1, war ddakji level 3 (+20 %); line 0's bonus is side A's.
        string[] head =
        [
            "1",
            "우리",
            "2",
            "1",
            "2",
            "상대",
            "1",
            "1",
            "1",
            "0",
            "0",
            "0",
            "0",
            "3",
            "1",
            "7",
            "0",
            "0",
        ];
        // The three records go to places 2, 5 and 9 of the first line, out of step with their
        // positions in the array.
        gf.LoadLineUps([.. head, .. a, .. Enumerable.Repeat(blank, 50)]);
        var (two, five, nine) = (gf._char_dataA[1], gf._char_dataA[4], gf._char_dataA[8]);
        // 1000 * buff 2 * 1.2 for war ddakji level 3 gives 2400; ddakji level 1 adds nothing.
        Assert.Equal("2400", two.Power[1].ToString());
        // Hit points follow the highest kind opened, the rear fighter's times the line bonus.
        Assert.Equal("2400000", two.HP.ToString());
        // Highest means the last kind in order, not the strongest. Here 번개타 decides with 50 * 2 *
        // 1.2 = 120, although 바르크타 stands at 2400. At ten hit points for each point of power that
        // makes 1200. The fighter at place 2 has 2400 * 10 = 24,000, times 100 by the line bonus.
        Assert.Equal("1200", five.HP.ToString());
        Assert.True(nine.HP.IsZero);
        Assert.Equal((4, 5, 7), (five.weapon, five.armor, five.Chance[10]));
        // The fighter without power is set apart from the start with status 3, and a place that
        // nobody took has the status Empty.
        Assert.Equal([0, 0, 3], new[] { two, five, nine }.Select(f => f.status));
        Assert.Equal(Guild_Fight_Script.Status.Empty, gf._char_dataA[0].status);
        Assert.Equal(1, gf._char_dataA[1].attack_count);
        // The figures need a moment to walk to their slots. Three fighters fill slots 7 to 9, so
        // place 9 ends in slot 9 and place 2 in slot 7, while the groups keep the index of their
        // place.
        game.Wait(0.5);
        Assert.Equal(Guild_Fight_Script.SlotX(9), gf.Guild_Fight_UI.CharGroupA[8].Position.X, 0.01);
        Assert.Equal(Guild_Fight_Script.SlotX(7), gf.Guild_Fight_UI.CharGroupA[1].Position.X, 0.01);
        Assert.Equal("이름", gf.Guild_Fight_UI.order_user_nick[0][4].Text);
    }
}
