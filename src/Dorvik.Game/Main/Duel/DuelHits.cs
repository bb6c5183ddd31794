namespace Dorvik.Game;

/// <summary>The fifteen numbers that rise over a duellist, used in turn: every blow of the duel is written.</summary>
public sealed class DuelHits : Node
{
    public const int Slots = 15;

    public DuelHits() =>
        this.At(0, 0)
            .Holding(Enumerable.Range(0, Slots).Select(_ => new Label("", 44).Outlined(0.15f).At(0, 0).Hidden()));

    /// <summary>The slot that the next blow takes, 0 to 14.</summary>
    public int Next { get; private set; }

    public Label this[int slot] => (Label)Children[slot];

    /// <summary>Without a text or a colour, the slot keeps those of its last blow.</summary>
    public void Show(string? text, Color? color)
    {
        var label = this[Next];
        Next = (Next + 1) % Slots;
        label.KillTweens();
        (label.Active, label.Position, label.Opacity) = (true, default, 1);
        (label.Text, label.Color) = (text ?? label.Text, color ?? label.Color);
        label.MoveYTo(160, 0.5);
        label.FadeTo(0, 0.3).After(0.2).Then(() => label.Active = false);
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
