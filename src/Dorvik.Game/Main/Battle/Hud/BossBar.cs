/*
 * Shows a boss fight's hit points and time; Open refills both gauges and starts the clock, while
 * callers move the hit points through the public gauge.
 */
namespace Dorvik.Game;

/// <summary>The boss's name and hit points, and the time that is left.</summary>
public sealed class BossBar : Plate
{
    private readonly Label name = new("", Theme.Body);
    private readonly Gauge timer_gauge = new(Theme.Ice, height: 24);

    public BossBar()
        : base(Theme.WindowPlate with { Radius = 24, Outline = Theme.Bad, OutlineWidth = 5 })
    {
        this.Wide(440).Padded((20, 12));
        Add(
            new Column(gap: 4)
            {
                name.High(40),
                new Row(gap: 8) { new Image("icon/skull", 36), bossmon_hp_gauge.Grow() },
                new Row(gap: 8) { new Image("icon/clock").Sized(36, 30), timer_gauge.Grow() },
            }
        );
    }

    public Gauge bossmon_hp_gauge { get; } = new(Theme.Bad, height: 36);

    public void Open(string boss, float seconds)
    {
        (Active, name.Text, bossmon_hp_gauge.Value, timer_gauge.Value) = (true, boss, 1, 1);
        // A drain left from an earlier fight would pull against the new one.
        timer_gauge.Bar.KillTweens();
        // Wait and drain add up to the limit: for 30 seconds, 0.1 plus 29.9.
        timer_gauge.Bar.FillTo(0, seconds - 0.1).After(0.1).Eased(Ease.Linear);
    }
}
