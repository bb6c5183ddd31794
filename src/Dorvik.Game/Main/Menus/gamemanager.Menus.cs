namespace Dorvik.Game;

// Opening, switching and closing menus.
public sealed partial class gamemanager
{
    /// <summary>Whose possession help is meant: 0 the gear's, 1 the pets'.</summary>
    public int HelpPage;

    /// <summary>A panel has stopped auto attack, and switches it on again when it closes.</summary>
    public bool auto_recovery;

    /// <summary>Opens a menu in place of the open one, or closes it if it is the open one.</summary>
    public void menu_link(Mode mc)
    {
        if (mc is Mode.Gear or Mode.Pets)
            HelpPage = mc == Mode.Gear ? 0 : 1;
        zuv.FollowMenu(mc);
        FoldChoices();
        if (boss)
        {
            if (mc == Mode.BossResult)
                seperate_menu_link(Link.ReturnFromBoss);
            else
                alarm_msg(NotDuringBoss);
            return;
        }

        auto_again();
        if (mc == Mode.Honey)
            EnterHoneyFromMenu();
        else if (mc != Run.mode && MenuRefusal(mc) is { } refusal)
            alarm_msg_long(refusal);
        else if (CloseSubPanel(mc))
            return;
        else if (Run.mode == Mode.DuelFight)
            alarm_msg("맞짱이 진행 중입니다");
        else if (mc is <= Mode.Home or > Mode.Ranking)
            return;
        else if (mc == Run.mode)
            CloseMenu(mc);
        else
            OpenMenu(mc);
    }

    /// <summary>A press in the menu bar. The menus that stop the battle must close before another can open.</summary>
    internal void PressMenu(Mode menu)
    {
        if (Run.pet_mode)
        {
            alarm_msg_long(NotDuringHunt);
        }
        else if (Run.mode == Mode.Girlfriend)
        {
            back_command();
        }
        else
        {
            if (Run.mode == Mode.Pets && menu != Mode.Pets)
                menu_link(Mode.Pets);
            menu_link(menu);
        }
    }

    /// <summary>A page that lies over the menu that opened it.</summary>
    private static bool IsPage(Mode mode) => mode is Mode.DuelRankingPage or Mode.DuelHelpPage or Mode.DrawHelpPage;

    private string? MenuRefusal(Mode menu) =>
        menu switch
        {
            _ when Run.mode is Mode.MedalGame1 or Mode.MedalGame10 or Mode.MedalGame500 => "짱깸뽀가 진행중입니다",
            Mode.Pets when pm.Get_Hero_Pet_Max_Count() <= 1 => "S등급 이상 갑옷으로 입장할 수 있습니다",
            Mode.Girlfriend when Run.mon_lv <= 200 =>
                $"200 스테이지 클리어시 입장 가능합니다. \n나의 등반 스테이지 : {Run.mon_lv}",
            Mode.Girlfriend when Run.mode == Mode.Gear => "장비창에서는 친구창으로 바로 갈 수 없습니다.",
            Mode.Duel => LeagueRefusal(enteringLeague),
            Mode.Artifacts => BackupRefusal(fromMinute: 50),
            Mode.DragEntry when Run.mode > Mode.Home => BackupRefusal(fromMinute: 30),
            _ => null,
        };

    /// <summary>The servers' backup runs from some minutes past five until ten past six, by the device's clock.</summary>
    private string? BackupRefusal(int fromMinute)
    {
        var now = Stage.Clock.GetLocalNow();
        return (now.Hour == 5 && now.Minute >= fromMinute) || (now.Hour == 6 && now.Minute <= 10)
            ? $"서버 백업으로 5시{fromMinute}분 ~ 6시10분까지\n이용하실 수 없습니다."
            : null;
    }

    /// <summary>Closes a board or a page that lies over a menu. False if the mode is neither.</summary>
    private bool CloseSubPanel(Mode mode)
    {
        switch (mode)
        {
            case Mode.GearDiamonds:
                close_str_dia_panel();
                return true;
            case Mode.DragQuestion:
                CloseDragQuestion();
                return true;
            case Mode.AccessorySale:
                am.Sell_Acc_Popup_Close();
                return true;
            case Mode.DragHelpPage or Mode.DragEntryRankingPage:
                return ClosePage(Mode.DragEntry);
            case Mode.PetHelpPage or Mode.PetStageHelpPage:
                return ClosePage(Mode.Pets);
            case Mode.RaidHelpPage:
                return ClosePage(Mode.Home);
            case Mode.GirlfriendHelpPage:
                return ClosePage(Mode.Girlfriend);
            default:
                return false;
        }

        bool ClosePage(Mode under)
        {
            CloseWebView();
            Run.mode = under;
            return true;
        }
    }

    private void OpenMenu(Mode menu)
    {
        if (!menus.ContainsKey(menu) && !IsPage(menu))
            throw new ArgumentException($"No menu has been added for {menu}.", nameof(menu));
        if (Run.mode > Mode.Home)
        {
            var old = Run.mode == Mode.GearDiamonds ? Mode.Gear : Run.mode;
            if (Run.mode == Mode.GearDiamonds)
                close_str_dia_panel();
            OnLeaving(old);
            OnReplaced(old);
            if (!IsPage(menu))
                HidePanel(old);
        }

        if (menu is not (Mode.Info or Mode.Enhancement))
            SaveChanges();
        Run.mode = menu;
        ShowPanel(menu);
        OnOpening(menu);
        panel_set(menu);
        OnOpened(menu);
    }

    private void CloseMenu(Mode menu)
    {
        OnLeaving(menu);
        HidePanel(menu);
        if (menu == Mode.Girlfriend)
            ddudu = false; // The accessories have a save of their own.
        else if (menu != Mode.Info)
            SaveChanges();

        Run.mode = menu switch
        {
            Mode.DuelRankingPage or Mode.DuelHelpPage => Mode.Duel,
            Mode.DrawHelpPage => Mode.Draws,
            _ => Mode.Home,
        };
        OnClosed(menu);
        main_info_show();
    }

    private void SaveChanges()
    {
        if (!ddudu)
            return;
        Server_SaveMyData();
        ddudu = false;
    }
}
