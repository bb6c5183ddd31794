/*
 * Sorts log entries of warning level and above into two concurrent queues, so that code on other
 * threads can log while a test reads. Warnings only accumulate, while errors are drained by
 * whoever takes them or by the check that throws.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Dorvik.Workbench;

/// <summary>Keeps warnings and errors for a test to look at.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly ConcurrentQueue<string> errors = [];
    private readonly ConcurrentQueue<string> warnings = [];

    public IReadOnlyCollection<string> Warnings => warnings;
    public bool HasErrors => !errors.IsEmpty;

    /// <summary>The errors so far. Once taken they no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    public void ThrowIfErrors()
    {
        // Throwing empties the queue too, so a second call passes unless new errors came; repeated
        // messages are listed once.
        if (HasErrors)
            throw new PlayException("Errors were logged:\n" + string.Join('\n', TakeErrors().Distinct()));
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        // Error and Critical both land in errors. Without an exception the text ends in a bare
        // newline, which TrimEnd drops.
        if (IsEnabled(level))
            (level == LogLevel.Warning ? warnings : errors).Enqueue($"{format(state, error)}\n{error}".TrimEnd());
    }
}
