using System.IO.Pipelines;
using System.Text;

namespace Dorvik.Server;

/// <summary>
/// A reply's body: bytes, or a text that is written as UTF-8 straight into the response, never first as an array of its
/// bytes: a load's record is some 90 KB of them, which the collector would have kept apart with the large objects.
/// </summary>
public sealed class Content
{
    private readonly string? text;
    private readonly byte[]? bytes;

    private Content(string mediaType, string? text, byte[]? bytes) =>
        (MediaType, this.text, this.bytes) = (mediaType, text, bytes);

    public string MediaType { get; }

    /// <summary>The body's length in bytes.</summary>
    public int Length => text is null ? bytes!.Length : Encoding.UTF8.GetByteCount(text);

    public static Content Text(string text) => new("text/plain; charset=utf-8", text, null);

    public static Content Html(string page) => new("text/html; charset=utf-8", page, null);

    public static Content Png(byte[] image) => new("image/png", null, image);

    public async Task WriteTo(PipeWriter body)
    {
        if (text is null)
            await body.WriteAsync(bytes);
        else
            Encoding.UTF8.GetBytes(text, body);
    }
}
