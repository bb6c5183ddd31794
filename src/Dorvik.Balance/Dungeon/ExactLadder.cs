namespace Dorvik.Balance;

/// <summary>The whole-number arithmetic of the dungeon's hit-point ladders, free of any rounding until asked.</summary>
internal static class ExactLadder
{
    /// <summary>The value of each floor from <paramref name="first"/> to <paramref name="last"/>, each the one below times its step.</summary>
    public static IEnumerable<(int Floor, BigInt Value)> Climb(BigInt below, int first, int last, Func<int, long> step)
    {
        for (var floor = first; floor <= last; floor++)
            yield return (floor, below *= step(floor));
    }

    /// <summary>The count of decimal digits of a positive number.</summary>
    public static int Digits(BigInt value)
    {
        var digits = (int)Math.Floor(BigInt.Log10(value)) + 1;
        // Near a power of ten the logarithm can be one off either way.
        if (BigInt.Pow(10, digits - 1) > value)
            digits--;
        else if (BigInt.Pow(10, digits) <= value)
            digits++;
        return digits;
    }

    /// <summary>The number kept to its leading digits, the rest made zeros: rounded, halves up, or cut towards zero.</summary>
    public static BigInt Keep(BigInt value, int digits, bool rounded)
    {
        var zeros = Digits(value) - digits;
        if (zeros <= 0)
            return value;
        var unit = BigInt.Pow(10, zeros);
        var kept = BigInt.DivRem(value, unit, out var rest);
        return (rounded && rest * 2 >= unit ? kept + 1 : kept) * unit;
    }

    /// <summary>π times 10^<paramref name="digits"/>, cut towards zero, from Machin's formula.</summary>
    public static BigInt Pi(int digits)
    {
        const int Guard = 10;
        var scale = BigInt.Pow(10, digits + Guard);
        return (16 * ArcTangentOfInverse(5, scale) - 4 * ArcTangentOfInverse(239, scale)) / BigInt.Pow(10, Guard);
    }

    /// <summary>atan(1 / <paramref name="x"/>) times <paramref name="scale"/>.</summary>
    private static BigInt ArcTangentOfInverse(int x, BigInt scale)
    {
        BigInt sum = 0;
        var power = scale / x;
        for (var k = 0; !power.IsZero; k++, power /= x * x)
            sum += (k % 2 == 0 ? power : -power) / (2 * k + 1);
        return sum;
    }
}
