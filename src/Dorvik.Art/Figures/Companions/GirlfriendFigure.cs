namespace Dorvik.Art;

/// <summary>How to find and dress a girlfriend. She faces right and is 400 units tall, with the origin between her feet.</summary>
public static class GirlfriendFigure
{
    public const string Rig = "figure/girlfriend";
    public const string Idle = "girl_idle";

    /// <summary>The bone of the weapon that she is about to throw.</summary>
    public const string Weapon = "weapon";

    /// <summary>The bones that take an accessory's icon. They are empty at first.</summary>
    public const string Pin = "acc_pin",
        Bag = "acc_bag";

    private static readonly string[] PartBones = ["head", "body", "arm", "free_arm", "legs"];

    /// <summary>The pictures of girlfriend 1, 2 or 3.</summary>
    public static Dictionary<string, string?> Look(int girlfriend) =>
        PartBones
            .Index()
            .ToDictionary(bone => bone.Item, bone => (string?)$"girlfriend/g{girlfriend}_{bone.Index + 1}");

    /// <summary>The pictures of wings 1 to 5; none for 0.</summary>
    public static Dictionary<string, string?> Wings(int wings) =>
        Enumerable
            .Range(1, 2)
            .ToDictionary(side => $"acc_wing{side}", side => wings < 1 ? null : $"girlfriend/w{wings}_{side}");
}
