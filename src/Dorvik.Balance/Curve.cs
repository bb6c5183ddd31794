namespace Dorvik.Balance;

/// <summary>The arithmetic that the price and value curves share. Its precision is part of the balance.</summary>
public static class Curve
{
    /// <summary>The correctly rounded single-precision power. <see cref="MathF.Pow"/> differs by platform.</summary>
    public static float Power(float growth, float exponent) => (float)Math.Pow(growth, exponent);

    /// <summary>factor x growth ^ exponent in single precision, rounded up, followed by some zeros.</summary>
    public static BigInt Price(float growth, int exponent, float factor, int zeros = 0) =>
        Whole(Math.Ceiling(Power(growth, exponent) * factor)) * TenTo(zeros);

    /// <summary>A price that grows for <paramref name="period"/> steps, then starts again with one more zero.</summary>
    public static BigInt Repeating(float growth, int step, int period, float factor, int zeros) =>
        Price(growth, step % period + 1, factor, step / period + zeros);

    /// <summary>Like <see cref="Repeating"/>, but each run starts one step higher than the one before.</summary>
    public static BigInt Creeping(float growth, int step, int period, float factor) =>
        Price(growth, step % period + step / period, factor, step / period);

    /// <summary>A whole number, kept to its first 15 digits.</summary>
    public static BigInt Whole(double value) => new((decimal)value);

    /// <summary>A power of ten; 1 for a negative exponent.</summary>
    public static BigInt TenTo(int exponent) => BigInt.Pow(10, Math.Max(exponent, 0));

    /// <summary>Divides by ten until ten digits are left, and counts the divisions.</summary>
    public static (double Leading, int Zeros) LeadingDigits(double value)
    {
        if (double.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), "An infinite value has no leading digits.");
        var zeros = 0;
        for (; value > 1e10; zeros++)
            value /= 10;
        return (value, zeros);
    }

    /// <summary>A positive value rounded to 15 digits, as those digits times a power of ten.</summary>
    internal static (long Digits, int Zeros) Round15(double value)
    {
        var text = value.ToString("E14").Split('E');
        return (long.Parse(text[0].Replace(".", "")), int.Parse(text[1]) - 14);
    }
}
