namespace Dorvik.Game;

/// <summary>The nine dragon balls, circling.</summary>
public sealed class BallRing : Node
{
    private const int Count = 9;

    private readonly float radius;

    public BallRing(float radius, float size)
    {
        this.radius = radius;
        this.Holding(Enumerable.Range(1, Count).Select(ball => new Image($"ball/{ball}", size).At(0, 0)));
    }

    /// <summary>Seconds for one round.</summary>
    public double Round { get; init; } = 14;

    /// <summary>Swells out of nothing, and is gone again after so many seconds.</summary>
    public void Glimpse(double seconds)
    {
        Scale = Vector2.Zero;
        this.ScaleTo(1, 0.8).Eased(Ease.OutBack);
        this.FadeTo(0, 1).After(seconds).Then(Remove);
    }

    protected override void OnAttached() => this.Animate(Round, Turn).Eased(Ease.Linear).Looped();

    private void Turn(float share)
    {
        foreach (var (place, ball) in Children.Index())
        {
            var (sin, cos) = float.SinCosPi(2 * (share + (float)place / Count));
            ball.Position = new Vector2(sin, cos) * radius;
        }
    }
}
