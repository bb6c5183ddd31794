using Dorvik.Art;
using SkiaSharp;

namespace Dorvik.Tests;

public class ItemArtTests
{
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
    public void Every_member_of_a_collection_has_a_picture_of_its_own(string pattern, int count)
    {
        var pictures = Enumerable
            .Range(1, count)
            .Select(number => Pixels(ArtLibrary.Shared.Sprite(string.Format(pattern, number))!.Paint))
            .ToList();

        Assert.All(pictures, pixels => Assert.True(pixels.Count(pixel => pixel.Alpha > 0) > 2000));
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

    private static SKColor[] Pixels(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap.Pixels;
    }
}
