namespace Dorvik.Game;

// The panels that the menus show, by their modes.
public sealed partial class gamemanager
{
    private readonly Dictionary<Mode, (Lazy<Node> Panel, Action? Refresh)> menus = [];

    /// <param name="panel">Gives the panel, in its layer. It is first asked when the menu first opens.</param>
    /// <param name="refresh">The menu's case of <see cref="panel_set"/>.</param>
    public void AddMenu(Mode menu, Func<Node> panel, Action? refresh = null) => menus.Add(menu, (new(panel), refresh));

    /// <summary>Fills a menu's panel with the player's present state.</summary>
    public void panel_set(Mode pc) => menus.GetValueOrDefault(pc).Refresh?.Invoke();

    /// <summary>Whether a menu's panel is up, also under a pop-up of its own.</summary>
    public bool IsOpen(Mode menu) =>
        menus.GetValueOrDefault(menu).Panel is { IsValueCreated: true, Value.Active: true };

    /// <summary>Only shows the panel: the mode and the menu's steps are the caller's concern.</summary>
    public void ShowPanel(Mode menu) => menus.GetValueOrDefault(menu).Panel?.Value.ShowInFront();

    public void HidePanel(Mode menu)
    {
        if (IsOpen(menu))
            menus[menu].Panel.Value.Active = false;
    }

    /// <summary>For the menus during which the hero rests. <see cref="auto_recovery"/> remembers to go on afterwards.</summary>
    public void StopBattleForPanel()
    {
        auto_recovery |= Run.auto;
        anti_touch = true;
        auto_attack_off();
    }

    private void ResumeBattleAfterPanel()
    {
        if (auto_recovery && !Run.auto)
            auto_attack();
        auto_recovery = false;
    }
}
