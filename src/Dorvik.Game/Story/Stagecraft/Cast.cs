using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>Who appears in the story. All stand on their origin and face right.</summary>
public static class Cast
{
    /// <summary>The height of the feet on a backdrop.</summary>
    public const float Floor = -330;

    /// <summary>The toy hammer that the grandfather gives.</summary>
    public const int Hammer = 1;

    public static Figure Hero(Func<int, string?> costume, int? weapon = null, string clip = HeroFigure.Idle)
    {
        var figure = new Figure(StoryFigures.Actor, clip);
        figure.Dress(HeroFigure.Armor(costume));
        figure.Hold(weapon is null ? null : $"weapon/w{weapon}");
        return figure;
    }

    public static Figure Grandpa(string clip = "grandpa_idle") => Hero(StoryFigures.Grandpa, clip: clip);

    public static Figure Tiger(string clip = "tiger_idle") => new(StoryFigures.Tiger, clip);

    /// <summary>The grandfather as the dragon god: on a cloud, in a wheel of light.</summary>
    public static Node Enthroned(Figure grandpa)
    {
        grandpa.Dress("shadow", null);
        return new Node
        {
            new Image("particle/rays", 860) { Color = Theme.Accent.WithAlpha(0.5f) }.At(0, 270),
            new Cutout("story/cloud").At(-10, 24),
            grandpa.At(0, 0),
        };
    }

    public static void Hold(this Figure figure, string? picture) => figure.Dress(HeroFigure.WeaponBones[0], picture);

    /// <summary>Makes it face the other way.</summary>
    public static T Turned<T>(this T node)
        where T : Node
    {
        node.Rotation = node.Rotation with { Y = 180 };
        return node;
    }

    /// <summary>Lets a node that is in a scene hover for good.</summary>
    public static void Hover(this Node node, float height = 20, double seconds = 1.6) =>
        node.MoveYTo(node.Y + height, seconds).Eased(Ease.InOutSine).Yoyo();
}

/// <summary>A picture whose pivot lies on the node's origin: a monster or a prop that stands where it is put.</summary>
public sealed class Cutout : Node
{
    private readonly Image image = new() { CatchesPointer = false };

    public Cutout(string picture) => Add(image.At(0, 0)).Picture = picture;

    public void Show(string picture)
    {
        image.Picture = picture;
        OnAttached();
    }

    protected override void OnAttached()
    {
        if (image.Sprite is { Size: var size, Pivot: var pivot })
            image.Sized(size.X, size.Y).At(size.X / 2 - pivot.X, pivot.Y - size.Y / 2);
    }
}
