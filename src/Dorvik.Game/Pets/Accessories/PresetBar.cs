/*
 * Builds the row of preset buttons with a caption and apply, save and help buttons above it, and
 * shows which presets are open and which is picked. A click only reports the preset's number
 * through the callback, so the bar looks unchanged until its owner calls Pick. Preset numbers
 * start at 1 throughout, while the button and tint arrays start at 0. The static letter and tint
 * helpers are also used by PresetOffer, so both show a preset alike.
 */
namespace Dorvik.Game;

/// <summary>The five presets of worn accessories, and what can be done with the picked one.</summary>
public sealed class PresetBar : Column
{
    /// <summary>
    /// Indexed by preset number minus 1, so it needs an entry for each preset that
    /// AccessoryRules.Presets allows.
    /// </summary>
    private static readonly Color[] Tints =
    [
        Color.Hex(0xFF9AB0),
        Color.Hex(0xFFB870),
        new(1, 1, 0),
        new(0.69f, 1, 0.81f),
        new(0.65f, 0.78f, 1),
    ];

    private readonly PresetButton[] buttons;
    private readonly Label caption = new Label("장착 세트", Theme.Small, Theme.Muted).AlignLeft();
    private readonly Button save_btn;

    /// <param name="pick">Told the preset, from 1.</param>
    public PresetBar(Action<int> pick, Action apply, Action save, Action help)
        : base(gap: 10)
    {
        buttons = [.. Enumerable.Range(1, AccessoryRules.Presets).Select(n => new PresetButton(n, () => pick(n)))];
        apply_btn = new Button("적용", Tone.Confirm, apply).Named("apply_btn").Sized(124, 68).Hidden();
        save_btn = new Button("저장", Tone.Buy, save).Named("save_btn").Sized(124, 68).Hidden();
        apply_btn.Label.FontSize = save_btn.Label.FontSize = Theme.Small;
        var helpButton = Button.Square("preset_help_btn", "icon/help", help, Tone.Craft).Sized(68, 68);
        helpButton.Icon.Sized(34, 34);

        this.Named("preset_panel")
            .Holding(
                new Row(gap: 6) { caption.Grow(), apply_btn, save_btn, helpButton },
                new Row(gap: 14, Align.Center).Holding(buttons)
            );
    }

    public Button apply_btn { get; }

    /// <summary>
    /// Counts on from 'A': preset 1 gives "A" and preset 5 gives "E".
    /// </summary>
    public static string Letter(int preset) => $"{(char)('A' + preset - 1)}";

    public static Color TintOf(int preset) => Tints[preset - 1];

    /// <summary>
    /// Opens from the first preset on: with 2, indexes 0 and 1 lose their padlocks and the rest
    /// keep theirs.
    /// </summary>
    public void preset_open_set(int openPresets)
    {
        foreach (var (index, button) in buttons.Index())
            button.IsOpen = index < openPresets;
    }

    public void preset_size_recover()
    {
        foreach (var button in buttons)
            button.Scaled(1);
    }

    public void Pick(int preset, bool isSaved)
    {
        // Shrinks the previously picked button first, so that one button at most stands out.
        preset_size_recover();
        buttons[preset - 1].Scaled(1.2f);
        (caption.Text, apply_btn.Active, save_btn.Active) = ($"장착 세트 {Letter(preset)}", isSaved, true);
    }

    private sealed class PresetButton : KitButton
    {
        private readonly int preset;
        private readonly Image padlock = new("icon/lock", 34);

        public PresetButton(int preset, Action click)
            : base(click)
        {
            this.preset = preset;
            this.Named($"preset ({preset})").Sized(82, 72).Add(padlock.Floating(Engine.Anchor.TopRight, 6, 6));
            Face.Padded((0, 0, 0, 8)).Add(new Label(Letter(preset)).Outlined());
        }

        public bool IsOpen
        {
            // The padlock's visibility is the only store of this state. The setter reports the
            // change because Look picks its colour from it.
            get => !padlock.Active;
            set
            {
                padlock.Active = !value;
                OnStateChanged();
            }
        }

        protected override PlateStyle Look => Theme.Raised(IsOpen ? TintOf(preset) : Color.Grey);
    }
}
