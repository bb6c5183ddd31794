/*
 * Builds the whole screen of one honey room in its constructor and then hands out its labels,
 * buttons, gauge and figures as properties for other code to fill. It decides nothing about the
 * fight: each button and switch calls the HoneyManager given to the constructor. The look of the
 * plate and the note of an empty ranking are worked out here, the note only when ShowRankingNote
 * is called. The ranking has a fixed set of rows, so a change of players means new texts in them,
 * not new nodes.
 */
namespace Dorvik.Game;

/// <summary>A room: its code and floor, the players in it, the fight's timer, and the buttons of the leader and the members.</summary>
public sealed class HoneyRoomView : Plate
{
    /// <summary>
    /// Equals the stage's 30 front and 20 back figures; Nicks and Damages are sized by it, while
    /// Figures takes its length from HoneyStage, so the two must change together.
    /// </summary>
    public const int Places = 50;
    /// <summary>
    /// Places 0 to 29 are the front rank and 30 to 49 the back, the order in which HoneyStage fills
    /// its figures.
    /// </summary>
    public const int FrontPlaces = 30;

    /// <summary>
    /// Property initializers run before this body, so the labels, the gauge and Field already exist
    /// when the cards wrap them. The buttons need hm, so they are made here, and must be set before
    /// the columns that hold them.
    /// </summary>
    public HoneyRoomView(HoneyManager hm)
        : base(Theme.Panel)
    {
        this.Named("honey_stage").Anchored(Engine.Anchor.Fill);
        timer = new Card { honey_timer }
            .Named("timer_box")
            .Padded((40, 10));
        // With a height of zero the box is folded flat, so the seconds can't be seen until its
        // vertical scale is raised.
        timer.Scale = new Vector2(0.75f, 0);
        nogari = new Card
        {
            new Column(gap: 8, Align.Center) { new Label("노가리 타임", Theme.Body, Theme.Accent), nogari_timer },
        }
            .Named("nogari")
            .Padded((24, 14));
        CatchesPointer = true;
        // The argument tells the manager which arrow was pressed, 1 for left and 2 for right; it
        // is not a floor.
        left_btn = new Button("◀", Tone.Plain, () => hm.honey_stage_move_ingame(1)).Named("left_btn").Wide(100);
        right_btn = new Button("▶", Tone.Plain, () => hm.honey_stage_move_ingame(2)).Named("right_btn").Wide(100);
        start_btn = new Button("시작", Tone.Confirm, hm.send_honey_start_signal).Named("start_btn").Wide(260);
        exit_btn = new Button("나가기", Tone.Danger, hm.exit_honey_room).Named("exit_btn").Wide(260);
        reparticipate_btn = new Button("재참여", Tone.Confirm, hm.reparticipate_honeyroom)
            .Named("reparticipate_btn")
            .Wide(260);
        reset_btn = new Button("리셋권", Tone.Craft, hm.Honey_Server_Reset_DDuk_InGame, "honey/HoneyReset").Named(
            "reset_btn"
        );
        // The switch's new state is dropped here and in the next line, so the manager is told only
        // that a change happened.
        _Auto_Check_Img = new Switch("자동참여", _ => hm.Btn_CheckBox()).Named("_Auto_Check_Img");
        _Auto_Chat_Img = new Switch("채팅 닫기", _ => hm.Btn_Chat_CheckBox()).Named("_Auto_Chat_Img");

        // Must run before the list is built: until then both arrays hold nulls, and the list's
        // rows take their labels from them.
        for (var i = 0; i < Places; i++)
        {
            (Nicks[i], Damages[i]) = (
                new Label("", Theme.Tiny).AlignLeft().Grow(),
                new Label("", Theme.Tiny, Theme.Accent).AlignRight()
            );
        }

        var code = new Card
        {
            new Row(gap: 18, Align.Center)
            {
                // Needs "this", because the local card being declared has the same name as the
                // label's property.
                this.code.Wide(330),
                left_btn,
                stage.Wide(200),
                right_btn,
                new Image("ui/ddukbob", 52),
                dduk_val.Wide(200),
            },
        }
            .Named("participation_code")
            .Padded((28, 14));

        // The waiting note and all 50 rows share one scrolling column, the note first.
        var list = new Card
        {
            new Column(gap: 8)
            {
                new Row(gap: 12) { new Label("참여자", Theme.Body, Theme.Accent).AlignLeft().Grow(), person_val },
                new ScrollView(
                    new Column(gap: 4) { Waiting }.Holding(
                        Enumerable.Range(0, Places).Select(i => new Row(gap: 8) { Nicks[i], Damages[i] }.High(36))
                    )
                )
                    .Named("content")
                    .Grow(),
            },
        }
            .Padded((22, 18))
            .Wide(420);

        var buttons = new Column(gap: 14, Align.Center)
        {
            start_btn.Wide(340),
            reparticipate_btn.Wide(340),
            exit_btn.Wide(340),
            reset_btn.Wide(340),
            new Card
            {
                new Column(gap: 10) { _Auto_Check_Img.High(66), _Auto_Chat_Img.High(66) },
            }
                .Padded((20, 12))
                .Wide(340),
            new Button("자동 설정", Tone.Plain, hm.Btn_Honey_Setting).Named("setting_btn").Wide(340),
        };

        Add(
            new Column(gap: 18)
            {
                new Row(gap: 20, Align.Center) { code, Test_Hp, new Spacer(), timer },
                new Row(gap: 20)
                {
                    // The chat lies under the list.
                    new Column { list.Grow(), new Spacer().High(230) },
                    Field.Grow(),
                    buttons,
                }.Grow(),
            }.Padded((30, 24))
        );
        // Added to the plate itself and not to the column above, so that the rest box floats over
        // the layout and takes no row in it.
        Add(nogari.Floating(Engine.Anchor.BottomLeft, 500, 40).Hidden());
    }

    /// <summary>A flex room's stage is dark, a normal one the honey board's violet.</summary>
    private static readonly PlateStyle NormalLook = new(Theme.Panel),
        FlexLook = new(Color.Hex(0x2C2C2C));

    public bool ShowsFlex
    {
        // The style is the only record of the room's type, so any look other than FlexLook reads
        // as a normal room.
        get => Style == FlexLook;
        set => Style = value ? FlexLook : NormalLook;
    }

    public Label code { get; } = new Label("참여코드 : ", Theme.Heading).Named("code");

    /// <summary>The room's floor.</summary>
    public Label stage { get; } = new Label("1층", Theme.Heading).Named("stage");
    public Label dduk_val { get; } = new Label("x0", Theme.Body).Named("dduk_val");
    public Label person_val { get; } = new Label("1 / 48", Theme.Body).Named("person_val");
    public Button left_btn { get; }
    public Button right_btn { get; }
    public Button start_btn { get; }
    public Button exit_btn { get; }
    public Button reparticipate_btn { get; }
    public Button reset_btn { get; }
    public Switch _Auto_Check_Img { get; }
    public Switch _Auto_Chat_Img { get; }

    /// <summary>The fight's seconds, in a box that opens when it starts.</summary>
    public Label honey_timer { get; } = new Label("20", Theme.Title, Theme.Accent).Named("honey_timer");

    /// <summary>
    /// Set in the constructor because it wraps honey_timer; code that opens or folds the box scales
    /// this card, not the label.
    /// </summary>
    public Card timer { get; }

    /// <summary>The floor's hit points, shown to the testers from floor 1201 on.</summary>
    public Label Test_Hp { get; } = new Label("", Theme.Small).Outlined().Named("Test_Hp").Hidden();

    /// <summary>The rest between fights and its draining fill.</summary>
    public Gauge nogari_timer { get; } =
        new Gauge(Theme.Accent, 28) { Value = 1 }
            .Wide(360)
            .Named("nogari_timer");

    public Card nogari { get; }

    /// <summary>
    /// An empty text marks a row without a player. ShowRankingNote tests only these, so call it
    /// again after nicks are written or cleared.
    /// </summary>
    public Label[] Nicks { get; } = new Label[Places];

    /// <summary>What the ranking says while it has no row, between two fights.</summary>
    public Label Waiting { get; } =
        new Label("다음 판을 기다리는 중입니다.", Theme.Tiny, Theme.Muted).AlignLeft().Named("waiting");

    /// <summary>Shows the note of an empty ranking when no row has a nick.</summary>
    public void ShowRankingNote() => Waiting.Active = Nicks.All(nick => nick.Text == "");

    /// <summary>
    /// Entry i stands in the same row as Nicks[i], so both must be written and cleared together.
    /// </summary>
    public Label[] Damages { get; } = new Label[Places];

    /// <summary>The battle stage: the honey pyramid, the players' figures on it, the reward and the fight's badge.</summary>
    public HoneyStage Field { get; } = new();

    public HoneyFigure[] Figures => Field.Figures;
}
