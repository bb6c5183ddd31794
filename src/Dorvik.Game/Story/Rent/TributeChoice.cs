/*
 * Offers the two ways out of the second ending as cards. War calls try_mars, which the owner
 * supplies; tribute only opens the inner buy_panel, whose pay button ends in a refusal. Closing
 * that panel hides it alone, so the player is back at the two cards.
 */
namespace Dorvik.Game;

/// <summary>The end of the second ending in the main scene. The tribute can never be paid: only war leads on.</summary>
public sealed class TributeChoice : Dialog
{
    private readonly Dialog buy_panel;
    private readonly Label alarm = new Label("", Theme.Heading, Theme.Bad).High(52);

    /// <param name="try_mars">The player has chosen war.</param>
    public TributeChoice(Action try_mars)
        : base("어찌하시겠습니까", width: 1100)
    {
        Name = "choice";
        Body.Add(
            new Row(gap: 24)
            {
                Option("icon/diamond_chest", "조공을 바친다", "매달 다이아 100만개", AskForPayment),
                Option("icon/attack", "화성을 제패한다", "우주로 나아간다", try_mars),
            }
        );

        // The lambda reads the field when the panel is closed, by which time it is assigned; hence
        // the null-forgiving mark.
        buy_panel = Add(new Dialog("조공", () => buy_panel!.Active = false).Named("buy_panel"));
        buy_panel.Body.Add(new Image("icon/diamond_chest", 200).Anchored(Engine.Anchor.Center));
        buy_panel.AddText("이번 달 지구 월세를 내시겠습니까?");
        buy_panel.Body.Add(alarm);
        buy_panel.AddButtons(new PriceButton(Currency.Diamond, RefusePayment) { Price = "100만" }.Named("pay_btn"));
    }

    private static CardButton Option(string picture, string caption, string note, Action choose)
    {
        var option = new CardButton(choose).High(380).Grow();
        option.Content.Add(
            new Column(gap: 12, Align.Center)
            {
                new Image(picture, 200).Anchored(Engine.Anchor.Center),
                new Label(caption, Theme.Title, Theme.Accent).Outlined(),
                new Label(note, Theme.Body, Theme.Muted),
            }
        );
        return option;
    }

    /// <summary>
    /// Clears the alarm, or a refusal from an earlier visit would greet the player on reopening.
    /// </summary>
    private void AskForPayment() => (buy_panel.Active, alarm.Text) = (true, "");

    private void RefusePayment()
    {
        alarm.Text = "잔고가 부족합니다";
        // Repeated presses start the shrink from 1.1 to 1 afresh instead of leaving two tweens at
        // work on one scale.
        alarm.KillTweens();
        alarm.Scaled(1.1f).ScaleTo(1, 0.3);
    }
}
