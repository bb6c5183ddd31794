using System.Buffers.Binary;
using SkiaSharp;

namespace Dorvik.Art;

/// <summary>
/// The program's icon, which its window shows, drawn at each size that a desktop asks for and put into the files that
/// Windows and macOS read it from.
/// </summary>
public static class AppIcon
{
    public const string Picture = "icon/app";

    /// <summary>The sizes that Windows picks from, for lists, the task bar and large tiles.</summary>
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of picture that macOS reads from an icon file, each with its size in pixels.</summary>
    private static readonly (string Kind, int Size)[] MacKinds =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("ic11", 32),
        ("icp6", 64),
        ("ic12", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic13", 256),
        ("ic09", 512),
        ("ic14", 512),
        ("ic10", 1024),
    ];

    /// <summary>The icon as a square PNG of the size.</summary>
    public static byte[] Png(int size)
    {
        var picture = ArtLibrary.Shared.Sprite(Picture)!;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size / picture.Size.X, size / picture.Size.Y);
        picture.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The icon as Windows reads it from an .ico file: a directory of pictures, each a PNG, which every Windows since
    /// Vista reads. A size of 256 is written as 0.
    /// </summary>
    public static byte[] Ico()
    {
        const int Header = 6,
            Entry = 16;
        var pictures = WindowsSizes.Select(Png).ToArray();
        var file = new byte[Header + Entry * pictures.Length + pictures.Sum(png => png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)pictures.Length);
        var offset = Header + Entry * pictures.Length;
        foreach (var (index, png) in pictures.Index())
        {
            var entry = file.AsSpan(Header + Entry * index, Entry);
            entry[0] = entry[1] = (byte)(WindowsSizes[index] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>
    /// The icon as macOS reads it from an .icns file: its kind and length, then pictures, each with its kind and
    /// length before it. Lengths count their own eight bytes and are big-endian.
    /// </summary>
    public static byte[] Icns()
    {
        const int Head = 8;
        var pictures = MacKinds.Select(kind => (kind.Kind, Png: Png(kind.Size))).ToArray();
        var file = new byte[Head + pictures.Sum(picture => Head + picture.Png.Length)];
        WriteHead(file.AsSpan(), "icns", file.Length);
        var offset = Head;
        foreach (var (kind, png) in pictures)
        {
            WriteHead(file.AsSpan(offset), kind, Head + png.Length);
            png.CopyTo(file, offset + Head);
            offset += Head + png.Length;
        }
        return file;

        static void WriteHead(Span<byte> at, string kind, int length)
        {
            for (var letter = 0; letter < 4; letter++)
                at[letter] = (byte)kind[letter];
            BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
        }
    }
}
