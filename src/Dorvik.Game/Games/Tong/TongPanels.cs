/*
 * Builds the two dialogs that TongManager creates on first use: the cards of a reward and the
 * shop. Both start hidden and pass presses back through the delegates they are given. GetReward
 * fills the reward panel through Show each time, while the shop's content is fixed at construction
 * from TongBalance.Packs and its buttons hand their pack to BuyPack.
 */
using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>The cards that a reward drew: one card a kind in three rows of five, those that didn't fall hidden.</summary>
public sealed class TongRewardPanel : Dialog
{
    public TongRewardPanel(Action close)
        : base("보상 획득", close, width: 1200)
    {
        Card = new Node[TongDataReply.Kinds];
        Counts = new Label[TongDataReply.Kinds];
        var grid = new Grid(columns: 5, gap: 16);
        // Kinds count from 0 but pictures and node names from 1, so kind 0 shows tong/card1 in
        // Card1.
        for (var kind = 0; kind < Card.Length; kind++)
        {
            Counts[kind] = new Label("", Theme.Body, Theme.Accent).Outlined().Named("count");
            Card[kind] = new Column(gap: 4, Align.Center) { new Image($"tong/card{kind + 1}", 150), Counts[kind] }
                .Named($"Card{kind + 1}")
                .Sized(190, 230);
            grid.Add(Card[kind]);
        }
        Body.Add(grid);
        AddButtons(new Button("확인", Tone.Confirm, close).Named("reward_ok"));
        Active = false;
    }

    public Node[] Card { get; }
    public Label[] Counts { get; }

    /// <summary>Shows each kind that fell, with its count.</summary>
    public void Show(int[] won)
    {
        // won needs an entry for every kind, or the index fails. The counts become text here, so
        // GetReward can clear its array right after the call.
        for (var kind = 0; kind < Card.Length; kind++)
        {
            Card[kind].Active = won[kind] > 0;
            Counts[kind].Text = "x" + won[kind];
        }
        this.ShowInFront();
    }
}

/// <summary>The barrel's shop: its two packs of cubes and reset tickets, each with its price button.</summary>
public sealed class TongShopWindow : Dialog
{
    public TongShopWindow(Action close, Action<TongPack> buy)
        : base("복불복 상점", close, width: 1100)
    {
        var row = new Row(gap: 24, Align.Center);
        // Each pass has its own pack variable, so each button's closure buys the pack that its
        // card shows.
        foreach (var pack in TongBalance.Packs)
            row.Add(PackCard(pack, () => buy(pack)));
        Body.Add(row);
        Active = false;
    }

    private static Node PackCard(TongPack pack, Action buy) =>
        new Plate(Theme.CardPlate)
        {
            new Column(gap: 12, Align.Center)
            {
                new Label(pack.Name, Theme.Body, Theme.Accent).Outlined(),
                new Image($"tong/pack{pack.Number}", 200),
                new Amount(Currency.Cube, GameUtil.num_show(pack.Cubes) + "개", 30),
                new Amount(TongBoard.ResetTicket, GameUtil.num_show(pack.Resets) + "장", 30),
                new Button(pack.Price, Tone.Buy, buy).Named($"Buy_Pack{pack.Number}").Wide(320),
            }.Padded((24, 20, 24, 20)),
        }.Wide(480);
}
