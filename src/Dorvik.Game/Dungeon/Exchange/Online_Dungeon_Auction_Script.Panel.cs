using System.Numerics;

namespace Dorvik.Game;

// The exchange's panel: the agreement in front of it, opening and closing, the top tabs, the buy tab's categories with
// their choices, the option filters and the list order.
public sealed partial class Online_Dungeon_Auction_Script
{
    public const string NotInBossDungeons = Online_Dungeon_Upgrade_Script.NotInBossDungeons;
    public const string NotAgreed = "동의해야만 이용 가능합니다.";
    public const string TooFast = "연속터치 감지 / 잠시 후 다시 이용해주시기 바랍니다.";
    public const string NoOrderWithFilter = "구슬옵션 검색시에는 사용하실 수 없습니다.";

    /// <summary>Where <see cref="Inter_BuyEnd"/> finds what was listed: a category's number moved up by ten.</summary>
    private const int CategoryMark = 10;

    /// <summary>The category whose list asks by a dragon-bead option.</summary>
    private const int DragonCategory = 9;

    private static readonly Vector2 TabChosen = new(1.1f),
        CategoryNormal = new(0.9f);

    /// <summary>The list code of each category that lists at once: cubes, dalgona and the two dragon ddakji.</summary>
    private static readonly Dictionary<int, int> CategoryItems = new()
    {
        [2] = AuctionItemCode.Cube,
        [3] = AuctionItemCode.Dalgona,
        [7] = AuctionItemCode.DragonDdak4,
        [8] = AuctionItemCode.DragonDdak5,
    };

    public ExchangePanel Auction_Panel => field ??= odm.Layers.Popups.Put(new ExchangePanel(this));

    public ExchangeAgreePanel Agree_Panel => field ??= odm.Layers.Popups.Put(new ExchangeAgreePanel(this));

    /// <summary>Whether the agreement or the exchange is up over the field.</summary>
    public bool IsOpen => Agree_Panel.Active || Auction_Panel.Active;

    /// <summary>The agreement's tick; cleared on every close, so it is given again on every opening.</summary>
    public bool _CheckBox { get; private set; }

    /// <summary>The half-second guard of the menus, and the one-second guard of the order buttons.</summary>
    public BusyFlag m_Click_Blocked_Force => field ??= NewBusyFlag();
    public BusyFlag m_Click_Blocked_Force2 => field ??= NewBusyFlag();

    /// <summary>The option ticked in the bead filter or the dragon-bead search, 0 for none.</summary>
    public int _Search_Type_Num { get; private set; }

    public int _last_Save_DrgBead_Option { get; private set; }

    /// <summary>Ends both guards before their time.</summary>
    public void ResetKey()
    {
        m_Click_Blocked_Force.Release();
        m_Click_Blocked_Force2.Release();
    }

    /// <summary>A touch of the menus counts unless one came within half a second.</summary>
    private bool Touch() => m_Click_Blocked_Force.Press(0.5);

    /// <summary>In the server's backup window the exchange closes and the touch does nothing.</summary>
    private bool InBackup()
    {
        if (!odm._SleepTime)
            return false;
        odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
        Open_Auction_Panel(2);
        return true;
    }

    /// <summary>1 shows the agreement, 2 closes everything, 3 opens the exchange on the cube list once agreed.</summary>
    public void Open_Auction_Panel(int n)
    {
        if (Run._Dungeon > 5)
        {
            odm.alarm_msg(NotInBossDungeons);
            return;
        }
        odm.PlayClip(4);
        if (!Touch())
            return;
        switch (n)
        {
            case 1:
                if (odm._SleepTime)
                {
                    odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
                    return;
                }
                odm.Inven_Mode = true;
                odm.Hud.JoyStickUI.Active = false;
                Agree_Panel.Agree_Panel_CheckBox.Active = false;
                Agree_Panel.ShowInFront();
                break;
            case 2:
                _CheckBox = false;
                Agree_Panel.Active = false;
                odm.ShowFieldControls(true);
                odm.Common_goods_board.Active = false;
                Auction_Panel.Inven_Parent.Active = false;
                Auction_Panel.Board_Auction.Active = false;
                Auction_Panel.Active = false;
                odm.Inven_Mode = false;
                odm.PopupCheck = false;
                odm.ShowAD();
                break;
            case 3:
                if (!_CheckBox)
                {
                    odm.alarm_msg(NotAgreed);
                    return;
                }
                // The field's coins and dalgona go to the server first, so that a reload after a trade keeps them.
                odm.SaveServer(0);
                Top_Item_Count_Refresh();
                Agree_Panel.Active = false;
                odm.ShowFieldControls(false);
                // The bit coins that buy and the diamonds that pay a listing's fee stay in sight above the panel.
                odm.Common_goods_board.Active = true;
                Auction_Panel.Inven_Parent.Active = true;
                Auction_Panel.ShowInFront();
                Print_Bead_Inventory();
                Print_DrgBead_Inventory();
                m_Click_Blocked_Force.Release();
                Btn_Menu_Touch(1);
                m_Click_Blocked_Force.Release();
                Btn_Left_Menu_Touch(2);
                odm.PopupCheck = true;
                break;
        }
    }

    public void Btn_CheckBox()
    {
        odm.PlayClip(4);
        _CheckBox = !_CheckBox;
        Agree_Panel.Agree_Panel_CheckBox.Active = _CheckBox;
    }

    /// <summary>The top tabs: 1 buy, 2 sell (with the player's own listings), 3 settlement.</summary>
    public void Btn_Menu_Touch(int n)
    {
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        var panel = Auction_Panel;
        for (var tab = 1; tab <= 3; tab++)
            Mark(panel.Menu_Btn[tab], tab == n, Tone.Buy, TabChosen, Vector2.One);
        panel.menu_main_board.Active = panel.menu_sell_board.Active = panel.menu_sell_cal_board.Active = false;
        switch (n)
        {
            case 1:
                panel.menu_main_board.Active = true;
                if (panel.Board_Auction.Active)
                    ReloadLiveBoard();
                break;
            case 2:
                Print_Bead_Inventory();
                Print_DrgBead_Inventory();
                Top_Item_Count_Refresh();
                odm.loading(1);
                Play_DorAuction_SellList();
                break;
            case 3:
                Sell_End();
                break;
        }
    }

    /// <summary>A category of the buy tab, 1 to 9: some list at once, the others show their choices first.</summary>
    public void Btn_Left_Menu_Touch(int n)
    {
        var panel = Auction_Panel;
        panel.txt_Y_Help.Active = false;
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        _last_Save_Menu_Touch_Num = n switch
        {
            2 or 3 or 6 or 7 or 8 => n + CategoryMark,
            DragonCategory => AuctionItemCode.DragonBead,
            _ => n,
        };
        for (var category = 1; category <= 9; category++)
            Mark(panel.Left_Menu_Btn[category], category == n, Tone.Craft, Vector2.One, CategoryNormal);
        panel.Board_Auction.Active = panel.right_auction_list.Active = false;
        panel.Pick_Hint.Active = n is 1 or 4 or 6 or DragonCategory;
        panel.left_sub_board.Active = panel.search_sub_board.Active = n == 1;
        if (n == 1)
        {
            panel.left_art_sub_panel.Active = panel.left_ticket_sub_panel.Active = false;
            panel.Drgsearch_sub_board.Active = false;
            // A dragon-bead option is no bead filter: it would list no bead, with no tick to show why.
            if (_last_Save_Menu_Touch_Item == AuctionItemCode.DragonBead)
                ClearBeadFilter(panel);
            return;
        }
        if (n == DragonCategory)
        {
            panel.left_art_sub_panel.Active = panel.left_ticket_sub_panel.Active = false;
            panel.Drgsearch_sub_board.Active = true;
            return;
        }
        panel.left_ticket_sub_panel.Active = panel.Drgsearch_sub_board.Active = false;
        ClearBeadFilter(panel);
        switch (n)
        {
            case 4:
                panel.left_art_sub_panel.Active = true;
                ShowOrders(false);
                break;
            case 5:
                ShowOrders(false);
                panel.left_art_sub_panel.Active = false;
                Btn_Open_Board_Auction(1);
                break;
            case 6:
                panel.left_ticket_sub_panel.Active = true;
                panel.left_art_sub_panel.Active = false;
                ShowOrders(false);
                break;
            default:
                if (!CategoryItems.TryGetValue(n, out var code))
                    return;
                _last_Save_Menu_Touch_Item = code;
                panel.right_auction_list.Active = true;
                panel.left_art_sub_panel.Active = false;
                ShowOrders(true);
                Play_DorAuction_List();
                break;
        }
    }

    /// <summary>One bead grade, relic or ticket, by its code: its list, with the bead filter set before.</summary>
    public void Btn_Left_Menu_Bead_Touch(int code)
    {
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        var panel = Auction_Panel;
        HideChoices(panel);
        panel.search_sub_board.Active = false;
        panel.right_auction_list.Active = true;
        _last_Save_Menu_Touch_Num = _last_Save_Menu_Touch_Item = code;
        ShowOrders(true);
        panel.txt_Y_Help.Active = code == AuctionItemCode.LastBead;
        Play_DorAuction_List();
    }

    /// <summary>Ticks bead option kind n for the next grade chosen, or takes the tick off when it was n.</summary>
    public void Btn_Search_Type(int n)
    {
        odm.PlayClip(9);
        if (InBackup())
            return;
        var ticks = Auction_Panel.Image_Search_Check_Img;
        _last_Save_Bead_Option = n;
        HideTicks(ticks);
        if (n == _Search_Type_Num)
        {
            _Search_Type_Num = _last_Save_Bead_Option = 0;
            return;
        }
        ticks[n].Active = true;
        _Search_Type_Num = n;
    }

    /// <summary>
    /// Lists the dragon beads holding option n, or every one with 10. Touching the ticked option takes the tick off, and
    /// still lists by it.
    /// </summary>
    public void Serch_DrgBeadOption(int n)
    {
        odm.PlayClip(4);
        if (InBackup() || !Touch())
            return;
        var panel = Auction_Panel;
        _last_Save_DrgBead_Option = n;
        HideTicks(panel.Image_DrgSearch_Check_Img);
        if (n == _Search_Type_Num)
            _Search_Type_Num = _last_Save_DrgBead_Option = 0;
        else
        {
            panel.Image_DrgSearch_Check_Img[n].Active = true;
            _Search_Type_Num = n;
        }
        HideChoices(panel);
        panel.search_sub_board.Active = panel.Drgsearch_sub_board.Active = false;
        panel.right_auction_list.Active = true;
        _last_Save_Menu_Touch_Item = AuctionItemCode.DragonBead;
        _last_Save_Bead_Option = n;
        ShowOrders(true);
        panel.txt_Y_Help.Active = false;
        Play_DorAuction_List();
    }

    /// <summary>The list order, 1 to 3; not while an option filter narrows the list, bar every dragon bead.</summary>
    public void Btn_Search_Order_Type(int n)
    {
        if (!m_Click_Blocked_Force2.Press(1))
        {
            odm.alarm_msg(TooFast);
            return;
        }
        var everyDragonBead =
            _last_Save_Menu_Touch_Item == AuctionItemCode.DragonBead
            && _last_Save_Bead_Option == AuctionRequests.EveryDragonBead;
        if (_last_Save_Bead_Option >= 1 && !everyDragonBead)
        {
            odm.alarm_msg(NoOrderWithFilter);
            return;
        }
        _Search_Type = n;
        var buttons = Auction_Panel.Btn_Search;
        for (var order = 1; order <= 3; order++)
            buttons[order].Tone = order == n ? Tone.Craft : Tone.Plain;
        Inter_BuyEnd();
    }

    /// <summary>Lists again what was shown, after a purchase or in a new order.</summary>
    public void Inter_BuyEnd()
    {
        var shown = _last_Save_Menu_Touch_Num;
        if (shown < CategoryMark || shown is >= 1101 and <= 1129 or >= 1201 and <= 1205)
            Btn_Left_Menu_Bead_Touch(shown);
        else if (shown == AuctionItemCode.DragonBead)
            Serch_DrgBeadOption(_last_Save_Bead_Option);
        else
            Btn_Left_Menu_Touch(shown - CategoryMark);
    }

    private void ClearBeadFilter(ExchangePanel panel)
    {
        _last_Save_Bead_Option = _Search_Type_Num = 0;
        HideTicks(panel.Image_Search_Check_Img);
    }

    private void ShowOrders(bool shown)
    {
        foreach (var button in Auction_Panel.Btn_Search[1..])
            button.Active = shown;
    }

    /// <summary>Hides the grade buttons, the relics, the tickets, the live-auction board and the hint under them.</summary>
    private static void HideChoices(ExchangePanel panel) =>
        panel.left_sub_board.Active =
            panel.left_art_sub_panel.Active =
            panel.left_ticket_sub_panel.Active =
            panel.Board_Auction.Active =
            panel.Pick_Hint.Active =
                false;

    private static void HideTicks(Image[] ticks)
    {
        foreach (var tick in ticks[1..])
            tick.Active = false;
    }

    private static void Mark(Button button, bool chosen, Tone tone, Vector2 chosenScale, Vector2 normalScale)
    {
        button.Tone = chosen ? tone : Tone.Plain;
        button.Scale = chosen ? chosenScale : normalScale;
    }
}
