using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dorvik.Workbench;

/// <summary>The built program's server mode on a data folder, on a free loopback port, and what it costs the machine.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Listening = "Listening on ";

    /// <summary>So many of the last lines of its log are kept, to be shown where a check fails.</summary>
    private const int KeptLines = 200;

    private readonly ChildProcess child;
    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = [];
    private readonly ConcurrentQueue<string> lines = [];

    /// <param name="environment">Such as the switch of a fault that a check plants.</param>
    public ServerProcess(string folder, params (string Name, string Value)[] environment)
        : this(folder, oneAddress: true, environment) { }

    /// <param name="oneAddress">Whether one address may hold as much as all, as the players of a load who all come from loopback.</param>
    public ServerProcess(string folder, bool oneAddress, params (string Name, string Value)[] environment)
        : this(folder, oneAddress, files: null, environment) { }

    /// <param name="files">The most files that it may open, below this process's own; null for as many.</param>
    public ServerProcess(string folder, bool oneAddress, int? files, params (string Name, string Value)[] environment)
    {
        string[] arguments =
        [
            "server",
            "--data",
            folder,
            "--urls",
            "http://127.0.0.1:0",
            .. oneAddress ? ["--one-address"] : Array.Empty<string>(),
        ];
        // It ends with this process, however this one ends.
        environment = [(ServerOptions.ParentVariable, $"{Environment.ProcessId}"), .. environment];
        child = files is { } most
            ? ChildProcess.GameWithFiles(most, arguments, environment)
            : ChildProcess.Game(arguments, environment);
        try
        {
            // "Listening on http://127.0.0.1:41234. Ctrl-C stops the server.", after any warnings of the start.
            var line = child.ReadLine();
            lines.Enqueue(line);
            while (!line.StartsWith(Listening, StringComparison.Ordinal))
            {
                line = child.HasExited
                    ? throw new InvalidOperationException($"The server did not start: {line}")
                    : child.ReadLine();
                lines.Enqueue(line);
            }
            Address = line[Listening.Length..].Split(' ')[0].TrimEnd('.');
            process = Process.GetProcessById(child.Id);
        }
        catch
        {
            child.Dispose();
            throw;
        }
        // Where the run asks the writer to time itself, as in the shell: DORVIK_TIME_WRITER=1 workbench load ...
        var showTimes = Environment.GetEnvironmentVariable(ServerOptions.TimeWriterVariable) == "1";
        child.ForEachLine(line =>
        {
            lines.Enqueue(line);
            while (lines.Count > KeptLines)
                lines.TryDequeue(out _);
            if (showTimes && line.Contains(ServerOptions.TimeWriterHeading, StringComparison.Ordinal))
                Console.Error.WriteLine(line);
            // The console log's levels: "fail" for an error, "crit" for worse.
            if (
                line.Contains(" fail: ", StringComparison.Ordinal) || line.Contains(" crit: ", StringComparison.Ordinal)
            )
                errors.Enqueue(line);
        });
    }

    public string Address { get; }

    private long lastResident;
    private TimeSpan lastProcessorTime;

    /// <summary>Its resident memory now, or where it has ended, when it was last asked.</summary>
    public long ResidentBytes
    {
        get
        {
            try
            {
                process.Refresh();
                return lastResident = process.WorkingSet64;
            }
            catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                return lastResident;
            }
        }
    }

    public bool HasExited => child.HasExited;

    /// <summary>How it ended, with the last lines of its log and what it wrote to its error stream.</summary>
    public string Ending =>
        $"the server ended with exit code {process.ExitCode}: "
        + string.Join(" / ", LastLines().TakeLast(8).Select(line => line.Trim()));

    /// <summary>The files that it holds open now, connections among them; 0 where the system doesn't tell.</summary>
    public int OpenFiles
    {
        get
        {
            try
            {
                return Directory.GetFiles($"/proc/{process.Id}/fd").Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return 0;
            }
        }
    }

    /// <summary>The most files that it may open, as the system tells; 0 where it doesn't.</summary>
    public long OpenFilesAllowed
    {
        get
        {
            var limits = $"/proc/{process.Id}/limits";
            var line = File.Exists(limits)
                ? File.ReadLines(limits).FirstOrDefault(line => line.StartsWith("Max open files"))
                : null;
            return long.TryParse(line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3], out var files) ? files : 0;
        }
    }

    /// <summary>The processor time that it has used so far, on all cores; where it has ended, as last asked.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            try
            {
                process.Refresh();
                return lastProcessorTime = process.TotalProcessorTime;
            }
            catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                return lastProcessorTime;
            }
        }
    }

    /// <summary>The last lines of its log, and where it has ended, what it wrote to its error stream.</summary>
    public List<string> LastLines()
    {
        List<string> last = [.. lines];
        if (child.HasExited && child.ErrorText.Wait(TimeSpan.FromSeconds(1)))
            last.AddRange(child.ErrorText.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return last;
    }

    /// <summary>The errors that it logged so far, a line each.</summary>
    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    /// <summary>Ends it at once, as kill -9 does.</summary>
    public void Kill() => child.Kill();

    /// <summary>Asks it to stop, as Ctrl-C does, and waits until it has.</summary>
    public void Stop()
    {
        child.Terminate();
        if (!process.WaitForExit(ChildProcess.Patience))
            throw new TimeoutException("The server did not stop.");
    }

    public void Dispose()
    {
        child.Dispose();
        process.Dispose();
    }
}
