/*
 * Checks the dungeon scene around its lobby: what it takes from the device's settings when it
 * starts, which entries it refuses, and how it ends. InLobby starts the scene with a player and
 * optional stored settings. The entry tests set the manager's counters directly and call
 * Dungeon_Enter, then tell a refusal from an entry by whether the lobby panel is still active. The
 * tests of the way out follow game time closely, so their waits are part of what they check.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonSceneTests
{
    /// <summary>
    /// The settings are stored before the scene starts, because it reads them while it loads.
    /// </summary>
    private static TestGame InLobby(SamplePlayer? player = null, Action<StoredSettings>? device = null) =>
        TestGame.StartIn("OnlineDungeon", (player ?? Players.Mid).OnDevice(device ?? (_ => { }))).Wait(1);

    /// <summary>
    /// WON is missing only where the armor is 63, while a 64 beside a 72 is enough. BUN comes only
    /// where both codes are 73 or more, so a single 72 keeps it away even beside an 80.
    /// </summary>
    [Theory]
    [InlineData(73, 72, true, false)]
    [InlineData(64, 63, false, false)]
    [InlineData(80, 80, true, true)]
    [InlineData(73, 73, true, true)]
    [InlineData(72, 80, true, false)]
    [InlineData(64, 72, true, false)]
    public void The_last_two_attacks_come_with_the_highest_gear(int weapon, int armor, bool won, bool bun)
    {
        // Both chances are stored in each case, so a 0 below means that the gear withheld the
        // attack and not that nothing was saved.
        using var game = InLobby(device: stored =>
        {
            stored.Set("weapon_code", weapon);
            stored.Set("armor_code", armor);
            stored.Set("hun_won_start_per", 300);
            stored.Set("hun_bun_start_per", 200);
        });
        var power = game.Scene<Online_Dungeon_Manager>().ob_power;
        Assert.Equal(won ? 300 : 0, power.ChanceOf(AttackType.WON));
        Assert.Equal(bun ? 200 : 0, power.ChanceOf(AttackType.BUN));
    }

    [Fact]
    public void The_handed_over_powers_count_in_units_of_ten_to_the_44th()
    {
        // A 1 with 50 zeros is 10^50. Divided by the unit of 10^44 it leaves 10^6.
        using var game = InLobby(device: stored => stored.Set("hun_won_power", "1" + new string('0', 50)));
        var power = game.Scene<Online_Dungeon_Manager>().ob_power;
        Assert.Equal(BigFloat.Parse("1000000"), power[AttackType.WON]);
        // The handed-over value is also the base from which later reloads work.
        Assert.Equal(power[AttackType.WON], power.Base[(int)AttackType.WON]);
    }

    [Fact]
    public void The_dragon_bead_filter_gets_its_defaults_once_on_a_device()
    {
        // This one setting exists beforehand and must be kept, while the missing filter options
        // are written with their defaults.
        using var game = InLobby(device: stored => stored.Set("DrgBeadDecomposition_Check", 2));
        var stored = game.Stage.Settings;
        Assert.Equal("0", stored.GetString("DrgBeadRockOptionCheck_8"));
        Assert.Equal("1.15", stored.GetString("DrgBeadRockOptionSel_8"));
        Assert.Equal("1.1", stored.GetString("DrgBeadRockOptionSel_1"));
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.Equal(2, odm.DecompositionType);
        // The manager holds the stored text "1.15" as a number, ready for comparison.
        Assert.Equal(1.15, odm.Drgbead_Sel_Option_Trans[8]);
    }

    [Fact]
    public void The_lobby_shows_the_counters_that_the_server_keeps()
    {
        using var game = InLobby(Players.Mid.Edit(record => record._BossTicket = 12));
        game.Scene<Online_Dungeon_Manager>().ob_lobby.Btn_Dungeon_Select(11);
        Assert.True(game.Sees("x12"));
        Assert.True(game.Sees("참여 가능 티켓 : 3장 (매일 자정 무료충전)"));
        Assert.True(game.Sees("1채널 황금짱깸뽀 던전"));
    }

    /// <summary>
    /// A null refusal means that the player gets in. The x50 and x500 modes need as many boss
    /// tickets as their name says, so 49 and 499 are one short. Kind 8 needs none in the plain
    /// mode, kind 12 asks for its own tickets, and kind 11 refuses x500 whatever the player holds.
    /// </summary>
    public static TheoryData<int, long, bool, bool, long, string?> Entries =>
        new()
        {
            // kind, boss tickets, x50, x500, dalgona, refusal
            { 7, 0, false, false, 0, Online_Dungeon_Manager.TooFewBossTickets },
            { 14, 0, false, false, 0, Online_Dungeon_Manager.TooFewBossTickets },
            { 8, 0, false, false, 0, null },
            { 9, 499, false, true, 0, Online_Dungeon_Manager.TooFewBossTickets },
            { 12, 0, false, true, 0, "zi슬 던전 입장티켓이 부족합니다." },
            { 9, 49, true, false, 0, Online_Dungeon_Manager.TooFewBossTickets },
            { 9, 50, true, false, 0, null },
            { 9, 500, false, true, 0, null },
            { 11, 0, false, true, 0, "짱깸뽀 던전은 x500 모드 이용이 불가능합니다." },
        };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_entry_checks_run_in_order(
        int kind,
        long tickets,
        bool x50,
        bool x500,
        long dalgona,
        string? refusal
    )
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        (game.Run._Dungeon, odm.ob_boss._BossTicket, odm._Boss_Flex, odm._Boss_Flex500, odm._My_Dalgona) = (
            kind,
            tickets,
            x50,
            x500,
            dalgona
        );
        // Without free tickets of its own, kind 12 has to be refused with its own message.
        odm.DrgFreeTicket = 0;
        odm.Dungeon_Enter();
        game.Wait(0.3);
        // The lobby closes only on a successful entry, so it must be open exactly when a refusal
        // is expected.
        Assert.Equal(refusal is not null, odm.ob_lobby.p_Lobby_Panel.Active);
        if (refusal is not null)
            Assert.Equal(refusal, odm.alarm_parent.Text);
    }

    [Fact]
    public void Golden_plays_run_out_before_the_boss_modes_are_asked_about()
    {
        using var game = InLobby();
        // Two refusals apply at once: no golden plays are left, and kind 11 does not allow x500.
        // The message shows that the plays are checked first.
        var odm = game.Scene<Online_Dungeon_Manager>();
        (game.Run._Dungeon, odm._GoldDungeonPlay, odm._Boss_Flex500) = (11, 0, true);
        odm.Dungeon_Enter();
        Assert.StartsWith("이용할 수 있는 티켓이 부족합니다.", odm.alarm_parent.Text);
    }

    [Fact]
    public void The_dalgona_boss_needs_three_hundred_thousand_dalgona()
    {
        // Five boss tickets make sure that the dalgona are the only thing lacking.
        using var game = InLobby(Players.Mid.Edit(record => record._BossTicket = 5));
        var odm = game.Scene<Online_Dungeon_Manager>();
        (game.Run._Dungeon, odm.ob_boss._BossDalgona, odm._My_Dalgona) = (6, true, 299_999);
        odm.Dungeon_Enter();
        Assert.Equal("달고나 보유 수량이 부족합니다.\n보유 수량 : 299999", odm.alarm_parent.Text);
        // One more than before reaches the limit, and the same call now lets the player in.
        odm._My_Dalgona = 300_000;
        odm.Dungeon_Enter();
        Assert.False(odm.ob_lobby.p_Lobby_Panel.Active);
    }

    [Fact]
    public void The_back_key_in_the_lobby_flies_home_past_the_moon_once()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        // No pause, so the moon is seen at its first step, before it has moved.
        game.Back(pause: 0);
        var moon = odm.s_Loading_Back;
        Assert.Equal("loading/m1", moon.s_Loading_Img.Picture);
        Assert.Equal(1135, moon.s_Loading_Img.X);
        Assert.Equal(0.0133f, moon.s_Loading_Bar.Value, 4);
        Assert.Equal(MoonScreen.Caption + "0.0133%", moon.s_Loading_Text.Text);

        game.Back(pause: 0.2);
        // Two steps of 65 in 0.2 seconds, so 1135 - 130 = 1005. A second flight started by the
        // second key press would have set the moon back or moved it further.
        Assert.Equal(1135 - 65 * 2, moon.s_Loading_Img.X);
        // The eighth step's share is a float that prints long unless it is cut to a float's digits.
        game.Wait(0.55);
        // After about 0.75 seconds seven steps are done: 1135 - 455 = 680.
        Assert.Equal(1135 - 65 * 7, moon.s_Loading_Img.X);
        Assert.Equal(MoonScreen.Caption + "0.0364%", moon.s_Loading_Text.Text);
        game.WaitUntil(() => game.Stage.Scene is gamemanager, 15);
    }

    [Fact]
    public void The_back_key_does_not_lead_home_from_the_farewell()
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm.OTHER_LOGIN();
        // The wait is long enough for a flight home to have begun if the key had started one.
        game.Back(pause: 1.5);
        Assert.False(odm.s_Loading_Back.Active);
        Assert.Same(odm, game.Stage.Scene);
        Assert.True(game.Wait(5).HasQuit);
    }

    [Fact]
    public void A_failed_connection_on_entry_says_so_and_goes_home_two_seconds_later()
    {
        using var game = InLobby();
        // Only the next request for the player's data fails, so this has to be set before the tap
        // that sends it.
        game.Network.Next(BeadRequests.GetMyData, Fault.NoConnection);
        game.Tap("입장", pause: 0.2);

        Assert.True(game.Sees(Online_Dungeon_Manager.NetworkError));
        // 0.2 + 1.5 = 1.7 seconds after the tap the message still stands alone. At 2.3 seconds the
        // way home has begun.
        Assert.False(game.Wait(1.5).Scene<Online_Dungeon_Manager>().s_Loading_Back.Active);
        Assert.True(game.Wait(0.6).Scene<Online_Dungeon_Manager>().s_Loading_Back.Active);
        game.WaitUntil(() => game.Stage.Scene is gamemanager, 15);
    }

    [Fact]
    public void A_second_start_of_the_account_ends_the_first_when_it_leaves_the_dungeon()
    {
        // With the chat closed: its poll, which carries the login code, would end the game first.
        using var game = InLobby().Tap("입장").Wait(2).Tap("Btn_Small_Minus");
        // The second login must come after the first game is inside, so that the first learns of
        // it only from what it sends on leaving.
        using var twin = game.StartTwin();

        game.Tap("나가기").Tap("확인");
        game.WaitFor("초 후 연결을 종료합니다.", seconds: 10);
        // The countdown has to reach 0 before the game quits, half a second later at most.
        game.WaitUntil(() => game.TextsIn("time").Contains("0"), 10);
        Assert.True(game.Wait(0.5).HasQuit);
    }
}
