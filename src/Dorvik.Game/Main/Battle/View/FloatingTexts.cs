namespace Dorvik.Game;

/// <summary>
/// Numbers that rise from a target. The hero can land forty blows a second, so only as many are written as can be read:
/// ask <see cref="Admits"/> before making the text.
/// </summary>
public sealed class DamageTexts() : Ring<Label>(3, () => new Label().Outlined(0.15f))
{
    public const float PlainSize = 50;

    private readonly HitGate gate = new(0.3);

    public bool Admits(AttackKind kind) => gate.Admits(Stage, kind, () => Latest.Active = false);

    /// <summary>Writes a text in the place of the one before, which would otherwise still be rising under it.</summary>
    public void Show(string text, Color color, float size = PlainSize)
    {
        Latest.Active = false;
        var label = Take();
        (label.Text, label.Color, label.FontSize, label.Scale) = (text, color, size, new Vector2(1.2f));
        label.ScaleTo(1, 0.08);
        // Larger texts start lower, to stay clear of the stage's title.
        label.Y = 2 * (PlainSize - size);
        label.MoveYTo(label.Y + 110, 0.4).Eased(Ease.InCubic);
        FadeAway(label, after: 0.25, seconds: 0.15);
    }
}

/// <summary>
/// Lets through only as many texts as can be read. A stronger blow does not wait its turn, but takes the place of the
/// text just written.
/// </summary>
public sealed class HitGate(double seconds)
{
    private readonly Throttle throttle = new(seconds);
    private AttackKind latestKind;

    /// <param name="dropLatest">Takes the text just written away.</param>
    public bool Admits(Stage stage, AttackKind kind, Action dropLatest)
    {
        if (!throttle.Admits(stage))
        {
            if (kind <= latestKind)
                return false;
            dropLatest();
            throttle.Close(stage);
        }
        latestKind = kind;
        return true;
    }
}

/// <summary>A kill's gold, which leaps out of the monster.</summary>
public sealed class GoldTexts() : Ring<Amount>(2, Make)
{
    private readonly Throttle throttle = new(0.6);

    public bool Admits() => throttle.Admits(Stage);

    public void Show(string text, Color color)
    {
        var amount = Take();
        (amount.Text, amount.Label.Color) = (text, color);
        amount.JumpTo(new Vector2(150, 20), height: 90, 0.8);
        FadeAway(amount, after: 0.45, seconds: 0.25);
    }

    private static Amount Make()
    {
        var amount = new Amount(Currency.Gold, size: 38);
        amount.Label.Outlined(0.16f);
        return amount;
    }
}
