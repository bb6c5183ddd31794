/*
 * Builds the wanted list's window and its posters. The board makes one fixed set of posters, and
 * turning a page refills them instead of making new ones. The game manager drives both classes:
 * its monster_set writes the area's name into category and calls Show on each poster, then
 * ShowHunted sets the buttons. Presses go back to the manager as a position on the page, so the
 * posters keep no stage number themselves.
 */
namespace Dorvik.Game;

/// <summary>The posters of one area's twenty stages.</summary>
public sealed class WantedBoard : Window
{
    public WantedBoard(gamemanager gm)
        : base(gamemanager.title_names(5), gm.close_cr_panel)
    {
        Lead.Holding(
            Button.Square("prev_btn", "icon/left", () => gm.monster_category(-1)),
            new Well { category }.Sized(640, 72),
            Button.Square("next_btn", "icon/right", () => gm.monster_category(+1))
        );
        Tools.Add(new Button("최고 단계로", Tone.Danger, gm.hunting_Maxmonster_btn, "icon/skull").High(80));
        // The captured index is a poster's place, not its stage, so the callback stays right after
        // a page turn: the first poster always sends 1, which the manager turns into stage 41
        // while page 3 is up.
        Posters = Body.Add(
            new ListView<WantedPoster>(
                index => new WantedPoster(() => gm.hunting_monster_btn(index + 1)).Named($"monster ({index + 1})"),
                StageScenery.StagesPerBand,
                columns: 5
            )
        );
    }

    public Label category { get; } = new("", Theme.Heading, Theme.Accent);

    public ListView<WantedPoster> Posters { get; }
}

public sealed class WantedPoster : Card
{
    private static readonly Color Paper = Color.Hex(0xFFF1D0);

    /// <summary>The tint of the paper and the colour behind the picture, up to a page.</summary>
    private static readonly (int LastPage, Color Tint, Color Frame)[] Bands =
    [
        (25, Color.White, new(0.6f, 0.55f, 0.48f)),
        (28, Color.White, new(0.62f, 0.4f, 0.35f)),
        (30, Color.White, new(0.7f, 0.3f, 0.7f)),
        (36, Color.White, new(0.35f, 0.45f, 0.6f)),
        (58, new(1, 1, 0.5f), new(0.2f, 0.5f, 1)),
        (61, new(0.4f, 0.6f, 0.9f), new(0.2f, 0.5f, 1)),
        (int.MaxValue, new(0.95f, 0.95f, 0.95f), new(0.5f, 0.5f, 0.5f)),
    ];

    /// <summary>The height of the name, the two lines and the button under the picture.</summary>
    private const float BelowPicture = 188;

    private readonly Plate frame = new Plate(Color.White, 14).Grow();
    private readonly Image picture = new Image().Anchored(Engine.Anchor.Fill);
    private readonly Label number = new Label("", Theme.Tiny).Outlined(0.17f).Floating(Engine.Anchor.TopLeft, 10, -6);
    private readonly Label name = new("", 30, Theme.Ink);
    private readonly Label desc_1 = new("", Theme.Tiny, Color.Hex(0x7A1F10));
    private readonly Label desc_2 = new("", Theme.Tiny, Theme.Panel);
    private readonly Cover cover = new("미개방", locked: true);
    private readonly Button hunt_btn;

    public WantedPoster(Action hunt)
    {
        hunt_btn = new Button("", Tone.Plain, hunt).Named("hunt_btn").High(72);

        // The lock lies over the picture, clear of the name beneath it.
        cover.Content.Anchored(Engine.Anchor.Center, (0, 0, 0, BelowPicture));
        // Only the frame grows, so it takes the height that the rows beneath it leave.
        // BelowPicture must follow a change to those rows, or the lock is no longer centred on the
        // picture.
        this.High(420)
            .Padded(14)
            .Holding(new Column(gap: 5) { frame.Holding(picture, number), name, desc_1, desc_2, hunt_btn }, cover);
    }

    public void Show(int stage, int page, string drop, bool isReached)
    {
        // Takes the first band whose LastPage is not below the page, so the rows must stay in
        // ascending order: page 26 passes over 25 and gets the band up to 28. The int.MaxValue row
        // catches every later page.
        var (_, tint, frameColor) = Array.Find(Bands, band => page <= band.LastPage);
        // A white tint leaves the paper as it is. A tint of (1, 1, 0.5) halves the blue, and going
        // 0.6 of the way there leaves 0.7 of it.
        Style = new PlateStyle(Color.Lerp(Paper, Paper * tint, 0.6f), 18) { Outline = Theme.Ink, OutlineWidth = 5 };
        frame.Style = frame.Style with { Fill = frameColor };
        (picture.Picture, number.Text, name.Text) = (
            $"mon_imgs/{BalanceManager.mon_resource(stage)}",
            $"{stage}단계",
            StageNames.stage_names(stage)
        );
        (desc_1.Text, desc_2.Text, cover.Active) = (
            "현상금: " + GameUtil.num_show(gamemanager.boss_gold_gain(stage)),
            drop,
            !isReached
        );
    }

    /// <summary>
    /// Sets text and tone in both cases, so the poster hunted before loses its mark. Show leaves
    /// the button alone, so a new poster's button has no text until this runs.
    /// </summary>
    public void ShowHunted(bool hunted) =>
        (hunt_btn.Text, hunt_btn.Tone) = hunted ? ("사냥중", Tone.Confirm) : ("사냥하기", Tone.Plain);
}
