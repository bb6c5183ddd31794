/*
 * Throws shrunken copies of the monster's picture up and to the right, where each spins, dwindles
 * to nothing and then hides itself until Take comes round to it again.
 */
namespace Dorvik.Game;

/// <summary>Monsters that a special attack has sent spinning into the sky.</summary>
public sealed class FlyingCopies()
    : Ring<Image>(4, () => new Image().Sized(Monster.PictureSize.X, Monster.PictureSize.Y))
{
    private const double Seconds = 1.5;

    /// <summary>A larger copy would hide the battle.</summary>
    private const float LargestScale = 1.5f;

    /// <summary>
    /// A quarter of the flight for a ring of four: 4 × 0.375 s = 1.5 s, so a copy's flight is over
    /// before its turn comes again.
    /// </summary>
    private readonly Throttle throttle = new(Seconds / 4);

    public void Launch(Monster monster)
    {
        if (!throttle.Admits(Stage))
            return;

        var copy = Take();
        var (far, high) = (Stage.Whim.Between(1, 899), Stage.Whim.Between(1, 119));
        var scale = Math.Min(monster.DrawnScale, LargestScale) * 0.7f;
        (copy.Picture, copy.Scale, copy.Angle) = (monster.Target?.Picture, new Vector2(scale), -120);
        // Farther flights arc lower: 400 at far = 1, about 100 at 899.
        copy.JumpTo(new Vector2(far + 1000, high + 800), 400 - far / 3, Seconds).Eased(Ease.OutSine);
        copy.ScaleTo(0, Seconds).Eased(Ease.OutSine);
        copy.RotateTo(-800, Seconds).Then(() => copy.Active = false);
    }
}
