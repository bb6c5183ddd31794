using System.Globalization;

namespace Dorvik.Game;

// The dragon-bead board: touching cells selects a bead; it is equipped, taken off, locked, and its options listed.
public sealed partial class Online_Dungeon_Manager
{
    public const string LockCaption = "잠    금",
        UnlockCaption = "잠 금 해 제";

    public const string EmptyCell = "해당칸이 비어있습니다.";

    private Routine? Set_DrgBeadRock_Coroutine;

    public DragonBeadBoard ob_Drg_inven => field ??= Layers.Popups.Put(new DragonBeadBoard(this));

    public DragonBeadOptionPanel DrgBeadOptionPanel =>
        field ??= Layers.Popups.Put(new DragonBeadOptionPanel(() => SetDrgBeadOptionPanel(2)));

    public DragonBeadHelp DrgHelp => field ??= Layers.Popups.Put(new DragonBeadHelp(() => DrgHelpPage(0)));

    /// <summary>The inventory cell touched last; none after a slot touch, a move, a decomposition or the other board.</summary>
    public BeadCell? DrgBeadTouchObject { get; private set; }

    /// <summary>The cell of either kind touched last; none until the first touch.</summary>
    public BeadCell? DrgBeadTouchObject_Option { get; private set; }

    /// <summary>The back key's rows of the windows over the board.</summary>
    private void SetUpDragonBeads()
    {
        backRows.InsertRange(
            backRows.Count - 1,
            [
                (() => ob_boss.Drg_boss_result_panel.Active, ob_boss.Btn_Close_Boss),
                (() => DrgBeadDecomposition_Panel.Active, ExitDrgBeadDecomposition_Panel),
                (() => DrgBeadOptionPanel.Active, () => SetDrgBeadOptionPanel(2)),
                (() => DrgHelp.Active, () => DrgHelpPage(0)),
                (() => DrgSettingPanel.Active, () => DrgSettingPanel.Active = false),
            ]
        );
    }

    /// <summary>Nothing stays selected on the dragon-bead board: its touched cell is gone and equip and option wait.</summary>
    private void ResetDragonSelection()
    {
        if (DrgBeadTouchObject is null && DrgBeadTouchObject_Option is null && !ob_Drg_inven.btn_Drg_Equip.Interactable)
            return;
        var board = ob_Drg_inven;
        foreach (var cell in board.DrgSlot_Parent)
            cell.CellColor = BeadCell.NotSelected;
        foreach (var cell in board.DrgInven_Parent.Rows)
            cell.CellColor = BeadCell.NotSelected;
        DrgBeadTouchObject = null;
        board.btn_Drg_Equip.Interactable = board.btn_Drg_Option.Interactable = false;
    }

    /// <summary>Nothing stays selected on the bead board: its two buttons wait for a filled cell.</summary>
    private void ResetBeadSelection()
    {
        var board = ob_inven;
        foreach (var cell in board.Slots)
            cell.CellColor = BeadCell.NotSelected;
        foreach (var cell in board.Inventory.Rows)
            cell.CellColor = BeadCell.NotSelected;
        SetBoardButtons(false);
    }

    /// <summary>Redraws the whole board: the page's total, the cells, the lock marks, the covers and the tabs.</summary>
    public void Print_DrgBead_Inventory()
    {
        var board = ob_Drg_inven;
        Print_DrgBeadSpec(3, 0);
        for (var p = 0; p < 8; p++)
            DrawDrgCell(board.DrgSlot_Parent[p], _Drgslot[_SelSlot][p]);
        _DrgInven_Count = 0;
        for (var e = 0; e < MAX_INVEN; e++)
        {
            var bead = _Drgbead[e];
            if (bead.OptionNum >= 1)
                _DrgInven_Count++;
            DrawDrgCell(board.DrgInven_Parent[e], bead);
            board.Rock_Marks[e].Active = bead.Rock == 1;
        }
        for (var k = 2; k <= 8; k++)
        {
            if (DrgMAX_SLOT >= k)
                board.Slot_Lock_Img[k]!.Active = false;
        }
        // The page is every board's: the bead board's tabs show it too.
        foreach (var (page, tab) in board.Slot_Select_Img.Index().Concat(ob_inven.Page_Tabs.Index()))
            tab.Tone = page == _SelSlot ? Tone.Buy : Tone.Plain;
        board.btn_Drg_Decomposition.Interactable = All_DecompositionCheck();
    }

    private static void DrawDrgCell(BeadCell cell, Item_Drg_Bead bead)
    {
        cell.Icon.Picture = Print_DrgBead_Item(bead.OptionNum > 0);
        cell.Icon.Active = bead.OptionNum > 0;
    }

    public static string Print_DrgBead_Item(bool owned) => owned ? "onlinedungeon/Drg_bead" : "onlinedungeon/blank";

    /// <summary>Whether an owned entry, from the first on, is unlocked.</summary>
    public bool All_DecompositionCheck() =>
        _DrgInven_Count > 0 && _Drgbead.Take(_DrgInven_Count).Any(bead => bead.Rock == 0);

    /// <summary>
    /// Fills a sheet: type 3 the page's total, type 1 the bead at the page's position, type 2 the inventory entry, any
    /// other the selected bead's sheet with nothing.
    /// </summary>
    public void Print_DrgBeadSpec(int type, int pos)
    {
        // A page multiplies up to 48 codes: its products stay exact.
        var factors = OptionTotals.NewTable();
        var beads = type switch
        {
            3 => _Drgslot[_SelSlot],
            SlotSelected => [_Drgslot[_SelSlot][pos]],
            InventorySelected => [_Drgbead[pos]],
            _ => Array.Empty<Item_Drg_Bead>(),
        };
        foreach (var bead in beads)
            OptionTotals.MultiplyDragonBead(factors, bead.jerun);
        var board = ob_Drg_inven;
        foreach (var line in board.text_Drgspec.Concat(board.text_Drgspec_bottom))
            line.Color = Color.White;
        for (var kind = 1; kind <= 9; kind++)
        {
            var f = factors[kind];
            if (type == 3)
            {
                board.text_Drgspec[kind - 1].Text = SpecLabel(kind) + PageNumber(kind, f) + "배";
                continue;
            }
            var line = board.text_Drgspec_bottom[kind - 1];
            line.Text = SpecLabel(kind) + DrgBeadNumber(kind, f) + "배";
            ob_jerun.DrgJerun_Text_Color(kind, line, (double)f);
        }
    }

    /// <summary>A dragon bead's own sheet: as a bead's, but every kind above 1,000,000 reads in Korean units.</summary>
    internal static string DrgBeadNumber(int kind, BigFloat f) =>
        f > 1_000_000 ? GameUtil.num_show((BigInt)BigFloat.Round(f)) : BeadNumber(kind, f);

    /// <summary>An inventory cell was touched: its bead is selected, and the bead board's selection is dropped.</summary>
    public void Btn_DrgBead_Inventory(int pos)
    {
        if (!TouchCounts(4, inventory: true))
            return;
        ResetBeadSelection();
        var board = ob_Drg_inven;
        Select(board.DrgInven_Parent, board.DrgSlot_Parent, board.DrgInven_Parent[pos]);
        (lastpos, _SelType) = (pos, InventorySelected);
        Print_DrgBeadSpec(InventorySelected, pos);
        DrgBeadTouchObject = DrgBeadTouchObject_Option = board.DrgInven_Parent[pos];
        var bead = _Drgbead[pos];
        if (bead.OptionNum != 0)
        {
            SetDrgBoardButtons(true);
            board.text_btn_Drg_Equip = EquipCaption;
        }
        else
        {
            alarm_msg(EmptyCell);
            SetDrgBoardButtons(false);
        }
        board.btn_Drg_Rock_Text = bead.Rock != 0 ? UnlockCaption : LockCaption;
        board.btn_Drg_Decomposition.Interactable = bead.Rock == 0;
    }

    /// <summary>A slot cell was touched: its bead is selected, unless the position is closed.</summary>
    public void Btn_DrgSlot_Touch(int pos)
    {
        if (!TouchCounts(1, inventory: false))
            return;
        ResetBeadSelection();
        var board = ob_Drg_inven;
        DrgBeadTouchObject = null;
        DrgBeadTouchObject_Option = board.DrgSlot_Parent[pos];
        Select(board.DrgInven_Parent, board.DrgSlot_Parent, board.DrgSlot_Parent[pos]);
        (lastslotpos, _SelType) = (pos, SlotSelected);
        if (pos >= 1 && pos >= DrgMAX_SLOT)
        {
            alarm_msg("추후 업데이트 예정입니다.");
            return;
        }
        Print_DrgBeadSpec(SlotSelected, pos);
        var filled = _Drgslot[_SelSlot][pos].OptionNum > 0;
        SetDrgBoardButtons(filled);
        if (filled)
            board.text_btn_Drg_Equip = TakeOffCaption;
    }

    private void SetDrgBoardButtons(bool usable)
    {
        var board = ob_Drg_inven;
        board.btn_Drg_Equip.Interactable =
            board.btn_Drg_Decomposition.Interactable =
            board.btn_Drg_Option.Interactable =
                usable;
    }

    /// <summary>Puts the selected inventory bead on the page's first free position, or takes the selected slot bead off.</summary>
    public void Btn_DrgBead_Equip()
    {
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        var board = ob_Drg_inven;
        var page = _Drgslot[_SelSlot];
        switch (board.text_btn_Drg_Equip)
        {
            case EquipCaption:
            {
                if (!HoldForMove())
                    return;
                var free = Enumerable
                    .Range(0, DrgMAX_SLOT)
                    .Cast<int?>()
                    .FirstOrDefault(p => page[p!.Value].OptionNum == 0);
                if (free is not { } a)
                {
                    RefuseMove("장착할 수 있는 칸이 없습니다.");
                    return;
                }
                PlayClip(7);
                page[a] = _Drgbead[lastpos].DeepCopy();
                _Drgbead[lastpos].reset();
                Drg_BeadInvenSave(1);
                DrgBeadTouchObject = null;
                SetDrgBoardButtons(false);
                Print_DrgBead_Inventory();
                ob_power.Power_Reload();
                break;
            }
            case TakeOffCaption:
            {
                if (!HoldForMove())
                    return;
                var free = Enumerable
                    .Range(0, MAX_INVEN)
                    .Cast<int?>()
                    .FirstOrDefault(e => _Drgbead[e!.Value].OptionNum == 0);
                if (free is not { } e)
                {
                    RefuseMove("인벤이 가득차서 탈착할 수 없습니다.");
                    return;
                }
                PlayClip(8);
                _Drgbead[e] = page[lastslotpos].DeepCopy();
                page[lastslotpos].reset();
                Drg_BeadInvenSave(2);
                SetDrgBoardButtons(false);
                Print_DrgBeadSpec(SlotSelected, lastslotpos);
                Print_DrgBead_Inventory();
                ob_power.Power_Reload();
                break;
            }
            default:
                Print_DrgBead_Inventory();
                ob_power.Power_Reload();
                break;
        }
    }

    /// <summary>The lock button: locks or unlocks the selected inventory bead on the server.</summary>
    public void Drg_BeadRock()
    {
        PlayClip(4);
        if (!m_Click_Blocked.Press(1))
            return;
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        if (_SelType == SlotSelected)
        {
            alarm_msg_long("장착된 zi슬은 잠금 기능이 제한됩니다.");
            return;
        }
        if (DrgBeadTouchObject is null || _Drgbead[lastpos].OptionNum == 0)
        {
            alarm_msg_long(EmptyCell);
            return;
        }
        Restart(ref Set_DrgBeadRock_Coroutine, Set_Drg_BeadRock);
    }

    /// <summary>The place of the inventory entry among the owned ones, as the server numbers its beads.</summary>
    private int OwnedPlace(int entry) => _Drgbead.Take(entry).Count(bead => bead.OptionNum > 0);

    private async Routine Set_Drg_BeadRock()
    {
        loading(1);
        var reply = await Server.Send(DragonBeadRequests.DrgBeadRock.With(OwnedPlace(lastpos)));
        if (DungeonCommonReplies(reply))
            return;
        loading(0);
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long("새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.");
            return;
        }
        if (!reply.Is(Words.Ok))
            return;
        var bead = _Drgbead[lastpos];
        bead.Rock = bead.Rock == 1 ? 0 : 1;
        var board = ob_Drg_inven;
        board.Rock_Marks[lastpos].Active = bead.Rock == 1;
        board.btn_Drg_Rock_Text = bead.Rock == 1 ? UnlockCaption : LockCaption;
        board.btn_Drg_Decomposition.Interactable = All_DecompositionCheck();
    }

    /// <summary>1 lists the selected bead's options, one a text; 2 closes the list.</summary>
    public void SetDrgBeadOptionPanel(int num)
    {
        if (num == 2)
        {
            DrgBeadOptionPanel.Active = false;
            return;
        }
        if (num != 1)
            return;
        if (DrgBeadTouchObject_Option is null)
        {
            alarm_msg_long("zi슬을 선택해 주세요.");
            return;
        }
        var bead = _SelType switch
        {
            SlotSelected => _Drgslot[_SelSlot][lastslotpos],
            InventorySelected => _Drgbead[lastpos],
            _ => null,
        };
        var texts = DrgBeadOptionPanel.DrgBeadOptionText;
        var label = "";
        for (var i = 0; i < texts.Length; i++)
        {
            var code = bead is not null && i < bead.jerun.Length ? bead.jerun[i] : BigInt.Zero;
            var (kind, value) = code > 0 ? (DrgKind(code), DrgFactor(code)) : (0, 1.0);
            if (kind is >= 1 and <= 9)
                label = SpecLabel(kind);
            texts[i].Text =
                value > 10_000
                    ? label + "\n" + GameUtil.num_show(new BigInt(Math.Round(value))) + "배"
                    : label + "\n" + value.ToString("N2", CultureInfo.InvariantCulture) + "배";
            ob_jerun.DrgJerun_Text_Color(kind, texts[i], value);
        }
        DrgBeadOptionPanel.ShowInFront();
    }

    /// <summary>1 opens the help, the tablets' in the slab dungeon; anything else closes it.</summary>
    public void DrgHelpPage(int num)
    {
        if (num == 1 && Run._Dungeon == Online_Dungeon_Lobby_Script.PatternDungeon)
            ob_pattern.Btn_Pattern_Help();
        else if (num == 1)
            DrgHelp.ShowInFront();
        else
            DrgHelp.Active = false;
    }
}
