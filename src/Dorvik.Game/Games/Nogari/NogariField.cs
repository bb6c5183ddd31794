namespace Dorvik.Game;

/// <summary>
/// The field of the flight, in metres: the sky, the ground that runs left from the batter with a post every 50 m, the
/// batter, the penguin that cheers him on, the two fishes and, alone, the five springs. Its x runs left from the batter
/// at 5, its y up from the ground line at −3.5.
/// </summary>
public sealed class NogariField : Node
{
    /// <summary>How far left the ground reaches, past the farthest flight.</summary>
    private const float FarEnd = -900;

    /// <summary>How far right the ground reaches: as far as the sky, so that the widest view shows no edge.</summary>
    private const float NearEnd = 300;

    /// <summary>Where the top of the ground lies: the fish resting on the line lies on it.</summary>
    private const float GroundTop = NogariShot.lasty - 0.35f;

    /// <summary>The springs' places: the middle of each one's band.</summary>
    public static readonly float[] SpringX = [-95, -195, -295, -359.5f, -500];

    public NogariField(bool springs)
    {
        (Name, CatchesPointer) = ("field", false);
        // The sky pales towards the horizon in bands, which a wide view shows as one soft fade.
        Add(new Plate(Color.Hex(0x7CC6F6)).Sized(1400, 900).At(NearEnd - 700, 430));
        Add(new Image("nogari/sky").Sized(1400, 40).At(NearEnd - 700, GroundTop + 20));
        foreach (var (x, y, size) in Clouds())
            Add(new Image("sky/cloud").Sized(size, size * 0.46f).At(x, y));
        Add(new Plate(Color.Hex(0xEEF6FF)).Sized(NearEnd - FarEnd, 200).At((FarEnd + NearEnd) / 2, GroundTop - 100));
        Add(
            new Plate(Color.Hex(0xB9D6F0)).Sized(NearEnd - FarEnd, 0.35f).At((FarEnd + NearEnd) / 2, GroundTop - 0.18f)
        );
        Add(new Plate(Color.Hex(0xDCEBFA)).Sized(NearEnd - FarEnd, 1.6f).At((FarEnd + NearEnd) / 2, GroundTop - 1.6f));
        for (var metres = 50; metres < -FarEnd; metres += 50)
            Add(Post(metres));

        Springs = springs
            ?
            [
                .. SpringX.Select(
                    (x, i) =>
                        Add(new Image("nogari/sp1").Sized(2.4f, 1.6f).At(x, GroundTop + 0.7f).Named($"s_Spring{i + 1}"))
                ),
            ]
            : [];
        Penguin = Add(new NogariPenguin().At(9.6f, GroundTop + 1.15f));
        Char_Ani = Add(new NogariBatter().At(6.6f, GroundTop + 2.2f));
        s_Ball_Start = Add(Fish("s_Ball_Start", NogariShot.DropTop));
        s_Ball = Add(Fish("s_Ball", NogariShot.lasty));
        s_Ball.Active = false;
    }

    /// <summary>The fish that drops in front of the bat.</summary>
    public Image s_Ball_Start { get; }

    /// <summary>The fish that flies: its x at the end of a flight gives the distance.</summary>
    public Image s_Ball { get; }

    /// <summary>The five springs alone; none in the family.</summary>
    public Image[] Springs { get; }

    public NogariBatter Char_Ani { get; }

    public NogariPenguin Penguin { get; }

    private static Image Fish(string name, float y) =>
        new Image("nogari/n3").Sized(1.5f, 0.75f).At(NogariShot.start_ball_x, y).Named(name);

    /// <summary>A post on the ground with its distance.</summary>
    private static Node Post(int metres)
    {
        var x = NogariShot.start_ball_x - metres;
        var major = metres % 100 == 0;
        return new Node { CatchesPointer = false }
            .At(x, GroundTop + 1.3f)
            .Holding(
                new Plate(Color.Hex(0x6B4A34)).Sized(0.18f, 2.6f).At(0, 0),
                new Plate(new PlateStyle(major ? Theme.Accent : Color.Hex(0xFFF3D6), 0.2f))
                    .Sized(2.6f, 1.1f)
                    .At(0, 1.3f),
                new Label($"{metres}m", 0.7f, Theme.Ink).At(0, 1.3f)
            );
    }

    /// <summary>Clouds up the sky all along the field, placed by a fixed rule so that every visit looks alike.</summary>
    private static IEnumerable<(float X, float Y, float Size)> Clouds()
    {
        for (var i = 0; i < 90; i++)
        {
            var x = 20 - i * 10.3f;
            var y = 3 + i * 37 % 11 * 6.5f;
            yield return (x, y, 5 + i * 13 % 7);
        }
    }
}

/// <summary>
/// The batter: the hero with his bat, ready ("nogari_hit_1"), swinging ("nogari_hit_2", which follows through) or at
/// ease ("char_idle_1").
/// </summary>
public sealed class NogariBatter : Image
{
    public const string Ready = "nogari_hit_1",
        Swing = "nogari_hit_2",
        Idle = "char_idle_1";

    public NogariBatter()
        : base(PictureOf(Idle))
    {
        (Name, Width, Height) = ("Char_Ani", 6.3f, 5.6f);
    }

    /// <summary>The state shown.</summary>
    public string State { get; private set; } = Idle;

    public void Play(string state)
    {
        State = state;
        Picture = PictureOf(state);
        CancelInvoke();
        if (state == Swing)
            Invoke(() => Picture = "nogari/batter_follow", 0.12);
    }

    private static string PictureOf(string state) =>
        state switch
        {
            Ready => "nogari/batter_ready",
            Swing => "nogari/batter_swing",
            _ => "nogari/batter_idle",
        };
}

/// <summary>A penguin beside the field, whose head bobs and sways all the time.</summary>
public sealed class NogariPenguin : Node
{
    public NogariPenguin()
    {
        (Name, Width, Height, CatchesPointer) = ("penguin", 2.2f, 2.6f, false);
        Add(new Image("nogari/penguin_body").Sized(2.2f, 2.2f).At(0, -0.2f));
        head = Add(new Image("nogari/penguin_head").Sized(1.6f, 1.4f).At(0, 1.55f).Named("head"));
    }

    private readonly Image head;

    public Node Head => head;

    /// <summary>Starts the three endless swings of the head.</summary>
    public void Bob()
    {
        head.KillTweens();
        head.RotateTo(30, 0.4).Eased(Ease.InOutQuad).Yoyo();
        head.MoveXTo(-0.5f, 1.2).Eased(Ease.Linear).Yoyo();
        head.MoveYTo(2, 0.15).Eased(Ease.Linear).After(0.6).Yoyo();
    }
}
