namespace Dorvik.Game;

/// <summary>The lobby's clock. It is set once, when the arena opens, and does not run.</summary>
public sealed class ArenaClock : Node
{
    public const float Diameter = 180;

    public ArenaClock() =>
        this.Named("clock").Sized(Diameter, Diameter).Holding(new Image("pvp/clock", Diameter), s_Hour, s_Min);

    public Image s_Hour { get; } = new Image("pvp/clock_hour", Diameter).Named("s_Hour");
    public Image s_Min { get; } = new Image("pvp/clock_min", Diameter).Named("s_Min");

    /// <summary>
    /// The hands' turns at this time of day. Both pictures point at twelve when turned by 80 degrees; the hour hand
    /// creeps on by half a degree a minute.
    /// </summary>
    public static (float Hour, float Minute) Angles(int hour, int minute)
    {
        var h = hour < 13 ? hour : hour - 12;
        return (80 - 30 * h - minute / 2, 80 - 6 * minute);
    }

    public void Set(int hour, int minute) => (s_Hour.Angle, s_Min.Angle) = Angles(hour, minute);
}
