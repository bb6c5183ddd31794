/*
 * Checks the honey scene's lobby and the ways in and out of it: opening or joining a room by mode
 * and code, the room list, the cost line, the load of the honey data and the replies that send a
 * player home. Player prepares the account and the device settings and InLobby starts the scene; a
 * test then presses controls or calls HoneyManager directly, and reads the screen, the manager or
 * the requests sent. Replies scripted with game.Network.Next are queued before the press or call
 * that asks for them. Several tests rely on practice rooms with fixed codes, such as 2580 on floor
 * 300 and 7301 on floor 800.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyLobbyTests
{
    /// <summary>A player past the honey door: the companion open and a pierce of 10^44, with his free plays spent.</summary>
    public static SamplePlayer Player(int bait = 1000, int paid = 0, int free = 0, int floor = 300) =>
        Players
            .Mid.Edit(record => record.m_Pet_Free_DDuk = bait)
            .OnServer(account =>
            {
                // Three plays a day are free and the account stores those used, so free: 0 is
                // written as 3 used and free: 3 as none. By default the next play is therefore a
                // paid one.
                var plays = account.Daily<HoneyPlays>();
                (plays.FreeUsed, plays.Paid) = (3 - free, paid);
            })
            .OnDevice(stored =>
            {
                stored.Set("honey_stage", floor);
                // A 1 with 46 zeros is far past what a long can hold, so this value is stored as
                // text.
                stored.Set("hun_prc_power", "1" + new string('0', 46));
                stored.Set("hun_prc_start_per", 1000);
            });

    /// <summary>
    /// 소모떡밥 belongs to the cost line of a paid play. With free plays left that line can read FREE
    /// 3회 남음 instead, so a test that grants free plays starts the scene itself and does not wait
    /// here.
    /// </summary>
    public static TestGame InLobby(SamplePlayer? player = null) =>
        TestGame.StartIn("HoneyScene", player ?? Player()).WaitFor("소모떡밥");

    [Fact]
    public void Flex_costs_more_and_opens_only_from_floor_301()
    {
        using var game = InLobby();
        game.Tap("_FlexMode_Check");
        Assert.True(game.Sees("주의 : 플렉스 모드시 떡밥 사용량 증가 , 페이백 지원이 되지 않습니다."));
        game.WaitFor("소모떡밥 : 300개");
        // The player stands on floor 300, one short of the first that flex allows. The refusal
        // must leave the button usable, since it is pressed again below.
        game.Tap("create_room_btn");
        Assert.True(game.Sees("플렉스 모드는 301층 이상부터 개설 가능합니다."));
        Assert.True(game.Find<Button>("create_room_btn").Interactable);

        // The second press on the box unticks flex, and the same floor then opens as a plain room.
        game.Tap("_FlexMode_Check").Tap("create_room_btn").WaitFor("300층");
        var hm = game.Scene<HoneyManager>();
        // The code of a plain room stays below 10000; higher ones such as 24680 and 135790 belong
        // to the super and ultra flex modes.
        Assert.InRange(hm.m_Honey_PriNum, 100, 9999);
        Assert.True(game.Sees($"참여코드 : {hm.m_Honey_PriNum}"));
        Assert.Contains(" / 48", string.Concat(game.TextsIn("person_val")));
    }

    [Fact]
    public void A_code_must_fit_the_mode_and_name_a_room()
    {
        using var game = InLobby();
        foreach (
            var (code, message) in new[]
            {
                ("4444", "해당 번호는 플렉스모드입니다.\n플렉스 모드 체크시에만 입장 가능합니다."),
                ("12a", HoneyManager.NoCode),
                ("4321", HoneyManager.NoSuchRoom),
            }
        )
        {
            // Three different failures: 4444 is a flex code while no mode is ticked, 12a is not a
            // number, and 4321 is a plain code with no room behind it.
            game.Tap("honey_enter_code").Type(code).Tap("participate_btn");
            game.WaitFor(message);
            // The button has to work again by now, or the next code in the loop could not be
            // tried.
            game.Wait(1.5);
            Assert.True(game.Find<Button>("participate_btn").Interactable);
        }
        // A refused code must not move the player off the floor chosen in the lobby.
        Assert.Equal(300, game.Scene<HoneyManager>().m_Honey_Room);
    }

    [Fact]
    public void Codes_above_100000_are_the_ultra_flex_rooms_and_100000_is_open_to_all()
    {
        const string UltraOnly = "해당 번호는 울트라플렉스모드입니다.\n울트라플렉스 모드 체크시에만 입장 가능합니다.";
        using var game = InLobby(Player(bait: 20_000));
        // These two codes stand on either side of the limit. 100001 is stopped for its mode, while
        // 100000 passes that check and fails only because no such room exists.
        foreach (var (code, message) in new[] { ("100001", UltraOnly), ("100000", HoneyManager.NoSuchRoom) })
        {
            game.Tap("honey_enter_code").Type(code).Tap("participate_btn");
            game.WaitFor(message).Wait(1.5);
        }
        game.Tap("_UltraFlexMode_Check").Wait(1).Tap("honey_enter_code").Type("100001").Tap("participate_btn").Wait(1);
        // The code was entered twice, but only one request carries it: the first try was refused
        // on the device without asking the server, and the one with the mode ticked went out.
        Assert.Single(game.Network.SentFor(HoneyRequests.CheckRoom), sent => sent["FriendCode"] == "100001");
    }

    [Fact]
    public void A_flex_mode_tells_of_the_rare_drops_on_the_even_floors_above_500()
    {
        using var game = InLobby(Player(floor: 499));
        var board = game.Tap("_FlexMode_Check").Scene<HoneyManager>().Board;
        // Floor 499 is read before the loop, and each press on right climbs one floor. 500 is even
        // but not above 500, 501 is odd, so 502 is the first to show the notice.
        var notices = new List<string> { board.notice.Text };
        for (var floor = 500; floor <= 502; floor++)
            notices.Add(game.Tap("right").Scene<HoneyManager>().Board.notice.Text);
        Assert.Equal(["", "", "", HoneyManager.RareDrops], notices);
        Assert.Equal(502, game.Scene<HoneyManager>().m_Honey_Room);
    }

    [Theory]
    // the mode ticked, the code to join or null to open a room, whether the room looks like a flex one
    [InlineData(null, "2580", false)]
    [InlineData("_SuperFlexMode_Check", "24680", true)]
    [InlineData("_FlexMode_Check", null, true)]
    [InlineData(null, null, false)]
    public void A_flex_room_looks_apart(string? mode, string? code, bool flex)
    {
        // Floor 400 lies above the flex limit of 301, so the case that opens a flex room is not
        // refused for its floor.
        using var game = InLobby(Player(bait: 5000, floor: 400));
        if (mode is not null)
            game.Tap(mode);
        if (code is null)
            game.Tap("create_room_btn");
        else
            game.Tap("honey_enter_code").Type(code).Tap("participate_btn");
        game.WaitFor("참여코드 : ");
        Assert.Equal(flex, game.Scene<HoneyManager>().RoomView.ShowsFlex);
    }

    [Theory]
    // the mode ticked, the code to join (its floor) or null to open a room on floor 400, the pyramids, the two drops
    [InlineData(null, null, "pp", 3, 4)]
    [InlineData("_SuperFlexMode_Check", null, "pp", 5, 5)]
    [InlineData("_UltraFlexMode_Check", null, "ppp", 5, 5)]
    [InlineData(null, "2580", "p", 1, 2)] // 300
    [InlineData(null, "7301", "pp", 3, 4)] // 800
    [InlineData("_FlexMode_Check", "1111", "p", 1, 2)] // 400
    [InlineData("_FlexMode_Check", "7777", "pp", 3, 4)] // 1200
    [InlineData("_SuperFlexMode_Check", "24680", "pp", 5, 5)] // 900
    [InlineData("_UltraFlexMode_Check", "135790", "ppp", 5, 5)] // 2000
    public void A_rooms_pyramid_and_drops_follow_its_floor_and_mode(
        string? mode,
        string? code,
        string set,
        int first,
        int second
    )
    {
        // The player stands on 400, but a joined room brings its own floor. Plain 2580 on 300
        // gives p with drops 1 and 2, and a plain room opened on 400 gives pp with 3 and 4. A flex
        // room on 400 still has p; 7777 on 1200 has pp. Super and ultra flex show drop 5 twice.
        using var game = InLobby(Player(bait: 20_000, floor: 400));
        if (mode is not null)
            game.Tap(mode);
        var hm = game.Scene<HoneyManager>();
        // Held jar buttons stop at either door into a room.
        (hm.merging_jar, hm.str_doghoney_jar) = (true, true);
        if (code is null)
            game.Tap("create_room_btn");
        else
            game.Tap("honey_enter_code").Type(code).Tap("participate_btn");
        game.WaitFor("참여코드 : ");

        var field = hm.RoomView.Field;
        // The set and the number 1 make up the picture's name, so p becomes honey_imgs_loaded2/p1.
        Assert.Equal($"honey_imgs_loaded2/{set}1", field.honey_mon.Picture);
        Assert.Equal((HoneyManager.drops[first], HoneyManager.drops[second]), field.honey_drop.Textures);
        Assert.Equal((false, false), (hm.merging_jar, hm.str_doghoney_jar));
    }

    [Fact]
    public void Signing_up_again_loads_the_high_floors_pyramids_and_keeps_the_drops()
    {
        using var game = InLobby();
        game.Tap("honey_enter_code").Type("2580").Tap("participate_btn").WaitFor("참여코드 : 2580");
        var hm = game.Scene<HoneyManager>();
        // The room is on floor 300, so the entry gave the p set. Signing up again switches to pp
        // although the floor is the same, while drops 1 and 2 must stay.
        hm.reparticipate_honeyroom();
        game.Wait(1);
        Assert.Equal("honey_imgs_loaded2/pp1", hm.honey_pyramids(1));
        Assert.Equal("honey_imgs_loaded2/pp1", hm.RoomView.Field.honey_mon.Picture);
        Assert.Equal((HoneyManager.drops[1], HoneyManager.drops[2]), hm.RoomView.Field.honey_drop.Textures);
    }

    [Fact]
    public void An_entry_names_the_room_and_its_floor_and_only_a_sign_up_again_says_so()
    {
        using var game = InLobby();
        game.Tap("honey_enter_code").Type("7301").Tap("participate_btn").WaitFor("참여코드 : 7301");
        var entry = Assert.Single(game.Network.SentFor(HoneyRequests.Enter));
        // TestRoom carries the room's own floor, 800, and not the 300 that the player had chosen
        // in the lobby.
        Assert.Equal(("7301", "800"), (entry["FriendCode"], entry["TestRoom"]));
        // The field must be missing from a first entry, not merely zero; the repeat below goes out
        // as its own operation and sends it as 1.
        Assert.False(entry.Has("ReEnter"));

        game.Scene<HoneyManager>().reparticipate_honeyroom();
        game.Wait(1);
        var again = Assert.Single(game.Network.SentFor(HoneyRequests.ReEnter));
        Assert.Equal(("7301", "1"), (again["FriendCode"], again["ReEnter"]));
    }

    [Fact]
    public void The_room_list_shows_the_practice_rooms_and_waits_between_asks()
    {
        // The scene asks for the list by itself as it opens, and an ask too soon after another is
        // refused with TryLater. The wait lets that pause run out before the first press; the
        // second press comes without one on purpose.
        using var game = InLobby().Wait(5);
        game.Tap("roomlist_btn");
        game.WaitFor("[일반] 2580번 300층 연습 호박벌 3/48");
        game.Tap("roomlist_btn");
        Assert.True(game.Sees(HoneyManager.TryLater));
        Assert.DoesNotContain(game.Run.gid, string.Concat(game.TextsIn("RoomListText")));
    }

    [Fact]
    public void The_room_list_opens_at_its_foot_where_the_players_rooms_are()
    {
        using var game = InLobby().Wait(5);
        // Forty lines are more than the list can show at once. With a short list Range would be 0,
        // and an Offset of 0 would equal it without any scrolling.
        var rooms = string.Join('\n', Enumerable.Range(1, 40).Select(n => $"[일반] {100 + n}번 300층 방장{n} 1/48"));
        game.Network.Next(HoneyRequests.GetRoomList, Fault.Answer(rooms));
        game.Tap("roomlist_btn").WaitFor("방장40");
        var list = game.Scene<HoneyManager>().Board.honey_RoomList_main;
        Assert.True(list.Range > 0);
        Assert.Equal(list.Range, list.Offset);
    }

    [Fact]
    public void A_room_list_that_does_not_come_says_so_and_keeps_the_rooms_shown()
    {
        using var game = InLobby().Wait(5);
        game.Tap("roomlist_btn").WaitFor("연습 호박벌").Wait(5);
        // Queued only after the first list has come, so the fault strikes the second ask. The wait
        // before it keeps that ask from being turned away with TryLater.
        game.Network.Next(HoneyRequests.GetRoomList, Fault.NoConnection);
        game.Tap("roomlist_btn");
        // A failed ask is not an empty answer: the error shows, the old lines stay, and NoRooms
        // must not appear.
        Assert.True(game.Sees(HoneyManager.ServerFailed));
        Assert.True(game.Sees("[일반] 2580번 300층 연습 호박벌 3/48"));
        Assert.False(game.Sees(HoneyManager.NoRooms));
    }

    [Theory]
    // bait held before the fourth paid play, which costs 200, and the room buttons' captions
    [InlineData(199, "떡밥부족", "떡밥부족")]
    [InlineData(200, "생 성", "참 가")]
    public void The_room_buttons_tell_whether_the_bait_pays_the_next_play(int bait, string create, string join)
    {
        // With three plays paid the next costs 200, so 199 and 200 lie on either side of the
        // limit. The captions change, but the price stays x200 in both cases.
        using var game = InLobby(Player(bait: bait, paid: 3));
        var board = game.Scene<HoneyManager>().Board;

        Assert.Equal((create, join), (board.create_room_btn.Text, board.participate_btn.Text));
        Assert.Equal(("x200", "x200"), (board.create_room_btn.Note.Text, board.participate_btn.Note.Text));
    }

    [Fact]
    public void The_honey_data_owns_the_jars_that_it_counts_and_shortens_the_reward_times()
    {
        using var game = InLobby();
        // Counts are set for kinds 5, 7 and 19 but no grade, and the load must raise each of these
        // to grade 1. Count 19 also gives kind 21 its grade 1, while 6 and 22 stay at 0.
        var data = new HoneyDataRecord { DoubleRewardLevel = 3 };
        (data.Count[5], data.Count[7], data.Count[19], data.Grade[20]) = (3, 1, 1, 0);
        data.RewardTime[4] = "2024-03-05 07:09:41";
        // Every # in the written data is doubled, and the values must still land on their own
        // kinds.
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.Answer(data.Write().Replace("#", "##")));
        var hm = game.Scene<HoneyManager>();
        hm.Get_Honey_Data();
        game.Wait(1);

        Assert.Equal(
            (1, 1, 1, 1, 0, 0),
            (
                hm.Data.Grade[5],
                hm.Data.Grade[7],
                hm.Data.Grade[19],
                hm.Data.Grade[21],
                hm.Data.Grade[22],
                hm.Data.Grade[6]
            )
        );
        // The year and the seconds are cut off, so 2024-03-05 07:09:41 becomes 03-05 07:09.
        Assert.Equal("03-05 07:09", hm.RewardTime[4]);
        // The record holds the level, 3, and the manager turns it into the value 10.
        Assert.Equal(10, hm.m_Col_Double_Reward);
    }

    [Theory]
    [InlineData("ERROR", 3)]
    [InlineData("OVERFLOW", 2)]
    public void A_honey_data_refused_for_the_service_leaves_the_scene(string word, double seconds)
    {
        using var game = InLobby();
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.Answer(word));
        var hm = game.Scene<HoneyManager>();
        hm.Get_Honey_Data();
        game.Wait(0.5);
        // The buttons are blocked at once, but the loading cover comes later. It is still down
        // after 0.5 and must be up after a further 3 for ERROR or 2 for OVERFLOW.
        Assert.True(hm.m_Click_Blocked);
        Assert.False(hm.s_Loading_Back.Active);
        game.Wait(seconds);
        Assert.True(hm.s_Loading_Back.Active);
    }

    [Theory]
    [InlineData("SLEEP", HoneyManager.ClosedForRepairs)]
    [InlineData("SLEEP2", HoneyManager.ServerBackup)]
    public void A_honey_data_closed_for_the_night_says_so_and_leaves_without_a_save(string word, string message)
    {
        using var game = InLobby();
        var hm = game.Scene<HoneyManager>();
        // Saves are counted before the refusal, so the check at the end sees only those sent on
        // the way out.
        var saves = game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count;
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.Answer(word));
        hm.Get_Honey_Data();
        game.Wait(0.5);
        Assert.True(game.Sees(message));
        // Unlike ERROR and OVERFLOW, which leave the cover down at this point, these two words
        // raise it within the same 0.5.
        Assert.True(hm.s_Loading_Back.Active);
        game.WaitUntil(() => game.Stage.Scene is gamemanager);
        Assert.Equal(saves, game.Network.SentFor(HoneyJarRequests.SaveHoneyData).Count);
    }

    [Theory]
    [InlineData(2, 0, 2, "소모떡밥 : 45000개")]
    [InlineData(0, 3, 0, "FREE 3회 남음")]
    [InlineData(0, 3, 1, "소모떡밥 : 3000개")]
    public void The_cost_line_follows_the_mode(int paid, int free, int mode, string line)
    {
        // InLobby is not used because it waits for the paid line, which need not be there with
        // three free plays left. Those plays count for flex, which keeps the FREE line, but not
        // for super flex, which shows its price of 3000.
        using var game = TestGame.StartIn("HoneyScene", Player(paid: paid, free: free)).Wait(1);
        game.Tap(
            mode switch
            {
                0 => "_FlexMode_Check",
                1 => "_SuperFlexMode_Check",
                _ => "_UltraFlexMode_Check",
            }
        );
        game.WaitFor(line);
    }

    [Fact]
    public void The_help_page_tells_the_modes_and_the_back_key_closes_it()
    {
        // The open page has a mode of its own, 132, and the back key must return to the lobby's 42
        // as well as hide the page.
        using var game = InLobby();
        game.Tap("help_btn").WaitFor("꿀단지 던전 안내");
        Assert.Contains("10001 ~ 99999", game.TextsIn("help_panel"));
        Assert.Equal(132, game.Scene<HoneyManager>().m_Honey_Mode);
        game.Back();
        Assert.False(game.Sees("꿀단지 던전 안내"));
        Assert.Equal(42, game.Scene<HoneyManager>().m_Honey_Mode);
    }

    [Fact]
    public void Taken_over_while_the_help_page_is_open_the_page_stays_and_the_back_key_no_longer_closes_it()
    {
        using var game = InLobby();
        var hm = game.Scene<HoneyManager>();
        game.Tap("help_btn").WaitFor("꿀단지 던전 안내");
        // The reply for a login elsewhere sets the mode to -1. The back key goes by the mode, so
        // it no longer finds the 132 of the help page and leaves the page standing.
        game.Network.Next(HoneyRequests.GetHoneyData, Fault.Answer(Words.OtherLogin));
        hm.Get_Honey_Data();
        game.Wait(0.5);
        game.Back();
        Assert.Equal(-1, hm.m_Honey_Mode);
        Assert.Contains("10001 ~ 99999", game.TextsIn("help_panel"));
    }

    [Fact]
    public void On_the_second_honey_server_the_rooms_and_their_list_are_asked_there_and_the_honey_state_of_the_first()
    {
        using var game = TestGame
            .StartIn(
                run =>
                {
                    // The server number is set before HoneyManager is built, so it already holds
                    // when the scene sends its first requests.
                    run._HONEY_SERVER2 = 2;
                    return new HoneyManager(run);
                },
                Player()
            )
            .WaitFor("소모떡밥");
        var hm = game.Scene<HoneyManager>();
        Assert.True(game.Sees("2서버"));
        // Mode 1031 marks the open room. The wait after it gives the room time to send
        // GetRealData, which is looked up below.
        game.Tap("create_room_btn").WaitUntil(() => hm.m_Honey_Mode == 1031).Wait(1.5);
        // Looks at the latest request of an operation; Last throws when none was sent, so a
        // missing request fails the test too.
        bool Second(Operation operation) =>
            game
                .Network.Sent.Last(sent => sent.Operation == operation)
                .Url.Contains(GameSettings.SecondHoneyPath + "/");

        // Only the honey data is asked of the first server; the list, the new room and the play
        // inside it go to the second. Nobody pressed for the list, so its request is the scene's
        // own.
        Assert.Equal(
            (false, true, true, true),
            (
                Second(HoneyRequests.GetHoneyData),
                Second(HoneyRequests.GetRoomList),
                Second(HoneyRequests.CreateRoom),
                Second(HoneyRequests.GetRealData)
            )
        );
    }

    [Fact]
    public void The_honey_door_leads_here_on_the_chosen_server_and_the_way_home_leads_back()
    {
        using var game = TestGame.Start(Players.Late);
        // This player comes through the main scene with all three free plays unused, so the FREE
        // line is the sign that the lobby is ready.
        game.Tap("던전").Tap("꿀던전").Tap("server_btn (1)").WaitFor("FREE 3회 남음");
        Assert.True(game.Sees("1서버"));
        game.Tap("본국으로").WaitUntil(() => game.Stage.Scene is gamemanager);
    }

    [Theory]
    [InlineData(72, 90, 500, 0)]
    [InlineData(73, 73, 500, 500)]
    [InlineData(90, 72, 500, 0)]
    [InlineData(64, 64, 500, 0)]
    [InlineData(63, 90, 0, 0)]
    [InlineData(90, 63, 0, 0)]
    public void The_last_two_attacks_come_only_with_the_highest_gear(int weapon, int armor, int won, int bun)
    {
        // The lower of the two codes decides. Won needs both at 64 or more, so 63 with 90 gives 0;
        // Bun needs both at 73 or more, so 72 with 90 gives 0 and 73 with 73 gives the stored 500.
        var player = Player()
            .OnDevice(stored =>
            {
                stored.Set("weapon_code", weapon);
                stored.Set("armor_code", armor);
                stored.Set("hun_won_start_per", 500);
                stored.Set("hun_bun_start_per", 500);
            });
        using var game = InLobby(player);
        var chances = game.Scene<HoneyManager>().Chances;
        Assert.Equal((won, bun), (chances[AttackKind.Won], chances[AttackKind.Bun]));
    }

    [Fact]
    public void The_scene_starts_on_floor_1_when_none_is_stored_and_leaving_wins_over_resetting()
    {
        // These settings come after those made in Player, so the floor of 300 is replaced by 0,
        // which stands for none stored.
        var player = Player()
            .OnDevice(stored =>
            {
                stored.Set("honey_stage", 0);
                stored.Set("Auto_Honey_End", 1);
                stored.Set("Auto_Reset_Auto", 1);
                stored.Set("Auto_Honey_Max_Count", 1);
            });
        using var game = InLobby(player);
        var hm = game.Scene<HoneyManager>();
        // The floor is corrected in the settings too, not just in the running scene.
        Assert.Equal((1, 1), (hm.m_Honey_Room, game.Stage.Settings.GetInt("honey_stage")));
        // Both switches were stored as 1, but only leaving survives the load; resetting is turned
        // off. The smallest count, 1, is kept as it is.
        Assert.Equal((true, false, 1), (hm.bool_Honey_End, hm.bool_Reset_Auto, hm.m_Auto_Max_Count));
    }
}
