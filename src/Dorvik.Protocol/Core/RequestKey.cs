using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Digests;

namespace Dorvik.Protocol;

public static class RequestKey
{
    /// <summary>The digest of a text in 32 lower-case hex digits. A character outside ASCII counts as "?".</summary>
    public static string md5(string text) =>
        Convert.ToHexStringLower(Digest(new MD5Digest(), Encoding.ASCII.GetBytes(text)));

    /// <summary>The SHA-256 digest of the bytes, in 32 bytes.</summary>
    public static byte[] Sha256(ReadOnlySpan<byte> bytes) => Digest(new Sha256Digest(), bytes);

    /// <remarks>
    /// Managed code, not the platform's digests: on Linux those load the system's libssl, which a desktop need not
    /// have, and the runtime ends the program where it finds none.
    /// </remarks>
    private static byte[] Digest(IDigest digest, ReadOnlySpan<byte> bytes)
    {
        digest.BlockUpdate(bytes);
        var result = new byte[digest.GetDigestSize()];
        digest.DoFinal(result);
        return result;
    }
}
