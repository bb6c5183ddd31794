/*
 * Drives World_Boss_Script inside a simulated game whose server state the tests can seed
 * beforehand and read back afterwards. A scene test puts goods and a WorldBossState on an account,
 * opens the lobby, taps buttons or calls their handlers, and compares what must agree: the scene's
 * fields, the texts on screen and the stored record. Lobby does that seeding for the tests that
 * need chosen goods, and game.Network delays or replaces a server answer where timing or unusual
 * data matters. The theories on PrintJerun, TotalText and RewardText start no game, since they
 * call static methods.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WorldBossLobbyTests
{
    /// <summary>
    /// Whole ten millions are dropped and the rest counts as hundredths on top of 1: 10,000,200
    /// leaves 200, which adds 2.00 and reads 3.00, while 10,000,000 leaves 0 and reads 1.00. The
    /// colour limits are inclusive, so exactly 3.00 is already yellow and exactly 6.00 already red.
    /// </summary>
    [Theory]
    [InlineData(0, "1.00배")]
    [InlineData(10_000_000, "1.00배")]
    [InlineData(30, "1.30배")]
    [InlineData(10_000_200, "<Color=#FFFF55>3.00배</Color>")]
    [InlineData(20_000_500, "<Color=#FF5555>6.00배</Color>")]
    [InlineData(123_456, "<Color=#FF5555>1,235.56배</Color>")]
    public void An_option_reads_its_multiplier_yellow_from_3_and_red_from_6(int code, string text) =>
        Assert.Equal(text, World_Boss_Script.PrintJerun(code));

    /// <summary>
    /// Two decimals are still there at 1,000 and gone at 1,000,000. The largest row is counted in
    /// 만, ten thousand each, so 25,600,000 / 10,000 gives 2560만.
    /// </summary>
    [Theory]
    [InlineData(1, "1.00")]
    [InlineData(1_000, "1,000.00")]
    [InlineData(1_000_000, "1,000,000")]
    [InlineData(25_600_000, "2560만")]
    public void The_total_reads_in_three_ways_by_its_size(double total, string text) =>
        Assert.Equal(text, World_Boss_Script.TotalText(total));

    [Fact]
    public void The_lobby_shows_the_sets_and_goods_of_the_server_and_hands_their_total_to_the_fight()
    {
        var player = Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin, r.ruby) = (30_000, 500, 1_234))
            .OnServer(account =>
            {
                var state = account.State<WorldBossState>();
                state.World = 3;
                state.Sets[0][0] = 10_000_100; // 2.00
                state.Sets[6][5] = 50; // 1.50
                // An option of 0 counts as 1.00, so the total over the sets is 2.00 x 1.50 = 3.00
                // and isn't wiped out by the empty one.
                state.Sets[2][1] = 0;
            });
        using var game = TestGame.StartIn(World_Boss_Script.SceneName, player);
        game.Wait(1);
        var gm = game.Scene<World_Boss_Script>();
        Assert.Equal((3, 30_000L, 500L, 1_234L), (gm._Now_My_World, gm._World_Cube, gm._World_Bit, gm._World_Dia));
        Assert.True(game.Sees("최종 버프 옵션 : 3.00배"));
        // This label multiplies a single set, so it stays at the first set's 2.00 while the total
        // above also takes in the 1.50 of the seventh.
        Assert.True(game.Sees("곱산 : 2.00배"));
        // The total is handed over as a bare number in the settings, without the label's decimals
        // or its 배, so that it can be parsed again.
        Assert.Equal("3", game.Run.Stage.Settings.GetString("t_total_final"));
        game.Tap("Bottom_Menu2");
        Assert.True(game.Sees("도전중"));
    }

    [Fact]
    public void The_bottom_menu_goes_home_through_the_moon()
    {
        using var game = TestGame.StartIn(World_Boss_Script.SceneName, Players.Mid);
        game.Wait(1).Tap("Bottom_Menu6");
        // Waiting for the progress text first proves that the way home leads through it; a wait
        // for the main scene alone would pass without it.
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0909%"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    /// <summary>
    /// Seeds the account before the scene starts, because the lobby takes its goods and sets from
    /// the server as it opens, and lets a second pass for them to arrive. The arguments run cubes,
    /// bits, diamonds, with the diamonds kept in the record's ruby. The caller owns the returned
    /// game and must dispose it.
    /// </summary>
    private static TestGame Lobby(long cubes, long bits, long dia, Action<WorldBossState> state)
    {
        var player = Players
            .Mid.Edit(r => (r._Cube, r._My_Bitcoin, r.ruby) = (cubes, bits, dia))
            .OnServer(account => state(account.State<WorldBossState>()));
        var game = TestGame.StartIn(World_Boss_Script.SceneName, player);
        game.Wait(1);
        return game;
    }

    [Fact]
    public void The_automatic_refine_goes_on_until_the_goods_run_out_while_no_roll_beats_the_set()
    {
        // Six options at twice each: no roll can beat the set.
        using var game = Lobby(30_000, 0, 0, state => Array.Fill(state.Sets[0], 10_000_100));
        var gm = game.Scene<World_Boss_Script>();
        game.Tap("Buff_Set1").Tap("Btn_CheckBox");
        Assert.True(game.Sees("더 좋은 옵션이 나올때까지 계속 진행됩니다."));
        Assert.True(game.Sees("x10000"));
        // Set 1 costs 10,000 cubes a roll, so 30,000 pay for three rolls and the next one ends the
        // loop with the shortage message.
        game.Tap("Btn_Option_Change").WaitFor("필요 재화가 부족합니다.", 10);
        Assert.Equal(0, gm._World_Cube);
        Assert.Equal(0, game.Stored(call => call.Record._Cube));
        Assert.All(gm._Buff[0], code => Assert.Equal(10_000_100, code));
        // The click block has to be lifted when the loop ends on a shortage too, or the lobby
        // would stay deaf to its buttons.
        Assert.False(gm.m_Click_Blocked_Force);
        Assert.True(game.Sees("곱산 : "));
    }

    [Fact]
    public void A_taken_roll_stops_the_automatic_refine_shows_in_the_total_and_becomes_the_current_column()
    {
        using var game = Lobby(30_000, 0, 0, _ => { });
        var gm = game.Scene<World_Boss_Script>();
        Assert.True(game.Sees("최종 버프 옵션 : 1.00배"));
        game.Tap("Buff_Set1").Tap("Btn_CheckBox").Tap("Btn_Option_Change").Wait(2);
        // The sets start empty with a product of 1.00, so the first roll already beats them: one
        // price of 10,000 is taken and 20,000 cubes remain, even though the automatic mode could
        // go on.
        Assert.Equal(20_000, gm._World_Cube);
        var set = game.Stored(call => call.State<WorldBossState>().Sets[0].ToArray());
        Assert.Equal(set, gm._Buff[0]);
        var product = JerunBuff.WorldProduct(set);
        Assert.True(product > 1);
        Assert.Equal($"최종 버프 옵션 : {World_Boss_Script.TotalText(product)}배", gm.Lobby.Txt_Total_Value.Text);
        // The setting is text, so the product is compared to six decimals instead of exactly.
        Assert.Equal(product, double.Parse(game.Run.Stage.Settings.GetString("t_total_final")), 6);

        // The next press first shows the taken roll as the current options.
        game.Tap("Btn_CheckBox").Tap("Btn_Option_Change").Wait(1);
        Assert.Equal(World_Boss_Script.ProductText(set), gm.Buff_Run_Board.Txt_NowBuff[^1].Text);
        // The bottom menu waits while the board is open; the back key closes it.
        gm.Btn_Bottom_Menu(5);
        // The handler is called directly, so it is the handler itself that must refuse to open the
        // help while the refine board is up.
        Assert.False(gm.Lobby.Board_Help.Active);
        game.Back();
        Assert.False(gm.Buff_Run_Board.Active);
    }

    [Theory]
    // Sets 1 and 2 cost cubes alone, set 3 diamonds besides, and sets 4 to 7 bits, each set twice the last.
    [InlineData(1, "Btn_Option_Change", "x10000", "", 10_000, 0, 0)]
    [InlineData(2, "Btn_Option_Change", "x20000", "", 20_000, 0, 0)]
    [InlineData(3, "Btn_Option_Change2", "x40000", "x10000", 40_000, 10_000, 0)]
    [InlineData(4, "Btn_Option_Change2", "x80000", "x10000", 80_000, 0, 10_000)]
    [InlineData(5, "Btn_Option_Change2", "x160000", "x20000", 160_000, 0, 20_000)]
    [InlineData(7, "Btn_Option_Change2", "x640000", "x80000", 640_000, 0, 80_000)]
    public void A_refine_asks_and_takes_its_sets_price(
        int set,
        string button,
        string cubes,
        string second,
        long cubesTaken,
        long diaTaken,
        long bitsTaken
    )
    {
        using var game = Lobby(1_000_000, 100_000, 100_000, _ => { });
        var gm = game.Scene<World_Boss_Script>();
        game.Tap($"Buff_Set{set}");
        var board = gm.Buff_Run_Board;
        // Sets 1 and 2 have one price label of their own; from set 3 on the cubes move to a second
        // label and the other goods stand in a third.
        Assert.Equal(cubes, set <= 2 ? board.Txt_Need_Value.Text : board.Txt_Need_Value2.Text);
        if (set >= 3)
        {
            Assert.Equal(second, board.Txt_Need_Value3.Text);
            var icon = set == 3 ? Currency.Diamond.Icon : Currency.Bit.Icon;
            Assert.Equal(icon, board.Need_Item_Icon.Picture);
        }
        Assert.False(game.CanTap(set <= 2 ? "Btn_Option_Change2" : "Btn_Option_Change"));
        game.Tap(button).Wait(2);
        // The tuple runs cubes, diamonds, bits, unlike Lobby's arguments, which is harmless here
        // because diamonds and bits both start at 100,000. Set 7, for example, must leave 360,000
        // cubes, 100,000 diamonds and 20,000 bits.
        var held = (1_000_000 - cubesTaken, 100_000 - diaTaken, 100_000 - bitsTaken);
        Assert.Equal(held, (gm._World_Cube, gm._World_Dia, gm._World_Bit));
        Assert.Equal(held, game.Stored(call => (call.Record._Cube, call.Record.ruby, call.Record._My_Bitcoin)));
    }

    [Fact]
    public void While_a_refine_is_out_the_world_check_and_the_boards_wait()
    {
        using var game = Lobby(30_000, 0, 0, _ => { });
        var gm = game.Scene<World_Boss_Script>();
        // The answer comes 1.5 s late, so the 0.2 s wait below ends while the refine is still out
        // and the three calls fall inside the block.
        game.Network.Next(WorldBossRequests.Jerun[0], Fault.Late(1.5));
        game.Tap("Buff_Set1").Tap("Btn_Option_Change").Wait(0.2);
        Assert.True(gm.m_Click_Blocked_Force);
        gm.Btn_Fight_World_Boass(2);
        gm.Btn_Rank_Show(2);
        gm.Btn_Reward_Show(2);
        game.Wait(3);
        Assert.False(gm.m_Click_Blocked_Force);
        // These are checked after the block has lifted, so a press that was merely put off and
        // sent later would fail as well.
        Assert.Empty(game.Network.SentFor(WorldBossRequests.World_Check));
        Assert.Empty(game.Network.SentFor(gm.Mode.Rank));
        Assert.Empty(game.Network.SentFor(gm.Mode.Reward));
        Assert.Equal(World_Boss_Script.SceneName, game.Run.SceneName);
    }

    [Theory]
    // No record yet: world 1's ranking.
    [InlineData(0, "1")]
    [InlineData(3, "3")]
    public void The_ranking_opens_on_the_world_of_the_record(int world, string asked)
    {
        using var game = Lobby(0, 0, 0, state => state.World = world);
        game.Tap("Bottom_Menu3").Wait(1);
        Assert.Equal(asked, game.Network.SentFor(game.Scene<World_Boss_Script>().Mode.Rank)[^1]["_ItemCate"]);
    }

    [Fact]
    public void A_ranking_row_hides_a_zero_score_and_a_missing_badge_and_shows_badge_1_past_the_last()
    {
        using var game = Lobby(0, 0, 0, _ => { });
        var gm = game.Scene<World_Boss_Script>();
        // Rows are split by | and their fields by #: name, score, badge. The first row is printed
        // without a rank and the numbering starts at the second, hence 1.가. A score of 0 becomes
        // an empty text and badge 0 hides the picture, while 142 falls back to badge 1.
        game.Network.Next(gm.Mode.Rank, Fault.Answer("나 (기록 없음)#0#0|가#12345#142|나#5#0"));
        game.Tap("Bottom_Menu3").Wait(1);
        var rows = gm.Ranking.Rows;
        Assert.Equal(("나 (기록 없음)", ""), (rows[0].Nickname.Text, rows[0].Score.Text));
        Assert.Equal(("1.가", "1만 2345"), (rows[1].Nickname.Text, rows[1].Score.Text));
        Assert.Equal((true, "guild_badge/badge1"), (rows[1].Badge.Active, rows[1].Badge.Picture));
        Assert.False(rows[2].Badge.Active);
        // The answer held three rows, so the fourth must be hidden.
        Assert.False(rows[3].Active);
    }

    /// <summary>
    /// Holding just the price must be enough: after two moves it is 2,000 diamonds, after three it
    /// is 4,000 bits. With the other goods at 0, paying in the wrong one would fail.
    /// </summary>
    [Theory]
    [InlineData(2, 2_000, 0)]
    [InlineData(3, 0, 4_000)]
    public void A_player_holding_exactly_the_moves_price_goes_to_the_fight(int moves, long dia, long bits)
    {
        using var game = Lobby(0, bits, dia, state => (state.World, state.Moves) = (1, moves));
        game.Tap("Bottom_Menu2").Tap("World2").Wait(1);
        game.Tap("Btn_Left_Box_Button");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FightScene, 10);
        Assert.Equal(1, game.Run._World_Mode);
    }

    /// <summary>
    /// Each row is one short of what is asked. With no moves made the price reads 무료, yet 499
    /// diamonds are still answered as too few. In the last row 100,000 diamonds don't help, because
    /// from the third move on bits are asked.
    /// </summary>
    [Theory]
    [InlineData(0, 499, 0, "무료", "다이아가 부족합니다.")]
    [InlineData(2, 1_999, 0, "x2000", "다이아가 부족합니다.")]
    [InlineData(3, 100_000, 3_999, "x4000", "비뜨가 부족합니다.")]
    public void A_world_beside_the_record_asks_for_the_weeks_next_move(
        int moves,
        long dia,
        long bits,
        string price,
        string shortOf
    )
    {
        using var game = Lobby(0, bits, dia, state => (state.World, state.Moves) = (1, moves));
        game.Tap("Bottom_Menu2").Tap("World2").Wait(1);
        Assert.True(game.Sees("이미 다른 던전을 도전한 기록이 있습니다."));
        Assert.Equal(price, game.Find<Label>("txt_NeedBit").Text);
        var icon = game.Find<Image>("img_NeedBit").Picture;
        Assert.Equal(moves >= 3 ? Currency.Bit.Icon : Currency.Diamond.Icon, icon);
        game.Tap("Btn_Left_Box_Button");
        Assert.True(game.Sees(shortOf));
        // The tapped world is kept in the settings even though the fight was refused.
        Assert.Equal(2, game.Run.Stage.Settings.GetInt("WFNum"));
    }

    [Fact]
    public void The_world_of_the_record_goes_to_the_fight_and_the_ranking_shows_practice_scorers()
    {
        using var game = Lobby(0, 0, 500, state => state.World = 1);
        game.Tap("Bottom_Menu3").Wait(1);
        Assert.True(game.Sees("(기록 없음)"));
        Assert.True(game.Sees("1.연습용사1-1"));
        game.Tap("Bottom_Menu4").Wait(1);
        Assert.True(game.Sees("10000개"));
        // World 1 is the one on record, so the tap leads to the fight without the question about
        // another dungeon.
        game.Tap("Bottom_Menu2").Tap("World1").Wait(1);
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FightScene, 10);
        Assert.Equal(1, game.Run._World_Mode);
    }

    /// <summary>
    /// The world picks the counting word: worlds 5 and 19 put 조마리 after the bare number, world 6
    /// counts 마리 and splits off ten thousands, so 25000 reads 2만 5000, and world 1 counts 개.
    /// </summary>
    [Theory]
    [InlineData(5, "5", "5조마리")]
    [InlineData(19, "5", "5조마리")]
    [InlineData(6, "25000", "2만 5000마리")]
    [InlineData(1, "5", "5개")]
    public void A_reward_amount_reads_as_its_world_counts_it(int world, string amount, string text) =>
        Assert.Equal(text, World_Boss_Script.RewardText(world, amount));
}
