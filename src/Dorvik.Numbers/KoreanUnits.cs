namespace Dorvik.Numbers;

/// <summary>The endless sequence of unit names. Unit k stands for 10^(4k).</summary>
static class KoreanUnits
{
    const string BaseUnits = "만억조경해자양구간정재극항아나불뼈통리가용";
    const string Prefixes = "용빡쩔핵꽥쫑끝땡엌뻥닭ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Puts "AA" straight after the last prefixed unit, "Z용".</summary>
    const int LetterOffset = 772;

    static readonly string[] Names =
    [
        "",
        .. BaseUnits.Select(unit => $"{unit}"),
        .. Prefixes.SelectMany(prefix => BaseUnits.Select(unit => $"{prefix}{unit}")),
    ];

    public static string Name(long unit) => unit < Names.Length ? Names[unit] : NumberToLetters(unit);

    /// <summary>Counts as spreadsheet columns do: "Z", "AA", ... "ZZ", "AAA".</summary>
    static string NumberToLetters(long number)
    {
        Span<char> letters = stackalloc char[16];
        var start = letters.Length;
        for (var rest = number - LetterOffset; rest > 0; rest = (rest - 1) / 26)
            letters[--start] = (char)('A' + (rest - 1) % 26);
        return new string(letters[start..]);
    }
}
