/*
 * Builds the window for the free diamonds and leaves a hidden column for the other rewards. The
 * gamemanager updates the timer, button and note, while VEK_Manager fills the column on the first
 * opening.
 */
namespace Dorvik.Game;

/// <summary>The free diamonds, and beside them the other goods that videos pay.</summary>
public sealed class FreeDiamondBoard : Window
{
    public FreeDiamondBoard(Action watch, Action close)
        : base("무료 보상", close)
    {
        Name = "travel_board";
        play_ad_btn = new Button("광고 보기", Tone.Craft, watch, "icon/video").Named("play_ad_btn (1)").High(104);
        var showcase = new Showcase(Theme.Ice, new Image("icon/diamond_chest", 210).At(0, 0));
        var title = new Label("공짜 다이아", Theme.Heading).Outlined();
        var diamonds = new Card
        {
            new Column(gap: 12) { title, showcase.Grow(), lefttime_text, timer, play_ad_btn, msg },
        };
        Body.Add(
            new Row(gap: 20)
            {
                diamonds.Padded(22).Anchored(Engine.Anchor.Fill).Grow(),
                Offers.Anchored(Engine.Anchor.Fill).Grow(2),
            }.Grow()
        );
    }

    public Label lefttime_text { get; } = new($"하루 {VideoRequests.VideosPerDay}회", Theme.Body, Theme.Ice);
    /// <summary>
    /// ShowCountdown fills it with the share of the wait still left, so it drains towards 0.
    /// </summary>
    public Gauge timer { get; } = new(Theme.Blue, 48);
    public Button play_ad_btn { get; }
    /// <summary>
    /// ShowFreeDiamondBoard hides this once a package is owned.
    /// </summary>
    public Label msg { get; } = new("뉴비 패키지 구매시 광고 없이 즉시 지급", Theme.Small, Theme.Muted);

    /// <summary>Two thirds of the window, for <see cref="VEK_Manager.Set_AD_ITEM"/> to fill and to show.</summary>
    public Column Offers { get; } = new Column().Hidden();
}
