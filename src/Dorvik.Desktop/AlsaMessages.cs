using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dorvik.Desktop;

/// <summary>
/// Keeps the Linux sound library from writing its own errors to the terminal. On a machine without a sound card it
/// prints several lines for each device that is tried, where the speaker's one line says all that a player needs: that
/// the game plays without sound, and why.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Puts a handler that drops every message in the place of the library's own, which prints them.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        // The library stays loaded: the sound device opened next finds it, with this handler, in the process.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            (
                (delegate* unmanaged[Cdecl]<
                    delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>,
                    int>)setHandler
            )(&Drop);
    }

    /// <summary>
    /// The handler's fixed arguments: file, line, function, error number and format. The format's own arguments follow
    /// them and are never read.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format) { }
}
