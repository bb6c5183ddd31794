/*
 * Turns dragon beads into dungeon tickets by way of the server. Opening the panel or switching its
 * mode builds a string of bead records and their count, and the confirm sends that string as it
 * stands, without reading the inventory again. The stored mode decides whether the list holds the
 * selected bead or the unlocked ones. The reply carries the tickets, the running count and the
 * beads that remain, and those beads replace the whole local inventory. Closing the panel empties
 * the list, so it has to be built again before the next confirm.
 */
using System.Globalization;

namespace Dorvik.Game;

// Dragon-bead decomposition: the selected bead or all unlocked ones become tickets, five beads to one.
public sealed partial class Online_Dungeon_Manager
{
    public const string ChooseBead = "분해 할 zi슬을 선택해 주세요.";
    public const string LockedBead = "잠긴 zi슬은 분해 할 수 없습니다.";

    private Routine? Set_DrgBeadDecomposition_Coroutine;

    /// <summary>The records to decompose, built when the panel opens and at each switch of its mode.</summary>
    public string Decomposition_DrgBeadOption { get; private set; } = "";

    /// <summary>
    /// Number of records in Decomposition_DrgBeadOption; the two are set together, and this one
    /// only feeds the button's caption.
    /// </summary>
    private int decompositionCount;

    public DragonBeadDecompositionPanel DrgBeadDecomposition_Panel =>
        field ??= Layers.Popups.Put(new DragonBeadDecompositionPanel(this));

    /// <summary>The board's button: opens the panel in the stored mode.</summary>
    public void SetDrgBeadDecompositionBtn(int num)
    {
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        var panel = DrgBeadDecomposition_Panel;
        // Shown before the list is built, because a refusal in BuildSelectedList closes the panel
        // again.
        panel.ShowInFront();
        (Decomposition_DrgBeadOption, decompositionCount) = ("", 0);
        if (DecompositionType == 2)
        {
            panel.DecompositionTypeCheck.Active = true;
            BuildAllList();
        }
        else
        {
            panel.DecompositionTypeCheck.Active = false;
            if (!BuildSelectedList())
                return;
        }
        ShowDecompositionTexts();
    }

    /// <summary>Switches between the selected bead (1) and all unlocked beads (2), and stores the mode.</summary>
    public void DecompositionTypeBtn()
    {
        var panel = DrgBeadDecomposition_Panel;
        (Decomposition_DrgBeadOption, decompositionCount) = ("", 0);
        DecompositionType = DecompositionType == 2 ? 1 : 2;
        panel.DecompositionTypeCheck.Active = DecompositionType == 2;
        // Stored before the list is built, so the new mode is kept even when a refused selection
        // closes the panel.
        Stage.Settings.Set("DrgBeadDecomposition_Check", DecompositionType);
        Stage.Settings.Save();
        if (DecompositionType == 2)
            BuildAllList();
        else if (!BuildSelectedList())
            return;
        ShowDecompositionTexts();
    }

    private void BuildAllList()
    {
        // OptionNum 0 marks an empty entry, so only filled entries with Rock 0 are listed.
        var beads = _Drgbead.Where(bead => bead.Rock == 0 && bead.OptionNum != 0).ToList();
        Decomposition_DrgBeadOption = string.Concat(beads.Select(DrgBeadRecord));
        decompositionCount = beads.Count;
    }

    /// <summary>The selected inventory bead's record; false, with the panel closed, when none is selected or it is locked.</summary>
    private bool BuildSelectedList()
    {
        // The order matters: lastpos is read only once a bead has been touched, and an empty entry
        // gets the same message as no selection.
        var refusal =
            DrgBeadTouchObject is null || _Drgbead[lastpos].OptionNum == 0 ? ChooseBead
            : _Drgbead[lastpos].Rock == 1 ? LockedBead
            : null;
        if (refusal is not null)
        {
            alarm_msg_long(refusal);
            DrgBeadDecomposition_Panel.Active = false;
            return false;
        }
        (Decomposition_DrgBeadOption, decompositionCount) = (DrgBeadRecord(_Drgbead[lastpos]), 1);
        return true;
    }

    private void ShowDecompositionTexts()
    {
        var panel = DrgBeadDecomposition_Panel;
        panel.DrgBeadDecomposition_ContentText.Text =
            $"zi슬 {DragonTicketOffers.BeadsPerTicket}개 분해 시 zi슬 던전 티켓 1개 획득\n(현재 누적 분해 zi슬 {CurDrgBeadDecompositionCount}/ {DragonTicketOffers.BeadsPerTicket})";
        panel.DrgBeadDecomposition_OK_Text = $"분해\n{decompositionCount}개";
    }

    /// <summary>Closes the panel and forgets its list.</summary>
    public void ExitDrgBeadDecomposition_Panel()
    {
        DrgBeadDecomposition_Panel.Active = false;
        (Decomposition_DrgBeadOption, decompositionCount) = ("", 0);
    }

    /// <summary>The confirm: sends the list built last; a second confirm replaces a running one.</summary>
    public void DrgBeadDecompositionBtn() => Restart(ref Set_DrgBeadDecomposition_Coroutine, SetDrgBeadDecomposition);

    private async Routine SetDrgBeadDecomposition()
    {
        loading(1);
        var reply = await Server.Send(DragonBeadRequests.DrgBeadDecomposition.With(Decomposition_DrgBeadOption));
        if (reply.Failed)
        {
            loading(0);
            Invoke(Reset_m_Click_Blocked_Force2, 0.5);
            ServerLoad_Fail();
            return;
        }
        // An empty reply is handled like a login elsewhere, except that the guard is released
        // after 0.3 seconds instead of 0.5.
        if (reply.Is(Words.OtherLogin, Words.Sleep, ""))
        {
            loading(0);
            Invoke(Reset_m_Click_Blocked_Force2, reply.Text == "" ? 0.3 : 0.5);
            OTHER_LOGIN();
            return;
        }
        // The fields are the ok word, the tickets gained, the running count, then one field per
        // remaining bead. With no beads left there are just three fields, and the inventory ends
        // up empty.
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 3 || fields[0] != Words.Ok)
            return;
        // All of the reply is parsed before any state changes, so a malformed bead leaves tickets
        // and inventory as they were.
        if (
            !long.TryParse(fields[1], CultureInfo.InvariantCulture, out var tickets)
            || !long.TryParse(fields[2], CultureInfo.InvariantCulture, out var count)
            || !TryReadBeads(fields[3..], out var beads)
        )
            return;
        loading(0);
        Invoke(Reset_m_Click_Blocked_Force2, 0.3);
        // The reply gives tickets as a gain, which is added, but the count as a new total, which
        // replaces the old one.
        DrgDungeonTicket += tickets;
        CurDrgBeadDecompositionCount = count;
        alarm_msg_long(tickets != 0 ? $"zi슬이 분해 되어 티켓 {tickets}개 획득하였습니다." : "zi슬이 분해 되었습니다.");

        // Entries past the returned beads get new empty records: with 3 beads returned, entries 0
        // to 2 are filled and the rest are cleared.
        for (var e = 0; e < PlayerRecord.InventorySize; e++)
            _Drgbead[e] = e < beads.Count ? beads[e] : new Item_Drg_Bead();
        _DrgInven_Count = beads.Count;
        DrgInven_Sort();
        Print_DrgBead_Inventory();
        // lastpos keeps its old value, so clearing the touched object is what makes
        // BuildSelectedList refuse until a bead is touched again.
        DrgBeadTouchObject = null;
        foreach (var cell in ob_Drg_inven.DrgInven_Parent.Rows)
            cell.CellColor = BeadCell.NotSelected;
        // The beads moved up: the selected entry may now hold another bead, or none.
        if (_SelType == InventorySelected)
            ob_Drg_inven.btn_Drg_Equip.Interactable = ob_Drg_inven.btn_Drg_Option.Interactable = false;
        Print_DrgBeadSpec(0, 0);
        ExitDrgBeadDecomposition_Panel();
        ob_Drg_inven.btn_Drg_Decomposition.Interactable = All_DecompositionCheck();
    }

    /// <summary>Records of a lock and six codes, one a field, read as the load reads them.</summary>
    private static bool TryReadBeads(string[] fields, out List<Item_Drg_Bead> beads)
    {
        beads = [];
        // Fields beyond the inventory size are ignored, so the bead count taken from this list
        // cannot exceed it.
        foreach (var field in fields.Take(PlayerRecord.InventorySize))
        {
            var parts = field.Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 7 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var rock))
                return false;
            var bead = new Item_Drg_Bead { Rock = rock };
            for (var i = 0; i < 6; i++)
            {
                if (!BigInt.TryParse(parts[i + 1], CultureInfo.InvariantCulture, out bead.jerun[i]))
                    return false;
            }
            // The option number is the first digit of the sixth code: "412" gives 4. The part
            // cannot be empty, since the split drops empty parts.
            bead.OptionNum = parts[6][0] - '0';
            beads.Add(bead);
        }
        return true;
    }
}
