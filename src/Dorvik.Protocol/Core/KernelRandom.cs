using System.Security.Cryptography;

namespace Dorvik.Protocol;

/// <summary>
/// Random bytes that nobody can guess, not from the run's seed. On Linux they come from the kernel, as the runtime's own
/// source would take them from the system's libssl, which a desktop need not have.
/// </summary>
public static class KernelRandom
{
    public static byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        if (OperatingSystem.IsLinux())
        {
            using var kernel = File.OpenRead("/dev/urandom");
            kernel.ReadExactly(bytes);
        }
        else
        {
#pragma warning disable RS0030 // Windows and macOS take these from the system itself, not from libssl.
            RandomNumberGenerator.Fill(bytes);
#pragma warning restore RS0030
        }
        return bytes;
    }
}
