namespace Dorvik.Game;

/// <summary>
/// The tug bar: the hero's colour on the left meets the opponent's where the knob stands. The knob moves toward the
/// opponent as the hero leads, and back as he falls behind.
/// </summary>
public sealed class TugBar : Node, ILateUpdating
{
    private readonly Plate hero = new Plate(Theme.Ice, 14).High(28),
        opponent = new Plate(Theme.Bad, 14).High(28);

    public TugBar(float reach)
    {
        Reach = reach;
        Name = "tug_track";
        this.Holding(hero.At(0, 0), opponent.At(0, 0), m_pvp_bar.At(0, 0));
        LateUpdate();
    }

    /// <summary>How far the knob can go from the middle either way.</summary>
    public float Reach { get; }

    public Plate m_pvp_bar { get; } =
        new Plate(Theme.Raised(Theme.Accent, 28) with { Outline = Theme.Ink, OutlineWidth = 6 })
            .Named("m_pvp_bar")
            .Sized(56, 70);

    public void LateUpdate()
    {
        var split = Math.Clamp(m_pvp_bar.X, -Reach, Reach);
        (hero.Width, hero.X) = (Reach + split, (split - Reach) / 2);
        (opponent.Width, opponent.X) = (Reach - split, (split + Reach) / 2);
    }
}
