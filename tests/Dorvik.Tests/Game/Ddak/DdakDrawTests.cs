/*
 * Draws ddakji with 1, 11 and 55 cards in the simulated game and checks prices, timing, sounds and
 * counts. A tap sends a request, the reply fills a `RevealBoard`, and `gacha_ani_num` follows the
 * card being turned until it returns to -1. Ddakji are added to the scene's counts as their cards
 * turn, so a test waits with `WaitForButtons` before it compares totals with the server's. A test
 * that needs certain cards or a failure queues the reply with `Network.Next` before the tap.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakDrawTests
{
    /// <summary>
    /// The `ruby` of the record is what the scene shows as `dia_val`, the diamonds that pay for the
    /// draws.
    /// </summary>
    private static TestGame AtDraws(long diamonds)
    {
        var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => r.ruby = diamonds));
        game.Tap("lotto_btn");
        return game;
    }

    /// <summary>
    /// Kinds are numbered from 1, so index 0 is left out. The special counts are ints and are
    /// widened first, because a sum of ints throws when it overflows.
    /// </summary>
    private static long Held(ddak_manager dm) =>
        dm.ddak_pcs_r[1..].Sum() + dm.ddak_pcs_b[1..].Sum() + dm.ddak_pcs_s[1..].Sum(count => (long)count);

    private static long Amounts(IEnumerable<int> results) =>
        results.Sum(result => (long)DdakDraws.Split(result).Amount);

    private static RevealBoard Board(TestGame game, int cards) =>
        game.Find<RevealBoard>(cards == 55 ? "gacha_show_board55" : "gacha_show_board");

    /// <summary>
    /// Both conditions are needed for a finished draw: the buttons are shown and no card is being
    /// turned.
    /// </summary>
    private static void WaitForButtons(TestGame game, RevealBoard board) =>
        game.WaitUntil(() => board.Buttons.Active && game.Scene<ddak_manager>().gacha_ani_num == -1);

    [Fact]
    public void Short_of_the_55_card_price_nothing_is_sent_and_eleven_cards_turn_one_by_one_and_stay()
    {
        using (var poor = AtDraws(4_999))
        {
            poor.Tap("lotto55_btn").WaitFor(ddak_manager.DrawShort);
            Assert.Empty(poor.Network.SentFor(DDakRequests.Ddak_Lotto55));
            Assert.False(poor.Scene<ddak_manager>().p_gacha_show_55_panel.Active);
        }

        // This is exactly the price of eleven cards, so no further draw can be paid afterwards.
        using var game = AtDraws(1_000);
        var dm = game.Scene<ddak_manager>();
        var before = Held(dm);
        game.Tap("lotto11_btn");
        var board = dm.p_gacha_show_11_panel;
        // Stopping after a few cards catches the counts partway: more than before, but less than
        // the whole draw.
        game.WaitUntil(() => dm.gacha_ani_num >= 4);
        var midway = Held(dm);
        WaitForButtons(game, board);

        var drawn = Amounts(dm.m_Lotto10_Tmp_res);
        Assert.InRange(midway, before + 1, before + drawn - 1);
        Assert.Equal(before + drawn, Held(dm));
        Assert.Equal(0, dm.dia_val);
        Assert.Equal($"x{DdakDraws.Split(dm.m_Lotto10_Tmp_res[10]).Amount}장", Sight.TextsIn(board.Cards[10]).Last());
        Assert.False(board.More.Active);
        Assert.False(board.More.Affordable);
        Assert.False(board.Again.Affordable);

        // The counts are copied before the reload, to be compared with what the server then sends.
        var held = dm.ddak_pcs_r[1..].Concat(dm.ddak_pcs_b[1..]).ToArray();
        dm.restart_ddak();
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        dm = game.Scene<ddak_manager>();
        Assert.Equal(held, dm.ddak_pcs_r[1..].Concat(dm.ddak_pcs_b[1..]));
        Assert.Equal(0, dm.dia_val);
    }

    [Fact]
    public void A_fast_mode_multiplies_the_55_card_draw_alone()
    {
        // Two plain draws of eleven at 1000 and one of 55 at 100 times 5000 come to 502,000.
        using var game = AtDraws(600_000);
        var dm = game.Scene<ddak_manager>();
        game.Tap("lotto11_btn");
        var eleven = dm.p_gacha_show_11_panel;
        WaitForButtons(game, eleven);
        game.Tap("Check_DDak_Btn_Fast100").WaitFor("100배 모드 선택시 딱지수량이 100배 나오게 됩니다.");
        Assert.Equal("x 500000", eleven.More.Price);

        var before = Held(dm);
        // The pause gets past the half second in which a further draw is ignored.
        game.Wait(0.5).Tap("1more_btn");
        WaitForButtons(game, eleven);
        // The second draw of eleven cost 1000 as well, although the mode was on.
        Assert.Equal(600_000 - 2 * 1_000, dm.dia_val);
        Assert.Equal(before + Amounts(dm.m_Lotto10_Tmp_res), Held(dm));
        Assert.Equal(100, dm._DDak_Play_Count);

        // Every card a red five-star of amount 3.
        game.Network.Next(
            DDakRequests.Ddak_Lotto55,
            Fault.Answer(string.Join("#", Enumerable.Repeat(DdakDraws.Result(5, 3), 55)))
        );
        var red5 = dm.ddak_pcs_r[5];
        game.Wait(0.5).Tap("55more_btn");
        var large = dm.p_gacha_show_55_panel;
        // The unit 만 is ten thousand, so this is the same 500,000 that the smaller board writes
        // out.
        Assert.Equal("x50만", large.Again.Price);
        WaitForButtons(game, large);
        Assert.Equal("100", game.Network.SentFor(DDakRequests.Ddak_Lotto55).Single()["PlayCount"]);
        Assert.Equal(600_000 - 2 * 1_000 - 500_000, dm.dia_val);
        // The mode turns each amount of 3 into 300, so the 55 cards add 16,500.
        Assert.Equal(red5 + 55 * 300, dm.ddak_pcs_r[5]);
        Assert.Contains("x300장", Sight.TextsIn(large.Cards[0]));
        Assert.False(eleven.Active);

        game.Tap("ok_btn");
        Assert.Equal(1, dm._DDak_Play_Count);
        Assert.False(large.Active || eleven.Active);
    }

    [Fact]
    public void Rare_cards_keep_their_sound_after_the_board_closes_until_the_next_draw_and_a_mode_pressed_again_is_off()
    {
        using var game = AtDraws(20_000);
        var dm = game.Scene<ddak_manager>();
        var cards = Enumerable.Repeat(DdakDraws.Result(1, 1), 52).Concat(Enumerable.Repeat(DdakDraws.Result(9, 1), 3));
        game.Network.Next(DDakRequests.Ddak_Lotto55, Fault.Answer(string.Join("#", cards)));
        game.Tap("lotto55_btn");
        var large = dm.p_gacha_show_55_panel;
        WaitForButtons(game, large);
        Assert.True(dm.electric_ing && dm.IsInvoking(dm.electric_routine));
        // The large board leaves its rare cards untinted, unlike the board of eleven.
        Assert.DoesNotContain(large.Cards, card => card.FaceTint == ddak_manager.TintRare);

        game.Tap("Check_DDak_Btn_Fast10").Tap("Check_DDak_Btn_Fast10");
        Assert.Equal((1, "x5000"), (dm._DDak_Play_Count, large.Again.Price));

        // Each of the three rare cards crackles once a second, board closed or not; the next draw silences them.
        var crackles = 0;
        dm.effect.Played += (path, _) => crackles += path == "clip/clip_6" ? 1 : 0;
        game.Tap("ok_btn").Wait(9.5);
        // In 9.5 seconds a sound that comes once a second is heard 9 or 10 times, and three cards
        // make that 27 to 30.
        Assert.InRange(crackles, 3 * 9, 3 * 10);
        Assert.True(dm.IsInvoking(dm.electric_routine));
        var heard = crackles;
        // The wait is longer than a second, so a crackle still running would have been counted.
        game.Tap("lotto1_btn").Wait(1.1);
        Assert.False(dm.electric_ing || dm.IsInvoking(dm.electric_routine));
        Assert.Equal(heard, crackles);
    }

    [Fact]
    public void The_back_key_closes_a_board_only_once_its_cards_have_turned_so_that_each_is_counted()
    {
        using var game = AtDraws(2_000);
        var dm = game.Scene<ddak_manager>();
        var board = dm.p_gacha_show_11_panel;
        // Without a pause the key comes while cards are still turning, and the board has to stay.
        game.Tap("lotto11_btn").WaitUntil(() => dm.gacha_ani_num >= 3).Back(pause: 0);
        Assert.True(board.Active);

        WaitForButtons(game, board);
        game.Back();
        Assert.False(board.Active);
        game.Tap("lotto11_btn");
        WaitForButtons(game, board);
        // The server books a draw at once and the scene card by card, so a reveal cut short would
        // leave the scene's sum behind.
        Assert.Equal(game.Stored(call => call.Record.ddak_pcs_r[1..].Sum()), dm.ddak_pcs_r[1..].Sum());
        Assert.Equal(game.Stored(call => call.Record.ddak_pcs_b[1..].Sum()), dm.ddak_pcs_b[1..].Sum());
    }

    [Fact]
    public void The_eleven_card_board_lays_nine_stars_and_the_first_three_specials_on_red()
    {
        using var game = AtDraws(1_000);
        var dm = game.Scene<ddak_manager>();
        // Kinds 1 to 9 are red, 11 to 19 blue and from 21 on special, so the first five here are
        // both nine-stars and specials 1 to 3.
        int[] kinds = [9, 19, 21, 22, 23, 8, 18, 24, 1, 11, 29];
        game.Network.Next(
            DDakRequests.Ddak_Lotto11,
            Fault.Answer(string.Join("#", kinds.Select(kind => DdakDraws.Result(kind, 1))))
        );
        game.Tap("lotto11_btn");
        WaitForButtons(game, dm.p_gacha_show_11_panel);
        Assert.Equal(
            [true, true, true, true, true, false, false, false, false, false, false],
            dm.p_gacha_show_11_panel.Cards.Select(card => card.FaceTint == ddak_manager.TintRare)
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    public void A_card_faces_up_as_it_turns_and_pops_to_a_fifth_larger(int cards)
    {
        using var game = AtDraws(5_000);
        var dm = game.Scene<ddak_manager>();
        var board = cards == 1 ? dm.p_gacha_show_1_panel : dm.p_gacha_show_55_panel;
        var card = board.Cards[0];
        var widths = new List<float>();
        game.Tap($"lotto{cards}_btn", pause: 0);
        // The condition doubles as a probe: it notes the card's width at each check until the draw
        // is over.
        game.WaitUntil(() =>
        {
            widths.Add(card.Scale.X);
            return board.Buttons.Active && dm.gacha_ani_num == -1;
        });

        Assert.True(widths.Min() >= 1, $"The card narrowed to {widths.Min()}.");
        Assert.Equal(1.2f, widths.Max(), 0.02f);
        Assert.Equal(1, card.Scale.X);
    }

    /// <summary>
    /// The first draw is paid at its plain price, since the mode is pressed later. From 55,000 the
    /// 55 cards take 5000, which leaves exactly the 50,000 of a tenfold draw.
    /// </summary>
    [Theory]
    // diamonds, the draw, the fast mode pressed after it (1 for none), the board's button and whether it can be pressed
    [InlineData(200, 1, 1, "1more_btn", true)]
    [InlineData(199, 1, 1, "1more_btn", false)]
    [InlineData(2_000, 11, 1, "1more_btn", true)]
    [InlineData(1_999, 11, 1, "1more_btn", false)]
    [InlineData(6_000, 11, 1, "55more_btn", true)]
    [InlineData(5_999, 11, 1, "55more_btn", false)]
    [InlineData(55_000, 55, 10, "1more_btn", true)]
    [InlineData(54_999, 55, 10, "1more_btn", false)]
    public void A_board_s_next_draw_can_be_pressed_with_exactly_its_price_left(
        long diamonds,
        int cards,
        int mode,
        string button,
        bool pressable
    )
    {
        using var game = AtDraws(diamonds);
        game.Tap($"lotto{cards}_btn");
        WaitForButtons(game, Board(game, cards));
        if (mode > 1)
            game.Tap($"Check_DDak_Btn_Fast{mode}");
        Assert.Equal(pressable, game.CanTap(button));
    }

    /// <summary>Seconds until the condition holds, stepping the game frame by frame.</summary>
    private static double SecondsUntil(TestGame game, Func<bool> condition)
    {
        var steps = 0;
        // The second half is never true. It only counts the checks at which the condition did not
        // hold yet.
        game.WaitUntil(() => condition() || ++steps < 0);
        return steps / (double)Stage.StepsPerSecond;
    }

    /// <summary>
    /// The two ranges do not overlap, so rare cards timed like common ones would fail.
    /// </summary>
    [Theory]
    // the kind of all eleven cards, and the least and most seconds from the first card turning to the buttons
    [InlineData(1, 0.8, 0.95)]
    [InlineData(9, 1.05, 1.25)]
    public void Eleven_cards_turn_one_after_another_and_a_rare_one_keeps_the_next_waiting_longer(
        int kind,
        double least,
        double most
    )
    {
        using var game = AtDraws(1_000);
        var dm = game.Scene<ddak_manager>();
        game.Network.Next(
            DDakRequests.Ddak_Lotto11,
            Fault.Answer(string.Join("#", Enumerable.Repeat(DdakDraws.Result(kind, 1), 11)))
        );
        game.Tap("lotto11_btn", pause: 0).WaitUntil(() => dm.gacha_ani_num >= 0);
        Assert.InRange(SecondsUntil(game, () => dm.p_gacha_show_11_panel.Buttons.Active), least, most);
    }

    [Fact]
    public void Fifty_five_cards_turn_quickly_and_their_buttons_follow_half_a_second_after_the_last()
    {
        using var game = AtDraws(5_000);
        var dm = game.Scene<ddak_manager>();
        game.Tap("lotto55_btn", pause: 0).WaitUntil(() => dm.gacha_ani_num >= 0);
        // Cards are numbered from 0, so 54 is the last of the 55.
        var toLast = SecondsUntil(game, () => dm.gacha_ani_num == 54);
        var toButtons = SecondsUntil(game, () => dm.p_gacha_show_55_panel.Buttons.Active);
        Assert.InRange(toLast, 1.5, 2);
        Assert.InRange(toButtons, 0.5, 0.6);
        Assert.True(game.CanTap("Check_DDak_Btn_Fast10"));
    }

    [Fact]
    public void A_draw_pressed_within_half_a_second_of_the_last_one_taken_is_ignored()
    {
        using var game = AtDraws(1_000);
        var board = game.Scene<ddak_manager>().p_gacha_show_1_panel;
        game.Tap("lotto1_btn", pause: 0);
        WaitForButtons(game, board);
        game.Tap("1more_btn", pause: 0);
        Assert.Single(game.Network.SentFor(DDakRequests.Ddak_Lotto1));

        // The ignored tap does not start the half second again: 0.45 seconds after it, the next
        // one is taken.
        game.Wait(0.45).Tap("1more_btn", pause: 0);
        Assert.Equal(2, game.Network.SentFor(DDakRequests.Ddak_Lotto1).Count);
    }

    /// <summary>
    /// An answer must hold eleven numbers. "110000001#7" has two, and the last one has eleven parts
    /// of which "x" is no number.
    /// </summary>
    [Theory]
    // the 11-card draw's answer, which the server may have booked, and the message; null for a lost connection
    [InlineData("NO_DIA", ddak_manager.DrawShort)]
    [InlineData(null, ddak_manager.ServerFailed)]
    [InlineData("110000001#7", ddak_manager.ServerFailed)]
    [InlineData("1#2#3#4#5#6#7#8#9#10#x", ddak_manager.ServerFailed)]
    public void A_draw_that_is_refused_or_not_read_closes_its_board_and_shows_the_server_s_counts(
        string? answer,
        string message
    )
    {
        using var game = AtDraws(5_000);
        game.Network.Next(
            DDakRequests.Ddak_Lotto11,
            answer switch
            {
                null => Fault.NoConnection,
                DDakRequests.NoDia => Fault.Answer(answer),
                _ => Fault.Garbled(_ => answer),
            }
        );
        game.Tap("lotto11_btn").WaitFor(message);
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        var dm = game.Scene<ddak_manager>();
        Assert.False(dm.p_gacha_show_11_panel.Active);
        // The comparison is with the stored record and not with a fixed sum, because an unreadable
        // answer can follow a draw that was paid for.
        Assert.Equal(game.Stored(call => (long)call.Record.ruby), dm.dia_val);
        Assert.Equal(game.Stored(call => call.Record.ddak_pcs_r[1..].Sum()), dm.ddak_pcs_r[1..].Sum());
        Assert.True(game.CanTap("lotto1_btn"));
    }

    /// <summary>
    /// The kind is the number divided by 10,000,000: 190,000,002 is kind 19, the blue nine-star.
    /// Kinds 10 and 30 and negative numbers name no ddakji.
    /// </summary>
    [Theory]
    [InlineData(10_000_001, "ddakji/r1")]
    [InlineData(99_999_999, "ddakji/r9")]
    [InlineData(190_000_002, "ddakji/b9")]
    [InlineData(230_000_001, "ddakji/s3")]
    [InlineData(305_000_007, "ddakji/r1")]
    [InlineData(100_000_001, "ddakji/r1")]
    [InlineData(-10_000_001, "ddakji/r1")]
    public void A_result_number_names_its_ddakji_and_any_other_kind_none(int result, string sprite)
    {
        Assert.Equal(sprite, ddak_manager.Get_DDak_Sprite(result));
        // The picture of red 1 also serves as the fallback, so only the kind 0 tells an unknown
        // number from a real red 1.
        if (sprite == "ddakji/r1" && result != 10_000_001)
            Assert.Equal(0, DdakDraws.Split(result).Kind);
    }
}
