using System.Globalization;
using System.Text.Json.Serialization;

namespace Dorvik.Numbers;

/// <summary>A floating number with the precision of a double and a 64-bit exponent of ten.</summary>
[JsonConverter(typeof(BigFloatJsonConverter))]
public readonly partial struct BigFloat : IEquatable<BigFloat>, IComparable<BigFloat>
{
    /// <summary>The digits of a double that can be trusted.</summary>
    const int Precision = 15;

    /// <summary>From this exponent on a value has no fraction, and a term this much smaller adds nothing.</summary>
    const int WholeExponent = 17;

    const int MaxDoubleExponent = 308;

    static readonly double[] PowersOfTen =
    [
        .. Enumerable.Range(0, MaxDoubleExponent + 1).Select(n => double.Parse($"1e{n}", CultureInfo.InvariantCulture)),
    ];

    /// <summary>The value <paramref name="mantissa"/> x 10^<paramref name="exponent"/>.</summary>
    public BigFloat(double mantissa, long exponent = 0)
    {
        if (mantissa == 0)
            return;

        if (double.IsFinite(mantissa) && Math.Abs(mantissa) is < 1 or >= 10)
        {
            var shift = (int)Math.Floor(Math.Log10(Math.Abs(mantissa)));
            var scaled = Shift(mantissa, -shift);
            // Next to a power of ten the logarithm can be one off.
            if (Math.Abs(scaled) < 1)
                scaled = Shift(mantissa, -(--shift));
            if (Math.Abs(scaled) >= 10)
                (scaled, shift) = (scaled / 10, shift + 1);
            (mantissa, exponent) = (scaled, exponent + shift);
        }

        Mantissa = mantissa;
        Exponent = double.IsFinite(mantissa) ? exponent : 0;
    }

    public static BigFloat Zero => default;
    public static BigFloat One => new(1);
    public static BigFloat NaN => new(double.NaN);

    /// <summary>At least 1 and below 10 in size, except for zero and values that are not finite.</summary>
    public double Mantissa { get; }
    public long Exponent { get; }

    public bool IsZero => Mantissa == 0;
    public bool IsNaN => double.IsNaN(Mantissa);
    public bool IsFinite => double.IsFinite(Mantissa);

    /// <summary>Everyday values are worked as plain doubles, so that whole numbers stay exact.</summary>
    bool IsSmall => Exponent is >= 0 and < Precision;

    public static implicit operator BigFloat(int value) => new(value);

    public static implicit operator BigFloat(long value) => new(value);

    public static implicit operator BigFloat(double value) => new(value);

    public static implicit operator BigFloat(BigInt value)
    {
        var surplus = (int)(value.GetBitLength() * Math.Log10(2)) - 2 * Precision;
        if (surplus > 0)
            value /= BigInt.Pow(10, surplus);
        // Through the text, which rounds; the cast to double cuts off.
        return new(double.Parse(value.ToString(), CultureInfo.InvariantCulture), Math.Max(surplus, 0));
    }

    public static explicit operator double(BigFloat value) => value.ToDouble();

    public static explicit operator BigInt(BigFloat value) => value.ToBigInt();

    /// <summary>The nearest double; infinite beyond a double's range.</summary>
    public double ToDouble()
    {
        var value = Shift(Mantissa, (int)Math.Clamp(Exponent, -2 * MaxDoubleExponent, 2 * MaxDoubleExponent));
        if (!IsSmall)
            return value;

        // Scaling down and up again can leave a whole or half number one bit off.
        var whole = Math.Round(value);
        var half = Math.Round(value * 2) / 2;
        var noise = Math.Abs(value) * 2.3e-16;
        return Math.Abs(value - whole) <= noise ? whole
            : Math.Abs(value - half) <= noise ? half
            : value;
    }

    /// <summary>The number that the "F0" text spells: rounded halves up, with at most 15 significant digits.</summary>
    public BigInt ToBigInt()
    {
        var (digits, zeros) = WholeDigits();
        return Math.Sign(Mantissa) * digits * BigInt.Pow(10, WritableZeros(zeros));
    }

    public static BigFloat operator -(BigFloat value) => new(-value.Mantissa, value.Exponent);

    public static BigFloat operator +(BigFloat left, BigFloat right)
    {
        if (left.IsZero || right.IsZero)
            return left.IsZero ? right : left;
        if (!left.IsFinite || !right.IsFinite)
            return left.Mantissa + right.Mantissa;
        if (left.IsSmall && right.IsSmall)
            return left.ToDouble() + right.ToDouble();

        var (large, small) = left.Exponent >= right.Exponent ? (left, right) : (right, left);
        var gap = large.Exponent - small.Exponent;
        return gap > WholeExponent ? large : new(large.Mantissa + small.Mantissa / PowersOfTen[gap], large.Exponent);
    }

    public static BigFloat operator -(BigFloat left, BigFloat right) => left + -right;

    public static BigFloat operator *(BigFloat left, BigFloat right) =>
        left.IsSmall && right.IsSmall
            ? new(left.ToDouble() * right.ToDouble())
            : new(left.Mantissa * right.Mantissa, left.Exponent + right.Exponent);

    public static BigFloat operator /(BigFloat left, BigFloat right) =>
        left.IsSmall && right.IsSmall
            ? new(left.ToDouble() / right.ToDouble())
            : new(left.Mantissa / right.Mantissa, left.Exponent - right.Exponent);

    public static bool operator ==(BigFloat left, BigFloat right) => !left.IsNaN && left.Equals(right);

    public static bool operator !=(BigFloat left, BigFloat right) => !(left == right);

    public static bool operator <(BigFloat left, BigFloat right) => !left.IsNaN && left.CompareTo(right) < 0;

    public static bool operator <=(BigFloat left, BigFloat right) => !left.IsNaN && left.CompareTo(right) <= 0;

    public static bool operator >(BigFloat left, BigFloat right) => right < left;

    public static bool operator >=(BigFloat left, BigFloat right) => right <= left;

    public int CompareTo(BigFloat other)
    {
        var sameSide = IsFinite && other.IsFinite && Mantissa * other.Mantissa > 0;
        return sameSide && Exponent != other.Exponent
            ? Math.Sign(Mantissa) * Exponent.CompareTo(other.Exponent)
            : Mantissa.CompareTo(other.Mantissa);
    }

    public bool Equals(BigFloat other) => Exponent == other.Exponent && Mantissa.Equals(other.Mantissa);

    public override bool Equals(object? obj) => obj is BigFloat other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mantissa, Exponent);

    public static BigFloat Abs(BigFloat value) => new(Math.Abs(value.Mantissa), value.Exponent);

    public static BigFloat Max(BigFloat left, BigFloat right) => left < right ? right : left;

    public static BigFloat Min(BigFloat left, BigFloat right) => left > right ? right : left;

    /// <summary>To the nearest whole number, halves to the even neighbour.</summary>
    public static BigFloat Round(BigFloat value) => value.ToWhole(Math.Round);

    public static BigFloat Floor(BigFloat value) => value.ToWhole(Math.Floor);

    public static BigFloat Ceiling(BigFloat value) => value.ToWhole(Math.Ceiling);

    public static BigFloat Truncate(BigFloat value) => value.ToWhole(Math.Truncate);

    public static double Log10(BigFloat value) => value.Exponent + Math.Log10(value.Mantissa);

    public static BigFloat Pow10(long exponent) => new(1, exponent);

    public static BigFloat Pow(BigFloat value, double power)
    {
        if (value.IsZero || !value.IsFinite || !double.IsFinite(power))
            return Math.Pow(value.ToDouble(), power);
        if (value.IsSmall && Math.Pow(value.ToDouble(), power) is var plain && double.IsNormal(plain))
            return plain;

        var tens = value.Exponent * power;
        var exponent = Math.Floor(tens);
        var mantissa = Math.Pow(value.Mantissa, power) * Math.Pow(10, tens - exponent);
        if (double.IsNormal(mantissa))
            return new(mantissa, (long)exponent);

        // The mantissa's power has left a double's range too.
        var log = power * Math.Log10(Math.Abs(value.Mantissa)) + (tens - exponent);
        var carry = Math.Floor(log);
        var sign = Math.Pow(Math.Sign(value.Mantissa), power);
        return new(sign * Math.Pow(10, log - carry), (long)exponent + (long)carry);
    }

    BigFloat ToWhole(Func<double, double> round) =>
        Exponent >= WholeExponent ? this : round(Exponent < -1 ? Mantissa / 100 : ToDouble());

    /// <summary>Multiplies by 10^<paramref name="places"/>, dividing where that is the more exact.</summary>
    static double Shift(double value, int places) =>
        places switch
        {
            > MaxDoubleExponent => Shift(value * PowersOfTen[MaxDoubleExponent], places - MaxDoubleExponent),
            < -MaxDoubleExponent => Shift(value / PowersOfTen[MaxDoubleExponent], places + MaxDoubleExponent),
            >= 0 => value * PowersOfTen[places],
            _ => value / PowersOfTen[-places],
        };
}
