/*
 * Checks the figures that are put together from parts: the hero, the girlfriend and the dragon.
 * One test gathers the paths of wearable parts and asks for visible paint; the others go through
 * the clips of a rig, their links, key order and events, and through poses addressed by path. All
 * read the one shared library. ShowsSomething is the common measure of a visible picture, and
 * AvatarArtTests uses it too.
 */
using Dorvik.Art;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class FigureArtTests
{
    private static readonly ArtLibrary Library = ArtLibrary.Shared;

    [Fact]
    public void Everything_that_the_figures_can_wear_has_a_picture()
    {
        // The second argument of Range is a count, so armor runs from -9 to 73 and weapons from -8
        // to 73, with 1035 added as a code outside the run. Parts without a picture are null and
        // are dropped by OfType below.
        string?[] paths =
        [
            .. Enumerable
                .Range(-9, 83)
                .SelectMany(code => HeroFigure.Armor(part => CostumePaths.Part(code, part)).Values),
            .. Enumerable.Range(0, 11).Select(CostumePaths.Wing),
            .. Enumerable.Range(-8, 82).Append(1035).Select(code => $"weapon/w{code}"),
            .. Enumerable.Range(1, 73).Select(code => $"armor_thumbnail/tn{code}"),
            .. Enumerable
                .Range(1, 3)
                .SelectMany(girl => GirlfriendFigure.Look(girl).Values.Append($"girlfriend/gt{girl}")),
            .. Enumerable.Range(1, 5).SelectMany(wings => GirlfriendFigure.Wings(wings).Values),
            "armor2/a_mask",
        ];

        Assert.All(paths.OfType<string>().Distinct(), path => Assert.True(ShowsSomething(Library.Sprite(path)), path));
    }

    [Theory]
    [InlineData(HeroFigure.Rig)]
    [InlineData(GirlfriendFigure.Rig)]
    [InlineData("figure/dragon")]
    public void Every_clip_can_be_posed_and_leads_to_a_clip_that_exists(string path)
    {
        var rig = Library.Rig(path)!;

        Assert.All(
            rig.Clips.Values,
            clip =>
            {
                // A clip without a successor is allowed; a named successor must be in the same
                // rig.
                Assert.True(clip.Next is null || rig.Clips.ContainsKey(clip.Next));
                // Keys must stand in order of time. OrderBy is stable, so keys at the same time
                // pass as they are.
                Assert.All(clip.Tracks, track => Assert.Equal(track.Keys.OrderBy(key => key.At), track.Keys));
                // A limb may have no picture of its own, but a path that it names must resolve.
                Assert.All(
                    rig.Pose(clip, 0.6f),
                    limb => Assert.True(limb.Picture is null || Library.Sprite(limb.Picture) is not null)
                );
            }
        );
    }

    [Theory]
    [InlineData("char_attack_3", 0.6f, 1, "hit_effect", "touch_able")]
    [InlineData("char_attack_4", 0.6f, 3, "hit_effect", "touch_able")]
    [InlineData("char_attack_5", 1.8f, 4, "hit_effect", "touch_able")]
    [InlineData("char_attack_102_guild2", 1.8f, 11, "hit_effect", "touch_able")]
    [InlineData("char_attack_12", 0.6f, 2, "enemy_hit_effect", "enemy_attack")]
    [InlineData("char_attack_204", 1.8f, 13, "enemy_hit_effect", "enemy_attack")]
    public void An_attack_lands_once_and_then_ends(string name, float seconds, int kind, string hit, string end)
    {
        var clip = Library.Rig(HeroFigure.Rig)!.Clips[name];

        Assert.Equal((seconds, kind), (clip.Seconds, Strokes.KindOf(name)));
        // Events named pt_play are left out; what remains must be exactly these two, in this
        // order. Both stand at 0.6 and 1 whether the clip lasts 0.6 or 1.8 seconds.
        Assert.Equal([new(0.6f, hit), new(1, end)], clip.Events.Where(moment => moment.Name != "pt_play"));
    }

    /// <summary>
    /// Code 74, an unknown clip and a path without clip and time all yield nothing, while upper and
    /// lower case are alike.
    /// </summary>
    [Theory]
    [InlineData("hero/pose/73/-8/char_attack_104/60", true)]
    [InlineData("HERO/Pose/1/1/Char_Dance/0", true)]
    [InlineData("hero/pose/74/1/char_dance/0", false)]
    [InlineData("hero/pose/1/1/no_such_clip/0", false)]
    [InlineData("hero/pose/1/1", false)]
    public void A_pose_is_a_picture_by_its_path(string path, bool exists) =>
        Assert.Equal(exists, ShowsSomething(Library.Sprite(path)));

    /// <summary>Whether a picture paints any pixel at all when drawn small.</summary>
    internal static bool ShowsSomething(Sprite? sprite)
    {
        // A missing picture counts as showing nothing, so callers can pass a lookup's result
        // directly.
        if (sprite is null)
            return false;

        using var bitmap = new SKBitmap(16, 16);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis is scaled on its own, so the whole picture fills the 16 by 16 square, whatever
        // its proportions.
        canvas.Scale(16 / sprite.Size.X, 16 / sprite.Size.Y);
        sprite.Paint(canvas);
        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }
}
