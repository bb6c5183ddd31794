/*
 * Enters the dungeon scene by tapping its entry button and checks what the load puts into the
 * scene's manager and what later saves put into the store. Most tests go through Enter, which
 * starts the game, queues an altered load answer if one is given, taps and waits a second for the
 * reply. An answer queued with Network.Next must be in place before the step that sends its
 * request. Results are then read either from the manager through Odm or from the kept record
 * through game.Stored, so a change on screen and a change in the store are told apart.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon's load on entry and the saves of its changes, against the real server.</summary>
public sealed class BeadLoadTests
{
    /// <summary>
    /// The fault is queued between the start and the tap, since the tap is what sends GetMyData.
    /// The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame Enter(SamplePlayer player, Fault? load = null, TestServer? server = null)
    {
        var game = TestGame.StartIn("OnlineDungeon", player, server: server);
        if (load is not null)
            game.Network.Next(BeadRequests.GetMyData, load);
        game.Tap("입장").Wait(1);
        return game;
    }

    /// <summary>
    /// Looks the manager up at each call, because a scene started again has another manager; a test
    /// that keeps the old one in a variable can compare the two.
    /// </summary>
    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>The load's text with one field put in place of another.</summary>
    private static Fault WithField(int number, string text) =>
        Fault.Garbled(load =>
        {
            // The number of fields stays as it was, so the load is still complete and only the one
            // value differs.
            var fields = load.Split('|');
            fields[number] = text;
            return string.Join('|', fields);
        });

    [Fact]
    public void Entering_loads_the_state_and_a_save_keeps_what_the_client_changed()
    {
        // The values are picked so that the load has something to alter: level 98, a pouch with a
        // count of 5 but grade 0, and two arts at 0.
        using var game = Enter(
            Players.Mid.Edit(r =>
            {
                (r._Cube, r.m_Acc_Level[29], r._BossTicket, r._MyBag) = (77, 98, 6, 10);
                (r.m_Bag_Grade[22], r.m_Bag_Count[22]) = (0, 5);
                r._BeadArt[11] = r._BeadArt[13] = 0;
            })
        );
        var odm = Odm(game);

        // Three values come out other than they went in: level 98 reads 99, pouch grade 0 reads 1
        // and art 11 reads 1. Art 13 stays 0, which shows that the art is not raised for the whole
        // array. Pouch 22, now owned, gives the 7 pages.
        Assert.True(game.Run._Dungeon_Enter);
        Assert.Equal((77L, 99, 6L), (odm._my_Jerun, game.Run._Acc29_Lv, odm.ob_boss._BossTicket));
        Assert.Equal(1, odm.Record.m_Bag_Grade[22]);
        Assert.Equal(7, odm.MAX_SLOT);
        Assert.Equal(Pouches.Get_Bag_Dor_Speed(10), odm.m_moving_gamdo);
        Assert.Equal((1, 0), (odm.Record._BeadArt[11], odm.Record._BeadArt[13]));

        // Both changes are made in the manager alone, so finding them in the store proves that the
        // save carried them there.
        odm._my_EthCoin = 12_345;
        odm._bead[3].grade = 6;
        odm.SaveServer(BeadSaveCategory.PouchBoard);
        game.Wait(1);

        Assert.Equal((BigInt)12_345, game.Stored(call => call.Record._my_EthCoin));
        Assert.Equal(1, game.Stored(call => call.Record._bead.Count(bead => bead.grade == 6)));
    }

    [Fact]
    public void Nothing_is_saved_before_the_state_is_in_and_closing_the_window_in_the_field_saves()
    {
        // Starts in the lobby without Enter, because the first save has to come before any load.
        // The 500 must survive it; after entry, 500 + 20 must reach the store through Restart
        // alone, with no SaveServer call.
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(r => r._my_EthCoin = 500));
        Odm(game).SaveServer(BeadSaveCategory.PouchBoard);
        game.Wait(1);
        Assert.Equal((BigInt)500, game.Stored(call => call.Record._my_EthCoin));

        game.Tap("입장").Wait(1);
        Odm(game)._my_EthCoin += 20;
        game.Restart();

        Assert.Equal((BigInt)520, game.Stored(call => call.Record._my_EthCoin));
    }

    /// <summary>
    /// The rows stand at the edges of each step: pouches 5 to 8 give 2 pages, 9 to 12 give 3, 13 to
    /// 15 give 4, and so on up to 24 with 8. A limit moved by one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    [InlineData(15, 4)]
    [InlineData(16, 5)]
    [InlineData(18, 5)]
    [InlineData(19, 6)]
    [InlineData(21, 6)]
    [InlineData(22, 7)]
    [InlineData(23, 7)]
    [InlineData(24, 8)]
    public void The_best_pouch_owned_opens_the_bead_pages(int pouch, int pages)
    {
        // Pouch 2 is owned as well, so the page count has to come from the higher pouch and not
        // from the first one found.
        using var game = Enter(Players.Mid.Edit(r => (r.m_Bag_Grade[pouch], r.m_Bag_Grade[2]) = (1, 1)));

        Assert.Equal(pages, Odm(game).MAX_SLOT);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void From_floor_500_the_load_sends_the_first_seven_powers_as_1(int floor, bool plain)
    {
        using var game = Enter(
            Players.Mid.OnDevice(stored =>
            {
                stored.Set("bead_stage", floor);
                stored.Set("hun_qqt_start_per", plain ? 1000 : 900); // the lobby lets only a sure kungkungta past 500
            })
        );

        var sent = game.Network.SentFor(BeadRequests.GetMyData).Single();
        // For floor 499 this asks only that at least one of the seven differs from 1, not that all
        // of them do.
        Assert.Equal(plain, BeadRequests.Powers[..7].All(power => sent[power] == "1"));
        // At floor 500 the seven are all 1, so _QQT lies outside them and must keep a value of its
        // own.
        Assert.NotEqual("1", sent["_QQT"]);
    }

    [Fact]
    public void A_load_missing_a_field_changes_nothing_and_goes_home_as_a_failed_connection()
    {
        // Cuts the text at its last separator, which leaves one field too few. The stored 77 cubes
        // make a partly applied load visible, as the manager must still read 0.
        using var game = Enter(
            Players.Mid.Edit(r => r._Cube = 77),
            Fault.Garbled(load => load[..load.LastIndexOf('|')])
        );

        Assert.True(game.Sees(Online_Dungeon_Manager.NetworkError));
        Assert.Equal(0, Odm(game)._my_Jerun);
        Assert.False(game.Run._Dungeon_Enter);
    }

    [Fact]
    public void A_full_floor_sends_the_player_back_to_the_lobby()
    {
        // The answer stands in place of the load, so the player must end at the lobby panel
        // without the run being marked as entered.
        using var game = Enter(Players.Mid, Fault.Answer(BeadRequests.Full));

        Assert.True(game.Sees("인원이 가득차셔 입장하실 수 없습니다."));
        Assert.True(Odm(game).ob_lobby.p_Lobby_Panel.Active);
        Assert.False(game.Run._Dungeon_Enter);
    }

    /// <remarks>A running ticket's clock has ticked once in the second after the load.</remarks>
    [Theory]
    [InlineData("-1", 0)]
    [InlineData("0", 59)]
    [InlineData("2", 179)]
    public void The_flex_minutes_left_give_the_seconds_of_the_flex_mode(string minutes, int seconds)
    {
        // The seconds are (minutes + 1) × 60 less the one tick: "2" gives 180 - 1 = 179 and "0"
        // gives 60 - 1 = 59. With "-1" no ticket runs, so nothing ticks and 0 stays.
        using var game = Enter(Players.Mid, WithField(153, minutes));

        Assert.Equal(seconds, Odm(game)._FlexRemainTT);
    }

    [Theory]
    [InlineData("120#0#5", "120개의 큐브를 획득하였습니다.", 0)]
    [InlineData("120#3#0", "120개의 큐브와 석판소탕권 3장을 획득하였습니다.", 3)]
    [InlineData("120#3#5", "120개의 큐브와 석판소탕권 3장, 폐지 5kg을 획득하였습니다.", 3)]
    public void An_extraction_adds_what_the_reply_pays_and_says_so(string reply, string message, int tickets)
    {
        // The reply holds cubes, sweep tickets and paper, parted by #. The 10 cubes owned plus 120
        // paid make 130. Paper is named only next to tickets: the first row pays 5 of it, yet its
        // message speaks of cubes alone.
        using var game = Enter(Players.Mid.Edit(r => r._Cube = 10));
        var odm = Odm(game);
        // Taken before the save, so the check holds whatever number of tickets the sample player
        // starts with.
        var ticketsBefore = odm.Pattern_DATA.SweepCount;

        game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(reply));
        odm.SaveServer(BeadSaveCategory.Extraction);
        game.Wait(0.5);

        Assert.True(game.Sees(message), string.Join(" / ", game.VisibleTexts));
        Assert.Equal((130L, ticketsBefore + tickets), (odm._my_Jerun, odm.Pattern_DATA.SweepCount));
    }

    [Fact]
    public void A_refused_leaving_save_still_starts_the_scene_again_in_its_lobby()
    {
        using var game = Enter(Players.Mid);
        var odm = Odm(game);

        game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(Words.Error));
        odm.SaveServer(BeadSaveCategory.Leave);
        game.Wait(2);

        // A different manager object proves that the scene was started again, which a mere return
        // to the lobby panel would not show.
        Assert.NotSame(odm, Odm(game));
        Assert.True(game.Sees("입장"));
        Assert.False(game.Run._Dungeon_Enter);
    }

    /// <summary>
    /// A change that the store did not keep, for want of room or as it met the record put back from a copy, is told in
    /// its own words and not shown as made: an option rolled costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, BeadSaveCategory.OptionRoll, "서버의 저장 공간이 가득 차서 저장하지 못했습니다.")]
    [InlineData(true, BeadSaveCategory.OptionRoll, "2025년 6월 11일 09:08의 백업으로 되돌렸습니다.")]
    [InlineData(false, BeadSaveCategory.CandidatePick, "서버의 저장 공간이 가득 차서 저장하지 못했습니다.")]
    public void A_save_that_the_store_did_not_keep_says_why_and_changes_nothing(bool restored, int cate, string told)
    {
        using var game = Enter(Players.Mid.Edit(r => r._Cube = 10));
        var odm = Odm(game);
        var reply = restored ? PlayerRequests.RestoredFrom(new DateTime(2025, 6, 11, 9, 8, 0)) : Words.DiskFull;

        game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(reply));
        odm.SaveServer(cate);
        game.Wait(0.5);

        Assert.True(game.Sees(told), string.Join(" / ", game.VisibleTexts));
        // The raw reply must not also appear in the general error form, which is how the next test
        // expects other refusals to be told.
        Assert.False(game.Sees($"오류 : {reply}"));
        Assert.Equal(10, odm._my_Jerun);
    }

    [Fact]
    public void A_refused_save_of_another_kind_says_so_and_changes_nothing()
    {
        using var game = Enter(Players.Mid.Edit(r => r._Cube = 10));
        var odm = Odm(game);

        // Words.Error has no wording of its own for this kind of save, so the reply is shown
        // behind the general error prefix.
        game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(Words.Error));
        odm.SaveServer(BeadSaveCategory.OptionRoll);
        game.Wait(0.5);

        Assert.True(game.Sees($"오류 : {Words.Error}"));
        Assert.Equal(10, odm._my_Jerun);
    }

    /// <summary>
    /// A leave that a full disk keeps from being stored keeps the player in the field with what he gathered and his
    /// dalgona boost, where the lobby loaded again from the store without them. Once there is room, his next leave stores
    /// it all and goes.
    /// </summary>
    [Theory]
    [InlineData(true)] // the whole store is full: the leave and its save are both refused
    [InlineData(false)] // only the save is refused, as the disk fills between them
    public void A_leave_that_a_full_disk_refuses_keeps_the_player_in_the_field_until_it_is_stored(bool wholeStore)
    {
        var full = false;
        // The option holds a delegate over the local variable, so the test can fill and empty the
        // disk while the server runs.
        var server = new TestServer(configure: options => options with { DiskFull = () => full });
        using var game = Enter(Players.Mid.Edit(r => r._My_Dalgona = 1_000_000), server: server);
        var odm = Odm(game);
        static int Sixes(IEnumerable<Item_Bead> beads) => beads.Count(bead => bead.grade == 6);
        // The boost and the sixth-grade bead exist only in the running scene, so a scene loaded
        // anew from the store would lose both.
        odm.ob_goods.Choose(2);
        odm._bead[3].grade = 6; // gathered since the last stored save
        if (wholeStore)
            full = true;
        else
            game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(Words.DiskFull));

        game.Tap("나가기").Tap("확인").Wait(2);

        Assert.True(
            game.Sees("서버의 저장 공간이 가득 차서 저장하지 못했습니다."),
            string.Join(" / ", game.VisibleTexts)
        );
        // The same manager, the joystick and the hidden lobby show that the scene went on, unlike
        // the leave refused with Words.Error, which starts it again.
        Assert.Same(odm, Odm(game));
        Assert.True(game.Run._Dungeon_Enter);
        Assert.True(odm.Hud.JoyStickUI.Active);
        Assert.False(odm.ob_lobby.p_Lobby_Panel.Active);
        Assert.Equal(2, game.Run._useDalgona);
        Assert.Equal(1, Sixes(odm._bead));
        // Room must be back before the second leave, or the whole-store case would be refused once
        // more. The count of 0 shows that the refused leave stored nothing, so the 1 found later
        // comes from the second leave.
        full = false;
        Assert.Equal(0, game.Stored(call => Sixes(call.Record._bead)));

        game.Tap("나가기").Tap("확인").WaitFor("입장");
        Assert.Equal(1, game.Stored(call => Sixes(call.Record._bead)));
        Assert.False(game.Run._Dungeon_Enter);
        Assert.Equal(0, game.Run._useDalgona);
    }
}
