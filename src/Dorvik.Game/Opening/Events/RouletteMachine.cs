namespace Dorvik.Game;

/// <summary>
/// The plus-minus roulette: the wheel of twelve cells with its arrow and lamps, the running sum beside it, and the
/// machine's buttons. Its rules are <see cref="christmas_event_manager"/>'s.
/// </summary>
public sealed class RouletteMachine : Node
{
    public const float WheelSize = 700;

    /// <summary>How far from the wheel's centre the cells' texts stand.</summary>
    private const float CellRadius = 255;

    public RouletteMachine(Action play, Action stop, Action quit, Action sound, Action leave)
    {
        this.Named("roulette_machine").Anchored(Engine.Anchor.Fill);
        btn_start = new Button("게임시작", Tone.Buy, play).Named("btn_start").Sized(360, 120);
        btn_start.Label.FontSize = 46;
        btn_quit = new RoundButton("menu/exit", "나가기", quit).Named("btn_quit").Anchored(Engine.Anchor.TopRight, 36);
        btn_1 = new Button("누르기", Tone.Confirm, play).Named("btn_1").Sized(300, 120);
        btn_1.Label.FontSize = 46;
        btn_2 = new Button("GO", Tone.Craft, play).Named("btn_2").Sized(220, 110);
        btn_3 = new Button("STOP", Tone.Danger, stop).Named("btn_3").Sized(220, 110);
        foreach (var button in new[] { btn_2, btn_3 })
            button.Label.FontSize = 44;
        effect_button = new RoundButton("icon/sound", "소리", sound).Named("effect_btn");
        dish = [null, .. Enumerable.Range(1, Cells).Select(Cell)];
        popup_panel = new Dialog("룰렛 종료") { Name = "popup_panel" };
        popup_panel.AddText("룰렛 코인을 모두 사용하였습니다.\n호랑이 더비에서 코인을 더 모을 수 있습니다.");
        popup_panel.AddButtons(new Button("나가기", Tone.Plain, leave).Named("popup_exit_btn"));

        Add(Wheel().At(-420, -30));
        Add(Board().At(500, -30));
        Add(btn_quit);
        Add(
            new Label("플러스 마이너스 룰렛", Theme.Title, Theme.Accent).Outlined(0.16f).Anchored(Engine.Anchor.Top, 40)
        );
        Add(popup_panel);
    }

    private static int Cells => Balance.PlusMinusRoulette.Cells;

    /// <summary>The wheel: white while the arrow turns, grey otherwise.</summary>
    public Image roulette { get; } = new Image("event/roulette_wheel", WheelSize).Named("roulette");

    /// <summary>The pointer, turned about the wheel's centre: its angle tells the cell.</summary>
    public Image arrow { get; } =
        new Image("event/roulette_arrow", WheelSize) { CatchesPointer = false }.Named("arrow");

    /// <summary>Holds the twelve cells' texts.</summary>
    public Node plate { get; } =
        new Node { CatchesPointer = false }
            .Named("plate")
            .Sized(WheelSize, WheelSize);

    /// <summary>Cells 1 to 12 at their own numbers; 0 is not used.</summary>
    public IReadOnlyList<Label?> dish { get; }

    public Button btn_start { get; }
    public RoundButton btn_quit { get; }

    /// <summary>Stops the arrow and takes the cell that it points at.</summary>
    public Button btn_1 { get; }

    /// <summary>GO: another sign and number.</summary>
    public Button btn_2 { get; }

    /// <summary>STOP: keep the total.</summary>
    public Button btn_3 { get; }

    public RoundButton effect_button { get; }

    public Image effect_icon => effect_button.Icon;

    public Label t_type { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("t_type");
    public Label t_result { get; } = new Label("", 100).Outlined(0.14f).Named("t_result");
    public Label t_cal { get; } = new Label("", Theme.Body).Named("t_cal");
    public Label t_sum { get; } = new Label("", Theme.Title, Theme.Accent).Outlined().Named("t_sum");
    public Label notice { get; } = new Label("", Theme.Body).Wrapped().Named("notice");

    /// <summary>The notice's frame, which pops when the notice changes.</summary>
    public Chip notice_frame { get; } = new Chip().Named("notice_frame");

    public Label left_times_text { get; } = new Label("", Theme.Body).Outlined().Named("left_times_text");
    public Label history { get; } = new Label("", Theme.Small, Theme.Muted).Wrapped().AlignLeft().Named("history");

    /// <summary>Shown when the last coin has been played.</summary>
    public Dialog popup_panel { get; }

    /// <summary>The two strings of bulbs that blink in turn, and the lamp under the wheel.</summary>
    public Image light_1 { get; } = Lamps("light_1", "event/roulette_lamps_1");
    public Image light_2 { get; } = Lamps("light_2", "event/roulette_lamps_2");
    public Image light_3 { get; } = new Image("event/roulette_lamp", 120) { CatchesPointer = false }.Named("light_3");

    private Node Wheel() =>
        new Node()
            .Sized(WheelSize + 120, WheelSize + 120)
            .Holding(
                new Image("event/roulette_lamps_off", WheelSize + 120) { CatchesPointer = false },
                light_1,
                light_2,
                roulette.Anchored(Engine.Anchor.Center),
                plate.Anchored(Engine.Anchor.Center).Holding(dish.OfType<Label>()),
                arrow.Anchored(Engine.Anchor.Center),
                light_3.Floating(Engine.Anchor.BottomRight, 40, -20),
                new Row(gap: 16, Align.Center) { effect_button, left_times_text }.Floating(
                    Engine.Anchor.BottomLeft,
                    -70,
                    -40
                )
            );

    private Node Board() =>
        new Column(gap: 14, Align.Center)
        {
            new Well
            {
                new Column(gap: 4, Align.Center)
                {
                    t_type.High(56),
                    t_result.High(150),
                    t_cal.High(44),
                    new Row(gap: 12, Align.Center) { new Label("합계", Theme.Small, Theme.Muted), t_sum },
                },
            }
                .Padded((20, 14))
                .Wide(760),
            notice_frame.Padded((24, 12)).Holding(notice.Wide(700).High(90)),
            new Row(gap: 20, Align.Center) { btn_1, btn_2, btn_3 },
            btn_start,
            new Well
            {
                new Column(gap: 4)
                {
                    new Label("지난 게임", Theme.Small, Theme.Accent).AlignLeft().Padded((16, 8, 16, 0)),
                    new ScrollView(history.Padded((16, 0, 16, 10))).Grow(),
                },
            }
                .Wide(760)
                .High(190),
        }.Wide(800);

    /// <summary>A cell's text, set in its place on the wheel; cell 1 is just past the top, and they go clockwise.</summary>
    private Label Cell(int cell)
    {
        var degrees = (Cells - cell) * 30 + 15;
        var radians = float.DegreesToRadians(degrees);
        return new Label("", 30)
            .Outlined(0.16f)
            .Named($"cell ({cell})")
            .Sized(130, 70)
            .Floating(Engine.Anchor.Center, -CellRadius * MathF.Sin(radians), CellRadius * MathF.Cos(radians));
    }

    private static Image Lamps(string name, string picture) =>
        new Image(picture, WheelSize + 120) { CatchesPointer = false }
            .Named(name)
            .Anchored(Engine.Anchor.Center)
            .Hidden();
}
