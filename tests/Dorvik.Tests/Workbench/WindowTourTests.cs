/*
 * Rehearses the window's tour with the late sample player and checks the moves it returns: nothing
 * logged as an error, a patch for every press at a point, and enough walks.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WindowTourTests
{
    [Fact]
    public void EveryWalkOfTheWindowsRoundPlaysAndComesBackHome()
    {
        var errors = new StringWriter();
        var round = WindowTour.Rehearse(Players.Late, errors);

        Assert.Equal("", errors.ToString());
        Assert.All(
            round.Where(move => move.Press is { Point: not null, Down: true }),
            move => Assert.NotNull(move.Patch)
        );
        Assert.True(round.Count(move => move.StartsWalk) >= 35);
    }
}
