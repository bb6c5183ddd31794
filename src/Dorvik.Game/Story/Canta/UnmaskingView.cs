/*
 * Plays the last step as one timed scene, started by CantaManager through Play. The arm holds the
 * mask and hangs on a hinge, so MoveArm can tug at it while the hinge carries both away. Tweens
 * are queued with delays and the waits between them must match, because nothing here waits for a
 * tween itself.
 */
namespace Dorvik.Game;

/// <summary>The close of the third ending: the grandfather takes off his face, and it was the envoy all along.</summary>
public sealed class UnmaskingView : Node
{
    private readonly Plate black_cover = Cutscene.Curtain();
    private readonly Cutout mask = new Cutout("canta_ending/mask").Scaled(2.3f).At(0, 300);
    private readonly Cutout tongue = new Cutout("canta_ending/tongue").At(0, 8);
    private readonly Node hinge = new Node().At(-260, 0);
    private readonly Node bbang_arm;
    private readonly Node fishing;

    public UnmaskingView()
    {
        bbang_arm = new Node { mask, new Cutout("canta_ending/bbang_arm").At(60, -170) }.At(-70, -240);
        fishing = new Node { new Cutout("canta_ending/fishing").At(0, 0), tongue }
            .Scaled(0.5f)
            .At(640, 260);
        fishing.Opacity = 0;
        this.Anchored(Engine.Anchor.Fill)
            .Hidden()
            .Holding(
                new Image("story/space").At(0, 0),
                new Image("particle/rays", 1080) { Color = Theme.Bad.WithAlpha(0.45f) }.At(-330, 0),
                new Cutout("canta_ending/bbang").Scaled(2.2f).At(-330, -770),
                hinge.Holding(bbang_arm),
                fishing,
                black_cover
            );
    }

    public async Routine Play(SoundSource effect)
    {
        Active = true;
        black_cover.FadeTo(0, 4);
        effect.Play("sound/menace");
        await Wait(4);

        // All three tugs are queued now and kept apart by their delays: 0 to 1, 1.2 to 1.5 and 1.8
        // to 2.8 seconds.
        MoveArm(7, -55, -230, seconds: 1, after: 0);
        MoveArm(-7, -75, -250, seconds: 0.3, after: 1.2);
        MoveArm(-20, -100, -265, seconds: 1, after: 1.8);
        hinge.MoveTo(120, -160, 1).After(1.8);
        await Wait(1.3);
        effect.Play("sound/jeer", 0.6f);
        await Wait(1.2);
        fishing.FadeTo(1, 1.5);
        // Starts 3.1 seconds after the first tug (1.3 + 1.2 + 0.6), when the hinge's earlier move
        // has ended at 2.8.
        hinge.MoveYTo(-1300, 1.2).Eased(Ease.InBack).After(0.6);
        await Wait(3);

        // Nothing waits for these last tweens; they go on after the routine has ended.
        fishing.ScaleTo(2, 5);
        fishing.MoveTo(340, -280, 5);
        tongue.ScaleYTo(0.7f, 0.1).Yoyo(300);
    }

    private void MoveArm(float degrees, float x, float y, double seconds, double after)
    {
        bbang_arm.RotateTo(degrees, seconds).After(after);
        bbang_arm.MoveTo(x, y, seconds).After(after);
    }
}
