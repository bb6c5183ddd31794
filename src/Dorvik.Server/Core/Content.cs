using System.Text;

namespace Dorvik.Server;

/// <summary>A reply's body.</summary>
public sealed record Content(string MediaType, byte[] Bytes)
{
    public static Content Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static Content Html(string page) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    public static Content Png(byte[] image) => new("image/png", image);
}
