namespace Dorvik.Game;

/// <summary>
/// The numbers that rise over a duellist. Every blow counts, but only as many are written as can be read: ask
/// <see cref="Admits"/> before making the text.
/// </summary>
public sealed class DuelHits() : Ring<Label>(15, () => new Label("", 44).Outlined(0.15f))
{
    /// <summary>A text has risen past the next by then.</summary>
    private readonly HitGate gate = new(0.4);

    /// <summary>
    /// How far from the middle of the arena a text keeps its inner edge, so that a long one moves out past what stands
    /// there; nothing by default.
    /// </summary>
    public Func<float> KeepsClearOf { get; init; } = static () => 0;

    public bool Admits(AttackKind kind) => gate.Admits(Stage, kind, () => Latest.Active = false);

    public void Show(string text, Color color)
    {
        var label = Take();
        (label.Text, label.Color) = (text, color);
        var innerEdge = Math.Abs(X) - label.Size.X / 2;
        label.X = Math.Max(0, KeepsClearOf() - innerEdge) * Math.Sign(X);
        label.MoveYTo(160, 0.5);
        FadeAway(label, after: 0.2, seconds: 0.3);
    }

    public void Reset()
    {
        foreach (var label in Children)
        {
            label.KillTweens();
            label.Active = false;
        }
    }
}
