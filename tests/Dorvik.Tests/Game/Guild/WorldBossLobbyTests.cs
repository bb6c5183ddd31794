using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WorldBossLobbyTests
{
    [Theory]
    [InlineData(0, "1.00배")]
    [InlineData(10_000_000, "1.00배")]
    [InlineData(30, "1.30배")]
    [InlineData(10_000_200, "<Color=#FFFF55>3.00배</Color>")]
    [InlineData(20_000_500, "<Color=#FF5555>6.00배</Color>")]
    [InlineData(123_456, "<Color=#FF5555>1,235.56배</Color>")]
    public void An_option_reads_its_multiplier_yellow_from_3_and_red_from_6(int code, string text) =>
        Assert.Equal(text, World_Boss_Script.PrintJerun(code));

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
                state.Sets[2][1] = 0;
            });
        using var game = TestGame.StartIn(World_Boss_Script.SceneName, player);
        game.Wait(1);
        var gm = game.Scene<World_Boss_Script>();
        Assert.Equal((3, 30_000L, 500L, 1_234L), (gm._Now_My_World, gm._World_Cube, gm._World_Bit, gm._World_Dia));
        Assert.True(game.Sees("최종 버프 옵션 : 3.00배"));
        Assert.True(game.Sees("곱산 : 2.00배"));
        Assert.Equal("3", game.Run.Stage.Settings.GetString("t_total_final"));
        game.Tap("Bottom_Menu2");
        Assert.True(game.Sees("도전중"));
    }

    [Fact]
    public void The_bottom_menu_goes_home_through_the_moon()
    {
        using var game = TestGame.StartIn(World_Boss_Script.SceneName, Players.Mid);
        game.Wait(1).Tap("Bottom_Menu6");
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0909%"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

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
        game.Tap("Btn_Option_Change").WaitFor("필요 재화가 부족합니다.", 10);
        Assert.Equal(0, gm._World_Cube);
        Assert.Equal(0, game.Stored(call => call.Record._Cube));
        Assert.All(gm._Buff[0], code => Assert.Equal(10_000_100, code));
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
        Assert.Equal(20_000, gm._World_Cube);
        var set = game.Stored(call => call.State<WorldBossState>().Sets[0].ToArray());
        Assert.Equal(set, gm._Buff[0]);
        var product = JerunBuff.WorldProduct(set);
        Assert.True(product > 1);
        Assert.Equal($"최종 버프 옵션 : {World_Boss_Script.TotalText(product)}배", gm.Lobby.Txt_Total_Value.Text);
        Assert.Equal(product, double.Parse(game.Run.Stage.Settings.GetString("t_total_final")), 6);

        // The next press first shows the taken roll as the current options.
        game.Tap("Btn_CheckBox").Tap("Btn_Option_Change").Wait(1);
        Assert.Equal(World_Boss_Script.ProductText(set), gm.Buff_Run_Board.Txt_NowBuff[^1].Text);
        // The bottom menu waits while the board is open; the back key closes it.
        gm.Btn_Bottom_Menu(5);
        Assert.False(gm.Lobby.Board_Help.Active);
        game.Back();
        Assert.False(gm.Buff_Run_Board.Active);
    }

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
        game.Tap("Bottom_Menu2").Tap("World1").Wait(1);
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FightScene, 10);
        Assert.Equal(1, game.Run._World_Mode);
    }

    [Theory]
    [InlineData(5, "5", "5조마리")]
    [InlineData(6, "25000", "2만 5000마리")]
    [InlineData(1, "5", "5개")]
    public void A_reward_amount_reads_as_its_world_counts_it(int world, string amount, string text) =>
        Assert.Equal(text, World_Boss_Script.RewardText(world, amount));
}
