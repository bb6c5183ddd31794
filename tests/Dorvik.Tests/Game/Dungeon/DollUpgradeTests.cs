/*
 * Raises and lowers dolls on the board and follows the changes to the server. An upgrade changes
 * the client at once and stays unsaved until the board or the window closes; a decomposition saves
 * right after the press. Raising a doll to a level costs that many copies, and lowering it gives
 * them back; L dolls trade one copy a level and awakened dolls use pieces. A refused save replaces
 * the client's dolls with the server's. The board helpers come from DollGame, and StoredC reads a
 * C doll's level and copies from the server.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Tests.DollGame;

namespace Dorvik.Tests;

/// <summary>Upgrades by tap and hold, decompositions, and the save that brings them to the server.</summary>
public sealed class DollUpgradeTests
{
    private static (int, int) StoredC(TestGame game, int kind) =>
        game.Stored(call => (call.Record._Doll_Lv[0][kind], call.Record._Doll_Count[0][kind]));

    [Fact]
    public void An_upgrade_goes_with_the_closing_board_stays_after_coming_back_and_a_decomposition_undoes_it()
    {
        using var game = Board(r => (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (1, 2));
        var icon = BoardOf(game).Doll_Icon[1];
        game.Tap("Doll_Icon1").Tap("btn_doll_upgrade");
        // Level 2 cost both copies, and the icon now counts towards the 3 that level 3 needs.
        Assert.Equal(("Lv.2", "0/3"), (icon.Level.Text, icon.Count));
        Assert.Equal("도르빅 추가 공격력 0.20배", BoardOf(game).Jeron_Privacy.Text);
        // The server still has the old pair, which shows that the upgrade itself sends nothing.
        Assert.Equal((1, 2), StoredC(game, 1));

        // Leaving the board is what triggers the save.
        game.Back().Wait(1);
        Assert.Equal((2, 0), StoredC(game, 1));
        Assert.Equal(" D0_Lv[1]+1 ", game.Network.SentFor(DollRequests.SaveData)[^1]["_Upgrade_Log"]);
        game.Tap("나가기").Tap("확인").WaitFor("입장").Tap("입장").Wait(1).Tap("Btn_Doll_Board");
        // The board was built anew on the second visit, so the icon has to be fetched again.
        icon = BoardOf(game).Doll_Icon[1];
        Assert.Equal("Lv.2", icon.Level.Text);

        game.Tap("Doll_Icon1").Tap("btn_doll_decomposition").Wait(1);
        // The 2 copies paid for level 2 come back, and the level stops at 1.
        Assert.Equal(("Lv.1", "2/2"), (icon.Level.Text, icon.Count));
        Assert.Equal((1, 2), StoredC(game, 1));
        Assert.Equal(" D0_Lv 1[1]-1 ", game.Network.SentFor(DollRequests.SaveData)[^1]["_Upgrade_Log"]);
    }

    /// <summary>
    /// Rows without a refusal must succeed. At level 199 the price is 200, so 200 copies are just
    /// enough; at the top level even 999 don't help. L stops at 45 and must keep one copy, so 2
    /// copies allow a step and 1 doesn't.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "강화에 필요한 인형수량이 부족합니다.")]
    [InlineData(1, 199, 200, null)]
    [InlineData(1, 200, 999, Online_Dungeon_Doll_Script.MaxLevelReached)]
    [InlineData(6, 7, 8, null)] // U's variant B raises the one U level
    [InlineData(20, 44, 2, null)]
    [InlineData(20, 45, 5, Online_Dungeon_Doll_Script.MaxLevelReached)]
    [InlineData(20, 10, 1, "마지막 1개의 인형은 강화가 불가능합니다. 2개 이상의 인형 보유가 필요합니다.")]
    public void An_upgrade_pays_the_level_reached_in_copies_an_L_doll_one_but_never_its_last(
        int grade,
        int level,
        int copies,
        string? refusal
    )
    {
        var family = Online_Dungeon_Doll_Script.FamilyOf(grade);
        using var game = Board(r => (r._Doll_Lv[family][4], r._Doll_Count[family][4]) = (level, copies));
        var name = DollBoard.GradeMenu.First(entry => entry.Grade == grade).Name;
        game.Tap(name);
        // Tapping U alone isn't enough to test variant B, which has its own button below the
        // grade.
        if (grade == 6)
            game.Tap("U_Btn_Sub2");
        game.Tap("Doll_Icon4").Tap("btn_doll_upgrade");
        var record = Odm(game).Record;
        // Ordinary dolls pay the level they reach, for example 8 copies from level 7; L dolls pay
        // a single copy.
        var paid = family == Online_Dungeon_Doll_Script.FamilyL ? 1 : level + 1;
        Assert.Equal(
            refusal is null ? (level + 1, copies - paid) : (level, copies),
            (record._Doll_Lv[family][4], record._Doll_Count[family][4])
        );
        if (refusal is not null)
            Assert.Equal(refusal, Toast(game));
    }

    [Fact]
    public void An_awakened_doll_pays_pieces_up_to_level_ninety()
    {
        using var game = Board(r =>
        {
            (r.Awake_Doll_Level[2], r.Awake_Doll_Pcs[2]) = (89, 1_000_000);
            (r.Awake_Doll_Level[3], r.Awake_Doll_Pcs[3]) = (1, 4);
        });
        var awake = Odm(game).Awake_M_Doll;
        game.Tap("Img_Doll_Left_Bead_M").Tap("Doll_Icon3").Tap("btn_doll_upgrade");
        Assert.Equal("보유한 인형이 부족 합니다.", Toast(game));
        game.Tap("Doll_Icon2").Tap("btn_doll_upgrade");
        // The price is looked up by the level left, 89, not by the 90 reached.
        Assert.Equal(
            (90L, 1_000_000 - AwakeDollBalance.NeedPcs(89)),
            (awake.Awake_Doll_Level[2], awake.Awake_Doll_Pcs[2])
        );
        // Plenty of pieces remain, so only the level limit can stop this attempt.
        game.Wait(0.3).Tap("btn_doll_upgrade");
        Assert.Equal(
            "최대렙에 도달하여 더 이상 강화가 불가능합니다. MAX렙은 업데이트로 상향될 예정입니다.",
            Toast(game)
        );
        game.Back().Wait(1);
        Assert.Equal(90, game.Stored(call => call.Record.Awake_Doll_Level[2]));
    }

    [Fact]
    public void A_hold_repeats_upgrades_after_half_a_second_and_a_short_one_adds_none_of_its_own()
    {
        using var game = Board(r => (r._Doll_Lv[0][3], r._Doll_Count[0][3]) = (1, 100_000));
        var record = Odm(game).Record;
        // The press gives one upgrade by itself; 0.3 seconds is too short for the repeat, so the
        // level is 2 and not 3.
        game.Tap("Doll_Icon3").Hold("btn_doll_upgrade", 0.3);
        Assert.Equal(2, record._Doll_Lv[0][3]);

        game.Hold("btn_doll_upgrade", 1.5);
        var level = record._Doll_Lv[0][3];
        // Wide bounds, as the test fixes that the hold repeats but not its exact pace.
        Assert.InRange(level, 20, 150);
        // Each level cost the level reached.
        Assert.Equal(100_000 - (level * (level + 1) / 2 - 1), record._Doll_Count[0][3]);
        // The level must stand still once the button is released.
        game.Wait(1);
        Assert.Equal(level, record._Doll_Lv[0][3]);

        game.Back().Wait(1);
        Assert.Equal((level, record._Doll_Count[0][3]), StoredC(game, 3));
    }

    [Fact]
    public void A_decomposition_takes_a_hundred_levels_a_press_and_refuses_what_cannot_come_down()
    {
        using var game = Board(r =>
        {
            (r._Doll_Lv[0][5], r._Doll_Count[0][5]) = (150, 0);
            (r._Doll_Lv[1][5], r._Doll_Count[1][5]) = (4, 0);
            r._Doll_Lv[6][2] = 45;
            (r._Doll_Lv[6][3], r._Doll_Count[6][3]) = (12, 1);
        });
        var record = Odm(game).Record;
        game.Tap("Doll_Icon5").Tap("btn_doll_decomposition").Wait(1);
        // From 150 down to 50 the copies for levels 51 to 150 return, 10,050 in all.
        Assert.Equal((50, Enumerable.Range(51, 100).Sum()), (record._Doll_Lv[0][5], record._Doll_Count[0][5]));
        game.Tap("btn_doll_decomposition").Wait(1);
        // The second press has only 49 levels to take and stops at 1. Together the copies for
        // levels 2 to 150 are back, 11,324.
        Assert.Equal((1, Enumerable.Range(2, 149).Sum()), StoredC(game, 5));

        game.Tap("Img_Doll_Left_Bead5").Tap("Doll_Icon5").Tap("btn_doll_decomposition").Wait(1);
        // Levels 4, 3 and 2 return 4 + 3 + 2 = 9 copies, and the log below has one entry for each
        // level taken off.
        Assert.Equal((1, 9), (record._Doll_Lv[1][5], record._Doll_Count[1][5]));
        Assert.Equal(
            " D0_Lv 2[5]-1 D0_Lv 2[5]-1 D0_Lv 2[5]-1 ",
            game.Network.SentFor(DollRequests.SaveData)[^1]["_Upgrade_Log"]
        );

        game.Tap("Img_Doll_Left_Bead_L").Tap("Doll_Icon2").Tap("btn_doll_decomposition");
        Assert.Equal("강화레벨이 MAX인 인형은 분해가 불가능합니다.", Toast(game));
        game.Tap("Doll_Icon3").Tap("btn_doll_decomposition").Wait(1);
        // Eleven levels give one copy each on top of the one held, so 12.
        Assert.Equal((1, 12), game.Stored(call => (call.Record._Doll_Lv[6][3], call.Record._Doll_Count[6][3])));
        game.Tap("Img_Doll_Left_Bead_M").Tap("Doll_Icon3").Tap("btn_doll_decomposition");
        Assert.Equal("M등급 이상 인형은 분해가 불가능 합니다.", Toast(game));
    }

    /// <summary>
    /// Both answers must end the loading state, but only the first may close the game, within the
    /// seconds waited afterwards.
    /// </summary>
    [Theory]
    [InlineData("SLEEP", true)]
    [InlineData(DollRequests.SaveRefused, false)]
    public void Only_the_words_of_a_login_elsewhere_end_the_game_after_a_save(string word, bool quits)
    {
        using var game = Board(r => (r._Doll_Lv[0][6], r._Doll_Count[0][6]) = (3, 0));
        game.Network.Next(DollRequests.SaveData, Fault.Answer(word));
        game.Tap("Doll_Icon6").Tap("btn_doll_decomposition").Wait(1);
        Assert.False(Odm(game)._loading);
        Assert.Equal(quits, game.Wait(6).HasQuit);
    }

    [Fact]
    public void A_refused_save_brings_back_the_servers_dolls_and_the_next_change_saves_on_them()
    {
        using var game = Board(r => (r._Doll_Lv[0][6], r._Doll_Count[0][6]) = (3, 0));
        // Copies that the server booked while the board still shows none.
        game.Stored(call => call.Record._Doll_Count[0][6] = 4);
        var icon = BoardOf(game).Doll_Icon[6];
        game.Tap("Doll_Icon6").Tap("btn_doll_decomposition").Wait(1);
        // The client did send its lowered level; no reply is fixed here, so the refusal is the
        // server's own.
        Assert.Equal("1", game.Network.SentFor(DollRequests.SaveData)[^1]["_Doll0_Lv6"]);
        Assert.Equal(Online_Dungeon_Doll_Script.SaveRefusedMessage, Toast(game));
        Assert.Equal(("Lv.3", "4/4"), (icon.Level.Text, icon.Count));
        Assert.Equal((3, 4), StoredC(game, 6));
        // Nothing may remain marked as changed, or the rejected levels would be due for saving
        // again.
        Assert.False(Odm(game).ob_doll._Change_Doll_Info);

        // Works only on the server's copies: level 4 costs the 4 that the refused save brought to
        // the board.
        game.Tap("Doll_Icon6").Tap("btn_doll_upgrade").Back().Wait(1);
        Assert.Equal((4, 0), StoredC(game, 6));
    }

    [Fact]
    public void Closing_the_window_with_upgrades_not_saved_sends_them()
    {
        using var game = Board(r => (r._Doll_Lv[0][6], r._Doll_Count[0][6]) = (1, 5));
        // Two upgrades cost 2 + 3, all five copies. The pause separates the taps.
        game.Tap("Doll_Icon6").Tap("btn_doll_upgrade").Wait(0.3).Tap("btn_doll_upgrade");
        Assert.Equal((1, 5), StoredC(game, 6));
        // The board was never closed, so the save must come from the window going down.
        game.Restart();
        Assert.Equal((3, 0), StoredC(game, 6));
    }

    [Fact]
    public void An_awakened_doll_with_just_its_price_goes_up_and_a_level_one_doll_does_not_come_down()
    {
        using var game = Board(r =>
        {
            (r.Awake_Doll_Level[4], r.Awake_Doll_Pcs[4]) = (2, 10);
            (r._Doll_Lv[2][7], r._Doll_Count[2][7]) = (1, 3);
        });
        var awake = Odm(game).Awake_M_Doll;
        game.Tap("Img_Doll_Left_Bead_M").Tap("Doll_Icon4").Tap("btn_doll_upgrade");
        Assert.Equal((3L, 0L), (awake.Awake_Doll_Level[4], awake.Awake_Doll_Pcs[4]));

        game.Tap("Img_Doll_Left_Bead4").Tap("Doll_Icon7").Tap("btn_doll_decomposition").Wait(0.5);
        Assert.Equal("강화레벨이 2 이상인 인형만 분해가 가능합니다.", Toast(game));
        // Neither the refusal, the upgrade before it nor the change of grade sends a save.
        Assert.Empty(game.Network.SentFor(DollRequests.SaveData));
    }
}
