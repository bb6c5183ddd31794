namespace Dorvik.Game;

// The girlfriend's menu: builds the board, binds its buttons to the rules, and keeps it up to date.
public sealed partial class AccManager
{
    private AccessoryBoard Board => field ??= gm.Layers.Menus.Put(BuildBoard());

    /// <summary>Follows every change of the roster. On the home view, where drops arrive, there is nothing to do.</summary>
    public void acc_reload()
    {
        if (Run.mode == Mode.Home)
            return;
        if (gm.IsOpen(Mode.Girlfriend))
        {
            Board.Show(this, gm);
            gm.property_show(Counters.Pets);
        }
        if (!isHolding)
            gm.value_set();
    }

    internal void AddMenus()
    {
        gm.AddMenu(Mode.Girlfriend, () => Board, ShowBoard);
        gm.AddMenu(Mode.AccessorySale, () => sell_acc_panel, ShowSale);
        gm.AddMenu(
            Mode.AccessoryPresetPurchase,
            () => buy_preset_panel,
            () => buy_preset_panel.Show(gm.m_Acc_Set_Open_Count)
        );
    }

    private void ShowBoard()
    {
        gm.girlfriend_set();
        acc_reload();
    }

    private AccessoryBoard BuildBoard()
    {
        var presets = new PresetBar(preset_pick, preset_apply, preset_save, desc_preset);
        var board = new AccessoryBoard(BuildRow, gm.GirlfriendPicker, presets, gacha_item, gm.close_cr_panel);
        board.AddHelp(() => gm.seperate_menu_link(Link.GirlfriendHelp));
        board.Lead.Active = presets.Active = Run.drag == 0;
        return board;
    }

    private AccessoryRow BuildRow(int kind)
    {
        var row = new AccessoryRow(kind);
        row.Equip.Clicked += () => Set_Hero_Acc(kind);
        row.Sell.Clicked += () => Sell_Acc_Popup(kind);
        row.Merge.OnHold(() => Str_Enc_Acc_C(kind), StopHold).Clicked += () => Acc_Combi_Play(kind);
        row.Upgrade.OnHold(() => Str_Gold_Acc_C(kind), StopHold).Clicked += () => str_acc_gold(kind);
        return row;
    }
}
