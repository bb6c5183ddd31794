namespace Dorvik.Game;

// The accessories that show on the girlfriend. Each query gives the kind in the highest slot, or 0.
public sealed partial class AccManager
{
    /// <summary>A set is a pin, a ring, a brooch, wings and a bag.</summary>
    public const int KindsInSet = 5;

    public static string Get_Acc_Sprite(int n) => $"acc_img/acc{n}";

    public int Get_Girl_Acc_Pin() => LastWorn(first: 1, last: 21);

    public int Get_Girl_Acc_Wing() => LastWorn(first: 4, last: 24);

    public int Get_Girl_Acc_Bag() => LastWorn(first: 5, last: 30);

    private int LastWorn(int first, int last) =>
        m_Acc_Hero[1..(MAX_ACC + 1)]
            .LastOrDefault(kind => kind >= first && kind <= last && (kind - first) % KindsInSet == 0);
}
