using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The girlfriend in the battle view, and the weapons that she throws in turn.</summary>
public sealed class Girlfriend : Node
{
    public const int WeaponCount = 10;

    private readonly ThrownWeapons thrown = new();
    private readonly Throttle throws = new(0.25);
    private readonly Particles hit = new(
        new("particle/heart", Burst: 2, Size: 60, Seconds: 0.4f)
        {
            Speed = 600,
            Colors = [Color.Hex(0xFF9EC4)],
            Most = 6,
        }
    );
    private IReadOnlyList<string> weapon = ["weapon/w1"];

    /// <summary>The weapon in her hand, which flies next.</summary>
    private int seq;

    public Girlfriend() =>
        this.Holding(
            new Image("battle/shadow") { Stretches = true }
                .Sized(220, 38)
                .At(0, 0),
            Figure,
            thrown.Named("thrown"),
            hit
        );

    public Figure Figure { get; } = new(GirlfriendFigure.Rig, GirlfriendFigure.Idle);

    /// <summary>Where her weapons strike, from her feet.</summary>
    internal Vector2 Aim
    {
        get => hit.Position;
        set => hit.Position = value;
    }

    /// <summary>The weapons that she throws, in turn, from the first.</summary>
    public IReadOnlyList<string> Weapons => weapon;

    public void Arm(IEnumerable<int> codes)
    {
        weapon = [.. codes.Select(code => $"weapon/w{code}")];
        Hold(0);
    }

    public void Throw()
    {
        if (!throws.Admits(Stage))
            return;
        thrown.Throw(weapon[seq], Aim);
        Hold((seq + 1) % weapon.Count);
    }

    public void ShowImpact() => hit.Play();

    private void Hold(int next) => Figure.Dress(GirlfriendFigure.Weapon, weapon[seq = next]);

    private sealed class ThrownWeapons() : Ring<Image>(8, () => new Image(null, 170))
    {
        private static readonly Vector2 Hand = new(110, 200);

        private const float HandAngle = 52;

        /// <summary>Each arc takes half a second; the second sets off just after the first has landed.</summary>
        private const double ArcSeconds = 0.5,
            BounceAfter = 0.51;

        /// <summary>Where the bounce falls to, well below the ground and out of the view.</summary>
        private const float Fallen = -950;

        /// <summary>One arc to the target, and a second as it bounces off and falls away out of sight.</summary>
        public void Throw(string picture, Vector2 aim)
        {
            var (flying, whim) = (Take(), Stage.Whim);
            (flying.Picture, flying.Position, flying.Angle) = (picture, Hand, HandAngle);
            flying.JumpTo(aim + new Vector2(whim.Between(-60, 60), 0), whim.Between(250, 400), ArcSeconds);
            var landed = Nearest(HandAngle, -1280);
            flying.RotateTo(landed, ArcSeconds);
            flying.JumpTo(new Vector2(aim.X + whim.Between(600, 1400), Fallen), 600, ArcSeconds).After(BounceAfter);
            flying.RotateTo(Nearest(landed, -1500), ArcSeconds).After(BounceAfter);
            FadeAway(flying, after: 1.3, seconds: 0.5);
        }

        /// <summary>The angle that looks as <paramref name="to"/> does and lies the least turn away from <paramref name="from"/>.</summary>
        private static float Nearest(float from, float to) => from + ((to - from) % 360 + 540) % 360 - 180;
    }
}
