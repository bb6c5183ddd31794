namespace Dorvik.Game;

/// <summary>
/// The growth panel: its first page holds the attack upgrade, bought with hero coins, and the relic board; its second
/// the relics' second track. Closing it sends what the player changed while it was open.
/// </summary>
public sealed class Online_Dungeon_Upgrade_Script : GameScript
{
    public const string NotInBossDungeons = "보스던전 모드에서는 이용하실 수 없습니다.";
    public const string TooFewCoins = "도르빅코인이 부족합니다.";

    /// <summary>The pages that <see cref="Open_Popup"/> opens; any other number closes the panel.</summary>
    public const int FirstPage = 1,
        SecondPage = 10,
        Close = 2;

    private readonly Online_Dungeon_Manager odm;
    private readonly HeldRepeat hold;

    public Online_Dungeon_Upgrade_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        hold = new HeldRepeat(this);
    }

    public GrowthPanelPage Upgrade_Panel =>
        field ??= odm.Layers.Popups.Put(new GrowthPanelPage(this, odm.ob_art, odm.ob_power.Open_Spec));

    public SecondTrackPage Upgrade_Panel2 => field ??= odm.Layers.Popups.Put(new SecondTrackPage(this, odm.ob_art2));

    private Online_Dungeon_Art_Script od_art => odm.ob_art;

    /// <summary>The strength level changed since the panel opened.</summary>
    public bool _server_save { get; private set; }

    public bool merging_jar => hold.merging_jar;

    public bool IsOpen => Upgrade_Panel.Active || Upgrade_Panel2.Active;

    private ref int StrengthLevel => ref odm.ob_power._str_Level;

    private BigInt Price => odm.bm.cost_gold(1, StrengthLevel);

    /// <summary>Opens the first page (1) or the second (10) over whatever is open; any other number closes the panel.</summary>
    public void Open_Popup(int n)
    {
        if (Run._Dungeon > 5)
        {
            alarm_msg(NotInBossDungeons);
            return;
        }
        odm.PlayClip(4);
        if (n is not (FirstPage or SecondPage))
        {
            ClosePanel();
            return;
        }
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        // Only a panel that opens from closed starts afresh: turning to the other page keeps what is to be saved.
        var fromClosed = !IsOpen;
        odm.PopupCheck = true;
        od_art.reload();
        reload();
        if (fromClosed)
            _server_save = od_art._server_save = false;
        odm.ShowFieldControls(false);
        if (n == SecondPage)
            odm.ob_art2.MaxCheck();
        (n == FirstPage ? (Node)Upgrade_Panel : Upgrade_Panel2).ShowInFront();
        odm.ShowGrowthGoods(true);
        odm.Inven_Mode = true;
    }

    private void ClosePanel()
    {
        if (_server_save)
            odm.SaveServer(BeadSaveCategory.GrowthBoard);
        if (od_art._server_save)
            od_art.SaveServer(0);
        if (odm.ob_art2._server_save)
            odm.ob_art2.Up_Art2Save();
        odm.ob_power.Close_Spec();
        odm.ShowGrowthGoods(false);
        odm.ShowFieldControls(true);
        Upgrade_Panel.Active = Upgrade_Panel2.Active = false;
        odm.Inven_Mode = odm.PopupCheck = false;
    }

    /// <summary>Redraws the upgrade's lines, and the powers.</summary>
    public void reload()
    {
        var page = Upgrade_Panel;
        page.t_str_level.Text = $"Lv.{StrengthLevel}";
        page.t_need_bitcoin.Text = GameUtil.num_show(Price);
        page.t_text_spec.Text = $"구슬던전 추가 공격력 \n{odm.bm.Get_Bead_Power(StrengthLevel):N2}배";
        odm.ob_power.Power_Reload();
    }

    /// <summary>One strength level for hero coins.</summary>
    public void Upgrade_BeadDungeon()
    {
        odm.PlayClip(4);
        var price = Price;
        if (odm._my_EthCoin < price)
        {
            alarm_msg(TooFewCoins);
            return;
        }
        _server_save = true;
        odm._my_EthCoin -= price;
        StrengthLevel++;
        odm.ReloadGoodsBoard();
        reload();
        odm.Homework_Clear(2);
    }

    /// <summary>Holding the upgrade buys level after level; each one counts in the powers at once.</summary>
    public void merge_jar_c(int code) =>
        hold.Start(
            () =>
            {
                Upgrade_BeadDungeon();
                return true;
            },
            Online_Dungeon_Art_Script.MostSteps,
            Online_Dungeon_Art_Script.StepPace
        );

    public void Bind(Button upgrade)
    {
        upgrade.Clicked += Upgrade_BeadDungeon;
        button_c_bead.Hold(upgrade, hold, 0, merge_jar_c);
    }
}
