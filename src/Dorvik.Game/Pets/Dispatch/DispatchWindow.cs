/*
 * Lays out one card per dispatch slot and passes each click on with its slot number. It holds no
 * dispatch data: the owner calls Show with the current state, and the balances and all cards are
 * redrawn from it. The help topics are kept here for the separate help dialog.
 */
namespace Dorvik.Game;

/// <summary>The five dispatch slots, under the player's cubes and diamonds.</summary>
public sealed class DispatchWindow : Dialog
{
    public static readonly HelpTopic[] HelpTopics =
    [
        new(
            "menu/dispatch",
            "파견",
            "카드의 펫 3마리를 모두 보유하면 파견할 수 있습니다. 파견 중인 펫도 장착 효과는 그대로지만, 다른 파견에는 갈 수 없습니다."
        ),
        new(
            "icon/mail",
            "보상",
            "등급이 높을수록 오래 걸리고 보상이 큽니다. 보상은 우편함으로 지급되고, 카드는 새 파견으로 바뀝니다."
        ),
        new(
            Currency.Cube.Icon,
            "파견 변경",
            "큐브로 다른 파견을 뽑습니다. 변경할 때마다 가격이 오르고, 자정에 처음 가격으로 돌아갑니다."
        ),
        new(
            Currency.Diamond.Icon,
            "즉시 완료",
            "남은 시간만큼 다이아를 내고 바로 보상을 받습니다. 쓸 때마다 가격이 오르고, 자정에 처음 가격으로 돌아갑니다."
        ),
    ];

    private readonly CurrencyPill cubes = new(Currency.Cube);
    private readonly CurrencyPill diamonds = new(Currency.Diamond);
    private readonly DispatchCard[] cards;

    public DispatchWindow(Action<int> act, Action<int> pay, Action help, Action close)
        : base("펫 파견", close, width: 1780)
    {
        // Each lambda captures its own slot, so the owner can use one pair of handlers for all
        // cards.
        cards = [.. DispatchState.Slots.Select(slot => new DispatchCard(slot, () => act(slot), () => pay(slot)))];
        Window.Tools.Holding(diamonds, cubes);
        Window.AddHelp(help);
        // As many columns as cards, which keeps them in a single row.
        Body.Add(new Grid(cards.Length, gap: 14).Holding(cards));
        Name = "Pet_DispatchWindow";
    }

    public void Show(DispatchState state, PetManager pm, BigInt diamondsHeld)
    {
        (cubes.Text, diamonds.Text) = (GameUtil.num_show(state.My_Cube), GameUtil.num_show(diamondsHeld));
        // The card's position is its slot number, matching the order in which the cards were
        // created.
        foreach (var (slot, card) in cards.Index())
            card.Show(state, slot, pm, diamondsHeld);
    }
}
