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
    {
        child = ChildProcess.Game(
            [
                "server",
                "--data",
                folder,
                "--urls",
                "http://127.0.0.1:0",
                .. oneAddress ? ["--one-address"] : Array.Empty<string>(),
            ],
            environment
        );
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

    /// <summary>Its resident memory now.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>The processor time that it has used so far, on all cores.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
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
