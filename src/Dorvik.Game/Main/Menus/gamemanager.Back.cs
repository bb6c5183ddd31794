/*
 * Turns a press of the back key into a refusal, a closing step or nothing, chiefly by what
 * Run.mode holds at that moment. OnBack hands the press to back_command, which deals with the
 * honey server choice first and drops the press while a cover, a slot change or the battery saver
 * is up. BackRefusal then gets the first say, and where it has no message BackStep picks the
 * action. Modes without an arm of their own end in CloseWithinMenuOrMenu, and the home screen has
 * its own order of closing in BackFromHome.
 */
namespace Dorvik.Game;

// The back key.
public sealed partial class gamemanager
{
    /// <summary>Takes one step back.</summary>
    public void back_command()
    {
        // Tested ahead of the covers below, so this choice can be left even while one of them is
        // active. The press is used up here.
        if (zuv.IsChoosingHoneyServer)
        {
            zuv.Open_Board_Hoeny_Select_Server(0);
            return;
        }
        // LoadCover counts only while it is both active and catching the pointer; a null one fails
        // the pattern and blocks nothing.
        var covered = Takeover.Active || s_Loading_Back.Active || LoadCover is { Active: true, CatchesPointer: true };
        if (covered || Run.b_Change_Slot || battery_save_mode)
            return;

        if (Run.mode is Mode.TreasureHelpPage or Mode.TileHelpPage)
            Exit_TR_Help();
        // A refusal shows its message and BackStep is not asked. A null step ignores the press
        // without a word.
        if (BackRefusal() is { } refusal)
            alarm_msg(refusal);
        else
            BackStep()?.Invoke();
    }

    protected override void OnBack() => back_command();

    /// <summary>
    /// An arm whose guard fails falls through to null, which leaves the press to BackStep: in
    /// PetHunt the key is refused until pet_restart_board is shown, and from then on it reaches
    /// close_pet_result.
    /// </summary>
    private string? BackRefusal() =>
        Run.mode switch
        {
            Mode.Revenge => "피할 수 없는 선택의 기로에 있습니다",
            Mode.DuelFight => "맞짱 진행 중에는 뒤로 갈 수 없습니다",
            Mode.DrawReveal => "뽑기 진행 중에는 뒤로 갈 수 없습니다",
            Mode.PetHunt when !pet_restart_board.IsShown => "펫사냥 중에는 뒤로 갈 수 없습니다",
            Mode.MedalGame1 or Mode.MedalGame10 or Mode.MedalGame500 => "장껨뽀 진행 중에는 뒤로 갈 수 없습니다",
            Mode.PetShrimpEnhancement when srt_shrimp_pet => "펫 강화 중입니다",
            Mode.DragQuestion or Mode.DragBoard when drag_tt < 1 => "용림픽이 종료되었습니다",
            _ => null,
        };

    /// <summary>
    /// The first matching arm wins, so order matters. New_Omona_Panel is tested whatever the mode,
    /// yet after Locked and DragonBall, which therefore ignore the key even with that panel up.
    /// Guarded arms must stay above the plain arm of the same mode: in Pets, pet_mode gives null,
    /// otherwise a nonzero CurInitPetNum closes its panel, otherwise the last arm closes the menu.
    /// </summary>
    private Action? BackStep() =>
        Run.mode switch
        {
            Mode.Locked or Mode.DragonBall => null,
            _ when New_Omona_Panel is { Active: true } => () => SetOmonaPackage(0),
            Mode.Home => BackFromHome,
            Mode.Ending => () => alarm_msg_long("뒤로 갈 수 없습니다"),
            Mode.Download => () => seperate_menu_link(Link.CloseDownload),

            Mode.Gear when gearDialog is not null => CloseGearDialog,
            Mode.GearDiamonds => close_str_dia_panel,
            Mode.GearProduction => Gear_Prod_CloseBtn,
            Mode.GearSale => Gear_Sell_CloseBtn,
            Mode.PossessionHelp => Exit_RetentionEffectHelp,

            Mode.SpecialPack1 or Mode.SpecialPack2 or Mode.SpecialPack3 => () => ClosePopup(Run.mode, under: Mode.Home),
            Mode.Shop when shownPackage != 0 => () => BuyGrowthPackageWindow(CloseGrowthWindow),
            Mode.ShopNotice => () => seperate_menu_link(Link.CloseShopNotice),
            Mode.EventShop => vek_m.EventScr.BackFromShop,
            Mode.EventShopPurchase => vek_m.EventScr.ConfirmPanelActiveExit,
            Mode.EventShopHelp => () => vek_m.EventScr.SetHelpPanel(0),
            Mode.MockExam => () => vek_m.EventScr.Set_Exam(1),

            Mode.DailyMissions => Today_Mission.ExitMissionPanel,
            Mode.DailyMissionHelp => Today_Mission.Exit_Help,
            Mode.Mailbox => boxm.Close_Popup,
            Mode.Attendance => () => Open_Attend(1),

            Mode.PetHunt => close_pet_result, // the hunt is over and its result shows
            Mode.Pets when Run.pet_mode => null,
            Mode.Pets when CurInitPetNum != 0 => ExitPetRetentionLevel_Init_Panel,
            Mode.BaitShop => () => seperate_menu_link(Link.CloseBaitShop),
            Mode.PetSale => close_str_pet_panel,
            Mode.PetShrimpEnhancement => Exit_Pet_EnchantWindow,
            Mode.Dispatch => Exit_PetDispatchWindow,
            Mode.DispatchHelp => () => Pet_DP_Help(1),
            Mode.DispatchDiamonds => ExitDPUseDiaPanel,
            Mode.Girlfriend => () => am.Acc_Server_SaveData(AccessoryRequests.ClosingOrder),
            Mode.AccessoryPresetPurchase => am.close_buy_preset_panel,

            Mode.SeasonPass or Mode.SeasonBoxResult when sm.m_ClickBlock || sm.Boxes.m_ClickBlock => null,
            Mode.SeasonPass => () => sm.Season_Menu(4),
            Mode.SeasonBoxResult => close_random_box,
            Mode.StagePass => () => vek_m.Open_StagePassPanel(1),
            Mode.StagePassBoxResult when vek_m.Stage_Pass_Manager.m_ClickBlock => null,
            Mode.StagePassBoxResult => vek_m.Stage_Pass_Manager.close_random_box,

            Mode.Videos => () => dortube_set(2),

            Mode.Settings when accountQuestion is not null => () => AskAboutAccount(null),
            Mode.Nickname => () => setting(SettingCode.CloseRename),
            Mode.DragQuestion => CloseDragQuestion,
            Mode.DragBoard => () => give_up_ask(2),
            Mode.DragConfirmation => () => drag_confirm(2),

            _ => CloseWithinMenuOrMenu,
        };

    /// <summary>Closes what lies open inside the menu in front, such as a card or a sheet over its board, or else the menu.</summary>
    private void CloseWithinMenuOrMenu()
    {
        // A mode without an entry yields a null Panel and goes straight to menu_link. The
        // IsValueCreated test keeps a board that was never built from being built only to be
        // closed.
        if (
            menus.GetValueOrDefault(Run.mode).Panel is not { IsValueCreated: true, Value: var panel }
            || !CloseTopmost(panel)
        )
            menu_link(Run.mode);
    }

    private void BackFromHome()
    {
        // One branch runs per press. With the chat big and a choice unfolded while Run.drag is 1,
        // the chat is dealt with first, then the choice, and give_up_ask is reached only after
        // both.
        if (Notice_Panel.Active)
            Show_Notice(1);
        else if (vek_m.My_Pro.Active)
            LeaveUnlessOpen(() => vek_m.Show_MyProperty(1)); // a trade's question over it closes first
        else if (zuv.IsModerating)
            zuv.CloseModerationStep();
        else if (Chat is { chat_show: true, m_big_chat: true })
            Chat.chat_size(2);
        else if (Choices.FirstOrDefault(choice => choice.IsOpen) is { } unfolded)
            unfolded.Fold();
        else if (Run.drag > 0)
            LeaveUnlessOpen(() => give_up_ask(1));
        else
            LeaveUnlessOpen(() => menu_link(Mode.Exit));
    }
}
