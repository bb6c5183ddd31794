using System.Numerics;

namespace Dorvik.Protocol;

/// <summary>
/// Adding to what a player holds. A save writes many counts as the game has them, up to the largest of their type, so a
/// count that a grant, a catch or a purchase adds to stays at its type's largest value where the sum would pass it.
/// </summary>
public static class Saturating
{
    public static T Add<T>(T count, BigInt amount)
        where T : IBinaryInteger<T> => T.CreateSaturating(BigInt.CreateChecked(count) + amount);
}
