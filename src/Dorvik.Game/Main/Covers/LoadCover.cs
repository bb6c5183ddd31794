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
            new ItemIcon($"armor_thumbnail/tn{armor}", 300) { Frame = Theme.Accent }
                .Named("thumbnail")
                .Anchored(Engine.Anchor.Center),
            loading,
            restart_btn.Anchored(Engine.Anchor.Center),
        };
        this.Named("load_cover").Anchored(Engine.Anchor.Fill).Padded((200, 0)).Holding(frame, saying_cover);
    }

    public Column frame { get; }
    public Label loading { get; } = new Label("용사를 깨우는 중...", Theme.Heading, Theme.Muted).Wrapped();
    public Button restart_btn { get; }
    public Label saying_cover { get; } =
        new Label("", Theme.Huge).Named("saying_cover").Wrapped().Anchored(Engine.Anchor.Across);
}
