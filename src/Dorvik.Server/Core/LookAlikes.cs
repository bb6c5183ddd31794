using System.Globalization;
using System.Text;

namespace Dorvik.Server;

/// <summary>
/// When two names look alike. The runtime runs without the culture data that normalises text, so the compatibility
/// forms that names can hide behind are folded here: full-width, mathematical, circled, raised and lowered letters and
/// digits, ligatures, letter-like signs (the Kelvin sign), half-width Hangul letters and kana, and Hangul letters of the
/// block that spells syllables where they stand alone. Marks that sit on a letter without joining it (an accent typed
/// after a syllable) are left out, save the kana's voicing marks, which join their kana; the Cyrillic and Greek
/// letters that stand for Latin ones are read as those; and a capital I reads as a small l, which the game's font
/// draws alike. The digit one has a flag of its own there, and a bar is no letter that a name may hold.
/// </summary>
public static class LookAlikes
{
    /// <summary>Scripts with letters that stand for each other's: a name mixes at most one of them.</summary>
    private enum Script
    {
        None,
        Latin,
        Greek,
        Cyrillic,
        Armenian,
        Cherokee,
    }

    /// <summary>The Cyrillic and Greek letters that are drawn as a Latin one, and the letter.</summary>
    private static readonly Dictionary<int, char> AsLatin = new[]
    {
        ("АВЕКМНОРСТХаеорсухіјѕІЈЅԁԛԝӏ", "ABEKMHOPCTXaeopcyxijsIJSdqwl"),
        ("ΑΒΕΖΗΙΚΜΝΟΡΤΥΧοινρυ", "ABEZHIKMNOPTYXoivpu"),
    }
        .SelectMany(pair => pair.Item1.Zip(pair.Item2))
        .ToDictionary(pair => (int)pair.First, pair => pair.Second);

    private static readonly Dictionary<int, string> Ligatures = new()
    {
        [0xFB00] = "ff",
        [0xFB01] = "fi",
        [0xFB02] = "fl",
        [0xFB03] = "ffi",
        [0xFB04] = "ffl",
        [0xFB05] = "st",
        [0xFB06] = "st",
    };

    /// <summary>The superscript digits outside their block.</summary>
    private static readonly Dictionary<int, char> Raised = new()
    {
        [0x00B9] = '1',
        [0x00B2] = '2',
        [0x00B3] = '3',
    };

    /// <summary>The signs drawn as a letter, and the letter.</summary>
    private static readonly Dictionary<int, string> LetterLike = new()
    {
        [0x2102] = "C",
        [0x210A] = "g",
        [0x210B] = "H",
        [0x210C] = "H",
        [0x210D] = "H",
        [0x210E] = "h",
        [0x2110] = "I",
        [0x2111] = "I",
        [0x2112] = "L",
        [0x2113] = "l",
        [0x2115] = "N",
        [0x2119] = "P",
        [0x211A] = "Q",
        [0x211B] = "R",
        [0x211C] = "R",
        [0x211D] = "R",
        [0x2124] = "Z",
        [0x2126] = "\u03A9",
        [0x2128] = "Z",
        [0x212A] = "K",
        [0x212B] = "\u00C5",
        [0x212C] = "B",
        [0x212D] = "C",
        [0x212F] = "e",
        [0x2130] = "E",
        [0x2131] = "F",
        [0x2133] = "M",
        [0x2134] = "o",
        [0x2139] = "i",
    };

    /// <summary>The half-width kana from U+FF66 on, as their ordinary forms.</summary>
    private const string HalfWidthKana =
        "ヲァィゥェォャュョッーアイウエオカキクケコサシスセソタチツテトナニヌネノハヒフヘホマミムメモヤユヨラリルレロワン";

    /// <summary>The Hangul letters that begin and end a syllable, from U+1100 and U+11A8, as the letters that stand alone.</summary>
    private const string LeadLetters = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ",
        TailLetters = "ㄱㄲㄳㄴㄵㄶㄷㄹㄺㄻㄼㄽㄾㄿㅀㅁㅂㅄㅅㅆㅇㅈㅊㅋㅌㅍㅎ";

    /// <summary>
    /// The form that two names which look alike share. That of a name of syllables, Latin letters and digits is the name
    /// with its capital I's as small l's (<see cref="PlainLikeness"/>).
    /// </summary>
    public static string Likeness(string name)
    {
        var like = new StringBuilder(name.Length);
        foreach (var rune in PlayerText.Seen(name).EnumerateRunes())
        {
            if (Voiced(like, rune.Value))
                continue;
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                continue;
            foreach (var letter in Fold(rune))
                like.Append(AsLatin.GetValueOrDefault(letter, letter) is var latin && latin == 'I' ? 'l' : latin);
        }
        return PlayerText.Seen(like.ToString());
    }

    /// <summary>
    /// A GLOB of a name with a character other than a Hangul syllable, a Latin letter, a digit or a blank. The likeness
    /// of a name without one, and without two blanks together, is <see cref="PlainLikeness"/> of it: the store finds such
    /// a name that looks like another down an index of that, and only the few unusual ones are compared by theirs.
    /// </summary>
    public const string UnusualCharacters = "*[^가-힣0-9A-Za-z ]*";

    /// <summary>
    /// What the likeness of a plain name changes, as the values after the name in SQL's replace(): so the store keeps an
    /// index of plain names' likenesses.
    /// </summary>
    public const string PlainLikeness = "'I', 'l'";

    /// <summary>Whether a name looks like one of the names taken, however each was written.</summary>
    public static bool IsTaken(string name, IEnumerable<string> taken)
    {
        var likeness = Likeness(name);
        return taken.Any(other => Likeness(other) == likeness);
    }

    /// <summary>
    /// Joins a kana's voicing mark, typed apart or half-width, to the kana before it, as the one letter that it looks
    /// like; false where the mark is none or has no kana to join.
    /// </summary>
    private static bool Voiced(StringBuilder like, int mark)
    {
        var step = mark switch
        {
            0x3099 or 0xFF9E => 1,
            0x309A or 0xFF9F => 2,
            _ => 0,
        };
        if (step == 0 || like.Length == 0)
            return false;
        var kana = like[^1];
        // Hiragana and katakana lie in the same order, 0x60 apart.
        var katakana = kana is >= '\u3041' and <= '\u3096' ? (char)(kana + 0x60) : kana;
        var voiced =
            step == 1 && katakana == 'ウ' ? (kana == 'ウ' ? 'ヴ' : '\u3094')
            : step == 1 && "カキクケコサシスセソタチツテトハヒフヘホ".Contains(katakana) ? (char)(kana + 1)
            : step == 2 && "ハヒフヘホ".Contains(katakana) ? (char)(kana + 2)
            : '\0';
        if (voiced == '\0')
            return false;
        like[^1] = voiced;
        return true;
    }

    /// <summary>Whether letters of two scripts that stand for each other's meet in the name, as a Cyrillic А among Latin ones.</summary>
    public static bool MixesScripts(string name)
    {
        var seen = Script.None;
        foreach (var rune in name.EnumerateRunes())
        {
            foreach (var letter in Fold(rune).EnumerateRunes())
            {
                var script = ScriptOf(letter.Value);
                if (script is Script.None)
                    continue;
                if (seen is not Script.None && seen != script)
                    return true;
                seen = script;
            }
        }
        return false;
    }

    /// <summary>A character's plain form, where it is a compatibility form of one.</summary>
    private static string Fold(Rune rune)
    {
        var c = rune.Value;
        return c switch
        {
            >= 0xFF01 and <= 0xFF5E => ((char)(c - 0xFEE0)).ToString(),
            >= 0xFFA1 and <= 0xFFDC => HalfWidthHangul(c),
            >= 0xFF66 and <= 0xFF9D => HalfWidthKana[c - 0xFF66].ToString(),
            0xFF61 => "\u3002",
            0xFF62 => "\u300C",
            0xFF63 => "\u300D",
            0xFF64 => "\u3001",
            0xFF65 => "\u30FB",
            >= 0x1100 and <= 0x1112 => LeadLetters[c - 0x1100].ToString(),
            >= 0x1161 and <= 0x1175 => ((char)(0x314F + c - 0x1161)).ToString(),
            >= 0x11A8 and <= 0x11C2 => TailLetters[c - 0x11A8].ToString(),
            _ when LetterLike.TryGetValue(c, out var letter) => letter,
            >= 0x1D400 and <= 0x1D6A3 => MathLetter((c - 0x1D400) % 52),
            >= 0x1D7CE and <= 0x1D7FF => ((char)('0' + (c - 0x1D7CE) % 10)).ToString(),
            >= 0x24B6 and <= 0x24CF => ((char)('A' + c - 0x24B6)).ToString(),
            >= 0x24D0 and <= 0x24E9 => ((char)('a' + c - 0x24D0)).ToString(),
            >= 0x2460 and <= 0x2468 => ((char)('1' + c - 0x2460)).ToString(),
            0x24EA or 0x2070 => "0",
            >= 0x2074 and <= 0x2079 => ((char)('4' + c - 0x2074)).ToString(),
            >= 0x2080 and <= 0x2089 => ((char)('0' + c - 0x2080)).ToString(),
            _ when Raised.TryGetValue(c, out var digit) => digit.ToString(),
            _ when Ligatures.TryGetValue(c, out var letters) => letters,
            _ => rune.ToString(),
        };
    }

    private static string MathLetter(int index) => ((char)(index < 26 ? 'A' + index : 'a' + index - 26)).ToString();

    /// <summary>The half-width Hangul letters, in runs with gaps, as the ordinary compatibility letters.</summary>
    private static string HalfWidthHangul(int c)
    {
        int? letter = c switch
        {
            <= 0xFFBE => 0x3131 + c - 0xFFA1,
            >= 0xFFC2 and <= 0xFFC7 => 0x314F + c - 0xFFC2,
            >= 0xFFCA and <= 0xFFCF => 0x3155 + c - 0xFFCA,
            >= 0xFFD2 and <= 0xFFD7 => 0x315B + c - 0xFFD2,
            >= 0xFFDA => 0x3161 + c - 0xFFDA,
            _ => null,
        };
        return letter is { } plain ? ((char)plain).ToString() : char.ConvertFromUtf32(c);
    }

    private static Script ScriptOf(int c) =>
        c switch
        {
            >= 'A' and <= 'Z' or >= 'a' and <= 'z' or 0xAA or 0xBA => Script.Latin,
            >= 0xC0 and <= 0x24F and not 0xD7 and not 0xF7 => Script.Latin,
            >= 0x250 and <= 0x2AF or >= 0x1D00 and <= 0x1D7F or >= 0x1E00 and <= 0x1EFF => Script.Latin,
            >= 0x2C60 and <= 0x2C7F or >= 0xA720 and <= 0xA7FF or >= 0xAB30 and <= 0xAB6F => Script.Latin,
            >= 0x370 and <= 0x3FF and not 0x37E and not 0x387 or >= 0x1F00 and <= 0x1FFF => Script.Greek,
            >= 0x400 and <= 0x52F or >= 0x1C80 and <= 0x1C8F or >= 0x2DE0 and <= 0x2DFF => Script.Cyrillic,
            >= 0xA640 and <= 0xA69F => Script.Cyrillic,
            >= 0x531 and <= 0x58F or >= 0xFB13 and <= 0xFB17 => Script.Armenian,
            >= 0x13A0 and <= 0x13FF or >= 0xAB70 and <= 0xABBF => Script.Cherokee,
            _ => Script.None,
        };
}
