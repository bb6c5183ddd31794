/*
 * Compares pictures of collectable things by the pixels they leave on a transparent square. One
 * test demands that the members of a collection are all well filled and all different, the other
 * that a pet's rig at rest matches its flat picture. Pixels does the drawing for both, and Fitted
 * first shrinks what would not fit.
 */
using Dorvik.Art;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class ItemArtTests
{
    /// <summary>
    /// The pet test's offset of 100 and 194 is chosen for this side: the middle across, 6 pixels
    /// above the lower edge.
    /// </summary>
    private const int Side = 200;

    [Theory]
    [InlineData("pet/tpet_{0:00}", 30)]
    [InlineData("acc_img/acc{0}", 30)]
    [InlineData("treasure/t{0}", 11)]
    [InlineData("treasure/nt{0}", 19)]
    [InlineData("tile/{0}", 21)]
    [InlineData("ball/{0}", 9)]
    [InlineData("onlinedungeon/bead{0}", 16)]
    [InlineData("onlinedungeon/dt{0}", 27)]
    [InlineData("honey_imgs_loaded2/h{0}", 22)]
    [InlineData("ddakji/s{0}", 9)]
    [InlineData("loading/m{0}", 7)]
    [InlineData("ddakji/island_{0}", 11)]
    [InlineData("ddakji/cloud{0}", 6)]
    [InlineData("ddakji/eng_{0}", 3)]
    [InlineData("squid/runner/Dance{0}/1", 30)]
    [InlineData("squid/runner/ko{0}/1", 7)]
    public void Every_member_of_a_collection_has_a_picture_of_its_own(string pattern, int count)
    {
        var pictures = Enumerable
            .Range(1, count)
            .Select(number => Pixels(Fitted(ArtLibrary.Shared.Sprite(string.Format(pattern, number))!)))
            .ToList();

        // 2000 of the 40,000 pixels is a twentieth of the square.
        Assert.All(pictures, pixels => Assert.True(pixels.Count(pixel => pixel.Alpha > 0) > 2000));
        // Each picture is reduced to the sum of its colours as numbers; equal pictures give equal
        // sums and lower the count. The sum is a long because 40,000 colours of up to 32 bits
        // overflow an int.
        Assert.Equal(count, pictures.DistinctBy(pixels => pixels.Sum(pixel => (long)(uint)pixel)).Count());
    }

    [Fact]
    public void A_pet_at_rest_stands_on_its_origin_and_looks_like_its_picture()
    {
        var art = ArtLibrary.Shared;
        var picture = Pixels(art.Sprite("pet/pet_24_drop")!.Paint);
        var figure = Pixels(canvas =>
        {
            canvas.Translate(100, 194);
            art.Rig("pet/pet_24_drop")!
                .Pose(null, 0)
                .Paint(canvas, limb => limb.Picture is null ? null : art.Sprite(limb.Picture));
        });

        Assert.Equal(picture, figure);
    }

    /// <summary>Paints a picture at its own size, or shrunk to fit the test's square when it is larger.</summary>
    private static Action<SKCanvas> Fitted(Sprite sprite) =>
        canvas =>
        {
            // A picture 400 units wide is halved, and one of 100 by 100 keeps scale 1, since Min
            // never enlarges.
            var scale = Math.Min(1, Side / Math.Max(sprite.Size.X, sprite.Size.Y));
            canvas.Scale(scale);
            sprite.Paint(canvas);
        };

    private static SKColor[] Pixels(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap.Pixels;
    }
}
