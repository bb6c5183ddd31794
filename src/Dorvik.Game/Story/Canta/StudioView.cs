/*
 * Draws the narrator and his board, and moves them at three moments of a step: Prepare before he
 * speaks, Illustrate as he begins, and Perform for each beat of his mouth track. The view keeps
 * its state between steps, so slide, coin, arm and mouth stay as they were until a later call
 * changes them. That is why some steps start by undoing what an earlier one left behind.
 */
namespace Dorvik.Game;

/// <summary>The narrator's studio in the third ending: he, his board of pictures and his subtitle.</summary>
public sealed class StudioView : Node
{
    private const float BoardOpacity = 0.8f;
    private const string ArmAtRest = "canta_ending/sj4_1",
        ArmPointing = "canta_ending/sj4_2";

    /// <summary>
    /// Scales for the mouth picture. The one for ahh equals the mouth's starting scale, so it also
    /// brings the mouth back to normal after a woo.
    /// </summary>
    private static readonly Dictionary<NarratorCue, Vector2> MouthShapes = new()
    {
        [NarratorCue.ahh] = new(2.7f, 2.7f),
        [NarratorCue.hah] = new(2.8f, 3),
        [NarratorCue.woo] = new(1.5f, 2.7f),
        [NarratorCue.ehh] = new(2.5f, 1.5f),
    };

    private readonly Image desc_sprite = new Image { Opacity = 0 }
        .Sized(900, 540)
        .At(-350, 110);
    private readonly Image coin = new Image("canta_ending/coin", 130) { Opacity = 0 }.At(10, 300);
    private readonly Image suns = new Image("canta_ending/suns") { Opacity = 0 }.At(-350, 110);
    private readonly Image kman_mouth = new Image("canta_ending/mouth_close").Scaled(2.7f).At(0, 34);
    private readonly Cutout eyes = new Cutout("canta_ending/sj_eyes") { Scale = new Vector2(1, 0) }.At(0, 122);
    private readonly Cutout kman_arm = new Cutout(ArmAtRest).At(-120, -66);
    /// <summary>
    /// Nested so that movements combine: turning the head takes eyes and mouth along, and turning
    /// kman takes the head, arm and body.
    /// </summary>
    private readonly Node head;
    private readonly Node kman;

    public StudioView()
    {
        head = new Node { new Cutout("canta_ending/sj_head").At(0, 0), eyes, kman_mouth }.At(0, 0);
        kman = new Node { new Cutout("canta_ending/sj_body").At(0, 0), kman_arm, head }.At(520, 60);
        var desk = new Plate(Theme.Raised(Theme.Violet))
        {
            new Label("우주 탐사 보고", Theme.Heading, Theme.Accent).Outlined(),
        };
        this.Anchored(Engine.Anchor.Fill)
            .Hidden()
            .Holding(
                new Image("canta_ending/studio").At(0, 0),
                desc_sprite,
                coin,
                suns,
                kman,
                desk.Sized(620, 90).At(520, -250),
                caption
            );
    }

    public Subtitle caption { get; } = new();

    /// <summary>What happens as a step begins, before the narrator speaks.</summary>
    public void Prepare(int step)
    {
        if (step == 6)
            eyes.ScaleYTo(1, 0.3).After(0.9);
        // Steps 8 to 10 load no slide of their own and go on showing the one already on the board,
        // here at its full opacity.
        if (step is >= 8 and <= 11)
            desc_sprite.Opacity = BoardOpacity;
        // Takes back the Point cue of step 8; the arm stays raised through step 9.
        if (step == 10)
            kman_arm.Show(ArmAtRest);
    }

    /// <summary>What happens as he begins to speak.</summary>
    public void Illustrate(int step)
    {
        switch (step)
        {
            case 6:
                ShowSlide("m1", 0.3, withCoin: true);
                break;
            case 7:
                ShowSlide("m2", 0.3);
                Rock(head, 6, times: 8);
                break;
            case 8:
                Rock(kman_arm, -12, times: 4);
                break;
            case 9 or 10:
                // The Suns cue of step 8 fades in for 1.5 seconds and may still be running if that
                // step was clicked away, so it is killed before the fade out. Step 10 repeats
                // this, as step 9 can be left in the half second before it gets here.
                suns.KillTweens();
                suns.FadeTo(0, 1);
                break;
            case 11:
                ShowSlide("m4", 0.3, withCoin: true);
                break;
            case 12:
                ShowSlide("m5", 0.3, withCoin: true);
                break;
        }
    }

    public void Perform(MouthTrack.Beat beat)
    {
        switch (beat.Cue)
        {
            case NarratorCue.Open or NarratorCue.Close:
                // Changes the picture but not the scale, so the last shape lasts: after "woo O5"
                // the open mouth is narrow.
                kman_mouth.Picture =
                    beat.Cue == NarratorCue.Open ? "canta_ending/mouth_open" : "canta_ending/mouth_close";
                break;
            case NarratorCue.Grand:
                head.Animate(0.9, swell => head.Scaled(1 + 0.25f * swell)).Yoyo(2);
                break;
            case NarratorCue.Point:
                kman_arm.Show(ArmPointing);
                break;
            case NarratorCue.Sway:
                Rock(kman, 3, times: 10);
                break;
            case NarratorCue.Suns:
                suns.FadeTo(1, 1.5);
                break;
            case NarratorCue.Blank:
                // The track of step 12 reads "Blank C8 Hammer": this half-second fade is over
                // before the hammer slide comes, 0.8 seconds later.
                desc_sprite.FadeTo(0, 0.5);
                break;
            case NarratorCue.Hammer:
                ShowSlide("hammer", 1.2);
                break;
            default:
                // Hold has no entry and falls back on the current scale, so "ahh -3" sets the
                // shape and then leaves it alone for 0.3 seconds.
                kman_mouth.Scale = MouthShapes.GetValueOrDefault(beat.Cue, kman_mouth.Scale);
                break;
        }
    }

    private static void Rock(Node node, float degrees, int times) =>
        node.Animate(0.4, swing => node.Angle = degrees * swing).Eased(Ease.InOutSine).Yoyo(times);

    private void ShowSlide(string slide, double seconds, bool withCoin = false)
    {
        (desc_sprite.Picture, desc_sprite.Opacity) = ($"canta_ending/{slide}", 0);
        desc_sprite.FadeTo(BoardOpacity, seconds);
        // Leaves the coin as it is rather than hiding it: it appears at step 6 and is still there
        // beside the slide of step 7.
        if (!withCoin)
            return;
        coin.Opacity = 0;
        coin.FadeTo(BoardOpacity, 1);
    }
}
