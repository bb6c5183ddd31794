/*
 * Draws the normal monster and the boss of stages 1 to 1440 and looks at single rows and columns
 * of pixels to judge their size and whether they are cut off.
 */
using Dorvik.Art;
using Dorvik.Balance;
using SkiaSharp;

namespace Dorvik.Tests;

public class MonsterArtTests
{
    [Fact]
    public void Every_stage_has_a_monster_and_a_boss_that_fit_their_frame()
    {
        // Stages may share a name, and each name is drawn once.
        var names = Enumerable
            .Range(1, 1440)
            .SelectMany(stage => new[] { MonsterSprites.Normal(stage), MonsterSprites.Boss(stage) })
            .Distinct();

        Assert.All(
            names,
            name =>
            {
                var sprite = ArtLibrary.Shared.Sprite("mon_imgs/" + name);
                Assert.NotNull(sprite);
                Assert.NotNull(ArtLibrary.Shared.Sprite("mon_bg/" + name));
                using var bitmap = new SKBitmap(144, 120);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                // One scale for both axes, taken from the width, keeps the proportions.
                canvas.Scale(bitmap.Width / sprite.Size.X);
                sprite.Paint(canvas);

                bool Painted(int x, int y) => bitmap.GetPixel(x, y).Alpha > 0;
                // Paint must reach row 50 of 120, counted from the top; the side columns and the
                // top row must stay empty. The bottom row is not tested.
                Assert.True(Enumerable.Range(0, 144).Any(x => Painted(x, 50)), "Too small.");
                Assert.False(Enumerable.Range(0, 120).Any(y => Painted(0, y) || Painted(143, y)), "Cut off at a side.");
                Assert.False(Enumerable.Range(0, 144).Any(x => Painted(x, 0)), "Cut off at the top.");
            }
        );
    }
}
