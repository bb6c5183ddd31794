using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The giant doll at the far end of the field. Her turn about the upright axis is drawn as a squash: up to 90 degrees
/// either way she shows her back, beyond it her face, so that at −180 she looks at the runners.
/// </summary>
public sealed class SquidDoll : Node, IUpdating
{
    private readonly Image back = Art("squid/doll_back");
    private readonly Image face = Art("squid/doll_face");

    public SquidDoll()
    {
        this.Floating(Engine.Anchor.Center);
        Name = "Doll";
        Add(back);
        Add(face);
        Rotation = new Vector3(0, -180, 0);
        ShowSide();
    }

    /// <summary>Stands her at her place at the far end, as large as a giant there.</summary>
    public SquidDoll Placed()
    {
        Position = SquidView.Place(0, SquidView.DollZ);
        Scale = new Vector2(SquidView.DollSize * SquidView.Scale(SquidView.DollZ));
        return this;
    }

    /// <summary>Whether she looks toward the runners.</summary>
    public bool FacesRunners => float.CosPi(Rotation.Y / 180) < 0;

    void IUpdating.Update() => ShowSide();

    private void ShowSide() => (face.Active, back.Active) = (FacesRunners, !FacesRunners);

    private static Image Art(string picture) =>
        new Image(picture) { CatchesPointer = false }
            .Sized(560, 1000)
            .At(0, 500);
}

/// <summary>The gun beside the doll. It turns in the plane toward whom it aims at, and its muzzle flashes when it fires.</summary>
public sealed class SquidGun : Node
{
    /// <summary>From the mount, about which it turns, to the muzzle.</summary>
    private const float Barrel = 240;

    public SquidGun()
    {
        this.Floating(Engine.Anchor.Center);
        Name = "gun";
        Add(Muzzle);
        Add(
            new Image("squid/gun") { CatchesPointer = false }
                .Sized(320, 140)
                .At(90, 0)
        );
    }

    /// <summary>The flash at the muzzle.</summary>
    public Particles Muzzle { get; } =
        new Particles(
            new ParticleStyle("particle/spark", Burst: 14, Size: 44, Seconds: 0.3f)
            {
                Speed = 500,
                Direction = 0,
                Spread = 50,
                Colors = [Color.Hex(0xFFE16A), Color.Hex(0xFF9A2E), Color.White],
            }
        ).At(Barrel, 0);

    /// <summary>Turns toward a point of the stage, never upside down.</summary>
    public void LookAt(Vector2 target)
    {
        var toward = target - Position;
        var degrees = float.RadiansToDegrees(MathF.Atan2(toward.Y, toward.X));
        Angle = degrees;
        Scale = Scale with { Y = MathF.Abs(Scale.Y) * (MathF.Abs(degrees) > 90 ? -1 : 1) };
    }

    public void Fire() => Muzzle.Play();
}
