/*
 * Stages the fourteen steps of the first ending. PlayShot empties set, takes the entry of Shots at
 * index seq and calls its Stage, which adds backdrop, figures and tweens to set and returns at
 * once. The motion then runs by itself while PlayShot waits out the entry's seconds, so delays and
 * tweens have to fit in that time. Captions are found by the same index in Speeches and
 * Narrations, so moving a shot means renumbering their keys, and adding one changes LastStep too.
 */
using Dorvik.Art;
using static Dorvik.Game.Cast;

namespace Dorvik.Game;

// What each step of the first ending says and shows.
public sealed partial class ending_manager
{
    private const string Moon = "buildings/bg28",
        Heaven = "buildings/bg29",
        Wasteland = "buildings/bg30",
        NightTown = "pet_bg/pet_bg_9",
        Space = "story/space",
        Schemer = "mon_imgs/mon_92";

    private static readonly Color Bloodshed = new(1, 0.5f, 0.5f);

    /// <summary>
    /// Balloon lines keyed by step: 2, 3 and 13 are the Meeting shots. This table is searched
    /// before Narrations, so a key in both would show only the speech.
    /// </summary>
    private static readonly Dictionary<int, string> Speeches = new()
    {
        [2] = "놀라지 말거라. 도르빅야.\n나는 네 할아버지를 모시던\n우백호라고 한다.",
        [3] = "유일한 피붙이인 네가\n결국은 해냈구나.\n벌써 30년이란 세월이 흘렀구나.",
        [13] =
            "그 후 너는 어느 한 포목점에서 자라게 되었단다\n부디 네가 다시 용신의 자리에 올라\n할아버지의 한을 풀어주길 바란다",
    };

    private static readonly Dictionary<int, string> Narrations = new()
    {
        [5] =
            "세상에는 8개 대륙과 달을 수호하던 9마리의 용이 있었다.\n어느날 지구의 용들이 반란을 일으켜 세상은 피로 물들게 되었다.\n"
            + "그리고 이를 멀리서 지켜보던 이가 있었으니...",
        [6] = "그렇다 도르빅의 할아버지는 용을 다스리는 용신이었다",
        [7] = "반란의 배후에는 용신의 자리를 탐하던 이가 하나 있었는데",
        [8] = "이름하여 중구라 불리우는 간신배였다",
        [9] = "그리하여 도르빅 할아버지는\n중구의 사주를 받은 용들에게 피살을 당하게 되고",
        [10] = "우백호는 갓난아이었던 도르빅를 데리고\n급히 피신을 하게 되었던 것이다",
        [11] = "그렇게 도르빅는 지구의 어느 한 도시에 놓여지게 되었는데",
    };

    private static readonly ParticleStyle BallEffect = new("particle/star", 30, 70, 1.4f)
    {
        Speed = 700,
        Colors = [Theme.Accent, Theme.Ice, Color.White],
    };

    private static readonly ParticleStyle BallWave = new("particle/ring", 1, 200, 1.2f) { Growth = 5 };

    /// <summary>Each step's length in seconds, and what sets it up.</summary>
    private (double Seconds, Action Stage)[] Shots =>
        field ??= [
            (4, Arrival),
            (3.5, BallsAwaken),
            (6, () => Meeting(tigerAppears: true)),
            (6, () => Meeting(tigerAppears: false)),
            (3, LongAgo),
            (11, Rebellion),
            (5, DragonGod),
            (5, () => Plotter(revealed: false)),
            (5, () => Plotter(revealed: true)),
            (7, Murder),
            (6, Flight),
            (5, () => Doorstep()),
            (4, Found),
            (0, () => Meeting(tigerAppears: false)),
        ];

    /// <summary>
    /// Picture numbers go in tens: dragon 2 is mon_20, and mon_20b when enraged.
    /// </summary>
    private static Cutout Dragon(int number, bool enraged = false) =>
        new($"mon_imgs/mon_{number * 10}{(enraged ? "b" : "")}");

    private Image Backdrop(string picture) => set.Add(new Image(picture).At(0, 0));

    private Figure OnTheMoon()
    {
        Backdrop(Moon);
        return set.Add(end_boy().At(-520, Floor));
    }

    private void Arrival()
    {
        var hero = OnTheMoon();
        // Overrides the place that OnTheMoon gave him: he walks 580 units in 2.4 of the shot's 4
        // seconds and only then turns idle.
        hero.At(-1100, Floor).Play("char_walk");
        hero.MoveXTo(-520, 2.4).Eased(Ease.Linear).Then(() => hero.Play(HeroFigure.Idle));
        set.Add(new BallRing(radius: 270, size: 130).At(430, 20));
    }

    private void BallsAwaken()
    {
        OnTheMoon();
        set.Add(new BallRing(radius: 270, size: 130) { Round = 1.5 }.At(430, 20)).ScaleTo(0, 3.2).Eased(Ease.InBack);
        set.Add(new Particles(BallEffect).At(430, 20)).PlayEvery(0.9);
        set.Add(new Particles(BallWave).At(430, 20)).PlayEvery(0.6);
        // The sting plays on the bgm channel and stops the music there, yet it's the effect switch
        // that decides here.
        if (effect.Enabled)
            PlaySting(0.3f);
    }

    /// <summary>
    /// Serves steps 2, 3 and 13. The set is empty at each step, so the tiger is built anew; without
    /// tigerAppears he simply stands there at full size, as if he had never left.
    /// </summary>
    private void Meeting(bool tigerAppears)
    {
        OnTheMoon();
        var tiger = set.Add(Tiger("tiger_talk").Turned().At(470, Floor));
        if (!tigerAppears)
            return;
        tiger.Scaled(0.2f).ScaleTo(1, 0.6).Eased(Ease.OutBack);
        set.Add(new Particles(BallEffect).At(470, 0)).Play();
    }

    private void LongAgo()
    {
        Backdrop(Space);
        set.Add(new Label("30년 전", 120, Theme.Accent).Outlined().At(0, 0)).ScaleTo(1.15f, 3);
        play_effect("sound/giftbox_03", 0.5f);
    }

    private void Rebellion()
    {
        const int continents = 8;
        const double revolt = 4;
        Backdrop(Space).ColorTo(Bloodshed, 2).After(revolt);
        var earth = set.Add(new Cutout("story/earth").At(-120, 130));
        earth.Children[0].ColorTo(Theme.Bad, 2).After(revolt);
        for (var number = 1; number <= continents; number++)
        {
            // Spaces the eight dragons 45 degrees apart on an ellipse. Number 1 is at 22.5
            // degrees: sin 0.38 and cos 0.92 give about x 110, y 288. Numbers 5 to 8 have a
            // negative sine, so they stand left of the earth and are turned.
            var (sin, cos) = float.SinCosPi(2f * (number - 0.5f) / continents);
            var dragon = set.Add(Dragon(number).Scaled(0.42f).At(-120 + sin * 600, 20 + cos * 290));
            if (sin < 0)
                dragon.Turned();
            // Has to be a local of the loop body: the lambda runs seconds later, when the loop
            // variable that all passes share would already be 9.
            var enraged = $"mon_imgs/mon_{number * 10}b";
            dragon.Hover(14, 1 + number * 0.1);
            dragon.Invoke(() => dragon.Show(enraged), revolt + number * 0.15);
        }
        set.Add(new Plate(Color.Hex(0xFFE9B0), 150).Sized(220, 220).At(740, 170));
        // The ninth is added outside the loop, so it neither joins the circle nor becomes enraged.
        set.Add(Dragon(continents + 1).Scaled(0.36f).At(740, 130));
        earth.Invoke(() => play_effect("sound/menace"), revolt);
    }

    private void DragonGod()
    {
        Backdrop(Heaven);
        set.Add(new BallRing(radius: 400, size: 110).At(0, 70));
        set.Add(Enthroned(Grandpa()).At(0, -210)).Hover();
    }

    /// <summary>
    /// Steps 7 and 8 share one picture: first a black silhouette before a grey backdrop, then the
    /// same figure in its colours with a punch and a sound.
    /// </summary>
    private void Plotter(bool revealed)
    {
        Backdrop(Wasteland).Color = revealed ? Bloodshed : Color.Grey;
        set.Add(
                new Cutout("mon_bg/mon_92") { Tint = Theme.Bad }
                    .Scaled(1.35f)
                    .At(0, Floor)
            )
            .ScaleYTo(1.45f, 0.4)
            .Yoyo();
        var schemer = set.Add(new Cutout(Schemer).Scaled(1.25f).At(0, Floor));
        if (revealed)
        {
            schemer.PunchScale(0.2f, 0.6);
            play_effect("sound/menace");
        }
        else
        {
            schemer.Tint = Color.Black;
        }
    }

    private void Murder()
    {
        const double blow = 3;
        Backdrop(Heaven).Color = Bloodshed;
        set.Add(
                new Cutout(Schemer) { Tint = Color.Grey }
                    .Scaled(0.6f)
                    .At(680, 40)
            )
            .Hover();
        var grandpa = set.Add(Grandpa().At(-480, Floor));
        foreach (var (place, number) in new[] { 2, 3, 6 }.Index())
        {
            var dragon = set.Add(
                Dragon(number, enraged: true).Scaled(0.85f).At(150 + place * 290, Floor + 40 - place * 30)
            );
            // With blow at 3, the lunges start at 2.6, 2.8 and 3.0 seconds and last 0.4 each, so
            // the first one lands just as grandpa falls.
            dragon.MoveXTo(dragon.X - 330, 0.4).Eased(Ease.InBack).After(blow - 0.4 + place * 0.2);
        }
        grandpa.Invoke(
            () =>
            {
                play_effect("clip/hit_16");
                set.Shake(24, 0.6);
                grandpa.Play("char_lose");
                // Counted from the blow: the fade runs from 5 to 6.5 seconds, inside the shot's 7.
                grandpa.FadeTo(0, 1.5).After(2);
            },
            blow
        );
    }

    private void Flight()
    {
        Backdrop(Space);
        set.Add(new Cutout("story/earth").Scaled(1.2f).At(690, 120));
        var tiger = Tiger("tiger_run").At(0, 0);
        tiger.Dress("shadow", null);
        // One node holds cloud, tiger and baby, so a single move carries them together. They cover
        // 950 units across while the dragon covers 650, so it falls behind; both moves last the
        // shot's whole 6 seconds, and nobody halts before the cut.
        var fugitives = new Node { new Cutout("story/cloud").At(0, 10), tiger, new Cutout("story/baby").At(190, 30) };
        set.Add(fugitives.Scaled(0.9f).At(-620, -200)).MoveTo(330, -130, 6).Eased(Ease.Linear);
        set.Add(Dragon(2, enraged: true).Turned().Scaled(0.6f).At(-1250, 40)).MoveTo(-600, 90, 6).Eased(Ease.Linear);
    }

    /// <summary>
    /// Used by steps 11 and 12; the baby is returned so that Found can rock it.
    /// </summary>
    private Cutout Doorstep(bool tigerLeaves = true)
    {
        Backdrop(NightTown);
        set.Add(new Cutout("story/shop").At(120, Floor + 70));
        if (tigerLeaves)
            set.Add(Tiger("tiger_run").Turned().Scaled(0.85f).At(-300, Floor)).MoveXTo(-1200, 4.5).Eased(Ease.InSine);
        return set.Add(new Cutout("story/baby").At(60, Floor - 20));
    }

    private void Found()
    {
        var baby = Doorstep(tigerLeaves: false);
        baby.Angle = -5;
        baby.RotateTo(5, 0.3).Yoyo();
        play_effect("sound/cry", 0.8f);
        set.Add(new Label("응애~ 응애~", 52).Outlined().At(-260, -190)).Hover(14, 0.3);
        var shopkeeper = set.Add(
            new Cutout("mon_imgs/mon_13") { Opacity = 0 }
                .Scaled(0.9f)
                .At(400, Floor)
        );
        // He is invisible at first and fully shown 1.8 seconds into the shot's 4.
        shopkeeper.FadeTo(1, 0.6).After(1.2);
    }
}
