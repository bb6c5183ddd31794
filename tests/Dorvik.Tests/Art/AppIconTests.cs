/*
 * Walks the two icon containers that AppIcon builds, byte by byte. The ICO test follows a
 * directory of entries to the pictures behind it, and the ICNS test goes from block to block by
 * the lengths stored there. Both carry a running position that must land exactly on the end of the
 * file, so a gap, an overlap or a wrong length fails. SizeOf decodes each picture, so sizes come
 * from the PNG itself and not only from the container's label.
 */
using System.Buffers.Binary;
using Dorvik.Art;
using SkiaSharp;

namespace Dorvik.Tests;

/// <summary>The icon files, read as Windows and macOS read them.</summary>
public sealed class AppIconTests
{
    [Fact]
    public void TheIcoListsEachSizeOnceAndEachEntryPointsAtAPictureOfThatSize()
    {
        var file = AppIcon.Ico();
        Assert.Equal(
            (0, 1),
            (BinaryPrimitives.ReadUInt16LittleEndian(file), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)))
        );
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        // Pictures start right after the 6-byte header and the 16-byte entries: with 7 entries, at
        // 6 + 16 * 7 = 118.
        var end = 6 + 16 * count;
        for (var index = 0; index < count; index++)
        {
            var entry = file.AsSpan(6 + 16 * index, 16);
            // The side is stored in one byte, which cannot hold 256, so 0 stands for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (
                (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]),
                (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..])
            );
            Assert.Equal(end, offset);
            Assert.Equal(size, SizeOf(file.AsSpan(offset, length)));
            sizes.Add(size);
            end = offset + length;
        }
        Assert.Equal(file.Length, end);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void TheIcnsIsOneRunOfPicturesThatEndsWhereItsLengthSays()
    {
        var file = AppIcon.Icns();
        Assert.Equal("icns", Kind(file, 0));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var found = new Dictionary<string, int>();
        var at = 8;
        while (at < file.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            // A block's length counts its own 8 bytes of kind and length, so the picture is 8
            // bytes shorter.
            found[Kind(file, at)] = SizeOf(file.AsSpan(at + 8, length - 8));
            at += length;
        }
        Assert.Equal(file.Length, at);
        // The large ones that Finder and the Dock show, and the small ones of lists.
        Assert.Equal(
            (16, 32, 128, 256, 512, 1024),
            (found["icp4"], found["icp5"], found["ic07"], found["ic08"], found["ic09"], found["ic10"])
        );
    }

    private static string Kind(byte[] file, int at) => System.Text.Encoding.ASCII.GetString(file, at, 4);

    /// <summary>The side of the square PNG; it fails where the bytes are no PNG or not square.</summary>
    private static int SizeOf(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal(bitmap.Width, bitmap.Height);
        return bitmap.Width;
    }
}
