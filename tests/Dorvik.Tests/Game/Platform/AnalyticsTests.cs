/*
 * Feeds stage numbers to Analytics and reads the event names back from a logger that keeps them in
 * a list.
 */
using Dorvik.Game;
using Microsoft.Extensions.Logging;

namespace Dorvik.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Only_the_milestone_stages_are_reported()
    {
        var log = new EventLog();
        var analytics = new Analytics(log);
        // The gaps matter as much as the hits: 4, 6, 16 and 21 lie between milestones, 105 is a
        // multiple of five but past 100, and 0 and -5 are below the first stage.
        foreach (var stage in new[] { -5, 0, 1, 2, 3, 4, 5, 6, 7, 10, 15, 16, 20, 21, 95, 100, 101, 105 })
            analytics.StageClearEvent(stage);

        Assert.Equal([1, 2, 3, 5, 7, 10, 15, 20, 95, 100], log.Names.Select(Stage));
        Assert.Equal(["Stage_1_Complete", "Stage_100_Complete"], [log.Names[0], log.Names[^1]]);

        static int Stage(string name) => int.Parse(name.Split('_')[1]);
    }

    private sealed class EventLog : ILogger
    {
        public List<string> Names { get; } = [];

        public bool IsEnabled(LogLevel level) => true;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Formats the message as a real logger would, then cuts the fixed prefix so that the bare
        /// event name remains.
        /// </summary>
        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? error,
            Func<TState, Exception?, string> format
        ) => Names.Add(format(state, error).Replace("Analytics event ", ""));
    }
}
