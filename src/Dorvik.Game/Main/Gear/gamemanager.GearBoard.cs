namespace Dorvik.Game;

// The gear menu: builds the board, binds its buttons to the rules, and keeps it up to date.
public sealed partial class gamemanager
{
    /// <summary>From this number on, production waits until 쿵쿵타 is certain.</summary>
    private const int FirstLateProduct = 58;

    private const int CertainChance = 1000;

    /// <summary>The list that is shown, or was before the costume editor.</summary>
    public GearType gear_type;

    /// <summary>The repeat of the enhancement or gear button that is being held.</summary>
    private Routine? cr_coroutine;

    private GearBoard GearBoard => field ??= Layers.Menus.Put(BuildGearBoard());

    private GearHelp GearHelpPanel => field ??= Layers.Popups.Put(new GearHelp(CloseGearDialog));

    /// <summary>A dialog of the gear menu that has no mode of its own.</summary>
    private Dialog? gearDialog;

    private GearListState GearListState =>
        new(
            gold,
            ruby,
            HasPossession: Run.drag == 0,
            GearRE_UpCount,
            FirstLockedProduct: hun_start_per[AttackKind.Qqt] < CertainChance ? FirstLateProduct : int.MaxValue
        );

    /// <summary>As the menu opens: back to the lists, each at the gear that is worn.</summary>
    public void equip_pos()
    {
        ShowGearPage((int)gear_type);
        GearBoard.ScrollTo(GearType.Weapon, weapon_code);
        GearBoard.ScrollTo(GearType.Armor, armor_code);
    }

    private void SetUpGear()
    {
        AddMenu(Mode.Gear, () => GearBoard, ShowGearList);
        AddMenu(Mode.GearDiamonds, () => str_dia_panel);
        AddMenu(Mode.GearProduction, () => Gear_Prod_Panel);
        AddMenu(Mode.GearSale, () => Gear_Sell_Panel);
        AddMenu(Mode.PossessionHelp, () => RetentionEffectHelpPanel);

        // The battle goes on earning behind the board, so what was too dear may have become affordable.
        InvokeRepeating(ShowGearList, delay: 1, period: 1);
    }

    private GearBoard BuildGearBoard()
    {
        var board = new GearBoard(
            (type, code) => BuildGearRow(new Gear(this, type, code)),
            CostumeEditor,
            choosePage: ShowGearPage,
            chooseStep: UPCountTouch,
            help: () => OpenGearDialog(GearHelpPanel),
            close: close_cr_panel
        );
        if (Run.drag > 0)
            board.StripForDragRun();
        return board;
    }

    private GearRow BuildGearRow(Gear gear)
    {
        var row = new GearRow(gear);
        row.Equip.Clicked += () => Equip(gear);
        row.Produce.Clicked += () => Gear_Prod_OpenBtn(gear);
        row.EnhanceWithDiamonds.Clicked += () => str_gear_ruby(gear);
        row.Possession.Help.Clicked += () => ShowRetentionEffectHelp(gear);
        row.Possession.Reset.Clicked += () => GearLevelInitPopup(gear);

        BindHold(row.EnhanceWithGold, str_gear_money, str_gear_routine);
        BindHold(row.Possession.Raise, R_RetentionEffect_Up, RetentionEffect_Up_routine);
        if (row.IsSold)
            row.Merge.Clicked += () => Gear_Sell_OpenBtn(gear);
        else
            BindHold(row.Merge, merge_gear, merge_gear_routine);
        return row;

        // A hold that has switched its button off gets no click, so the release settles as well.
        void BindHold(Button button, Action<Gear> tap, Func<Gear, Routine> repeat)
        {
            button.OnHold(() => Restart(ref cr_coroutine, () => repeat(gear)), Settle);
            button.Clicked += () =>
            {
                tap(gear);
                Settle();
            };
        }

        void Settle()
        {
            StopHeldGear();
            ReplaceIfUsedUp(gear);
            value_set();
            ShowGearList();
        }
    }

    private void StopHeldGear() => cr_coroutine?.Stop();

    private void ShowGearPage(int page)
    {
        GearBoard.ShowPage(page);
        if (page == GearBoard.CostumePage)
        {
            OpenCostumeEditor();
            return;
        }
        gear_type = (GearType)page;
        ShowGearList();
    }

    /// <summary>Costs nothing while the menu is closed, as it is for most drops: opening it shows the list afresh.</summary>
    private void ShowGearList()
    {
        if (!IsOpen(Mode.Gear))
            return;
        var state = GearListState;
        foreach (var row in GearBoard[gear_type].Rows)
            row.Show(state);
        ShowGearFunds();
    }

    private void ShowGearRow(Gear gear)
    {
        GearBoard[gear].Show(GearListState);
        ShowGearFunds();
    }

    private void ShowGearFunds()
    {
        GearBoard.DogHoney.Text = GameUtil.num_show(Dog_Honey);
        GearBoard.GearPieces.Text = GameUtil.num_show(Gear_Pcs);
    }

    /// <summary>A late reply may find its pop-up closed already, and the player somewhere else.</summary>
    private void CloseGearPopup(Mode popup)
    {
        if (Run.mode == popup)
            ClosePopup(popup, under: Mode.Gear);
    }

    private void OpenGearDialog(Dialog dialog) => (gearDialog = dialog).ShowInFront();

    private void CloseGearDialog()
    {
        gearDialog?.Active = false;
        gearDialog = null;
    }
}
