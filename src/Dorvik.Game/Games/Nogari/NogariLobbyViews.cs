using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The boards beside the field: a tab a board and its hundred rows. Alone the farthest, 200 m and 100 m boards of the
/// day; in the family the week's family best board and its 200 m board.
/// </summary>
public sealed class NogariRanking : Plate
{
    public const int Rows = NogariRankReply.Rows;

    public NogariRanking(NogariManager gm)
        : base(Theme.CardPlate)
    {
        Name = "nogari_ranking";
        var family = gm.Mode.Family;
        btn_Rank_Best = Tab(family ? "패밀리 최고기록" : "최고기록", gm.btn_Rank_Best_Action).Named("btn_Rank_Best");
        btn_Rank_200m = Tab("200m", gm.btn_Rank_200m_Action).Named("btn_Rank_200m");
        btn_Rank_100m = Tab("100m", gm.btn_Rank_100m_Action).Named("btn_Rank_100m");
        var tabs = new Row(gap: 8) { btn_Rank_Best, btn_Rank_200m };
        if (!family)
            tabs.Add(btn_Rank_100m);

        (p_Best_Parent, p_Base_Best_Parent) = Page("p_Best_Parent", badges: family);
        (p_200_Parent, p_Base_200_Parent) = Page("p_200_Parent", badges: false);
        (p_100_Parent, p_Base_100_Parent) = Page("p_100_Parent", badges: false);
        var pages = new Node().Grow();
        pages.Holding(p_Base_Best_Parent, p_Base_200_Parent, p_Base_100_Parent);
        p_Base_200_Parent.Active = p_Base_100_Parent.Active = false;
        Add(new Column(gap: 10) { tabs, pages }.Anchored(Engine.Anchor.Fill, 14));
        Choose(btn_Rank_Best);
    }

    public Button btn_Rank_Best { get; }
    public Button btn_Rank_200m { get; }

    /// <summary>Alone only: the family scene has no 100 m board.</summary>
    public Button btn_Rank_100m { get; }

    public Column p_Best_Parent { get; }
    public Column p_200_Parent { get; }
    public Column p_100_Parent { get; }
    public ScrollView p_Base_Best_Parent { get; }
    public ScrollView p_Base_200_Parent { get; }
    public ScrollView p_Base_100_Parent { get; }

    /// <summary>Shows one page and marks its tab.</summary>
    public void Show(ScrollView page)
    {
        foreach (var other in new[] { p_Base_Best_Parent, p_Base_200_Parent, p_Base_100_Parent })
            other.Active = other == page;
        Choose(
            page == p_Base_Best_Parent ? btn_Rank_Best
            : page == p_Base_200_Parent ? btn_Rank_200m
            : btn_Rank_100m
        );
    }

    private void Choose(Button tab)
    {
        foreach (var button in new[] { btn_Rank_Best, btn_Rank_200m, btn_Rank_100m })
            button.Tone = button == tab ? Tone.Buy : Tone.Plain;
    }

    /// <summary>Row i of a board.</summary>
    public static NogariRankRow RowOf(Column board, int i) => (NogariRankRow)board.Children[i];

    private static Button Tab(string caption, Action press) => new Button(caption, Tone.Plain, press).High(64).Grow();

    private static (Column Rows, ScrollView Page) Page(string name, bool badges)
    {
        var rows = new Column(gap: 6).Named(name);
        for (var i = 0; i < Rows; i++)
            rows.Add(new NogariRankRow(i + 1, badges));
        return (rows, new ScrollView(rows).Named(name.Replace("p_", "p_Base_")).Anchored(Engine.Anchor.Fill));
    }
}

/// <summary>One row of a board: its rank, the family badge on the family best board, the name and the score.</summary>
public sealed class NogariRankRow : Plate
{
    public NogariRankRow(int rank, bool badges)
        : base(rank <= 3 ? Theme.WellPlate : Theme.ChipPlate)
    {
        Name = "rank_row";
        Height = 58;
        Badge.Active = false;
        var line = new Row(gap: 10, Align.Center) { new Label($"{rank}", 26, Theme.Muted).Wide(56) };
        if (badges)
            line.Add(Badge);
        line.Add(txt_user_nick.Grow());
        line.Add(txt_score);
        Add(line.Anchored(Engine.Anchor.Fill, (10, 4)));
    }

    public Image Badge { get; } = new Image(null, 44).Named("Badge");
    public Label txt_user_nick { get; } = new Label("", 26).AlignLeft().Named("txt_user_nick");
    public Label txt_score { get; } = new Label("", 26, Theme.Accent).AlignRight().Named("txt_score");

    /// <summary>Shows a record as sent; a badge of 0 shows none.</summary>
    public void Show(NogariRankReply.Row row)
    {
        (txt_user_nick.Text, txt_score.Text) = (row.Name, row.Score);
        Badge.Active = row.Badge != 0;
        if (row.Badge != 0)
            Badge.Picture = GuildBoard.BadgePicture(row.Badge);
    }
}

/// <summary>
/// The lobby's buttons under the top bar: the nogari shop, the video ticket and the help; in the family the buff board
/// as well, which its own feature adds.
/// </summary>
public sealed class NogariLobbyButtons : Row
{
    public NogariLobbyButtons(NogariManager gm)
        : base(gap: 12, Align.Center)
    {
        Name = "nogari_lobby_buttons";
        var video = gm.Mode.Prices.VideoNogari;
        this.Holding(
            new Button("노가리 +", Tone.Buy, gm.Open_p_Shop_Nogari_Panel_Back).Named("btn_shop").Wide(220),
            new Button($"광고 보고 노가리 {video}", Tone.Confirm, gm.Nogari_AD).Named("Nogari_AD").Wide(330),
            new Button("도움말", Tone.Plain, gm.Help_Msg).Named("Help_Msg").Wide(160)
        );
    }
}

/// <summary>
/// The nogari shop: nogari for the balance alone, and in the family also the reset of the day's paid plays, each with
/// its price.
/// </summary>
public sealed class NogariShopWindow : Dialog
{
    public NogariShopWindow(NogariManager gm)
        : base("노가리 상점", gm.Open_p_Shop_Nogari_Panel_Back_Close, width: 980)
    {
        Name = "p_Shop_Nogari_Panel_Back";
        var (prices, family) = (gm.Mode.Prices, gm.Mode.Family);
        var balance = family ? Currency.Bit : Currency.Diamond;
        t_Buy_Price = new Label("", 34, Theme.Accent).Named(family ? "t_Buy_Price" : "t_Need_Dia");
        Body.Add(
            Offer(
                $"노가리 {prices.PurchaseNogari}마리",
                family ? "하루 1회 구매 가능" : "구매할때마다 필요한 다이아가 증가합니다.",
                balance,
                t_Buy_Price,
                new Button("구매", Tone.Buy, gm.Btn_NOGARI_BUY).Named("Btn_NOGARI_BUY")
            )
        );
        t_Need_Dia = t_Buy_Price;
        if (family)
        {
            t_Buy_Price.Text = "x" + prices.Purchase(0);
            t_Need_Dia = new Label("", 34, Theme.Accent).Named("t_Need_Dia");
            Body.Add(
                Offer(
                    "노가리 날린 횟수 리셋",
                    $"유료 {NogariPrices.ResetAfterPlays + 1}회 이상 플레이 후 가능",
                    balance,
                    t_Need_Dia,
                    new Button("리셋", Tone.Danger, gm.Btn_NOGARI_RESET_BUY).Named("Btn_NOGARI_RESET_BUY")
                )
            );
        }
        Active = false;
    }

    /// <summary>The price of the purchase alone, of the reset in the family: "x" + the balance.</summary>
    public Label t_Need_Dia { get; }

    /// <summary>The purchase's price; alone the same label as <see cref="t_Need_Dia"/>.</summary>
    public Label t_Buy_Price { get; }

    private static Plate Offer(string title, string note, Currency balance, Label price, Button action) =>
        new Plate(Theme.ChipPlate)
        {
            new Row(gap: 18, Align.Center)
            {
                new Image(NogariManager.Nogari.Icon, 96),
                new Column(gap: 6, Align.Start)
                {
                    new Label(title, 36, Theme.Accent),
                    new Label(note, 24, Theme.Muted),
                }.Grow(),
                new Image(balance.Icon, 52),
                price,
                action.Wide(200),
            }.Anchored(Engine.Anchor.Fill, (18, 10)),
        }.High(150);
}
