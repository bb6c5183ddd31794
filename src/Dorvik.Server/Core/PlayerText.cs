using System.Globalization;
using System.Text;

namespace Dorvik.Server;

public static class PlayerText
{
    /// <summary>
    /// Makes what a player typed safe inside a reply and a rich-text label: separators and tag brackets become their
    /// full-width look-alikes, and control characters blanks. The result may be empty.
    /// </summary>
    public static string Clean(string text, int maxLength)
    {
        var clean = new StringBuilder();
        foreach (var rune in text.Trim().EnumerateRunes().Take(maxLength))
        {
            clean.Append(
                rune.Value switch
                {
                    '#' => "＃",
                    '|' => "｜",
                    '<' => "＜",
                    '>' => "＞",
                    _ => Rune.IsControl(rune) ? " " : rune.ToString(),
                }
            );
        }
        return clean.Replace("[ENTER]", "(ENTER)").ToString().Trim();
    }

    /// <summary>
    /// A name as a reader sees it: composed as one would type it, without the characters that show nothing or turn
    /// the text around, and with each run of blanks one plain blank. Two names that look alike have one look.
    /// </summary>
    public static string Seen(string name)
    {
        var seen = new StringBuilder();
        foreach (var rune in ComposeHangul(name.Normalize(NormalizationForm.FormC)).EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune))
            {
                if (seen.Length > 0 && seen[^1] != ' ')
                    seen.Append(' ');
            }
            else if (!IsInvisible(rune))
                seen.Append(rune.ToString());
        }
        return seen.ToString().Trim();
    }

    /// <summary>
    /// Joins Hangul letters spelt one by one into their syllables, which look the same. The invariant culture leaves
    /// them as they are.
    /// </summary>
    private static string ComposeHangul(string text)
    {
        const int Syllables = 0xAC00,
            Leads = 0x1100,
            Vowels = 0x1161,
            Tails = 0x11A7,
            LeadCount = 19,
            VowelCount = 21,
            TailCount = 28;
        var composed = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            var last = composed.Length > 0 ? (int)composed[^1] : -1;
            if (last - Leads is >= 0 and < LeadCount && letter - Vowels is >= 0 and < VowelCount)
                composed[^1] = (char)(Syllables + ((last - Leads) * VowelCount + letter - Vowels) * TailCount);
            else if (
                last - Syllables is >= 0 and < LeadCount * VowelCount * TailCount
                && (last - Syllables) % TailCount == 0
                && letter - Tails is > 0 and < TailCount
            )
                composed[^1] = (char)(last + letter - Tails);
            else
                composed.Append(letter);
        }
        return composed.ToString();
    }

    /// <summary>
    /// Whether the character shows nothing of its own: a format character (a zero-width space, a joiner, a direction
    /// override), a control, an unassigned or private one, or a filler that shows as a blank without being one.
    /// </summary>
    public static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format
                or UnicodeCategory.Control
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
        || rune.Value
            is 0x034F // combining grapheme joiner
                or 0x115F
                or 0x1160 // Hangul choseong and jungseong fillers
                or 0x3164 // Hangul filler
                or 0xFFA0 // halfwidth Hangul filler
                or 0x2800 // blank Braille pattern
                or >= 0x17B4
                and <= 0x17B5 // Khmer inherent vowels
                or >= 0x180B
                and <= 0x180F // Mongolian variation selectors
                or >= 0xFE00
                and <= 0xFE0F // variation selectors
                or >= 0xE0100
                and <= 0xE01EF;
}
