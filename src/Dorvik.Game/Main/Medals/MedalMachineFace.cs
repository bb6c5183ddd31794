namespace Dorvik.Game;

/// <summary>
/// The face of a rock-paper-scissors machine: twelve prize lamps round the machine's hand, its signs and the prize card,
/// with the player's three hands to be laid out beside it. Every machine of the game plays through one; what it pays
/// is the machine's own.
/// </summary>
public sealed class MedalMachineFace : Plate
{
    /// <summary>Where the prize card waits, just above the machine's window.</summary>
    public const float ParkedY = 280;

    public const string PickPrompt = "가위 바위 보!";

    private const float LampSize = 140;
    private const float LampPitch = 150;

    private static readonly Color LampCover = Theme.Ink.WithAlpha(0.72f);
    private static readonly Color HandGrey = Color.Hex(0x8A8A8A);
    private static readonly string[] HandNames = ["scissors", "rock", "paper"];
    private static readonly string[] HandCaptions = ["가위", "바위", "보"];
    private static readonly string[] HandPictures = ["ui/hand_scissors", "ui/hand_rock", "ui/hand_paper"];

    /// <summary>How fast each hand button flickers while the machine waits, and how often.</summary>
    private static readonly (double Period, int Times)[] Flicker = [(0.1, 105), (0.15, 100), (0.12, 102)];

    /// <summary>The win sign's two frames, step by step, before both stay on.</summary>
    private static readonly (bool, bool)[] WinBlink =
    [
        (true, false),
        (false, true),
        (true, false),
        (false, true),
        (true, false),
    ];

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

    private readonly string idlePrompt;

    /// <param name="lamps">Lamps 1 to 12: the picture of each prize and the caption under it.</param>
    /// <param name="pick">The player's hand: 1 scissors, 2 rock, 3 paper.</param>
    /// <param name="idlePrompt">What the machine says between games.</param>
    public MedalMachineFace(IReadOnlyList<(string Picture, string Caption)> lamps, Action<int> pick, string idlePrompt)
        : base(Theme.CardPlate with { Fill = Theme.Card, Outline = Theme.Ink, OutlineWidth = 6 })
    {
        this.idlePrompt = idlePrompt;
        Prompt = new Label(idlePrompt, Theme.Heading, Theme.Muted).Wrapped().Floating(Engine.Anchor.Center);
        Covers = [.. lamps.Select((_, index) => new Plate(LampCover, 20).Named($"c ({index + 1})"))];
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
        foreach (var button in HandButtons)
            button.Interactable = false;

        var ring = new Node().Sized(4 * LampPitch, 4 * LampPitch);
        foreach (var (index, (column, row)) in Ring.Index())
        {
            var (picture, caption) = lamps[index];
            ring.Add(
                new Plate(Theme.CardPlate with { Fill = Theme.Violet, Outline = Theme.Ink, OutlineWidth = 5 })
                    .Sized(LampSize, LampSize)
                    .At((column - 1.5f) * LampPitch, (1.5f - row) * LampPitch)
                    .Named($"lamp ({index + 1})")
                    .Holding(
                        new Image(picture, 92).Anchored(Engine.Anchor.Center, (0, 0, 0, 18)),
                        new Label(caption, Theme.Tiny).Outlined().Floating(Engine.Anchor.Bottom, 0, 6),
                        Covers[index].Anchored(Engine.Anchor.Fill)
                    )
            );
        }

        Mask = new Node { Reward }
            .Named("mask")
            .Sized(290, 290)
            .At(0, 0);
        Mask.Clips = true;
        Reward.Padded((10, 14)).Add(new Column(gap: 6, Align.Center) { RewardPicture, RewardName });
        ring.Add(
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
        ring.Add(Mask);
        Add(ring.Anchored(Engine.Anchor.Center));
    }

    /// <summary>Over lamp n at index n - 1: the lamp is lit while its cover is hidden.</summary>
    public IReadOnlyList<Plate> Covers { get; }

    /// <summary>The machine's hand: scissors, rock and paper.</summary>
    public IReadOnlyList<Image> Hands { get; }

    /// <summary>The player's hands, which the machine's window lays out beside the face.</summary>
    public IReadOnlyList<Button> HandButtons { get; }

    /// <summary>Says what to do while the machine shows no hand.</summary>
    public Label Prompt { get; }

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

    /// <summary>Holds the prize card, and whatever else a prize throws over the machine's hand.</summary>
    public Node Mask { get; }

    /// <summary>The prize card, which rises from below the machine's window.</summary>
    public Card Reward { get; } = new Card().Named("reward").Sized(260, 260).At(0, ParkedY);

    public Image RewardPicture { get; } = new Image(null, 150).Named("reward_img");
    public Label RewardName { get; } = new Label("", Theme.Small).Outlined().Named("Text");

    /// <summary>1 makes the hand buttons inactive, anything else active.</summary>
    public void EnableHands(int rc)
    {
        foreach (var button in HandButtons)
            button.Interactable = rc != 1;
    }

    /// <summary>The hands are offered: they flicker until one is picked.</summary>
    public void FlickerHands()
    {
        // After a draw the machine's hand stays in its window until the next pick, and the prompt would lie under it.
        (Prompt.Text, Prompt.Active) = (PickPrompt, !Hands.Any(hand => hand.Active));
        foreach (var (button, (period, times)) in HandButtons.Zip(Flicker))
        {
            button.Icon.KillTweens();
            button.Icon.Color = Color.White;
            button.Icon.ColorTo(HandGrey, period).Looped(times);
        }
    }

    /// <summary>
    /// The player's pick (1 scissors, 2 rock, 3 paper) against the server's verdict, 1 win or 2 lose. The hands stop and
    /// go grey but the picked one, and the pick sounds, otherwise <paramref name="afterDraw"/>; one pick in three (a roll
    /// <paramref name="d"/> of 1) is a draw, 3, instead of the verdict. The machine shows a hand that agrees, and the
    /// outcome is returned; null for any other verdict.
    /// </summary>
    public int? Pick(int rc, int verdict, int d, bool afterDraw, SoundSource sound)
    {
        foreach (var button in HandButtons)
        {
            button.Icon.KillTweens();
            button.Icon.Color = HandGrey;
        }
        EnableHands(1);
        foreach (var hand in Hands)
            hand.Active = false;
        DrawSign.Active = Prompt.Active = false;
        HandButtons[rc - 1].Icon.Color = Color.White;
        sound.Play(afterDraw ? "clip/show" : "clip/ppo");
        if (verdict is not (1 or 2))
            return null;

        var outcome = d == 1 ? 3 : verdict;
        var shown = outcome switch
        {
            3 => rc,
            1 => (rc + 1) % 3 + 1,
            _ => rc % 3 + 1,
        };
        Hands[shown - 1].Active = true;
        return outcome;
    }

    /// <summary>After a draw the hands are offered again, and the next pick costs nothing.</summary>
    public void PickAgain(SoundSource sound)
    {
        sound.Play("clip/draw");
        EnableHands(2);
        FlickerHands();
    }

    /// <summary>
    /// Shows an outcome half a second after the pick: a draw (3) by its sign, a loss (2) by its sign and sound, a win (1)
    /// by its sign and the light show to the paying lamp, after which the machine pays. The light runs at
    /// <paramref name="speed"/>, read as it starts; <paramref name="oneLap"/> is read after its first lap.
    /// </summary>
    public async Routine Reveal(
        int outcome,
        int lamp,
        SoundSource sound,
        Func<double> speed,
        Func<bool> oneLap,
        Action drawn,
        Action lost,
        Action won
    )
    {
        await Wait(0.5);
        switch (outcome)
        {
            case 3:
                // The draw's sound comes once, as the hands are offered again.
                DrawSign.Active = true;
                drawn();
                return;

            case 2:
                sound.Play("clip/lose");
                Lose.Active = true;
                lost();
                return;
        }

        sound.Play("clip/win");
        await BlinkWin();
        await LightShow(lamp, speed(), oneLap, () => sound.Play("clip/lamp"));
        sound.Play("clip/yapbi");
        await Wait(0.5);
        won();
    }

    /// <summary>The win sign blinks in five steps of a tenth of a second, and then stays.</summary>
    public async Routine BlinkWin()
    {
        foreach (var (first, second) in WinBlink)
        {
            (Win1.Active, Win2.Active) = (first, second);
            await Wait(0.1);
        }
        Win1.Active = Win2.Active = true;
    }

    /// <summary>
    /// The light runs three laps round the lamps (only the first where <paramref name="oneLap"/> says so after it), then
    /// slows to a stop on the paying lamp, which stays lit. Every delay is <paramref name="f"/> times its length.
    /// </summary>
    /// <param name="step">Each step of the light, as its sound.</param>
    public async Routine LightShow(int lamp, double f, Func<bool> oneLap, Action step)
    {
        await Lap(f * 0.05);
        if (!oneLap())
        {
            await Lap(f * 0.05);
            await Lap(f * 0.08);
        }
        for (var i = 1; i <= lamp; i++)
            await LampStep(i, f * (0.01 * i + 0.08));

        async Routine Lap(double delay)
        {
            for (var i = 1; i <= Covers.Count; i++)
                await LampStep(i, delay);
            Covers[^1].Active = true;
        }

        async Routine LampStep(int i, double delay)
        {
            step();
            if (i > 1)
                Covers[i - 2].Active = true;
            Covers[i - 1].Active = false;
            await Wait(delay);
        }
    }

    /// <summary>The prize card rises with its picture and name, tilts, turns back and fades.</summary>
    public void ShowCard(string picture, string name)
    {
        var card = Reward;
        (RewardPicture.Picture, RewardName.Text) = (picture == "" ? null : picture, name);
        card.KillTweens();
        (card.Color, card.Opacity) = (Color.White, 1);
        card.MoveYTo(0, 1);
        card.Sequence()
            .Pause(0.5)
            .Append(card.RotateTo(new Vector3(45, 0, 0), 0.5))
            .Append(card.RotateTo(Vector3.Zero, 0.3));
        card.FadeTo(0, 1).After(1);
    }

    /// <summary>Back to idle: every sign and hand hidden, every lamp covered, the hands dead and the card parked.</summary>
    public void Reset()
    {
        foreach (var sign in (Node[])[Win1, Win2, Lose, DrawSign])
            sign.Active = false;
        foreach (var hand in Hands)
            hand.Active = false;
        (Prompt.Text, Prompt.Active) = (idlePrompt, true);
        foreach (var cover in Covers)
            cover.Active = true;
        EnableHands(1);
        foreach (var button in HandButtons)
        {
            button.Icon.KillTweens();
            button.Icon.Color = Color.White;
        }
        Reward.KillTweens();
        (Reward.Position, Reward.Rotation, Reward.Color, Reward.Opacity) = (
            new Vector2(0, ParkedY),
            Vector3.Zero,
            Color.White,
            1
        );
    }

    /// <summary>A start that is offered grows and shrinks, thirty times over.</summary>
    public static void Pulse(Button button)
    {
        StopPulse(button);
        button.Interactable = true;
        button.ScaleTo(1.1f, 0.3).Looped(30);
    }

    /// <summary>Stops a start's pulse, and takes it away.</summary>
    public static void StopPulse(Button button)
    {
        button.KillTweens();
        (button.Scale, button.Interactable) = (Vector2.One, false);
    }

    private static Label Sign(string name, string text, Color color) =>
        new Label(text, Theme.Huge, color).Outlined(0.18f).Named(name).Floating(Engine.Anchor.Bottom, 0, 12).Hidden();
}
