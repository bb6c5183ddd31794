/*
 * Shows the artifacts of the info board: a strip of buttons, and two overlays that the strip's
 * numbers lead to. A click only reports its number through the callback; the owner then calls Show
 * on the card or the summary, and Select to mark the button. Show makes its own overlay visible
 * but never hides the other, so the owner has to do that.
 */
namespace Dorvik.Game;

/// <summary>The artifacts that have been raised, and a last button for the summary of all.</summary>
public sealed class ArtifactStrip : Row
{
    public const int Count = 11;
    /// <summary>
    /// Buttons 1 to 11 stand for artifacts and 12 for the summary; button n is icons[n - 1].
    /// </summary>
    public const int Summary = Count + 1;

    private readonly TileButton[] icons;
    private readonly Label none = new Label(
        "유물을 합성해 레벨을 올리면 여기에 나타납니다.",
        Theme.Small,
        Theme.Muted
    ).Grow();

    public ArtifactStrip(Action<int> open)
        : base(gap: 11)
    {
        icons =
        [
            .. Enumerable
                .Range(1, Summary)
                .Select(n =>
                    new TileButton(
                        n == Summary ? "menu/artifacts" : $"treasure/t{n}",
                        "유물 효과",
                        () => open(n),
                        iconSize: 68
                    )
                        .Named($"treasure ({n})")
                        .Wide(135)
                ),
        ];
        // The array stays in number order for the lookups, while the row puts the summary button
        // in front of the artifacts.
        this.Named("treasures").High(118).Holding([icons[^1], .. icons[..^1], none]);
    }

    public void Show(int[] levels)
    {
        // Levels are indexed from 1, so the array needs at least 12 entries. An artifact at level
        // 0 or 1 stays hidden; level 2 is the first that shows.
        for (var n = 1; n <= Count; n++)
            (icons[n - 1].Active, icons[n - 1].Label.Text) = (levels[n] >= 2, $"Lv.{levels[n]}");
        // The summary button is left out of the test, since it is not an artifact and would keep
        // the hint from showing.
        none.Active = !icons[..Count].Any(icon => icon.Active);
    }

    /// <summary>Marks one button, or none for 0.</summary>
    public void Select(int number)
    {
        foreach (var (index, icon) in icons.Index())
            icon.Selected = index + 1 == number;
    }
}

/// <summary>A card that lies over the powers until it is closed.</summary>
public abstract class ArtifactOverlay : Card
{
    protected ArtifactOverlay(Action close)
    {
        this.Floating(Engine.Anchor.Fill).Padded((36, 24)).Hidden().Highlighted = true;
        Add(Button.Square("artifact_close_btn", "icon/close", close).Floating(Engine.Anchor.TopRight, -18, -18));
    }
}

public sealed class ArtifactCard : ArtifactOverlay
{
    private readonly ItemIcon icon = new(size: 200) { Frame = Theme.Accent };
    private readonly Label name = new Label("", Theme.Heading).AlignLeft();
    private readonly Label effect = new Label("", 28, Theme.Muted).AlignLeft();
    private readonly Label value = new Label("", Theme.Heading, Theme.Accent).AlignLeft();
    private readonly Label pieces = new Label("", 28, Theme.Ice).AlignLeft();
    private readonly Label tale = new Label("", 28, Theme.Muted).Wrapped();

    public ArtifactCard(Action close)
        : base(close) =>
        Add(
            new Column(gap: 24)
            {
                new Row(gap: 28) { icon, new Column(gap: 6, Align.Center) { name, effect, value, pieces }.Grow() },
                new Well { tale }.Grow(),
            }
        );

    public void Show(int artifact, int level, string valueText, long held)
    {
        (icon.Picture, icon.Count.Text) = ($"treasure/t{artifact}", $"Lv.{level}");
        (name.Text, effect.Text, tale.Text) = (
            gamemanager.treasure_names(artifact),
            gamemanager.treasure_descs(artifact),
            gamemanager.treasure_descs_2(artifact)
        );
        (value.Text, pieces.Text, Active) = (valueText, $"{held}개 보유중", true);
    }
}

public sealed class ArtifactSummary : ArtifactOverlay
{
    private readonly Column lines = new(gap: 3, Align.Center);

    /// <summary>
    /// The base constructor has already added the close button, so index 0 puts the lines ahead of
    /// it among the children.
    /// </summary>
    public ArtifactSummary(Action close)
        : base(close) => Add(lines).SetIndex(0);

    public void Show(IEnumerable<string> effects)
    {
        // Without this the rows of the last call would stay. The picture follows from the
        // position, so the texts must come in artifact order without gaps: the first gets t1, the
        // second t2.
        lines.Clear();
        lines.Holding(
            effects.Select((text, index) => new Row { new Image($"treasure/t{index + 1}", 40), new Label(text, 28) })
        );
        Active = true;
    }
}
