/*
 * Watches the walker scene's movements at chosen moments: the walk and its easing, the monster's
 * breathing, the sprite frames and the red flash of an attack. The tests step game time by small
 * amounts and compare positions, scales, pictures and colours, so their waits are tied to the
 * scene's delays and durations.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WalkerTests
{
    private readonly TestGame game = TestGame.StartIn("walker");

    private walker Walker => game.Scene<walker>();

    [Fact]
    public void WalksRightToEightFacingRightThenLeftToMinusThreeFacingLeft()
    {
        game.Tap("walk").Wait(4);
        Assert.Equal((8f, 0f), (Walker.Walker.X, Walker.Walker.Rotation.Y));
        Assert.Equal("char_walk", Walker.char_anim.ClipName);

        game.Tap("walk").Wait(4);
        Assert.Equal((-3f, 180f), (Walker.Walker.X, Walker.Walker.Rotation.Y));
    }

    [Fact]
    public void AWalkSetsOffAfterAMomentAndEasesInAndOut()
    {
        Walker.walk();
        // Still inside the start delay of about 0.1 s. The next 1.01 s brings the clock to 1.1 s,
        // one second into a walk of four.
        game.Wait(0.09);
        Assert.Equal(-3f, Walker.Walker.X);

        // A quarter of the way in time is an eighth of the way along; half is half.
        game.Wait(1.01);
        // An eighth of the 11 units from -3 to 8 is 1.375, which puts him at -1.625.
        Assert.Equal(-3 + 11 / 8f, Walker.Walker.X, 0.06);
        game.Wait(1);
        Assert.Equal(2.5f, Walker.Walker.X, 0.06);
    }

    [Fact]
    public void TheMonsterBreathesTallerByATwentiethAndBack()
    {
        var heights = new List<float>();
        var width = Walker.mon.Scale.X;
        // 75 frames are 1.25 s, which has to be long enough to catch both the tallest and the
        // shortest moment.
        for (var frame = 0; frame < 75; frame++)
        {
            game.Wait(1 / 60.0);
            heights.Add(Walker.mon.Scale.Y);
        }

        // A ratio, so the monster's own base scale does not matter.
        Assert.Equal(1.05, heights.Max() / heights.Min(), 0.003);
        Assert.Equal(width, Walker.mon.Scale.X);
    }

    [Fact]
    public void WalkingFramesRunZeroToTenThenFourToTenAndRestartFromZero()
    {
        game.Tap("spr_walk", pause: 0);
        var shown = new List<string?>();
        for (var step = 0; step < 14; step++)
        {
            // Frames change every 0.1 s; looking in the middle of each keeps rounding at a change
            // from shifting the list.
            game.Wait(0.05);
            shown.Add(Walker.walkman.Picture);
            game.Wait(0.05);
        }
        int[] frames = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 4, 5, 6];
        Assert.Equal(frames.Select(frame => $"walker/walk_{frame}"), shown);

        // The loop was at frame 6, so walk_0 here shows a restart and not a continuation.
        game.Tap("spr_walk", pause: 0).Wait(0.05);
        Assert.Equal("walker/walk_0", Walker.walkman.Picture);
        game.Wait(0.1);
        Assert.Equal("walker/walk_1", Walker.walkman.Picture);
    }

    [Fact]
    public void AttackTurnsTheMonsterRedAfterAMomentAndWhiteAgain()
    {
        // Looks at 0.25, 0.35 and 0.45 s, so the red must begin and end between the outer two.
        game.Tap("attack", pause: 0.25);
        Assert.Equal(Color.White, Walker.MonsterPicture.Color);
        game.Wait(0.1);
        Assert.Equal(new Color(1, 0, 0), Walker.MonsterPicture.Color);
        game.Wait(0.1);
        Assert.Equal(Color.White, Walker.MonsterPicture.Color);
        Assert.Equal("char_attack_tmp", Walker.char_anim.ClipName);
    }
}
