/*
 * Shows the planet and acts out its steps for CantaManager, which calls Rest at the start of each
 * step and then Say or one of the staged actions. Most actions only start tweens and return at
 * once, so the caller does the waiting; HandOverHammer waits by itself. Rest resets clips and
 * balloons only: the card, the things held in the hands and the wormhole carry over from step to
 * step.
 */
using static Dorvik.Game.Cast;

namespace Dorvik.Game;

/// <summary>The planet of the third ending, with the hero, the tiger and the grandfather.</summary>
public sealed class PlanetView : Node
{
    /// <summary>
    /// Applies to hiding as well as showing: at the handover the card folds away between 2.5 and
    /// 2.7 seconds, within the 3.5 that HandOverHammer takes.
    /// </summary>
    private const double CardDelay = 2.5;

    /// <summary>
    /// Shared by the wormhole, its sparks and the path of the figures, so that they are drawn into
    /// its centre.
    /// </summary>
    private static readonly Vector2 Vortex = new(-420, 150);

    private static readonly ParticleStyle Sparks = new("particle/spark", 8, 60, 1)
    {
        Speed = 480,
        Colors = [Theme.Ice, Theme.Muted],
    };

    private readonly Figure tiger_anim = Tiger().Scaled(0.9f).At(-720, Floor - 50);
    private readonly Figure grandpa_anim = Grandpa().Turned().At(520, Floor - 50);
    private readonly Balloon tg_talk = new(-690, 150, speakerOnLeft: true);
    private readonly Balloon dvk_talk = new(-250, 170, speakerOnLeft: true);
    private readonly Balloon gp_talk = new(420, 150, speakerOnLeft: false);
    /// <summary>
    /// Starts with no height and is therefore unseen until ShowIdCard stretches it.
    /// </summary>
    private readonly Cutout id_card = new Cutout("canta_ending/id_card") { Scale = new Vector2(1, 0) }.At(110, -330);
    private readonly Cutout wormhole = new Cutout("canta_ending/wormhole").Scaled(0).At(Vortex.X, Vortex.Y);
    private readonly Particles sparks = new Particles(Sparks).At(Vortex.X, Vortex.Y);
    /// <summary>
    /// Stays true once set, even after Swallow has shrunk the wormhole.
    /// </summary>
    private bool wormholeIsOpen;

    public PlanetView() =>
        this.Anchored(Engine.Anchor.Fill)
            .Holding(
                new Image("buildings/bg37").At(0, 0),
                new Cutout("canta_ending/tower").Scaled(0.8f).At(780, -222),
                wormhole,
                sparks,
                tiger_anim,
                dorvik_anim,
                grandpa_anim,
                id_card,
                tg_talk,
                dvk_talk,
                gp_talk
            );

    public enum Role
    {
        Tiger,
        Hero,
        Grandpa,
    }

    public Figure dorvik_anim { get; } = Hero(_ => null, Hammer).At(-330, Floor - 50);

    /// <summary>Nobody speaks or gestures.</summary>
    public void Rest()
    {
        foreach (var balloon in new[] { tg_talk, dvk_talk, gp_talk })
            balloon.Hush();
        tiger_anim.Play("tiger_idle");
        dorvik_anim.Play("char_idle");
        grandpa_anim.Play("grandpa_idle");
    }

    /// <summary>
    /// Hushes nobody, so Rest must come first or the previous speaker's balloon would remain.
    /// </summary>
    public void Say(Role speaker, string clip, string line)
    {
        var (figure, balloon) = speaker switch
        {
            Role.Tiger => (tiger_anim, tg_talk),
            Role.Hero => (dorvik_anim, dvk_talk),
            _ => (grandpa_anim, gp_talk),
        };
        figure.Play(clip);
        balloon.Say(line);
    }

    public void ShowIdCard() => FlipIdCard(1, 0.5);

    public async Routine HandOverHammer()
    {
        FlipIdCard(0, 0.2);
        dorvik_anim.Play("dorvik_giving");
        grandpa_anim.Play("grandpa_taking");
        await Wait(1.5);
        // Both hands change in the same moment, 1.5 seconds into the gesture, so the hammer seems
        // to pass across.
        dorvik_anim.Hold(null);
        grandpa_anim.Hold($"weapon/w{Hammer}");
        await Wait(2);
    }

    public void DrawGun()
    {
        // The hero may still hold the hammer here, if step 16 was clicked away before its hands
        // changed.
        dorvik_anim.Hold(null);
        dorvik_anim.Play("char_idle2");
        grandpa_anim.Hold("canta_ending/gun");
    }

    public void OpenWormhole()
    {
        // Steps 17 and 18 both call this; a second pass would start another endless turn and
        // another series of sparks.
        if (wormholeIsOpen)
            return;
        wormholeIsOpen = true;
        wormhole.ScaleTo(1.2f, 0.6).Eased(Ease.OutBack);
        wormhole.RotateTo(360, 1.5).Eased(Ease.Linear).Looped();
        sparks.PlayEvery(0.25);
    }

    /// <summary>The wormhole draws the hero and the tiger in.</summary>
    public void Swallow()
    {
        grandpa_anim.Play("grandpa_shot2");
        foreach (var (figure, clip) in new[] { (dorvik_anim, "char_wormhole"), (tiger_anim, "tiger_wormhole") })
        {
            figure.Dress("shadow", null);
            figure.Play(clip);
            // The figures reach the centre after 2.5 seconds, then go on spinning, three turns in
            // all, and shrinking until 4.5. The wormhole closes at 4.6, when they have vanished.
            figure.MoveTo(Vortex, 2.5).Eased(Ease.InOutSine);
            figure.RotateTo(1080, 4.5).Eased(Ease.InQuad);
            figure.ScaleTo(0, 4.5).Eased(Ease.InSine);
        }
        wormhole.ScaleTo(0, 0.5).Eased(Ease.InBack).After(4.6).Then(sparks.Stop);
    }

    private void FlipIdCard(float height, double seconds)
    {
        // Drops a flip that is still waiting. If the player goes from 14 to 16 in two seconds, the
        // card's showing, due at 2.5, would otherwise clash with its hiding.
        id_card.KillTweens();
        id_card.ScaleYTo(height, seconds).Eased(Ease.OutBounce).After(CardDelay);
    }
}
