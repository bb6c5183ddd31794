namespace Dorvik.Game;

/// <summary>
/// The upgrade window of the chosen slot: its header, the stardust and cubes held, and the three ways of levelling,
/// each with its stardust cost.
/// </summary>
public sealed class StarUpgradeWindow : Dialog
{
    public StarUpgradeWindow(Star_Manager gm)
        : base("별 강화", () => gm.Set_UpgradeWindow(0), width: 1100)
    {
        Name = "Up_Panel";
        Ways =
        [
            new PriceButton(StarBoard.Stardust, () => gm.Star_Upgrade(1), "강화 x1").Named("Star_Upgrade1"),
            new PriceButton(StarBoard.Stardust, () => gm.Star_Upgrade(2), "강화 x100").Named("Star_Upgrade2"),
            new PriceButton(StarBoard.Stardust, () => gm.Star_Upgrade(3), "최대 강화").Named("Star_Upgrade3"),
        ];
        foreach (var way in Ways)
            way.Price = "x 0";
        Body.Add(Header);
        Body.Add(new Row(gap: 16, Align.Center) { Up_Stardust_Text, Up_Cube_Text });
        Body.Add(new Label("강화 시 별가루가 소모되며, 창을 닫을 때 저장됩니다.", Theme.Small, Theme.Muted));
        AddButtons(Ways);
    }

    public StarHeader Header { get; } = new("Up");

    public CurrencyPill Up_Stardust_Text { get; } = new CurrencyPill(StarBoard.Stardust, 320).Named("Up_Stardust_Text");
    public CurrencyPill Up_Cube_Text { get; } = new CurrencyPill(Currency.Cube, 320).Named("Up_Cube_Text");

    /// <summary>One level, up to a hundred, as many as the stardust pays for.</summary>
    public PriceButton[] Ways { get; }

    /// <summary>The costs of the three ways.</summary>
    public Label[] UpNeedText => [.. Ways.Select(way => way.PriceLabel)];

    /// <summary>The caption of the up-to-a-hundred way, with the levels that it buys.</summary>
    public Label Up2Text => Ways[1].Label;

    public void ShowHeader(StarSlotButton slot, Starburst star, string statLine) => Header.Show(slot, star, statLine);

    /// <summary>Shows the costs written as the stardust held is, so that the two read side by side.</summary>
    public void ShowCosts(long one, long hundred, long most, int hundredLevels)
    {
        (Ways[0].Price, Ways[1].Price, Ways[2].Price) = (Cost(one), Cost(hundred), Cost(most));
        Ways[1].Text = "강화 x" + hundredLevels;
    }

    private static string Cost(long stardust) => "x " + GameUtil.num_show(stardust);

    public void ShowProperty(Star_Manager gm)
    {
        Up_Stardust_Text.Text = GameUtil.num_show(gm._Stardust);
        Up_Cube_Text.Text = GameUtil.num_show(gm._Cube);
    }
}
