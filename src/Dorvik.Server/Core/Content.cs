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

    /// <summary>
    /// Writes the body out. A long text goes in pieces, each sent before the next is made, so that a crowd's loads hold
    /// few of the server's buffers at once.
    /// </summary>
    public async Task WriteTo(PipeWriter body)
    {
        if (text is null)
        {
            await body.WriteAsync(bytes);
            return;
        }
        // The encoder carries a pair of surrogates that a piece's end cuts in two over to the next.
        var encoder = Encoding.UTF8.GetEncoder();
        for (var at = 0; ; at += Piece)
        {
            var last = text.Length - at <= Piece;
            encoder.Convert(text.AsSpan(at, last ? text.Length - at : Piece), body, flush: last, out _, out _);
            if (last)
                return;
            await body.FlushAsync();
        }
    }

    /// <summary>The characters of a text written at once.</summary>
    private const int Piece = 16 * 1024;
}
