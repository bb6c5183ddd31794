namespace Dorvik.Protocol;

/// <summary>
/// One refine option, packed in a number: its grade is the code divided by 10,000,000, its tail the remainder, and its
/// multiplier the tail / 100 + 1, worked out in single precision as the boards show it. The war counts only codes of
/// a grade (a blank of grade 0 is 1); the world boss counts every code of 1 or more, whatever its grade.
/// </summary>
public static class JerunBuff
{
    public const int GradeUnit = 10_000_000;

    public static int Grade(int code) => code / GradeUnit;

    public static int Tail(int code) => code % GradeUnit;

    /// <summary>A tail of 30 is 1.3, of 1234 is 13.34.</summary>
    public static double Multiplier(int code)
    {
        var tail = (float)Tail(code);
        return (double)(tail / 100f + 1f);
    }

    public static int Code(int grade, int tail) => grade * GradeUnit + tail;

    /// <summary>The product of the codes that count, each factor in single precision; none is 1.</summary>
    public static double Product(IEnumerable<int> codes, Func<int, bool> counts)
    {
        var product = 1.0;
        foreach (var code in codes.Where(counts))
            product *= Multiplier(code);
        return product;
    }

    /// <summary>A set of the war: codes of grade 1 or more count.</summary>
    public static double WarProduct(IEnumerable<int> codes) => Product(codes, code => code >= GradeUnit);

    /// <summary>A set of the world boss: codes of 1 or more count.</summary>
    public static double WorldProduct(IEnumerable<int> codes) => Product(codes, code => code >= 1);
}
