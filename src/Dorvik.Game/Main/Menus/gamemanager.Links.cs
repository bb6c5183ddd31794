namespace Dorvik.Game;

// The links that are not menus, and the close button that all menus share.
public sealed partial class gamemanager
{
    private const string NotDuringHunt = "펫 사냥 중에는 이용이 불가합니다";

    /// <summary>The close button has just been used.</summary>
    private bool closing;

    private FoldOut[] Choices =>
        [MenuBar.pvp_choice, Home.roulette_choice, MenuBar.dungeon_choice, Home.Mission_choice, Home.MoreChoice];

    public void seperate_menu_link(Link mc)
    {
        if (Run.pet_mode)
        {
            alarm_msg_long(NotDuringHunt);
            return;
        }

        switch (mc)
        {
            case Link.ReturnFromBoss:
                ReturnFromBoss();
                break;
            case Link.CloseDragQuestion:
                CloseDragQuestion();
                break;
            case Link.OpenBaitShop when Run.drag > 0:
                alarm_msg_long("용림픽 진행중에는 떡밥 구매 기능이 제한됩니다.");
                break;
            case Link.OpenBaitShop:
                OpenPopup(Mode.BaitShop);
                break;
            case Link.CloseBaitShop:
                ExitBuyWindow();
                ClosePopup(Mode.BaitShop, under: Mode.Pets);
                break;
            case Link.PetHelp:
                webview_on(8);
                break;
            case Link.PetStageHelp:
                webview_on(9);
                break;
            case Link.RaidHelp:
                webview_on(10);
                break;
            case Link.GirlfriendHelp:
                webview_on(11);
                break;
            case Link.CloseDownload:
                ClosePopup(Mode.Download, under: Mode.Home);
                break;
            case Link.OpenShopNotice:
                OpenPopup(Mode.ShopNotice);
                break;
            case Link.CloseShopNotice:
                ClosePopup(Mode.ShopNotice, under: Mode.Shop);
                closing = false;
                break;
            case Link.DuelChoice:
                ToggleChoice(MenuBar.pvp_choice);
                break;
            case Link.GameChoice when Run.drag > 0:
                menu_link(Mode.MedalMachine);
                break;
            case Link.GameChoice:
                ToggleChoice(Home.roulette_choice);
                break;
            case Link.DungeonChoice when Run.drag > 0:
                PressMenu(Mode.Pets);
                break;
            case Link.DungeonChoice:
                ToggleChoice(MenuBar.dungeon_choice);
                break;
            case Link.MissionChoice when Run.drag == 0:
                ToggleChoice(Home.Mission_choice);
                break;
        }
    }

    /// <summary>The close button of every menu. A double press closes only one panel.</summary>
    public void close_cr_panel()
    {
        zuv.HideEnhancementPointers();
        if (closing)
            return;
        closing = true;
        CancelInvoke(closing_recover);
        Invoke(closing_recover, 1);

        switch (Run.mode)
        {
            case Mode.MedalGame1 or Mode.MedalGame10 or Mode.MedalGame500:
                alarm_msg("짱깸뽀가 진행중입니다");
                break;
            case Mode.TreasureHelpPage or Mode.TileHelpPage:
                Exit_TR_Help();
                break;
            case Mode.ShopNotice:
                seperate_menu_link(Link.CloseShopNotice);
                break;
            case Mode.Girlfriend:
                am.Acc_Server_SaveData(AccessoryRequests.ClosingOrder);
                break;
            case Mode.Home:
                // No menu is open, so a page over the home view is what closes.
                CloseWebView();
                break;
            default:
                menu_link(Run.mode);
                break;
        }
    }

    /// <summary>Closes the open menu for a boss fight, except in a Drag run.</summary>
    public void boss_alarm()
    {
        if (Run.drag == 0)
            close_cr_panel();
    }

    public void Exit_TR_Help()
    {
        CloseWebView();
        Run.mode = Mode.Draws;
    }

    /// <summary>The fold-outs would lie over each other, so only one is open at a time.</summary>
    internal void ToggleChoice(FoldOut choice)
    {
        var wasOpen = choice.IsOpen;
        FoldChoices();
        if (!wasOpen)
            choice.Toggle();
    }

    private void closing_recover() => closing = false;

    private void FoldChoices() => Array.ForEach(Choices, choice => choice.Fold());

    /// <summary>Opens a panel added with <see cref="AddMenu"/> over the open menu.</summary>
    public void OpenPopup(Mode popup)
    {
        Run.mode = popup;
        ShowPanel(popup);
        panel_set(popup);
    }

    public void ClosePopup(Mode popup, Mode under)
    {
        HidePanel(popup);
        Run.mode = under;
    }

    /// <summary>Ends a boss fight, with the bounty if the boss fell, and opens or closes the result board.</summary>
    private void ReturnFromBoss()
    {
        if (!boss_alive)
        {
            if (boss)
                gold += Bounty;
            property_show(Counters.Gold);
            zuv.FollowBossWin();
        }

        EndBossFight();
        menu_link(Mode.BossResult);
        stage_set();
        call_mon();
    }
}
