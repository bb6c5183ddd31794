namespace Dorvik.Balance;

/// <summary>
/// The cells of the engine and merge boards: red star s is s, blue star s is 10 + s and special number s is 20 + s.
/// </summary>
public static class DdakCells
{
    public const int Red = 0,
        Blue = 1,
        Special = 2;

    public const int Stars = 9;

    /// <summary>Every cell, red stars first, then blue, then special.</summary>
    public static readonly int[] All =
    [
        .. Enumerable.Range(Red, 3).SelectMany(colour => Enumerable.Range(1, Stars).Select(star => Code(colour, star))),
    ];

    public static int Code(int colour, int star) => colour * 10 + star;

    public static int Colour(int code) => code / 10;

    public static int Star(int code) => code % 10;

    public static bool IsCell(int code) => code is >= 1 and <= 29 && Star(code) != 0;

    /// <summary>The picture of a cell's ddakji: "ddakji/r3", "ddakji/s4".</summary>
    public static string Picture(int code) => $"ddakji/{"rbs"[Colour(code)]}{Star(code)}";
}
