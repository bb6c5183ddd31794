/*
 * Turns a text with color and size tags into a flat list of letters, each with its own size and
 * colour, which TextLayout then breaks into lines. Parse walks the tags that the pattern finds,
 * keeps one stack for colours and one for sizes, and writes the text between tags in the style on
 * top. Strip runs the same parse, so it drops just the tags that drawing would.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Dorvik.Engine;

/// <summary>A character with the size and, if a tag gave it one, the colour in which it is written.</summary>
internal readonly record struct Letter(Rune Rune, float Size, Color? Color);

/// <summary>Reads the color and size tags of a text, in any letter case. Anything else prints as it stands.</summary>
public static partial class Markup
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["green"] = Color.Hex(0x008000),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Hex(0xFFFF00),
        ["orange"] = Color.Hex(0xFFA500),
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["white"] = Color.White,
        ["grey"] = Color.Grey,
        ["black"] = Color.Black,
    };

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text) =>
        text.Contains('<') ? string.Concat(Parse(text, 1).Select(letter => letter.Rune.ToString())) : text;

    /// <summary>
    /// The mask cuts off the alpha, so an SKColor of 0x80FF0000 becomes #FF0000.
    /// </summary>
    public static string Colored(string text, Color color) =>
        $"<color=#{(uint)(SKColor)color & 0xFFFFFF:X6}>{text}</color>";

    internal static List<Letter> Parse(string text, float size, bool readsTags = true)
    {
        var letters = new List<Letter>(text.Length);
        // The bottom entry of each stack is the text's own style, where a null colour leaves the
        // choice to the painter. It is never popped, so Peek always finds one.
        var colors = new Stack<Color?>([null]);
        var sizes = new Stack<float>([size]);
        var done = 0;
        if (readsTags && text.Contains('<'))
        {
            foreach (Match tag in Tag().Matches(text))
            {
                Write(text.AsSpan(done..tag.Index));
                // A refused tag moves done only up to its start, so the next Write prints it as
                // text.
                done = Apply(tag) ? tag.Index + tag.Length : tag.Index;
            }
        }
        Write(text.AsSpan(done));
        return letters;

        void Write(ReadOnlySpan<char> part)
        {
            foreach (var rune in part.EnumerateRunes())
                if (rune.Value != '\r')
                    letters.Add(new Letter(rune, sizes.Peek(), colors.Peek()));
        }

        bool Apply(Match tag)
        {
            var isColor = tag.Groups["color"].Success;
            var value = tag.Groups["value"].Value.Trim('"', '\'', ' ');
            // An end tag with nothing open is refused. As the stacks are independent, color and
            // size tags may overlap without nesting.
            if (tag.Groups["end"].Success)
                return isColor ? colors.Count > 1 && colors.TryPop(out _) : sizes.Count > 1 && sizes.TryPop(out _);
            if (isColor && ParseColor(value) is { } color)
                colors.Push(color);
            else if (!isColor && float.TryParse(value, out var points) && points is > 0 and <= 500)
                sizes.Push(points);
            else
                return false;
            return true;
        }
    }

    private static Color? ParseColor(string value)
    {
        if (Named.TryGetValue(value, out var named))
            return named;
        if (value is not ['#', .. var digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var number))
            return null;
        // Eight digits end in the alpha: #FF000080 gives red at 128 / 255, about 0.5. With any
        // other length the tag prints.
        return digits.Length switch
        {
            6 => Color.Hex(number),
            8 => Color.Hex(number >> 8).WithAlpha((byte)number / 255f),
            _ => null,
        };
    }

    [GeneratedRegex("<(?<end>/)?(?:(?<color>color)|size)(?:=(?<value>[^<>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
