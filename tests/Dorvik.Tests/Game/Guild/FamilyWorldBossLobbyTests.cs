/*
 * Checks the lobby of the family world boss: who may enter which of the eight worlds, how a master
 * or vice master opens or changes one, and what the reward board says. Each test goes through the
 * family scene and its bottom button, because the lobby asks the server about the family on the
 * way in. What is set up before that tap decides what the lobby shows. Entering a world hands over
 * to the fight scene through the run's fields and the stage's settings, and the world stored for
 * the family is checked on the server.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FamilyWorldBossLobbyTests
{
    /// <summary>A member of practice family C (thirteen with him), or of family A (seven), whose world ddakji is at 3.</summary>
    private static SamplePlayer Member(int grade, int family = 3) =>
        Players.Mid.OnServer(account =>
        {
            // The joining is asserted here so that a failed preparation stops the test at once
            // instead of showing up later as a wrong refusal.
            Assert.True(account.JoinFamily(family, grade));
            account.Call.Shared<Family>(family).WorldLevel = 3;
        });

    /// <summary>From the family scene through its bottom button 8.</summary>
    private static TestGame InLobby(TestGame game, Action<TestGame>? before = null)
    {
        game.WaitUntil(() => game.Run.SceneName == GuildManager.SceneName, 5).Wait(1);
        // The step runs in the family scene just before the tap, so a fault queued by it is
        // waiting when the lobby sends its family check.
        before?.Invoke(game);
        game.Tap("b_Bottom8");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilySceneName, 5).Wait(0.5);
        return game;
    }

    private static TestGame Start(int grade, Action<TestGame>? before = null) =>
        InLobby(TestGame.StartIn(GuildManager.SceneName, Member(grade)), before);

    /// <summary>
    /// The scene is looked up at each call, so this works only while the lobby is the current scene
    /// and not after the fight has begun.
    /// </summary>
    private static World_Boss_Script Lobby(TestGame game) => game.Scene<World_Boss_Script>();

    [Fact]
    public void The_master_opens_world_1_after_the_warning_and_a_second_member_enters_it_at_once()
    {
        using var game = InLobby(TestGame.StartIn(GuildManager.SceneName, Member(GuildTable.Master)));
        Assert.True(game.Sees("1.2배"));
        var stored = game.Run.Stage.Settings;
        Assert.Equal(("1.2", "200"), (stored.GetString("t_buff_world"), stored.GetString("t_base_buff_world")));
        // No world is open yet, so the master may enter any of the eight.
        Assert.Equal(Enumerable.Repeat("입장", 8), Lobby(game).Lobby.txt_Btn_Msg.Select(text => text.Text));

        game.Tap("World1").WaitFor("해당 보상의 월드보스에 도전하시겠습니까?", 3);
        game.Tap("Btn_Left_Box_Button");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilyFightScene, 5).Wait(1.5);
        Assert.Equal((2, 1), (game.Run._World_Mode, stored.GetInt("Guild_WFNum")));
        Assert.Equal(1, game.Stored(call => call.Shared<FamilyWorldBoss>(3).World));
        var wbm = game.Scene<WorldBossManager>();
        // The hero is read back from the same settings the fight was started with, so the expected
        // damages rest on what was handed over.
        var hero = SceneHandOver.Read(stored);
        // The family buff of 1.2 must touch one kind and not the other: Prc equals the plain
        // damage, while Et is the plain damage times 1.2, compared to six decimals.
        Assert.Equal(wbm.hun_power[AttackKind.Prc], WorldBossFight.Damages(hero, 2, 1, 0)[AttackKind.Prc]);
        Assert.Equal(
            (double)(WorldBossFight.Damages(hero, 2, 1, 0)[AttackKind.Et] * 1.2),
            (double)wbm.hun_power[AttackKind.Et],
            6
        );
        // The fight is over once the count has gone past Hits; only then is the rank within the
        // family told.
        game.Tap("attack_btn").WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60);
        game.WaitFor("패밀리내 순위 : ", 5);

        // The second player shares the server and is a plain member. World 1 is open by now, so he
        // enters it without a question, and the other seven are closed to him.
        using var second = InLobby(game.StartOther(Member(GuildTable.Member)));
        var captions = Lobby(second).Lobby.txt_Btn_Msg.Select(text => text.Text).ToArray();
        Assert.Equal(["입장", .. Enumerable.Repeat("참여불가", 7)], captions);
        Assert.False(second.CanTap("World2"));
        second.Tap("World1");
        second.WaitUntil(() => second.Run.SceneName == World_Boss_Script.FamilyFightScene, 5);
        Assert.False(second.Run._World_Mode_Change_Force);
    }

    [Fact]
    public void The_master_changes_the_open_world_after_the_red_warning_and_the_fight_moves_it()
    {
        var player = Member(GuildTable.ViceMaster);
        using var game = TestGame.StartIn(GuildManager.SceneName, player);
        // The open world is set before the lobby is entered, because the captions are made from
        // what the family check reports then. They are indexed from 0, so World5 is index 4 and
        // the open World3 is index 2.
        game.Edit(call => GuildWorldScript.Current(call, call.Shared<Family>(3)).World = 3);
        InLobby(game);
        Assert.Equal("보상변경", Lobby(game).Lobby.txt_Btn_Msg[4].Text);
        Assert.Equal("입장", Lobby(game).Lobby.txt_Btn_Msg[2].Text);

        game.Tap("World5").WaitFor("다른 보상의 월드보스를 도전중에 있습니다.", 3);
        // The flag already rises with the warning, before the player has agreed; the stored world
        // moves only with the fight.
        Assert.True(game.Run._World_Mode_Change_Force);
        game.Tap("Btn_Left_Box_Button");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilyFightScene, 5).Wait(1.5);
        Assert.Equal(5, game.Stored(call => call.Shared<FamilyWorldBoss>(3).World));
    }

    /// <summary>
    /// The warning for World5 raises the change flag, and the player then says no. If it were still
    /// up on entering World3, that entry would count as a change, so it must be down again.
    /// </summary>
    [Fact]
    public void A_change_cancelled_before_entering_the_open_world_moves_nothing()
    {
        using var game = TestGame.StartIn(GuildManager.SceneName, Member(GuildTable.ViceMaster));
        game.Edit(call => GuildWorldScript.Current(call, call.Shared<Family>(3)).World = 3);
        InLobby(game);
        game.Tap("World5").WaitFor("다른 보상의 월드보스를 도전중에 있습니다.", 3);
        game.Tap("Btn_Right_Box_Button").Wait(0.3);
        Assert.Equal(World_Boss_Script.FamilySceneName, game.Run.SceneName);

        game.Tap("World3");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilyFightScene, 5);
        Assert.False(game.Run._World_Mode_Change_Force);
        Assert.Equal(3, game.Run.Stage.Settings.GetInt("Guild_WFNum"));
    }

    /// <summary>
    /// The two refusals are kept apart by the family: a master is held back by too few members, a
    /// plain member of a large enough family by the lack of an open world.
    /// </summary>
    [Theory]
    // A family of seven.
    [InlineData(GuildTable.Master, 1, "패밀리원이 10명 이상 되어야 패밀리 월드보스를 참여할 수 있습니다.")]
    // A member of a family without a world waits for its master.
    [InlineData(GuildTable.Member, 3, World_Boss_Script.WaitForMaster)]
    public void An_entry_is_refused(int grade, int family, string toast)
    {
        using var game = InLobby(TestGame.StartIn(GuildManager.SceneName, Member(grade, family)));
        game.Tap("World1").WaitFor(toast, 3);
        Assert.Equal(World_Boss_Script.FamilySceneName, game.Run.SceneName);
    }

    /// <summary>
    /// Grade 0 stands for a player in no family, who gets the plain sample without a joining. Both
    /// players must still be in the family scene a moment later.
    /// </summary>
    [Theory]
    [InlineData(0, "아직 패밀리 미가입 상태입니다.")]
    [InlineData(GuildTable.Applicant, "패밀리 미승인 상태라 입장할 수 없습니다.")]
    public void The_family_scene_keeps_out_a_player_without_a_family_and_an_applicant(int grade, string toast)
    {
        using var game = TestGame.StartIn(GuildManager.SceneName, grade == 0 ? Players.Mid : Member(grade));
        game.Wait(1).Tap("b_Bottom8").WaitFor(toast, 2);
        Assert.Equal(GuildManager.SceneName, game.Wait(1).Run.SceneName);
    }

    /// <summary>
    /// The answer is held back for 30, longer than the test lasts, so the lobby knows neither grade
    /// nor world. Even a master is then told to wait, and no World_Check goes out.
    /// </summary>
    [Fact]
    public void Before_the_family_check_answers_every_entry_waits_for_the_master()
    {
        using var game = Start(
            GuildTable.Master,
            game => game.Network.Next(GuildWorldRequests.World_My_Guild_Check, Fault.Late(30))
        );
        // The spinner covers the lobby meanwhile; the entry refuses all the same.
        Lobby(game).Btn_World_Check(1);
        game.WaitFor(World_Boss_Script.WaitForMaster, 2);
        Assert.Empty(game.Network.SentFor(GuildWorldRequests.World_Check));
    }

    /// <summary>
    /// Without the family check the lobby has nothing to go by, so it tells of the network error
    /// and leaves by itself.
    /// </summary>
    [Fact]
    public void A_lost_family_check_goes_back_to_the_family_scene()
    {
        using var game = Start(
            GuildTable.Master,
            game => game.Network.Next(GuildWorldRequests.World_My_Guild_Check, Fault.NoConnection)
        );
        Assert.True(game.Sees("네트워크 오류"));
        game.WaitUntil(() => game.Run.SceneName == GuildManager.SceneName, 5);
    }

    [Fact]
    public void The_reward_board_of_world_1_adds_the_family_experience_to_the_first_places()
    {
        using var game = InLobby(TestGame.StartIn(GuildManager.SceneName, Member(GuildTable.Member)));
        game.Tap("Bottom_Menu4").WaitFor("+ 패밀리 경험치 5000점", 3);
        var rows = Lobby(game).Rewards.Rows;
        // The first place carries the family experience behind its amount, while the tenth, at
        // index 9, shows the amount alone.
        Assert.Equal("300개 + 패밀리 경험치 5000점", rows[0].Amount.Text);
        Assert.Equal("20개", rows[9].Amount.Text);
        game.Tap("Bottom_Menu3").WaitFor("(기록 없음)", 3);
    }

    /// <summary>
    /// World 7 counts in heads and shortens ten thousands, so 50000 reads 5만마리; worlds 1 and 6
    /// count in pieces with commas. Rows 0, 1 and 2 add 5000, 3000 and 1000 experience, and row 3
    /// adds nothing. An amount of 0 is still written out.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "12345", "12,345개 + 패밀리 경험치 5000점")]
    [InlineData(6, 2, "0", "0개 + 패밀리 경험치 1000점")]
    [InlineData(7, 1, "50000", "5만마리 + 패밀리 경험치 3000점")]
    [InlineData(7, 3, "120", "120마리")]
    public void A_family_reward_reads_its_amount_as_its_world_counts_it(
        int world,
        int row,
        string amount,
        string text
    ) => Assert.Equal(text, World_Boss_Script.FamilyRewardText(world, row, amount));
}
