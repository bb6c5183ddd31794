/*
 * Builds the derby's stage in code and gives the race its means of moving it. BuildStage runs
 * first: it fills the arrays of tigers, ranking rows and pick buttons, makes the buttons, and then
 * hangs everything under this node in drawing order. The arrays are indexed by tiger number from
 * 1, so slot 0 stays null and is skipped wherever they are handed to a parent. Positions on the
 * track convert to stage units through StageX and TrackX, and ScrollTrack places the backdrop from
 * the shared bg_offset. A figure's cues come back to the manager through its tiger_controller.
 */
using Dorvik.Balance;

namespace Dorvik.Game;

// The derby's stage: the scrolling track with its eight tigers, the boards over it and the sound icon.
public sealed partial class tigerrace_manager
{
    /// <summary>Stage units of one track unit, and the stage x of track x 0.</summary>
    private const float Unit = 55,
        Origin = 180;

    /// <summary>
    /// Lane y falls by LanePitch for each tiger: tiger 1 runs at 110, tiger 8 at 110 - 7 * 62 =
    /// -324. TrackWidth is also the distance between the two track copies, so it has to match the
    /// width one copy covers or the scroll shows a seam.
    /// </summary>
    private const float TrackY = -140,
        TrackWidth = 1920,
        LaneTop = 110,
        LanePitch = 62;

    /// <summary>
    /// Stage x values, not track units. TrackX turns the start line's 600 into (600 - 180) / 55,
    /// about 7.6 track units, and the goal line's 2000 into about 33.1.
    /// </summary>
    private const float StartLineAt = 600,
        GoalLineAt = 2000,
        GoalLineEnd = 690;

    /// <summary>Where the ranking board stands during a race, and how far right of it it waits.</summary>
    private const float pos_r = 850,
        RankingAway = 360;

    /// <summary>
    /// ProgressHalf is half the star's path: it starts at -760, and the bar beneath it is 2 * 760 +
    /// 80 = 1600 wide, which leaves 40 spare at either end.
    /// </summary>
    private const float ProgressHalf = 760,
        RowTop = 405,
        RowPitch = 116;

    /// <summary>The sound icon's faces.</summary>
    private const string on = "ui/r_on",
        off = "ui/r_off";

    /// <summary>Each tiger's colour, on its pick button, its ranking row and a result card of it.</summary>
    private static readonly Color[] LaneColors =
    [
        Color.Hex(0xFF5470),
        Color.Hex(0xFF9A2E),
        Color.Hex(0xFFC83D),
        Color.Hex(0x4CC96F),
        Color.Hex(0x2FC4C0),
        Color.Hex(0x4AA8FF),
        Color.Hex(0x9462E8),
        Color.Hex(0xFF8FC0),
    ];

    /// <summary>
    /// Two copies are enough because ScrollTrack keeps the shift below one TrackWidth, so the
    /// second copy covers whatever the first has left bare.
    /// </summary>
    private readonly Image[] track = [new Image(DerbyTrack), new Image(DerbyTrack)];

    private const string DerbyTrack = "event/derby_track",
        DerbyLine = "event/derby_line";

    /// <summary>The racing tigers, at index 1 to 8: "racing_tiger (n)", and the figure in each.</summary>
    public readonly Node[] tiger = new Node[TigerDerbyPrizes.Tigers + 1];

    /// <summary>
    /// Shares its index with tiger and controllers. The figure carries the x position while its
    /// parent node in tiger carries the lane's y.
    /// </summary>
    public readonly Figure[] tiger_anim = new Figure[TigerDerbyPrizes.Tigers + 1];

    private readonly tiger_controller[] controllers = new tiger_controller[TigerDerbyPrizes.Tigers + 1];

    /// <summary>The ranking board's row of each tiger, at index 1 to 8.</summary>
    public readonly DerbyRow[] ranking_player = new DerbyRow[TigerDerbyPrizes.Tigers + 1];

    /// <summary>The pick button of each tiger, at index 1 to 8.</summary>
    public readonly DerbyPick[] pick_buttons = new DerbyPick[TigerDerbyPrizes.Tigers + 1];

    /// <summary>
    /// Built on the first read and kept from then on, so it must not be read before BuildStage has
    /// filled pick_buttons: the nulls of that moment would stay cached. The null at index 0 is
    /// carried over so that the index remains the tiger's number.
    /// </summary>
    private Image[] pick_thumbs => field ??= [.. pick_buttons.Select(pick => pick?.Thumb!)];
    /// <summary>
    /// Cached on first read like pick_thumbs, under the same condition that BuildStage has filled
    /// ranking_player.
    /// </summary>
    private Image[] row_thumbs => field ??= [.. ranking_player.Select(row => row?.Thumb!)];

    public Node running_tigers { get; } = new Node().Named("tigers").At(0, 0);
    public Node background { get; } = new Node().Named("background").Sized(TrackWidth, 640).At(0, TrackY);
    public Image start_line { get; } =
        new Image(DerbyLine) { CatchesPointer = false }
            .Named("start_line")
            .At(StartLineAt, TrackY);
    public Image goal_line { get; } =
        new Image(DerbyLine) { CatchesPointer = false }
            .Named("goal_line")
            .At(GoalLineAt, TrackY);
    /// <summary>
    /// The y of 0 given here is only provisional; BuildStage places the star again at y 470, on the
    /// progress bar.
    /// </summary>
    public Image current_point { get; } =
        new Image("icon/star", 64) { CatchesPointer = false }
            .Named("current_point")
            .At(-ProgressHalf, 0);

    public Plate status_board { get; } =
        new Plate(Theme.WindowPlate).Named("status_board").Sized(1100, 860).At(-390, 0);
    /// <summary>
    /// Begins in its waiting place, at x 850 + 360 = 1210.
    /// </summary>
    public Plate ranking_board { get; } =
        new Plate(Theme.WindowPlate).Named("ranking_board").Sized(200, 980).At(pos_r + RankingAway, 0);
    public Node players_on_rank { get; } = new Node().Named("players_on_rank").Anchored(Engine.Anchor.Fill);
    public Dialog result_board { get; } = new Dialog("경주 결과", width: 820).Named("result_board");
    public DerbyCard p1 { get; } = new DerbyCard("pick_1");
    public DerbyCard p2 { get; } = new DerbyCard("pick_2");
    /// <summary>
    /// Null until BuildStage makes it: a property initializer cannot refer to the instance's own
    /// methods, and this button needs close_result as its action.
    /// </summary>
    public Button p3 { get; private set; } = null!;
    public Dialog types { get; } = new Dialog("상품 종류 선택", width: 1100).Named("types");

    /// <summary>The kind buttons 1 to 4 of the kind panel.</summary>
    public readonly Button[] kinds = new Button[TigerDerbyPrizes.Nogari + 1];

    public Button kind_confirm { get; private set; } = null!;

    public Label t1 { get; } = new Label("호랑이", Theme.Huge, Theme.Accent).Outlined(0.2f).Named("t1");
    public Label t2 { get; } = new Label("경주", Theme.Huge, Color.White).Outlined(0.2f).Named("t2");

    public Label desc_1 { get; } =
        new Label("상품을 고르면 순위에 따라 상품도 받아요!", Theme.Body, Theme.Muted).Outlined().Named("desc_1");
    public Label desc_2 { get; } = new Label(PickTwo, Theme.Heading, Theme.Accent).Outlined().Named("desc_2");
    /// <summary>
    /// The eight ranks are split over two labels: CoinList(1) lists ranks 1 to 4 here, and
    /// CoinList(5) lists 5 to 8 in reward_2.
    /// </summary>
    public Label reward_1 { get; } = new Label(CoinList(1), Theme.Small).Outlined().AlignLeft().Named("reward_1");
    public Label reward_2 { get; } = new Label(CoinList(5), Theme.Small).Outlined().AlignLeft().Named("reward_2");
    public Label left_times { get; } = new Label("", Theme.Body, Theme.Accent).Outlined().Named("left_times");
    public Label coin_val { get; } = new Label("", Theme.Body).Outlined().Named("coin_val");

    /// <summary>
    /// Like the other buttons bound to methods of this class, null until BuildStage has run.
    /// </summary>
    public Button btn_start { get; private set; } = null!;
    public Button btn_back { get; private set; } = null!;
    private Button start_btn => btn_start;
    public Button sound_btn { get; private set; } = null!;
    /// <summary>
    /// Reads through sound_btn, so it throws a null reference if used before BuildStage.
    /// </summary>
    private Image sound => sound_btn.Icon;

    /// <summary>
    /// Held last by BuildStage, so it lies over the whole stage. It does not catch the pointer at
    /// first, so taps reach what is beneath it.
    /// </summary>
    public Plate cover { get; } =
        new Plate(Color.Black) { CatchesPointer = false }
            .Named("cover")
            .Anchored(Engine.Anchor.Fill);

    /// <summary>
    /// The order matters: the loop fills the arrays, then the buttons are made, and only then are
    /// the boards put together, since they take the references as they stand and would otherwise be
    /// given nulls.
    /// </summary>
    private void BuildStage()
    {
        // Counts tigers from 1, while LaneColors counts from 0, hence i - 1 for the colour.
        // LaneColors needs at least as many entries as there are tigers.
        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
        {
            // The figure gets its lineup x here and its node stays at x 0, so with running_tigers
            // also at 0 the figure's own x is a stage x that TrackX can convert. Tiger 1 lines up
            // at 180 + 280 = 460, tiger 8 at 460 - 280 = 180.
            var figure = new Figure(DerbyTiger, "tiger_idle").Named("anim_tiger").Scaled(0.32f).At(LineupX(i), 0);
            figure.SetBoneScale("rider", RiderScale);
            // The controller subscribes to the figure's cues in its constructor, so nothing more
            // is needed for "moving_on" to reach the manager.
            controllers[i] = new tiger_controller(this, i, figure);
            tiger_anim[i] = figure;
            tiger[i] = new Node { figure }
                .Named($"racing_tiger ({i})")
                .At(0, LaneTop - (i - 1) * LanePitch);
            // Before any race the rows stand in the order of the tigers' numbers: tiger i takes
            // the place of rank i.
            ranking_player[i] = new DerbyRow(i, LaneColors[i - 1]).At(0, pos_ranker(i));
            // A for loop has a single variable that its lambdas share. Without this copy each pick
            // button would pass the value left after the loop, 9, to select_player.
            var pn = i;
            pick_buttons[i] = new DerbyPick(i, LaneColors[i - 1], () => select_player(pn));
        }

        btn_start = new Button("경주 시작", Tone.Plain, race_start).Named("btn_start").Sized(230, 92);
        btn_back = new Button("나가기", Tone.Plain, quit_tiger_derby).Named("btn_back").Sized(170, 92);
        // Pressable once the first lineup stands, as after every race.
        btn_start.Interactable = btn_back.Interactable = false;
        sound_btn = new Button("소리", Tone.Plain, sound_con, on).Named("sound").Sized(170, 92);
        p3 = new Button("확인", Tone.Confirm, close_result).Named("ok_btn").Sized(260, 96);

        // Cuts off the part of the two track copies that lies outside the background's own 1920 by
        // 640.
        background.Clips = true;
        background.Holding(track[0].At(0, 0), track[1].At(TrackWidth, 0));
        // Skip(1) leaves out the null in slot 0, here and for the rows, the pick buttons and the
        // kinds.
        running_tigers.Holding(tiger.Skip(1));
        players_on_rank.Holding(ranking_player.Skip(1));

        // The ranks stand over the rows: a picked row grows over the place of its rank.
        ranking_board.Holding([
            players_on_rank,
            .. Enumerable
                .Range(1, TigerDerbyPrizes.Tigers)
                .Select(rank => new Label($"{rank}", Theme.Small, Theme.Muted).Outlined().At(-74, pos_ranker(rank))),
        ]);

        status_board.Add(
            new Column(gap: 10, Align.Center)
            {
                new Row(gap: 20, Align.Center) { t1, t2 },
                desc_1,
                desc_2,
                new Grid(columns: 4, gap: 18).Holding(pick_buttons.Skip(1)).Named("players"),
                new Well { new Row(gap: 40, Align.Center) { reward_1, reward_2 }.Padded((20, 10)) }.Wide(900),
                new Row(gap: 24, Align.Center) { left_times, coin_val },
                new Row(gap: 16, Align.Center)
                {
                    new Button("상품 선택", Tone.Craft, go_back_type).Named("btn_type").Sized(210, 92),
                    btn_start,
                    new Button("룰렛", Tone.Buy, go_roulette).Named("btn_roulette").Sized(150, 92),
                    sound_btn,
                    btn_back,
                },
            }.Padded((24, 20))
        );

        BuildKindPanel();
        result_board.Window.Body.Add(
            new Column(gap: 24, Align.Center)
            {
                new Row(gap: 40, Align.Center) { p1, p2 },
                p3,
            }
        );

        // Later children are drawn over earlier ones: sky and ground, track, progress bar with its
        // star, tigers and lines, the two boards, the dialogs, and the cover on top. Moving an
        // entry changes what hides what.
        this.Holding(
            new Plate(Color.Hex(0xBDE8FF)).Anchored(Engine.Anchor.Fill),
            new Plate(Color.Hex(0x9ED98A)).Sized(1920, 300).At(0, 330),
            background,
            new Plate(Theme.Ink.WithAlpha(0.6f)).Sized(2 * ProgressHalf + 80, 20).At(0, 470),
            current_point.At(-ProgressHalf, 470),
            new Node { running_tigers, start_line, goal_line }
                .Named("tiger_panel")
                .Anchored(Engine.Anchor.Fill),
            status_board,
            ranking_board,
            types,
            result_board,
            cover
        );
    }

    private void BuildKindPanel()
    {
        // Both arrays begin with an empty entry so that a kind's number is its index. A kind
        // numbered above Nogari would need an entry in each, and the loop and the size of kinds
        // would have to grow with it.
        string[] names = ["", "비뜨", "큐브", "다이아", "노가리"];
        string[] icons = ["", Goods.Bit.Picture, Goods.Cube.Picture, Goods.Diamond.Picture, Goods.Nogari.Picture];
        for (var kind = 1; kind <= TigerDerbyPrizes.Nogari; kind++)
        {
            // Copied for the lambda for the same reason as pn: the shared loop variable ends at 5,
            // which is no kind.
            var rc = kind;
            kinds[kind] = new Button(names[kind], Tone.Plain, () => select_reward(rc), icons[kind])
                .Named($"type_{kind}")
                .Sized(220, 110);
        }
        kind_confirm = new Button("확인", Tone.Confirm, confirm_type).Named("type_ok").Sized(260, 96);
        types.Window.Body.Add(
            new Column(gap: 26, Align.Center)
            {
                new Row(gap: 20, Align.Center).Holding(kinds.Skip(1)),
                new Label("선택한 상품을 순위에 따라 받습니다. 룰렛 코인은 언제나 받습니다.", Theme.Small, Theme.Muted),
                kind_confirm,
            }
        );
    }

    private const string DerbyTiger = "figure/derby_tiger";

    /// <summary>The riders' pictures are in field units, in which the hero stands 9.6 tall: this makes him half a tiger high.</summary>
    private const float RiderScale = 22;

    /// <summary>The list shown before a kind is chosen: the coins that each rank brings.</summary>
    private static string CoinList(int first) =>
        string.Join(
            "\n",
            Enumerable.Range(first, 4).Select(rank => $"{rank}등 : 룰렛코인 {TigerDerbyPrizes.CoinsFor(rank)}개")
        );

    /// <summary>The lineup's stagger: tiger 1 furthest forward.</summary>
    private static float LineupX(int i) => Origin + 280 - 40 * (i - 1);

    /// <summary>
    /// Track x to stage x: 10 becomes 180 + 10 * 55 = 730.
    /// </summary>
    private static float StageX(float trackX) => Origin + trackX * Unit;

    /// <summary>
    /// The inverse of StageX: 730 becomes (730 - 180) / 55 = 10. The two have to change together.
    /// </summary>
    private static float TrackX(float stageX) => (stageX - Origin) / Unit;

    /// <summary>Lays the two copies of the track side by side at the scrolled offset.</summary>
    private void ScrollTrack()
    {
        // Only the fraction of bg_offset counts, one whole unit being one track width. At 2.25 the
        // shift is 0.25 * 1920 = 480, which puts the copies at -480 and 1440. Floor rounds
        // downwards, so a negative offset works too: -0.25 gives 0.75 and a shift of 1440.
        var shift = (bg_offset - MathF.Floor(bg_offset)) * TrackWidth;
        track[0].X = -shift;
        track[1].X = TrackWidth - shift;
    }

    /// <summary>
    /// Marks a pick in both places where the tiger is listed. pn runs from 1 to 8; slot 0 is null
    /// and would throw. The row grows less in height than in width: 104 * 1.1 = 114.4 stays within
    /// the RowPitch of 116.
    /// </summary>
    private void Light(int pn)
    {
        pick_buttons[pn].Show(true, 1.2f);
        ranking_player[pn].Show(true, new Vector2(1.2f, 1.1f));
    }

    /// <summary>
    /// Undoes Light in both places; a scale of 1 is the size at which the button and the row were
    /// built.
    /// </summary>
    private void Unlight(int pn)
    {
        pick_buttons[pn].Show(false, 1);
        ranking_player[pn].Show(false, Vector2.One);
    }
}

/// <summary>A tiger's pick button: its number, its rider's face, and a highlight while it is picked.</summary>
public sealed class DerbyPick : Pressable
{
    /// <summary>
    /// Highlight is held first and fills the button, and Shade lies over it set in by 10, so a
    /// picked button shows the accent colour as a frame around the lane's colour.
    /// </summary>
    public DerbyPick(int number, Color lane, Action pick)
    {
        Clicked += pick;
        this.Named($"player ({number})").Sized(170, 124);
        Shade.Add(Thumb.Anchored(Engine.Anchor.Center));
        this.Holding(
            Highlight.Anchored(Engine.Anchor.Fill),
            Shade.Anchored(Engine.Anchor.Fill, 10),
            new Label($"{number}", Theme.Body, lane).Outlined(0.2f).Floating(Engine.Anchor.TopLeft, 8, 4)
        );
        Shade.Color = lane;
    }

    /// <summary>
    /// The with expression makes a changed copy, so the shared Theme.CardPlate keeps its own fill.
    /// </summary>
    public Plate Highlight { get; } = new Plate(Theme.CardPlate with { Fill = Theme.Accent }).Hidden();
    public Plate Shade { get; } = new Plate(Theme.CardPlate) { Opacity = 0.5f };
    public Image Thumb { get; } = new Image("armor_thumbnail/tn1", 104);

    /// <summary>
    /// Size and highlight change at once, while the shade takes 0.1 s to fade. The resting opacity
    /// of 0.5 equals the one Shade is built with, so an unpicked button looks the same as one never
    /// picked.
    /// </summary>
    public void Show(bool picked, float scale)
    {
        Scale = new Vector2(scale);
        Highlight.Active = picked;
        Shade.FadeTo(picked ? 1 : 0.5f, 0.1);
    }
}

/// <summary>A tiger's row on the ranking board: its rider's face on its colour, and a mark while it is picked.</summary>
public sealed class DerbyRow : Node
{
    /// <summary>
    /// Layered like DerbyPick, with a frame of 6. Marker is held last so that the shade does not
    /// cover it.
    /// </summary>
    public DerbyRow(int number, Color lane)
    {
        this.Named($"ranker ({number})").Sized(150, 104);
        Shade.Color = lane;
        Shade.Add(Thumb.Anchored(Engine.Anchor.Center));
        this.Holding(Highlight.Anchored(Engine.Anchor.Fill), Shade.Anchored(Engine.Anchor.Fill, 6), Marker);
    }

    public Plate Highlight { get; } = new Plate(Theme.CardPlate with { Fill = Theme.Accent }).Hidden();
    public Plate Shade { get; } = new Plate(Theme.CardPlate) { Opacity = 0.5f };
    public Image Thumb { get; } = new Image("armor_thumbnail/tn1", 88);

    public Label Marker { get; } =
        new Label("MY", Theme.Tiny, Theme.Accent).Outlined(0.2f).Floating(Engine.Anchor.TopRight, -4, -6).Hidden();

    /// <summary>
    /// Takes a vector where DerbyPick takes one number, because a row is stretched differently in
    /// width and height.
    /// </summary>
    public void Show(bool picked, Vector2 scale)
    {
        Scale = scale;
        Highlight.Active = Marker.Active = picked;
        Shade.FadeTo(picked ? 1 : 0.5f, 0.1);
    }
}

/// <summary>A result card: the picked tiger's rider on its colour, its rank and what it won.</summary>
public sealed class DerbyCard : Plate
{
    public DerbyCard(string name)
        : base(Theme.CardPlate)
    {
        this.Named(name).Sized(300, 360);
        this.Holding(
            new Column(gap: 8, Align.Center)
            {
                new Well { Thumb.Anchored(Engine.Anchor.Center) }.Sized(150, 150),
                Text,
            }.Padded((12, 16))
        );
    }

    public Image Thumb { get; } = new Image("armor_thumbnail/tn1", 130);
    public Label Text { get; } = new Label("", Theme.Body).Outlined().Wrapped();
}

/// <summary>Passes what a racing tiger's clips announce on to the derby: "moving_on" sets the track going.</summary>
public sealed class tiger_controller
{
    /// <summary>
    /// Subscribes for the figure's lifetime; the figure's event then keeps this controller
    /// reachable. Cues other than "moving_on" are ignored.
    /// </summary>
    public tiger_controller(tigerrace_manager tm, int tiger_num, Figure figure)
    {
        (this.tm, this.tiger_num) = (tm, tiger_num);
        figure.Announced += cue =>
        {
            if (cue == "moving_on")
                moving_on();
        };
    }

    public tigerrace_manager tm { get; }

    public int tiger_num { get; }

    /// <summary>
    /// Each tiger has its own controller, but the track is shared: the manager gets one call for
    /// every tiger whose clip announces the cue, with nothing to tell which tiger it was.
    /// </summary>
    public void moving_on() => tm.moving_on();

    public void bg_speed_set(float spd) => tm.bg_speed_set(spd);
}
