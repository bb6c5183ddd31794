using System.Globalization;

namespace Dorvik.Game;

// The bead board: touching cells selects a bead, the equip button moves it between the inventory and the page.
public sealed partial class Online_Dungeon_Manager
{
    public const string EquipCaption = "장    착",
        TakeOffCaption = "탈    착";

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>A sheet's line begins with the kind's title and a colon.</summary>
    private static string SpecLabel(int kind) => OptionTitles.Plain(kind) + " : ";

    /// <summary>What a closed worn position asks for, by position from 1.</summary>
    private static readonly string[] ClosedPositions =
    [
        "",
        "BB 등급 이상의 주머니 보유가 필요합니다.",
        "AAA 등급 이상의 주머니 보유가 필요합니다.",
        "R 등급 이상의 주머니 보유가 필요합니다.",
        "U 등급 이상의 주머니 보유가 필요합니다.",
        "L 등급 이상의 주머니 보유가 필요합니다.",
        "M 등급 이상의 주머니 보유가 필요합니다.",
        "MMM 등급 이상의 주머니 보유가 필요합니다.",
    ];

    private static readonly Color SheetGood = new(1, 1, 0.5f);
    private static readonly Color SheetBest = new(0.9f, 0.4f, 0.4f);

    public BeadBoard ob_inven => field ??= Layers.Popups.Put(new BeadBoard(this));

    /// <summary>The bead board's confirmations and the back key's rows of the windows over it.</summary>
    private void SetUpBeads()
    {
        ob_box.On(BoxCode.OptionRoll, ConfirmOptionRoll);
        ob_box.On(BoxCode.BankSwap, ConfirmBankSwap);
        ob_box.On(BoxCode.OptionReset, ConfirmOptionReset);
        ob_jerun.SetUp();
        // The flex help board holds the back key; the flex result and the bead windows close before the field's own
        // rows act.
        backRows.Insert(0, (() => ob_jerun.Flex_Option_Help_Board.Active, () => { }));
        backRows.InsertRange(
            backRows.Count - 1,
            [
                (() => ob_box.Flex_Result.Active, () => ob_box.Flex_Result.Active = false),
                (() => parent_item_combi_board.Active, () => Btn_parent_item_combi_board_Popup(2)),
                (() => ob_jerun.Option_11times.Active, ob_jerun.Btn_GoJerun11_Excute),
                (() => ob_jerun.Option_Flex.Active, () => ob_jerun.Btn_Option_Flex(2)),
                (() => ob_jerun.Option_Total_Save.Active, ob_jerun.Btn_Close_Total_Option_Save),
                (() => ob_jerun.Jerun_Panel.Active, Btn_Jerun_Popup_Close),
            ]
        );
    }

    /// <summary>Redraws the whole board: the page's total, the cells, the locks and the tabs.</summary>
    public void Print_Bead_Inventory()
    {
        var board = ob_inven;
        Print_Spec(3, 0);
        for (var p = 0; p < 8; p++)
            DrawCell(board.Slots[p], _slot[_SelSlot][p]);
        _Inven_Count = 0;
        for (var e = 0; e < MAX_INVEN; e++)
        {
            if (_bead[e].grade > 0)
                _Inven_Count++;
            DrawCell(board.Inventory[e], _bead[e]);
        }
        for (var k = 2; k <= 8; k++)
        {
            if (MAX_SLOT >= k)
                board.Slot_Lock_Img[k]!.Active = false;
        }
        foreach (var (page, tab) in board.Page_Tabs.Index())
            tab.Tone = page == _SelSlot ? Tone.Buy : Tone.Plain;
    }

    /// <summary>A cell shows the bead's icon and its grade letter, tinted when a line has an option.</summary>
    public void DrawCell(BeadCell cell, Item_Bead bead)
    {
        cell.Icon.Active = bead.grade > 0;
        cell.Letter.Text = "";
        bm.Print_Bead_Item(cell.Icon, bead.grade);
        bm.Print_Bead_Grade(cell.Letter, bead);
    }

    /// <summary>
    /// Fills a sheet: type 3 the page's total, type 1 the worn bead at the position, type 2 the inventory entry, any
    /// other the selected bead's sheet with nothing.
    /// </summary>
    public void Print_Spec(int type, int pos)
    {
        var products = type switch
        {
            3 => PageProducts(_SelSlot),
            SlotSelected => Products([_slot[_SelSlot][pos]]),
            InventorySelected => Products([_bead[pos]]),
            _ => Products([]),
        };
        var board = ob_inven;
        foreach (var line in board.text_spec.Concat(board.text_spec_bottom))
            line.Color = Color.White;
        for (var kind = 1; kind <= 9; kind++)
        {
            var f = products[kind];
            if (type == 3)
            {
                board.text_spec[kind - 1].Text = SpecLabel(kind) + PageNumber(kind, f) + "배";
                continue;
            }
            var line = board.text_spec_bottom[kind - 1];
            line.Text = SpecLabel(kind) + BeadNumber(kind, f) + "배";
            if (kind <= 8)
            {
                var (good, best) = kind is 4 or 5 or 8 ? (1.73f, 1.89f) : (1.22f, 1.34f);
                if (f >= good)
                    line.Color = SheetGood;
                if (f >= best)
                    line.Color = SheetBest;
            }
        }
    }

    /// <summary>The products of the page's eight beads, wherever they stand.</summary>
    public BigFloat[] PageProducts(int page) => Products(_slot[page]);

    /// <summary>The products of beads by kind, each bead multiplying the running ones.</summary>
    public static BigFloat[] Products(IEnumerable<Item_Bead> beads)
    {
        var table = OptionTotals.NewTable();
        foreach (var bead in beads)
            OptionTotals.MultiplyBead(table, bead.grade, bead.jerun);
        return table;
    }

    internal static string PageNumber(int kind, BigFloat f)
    {
        if (f > 1_000_000)
            return GameUtil.num_show((BigInt)BigFloat.Round(f));
        var x = (double)f;
        if (x <= 1000)
            return x.ToString("N2", Numbers).Replace(",", "");
        var whole = x.ToString("N0", Numbers);
        return kind <= 7 ? whole.Replace(",", "") : whole;
    }

    /// <summary>A bead's own sheet keeps the separators; the boss dungeon's kind above 1,000 reads in Korean units.</summary>
    internal static string BeadNumber(int kind, BigFloat f)
    {
        if (f > 1000 && kind == 9)
            return GameUtil.num_show((BigInt)BigFloat.Round(f));
        var x = (double)f;
        return x > 1000 ? x.ToString("N0", Numbers) : x.ToString("N2", Numbers);
    }

    /// <summary>
    /// Whether a touch on a cell of either bead board counts now: not in the backup window, nor on the inventory in a
    /// boss dungeon. The player is told why not.
    /// </summary>
    private bool TouchCounts(int clip, bool inventory)
    {
        if (inventory && Run._Dungeon > 5)
        {
            alarm_msg("보스던전 모드에서는 이용하실 수 없습니다.");
            return false;
        }
        PlayClip(clip);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return false;
        }
        return true;
    }

    /// <summary>Marks the touched cell of a board, and unmarks the inventory and slot cells touched last.</summary>
    private void Select(ListView<BeadCell> inventory, BeadCell[] slots, BeadCell touched)
    {
        inventory[lastpos].CellColor = slots[lastslotpos].CellColor = BeadCell.NotSelected;
        touched.CellColor = BeadCell.Selected;
    }

    /// <summary>An inventory cell was touched: its bead is selected.</summary>
    public void Btn_Bead_Inventory(int pos)
    {
        if (!TouchCounts(4, inventory: true))
            return;
        ResetDragonSelection();
        var board = ob_inven;
        Select(board.Inventory, board.Slots, board.Inventory[pos]);
        (lastpos, _SelType) = (pos, InventorySelected);
        PickForExtraction(pos);
        Print_Spec(InventorySelected, pos);
        if (_bead[pos].grade > 0)
        {
            SetBoardButtons(true);
            board.text_btn_Equip = EquipCaption;
        }
        else
        {
            alarm_msg("해당칸이 비어있습니다.");
            SetBoardButtons(false);
        }
    }

    /// <summary>A worn position was touched: its bead is selected, unless the position is closed.</summary>
    public void Btn_Slot_Touch(int pos)
    {
        if (!TouchCounts(1, inventory: false))
            return;
        ResetDragonSelection();
        var board = ob_inven;
        Select(board.Inventory, board.Slots, board.Slots[pos]);
        (lastslotpos, _SelType) = (pos, SlotSelected);
        PickWornForExtraction();
        if (pos >= MAX_SLOT)
        {
            alarm_msg(ClosedPositions[pos]);
            return;
        }
        Print_Spec(SlotSelected, pos);
        var filled = _slot[_SelSlot][pos].grade > 0;
        SetBoardButtons(filled);
        if (filled)
            board.text_btn_Equip = TakeOffCaption;
    }

    private void SetBoardButtons(bool usable) =>
        ob_inven.btn_Equip.Interactable = ob_inven.btn_Jerun.Interactable = usable;

    /// <summary>
    /// Puts the selected inventory bead on the first free position, or takes the selected worn bead off. The record
    /// itself moves and an empty one takes its place, so that a roll under way still finds its bead.
    /// </summary>
    public void Btn_Bead_Equip()
    {
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        var board = ob_inven;
        var page = _slot[_SelSlot];
        switch (board.text_btn_Equip)
        {
            case EquipCaption:
            {
                if (!HoldForMove())
                    return;
                var free = Enumerable.Range(0, MAX_SLOT).Cast<int?>().FirstOrDefault(p => page[p!.Value].grade == 0);
                if (free is not { } a)
                {
                    RefuseMove("장착할 수 있는 칸이 없습니다.");
                    return;
                }
                PlayClip(7);
                (page[a], _bead[lastpos]) = (_bead[lastpos], new Item_Bead());
                SaveServer(BeadSaveCategory.Equip);
                Homework_Clear(4);
                SetBoardButtons(false);
                Print_Bead_Inventory();
                ob_power.Power_Reload();
                break;
            }
            case TakeOffCaption:
            {
                if (!HoldForMove())
                    return;
                if (FreeEntry() is not { } e)
                {
                    RefuseMove("인벤이 가득차서 탈착할 수 없습니다.");
                    return;
                }
                PlayClip(8);
                (_bead[e], page[lastslotpos]) = (page[lastslotpos], new Item_Bead());
                SaveServer(BeadSaveCategory.TakeOff);
                SetBoardButtons(false);
                Print_Spec(SlotSelected, lastslotpos);
                Print_Bead_Inventory();
                ob_power.Power_Reload();
                break;
            }
            default:
                Print_Bead_Inventory();
                ob_power.Power_Reload();
                break;
        }
    }

    /// <summary>Takes the guard of a move until its save answers, with the indicator; false while one is under way.</summary>
    private bool HoldForMove()
    {
        if (m_Click_Blocked_Force2.IsHeld)
            return false;
        loading(1);
        m_Click_Blocked_Force2.Press(double.MaxValue);
        return true;
    }

    /// <summary>A move that finds no room gives its guard back half a second later, and says why.</summary>
    private void RefuseMove(string message)
    {
        loading(0);
        Invoke(Reset_m_Click_Blocked_Force2, 0.5);
        alarm_msg(message);
    }

    /// <summary>What a bead's extraction of the given grade would add to the sweep chance; the board doesn't use it.</summary>
    public static int Bead_Sell_SweepPer(int Grade) => 4 * Grade - 36;
}
