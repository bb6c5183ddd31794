namespace Dorvik.Game;

/// <summary>Lists a possession bonus at sample levels, for gear and pets alike.</summary>
public sealed class PossessionHelp : Dialog
{
    private readonly ListView<StatLine> lines = new(_ => new StatLine("").Padded((36, 0)).High(56), columns: 3);

    public PossessionHelp(Action close)
        : base("", close, width: 1400, height: 680) =>
        Body.Add(
            new Well { lines }
                .Padded(20)
                .Grow()
        );

    /// <summary>Shows level 1, and then every <paramref name="step"/>th up to <paramref name="last"/>.</summary>
    public void Show(string name, Func<long, double> factor, int step, int last)
    {
        Window.Title.Text = $"[{name}] 보유효과 정보";
        int[] levels = [1, .. Enumerable.Range(1, last / step).Select(i => i * step)];
        lines.Show(
            levels,
            (line, level) => (line.Caption.Text, line.Text) = ($"Lv.{level}", $"{factor(level):0.####}배")
        );
        lines.Scroll.ScrollToStart();
    }
}
