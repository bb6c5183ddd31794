namespace Dorvik.Art;

/// <summary>One attack of an avatar: its body and weapon pictures, and the hero's hit kind that it shows.</summary>
/// <param name="Body">The body pictures' prefix after "honey_imgs/": "aa" for "honey_imgs/aa{armor}-{frame}".</param>
/// <param name="Weapon">The weapon pictures' prefix after "honey_imgs/".</param>
/// <param name="Kind">The hit kind of <see cref="Strokes"/>: 3 piercing, 4 to 13 the special attacks.</param>
public sealed record AvatarAttack(string Body, string Weapon, int Kind);

/// <summary>Where the scene puts an avatar's weapon picture: turned about its origin, then moved, in field units.</summary>
/// <param name="Degrees">Anticlockwise.</param>
public readonly record struct WeaponPose(float Degrees, Vector2 At);

/// <summary>
/// The hero as flip-books for the crowded fields (the bead dungeon, the honey dungeon, the family war): a body picture in
/// an armor and a weapon picture laid over it, each a still of the hero's rig, made on first use and kept in a bounded
/// cache. Sizes are in field units, <see cref="ArtUnitsPerFieldUnit"/> of the hero's own: he stands 9.6 tall.
/// A picture's <see cref="Sprite.Pivot"/> is its origin: between the feet for a body, and for a weapon the point
/// that the scene puts at its <see cref="WeaponPose"/>.
/// </summary>
public static class HeroAvatar
{
    public const float ArtUnitsPerFieldUnit = 50;
    public const int WalkFrames = 6;
    public const int BreathFrames = 3;
    public const int AttackFrames = 8;

    /// <summary>The pictures of one armor and one weapon: 9 walking and standing bodies, and 8 bodies and 8 weapons an attack.</summary>
    public const int PicturesPerCode = WalkFrames + BreathFrames + 2 * AttackFrames * 11;

    /// <summary>In the order of the field's attack kinds: the piercing blow, then the special attacks up to the lightning.</summary>
    public static IReadOnlyList<AvatarAttack> Attacks { get; } =
    [
        new("aa", "wa", 3),
        new("ay", "wy", 4),
        new("as", "ws", 5),
        new("av", "wv", 6),
        new("at", "wt", 7),
        new("an", "wn", 8),
        new("ah", "wh", 9),
        new("aqqt", "wqqt", 10),
        new("aent", "went", 11),
        new("awon", "wwon", 12),
        new("abun", "wbun", 13),
    ];

    /// <summary>Every attack frame puts its weapon picture here.</summary>
    public static WeaponPose AttackWeaponPose { get; } = new(0, new(1.2f, 4.4f));

    /// <summary>Walking frames 1 to 6: the held weapon bobs forward and down with each step.</summary>
    public static IReadOnlyList<WeaponPose> WalkWeaponPoses { get; } =
    [
        new(-2.876f, new(1.67f, 4.45f)),
        new(-2.908f, new(1.44f, 4.39f)),
        new(-5.201f, new(1.44f, 4.26f)),
        new(-10.601f, new(1.6f, 3.92f)),
        new(-18.256f, new(1.99f, 3.7f)),
        new(-20.499f, new(2.39f, 3.61f)),
    ];

    /// <summary>Standing frames 1 to 3: the weapon rises a little as he breathes in.</summary>
    public static IReadOnlyList<WeaponPose> BreathWeaponPoses { get; } =
    [new(-10.578f, new(2.15f, 4.03f)), new(-10.578f, new(2.15f, 4.05f)), new(-10.578f, new(2.16f, 4.07f))];

    /// <summary>The body while walking, frames 1 to 6; its weapon is <see cref="HeldWeapon"/>.</summary>
    public static string Walk(int armor, int frame) => $"onlinedungeon_char/w{armor}-{frame}";

    /// <summary>The body while standing, frames 1 to 3; its weapon is <see cref="HeldWeapon"/>.</summary>
    public static string Breath(int armor, int frame) => $"onlinedungeon_char/w{armor}i-{frame}";

    public static string AttackBody(AvatarAttack attack, int armor, int frame) =>
        $"honey_imgs/{attack.Body}{armor}-{frame}";

    public static string AttackWeapon(AvatarAttack attack, int weapon, int frame) =>
        $"honey_imgs/{attack.Weapon}{weapon}-{frame}";

    /// <summary>The weapon in the hand of a walking or standing avatar: the first frame of the piercing blow.</summary>
    public static string HeldWeapon(int weapon) => AttackWeapon(Attacks[0], weapon, 1);

    /// <summary>All pictures of an armor and a weapon, for a scene to warm while it loads.</summary>
    public static IEnumerable<string> Paths(int armor, int weapon) =>
        [
            .. Enumerable.Range(1, WalkFrames).Select(frame => Walk(armor, frame)),
            .. Enumerable.Range(1, BreathFrames).Select(frame => Breath(armor, frame)),
            .. Attacks.SelectMany(attack =>
                Enumerable
                    .Range(1, AttackFrames)
                    .SelectMany(frame =>
                        new[] { AttackBody(attack, armor, frame), AttackWeapon(attack, weapon, frame) }
                    )
            ),
        ];

    /// <summary>Makes every picture of the codes, so that showing them later costs nothing. Safe off the main thread.</summary>
    public static void WarmUp(IResources art, int armor, int weapon)
    {
        foreach (var path in Paths(armor, weapon))
            art.Sprite(path);
    }
}
