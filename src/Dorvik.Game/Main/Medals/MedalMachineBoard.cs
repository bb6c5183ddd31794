namespace Dorvik.Game;

/// <summary>
/// The rock-paper-scissors machine: twelve prize lamps around the machine's hand, the player's three hands, the starts,
/// the switches and the help.
/// </summary>
public sealed class MedalMachineBoard : Window
{
    /// <summary>Where the prize card waits, just above the machine's window.</summary>
    public const float ParkedY = 280;

    private const float LampSize = 140;
    private const float LampPitch = 150;

    /// <summary>The lamps go clockwise round a square of four by four, from its upper left corner.</summary>
    private static readonly (int Column, int Row)[] Ring =
    [
        (0, 0),
        (1, 0),
        (2, 0),
        (3, 0),
        (3, 1),
        (3, 2),
        (3, 3),
        (2, 3),
        (1, 3),
        (0, 3),
        (0, 2),
        (0, 1),
    ];

    public MedalMachineBoard(
        Action<int> start,
        Action<int> pick,
        Action auto,
        Action speed,
        Action sound,
        Action<int> help,
        Action package,
        Action close
    )
        : base("짱깸뽀", close)
    {
        this.Named("machine");
        Covers =
        [
            .. Enumerable.Range(1, MedalPrize.Lamps).Select(lamp => new Plate(LampCover, 20).Named($"c ({lamp})")),
        ];
        Hands = [.. HandNames.Select((name, index) => new Image(HandPictures[index], 220).Named(name).Hidden())];
        HandButtons =
        [
            .. HandNames.Select(
                (name, index) =>
                    new Button(HandCaptions[index], Tone.Plain, () => pick(index + 1), HandPictures[index])
                        .Named($"{name}_btn")
                        .Sized(160, 150)
            ),
        ];
        StartButtons =
        [
            .. MedalGame.All.Select(game =>
                new Button($"{game.Medals}회", Tone.Buy, () => start(game.Number))
                    .Named(
                        game.Number switch
                        {
                            1 => "start_btn",
                            2 => "start_btn_10",
                            _ => "start_btn_500",
                        }
                    )
                    .Sized(160, 104)
            ),
        ];
        foreach (var button in HandButtons.Concat(StartButtons))
            button.Interactable = false;

        AutoButton = Switch("auto_btn", "자동", auto);
        SpeedButton = Switch("makjang_btn", "빠르게", speed);
        SoundButton = Switch("sound_btn", "소리", sound);
        HelpTabs = new Tabs(help, "규칙", "확률");
        Package = new Button("패키지", Tone.Buy, package, "menu/package").Named("npack_btn");

        Body.Add(
            new Row(gap: 16)
            {
                Machine().Wide(620),
                new Column(gap: 18, Align.Center)
                {
                    new Well
                    {
                        new Column(gap: 2, Align.Center)
                        {
                            new Row(gap: 10, Align.Center) { new Image("honey/scissors_icon", 60), Medals },
                            new Row(gap: 36, Align.Center)
                            {
                                new Row(gap: 8) { new Label("무료", Theme.Small, Theme.Muted), FreeMedals },
                                new Row(gap: 8) { new Label("유료", Theme.Small, Theme.Muted), PaidMedals },
                            },
                        },
                    }.Padded((16, 10)),
                    new Row(gap: 14, Align.Center).Holding(HandButtons),
                    ResultText.High(96),
                    new Row(gap: 14, Align.Center).Holding(StartButtons),
                }.Wide(540),
                new Column(gap: 14)
                {
                    HelpTabs,
                    new Well { new ScrollView(HelpText.Padded((16, 12))) }.Grow(),
                    new Row(gap: 10) { AutoButton, SpeedButton, SoundButton },
                    Package.Anchored(Engine.Anchor.Across),
                }.Grow(),
            }.Grow()
        );
    }

    private static readonly Color LampCover = Theme.Ink.WithAlpha(0.72f);
    private static readonly string[] HandNames = ["scissors", "rock", "paper"];
    private static readonly string[] HandCaptions = ["가위", "바위", "보"];
    private static readonly string[] HandPictures = ["ui/hand_scissors", "ui/hand_rock", "ui/hand_paper"];

    /// <summary>Over lamp n at index n - 1: the lamp is lit while its cover is hidden.</summary>
    public IReadOnlyList<Plate> Covers { get; }

    /// <summary>The machine's hand: scissors, rock and paper.</summary>
    public IReadOnlyList<Image> Hands { get; }

    public IReadOnlyList<Button> HandButtons { get; }

    /// <summary>For one, ten and five hundred medals.</summary>
    public IReadOnlyList<Button> StartButtons { get; }

    public Label Medals { get; } = new Label("0", Theme.Title, Theme.Accent).Outlined().Named("medal");
    public Label FreeMedals { get; } = new Label("", Theme.Small).Named("Freemedal_text");
    public Label PaidMedals { get; } = new Label("", Theme.Small).Named("medal_text");

    public Label ResultText { get; } =
        new Label("", Theme.Body, Theme.Accent).Outlined().Wrapped().Named("result_text");

    /// <summary>Says what to do while the machine shows no hand.</summary>
    public Label Prompt { get; } =
        new Label(IdlePrompt, Theme.Heading, Theme.Muted).Wrapped().Floating(Engine.Anchor.Center);

    public const string IdlePrompt = "메달을 넣고\n시작하세요",
        PickPrompt = "가위 바위 보!";

    /// <summary>The two frames of the win sign, which blink.</summary>
    public Label Win1 { get; } = Sign("win_1", "승리!", Theme.Accent);

    public Image Win2 { get; } =
        new Image("particle/rays", 300) { CatchesPointer = false }
            .Colored(Theme.Accent.WithAlpha(0.8f))
            .Named("win_2")
            .Floating(Engine.Anchor.Center)
            .Hidden();
    public Label Lose { get; } = Sign("lose", "패배", Theme.Bad);
    public Label DrawSign { get; } = Sign("draw", "비김", Theme.Muted);

    /// <summary>The prize card, which rises from below the machine's window.</summary>
    public Card Reward { get; } = new Card().Named("reward").Sized(260, 260).At(0, ParkedY);

    public Image RewardPicture { get; } = new Image(null, 150).Named("reward_img");
    public Label RewardName { get; } = new Label("", Theme.Small).Outlined().Named("Text");

    public Particles DiamondBurst { get; } = Burst("pt_diamond", "icon/diamond");
    public Particles HoneyBurst { get; } = Burst("pt_honey", "honey/honey");
    public Particles ShrimpBurst { get; } = Burst("pt_shrimp", "honey/shrimp");

    public Cover MachineCover { get; } = new Cover("불러오는 중").Named("machine_cover").Anchored(Engine.Anchor.Fill);

    public Button AutoButton { get; }
    public Button SpeedButton { get; }
    public Button SoundButton { get; }
    public Tabs HelpTabs { get; }
    public Label HelpText { get; } = new Label("", Theme.Small).Wrapped().AlignLeft().Named("help_text");
    public Button Package { get; }

    public static void ShowSwitch(Button button, bool on) => button.Icon.Picture = on ? "ui/r_on" : "ui/r_off";

    private Node Machine()
    {
        var lamps = new Node().Sized(4 * LampPitch, 4 * LampPitch);
        foreach (var (index, (column, row)) in Ring.Index())
        {
            var prize = MedalPrize.All[index];
            lamps.Add(
                new Plate(Theme.CardPlate with { Fill = Theme.Violet, Outline = Theme.Ink, OutlineWidth = 5 })
                    .Sized(LampSize, LampSize)
                    .At((column - 1.5f) * LampPitch, (1.5f - row) * LampPitch)
                    .Named($"lamp ({prize.Lamp})")
                    .Holding(
                        new Image(prize.Picture, 92).Anchored(Engine.Anchor.Center, (0, 0, 0, 18)),
                        new Label(LampCaption(prize), Theme.Tiny).Outlined().Floating(Engine.Anchor.Bottom, 0, 6),
                        Covers[index].Anchored(Engine.Anchor.Fill)
                    )
            );
        }

        var mask = new Node { Reward, DiamondBurst, HoneyBurst, ShrimpBurst }
            .Named("mask")
            .Sized(290, 290)
            .At(0, 0);
        mask.Clips = true;
        Reward.Padded((10, 14)).Add(new Column(gap: 6, Align.Center) { RewardPicture, RewardName });
        lamps.Add(
            new Well()
                .Sized(290, 290)
                .At(0, 0)
                .Holding([
                    Prompt,
                    Win2,
                    .. Hands.Select(hand => hand.Anchored(Engine.Anchor.Center)),
                    Win1,
                    Lose,
                    DrawSign,
                ])
        );
        lamps.Add(mask);
        return new Plate(Theme.CardPlate with { Fill = Theme.Card, Outline = Theme.Ink, OutlineWidth = 6 }).Holding(
            lamps.Anchored(Engine.Anchor.Center),
            MachineCover
        );
    }

    private static string LampCaption(MedalPrize prize) =>
        prize.Kind switch
        {
            MedalPrizeKind.Diamonds or MedalPrizeKind.DogHoney => GameUtil.num_show(prize.Amount),
            MedalPrizeKind.ArtifactPieces => "유물",
            MedalPrizeKind.RandomBoxes => "상자",
            _ => "새우",
        };

    private static Label Sign(string name, string text, Color color) =>
        new Label(text, Theme.Huge, color).Outlined(0.18f).Named(name).Floating(Engine.Anchor.Bottom, 0, 12).Hidden();

    private static Particles Burst(string name, string picture) => new Particles(
            new(picture, 24, 56, 1)
            {
                Speed = 520,
                Gravity = -600,
                Spin = 180,
            }
        ).Named(name).At(0, 0);

    private static Button Switch(string name, string caption, Action turn) =>
        new Button(caption, Tone.Plain, turn, "ui/r_off").Named(name).Grow();
}
