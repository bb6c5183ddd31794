/*
 * Plays the title screen's dream and the three endings through a driven game, checking what is
 * shown, heard and left behind at the moments that matter. A test either starts at the title with
 * the replays unlocked (AtTitle) or beats a boss whose fall leads into an ending (AfterBoss). It
 * then moves game time on with waits and taps, and reads fields such as seq, Opacity and Looping
 * off the live objects. PressOnTo drives the third ending, whose button is locked for a while
 * after a press. Each test owns its game and disposes it, so nothing carries over between them.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class StoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewPlayersDreamEndsOnTheTitleWithItsMusicWhetherWatchedOrSkipped(bool watched)
    {
        // Back is pressed in the middle of the dream, and the asserts below show that it neither
        // ends the dream nor brings up the title's button or the quit question.
        using var game = TestGame.Start().Tap("확인").WaitFor("어느 깊은 가을날").Back();
        var title = game.Scene<intromanager>();
        Assert.Null(title.bgm.Looping);
        Assert.False(game.CanTap("enter_btn") || game.Sees("종료"));

        // The skipped run waits out 90 seconds, so that any step of the dream still running would
        // have time to disturb the title before the asserts.
        if (watched)
            game.WaitFor("여자친구가 없느냐").WaitFor("뿅망치를 하나").WaitFor("아 꿈이었구나").Tap("나가기");
        else
            game.Tap("SKIP").Wait(90);

        // Only the watched dream leaves isTuto set; the title's music and logo must come out the
        // same either way.
        Assert.Equal(watched, title.isTuto);
        Assert.Equal(intromanager.TitleMusic, title.bgm.Looping);
        Assert.Equal(0.8f, game.Find<TitleView>("title_view").title.Opacity);
        // Back now raises the quit question, unlike during the dream, and the second Back has to
        // clear it before play can go on.
        Assert.True(game.Back().Sees("게임을 종료하시겠습니까?"));
        game.Back();
        Assert.True(game.PlayToHome().CanTap("강화"));
    }

    [Fact]
    public void DreamUncoversTheRoomAndFadesTheLogoFromTwoAndAThirdSeconds()
    {
        using var game = AtTitle().WaitFor("Ver 4.10").Wait(3.5);
        var logo = game.Find<TitleView>("title_view").title;
        // The logo need not be fully opaque here, so its fade is measured against this value and
        // not against 1.
        var before = logo.Opacity;
        game.Scene<intromanager>().dorvik_mystery();
        var room = game.Find<RoomView>("room");

        // At 2.25 seconds nothing may have moved. At 3.0 the fade has run for about 0.67 seconds,
        // so the cover must be partly clear and the logo must have lost at least a tenth of its
        // opacity.
        game.Wait(2.25);
        Assert.Equal((1f, before), (room.cover.Opacity, logo.Opacity));
        game.Wait(0.75);
        Assert.InRange(room.cover.Opacity, 0.5f, 0.9f);
        Assert.InRange(logo.Opacity, 0f, before * 0.9f);
    }

    /// <summary>
    /// Each ending opens one stage after its boss: 180, 200 and 720 themselves still lack it, while
    /// 181, 201 and 721 have it.
    /// </summary>
    [Theory]
    [InlineData(180, 0)]
    [InlineData(181, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 2)]
    [InlineData(720, 2)]
    [InlineData(721, 3)]
    public void TitleOffersTheEndingsThatALoadHasFoundReached(int stage, int endings)
    {
        using var game = TestGame.Start(Players.New with { Stage = stage });
        game.Run.Start();

        string[] buttons = ["ending_btn", "dorge_ending_btn", "canta_ending_btn"];
        var shown = game.Wait(1).Find<TitleView>("title_view").Replays.Select(button => button.Name);
        // The slice is a prefix, so the order counts too: stage 201 expects exactly ending_btn,
        // then dorge_ending_btn.
        Assert.Equal(buttons[..endings], shown);
    }

    [Fact]
    public void FirstEndingWaitsForTheSoundQuestionPlaysToItsEndAndCanBeReplayed()
    {
        // With effects muted the ending asks about sound first, and 20 seconds without an answer
        // must leave it at step 0.
        using var game = AtTitle(muted: true).Tap("ending_btn").Wait(20);
        var ending = game.Find<ending_manager>("ending_panel");
        Assert.Equal(0, ending.seq);

        // Two skips straight after each other end at step 1, while the sting test below puts a
        // second between them and reaches 2.
        game.Tap("소리 켜고 보기").Tap("skip_btn").Tap("skip_btn");
        Assert.Equal((1, true), (ending.seq, ending.effect.Enabled));
        game.WaitFor("할아버지의 한을 풀어주길 바란다", 90).Tap("닫기");
        // Turning the sound on holds for the ending alone; the title is still muted afterwards,
        // which is why the replay asks again.
        Assert.False(game.Scene<intromanager>().effect.Enabled);

        game.Tap("ending_btn").Tap("그대로 보기");
        Assert.Equal((0, false), (ending.seq, ending.effect.Enabled));
    }

    [Fact]
    public void FirstEndingPlaysItsStingAtTheSecondShotAndHasNoSkipOnItsLast()
    {
        using var game = AtTitle().Tap("ending_btn");
        var ending = game.Find<ending_manager>("ending_panel");
        var stings = new List<float>();
        // Stings are told apart by volume alone. The handler is attached before the first skip, so
        // the sting of the second shot cannot slip by unrecorded.
        ending.bgm.Played += (clip, volume) =>
        {
            if (clip == "sound/sting")
                stings.Add(volume);
        };

        // The balls' sting is softer; the loud one marks the second shot alone.
        game.Tap("skip_btn");
        Assert.DoesNotContain(0.5f, stings);
        game.Wait(1).Tap("skip_btn");
        Assert.Equal((2, 1), (ending.seq, stings.Count(volume => volume == 0.5f)));

        game.WaitFor("할아버지의 한을 풀어주길 바란다", 90);
        // Counted again at the end, so a later shot that repeated the loud sting would fail here.
        Assert.Equal(1, stings.Count(volume => volume == 0.5f));
        Assert.False(game.CanTap("skip_btn"));
    }

    /// <summary>
    /// The picture's number is not the costume's: 2 and 12 gain five (a7, a17), 21, 34 and 37 lose
    /// one (a20, a33, a36), and both 38 and -1 fall back to a0. The part number is kept as the
    /// suffix, and null marks a part with no picture, such as part 0 of costume 38.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "armor2/a7_4")]
    [InlineData(12, 1, "armor2/a17_1")]
    [InlineData(20, 10, null)]
    [InlineData(21, 0, "armor2/a20_0")]
    [InlineData(27, 9, null)]
    [InlineData(34, 5, "armor2/a33_5")]
    [InlineData(36, 9, null)]
    [InlineData(37, 1, "armor2/a36_1")]
    [InlineData(38, 0, null)]
    [InlineData(38, 1, "armor2/a0_1")]
    [InlineData(-1, 2, "armor2/a0_2")]
    public void FirstEndingKnowsOnlyTheEarlyCostumes(int costume, int part, string? picture) =>
        Assert.Equal(picture, ending_manager.CostumePart(costume, part));

    [Fact]
    public void SecondEndingsPetsDanceAgainInAReplay()
    {
        using var game = AtTitle().Tap("dorge_ending_btn").WaitFor("잠깐!");
        // The figure is held across the replay on purpose: the cry stops it at speed 0, and the
        // same object must be back at 1 when the ending starts over.
        var pet = game.Find<Node>("dorge_ending_panel").ShownNodes().OfType<Figure>().First();
        Assert.Equal(0, pet.Speed);

        game.WaitFor("화성을 제패하는 건", 60).Tap("다음").Tap("dorge_ending_btn");

        Assert.True(game.Sees("천하태평"));
        Assert.Equal(1, pet.Speed);
    }

    [Fact]
    public void SecondEndingsPressAdvancesOneStepAndLocksBothButtonsForASecond()
    {
        // A pause of 0 keeps the tap from using up part of the one-second lock that is measured
        // next.
        using var game = AtTitle().Tap("dorge_ending_btn").Tap("next_btn", pause: 0);
        var ending = game.Find<dor_end_mgr>("dorge_ending_panel");
        Assert.Equal(2, ending.seq);

        Assert.False(game.Wait(0.9).CanTap("next_btn") || game.CanTap("skip_btn"));
        // This is 1.1 seconds after the press. The step is still 2, so the lock ran out without
        // the ending moving on by itself.
        Assert.True(game.Wait(0.2).CanTap("next_btn") && game.CanTap("skip_btn"));
        Assert.Equal(2, ending.seq);
    }

    [Fact]
    public void SecondEndingsFeastMusicStopsAtTheEnvoysCry()
    {
        using var game = AtTitle().Tap("dorge_ending_btn");
        var ending = game.Find<dor_end_mgr>("dorge_ending_panel");
        game.WaitFor("천하태평");
        Assert.Equal(intromanager.TitleMusic, ending.bgm.Looping);

        game.WaitFor("잠깐!");
        Assert.Null(ending.bgm.Looping);
    }

    [Fact]
    public void SecondEndingIsHeardOverTheMainScenesMuteAndGivesBackEachSwitchAsItWas()
    {
        // A stored effect of 1 means muted, so the player arrives with music on and effects off.
        // Two different switches show whether each is given back as it was or both are simply
        // turned on.
        using var game = AfterBoss(200, stored => stored.Set("effect", 1)).WaitFor("천하태평");
        var (gm, ending) = (game.Scene<gamemanager>(), game.Find<dor_end_mgr>("dorge_ending_panel"));
        Assert.Equal((false, false, true), (gm.bgm.Enabled, gm.effect.Enabled, ending.effect.Enabled));

        game.Tap("SKIP");
        Assert.Equal((true, false), (gm.bgm.Enabled, gm.effect.Enabled));
    }

    [Fact]
    public void BossOfStage180LeadsIntoTheFirstEndingWhichPlaysToTheQuestionOfRevenge()
    {
        using var game = AfterBoss(180).WaitFor("우백호라고 한다");
        Assert.False(game.Scene<gamemanager>().bgm.Enabled);

        // The path limits the tap to the close button inside the ending's panel.
        game.WaitFor("할아버지의 한을 풀어주길 바란다", 120).Tap("ending_panel/닫기");

        Assert.True(game.Scene<gamemanager>().bgm.Enabled);
        Assert.Equal(Mode.Revenge, game.Run.mode);
    }

    [Fact]
    public void AfterTheBossOfStage200OnlyWarLeadsBackToTheGame()
    {
        // Back is refused here with a message, so the player has to choose between tribute and
        // war.
        using var game = AfterBoss(200).WaitFor("천하태평").Back();
        Assert.True(game.Sees("뒤로 갈 수 없습니다"));
        var diamonds = game.Scene<gamemanager>().ruby;

        // Tribute is tried without the means to pay. It must end in the shortage message, cost no
        // ruby and leave the choice open for war.
        game.Tap("SKIP").Tap("조공을 바친다").Tap("pay_btn");
        Assert.True(game.Sees("잔고가 부족합니다"));
        game.Tap("buy_panel/close_btn").Tap("화성을 제패한다");

        Assert.Equal(diamonds, game.Scene<gamemanager>().ruby);
        Assert.True(game.Back().CanTap("강화"));
    }

    [Fact]
    public void BossOfStage720LeadsIntoTheThirdEndingWhichPlaysToItsEndAndLeadsBackToTheGame()
    {
        using var game = AfterBoss(720).WaitFor("<  1 / 19  >");
        PressOnTo(game, 19);
        Assert.False(game.Wait(20).CanTap("next_btn"));

        Assert.Equal("main", game.Tap("나가기").Run.SceneName);
    }

    [Fact]
    public void ThirdEndingsTimedStepsKeepTheirLengthsAndItsExitLeadsBackToTheTitle()
    {
        using var game = AtTitle().Tap("canta_ending_btn");
        var ending = game.Scene<CantaManager>();

        PressOnTo(game, 6);
        // Steps 6 to 12 advance without a press. Each measurement starts where the one before it
        // ended, so they have to run in this order.
        Assert.Equal([16, 8.5, 16.5, 15, 11.8, 9.6, 10.65], Enumerable.Range(6, 7).Select(Length));
        PressOnTo(game, 17);
        Assert.Equal([6.5, 5.5], Enumerable.Range(17, 2).Select(Length));

        Assert.False(game.Wait(20).CanTap("next_btn"));
        Assert.Equal("opening", game.Tap("나가기").Run.SceneName);

        double Length(int step)
        {
            // Rounding to a twentieth of a second absorbs the frame on which the change is
            // noticed: 8.48 becomes 8.5.
            var start = game.Stage.Time;
            game.WaitUntil(() => ending.seq > step);
            return Math.Round((game.Stage.Time - start) * 20) / 20;
        }
    }

    [Fact]
    public void ThirdEndingStartsAfterItsFadeTakesOnePressASecondAndLetsTheShotRingIntoTheWormhole()
    {
        // The scene loads within the tap's pause, so each wait below is known to within that pause.
        using var game = AtTitle().Tap("canta_ending_btn");
        var ending = game.Scene<CantaManager>();
        // The ending is still at step 0 after 1.8 seconds and at step 1 after 3.3, which brackets
        // the end of the fade.
        Assert.Equal(0, game.Wait(1.8).Scene<CantaManager>().seq);
        Assert.Equal(1, game.Wait(1.5).Scene<CantaManager>().seq);

        game.Wait(1).Tap("next_btn", pause: 0);
        Assert.Equal(2, ending.seq);
        Assert.False(game.Wait(0.5).CanTap("next_btn"));
        Assert.True(game.Wait(0.6).CanTap("next_btn"));

        PressOnTo(game, 17);
        // Step 17 is left to run out by itself, since a press would not show whether its sound
        // carries over into step 18.
        game.WaitUntil(() => ending.seq == 18);
        Assert.False(game.Stage.Mixer.IsSilent);
    }

    [Fact]
    public void ThirdEndingWaitsForTheSoundQuestionAndASkippedNarrationNeverThrowsItBack()
    {
        using var game = AtTitle(muted: true).Tap("canta_ending_btn").Wait(10);
        Assert.Equal(0, game.Scene<CantaManager>().seq);

        PressOnTo(game.Tap("그대로 보기"), 14);

        // Pressing on cuts the earlier narrations short. In these 15 seconds a leftover timer of
        // theirs could still fire, and the page must stay at 14.
        Assert.Contains("<  14 / 19  >", game.Wait(15).VisibleTexts);
    }

    /// <summary>
    /// Starts on the title with the three marks stored, so that all three replay buttons can be
    /// tapped without a late player. The stored effect is inverted: 1 silences the effects, 0 lets
    /// them sound.
    /// </summary>
    private static TestGame AtTitle(bool muted = false) =>
        TestGame.StartIn(
            "opening",
            Players.New.OnDevice(stored =>
            {
                foreach (var mark in new[] { "secret", "dorge", "canta" })
                    stored.Set(mark, 1);
                stored.Set("effect", muted ? 1 : 0);
            })
        );

    /// <summary>
    /// Takes a late player to the given stage and starts its boss fight. It returns right after the
    /// tap, so callers must wait for a text of the ending before they check anything.
    /// </summary>
    private static TestGame AfterBoss(int stage, Action<StoredSettings>? device = null)
    {
        var game = TestGame.Start(
            (device is null ? Players.Late : Players.Late.OnDevice(device)) with
            {
                Stage = stage,
            }
        );
        // Nobody taps during the fight, so attacking must be automatic; the call is made only
        // while it is off.
        if (!game.Run.auto)
            game.Scene<gamemanager>().auto_attack();
        return game.Tap("boss_btn");
    }

    /// <summary>
    /// Presses until the third ending has reached the step, and does nothing if it is already
    /// there. Waiting for the button is needed because each press locks it, and steps that pass by
    /// themselves count as well.
    /// </summary>
    private static void PressOnTo(TestGame game, int step)
    {
        while (game.Scene<CantaManager>().seq < step)
            game.WaitUntil(() => game.CanTap("next_btn")).Tap("next_btn", pause: 0);
    }
}
