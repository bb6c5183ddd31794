namespace Dorvik.Game;

// The pet hunt: from the hunt button, through the gate and ten seconds of fighting, to the result.
public sealed partial class gamemanager
{
    internal const string NoBait = "떡밥이 부족합니다";
    private const string StageLocked = "현재 스테이지에서 1마리 이상 사냥시\n이동이 가능합니다";
    private const string NoFurther = "더 이상 이동할 수 없습니다";
    private const int HuntSeconds = 10;
    private const int HuntQuestTask = 16;

    /// <summary>Pets are drawn larger than the monsters of the stages.</summary>
    private const float HuntedPetScale = 0.6f;

    /// <summary>A held stage button moves after this pause, and then at every gap.</summary>
    private const double StageHoldPause = 0.1,
        StageHoldGap = 0.01;

    private const int MostStageSteps = 1000;

    /// <summary>The picture of the caught pets flies off from there.</summary>
    public int mob_num_fly = 1;

    /// <summary>The hunt button has just been pressed.</summary>
    private bool anti_touch_pet;

    private Routine? pet_routine,
        p_timer;

    private HuntControls? huntControls;

    private HuntCurtain HuntField => field ??= Layers.Menus.Put(new HuntCurtain(() => battery_save(3)));

    private HuntResultBoard pet_restart_board =>
        field ??= Layers.Popups.Put(
            new HuntResultBoard(Pet_Mob_Hunting_Start_Aagin, pet_setting, pet_setting2, close_pet_result)
        );

    private void SetUpHunt()
    {
        AddMenu(Mode.BaitShop, () => BaitShop, () => BaitShop.EnableBuying(true));
        pet_auto_restart = Stage.Settings.GetInt("pet_auto_restart") == 1;
        pet_auto_restart2 = Stage.Settings.GetInt("pet_auto_restart2") == 1;
        pet_manager2.Load();
    }

    /// <summary>Adds the stage moves, the bait and the shop to the card, and binds the hunt button.</summary>
    private void BindHuntingCard(HuntingCard card)
    {
        var controls = huntControls = new HuntControls();
        card.Controls.Add(controls);
        BindPetHold(controls.stage_prev_btn, () => StepStage(1), StageHoldPause, StageHoldGap, MostStageSteps);
        BindPetHold(controls.stage_next_btn, () => StepStage(2), StageHoldPause, StageHoldGap, MostStageSteps);
        controls.dduk_left_btn.Clicked += pet_manager2.Btn_Left_DDuk_Count;
        controls.dduk_right_btn.Clicked += pet_manager2.Btn_Right_DDuk_Count;
        controls.get_dduk_btn.Clicked += get_free_dduk;
        controls.dduk_shop_btn.Clicked += () => seperate_menu_link(Link.OpenBaitShop);
        card.hunt_btn.Clicked += pet_start;
        pet_manager2.Bind(controls.txt_DDuk_Count, [HuntField.txt_Hunt_DDuk_Count, .. pet_restart_board.BaitLabels]);
        pet_restart_board.auto_restart_btn.IsOn = pet_auto_restart;
        pet_restart_board.auto_restart_btn2.IsOn = pet_auto_restart2;

        bool StepStage(int direction)
        {
            pet_stage_move(direction);
            return true;
        }
    }

    /// <summary>As the pet board opens over its ground: the ornaments, the bait that a hunt throws, and the bait timer.</summary>
    private void EnterHuntingGround()
    {
        ShowOrnaments(pm.m_Pet_NowStage);
        pet_manager2.CapForBoard();
        if (Run.drag != 0)
            return;
        pm.Get_DDuk_Timer();
        dduck_time_chk();
        dduk_timer_start();
    }

    private void LeaveHuntingGround()
    {
        Battle.Backdrop.Ornaments.Clear();
        CancelInvoke(dduck_time_chk);
        CancelInvoke(dduk_timer_start);
    }

    private void ShowOrnaments(int stage)
    {
        var ornaments = Battle.Backdrop.Ornaments;
        ornaments.Clear();
        if (Run.drag == PlayerRecord.DragWithPets)
            return;
        foreach (var (place, number) in PetStages.Ornaments(stage).Index())
            ornaments.Add(new Image($"pet_bg/ornament_{number}").Sized(360, 520).At(place % 2 == 0 ? -720 : 720, -150));
    }

    /// <summary>The hunt button of the pet board.</summary>
    public void pet_start()
    {
        if (anti_touch_pet)
            return;
        anti_touch_pet = true;
        Invoke(anti_touch_pet_recover, 1);
        if (!pm.HasBaitForHunt())
        {
            alarm_msg_long(NoBait);
            return;
        }

        Run.pet_mode = true;
        main_info_show();
        StopPetHold();
        anti_touch = anti_touch2 = true;
        EnableHuntButtons(false);
        pm.Mob_Hunting_Start(1);
        mqs.Complete(HuntQuestTask);
        if (tester)
            Home.tmp_hp.Text = $"펫던전 : {GameUtil.num_showD(pm.Mob_GET_HP())}";
    }

    private void anti_touch_pet_recover() => anti_touch_pet = false;

    private void EnableHuntButtons(bool enabled) =>
        PetBoard.Close.Interactable = PetBoard.right_board.hunt_btn.Interactable = enabled;

    /// <summary>The server has started a hunt from the pet board.</summary>
    public void Pet_Mob_Hunting_Start()
    {
        pet_reload();
        anti_touch = true;
        Restart(ref pet_routine, pet_hunt_routine);
    }

    /// <summary>The server has started a hunt from the result.</summary>
    public void Pet_Mob_Hunting_Start2()
    {
        pet_reload();
        anti_touch = true;
        Restart(ref pet_routine, pet_hunt_routine2);
    }

    private async Routine pet_hunt_routine()
    {
        var field = HuntField;
        (Run.mode, Run.pet_mode) = (Mode.PetHunt, true);
        field.Close();
        field.stage_name.Text = pm.Get_Stage_Name();
        pet_ui_set(1);
        anti_touch = true;
        PetBoard.ScaleYTo(0, 0.5).Eased(Ease.InBack);
        ShowHuntedPet();
        await Wait(1);

        EnableHuntButtons(true);
        pm.m_Pet_Key_Lock = false;
        field.white_board.FadeTo(0, 1).After(0.8);
        field.door_L.RotateTo(new Vector3(0, -HuntCurtain.OpenDoorAngle, 0), 2.5).Eased(Ease.InOutSine);
        field.door_R.RotateTo(new Vector3(0, HuntCurtain.OpenDoorAngle, 0), 2.5).Eased(Ease.InOutSine);
        await Wait(2);

        Pop(field.ready, "READY");
        field.pet_itimer.ScaleTo(new Vector2(1, 0.8f), 0.5).Eased(Ease.OutBack);
        await Wait(1);

        Pop(field.ready, "GO");
        field.ready.ScaleTo(0, 0.1).After(0.5);
        StartFighting();
        await Wait(1);

        field.ready.Text = "";
        await Wait(HuntSeconds - 1);
        EndFighting();
    }

    private async Routine pet_hunt_routine2()
    {
        var field = HuntField;
        field.pet_itimer.Scale = new Vector2(1, 0.8f);
        (Run.mode, Run.pet_mode) = (Mode.PetHunt, true);
        field.stage_name.Text = BatterySaver.result_board.pet_stage_show.Text = pm.Get_Stage_Name();
        pet_restart_board.Active = false;
        ShowHuntedPet();
        anti_touch = false;
        StartFighting();
        await Wait(HuntSeconds);

        pm.m_Pet_Key_Lock = false;
        EndFighting();
    }

    private static void Pop(Label label, string text)
    {
        label.Text = text;
        label.Scale = Vector2.Zero;
        label.ScaleTo(1, 0.3);
    }

    private void StartFighting()
    {
        Restart(ref p_timer, pet_hunt_timer);
        anti_touch = anti_touch2 = false;
        SetAuto(true);
        attack();
    }

    private void EndFighting()
    {
        hun_anim.Play(Art.HeroFigure.Idle);
        auto_attack_off();
        anti_touch = true;
        show_pet_result();
    }

    private async Routine pet_hunt_timer()
    {
        for (var left = HuntSeconds; left >= 0; left--)
        {
            HuntField.time_val.Text = $"{left}";
            if (left > 0)
                await Wait(1);
        }
    }

    /// <summary>Puts the next pet on the field, on the stage's ground.</summary>
    private void ShowHuntedPet()
    {
        var kind = pm.Mob_Gen();
        Battle.ShowPlace(HuntGround(pm.m_Pet_NowStage));
        Battle.ShowTarget(HuntTarget(kind));
        Battle.mon_hp_gauge.Value = 1;
    }

    private string HuntGround(int stage) =>
        stage is > 1500 and <= 2000 && Run.drag != PlayerRecord.DragWithPets ? "pet_bg/pet_bg_3" : Pet_Bg_Link(stage);

    private static Target HuntTarget(int kind) =>
        new(PetKinds.Figure(kind), HuntedPetScale, Shadow.OfPet(kind)) { IsMirrored = true };

    /// <summary>Ends a hunt: the stage may open the next, the record is saved, and the catch is shown.</summary>
    public void show_pet_result()
    {
        HuntField.pet_itimer.Scale = Vector2.Zero;
        pm.m_Pet_Key_Lock = anti_touch2 = pm.m_Pet_Hunting_Play = false;
        pm.Mob_Hunting_END();
        Server_SaveMyData();

        var board = pet_restart_board;
        board.alarm.Text = "";
        board.ShowInFront();
        for (var kind = 1; kind <= PetManager.HuntedKinds; kind++)
        {
            var caught = pm.Mob_Hunting_Get_Result(kind);
            board.Cells[kind - 1].Show(caught);
            if (caught >= 1)
                pet_sum_val[kind] += caught;
        }
        if (battery_save_mode)
            ShowHuntTallies();
        if (pet_auto_restart)
            Restart(ref restart_timer, restart_timer_routine);
    }

    /// <summary>The close button of the result: back to the pet board.</summary>
    public void close_pet_result()
    {
        restart_timer?.Stop();
        pet_routine?.Stop();
        pet_restart_board.Active = false;
        Run.pet_mode = false;
        Run.mode = Mode.Pets;
        pet_ui_set(2);
        pet_reload();
    }

    /// <summary>The hero may strike again, and the board's buttons work, whatever stopped the hunt from starting.</summary>
    internal void HuntDidNotStart()
    {
        anti_touch2 = false;
        EnableHuntButtons(true);
    }

    /// <summary>The server would not take the bait.</summary>
    public void Pet_ServerLoad_BobError()
    {
        Run.pet_mode = false;
        alarm_msg_long("서버에서 떡밥 수량 확인에 실패하였습니다");
        pet_restart_board.alarm.Text = "떡밥 수량 통신에 실패하였습니다";
        if (!pm.HasBaitForHunt())
            alarm_msg_long(NoBait);
        else if (pet_auto_restart)
            Restart(ref restart_timer, restart_timer_routine);
    }

    /// <summary>1 turns the main screen into the hunt's; any other value turns it back.</summary>
    /// <remarks>The quest, the stat sheet and the chat stay; what would lead away from the hunt is turned edge-on.</remarks>
    public void pet_ui_set(int pm)
    {
        var hunting = pm == 1;
        var edgeOn = hunting ? new Vector3(90, 0, 0) : Vector3.Zero;
        Node[] away =
        [
            Home.balls,
            Home.fever_panel,
            Home.rank_bg,
            Home.left_btns,
            Home.right_btns,
            Home.right_btns_2,
            Home.StageTitle,
            Home.BossButton,
        ];
        foreach (var node in away)
            node.Rotation = edgeOn;
        TopBar.Active = MenuBar.Active = !hunting;

        // What stays on the left would lie under the open door.
        foreach (var node in new[] { Home.QuestBoard, Home.StatSheet, Home.ChatStrip })
            node.X = hunting ? HuntCurtain.OpenDoorWidth : 0;
        if (hunting)
            return;

        var field = HuntField;
        foreach (var node in new Node[] { field.white_board, field.door_L, field.door_R, PetBoard })
            node.KillTweens();
        field.Active = false;
        PetBoard.Scale = Vector2.One;
    }

    /// <summary>One step of the pet board's stage buttons: 2 forward, any other value back.</summary>
    public void pet_stage_move(int mc)
    {
        var moved = mc == 2 ? pm.Stage_Next() : pm.Stage_Prev();
        if (!moved)
        {
            alarm_msg_long(mc == 2 ? StageLocked : NoFurther);
            return;
        }
        Battle.ShowPlace(Pet_Bg_Link(pm.m_Pet_NowStage));
        ShowOrnaments(pm.m_Pet_NowStage);
        PetBoard.right_board.Show(pm.m_Pet_NowStage, Pet_Bg_Link(pm.m_Pet_NowStage));
    }
}
