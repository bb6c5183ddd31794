/*
 * Lays out the tarot scene as a tree of nodes and passes its clicks to tarot_manager; the turn
 * itself is not decided here. The TarotBoard constructor builds the bar, cards, history and start
 * buttons once, and later changes go through its public members: a new picture or text, a tint, a
 * lock or a figure's State. Cards and history slots take their pictures from one list, indexed by
 * card kind. Methods that start an animation first stop the node's running tweens, so a call made
 * midway begins from a known pose.
 */
namespace Dorvik.Game;

/// <summary>
/// The scene's board: the top bar with the pigs and the menus, the shaman and the dancing pig over the row of 13
/// cards, the result box, the history of the day's last three cards with the turn, and the three start buttons.
/// </summary>
public sealed class TarotBoard : Node
{
    public static readonly Currency Pig = new("꿀꿀이", "Tarot/pig_1", Color.Hex(0xFFB8C8));

    /// <summary>The card pictures: the back, then the faces of kinds 1 to 9.</summary>
    public static readonly IReadOnlyList<string> spr_card =
    [
        .. Enumerable.Range(0, 10).Select(kind => $"Tarot/card_{kind}"),
    ];

    /// <summary>
    /// The back sits at index 0, so a kind indexes the list with no offset and kind 0 stands for a
    /// card with no face.
    /// </summary>
    public static string Back => spr_card[0];

    /// <summary>The face of a card kind 1 to 9.</summary>
    public static string Face(int kind) => spr_card[kind];

    public const int CardCount = 13;

    /// <summary>Where the shaman dances, and the heights between which he drops onto a card.</summary>
    public static readonly Vector2 ShamanHome = new(0, 130);

    public const float ShamanHigh = 620,
        ShamanLow = 30;

    /// <summary>
    /// Cards are 124 wide at a scale of 0.8, about 99, so a step of 138 leaves some 39 between
    /// them, and still 14 if a card grows to full size.
    /// </summary>
    private const float CardStep = 138,
        CardRowY = -150;

    /// <summary>
    /// Property initializers have run before this body, so the highlight, the labels and the start
    /// buttons already exist; the members without an initializer are assigned here.
    /// </summary>
    public TarotBoard(tarot_manager gm)
    {
        (Name, Anchor) = ("tarot_board", Engine.Anchor.Fill);
        Cards = new TarotCardView[CardCount];
        // The frame, the cards and the particles share this parent, so a card's Position fits the
        // others unchanged, as Highlight relies on.
        card_board = new Node { Name = "card_board", Anchor = Engine.Anchor.Center };
        card_board.Add(highlight);
        for (var i = 0; i < CardCount; i++)
        {
            // The copy gives each click handler its own number. A for loop has a single i, so
            // handlers that captured it would all see 13 after the loop. Numbers start at 1:
            // Cards[0] plays card 1.
            var number = i + 1;
            Cards[i] = card_board.Add(
                new TarotCardView(() => gm.Tarot_Play(number)).Named($"card ({number})").At(CardX(i), CardRowY)
            );
        }
        card_board.Add(card_pt);
        highlight.Position = new Vector2(0, 2000);

        // The menu buttons share menu_order and differ only by code: 3 here, 1 for the reward
        // total and 2 for help.
        pig_buy = new Button("꿀꿀이 구매", Tone.Buy, () => gm.menu_order(3), "Tarot/pig_1").Named("pig_buy");
        var sound = new Button("", Tone.Plain, gm.sound_on_off).Named("sound_on_off");
        sound.Icon.Picture = tarot_manager.SoundOn;
        sound.Icon.Active = true;
        // Keeps hold of the button's icon so that the picture can be changed later without the
        // button.
        img_sound = sound.Icon;
        var top = new Row(gap: 16, Align.Center)
        {
            new Label("타로", Theme.Title, Theme.Accent).Outlined(),
            PigPill,
            pig_buy,
            new Spacer(),
            new Button("누적 보상", Tone.Craft, () => gm.menu_order(1), "icon/trophy").Named("sum_btn"),
            Button.Square("help_btn", "icon/help", () => gm.menu_order(2), Tone.Craft),
            sound,
            new Button("나가기", Tone.Danger, () => gm.close_cr_panel()).Named("exit_btn"),
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));

        var history = new Column(gap: 8, Align.Center) { t_history_seq };
        var slots = new Row(gap: 14, Align.Center);
        history_board = new TarotHistorySlot[3];
        for (var i = 0; i < 3; i++)
            history_board[i] = slots.Add(new TarotHistorySlot().Named($"history ({i + 1})"));
        history.Add(slots);

        var starts = new Row(gap: 20, Align.Center)
        {
            start_btn_1.Wide(250),
            start_btn_10.Wide(250),
            start_btn_100.Wide(250),
        };
        var bottom = new Row(gap: 40, Align.End)
        {
            new Plate(Theme.WindowPlate with { Fill = Theme.Panel.WithAlpha(0.82f) }) { history.Padded(16) },
            new Spacer(),
            starts,
        }.Anchored(Engine.Anchor.BottomEdge, (40, 0, 40, 30));

        this.Holding(
            new Image("Tarot/room").Anchored(Engine.Anchor.Fill),
            dancing_pig_anim.At(-420, 130),
            shaman_anim,
            card_board,
            top,
            bottom,
            result_show.Anchored(Engine.Anchor.Top, (0, 120, 0, 0))
        );
        shaman_anim.Position = ShamanHome;
        // The argument is the number of the button, not of pigs: 1, 2 and 3 stand for 1, 10 and
        // 100 pigs.
        start_btn_1.Clicked += () => gm.start_tarot(1);
        start_btn_10.Clicked += () => gm.start_tarot(2);
        start_btn_100.Clicked += () => gm.start_tarot(3);
    }

    /// <summary>
    /// Centres the row on x = 0: with 13 cards, index 0 is at (0 - 6) × 138 = -828, index 6 at 0
    /// and index 12 at 828. Dividing by 2f keeps the half step that an even count would need.
    /// </summary>
    private static float CardX(int i) => (i - (CardCount - 1) / 2f) * CardStep;

    public Node card_board { get; }
    public TarotCardView[] Cards { get; }

    /// <summary>The frame that flashes over the picked card.</summary>
    private readonly Image highlight = new Image("Tarot/card_frame") { Name = "highlight", CatchesPointer = false };

    public Particles card_pt { get; } =
        new(
            new ParticleStyle("particle/star", Burst: 18, Size: 44, Seconds: 0.7f)
            {
                Speed = 320,
                Colors = [Theme.Accent, Color.White],
            }
        );

    public Button pig_buy { get; }
    public CurrencyPill PigPill { get; } = new CurrencyPill(Pig, 300).Named("t_pig_ticket");
    public Label t_pig_ticket => PigPill.Label;
    public Image img_sound { get; }
    public Label t_history_seq { get; } = new Label("( 0회차 )", Theme.Body, Theme.Accent).Named("t_history_seq");
    public TarotHistorySlot[] history_board { get; }
    public TarotResult result_show { get; } = new();
    public TarotFigure shaman_anim { get; } = new TarotFigure("shaman", 400).Named("shaman");
    public TarotFigure dancing_pig_anim { get; } = new TarotFigure("dancing_pig", 220).Named("dancing_pig");

    /// <summary>
    /// The start buttons get no handler here because an initializer cannot reach the constructor's
    /// gm; the constructor subscribes to Clicked at its end.
    /// </summary>
    public Button start_btn_1 { get; } = new Button("1마리", Tone.Confirm, null, "Tarot/pig_1").Named("start_btn_1");
    public Button start_btn_10 { get; } = new Button("10마리", Tone.Confirm, null, "Tarot/pig_1").Named("start_btn_10");
    public Button start_btn_100 { get; } =
        new Button("100마리", Tone.Confirm, null, "Tarot/pig_1").Named("start_btn_100");

    /// <summary>
    /// One value goes to all three buttons, so they lock and unlock together; the cards are not
    /// touched.
    /// </summary>
    public void LockStarts(bool locked) =>
        start_btn_1.Interactable = start_btn_10.Interactable = start_btn_100.Interactable = !locked;

    /// <summary>The frame over a card, yellow, fading out.</summary>
    public void Highlight(TarotCardView card)
    {
        // A fade left from an earlier pick would go on dimming the new flash.
        highlight.KillTweens();
        (highlight.Position, highlight.Color, highlight.Opacity) = (card.Position, Theme.Accent, 1);
        // Full strength for 0.1 seconds, then gone 0.3 seconds later.
        highlight.FadeTo(0, 0.3).After(0.1);
    }

    public void ParkHighlight()
    {
        // Opacity stays where the stopped fade left it; Highlight sets it back to 1 before the
        // next flash.
        highlight.KillTweens();
        highlight.Position = new Vector2(0, 2000);
    }

    /// <summary>The pig-shop button's wiggle, after a start without enough pigs.</summary>
    public void WigglePigButton()
    {
        // Without this, a second call within the wiggle would be straightened early by the first
        // call's delayed tweens.
        pig_buy.KillTweens();
        (pig_buy.Scale, pig_buy.Angle) = (new Vector2(1.3f), 5);
        pig_buy.RotateTo(-5, 0.1).Yoyo(5);
        // The last two tweens wait until 0.6 seconds in, then bring the scale back to 1 and the
        // angle to 0, so the button ends at rest.
        pig_buy.ScaleTo(1, 0.2).After(0.6);
        pig_buy.RotateTo(0, 0.1).After(0.6);
    }
}

/// <summary>A card of the board: its back or its face, tinted while the turn runs.</summary>
public sealed class TarotCardView : Pressable
{
    public TarotCardView(Action pick)
    {
        Clicked += pick;
        this.Sized(124, 186).Holding(Picture.Anchored(Engine.Anchor.Fill));
        Scale = new Vector2(0.8f);
        Picture.Color = Color.Black.WithAlpha(0.5f);
    }

    public Image Picture { get; } = new(TarotBoard.Back) { Name = "picture" };
}

/// <summary>A slot of the history board: a card and its "x2" or "x3".</summary>
public sealed class TarotHistorySlot : Node
{
    public TarotHistorySlot()
    {
        this.Sized(110, 165).Holding(Card.Anchored(Engine.Anchor.Fill), Label.Floating(Engine.Anchor.Top, 0, -16));
        Card.Color = Color.White.WithAlpha(0.8f);
    }

    public Image Card { get; } = new(TarotBoard.Back) { Name = "card" };
    public Label Label { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("label");

    /// <summary>
    /// Stops a Reveal still running, which would otherwise carry the colour on to white. Kind must
    /// be 0 to 9, and 0 shows the back.
    /// </summary>
    public void Show(int kind, string label, Color color)
    {
        Card.KillTweens();
        (Card.Picture, Card.Color, Label.Text) = (TarotBoard.Face(kind), color, label);
    }

    /// <summary>A newly drawn card, whitening in over two seconds.</summary>
    public void Reveal(int kind, string label)
    {
        // Passing the present colour keeps the tint, so the whitening starts from it. Show has to
        // come first, since it would stop the new tween.
        Show(kind, label, Card.Color);
        Card.ColorTo(Color.White, 2);
    }

    public void Empty() => Show(0, "", Color.White.WithAlpha(0.8f));
}

/// <summary>The result box: the card's name and amount, the multiplier and the mode.</summary>
public sealed class TarotResult : Plate
{
    /// <summary>
    /// The box ignores the pointer, and its closed state is a vertical scale of 0 rather than
    /// Active being false.
    /// </summary>
    public TarotResult()
        : base(Theme.WindowPlate with { Outline = Theme.Accent, OutlineWidth = 6 })
    {
        (Name, CatchesPointer) = ("result_show", false);
        this.Sized(560, 190).Padded(16);
        Add(
            new Column(gap: 6, Align.Center)
            {
                t_result,
                new Row(gap: 20, Align.Center) { Streak, Mode },
            }.Anchored(Engine.Anchor.Fill)
        );
        Scale = new Vector2(1, 0);
    }

    public Label t_result { get; } = new Label("", Theme.Heading).Wrapped().Named("t_result");
    public Label Streak { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("streak");
    public Label Mode { get; } = new Label("", Theme.Body, Theme.Ice).Named("mode");

    /// <summary>
    /// Grows the box from flat to full height, slightly past it and back. The texts are left as
    /// they are, so they need to be set separately.
    /// </summary>
    public void Open()
    {
        this.KillTweens();
        Scale = new Vector2(1, 0);
        this.ScaleTo(Vector2.One, 0.2).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Shuts at once; an opening still running has to be stopped or it would scale the box up
    /// again.
    /// </summary>
    public void Hide()
    {
        this.KillTweens();
        Scale = new Vector2(1, 0);
    }
}

/// <summary>
/// The shaman or a pig: a picture for each of its states, with the motion of the state (a sway, a bounce, a sob).
/// </summary>
public sealed class TarotFigure : Node
{
    private readonly string who;
    private readonly Image picture;

    public TarotFigure(string who, float size)
    {
        this.who = who;
        picture = new Image(null, size) { CatchesPointer = false };
        // Sets the pivot at the lower edge, so the sways rock the figure about its feet.
        picture.Pivot = new Vector2(0, -0.5f);
        this.Sized(size, size).Holding(picture.Anchored(Engine.Anchor.Center));
        State = $"{who}_idle";
    }

    /// <summary>
    /// Holds the figure's name, an underscore and the motion, as in "shaman_dance_1". Before the
    /// node is attached a value is only stored, and OnAttached applies it; afterwards each
    /// assignment restarts the motion, even with the same value.
    /// </summary>
    public string State
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                Apply();
        }
    } = "";

    protected override void OnAttached()
    {
        base.OnAttached();
        Apply();
    }

    private void Apply()
    {
        // A stopped tween leaves the picture shifted or tilted, so the pose is reset before the
        // next motion sets its own.
        picture.KillTweens();
        (picture.Position, picture.Rotation) = (Vector2.Zero, Vector3.Zero);
        // Cuts by the length of the name, as "dancing_pig" holds an underscore itself:
        // "dancing_pig_idle" loses 12 characters and leaves "idle". A state with nothing after the
        // name, not even the underscore, throws.
        var motion = State[(who.Length + 1)..];
        picture.Picture = $"Tarot/{who}_{Look(motion)}";
        if (motion.EndsWith("_R"))
            picture.Rotation = new Vector3(0, 180, 0);
        // A motion without a case, such as a stop, gets its picture and stands still.
        switch (motion)
        {
            case "idle":
                picture.MoveYTo(8, 0.9).Eased(Ease.InOutSine).Yoyo();
                break;
            case "dance_1":
                // Starting at one end makes the swing even, from -6 to 6.
                picture.Angle = -6;
                picture.RotateTo(6, 0.45).Eased(Ease.InOutSine).Yoyo();
                break;
            case "dance_2" or "dance":
                picture.Angle = -10;
                picture.RotateTo(10, 0.25).Eased(Ease.InOutSine).Yoyo();
                // Up and down take 0.125 seconds each, so one whole hop fits each 0.25-second
                // swing.
                picture.MoveYTo(24, 0.125).Eased(Ease.OutQuad).Yoyo();
                break;
            case "cry":
                picture.MoveXTo(6, 0.08).Yoyo(8);
                break;
        }
    }

    /// <summary>The picture of a motion: the dances share one, the stops another.</summary>
    private static string Look(string motion) =>
        motion switch
        {
            "dance_1" or "dance_2" or "dance" => "dance",
            _ when motion.StartsWith("stop") => "stop",
            _ => motion,
        };
}
