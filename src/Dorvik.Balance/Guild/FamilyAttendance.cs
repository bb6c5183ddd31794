namespace Dorvik.Balance;

/// <summary>
/// The three daily attendances of a family member: what each costs him and what it brings the family and him. A
/// tenth of the bits that the third costs goes to the family's bits.
/// </summary>
public static class FamilyAttendance
{
    public sealed record Kind(int Diamonds, long Bits, int Exp, int Rubies, int Points, long FamilyBits);

    /// <summary>By kind, from 1.</summary>
    public static readonly Kind[] Kinds =
    [
        new(0, 0, 0, 0, 0, 0),
        new(0, 0, 1, 2, 5, 0),
        new(200, 0, 2, 3, 10, 0),
        new(0, 50_000, 10, 10, 50, 5_000),
    ];

    /// <summary>So many members of a family may take each attendance a day.</summary>
    public const int DailyMembers = 50;
}
