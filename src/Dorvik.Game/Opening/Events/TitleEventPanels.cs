namespace Dorvik.Game;

/// <summary>The backdrop of the roulette's panel: a night sky with two balloons that bob, clear of the machine.</summary>
public sealed class RouletteBackdrop : Node
{
    /// <summary>The heights that the balloons bob up to.</summary>
    public const float Balloon1Top = 430,
        Balloon2Top = 260;

    public RouletteBackdrop()
    {
        CatchesPointer = false;
        this.Anchored(Engine.Anchor.Fill)
            .Holding(new Image("title_event/night") { CatchesPointer = false }.At(0, 0), balloon_1, balloon_2);
    }

    public Image balloon_1 { get; } =
        new Image("title_event/balloon_1", 200) { CatchesPointer = false }
            .Named("balloon_1")
            .At(-790, 290);

    public Image balloon_2 { get; } =
        new Image("title_event/balloon_2", 160) { CatchesPointer = false }
            .Named("balloon_2")
            .At(-40, 90);
}

/// <summary>The intro of the tiger event: an old TV that flickers, and a tiger that walks out of it.</summary>
public sealed class TigerIntroView : Node
{
    public TigerIntroView(Action exit)
    {
        this.Anchored(Engine.Anchor.Fill)
            .Holding(
                new Image("title_event/night") { CatchesPointer = false }.At(0, 0),
                new Column(gap: 10, Align.Center)
                {
                    new Label("2022 호랑이 더비 이벤트", Theme.Huge, Theme.Accent).Outlined(0.15f),
                    new Label("(2.7 ~ 2.16)", Theme.Title).Outlined(0.17f),
                }.Anchored(Engine.Anchor.Top, 60),
                tiger.Holding(anim_tiger),
                dvk_tv,
                new Column(gap: 6, Align.Center)
                {
                    new Label("호랑이 아이콘을 눌러 더비에 참여하세요!", 34).Outlined(0.17f),
                    new Label("선수 두 명을 골라 순위에 따라 룰렛 코인과 상품을 받습니다.", Theme.Small, Theme.Muted),
                }.Anchored(Engine.Anchor.Bottom, 170),
                new Button("나가기", Tone.Plain, exit).Named("exit_btn").Anchored(Engine.Anchor.Bottom, 50)
            );
    }

    public Image dvk_tv { get; } = new Image("title_event/dvk_tv", 520).Named("dvk_tv").At(0, 20).Scaled(0.2f);

    /// <summary>Where the tiger walks to, at the bottom left.</summary>
    public static readonly Vector2 TigerGoal = new(-620, -290);

    /// <summary>Walks out of the TV towards the bottom left.</summary>
    public Node tiger { get; } =
        new Node { CatchesPointer = false }
            .Named("tiger")
            .At(40, -40)
            .Scaled(0.3f);

    /// <summary>The tiger's picture, which waddles while he walks.</summary>
    public Image anim_tiger { get; } =
        new Image("title_event/tiger", 360) { CatchesPointer = false }.Named("anim_tiger");

    /// <summary>Starts the tiger's waddle.</summary>
    public void tiger_walk()
    {
        anim_tiger.KillTweens();
        anim_tiger.Angle = -5;
        anim_tiger.RotateTo(5, 0.3).Eased(Ease.InOutQuad).Yoyo();
    }
}

/// <summary>The April fool: a notice with a button that first tells the joke and then closes it.</summary>
public sealed class AprilFoolPanel : Dialog
{
    public AprilFoolPanel(Action press)
        : base("만우절 이벤트")
    {
        Name = "aprilfool";
        Body.Add(april_msg);
        AddButtons(new Button("확인", Tone.Buy, press).Named("april_btn"));
    }

    public Label april_msg { get; } =
        new Label("도르빅이 오늘부터 서비스를 종료합니다...?", 34).Named("april_msg").Wrapped().Wide(760);
}
