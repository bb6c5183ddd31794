namespace Dorvik.Game;

/// <summary>The pig shop: the bit coins, cubes and pigs held, and three offers of 1, 11 and 120 pigs.</summary>
public sealed class TarotPigShop : Dialog
{
    public TarotPigShop(Action<int> buy, Action close)
        : base("꿀꿀이 상점", close, width: 1400)
    {
        Name = "pig_panel";
        Window.Tools.Add(new CurrencyPill(Currency.Bit, 280) { Label = { } }.Named("t_bit"));
        t_bit = ((CurrencyPill)Window.Tools.Children[^1]).Label;
        Window.Tools.Add(new CurrencyPill(Currency.Cube, 280).Named("t_cube"));
        t_cube = ((CurrencyPill)Window.Tools.Children[^1]).Label;
        var offers = new Row(gap: 24);
        Offers = new TarotPigOffer[3];
        for (var type = 1; type <= 3; type++)
        {
            var number = type;
            Offers[type - 1] = offers.Add(
                new TarotPigOffer(TarotRequests.Offer(type)!.Value, type, () => buy(number))
                    .Named($"offer ({type})")
                    .Grow()
            );
        }
        Body.Add(new Row(gap: 12, Align.Center) { new Label("보유 꿀꿀이", Theme.Body, Theme.Muted), t_pig });
        Body.Add(offers);
    }

    public Label t_bit { get; }
    public Label t_cube { get; }
    public Label t_pig { get; } = new Label("0", Theme.Heading, Theme.Accent).Named("t_pig");
    public TarotPigOffer[] Offers { get; }
}

/// <summary>An offer of the pig shop: its pigs, which cry as they are bought, and its price in both currencies.</summary>
public sealed class TarotPigOffer : Card
{
    public TarotPigOffer(TarotRequests.PigOffer offer, int type, Action buy)
    {
        var pigs = new Row(gap: -40, Align.Center);
        Figures = [.. Enumerable.Range(0, type).Select(_ => pigs.Add(new TarotFigure("shaman_pig", 150)))];
        var price = GameUtil.num_show(offer.Price);
        Add(
            new Column(gap: 12, Align.Center)
            {
                new Label($"꿀꿀이 {offer.Pigs}마리", Theme.Heading).Outlined(),
                pigs.High(170),
                new Amount(Currency.Bit, price),
                new Amount(Currency.Cube, price),
                new Button("구매", Tone.Buy, buy).Named("buy_btn"),
            }.Anchored(Engine.Anchor.Fill, (10, 14))
        );
    }

    /// <summary>One, two or three pigs, by the offer.</summary>
    public TarotFigure[] Figures { get; }
}

/// <summary>The sums won since the day's first draw, a row for each card kind.</summary>
public sealed class TarotSums : Dialog
{
    public TarotSums(Action close)
        : base("누적 보상", close, width: 900)
    {
        Name = "history_sum_board";
        var rows = new Column(gap: 6);
        Rows = new Label[10];
        foreach (var card in TarotCards.Kinds)
        {
            Rows[card.Kind] = new Label("0", Theme.Body, Theme.Accent).AlignRight().Grow().Named($"sum ({card.Kind})");
            rows.Add(
                new Row(gap: 14, Align.Center)
                {
                    new Image(TarotBoard.Face(card.Kind), 56).Wide(40),
                    new Label(card.Name, Theme.Body).AlignLeft().Wide(260),
                    Rows[card.Kind],
                    new Label(card.Unit, Theme.Body, Theme.Muted).Wide(70),
                }.High(60)
            );
        }
        Body.Add(rows);
    }

    /// <summary>The sum of each kind 1 to 9.</summary>
    public Label[] Rows { get; }

    public void Show(BigInt[] sums)
    {
        for (var kind = 1; kind <= 9; kind++)
            Rows[kind].Text = GameUtil.num_show(sums[kind]);
        this.ShowInFront();
    }
}

/// <summary>Covers the scene until its data is in; after a failed load it offers a restart.</summary>
public sealed class TarotCover : Plate
{
    public TarotCover(Action restart, Action exit)
        : base(Color.Hex(0x0B0714))
    {
        (Name, Anchor) = ("black_cover", Engine.Anchor.Fill);
        Retry = new Row(gap: 20, Align.Center)
        {
            new Button("종료", Tone.Danger, exit).Named("exit_game"),
            new Button("다시 시도", Tone.Confirm, restart).Named("scene_restart"),
        }.Anchored(Engine.Anchor.Center);
        Retry.Active = false;
        Add(Retry);
    }

    public Row Retry { get; }

    public void OfferRestart() => Retry.Active = true;
}

/// <summary>The help: how a turn goes, and each card's odds and prize, from the table that the server draws by.</summary>
public static class TarotHelp
{
    public static string Text =>
        "꿀꿀이 1마리, 10마리 또는 100마리로 게임을 시작하고 13장의 카드 중 한 장을 고르세요.\n"
        + "고른 카드의 보상은 우편함으로 보내집니다.\n"
        + "10마리는 10배, 100마리는 100배의 보상을 받습니다.\n"
        + "같은 카드가 연속으로 나오면 2연속은 x2, 3연속은 x3의 보상을 받습니다.\n"
        + "최근 카드는 매일 자정에 초기화됩니다.\n\n"
        + string.Join(
            '\n',
            TarotCards
                .Kinds.Where(card => card.Weight > 0)
                .Select(card =>
                    $"{card.Name} : {GameUtil.num_show(card.Amount)}{card.Unit} ({100.0 * card.Weight / TarotCards.TotalWeight:0.#}%)"
                )
        );
}
