using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dorvik.Workbench;

/// <summary>A program started from here, and that ends with its owner at the latest.</summary>
public sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    public ChildProcess(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment["WAYLAND_DISPLAY"] = "none";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>What it wrote to its error stream, once it has closed it, as it does when it ends.</summary>
    public Task<string> ErrorText => errors;

    /// <summary>
    /// The game that <c>DORVIK_PROGRAM</c> names, such as the one unpacked from a player's archive; null where it names
    /// none, and the built game is started.
    /// </summary>
    public static string? UnpackedGame =>
        Environment.GetEnvironmentVariable("DORVIK_PROGRAM") is { Length: > 0 } game ? Path.GetFullPath(game) : null;

    /// <summary>
    /// The built game, which lies beside the program that starts it; or the unpacked one, started as a player would,
    /// with nothing on the path but its own folder.
    /// </summary>
    public static ChildProcess Game(string[] arguments, params (string Name, string Value)[] environment) =>
        GameWithout([], arguments, environment);

    /// <summary>
    /// The game, in a mount namespace of its own where each of the files reads as empty, as on a system that lacks them.
    /// That takes root, as <see cref="CanHideFiles"/> tells.
    /// </summary>
    public static ChildProcess GameWithout(
        string[] hidden,
        string[] arguments,
        params (string Name, string Value)[] environment
    ) =>
        GameAfter(
            string.Concat(hidden.Select(file => $"/bin/mount --bind /dev/null '{file}' && ")),
            arguments,
            environment
        );

    /// <summary>
    /// The game, in a mount namespace of its own that the shell's commands make ready first, each followed by
    /// <c>&amp;&amp;</c>; without any, as <see cref="Game"/> starts it.
    /// </summary>
    public static ChildProcess GameAfter(
        string setup,
        string[] arguments,
        params (string Name, string Value)[] environment
    )
    {
        var command = GameCommand(arguments, ref environment);
        if (setup == "")
            return new ChildProcess(command[0], command[1..], environment);
        // The program's own path may be no more than its folder, so the tools are named in full.
        return new ChildProcess(
            "/usr/bin/unshare",
            ["--mount", "/bin/sh", "-c", setup + "exec \"$0\" \"$@\"", .. command],
            environment
        );
    }

    /// <summary>The game, which may open no more than so many files, as on a system that bounds them so.</summary>
    public static ChildProcess GameWithFiles(
        int files,
        string[] arguments,
        params (string Name, string Value)[] environment
    )
    {
        var command = GameCommand(arguments, ref environment);
        return new ChildProcess("/bin/sh", ["-c", $"ulimit -n {files} && exec \"$0\" \"$@\"", .. command], environment);
    }

    /// <summary>How the game is started, and what its environment gains for it.</summary>
    private static string[] GameCommand(string[] arguments, ref (string Name, string Value)[] environment)
    {
        if (UnpackedGame is { } unpacked)
        {
            environment = [("PATH", Path.GetDirectoryName(unpacked)!), .. environment];
            return [unpacked, .. arguments];
        }
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(here.Parent!.Parent!.FullName, "Dorvik.Desktop", here.Name, "dorvik.dll");
        return ["dotnet", program, .. arguments];
    }

    /// <summary>Whether <see cref="GameWithout"/> and <see cref="GameAfter"/> can work here: they need a mount namespace of their own.</summary>
    public static bool CanHideFiles
    {
        get
        {
            try
            {
                using var probe = new ChildProcess(
                    "/usr/bin/unshare",
                    ["--mount", "/bin/mount", "--bind", "/dev/null", "/dev/null"]
                );
                return probe.Finish().ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }

    /// <summary>The source tree whose artifacts hold the program that starts it.</summary>
    public static string SourceTree =>
        new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Parent!.Parent!.FullName;

    /// <summary>An X server of its own, without a screen, and what a program needs to show its window there.</summary>
    /// <param name="screenFolder">Where the server keeps its screen as a file, to be looked at.</param>
    public static (ChildProcess Server, (string, string) Display) Xvfb(string? screenFolder = null)
    {
        string[] screen = ["-displayfd", "1", "-screen", "0", "1280x720x24"];
        var server = new ChildProcess("Xvfb", screenFolder is null ? screen : [.. screen, "-fbdir", screenFolder]);
        return (server, ("DISPLAY", $":{server.ReadLine()}"));
    }

    public bool HasExited => process.HasExited;

    /// <summary>The folder of the runtime that it runs on, as the libraries that it has loaded tell.</summary>
    public string RuntimeFolder =>
        Path.GetDirectoryName(
            File.ReadLines($"/proc/{Id}/maps")
                .Select(line => line[(line.IndexOf('/') is var at and >= 0 ? at : line.Length)..])
                .First(file => Path.GetFileName(file) == "libcoreclr.so")
        )!;

    /// <summary>The ports on which it listens for connections.</summary>
    public IEnumerable<int> ListeningPorts()
    {
        const string listening = "0A";
        var sockets = new DirectoryInfo($"/proc/{Id}/fd")
            .EnumerateFiles()
            .Select(descriptor => descriptor.LinkTarget ?? "")
            .Where(target => target.StartsWith("socket:["))
            .Select(target => target["socket:[".Length..^1])
            .ToHashSet();
        // Each line: number, local address:port, remote address:port, state, queues, timers, user, timeouts, inode.
        return File.ReadLines($"/proc/{Id}/net/tcp")
            .Concat(File.ReadLines($"/proc/{Id}/net/tcp6"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length > 9 && fields[3] == listening && sockets.Contains(fields[9]))
            .Select(fields => Convert.ToInt32(fields[1].Split(':')[1], 16));
    }

    /// <summary>Hands each line that it prints from now on to the action, on a thread of its own, so that it never waits on a full pipe.</summary>
    /// <param name="ended">Runs once it has closed its output, as it does when it ends.</param>
    public void ForEachLine(Action<string> take, Action? ended = null) =>
        _ = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
                take(line);
            ended?.Invoke();
        });

    public string ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result ?? errors.Result;

    /// <exception cref="TimeoutException">It is still running.</exception>
    public (int ExitCode, string Output, string Errors) Finish(TimeSpan? within = null)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(within ?? Patience))
            throw new TimeoutException($"{process.StartInfo.FileName} is still running.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks it to end, as kill does.</summary>
    public ChildProcess Terminate()
    {
        const int terminate = 15;
        if (kill(process.Id, terminate) != 0)
            throw new InvalidOperationException($"{process.StartInfo.FileName} can't be signalled.");
        return this;
    }

    /// <summary>Ends it at once, as kill -9 does.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Waits until the condition holds, asking it again and again.</summary>
    /// <exception cref="TimeoutException">It did not hold within <see cref="Patience"/>.</exception>
    public static void Until(string what, Func<bool> condition, int pause = 0)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(pause))
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain until {what}.");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int process, int signal);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
