using SkiaSharp;

namespace Dorvik.Game;

/// <summary>The target of the battle, standing on the node's centre. A hit only notes its time, so that it costs nothing.</summary>
public sealed class Monster : Node, IUpdating
{
    /// <summary>The centre of a picture above the feet in it.</summary>
    internal const float PictureLift = 280;

    internal static readonly Vector2 PictureSize = new(720, 600);

    private const float OutOfView = 2600;
    private const double ShakeSeconds = 0.09;
    private const double FlashSeconds = 0.2;

    /// <summary>Monsters that die faster than this seem to be one that stays: sliding in, none would ever be seen.</summary>
    private const double ShortestVisit = 0.3;

    /// <summary>The line inside the edge of an outlined picture, in the units of its box.</summary>
    private static readonly InnerOutline Rim = new(Theme.Ink, 10);

    /// <summary>The flash stops short of its colour, which would leave little of the picture.</summary>
    private const float FlashStrength = 0.45f;

    private readonly Node figure = new Node().At(0, 0);
    private readonly Node monster_img = new Node().At(0, 0);
    private readonly Image mon_img = Picture();
    private readonly Image mon_img_bg = Picture();
    private readonly Image mon_shadow = new Image("battle/shadow").Sized(110, 100).At(0, 0);
    private readonly Throttle flashes = new(2.5 * FlashSeconds);
    private (Vector2 First, Vector2 Second, double At) shake = (default, default, double.MinValue);
    private (Color Color, double At) flash = (Color.White, double.MinValue);
    private double leftAt = double.MinValue;

    public Monster()
    {
        mon_img_bg.Pivot = new Vector2(0, -0.5f);
        Add(figure).Holding(mon_shadow, mon_img_bg, monster_img.Holding(mon_img, qr_parent));
    }

    public CodePicture qr_parent { get; } = new();

    public Target? Target { get; private set; }

    /// <summary>Where the picture is on the screen.</summary>
    internal SKRect Seen => mon_img.Bounds;

    /// <summary>Whether the picture has a dark line inside its edge, whichever target it shows.</summary>
    public bool Outlined
    {
        get => mon_img.InnerOutline is not null;
        set => mon_img.InnerOutline = value ? Rim : null;
    }

    /// <summary>The scale at which the target is drawn.</summary>
    public float DrawnScale
    {
        get => figure.Scale.X;
        internal set => figure.Scale = new Vector2(value);
    }

    internal void Show(Target target)
    {
        Target = target;
        (mon_img.Picture, mon_img.Rotation) = (target.Picture, new Vector3(0, target.IsMirrored ? 180 : 0, 0));
        var shadow = target.Shadow;
        mon_shadow.Position = new Vector2(shadow.X, shadow.Y - Shadow.Level);
        mon_shadow.Scale = target.IsGiant ? Vector2.Zero : new Vector2(shadow.ScaleX, shadow.ScaleY);
        Kindle(target.Flame);
    }

    /// <summary>It has died.</summary>
    public void Leave()
    {
        if (Target is { IsBoss: true } || Stage.Time - leftAt >= ShortestVisit)
        {
            figure.KillTweens();
            figure.X = OutOfView;
        }
        leftAt = Stage.Time;
    }

    /// <summary>The next one slides in.</summary>
    public void Enter(double seconds = 0.1)
    {
        if (figure.X == OutOfView)
            figure.MoveXTo(0, seconds);
    }

    /// <summary>Jolts it one of three ways; less when the camera stands further back, where monsters are scaled up.</summary>
    public void Shudder(int viewMode)
    {
        if (Stage.Time - shake.At < ShakeSeconds)
            return;

        var (far, near) = (30 - 2f * viewMode, 2f * viewMode);
        var (x, y) = Stage.Whim.Between(1, 3) switch
        {
            1 => (-far, -far),
            2 => (far, -near),
            _ => (-far, far),
        };
        var damping = Math.Max(1, DrawnScale / 2);
        shake = (new Vector2(x, y) / damping, new Vector2(x, -y) / damping, Stage.Time);
    }

    public void Flash(Color color)
    {
        if (flashes.Admits(Stage))
            flash = (Color.Lerp(Color.White, color, FlashStrength), Stage.Time);
    }

    public void Update()
    {
        var legs = (float)(3 * (Stage.Time + Stage.StepSeconds - shake.At) / ShakeSeconds);
        monster_img.Position = legs switch
        {
            < 1 => shake.First * legs,
            < 2 => Vector2.Lerp(shake.First, shake.Second, legs - 1),
            < 3 => shake.Second * (3 - legs),
            _ => Vector2.Zero,
        };
        var faded = Math.Clamp(2 * (Stage.Time - flash.At) / FlashSeconds - 1, 0, 1);
        mon_img.Color = faded < 1 ? Color.Lerp(flash.Color, Color.White, (float)faded) : Color.White;
    }

    private static Image Picture() => new Image().Sized(PictureSize.X, PictureSize.Y).At(0, PictureLift);

    private void Kindle(Flame? flame)
    {
        mon_img_bg.KillTweens();
        mon_img_bg.Active = flame is not null;
        if (flame is null)
            return;

        (mon_img_bg.Picture, mon_img_bg.Dye) = ("mon_bg/mon_flame", flame.Color);
        (mon_img_bg.Scale, mon_img_bg.Angle) = (Vector2.One, flame.Sways ? -3 : 0);
        var seconds = 0.4 / flame.Speed;
        (flame.Sways ? mon_img_bg.RotateTo(3, seconds) : mon_img_bg.ScaleYTo(1.12f, seconds))
            .Eased(Ease.InOutSine)
            .Yoyo();
    }
}
