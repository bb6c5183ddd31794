/*
 * Plays particle bursts for blows and kills, from particles that are built once and held as
 * children. Hit picks a flash and shards by the blow's kind, and Burst throws up dust and coins.
 * Each of the two has a throttle of its own, so a killing blow can show both. A burst that its
 * throttle refuses is dropped, not put off. The spark is played from outside and passes no
 * throttle here.
 */
namespace Dorvik.Game;

/// <summary>The particles of a fight, around the point at which blows land.</summary>
public sealed class HitSparks : Node
{
    private static readonly ParticleStyle Flash = new("particle/hit", Burst: 1, Size: 250, Seconds: 0.2f)
    {
        Growth = 1.2f,
        Spin = 60,
        Area = new Vector2(50, 110),
        Most = 1,
    };

    /// <summary>
    /// Most has room for two bursts of five.
    /// </summary>
    private static readonly ParticleStyle Shards = new("particle/spark", Burst: 5, Size: 64, Seconds: 0.35f)
    {
        Speed = 1000,
        Direction = 20,
        Spread = 220,
        Gravity = 1200,
        Growth = 0.5f,
        Most = 10,
    };

    private static readonly ParticleStyle Coins = new("particle/coin", Burst: 1, Size: 66, Seconds: 0.9f)
    {
        Speed = 1300,
        Direction = 62,
        Spread = 100,
        Area = new Vector2(200, 160),
        Gravity = 3000,
        Most = 24,
    };

    /// <summary>For basic, critical, piercing and all special blows.</summary>
    private readonly (Particles Flash, Particles Shards)[] pt =
    [
        Impact(Color.Hex(0xFFF3B0), 0.85f),
        Impact(Color.Hex(0xFFB03D), 1),
        Impact(Color.Hex(0xFF7A8C), 1.1f),
        Impact(Color.Hex(0xC8F4FF), 1.25f),
    ];

    private readonly Particles circle = new(
        new("particle/ring", Burst: 1, Size: 170, Seconds: 0.25f) { Growth = 2.6f, Most = 1 }
    );
    private readonly Particles normal_coin = new(Coins);
    private readonly Particles dust = new(
        new("particle/smoke", Burst: 4, Size: 140, Seconds: 0.35f)
        {
            Speed = 420,
            Area = new Vector2(140, 220),
            Growth = 1.2f,
            Most = 4,
        }
    );

    /// <summary>Each burst gets the time to spread before the next takes its particles.</summary>
    private readonly Throttle hits = new(0.1),
        kills = new(0.3);

    public HitSparks()
    {
        // Dust and coins start 140 to the right of the point where blows land, the glint 400 to
        // its left.
        this.Holding(dust.At(140, 0), normal_coin.At(140, 0), circle, spark.At(-400, 120));
        foreach (var (flash, shards) in pt)
            this.Holding(flash, shards);
    }

    /// <summary>The glint of a special attack's wind-up.</summary>
    public Particles spark { get; } = new(Shards with { Burst = 3, Speed = 450, Spread = 360, Gravity = 0, Most = 6 });

    public void Hit(AttackKind kind)
    {
        if (!hits.Admits(Stage))
            return;

        // Kinds past the end of the table share its last pair: kind 5 gives Min(5, 3) = 3.
        var (flash, shards) = pt[Math.Min((int)kind, pt.Length - 1)];
        flash.Play();
        shards.Play();
        if (kind is AttackKind.Et)
            circle.Play();
    }

    /// <summary>The monster bursts into dust and coins.</summary>
    public void Burst(int coins)
    {
        if (!kills.Admits(Stage))
            return;
        dust.Play();
        normal_coin.Emit(coins);
    }

    /// <summary>
    /// The styles are shared, so each pair changes only its own copies. Size scales the flash
    /// alone, from 250 × 0.85 = 212.5 for basic blows to 312.5 for special ones; the shards stay at
    /// 64.
    /// </summary>
    private static (Particles, Particles) Impact(Color color, float size) =>
        (
            new Particles(Flash with { Colors = [color], Size = Flash.Size * size }),
            new Particles(Shards with { Colors = [color, Color.White] })
        );
}
