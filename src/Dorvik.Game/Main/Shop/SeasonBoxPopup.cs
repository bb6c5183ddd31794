/*
 * Plays the opening of one season box as a set of tweens on a shared clock. Play puts the box,
 * prize and buttons back to their starting state, then queues the squashes, the swell, the prize's
 * climb and the buttons' growth. When the swell ends, box_open swaps the picture, reveals the
 * prize and calls the caller's opened action. The same popup can be played again, so each Play
 * first kills the tweens left on those nodes.
 */
namespace Dorvik.Game;

/// <summary>A season box that wobbles, opens and lets its prize spring out.</summary>
public sealed class SeasonBoxPopup : Scrim
{
    private const string ShutBox = "ui/season_randombox";
    private const string opend_box = "icon/box_open";

    /// <summary>The box's scales, each with its start and its length in seconds.</summary>
    private static readonly (Vector2 Scale, double At, double Seconds)[] Squashes =
    [
        (new(1.1f, 0.9f), 0, 0.1),
        (new(0.9f, 1.1f), 0.1, 0.1),
        (new(1.1f, 0.9f), 0.2, 0.1),
        (new(0.9f, 1.1f), 0.3, 0.1),
    ];

    private readonly Image box = new Image(ShutBox, 340).Named("box").At(0, -110);
    private readonly Spotlight box_result = new(null, 280);
    private readonly Label val = new Label("", Theme.Title, Theme.Accent).Outlined();
    private readonly Column prize;
    private readonly Button ok_btn,
        auto_open_btn;

    public SeasonBoxPopup(Action close, Action toggleRelay)
        : base(darkness: 0.85f)
    {
        prize = new Column(gap: 0) { box_result, val }.At(0, 0);
        ok_btn = new Button("확인", Tone.Confirm, close).Named("ok_btn").Sized(300, 110).At(170, -390);
        auto_open_btn = new Button("", Tone.Craft, toggleRelay).Named("auto_open_btn").Sized(300, 110).At(-170, -390);
        // The prize is added before the box, so it starts out behind it.
        this.Named("result_popup").Holding(prize, box, auto_open_btn, ok_btn, Note.At(0, 480));
    }

    /// <summary>A line over the box, for the boxes that are left.</summary>
    public Label Note { get; } = new Label("", Theme.Body).Wrapped().Wide(900);

    /// <param name="picture">Null keeps the one before.</param>
    /// <param name="relay">Boxes are being opened one after another.</param>
    public void Play(string? picture, string amount, bool relay, Action opened)
    {
        (box.Picture, val.Text) = (ShutBox, $"x {amount}");
        box_result.Image.Picture = picture ?? box_result.Image.Picture;
        auto_open_btn.Text = relay ? "연속획득\n중지" : "연속 획득";

        box.KillTweens();
        foreach (var (scale, at, seconds) in Squashes)
            box.ScaleTo(scale, seconds).After(at);
        // The squashes end at 0.4 s; this swell runs from 0.45 to 0.5 s, so box_open reveals the
        // prize just as its climb begins.
        box.ScaleTo(1.2f, 0.05).After(0.45).Then(box_open);
        box.ScaleTo(1, 0.3).After(0.48);

        // The prize goes back below the box and stays transparent until box_open sets its opacity
        // to 1.
        prize.KillTweens();
        (prize.Y, prize.Opacity) = (-300, 0);
        prize.MoveYTo(250, 0.8).After(0.5).Eased(Ease.OutElastic);

        foreach (var button in new[] { ok_btn, auto_open_btn })
        {
            button.KillTweens();
            // A height of 0 hides a button until 1.5 s. During a relay the auto button keeps its
            // full height, so it can be pressed to stop at any moment.
            button.Scale = new Vector2(1, relay && button == auto_open_btn ? 1 : 0);
            button.ScaleYTo(1, 0.2).After(1.5);
        }

        void box_open()
        {
            (box.Picture, prize.Opacity) = (opend_box, 1);
            opened();
        }
    }
}
