namespace Dorvik.Art;

/// <summary>What the jointed figures share: limb pictures, and tracks made from whole-body poses.</summary>
internal static class FigureParts
{
    /// <summary>A picture drawn about its joint at (0, 0), in a box just large enough for it.</summary>
    public static Sprite Limb(Action<Pen> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(new Pen(recorder.BeginRecording(new SKRect(-2000, -2000, 2000, 2000), useRTree: true)));
        var picture = recorder.EndRecording();
        var box = SKRect.Inflate(picture.CullRect, 2, 2);
        var pivot = new Vector2(-box.Left, -box.Top);
        return new Sprite(new Vector2(box.Width, box.Height), canvas => canvas.DrawPicture(picture, pivot.X, pivot.Y))
        {
            Pivot = pivot,
        };
    }

    /// <summary>Limbs mean little on their own, so they stay off the contact sheets.</summary>
    public static void AddLimb(this Catalog catalog, string path, Action<Pen> draw) =>
        catalog.Sprites.Add(path, new Lazy<Sprite>(() => Limb(draw)));

    /// <summary>Draws with a finer outline, for small details.</summary>
    public static void Fine(this Pen pen, Shape shape, Paint paint, float outline = 4.5f)
    {
        pen.Flat(shape, paint);
        pen.Line(shape, Paint.Ink, outline);
    }

    public static void Twinkle(this Pen pen, float x, float y, float size, Paint paint) =>
        pen.Flat(Shape.Star(x, y, size, size * 0.3f, 4), paint);

    /// <summary>Draws <paramref name="count"/> times, turned evenly about a point.</summary>
    public static void Around(this Pen pen, float x, float y, int count, Action draw)
    {
        for (var i = 0; i < count; i++)
            pen.At(x, y, draw, 360f * i / count);
    }

    /// <summary>A channel of a bone, read from each key pose.</summary>
    public static Track Follow<TPose>(this Key<TPose>[] keys, string bone, Channel channel, Func<TPose, float> read) =>
        new(bone, channel, [.. keys.Select(key => new Keyframe(key.At, read(key.Pose), key.Ease))]);

    /// <summary>The flip-book frame of each key pose, shown from the moment that the move towards it is half done.</summary>
    public static Track Flip<TPose>(this Key<TPose>[] keys, string bone, Func<TPose, int> read) =>
        new(
            bone,
            Channel.Frame,
            [
                .. keys.Zip(keys.Skip(1))
                    .SelectMany(move =>
                    {
                        var half = (move.First.At + move.Second.At) / 2;
                        return new Keyframe[] { (half, read(move.First.Pose)), (half, read(move.Second.Pose)) };
                    }),
            ]
        );

    /// <summary>Fades a hidden bone in between two moments, and out again between two more.</summary>
    public static Track Show(string bone, float from, float full, float hold, float gone) =>
        new(bone, Channel.Alpha, (from, 0), (full, 1), (hold, 1), (gone, 0));

    public static Track[] Scale(string bone, params Keyframe[] keys) =>
        [new(bone, Channel.ScaleX, keys), new(bone, Channel.ScaleY, keys)];

    /// <summary>Swings a channel between two values a whole number of times, so that it loops.</summary>
    public static Track Swing(string bone, Channel channel, float from, float to, int times = 1) =>
        new(
            bone,
            channel,
            [.. Enumerable.Range(0, 2 * times + 1).Select(i => new Keyframe(i / (2f * times), i % 2 == 0 ? from : to))]
        );
}

/// <summary>A whole-body pose at a share of a clip, and the pace at which it is reached.</summary>
internal readonly record struct Key<TPose>(float At, TPose Pose, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key<TPose>((float At, TPose Pose) key) => new(key.At, key.Pose);

    public static implicit operator Key<TPose>((float At, TPose Pose, Ease Ease) key) =>
        new(key.At, key.Pose, key.Ease);
}
