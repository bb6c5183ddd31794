/*
 * Plays the guild scene in a simulated game and checks what a player sees, what the scene manager
 * holds and what the device has stored. A scene test builds a player, lets InScene start the game
 * in the guild scene, then taps or calls the manager and moves game time on before it looks. A
 * faulty reply has to be queued on the network before the request it should answer goes out.
 * Member and InScene also serve the other guild tests, and whoever gets a game from InScene
 * disposes it.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildSceneTests
{
    public static SamplePlayer Member(int grade = 3) =>
        Players.Mid.OnServer(account => GuildFixture.JoinPractice(account.Call, grade));

    /// <summary>
    /// Without a player it uses a plain member of grade 3. The second of game time lets the scene
    /// finish loading, so callers may look at its texts straight away.
    /// </summary>
    public static TestGame InScene(SamplePlayer? player = null)
    {
        var game = TestGame.StartIn(GuildManager.SceneName, player ?? Member());
        game.Wait(1);
        return game;
    }

    [Fact]
    public void A_member_sees_his_familys_board_and_news()
    {
        using var game = InScene();
        // Practice family A: 1,200 experience is level 4; six practice members and the player.
        Assert.True(game.Sees("연습패밀리A (Lv.4)"));
        Assert.True(game.Sees("경험치 : 1200/2200"));
        Assert.True(game.Sees("7명/30명"));
        Assert.True(game.Sees("연습패밀리A 패밀리가 생성되었습니다."));
        Assert.True(game.Sees("멤버 목록"));
    }

    [Fact]
    public void A_player_without_a_family_sees_his_diamonds_and_no_family_menu()
    {
        // Nobody calls JoinPractice for this player, so he has no family; the odd ruby count makes
        // the diamond figure recognisable on the board.
        using var game = InScene(Players.Mid.Edit(r => r.ruby = 4321));
        Assert.Equal("4321", game.Scene<GuildManager>().Board.t_Dia.Label.Text);
        Assert.False(game.Sees("멤버 목록"));
    }

    [Theory]
    // weapon, armor, 원기타's and 번개타's chances
    [InlineData(63, 80, 0, 0)]
    [InlineData(64, 64, 500, 0)]
    [InlineData(73, 73, 500, 700)]
    public void The_hero_fights_in_type_powers_and_his_strongest_kinds_need_gear(
        int weapon,
        int armor,
        int won,
        int bun
    )
    {
        // The values go into the device's settings before the scene loads, because the hero's
        // powers and chances are checked as the load leaves them. The first row shows that armor
        // 80 does not make up for weapon 63: both chances stay 0 although 500 and 700 are stored.
        using var game = InScene(
            Member()
                .OnDevice(stored =>
                {
                    stored.Set("weapon_code", weapon);
                    stored.Set("armor_code", armor);
                    stored.Set("hun_va_power", "123456789");
                    stored.Set("hun_won_start_per", 500);
                    stored.Set("hun_bun_start_per", 700);
                    stored.Set("hun_prc_start_per", 900);
                })
        );
        var gm = game.Scene<GuildManager>();
        // The stored text 123456789 must not come through as the power. Prc is likewise stored as
        // 900 and has to read 10 in all three rows, whatever the gear.
        Assert.Equal((BigFloat)180, gm.HeroPower[AttackKind.Av]);
        Assert.Equal(
            (won, bun, 10),
            (gm.HeroChance[AttackKind.Won], gm.HeroChance[AttackKind.Bun], gm.HeroChance[AttackKind.Prc])
        );
    }

    [Theory]
    // the stored dungeon_go and Guild_Fight; the lobby that opens (4 dungeon, 7 war); both flags after the load
    [InlineData(1, 1, 4, 0, 1)]
    [InlineData(1, 0, 4, 0, 0)]
    [InlineData(0, 1, 7, 0, 0)]
    [InlineData(0, 0, 1, 0, 0)]
    public void A_reload_after_the_dungeon_or_the_war_lands_in_that_lobby_again(
        int dungeon,
        int war,
        int opened,
        int dungeonAfter,
        int warAfter
    )
    {
        using var game = InScene(
            Member(grade: 1)
                .OnDevice(stored =>
                {
                    stored.Set("dungeon_go", dungeon);
                    stored.Set("Guild_Fight", war);
                })
        );
        var gm = game.Scene<GuildManager>();
        // The lobby number counts from 1 and the button array from 0, hence the subtraction; the
        // open lobby's button carries Tone.Buy. When both flags are set the dungeon wins and only
        // its flag is cleared, so the war flag is still there for a later load.
        Assert.Equal(Tone.Buy, gm.Board.b_Bottom[opened - 1].Tone);
        Assert.Equal(opened == 4, gm.p_Dungeon_Roby.Active);
        var stored = game.Stage.Settings;
        Assert.Equal((dungeonAfter, warAfter), (stored.GetInt("dungeon_go"), stored.GetInt("Guild_Fight")));
    }

    [Fact]
    public void A_lost_top_refresh_says_so_and_goes_home_behind_the_moon_two_seconds_later()
    {
        using var game = InScene();
        // Only the next top refresh fails. The wait of 9.6 seconds reaches past that refresh, and
        // the two short waits then bracket the moment the loading screen appears: not yet after
        // 1.2 seconds, there after 1.7.
        game.Network.Next(GuildRequests.TOPDATA_REFRESH, Fault.NoConnection);
        game.Wait(9.6);
        Assert.True(game.Sees("네트워크 오류"));
        var gm = game.Scene<GuildManager>();
        game.Wait(1.2);
        Assert.False(gm.s_Loading_Back.Active);
        game.Wait(0.5);
        Assert.True(gm.s_Loading_Back.Active);
        game.WaitFor("던전");
        Assert.IsNotType<GuildManager>(game.Stage.Scene);
    }

    [Fact]
    public void Another_login_ends_the_visit_with_the_countdown()
    {
        using var game = InScene();
        // The refresh brings the bad news within 9.5 seconds; the game is still running 5 seconds
        // after that and has quit one second later, which pins the length of the countdown.
        game.Network.Next(GuildRequests.TOPDATA_REFRESH, Fault.Answer("OTHER_LOGIN"));
        game.Wait(9.5);
        Assert.False(game.HasQuit);
        game.Wait(5);
        Assert.False(game.HasQuit);
        game.Wait(1);
        Assert.True(game.HasQuit);
    }

    [Theory]
    // stored before, the sound and picture at the load, after the sound button
    [InlineData(0, 1, "ddakji/on", 2)]
    [InlineData(3, 1, "ddakji/on", 2)]
    [InlineData(2, 2, "ddakji/off", 1)]
    public void The_dungeon_sound_setting_is_mended_at_the_load_and_the_button_switches_it(
        int before,
        int loaded,
        string picture,
        int switched
    )
    {
        using var game = InScene(Member().OnDevice(stored => stored.Set("dungeon_sound", before)));
        var gm = game.Scene<GuildManager>();
        var stored = game.Stage.Settings;
        // Valid values are 1 (on) and 2 (off); 0 and 3 both become 1. The field and the stored
        // setting are compared together, since a mend or a switch that reached only one of them
        // would be undone or lost at the next load.
        Assert.Equal((loaded, loaded), (gm.m_Dungeon_Sound, stored.GetInt("dungeon_sound")));
        Assert.Equal(picture, gm.Board.btn_sound_img.Icon.Picture);
        game.Tap("btn_sound_img");
        Assert.Equal((switched, switched), (gm.m_Dungeon_Sound, stored.GetInt("dungeon_sound")));
    }

    [Fact]
    public void The_back_key_closes_the_first_open_of_its_rows_and_never_leaves()
    {
        using var game = InScene();
        var gm = game.Scene<GuildManager>();
        // The literal holds a backslash followed by an n, not a line break; Popup has to turn the
        // pair into a real one.
        gm.Popup("첫 줄\\n둘째 줄");
        gm.Box("질문", "확인", "취소", 1);
        Assert.Equal("첫 줄\n둘째 줄", gm.s_Popup.Text.Text);
        gm.back_command();
        // One press closes exactly one of the two, and the test leaves open which goes first. The
        // third press below finds both closed and still must not leave the scene.
        Assert.True(gm.s_Popup.Active && !gm.s_Box.Active || !gm.s_Popup.Active && gm.s_Box.Active);
        gm.back_command();
        gm.back_command();
        Assert.False(gm.s_Popup.Active || gm.s_Box.Active);
        Assert.Same(gm, game.Scene<GuildManager>());
    }

    [Fact]
    public void A_second_press_within_a_fifth_of_a_second_is_ignored_and_a_forced_block_spares_the_unguarded_buttons()
    {
        using var game = InScene();
        var gm = game.Scene<GuildManager>();
        // The first press opens the help and starts the guard. Closing works at once, but the
        // second press falls at the same game time and is swallowed; after 0.25 seconds the fifth
        // of a second is over and the third one counts.
        gm.Btn_Help();
        gm.Popup_Scroll_Close();
        gm.Btn_Help();
        Assert.False(gm.s_Popup_Scroll.Active);
        game.Wait(0.25);
        gm.Btn_Help();
        Assert.True(gm.s_Popup_Scroll.Active);

        gm.Box("질문", "확인", "취소", 1);
        gm.Unexpected("알 수 없는 에러 발생 #263");
        // Half a second outlasts the ordinary press guard, so the search button can only be
        // refused by the forced block, and it is short enough to come before the reload. The sound
        // button, the back key and the box's right button must work during the block.
        game.Wait(0.5);
        gm.Btn_Family_List_Search_Btn();
        Assert.False(gm.p_Popup_Search_Panel.Active);
        gm.Btn_Sound_OnOff();
        Assert.Equal(2, gm.m_Dungeon_Sound);
        gm.back_command();
        Assert.False(gm.s_Popup_Scroll.Active);
        gm.Btn_Right_Box_Button();
        Assert.False(gm.s_Box.Active);
    }

    [Fact]
    public void An_unexpected_reply_blocks_every_guarded_button_until_the_scene_loads_again()
    {
        using var game = InScene();
        var gm = game.Scene<GuildManager>();
        gm.Unexpected("알 수 없는 에러 발생 #263");
        Assert.False(gm.ClickGuard());
        game.Wait(1.5);
        var again = game.Scene<GuildManager>();
        // The reload builds a new manager, so a reference taken before it is stale and the block
        // ends with the old object.
        Assert.NotSame(gm, again);
        Assert.True(again.ClickGuard());
    }

    /// <summary>
    /// A text that names both kinds is tinted twice, with the #75a6ff tag wrapped around the
    /// #ff5555 one; a text without a known word comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("레인저딱지 획득", "<color=#ff5555>레인저딱지 획득</color>")]
    [InlineData("레인저딱지 백호딱지 ", "<color=#75a6ff><color=#ff5555>레인저딱지 백호딱지 </color></color>")]
    [InlineData("패밀리상점 구매", "<color=#fce98e>패밀리상점 구매</color>")]
    [InlineData("출석", "출석")]
    public void A_news_is_tinted_by_what_it_tells(string text, string shown) =>
        Assert.Equal(shown, GuildManager.TintNews(text));
}
