using System.Collections.Concurrent;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// How the squid run's field is seen: from behind the runners toward the doll. A point of the field lies at x across
/// and z deep; it is drawn smaller and higher up the screen the deeper it lies, and on the horizon at infinity.
/// </summary>
public static class SquidView
{
    /// <summary>The stage y of the ground at depth 0, and of the horizon.</summary>
    public const float Near = -390,
        Horizon = 150;

    /// <summary>The depth at which a thing is drawn at half its size.</summary>
    public const float Depth = 60;

    /// <summary>The start line, the finish line, the doll and the wall behind her, by depth.</summary>
    public const float StartZ = 0,
        FinishZ = 200,
        DollZ = 222,
        WallZ = 236;

    /// <summary>How many times a runner's size the doll stands.</summary>
    public const float DollSize = 1.9f;

    /// <summary>The stage point of the gun's mount, on its post to the right of the doll.</summary>
    public static readonly Vector2 GunMount = new(300, 150);

    public static float Scale(float z) => Depth / (Depth + Math.Max(z, -Depth / 2));

    /// <summary>The stage point of a field point.</summary>
    public static Vector2 Place(float x, float z) => new(x * Scale(z), Horizon - (Horizon - Near) * Scale(z));
}

/// <summary>
/// The stills of the squid run's runners: the hero's rig in a white shirt and blue trousers, with no weapon and no
/// wings, posed for each state of a runner. A state is a loop of frames; its path is "squid/runner/{state}/{frame}",
/// frames from 1. Each still is <see cref="Size"/> square with the feet at <see cref="Feet"/>, facing right.
/// </summary>
public static class RunnerPoses
{
    public const float Size = 640;

    public static readonly Vector2 Feet = new(320, 600);

    public const string Idle = "Idle",
        Run = "Run(Fast)",
        RunEnd = "Run_End",
        RunEndSand = "Run_End_Sand",
        RunEndIce = "Run_End_Ice";

    public const int Dances = 30,
        Falls = 7;

    public static string Dance(int number) => "Dance" + number;

    public static string Fall(int number) => "ko" + number;

    public static string Path(string state, int frame) => $"squid/runner/{state}/{frame}";

    /// <summary>How many frames the state's loop has; 0 for a state that no runner plays.</summary>
    public static int Frames(string state) => SquidArt.Poses.TryGetValue(state, out var poses) ? poses.Length : 0;

    /// <summary>How long each frame of a state shows.</summary>
    public static double FrameSeconds(string state) => state == Run ? 0.1 : 0.35;
}

/// <summary>The squid run: its field and sky, the doll that turns, the gun that aims, the runners and the sounds.</summary>
internal sealed class SquidArt : IArtFamily
{
    /// <param name="Tilt">Turns the whole runner clockwise about his feet, for one who lies on the ground.</param>
    internal sealed record RunnerPose(Stance Stance, float Tilt = 0);

    private static readonly Outfit Tracksuit = new(White, 0xD7E0F0)
    {
        Front = pen => pen.Flat(Box(-30, -34, 60, 40, 8), 0x2FA36B),
        Forearms = Cream.Mix(Scales, 0.6f),
        Pants = 0x3B63C9,
        Boots = White,
    };

    private static readonly Paint Dress = 0xE8702A,
        Shirt = 0xFFD23C,
        Hair = 0x2A2236,
        Skin = 0xFFDDB8,
        Sand = 0xE9C98B,
        WallPink = 0xF6B3C4,
        WallTeal = 0x7FD0C4;

    public static Dictionary<string, RunnerPose[]> Poses { get; } = MakePoses();

    private readonly ConcurrentDictionary<string, Sprite?> stills = new(StringComparer.OrdinalIgnoreCase);

    public void Register(Catalog catalog)
    {
        foreach (var part in Enumerable.Range(0, HeroFigure.PartBones.Count))
            catalog.AddLimb(OutfitPath(part), pen => HeroBody.Draw(pen, Tracksuit, part));

        catalog.Sheet = "Squid";
        catalog.Add("squid/field", 1920, 1080, DrawField);
        catalog.Add("squid/sky", 3400, 3400, DrawSky);
        catalog.Add("squid/doll_back", 560, 1000, pen => DrawDoll(pen, face: false));
        catalog.Add("squid/doll_face", 560, 1000, pen => DrawDoll(pen, face: true));
        catalog.Add("squid/gun", 320, 140, DrawGun);
        catalog.Add("squid/marker", 90, 90, DrawMarker);
        catalog.Add(RunnerPoses.Path(RunnerPoses.Dance(1), 1), () => Still(catalog, RunnerPoses.Dance(1), 1)!);
        catalog.Add(RunnerPoses.Path(RunnerPoses.Run, 1), () => Still(catalog, RunnerPoses.Run, 1)!);
        catalog.Add(RunnerPoses.Path(RunnerPoses.Fall(1), 1), () => Still(catalog, RunnerPoses.Fall(1), 1)!);
        catalog.Patterns.Add(path =>
            path.StartsWith("squid/runner/", StringComparison.OrdinalIgnoreCase)
                ? stills.GetOrAdd(path, ParseStill, catalog)
                : null
        );

        catalog.AddSound("squid/signal", s => s.Tune(Voice.Bell, "E5 G5 G5 E5 A5 G5 E5", 0.16f, 0.2f, gain: 0.6f));
        catalog.AddSound("squid/go", s => s.Tune(Voice.Horn, "C5+G5 -", 0.18f, gain: 0.7f));
        catalog.AddSound(
            "squid/shot",
            s => s.Noise(200, 3000, 0.18f, gain: 0.9f).Noise(120, 400, 0.35f, 0.05f, 0.5f, attack: 0.01f)
        );
        catalog.AddSound(
            "squid/steps",
            s => s.Repeat(12, 0.33f, at => s.Noise(300, 900, 0.06f, at, 0.5f).Noise(250, 700, 0.05f, at + 0.16f, 0.4f))
        );
        catalog.AddSound("squid/stop", s => s.Noise(400, 1600, 0.3f, gain: 0.6f, attack: 0.02f));
        catalog.AddSound("squid/stop_sand", s => s.Noise(150, 700, 0.45f, gain: 0.7f, attack: 0.05f));
        catalog.AddSound(
            "squid/stop_ice",
            s => s.Glide(Voice.Pure, 1800, 900, 0.4f, gain: 0.3f).Noise(2000, 6000, 0.4f, gain: 0.3f)
        );
        catalog.AddSound("squid/music", Waiting);
    }

    private static string OutfitPath(int part) => "squid/tracksuit_" + part;

    /// <summary>A slow tune on a music box while the runners wait and dance.</summary>
    private static Synth Waiting(Synth synth)
    {
        const float step = 0.3f;
        const string tune = "C5 E5 G5 E5 | F5 A5 C6 A5 | E5 G5 B5 G5 | D5 F5 A5 G5 |";
        synth.Expect(16 * step + 1).Tune(Voice.Mallet, tune, step, 0.2f, 0, 0.5f);
        synth.Repeat(
            8,
            2 * step,
            at => synth.Note(Voice.Bass, at % (8 * step) < 4 * step ? "C3" : "G2", step, at, 0.4f)
        );
        return synth.Loop(16 * step);
    }

    private static Dictionary<string, RunnerPose[]> MakePoses()
    {
        var poses = new Dictionary<string, RunnerPose[]>(StringComparer.OrdinalIgnoreCase)
        {
            [RunnerPoses.Idle] = [new(new Stance(Arm: -6, Free: 6, Face: Face.Calm))],
            [RunnerPoses.Run] =
            [
                new(new Stance(Lean: 14, Arm: -40, Free: 50, Stride: 36, Y: 10, Face: Face.Shout)),
                new(new Stance(Lean: 12, Arm: 0, Free: 0, Stride: 6, Y: 24, Face: Face.Shout)),
                new(new Stance(Lean: 14, Arm: 50, Free: -40, Stride: -36, Y: 10, Face: Face.Shout)),
                new(new Stance(Lean: 12, Arm: 0, Free: 0, Stride: -6, Y: 24, Face: Face.Shout)),
            ],
            [RunnerPoses.RunEnd] = [new(new Stance(Lean: -8, Arm: 24, Free: -24, Stride: 18, Face: Face.Calm))],
            [RunnerPoses.RunEndSand] =
            [
                new(
                    new Stance(
                        Y: -18,
                        Lean: 22,
                        Head: -8,
                        Arm: 70,
                        Free: 60,
                        Stride: 26,
                        Squash: 0.06f,
                        Face: Face.Dizzy
                    )
                ),
            ],
            [RunnerPoses.RunEndIce] =
            [
                new(new Stance(Lean: -26, Head: 10, Arm: 130, Free: -120, Stride: 52, Face: Face.Shout), Tilt: -12),
            ],
        };

        float[] arms = [150, 70, -20, 110, 30];
        float[] frees = [-150, -70, 40, -110, 90];
        float[] strides = [0, 20, 40, 10, 30, 50];
        for (var n = 1; n <= RunnerPoses.Dances; n++)
        {
            var (a, b) = (n % 5, n / 5 % 6);
            var first = new Stance(
                Y: b % 2 * 30,
                Spin: (a - 2) * 4,
                Lean: (b - 2) * 3,
                Head: a * 3 - 6,
                Arm: arms[a],
                Free: frees[(a + b) % 5],
                Stride: strides[b],
                Tail: 20,
                Face: Face.Happy
            );
            var second = first with
            {
                Y = (1 - b % 2) * 24,
                Spin = -first.Spin,
                Arm = arms[(a + 2) % 5],
                Free = frees[(a + b + 3) % 5],
                Stride = strides[(b + 3) % 6],
                Tail = -20,
                Face = n % 3 == 0 ? Face.Calm : Face.Happy,
            };
            poses[RunnerPoses.Dance(n)] = [new(first), new(second)];
        }

        for (var n = 1; n <= RunnerPoses.Falls; n++)
        {
            var backwards = n % 2 == 1;
            poses[RunnerPoses.Fall(n)] =
            [
                new(
                    new Stance(
                        Head: n * 4 - 16,
                        Arm: 40 + n * 15,
                        Free: -30 - n * 12,
                        Stride: 10 + n * 6,
                        Tail: n * 5,
                        Face: Face.Dizzy
                    ),
                    (backwards ? -84 : 84) + n
                ),
            ];
        }
        return poses;
    }

    private static Sprite? ParseStill(string path, Catalog catalog) =>
        path.Split('/') is [_, _, var state, var frameText] && int.TryParse(frameText, out var frame)
            ? Still(catalog, state, frame)
            : null;

    private static Sprite? Still(Catalog catalog, string state, int frame)
    {
        if (!Poses.TryGetValue(state, out var poses) || frame < 1 || frame > poses.Length)
            return null;

        var pose = poses[frame - 1];
        var limbs = pose.Stance.Pose(catalog.Rigs[HeroFigure.Rig].Value);
        var worn = HeroFigure
            .PartBones.Index()
            .ToDictionary(bone => bone.Item, bone => (string?)OutfitPath(bone.Index));
        // One who lies on the ground lies across the middle of the picture, his back on the ground line, and his
        // shadow, which would stand upright with him, is left out.
        var lying = Math.Abs(pose.Tilt) > 45;
        worn["wings"] = null;
        if (lying)
            worn["shadow"] = null;
        Sprite? Dress(Limb limb) =>
            HeroFigure.WeaponBones.Contains(limb.Bone.Name) ? null
            : worn.GetValueOrDefault(limb.Bone.Name, limb.Picture) is { } part ? catalog.Find(part)
            : null;

        var across = lying ? -240 * MathF.Sin(float.DegreesToRadians(pose.Tilt)) : 0;
        var feet = RunnerPoses.Feet;
        return Pen.Sprite(
            RunnerPoses.Size,
            RunnerPoses.Size,
            pen => pen.At(feet.X + across, feet.Y - (lying ? 150 : 0), () => limbs.Paint(pen.Canvas, Dress), pose.Tilt),
            feet
        );
    }

    /// <summary>The point of the picture that shows a field point: the field picture covers the whole stage.</summary>
    private static Vector2 OnField(float x, float z)
    {
        var stage = SquidView.Place(x, z);
        return new(stage.X + 960, 540 - stage.Y);
    }

    private static Shape Quad(float left, float right, float near, float far)
    {
        Vector2[] corners = [OnField(left, near), OnField(right, near), OnField(right, far), OnField(left, far)];
        return Polygon(corners);
    }

    private static void DrawField(Pen pen)
    {
        const float side = 1150;
        var farLeft = OnField(-side, SquidView.WallZ);
        var farRight = OnField(side, SquidView.WallZ);
        var wallTop = farLeft.Y - 320;

        // The far wall, with a painted sky on it, and the two side walls that lead to it.
        pen.Fill(Box(farLeft.X, wallTop, farRight.X - farLeft.X, farLeft.Y - wallTop), Sky.Light);
        pen.Outline = 0;
        foreach (var (x, y, r) in new[] { (-0.3f, 0.35f, 40f), (0.1f, 0.25f, 55f), (0.35f, 0.5f, 35f) })
        {
            var cx = farLeft.X + (farRight.X - farLeft.X) * (0.5f + x);
            var cy = wallTop + (farLeft.Y - wallTop) * y;
            pen.Flat(Oval(cx, cy, r * 1.8f, r * 0.8f) + Oval(cx + r, cy - r * 0.4f, r, r * 0.7f), White);
        }
        pen.Outline = 7;
        foreach (var sign in new[] { -1, 1 })
        {
            var nearBase = OnField(sign * side, -25);
            var farBase = OnField(sign * side, SquidView.WallZ);
            Vector2[] wall =
            [
                nearBase,
                farBase,
                new(farBase.X, wallTop),
                new(960 + sign * 600, -10),
                new(960 + sign * 1300, -10),
                new(960 + sign * 1300, 1090),
            ];
            pen.Fill(Polygon(wall), sign < 0 ? WallPink : WallTeal);
            // Painted circles, triangles and squares along the walls.
            for (var i = 0; i < 6; i++)
            {
                var z = 10 + i * 38f;
                var at = OnField(sign * side, z);
                var size = 110 * SquidView.Scale(z);
                var mid = at with { Y = at.Y - size * 2.2f, X = at.X + sign * size * 0.8f };
                var mark = (i % 3) switch
                {
                    0 => Circle(mid.X, mid.Y, size * 0.6f),
                    1 => Polygon([
                        new(mid.X, mid.Y - size * 0.7f),
                        new(mid.X + size * 0.6f, mid.Y + size * 0.5f),
                        new(mid.X - size * 0.6f, mid.Y + size * 0.5f),
                    ]),
                    _ => Box(mid.X - size * 0.5f, mid.Y - size * 0.5f, size, size),
                };
                pen.Flat(mark, White.Faded(0.55f));
            }
        }

        // The sand, a shade darker in stripes further off, the start line and the red finish line.
        pen.Fill(Quad(-side, side, -25, SquidView.WallZ), Sand);
        pen.Outline = 0;
        for (var z = 20f; z < SquidView.WallZ; z += 40)
            pen.Flat(Quad(-side, side, z, z + 20), Sand.Shade.Faded(0.25f));
        pen.Flat(Quad(-side, side, SquidView.StartZ - 0.8f, SquidView.StartZ + 0.8f), White);
        pen.Flat(Quad(-side, side, SquidView.FinishZ - 1.5f, SquidView.FinishZ + 1.5f), Red);

        // The tree behind the doll, and the gun's post.
        var foot = OnField(0, SquidView.WallZ - 2);
        var scale = SquidView.Scale(SquidView.WallZ) * SquidView.DollSize;
        pen.Outline = 7;
        pen.Fill(Box(foot.X - 50 * scale, foot.Y - 900 * scale, 100 * scale, 900 * scale), Wood);
        pen.Fill(
            Oval(foot.X, foot.Y - 1000 * scale, 420 * scale, 230 * scale),
            Leaf,
            () => pen.Flat(Oval(foot.X - 80 * scale, foot.Y - 1060 * scale, 200 * scale, 90 * scale), Leaf.Light)
        );
        var mount = new Vector2(960 + SquidView.GunMount.X, 540 - SquidView.GunMount.Y);
        var postFoot = OnField(SquidView.GunMount.X / SquidView.Scale(SquidView.DollZ), SquidView.DollZ);
        pen.Fill(Box(mount.X - 14, mount.Y, 28, postFoot.Y - mount.Y), Coal);
        pen.Fill(Box(mount.X - 40, postFoot.Y - 16, 80, 24, 6), Iron);
    }

    /// <summary>A blue sky of drifting clouds, round so that it can turn behind the field.</summary>
    private static void DrawSky(Pen pen)
    {
        pen.Gradient(Circle(1700, 1700, 1700), 0x6FB8FF, 0xBFE6FF, 0x6FB8FF);
        pen.Outline = 0;
        for (var i = 0; i < 36; i++)
        {
            var angle = i * 10f * MathF.PI / 180;
            var reach = 900 + i % 4 * 200;
            var (x, y) = (1700 + reach * MathF.Cos(angle), 1700 + reach * MathF.Sin(angle));
            var r = 50 + i % 3 * 25;
            pen.Flat(Oval(x, y, r * 1.8f, r * 0.7f) + Oval(x + r * 0.6f, y - r * 0.4f, r, r * 0.6f), White.Faded(0.9f));
        }
    }

    /// <summary>The doll stands with her feet at the middle of the lower edge, her back or her face toward the runners.</summary>
    private static void DrawDoll(Pen pen, bool face)
    {
        pen.Outline = 9;
        // Legs, socks and shoes.
        foreach (var x in new[] { 220f, 340f })
        {
            pen.Fill(Box(x - 30, 680, 60, 220, 20), Skin);
            pen.Fill(Box(x - 32, 840, 64, 110, 16), White);
            pen.Fill(Oval(x, 965, 52, 28), 0x8A4B2D);
        }
        // Arms, then the pinafore over the yellow shirt.
        foreach (var x in new[] { 110f, 450f })
        {
            pen.Fill(Box(x - 34, 330, 68, 260, 34), Shirt);
            pen.Fill(Circle(x, 610, 36), Skin);
        }
        pen.Fill(Box(150, 300, 260, 140, 60), Shirt);
        pen.Fill(
            "M170 380L390 380L440 720Q280 760 120 720Z",
            Dress,
            () =>
            {
                if (face)
                    pen.Flat(Box(220, 520, 120, 70, 16), Dress.Light);
                else
                    pen.Line("M200 380L170 300M360 380L390 300", Dress.Shade, 26);
            }
        );
        // The head: her black bob from behind, or her face under the fringe.
        if (face)
        {
            pen.Fill(Box(100, 60, 360, 300, 150), Hair);
            pen.Fill(Oval(280, 200, 150, 150), Skin);
            pen.Fill("M130 190Q130 60 280 56Q430 60 430 190Q350 140 280 150Q210 140 130 190Z", Hair);
            pen.Flat(Circle(230, 220, 18), Ink);
            pen.Flat(Circle(330, 220, 18), Ink);
            pen.Flat(Circle(236, 214, 6), White);
            pen.Flat(Circle(336, 214, 6), White);
            pen.Flat(Oval(195, 262, 24, 12), ((Paint)0xFF8A8A).Faded(0.7f));
            pen.Flat(Oval(365, 262, 24, 12), ((Paint)0xFF8A8A).Faded(0.7f));
            pen.Line("M255 285Q280 300 305 285", Ink, 8);
            pen.Fill(Circle(150, 80, 34), Hair);
            pen.Fill(Circle(410, 80, 34), Hair);
        }
        else
        {
            pen.Fill(
                "M110 200Q110 50 280 50Q450 50 450 200L460 350Q280 380 100 350Z",
                Hair,
                () => pen.Line("M200 90Q190 220 210 340M280 70V350M360 90Q370 220 350 340", Hair.Light.Faded(0.4f), 8)
            );
            pen.Fill(Circle(150, 80, 34), Hair);
            pen.Fill(Circle(410, 80, 34), Hair);
            pen.Fill(Box(250, 40, 60, 26, 10), Red);
        }
    }

    /// <summary>A gun on its mount, the barrel to the right; it turns about the mount at (70, 70).</summary>
    private static void DrawGun(Pen pen)
    {
        pen.Outline = 7;
        pen.Fill(Box(60, 52, 250, 36, 10), Coal, () => pen.Flat(Box(70, 56, 230, 8, 4), Iron));
        pen.Fill(Box(290, 46, 26, 48, 6), Iron);
        pen.Fill("M20 40Q20 100 90 110L160 110L170 50Q120 24 20 40Z", Coal);
        pen.Fill(Circle(70, 70, 26), Iron, () => pen.Flat(Circle(70, 70, 10), Coal));
    }

    /// <summary>Points down at the hero among the crowd.</summary>
    private static void DrawMarker(Pen pen)
    {
        pen.Outline = 7;
        pen.Fill("M45 84L10 30Q10 8 45 8Q80 8 80 30Z", Gold, () => pen.Flat(Circle(45, 32, 12), White));
    }
}
