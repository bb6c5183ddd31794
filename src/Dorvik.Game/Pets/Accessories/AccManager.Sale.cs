/*
 * Sells one copy or all copies of the kind that a popup shows. Sell_Acc_Popup stores the kind in
 * m_Sel_Acc_Num before it opens the popup, because ShowSale and both sale actions read it from
 * there. Both actions go through Sell_Acc, which takes the copies and pays the gold.
 */
namespace Dorvik.Game;

// Selling copies for gold. The level and the effect stay, even when no copy is left.
public sealed partial class AccManager
{
    /// <summary>The kind that the sale panel is about.</summary>
    private int m_Sel_Acc_Num;

    private AccessorySaleDialog sell_acc_panel =>
        field ??= gm.Layers.Popups.Put(new AccessorySaleDialog(Ok_Sell_Acc, Ok_Sell_Total_Acc, Sell_Acc_Popup_Close));

    public void Sell_Acc_Popup(int jc)
    {
        m_Sel_Acc_Num = jc;
        gm.OpenPopup(Mode.AccessorySale);
    }

    public void Sell_Acc_Popup_Close() => gm.ClosePopup(Mode.AccessorySale, under: Mode.Girlfriend);

    private void ShowSale() => sell_acc_panel.Show(m_Sel_Acc_Num, m_Acc_Count[m_Sel_Acc_Num]);

    private void Ok_Sell_Acc()
    {
        // The popup stays open after a single sale, so it is filled again with the lower count and
        // prices.
        if (Sell_Acc(m_Sel_Acc_Num, most: 1))
            ShowSale();
    }

    private void Ok_Sell_Total_Acc()
    {
        if (Sell_Acc(m_Sel_Acc_Num, most: long.MaxValue))
            Sell_Acc_Popup_Close();
    }

    private bool Sell_Acc(int n, long most)
    {
        // With 7 copies, a limit of 1 sells 1 and long.MaxValue sells all 7. With none left the
        // result is 0, which is refused before anything changes.
        var copies = Math.Min(m_Acc_Count[n], most);
        if (copies <= 0)
            return Refuse("판매할 수 있는 악세사리가 없습니다");

        var earned = AccessoryPrices.Sale(n, copies);
        m_Acc_Count[n] -= copies;
        gm.gold += earned;
        alarm_msg($"{GameUtil.num_show(earned)}개의 골드를 획득하였습니다");
        Count(DailyMission.AccessorySale, copies);
        acc_reload();
        return true;
    }
}
