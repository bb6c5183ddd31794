using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The card collection over the barrel: the count of each of the fifteen cards held, a tab to each stat type with its
/// mark while one of its entries can be registered, the page buttons, and the fifty entries of the page.
/// </summary>
public sealed class TongCollectionPanel : Dialog
{
    public const int Rows = 50;

    /// <summary>Enough for the basic attack's three hundred entries.</summary>
    public const int Pages = 6;

    public static readonly Color TabIdle = Color.Bytes(65, 65, 65),
        TabChosen = Color.Bytes(32, 132, 181);

    public TongCollectionPanel(TongManager gm)
        : base("카드 컬렉션", gm.ExitCollection, width: 1860, height: 1050)
    {
        TotalCard = new CardCounter[CollectionBalance.CardKinds];
        var counters = new Row(gap: 6, Align.Center);
        for (var kind = 0; kind < TotalCard.Length; kind++)
            TotalCard[kind] = counters.Add(new CardCounter(kind + 1).Named($"TotalCard{kind + 1}"));

        var tabs = new Column(gap: 10);
        StatTypeBtn = new TongButton[Game.CollectionItem.StatTexts.Length];
        for (var type = 0; type < StatTypeBtn.Length; type++)
        {
            var num = type;
            StatTypeBtn[type] = tabs.Add(
                new TongButton(Game.CollectionItem.StatTexts[type].Tab) { Shade = TabIdle }
                    .Named($"StatTypeBtn{type + 1}")
                    .Sized(250, 80)
            );
            StatTypeBtn[type].Clicked += () => gm.StatTypeBtnTouch(num);
        }

        var pages = new Row(gap: 10, Align.Center);
        PageBtn = new Button[Pages];
        for (var page = 0; page < Pages; page++)
        {
            var num = page + 1;
            PageBtn[page] = pages.Add(
                new Button($"{num}", Tone.Plain, () => gm.PageTouch(num)).Named($"PageBtn{num}").Sized(96, 76)
            );
        }

        CollectionItem = new CollectionItem[Rows];
        var list = new Column(gap: 12);
        for (var row = 0; row < Rows; row++)
            CollectionItem[row] = list.Add(new CollectionItem(gm.Register_Btn).Named($"CollectionItem{row + 1}"));
        CollectionItem_Content = new ScrollView(list);

        Body.Add(new Well { counters }.Padded((10, 8, 10, 8)));
        Body.Add(
            new Row(gap: 20)
            {
                tabs.Wide(250),
                new Column(gap: 12) { pages.High(76), CollectionItem_Content.Grow() }.Grow(),
            }.Grow()
        );
    }

    /// <summary>The counters of the cards held, kind 1 first.</summary>
    public CardCounter[] TotalCard { get; }

    /// <summary>A tab to each stat type, in their order.</summary>
    public TongButton[] StatTypeBtn { get; }

    /// <summary>The mark of each tab, which shows while one of its entries can be registered.</summary>
    public Badge[] StatTypeAlarm => field ??= [.. StatTypeBtn.Select(tab => tab.Badge)];

    /// <summary>Page p at index p − 1.</summary>
    public Button[] PageBtn { get; }

    public CollectionItem[] CollectionItem { get; }

    public ScrollView CollectionItem_Content { get; }

    /// <summary>Marks the page shown among the page buttons, from 1.</summary>
    public void MarkPage(int page)
    {
        foreach (var (index, button) in PageBtn.Index())
            button.Tone = index + 1 == page ? Tone.Buy : Tone.Plain;
    }
}

/// <summary>How many cards of one kind are held: the card's picture over its count.</summary>
public sealed class CardCounter : Column
{
    public CardCounter(int kind)
        : base(gap: 0, Align.Center)
    {
        Add(new Image($"tong/card{kind}", 78));
        Add(Count);
        this.Wide(108);
    }

    public Label Count { get; } = new Label("x0", Theme.Tiny).Outlined(0.18f).Named("count");
}
