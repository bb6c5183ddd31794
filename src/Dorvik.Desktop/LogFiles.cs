using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Dorvik.Desktop;

/// <summary>
/// Keeps what the program logs in a few small files of the data folder, so that a player who started it from a file
/// manager can send them. The newest is <see cref="FileName"/>; when it is full it becomes the first of the older ones.
/// </summary>
internal sealed class LogFiles : ILoggerProvider
{
    public const string FolderName = "logs";
    public const string FileName = "dorvik.log";

    /// <summary>The size in bytes past which a file is full.</summary>
    public const long Limit = 1 << 20;

    /// <summary>How many files are kept, the newest among them.</summary>
    public const int Kept = 3;

    private readonly Lock writing = new();
    private readonly TimeProvider clock;
    private FileStream? file;

    /// <summary>Begins with a line that tells which release starts where, which a report then needn't ask.</summary>
    public LogFiles(string folder, TimeProvider clock)
    {
        (Folder, this.clock) = (Path.Combine(folder, FolderName), clock);
        Write(
            "dorvik",
            LogLevel.Information,
            $"Dorvik {ReleaseVersion.Text} starts on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})",
            null
        );
    }

    public string Folder { get; }

    public string Newest => Path.Combine(Folder, FileName);

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose()
    {
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>The file that is <paramref name="age"/> files older than the newest.</summary>
    public string Older(int age) => Path.Combine(Folder, $"dorvik.{age}.log");

    private void Write(string category, LogLevel level, string message, Exception? error)
    {
        var text = new StringBuilder()
            .Append(clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss "))
            .Append(Word(level))
            .Append(": ")
            .Append(category)
            .Append(": ")
            .Append(message);
        if (error is not null)
            text.Append('\n').Append(error);
        var line = Encoding.UTF8.GetBytes(text.Append('\n').ToString());

        lock (writing)
        {
            try
            {
                file ??= Open();
                if (file.Length > 0 && file.Length + line.Length > Limit)
                {
                    file.Dispose();
                    Shift();
                    file = Open();
                }
                file.Write(line);
                file.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk or a folder taken away costs the log, never the game: the next line tries again.
                file?.Dispose();
                file = null;
            }
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Folder);
        return new FileStream(Newest, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Shift()
    {
        for (var age = Kept - 1; age > 0; age--)
        {
            var younger = age == 1 ? Newest : Older(age - 1);
            if (File.Exists(younger))
                File.Move(younger, Older(age), overwrite: true);
        }
    }

    private static string Word(LogLevel level) =>
        level switch
        {
            LogLevel.Trace => "trce",
            LogLevel.Debug => "dbug",
            LogLevel.Information => "info",
            LogLevel.Warning => "warn",
            LogLevel.Error => "fail",
            _ => "crit",
        };

    private sealed class Writer(LogFiles files, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (IsEnabled(logLevel))
                files.Write(category, logLevel, formatter(state, exception), exception);
        }
    }
}
