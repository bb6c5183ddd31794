/*
 * Lays out one stall of the draw menu from a fixed table of names, colours and pictures. Both
 * price buttons end in the same callback, which gets the code of the matching DrawOffer. The stall
 * holds no player state: its owner sets the prices and the lock from outside and calls ShowGrade
 * for the kinds that have a grade.
 */
namespace Dorvik.Game;

/// <summary>One kind of draw: a few of its prizes, its grade, and the buttons for one and for eleven cards.</summary>
public sealed class DrawStall : Card
{
    /// <summary>
    /// Needs an entry for each DrawKind: the draw menu builds a stall for every value, and a
    /// missing key would throw in the constructor.
    /// </summary>
    private static readonly Dictionary<DrawKind, Display> Displays = new()
    {
        [DrawKind.Weapon] = new("무기", "weapon", Theme.Bad, "weapon/w5", "weapon/w21", "weapon/w26"),
        [DrawKind.Armor] = new(
            "갑옷",
            "armor",
            Theme.Blue,
            "armor_thumbnail/tn11",
            "armor_thumbnail/tn17",
            "armor_thumbnail/tn19"
        ),
        [DrawKind.Artifact] = new("유물", "artifact", Theme.Accent, "treasure/t2", "treasure/t5", "treasure/t1"),
        [DrawKind.Treasure] = new(
            "특산유물",
            "treasure",
            Color.Hex(0xC58BFF),
            "treasure/nt1",
            "treasure/nt2",
            "treasure/nt16"
        ),
        [DrawKind.Tile] = new("그림패", "tile", Theme.Good, "tile/1", "tile/3", "tile/8"),
    };

    private readonly Showcase showcase;
    /// <summary>
    /// Hidden, like the gauge, until ShowGrade is first called; a stall that never gets a grade
    /// keeps the remark about merging instead.
    /// </summary>
    private readonly Image lv_badge = new Image(null, 84).Floating(Engine.Anchor.TopLeft, 8, -8).Hidden();
    private readonly Label level = new Label("", Theme.Small).Outlined().At(0, 0);
    private readonly Gauge progress;
    private readonly Label remark = new("모아서 합성하세요", Theme.Small, Theme.Muted);

    public DrawStall(DrawKind kind, Action<int> draw)
    {
        var display = Displays[kind];
        (Kind, Name, Padding) = (kind, $"{display.Node}_draw", 16);
        progress = new Gauge(display.Color).Anchored(Engine.Anchor.Across).Hidden();
        showcase = new Showcase(
            display.Color,
            new Image(display.Left, 108).At(-88, -78),
            new Image(display.Right, 108).At(88, -78),
            new Image(display.Best, 190).At(0, 16),
            lv_badge.Holding(level)
        );
        Single = ButtonFor(1, Tone.Plain);
        Eleven = ButtonFor(11, Tone.Buy);
        Add(
            new Column(gap: 10)
            {
                new Label(display.Name, Theme.Heading).Outlined(),
                showcase.Grow(),
                new Node { progress, remark }.High(40),
                Single,
                Eleven,
            }
        );
        // Added to the showcase and not to the whole card, so the two price buttons below stay
        // outside the lock.
        Lock = showcase.Add(new Cover(locked: true, radius: 18).Hidden());
        Lock.Label.FontSize = Theme.Small;

        // The offer's code is looked up at the press. It stands for both kind and number of cards,
        // so the callback needs nothing else.
        PriceButton ButtonFor(int cards, Tone tone) =>
            new PriceButton(
                Currency.Diamond,
                () => draw(DrawOffer.Of(kind, cards).Code),
                $"{cards}회 뽑기",
                tone
            ).Named($"draw{cards}_btn");
    }

    public DrawKind Kind { get; }
    public PriceButton Single { get; }
    public PriceButton Eleven { get; }
    public Cover Lock { get; }

    public static string NameOf(DrawKind kind) => Displays[kind].Name;

    /// <summary>
    /// The arms are tried from the top, so each limit belongs to the lower badge: grade 5 is
    /// bronze, 6 silver, 11 gold and 16 the highest.
    /// </summary>
    public static string BadgeOf(int grade) =>
        grade switch
        {
            > 15 => "ui/badge_vip",
            > 10 => "ui/badge_gold",
            > 5 => "ui/badge_silver",
            _ => "ui/badge_bronze",
        };

    public void AddHelp(Action open) =>
        showcase.Add(Button.Square("help_btn", "icon/help", open, Tone.Craft).Floating(Engine.Anchor.TopRight, -8, -8));

    /// <param name="goal">The count that reaches the next grade; null at the top.</param>
    public void ShowGrade(int grade, int count, int? goal)
    {
        (lv_badge.Active, progress.Active, remark.Active, level.Text) = (true, true, false, $"{grade}");
        // With a goal the gauge shows count against it; without one it is set to full, 1, and the
        // count is not shown.
        lv_badge.Picture = BadgeOf(grade);
        if (goal is { } next)
            progress.Show(count, next);
        else
            (progress.Value, progress.Label.Text) = (1, "MAX");
    }

    /// <summary>
    /// Node is the stem of the stall's node name: "weapon" gives "weapon_draw". Best is the large
    /// picture in the middle, between Left and Right.
    /// </summary>
    private sealed record Display(string Name, string Node, Color Color, string Left, string Right, string Best);
}
