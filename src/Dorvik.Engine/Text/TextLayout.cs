/*
 * Breaks letters into lines when constructed and paints those lines on request. The constructor
 * stores each line as a range of indexes into the letters and adds up Size, by which Label shrinks
 * text to its box. Paint moves on by the same Advance that measured the lines, so each run starts
 * where the layout put it.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Dorvik.Engine;

/// <summary>Letters broken into lines no wider than a limit: at a blank where possible, else anywhere.</summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.24f;
    private const float Baseline = 0.97f;

    /// <summary>Each character's advance at size 1.</summary>
    private static readonly ConcurrentDictionary<Rune, float> Advances = new();

    /// <summary>
    /// Shared with the caller, and the lines index into it, so it must not change afterwards.
    /// </summary>
    private readonly List<Letter> letters;
    private readonly List<Line> lines = [];

    public TextLayout(List<Letter> letters, float emptySize, float limit)
    {
        this.letters = letters;
        var (start, blank, width) = (0, -1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            // A blank may overhang the limit. A line's first letter stays however wide it is, or
            // the loop would break there for ever.
            if (letters[i].Rune.Value == '\n')
                Break(i, i + 1);
            else if ((width += Advance(letters[i])) > limit + 0.01f && i > start && letters[i].Rune.Value != ' ')
            {
                // With advances of 10 and a limit of 35, "ab cd" overflows at c: the line ends
                // before the blank, which is dropped.
                Break(blank > start ? blank : i, blank > start ? blank + 1 : i);
                // Break has moved start, so the letters carried over are measured again on the new
                // line.
                i = start - 1;
            }
            else if (letters[i].Rune.Value == ' ')
                blank = i;
        }
        // Runs for an empty text too, so Max below has a line to read.
        Break(letters.Count, letters.Count);
        Size = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.FontSize * LineSpacing));

        void Break(int end, int next)
        {
            var line = new Line(start, end, 0, end > start ? 0 : emptySize);
            for (var i = start; i < end; i++)
                line = line with
                {
                    Width = line.Width + Advance(letters[i]),
                    FontSize = Math.Max(line.FontSize, letters[i].Size),
                };
            lines.Add(line);
            (start, blank, width) = (next, -1, 0);
        }
    }

    public Vector2 Size { get; }

    /// <summary>Writes the text with its upper left corner at the origin; with a stroking paint, its outline.</summary>
    public void Paint(SKCanvas canvas, Align align, Color color, SKPaint paint)
    {
        using var font = new SKFont
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        var run = new StringBuilder();
        var top = 0f;
        foreach (var line in lines)
        {
            // With 40 units to spare, an align of 0, 1 or 2 shifts the line by 0, 20 or 40.
            var x = (Size.X - line.Width) * (int)align / 2;
            for (var i = line.Start; i < line.End; run.Clear())
            {
                var (first, left) = (letters[i], x);
                var typeface = SystemFont.For(first.Rune.Value);
                for (
                    ;
                    i < line.End
                        && letters[i] with { Rune = first.Rune } == first
                        && SystemFont.For(letters[i].Rune.Value) == typeface;
                    i++
                )
                {
                    run.Append(letters[i].Rune.ToString());
                    x += Advance(letters[i]);
                }

                (font.Typeface, font.Size) = (typeface, first.Size);
                // An outline keeps one colour throughout; tags colour only the fill.
                paint.Color = paint.IsStroke ? color : first.Color ?? color;
                canvas.DrawText(run.ToString(), left, top + line.FontSize * Baseline, SKTextAlign.Left, font, paint);
            }
            top += line.FontSize * LineSpacing;
        }
    }

    private static float Advance(Letter letter) => letter.Size * Advances.GetOrAdd(letter.Rune, Measure);

    private static float Measure(Rune rune)
    {
        // Unhinted linear metrics let a width taken at 100 scale to other sizes. The font settings
        // must match those in Paint, or letters would drift from their measured places.
        const float size = 100;
        using var font = new SKFont(SystemFont.For(rune.Value), size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        return font.MeasureText(rune.ToString()) / size;
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
