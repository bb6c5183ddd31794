/*
 * Shows the achievement lines as a list of rows, each with its level, progress and two ways to
 * claim. The rows hold no counts of their own: gamemanager works out text, progress and whether
 * the target is reached, and passes them to Show, while the buttons call back into gamemanager
 * with the line's number.
 */
namespace Dorvik.Game;

public sealed class AchievementPanel : Window
{
    private static readonly (string Title, string Icon)[] Lines =
    [
        ("몬스터 처치", "menu/boss"),
        ("기본 공격력 강화", "icon/attack"),
        ("치명타 공격력 강화", "icon/fever"),
        ("치명타 확률 달성", "icon/star"),
        ("관통 공격력 강화", "menu/enhance"),
        ("관통 확률 달성", "icon/speed"),
        ("맞짱 승리", "menu/duel"),
        ("맞짱 패배", "icon/skull"),
        ("플레이 시간", "icon/clock"),
        ("유물 합성", "menu/artifacts"),
        ("뽑기", "menu/draws"),
        ("광고 보기", "icon/video"),
        ("특산유물 획득", "treasure/nt1"),
    ];

    private readonly ListView<AchievementRow> rows;

    public AchievementPanel(gamemanager gm)
        : base("업적", gm.close_cr_panel)
    {
        Name = "mission_board";
        Lead.Add(new Label("목표를 달성할 때마다 다이아를 드립니다", Theme.Small, Theme.Muted));
        rows = Body.Add(
            new ListView<AchievementRow>(row => new(gm, row + 1, Lines[row].Title, Lines[row].Icon), Lines.Length)
        );
    }

    /// <param name="line">From 1.</param>
    public AchievementRow this[int line] => rows[line - 1];
}

public sealed class AchievementRow : Card
{
    private readonly Label title;
    private readonly Label level = new Label("", Theme.Small, Theme.Accent).AlignLeft();
    private readonly Gauge gauge = new Gauge(height: 46).Named("lv_val");
    private readonly Button claim;
    private readonly Button claimAll;

    public AchievementRow(gamemanager gm, int line, string name, string icon)
    {
        title = new Label(name, Theme.Heading).AlignLeft();
        // The hold's routine waits half a second before its first claim, so letting go sooner
        // claims nothing.
        claim = new Button("꾹 눌러 받기", Tone.Confirm)
            .Named("get_btn")
            .OnHold(() => gm.mission_reward_c(line), gm.mission_reward_stop);
        claimAll = new Button("모두 받기", Tone.Buy, () => gm.mission_reward_New(line)).Named("all_btn");
        this.Named($"achievement ({line})").High(128);
        // The diamond amount is written only once, since it depends on the line and not on its
        // level.
        Add(
            new Row(gap: 20)
            {
                new ItemIcon(icon, 104),
                new Column(gap: 2, Align.Center) { title, level }.Wide(340),
                gauge.Grow(),
                new Amount(Currency.Diamond, $"{gamemanager.mission_ruby_val(line)}").Wide(130),
                claim.Wide(250),
                claimAll.Wide(210),
            }
        );
    }

    public float Progress => gauge.Value;

    /// <summary>
    /// Progress is a share from 0 to 1, and reached alone opens both claim buttons.
    /// </summary>
    public void Show(int lineLevel, string text, float progress, bool reached)
    {
        (level.Text, gauge.Label.Text, gauge.Value) = ($"{lineLevel}단계", text, progress);
        Highlighted = claim.Interactable = claimAll.Interactable = reached;
    }

    public void Pulse()
    {
        // A hold claims again after about a tenth of a second, as long as this shrinking lasts, so
        // a running tween is ended before the title jumps back to 1.1.
        title.KillTweens();
        title.Scaled(1.1f).ScaleTo(1, 0.1);
    }
}
