namespace Dorvik.Engine;

/// <summary>How a kind of particle looks and flies. Each one varies at random around these values.</summary>
public sealed record ParticleStyle(string Picture, int Burst, float Size, float Seconds)
{
    public float Speed { get; init; }

    /// <summary>Degrees anticlockwise from the right; 90 is up.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The whole angle of the fan, in degrees.</summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; }

    /// <summary>Degrees a second, either way. A spinning particle also starts at a random angle.</summary>
    public float Spin { get; init; }

    /// <summary>The size at the end over that at the start.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The box in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The oldest particles give way beyond this number.</summary>
    public int Most { get; init; } = 48;
}

/// <summary>A source of particles. Their flight is worked out from their age when drawn, so unseen ones cost nothing.</summary>
public sealed class Particles(ParticleStyle style) : Node
{
    private readonly (double Born, int Seed)[] pool = new (double, int)[style.Most];
    private int emitted;
    private DelayedCall? stream;

    /// <summary>What each particle shows; the style's, unless changed.</summary>
    public string Picture { get; set; } = style.Picture;

    public void Play() => Emit(style.Burst);

    /// <summary>A burst of another size than the style's.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            pool[emitted++ % pool.Length] = (Stage.Time, Stage.Whim.Next());
        if (emitted >= 2 * pool.Length)
            emitted = pool.Length + emitted % pool.Length;
    }

    /// <summary>A burst now and then one after every interval, until stopped.</summary>
    public void PlayEvery(double seconds)
    {
        Stop();
        stream = InvokeRepeating(Play, 0, seconds);
    }

    public void Stop() => stream?.Cancel();

    /// <summary>The particles still in flight.</summary>
    public int Live
    {
        get
        {
            var live = 0;
            foreach (var (born, _) in pool.AsSpan(0, Math.Min(emitted, pool.Length)))
                if (Stage.Time - born < style.Seconds)
                    live++;
            return live;
        }
    }

    protected internal override void Draw(Renderer renderer, in Placement placement)
    {
        if (emitted == 0 || Stage.Sprite(Picture) is not { } sprite)
            return;

        var fit = style.Size / sprite.Size.X;
        foreach (var (born, seed) in pool.AsSpan(0, Math.Min(emitted, pool.Length)))
        {
            var age = (float)(Stage.Time - born);
            if (age >= style.Seconds)
                continue;

            var state = (uint)seed;
            var life = Math.Min(1, age / (style.Seconds * Next(ref state, 0.75f, 1)));
            var (sin, cos) = float.SinCosPi((style.Direction + style.Spread * Next(ref state, -0.5f, 0.5f)) / 180);
            var position =
                style.Area * new Vector2(Next(ref state, -0.5f, 0.5f), Next(ref state, -0.5f, 0.5f))
                + new Vector2(cos, sin) * style.Speed * Next(ref state, 0.5f, 1) * age
                - new Vector2(0, style.Gravity * age * age / 2);
            var size = fit * Next(ref state, 0.75f, 1) * float.Lerp(1, style.Growth, Ease.OutQuad.At(life));
            var angle = style.Spin == 0 ? 0 : Next(ref state, 0, 360) + style.Spin * Next(ref state, -1, 1) * age;
            var color = style.Colors[seed % style.Colors.Count] * Color.White.WithAlpha(Math.Min(1, 3 * (1 - life)));
            var place =
                Matrix3x2.CreateTranslation(-sprite.Size / 2)
                * Matrix3x2.CreateScale(size, -size)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(angle))
                * Matrix3x2.CreateTranslation(position);
            var moving = default(RasterScale);
            renderer.Blit(
                sprite,
                place * placement.Transform,
                placement.Tint * Color * color,
                ref moving,
                new Vector2(fit)
            );
        }
    }

    /// <summary>The next of a particle's own random values.</summary>
    private static float Next(ref uint state, float least, float most)
    {
        state = state * 1664525 + 1013904223;
        return float.Lerp(least, most, (state >> 8) / (float)(1 << 24));
    }
}
