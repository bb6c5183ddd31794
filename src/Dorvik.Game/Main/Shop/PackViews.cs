namespace Dorvik.Game;

/// <summary>One item of a pack: its picture, its name and how much of it.</summary>
public sealed class PackTile : Well
{
    public PackTile(PackItem item, float height)
    {
        var size = height < 100 ? Theme.Tiny : Theme.Body;
        this.High(height).Padded((10, 4));
        Add(
            new Row(gap: height / 10)
            {
                new Image(item.Picture, height * 0.72f),
                new Column(gap: 0, Align.Center)
                {
                    new Label(item.Name, Math.Min(size, Theme.Small), Theme.Muted).AlignLeft(),
                    new Label(item.AmountText, size, Theme.Accent).AlignLeft(),
                }.Grow(),
            }
        );
    }
}

/// <summary>The items of a pack, in a grid.</summary>
public sealed class PackContents(int columns, float tileHeight) : Grid(columns, gap: 10)
{
    public PackContents Showing(IEnumerable<PackItem> items)
    {
        Clear();
        return this.Holding(items.Select(item => new PackTile(item, tileHeight)));
    }
}

/// <summary>A product's picture before a burst of light.</summary>
public sealed class Spotlight : Node
{
    public Spotlight(string? picture, float size, Color? light = null)
    {
        this.Sized(size, size).Anchored(Engine.Anchor.Center);
        Add(
            new Image("particle/rays", size * 1.1f) { CatchesPointer = false }
                .Colored((light ?? Theme.Accent).WithAlpha(0.4f))
                .At(0, 0)
        );
        Image = Add(new Image(picture, size * 0.76f));
    }

    public Image Image { get; }
}
