/*
 * Keeps two independent groups of state on one button: ShowFight sets the caption, its size and
 * the icon, while ShowCoolDown and ShowReady set the cover, percentage, badge and whether it can
 * be pressed.
 */
namespace Dorvik.Game;

/// <summary>Calls the boss, and gives up during the fight.</summary>
public sealed class BossButton : Button
{
    public const int FirstStageWithoutHint = 40;

    private const string Call = "보스 ";

    private readonly Label time = new Label("", Theme.Tiny, Theme.Accent).Outlined(0.17f);
    private readonly Plate cover = new(Theme.Bad.WithAlpha(0.6f), radius: 16) { Fill = 0 };

    public BossButton(Action click)
        : base(Call, Tone.Danger, click, "menu/boss")
    {
        this.Named("boss_btn").Sized(220, 110);
        Icon.Sized(64, 64);
        Face.Add(cover.Floating(Engine.Anchor.Fill)).SetIndex(0);
        cover.Margin = 6;
        Add(time.Floating(Engine.Anchor.Top, 0, 14));
        ShowFight(false);
    }

    /// <summary>
    /// Leaves Interactable alone, so after a cool-down ShowReady must run before the player can
    /// give up.
    /// </summary>
    public void ShowFight(bool isOn) =>
        (Text, Label.FontSize, Icon.Active) = (isOn ? "보스 포기" : Call, isOn ? Theme.Heading : Theme.Title, !isOn);

    /// <summary>
    /// Dividing by a float keeps the fraction: 37 fills 0.37 of the cover, where integer division
    /// would give 0.
    /// </summary>
    public void ShowCoolDown(int percent) =>
        (Interactable, Badge.Active, cover.Fill, time.Text) = (false, false, percent / 100f, $"{percent}%");

    /// <param name="hint">Reminds a newcomer that the boss is waiting.</param>
    public void ShowReady(bool hint) => (Interactable, Badge.Active, cover.Fill, time.Text) = (true, hint, 0, "");
}
