using System.Globalization;
using System.Runtime.InteropServices;

namespace Dorvik.Desktop;

/// <summary>
/// The program that started the server alone and asked it, through <see cref="ServerOptions.ParentVariable"/>, to end
/// with it: a workbench's load or probe, whatever way that one ends (an exception, Ctrl-C, a kill, the runtime's own
/// abort), leaves no server running behind it.
/// </summary>
internal static partial class StartingProgram
{
    /// <summary>The process id named, where it is this process's parent still; null where none is named.</summary>
    public static int? Named()
    {
        if (OperatingSystem.IsWindows())
            return null;
        var named = Environment.GetEnvironmentVariable(ServerOptions.ParentVariable);
        return int.TryParse(named, NumberStyles.None, CultureInfo.InvariantCulture, out var parent) ? parent : null;
    }

    /// <summary>Whether the program named has ended: an orphan is handed to another parent.</summary>
    public static bool HasEnded(int parent) => getppid() != parent;

    [LibraryImport("libc")]
    private static partial int getppid();
}
