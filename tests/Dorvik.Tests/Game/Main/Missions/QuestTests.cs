/*
 * Checks the quest board: when a task counts as done, what its reward pays, and that the reward is
 * paid once. The first test plays twelve tasks in a row with restarts between them. The others
 * start a player with the task number and levels already in the record, so that a single rule can
 * be tested at its limit. Results are read from the scene's quest state, the texts on screen and
 * the diamonds in the scene or the record.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class QuestTests
{
    [Fact]
    public void TheBoardLeadsANewPlayerThroughTwelveTasksAndTheRewardsLast()
    {
        // The gold pays for every enhancement below. Stage 10 is one short of the stage 11 that
        // finishes task 12, so the boss still has to be beaten.
        using var game = TestGame.Start(Players.New with { Gold = BigInt.Pow(10, 60), Stage = 10 });
        // The entry at index i finishes task i + 1, so the order must follow the board. Tasks 5
        // and 7 are marked complete directly instead of being played.
        Action<gamemanager>[] tasks =
        [
            _ => game.Tap("강화").Tap("str_xxx (2)/str_btn").Back(),
            _ => game.Tap("강화").Tap("str_xxx (4)/str_btn").Back(),
            _ => game.Tap("장비").Tap("weapon (1)/enchant_btn_gold").Back(),
            _ => game.Tap("임무").Tap("업적").Tap("achievement (9)/all_btn").Back(),
            gm => gm.mqs.Complete(5),
            gm => gm.equip_weapon(1),
            gm => gm.mqs.Complete(7),
            gm => gm.equip_armor(1),
            gm => Enhance(gm, line: 1),
            gm => Enhance(gm, line: 2),
            gm => Enhance(gm, line: 4),
            BeatTheBoss,
        ];
        // The count gives achievement 9 something to claim in task 4. It is written to the stored
        // record, so the game restarts to load it.
        game.Edit(call => call.Record.mission_clear_count[9] = 60).Restart(killed: true);
        Assert.True(game.Tap("보상 : 다이아 500개").Sees("숙제를 완료해야 보상을 받으실 수 있습니다."));

        foreach (var (i, play) in tasks.Index())
        {
            Assert.True(game.Sees($"숙제{i + 1}. "));
            play(game.Scene<gamemanager>());
            // Read after the task is played, so that diamonds earned by the task itself are not
            // mistaken for part of the 500.
            var diamonds = game.Scene<gamemanager>().ruby;

            // The restart comes before the comparison, so the reward and the next task number must
            // have been stored. The scene is fetched again afterwards.
            game.Tap("다이아 500개 받기").Restart();
            Assert.Equal(diamonds + 500, game.Scene<gamemanager>().ruby);
        }
        Assert.True(game.Sees("숙제13. "));

        void BeatTheBoss(gamemanager gm)
        {
            // The level is written straight into the scene, so value_set is called before the
            // fight for it to take effect.
            gm.str_level[1] = 3000;
            gm.value_set();
            gm.auto_attack();
            game.Tap("boss_btn").WaitUntil(() => !gm.boss).Wait(2).Tap("boss_result_board/ok_btn");
        }

        void Enhance(gamemanager gm, int line)
        {
            // Level 100 is where tasks 9 to 11 count as done, and the press that follows lets the
            // scene notice it.
            gm.str_level[line] = 100;
            game.Tap("강화").Tap($"str_xxx ({line})/str_btn").Back();
        }
    }

    [Fact]
    public void ARewardWhoseReplyWasLostIsPaidOnce()
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.str_level[2] = 31));
        game.Network.Next(QuestRequests.MissonReward, Fault.LostReply);

        game.Tap("Btn_Reward").WaitFor("네크워크 상태가 좋지 않습니다").Tap("Btn_Reward");

        Assert.True(game.Sees("숙제2. "));
        // The server had paid before its reply was lost. A total of 500 rather than 1000, in both
        // the scene and the record, shows that the second press did not pay again.
        Assert.Equal((500, 500), (game.Scene<gamemanager>().ruby, game.Stored(call => call.Record.ruby)));
    }

    [Fact]
    public void TheLastRewardTakesTheBoardAway()
    {
        using var game = TestGame.Start(Players.New.Edit(record => record._Mission_Num = 26));

        Assert.True(game.Tap("다이아 5000개 받기").Sees("다이아 5000개가 지급되었습니다."));
        Assert.Equal(5000, game.Scene<gamemanager>().ruby);

        Assert.False(game.Sees("숙제"));
        // The restart shows that the end of the quests is stored, and the unchanged 5000 that the
        // reward is not given again.
        Assert.False(game.Restart().Sees("숙제"));
        Assert.Equal(5000, game.Scene<gamemanager>().ruby);
    }

    [Theory]
    [InlineData(1, 2, 31, 1, true)]
    [InlineData(1, 2, 30, 1, false)]
    [InlineData(1, 1, 200, 1, false)]
    [InlineData(2, 4, 51, 1, true)]
    [InlineData(2, 4, 50, 1, false)]
    [InlineData(9, 1, 99, 1, false)]
    [InlineData(9, 1, 100, 1, true)]
    [InlineData(10, 2, 99, 1, false)]
    [InlineData(10, 2, 100, 1, true)]
    [InlineData(11, 4, 99, 1, false)]
    [InlineData(11, 4, 100, 1, true)]
    [InlineData(12, 1, 1, 10, false)]
    [InlineData(12, 1, 1, 11, true)]
    [InlineData(23, 1, 1, 20, false)]
    [InlineData(23, 1, 1, 21, true)]
    public void A_task_whose_state_is_reached_already_is_done_when_the_board_is_drawn(
        int task,
        int line,
        int level,
        int stage,
        bool done
    )
    {
        using var game = TestGame.Start(
            (Players.New with { Stage = stage }).Edit(record =>
            {
                record._Mission_Num = task;
                record.str_level[line] = level;
            })
        );

        Assert.Equal(done, game.Scene<gamemanager>().mqs._Mission_Clear);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void The_weapon_task_is_done_when_the_board_is_drawn_from_weapon_level_31(int level, bool done)
    {
        using var game = TestGame.Start(
            Players.New.Edit(record =>
            {
                record._Mission_Num = 3;
                record.gear1_lv[1] = level;
            })
        );

        Assert.Equal(done, game.Scene<gamemanager>().mqs._Mission_Clear);
    }

    [Fact]
    public void A_second_press_of_the_reward_button_within_a_second_does_nothing()
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.str_level[2] = 31));

        // The first press pays and moves on to task 2, which is not done. Had the second press
        // counted, it would have brought up the message about unfinished homework, as the later
        // one does.
        game.Tap("Btn_Reward").Tap("Btn_Reward");
        Assert.False(game.Sees("숙제를 완료해야 보상을 받으실 수 있습니다."));
        Assert.True(game.Wait(1).Tap("Btn_Reward").Sees("숙제를 완료해야 보상을 받으실 수 있습니다."));
    }
}
