/*
 * Opens and closes the property panel and redraws a page from the current record when its tab is
 * chosen, so a page left open keeps its figures until something redraws it.
 */
namespace Dorvik.Game;

public sealed partial class VEK_Manager
{
    /// <summary>
    /// Building the two shop pages also fills the row arrays that Show_Antiqueshop and
    /// Show_FleaMarket go through.
    /// </summary>
    public PropertyPanel My_Pro =>
        field ??= gm.Layers.Popups.Put(
            new PropertyPanel(BuildAntiqueShop(), BuildFleaMarket(), Show_MyPropertyType, () => Show_MyProperty(1))
        );

    /// <summary>0 opens the property panel on its holdings, and any other number closes it.</summary>
    public void Show_MyProperty(int n)
    {
        My_Pro.Active = n == 0;
        if (!My_Pro.Active)
            return;
        My_Pro.BringToFront();
        Show_MyPropertyType(PropertyTab.Holdings);
    }

    public void Show_MyPropertyType(PropertyTab n)
    {
        My_Pro.ShowTab(n);
        // The guide has no branch, since its texts are set once when the panel is built.
        if (n == PropertyTab.Holdings)
            Show_MyPropertyAmount();
        else if (n == PropertyTab.AntiqueShop)
            Show_Antiqueshop();
        else if (n == PropertyTab.FleaMarket)
            Show_FleaMarket();
        My_Pro.AbolitionText.Text = GameUtil.num_show(Abolition);
    }

    private void Show_MyPropertyAmount()
    {
        foreach (var (holding, label) in Holding.All.Zip(My_Pro.MyPro_Text))
            label.Text = GameUtil.num_show(holding.Amount(gm.Record));
    }
}
