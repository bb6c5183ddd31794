using System.Runtime.InteropServices;

namespace Dorvik.Workbench;

/// <summary>How many files this process may hold open, connections among them; its children inherit it.</summary>
internal static class FileLimit
{
    private const int OpenFiles = 7;

    /// <summary>
    /// Lifts the limit that a shell sets, often 1,024, up to the one that only the system may raise, so that thousands
    /// of players' connections fit on both ends; says what it is now. Elsewhere than on Linux it says nothing.
    /// </summary>
    public static long? RaiseToMost()
    {
        if (!OperatingSystem.IsLinux() || getrlimit(OpenFiles, out var limit) != 0)
            return null;
        if (limit.Current < limit.Most && setrlimit(OpenFiles, limit with { Current = limit.Most }) == 0)
            return (long)limit.Most;
        return (long)limit.Current;
    }

    /// <summary>
    /// Lifts both limits to at least so many files, where the process may (as root it may pass the system's own); says
    /// what the limit is now. Children started before keep theirs.
    /// </summary>
    public static long? RaiseTo(long files)
    {
        if (RaiseToMost() is not { } now || now >= files)
            return RaiseToMost();
        var wanted = new Limit((ulong)files, (ulong)files);
        return setrlimit(OpenFiles, wanted) == 0 ? files : now;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);
}
