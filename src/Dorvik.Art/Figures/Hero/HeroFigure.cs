namespace Dorvik.Art;

/// <summary>How to find and dress the hero. He faces right and is 480 units tall, with the origin between his feet.</summary>
public static class HeroFigure
{
    public const string Rig = "figure/hero";
    public const string Idle = "char_idle_1";

    /// <summary>The bone to scale for a bigger head; the face grows with it.</summary>
    public const string Head = "head";

    /// <summary>The small wings that he was born with, shown while an armor brings none.</summary>
    public const string OwnWings = "hero/wings";

    /// <summary>The bone that wears each part of an armor, by part number.</summary>
    public static IReadOnlyList<string> PartBones { get; } =
    [
        "wings",
        Head,
        "b_chest",
        "b_la1",
        "b_la2",
        "b_la3",
        "b_ra1",
        "b_ra2",
        "b_ra3",
        "waist",
        "hips",
        "b_ll1",
        "b_ll2",
        "b_rl1",
        "b_rl2",
        "tail",
    ];

    /// <summary>The weapon in his hand, and the five copies that fly in special attacks.</summary>
    public static IReadOnlyList<string> WeaponBones { get; } = ["weapon", "copy0", "copy1", "copy2", "copy3", "copy4"];

    /// <summary>The pictures of an armor or a mixed costume. <paramref name="part"/> gives the path of each part, 0 to 15.</summary>
    public static Dictionary<string, string?> Armor(Func<int, string?> part) =>
        PartBones
            .Index()
            .ToDictionary(
                bone => bone.Item,
                bone =>
                    part(bone.Index) is { Length: > 0 } path ? path
                    : bone.Index == 0 ? OwnWings
                    : null
            );

    public static Dictionary<string, string?> Weapon(int code) =>
        WeaponBones.ToDictionary(bone => bone, _ => (string?)$"weapon/w{code}");

    /// <summary>The path of a still picture of the hero, at a percentage (0 to 100) of a clip.</summary>
    public static string Pose(int armor, int weapon, string clip = Idle, int percent = 0) =>
        $"hero/pose/{armor}/{weapon}/{clip}/{percent}";
}
