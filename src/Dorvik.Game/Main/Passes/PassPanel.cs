/*
 * Frames the ladder pages in one dialog, with the tabs in its lead, the currency counters on top
 * and the box corner on the right. It only displays: a tab press goes out through chooseMenu, and
 * Stage_Pass_Manager answers by calling ShowMenu and writes the counters in SetPropertyText. Tabs
 * and pages are both made from the passes list, so one index serves both.
 */
namespace Dorvik.Game;

/// <summary>The frame of the passes: a tab for each ladder, the currency board, and the random boxes on the right.</summary>
public sealed class PassPanel : Dialog
{
    public const float BoxCornerWidth = 330;

    private readonly Tabs tabs;
    private readonly Pages MenuPanel;

    /// <param name="chooseMenu">Takes a menu's number, from 1.</param>
    public PassPanel(IReadOnlyList<RewardPass> passes, Node boxCorner, Action<int> chooseMenu, Action close)
        : base("패스", close, width: 1880, height: 1040)
    {
        Name = "StagePass_Panel";
        // Tabs count from 0 and menus from 1, hence the added one; ShowMenu takes it off again.
        tabs = Window.Lead.Add(new Tabs(tab => chooseMenu(tab + 1), [.. passes.Select(pass => pass.Ladder.Name)]));
        MenuPanel = new Pages([.. passes.Select(pass => pass.Page)]);
        // The grid gets as many columns as this array has counters, so a counter added here still
        // fits on the single row.
        Amount[] board = [DiaText, RandomBoxText, BitText, ShrimpText, DogHoneyText, DDukText];
        Body.Add(
            new Grid(board.Length, gap: 10).Holding(
                board.Select(amount =>
                    new Well { amount }
                        .Padded((10, 6))
                        .High(56)
                )
            )
        );
        Body.Add(new Row { MenuPanel.Grow(), boxCorner.Anchored(Engine.Anchor.Fill).Wide(BoxCornerWidth) }.Grow());
        this.Holding(passes.Select(pass => pass.Page.BitPassBuyWindow));
    }

    public Amount DiaText { get; } = Counter(Currency.Diamond);
    public Amount RandomBoxText { get; } = Counter(new(Goods.RandomBox.Name, Goods.RandomBox.Picture, Color.White));
    public Amount BitText { get; } = Counter(Currency.Bit).Named("BitText");
    public Amount ShrimpText { get; } = Counter(Currency.Shrimp);
    public Amount DogHoneyText { get; } = Counter(Currency.DogHoney);
    public Amount DDukText { get; } = Counter(Currency.Bait);

    /// <summary>
    /// One assignment moves the tab and the page together: menu 3 selects tab 2 and shows page 2.
    /// </summary>
    public void ShowMenu(int menu) => MenuPanel.Show(tabs.Selected = menu - 1);

    private static Amount Counter(Currency currency) => new(currency, "0", Theme.Small);
}
