namespace Dorvik.Balance;

/// <summary>What a game of the plus-minus roulette is played for, in the order of the wheel's cells.</summary>
public enum RouletteGoods
{
    Bits,
    Diamonds,
    Cubes,
}

/// <summary>
/// The plus-minus roulette's wheel: twelve cells that show a kind of goods, a number of thousands or a sign, and the
/// most that a game can win. Client and server both read it.
/// </summary>
public static class PlusMinusRoulette
{
    public const int Cells = 12;

    /// <summary>A game adds at most four numbers: the first, and one after each of three signs.</summary>
    public const int MostNumbers = 4;

    public static readonly IReadOnlyList<string> GoodsNames = ["비뜨", "다이아", "큐브"];

    /// <summary>The numbers of cells 1 to 12, in thousands: bits pay lower numbers than diamonds and cubes.</summary>
    private static readonly int[][] Numbers =
    [
        [10, 2, 4, 6, 8, 6, 4, 2, 10, 2, 6, 2],
        [20, 2, 10, 14, 10, 2, 20, 2, 8, 16, 8, 2],
        [20, 2, 10, 14, 10, 2, 20, 2, 8, 16, 8, 2],
    ];

    /// <summary>The kinds that the report names by its Head: 1 bits, 2 cubes, 3 diamonds.</summary>
    private static readonly RouletteGoods[] Heads = [RouletteGoods.Bits, RouletteGoods.Cubes, RouletteGoods.Diamonds];

    /// <summary>The goods that a cell names at the first step: 비뜨, 다이아, 큐브 and again round the wheel.</summary>
    public static RouletteGoods GoodsOf(int cell) => (RouletteGoods)((cell - 1) % 3);

    /// <summary>The number of a cell, in thousands, once the goods are chosen.</summary>
    public static int NumberOf(RouletteGoods goods, int cell) => Numbers[(int)goods][cell - 1];

    /// <summary>Every third cell is a minus.</summary>
    public static bool IsPlus(int cell) => cell % 3 != 0;

    /// <summary>
    /// The cell under the arrow turned by this many degrees: 0 up to 30 points at cell 12, 330 up to 360 at cell 1.
    /// The spin turns the arrow below 0, so the angle is first brought into [0, 360).
    /// </summary>
    public static int CellAt(float degrees)
    {
        var angle = degrees % 360;
        if (angle < 0)
            angle += 360;
        return Math.Clamp(Cells - (int)angle / 30, 1, Cells);
    }

    /// <summary>The most that four cells of the kind can add, in units of the goods.</summary>
    public static long MostPrize(RouletteGoods goods) => MostNumbers * Numbers[(int)goods].Max() * 1000L;

    /// <summary>The Head that names the goods in the report.</summary>
    public static int HeadOf(RouletteGoods goods) => Array.IndexOf(Heads, goods) + 1;

    /// <summary>The goods of a report's Head, or null for any other number.</summary>
    public static RouletteGoods? GoodsOfHead(int head) => head is >= 1 and <= 3 ? Heads[head - 1] : null;

    /// <summary>A number of thousands as the wheel writes it: 6천, 1만4천, 2만.</summary>
    public static string NumberText(int thousands) =>
        thousands < 10 ? $"{thousands}천"
        : thousands % 10 != 0 ? $"{thousands / 10}만{thousands % 10}천"
        : $"{thousands / 10}만";

    /// <summary>The running total as the wheel writes it, "0" once it is nothing or less.</summary>
    public static string TotalText(int thousands) => thousands < 1 ? "0" : NumberText(thousands);
}
