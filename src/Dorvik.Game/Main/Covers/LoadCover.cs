namespace Dorvik.Game;

/// <summary>Covers the main scene until the record is in, and then announces the episode.</summary>
public sealed class LoadCover : Plate
{
    public LoadCover(int armor, Action restart)
        : base(Theme.Ink)
    {
        restart_btn = new Button("다시 시작", Tone.Confirm, restart).Named("restart_btn").Wide(320).Hidden();
        frame = new Column(gap: 28, Align.Center)
        {
            Hero(armor).Named("thumbnail"),
            loading,
            restart_btn.Anchored(Engine.Anchor.Center),
        };
        Episode = new Column(gap: 28, Align.Center) { Hero(armor), Rule(), saying_cover, Rule() }.Hidden();
        this.Named("load_cover").Anchored(Engine.Anchor.Fill).Padded((200, 0)).Holding(frame, Episode);
    }

    public Column frame { get; }
    public Label loading { get; } = new Label("용사를 깨우는 중...", Theme.Heading, Theme.Muted).Wrapped();
    public Button restart_btn { get; }

    public Column Episode { get; }
    public Label saying_cover { get; } = new Label("", Theme.Huge).Named("saying_cover").Wrapped();

    // The card fades over the running game, so nothing on it takes the pointer.
    private static Node Hero(int armor) =>
        new Node
        {
            new Image("particle/rays", 760) { Color = Theme.Violet, CatchesPointer = false }.At(0, 0),
            new Image($"armor_thumbnail/tn{armor}", 380) { CatchesPointer = false },
        };

    private static Plate Rule() => new Plate(Theme.Accent, 3) { CatchesPointer = false }.Sized(720, 6);
}
