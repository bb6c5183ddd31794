/*
 * Ties the pet board and the sale panel to the roster. SetUpPets registers the menus, the dialogs
 * are built on first use, and each button handler changes the roster through pm and then calls
 * pet_reload to redraw. The sale panel works on the kind held in m_pet_num, which sell_pet sets
 * before the panel opens. Handlers that can alter the hero's strength also call value_set.
 */
namespace Dorvik.Game;

// The pet menu: builds the board, binds its buttons to the rules, and keeps it up to date.
public sealed partial class gamemanager
{
    internal const string PetRequestFailed = "서버와의 통신에 실패하였습니다";
    private const int EquipPetTask = 14;
    internal const int PetOtherLoginCode = 60;

    /// <summary>Covers the buttons that spend, against a slip of the finger.</summary>
    public bool pet_lock;

    /// <summary>The kind that the sale panel is about.</summary>
    private int m_pet_num;

    private PetBoard PetBoard => field ??= Layers.Menus.Put(BuildPetBoard());

    private PetSaleDialog str_pet_panel =>
        field ??= Layers.Popups.Put(new PetSaleDialog(ok_pet_sell_panel, ok_pet_total_sell_panel, close_str_pet_panel));

    /// <summary>Follows every change of the roster: it is saved when the open panel is left, and the board is redrawn.</summary>
    public void pet_reload()
    {
        // Comes before any drawing, as a divine pet with copies but grade 0 would otherwise still
        // count as unowned and be shown covered.
        pm.AdoptDivinePets();
        // Or-ed in, so that a call made at home doesn't clear a mark left by an earlier change.
        ddudu |= Run.mode != Mode.Home;
        property_show(Counters.Pets);
        // The counters above are refreshed wherever the player is. The rest needs the open board,
        // and touching PetBoard would build it if it didn't exist yet.
        if (!IsOpen(Mode.Pets))
            return;

        PetBoard.Show(pm, pet_lock);
        PetBoard.right_board.Show(pm.m_Pet_NowStage, Pet_Bg_Link(pm.m_Pet_NowStage));
        Pet_RetentionEffectCheck();
        ShowPetPossessionRows();
    }

    /// <summary>The picture of a hunting stage. A Drag run hunts on the racetrack.</summary>
    public string Pet_Bg_Link(int pn) =>
        Run.drag == PlayerRecord.DragWithPets ? "pet_bg/pet_bg_5" : PetStages.Picture(pn);

    public void lock_pet()
    {
        pet_lock = !pet_lock;
        Stage.Settings.Set("petlock", pet_lock ? 1 : 0);
        Stage.Settings.Save();
        if (IsOpen(Mode.Pets))
            PetBoard.Show(pm, pet_lock);
    }

    public void equip_unequip_pet(int pn)
    {
        // Release succeeds only for a pet that is in a slot, so trying it first makes one button a
        // toggle. Set_Hero_Pet is reached only when the pet isn't carried.
        if (pm.Release_Hero_Pet(pn))
        {
            effect.Play("clip/equip_w");
        }
        else if (pm.Set_Hero_Pet(pn))
        {
            effect.Play("clip/equip_a");
            mqs.Complete(EquipPetTask);
        }
        else
        {
            alarm_msg("빈 슬롯이 없습니다");
            return;
        }

        // Reached only after a change: the pets in battle, the board and the hero's stats all
        // depend on the slots. A refusal has returned above.
        pet_show_set();
        pet_reload();
        value_set();
    }

    public void Pet_ServerLoad_Fail()
    {
        alarm_msg(PetRequestFailed);
        pet_reload();
        Run.pet_mode = false;
    }

    public void Pet_ServerLoad_OtherLogin()
    {
        Run.pet_mode = pet_auto_restart = false;
        _Other_Login_Code = PetOtherLoginCode;
        OTHER_LOGIN();
    }

    public void Pet_ServerLoad_Dia_Error() => alarm_msg(ShortOfDiamonds);

    private void SetUpPets()
    {
        AddMenu(Mode.Pets, () => PetBoard, Pet_ServerLoad_Complete);
        AddMenu(Mode.PetSale, () => str_pet_panel, () => str_pet_panel.Show(pm, m_pet_num));
        AddMenu(Mode.PetShrimpEnhancement, () => New_EnchantWindow, Set_pet_panel_);
        SetUpDispatch();
        SetUpHunt();
    }

    /// <summary>The board has opened. It shows the roster as it is: only the dispatches and the bait are asked for.</summary>
    private void Pet_ServerLoad_Complete()
    {
        Get_PetDispatchData();
        Run.pet_mode = false;
        Battle.ShowPlace(Pet_Bg_Link(pm.m_Pet_NowStage));
        EnterHuntingGround();
        pet_reload();
    }

    private void LeavePetBoard()
    {
        CancelInvoke(PetDPTimer);
        // Also calls value_set if a hold was under way, which catches up on the stats that
        // ShowPetRaised puts off while a button is held.
        StopPetHold();
        LeaveHuntingGround();
    }

    private PetBoard BuildPetBoard()
    {
        var board = new PetBoard(
            BuildPetRow,
            draw: gacha_pet,
            chooseStep: PetUPCountTouch,
            help: () => seperate_menu_link(Link.PetHelp),
            close: close_cr_panel
        );
        // The step chooser sets how many possession levels a press buys, and a Drag run has no
        // such levels.
        board.Pet_Up_Count.Active = board.petlock_btn.Active = Run.drag == 0;
        board.petlock_btn.Clicked += lock_pet;
        board.Dispatch.Clicked += Set_PetDispatchWindow;
        BindHuntingCard(board.right_board);
        return board;
    }

    private PetRow BuildPetRow(int kind)
    {
        var row = new PetRow(kind, isDragRun: Run.drag > 0);
        row.Equip.Clicked += () => equip_unequip_pet(kind);
        row.Sell.Clicked += () => sell_pet(kind);
        row.RaiseWithShrimp.Clicked += () => str_pet_shrimp(kind);
        BindPetHold(row.RaiseWithGold, () => str_pet_gold(kind));
        // In a Drag run the button merges at once, so it repeats while held. Otherwise it only
        // opens the enchant window, which has its own merge button, and a single click is enough.
        if (Run.drag > 0)
            BindPetHold(row.Enchant, () => merge_pet(kind));
        else
            row.Enchant.Clicked += () => Pet_EnchantWindow(kind);
        BindPetPossession(row.Possession, kind);
        return row;
    }

    private void sell_pet(int pn)
    {
        // Set before the panel opens, because the refresh registered in SetUpPets reads it to
        // choose the pet to show.
        m_pet_num = pn;
        OpenPopup(Mode.PetSale);
    }

    private void ok_pet_sell_panel()
    {
        if (TrySellPets(most: 1))
            panel_set(Mode.PetSale);
    }

    private void ok_pet_total_sell_panel()
    {
        // Sell_Pet takes the smaller of this number and the spare copies, so the largest long
        // means all spares. Nothing is left to sell afterwards, and the panel closes.
        if (TrySellPets(most: long.MaxValue))
            close_str_pet_panel();
    }

    private void close_str_pet_panel() => ClosePopup(Mode.PetSale, under: Mode.Pets);

    private bool TrySellPets(long most)
    {
        // Holds for a count of 0 as well as 1. Without this check Sell_Pet would sell nothing, yet
        // the player would get the success sound and a message about 0 shrimp.
        if (pm.SpareCopies(m_pet_num) == 0)
        {
            alarm_msg("마지막 한마리의 펫은 판매할 수 없습니다");
            return false;
        }

        // The sale itself happens while this message is put together, so it must stay ahead of
        // pet_reload.
        alarm_msg($"{pm.Sell_Pet(m_pet_num, most)}마리의 새우를 획득하였습니다");
        effect.Play(PetSuccessSound);
        pet_reload();
        return true;
    }
}
