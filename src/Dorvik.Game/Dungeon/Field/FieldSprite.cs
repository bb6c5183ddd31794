namespace Dorvik.Game;

/// <summary>
/// A picture of the field whose origin lies on the node's: between the feet of a figure. The picture's own units are
/// turned into field units, so that the node's scale is the game's to set.
/// </summary>
public sealed class FieldSprite : Node
{
    private readonly Image image = new() { CatchesPointer = false };

    /// <param name="unitsPerFieldUnit">How many of the picture's own units make one field unit.</param>
    public FieldSprite(float unitsPerFieldUnit)
    {
        CatchesPointer = false;
        Add(
            new Node { image }
                .At(0, 0)
                .Scaled(1 / unitsPerFieldUnit)
        );
    }

    public string? Picture
    {
        get => image.Picture;
        set
        {
            if (image.Picture == value)
                return;
            image.Picture = value;
            Fit();
        }
    }

    /// <summary>Higher orders are drawn over lower ones.</summary>
    public int sortingOrder { get; set; }

    protected override void OnAttached() => Fit();

    private void Fit()
    {
        if (IsAttached && image.Sprite is { Size: var size, Pivot: var pivot })
            image.Sized(size.X, size.Y).At(size.X / 2 - pivot.X, pivot.Y - size.Y / 2);
    }
}
