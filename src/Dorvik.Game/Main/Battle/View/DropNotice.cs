namespace Dorvik.Game;

/// <summary>An item that spins out of the monster, and the line that names it. The next drop takes their place.</summary>
public sealed class DropNotice : Node
{
    private readonly Image drop_weapon = new Image(null, 170).At(0, 0);
    private readonly Label notice = new Label("", Theme.Heading, new Color(1, 0.5f, 0.5f)).Outlined(0.16f);

    // On a chip, as the line lies over the hero and whatever flies about him, and clear of the fever gauge.
    public DropNotice() =>
        this.At(0, 0)
            .Holding(
                drop_weapon,
                new Chip { CatchesPointer = false }
                    .Holding(notice)
                    .At(0, -250)
            )
            .Hidden();

    /// <summary>Beyond this the item would land behind the boss button.</summary>
    private const float FarthestLanding = 560;

    /// <summary>Where the monster stands.</summary>
    internal Vector2 Origin { get; set; }

    public void Show(string picture, string text)
    {
        this.KillTweens();
        (Active, Opacity, notice.Text) = (true, 1, text);
        this.FadeTo(0, 1).After(3).Then(() => Active = false);

        drop_weapon.KillTweens();
        (drop_weapon.Picture, drop_weapon.Position, drop_weapon.Angle) = (picture, Origin + new Vector2(0, 256), 0);
        drop_weapon.RotateTo(-1440, 1).Then(() => drop_weapon.Angle = 0);
        drop_weapon.JumpTo(new Vector2(Math.Min(Origin.X + 300, FarthestLanding), Origin.Y + 70), height: 400, 1);
    }
}
