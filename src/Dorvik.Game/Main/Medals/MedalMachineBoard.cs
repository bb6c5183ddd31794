/*
 * Lays out the medal machine in three columns: the face, then the medals with hands, result and
 * starts, then the help with the switches and the package button. It decides nothing about the
 * game: presses run the delegates given to the constructor, and whoever runs the game sets the
 * exposed labels, buttons and covers. The lamps, signs and hand buttons belong to the
 * MedalMachineFace, which also plays their animations.
 */
namespace Dorvik.Game;

/// <summary>
/// The medal machine's window: its face, the medals, the starts, the switches and the help.
/// </summary>
public sealed class MedalMachineBoard : Window
{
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
        // The face needs exactly twelve prizes, in lamp order. With fewer, its constructor runs
        // past the end of the list; with more, there would be covers that sit on no lamp but that
        // the light still steps through.
        Face = new MedalMachineFace(
            [.. MedalPrize.All.Select(prize => (prize.Picture, LampCaption(prize)))],
            pick,
            IdlePrompt
        );
        // The mask is a clipping node of 290 by 290 in the middle of the face, added after the
        // window with the hand and the signs, so the bursts belong to the same layer as the prize
        // card.
        Face.Mask.Holding(DiamondBurst, HoneyBurst, ShrimpBurst);
        // Comes after the ring that the face added in its own constructor, so it lies over the
        // lamps and the window while it shows.
        Face.Add(MachineCover);
        // A press reports the game's number and not its medals: the button named start_btn_10
        // calls start(2). A number other than 1 or 2 gets the name start_btn_500, so a fourth game
        // would need a case of its own to keep the names distinct.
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
        // A start is dead until it is offered: MedalMachineFace.Pulse makes it interactable, and
        // StopPulse takes that back.
        foreach (var button in StartButtons)
            button.Interactable = false;

        // A press on a switch runs its delegate and leaves the picture as it is; ShowSwitch has to
        // be called with the new state.
        AutoButton = Switch("auto_btn", "자동", auto);
        SpeedButton = Switch("makjang_btn", "빠르게", speed);
        SoundButton = Switch("sound_btn", "소리", sound);
        HelpTabs = new Tabs(help, "규칙", "확률");
        Package = new Button("패키지", Tone.Buy, package, "menu/package").Named("npack_btn");

        // The face creates the hand buttons but doesn't place them, so they are laid out here,
        // between the medals and the result.
        Body.Add(
            new Row(gap: 16)
            {
                Face.Wide(620),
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

    /// <summary>
    /// Handed to the face as its idle prompt, to which its Reset returns after a game.
    /// </summary>
    public const string IdlePrompt = "메달을 넣고\n시작하세요";

    /// <summary>The lamps, the hands, the signs and the prize card.</summary>
    public MedalMachineFace Face { get; }

    /// <summary>Over lamp n at index n - 1: the lamp is lit while its cover is hidden.</summary>
    public IReadOnlyList<Plate> Covers => Face.Covers;

    /// <summary>
    /// Scissors, rock and paper at index 0 to 2, while the pick delegate gets 1 to 3.
    /// </summary>
    public IReadOnlyList<Button> HandButtons => Face.HandButtons;

    /// <summary>For one, ten and five hundred medals.</summary>
    public IReadOnlyList<Button> StartButtons { get; }

    public Label Medals { get; } = new Label("0", Theme.Title, Theme.Accent).Outlined().Named("medal");
    public Label FreeMedals { get; } = new Label("", Theme.Small).Named("Freemedal_text");
    public Label PaidMedals { get; } = new Label("", Theme.Small).Named("medal_text");

    public Label ResultText { get; } =
        new Label("", Theme.Body, Theme.Accent).Outlined().Wrapped().Named("result_text");

    /// <summary>
    /// The initializers of these properties run before the constructor's body, which is why it can
    /// already hang the bursts in the mask.
    /// </summary>
    public Particles DiamondBurst { get; } = Burst("pt_diamond", "icon/diamond");
    public Particles HoneyBurst { get; } = Burst("pt_honey", "honey/honey");
    public Particles ShrimpBurst { get; } = Burst("pt_shrimp", "honey/shrimp");

    public Cover MachineCover { get; } = new Cover("불러오는 중").Named("machine_cover").Anchored(Engine.Anchor.Fill);

    public Button AutoButton { get; }
    public Button SpeedButton { get; }
    public Button SoundButton { get; }
    public Tabs HelpTabs { get; }
    /// <summary>
    /// One label serves both help tabs, so its text has to be replaced when the tab changes.
    /// </summary>
    public Label HelpText { get; } = new Label("", Theme.Small).Wrapped().AlignLeft().Named("help_text");
    public Button Package { get; }

    /// <summary>
    /// Sets the picture alone and stores no state; the caller keeps whether the switch is on.
    /// </summary>
    public static void ShowSwitch(Button button, bool on) => button.Icon.Picture = on ? "ui/r_on" : "ui/r_off";

    /// <summary>
    /// Diamonds and dog honey show their amount, the other kinds a fixed word. The last case
    /// catches whatever is left, so a new kind would be captioned as shrimp until it gets a line
    /// here.
    /// </summary>
    private static string LampCaption(MedalPrize prize) =>
        prize.Kind switch
        {
            MedalPrizeKind.Diamonds or MedalPrizeKind.DogHoney => GameUtil.num_show(prize.Amount),
            MedalPrizeKind.ArtifactPieces => "유물",
            MedalPrizeKind.RandomBoxes => "상자",
            _ => "새우",
        };

    private static Particles Burst(string name, string picture) => new Particles(
            new(picture, 24, 56, 1)
            {
                Speed = 520,
                Gravity = -600,
                Spin = 180,
            }
        ).Named(name).At(0, 0);

    /// <summary>
    /// Starts with the picture for off, so a setting that is already on needs a ShowSwitch after
    /// the board is built.
    /// </summary>
    private static Button Switch(string name, string caption, Action turn) =>
        new Button(caption, Tone.Plain, turn, "ui/r_off").Named(name).Grow();
}
