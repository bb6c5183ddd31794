/*
 * Checks text from markup to pixels: which tags are read, how a label wraps or shrinks to fit, and
 * how the stage lands in a picture. The markup tests call the parser alone. The layout tests add
 * nodes to a bare scene and read their bounds at once, with no step in between, and the last two
 * draw a snapshot and look at its pixels.
 */
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Tests;

public sealed class TextTests
{
    private const string Sentence = "용사는 오늘도 혼자서 싸우고 또 싸운다";

    private readonly BareScene scene = BareScene.Open();

    /// <summary>
    /// Tag names match in any case. A tag with an unknown name or an unreadable value prints as it
    /// stands, and so does its closing tag.
    /// </summary>
    [Theory]
    [InlineData("<COLOR=Red>가</Color><Size=40>나</SIZE>", "가나")]
    [InlineData("<color=#dee10cff>가", "가")]
    [InlineData("<b>가</b> 1 < 2", "<b>가</b> 1 < 2")]
    [InlineData("<color=#12>가</color><size=big>", "<color=#12>가</color><size=big>")]
    public void KnownTagsAreReadAndAllElsePrints(string text, string reads) => Assert.Equal(reads, Markup.Strip(text));

    [Fact]
    public void TagsNest()
    {
        var letters = Markup.Parse("a<color=red>b<size=50><color=#00FF00>c</color>d</size></color>e", 30);

        // The letter d shows the nesting: closing the green brings back the enclosing red while
        // the size stays 50.
        Assert.Equal(
            [(30, null), (30, Color.Red), (50, Color.Green), (50, Color.Red), (30, null)],
            letters.Select(letter => (letter.Size, letter.Color))
        );
    }

    [Theory]
    [InlineData(Sentence)]
    [InlineData("빈칸이하나도없는아주아주아주아주긴낱말")]
    public void AWrappingTextGrowsDownAndPushesWhatFollows(string text)
    {
        var (label, below) = (new Label(text, 40).Wrapped(), new Label("아래"));
        scene.Ui.Add(new Column(gap: 10) { label, below }.Wide(300));

        Assert.Equal(40, label.FittedFontSize);
        Assert.InRange(label.TextBounds.Width, 200, 300);
        Assert.InRange(label.TextBounds.Height, 3 * 40, 4 * 40);
        // Y grows upwards, so SKRect's Top, the smaller value, is a node's lower edge and Bottom
        // its upper one.
        Assert.Equal(label.Bounds.Top - 10, below.Bounds.Bottom, 0.01);
    }

    [Theory]
    [InlineData(false, 14, 20)]
    [InlineData(true, 24, 36)]
    public void ATextShrinksToFitItsBoxAndGrowsBack(bool wraps, float least, float most)
    {
        var label = scene.Ui.Add(new Label(Sentence, 40) { Wraps = wraps }.Sized(300, 80));

        Assert.InRange(label.FittedFontSize, least, most);
        Assert.True(SKRect.Inflate(label.Bounds, 0.1f, 0.1f).Contains(label.TextBounds));

        label.Text = "용사";
        Assert.Equal(40, label.FittedFontSize);
    }

    [Fact]
    public void TheStageIsDrawnLetterboxedWithYUp()
    {
        scene.Ui.Add(new Plate(Color.Blue).Anchored(Anchor.Fill));
        scene.Ui.Add(
            new Plate(Color.Red) { Fill = 0.5f }
                .Sized(960, 540)
                .Anchored(Anchor.TopLeft)
        );

        // With a stage of 1920 by 1080 the scale is 0.1 and the drawing 108 high, leaving bars of
        // 42: y 30 is bar. The red plate spans x 0 to 96 but is filled only to 48, so x 70 is
        // blue, as is y 120, below the plate's edge at 96.
        using var picture = scene.Stage.Snapshot(192, 192);
        using var pixels = SKBitmap.FromImage(picture);

        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Blue, SKColors.Blue],
            [pixels.GetPixel(20, 30), pixels.GetPixel(20, 60), pixels.GetPixel(70, 60), pixels.GetPixel(20, 120)]
        );
    }

    [Theory]
    [InlineData(false, -2, 2)]
    [InlineData(true, 8, 60)]
    public void ASlantedTextLeansItsTopForward(bool slanted, int least, int most)
    {
        scene.Ui.Add(new Plate(Color.Black).Anchored(Anchor.Fill));
        scene.Ui.Add(new Label("I", 400) { Slanted = slanted }.Anchored(Anchor.Center));

        using var picture = scene.Stage.Snapshot(480, 270);
        using var pixels = SKBitmap.FromImage(picture);
        var inked = (
            from y in Enumerable.Range(0, pixels.Height)
            from x in Enumerable.Range(0, pixels.Width)
            where pixels.GetPixel(x, y).Red > 128
            select (x, y)
        ).ToList();
        var (top, bottom) = (inked.Min(p => p.y), inked.Max(p => p.y));
        // Averages the ink over up to five rows; the calls stay 3 rows inside the letter, so a
        // ragged edge row counts for little.
        double Middle(int row) => inked.Where(p => Math.Abs(p.y - row) <= 2).Average(p => p.x);

        var lean = Middle(top + 3) - Middle(bottom - 3);
        Assert.InRange(lean, least, most);
    }
}
