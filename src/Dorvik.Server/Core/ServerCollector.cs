using System.Reflection;
using System.Runtime.InteropServices;

namespace Dorvik.Server;

/// <summary>
/// Gives the server mode the garbage collector of a server: a heap for each core, collected beside the calls. The game
/// keeps the small one that its settings ask for, and so does its own server. The runtime chooses its collector as it
/// starts, so the server mode starts the program anew in its own place, with the same process id, arguments and
/// streams, and with the collector named in its environment. The workbench's load does the same for its thousands of
/// players, whose replies the small collector held up for most of each second; the server that it starts inherits the
/// choice and keeps it.
/// </summary>
public static partial class ServerCollector
{
    /// <summary>Set in the environment of the program started anew, so that it starts so only once.</summary>
    private const string Chosen = "DOTNET_gcServer";

    private static readonly (string Name, string Value)[] Settings =
    [
        (Chosen, "1"),
        ("DOTNET_gcConcurrent", "1"),
        // The game's own budgets would keep a server's heaps as small as a window's (values in hexadecimal; 0 is none).
        ("DOTNET_GCConserveMemory", "0"),
        ("DOTNET_GCgen0MaxBudget", "0"),
    ];

    /// <summary>Starts the program anew with the server's collector, where it isn't yet; returns where it can't.</summary>
    public static void Choose(string[] args)
    {
        if (
            !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()
            || Environment.GetEnvironmentVariable(Chosen) is not null
        )
            return;
        if (Environment.ProcessPath is not { } program)
            return;
        string[] command =
            Path.GetFileNameWithoutExtension(program) == "dotnet"
                ? [program, Assembly.GetEntryAssembly()!.Location, .. args]
                : [program, .. args];
        var environment = Environment
            .GetEnvironmentVariables()
            .Keys.Cast<string>()
            .Where(name => !Settings.Any(setting => setting.Name == name))
            .Select(name => $"{name}={Environment.GetEnvironmentVariable(name)}")
            .Concat(Settings.Select(setting => $"{setting.Name}={setting.Value}"));
        // Only returns where the start failed, and the server then runs with the game's collector.
        _ = execve(program, [.. command, null], [.. environment, null]);
    }

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int execve(string path, string?[] argv, string?[] envp);
}
