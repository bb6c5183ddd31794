using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Dorvik.Server;

/// <summary>
/// The values of a form sent as multipart/form-data, as the game sends its posts, read pair by pair from the whole body.
/// The framework's form reader cost a presence poll a third of its time on the server, twice what this costs. Parts that carry a
/// file are passed over, as the framework's values leave them out.
/// </summary>
internal static class MultipartForm
{
    /// <summary>Bounds of the framework's form reader, kept: the values, a name, a value and a part's headers.</summary>
    private const int MostValues = 8192,
        LongestName = FormReader.DefaultKeyLengthLimit,
        LongestValue = FormReader.DefaultValueLengthLimit,
        LongestHeaders = MultipartReader.DefaultHeadersLengthLimit;

    private static readonly byte[] HeadersEnd = "\r\n\r\n"u8.ToArray();

    /// <summary>How the game's parts begin their lines, as the framework's form writer writes them.</summary>
    private static ReadOnlySpan<byte> GameDisposition => "Content-Disposition: form-data; name="u8;

    private static ReadOnlySpan<byte> GameContentType => "Content-Type:"u8;

    /// <summary>The boundary of a multipart/form-data body; null for any other kind of body.</summary>
    public static string? Boundary(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase)
        && HeaderUtilities.RemoveQuotes(type.Boundary).Value is { Length: > 0 and <= 70 } boundary
            ? boundary
            : null;

    /// <exception cref="FormatException">The body is no whole form of parts with that boundary.</exception>
    public static List<(string Name, string Value)> Read(ReadOnlySpan<byte> body, string boundary)
    {
        var delimiter = Encoding.ASCII.GetBytes("--" + boundary);
        var values = new List<(string, string)>();
        // The preamble before the first delimiter is passed over; each delimiter ends a line of its own.
        var at = body.IndexOf(delimiter);
        if (at < 0 || at > 0 && !body[..at].EndsWith("\r\n"u8))
            throw new FormatException("The form has no parts.");
        var rest = body[(at + delimiter.Length)..];
        var nextDelimiter = Encoding.ASCII.GetBytes("\r\n--" + boundary);
        while (true)
        {
            if (rest.StartsWith("--"u8))
                return values;
            rest = AfterLine(rest);
            var headersEnd = rest.StartsWith("\r\n"u8) ? -2 : rest.IndexOf(HeadersEnd);
            if (headersEnd == -1 || headersEnd > LongestHeaders)
                throw new FormatException("A part of the form has no end to its headers.");
            var headers = headersEnd < 0 ? default : rest[..headersEnd];
            // The value follows the empty line; the line break before the next delimiter belongs to the delimiter, so
            // that an empty value's is the empty line's own.
            rest = rest[(headersEnd + 2)..];
            var end = rest.IndexOf(nextDelimiter);
            if (end < 0)
                throw new FormatException("A part of the form has no end.");
            if (Name(headers) is { } name)
            {
                if (values.Count == MostValues)
                    throw new FormatException("The form has too many values.");
                if (end > LongestValue)
                    throw new FormatException("A value of the form is too long.");
                values.Add((name, end == 0 ? "" : Encoding.UTF8.GetString(rest[2..end])));
            }
            rest = rest[(end + nextDelimiter.Length)..];
        }
    }

    /// <summary>
    /// A name of letters, digits, '_', '-' and '.', bare or in quotes, that ends the line: what the full reading of the
    /// line would find too. Empty for anything else, which is read in full.
    /// </summary>
    private static ReadOnlySpan<byte> PlainName(ReadOnlySpan<byte> value)
    {
        if (value is [(byte)'"', .. var inner, (byte)'"'])
            value = inner;
        return value.Length <= LongestName && !value.ContainsAnyExcept(NameBytes) ? value : default;
    }

    private static readonly SearchValues<byte> NameBytes = SearchValues.Create(
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_-."u8
    );

    /// <summary>What follows the rest of a delimiter's line, which holds only blanks.</summary>
    private static ReadOnlySpan<byte> AfterLine(ReadOnlySpan<byte> rest)
    {
        var line = rest.IndexOf("\r\n"u8);
        if (line < 0 || rest[..line].Trim(" \t"u8).Length > 0)
            throw new FormatException("A delimiter of the form is followed by more.");
        return rest[(line + 2)..];
    }

    /// <summary>The name of a part's value; null for a part that carries a file.</summary>
    private static string? Name(ReadOnlySpan<byte> headers)
    {
        foreach (var range in headers.Split("\r\n"u8))
        {
            // The game's own lines, read without making a string of them: its parts name their value as a plain token.
            var bytes = headers[range];
            if (
                bytes.StartsWith(GameDisposition)
                && PlainName(bytes[GameDisposition.Length..]) is { IsEmpty: false } plain
            )
                return FieldNames.Of(plain);
            if (bytes.StartsWith(GameContentType))
                continue;
            var line = Encoding.UTF8.GetString(bytes);
            var colon = line.IndexOf(':');
            if (colon <= 0 || !line[..colon].Trim().Equals("Content-Disposition", StringComparison.OrdinalIgnoreCase))
                continue;
            if (
                !ContentDispositionHeaderValue.TryParse(line[(colon + 1)..].Trim(), out var disposition)
                || !disposition.DispositionType.Equals("form-data", StringComparison.OrdinalIgnoreCase)
            )
                throw new FormatException("A part of the form is no form data.");
            if (disposition.FileName.HasValue || disposition.FileNameStar.HasValue)
                return null;
            var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value;
            if (name is null or "" || name.Length > LongestName)
                throw new FormatException("A part of the form has no name that can be read.");
            return name;
        }
        throw new FormatException("A part of the form has no name.");
    }
}
