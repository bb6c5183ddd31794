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

    /// <summary>
    /// Moves the knob toward the side that has dealt more, the left one's <paramref name="left"/> against the right
    /// one's: the further, the greater the lead and the later the fight.
    /// </summary>
    public void Lean(BigFloat left, BigFloat right, int jitter, int clock)
    {
        var leftLeads = left > right;
        var ratio =
            leftLeads ? (right.IsZero ? 10 : left / right)
            : left.IsZero ? 10
            : right / left;
        var x = Distance(ratio, jitter, clock) * (leftLeads ? 1 : -1);
        m_pvp_bar.KillTweens();
        m_pvp_bar.MoveTo(Math.Clamp(x, -Reach, Reach), 0, 0.1);
    }

    /// <summary>How far the knob leans for a lead of this ratio, with a little jitter and the fight's clock.</summary>
    public static float Distance(BigFloat ratio, int jitter, int clock)
    {
        for (var whole = 0; whole <= 9; whole++)
        {
            if (ratio != whole)
                continue;
            return whole switch
            {
                0 or 1 => jitter + 80,
                2 => jitter + 180,
                3 => 10 * clock + jitter + 180,
                <= 8 => 10 * (whole - 3) * clock + jitter + 280,
                _ => 50 * clock + jitter + 380,
            };
        }
        return clock * (jitter + 80);
    }

    public void LateUpdate()
    {
        var split = Math.Clamp(m_pvp_bar.X, -Reach, Reach);
        (hero.Width, hero.X) = (Reach + split, (split - Reach) / 2);
        (opponent.Width, opponent.X) = (Reach - split, (split + Reach) / 2);
    }
}
