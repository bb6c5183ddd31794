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
}
