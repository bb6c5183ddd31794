namespace Dorvik.Engine;

/// <summary>The system's Korean typeface, and stand-ins for the characters that it lacks.</summary>
public static class SystemFont
{
    private static readonly string[] Families =
    [
        "NanumSquareRound",
        "Malgun Gothic",
        "Apple SD Gothic Neo",
        "NanumGothic",
    ];
    private static readonly Lazy<SKTypeface?> Korean = new(Find);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, SKTypeface> ByCharacter = new();

    public static bool IsInstalled => Korean.Value is not null;

    public static SKTypeface Typeface => Korean.Value ?? SKTypeface.Default;

    public static SKTypeface For(int codePoint) => ByCharacter.GetOrAdd(codePoint, Match);

    private static SKTypeface Match(int codePoint)
    {
        using var font = new SKFont(Typeface);
        // Some Korean typefaces map rare syllables to blank glyphs.
        using var outline = font.GetGlyphPath(font.GetGlyph(codePoint));
        if (codePoint <= ' ' || (font.ContainsGlyph(codePoint) && outline is { IsEmpty: false }))
            return Typeface;
        return SKFontManager.Default.MatchCharacter("NanumGothic", SKFontStyle.Bold, ["ko"], codePoint) ?? Typeface;
    }

    /// <summary>The first of the families that is installed, or else any typeface for Korean that the system knows.</summary>
    private static SKTypeface? Find() =>
        Families
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(typeface => typeface is not null)
        ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ko"], '가');
}
