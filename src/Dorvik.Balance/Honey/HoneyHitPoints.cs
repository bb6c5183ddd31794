using System.Globalization;

namespace Dorvik.Balance;

/// <summary>
/// The full hit points of a honey floor's jar, 1 to 2700. Each floor is the one below it times its factor; the first
/// floor of each band from 701 on starts lower by a power of ten, since the band's numbers are shown through a window
/// further up the unit sequence. Floors 1701 to 2700 read 1601 to 1700 again, hundred after hundred.
/// </summary>
public static class HoneyHitPoints
{
    public const int Floors = 2700;

    /// <summary>Floors up to here are carried as a double and kept to 15 significant digits; above it they are exact.</summary>
    private const int LastRounded = 1600;

    private const int LastOwn = 1700;

    /// <summary>Any other floor: a thousand times floor 700, above every floor.</summary>
    public static readonly string Fallback = "256594818523846" + new string('0', 290);

    /// <summary>Floor 1601 stands exact where the exact products begin.</summary>
    private static readonly BigInt Exact1601 = BigInt.Parse("46166843213639775", CultureInfo.InvariantCulture);

    /// <summary>The first floor of a band: its factor over the floor below and the power of ten that it drops.</summary>
    private static readonly Dictionary<int, (double Factor, int Zeros)> Restarts = new()
    {
        [701] = (5, 176),
        [851] = (12, 211),
        [1001] = (42, 209),
        [1101] = (62, 236),
        [1201] = (82, 195),
        [1301] = (1, 206),
        [1401] = (122, 212),
        [1501] = (142, 212),
    };

    private static readonly int[] InnerFrom701 = [5, 6, 7, 8, 9, 10, 11, 12, 12, 14, 6, 7, 8, 9, 10];
    private static readonly int[] EndFrom701 = [20, 20, 20, 20, 30, 30, 30, 30, 30, 30, 30, 30, 30, 30, 40];
    private static readonly int[] EndFrom851 = [50, 60, 70, 80, 100, 120, 140, 150, 160, 180, 200, 220, 240, 260, 280];

    private static readonly Lazy<string[]> Texts = new(Build);

    /// <summary>The floor's figure as whole-number digits.</summary>
    public static string Text(int room) =>
        room switch
        {
            < 1 or > Floors => Fallback,
            > LastOwn => Texts.Value[LastRounded + (room - 1) % 100 + 1],
            _ => Texts.Value[room],
        };

    public static BigFloat Of(int room) => BigFloat.Parse(Text(room));

    private static string[] Build()
    {
        var texts = new string[LastOwn + 1];
        var running = new double[LastRounded + 1];
        running[1] = 50;
        for (var floor = 2; floor <= LastRounded; floor++)
            running[floor] = floor switch
            {
                201 => running[199] * 3.42,
                _ when Restarts.TryGetValue(floor, out var restart) => running[floor - 1]
                    * restart.Factor
                    / Math.Pow(10, restart.Zeros),
                _ => running[floor - 1] * Factor(floor),
            };
        for (var floor = 1; floor <= LastRounded; floor++)
            texts[floor] = FifteenDigits(running[floor]);

        var exact = Exact1601;
        texts[LastRounded + 1] = exact.ToString(CultureInfo.InvariantCulture);
        for (var floor = LastRounded + 2; floor <= LastOwn; floor++)
        {
            exact *= 75 + 150 * ((floor - 1601) / 10);
            texts[floor] = exact.ToString(CultureInfo.InvariantCulture);
        }
        return texts;
    }

    /// <summary>The factor of a floor over the one below it, where no restart stands.</summary>
    private static double Factor(int floor)
    {
        var (decade, end) = ((floor - 1) / 10, floor % 10 == 0);
        return floor switch
        {
            <= 18 => 5,
            <= 20 => 4,
            <= 30 => 3,
            <= 59 => 1.4,
            <= 64 => 1.3,
            <= 69 => 1.12,
            <= 74 => 1.3,
            <= 77 => 1.6,
            78 => 1.7,
            79 => 1.8,
            80 => 1.9,
            <= 100 => 2,
            <= 150 => 1.3,
            <= 200 => 1.7,
            <= 350 => floor % 10 == 1 && floor is >= 211 and <= 341 ? 2.5 : 1.9,
            <= 400 => floor % 10 == 1 && floor >= 361 ? 10 : 5,
            <= 500 => end ? 10 : 3,
            <= 600 => end ? 15 : 4,
            601 => 4,
            <= 700 => end ? 10 : 3,
            801 => 5,
            <= 850 => end ? EndFrom701[decade - 70] : InnerFrom701[decade - 70],
            // The end factor comes a floor early in this decade.
            909 => 120,
            910 => 24,
            <= 1000 => end ? EndFrom851[decade - 85] : 12 + 2 * (decade - 85),
            1209 => 700,
            1210 => 84,
            _ => Band(floor, end),
        };
    }

    /// <summary>Floors 1001 to 1600: six bands of ten decades, each decade a step dearer.</summary>
    private static double Band(int floor, bool end)
    {
        var (band, decade) = ((floor - 1001) / 100, (floor - 1001) % 100 / 10);
        return end ? 300 + 200 * band + 20 * decade : 42 + 20 * band + 2 * decade;
    }

    /// <summary>The whole number nearest the value, kept to 15 significant digits and zeros after them.</summary>
    private static string FifteenDigits(double value)
    {
        var text = value.ToString("E14", CultureInfo.InvariantCulture);
        var digits = text[0] + text[2..16];
        var length = int.Parse(text[17..], CultureInfo.InvariantCulture) + 1;
        return length <= digits.Length ? digits[..length] : digits + new string('0', length - digits.Length);
    }
}
