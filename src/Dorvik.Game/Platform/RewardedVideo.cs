/*
 * Plays a short scripted fight under a countdown and reports through Ended whether the player saw
 * it out. The constructor builds the picture, drawing weapon, boss and backdrop from the given
 * Random; OnAttached then starts two separate timelines, the countdown and the choreography. Ended
 * comes from the countdown or the skip button, and GameScene, which listens, removes the sheet and
 * grants the reward.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>A three-second short, with a new cast each time: the hero fells a boss, and the title drops in.</summary>
internal sealed class RewardedVideo : Scrim, IPlatformSheet
{
    private const int Seconds = 3;
    private const float Ground = -290;

    private static readonly ParticleStyle Sparks = new("particle/spark", Burst: 10, Size: 70, Seconds: 0.4f)
    {
        Speed = 900,
        Colors = [Color.White, Theme.Accent],
    };
    private static readonly ParticleStyle Loot = new("icon/gold", Burst: 26, Size: 76, Seconds: 1.3f)
    {
        Speed = 1500,
        Spread = 110,
        Gravity = 2200,
    };

    private readonly Figure hero = new Figure(HeroFigure.Rig, "char_walk").At(-800, Ground).Scaled(0.9f);
    private readonly Image boss;
    private readonly Particles sparks = new Particles(Sparks).At(230, -60);
    private readonly Particles loot = new Particles(Loot).At(290, -120);
    /// <summary>
    /// Scale 0 keeps it out of sight until the last step of the sequence in OnAttached.
    /// </summary>
    private readonly Image logo = new Image("title/logo").Wide(700).At(270, 130).Scaled(0);
    private readonly Gauge progress = new Gauge(Theme.Blue, 52).Grow();

    public RewardedVideo(Random whim)
        : base(darkness: 0.9f)
    {
        Name = "video";
        hero.Dress(HeroFigure.Weapon(whim.Between(2, 20)));
        boss = new Image($"mon_imgs/{MonsterSprites.Boss(whim.Between(1, 180))}").At(300, Ground + 280);
        var backdrop = new Image($"buildings/bg{whim.Between(1, 38)}").Sized(1408, 792);
        var picture = new Node { backdrop, boss, hero, sparks, loot, logo };
        picture.Clips = true;

        Add(
            new Column(gap: 24)
            {
                new Plate(Theme.Violet, 10).Padded(10).Holding(picture),
                new Row(gap: 20)
                {
                    new Image("icon/video", 72),
                    progress,
                    new Button("건너뛰기", Tone.Plain, () => Ended?.Invoke(false)).Named("skip_btn").Wide(240),
                },
            }.Anchored(Engine.Anchor.Center)
        );
    }

    public event Action<bool>? Ended;

    protected override void OnAttached()
    {
        ShowProgress(0);
        // This timeline alone decides the reward: a longer choreography below would be cut off,
        // not waited for. Linear easing keeps the bar and the seconds in step with real time.
        this.Animate(Seconds, ShowProgress).Eased(Ease.Linear).Then(() => Ended?.Invoke(true));
        this.Sequence()
            .Append(hero.MoveXTo(-260, 0.4))
            .Call(Strike)
            .Pause(Strokes.PlainSeconds)
            .Call(Strike)
            .Pause(Strokes.PlainSeconds * Strokes.HitAt)
            .Call(Triumph)
            .Append(boss.JumpTo(new Vector2(1100, 300), 260, 0.5))
            .Join(boss.RotateTo(-300, 0.5))
            .Append(logo.ScaleTo(1, 0.35).Eased(Ease.OutBack));
    }

    /// <summary>
    /// Rounds the time left up and stops at 1: a share of 0 reads 3, 0.5 leaves 1.5 seconds and
    /// reads 2, and a share of 1 still reads 1 instead of 0.
    /// </summary>
    private void ShowProgress(float share) =>
        (progress.Value, progress.Label.Text) = (
            share,
            $"{Math.Max(1, Math.Ceiling(Seconds * (1 - share)))}초 뒤에 보상을 받습니다"
        );

    /// <summary>
    /// The blow lands partway into the clip, so Hit waits for that share of the stroke. The second
    /// pause in OnAttached has the same length, which makes Triumph coincide with the second hit.
    /// </summary>
    private void Strike()
    {
        hero.Play(Strokes.All[0].Clip);
        Invoke(Hit, Strokes.PlainSeconds * Strokes.HitAt);
    }

    private void Hit()
    {
        sparks.Play();
        boss.PunchPosition(new Vector2(60, 0), 0.18);
        (Scene as IHasEffects)?.effect.Play("clip/hit_14");
    }

    private void Triumph()
    {
        hero.Play("char_dance");
        loot.Play();
        (Scene as IHasEffects)?.effect.Play("clip/coining");
    }
}
