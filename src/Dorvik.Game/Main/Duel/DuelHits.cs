namespace Dorvik.Game;

/// <summary>
/// The numbers that rise over a duellist. Every blow counts, but only as many are written as can be read: ask
/// <see cref="Admits"/> before making the text.
/// </summary>
public sealed class DuelHits() : Ring<Label>(15, () => new Label("", 44).Outlined(0.15f))
{
    /// <summary>A text has risen past the next by then.</summary>
    private readonly HitGate gate = new(0.4);

    public bool Admits(AttackKind kind) => gate.Admits(Stage, kind, () => Latest.Active = false);

    public void Show(string text, Color color)
    {
        var label = Take();
        (label.Text, label.Color) = (text, color);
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
