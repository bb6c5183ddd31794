/*
 * Registers the hero's rig, his faces, the parts of each outfit and whole pictures of him wearing
 * them. Register stores drawing actions and factories in the catalog; thumbnails have fixed names,
 * while paths under "hero/pose/" are parsed by ParseStill when asked for and kept in stills. Both
 * kinds of picture end in Still, which poses the rig, swaps in the outfit's parts and looks their
 * sprites up in the same catalog. PartPath and FacePath give the names used for registering as
 * well as for looking up, so the two sides agree.
 */
using System.Collections.Concurrent;

namespace Dorvik.Art;

/// <summary>The hero's skeleton, the parts of every armor, and the stills that show them put together.</summary>
internal sealed class HeroArt : IArtFamily
{
    /// <summary>
    /// Keyed without regard to case, like the prefix check in Register. A null is kept too, so a
    /// path that does not parse is not parsed again.
    /// </summary>
    private readonly ConcurrentDictionary<string, Sprite?> stills = new(StringComparer.OrdinalIgnoreCase);

    public void Register(Catalog catalog)
    {
        catalog.Add(HeroFigure.Rig, () => new Rig(Skeleton(), HeroClips.All()));
        catalog.AddLimb(HeroFigure.OwnWings, Wings.Own);
        foreach (var face in Enum.GetValues<Face>())
            catalog.AddLimb(FacePath(face), pen => HeroBody.DrawFace(pen, face));
        catalog.AddLimb("armor2/a_mask", pen => HeroBody.DrawHead(pen, Wardrobe.DustMask));
        catalog.AddLimb("easter_egg/w-1_0", Wardrobe.CardboardWings);

        catalog.Sheet = "HeroArmors";
        foreach (var (code, outfit) in Wardrobe.Outfits)
        {
            foreach (var part in Enumerable.Range(0, HeroFigure.PartBones.Count))
            {
                // Part 0 is the wings, which an outfit may lack; then there is nothing to
                // register.
                if (PartPath(code, part) is not { } path)
                    continue;

                catalog.AddLimb(path, pen => HeroBody.Draw(pen, outfit, part));
                if (code > 0)
                    catalog.Alias(path.Replace("armor2/", "armor/"), path);
            }
            catalog.Add(
                $"armor_thumbnail/tn{code}",
                () => Still(catalog, code, null, null, 0, new(560, 560), new(315, 548))
            );
        }
        // Paths with another prefix give null without entering the cache.
        catalog.Patterns.Add(path =>
            path.StartsWith("hero/pose/", StringComparison.OrdinalIgnoreCase)
                ? stills.GetOrAdd(path, ParseStill, catalog)
                : null
        );
    }

    /// <summary>
    /// Takes exactly six pieces: hero, pose, outfit, weapon, clip and percent.
    /// "hero/pose/1/5/run/50" is outfit 1 with "weapon/w5", halfway (0.5) through a clip named run,
    /// if there is one. An unknown outfit or clip, or a number that does not parse, gives null.
    /// </summary>
    private static Sprite? ParseStill(string path, Catalog catalog) =>
        path.ToLowerInvariant().Split('/') is [_, _, var armorText, var weapon, var clipName, var percentText]
        && int.TryParse(armorText, out var armor)
        && Wardrobe.Outfits.ContainsKey(armor)
        && int.TryParse(percentText, out var percent)
        && catalog.Rigs[HeroFigure.Rig].Value.Clips.TryGetValue(clipName, out var clip)
            ? Still(catalog, armor, $"weapon/w{weapon}", clip, percent / 100f, new(1000, 760), new(420, 730))
            : null;

    private static Sprite Still(
        Catalog catalog,
        int armor,
        string? weapon,
        Clip? clip,
        float share,
        Vector2 size,
        Vector2 feet
    )
    {
        // The weapon bones are entered even when weapon is null. Their stored null then wins over
        // the bone's own "weapon/w1", which leaves his hands empty in the thumbnails.
        var worn = HeroFigure
            .Armor(part => PartPath(armor, part))
            .Concat(HeroFigure.WeaponBones.Select(bone => KeyValuePair.Create(bone, weapon)))
            .ToDictionary();
        var pose = catalog.Rigs[HeroFigure.Rig].Value.Pose(clip, share);

        // Bones that the outfit does not name, such as the face, keep the picture from the pose.
        Sprite? Dress(Limb limb) =>
            worn.GetValueOrDefault(limb.Bone.Name, limb.Picture) is { } path ? catalog.Find(path) : null;

        return Pen.Sprite(size.X, size.Y, pen => pen.At(feet.X, feet.Y, () => pose.Paint(pen.Canvas, Dress)), feet);
    }

    /// <summary>
    /// Part 0 looks the outfit up, so the code must be a known one; ParseStill checks that
    /// beforehand.
    /// </summary>
    public static string? PartPath(int code, int part) =>
        part == 0 && Wardrobe.Outfits[code].Wings is null ? null : Wardrobe.PartPrefix(code) + part;

    private static string FacePath(Face face) => $"hero/face_{face}";

    /// <summary>
    /// The order is depth, from back to front, and not descent: "copied_weapons" hangs from "hips",
    /// which comes later. Fisher.Holding splits the pose at "weapon" to paint a tool there, so
    /// moving a bone across it changes what covers the tool. Offsets are from the parent, with y
    /// upwards, unlike in the pictures.
    /// </summary>
    private static List<Bone> Skeleton()
    {
        // Outfit 1 supplies the default pictures, with his own wings if it has none.
        static Bone Part(int part, string parent, float x, float y, float degrees = 0) =>
            new(HeroFigure.PartBones[part], parent, new(x, y), PartPath(1, part) ?? HeroFigure.OwnWings)
            {
                Rotation = degrees,
            };

        // Effects start at Alpha 0, so they stay unseen in a pose that does not raise it.
        static Bone Effect(string name, string? parent, float x, float y) =>
            new(name, parent, new(x, y), $"hero/{name}") { Alpha = 0 };

        // The weapon's rotation takes off 52 and 26, the turns of parts 3 and 4 in the arm that
        // carries it. Change either and the weapon's must follow.
        return
        [
            new("shadow", null, default, "hero/shadow"),
            new("root", null, default),
            Effect("streak", null, 420, 140),
            Effect("aura", "root", 0, 0),
            Effect("sigil", null, 0, 0),
            new("copied_weapons", "hips", new(0, 150)),
            .. HeroFigure
                .WeaponBones.Skip(1)
                .Select(name => new Bone(name, "copied_weapons", default, "weapon/w1") { Alpha = 0 }),
            Part(0, "b_chest", -56, 84),
            Part(15, "hips", -48, 0, 12),
            Part(12, "b_ll1", 0, -36),
            Part(11, "hips", 38, -4),
            Part(14, "b_rl1", 0, -36),
            Part(13, "hips", -36, -4),
            Part(10, "root", 0, 88),
            Part(3, "b_chest", 60, 82, 52),
            Part(2, "waist", 0, 0),
            Part(9, "hips", 0, 12),
            Part(4, "b_la1", 0, -46, 26),
            Effect("trail", "root", 70, 190),
            // Weapon pictures lean 45 degrees, so that they also fill a square icon.
            new("weapon", "b_la3", default, "weapon/w1") { Rotation = 45 - Stance.RestBlade - 52 - 26 },
            Part(5, "b_la2", 0, -50),
            Part(1, "b_chest", 0, 115),
            new("face", HeroFigure.Head, default) { Frames = [.. Enum.GetValues<Face>().Select(FacePath)] },
            Part(7, "b_ra1", 0, -42, 50),
            Part(6, "b_chest", -62, 78, -28),
            Part(8, "b_ra2", 0, -38),
            Effect("whirl", "hips", 0, 130),
            Effect("cross", null, 540, 230),
            Effect("quake", null, 520, 0),
            Effect("beam", null, 220, 190),
            Effect("orb", null, 0, 0),
            Effect("star", null, 0, 0),
            new("bolt", null, default) { Alpha = 0, Frames = HeroEffects.Bolts },
        ];
    }
}
