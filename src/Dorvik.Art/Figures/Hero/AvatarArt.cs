using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Dorvik.Art;

/// <summary>
/// Draws the avatars' flip-books of <see cref="HeroAvatar"/> on demand. The scene places the weapon picture by its
/// own numbers, so each body is posed to hold the weapon just there: the hand is moved onto the grip by bending the arm.
/// </summary>
internal sealed partial class AvatarArt : IArtFamily
{
    /// <summary>Pictures kept, some 14 KB each: all of eleven codes, or the walking, standing and piercing of fifty.</summary>
    public const int CacheSize = 2048;

    private const float Unit = HeroAvatar.ArtUnitsPerFieldUnit;

    /// <summary>The fist that closes over the handle: the weapon picture leaves it open, so that the body's fist shows.</summary>
    private const float Fist = 27;

    private static readonly HashSet<string> WeaponBones = [.. HeroFigure.WeaponBones];

    private readonly PictureCache cache = new(CacheSize);
    private readonly ConcurrentDictionary<Picture, Func<IEnumerable<IPaintable>>> books = new();
    private Catalog catalog = null!;
    private Lazy<Motions> motions = null!;

    public Motions Poses => motions.Value;

    /// <summary>The pictures held now.</summary>
    public int Cached => cache.Count;

    public void Register(Catalog catalog)
    {
        this.catalog = catalog;
        motions = new(() => new Motions(catalog.Rigs[HeroFigure.Rig].Value));
        catalog.Patterns.Add(Find);
        // Two codes on the contact sheets: plain clothes with the first weapon, and the highest of both.
        catalog.Sheets["Avatars"] = [.. HeroAvatar.Paths(1, 1), .. HeroAvatar.Paths(73, 73)];
    }

    [GeneratedRegex(@"^onlinedungeon_char/w(-?\d+)(i?)-(\d+)$", RegexOptions.IgnoreCase)]
    private static partial Regex StillPath();

    [GeneratedRegex(@"^honey_imgs/([aw])(a|y|s|v|t|n|h|qqt|ent|won|bun)(-?\d+)-(\d+)$", RegexOptions.IgnoreCase)]
    private static partial Regex AttackPath();

    private Sprite? Find(string path)
    {
        if (Parse(path) is not { } picture)
            return null;
        return cache.GetOrAdd(picture, Draw);
    }

    public static Picture? Parse(string path)
    {
        if (StillPath().Match(path) is { Success: true } still)
        {
            var standing = still.Groups[2].Length > 0;
            return
                Code(still.Groups[1].Value, Wardrobe.Outfits.ContainsKey) is { } armor
                && Frame(still.Groups[3].Value, standing ? HeroAvatar.BreathFrames : HeroAvatar.WalkFrames) is { } frame
                ? new Picture(standing ? Motion.Breath : Motion.Walk, false, null, armor, frame)
                : null;
        }

        if (AttackPath().Match(path) is not { Success: true } attack)
            return null;
        var weapon = attack.Groups[1].Value.Equals("w", StringComparison.OrdinalIgnoreCase);
        var kind = HeroAvatar.Attacks.FirstOrDefault(entry =>
            (weapon ? entry.Weapon : entry.Body)[1..].Equals(attack.Groups[2].Value, StringComparison.OrdinalIgnoreCase)
        );
        return
            kind is not null
            && Code(attack.Groups[3].Value, weapon ? Weapons.Exists : Wardrobe.Outfits.ContainsKey) is { } code
            && Frame(attack.Groups[4].Value, HeroAvatar.AttackFrames) is { } at
            ? new Picture(Motion.Attack, weapon, kind, code, at)
            : null;
    }

    private static int? Code(string text, Func<int, bool> exists) =>
        int.TryParse(text, out var code) && exists(code) ? code : null;

    private static int? Frame(string text, int frames) =>
        int.TryParse(text, out var frame) && frame >= 1 && frame <= frames ? frame : null;

    private Sprite Draw(Picture picture)
    {
        var pose = motions.Value.Pose(picture);
        if (!picture.IsWeapon)
        {
            var worn = HeroFigure.Armor(part => HeroArt.PartPath(picture.Code, part));
            return Record(
                Vector2.Zero,
                Followers(picture),
                canvas =>
                {
                    pose.Where(limb => !WeaponBones.Contains(limb.Bone.Name))
                        .ToArray()
                        .Paint(canvas, limb => Dress(worn.GetValueOrDefault(limb.Bone.Name, limb.Picture)));
                    return null;
                }
            );
        }

        // Over the body, yet behind what the rig draws in front of it: the flying copies pass behind the whole hero,
        // the weapon in his hand behind his head and free arm. The held weapon of the first frame also stands in
        // the walking and standing poses, turned, and so is cut only where his fist closes round it.
        var weapon = $"weapon/w{picture.Code}";
        var held = Array.FindIndex(pose, limb => limb.Bone.Name == HeroFigure.WeaponBones[0]);
        var body = pose.Where(limb => Bare.ContainsKey(limb.Bone.Name)).ToArray();
        Limb[] front =
            picture.Frame == 1 ? [] : [.. pose.Skip(held + 1).Where(limb => Bare.ContainsKey(limb.Bone.Name))];
        var fist = pose.First(limb => limb.Bone.Name == "b_la3").Transform.Translation;
        var covered = SKRect.Empty;
        return Record(
            HeroAvatar.AttackWeaponPose.At * Unit,
            Followers(picture),
            canvas =>
            {
                covered = Behind(
                    canvas,
                    [.. pose.Where(limb => WeaponBones.Contains(limb.Bone.Name)).Take(..held)],
                    weapon,
                    body
                );
                canvas.Save();
                if (picture.Frame == 1)
                    canvas.ClipPath(
                        Shape.Circle(fist.X, -fist.Y, Fist).Path,
                        SKClipOperation.Difference,
                        antialias: true
                    );
                covered = SKRect.Union(covered, Behind(canvas, [pose[held]], weapon, front));
                canvas.Restore();
                return covered;
            }
        );
    }

    /// <summary>The limbs of the unclad hero, by bone, for what the weapons pass behind.</summary>
    private static readonly Dictionary<string, string?> Bare = new(
        HeroFigure.Armor(part => HeroArt.PartPath(1, part)).Append(KeyValuePair.Create("face", (string?)null))
    );

    private Sprite? Dress(string? path) => path is null ? null : catalog.Find(path);

    /// <summary>
    /// What a figure shows after a picture, shared by the pictures of one flip-book: its frames, and the first of the
    /// motion that the body goes on to. A walk or a stand goes on to the piercing blow, and a blow to the walk.
    /// </summary>
    private Func<IEnumerable<IPaintable>> Followers(Picture picture) =>
        books.GetOrAdd(
            picture with
            {
                Frame = 1,
            },
            book => () => Pages(book).Select(page => cache.GetOrAdd(page, Draw))
        );

    private static IEnumerable<Picture> Pages(Picture book)
    {
        var frames = book.Motion switch
        {
            Motion.Walk => HeroAvatar.WalkFrames,
            Motion.Breath => HeroAvatar.BreathFrames,
            _ => HeroAvatar.AttackFrames,
        };
        var pages = Enumerable.Range(1, frames).Select(frame => book with { Frame = frame });
        if (book.IsWeapon)
            return pages;
        return pages.Append(
            book.Motion == Motion.Attack
                ? new Picture(Motion.Walk, false, null, book.Code, 1)
                : new Picture(Motion.Attack, false, HeroAvatar.Attacks[0], book.Code, 1)
        );
    }

    /// <summary>Paints weapons, leaving out wherever the <paramref name="covers"/> lie over them. Gives the box that they fill.</summary>
    private SKRect Behind(SKCanvas canvas, Limb[] weapons, string picture, Limb[] covers)
    {
        if (!weapons.Any(limb => limb.Alpha > 0))
            return SKRect.Empty;

        using var recorder = new SKPictureRecorder();
        weapons.Paint(
            recorder.BeginRecording(new SKRect(-2000, -2000, 2000, 2000), useRTree: true),
            _ => Dress(picture)
        );
        using var alone = recorder.EndRecording();
        if (covers.Length == 0)
        {
            canvas.DrawPicture(alone);
            return alone.CullRect;
        }

        using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.SaveLayer(alone.CullRect, null);
        canvas.DrawPicture(alone);
        canvas.ClipRect(alone.CullRect);
        canvas.SaveLayer(erase);
        covers.Paint(canvas, limb => Dress(Bare[limb.Bone.Name] ?? limb.Picture));
        canvas.Restore();
        canvas.Restore();
        return alone.CullRect;
    }

    /// <summary>
    /// Records a picture, trimmed to what it covers, at field scale. <paramref name="origin"/> is in the hero's units,
    /// y up. <paramref name="paint"/> may give the box that it filled, where the recording can't tell it.
    /// </summary>
    private static Sprite Record(Vector2 origin, Func<IEnumerable<IPaintable>> followers, Func<SKCanvas, SKRect?> paint)
    {
        using var recorder = new SKPictureRecorder();
        var filled = paint(recorder.BeginRecording(new SKRect(-2000, -2000, 2000, 2000), useRTree: true));
        var picture = recorder.EndRecording();
        var box = SKRect.Inflate(filled ?? picture.CullRect, 2, 2);
        if (box.IsEmpty)
            box = SKRect.Create(origin.X - 1, -origin.Y - 1, 2, 2);
        var pivot = new Vector2(origin.X - box.Left, -origin.Y - box.Top) / Unit;
        return new Sprite(
            new Vector2(box.Width, box.Height) / Unit,
            target =>
            {
                target.Save();
                target.Scale(1 / Unit);
                target.DrawPicture(picture, -box.Left, -box.Top);
                target.Restore();
            }
        )
        {
            Pivot = pivot,
            Followers = followers,
        };
    }

    public enum Motion
    {
        Walk,
        Breath,
        Attack,
    }

    /// <summary>What a path names. <paramref name="Code"/> is the armor's for a body, the weapon's for a weapon.</summary>
    public sealed record Picture(Motion Motion, bool IsWeapon, AvatarAttack? Attack, int Code, int Frame);
}
