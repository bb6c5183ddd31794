/*
 * Stages the scene after a dragon's defeat, one call at a time, while gamemanager decides the
 * timing. Open resets the scene, Say shows a line, Strike plays the blow, DissolveDragon fades the
 * dragon, and the prizes are revealed before the confirm button unfolds. The panel is kept and
 * reused, so whatever a scene changes has to be restored in Open.
 */
namespace Dorvik.Game;

/// <summary>The hero before the dragon that he has beaten.</summary>
public sealed class NarrationPanel : Scrim
{
    private const float DragonHeight = -370;

    /// <summary>
    /// Full width but no height: the confirm button stays out of sight until gamemanager scales its
    /// Y to 1.
    /// </summary>
    private static readonly Vector2 Folded = new(1, 0);

    private readonly Hero dvk = new Hero().At(-330, -400);
    private readonly Node drg = new Node().At(380, DragonHeight);
    private readonly Cutout dragon = new Cutout("mon_imgs/mon_10b").Scaled(1.15f);
    private readonly Particles pt_smoke = new(
        new ParticleStyle("particle/smoke", Burst: 22, Size: 240, Seconds: 1.6f)
        {
            Speed = 150,
            Area = new Vector2(380, 460),
            Growth = 1.6f,
            Colors = [Theme.Muted, Color.White],
        }
    );
    /// <summary>
    /// The dragon speaks through balloon and the hero through balloon2.
    /// </summary>
    private readonly Balloon balloon = new(250, 190, speakerOnLeft: false);
    private readonly Balloon balloon2 = new(-300, 140, speakerOnLeft: true);
    private readonly Label saying = new("", Theme.Body, Theme.Accent);
    private readonly Row buttons;

    public NarrationPanel(Action next, Action skip, Action confirm)
        : base(darkness: 1)
    {
        buttons = new Row
        {
            new Button("건너뛰기", Tone.Plain, skip).Named("skip_btn"),
            new Button("다음", Tone.Buy, next).Named("next_btn").Wide(220),
        };
        // Shares its corner with the skip and next buttons. They take turns, as Strike hides that
        // row before this one unfolds.
        confirm_btn = new Button("확인", Tone.Confirm, confirm).Named("confirm_btn").Wide(320);
        Style = new PlateStyle(Theme.Panel);
        this.Named("narration")
            .Holding(
                new Image("particle/rays", 1900).Colored(Theme.Violet.WithAlpha(0.55f)).At(380, -40),
                new Plate(Theme.Ink).High(170).Anchored(Engine.Anchor.BottomEdge),
                drg.Holding(dragon.At(0, 0)),
                pt_smoke.At(380, -100),
                dvk,
                new Chip { saying }.Anchored(Engine.Anchor.BottomLeft, 24),
                balloon,
                balloon2,
                new Row(gap: 80, Align.Center) { ball_img, dia_img, randombox_img }
                    .Sized(900, 400)
                    .At(400, 20),
                buttons.Anchored(Engine.Anchor.BottomRight, 28),
                confirm_btn.Anchored(Engine.Anchor.BottomRight, 28)
            );
    }

    public Prize ball_img { get; } = new();
    public Prize dia_img { get; } = new();
    public Prize randombox_img { get; } = new();
    public Button confirm_btn { get; }

    /// <summary>
    /// Puts back what the last scene left behind, such as the faded dragon, the unfolded confirm
    /// button and the revealed prizes.
    /// </summary>
    public void Open(string dragonPicture, string stageSaying, int weapon, int armor)
    {
        this.ShowInFront();
        Hush();
        dragon.Show(dragonPicture);
        dvk.WearGear(weapon, armor);
        (saying.Text, confirm_btn.Scale) = (stageSaying, Folded);
        buttons.Active = ball_img.Active = dia_img.Active = randombox_img.Active = false;

        // Old tweens must stop before the values are reset, or a running fade or sway could
        // overwrite them. The new ones bob the dragon between -370 and -330 and tilt it between 0
        // and 2.
        drg.KillTweens();
        (drg.Y, drg.Angle, drg.Opacity) = (DragonHeight, 0, 1);
        drg.MoveYTo(DragonHeight + 40, 1.2).Eased(Ease.InOutQuad).Yoyo(30);
        drg.RotateTo(2, 1.2).Eased(Ease.InOutQuad).Yoyo(30);
    }

    /// <summary>Replaces the line before, even one that is still waiting to open.</summary>
    public void Say(bool isHero, string line, double delay)
    {
        // Both balloons are hushed first, since the speaker may change and only one should show.
        // The text is set at once; just the fade waits for the delay.
        Hush();
        var speaker = isHero ? balloon2 : balloon;
        (speaker.Text, buttons.Active) = (line, true);
        speaker.FadeTo(1, 0.1).After(delay);
    }

    public void Strike()
    {
        Hush();
        // Hidden so that next and skip cannot be pressed during the blow and the rewards.
        buttons.Active = false;
        dvk.Play("kill_drg");
    }

    public void DissolveDragon()
    {
        pt_smoke.Play();
        // The fade takes 1.5 seconds, but gamemanager waits only 1 before going on, so a ball can
        // appear while the dragon is still fading.
        drg.FadeTo(0, 1.5);
    }

    private void Hush()
    {
        balloon.Hush();
        balloon2.Hush();
    }

    /// <summary>A reward that pops up in a burst of stars.</summary>
    public sealed class Prize : Column
    {
        private readonly Image picture = new(null, 260);
        private readonly Label caption = new Label("", Theme.Title).Outlined();
        private readonly Particles stars = new(
            new ParticleStyle("particle/star", Burst: 18, Size: 60, Seconds: 0.9f)
            {
                Speed = 520,
                Spin = 240,
                Colors = [Theme.Accent, Color.White],
            }
        );

        public Prize()
            : base(gap: 16, Align.Center) =>
            this.Holding(
                new Node { new Image("particle/glow", 440).Colored(Theme.Accent).At(0, 0), picture, stars.At(0, 0) },
                caption
            );

        /// <summary>
        /// Scale is zeroed before the prize becomes active, so it grows from nothing even when an
        /// earlier scene left it at full size.
        /// </summary>
        public void Reveal(string path, string text)
        {
            (picture.Picture, caption.Text, Scale, Active) = (path, text, Vector2.Zero, true);
            this.ScaleTo(1, 0.35).Eased(Ease.OutBack);
            stars.Play();
        }
    }
}
