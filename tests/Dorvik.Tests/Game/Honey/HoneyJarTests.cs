/*
 * Checks the jar board of the honey scene: merging, strengthening, selling, putting jars to work
 * in the hero slots, and how all of it is saved. A test sets up a player with Player, starts the
 * scene with InLobby, presses controls by their path, then reads the row on the board, the running
 * HoneyManager or the record stored on the server. A reply scripted with game.Network.Next has to
 * be queued before the press that sends its request, because it goes to the next request of that
 * operation. A test that starts a game disposes it at its end.
 */
using System.Net;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyJarTests
{
    /// <summary>A player past the honey door with jars of his own: kind by kind, how many and of which grade.</summary>
    private static SamplePlayer Player(
        long dogHoney = 0,
        int heroSlots = 3,
        params (int Kind, long Count, int Grade)[] jars
    ) =>
        Players
            .Late.Edit(record =>
            {
                // Kinds count from 1 and index the record's arrays directly. A kind that the
                // caller leaves out keeps what Players.Late holds, so a test that needs a kind to
                // be empty says so with zeros, as in (1, 0, 0).
                record.Dog_Honey = dogHoney;
                foreach (var (kind, count, grade) in jars)
                    (record.m_Honey_Count[kind], record.m_Honey_Grade[kind]) = (count, grade);
            })
            .OnDevice(stored => stored.Set("Get_Hero_Pet_Max_Count", heroSlots));

    /// <summary>
    /// The scene loads the honey data as it starts. Tests script their replies after this returns,
    /// or that first load could take a reply meant for a later request.
    /// </summary>
    private static TestGame InLobby(SamplePlayer player) =>
        TestGame.StartIn("HoneyScene", player).WaitFor("영웅 슬롯").Wait(1);

    /// <summary>
    /// Rows counts from 0 and kinds from 1, so kind 1 is Rows[0] and kind 21 is Rows[20].
    /// </summary>
    private static HoneyJarRow Row(TestGame game, int kind) => game.Scene<HoneyManager>().Board.Jars.Rows[kind - 1];

    private static string Texts(TestGame game, int kind) => string.Join(" ", game.TextsIn($"jar ({kind})"));

    [Fact]
    public void A_high_strengthening_price_shows_in_its_highest_unit_at_a_readable_size()
    {
        using var game = InLobby(Player(jars: (1, 3, 1)).Edit(record => record.m_Honey_Level[1] = 400));

        // 만 is ten thousand. The anchors allow digits and that one unit only, so a price written
        // out in full, or with a smaller unit after it, fails.
        Assert.Matches(@"^\d+만$", Row(game, 1).str_btn_honey.Price);
        Assert.DoesNotContain(new ScreenCheck(game.Look()).Problems(), problem => problem.Contains("pcs_val"));
    }

    [Fact]
    public void A_kind_not_owned_stands_at_level_0_whatever_its_strengthening()
    {
        // An owned kind shows its grade plus its strengthening. With grade 0 and no jars the row
        // must show 0, not the 5 that is still in the record.
        using var game = InLobby(Player(jars: (1, 0, 0)).Edit(record => record.m_Honey_Level[1] = 5));

        Assert.Equal(("0꿀", "0골드"), (Row(game, 1).level.Text, Row(game, 1).desc.Text));
        Assert.True(Row(game, 1).cover.Active);
    }

    [Theory]
    // kind, jars held and grade, and the grade and jars after a tap: the jar on the board is never spent
    [InlineData(1, 2, 499, 500, 1)]
    [InlineData(1, 50, 500, 500, 50)]
    [InlineData(1, 51, 500, 501, 1)]
    [InlineData(5, 30, 3, 3, 30)]
    [InlineData(5, 31, 3, 4, 1)]
    public void A_merge_needs_one_jar_more_than_it_spends(int kind, long count, int grade, int gradeAfter, long left)
    {
        // The cost in jars follows the grade: at 499 one jar is spent, so 2 leave 1; at 500 fifty
        // are spent, so 51 leave 1 and 50 are refused. Kind 5 has a scale of its own and spends 30
        // at grade 3.
        using var game = InLobby(Player(jars: (kind, count, grade)));
        game.Tap($"jar ({kind})/enchant_btn_jar");

        var hm = game.Scene<HoneyManager>();
        Assert.Equal((gradeAfter, left), (hm.m_Honey_Grade[kind], hm.m_Honey_Count[kind]));
        // The message must show exactly when the grade stayed, so this one check serves both the
        // accepted and the refused cases.
        Assert.Equal(gradeAfter == grade, game.Sees(HoneyManager.FewJars));
    }

    [Fact]
    public void A_held_strengthening_of_the_deep_shrimp_jar_stops_at_1000()
    {
        // The row shows grade plus strengthening, 998 + 2 = 1000, so two steps reach the limit.
        // The honey is plentiful, which leaves the limit as the only thing to end the hold.
        using var game = InLobby(Player(dogHoney: 1_000_000_000_000, jars: (15, 1, 998)));
        game.Hold("jar (15)/str_btn_honey", seconds: 1);

        Assert.Contains("1000꿀", Texts(game, 15));
        Assert.True(game.Sees(HoneyManager.AtLimit));
        Assert.Equal(2, game.Scene<HoneyManager>().m_Honey_Level[15]);
    }

    [Fact]
    public void A_held_merge_steps_at_once_then_repeats_and_a_strengthening_survives_a_visit_home()
    {
        using var game = InLobby(Player(dogHoney: 50, jars: (1, 3, 1)));
        // A hold of 0.3 covers the first step but no repeat: one jar is spent, 3 become 2, and the
        // grade goes from 1 to 2.
        game.Hold("jar (1)/enchant_btn_jar", seconds: 0.3);
        Assert.Contains("x2", Texts(game, 1));

        // This hold spends one more jar, giving grade 3 with 1 jar left. Its next repeat is
        // refused, since the last jar cannot merge with itself.
        game.Hold("jar (1)/enchant_btn_jar", seconds: 1.5);
        Assert.Contains("3꿀", Texts(game, 1));
        Assert.Contains("x1", Texts(game, 1));
        Assert.True(game.Sees(HoneyManager.CantMergeItself));

        // The first strengthening takes all 50 honey, so the purse falls to 0, the row goes from
        // 3꿀 to 3 + 1 = 4꿀, and the next step costs 100.
        game.Tap("jar (1)/str_btn_honey");
        Assert.Contains("4꿀", Texts(game, 1));
        Assert.Equal("100", Row(game, 1).str_btn_honey.Price);
        Assert.Equal("0", game.Find<Amount>("t_doghoney").Text);

        game.Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
        game.Tap("던전").Tap("꿀던전").Tap("server_btn (1)").WaitFor("영웅 슬롯").Wait(1);
        Assert.Contains("4꿀", Texts(game, 1));
        Assert.Contains("x1", Texts(game, 1));
        Assert.Equal("0", game.Find<Amount>("t_doghoney").Text);
        // The record keeps the two parts of the shown 4 apart, grade 3 and strengthening 1. A save
        // that folded them into one number would pass the text checks above and fail here.
        Assert.Equal(
            (3, 1, 1L),
            game.Stored(call =>
                (call.Record.m_Honey_Grade[1], call.Record.m_Honey_Level[1], call.Record.m_Honey_Count[1])
            )
        );
    }

    [Fact]
    public void Rows_stop_at_their_highest_levels_and_the_piece_jars_merge_from_their_sources()
    {
        // Kind 5 ends at grade 10 for both buttons, even with 40 jars held. Kind 15 at 1200 is
        // past the strengthening limit of 1000 but still merges, now for 250 jars.
        using var game = InLobby(Player(jars: [(5, 40, 10), (15, 300, 1200), (19, 60, 2)]));
        var (tickets, shrimp, pieces) = (Row(game, 5), Row(game, 15), Row(game, 21));

        Assert.Equal(("MAX", "MAX"), (tickets.enchant_btn_jar.Note.Text, tickets.str_btn_honey.Price));
        Assert.False(tickets.enchant_btn_jar.Interactable || tickets.str_btn_honey.Interactable);
        Assert.Equal(("250병 필요", "MAX"), (shrimp.enchant_btn_jar.Note.Text, shrimp.str_btn_honey.Price));
        Assert.True(shrimp.enchant_btn_jar.Interactable);
        // Kind 21 merges out of kind 19, so its row names that source and shows the source's
        // count, x60. The test sets no jars of kind 21; holding the source is enough to lift the
        // cover.
        Assert.Equal(("짱깸뽀4뚝 50병 필요", "x60"), (pieces.enchant_btn_jar.Note.Text, pieces.pcs.Text));
        Assert.False(pieces.cover.Active || pieces.str_btn_honey.Interactable);

        // One merge takes 50 of the 60 source jars, so 10 stay in kind 19 while the grade rises in
        // kind 21.
        game.Tap("jar (21)/enchant_btn_jar");
        Assert.Equal(
            (10L, 2),
            (game.Scene<HoneyManager>().m_Honey_Count[19], game.Scene<HoneyManager>().m_Honey_Grade[21])
        );
    }

    [Fact]
    public void The_deep_shrimp_jar_strengthens_no_further_from_1000_and_the_locked_hero_slots_are_covered()
    {
        // At 1000 a merge costs 50 jars, and its button stays pressable with only 2 held. A lack
        // of jars does not disable the button: the press itself is answered with FewJars.
        using var game = InLobby(Player(heroSlots: 3, jars: [(15, 2, 1000), (1, 1, 1), (2, 0, 0)]));
        var shrimp = Row(game, 15);

        Assert.Equal(("MAX", "50병 필요"), (shrimp.str_btn_honey.Price, shrimp.enchant_btn_jar.Note.Text));
        Assert.False(shrimp.str_btn_honey.Interactable);
        Assert.True(shrimp.enchant_btn_jar.Interactable);
        // The board has ten slots and heroSlots: 3 opens the first three, so indexes 0 to 2 are
        // bare and 3 to 9 are covered.
        Assert.Equal(
            [false, false, false, true, true, true, true, true, true, true],
            game.Scene<HoneyManager>().Board.Jars.Slots.Select(slot => slot.cover.Active)
        );
        // A kind's picture is dimmed while none of its jars is held.
        Assert.Equal(
            [Color.White, new Color(0.3f, 0.3f, 0.3f)],
            new[] { 1, 2 }.Select(kind => Row(game, kind).honey_thumbnail.Image.Color)
        );
    }

    [Fact]
    public void A_jar_put_to_work_turns_its_row_yellow_and_counts_from_the_time_the_server_stamps()
    {
        using var game = InLobby(Player(jars: (1, 1, 1)));
        game.Tap("jar (1)/equip_btn");

        // The same row object is read after both presses, so the board has to update its rows in
        // place rather than build new ones.
        var row = Row(game, 1);
        Assert.True(row.IsSlotted);
        Assert.Equal("해제", row.equip_btn.Text);
        // The expected text is built from the stamp that the server stored, not from a clock read
        // here, so the check holds even when the minute turns over during the test.
        var stamp = game.Stored(call => call.State<HoneyStamps>().Since[1]);
        Assert.NotNull(stamp);
        Assert.Equal($"마지막 득템 시간 : {stamp:MM-dd HH:mm}", row.RewardTimeText.Text);
        Assert.Equal(1, game.Stored(call => call.Record.m_Honey_Hero[1]));

        // The same button takes the jar off again, and the time must vanish on both sides: an
        // empty text on the row and null in the server's stamps.
        game.Tap("jar (1)/equip_btn");
        Assert.False(row.IsSlotted);
        Assert.Equal("", row.RewardTimeText.Text);
        Assert.Null(game.Stored(call => call.State<HoneyStamps>().Since[1]));
    }

    [Fact]
    public void Only_the_hero_slots_that_the_main_scene_opened_take_jars()
    {
        using var game = InLobby(Player(heroSlots: 3, jars: [(1, 1, 1), (2, 1, 1), (3, 1, 1), (4, 1, 1)]));
        foreach (var kind in new[] { 1, 2, 3, 4 })
            game.Tap($"jar ({kind})/equip_btn");

        Assert.True(game.Sees(HoneyManager.NoFreeSlot));
        // m_Honey_Hero holds for each kind the slot it works in, counted from 1, with 0 for none.
        // The range 1..5 leaves out its end and so covers kinds 1 to 4; the fourth finds all three
        // open slots taken.
        Assert.Equal([1, 2, 3, 0], game.Scene<HoneyManager>().m_Honey_Hero[1..5]);
        Assert.False(Row(game, 4).IsSlotted);
    }

    /// <summary>
    /// The year and the seconds are dropped. Doubled separators and spaces at the ends must not
    /// shift the parts: the third case still yields month 01, day 05 and 09:30.
    /// </summary>
    [Theory]
    [InlineData("2024-01-05 09:30:00", "01-05 09:30")]
    [InlineData("2024-01-05  09:30:00", "01-05 09:30")]
    [InlineData(" 2024--01-05 09::30:00 ", "01-05 09:30")]
    public void A_reward_time_shows_its_month_day_hour_and_minute(string time, string shown) =>
        Assert.Equal(shown, HoneyManager.ShortTime(time));

    [Fact]
    public void Saves_queue_and_each_reply_is_handled()
    {
        using var game = InLobby(Player(jars: [(1, 1, 1), (2, 1, 1)]));
        // With pause: 0 the second press follows at once. The scripted time goes to the first save
        // alone, so it must land on row 1 and not on the row pressed last.
        game.Network.Next(HoneyJarRequests.SaveHoneyData, Fault.Answer("2024-03-09 14:05:59"));
        game.Tap("jar (1)/equip_btn", pause: 0).Tap("jar (2)/equip_btn");

        Assert.Equal("마지막 득템 시간 : 03-09 14:05", Row(game, 1).RewardTimeText.Text);
        Assert.StartsWith("다음 득템 시간 : ", Row(game, 2).RewardTimeText.Text);
        Assert.Equal(2, game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count);
    }

    [Fact]
    public void Without_a_load_nothing_is_saved_and_the_way_home_leaves_at_once()
    {
        using var game = InLobby(Player(jars: (7, 4, 2)));
        // InLobby has already loaded the jars once, so the scene is started again with its load
        // failing. The fault is queued before LoadScene because the scene asks as it starts.
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.NoConnection);
        game.Run.LoadScene("HoneyScene");
        game.WaitFor(HoneyManager.ServerFailed);

        game.Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
        // A save here would carry jars that this visit never loaded and could overwrite the 4 jars
        // at grade 2 checked below.
        Assert.Empty(game.Network.SentFor(HoneyJarRequests.SaveHoneyData));
        Assert.Equal((2, 4L), game.Stored(call => (call.Record.m_Honey_Grade[7], call.Record.m_Honey_Count[7])));
    }

    [Fact]
    public void A_copy_of_an_older_save_leaves_the_jars_and_the_gold_as_the_newer_left_them()
    {
        using var game = InLobby(Player(dogHoney: 1000, jars: (1, 3, 1)));
        game.Tap("jar (1)/str_btn_honey").Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
        // This is the save of the first visit, with strengthening 1. It has to be picked before
        // the second visit sends saves of its own.
        var older = game.Network.Sent.Last(request => request.Operation == HoneyJarRequests.SaveHoneyData);
        game.Tap("던전").Tap("꿀던전").Tap("server_btn (1)").WaitFor("영웅 슬롯").Wait(1);
        game.Tap("jar (1)/str_btn_honey").Tap("jar (1)/str_btn_honey").Tap("본국으로");
        game.WaitUntil(() => game.Stage.Scene is gamemanager);
        (int, BigInt, BigInt) Kept() =>
            game.Stored(call => (call.Record.m_Honey_Level[1], call.Record.Dog_Honey, call.Record.gold));
        var newer = Kept();

        // The old request goes straight to the server once more. It is answered with OK although
        // it changes nothing, so the status alone does not prove that a save was stored.
        Assert.Equal(HttpStatusCode.OK, game.Server.Exchange(older).Status);

        Assert.Equal(newer, Kept());
        // One strengthening in the first visit and two in the second make 3. Without this check
        // the test would also pass if the second visit had stored nothing.
        Assert.Equal(3, newer.Item1);
        game.Tap("던전").Tap("꿀던전").Tap("server_btn (1)").WaitFor("영웅 슬롯").Wait(1);
        Assert.Contains("4꿀", Texts(game, 1));
    }

    [Fact]
    public void A_failed_save_on_the_way_out_keeps_the_player_here_until_one_is_accepted()
    {
        using var game = InLobby(Player(jars: (3, 5, 1)));
        // The fault is used up by the first save, so the second press on the way home meets a
        // working server and gets through.
        game.Network.Next(HoneyJarRequests.SaveHoneyData, Fault.NoConnection);
        game.Tap("본국으로");
        Assert.True(game.Sees(HoneyManager.ServerFailed));
        var hm = game.Wait(3).Scene<HoneyManager>();
        // The loading cover and the click block must both be off after a failed leave, or the
        // player could not press the button again.
        Assert.False(hm.s_Loading_Back.Active || hm.m_Click_Blocked);

        game.Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
    }

    /// <summary>
    /// A save on the way out that stored nothing for want of room, or that met the record put back from a copy, says so
    /// in its own words, where it said only that the server could not be reached, and the player stays with what he holds.
    /// </summary>
    [Theory]
    [InlineData(false, "서버의 저장 공간이 가득 차서 저장하지 못했습니다.")]
    [InlineData(true, "2025년 6월 11일 09:08의 백업으로 되돌렸습니다.")]
    public void A_save_on_the_way_out_that_the_store_could_not_keep_says_why_and_keeps_the_player_here(
        bool restored,
        string told
    )
    {
        using var game = InLobby(Player(jars: (3, 5, 1)));
        // Either reply arrives as an answer, not as a lost connection. RestoredFrom writes the
        // date given here into its text, which is where the expected 09:08 comes from.
        var reply = restored ? PlayerRequests.RestoredFrom(new DateTime(2025, 6, 11, 9, 8, 0)) : Words.DiskFull;
        game.Network.Next(HoneyJarRequests.SaveHoneyData, Fault.Answer(reply));
        game.Tap("본국으로");

        Assert.True(game.Sees(told), string.Join(" / ", game.VisibleTexts));
        Assert.False(game.Sees(HoneyManager.ServerFailed));
        Assert.IsType<HoneyManager>(game.Wait(3).Stage.Scene);
    }

    [Theory]
    [InlineData(1, HoneyManager.SavedAndLeaving)]
    [InlineData(3, HoneyManager.LeftUnsaved)]
    public void A_player_sent_out_by_the_server_leaves_whatever_becomes_of_the_save(int failures, string outcome)
    {
        using var game = InLobby(Player(jars: (3, 5, 1)));
        var hm = game.Scene<HoneyManager>();
        // SLEEP in answer to CreateRoom starts the way out, and a save is tried along with it.
        // After one failure a retry gets through, hence SavedAndLeaving; after three the player
        // leaves with LeftUnsaved.
        game.Network.Next(HoneyRequests.CreateRoom, Fault.Answer("SLEEP"));
        for (var i = 0; i < failures; i++)
            game.Network.Next(HoneyJarRequests.SaveHoneyData, Fault.NoConnection);

        game.Tap("create_room_btn_free").Wait(3);
        Assert.True(hm.m_Click_Blocked, "A player sent out never gets working buttons back.");
        game.WaitFor(outcome, seconds: 10);
        Assert.True(hm.m_Click_Blocked);
        game.WaitUntil(() => game.Stage.Scene is gamemanager, seconds: 10);
    }

    [Fact]
    public void Covers_and_the_lock_catch_the_presses_meant_for_the_rows()
    {
        using var game = InLobby(Player(dogHoney: 1_000_000, jars: (1, 3, 1)));
        var hm = game.Scene<HoneyManager>();
        // Kind 2 is at grade 0, so its cover lies over the button. The million honey rules out an
        // empty purse as the reason that nothing is bought.
        PressThrough(game, Row(game, 2).str_btn_honey);
        Assert.Equal((0, 1_000_000L), (hm.m_Honey_Grade[2], hm.m_Dog_Honey));

        game.Tap("lock_btn");
        Assert.True(game.Sees("버튼잠금끄기"));
        PressThrough(game, Row(game, 1).enchant_btn_jar);
        Assert.Equal(3, hm.m_Honey_Count[1]);
        Assert.False(hm.Board.get_btn.Interactable);

        // The lock is kept in the settings as honeylock and outlives the scene: the reloaded board
        // must come up locked, and the next press writes 0.
        game.Run.LoadScene("HoneyScene");
        game.WaitFor("영웅 슬롯").Wait(1);
        Assert.True(game.Sees("버튼잠금끄기"));
        game.Tap("lock_btn");
        Assert.Equal(0, game.Stage.Settings.GetInt("honeylock"));
    }

    /// <summary>Presses where the control lies, whatever covers it.</summary>
    private static void PressThrough(TestGame game, Dorvik.Engine.Node control)
    {
        // The press goes to a point on the screen, the middle of the control, so whatever lies on
        // top there receives it.
        var bounds = control.Bounds;
        game.TapAt(bounds.MidX, bounds.MidY);
    }

    [Fact]
    public void Spare_jars_sell_one_at_a_time_or_all_but_the_last()
    {
        using var game = InLobby(Player(jars: [(3, 5, 1), (17, 0, 1), (4, 20, 1)]));
        var hm = game.Scene<HoneyManager>();
        // A jar of kind 3 brings 30,000. After one sale 4 are left, and the price for all covers 3
        // of them, 90,000, because the last one stays.
        game.Tap("jar (3)/sell_btn").Tap("ok_btn");
        Assert.True(game.Sees("30000개의 개꿀을 획득하였습니다"));
        Assert.Equal((4L, 30_000L), (hm.m_Honey_Count[3], hm.m_Dog_Honey));
        Assert.Equal("x9만", game.Find<PriceButton>("ok_total_btn").Price);

        game.Tap("ok_total_btn");
        Assert.True(game.Sees("9만개의 개꿀을 획득하였습니다"));
        // 30,000 + 90,000 = 120,000. Selling all closes the panel and puts the mode back to 42,
        // whereas the single sale before it left the panel open.
        Assert.Equal((1L, 120_000L, 42), (hm.m_Honey_Count[3], hm.m_Dog_Honey, hm.m_Honey_Mode));
        Assert.False(game.Sees("꿀단지 판매"));

        game.Tap("jar (4)/sell_btn").Hold("ok_btn", seconds: 0.75);
        // At least 2 of the 20 jars are gone and at least one spare remains. That shows the hold
        // repeating without tying the test to an exact pace.
        Assert.InRange(hm.m_Honey_Count[4], 2, 18);
        game.Hold("ok_btn", seconds: 5);
        Assert.Equal(1, hm.m_Honey_Count[4]);
        // One more press keeps the last jar too.
        game.Tap("ok_btn");
        Assert.True(game.Sees(HoneyManager.LastJar));
        // 19 jars at 40,000 each add 760,000 to the 120,000 from kind 3; the refused press adds
        // nothing.
        Assert.Equal((1L, 120_000L + 19 * 40_000), (hm.m_Honey_Count[4], hm.m_Dog_Honey));
        // The back key leaves the sale open: only its own button closes it.
        game.Back();
        Assert.Equal(1030, hm.m_Honey_Mode);
        Assert.True(game.Sees("꿀단지 판매"));
        game.Tap("sell_jar_panel/close_btn");

        // An exchange may have spent every jar of a kind: selling them all brings nothing.
        game.Tap("jar (17)/sell_btn");
        // All but the last of 0 jars would come to -1, so the price has to stop at 0.
        Assert.Equal("x0", game.Find<PriceButton>("ok_total_btn").Price);
        game.Tap("ok_total_btn");
        Assert.True(game.Sees(HoneyManager.LastJar));
        game.Tap("sell_jar_panel/close_btn");
        Assert.Equal(42, hm.m_Honey_Mode);
    }
}
