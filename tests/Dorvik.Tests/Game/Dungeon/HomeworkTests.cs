/*
 * Follows the homework board from a finished step to its reward, on the client and in the server's
 * record. AtStep puts a new player on a chosen step, InField takes him into the field where the
 * board hangs, and Homework reads the board's state. StepAction pairs a step with the goods and
 * taps that fulfil it, and one theory runs these pairs. The other tests cover the refusals, the
 * reward of five beads and the end of the homework.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The homework board over the field: a step marked by its feature, its reward, and the end of the homework.</summary>
public sealed class HomeworkTests
{
    private static TestGame InField(SamplePlayer player) =>
        TestGame.StartIn("OnlineDungeon", player).Wait(1).Tap("입장").Wait(1.5);

    /// <summary>
    /// Built on the New player, so a test must add whatever goods its step needs. With done set,
    /// the reward can be claimed without performing the action.
    /// </summary>
    private static SamplePlayer AtStep(int step, bool done = false) =>
        Players.New.Edit(r => (r.BeadMission_Num, r.BeadMission_Clear) = (step, done));

    private static Online_Dungeon_Mission_Script Homework(TestGame game) =>
        game.Scene<Online_Dungeon_Manager>().ob_mission;

    [Fact]
    public void A_new_player_switches_the_auto_hunt_on_takes_his_diamonds_and_sees_the_next_step()
    {
        using var game = InField(Players.New);
        var (odm, homework) = (game.Scene<Online_Dungeon_Manager>(), Homework(game));
        Assert.True(game.Sees("숙제 1. 자동사냥 버튼을 터치해보세요."));
        Assert.Equal("보상 : 다이아 500개", homework.text_Reward.Text);
        var diamonds = odm._my_Dia;

        game.Tap("자동사냥");
        Assert.Equal("숙제 완료\n보상 : 다이아 500개", homework.text_Reward.Text);
        Assert.Equal(new Color(0.14f, 0.39f, 0.55f, 1), homework.Btn_Reward.Fill);
        Assert.True(game.Stored(call => call.Record.BeadMission_Clear));
        // Single also proves that the step was reported once. The key is an MD5 over the player's
        // gid and the step number, so it differs from step to step.
        var key = game.Network.SentFor(BeadHomeworkRequests.MissonComplete).Single()["Key"];
        Assert.Equal(RequestKey.md5($"DorHomework {game.Run.gid} 1"), key);

        game.Tap("Btn_Reward");
        Assert.True(game.Sees(Online_Dungeon_Mission_Script.Paid));
        Assert.Equal(diamonds + 500, odm._my_Dia);
        Assert.Equal(diamonds + 500, game.Stored(call => call.Record.ruby));
        Assert.True(game.Sees("숙제 2. 성장 -> 구슬던전 추가공격력을 강화하세요."));
        Assert.Equal(new Color(0.61f, 0.27f, 0.27f, 1), homework.Btn_Reward.Fill);

        // Step 2 has not been fulfilled, so the tap is refused on the client and the only reward
        // request stays the one for step 1.
        game.Wait(1).Tap("Btn_Reward");
        Assert.True(game.Sees(Online_Dungeon_Mission_Script.NotDone));
        Assert.Single(game.Network.SentFor(BeadHomeworkRequests.MissonReward));
    }

    [Fact]
    public void Putting_a_bead_on_marks_the_step_of_equipping()
    {
        using var game = InField(AtStep(4).Edit(r => r._bead[0].grade = 2));
        game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Equip").Wait(1);

        Assert.True(Homework(game)._Mission_Clear);
        Assert.True(game.Stored(call => call.Record.BeadMission_Clear));
    }

    /// <summary>A player on the step, with what its action needs, and the taps that perform it.</summary>
    private static (SamplePlayer Player, Action<TestGame> Act) StepAction(int step) =>
        step switch
        {
            5 => (
                AtStep(5).Edit(r => (r._bead[0].grade, r._Cube) = (2, 5)),
                game => game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Jerun").Tap("Btn_Jerun0").Tap("옵션뽑기").Wait(1)
            ),
            6 => (
                AtStep(6).Edit(r => (r.m_Honey_Grade[1], r.m_Honey_Count[1]) = (1, 3)),
                game => game.Tap("Btn_Honey").Wait(1).Tap("honey_row1/btn_honey_sell")
            ),
            7 => (
                AtStep(7).Edit(r => r._My_Dalgona = 1),
                game => game.Tap("Panel_Btn_Dalgona").Tap("Btn_Left_Box_Button2")
            ),
            3 => (
                AtStep(3).Edit(r => r.ruby = 200),
                game =>
                {
                    // Queued before the tap, this answer replaces the server's for the one draw,
                    // so the step does not depend on which bead comes out.
                    game.Network.Next(BeadDrawRequests.Lotto1, Fault.Answer("1"));
                    game.Tap("Panel_Btn_Lotto").Tap("Btn_Lotto_Button1").Wait(1);
                }
            ),
            8 => (
                AtStep(8).Edit(r => (r.m_Bag_Grade[1], r.m_Bag_Count[1]) = (1, 1)),
                game => game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("equip_btn1")
            ),
            10 => (
                AtStep(10).Edit(r => r._BeadArt_Count[1] = 1),
                game => game.Tap("Btn_Growth").Tap("relic (1)/Btn_Art_upgrade")
            ),
            13 => (
                AtStep(13).Edit(r => (r._bead[0].grade, r._Cube) = (2, 10)),
                game =>
                    game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Jerun").Tap("Btn_Jerun11_0").Tap("옵션뽑기").Wait(1)
            ),
            12 => (
                AtStep(12).Edit(r => (r.m_Bag_Grade[1], r.m_Bag_Count[1]) = (1, 5)),
                game => game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bead_enchant_btn1")
            ),
            _ => (
                AtStep(11)
                    .Edit(r =>
                    {
                        // The default arm, which serves step 11. The beads are cleared first so
                        // that the five of grade 5 set below are the only ones to combine; the
                        // button numbered 4 selects them.
                        foreach (var bead in r._bead)
                            bead.reset();
                        for (var entry = 0; entry < 5; entry++)
                            r._bead[entry].grade = 5;
                    }),
                game =>
                    game.Tap("Btn_Inven")
                        .Tap("btn_Combi")
                        .Tap("Btn_Combi_Sel_Grade4")
                        .Tap("Btn_Combi_Total_Excute")
                        .Wait(1)
            ),
        };

    [Theory]
    [InlineData(3)] // a bead drawn for diamonds
    [InlineData(5)] // the one-cube option roll
    [InlineData(6)] // a honey jar sold
    [InlineData(7)] // a dalgona boost switched on
    [InlineData(8)] // a pouch put on
    [InlineData(10)] // a relic merged
    [InlineData(11)] // beads combined
    [InlineData(12)] // pouches combined
    [InlineData(13)] // the eleven-candidate option roll
    public void Each_feature_marks_its_own_step(int step)
    {
        // The player has to be complete before the game starts, since the goods belong to the
        // record that the scene loads; only the taps run afterwards.
        var (player, act) = StepAction(step);
        using var game = InField(player);
        act(game);
        Assert.True(Homework(game)._Mission_Clear);
        Assert.True(game.Stored(call => call.Record.BeadMission_Clear));
    }

    [Fact]
    public void A_tap_on_combine_with_four_pouches_combines_nothing_and_still_marks_the_step()
    {
        using var game = InField(AtStep(12).Edit(r => (r.m_Bag_Grade[1], r.m_Bag_Count[1]) = (1, 4)));
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bead_enchant_btn1");
        // Combining takes five pouches, so the four stay. The step is marked by the tap itself and
        // not by a successful combination.
        Assert.Equal(4, game.Scene<Online_Dungeon_Manager>().ob_bag.m_Bag_Count[1]);
        Assert.True(Homework(game)._Mission_Clear);
    }

    [Fact]
    public void The_action_of_a_later_step_marks_nothing()
    {
        using var game = InField(Players.New);
        // A new player stands on step 1, so a report for step 4 must neither mark the board nor
        // reach the server.
        game.Scene<Online_Dungeon_Manager>().Homework_Clear(4);
        Assert.False(Homework(game)._Mission_Clear);
        Assert.Empty(game.Network.SentFor(BeadHomeworkRequests.MissonComplete));
    }

    [Fact]
    public void Five_beads_that_do_not_fit_are_refused_and_the_step_stays_done()
    {
        // With a grade on each bead no slot is free, so the five reward beads cannot be placed.
        // The step must stay done, or the player would lose the reward.
        var full = AtStep(10, done: true).Edit(r => Array.ForEach(r._bead, bead => bead.grade = 2));
        using var game = InField(full).Tap("Btn_Reward");
        Assert.True(game.Sees(Online_Dungeon_Mission_Script.NoRoom));
        Assert.Equal((10, true), (Homework(game)._Mission_Num, Homework(game)._Mission_Clear));
    }

    [Fact]
    public void Five_beads_come_into_the_inventory_on_both_sides()
    {
        using var game = InField(AtStep(10, done: true)).Tap("Btn_Reward");
        Assert.True(game.Sees(Online_Dungeon_Mission_Script.Paid));
        var odm = game.Scene<Online_Dungeon_Manager>();
        // The reward is five beads of grade 1. The count is absolute, so it also relies on the new
        // player starting without any of that grade.
        Assert.Equal(5, odm._bead.Count(bead => bead.grade == 1));
        Assert.Equal(5, game.Stored(call => call.Record._bead.Count(bead => bead.grade == 1)));
    }

    [Fact]
    public void A_reward_that_comes_back_in_the_backup_window_only_says_so()
    {
        using var game = InField(AtStep(3, done: true));
        var odm = game.Scene<Online_Dungeon_Manager>();
        var diamonds = odm._my_Dia;
        // Set only after the field has been entered, so the reward alone meets the backup window.
        // Step, mark and diamonds must then stay as they were.
        odm._SleepTime = true;
        game.Tap("Btn_Reward");
        Assert.True(game.Sees(Online_Dungeon_Manager.BackupWindow));
        Assert.Equal((3, true, diamonds), (Homework(game)._Mission_Num, Homework(game)._Mission_Clear, odm._my_Dia));
    }

    [Fact]
    public void The_last_reward_takes_the_board_away_for_good()
    {
        using var game = InField(AtStep(BeadHomework.Last));
        // The last step is set up as not done, yet the board reports it complete at once: it asks
        // for no action, only for the reward to be taken.
        Assert.True(game.Sees(BeadHomework.Finished));
        Assert.Equal("숙제 완료\n보상 : 다이아 5000개", Homework(game).text_Reward.Text);
        var diamonds = game.Scene<Online_Dungeon_Manager>()._my_Dia;

        game.Tap("Btn_Reward");
        Assert.Equal(diamonds + 5000, game.Scene<Online_Dungeon_Manager>()._my_Dia);
        Assert.False(Homework(game).Mission_Board.Active);

        // Leaves the dungeon and enters it again, to show that the board stays away because the
        // end is remembered and not merely hidden for this visit.
        game.Tap("나가기").Tap("확인").Wait(3).Tap("입장").Wait(1.5);
        Assert.False(Homework(game).Mission_Board.Active);
        Assert.False(game.Sees(BeadHomework.Finished));
    }
}
