using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The title: the logo over the town, the player's hero, and the way in.</summary>
public sealed class TitleView : Node
{
    private readonly Button enter_the_ruzovi;
    private readonly Column bar_bg;
    private readonly Image star = new Image("icon/star", 84).At(590, 430);

    /// <summary>Keeps the player from starting something else while the main scene is loading.</summary>
    private readonly Node guard = new Node { CatchesPointer = true }
        .Anchored(Engine.Anchor.Fill)
        .Hidden();

    public TitleView(Action enter, Action exit)
    {
        enter_the_ruzovi = new Button("게임 시작", Tone.Buy, enter).Named("enter_btn").Sized(480, 132);
        enter_the_ruzovi.Label.FontSize = 54;
        bar_bg = new Column(gap: 8) { new Label("모험을 준비하는 중").Outlined(0.17f), p_bar }
            .Wide(760)
            .Hidden();

        Town.Holding(
            new Image("title/backdrop").At(0, 0),
            star,
            hun,
            // The pet flies over the town at the right, facing the hero, clear of the event doors at the edges.
            new Figure("figure/dragon", "dragon_idle") { Rotation = new Vector3(0, 180, 0) }
                .Scaled(0.8f)
                .At(440, -40),
            enter_the_ruzovi.Anchored(Engine.Anchor.Bottom, 110),
            bar_bg.Anchored(Engine.Anchor.Bottom, 120),
            Replays.Anchored(Engine.Anchor.BottomRight, 36),
            new Row
            {
                new Chip { version },
                gid_fail,
            }.Anchored(Engine.Anchor.BottomLeft, 28),
            new RoundButton("menu/exit", "종료", exit).Named("exit_btn").Anchored(Engine.Anchor.TopRight, 36)
        );
        this.Named("title_view").Anchored(Engine.Anchor.Fill).Holding(Town, Stories, title, guard);
    }

    /// <summary>All of the title but its logo.</summary>
    public Node Town { get; } = new Node().Anchored(Engine.Anchor.Fill);

    /// <summary>For what plays in place of the town, under the logo.</summary>
    public Node Stories { get; } = new Node().Anchored(Engine.Anchor.Fill);

    public Image title { get; } = new Image("title/logo") { CatchesPointer = false }.At(0, 270);

    public Figure hun { get; } = new Figure(HeroFigure.Rig, HeroFigure.Idle).Named("hun").At(-590, -390);

    public Label version { get; } = new("", Theme.Small);

    /// <summary>Says that the account is bound to this device alone.</summary>
    public Chip gid_fail { get; } = new Chip { new Label("기기 계정", Theme.Small, Theme.Muted) }.Hidden();

    /// <summary>Holds a button for each ending that the player has reached.</summary>
    public Column Replays { get; } = new(gap: 12);

    public Gauge p_bar { get; } = new(Theme.Accent, 56) { Value = 0, Label = { Text = "0%" } };

    public Label p_val => p_bar.Label;

    public void StopListening() => guard.Active = true;

    public void ShowBar() => (bar_bg.Active, enter_the_ruzovi.Active) = (true, false);

    protected override void OnAttached()
    {
        star.RotateTo(new Vector3(0, 360, 0), 15).Eased(Ease.Linear).Looped();
    }
}
