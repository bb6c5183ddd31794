namespace Dorvik.Game;

// The prize entry's description and its game panel: the counts, the three cups, the message line and the buttons.
public sealed partial class event_manager
{
    private const float CupPitch = 440,
        CupY = -60;

    /// <summary>The prizes' pictures, by number 1 to 3.</summary>
    private static readonly string[] PrizePictures =
    [
        "",
        Goods.Nogari.Picture,
        Goods.Diamond.Picture,
        Goods.Pet[22].Picture,
    ];

    public Image girl { get; } = new Image("event/entry_lantern", 220) { CatchesPointer = false }.Named("girl");
    public Image moon { get; } = new Image("event/entry_moon", 240) { CatchesPointer = false }.Named("moon");

    public Dialog event_desc_panel { get; private set; } = null!;

    public TitlePanel event_panel { get; private set; } = null!;

    /// <summary>Plays the shuffles "basic_set_1" to "_3" and the reveals "pick_1" to "_3" on the cups.</summary>
    public CupShuffle anim { get; private set; } = null!;

    /// <summary>Entrants of the three prizes, in the order of the reply.</summary>
    public Label han { get; } = Count("han");
    public Label ga { get; } = Count("ga");
    public Label wi { get; } = Count("wi");

    public Label alarm { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Wrapped().Named("alarm");

    /// <summary>The cups by place, at index 1 to 3.</summary>
    public readonly EntryCup[] gam = new EntryCup[Prizes + 1];

    /// <summary>The prizes' pictures, at index prize 1 to 3.</summary>
    public readonly Image[] spr_gam = new Image[Prizes + 1];

    public Button start_btn { get; private set; } = null!;
    public Button exit_btn { get; private set; } = null!;

    private static Label Count(string name) => new Label("0명", Theme.Title, Color.White).Outlined().Named(name);

    private void BuildPanels()
    {
        for (var k = 1; k <= Prizes; k++)
        {
            var cup = k;
            gam[k] = new EntryCup(k, () => Event_Select_Item(cup)).At((k - 2) * CupPitch, CupY);
            spr_gam[k] = new Image(PrizePictures[k], 120) { CatchesPointer = false }
                .Named($"spr_gam ({k})")
                .At(0, 0);
            gam[k].Slot.Add(spr_gam[k]);
        }
        anim = new CupShuffle(gam);
        start_btn = new Button("응모 시작", Tone.Buy, () => Event_Select_Item(0)).Named("start_btn").Sized(300, 100);
        exit_btn = new Button("나가기", Tone.Plain, event_panel_off).Named("exit_btn").Sized(240, 100);

        string[] names = ["", "노가리", "다이아", "황금박쥐"];
        Label[] counts = [null!, han, ga, wi];
        var board = new Row(gap: 60, Align.Center).Holding(
            Enumerable
                .Range(1, Prizes)
                .Select(k =>
                    new Well
                    {
                        new Column(gap: 6, Align.Center)
                        {
                            new Row(gap: 10, Align.Center)
                            {
                                new Image(PrizePictures[k], 60),
                                new Label(names[k], Theme.Body, Theme.Muted).Outlined(),
                            },
                            counts[k],
                        }.Padded((20, 12)),
                    }.Wide(340)
                )
        );

        event_panel = new TitlePanel(
            "event_panel",
            // The night of the other title events, with the panel's own moon in place of the full one.
            new Image("event/entry_night") { CatchesPointer = false }.Anchored(Engine.Anchor.Fill),
            moon.At(700, 330),
            girl.At(-760, 300),
            new Label("오늘의 응모 이벤트", Theme.Huge, Theme.Accent).Outlined(0.2f).At(0, 440),
            board.At(0, 290),
            new Node().Holding(gam.Skip(1)).Anchored(Engine.Anchor.Fill),
            alarm.Wide(1400).At(0, -300),
            new Row(gap: 40, Align.Center) { start_btn, exit_btn }.At(0, -440)
        );

        event_desc_panel = new Dialog("오늘의 응모 이벤트", event_panel_desc_off, 1100).Named("event_desc_panel");
        event_desc_panel.Window.Body.Add(
            new Column(gap: 24, Align.Center)
            {
                new Row(gap: 50, Align.Center).Holding(
                    Enumerable.Range(1, Prizes).Select(k => new Image(PrizePictures[k], 130))
                ),
                new Label(
                    "하루 한 번, 세 개의 컵 중 하나를 골라\n그 안에 숨은 상품에 응모하세요.\n"
                        + "매일 자정에 상품마다 한 분을 추첨하여\n당첨된 상품을 우편함으로 보내 드립니다.",
                    Theme.Body
                )
                    .Outlined()
                    .Wrapped(),
                new Row(gap: 30, Align.Center)
                {
                    new Button("응모하러 가기", Tone.Buy, event_panel_on).Named("event_go_btn").Sized(320, 100),
                    new Button("닫기", Tone.Plain, event_panel_desc_off).Named("event_desc_close").Sized(220, 100),
                },
            }
        );

        this.Holding(event_desc_panel, event_panel);
    }

    protected override void OnAttached()
    {
        girl.Angle = -45;
        girl.RotateTo(45, 1.5).Eased(Ease.InOutQuad).Yoyo();
        moon.ScaleTo(1.2f, 1.5).Eased(Ease.InOutQuad).Yoyo();
    }
}

/// <summary>A cup of the shell game: it lies over the slot that holds a prize, and lifts to show it.</summary>
public sealed class EntryCup : Pressable
{
    /// <summary>How high the cup stands over its prize while it shows it.</summary>
    public const float Lifted = 190;

    public EntryCup(int place, Action tap)
    {
        Clicked += tap;
        this.Named($"gam ({place})").Sized(240, 260);
        this.Holding(Slot.At(0, -50), Lid.At(0, Lifted));
    }

    public Node Slot { get; } = new Node().Named("slot").Sized(160, 160);

    public Image Lid { get; } = new Image("event/entry_cup", 230).Named("cup");
}

/// <summary>The cups' animations: the three shuffles and the three reveals.</summary>
public sealed class CupShuffle(EntryCup[] cups)
{
    /// <summary>Where each cup goes on its way round in each shuffle, by cup 1 to 3; each ends at its own place.</summary>
    private static readonly Vector2[][][] Paths =
    [
        [],
        [
            [],
            [new(440, 120), new(880, 0), new(440, -120)],
            [new(0, -140), new(0, 140)],
            [new(-440, -120), new(-880, 0), new(-440, 120)],
        ],
        [
            [],
            [new(440, 0), new(880, 0), new(0, 0)],
            [new(440, 100), new(-440, 100), new(-440, 0)],
            [new(-880, 0), new(-440, -100), new(0, -100)],
        ],
        [
            [],
            [new(440, -120), new(440, 0), new(0, 120)],
            [new(-440, 120), new(-440, 0), new(0, -120)],
            [new(0, 160), new(-440, 0), new(0, -160)],
        ],
    ];

    public void Play(string clip)
    {
        if (clip.StartsWith("basic_set_", StringComparison.Ordinal) && int.TryParse(clip[^1..], out var set))
            Shuffle(set);
        else if (clip.StartsWith("pick_", StringComparison.Ordinal) && int.TryParse(clip[^1..], out var cup))
            cups[cup].Lid.MoveYTo(EntryCup.Lifted, 0.4).Eased(Ease.OutBack);
    }

    /// <summary>The cups close over the prizes once these have dropped in, then go round and back.</summary>
    private void Shuffle(int set)
    {
        for (var cup = 1; cup < cups.Length; cup++)
        {
            var (lid, home) = (cups[cup].Lid, cups[cup].Position);
            lid.MoveYTo(0, 0.4).Eased(Ease.InQuad).After(1.9);
            var round = cups[cup].Sequence().Pause(2.5);
            foreach (var step in Paths[set][cup])
                round.Append(cups[cup].MoveTo(home + step * 0.5f, 0.35).Eased(Ease.InOutQuad));
            round.Append(cups[cup].MoveTo(home, 0.35).Eased(Ease.InOutQuad));
        }
    }
}
