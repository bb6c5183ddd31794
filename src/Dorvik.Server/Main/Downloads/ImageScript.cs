/*
 * Answers a request for a known image name with a PNG built in memory. GetImage checks the name
 * against the sets and takes a colour from its hash, Square draws and compresses the pixels, and
 * Chunk wraps each part of the PNG with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Dorvik.Server;

/// <summary>Stands in for the image host: every file of the sets is a small square in a colour of its own.</summary>
[Script(typeof(ImageSet))]
internal static class ImageScript
{
    private const byte Side = 8;

    [Operation]
    private static Content GetImage(Call call)
    {
        var file = Path.GetFileName(call.Path);
        if (!ImageSet.All.Any(set => set.Has(file)))
            throw new FormatException("There is no such image.");

        // The first three bytes of the hash serve as red, green and blue, so a name gets the same
        // colour on every request.
        return Content.Png(Square(rgb: RequestKey.Sha256(Encoding.UTF8.GetBytes(file))[..3]));
    }

    private static byte[] Square(byte[] rgb)
    {
        const byte Unfiltered = 0,
            BitsPerChannel = 8,
            TrueColor = 2;

        using var pixels = new MemoryStream();
        // The inner block must end before pixels is read: closing the ZLibStream writes out its
        // last data and checksum.
        using (var deflate = new ZLibStream(pixels, CompressionLevel.Fastest))
        {
            // Each PNG row begins with a filter byte, here 0 for none. A row is 1 + 8 × 3 = 25
            // bytes, and the whole square 200 before compression.
            for (var row = 0; row < Side; row++)
                deflate.Write([Unfiltered, .. Enumerable.Repeat(rgb, Side).SelectMany(pixel => pixel)]);
        }

        return
        [
            0x89,
            .. "PNG\r\n\x1A\n"u8,
            .. Chunk("IHDR"u8, [.. BigEndian(Side), .. BigEndian(Side), BitsPerChannel, TrueColor, 0, 0, 0]),
            .. Chunk("IDAT"u8, pixels.ToArray()),
            .. Chunk("IEND"u8, []),
        ];
    }

    /// <summary>
    /// The length covers the data alone, but the checksum covers type and data, as PNG requires.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] data) =>
        [.. BigEndian((uint)data.Length), .. type, .. data, .. BigEndian(Crc32([.. type, .. data]))];

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Works from the lowest bit up: the polynomial is mixed in only when the bit shifted
            // out is 1, since crc % 2 is otherwise 0.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (crc % 2 * 0xEDB88320);
        }

        return ~crc;
    }
}
