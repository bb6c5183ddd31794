using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// A room's battle stage, in the units of its own field: the honey pyramid, the back and front ranks of players that
/// stand on it, the honey that drips from it, the reward that flies up from it, and the fight's badge above.
/// </summary>
public sealed class HoneyStage : Node
{
    public const int FrontPlaces = 30;
    public const int BackPlaces = 20;

    /// <summary>Where the pyramid's middle stands; the front figures right of it face left and slide off to the right.</summary>
    public const float JarMiddle = 285;

    public HoneyStage()
    {
        this.Named("honey_field");
        CatchesPointer = false;
        for (var i = 0; i < FrontPlaces; i++)
            Figures[i] = honey_char_front.Add(new HoneyFigure(front: true).Named($"front ({i})"));
        for (var k = 0; k < BackPlaces; k++)
            Figures[FrontPlaces + k] = honey_char_back.Add(new HoneyFigure(front: false).Named($"back ({k})"));

        // The field's units are a little larger than the stage's, and the pyramid's middle lies right of the field's.
        var field = Add(
            new Node { CatchesPointer = false }
                .At(-200, 230)
                .Scaled(0.9f)
        );
        field.Add(honey_mon.At(JarMiddle, -280));
        field.Add(honey_char_back);
        field.Add(honey_char_front);
        field.Add(new Node { honey_drop.At(-620, 554) }.At(905, -544));
        // The reward waits at the pyramid's foot and rises out of it when the fight is won.
        field.Add(new Node { honey_jar.At(-650, 147) }.At(935, -712));
        Add(seq_img.At(0, 300));
        seq_img.Scale = Vector2.Zero;
    }

    /// <summary>The honey pyramid that the players strike, whole or in a stage of its collapse.</summary>
    public Image honey_mon { get; } =
        new Image("honey_imgs_loaded2/p1") { CatchesPointer = false }
            .Sized(HoneyPyramidSize.X, HoneyPyramidSize.Y)
            .Named("honey_mon");

    public static readonly Vector2 HoneyPyramidSize = new(1040, 600);

    public Node honey_char_front { get; } = new Node { CatchesPointer = false }.Named("honey_char_front");
    public Node honey_char_back { get; } = new Node { CatchesPointer = false }.Named("honey_char_back");
    public HoneyFigure[] Figures { get; } = new HoneyFigure[FrontPlaces + BackPlaces];

    public HoneyDrops honey_drop { get; } = new HoneyDrops().Named("honey_drop");

    public HoneyReward honey_jar { get; } = new HoneyReward().Named("honey_jar");

    /// <summary>The fight's course: ready, fight, clear or fail.</summary>
    public Image seq_img { get; } =
        new Image("honey_imgs_loaded2/h_ready") { CatchesPointer = false }
            .Sized(520, 180)
            .Named("seq_img");
}

/// <summary>
/// One player on the stage: his armor's body with his weapon over it, stills of the hero at a point of the attack that
/// he makes, made on first use by the avatars' recipe. Its origin lies between his feet.
/// </summary>
public sealed class HoneyFigure : Node
{
    /// <summary>Stage units to a field unit of the avatars: the hero stands some 86 units tall.</summary>
    public const float Enlarged = 9;

    public HoneyFigure(bool front)
    {
        CatchesPointer = false;
        Front = front;
        Add(Breath.At(0, 0))
            .Add(
                new Node { Body }
                    .At(0, 0)
                    .Scaled(Enlarged)
            );
        Breath.Scale = RestScale;
        var pose = HeroAvatar.AttackWeaponPose.At;
        Body.Add(Weapon.At(pose.X, pose.Y));
        Active = false;
    }

    public bool Front { get; }

    /// <summary>What the figure breathes with while it waits: its height swells and sinks.</summary>
    public Node Breath { get; } = new() { CatchesPointer = false };

    /// <summary>The scale at rest: the back rank stands further off.</summary>
    public Vector2 RestScale => new(Front ? 1 : 0.85f);

    public FieldSprite Body { get; } = new(1);
    public FieldSprite Weapon { get; } = new(1);

    /// <summary>Shows a frame of an attack's set: 1 to 8.</summary>
    public void Show(AvatarAttack attack, int armor, int weapon, int frame)
    {
        Body.Picture = HeroAvatar.AttackBody(attack, armor, frame);
        Weapon.Picture = HeroAvatar.AttackWeapon(attack, weapon, frame);
    }

    /// <summary>Turned about its upright axis, it faces left.</summary>
    public bool Turned
    {
        get => Rotation.Y > 0;
        set => Rotation = new Vector3(0, value ? 180 : 0, 0);
    }
}

/// <summary>
/// The honey that drips from the pyramid, more the further it has fallen: two streams, the second a child of the first,
/// each of its own texture.
/// </summary>
public sealed class HoneyDrops : Node
{
    private static readonly ParticleStyle Dripping = new("honey/drop1", 0, 22, 1.4f)
    {
        Speed = 120,
        Direction = 270,
        Spread = 70,
        Gravity = 500,
        Area = new Vector2(260, 30),
        Most = 66,
    };

    private DelayedCall? stream;

    public HoneyDrops()
    {
        CatchesPointer = false;
        Add(honey_drop1.At(0, 0));
        honey_drop1.Add(honey_drop2.At(0, 0));
    }

    public Particles honey_drop1 { get; } = new Particles(Dripping).Named("honey_drop1");
    public Particles honey_drop2 { get; } = new Particles(Dripping).Named("honey_drop2");

    /// <summary>The drops kept in the air at once.</summary>
    public int MaxParticles { get; set; } = 10;

    public bool IsPlaying => stream is not null;

    /// <summary>The textures of the two streams, from <see cref="HoneyManager.drops"/>.</summary>
    public (string First, string Second) Textures
    {
        get => (honey_drop1.Picture, honey_drop2.Picture);
        set => (honey_drop1.Picture, honey_drop2.Picture) = value;
    }

    public void Play()
    {
        stream?.Cancel();
        // A quarter of the drops each fifth of their flight keeps about the most in the air, half from each stream.
        stream = InvokeRepeating(
            () =>
            {
                var burst = Math.Max(1, MaxParticles / 4);
                honey_drop1.Emit((burst + 1) / 2);
                honey_drop2.Emit(burst / 2);
            },
            0,
            0.35
        );
    }

    public void Stop()
    {
        stream?.Cancel();
        stream = null;
    }
}

/// <summary>What a won fight gives: its picture, its amount under it, and the mark of a doubled reward.</summary>
public sealed class HoneyReward : Node
{
    public HoneyReward()
    {
        CatchesPointer = false;
        Scale = new Vector2(0.2f);
        Add(Icon.At(0, 0));
        // The amount and the mark are drawn at their own size whatever the reward's scale on its way up.
        Add(val.At(0, -270).Scaled(2.5f));
        Add(
            new Node { @double.At(0, 0) }
                .At(170, 170)
                .Scaled(2.5f)
        );
        @double.Scale = Vector2.Zero;
    }

    public Image Icon { get; } = new Image(null, 400) { CatchesPointer = false }.Named("icon");

    public Label val { get; } = new Label("", Theme.Title, Theme.Accent).Outlined().Named("val");

    public Label @double { get; } = new Label("2배", Theme.Heading, Theme.Bad).Outlined().Named("double");
}
