/*
 * Plays the family dungeon through its lobby, fight and reward box. A typical test enters the
 * lobby, opens floor one, rewrites the day's shared state on the server through Dungeon, then
 * enters and fights, and checks what the scene shows. The lobby learns of such edits only at its
 * next refresh, which the waits of 5.5 span, while entering a fight reads the server's state at
 * once. Fighter fixes the damage, so that the number of hits, the monster reached and the hit
 * points left can be worked out exactly.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildDungeonSceneTests
{
    /// <summary>A member of practice family A with a 바르크타 power of 60 digits and every chance 0.</summary>
    private static SamplePlayer Fighter(int grade) =>
        GuildSceneTests
            .Member(grade)
            .OnDevice(stored =>
            {
                // One followed by 59 zeros makes 60 digits, and each hit in these tests takes 60
                // hit points.
                stored.Set("hun_et_power", "1" + new string('0', 59));
                // With the chances at 0 nothing random adds to a hit; otherwise the exact counts
                // below would not hold.
                foreach (var kind in new[] { "et", "asr", "va", "avt", "nami", "hpt", "qqt", "ent", "won", "bun" })
                    stored.Set($"hun_{kind}_start_per", 0);
            });

    /// <summary>
    /// Changes the run of family 1 and the family itself on the server. The game is not told, so a
    /// lobby already open shows the old state until it refreshes.
    /// </summary>
    private static void Dungeon(TestGame game, Action<FamilyDungeonDay, Family> change) =>
        game.Edit(call => change(call.Shared<FamilyDungeonDay>(1), GuildTable.Find(call, 1)!));

    [Fact]
    public void The_master_opens_floor_one_fights_his_turn_and_the_next_member_goes_on_from_monster_59()
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        game.Tap("b_Bottom4").Wait(0.5);
        game.Tap("floor (1)/caption").Wait(0.5);
        Assert.True(game.Sees("던전이 오픈되었습니다."));
        game.Tap("Btn_Enter_Dungeon").Wait(0.5);
        game.Tap("Btn_Dungeon_Attack_Start");
        // A turn is 58 hits. The first monsters of floor 1 hold no more than one hit takes, so 58
        // of them fall and the 59th is next.
        game.WaitFor("패밀리 경험치 2점을 획득하였습니다.", 60);
        Assert.True(game.Sees("58/ 58"));
        Assert.True(game.Sees("1-59단계"));

        game.Tap("Btn_Exit_Dungeon").Wait(1.5);
        Assert.True(game.Scene<GuildManager>().p_Dungeon_Roby.Active);
        // The turn is spent for the day, so entering again is refused and the master stays in the
        // lobby.
        game.Tap("Btn_Enter_Dungeon").Wait(0.5);
        Assert.True(game.Sees("오늘 이미 도전하였습니다.\n하루에 1회만 도전 가능합니다."));

        // Another member on the same server has his own turn, and takes up the run at the monster
        // where the master's ended.
        using var other = game.StartOther(Fighter(3));
        other.Wait(1);
        other.Tap("b_Bottom4").Wait(0.5);
        other.Tap("Btn_Enter_Dungeon").Wait(0.5);
        Assert.True(other.Sees("1-59단계"));
        other.Tap("Btn_Dungeon_Attack_Start").Wait(1);
        // Long enough for the master's lobby to refresh and tell of the other's fight. The check
        // stops at the floor, as the monster's number depends on the moment.
        game.Wait(5.5);
        Assert.True(game.Sees("님께서 1-"));
    }

    /// <summary>
    /// Both cases need 17 hits for the first monster. Null stands for its full 1,003 hit points: 16
    /// × 60 = 960 is too little and 17 × 60 = 1,020 is enough. With 961 left, sixteen hits leave 1.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(16 * 60 + 1)] // sixteen hits leave it one, and it lives for the seventeenth
    public void The_fight_counts_on_the_floor_of_its_entry_though_the_lobby_still_shows_another(int? left)
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        // The day moves to floor 5 between two of the lobby's refreshes.
        Dungeon(
            game,
            (day, _) =>
                (day.Floor, day.MobHP, day.OpenStage) = (
                    5,
                    left?.ToString() ?? FamilyDungeon.HP(1, 5).ToString("F0"),
                    5
                )
        );
        var gm = game.Scene<GuildManager>();
        // Proves the setup: the lobby has not refreshed and still holds floor 1 when the player
        // enters.
        Assert.Equal(1, gm.m_Dungeon_NowStage);
        game.Tap("Btn_Enter_Dungeon").Wait(0.5).Tap("Btn_Dungeon_Attack_Start");
        // Floor 5's monsters hold 1,003, 1,006 and 1,009 hit points: 17 hits of 60 each, and 7 on the fourth.
        game.WaitFor("패밀리 경험치 10점을 획득하였습니다.", 60);
        // 3 × 17 + 7 = 58 hits, the same length of turn as on floor 1. The experience follows the
        // entry floor too: 10 points here against 2 on floor 1.
        Assert.True(game.Sees("5-4단계"));
        Assert.Equal((4, FamilyDungeon.HP(4, 5) - 7 * 60), (gm.cr_mon_lv, gm.MobHP));
    }

    [Fact]
    public void Near_the_end_of_the_line_only_the_monsters_left_stand_and_the_last_one_ends_the_run()
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        Dungeon(game, (day, _) => (day.Mob, day.MobHP) = (1_699, "1"));

        game.Tap("Btn_Enter_Dungeon").Wait(0.5);
        var gm = game.Scene<GuildManager>();
        // Monsters 1,699 and 1,700 are the only ones left, so two places are filled.
        Assert.Equal(2, gm.p_Dungeon_Fight.Slots.Count(slot => slot.Active));

        // One hit for monster 1,699 and 29 of 60 for the last one's 1,700 hit points.
        game.Tap("Btn_Dungeon_Attack_Start").WaitFor("패밀리 경험치 2점을 획득하였습니다.", 60);
        // 28 hits take 1,680 of the last monster's 1,700 hit points and the 29th kills it. With
        // the hit before, that makes 30, so the run ends short of the usual 58 and the caption
        // stays at the last monster.
        Assert.Equal((30, "1-1700단계"), (gm.m_Dungeon_Attack_Count, gm.p_Dungeon_Fight.Stage_Text.Text));
    }

    [Fact]
    public void A_kill_near_the_end_of_the_line_brings_no_monster_in_behind_the_last()
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        // Monsters 1,696 to 1,700 exactly fill the five places checked below, so after one kill
        // there is no sixth to move up and four remain.
        Dungeon(game, (day, _) => (day.Mob, day.MobHP) = (1_696, "1"));
        game.Tap("Btn_Enter_Dungeon").Wait(0.5);
        var gm = game.Scene<GuildManager>();
        Assert.Equal(5, gm.p_Dungeon_Fight.Slots.Count(slot => slot.Active));
        game.Tap("Btn_Dungeon_Attack_Start").WaitUntil(() => gm.cr_mon_lv == 1_697);
        Assert.Equal(4, gm.p_Dungeon_Fight.Slots.Count(slot => slot.Active));
    }

    [Fact]
    public void The_hundredth_monster_drops_the_first_reward_of_the_run()
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        // Monster 100 falls to the first hit and drops Rewards[0]. In 100_000_005 the hundred
        // millions give the kind, 1 for rubies, and the rest the amount, 5.
        Dungeon(
            game,
            (day, _) => (day.Mob, day.MobHP, day.Rewards[0], day.Rewards[1]) = (100, "1", 100_000_005, 203_000_000)
        );

        game.Tap("Btn_Enter_Dungeon").Wait(0.5).Tap("Btn_Dungeon_Attack_Start");
        game.WaitFor("패밀리 경험치 2점을 획득하였습니다.", 60);
        // The text is still that of the first reward when the turn is over, since 58 hits cannot
        // lead from monster 100 to the 200th.
        Assert.Equal("루비 5개 획득", game.Scene<GuildManager>().p_Dungeon_Fight.Item_Ment.Text);
    }

    [Fact]
    public void The_lobby_tells_who_fights_unlocks_the_open_floors_and_brings_them_into_view_once()
    {
        using var game = GuildSceneTests.InScene(Fighter(3));
        // The state is set before the lobby is first opened, so its first load already shows the
        // fight in progress.
        Dungeon(
            game,
            (day, family) =>
            {
                // The fighter is a practice member of the player's own grade, not the player, who
                // only looks on.
                var fighter = family.Members.First(member => member.IsPractice && member.Grade == 3);
                fighter.Nickname = "abc";
                var now = game.Server.Clock.GetUtcNow();
                (day.Day, day.Status, day.Fighter, day.FightStarted) = (
                    Seoul.Day(now),
                    FamilyDungeonDay.Fighting,
                    fighter.Number,
                    now
                );
                (day.Floor, day.Mob, day.OpenStage) = (3, 245, 30);
            }
        );
        game.Tap("b_Bottom4").Wait(0.5);
        var gm = game.Scene<GuildManager>();
        var lobby = gm.p_Dungeon_Roby;
        Assert.Equal("abc님께서 3-245 단계 도전중입니다.", lobby.Status.Text);
        Assert.All(lobby.Floors, floor => Assert.Equal("도전종료", floor.Caption.Text));
        // With OpenStage at 30, floors 1 to 30 are open and the locks run from 31 to 351. Adding 1
        // turns an array index into a floor number.
        Assert.Equal(
            [.. Enumerable.Range(31, 321)],
            lobby.Floors.Where(floor => floor.Lock.Active).Select(floor => Array.IndexOf(lobby.Floors, floor) + 1)
        );
        Assert.Equal(5_760, lobby.FloorList.Offset);
        // The practice members, who never fight, are grey; the fighter's row is not.
        Assert.Contains(lobby.Rows, row => row.Text.StartsWith("<color=#aaaaaa>") && row.Text.Contains("미참여 상태"));
        Assert.Contains(lobby.Rows, row => row.Text == "abc : 3층 245번째 몹 도전중");

        // Scrolls back to the top by hand and opens one floor more. The refresh must unlock floor
        // 31, at index 30, yet leave the list where the player put it.
        lobby.FloorList.Offset = 0;
        Dungeon(game, (day, _) => day.OpenStage = 31);
        game.Wait(5.5);
        Assert.False(lobby.Floors[30].Lock.Active);
        Assert.Equal(0, lobby.FloorList.Offset);

        game.Tap("floor (5)/caption").Wait(0.3);
        Assert.True(game.Sees("패밀리원이 도전중이라 취소가 불가능합니다."));
    }

    [Fact]
    public void The_master_ends_the_days_run_from_any_floor_and_its_reopening_asks_for_rubies()
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        var gm = game.Scene<GuildManager>();
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        // Floor 1 is the open one, but a tap on floor 7 asks the same question, as during a run
        // each caption serves to end it.
        game.Tap("floor (7)/caption").Wait(0.3);
        Assert.Equal(
            "던전 도전을 종료하시겠습니까?\n지금까지 획득된 보상은 지급받을 수 있습니다.",
            gm.s_Box.Box_Title.Text
        );
        game.Tap("s_Box/Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("던전 도전이 종료되었습니다."));
        Assert.Equal("오늘의 패밀리 던전이 마감되었습니다.(강제 종료)", gm.p_Dungeon_Roby.Status.Text);

        game.Tap("floor (1)/caption").Wait(0.5);
        // Box code 6 is the question about reopening, and tmp_save_value holds its price in
        // rubies.
        Assert.Equal((6, 200), (gm.m_Box_Code, gm.tmp_save_value));
        // The family does not have the 200 rubies, so agreeing to the price is answered with a
        // refusal.
        game.Tap("s_Box/Btn_Left_Box_Button").Wait(0.5);
        Assert.True(game.Sees("패밀리루비가 부족합니다."));
    }

    [Fact]
    public void A_vice_master_opens_the_days_floor_as_the_master_does()
    {
        using var game = GuildSceneTests.InScene(Fighter(2));
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        Assert.True(game.Sees("던전이 오픈되었습니다."));
    }

    [Theory]
    // the day's re-opening count, and the rubies that the box then asks (null: refused)
    [InlineData("0", 0)]
    [InlineData("1", 200)]
    [InlineData("2", null)]
    public void A_reopening_costs_two_hundred_rubies_an_opening_and_a_third_is_refused(string count, int? rubies)
    {
        using var game = GuildSceneTests.InScene(Fighter(1));
        var gm = game.Scene<GuildManager>();
        game.Tap("b_Bottom4").Wait(0.5).Tap("floor (1)/caption").Wait(0.5);
        game.Tap("floor (7)/caption").Wait(0.3).Tap("s_Box/Btn_Left_Box_Button").Wait(0.5);
        // Replaces the answer to the next request for the count, so it has to be set before the
        // tap on floor 1 that asks for it. The price is the count times 200.
        game.Network.Next(GuildRequests.DUNGEON_GET_DOJUN_COUNT, Fault.Answer(count));
        game.Wait(0.3).Tap("floor (1)/caption").Wait(0.5);
        // A price of 0 still opens the box; only null means that a message comes in its place.
        if (rubies is { } price)
            Assert.Equal((true, 6, price), (gm.s_Box.Active, gm.m_Box_Code, gm.tmp_save_value));
        else
            Assert.True(game.Sees("하루에 1회만 추가 오픈이 가능합니다.") && !gm.s_Box.Active);
    }

    [Fact]
    public void The_reward_box_adds_up_todays_drops_above_and_the_unclaimed_runs_below()
    {
        using var game = GuildSceneTests.InScene(Fighter(3));
        // The member number under which the server keeps his unclaimed box; with another number
        // the box would not be his.
        var me = game.Stored(call => GuildTable.Mine(call)!.Value.Me.Number);
        Dungeon(
            game,
            (day, _) =>
            {
                (day.Day, day.Status, day.Mob) = (Seoul.Day(game.Server.Clock.GetUtcNow()), FamilyDungeonDay.Open, 250);
                // One reward falls per hundred monsters. At monster 250 the first two count, while
                // the third, one piece of kind 4, waits for the 300th and so shows as 0 above.
                day.Rewards = [100_000_005, 203_000_000, 400_000_001, .. new int[14]];
                // The ended run holds 100 of kind 4 and 5 of kind 1, which the lower totals show
                // in fourth and first place.
                int[] ended = [400_000_100, 100_000_005, .. new int[15]];
                day.Boxes.Add(new DungeonBox(me, ended));
            }
        );
        game.Tap("b_Bottom4").Wait(0.5).Tap("Btn_Dengeon_Box_Open").Wait(0.5);
        var box = game.Scene<GuildManager>().p_Dungeon_Box;
        Assert.Equal(
            ["5개", "3000000억", "0개", "0개", "0개", "0개", "0개", "0개", "0개", "0개", "0마리", "0개", "0마리"],
            box.Upper.Select(total => total.Text)
        );
        Assert.Equal(["5개", "0억", "0개", "100개"], box.Lower.Take(4).Select(total => total.Text));

        game.Tap("Btn_DUNGEON_GET_BOX_PLAY").Wait(0.5);
        Assert.True(game.Sees("아이템 지급이 완료되었습니다."));
        Assert.False(box.Active);
        // The first claim has emptied the ended runs. Today's drops above do not count as
        // claimable while the run is open.
        game.Tap("Btn_Dengeon_Box_Open").Wait(0.5).Tap("Btn_DUNGEON_GET_BOX_PLAY").Wait(0.5);
        Assert.True(game.Sees("지급 받을 아이템이 없습니다."));
    }

    [Fact]
    public void A_lobby_left_open_past_midnight_goes_back_to_the_familys_board()
    {
        using var game = GuildSceneTests.InScene(Fighter(3));
        game.Tap("b_Bottom4").Wait(0.5);
        // Only the server's clock moves, so the open lobby finds out at its next refresh and
        // closes itself.
        game.Server.Clock.PassMidnight();
        game.Wait(5.5);
        Assert.True(game.Sees("하루가 지나서 던전 재실행이 필요합니다."));
        Assert.False(game.Scene<GuildManager>().p_Dungeon_Roby.Active);
        Assert.True(game.Sees("경험치 : "));
    }
}
