/*
 * Plays the story scenes through the buttons a player would tap and reads the result from visible
 * texts, the run's mode and the player's record. A dragon scene goes from the boss button to the
 * DragonBall mode, through or past the talk to the reward, and ends with the confirm button. Each
 * test starts its own game from a sample player, and some restart it to see what was saved. Waits
 * are part of the checks: several lines assert that something has not happened yet, so changing a
 * pause can change what is tested.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using SkiaSharp;

namespace Dorvik.Tests;

public sealed class StoryStageTests
{
    [Fact]
    public void The_first_dragon_pays_a_ball_and_diamonds_that_outlast_a_restart()
    {
        // Diamonds start at 0, so the 500 read later is exactly the reward.
        using var game = TestGame.Start(Players.Mid with { Stage = 20, Diamonds = 0 });

        game.Tap("auto_btn").Tap("boss_btn").WaitFor("용케 여기까지 온 녀석은\n오랜만이로구나");
        // The talk has to be tapped through six times before the reward appears.
        for (var line = 1; line <= 6; line++)
            game.Tap("다음");
        game.WaitFor("1성구 획득").Wait(2).Tap("confirm_btn");
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("에피소드 2\n"));
        Assert.Equal(500, game.Scene<gamemanager>().ruby);

        // Two restarts show that the reward also survives being loaded and saved again, not only
        // the first save.
        var gm = game.Restart().Restart().Scene<gamemanager>();
        Assert.Equal((21, 500), (gm.cr_mon_lv, gm.ruby));
    }

    [Fact]
    public void A_later_dragon_pays_boxes_without_a_word()
    {
        using var game = TestGame.Start(Players.Late with { Stage = 260 });
        // The sample player may already own boxes, so the test compares with the count before the
        // fight and expects ten more.
        var before = game.Scene<gamemanager>().Record.Season.m_Season_Misson_RandomBox;

        game.Tap("auto_btn").Tap("boss_btn").WaitFor("랜덤박스 10개").Wait(2).Tap("confirm_btn");

        Assert.Equal(before + 10, game.Scene<gamemanager>().Record.Season.m_Season_Misson_RandomBox);
        Assert.Equal(before + 10, game.Restart().Scene<gamemanager>().Record.Season.m_Season_Misson_RandomBox);
    }

    [Fact]
    public void A_wanted_stage_offers_ten_kills_of_its_gold()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 5 });

        game.Tap("수배");

        // Amounts are written with 만 for ten thousands, so the fifth poster's 21만 6000 is 216000.
        Assert.Contains("현상금: 5000", game.TextsIn("monster (1)"));
        Assert.Contains("현상금: 21만 6000", game.TextsIn("monster (5)"));
    }

    [Fact]
    public void The_wanted_list_opens_only_the_stages_reached()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 45 });
        var gm = game.Tap("수배").Scene<gamemanager>();

        // The list opens on the page holding the player's stage. Posters for 41 to 45 are
        // uncovered, which makes five, and the sixth stays covered.
        Assert.Equal(5, gm.monster_board.Posters.Rows.Count(poster => !poster.Find("cover")!.Active));
        Assert.False(game.CanTap("monster (6)/hunt_btn"));

        // One page back, the second poster is stage 22. Hunting there moves the current stage but
        // not the highest one, so the last button can return to 45.
        game.Tap("prev_btn").Tap("monster (2)/hunt_btn");
        Assert.Contains("사냥중", game.TextsIn("monster (2)"));
        Assert.Equal(22, gm.cr_mon_lv);
        game.Tap("최고 단계로");
        Assert.Equal((45, Mode.Home), (gm.cr_mon_lv, game.Run.mode));
    }

    [Fact]
    public void The_pointers_lead_a_new_player_through_every_step_each_clear_of_the_other_buttons_and_of_every_text()
    {
        using var game = TestGame.Start(Players.New with { Gold = 5000 });
        var gm = game.Wait(2).Scene<gamemanager>();

        // With the chat open over the menus, whose lines leave the hand no room above its button.
        game.Tap("채팅").Wait(0.5);
        // The calls follow the order of the tutorial, and each tap must bring up the next pointer.
        // Steps without Follow, such as Back or closing the result board, only clear the way.
        Follow("bottom_btn (2)");
        Follow("str_xxx (1)/str_btn").Back();
        // The boss fight has to end by itself, within 11 seconds, before its result board can be
        // closed.
        Follow("boss_btn").WaitUntil(() => !gm.boss, seconds: 11).Tap("boss_result_board/확인");
        Follow("bottom_btn (2)");
        Follow("str_xxx (2)/str_btn").Back();
        Follow("Btn_Reward");
        Follow("bottom_btn (6)").Back();
        Follow("bottom_btn (6)");
        Follow("draw11_btn").WaitFor("확인").Tap("확인").Back();
        Follow("bottom_btn (3)").Tap("weapon (2)/equip_btn").Back();

        Assert.Empty(gm.zuv.Pointers);
        Assert.Equal(TutorialStep.Done, game.Restart().Scene<gamemanager>().zuv._Tuto_Num);

        // Checks the one pointer now shown, then taps its button and returns the game so that the
        // caller can chain further steps. A missing pointer or a second one fails in Single.
        TestGame Follow(string button)
        {
            var pointer = Assert.Single(gm.zuv.Pointers);
            Assert.EndsWith(button, pointer.Aim?.Path);

            // A hand that lies over another button is taken to point at that one; the battle that the boss's button
            // lies on is no other button.
            var under = game.Stage.Input.TargetAt(pointer.HandSeenAt);
            // The hand's tip may touch nothing, its own button, or a node whose bounds wholly hold
            // that button, such as a panel or the battle behind it.
            Assert.True(
                under is null || under == pointer.Aim || under.Bounds.Contains(pointer.Aim!.Bounds),
                $"the hand at {button} lies over {under?.Path}"
            );

            // Nor does it hide a text of the menus, its own button's caption included.
            var hand = pointer.HandSeenBox;
            // Blank labels and those in the world are left out. Each text box loses 17% of its
            // font size at top and bottom, about 5 units at size 30, to discount empty space
            // around the letters. An overlap counts only when it is more than 4 units both wide
            // and high.
            var hidden = game
                .Stage.Scene!.Root.ShownNodes()
                .OfType<Label>()
                .Where(label => label.PlainText.Trim() != "" && !label.SelfAndAncestors().OfType<WorldLayer>().Any())
                .FirstOrDefault(label =>
                    SKRect.Intersect(hand, SKRect.Inflate(label.TextBounds, 0, -0.17f * label.FittedFontSize))
                        is { Width: > 4, Height: > 4 }
                );
            Assert.True(hidden is null, $"the hand at {button} hides \"{hidden?.PlainText}\"");
            return game.Tap(button);
        }
    }

    [Fact]
    public void The_second_dragon_speaks_after_a_pause_and_his_words_can_be_hurried_or_skipped()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 40, Diamonds = 0 });

        // With no pause after the tap, the wait ends as the panel opens, so the short times below
        // are measured from that moment.
        game.Tap("auto_btn").Tap("boss_btn", pause: 0).WaitUntil(() => game.Run.mode == Mode.DragonBall, 60);
        // The dragon's first words come a moment after the panel opens.
        Assert.False(game.Wait(1).Sees("정말 대단하군"));
        // The first words are absent after 1 second and must come within another half.
        game.WaitFor("정말 대단하군", 0.5);
        // A tapped line is still absent after 0.3 seconds and present after 0.5, so it has a short
        // delay of its own.
        Assert.False(game.Tap("다음", pause: 0.3).Sees("헛! 뭐, 별 것 아니었는데"));
        Assert.True(game.Wait(0.2).Sees("헛! 뭐, 별 것 아니었는데"));
        // The second tap comes 0.1 seconds after the first, within that delay, so the line between
        // is passed over and the one after it appears.
        game.Tap("다음", pause: 0.1).Tap("다음", pause: 0.6);
        Assert.False(game.Sees("아니 너 말고"));
        Assert.True(game.Sees("그러니까 말이야"));

        game.Tap("건너뛰기").WaitFor("2성구 획득").Wait(2).Tap("confirm_btn");
        Assert.Equal(500, game.Scene<gamemanager>().ruby);
    }

    [Fact]
    public void A_later_dragon_in_a_drag_run_pays_no_boxes_but_lets_the_player_go_on()
    {
        using var game = TestGame.Start(Players.Late with { Stage = 260 });
        var before = game.Scene<gamemanager>().Record.Season.m_Season_Misson_RandomBox;
        // The drag is set on the running game before the boss is called, so the fight and its
        // reward both see it.
        game.Run.drag = 1;

        game.Tap("auto_btn").Tap("boss_btn").Wait(6);
        Assert.False(game.Sees("랜덤박스 10개"));
        // The confirm button must work although no box text came up; otherwise the player would be
        // stuck on the panel.
        game.Tap("confirm_btn");
        Assert.Equal(before, game.Scene<gamemanager>().Record.Season.m_Season_Misson_RandomBox);
    }

    [Theory]
    [InlineData(20, "mon_10b")]
    [InlineData(140, "mon_70b")]
    [InlineData(160, "mon_80b")]
    [InlineData(260, "mon_94")]
    [InlineData(400, "mon_1001")]
    [InlineData(580, "mon_1001")]
    [InlineData(600, "mon_1012")]
    [InlineData(700, "mon_360")]
    public void The_dragon_of_each_story_stage_stands_on_its_panel(int stage, string dragon)
    {
        // Current and highest stage are set alike, so the fight is at the front of the player's
        // progress and winning raises both.
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, stage)));
        var gm = game.Tap("boss_btn").Scene<gamemanager>();
        gm.attack();
        game.WaitUntil(() => game.Run.mode == Mode.DragonBall);

        var shown = gm.Narration.ShownNodes().OfType<Image>().Select(image => image.Picture);
        Assert.Contains($"mon_imgs/{dragon}", shown);
        // Both stages have already moved on while the panel is still open, before anything is
        // confirmed.
        Assert.Equal((stage + 1, stage + 1), (gm.cr_mon_lv, game.Run.mon_lv));
    }

    [Fact]
    public void The_episode_card_brings_the_automatic_attack_back_after_three_seconds_and_goes_after_six()
    {
        using var game = TestGame.Start(Players.Mid with { Stage = 40 });
        game.Tap("auto_btn").Tap("boss_btn", pause: 0).WaitUntil(() => game.Run.mode == Mode.DragonBall, 60);
        game.Tap("건너뛰기").WaitFor("2성구 획득").Wait(2).Tap("confirm_btn", pause: 0);

        Assert.Contains(game.VisibleTexts, text => text.StartsWith("에피소드 3\n"));
        // The two waits enclose the third second: automatic attack is off at 2.9 and on at 3.1.
        Assert.False(game.Wait(2.9).Run.auto);
        Assert.True(game.Wait(0.2).Run.auto);
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("에피소드 3\n"));

        // From the fourth second the title fades over two seconds and the card behind it over three.
        var card = game.Stage.Scene!.Root.ShownNodes().OfType<LoadCover>().Single();
        // This brings the time to about 5 seconds. With even fades the title is then halfway, near
        // 0.5, and the card a third of the way, near 0.67, so the card leads by more than the 0.1
        // asked for.
        game.Wait(1.9);
        Assert.InRange(card.Episode.Opacity, 0.01f, card.Opacity - 0.1f);
        Assert.DoesNotContain(game.Wait(1.1).VisibleTexts, text => text.StartsWith("에피소드"));
    }

    [Fact]
    public void Forgiving_brings_the_seven_pleas_round_again_and_only_fighting_on_ends_the_question()
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        gm.ask_revenge_on();

        // Each tap replaces the plea, which is told from the panel's other texts by its line
        // break. ToList runs the eight taps once, here; a lazy query would tap again each time it
        // was read.
        var pleas = Enumerable
            .Range(1, 8)
            .Select(_ => game.Tap("용서한다").TextsIn("ask_panel").Single(text => text.Contains('\n')))
            .ToList();
        Assert.StartsWith("다시 생각해 보십시요", pleas[0]);
        Assert.StartsWith("개발자가 당혹스러워합니다", pleas[6]);
        // The eighth plea equals the first and seven differ, so the round has exactly seven.
        Assert.Equal(pleas[0], pleas[7]);
        Assert.Equal(7, pleas.Distinct().Count());
        Assert.Equal(Mode.Revenge, game.Run.mode);

        game.Tap("끝까지 싸운다");
        Assert.False(game.Sees("선택의 기로"));
        Assert.Equal(Mode.Home, game.Run.mode);
    }

    [Fact]
    public void The_first_second_and_fourth_pleas_each_bring_one_who_has_a_say_and_they_stay()
    {
        using var game = TestGame.Start(Players.Late);
        game.Scene<gamemanager>().ask_revenge_on();
        int Figures() => game.Stage.Scene!.Root.ShownNodes().OfType<Figure>().Count();
        // The baseline is counted with the question already open, so figures that belong to the
        // scene itself are not taken for onlookers.
        var alone = Figures();

        var onlookers = new List<int>();
        for (var plea = 1; plea <= 8; plea++)
        {
            game.Tap("용서한다");
            onlookers.Add(Figures() - alone);
        }
        // Counts grow at pleas 1, 2 and 4 only. The eighth tap repeats the first plea but must not
        // bring its onlooker a second time.
        Assert.Equal([1, 2, 2, 3, 3, 3, 3, 3], onlookers);
    }

    /// <summary>
    /// The highest stage decides, not the current one: 199 gives nine balls although the player
    /// stands at 150. A ball counts from the stage after its dragon, so 20 gives none and 21 gives
    /// one; at 201 the row is gone.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 0)]
    [InlineData(21, 21, 1)]
    [InlineData(150, 199, 9)]
    [InlineData(200, 200, 9)]
    [InlineData(201, 201, 0)]
    public void The_ball_row_shows_the_balls_won_while_the_first_story_lasts(int stage, int highest, int won)
    {
        using var game = TestGame.Start(Players.Late.Edit(r => (r.cr_mon_lv, r.mon_lv) = (stage, highest)));
        var balls = game.Scene<gamemanager>().balls;
        Assert.Equal(won > 0, balls.Active);
        // Won balls are the ones in plain white, so the others in the row are left out of the
        // count by their dye.
        Assert.Equal(won, balls.ShownNodes().OfType<Image>().Count(ball => ball.Dye == Color.White));
    }
}
