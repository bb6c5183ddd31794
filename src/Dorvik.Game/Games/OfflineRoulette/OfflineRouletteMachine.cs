namespace Dorvik.Game;

/// <summary>
/// The offline roulette: its wheel of twelve dishes on the left, and on the right the goods, the last number or sign,
/// the arithmetic and its sum, the trace line, and the machine's buttons. Its rules are <see cref="jjang2_manager"/>'s.
/// </summary>
public sealed class OfflineRouletteMachine : Node
{
    public OfflineRouletteMachine(Action play, Action stop)
    {
        this.Named("offline_roulette").Anchored(Engine.Anchor.Fill);
        btn_start = Big(new Button("게임시작", Tone.Buy, play).Named("btn_start").Sized(360, 120));
        btn_1 = Big(new Button("누르기", Tone.Confirm, play).Named("btn_1").Sized(300, 120));
        btn_2 = Big(new Button("GO", Tone.Craft, play).Named("btn_2").Sized(220, 110));
        btn_3 = Big(new Button("STOP", Tone.Danger, stop).Named("btn_3").Sized(220, 110));

        Add(new Image("title_event/night") { CatchesPointer = false }.Anchored(Engine.Anchor.Fill));
        Add(wheel.At(-420, -30));
        Add(Board().At(500, -30));
        Add(new Label("오프라인 룰렛", Theme.Title, Theme.Accent).Outlined(0.16f).Anchored(Engine.Anchor.Top, 40));
    }

    public RouletteWheel wheel { get; } = new("event/offline_wheel");

    public Button btn_start { get; }

    /// <summary>Stops the arrow and takes the dish that it points at.</summary>
    public Button btn_1 { get; }

    /// <summary>GO: another sign and number.</summary>
    public Button btn_2 { get; }

    /// <summary>STOP: the game ends where it stands.</summary>
    public Button btn_3 { get; }

    public Label t_type { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("t_type");
    public Label t_result { get; } = new Label("", 100).Outlined(0.14f).Named("t_result");
    public Label t_cal { get; } = new Label("", Theme.Heading).Named("t_cal");
    public Label t_sum { get; } = new Label("", Theme.Title, Theme.Accent).Outlined().Named("t_sum");

    /// <summary>The last outcome, or a trace of where the arrow stood.</summary>
    public Label msg { get; } = new Label("", Theme.Small, Theme.Muted).Wrapped().Named("msg");

    private Node Board() =>
        new Column(gap: 18, Align.Center)
        {
            RouletteWheel.Readout(t_type, t_result, t_cal, t_sum),
            new Chip { msg.Wide(700).High(90) }.Padded((24, 12)),
            new Row(gap: 20, Align.Center) { btn_1, btn_2, btn_3 },
            btn_start,
        }.Wide(800);

    private static Button Big(Button button)
    {
        button.Label.FontSize = 46;
        return button;
    }
}
