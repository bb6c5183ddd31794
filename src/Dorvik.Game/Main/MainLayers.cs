namespace Dorvik.Game;

/// <summary>What lies over the battle, from back to front. The message box and the loading indicator lie over all of it.</summary>
public sealed class MainLayers : Node, ILateUpdating
{
    private readonly Scrim shade = new Scrim(darkness: 0.5f).Hidden();

    public MainLayers() => this.Anchored(Engine.Anchor.Fill).Holding(Hud, shade, Menus, Bars, Popups, Covers);

    /// <summary>The home view.</summary>
    public Layer Hud { get; } = new("hud");

    /// <summary>The panels of the menus, under the bars. A <see cref="Window"/> here dims the battle and hides the home view.</summary>
    public Layer Menus { get; } = new("menus");

    public Layer Bars { get; } = new("bars");

    /// <summary>Dialogs and other panels that keep the player from the bars.</summary>
    public Layer Popups { get; } = new("popups");

    /// <summary>What takes the whole stage: the load, episode cards, the battery saver, a move.</summary>
    public Layer Covers { get; } = new("covers");

    public void LateUpdate()
    {
        shade.Active = Menus.Children.Any(static panel => panel is Window { IsShown: true });

        // Scaled away and not switched off, so that what runs in the home view goes on.
        Hud.Scale = shade.Active ? Vector2.Zero : Vector2.One;
    }
}

/// <summary>A sheet of the whole stage that holds panels.</summary>
public sealed class Layer : Node
{
    public Layer(string name) => (Name, Anchor) = (name, Engine.Anchor.Fill);

    /// <summary>Adds a panel, hidden.</summary>
    public T Put<T>(T panel)
        where T : Node => Add(panel.Hidden());
}

public static class LayerPanels
{
    /// <summary>Shows a panel over the others of its layer.</summary>
    public static void ShowInFront(this Node panel)
    {
        panel.BringToFront();
        panel.Active = true;
    }
}
