/*
 * Plays the offline roulette by stopping its arrow on chosen dishes and reads the machine's texts,
 * buttons, sounds and timing. A round runs goods, number, sign, number, then GO for another sign
 * and number or STOP to end it, so the same dish means something else at each stop. PlayTo covers
 * the opening stops, and the tests go on from there with OfflineRouletteTour.Press and the GO and
 * STOP buttons.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class OfflineRouletteTests
{
    private readonly TestGame game = TestGame.StartIn("offline_roulette");

    private jjang2_manager Roulette => game.Scene<jjang2_manager>();

    private OfflineRouletteMachine Machine => Roulette.Machine;

    [Fact]
    public void SevenPlusThreeMinusTwelveShowsItsPartsAndASumBelowNothingUntilStopResetsIt()
    {
        PlayTo(2, 7, 1, 3); // 큐브, 7, + and 3
        Assert.Equal("큐브", Machine.t_type.Text);
        Assert.Equal("7 + 3 ", Machine.t_cal.Text);
        // The choice can be made only once btn_3 comes alive, so the wait has to come before the
        // tap.
        game.WaitUntil(() => Machine.btn_3.Interactable, 3).Tap("GO", pause: 0.1);
        OfflineRouletteTour.Press(game, 2); // -
        OfflineRouletteTour.Press(game, 12);
        Assert.Equal(("7 + 3 - 12 ", "-2"), (Machine.t_cal.Text, Machine.t_sum.Text));

        game.WaitUntil(() => Machine.btn_3.Interactable, 3).Tap("STOP", pause: 0.1);
        // With the tap's 0.1 s this is 2.6 s after STOP, when the sum still stands; 0.6 s more
        // passes the three seconds and clears it.
        game.Wait(2.5);
        Assert.Equal("-2", Machine.t_sum.Text);
        game.Wait(0.6);
        Assert.Equal((0, "", ""), (Roulette.wave, Machine.t_cal.Text, Machine.t_sum.Text));
        Assert.True(Machine.btn_start.Interactable);
        Assert.False(Machine.btn_1.Interactable || Machine.btn_2.Interactable || Machine.btn_3.Interactable);
    }

    [Fact]
    public void GamePlayedToItsFourthNumberTracesTheArrowAndResetsThreeSecondsLater()
    {
        PlayTo(3, 12); // 유물 and 12
        Assert.Equal("방위는 = 15 / rn = 12 / 파일번호 = 12", Machine.msg.Text);
        OfflineRouletteTour.Press(game, 2); // -
        OfflineRouletteTour.Press(game, 5);
        game.WaitUntil(() => Machine.btn_3.Interactable, 3).Tap("GO", pause: 0.1);
        OfflineRouletteTour.Press(game, 11); // +
        OfflineRouletteTour.Press(game, 4);
        game.WaitUntil(() => Machine.btn_3.Interactable, 3).Tap("GO", pause: 0.1);
        OfflineRouletteTour.Press(game, 6); // -
        // Dish 12 gave 15 and dish 6 gives 195, which is 30 for each dish between them. The last
        // figure is the number on a number stop and 0 on this sign stop.
        Assert.Equal("방위는 = 195 / rn = 6 / 파일번호 = 0", Machine.msg.Text);
        OfflineRouletteTour.Press(game, 10);

        Assert.Equal(("12 - 5 + 4 - 10 ", "1"), (Machine.t_cal.Text, Machine.t_sum.Text));
        // The fourth number ends the game with no STOP pressed, and the reset follows by itself.
        Assert.Equal(11, Roulette.wave);
        Assert.False(Machine.btn_1.Interactable);
        game.Wait(3.1);
        Assert.Equal((0, ""), (Roulette.wave, Machine.t_sum.Text));
    }

    [Fact]
    public void TheSignsLieOnTheWheelAsTheyComeOut()
    {
        PlayTo(1, 4);
        // btn_1 comes alive when the arrow turns again, and by then the signs have replaced the
        // numbers on the wheel.
        game.WaitUntil(() => Machine.btn_1.Interactable, 3);
        string[] signs = ["+", "-", "+", "-", "+", "-", "+", "-", "+", "-", "+", "-"];
        Assert.Equal(signs, Machine.wheel.dish.Skip(1).Select(dish => dish!.Text));

        OfflineRouletteTour.Press(game, 8);
        Assert.Equal(("-", "4 - "), (Machine.t_result.Text, Machine.t_cal.Text));
        // Only the dish the arrow stopped on is visible; the other eleven have zero alpha.
        Assert.Equal([8], Enumerable.Range(1, 12).Where(dish => Machine.wheel.dish[dish]!.Color.A > 0));
        Assert.Equal((Color.White, false), (Machine.btn_1.Color, Machine.btn_1.Interactable));
    }

    [Theory]
    [InlineData("GO")]
    [InlineData("STOP")]
    public void AChoiceMadeAtOnceKeepsStopFromFlashingAfterIt(string choice)
    {
        PlayTo(1, 4, 1, 3);
        // The choice is tapped with no pause as soon as btn_2 is live, and 0.3 s then gives a
        // flash still under way the time to switch btn_3 back on.
        game.WaitUntil(() => Machine.btn_2.Interactable, 3).Tap(choice, pause: 0).Wait(0.3);

        Assert.False(Machine.btn_3.Interactable);
    }

    /// <summary>
    /// Goods dishes 1, 5 and 12 sound clips 15, 16 and 17. An odd sign dish is a plus with clip 14
    /// and an even one a minus with clip 12, while a number sounds the clip of its own number.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "비뜨", 15, 14)]
    [InlineData(5, 8, "큐브", 16, 12)]
    [InlineData(12, 11, "유물", 17, 14)]
    public void EachStopSoundsItsGoodsItsNumbersAndItsSign(
        int goods,
        int sign,
        string kind,
        int goodsClip,
        int signClip
    )
    {
        var played = new List<string>();
        // Subscribed before the game starts, so the list holds the first stop's clip too.
        Roulette.effect.Played += (clip, _) => played.Add(clip);

        PlayTo(goods, 7, sign, 3);

        Assert.Equal(kind, Machine.t_type.Text);
        Assert.Equal(new[] { goodsClip, 7, signClip, 3 }.Select(clip => $"roulette/{clip}"), played);
    }

    [Fact]
    public void TheArrowTurnsAgainAMomentLongerAfterTheFirstNumberThanAfterTheGoodsOrASign()
    {
        game.Tap("게임시작", pause: 0.1);
        var waits = new List<double>();
        // Goods, number and sign, so waits[1] is the one after the number.
        foreach (var dish in new[] { 1, 7, 1 })
        {
            OfflineRouletteTour.Press(game, dish);
            var stopped = game.Stage.Time - 0.1;
            game.WaitUntil(() => Machine.btn_1.Interactable, 4);
            waits.Add(game.Stage.Time - stopped);
        }

        // Each wait ends with a chase of the twelve dishes, 0.74 s, and the stop button's first flash.
        Assert.InRange(waits[0], 2.24, 2.45);
        Assert.Equal(0.5, waits[1] - waits[0], 0.02);
        Assert.Equal(waits[0], waits[2], 0.02);
    }

    /// <summary>Starts a game and stops the arrow over the goods, a number, a sign and a number.</summary>
    private void PlayTo(params int[] dishes)
    {
        // Stops before the choice that follows the second number; a caller that wants a longer
        // game has to tap GO itself.
        game.Tap("게임시작", pause: 0.1);
        foreach (var dish in dishes)
            OfflineRouletteTour.Press(game, dish);
    }
}
