using System.Security.Cryptography;
using System.Text;

namespace Dorvik.Protocol;

public static class RequestKey
{
    /// <summary>The digest of a text in 32 lower-case hex digits. A character outside ASCII counts as "?".</summary>
    public static string md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));
}
