/*
 * Plays a short answer over a row, and is invisible the rest of the time. PlaySuccess and
 * PlayFailure both tint the sheet through Flash and then animate their own sign. Each stops its
 * old tweens before it starts, so that quick repeats begin afresh.
 */
namespace Dorvik.Game;

/// <summary>Lies over a row and answers an enhancement: bright with an arrow, or dark with a word.</summary>
public sealed class EnhancementFlash : Node
{
    /// <summary>
    /// Full width but no height, which hides the arrow without switching it off.
    /// </summary>
    private static readonly Vector2 Flat = new(1, 0);

    private readonly Plate sheet = new(Color.White, 22) { CatchesPointer = false, Opacity = 0 };
    private readonly Image up = new("icon/up", 72) { CatchesPointer = false, Scale = Flat };
    private readonly Label fail = new("실패", Theme.Title, new Color(1, 0.3f, 0.3f)) { Opacity = 0 };
    private readonly double delay;
    private readonly double fade;

    /// <param name="delay">Seconds that the flash stands before it fades.</param>
    public EnhancementFlash(double delay, double fade)
    {
        (this.delay, this.fade) = (delay, fade);
        this.Floating(Engine.Anchor.Fill)
            .Holding(
                sheet.Anchored(Engine.Anchor.Fill),
                up.Floating(Engine.Anchor.Left, 46),
                fail.Outlined().Floating(Engine.Anchor.Left, 38)
            );
    }

    public void PlaySuccess()
    {
        Flash(Color.White);
        up.KillTweens();
        up.Scale = Flat;
        // The arrow stands up within 0.1 seconds and folds away again after 0.2.
        up.ScaleYTo(1, 0.1);
        up.ScaleYTo(0, 0.05).After(0.2);
    }

    public void PlayFailure()
    {
        Flash(Color.Black);
        fail.KillTweens();
        fail.Opacity = 1;
        fail.FadeTo(0, 0.5).After(0.1);
    }

    private void Flash(Color color)
    {
        // Without this, the fade of an earlier flash would go on dimming the new one. Only the
        // fill is replaced, so the rounded corners stay.
        sheet.KillTweens();
        (sheet.Style, sheet.Opacity) = (sheet.Style with { Fill = color }, 0.5f);
        sheet.FadeTo(0, fade).After(delay);
    }
}
