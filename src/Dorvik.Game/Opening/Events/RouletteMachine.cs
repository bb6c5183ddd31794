namespace Dorvik.Game;

/// <summary>
/// The plus-minus roulette: the wheel of twelve cells with its arrow and lamps, the running sum beside it, and the
/// machine's buttons. Its rules are <see cref="christmas_event_manager"/>'s.
/// </summary>
public sealed class RouletteMachine : Node
{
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

    public RouletteWheel wheel { get; } = new("event/roulette_wheel");

    /// <summary>The wheel: white while the arrow turns, grey otherwise.</summary>
    public Image roulette => wheel.roulette;

    /// <summary>The pointer, turned about the wheel's centre: its angle tells the cell.</summary>
    public Image arrow => wheel.arrow;

    /// <summary>Cells 1 to 12 at their own numbers; 0 is not used.</summary>
    public IReadOnlyList<Label?> dish => wheel.dish;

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

    /// <summary>What the list of past games says before the first game ends.</summary>
    public const string NoGames = "아직 지난 게임이 없습니다.";

    public Label history { get; } = new Label(NoGames, Theme.Small, Theme.Muted).Wrapped().AlignLeft().Named("history");

    /// <summary>Adds a line to the past games, in place of the word that there are none.</summary>
    public void AddGame(string line) => history.Text = history.Text == NoGames ? line : $"{history.Text}\n{line}";

    /// <summary>Shown when the last coin has been played.</summary>
    public Dialog popup_panel { get; }

    /// <summary>The two strings of bulbs that blink in turn, and the lamp under the wheel.</summary>
    public Image light_1 => wheel.light_1;
    public Image light_2 => wheel.light_2;
    public Image light_3 { get; } = new Image("event/roulette_lamp", 120) { CatchesPointer = false }.Named("light_3");

    private Node Wheel() =>
        wheel.Holding(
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
            RouletteWheel.Readout(t_type, t_result, t_cal, t_sum),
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
}
