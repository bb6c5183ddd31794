/*
 * Shows a video reward's state, and leaves the claim and its checks to the action handed in. The
 * button has no text until the first Show, which VEK_Manager repeats each second while the shared
 * wait runs.
 */
namespace Dorvik.Game;

/// <summary>One reward of the video board: its picture and amount, today's claims, and the button.</summary>
public sealed class AdRewardRow : Card
{
    private readonly AdReward reward;
    private readonly Label count = new("", Theme.Small, Theme.Muted);

    public AdRewardRow(AdReward reward, Action claim)
    {
        this.reward = reward;
        Name = reward.Key;
        Button = new Button("", Tone.Craft, claim, "icon/video").Named("ad_btn").Sized(250, 84);
        Add(
            new Row(gap: 16)
            {
                new ItemIcon(reward.Picture, 96),
                new Label(reward.Label, Theme.Body).AlignLeft().Grow(),
                count,
                Button,
            }.Anchored(Engine.Anchor.Fill)
        );
        this.High(120);
    }

    public Button Button { get; }

    /// <summary>
    /// The limit is tested before the wait, so a used-up reward reads as done rather than counting
    /// down. With claims left, wait 0 enables the button, and wait 30 disables it and shows the
    /// time on it.
    /// </summary>
    public void Show(int claimed, int wait)
    {
        count.Text = $"일일 구매 가능 횟수\n{claimed} / {reward.Limit}";
        (Button.Text, Button.Interactable) =
            claimed >= reward.Limit ? ("보상완료", false)
            : wait < 1 ? ("광고보기", true)
            : (gamemanager.time_show(wait), false);
        Button.Icon.Active = Button.Interactable;
    }
}
