/*
 * Shows KitGallery with alarm_msg for its messages, and creates the sound channel on first use.
 */
namespace Dorvik.Game;

[SceneName("gallery")]
public sealed class GalleryScene : GameScene, IHasEffects
{
    public GalleryScene(GameRun run)
        : base(run) => Ui.Add(new KitGallery(alarm_msg));

    public SoundSource effect => field ??= new(Stage);
}
