/*
 * Runs the battery saver: opens it over a battle or a pet hunt, counts minutes and drops, and
 * restores the display on closing. All switching goes through battery_save, whose codes the view's
 * buttons use as well. Opening clears the tallies, hides the world, lowers the frame rate to the
 * saver's and stops the chat's polling; closing takes these back. The tallies are plain fields, so
 * a changed count reaches the board only through ShowDropTallies or ShowHuntTallies. Two
 * self-repeating timers, for the minutes and for the wandering picture, must be cancelled before
 * they are started again.
 */
namespace Dorvik.Game;

// The battery saver: the game plays on unseen, and a board counts what drops.
public sealed partial class gamemanager
{
    private const int LastHuntArmor = 27;
    private const double WanderSeconds = 5;

    /// <summary>
    /// Set before the boards are filled, since ShowBaitOnBatterySaver writes nothing while it is
    /// false.
    /// </summary>
    public bool battery_save_mode;

    /// <summary>The event items dropped since the battery saver was switched on.</summary>
    public long main_drop_Event;

    /// <summary>What the hunt has brought since then, by kind. After a change, call <see cref="ShowHuntTallies"/>.</summary>
    public readonly long[] pet_sum_val = new long[PlayerRecord.RosterSize + 1];

    /// <inheritdoc cref="pet_sum_val"/>
    public readonly int[] pet_drop_treasure = new int[HuntTallyBoard.TreasureKinds + 1],
        pet_drop_armor = new int[50];

    /// <summary>The first armor that the hunting stage drops.</summary>
    public int drop_armor_root = 7;

    /// <summary>
    /// Minutes since the saver was opened. It starts at -1 because local_timer adds one before
    /// writing, so the first text says 0.
    /// </summary>
    private long local_min;

    public BatterySaverView BatterySaver =>
        field ??= Layers.Covers.Put(
            new BatterySaverView(() => battery_save(2), () => battery_save(4), () => battery_save(5))
        );

    /// <summary>1 opens the saver over the battle and 3 over a pet hunt; 2 closes it; 4 lays the black cover and 5 lifts it.</summary>
    public void battery_save(int bc)
    {
        switch (bc)
        {
            case 1:
                OpenSaverOverBattle();
                break;
            case 2:
                CloseSaver();
                break;
            case 3:
                OpenSaverOverHunt();
                break;
            case 4 or 5:
                ShowBlackCover(bc == 4);
                break;
        }
    }

    /// <summary>Writes what the battle has dropped on the saver's board.</summary>
    public void ShowDropTallies()
    {
        BatterySaver.Weapon.Show(main_drop_weapon);
        BatterySaver.Accessory.Show(main_drop_acc);
        BatterySaver.EventItem.Show(main_drop_Event);
    }

    /// <summary>Writes what the hunt has brought on the saver's board.</summary>
    public void ShowHuntTallies()
    {
        var board = BatterySaver.result_board;
        foreach (var (kind, cell) in board.Pets)
            cell.Show(pet_sum_val[kind]);
        foreach (var (number, cell) in board.Treasures)
            cell.Show(pet_drop_treasure[number]);
        foreach (var (place, cell) in board.Armors)
        {
            // With a root of 26 the places stand for armors 26, 27 and 28. The first is always
            // shown, the second is within LastHuntArmor, and the third appears only once it has
            // dropped. The root can be at most 47, as place 3 reads two further on in an array of
            // 50.
            var armor = drop_armor_root + place - 1;
            cell.Icon.Picture = $"armor_thumbnail/tn{armor}";
            cell.Active = place == 1 || armor <= LastHuntArmor || pet_drop_armor[armor] > 0;
            cell.Show(pet_drop_armor[armor]);
        }
    }

    private void ShowBaitOnBatterySaver()
    {
        // Without this check, a change of bait would build the view even if the saver had never
        // been opened.
        if (battery_save_mode)
            BatterySaver.result_board.dduk_val.Text = $"{GameUtil.num_show(pm.m_Pet_Free_DDuk)}개";
    }

    private void OpenSaverOverBattle()
    {
        FoldChoices();
        if (Run.mode != Mode.Home)
            close_cr_panel();
        // This clears the tallies, so ShowDropTallies further down writes blank, dimmed cells in
        // place of those from the last time.
        OpenSaver(overHunt: false);

        var weapon =
            cr_mon_lv > StageDrops.LastEarlyStage
                ? BalanceManager.weapon_drop_num200(cr_mon_lv)
                : BalanceManager.weapon_drop_num(cr_mon_lv);
        BatterySaver.Weapon.Icon.Picture = $"weapon/w{weapon}";
        BatterySaver.Accessory.Icon.Picture = AccManager.Get_Acc_Sprite(BalanceManager.acc_drop_num(cr_mon_lv));
        BatterySaver.EventItem.Active = vek_m.EventStart;
        ShowDropTallies();
        pet_show_set();
    }

    private void OpenSaverOverHunt()
    {
        // Must come first: it sets battery_save_mode, which the bait text depends on, and clears
        // the counts that ShowHuntTallies then draws.
        OpenSaver(overHunt: true);
        BatterySaver.result_board.pet_stage_show.Text = pm.Get_Stage_Name();
        // Must be set before ShowHuntTallies, which works out all three armor pictures from it.
        drop_armor_root = pm.armor_drop_num();
        ShowBaitOnBatterySaver();
        ShowHuntTallies();
    }

    private void OpenSaver(bool overHunt)
    {
        battery_save_mode = Run.low_idle = true;
        ClearTallies();
        (BatterySaver.result_board.Active, BatterySaver.result_board_main.Active) = (overHunt, !overHunt);
        BatterySaver.ShowInFront();
        (Stage.FrameRate, World.Opacity) = (SaverFrameRate, 0);

        local_min = -1;
        // A timer left from an earlier opening would run beside the new one, and the minutes would
        // count too fast.
        CancelInvoke(local_timer);
        local_timer();
        Chat.StopPolling();
    }

    private void CloseSaver()
    {
        battery_save_mode = BatterySaver.Active = false;
        // Opening forced low_idle on, so the player's own choice is read back from the settings.
        Run.low_idle = Stage.Settings.GetInt("low_idle") == 1;
        (Stage.FrameRate, World.Opacity) = (Stage.StepsPerSecond, 1);
        // Also ends the picture's timer and movement, in case the saver is closed with the cover
        // still down.
        ShowBlackCover(false);
        ClearTallies();
        CancelInvoke(local_timer);
        if (Run.mode != Mode.PetHunt)
            pet_show_set();
        if (Chat.chat_show)
            Chat.Server_GetChat();
    }

    /// <summary>
    /// Clears the counts but not the cells, which keep their old text until the next Show.
    /// </summary>
    private void ClearTallies()
    {
        main_drop_weapon = main_drop_acc = main_drop_Event = 0;
        Array.Clear(pet_sum_val);
        Array.Clear(pet_drop_treasure);
        Array.Clear(pet_drop_armor);
    }

    private void local_timer()
    {
        BatterySaver.min.Text = $"{++local_min}분 지남";
        Invoke(local_timer, 60);
    }

    private void ShowBlackCover(bool shown)
    {
        BatterySaver.black_panel.Active = shown;
        // Stopped whether the cover comes or goes, so laying it twice still leaves a single chain
        // of moves.
        CancelInvoke(moving_black_dvk);
        BatterySaver.black_dvk.KillTweens();
        if (shown)
            moving_black_dvk();
    }

    private void moving_black_dvk()
    {
        var picture = BatterySaver.black_dvk;
        // The last move was set to swing back and forth, so it has to be stopped before a new
        // target is chosen.
        picture.KillTweens();
        picture.MoveTo(Stage.Whim.Next(-800, 800), Stage.Whim.Next(-450, 450), WanderSeconds).Yoyo();
        // The extra 0.1 second lets the 5 second move arrive before the next call replaces it.
        Invoke(moving_black_dvk, WanderSeconds + 0.1);
    }
}
