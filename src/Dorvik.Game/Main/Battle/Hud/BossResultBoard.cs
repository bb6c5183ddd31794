/*
 * Presents the outcome of a boss fight on a poster that is built once and reused. The constructor
 * lays out both outcomes together, and Show picks one by switching the reward, the stamp and the
 * failure line on or off. Since animations outlive the call that starts them, Show first stops
 * them and resets what they change, then runs the drop with either the pulse or the stamp.
 */
namespace Dorvik.Game;

/// <summary>The boss's wanted poster, which drops in after a fight: stamped and paid out, or mocking the hero.</summary>
public sealed class BossResultBoard : Scrim
{
    private static readonly Color Paper = Color.Hex(0xFFEAB8),
        Sepia = Color.Hex(0x6B3D1E),
        StampRed = Color.Hex(0xE02848);

    private readonly Plate board = new(Theme.Raised(Paper, radius: 28) with { Shines = false, OutlineWidth = 8 });
    private readonly Image mon_img = new Image().Sized(480, 400);
    private readonly Label name = new("", Theme.Title, Sepia);
    private readonly Amount result_reward = new(Currency.Gold, size: Theme.Title);
    private readonly Label result_failed = new("검거 실패! 더 강해져서 돌아오세요", Theme.Body, Theme.Bad);
    private readonly Plate arrest = new(
        new PlateStyle(Paper.WithAlpha(0.85f), 18) { Outline = StampRed, OutlineWidth = 10 }
    )
    {
        new Label("검거", 84, StampRed),
    };

    public BossResultBoard(Action close)
    {
        var photo = new Plate(new PlateStyle(Color.Hex(0xE8C88A), 18) { Outline = Sepia, OutlineWidth = 6 })
        {
            mon_img,
            arrest.Named("arrest").Sized(250, 130).Floating(Engine.Anchor.BottomRight, -14, 40),
        };
        arrest.Angle = 14;
        mon_img.Pivot = new Vector2(0, -0.5f);
        Add(board.Named("boss_result_board").Wide(680).Padded((44, 26, 44, 40)))
            .Add(
                new Column(gap: 14)
                {
                    new Row(gap: 18, Align.Center)
                    {
                        new Image("icon/star", 52),
                        new Label("현상수배", Theme.Huge, Sepia),
                        new Image("icon/star", 52),
                    },
                    photo.Anchored(Engine.Anchor.Across).High(430),
                    name,
                    new Well { result_reward, result_failed }
                        .Anchored(Engine.Anchor.Across)
                        .High(92),
                    new Button("확인", Tone.Confirm, close).Named("ok_btn").Wide(320),
                }
            );
    }

    /// <summary>
    /// Read from the failure line's visibility, so it reflects the latest Show.
    /// </summary>
    public bool ShowsFailure => result_failed.Active;

    /// <param name="bounty">Null if the boss got away.</param>
    public void Show(string picture, string boss, BigInt? bounty)
    {
        // Only null means defeat; a bounty of zero still counts as a win and gets the stamp.
        var isWon = bounty is not null;
        (mon_img.Picture, name.Text) = (picture, boss);
        (result_reward.Active, arrest.Active, result_failed.Active) = (isWon, isWon, !isWon);
        // The failure pulse repeats many times, and could otherwise still be resizing the picture
        // when the next result appears.
        foreach (var node in new Node[] { board, mon_img, arrest })
            node.KillTweens();

        (board.Y, mon_img.Scale) = (1100, Vector2.One);
        board.MoveYTo(0, 0.5).Eased(Ease.OutBounce);
        if (bounty is not { } gold)
        {
            mon_img.ScaleTo(1.05f, 0.1).Yoyo(100);
            // The stamp is inactive here, so its old opacity and scale don't matter until the next
            // win resets them.
            return;
        }

        result_reward.Text = GameUtil.num_show(gold);
        (arrest.Opacity, arrest.Scale) = (0, new Vector2(2.5f));
        // The board lands at 0.5, so the stamp starts 0.35 later, strikes at 1.0 and only then
        // shakes the board.
        arrest.FadeTo(1, 0.1).After(0.85);
        arrest.ScaleTo(1, 0.15).After(0.85).Eased(Ease.InQuad).Then(() => board.Shake(14, 0.2));
    }
}
