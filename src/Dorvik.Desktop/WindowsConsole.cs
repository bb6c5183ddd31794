using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Dorvik.Desktop;

/// <summary>
/// On Windows the program is a windowed one, so that a double click opens no console beside the game. Started from a
/// console, it writes there all the same: <c>dorvik server</c> and <c>dorvik --version</c> print where they were asked.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 2;
    private const uint OpenExisting = 3;

    /// <summary>Writes the console's output and errors to the console that started the program, if one did.</summary>
    /// <returns>Whether what the program writes is read: by that console, or where its output was sent.</returns>
    public static bool AttachToParent()
    {
        // Output sent to a file or a pipe is already where it should go.
        if (GetStdHandle(StandardOutput) is not 0 and not -1)
            return true;
        if (!AttachConsole(AttachParentProcess))
            return false;
        var handle = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (handle.IsInvalid)
            return false;
        var console = new StreamWriter(new FileStream(handle, FileAccess.Write), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
        Console.SetOut(console);
        Console.SetError(console);
        // The console's prompt came back when the program started: a line of its own keeps the two apart.
        console.WriteLine();
        return true;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFileW(
        string name,
        uint access,
        uint share,
        nint security,
        uint creation,
        uint flags,
        nint template
    );
}
