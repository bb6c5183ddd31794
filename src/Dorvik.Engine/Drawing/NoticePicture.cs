using System.Numerics;

namespace Dorvik.Engine;

/// <summary>
/// The look of the program's small notice window: a few lines over one button. Drawn without a window, it is also the
/// picture that the program shows where no Korean font is installed.
/// </summary>
public static class NoticePicture
{
    public static readonly Vector2 Size = new(440, 170);
    public static readonly SKRect Button = SKRect.Create(170, 112, 100, 38);

    /// <summary>What the notice without a font says, in English and Korean.</summary>
    public static readonly string[] NoFontLines =
    [
        "No Korean font was found. Install one:",
        "한글 글꼴이 없습니다. 설치해 주세요.",
        "sudo apt-get install fontconfig fonts-nanum",
    ];

    private const float FontSize = 17,
        LineHeight = 26;

    /// <summary>The lines are centred on this height, above the button.</summary>
    private const float TextMiddle = 52;

    /// <summary>From the middle of a line to its baseline.</summary>
    private const float ToBaseline = FontSize * 0.36f;

    private static readonly SKColor Ground = new(0x24, 0x26, 0x38);
    private static readonly SKColor Letters = new(0xF4, 0xF1, 0xE8);
    private static readonly SKColor Face = new(0xF2, 0xB3, 0x3D);
    private static readonly SKColor Caption = new(0x3A, 0x2A, 0x10);

    /// <summary>Paints the notice at its own <see cref="Size"/>.</summary>
    public static void Paint(SKCanvas canvas, string[] lines, string button)
    {
        canvas.Clear(Ground);
        using var font = new SKFont(SystemFont.Typeface, FontSize);
        using var paint = new SKPaint { Color = Letters, IsAntialias = true };
        var first = TextMiddle - (lines.Length - 1) * LineHeight / 2 + ToBaseline;
        for (var line = 0; line < lines.Length; line++)
            canvas.DrawText(lines[line], Size.X / 2, first + line * LineHeight, SKTextAlign.Center, font, paint);

        paint.Color = Face;
        canvas.DrawRoundRect(Button, 8, 8, paint);
        paint.Color = Caption;
        canvas.DrawText(button, Button.MidX, Button.MidY + ToBaseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>The notice as a PNG picture.</summary>
    public static byte[] Png(string[] lines, string button = "확인")
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        Paint(surface.Canvas, lines, button);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
