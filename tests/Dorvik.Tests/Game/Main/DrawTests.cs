using System.Text.RegularExpressions;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DrawTests
{
    private const string Revealed = "더 뽑기";

    [Fact]
    public void Eleven_weapons_cost_100_diamonds_and_outlast_a_restart()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        var before = game.Scene<gamemanager>().gear1_pcs.Sum();

        game.Tap("뽑기").Tap("weapon_draw/draw11_btn").WaitFor(Revealed, 60);
        Assert.All(Enumerable.Range(0, 11), card => Assert.NotEmpty(game.TextsIn($"card ({card})")));
        Assert.False(game.CanTap("1more_btn"));
        AssertPaid();
        Assert.False(game.Tap("ok_btn").Find<PriceButton>("weapon_draw/draw1_btn").Affordable);
        game.Restart(killed: true);
        AssertPaid();

        void AssertPaid()
        {
            var gm = game.Scene<gamemanager>();
            Assert.Equal((0, before + 11, 11), ((int)gm.ruby, gm.gear1_pcs.Sum(), gm.gacha_weapon_count));
            Assert.Equal(11, gm.mission_clear_count[11]);
        }
    }

    [Theory]
    [InlineData(9, "")]
    [InlineData(99, "weapon1 armor1")]
    [InlineData(100, "weapon1 weapon11 armor1 armor11 artifact1")]
    [InlineData(4_999, "weapon1 weapon11 armor1 armor11 artifact1 artifact11 treasure1 treasure11 tile1")]
    [InlineData(5_000, "weapon1 weapon11 armor1 armor11 artifact1 artifact11 treasure1 treasure11 tile1 tile11")]
    public void A_draw_button_is_off_exactly_while_the_diamonds_are_short(int diamonds, string payable)
    {
        using var game = TestGame.Start(Players.New with { Diamonds = diamonds });
        game.Tap("뽑기");

        var buttons =
            from stall in new[] { "weapon", "armor", "artifact", "treasure", "tile" }
            from cards in new[] { 1, 11 }
            where game.Find<PriceButton>($"{stall}_draw/draw{cards}_btn").Affordable
            select $"{stall}{cards}";
        Assert.Equal(payable, string.Join(" ", buttons));
    }

    [Theory]
    [InlineData("weapon_draw", false)]
    [InlineData("armor_draw", true)]
    public void Only_an_armor_draw_fulfils_the_armor_task(string stall, bool fulfilled)
    {
        using var game = TestGame.Start((Players.New with { Diamonds = 500 }).Edit(r => r._Mission_Num = 7));
        var codes = string.Join("#", Enumerable.Repeat(12, 55));
        game.Network.Next(DrawRequests.LottoSword55, Fault.Answer(codes));
        game.Network.Next(DrawRequests.LottoArmor55, Fault.Answer(codes));

        game.Scene<gamemanager>()
            .gacha_item(DrawOffer.Of(stall == "armor_draw" ? DrawKind.Armor : DrawKind.Weapon, 55).Code);
        game.WaitFor(Revealed, 60);
        Assert.Equal(fulfilled, game.Scene<gamemanager>().Record._Mission_Clear);
    }

    [Fact]
    public void Going_on_to_55_cards_without_the_diamonds_returns_to_the_draws()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 1_000 });
        game.Tap("뽑기").Tap("artifact_draw/draw11_btn").WaitFor(Revealed, 60);
        Assert.False(game.Find<PriceButton>("55more_btn").Affordable);

        game.Scene<gamemanager>().gacha_again2();
        Assert.True(game.Wait(0.5).Sees("다이아가 부족합니다"));
        Assert.Equal(Mode.Draws, game.Run.mode);
        Assert.False(game.Back().Back().Scene<gamemanager>().IsOpen(Mode.Draws));
    }

    [Fact]
    public void A_new_find_holds_the_reveal_back_once()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        game.Network.Next(DrawRequests.LottoSword10, Fault.Answer("1#18#18#1#1#1#1#1#1#1#1"));

        game.Tap("뽑기").Tap("weapon_draw/draw11_btn", pause: 3);
        Assert.False(game.Sees("M16"));
        Assert.True(game.Wait(1.3).Sees("M16") && game.Sees(Revealed));
    }

    [Fact]
    public void A_fast_mode_multiplies_price_and_pieces_until_the_board_closes()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 50_600 });
        var gm = game.Scene<gamemanager>();
        game.Tap("뽑기").Tap("armor_draw/draw11_btn").WaitFor(Revealed, 60).Tap("55more_btn").WaitFor(Revealed);

        Assert.False(game.Tap("500배").Wait(3).CanTap("1more_btn"));
        game.Tap("100배").Wait(3).Tap("1more_btn").WaitFor(Revealed).Tap("ok_btn");

        Assert.Equal(
            (0, 5566, 5, 1),
            ((int)gm.ruby, gm.gacha_armor_count, gm.gacha_armor_level, gm.zuv._Art_Play_Count)
        );
        Assert.Equal(gm.gear2_pcs, game.Stored(call => call.Record.gear2_pcs));
    }

    [Theory]
    [InlineData("NO_DIA", "다이아몬드가 부족합니다")]
    [InlineData("1#2#3", "데이터를 불러오지 못했습니다")]
    [InlineData("1#1#1#1#1#1#1#1#1#1#999", "데이터를 불러오지 못했습니다")]
    public void A_failed_draw_closes_its_board_and_changes_nothing(string reply, string message)
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        var gm = game.Scene<gamemanager>();
        game.Network.Next(DrawRequests.LottoSword10, Fault.Answer(reply));

        Assert.True(game.Tap("뽑기").Tap("weapon_draw/draw11_btn").Sees(message));
        Assert.Equal((100, 0, Mode.Draws), ((int)gm.ruby, gm.gacha_weapon_count, game.Run.mode));
    }

    [Fact]
    public void A_draw_whose_reply_is_lost_keeps_the_cards_that_the_server_drew()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        var before = game.Scene<gamemanager>().gear1_pcs.Sum();
        game.Network.Next(DrawRequests.LottoSword10, Fault.LostReply);

        game.Tap("뽑기").Tap("weapon_draw/draw11_btn").WaitFor(gamemanager.DrawUnknown, 15).Wait(5).CloseEventWindow();
        game.Restart();
        var gm = game.Scene<gamemanager>();
        Assert.Equal((0, before + 11), ((int)gm.ruby, gm.gear1_pcs.Sum()));
    }

    [Fact]
    public void A_draw_without_a_board_hands_over_its_codes_and_keeps_its_pieces()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        var gm = game.Scene<gamemanager>();
        var before = gm.gear1_pcs.Sum();
        int[] codes = [];

        gm.Start(gm.Server_Lotto(DrawOffer.Of(DrawKind.Weapon, 11), drawn => codes = drawn));
        game.Wait(1);
        Assert.Equal((11, 100), (codes.Length, (int)gm.ruby));
        gm = game.Restart().Scene<gamemanager>();
        Assert.Equal((0, before + 11), ((int)gm.ruby, gm.gear1_pcs.Sum()));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(5_001, 5)]
    [InlineData(10_000, 5)]
    [InlineData(110_000, 15)]
    [InlineData(300_000, 34)]
    [InlineData(300_001, 35)]
    public void A_grade_needs_a_count_above_its_boundary(int count, int grade) =>
        Assert.Equal(grade, DrawGrades.Of(count));

    [Fact]
    public void The_rolls_match_the_odds_on_the_help_page()
    {
        const int Draws = 1820; // 100,100 cards
        using var server = new TestServer();
        var player = server.Join(
            (Players.New with { Diamonds = Draws * 500 }).Edit(r =>
                (r.gacha_weapon_level, r.gacha_weapon_count) = (35, 300_001)
            )
        );
        var weapons = player.Send(PageRequests.DrawHelp.With()).Split("</table>")[0];
        var printed = Regex
            .Matches(weapons, @"([\d.]+)%")
            .Select(match => double.Parse(match.Groups[1].Value))
            .ToList();

        var rolls = Enumerable
            .Range(0, Draws)
            .SelectMany(_ => player.Send(DrawRequests.LottoSword55.With(1)).Split('#'))
            .Select(int.Parse)
            .ToList();

        var rolled = rolls
            .CountBy(code => code)
            .OrderBy(code => code.Key)
            .Select(code => 100.0 * code.Value / rolls.Count);
        Assert.Equal(printed, rolled, (expected, actual) => Math.Abs(expected - actual) < 0.4);
        Assert.Equal("NO_DIA", player.Send(DrawRequests.LottoSword.With()));
    }
}
