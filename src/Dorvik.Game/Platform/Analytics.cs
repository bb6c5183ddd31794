using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>Named events of play. They go to the debug log, and never leave the machine.</summary>
public sealed class Analytics(ILogger log)
{
    public void LogEvent(string name) => log.LogDebug("Analytics event {Name}", name);

    /// <summary>Notes a cleared stage if it is a milestone.</summary>
    public void StageClearEvent(int stage)
    {
        if (stage is 1 or 2 or 3 or 7 || (stage is >= 5 and <= 100 && stage % 5 == 0))
            LogEvent($"Stage_{stage}_Complete");
    }
}
