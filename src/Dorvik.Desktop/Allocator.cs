using System.Runtime.InteropServices;

namespace Dorvik.Desktop;

/// <summary>
/// Settles how the C library hands out the memory of pictures. Left as it is, the GNU one keeps an arena for each busy
/// thread and holds on to what was freed: rasters of every size come and go as panels open and close, and the game
/// then keeps tens of megabytes that it no longer uses.
/// </summary>
internal static partial class Allocator
{
    private const int TrimThreshold = -1,
        MmapThreshold = -3,
        ArenaMax = -8;

    /// <summary>Blocks this large or larger are mapped apart, and go back to the system when freed: a raster of 180 x 180.</summary>
    private const int Apart = 128 << 10;

    /// <summary>Drawing and the server's threads share this many arenas.</summary>
    private const int Arenas = 2;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(ArenaMax, Arenas);
            _ = mallopt(MmapThreshold, Apart);
            _ = mallopt(TrimThreshold, Apart);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
