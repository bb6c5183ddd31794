namespace Dorvik.Game;

/// <summary>The nine balls of the first story. Those not won yet are dark.</summary>
public sealed class BallRow : Pressable
{
    private const int Count = 9;

    private readonly Image[] balls = [.. Enumerable.Range(1, Count).Select(ball => new Image($"ball/{ball}", 44))];

    public BallRow(Action click)
    {
        Clicked += click;
        this.Named("ball_row").Hidden().Add(new Row(gap: 2, Align.Center).Holding(balls));
    }

    /// <summary>The row is hidden until the first ball is won.</summary>
    public void Light(int won)
    {
        Active = won > 0;
        foreach (var (index, ball) in balls.Index())
            ball.Dye = index < won ? Color.White : Theme.Ink.WithAlpha(0.4f);
    }
}
