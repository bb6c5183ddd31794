/*
 * Builds the battery saver's screen: a minute counter, two boards of drop counts, two buttons and
 * a black cover. The battle board and the hunt board share one place, and the owner switches on
 * the one that fits. The view keeps no counts and runs no timers; its owner passes totals to the
 * cells and moves the wandering picture. Its buttons, and a press on the black cover, only call
 * the three callbacks given to the constructor.
 */
namespace Dorvik.Game;

/// <summary>The plain screen that lies over the game while it plays by itself.</summary>
public sealed class BatterySaverView : Plate
{
    public BatterySaverView(Action close, Action darken, Action brighten)
        : base(Color.Hex(0x0E0A18))
    {
        // Built here rather than in an initializer, because an initializer can't refer to other
        // instance members such as Weapon. Those cells already exist, as property initializers run
        // before the constructor's body.
        result_board_main = new Row(gap: 48, Align.Center) { Weapon, Accessory, EventItem }.Named("result_board_main");
        black_panel = new Plate(Color.Black) { black_dvk.At(0, 0) }
            .Named("black_panel")
            .Floating(Engine.Anchor.Fill)
            .Hidden();

        // The button fills the cover, so a press anywhere on the dark screen calls `brighten`.
        var wake = black_panel.Add(new Pressable().Named("wake_btn").Floating(Engine.Anchor.Fill));
        wake.Clicked += brighten;
        wake.Add(new Label("화면을 누르면 돌아갑니다", Theme.Small, Theme.Violet).Anchored(Engine.Anchor.Bottom, 40));

        this.Named("battery_saver")
            .Anchored(Engine.Anchor.Fill)
            .Holding(
                new Column(gap: 24)
                {
                    new Row(gap: 20, Align.Center)
                    {
                        new Image("menu/power_saving", 88),
                        new Label("절전 모드", Theme.Title, Theme.Good),
                    },
                    min,
                    new Node { result_board_main, result_board }.Grow(),
                    new Row(gap: 24, Align.Center)
                    {
                        new Button("화면 끄기", Tone.Plain, darken).Wide(320),
                        new Button("절전 해제", Tone.Confirm, close).Wide(320),
                    },
                }.Padded((80, 48)),
                black_panel
            );
    }

    public Label min { get; } = new Label("", Theme.Huge).Named("min");

    /// <summary>What the battle has dropped.</summary>
    public Row result_board_main { get; }

    /// <summary>
    /// Weapon and Accessory start without a picture, because theirs depends on the stage and is set
    /// when the saver opens over a battle. The event picture is fixed.
    /// </summary>
    public TallyCell Weapon { get; } = new(size: 280, caption: "무기");
    public TallyCell Accessory { get; } = new(size: 280, caption: "악세사리");
    public TallyCell EventItem { get; } = new("menu/events", size: 280, caption: "이벤트");

    public HuntTallyBoard result_board { get; } = new();

    public Plate black_panel { get; }

    /// <summary>The picture that wanders over the black cover.</summary>
    public Image black_dvk { get; } = new("icon/app", 160);
}

/// <summary>What a pet hunt has caught and dropped.</summary>
public sealed class HuntTallyBoard : Column
{
    /// <summary>
    /// The owner sizes its treasure counts by this too, with one place more, so that numbers 1 to
    /// 16 can be used as indexes directly.
    /// </summary>
    public const int TreasureKinds = 16;

    public HuntTallyBoard()
        : base(gap: 20, Align.Center)
    {
        Pets = Cells("pet", PlayerRecord.RosterSize, kind => $"pet/{PetManager.Pet_Link(kind)}");
        Treasures = Cells("treasure", TreasureKinds, number => $"treasure/nt{number}");
        // These have no picture yet: the armors follow from the hunting stage, and ShowHuntTallies
        // fills them in.
        Armors = Cells("armor_img", 3, _ => null);
        this.Named("result_board")
            .Holding(
                new Row(gap: 48, Align.Center)
                {
                    pet_stage_show,
                    new Row { new Label("남은 떡밥", Theme.Body, Theme.Muted), dduk_val },
                },
                new Grid(columns: 15, gap: 10).Holding(Pets.Values),
                new Row(gap: 10, Align.Center).Holding(Treasures.Values),
                new Row(gap: 10, Align.Center).Holding(Armors.Values)
            );
    }

    public Label pet_stage_show { get; } = new("", Theme.Heading, Theme.Accent);
    public Amount dduk_val { get; } = new(Currency.Bait);

    /// <summary>By kind.</summary>
    public IReadOnlyDictionary<int, TallyCell> Pets { get; }

    /// <summary>By the special treasure's number.</summary>
    public IReadOnlyDictionary<int, TallyCell> Treasures { get; }

    /// <summary>1 is the stage's armor; 2 and 3 are the next two.</summary>
    public IReadOnlyDictionary<int, TallyCell> Armors { get; }

    /// <summary>
    /// Keys run from 1 to `count`, as do the names: 3 gives cells 1, 2 and 3. The owner uses a key
    /// as the index into its counts, so its arrays need `count + 1` places.
    /// </summary>
    private static Dictionary<int, TallyCell> Cells(string name, int count, Func<int, string?> picture) =>
        Enumerable.Range(1, count).ToDictionary(n => n, n => new TallyCell(picture(n)).Named($"{name} ({n})"));
}

/// <summary>A thing that can drop, over how many have. It is dim until the first one.</summary>
public sealed class TallyCell : Column
{
    private readonly Label count;

    public TallyCell(string? picture = null, float size = 100, string caption = "")
        : base(gap: size / 24, Align.Center)
    {
        // A cell with a caption gets the larger count. The label's height comes from the text
        // size, not from the text, so it is set even while the count is blank.
        var textSize = caption == "" ? Theme.Tiny : Theme.Title;
        Width = size;
        Add(new Label(caption, Theme.Heading, Theme.Muted) { Active = caption != "" });
        Icon = Add(new ItemIcon(picture, size) { Frame = Theme.Violet });
        count = Add(new Label("", textSize, Theme.Accent).High(textSize * 1.25f));
    }

    public ItemIcon Icon { get; }

    /// <summary>
    /// A count of 0 is left blank with the icon at 0.45 opacity, and 1 or more is written at full
    /// opacity. The constructor doesn't dim the icon, so a new cell needs a Show(0) to look empty.
    /// </summary>
    public void Show(long tally) => (count.Text, Icon.Image.Opacity) = tally > 0 ? ($"{tally}", 1) : ("", 0.45f);
}
