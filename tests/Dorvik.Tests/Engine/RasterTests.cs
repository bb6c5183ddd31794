using System.Collections;
using System.Numerics;
using System.Reflection;
using Dorvik.Art;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public class RasterTests
{
    /// <summary>A canvas without a surface has no pixels to write to, so there Skia draws everything.</summary>
    [Theory]
    [InlineData(SKColorType.Bgra8888, 30, 1.3f, 0)]
    [InlineData(SKColorType.Rgba8888, 90, -1, 0)]
    [InlineData(SKColorType.Bgra8888, 0, 1, 0)]
    [InlineData(SKColorType.Bgra8888, -135, 2, 880)]
    [InlineData(SKColorType.Bgra8888, 0, -1, 0)]
    [InlineData(SKColorType.Rgba8888, 0, 1.3f, 880)]
    public void A_turned_and_tinted_picture_looks_as_Skia_draws_it(SKColorType type, float angle, float width, float x)
    {
        var scene = BareScene.Open();
        var picture = new Image { Sprite = ArtLibrary.Shared.Sprite("weapon/w5") }.At(x, 0);
        (picture.Angle, picture.Scale, picture.Color) = (angle, new Vector2(width, 1), new Color(1, 0.6f, 0.2f, 0.8f));
        scene.Ui.Add(new Plate(Color.Blue) { Clips = true }.Sized(1920, 180)).Add(picture);

        var info = new SKImageInfo(640, 360, type, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var surface = SKSurface.Create(info);
        scene.Stage.Draw(canvas, info);
        scene.Stage.Draw(surface.Canvas, info);

        using var direct = surface.PeekPixels();
        var differences = bitmap.Bytes.Zip(direct.GetPixelSpan().ToArray(), (one, other) => Math.Abs(one - other));
        Assert.InRange(differences.Max(), 0, 8);
    }

    /// <summary>A turned red square, and a blue plate over its left part that stands out above and below it.</summary>
    [Theory]
    [InlineData(1f, true, 0, 0, 255)]
    [InlineData(0.5f, true, 128, 0, 128)]
    [InlineData(1f, false, 255, 0, 0)]
    public void Only_what_an_opaque_plate_drawn_later_hides_is_left_out(
        float plateAlpha,
        bool plateOnTop,
        int red,
        int green,
        int blue
    )
    {
        var scene = BareScene.Open();
        var square = new Sprite(new Vector2(100, 100), canvas => canvas.DrawColor(SKColors.Red));
        var picture = new Image { Sprite = square, Angle = 10 }
            .Sized(600, 600)
            .At(0, 0);
        var plate = new Plate(Color.Blue.WithAlpha(plateAlpha)).Sized(1200, 800).At(-400, 0);
        scene.Ui.Add<Node>(plateOnTop ? picture : plate);
        scene.Ui.Add<Node>(plateOnTop ? plate : picture);

        using var shot = scene.Stage.Snapshot(640, 360);
        using var pixels = SKBitmap.FromImage(shot);

        var (under, beside) = (pixels.GetPixel(370, 180), pixels.GetPixel(407, 180));
        Assert.Equal(SKColors.Red, beside);
        Assert.InRange(Math.Abs(under.Red - red) + Math.Abs(under.Green - green) + Math.Abs(under.Blue - blue), 0, 6);
    }

    /// <summary>
    /// Pixels of every alpha, clear runs and opaque ones, or an opaque picture's, blitted at whole pixels over a backdrop
    /// of every colour, as they stand or mirrored: our own blend gives what Skia's blit gives in the window's pixel format,
    /// to the bit, also where the area cuts the picture.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_picture_blitted_at_whole_pixels_matches_Skia_to_the_bit(bool opaque, bool mirrored)
    {
        const SKColorType type = SKColorType.Bgra8888;
        var random = new Random(7);
        var info = new SKImageInfo(200, 120, type, SKAlphaType.Premul);
        using var image = opaque ? Opaque(random, type) : Speckled(random, type);
        using var raster = new Raster(image);
        using var ours = Backdrop(random, info);
        using var skias = Backdrop(random, info, ours);
        var area = new SKRectI(30, 10, 150, 45);
        // Mirrored, the picture's column c lands on the pixel 21 + width - 1 - c.
        var place = mirrored
            ? Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(21 + image.Width, -7)
            : Matrix3x2.CreateTranslation(21, -7);
        using (var pixels = ours.PeekPixels())
            Assert.True(raster.TryDraw(pixels, area, place, Color.White, area.Left));
        skias.Canvas.ClipRect(area);
        skias.Canvas.SetMatrix(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
        skias.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));

        using var one = ours.PeekPixels();
        using var other = skias.PeekPixels();
        var a = one.GetPixelSpan<uint>();
        var b = other.GetPixelSpan<uint>();
        var first = a.CommonPrefixLength(b);
        Assert.True(
            first == a.Length,
            $"({first % info.Width}, {first / info.Width}): {(first < a.Length ? $"{a[first]:X8} for {b[first]:X8}" : "")}"
        );
    }

    /// <summary>
    /// A speckled picture turned, stretched, mirrored, tinted or faded: blended a row at a time, four pixels to a step,
    /// it comes out as blended a column at a time, a pixel to a step, to the bit. A level row that is stretched reads each
    /// column for several pixels, and one that is shrunk skips some. A picture of broad opaque blocks has their colour
    /// copied where it is turned, and comes out the same.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.3f, 1.3f, 1f, 1f, false)]
    [InlineData(0f, 1.07f, 0.93f, 1f, 1f, false)]
    [InlineData(0f, -1f, 1f, 1f, 1f, false)]
    [InlineData(2.5f, 0.8f, 1.6f, 0.6f, 1f, false)]
    [InlineData(-1.1f, 1f, 1f, 1f, 0.45f, false)]
    [InlineData(0f, 2.6f, 1.4f, 0.6f, 0.7f, false)]
    [InlineData(0f, -0.45f, 1f, 1f, 1f, false)]
    [InlineData(0.4f, 1.3f, 1.3f, 1f, 1f, true)]
    [InlineData(-2.2f, 0.9f, 1.1f, 1f, 1f, true)]
    [InlineData(0.4f, 1.3f, 1.3f, 0.6f, 1f, true)]
    public void A_filtered_picture_blends_four_pixels_at_a_time_as_one(
        float angle,
        float across,
        float down,
        float green,
        float alpha,
        bool blocky
    )
    {
        var random = new Random(11);
        var info = new SKImageInfo(200, 160, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var image = blocky ? Blocky(random, info.ColorType) : Speckled(random, info.ColorType);
        using var raster = new Raster(image);
        using var rows = Backdrop(random, info);
        using var columns = Backdrop(random, info, rows);
        var place = Limb(angle, across, down);
        var tint = new Color(1, green, 1, alpha);
        var area = new SKRectI(20, 5, 180, 150);

        using var whole = rows.PeekPixels();
        Assert.True(raster.TryDraw(whole, area, place, tint, area.Left));
        using var apart = columns.PeekPixels();
        for (var x = area.Left; x < area.Right; x++)
            Assert.True(raster.TryDraw(apart, area with { Left = x, Right = x + 1 }, place, tint, area.Left));

        var one = whole.GetPixelSpan<uint>();
        var other = apart.GetPixelSpan<uint>();
        var first = one.CommonPrefixLength(other);
        Assert.True(first == one.Length, $"({first % info.Width}, {first / info.Width}) differs");
    }

    /// <summary>
    /// A figure facing left, mirrored at whole pixels and cut by the area, tinted or faded: read backwards, a row at a
    /// time, it comes out to the bit as the filtered blend gives it a hair's breadth from there, and as the picture
    /// mirrored beforehand and blitted upright.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.6f, 0.7f)]
    public void A_picture_mirrored_at_whole_pixels_is_blended_as_filtered_and_as_its_mirror_blitted(
        float green,
        float alpha
    )
    {
        var random = new Random(5);
        var info = new SKImageInfo(200, 120, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var image = Speckled(random, info.ColorType);
        using var raster = new Raster(image);
        using var mirror = new SKBitmap(new SKImageInfo(image.Width, image.Height, info.ColorType, SKAlphaType.Premul));
        using (var flipping = new SKCanvas(mirror))
        {
            flipping.Scale(-1, 1, image.Width / 2f, 0);
            flipping.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        using var mirrored = new Raster(SKImage.FromBitmap(mirror));
        using var backwards = Backdrop(random, info);
        using var filtered = Backdrop(random, info, backwards);
        using var upright = Backdrop(random, info, backwards);
        using var untouched = Backdrop(random, info, backwards);
        var (x, y) = (130, 31);
        var tint = new Color(1, green, 1, alpha);
        var area = new SKRectI(70, 40, 118, 80);

        using var read = backwards.PeekPixels();
        Assert.True(raster.TryDraw(read, area, new Matrix3x2(-1, 0, 0, 1, x, y), tint, area.Left));
        using var blended = filtered.PeekPixels();
        var nearly = new Matrix3x2(MathF.BitIncrement(-1), 0, 0, 1, x, y);
        Assert.True(raster.TryDraw(blended, area, nearly, tint, area.Left));
        using var blitted = upright.PeekPixels();
        var left = Matrix3x2.CreateTranslation(x - image.Width, y);
        Assert.True(mirrored.TryDraw(blitted, area, left, tint, area.Left));

        var ours = read.GetPixelSpan<uint>();
        foreach (var other in new[] { blended, blitted })
        {
            var first = ours.CommonPrefixLength(other.GetPixelSpan<uint>());
            Assert.True(first == ours.Length, $"({first % info.Width}, {first / info.Width}) differs");
        }
        using var before = untouched.PeekPixels();
        Assert.False(ours.SequenceEqual(before.GetPixelSpan<uint>()));
    }

    /// <summary>
    /// What the filtered blend lays over clear, kept and blitted over a backdrop of every colour, comes out to the bit as
    /// the filtered blend laid over that backdrop, in the whole area and in a part of it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.3f, 1.3f, 1f, 1f)]
    [InlineData(0f, 1.6f, 0.9f, 1f, 1f)]
    [InlineData(-2.2f, 0.7f, 1.1f, 0.5f, 0.6f)]
    public void A_kept_page_blits_as_the_filtered_blend_draws(
        float angle,
        float across,
        float down,
        float green,
        float alpha
    )
    {
        using var picture = new Sheet(5);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var place = Limb(angle, across, down);
        var tint = new Color(1, green, 1, alpha);
        var area = new SKRectI(20, 5, 180, 150);
        var blended = new uint[area.Width * area.Height];
        Assert.True(raster.TryDraw(blended, area.Width, area.Location, info.ColorType, area, place, tint, area.Left));
        var reading = new Reading();
        Assert.True(raster.TryRead(area, place, area.Left, reading));
        var page = new PlacedPage(area, blended, reading);

        foreach (var part in new[] { area, new SKRectI(57, 40, 101, 93) })
        {
            using var filtered = Backdrop(random, info);
            using var blitted = Backdrop(random, info, filtered);
            using var one = filtered.PeekPixels();
            using var other = blitted.PeekPixels();
            Assert.True(raster.TryDraw(one, part, place, tint, area.Left));
            page.Draw(other.GetPixelSpan<uint>(), info.Width, part);

            var a = one.GetPixelSpan<uint>();
            var b = other.GetPixelSpan<uint>();
            var first = a.CommonPrefixLength(b);
            Assert.True(
                first == a.Length,
                $"({first % info.Width}, {first / info.Width}): {(first < a.Length ? $"{b[first]:X8} for {a[first]:X8}" : "")}"
            );
        }
    }

    /// <summary>
    /// A turned picture of ragged rows, tinted or not, leaves out of each row of the target what reads only clear pixels,
    /// and nothing else: every pixel comes out as it does where the picture holds an opaque pixel at both ends of every
    /// row, and so reads a row's whole length, except where it reads those end pixels. Its corners hold the same opaque
    /// pixels, so that both have one outline and step their places alike.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 1f, 1f)]
    [InlineData(-0.06f, 0.88f, 0.88f, 0.6f)]
    [InlineData(0.7f, 1.3f, 0.9f, 1f)]
    [InlineData(-2.4f, 0.6f, 1.7f, 1f)]
    [InlineData(1.5708f, 1f, 1f, 1f)]
    [InlineData(3.1f, 2.2f, 2.2f, 1f)]
    public void A_turned_picture_leaves_out_only_what_reads_clear(float angle, float across, float down, float green)
    {
        var random = new Random(7);
        var info = new SKImageInfo(200, 160, SKColorType.Bgra8888, SKAlphaType.Premul);
        var (width, height) = (77, 53);
        var ragged = new uint[width * height];
        var ends = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Some rows are clear, the others begin and end anywhere between the end columns, with gaps.
            var (first, last) = (random.Next(3, 38), random.Next(38, width - 3));
            for (var x = first; x <= last && y % 7 != 3; x++)
                if (random.Next(6) > 0)
                    ragged[y * width + x] = Premultiplied(random, random.Next(3) == 0 ? 255 : random.Next(1, 256));
            ends[y * width] = ends[y * width + width - 1] = Premultiplied(random, 255);
        }
        foreach (var corner in new[] { 0, width - 1, (height - 1) * width, height * width - 1 })
            ragged[corner] = ends[corner];
        var whole = ragged.Zip(ends, (one, other) => one | other).ToArray();

        var place = Limb(angle, across, down);
        var tint = new Color(1, green, 1, 1);
        var area = new SKRectI(0, 0, info.Width, info.Height);
        using var backdrop = Backdrop(random, info);
        var drawn = new[] { ragged, whole, ends }
            .Select(pixels =>
            {
                using var raster = new Raster(Picture(pixels, width, height, info.ColorType));
                using var target = Backdrop(random, info, backdrop);
                using var canvas = target.PeekPixels();
                Assert.True(raster.TryDraw(canvas, area, place, tint, area.Left));
                return canvas.GetPixelSpan<uint>().ToArray();
            })
            .ToArray();

        using var before = backdrop.PeekPixels();
        var behind = before.GetPixelSpan<uint>();
        var (trimmed, read, edges) = (drawn[0], drawn[1], drawn[2]);
        var compared = 0;
        for (var at = 0; at < behind.Length; at++)
        {
            if (edges[at] != behind[at])
                continue;
            Assert.True(
                trimmed[at] == read[at],
                $"({at % info.Width}, {at / info.Width}): {trimmed[at]:X8} for {read[at]:X8}"
            );
            compared += trimmed[at] != behind[at] ? 1 : 0;
        }
        Assert.True(compared > 500, $"{compared} pixels drawn");
    }

    /// <summary>
    /// A page made for one placement serves another a hair off, as a looping limb comes back a round later, where most of
    /// its pixels read the same places and weights of the picture: laid with the others blended afresh, in boxes side by
    /// side, it comes out to the bit as the other placement's own filtered blend, and so does a drawing that no page
    /// serves.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(1, 0f, true)]
    [InlineData(0, 1 / 3000f, true)]
    [InlineData(0, -1 / 7000f, true)]
    [InlineData(0, 1 / 300f, false)]
    public void A_page_serves_a_placement_a_hair_off_where_most_pixels_read_alike(int stretch, float shift, bool served)
    {
        using var picture = new Sheet(7);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var place = Limb(0.4f, 1.3f, 1.3f);
        var wider = 1.3f;
        for (var i = 0; i < stretch; i++)
            wider = MathF.BitIncrement(wider);
        var near = Limb(0.4f, wider, 1.3f) * Matrix3x2.CreateTranslation(shift, shift / 2);
        var (area, tint) = (new SKRectI(20, 5, 180, 150), new Color(1, 0.8f, 1, 0.9f));
        var pages = new PlacedPictures();
        var page = Kept(pages, info, raster, area, place, tint);

        pages.BeginFrame(info.ColorType);
        Assert.True(pages.Read(area, raster, near, tint, area.Left));
        Assert.Same(served ? page : null, pages.Found);
        Assert.Equal(stretch == 0 && shift == 0 || !served, pages.Unlike == 0);
        AssertPaintedAsBlended(random, info, raster, pages, area, near, tint);
    }

    /// <summary>
    /// A looping limb comes back each round a hair further off, its loop's leftover carried from round to round: its page
    /// follows it, so that each round blends afresh only what that round's drift changed, not all that has drifted since
    /// the page was laid, and each comes out to the bit as its own filtered blend, rows that gain or lose a pixel among
    /// them, and pixels inside flat fills, which the page keeps as they are, among them.
    /// </summary>
    [Theory]
    [InlineData(1.6e-5f, 30, false)]
    [InlineData(5e-5f, 40, false)]
    [InlineData(5e-5f, 40, true)]
    public void A_page_follows_a_placement_that_drifts_round_after_round(float drift, int rounds, bool patched)
    {
        using var picture = new Sheet(5, patched ? Patched : Speckled);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var (area, tint) = (new SKRectI(0, 0, 200, 160), new Color(1, 0.8f, 1, 0.9f));
        var pages = new PlacedPictures();
        var followed = 0;
        for (var round = 0; round < rounds + 2; round++)
        {
            var drifted = Math.Max(0, round - 2) * drift;
            var place = Limb(0.9f, 1.7f, 1.4f) * Matrix3x2.CreateTranslation(drifted, -0.6f * drifted);
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(area, raster, place, tint, area.Left));
            if (round > 2 && pages.Found is not null)
            {
                var reading = new Reading();
                Assert.True(raster.TryRead(area, place, area.Left, reading));
                Assert.True(
                    32 * pages.Unlike <= reading.Pixels,
                    $"round {round}: {pages.Unlike} pixels blended afresh"
                );
                followed++;
            }
            AssertPaintedAsBlended(random, info, raster, pages, area, place, tint);
        }
        Assert.True(10 * followed >= 9 * rounds, $"{followed} of {rounds} rounds found their page");
    }

    /// <summary>
    /// Two places that the raster says read one flat fill blend to the same pixel, tinted or not, whatever their weights:
    /// places a hair apart on either side of a pixel's edge, where one reads a flat fill and the other its neighbour, and
    /// places beyond the picture's edges, clamped onto it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.7f, 0.5f)]
    public void Places_said_to_read_one_flat_fill_blend_alike(float green, float alpha)
    {
        var random = new Random(7);
        using var image = Patched(random, SKColorType.Bgra8888);
        using var raster = new Raster(image);
        var tinting = Raster.Tinting(new Color(1, green, 1, alpha), SKColorType.Bgra8888);
        var flat = 0;
        for (var i = 0; i < 200_000; i++)
        {
            var (u, v) = (random.Next(-3 << 16, 80 << 16), random.Next(-3 << 16, 56 << 16));
            // A hair off, as a drifting placement is, often across the edge of a pixel.
            var (du, dv) = (random.Next(-0x300, 0x300), random.Next(-0x300, 0x300));
            var (otherU, otherV) = (u + du, v + dv);
            if (random.Next(2) == 0)
                (u, otherU) = ((u & ~0xFFFF) + random.Next(0x100), (u & ~0xFFFF) - random.Next(1, 0x100));
            if (!raster.ReadsFlat(u, v, otherU, otherV))
                continue;
            flat++;
            uint one = 0,
                other = 0;
            raster.BlendAt(ref one, u, v, tinting);
            raster.BlendAt(ref other, otherU, otherV, tinting);
            Assert.True(one == other, $"({u:X}, {v:X}) lays {one:X8}, ({otherU:X}, {otherV:X}) lays {other:X8}");
        }
        Assert.True(flat > 1000, $"{flat} pairs read a flat fill");
    }

    /// <summary>
    /// Set against a reading a hair off, by the same steps or by others, in rows of every length, a reading finds each
    /// pixel that reads another pixel or other weights of the picture, and only those, in order; and a row that lays
    /// other pixels whole.
    /// </summary>
    [Theory]
    [InlineData(0, 1.6e-5f, 0f)]
    [InlineData(0, -3e-5f, 1e-5f)]
    [InlineData(0, 2e-5f, -4e-4f)]
    [InlineData(0, 0.3f, 0.2f)]
    [InlineData(1, 2e-5f, 1e-5f)]
    public void A_reading_finds_the_pixels_that_another_reads_otherwise(int stretch, float shiftU, float shiftV)
    {
        var random = new Random(3);
        using var image = Speckled(random, SKColorType.Bgra8888);
        using var raster = new Raster(image);
        var area = new SKRectI(0, 0, 200, 160);
        var wider = 1.7f;
        for (var i = 0; i < stretch; i++)
            wider = MathF.BitIncrement(wider);
        var (one, other) = (new Reading(), new Reading());
        foreach (var angle in new[] { 0.9f, 0.02f, -2.3f })
        {
            Assert.True(raster.TryRead(area, Limb(angle, 1.7f, 1.4f), area.Left, one));
            var near = Limb(angle, wider, 1.4f) * Matrix3x2.CreateTranslation(shiftU, shiftV);
            Assert.True(raster.TryRead(area, near, area.Left, other));
            var expected = new List<int>();
            for (var row = 0; row < area.Height; row++)
            {
                var (first, end, u, v) = one.Row(row);
                var (otherFirst, otherEnd, otherU, otherV) = other.Row(row);
                if (first != otherFirst || end != otherEnd)
                {
                    expected.Add(row << 16 | Reading.WholeRow);
                    continue;
                }
                for (var i = 0; i < end - first; i++)
                    if (
                        (u + i * one.StepU + 0x80) >> 8 != (otherU + i * other.StepU + 0x80) >> 8
                        || (v + i * one.StepV + 0x80) >> 8 != (otherV + i * other.StepV + 0x80) >> 8
                    )
                        expected.Add(row << 16 | i);
            }
            int[] spots = [];
            one.Unlike(other, ref spots, out var count);
            Assert.Equal(expected, spots[..count]);
            Assert.NotEmpty(expected);
        }
    }

    /// <summary>A limb's placement and one a hair off it, as a loop's pose and the same pose a round later.</summary>
    private static readonly Matrix3x2[] KeySharers =
    [
        Limb(0.9f, 1.7f, 1.4f),
        Limb(0.9f, 1.7f, 1.4f) * Matrix3x2.CreateTranslation(4e-4f, 1.2e-4f),
    ];

    /// <summary>
    /// Two placements that share a page's key but read otherwise in more than a few pixels, as a breath's poses on the way
    /// in and on the way out do once the loop's leftover has grown, drawn by turns, come to a page each: neither takes the
    /// other's page, and neither is blended afresh where it reads as it did a round before.
    /// </summary>
    [Fact]
    public void Placements_that_share_a_key_keep_a_page_each()
    {
        using var picture = new Sheet(5);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var (area, tint) = (Sheet.Whole, Sheet.Untinted);
        var twins = KeySharers;
        var (one, other) = (new Reading(), new Reading());
        Assert.True(raster.TryRead(area, twins[0], area.Left, one) && raster.TryRead(area, twins[1], area.Left, other));
        int[] spots = [];
        var differing = one.Unlike(other, ref spots, out _);
        Assert.Equal(one.Likeness(), other.Likeness());
        Assert.InRange(differing, one.Pixels / 32 + 1, one.Pixels / 4);

        var pages = new PlacedPictures();
        var found = new PlacedPage?[2];
        for (var frame = 0; frame < 20; frame++)
        {
            var twin = frame % 2;
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(area, raster, twins[twin], tint, area.Left));
            if (frame >= 12)
            {
                Assert.NotNull(pages.Found);
                Assert.Equal(0, pages.Unlike);
                Assert.Same(found[twin] ??= pages.Found, pages.Found);
                Assert.NotSame(found[1 - twin], pages.Found);
            }
            AssertPaintedAsBlended(random, info, raster, pages, area, twins[twin], tint);
        }
    }

    /// <summary>
    /// Of two pages that share a key, the one not drawn for as many frames as a page is kept goes, the first under the key
    /// or the one after it, and the other still serves its placement; once neither is drawn, neither is held.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_page_not_drawn_for_long_goes_and_the_one_beside_it_stays(int stays)
    {
        using var picture = new Sheet(5);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var (area, tint) = (Sheet.Whole, Sheet.Untinted);
        var twins = KeySharers;
        var pages = new PlacedPictures();
        var found = new PlacedPage?[2];
        for (var frame = 0; frame < 12; frame++)
        {
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(area, raster, twins[frame % 2], tint, area.Left));
            found[frame % 2] = pages.Found;
        }
        Assert.Equal(2, pages.Count);
        Assert.NotSame(found[0], found[1]);

        for (var frame = 0; frame <= PlacedPictures.KeptFrames + 30; frame++)
        {
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(area, raster, twins[stays], tint, area.Left));
            Assert.Same(found[stays], pages.Found);
        }
        Assert.Equal(1, pages.Count);
        Assert.Equal(found[stays]!.Cost, pages.Bytes);

        for (var frame = 0; frame <= PlacedPictures.KeptFrames + 30; frame++)
            pages.BeginFrame(info.ColorType);
        Assert.Equal((0, 0L), (pages.Count, pages.Bytes));
        pages.BeginFrame(info.ColorType);
        Assert.True(pages.Read(area, raster, twins[stays], tint, area.Left));
        Assert.Null(pages.Found);
    }

    /// <summary>
    /// A page of another area that a drawing's key finds, as a collision of the key's hash would have it, neither serves
    /// the drawing nor follows it: the drawing is laid as its own blend.
    /// </summary>
    [Fact]
    public void A_page_of_another_area_under_a_drawings_key_does_not_serve_it()
    {
        using var picture = new Sheet(5);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var (place, tint) = (Limb(0.9f, 1.7f, 1.4f), new Color(1, 1, 1, 1));
        var (sliver, whole) = (new SKRectI(80, 60, 90, 66), new SKRectI(0, 0, 200, 160));
        var pages = new PlacedPictures();
        var page = Kept(pages, info, raster, sliver, place, tint);
        var held = (IDictionary)
            typeof(PlacedPictures).GetField("pages", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(pages)!;
        var key = held.Keys.Cast<object>().Single();
        held.Remove(key);
        var reading = new Reading();
        Assert.True(raster.TryRead(whole, place, whole.Left, reading));
        held[
            Activator.CreateInstance(key.GetType(), raster, Raster.Tinting(tint, info.ColorType), reading.Likeness())!
        ] = page;

        for (var frame = 0; frame < 4; frame++)
        {
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(whole, raster, place, tint, whole.Left));
            Assert.NotSame(page, pages.Found);
            AssertPaintedAsBlended(random, info, raster, pages, whole, place, tint);
        }
    }

    /// <summary>
    /// A picture that stands at each placement only the few frames it takes to keep it, as a figure walking through a
    /// crowd does, is drawn afresh without pages once enough of them have gone unused for some seconds; one that stands
    /// still beside it keeps being served by its page.
    /// </summary>
    [Fact]
    public void A_picture_whose_pages_seldom_serve_it_goes_without_them()
    {
        using var picture = new Sheet(3);
        var (info, walker) = (Sheet.Info, picture.Raster);
        using var stander = new Raster(picture.Image);
        var (area, tint) = (Sheet.Whole, Sheet.Untinted);
        var pages = new PlacedPictures();
        var walking = new bool[480];
        for (var frame = 0; frame < walking.Length; frame++)
        {
            pages.BeginFrame(info.ColorType);
            walking[frame] = pages.Read(area, walker, Limb(0.02f * (frame / 3), 1.2f, 1.1f), tint, area.Left);
            Assert.True(pages.Read(area, stander, Limb(0.4f, 1.2f, 1.1f), tint, area.Left));
            Assert.True(frame < 2 || pages.Found is not null, $"frame {frame}: the standing picture lost its page");
        }
        Assert.All(walking[..300], Assert.True);
        Assert.All(walking[^60..], Assert.False);
    }

    /// <summary>
    /// A figure that walks a little and then breathes on the spot goes without pages for a while, as a walker does; once
    /// they come back its breath's pages serve it frame after frame, and it keeps them.
    /// </summary>
    [Fact]
    public void A_breathing_picture_keeps_its_pages_once_they_are_back()
    {
        using var picture = new Sheet(3);
        var (random, info, raster) = (picture.Random, Sheet.Info, picture.Raster);
        var (area, tint) = (Sheet.Whole, Sheet.Untinted);
        var pages = new PlacedPictures();
        var (walk, served) = (87, new bool[5000]);
        for (var frame = 0; frame < served.Length; frame++)
        {
            pages.BeginFrame(info.ColorType);
            // Walking, a new placement every three frames; then two poses of a breath by turns.
            var place =
                frame < walk
                    ? Limb(0.02f * (frame / 3), 1.2f, 1.1f)
                    : Limb(1.5f + 0.05f * (frame / 10 % 2), 1.2f, 1.1f);
            served[frame] = pages.Read(area, raster, place, tint, area.Left) && pages.Found is not null;
        }
        // Served again after a second at least without pages.
        var gone = Enumerable
            .Range(walk, served.Length - walk - 60)
            .First(at => served.AsSpan(at, 60).IndexOf(true) < 0);
        var back = Array.IndexOf(served, true, gone);
        Assert.True(back > 0, "the pages never came back");
        var without = Enumerable.Range(back + 10, served.Length - back - 10).Where(at => !served[at]).ToList();
        Assert.True(
            without.Count == 0,
            $"back in frame {back}, then without pages from frame {without.FirstOrDefault()}, {without.Count} frames"
        );
    }

    /// <summary>The page that a drawing read in frame after frame comes to, in its third.</summary>
    private static PlacedPage Kept(
        PlacedPictures pages,
        SKImageInfo info,
        Raster raster,
        SKRectI area,
        Matrix3x2 place,
        Color tint
    )
    {
        for (var frame = 0; frame < 3; frame++)
        {
            pages.BeginFrame(info.ColorType);
            Assert.True(pages.Read(area, raster, place, tint, area.Left));
        }
        Assert.NotNull(pages.Found);
        return pages.Found;
    }

    /// <summary>The drawing last read, laid from its page in boxes side by side, is its own filtered blend to the bit.</summary>
    private static void AssertPaintedAsBlended(
        Random random,
        SKImageInfo info,
        Raster raster,
        PlacedPictures pages,
        SKRectI area,
        Matrix3x2 place,
        Color tint
    )
    {
        using var filtered = Backdrop(random, info);
        using var painted = Backdrop(random, info, filtered);
        using var one = filtered.PeekPixels();
        using var other = painted.PeekPixels();
        Assert.True(raster.TryDraw(one, area, place, tint, area.Left));
        SKRectI[] boxes = [new(0, 0, 90, 70), new(90, 0, 200, 70), new(0, 70, 200, 160)];
        pages.Paint(other.GetPixelSpan<uint>(), info.Width, [.. boxes]);
        Assert.True(one.GetPixelSpan<uint>().SequenceEqual(other.GetPixelSpan<uint>()));
    }

    /// <summary>
    /// Rows read eight at a time come out to the bit as each read alone, as a machine without wide vectors reads them, at placements turned every way, a quarter turn
    /// whose steps fall along one axis, a mirrored one and a picture blown up and one shrunk to a few pixels among them,
    /// and stretched level, upright and mirrored, as a breathing figure is, and shown from a left inside and outside the
    /// area; of a picture whose rows all hold something, and of one with bands of rows wholly clear, between a figure's
    /// limbs or above its head, which a level row reads nothing of.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rows_read_together_read_as_each_alone(bool banded)
    {
        var random = new Random(11);
        var info = new SKImageInfo(200, 160, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var image = banded ? Banded(random, info.ColorType) : Speckled(random, info.ColorType);
        using var raster = new Raster(image);
        var together = new Reading();
        var quarter = new Matrix3x2(0, 1.3f, -1.3f, 0, 120.25f, 10.6f);
        for (var trial = 0; trial < 300; trial++)
        {
            var place = trial switch
            {
                0 => quarter,
                1 => Limb(0.3f, 40f, 25f),
                2 => Limb(0.7f, 0.02f, 0.03f),
                3 => Limb(2.1f, -1.3f, 1.2f),
                _ when trial % 3 == 0 => Matrix3x2.CreateScale(
                    (float)(random.NextDouble() * 3 + 0.3) * (trial % 2 == 0 ? 1 : -1),
                    (float)(random.NextDouble() * 3 + 0.3)
                ) * Matrix3x2.CreateTranslation((float)random.NextDouble() * 120 + 20, (float)random.NextDouble() * 60),
                _ => Limb(
                    (float)(random.NextDouble() * 7 - 3.5),
                    (float)(random.NextDouble() * 2 + 0.2),
                    (float)(random.NextDouble() * 2 + 0.2)
                ) * Matrix3x2.CreateTranslation((float)random.NextDouble() * 40, (float)random.NextDouble() * 30),
            };
            var area = new SKRectI(random.Next(0, 60), random.Next(0, 40), random.Next(100, 200), random.Next(90, 160));
            var from = area.Left - random.Next(0, 30);
            Assert.True(raster.TryRead(area, place, from, together));
            for (var y = area.Top; y < area.Bottom; y++)
                Assert.Equal(raster.ReadRow(area, place, from, y), together.Row(y - area.Top));
        }
    }

    /// <summary>
    /// A level row that reads far from the picture's left blends the same when the collector moves memory in the middle
    /// of it, as the pool's threads and the game's server may have it do at any moment. Each raster's strip of columns
    /// is new, after objects kept and one dropped, so that the collector moves it towards what lies before it; another
    /// thread collects as soon as it sees the row under way.
    /// </summary>
    [Fact]
    public void A_level_row_blends_alike_when_the_collector_moves_its_columns()
    {
        const int width = 256;
        // A 4,096th of a column a pixel: the long row reads some 40 columns, from 120 to 180 on.
        const int step = 1 << 4;
        var random = new Random(3);
        using var bitmap = new SKBitmap(new SKImageInfo(width, 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        random.NextBytes(bitmap.GetPixelSpan());
        var colors = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var i = 0; i < colors.Length; i++)
            colors[i] |= 0xFF000000u;
        var tinting = Raster.Tinting(Color.White, SKColorType.Bgra8888);
        var (row, expected) = (new uint[160_000], new uint[160_000]);

        var (watching, stop) = (0, 0);
        var collector = new Thread(() =>
        {
            while (Volatile.Read(ref stop) == 0)
            {
                if (Volatile.Read(ref watching) == 0)
                    continue;
                // A row that never got under way fails below rather than hanging the run.
                var until = Environment.TickCount64 + 10_000;
                while (Volatile.Read(ref row[4]) == 0 && Environment.TickCount64 < until) { }
                GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: true);
                Volatile.Write(ref watching, 0);
            }
        });
        collector.Start();
        var kept = new List<byte[]>();
        var dropped = new byte[]?[1];
        try
        {
            for (var trial = 0; trial < 20; trial++)
            {
                var u = random.Next(120, 180) << 16;
                using var raster = new Raster(SKImage.FromBitmap(bitmap));
                kept.Add(new byte[random.Next(1_500, 2_500)]);
                dropped[0] = new byte[random.Next(100, 900)];
                dropped[0] = null;
                raster.BlendRun(expected.AsSpan(0, 4), u, 0x8000, step, 0, level: true, tinting);
                Array.Clear(expected);
                raster.BlendRun(expected, u, 0x8000, step, 0, level: true, tinting);

                Array.Clear(row);
                Volatile.Write(ref watching, 1);
                raster.BlendRun(row, u, 0x8000, step, 0, level: true, tinting);
                while (Volatile.Read(ref watching) != 0) { }
                var alike = row.AsSpan().CommonPrefixLength(expected);
                Assert.True(alike == row.Length, $"trial {trial}: pixel {alike} differs");
            }
        }
        finally
        {
            Volatile.Write(ref stop, 1);
            collector.Join();
        }
    }

    /// <summary>
    /// A level run blended at once comes out as each of its pixels blended alone, to the bit: runs of one to a dozen
    /// pixels, stretched, shrunk or mirrored, whose first or last place lies just inside, on or just past either edge of
    /// the picture.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_level_run_blends_as_its_pixels_alone_up_to_the_edges(float green)
    {
        var random = new Random(9);
        using var image = Speckled(random, SKColorType.Bgra8888);
        using var raster = new Raster(image);
        var tinting = Raster.Tinting(new Color(1, green, 1, 0.9f), SKColorType.Bgra8888);
        var lastU = ((image.Width - 1) << 16) - 1;
        var checkedRuns = 0;
        foreach (
            var stepU in new[] { 0x10000, 0xC000, 0x1_8000, 0x2345, 0x3_1234, -0x10000, -0xC000, -0x2345, -0x3_1234 }
        )
            for (var length = 1; length <= 12; length++)
                foreach (var nudge in new[] { -0x1_0000, -0x181, -0x80, -1, 0, 1, 0x80, 0x81, 0x180, 0x1_0000 })
                foreach (var end in new[] { 0, lastU })
                {
                    // The first place of the run's last whole four, or its very last place, lands a hair from the edge.
                    foreach (var last in new[] { (length & ~3) - 1, length - 1 })
                    {
                        if (last < 0)
                            continue;
                        var u = end + nudge - last * stepU;
                        var v = random.Next(0, (image.Height - 1) << 16);
                        var run = new uint[length];
                        var alone = new uint[length];
                        for (var i = 0; i < length; i++)
                            run[i] = alone[i] = 0xFF000000u | (uint)random.Next(1 << 24);
                        raster.BlendRun(run, u, v, stepU, 0, level: true, tinting);
                        for (var i = 0; i < length; i++)
                            raster.BlendAt(ref alone[i], u + i * stepU, v, tinting);
                        var alike = run.AsSpan().CommonPrefixLength(alone);
                        Assert.True(
                            alike == length,
                            $"step {stepU:X}, {length} pixels from {u:X}: pixel {alike} differs"
                        );
                        checkedRuns++;
                    }
                }
        Assert.True(checkedRuns > 1000);
    }

    /// <summary>A limb's placement: stretched and turned about its joint, at part-pixels.</summary>
    private static Matrix3x2 Limb(float angle, float across, float down) =>
        Matrix3x2.CreateScale(across, down, new Vector2(38, 26))
        * Matrix3x2.CreateRotation(angle, new Vector2(38, 26))
        * Matrix3x2.CreateTranslation(61.3f, 47.8f);

    /// <summary>A picture of 200 x 160 pixels in the window's format, as the page tests draw it, with its raster.</summary>
    private sealed class Sheet : IDisposable
    {
        public static readonly SKImageInfo Info = new(200, 160, SKColorType.Bgra8888, SKAlphaType.Premul);
        public static readonly SKRectI Whole = new(0, 0, 200, 160);
        public static readonly Color Untinted = new(1, 1, 1, 1);

        public Sheet(int seed, Func<Random, SKColorType, SKImage>? make = null)
        {
            Random = new Random(seed);
            Image = (make ?? Speckled)(Random, Info.ColorType);
            Raster = new Raster(Image);
        }

        /// <summary>The random source that made the picture, for what the test draws next.</summary>
        public Random Random { get; }

        public SKImage Image { get; }

        public Raster Raster { get; }

        public void Dispose()
        {
            Raster.Dispose();
            Image.Dispose();
        }
    }

    /// <summary>Runs of clear and of opaque pixels, as pictures have, between pixels of any alpha.</summary>
    private static SKImage Speckled(Random random, SKColorType type)
    {
        using var picture = new SKBitmap(new SKImageInfo(77, 53, type, SKAlphaType.Premul));
        var colors = picture.GetPixelSpan();
        for (var at = 0; at < colors.Length; at += 4)
        {
            var alpha = (at / 4 % 40) switch
            {
                < 10 => 0,
                < 25 => 255,
                _ => random.Next(256),
            };
            for (var channel = 0; channel < 3; channel++)
                colors[at + channel] = (byte)random.Next(alpha + 1);
            colors[at + 3] = (byte)alpha;
        }
        return SKImage.FromBitmap(picture);
    }

    /// <summary>Broad blocks of one opaque colour each, between narrow bands of clear and speckled pixels.</summary>
    private static SKImage Blocky(Random random, SKColorType type)
    {
        var block = new uint[4 * 6];
        for (var i = 0; i < block.Length; i++)
            block[i] = 0xFF000000u | (uint)random.Next(1 << 24);
        var pixels = new uint[77 * 53];
        for (var (y, at) = (0, 0); y < 53; y++)
        for (var x = 0; x < 77; x++, at++)
            pixels[at] = (x % 26, y % 9) switch
            {
                (< 2, _) => 0,
                (< 4, _) or (_, 0) => Premultiplied(random, random.Next(256)),
                _ => block[x / 26 * 6 + y / 9],
            };
        return Picture(pixels, 77, 53, type);
    }

    /// <summary>Patches of flat fills, clear and of any alpha, with a few pixels of any colour among them.</summary>
    private static SKImage Patched(Random random, SKColorType type)
    {
        var (width, height) = (77, 53);
        var fills = Enumerable
            .Range(0, 6)
            .Select(_ => Premultiplied(random, random.Next(2) == 0 ? 255 : random.Next(256)))
            .ToArray();
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            pixels[y * width + x] =
                random.Next(40) == 0
                    ? Premultiplied(random, random.Next(256))
                    : fills[(x / 13 + y / 9 * 3) % fills.Length];
        return Picture(pixels, width, height, type);
    }

    /// <summary>A speckled picture with bands of rows wholly clear, at its top, inside it and at its bottom.</summary>
    private static SKImage Banded(Random random, SKColorType type)
    {
        using var speckled = Speckled(random, type);
        using var picture = SKBitmap.FromImage(speckled);
        var colors = picture.GetPixelSpan();
        var rowBytes = picture.RowBytes;
        foreach (var (top, bottom) in new[] { (0, 3), (12, 17), (30, 31), (48, 53) })
            colors[(top * rowBytes)..(bottom * rowBytes)].Clear();
        return SKImage.FromBitmap(picture);
    }

    /// <summary>An opaque picture of every colour, such as a backdrop.</summary>
    private static SKImage Opaque(Random random, SKColorType type)
    {
        using var picture = new SKBitmap(new SKImageInfo(77, 53, type, SKAlphaType.Opaque));
        var colors = picture.GetPixelSpan();
        random.NextBytes(colors);
        for (var at = 3; at < colors.Length; at += 4)
            colors[at] = 255;
        return SKImage.FromBitmap(picture);
    }

    private static uint Premultiplied(Random random, int alpha) =>
        (uint)alpha << 24
        | (uint)random.Next(alpha + 1) << 16
        | (uint)random.Next(alpha + 1) << 8
        | (uint)random.Next(alpha + 1);

    private static SKImage Picture(uint[] pixels, int width, int height, SKColorType type)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, type, SKAlphaType.Premul));
        pixels.CopyTo(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>An opaque surface of every colour, or one that holds the same as another.</summary>
    private static SKSurface Backdrop(Random random, SKImageInfo info, SKSurface? like = null)
    {
        var surface = SKSurface.Create(info);
        using var pixels = surface.PeekPixels();
        if (like is not null)
        {
            using var model = like.PeekPixels();
            model.GetPixelSpan().CopyTo(pixels.GetPixelSpan());
            return surface;
        }
        var bytes = pixels.GetPixelSpan();
        random.NextBytes(bytes);
        for (var at = 3; at < bytes.Length; at += 4)
            bytes[at] = 255;
        return surface;
    }
}
