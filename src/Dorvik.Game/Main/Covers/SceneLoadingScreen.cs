namespace Dorvik.Game;

/// <summary>Shows where the player is being taken.</summary>
public sealed class SceneLoadingScreen : Plate
{
    private readonly Image go_img = new(null, 360);

    public SceneLoadingScreen()
        : base(Theme.Ink) =>
        this.Named("go_panel")
            .Anchored(Engine.Anchor.Fill)
            .Add(
                new Column(gap: 28, Align.Center)
                {
                    // The rays behind the picture, as on the cover that the main scene opens with.
                    new Node { new Image("particle/rays", 760) { Color = Theme.Violet }.At(0, 0), go_img },
                    s_Loading_Text,
                    s_Loading_Bar,
                }
            );

    public Label s_Loading_Text { get; } = new("", Theme.Title);
    public Gauge s_Loading_Bar { get; } =
        new Gauge(Theme.Accent) { Value = 0 }
            .Wide(720)
            .Hidden();

    public void Show(string picture, string text)
    {
        (go_img.Picture, s_Loading_Text.Text) = (picture, text);
        this.ShowInFront();
    }
}
