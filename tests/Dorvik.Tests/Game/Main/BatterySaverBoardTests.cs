/*
 * Runs the main scene's battery saver from `battery_save(1)` to `battery_save(2)` and checks the
 * minutes shown, the ignored back key and the presentation setting.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The main scene's battery saver: the battle plays on under a board that counts the minutes.</summary>
public sealed class BatterySaverBoardTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_saver_counts_minutes_keeps_the_back_key_out_and_leaves_the_stored_presentation(
        int lowSpec,
        bool lowSpecAfter
    )
    {
        using var game = TestGame.Start(Players.Mid);
        game.Stage.Settings.Set("low_idle", lowSpec);
        var gm = game.Scene<gamemanager>();
        gm.battery_save(1);

        Assert.True(game.Wait(1).Sees("0분 지남"));
        Assert.True(game.Wait(59.5).Sees("1분 지남"));
        Assert.True(game.Back().Wait(1).Sees("1분 지남"));
        Assert.Equal(Mode.Home, game.Run.mode);

        // Ending the saver must bring `low_idle` back to the device's stored value, whichever of
        // the two it was.
        gm.battery_save(2);
        Assert.Equal(lowSpecAfter, game.Run.low_idle);
    }
}
