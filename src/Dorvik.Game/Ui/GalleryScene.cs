namespace Dorvik.Game;

[SceneName("gallery")]
public sealed class GalleryScene : GameScene
{
    public GalleryScene(GameRun run)
        : base(run) => Ui.Add(new KitGallery(alarm_msg));
}
