using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The real program, killed outright while it saves on closing, again and again.</summary>
public sealed class KilledWhileSavingTests
{
    /// <summary>About a minute and a half of starts, play and kills; the workbench's kills command makes many more.</summary>
    private const int Kills = 6;

    [LinuxFact]
    public void EveryStartFindsTheLastAcceptedSaveOrALaterOne()
    {
        using var killer = new SaveKiller(Players.New);

        // A busy machine can save before every early kill lands: more kills then go for the side that has none.
        var kills = killer.Run(Kills, seed: 1, more: Kills);

        // Both sides of the commit: the kills came before it and after it.
        Assert.Contains(kills, kill => kill.SaveIn);
        Assert.Contains(kills, kill => !kill.SaveIn);
    }
}
