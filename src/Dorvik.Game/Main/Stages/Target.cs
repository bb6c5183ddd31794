/*
 * Decides from the stage number alone how a monster or boss is drawn: picture, scale, shadow and,
 * for a boss, the fire behind it. Monster and Boss both start from monster_scale. Boss then
 * enlarges that scale and asks Flame.Of for the fire, which may be null.
 */
namespace Dorvik.Game;

/// <summary>The fire behind a boss. It either flickers or sways.</summary>
public sealed record Flame(Color Color, float Speed, bool Sways)
{
    private static readonly Flame Black = new(Color.Black, 2.5f, Sways: false),
        Golden = new(new Color(1, 0.8f, 0), 1.2f, Sways: false),
        Green = new(Color.Green, 2.5f, Sways: true),
        Red = new(Color.Red, 2.5f, Sways: true);

    /// <summary>
    /// The arms are tried in order, so the fixed ranges win over the odd-tens rule. Stage 335 has
    /// an odd tens digit and gives Red, 345 falls through to null, and 340 is Red because it
    /// divides by 20.
    /// </summary>
    public static Flame? Of(int stage) =>
        stage switch
        {
            (>= 661 and <= 720) or (>= 851 and <= 860) => Black,
            >= 561 and <= 600 => Green,
            _ when stage % 10 != 0 && stage / 10 % 2 == 1 => stage switch
            {
                <= 320 => Golden,
                (>= 641 and <= 660) or >= 1370 => null,
                _ => Red,
            },
            >= 181 and <= 200 => Golden,
            >= 220 when stage % 20 == 0 => Red,
            _ => null,
        };
}

/// <summary>What the hero strikes at. Its picture is fitted into a box of 720 x 600 and stands on the box's lower edge.</summary>
public sealed record Target(string Picture, float Scale, Shadow Shadow)
{
    /// <summary>
    /// Each pair is a band's last stage and its scale. Only the 10 makes a target giant: the next
    /// largest scale, 4, stays below 10 even with a boss's growth.
    /// </summary>
    private static readonly Bands<float> Scales = new(
        (9, 1),
        (19, 1.1f),
        (29, 1.2f),
        (39, 1.3f),
        (49, 1.4f),
        (59, 1.5f),
        (65, 1.6f),
        (79, 2),
        (99, 1.6f),
        (159, 1.8f),
        (179, 2.5f),
        (199, 10),
        (279, 2),
        (419, 2.5f),
        (439, 2.7f),
        (559, 2.8f),
        (639, 4),
        (659, 2.5f),
        (719, 2),
        (899, 1.2f),
        (919, 3),
        (999, 1.2f),
        (1439, 1.4f),
        (1619, 1.2f),
        (1639, 2),
        (2159, 1.8f),
        (2319, 1.2f),
        (2339, 2),
        (2899, 1.8f),
        (int.MaxValue, 1)
    );

    public bool IsBoss { get; init; }

    /// <summary>For a picture that faces right, such as a pet's.</summary>
    public bool IsMirrored { get; init; }

    public Flame? Flame { get; init; }

    /// <summary>So large that only its head is in view.</summary>
    public bool IsGiant => Scale >= 10;

    public static Target Monster(int stage) =>
        new($"mon_imgs/{BalanceManager.mon_resource(stage)}", monster_scale(stage), Shadow.OfMonster(stage));

    public static Target Boss(int stage)
    {
        // Stage 180 is a multiple of ten, so it grows by 1.2 despite lying in the range.
        var growth = stage is >= 11 and <= 180 && stage % 10 != 0 ? 1.4f : 1.2f;
        return new(
            $"mon_imgs/{BalanceManager.mon_resource_b(stage)}",
            monster_scale(stage) * growth,
            Shadow.OfBoss(stage)
        )
        {
            IsBoss = true,
            Flame = Flame.Of(stage),
        };
    }

    /// <summary>
    /// Multiples of StagesPerBand bypass the table and take one of the fixed scales below.
    /// </summary>
    public static float monster_scale(int lv) =>
        lv switch
        {
            _ when lv % StageScenery.StagesPerBand != 0 => Scales[lv],
            180 or 200 => 4,
            >= 420 and <= 500 => 3.5f,
            _ => 2.5f,
        };
}
