namespace Dorvik.Game;

/// <summary>A row of buttons of which one is chosen. Tabs count from 0.</summary>
public sealed class Tabs : Row
{
    /// <param name="choose">Told of the player's choice, after the tab has been marked.</param>
    public Tabs(Action<int> choose, params string[] captions)
        : base(gap: 12)
    {
        Buttons =
        [
            .. captions.Select(
                (caption, tab) => Add(new Button(caption, Tone.Plain, () => choose(Selected = tab)).High(80))
            ),
        ];
        Selected = 0;
    }

    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>Setting it only marks the tab.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (tab, button) in Buttons.Index())
                button.Tone = tab == value ? Tone.Buy : Tone.Plain;
        }
    }
}

/// <summary>Pages that lie over each other, of which one is shown.</summary>
public sealed class Pages : Node
{
    public Pages(params Node[] pages)
    {
        Anchor = Engine.Anchor.Fill;
        foreach (var page in pages)
            Add(page).Anchor ??= Engine.Anchor.Fill;
        Show(0);
    }

    public int Shown { get; private set; }

    public void Show(int page)
    {
        Shown = page;
        foreach (var (index, child) in Children.Index())
            child.Active = index == page;
    }
}
