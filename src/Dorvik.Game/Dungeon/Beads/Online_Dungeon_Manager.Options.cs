using System.Globalization;

namespace Dorvik.Game;

// The option window of the selected bead as the manager drives it: opening and closing, the single roll, the bank
// swap and the reset; and the report of a rare bead draw.
public sealed partial class Online_Dungeon_Manager
{
    public const string TooFewCubes = "큐브가 부족합니다.\n큐브는 인벤토리 -> 구슬을 추출해서 획득할 수 있습니다.";
    public const string ServerTooFewCubes =
        "큐브가 부족합니다.\n큐브는 U등급 이상 구슬 추출, 비뜨 상점 , 파밍 등에서\n획득 가능합니다.";

    private Routine? co_GoJerun_Coroutine,
        Set_BeadItemDrop_Coroutine;

    /// <summary>The bead and the line that the running roll writes into: those of the request, whatever is selected later.</summary>
    private (Item_Bead Bead, int Line)? rolling;

    public Online_Dungeon_Jerun_Script ob_jerun => field ??= new(this);

    /// <summary>The line that the last roll wrote, which the save's answer animates, and its bead.</summary>
    private int rolledLine;

    private Item_Bead? rolledBead;

    public void Btn_Jerun_Popup()
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        if (_SelType is SlotSelected or InventorySelected && SelectedBead!.grade == 0)
            return;
        Common_goods_board.Active = true;
        Hud.panel_Stage_Info.Active = false;
        ob_jerun.Jerun_Panel.ShowInFront();
        ob_jerun.Print_Jerun_Option();
    }

    public void Btn_Jerun_Popup_Close()
    {
        PlayClip(4);
        Common_goods_board.Active = Hud.panel_Stage_Info.Active = ob_jerun.Jerun_Panel.Active = false;
        Print_Bead_Inventory();
        if (_SelType == SlotSelected)
            Print_Spec(SlotSelected, lastslotpos);
        else if (_SelType == InventorySelected)
            Print_Spec(InventorySelected, lastpos);
    }

    /// <summary>Asks to roll line pos afresh for one cube.</summary>
    public void Btn_Jerun(int pos)
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        if (!m_Click_Blocked2.Press(2.5))
            return;
        _sel_jerun = pos;
        ob_box.Box(
            "옵션을 재설정하시겠습니까?\n주의 : 기존 옵션은 사라집니다.\n1개의 큐브가 소모됩니다.",
            "옵션뽑기",
            "취소",
            BoxCode.OptionRoll
        );
    }

    private void ConfirmOptionRoll()
    {
        if (_my_Jerun < 1)
        {
            alarm_msg(TooFewCubes);
            return;
        }
        Homework_Clear(5);
        rolling = SelectedBead is { } bead ? (bead, _sel_jerun) : null;
        Restart(ref co_GoJerun_Coroutine, GoJerun);
    }

    private async Routine GoJerun()
    {
        var target = rolling;
        var reply = await Server.Send(BeadOptionRequests.GoJerun.With(_Channel, Run._Dungeon, Run._Floor));
        loading(0);
        if (DungeonCommonReplies(reply))
            return;
        if (reply.Is(BeadOptionRequests.NoItem))
        {
            alarm_msg(ServerTooFewCubes);
            return;
        }
        if (!TryReadCodes(reply.Text, 3, out var codes))
        {
            alarm_msg(reply.Is(Words.Sleep) ? BackupWindow : $"오류 : {reply.Text}");
            return;
        }
        if (target is not var (bead, line))
            return;
        codes.CopyTo(bead.jerun, 3 * line);
        (rolledBead, rolledLine) = (bead, line);
        loading(1);
        SaveServer(BeadSaveCategory.OptionRoll);
    }

    /// <summary>
    /// Reads the codes of a roll's reply, parted by "#". Unless there are so many, each a number of a kind from 0 to 9,
    /// the whole reply fails.
    /// </summary>
    public static bool TryReadCodes(string reply, int count, out int[] codes)
    {
        var parts = reply.Split('#', StringSplitOptions.RemoveEmptyEntries);
        codes = new int[count];
        if (parts.Length != count)
            return false;
        for (var i = 0; i < count; i++)
        {
            if (
                !int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out codes[i])
                || codes[i] >= BeadOptionRequests.CodeBound
            )
                return false;
        }
        return true;
    }

    /// <summary>Asks to swap line pos with the bank.</summary>
    public void Btn_Option_Popup(int pos)
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        _sel_jerun = pos;
        ob_box.Box(
            "옵션을 보관함에 보관하시겠습니까?\n이미 보관된 옵션이 있을 경우 옵션이 교환됩니다.",
            "보관 및 교환",
            "취소",
            BoxCode.BankSwap
        );
    }

    private void ConfirmBankSwap()
    {
        if (SelectedBead is { } bead)
        {
            var bank = ob_jerun._bank;
            for (var i = 0; i < 3; i++)
                (bead.jerun[3 * _sel_jerun + i], bank[i]) = (bank[i], bead.jerun[3 * _sel_jerun + i]);
        }
        ob_power.Power_Reload();
        ob_jerun.Print_Jerun_Option();
        alarm_msg("옵션이 보관/교환되었습니다.");
        SaveServer(BeadSaveCategory.BankSwap);
    }

    public void Btn_Option_Reset()
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        ob_box.Box(
            "옵션을 초기화하시겠습니까?\n※ 주의 : 옵션을 초기화하면 복구가 불가능하며 해당 구슬의\n모든 옵션이 초기화됩니다. ",
            "초기화",
            "취소",
            BoxCode.OptionReset
        );
    }

    private void ConfirmOptionReset()
    {
        SelectedBead?.jerun_reset();
        ob_jerun.Print_Jerun_Option();
        alarm_msg("옵션이 초기화되었습니다.");
        ob_power.Power_Reload();
        SaveServer(BeadSaveCategory.OptionReset);
    }

    /// <summary>Reports a rare bead draw of the field; a newer report replaces one under way.</summary>
    public void BeadItemDrop(int RKeynum) => Restart(ref Set_BeadItemDrop_Coroutine, () => SetBeadItemDrop(RKeynum));

    private async Routine SetBeadItemDrop(int RKeynum)
    {
        var random = Stage.Random;
        var request = BeadOptionRequests
            .SetBead_ItemDrop.With(DropPerKey, Run._Floor, Run._Dungeon, _Channel, RKeynum)
            .Set("Rand1", random.Next(1, 99_999_999))
            .Set("Rand2", random.Next(1, 99_999_999));
        var reply = await Server.Send(request);
        if (reply.Is(Words.OtherLogin))
            OTHER_LOGIN();
    }

    /// <summary>
    /// A new line on a worn bead counts in the powers once its save is in, also when another bead has been selected
    /// while the roll was under way.
    /// </summary>
    private void ReloadWornPowers(Item_Bead? written = null)
    {
        if (_SelType == SlotSelected || written is not null && _slot.Any(page => page.Contains(written)))
            ob_power.Power_Reload();
    }

    // What the saves' answers run of the option window.
    private void Print_Jerun_Option() => ob_jerun.Print_Jerun_Option();

    private void Play_Jerun_Text(int line) => ob_jerun.Play_Jerun_Text(ob_jerun.Jerun_Panel.Jerun_Text[line]);

    private void Btn_Jerun11_Close_Interchange() => ob_jerun.Btn_Jerun11_Close_Interchange();

    private void FlexTicketStart() => ob_jerun.FlexTicketStart();
}
