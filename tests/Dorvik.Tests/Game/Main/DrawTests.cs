/*
 * Tests the draws for weapons, armour, artifacts, treasures and tiles, from the price on a button
 * to the pieces in the stored record. A test either taps through the draw panel or calls
 * gacha_item with an offer's code, which sends that offer's request and reveals the reply on a
 * board of cards. Where the outcome matters, the reply is scripted as card codes joined by '#',
 * one for each card. Results are read from the gamemanager, and from the server's record or after
 * a restart where they must last. Grades, badges and the odds are checked without a running game.
 */
using System.Text.RegularExpressions;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DrawTests
{
    /// <summary>
    /// The button text that appears when the cards are all turned; tests wait for it before they
    /// read a result.
    /// </summary>
    private const string Revealed = "더 뽑기";

    [Fact]
    public void Eleven_weapons_cost_100_diamonds_and_outlast_a_restart()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        // Taken as a baseline, because only the growth in pieces matters and not what a new player
        // starts with.
        var before = game.Scene<gamemanager>().gear1_pcs.Sum();

        game.Tap("뽑기").Tap("weapon_draw/draw11_btn").WaitFor(Revealed, 60);
        Assert.All(Enumerable.Range(0, 11), card => Assert.NotEmpty(game.TextsIn($"card ({card})")));
        Assert.False(game.CanTap("1more_btn"));
        AssertPaid();
        Assert.False(game.Tap("ok_btn").Find<PriceButton>("weapon_draw/draw1_btn").Affordable);
        // The second check runs on a game killed without a regular exit, so it passes only if the
        // draw was already booked.
        game.Restart(killed: true);
        AssertPaid();

        void AssertPaid()
        {
            // Looked up on each call, since a restart builds a new gamemanager and the old one
            // would show stale values.
            var gm = game.Scene<gamemanager>();
            Assert.Equal((0, before + 11, 11), ((int)gm.ruby, gm.gear1_pcs.Sum(), gm.gacha_weapon_count));
            Assert.Equal(11, gm.mission_clear_count[11]);
        }
    }

    /// <summary>
    /// Neighbouring rows pin the prices down: 99 diamonds buy a single weapon or armour, and one
    /// more adds both sets of eleven and the single artifact. Likewise 4,999 falls one short of
    /// eleven tiles.
    /// </summary>
    [Theory]
    [InlineData(9, "")]
    [InlineData(99, "weapon1 armor1")]
    [InlineData(100, "weapon1 weapon11 armor1 armor11 artifact1")]
    [InlineData(200, "weapon1 weapon11 armor1 armor11 artifact1 treasure1")]
    [InlineData(499, "weapon1 weapon11 armor1 armor11 artifact1 treasure1")]
    [InlineData(1_999, "weapon1 weapon11 armor1 armor11 artifact1 artifact11 treasure1 tile1")]
    [InlineData(4_999, "weapon1 weapon11 armor1 armor11 artifact1 artifact11 treasure1 treasure11 tile1")]
    [InlineData(5_000, "weapon1 weapon11 armor1 armor11 artifact1 artifact11 treasure1 treasure11 tile1 tile11")]
    public void A_draw_button_is_off_exactly_while_the_diamonds_are_short(int diamonds, string payable)
    {
        using var game = TestGame.Start(Players.New with { Diamonds = diamonds });
        game.Tap("뽑기");

        // The nested order, stall first and then card count, must match the order of the words in
        // the expected strings.
        var buttons =
            from stall in new[] { "weapon", "armor", "artifact", "treasure", "tile" }
            from cards in new[] { 1, 11 }
            where game.Find<PriceButton>($"{stall}_draw/draw{cards}_btn").Affordable
            select $"{stall}{cards}";
        Assert.Equal(payable, string.Join(" ", buttons));
    }

    /// <summary>
    /// Task 7 looks at the offer and at the codes drawn: offer 8 fulfils it with code 10 but not
    /// with 9, and offer 7 not even with 12. For tasks 5 and 21 the rows draw only code 1, and the
    /// offer alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 12, false)]
    [InlineData(8, 7, 12, true)]
    [InlineData(8, 7, 10, true)]
    [InlineData(8, 7, 9, false)]
    [InlineData(3, 7, 10, true)]
    [InlineData(1, 5, 1, true)]
    [InlineData(2, 5, 1, true)]
    [InlineData(7, 5, 1, false)]
    [InlineData(6, 21, 1, true)]
    [InlineData(9, 21, 1, false)]
    public void A_draw_fulfils_the_task_of_its_kind_and_size(int code, int task, int drawn, bool fulfilled)
    {
        using var game = TestGame.Start((Players.New with { Diamonds = 5_000 }).Edit(r => r._Mission_Num = task));
        var offer = DrawOffer.All.Single(offer => offer.Code == code);
        // Filling all cards with the same code takes chance out, so the outcome depends on the row
        // alone.
        game.Network.Next(offer.Operation, Fault.Answer(string.Join("#", Enumerable.Repeat(drawn, offer.Cards))));

        game.Scene<gamemanager>().gacha_item(code);
        game.WaitFor(Revealed, 60);
        Assert.Equal(fulfilled, game.Scene<gamemanager>().Record._Mission_Clear);
    }

    /// <summary>
    /// What counts is the balance after paying. Eleven weapons cost 100, so 600 leaves 500 and the
    /// button shows, while 599 leaves 499 and it does not. Eleven artifacts cost 1,000, so 1,500
    /// also leaves 500: the button shows, but 55 artifacts are dearer than that.
    /// </summary>
    [Theory]
    [InlineData("weapon", 599, null)]
    [InlineData("weapon", 600, true)]
    [InlineData("artifact", 1_499, null)]
    [InlineData("artifact", 1_500, false)]
    public void The_way_to_55_cards_shows_from_500_diamonds_whatever_is_drawn(
        string stall,
        int diamonds,
        bool? affordable
    )
    {
        using var game = TestGame.Start(Players.New with { Diamonds = diamonds });
        game.Tap("뽑기").Tap($"{stall}_draw/draw11_btn").WaitFor(Revealed, 60);

        Assert.Equal(affordable is not null, game.Sees("55회 뽑기"));
        if (affordable is not null)
            Assert.Equal(affordable, game.Find<PriceButton>("55more_btn").Affordable);
    }

    [Fact]
    public void Going_on_to_55_cards_without_the_diamonds_returns_to_the_draws()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 1_500 });
        game.Tap("뽑기").Tap("artifact_draw/draw11_btn").WaitFor(Revealed, 60);
        Assert.False(game.Find<PriceButton>("55more_btn").Affordable);

        // Called directly, because the test wants the path behind a button that is already marked
        // as too dear.
        game.Scene<gamemanager>().gacha_again2();
        Assert.True(game.Wait(0.5).Sees("다이아가 부족합니다"));
        Assert.Equal(Mode.Draws, game.Run.mode);
        // Two steps back must leave the draw panel closed, with nothing of the abandoned board
        // still holding it open.
        Assert.False(game.Back().Back().Scene<gamemanager>().IsOpen(Mode.Draws));
    }

    [Fact]
    public void A_new_find_holds_the_reveal_back_once()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100 });
        // Code 18 comes twice in a row. If each copy held the reveal back, the cards would not be
        // done 1.3 seconds after the first look.
        game.Network.Next(DrawRequests.LottoSword10, Fault.Answer("1#18#18#1#1#1#1#1#1#1#1"));

        game.Tap("뽑기").Tap("weapon_draw/draw11_btn", pause: 3);
        Assert.False(game.Sees("M16"));
        Assert.True(game.Wait(1.3).Sees("M16") && game.Sees(Revealed));
    }

    [Fact]
    public void A_fast_mode_multiplies_price_and_pieces_until_the_board_closes()
    {
        // The sum is spent to the last diamond: 100 for eleven, 500 for 55, then 500 times 100 for
        // the fast draw.
        using var game = TestGame.Start(Players.New with { Diamonds = 50_600 });
        var gm = game.Scene<gamemanager>();
        game.Tap("뽑기").Tap("armor_draw/draw11_btn").WaitFor(Revealed, 60).Tap("55more_btn").WaitFor(Revealed);

        // The 500-fold draw would cost 250,000, so its button stays dead; choosing the 100-fold
        // mode afterwards replaces it.
        Assert.False(game.Tap("500배").Wait(3).CanTap("1more_btn"));
        game.Tap("100배").Wait(3).Tap("1more_btn").WaitFor(Revealed).Tap("ok_btn");

        // 11 + 55 + 55 times 100 makes 5,566 pieces, which falls in grade 5. The final 1 shows
        // that closing the board reset the multiplier.
        Assert.Equal(
            (0, 5566, 5, 1),
            ((int)gm.ruby, gm.gacha_armor_count, gm.gacha_armor_level, gm.zuv._Art_Play_Count)
        );
        Assert.Equal(gm.gear2_pcs, game.Stored(call => call.Record.gear2_pcs));
    }

    /// <summary>
    /// With code 5 worn, the draw 5, 6, 6, 7 has one find, at index 1: 5 is not above the worn
    /// piece, the second 6 is no longer new, and 7 is already owned. Treasure 16 glows each time it
    /// comes, hence indexes 0 and 2. A single card shows no find, nor do the artifact and tile
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(2, "5#6#6#7", "1")]
    [InlineData(4, "5#6#6#7", "1")]
    [InlineData(7, "5#6#6#7", "1")]
    [InlineData(1, "6", "")]
    [InlineData(11, "3#3#3#3#3#16", "5")]
    [InlineData(12, "16#3#16", "0 2")]
    [InlineData(9, "11", "")]
    [InlineData(15, "21", "")]
    public void Only_gear_never_owned_and_above_the_worn_or_the_rarest_treasure_is_a_find_on_many_cards(
        int code,
        string drawn,
        string finds
    )
    {
        var player = (Players.New with { Diamonds = 100_000, Stage = 181 }).Edit(r =>
        {
            // Worn code 5 has no spare pieces, 6 was never owned and 7 was, which gives each
            // reason for not glowing its own card.
            r.weapon_code = r.armor_code = 5;
            (r.gear1_pcs[5], r.gear1_pcs[6], r.gear1_pcs[7]) = (0, 0, 1);
            (r.gear2_pcs[5], r.gear2_pcs[6], r.gear2_pcs[7]) = (0, 0, 1);
        });
        using var game = TestGame.Start(player);
        var offer = DrawOffer.All.Single(offer => offer.Code == code);
        var drawnFirst = drawn.Split('#').Select(int.Parse).ToList();
        // The remaining cards are padded with a code that does not glow, as the reply must have
        // exactly as many codes as the offer has cards.
        var ordinary = offer.Kind == DrawKind.Treasure ? 3 : 1;
        var codes = drawnFirst.Concat(Enumerable.Repeat(ordinary, offer.Cards - drawnFirst.Count));
        game.Network.Next(offer.Operation, Fault.Answer(string.Join("#", codes)));

        game.Scene<gamemanager>().gacha_item(code);
        game.WaitFor(Revealed, 60);
        var board = game.Scene<gamemanager>().RevealBoardFor(offer.Cards);
        Assert.Equal(
            finds,
            string.Join(" ", board.Cards.Index().Where(card => card.Item.Glows).Select(card => card.Index))
        );
    }

    /// <summary>
    /// Besides the plain refusal, a reply is turned down as a whole if it has three codes for
    /// eleven cards, or if just one code, here the last, is unknown.
    /// </summary>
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
        // The server carries the draw out and only its answer is lost, so the game cannot tell
        // whether it was paid for.
        game.Network.Next(DrawRequests.LottoSword10, Fault.LostReply);

        // The game says that the outcome is unknown; the restart then loads the server's record,
        // which holds both the payment and the pieces.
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
        // The callback gets the eleven codes, but the diamonds on the screen stay at 100: without
        // a board nobody books the draw locally. The server has booked it, as the restart shows.
        Assert.Equal((11, 100), (codes.Length, (int)gm.ruby));
        gm = game.Restart().Scene<gamemanager>();
        Assert.Equal((0, before + 11), ((int)gm.ruby, gm.gear1_pcs.Sum()));
    }

    /// <summary>
    /// Offers 10, 11, 13 and 14 are the small treasure and tile draws, held back up to stage 180
    /// and, as the row at stage 500 shows, in the drag mode too. Offers 12 and 15, with 55 cards,
    /// are open even at stage 1.
    /// </summary>
    [Theory]
    [InlineData(13, 0, 180, "180단계 달용 클리어시 이용 가능합니다")]
    [InlineData(14, 0, 180, "180단계 달용 클리어시 이용 가능합니다")]
    [InlineData(13, 0, 181, null)]
    [InlineData(10, 1, 500, "용림픽에서는 뽑을 수 없습니다")]
    [InlineData(11, 0, 180, "180단계 달용 클리어시 이용 가능합니다")]
    [InlineData(12, 1, 1, null)]
    [InlineData(15, 0, 1, null)]
    [InlineData(1, 1, 1, null)]
    public void Few_treasures_or_tiles_wait_for_stage_181_and_stay_out_of_the_drag_mode(
        int code,
        int drag,
        int stage,
        string? refusal
    )
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100_000, Stage = stage });
        var offer = DrawOffer.All.Single(offer => offer.Code == code);
        // The drag flag is set by hand after the panel is open, which spares the test a real run.
        game.Tap("뽑기").Run.drag = drag;

        game.Scene<gamemanager>().gacha_item(code);
        game.Wait(0.5);
        // A refusal must come before anything is sent, so that the server cannot charge for it.
        Assert.Equal(refusal is null ? 1 : 0, game.Network.SentFor(offer.Operation).Count);
        if (refusal is not null)
            Assert.True(game.Sees(refusal));
    }

    /// <summary>
    /// One treasure counts and 55 count in full, but eleven add nothing. Tiles never reach this
    /// achievement; they raise their own experience and the daily mission by the number of cards.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(11, 0, 0)]
    [InlineData(12, 55, 0)]
    [InlineData(13, 0, 1)]
    [InlineData(14, 0, 11)]
    [InlineData(15, 0, 55)]
    public void Every_card_but_a_tile_or_one_of_eleven_treasures_counts_for_the_achievement(
        int code,
        int achieved,
        int tiles
    )
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100_000, Stage = 181 });
        var gm = game.Scene<gamemanager>();
        game.Tap("뽑기");

        gm.gacha_item(code);
        game.WaitFor(Revealed, 60);
        var tileMission = gm.Record.MissionData.Pending(DailyMission.TileDraw);
        Assert.Equal((achieved, tiles, tiles), (gm.mission_clear_count[11], gm.Sp_GO_GachaExp, tileMission));
    }

    /// <summary>
    /// Offers of the same size can share a reported code: 10 and 13 both give 14, 11 and 14 give
    /// 18, 7 and 12 give 57.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(3, 12)]
    [InlineData(5, 13)]
    [InlineData(10, 14)]
    [InlineData(13, 14)]
    [InlineData(2, 15)]
    [InlineData(4, 16)]
    [InlineData(6, 17)]
    [InlineData(11, 18)]
    [InlineData(14, 18)]
    [InlineData(7, 57)]
    [InlineData(12, 57)]
    public void A_draw_refused_as_logged_in_elsewhere_reports_its_own_code(int code, int reported)
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 100_000, Stage = 181 });
        var gm = game.Scene<gamemanager>();
        game.Network.Next(DrawOffer.All.Single(offer => offer.Code == code).Operation, Fault.Answer("OTHER_LOGIN"));

        game.Tap("뽑기");
        gm.gacha_item(code);
        game.Wait(1);
        Assert.Equal(reported, gm._Other_Login_Code);
    }

    /// <summary>
    /// A boundary belongs to the lower grade: 50 is still grade 1 and 51 is grade 2. A negative
    /// count falls back to grade 1.
    /// </summary>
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

    /// <summary>
    /// Up to a count of 50 the granted grade stands, so 3 stays 3. From 51 on the count alone
    /// decides, which can lower a grade (3 becomes 2) as well as raise it.
    /// </summary>
    [Theory]
    [InlineData(3, 40, 3)]
    [InlineData(3, 50, 3)]
    [InlineData(3, 51, 2)]
    [InlineData(2, 156, 3)]
    [InlineData(1, 110_000, 15)]
    public void A_granted_grade_stays_until_the_count_leaves_the_first_step(int grade, int count, int refreshed) =>
        Assert.Equal(refreshed, DrawGrades.Refreshed(grade, count));

    [Fact]
    public void The_rolls_match_the_odds_on_the_help_page()
    {
        const int Draws = 1820; // 100,100 cards
        using var server = new TestServer();
        // The diamonds cover exactly 1,820 draws at 500 each, and the player starts at grade 35
        // with a count that belongs to it.
        var player = server.Join(
            (Players.New with { Diamonds = Draws * 500 }).Edit(r =>
                (r.gacha_weapon_level, r.gacha_weapon_count) = (35, 300_001)
            )
        );
        // The weapon table comes first on the page, so cutting at its end keeps the odds of the
        // other kinds out.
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

        // Sorting by code lines the shares up with the page, which must list its odds in the same
        // order. A code that was never rolled is missing here and makes the lists differ in
        // length.
        var rolled = rolls
            .CountBy(code => code)
            .OrderBy(code => code.Key)
            .Select(code => 100.0 * code.Value / rolls.Count);
        // Over 100,100 cards a chance of 10% strays by about 0.09 points in one standard
        // deviation, so 0.4 leaves room for luck yet still catches wrong odds.
        Assert.Equal(printed, rolled, (expected, actual) => Math.Abs(expected - actual) < 0.4);
        Assert.Equal("NO_DIA", player.Send(DrawRequests.LottoSword.With()));
    }

    [Fact]
    public void A_fast_mode_gives_way_to_another_and_its_own_button_switches_it_off()
    {
        using var game = TestGame.Start(Players.New with { Diamonds = 3_000_000 });
        var zuv = game.Scene<gamemanager>().zuv;
        game.Tap("뽑기").Tap("armor_draw/draw11_btn").WaitFor(Revealed, 60).Tap("55more_btn").WaitFor(Revealed);

        Assert.True(game.Tap("10배").Sees("10배 모드 선택시 갑옷이 1칸에 10개씩 나오게 되며"));
        game.Tap("500배");
        // The base price of 500 times 500 gives 250,000, written as 25만. Only one multiplier holds
        // at a time, so the 10-fold mode is gone rather than combined.
        Assert.Equal((500, "x 25만"), (zuv._Art_Play_Count, game.Find<PriceButton>("1more_btn").Price));
        Assert.Equal([false, false, true, false], Marks());

        // Once its notice has gone, switching the mode off tells nothing.
        game.Wait(2).Tap("500배");
        Assert.Equal((1, "x 500"), (zuv._Art_Play_Count, game.Find<PriceButton>("1more_btn").Price));
        Assert.False(game.Sees("500배 모드 선택시"));
        Assert.Equal([false, false, false, false], Marks());

        bool[] Marks() =>
            [.. DrawOffer.FastModes.Select(mode => game.Find<Button>($"Check_Btn_Fast{mode}").Icon.Active)];
    }

    /// <summary>
    /// The rows stand at the band edges: bronze at 5, silver from 6 to 10, gold from 11 to 15, and
    /// the top badge at 16.
    /// </summary>
    [Theory]
    [InlineData(16, "ui/badge_vip")]
    [InlineData(15, "ui/badge_gold")]
    [InlineData(11, "ui/badge_gold")]
    [InlineData(10, "ui/badge_silver")]
    [InlineData(6, "ui/badge_silver")]
    [InlineData(5, "ui/badge_bronze")]
    public void A_draw_grade_wears_the_badge_of_its_band(int grade, string badge) =>
        Assert.Equal(badge, DrawStall.BadgeOf(grade));

    [Theory]
    [InlineData(40, 0, 1_000, false)]
    [InlineData(41, 0, 1_000, true)]
    [InlineData(41, 1, 1_000, true)]
    [InlineData(41, 2, 1_000, false)]
    [InlineData(41, 0, 100, true)]
    [InlineData(41, 0, 99, false)]
    public void The_special_pack_banner_comes_up_now_and_then_from_stage_41_until_both_packs_are_owned(
        int stage,
        int packs,
        int diamonds,
        bool comesUp
    )
    {
        // Fills the two pack slots in order, so one pack means only slot 1; the banner must still
        // come up then.
        var player = Players.New.Edit(r =>
            (r.special_package[1], r.special_package[2]) = (packs >= 1 ? 1 : 0, packs >= 2 ? 1 : 0)
        );
        using var game = TestGame.Start(player with { Diamonds = diamonds, Stage = stage });
        var banner = game.Scene<gamemanager>().DrawBoard.sp_pack_banner;

        // Collects which states were met, not how often. Where the banner may come up, twelve
        // visits have to show it both present and absent; otherwise it must stay absent
        // throughout.
        var seen = new HashSet<bool>();
        for (var visit = 0; visit < 12; visit++)
        {
            game.Tap("뽑기");
            seen.Add(banner.Active);
            game.Back();
        }

        Assert.Equal(comesUp ? new[] { false, true } : new[] { false }, seen.Order());
    }
}
