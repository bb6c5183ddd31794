namespace Dorvik.Game;

// Wearing dolls on the pages: the equip button, a touch on a worn position, and the board's own page tabs. Nothing goes
// to the server here; the doll save carries the pages.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string LockedPage = "슬롯이 잠겨 있습니다. 구슬 인벤토리에서 슬롯을 확장할 수 있습니다.";

    private Routine? co_SaveSlot_Coroutine;

    private int[] PageShown => _slot[odm._SelSlot];

    /// <summary>Wears the chosen doll in the first free position of the page shown, or takes it off.</summary>
    public void Btn_Doll_Equip()
    {
        if (!Busy.Press(0.5))
            return;
        Sound(4);
        var board = Doll_Board;
        if (_Sel_Doll == -1)
        {
            odm.alarm_msg("장착할 인형을 선택해주세요.");
            return;
        }
        var code = (_Doll_Grade_Sel - 1) * 100 + _Sel_Doll;
        var page = PageShown;
        if (!_Doll_Equip)
        {
            for (var p = 1; p <= 8; p++)
                if (page[p] == code)
                    page[p] = 0;
            Print_Doll_Slot();
            Get_Doll_Power();
            board.txt_Equip.Text = EquipLabel;
            _Doll_Equip = true;
            _Change_Doll_Info = true;
            return;
        }
        var free = Array.IndexOf(page, 0, 1, 8);
        if (free < 0)
        {
            odm.alarm_msg("장착할 수 있는 칸이 없습니다.");
            return;
        }
        Sound(7);
        if (EquipRefusal(_Doll_Grade_Sel, _Sel_Doll, page) is { } refusal)
        {
            odm.alarm_msg(refusal);
            return;
        }
        page[free] = code;
        board.txt_Equip.Text = UnequipLabel;
        _Doll_Equip = false;
        _Change_Doll_Info = true;
        Get_Doll_Power();
        Print_Doll_Slot();
    }

    /// <summary>Why a doll may not go on the page, or null: it is not owned, it is L or M, or the U dolls are full.</summary>
    private string? EquipRefusal(int grade, int kind, int[] page)
    {
        switch (grade)
        {
            case GradeL:
                return "L 등급 인형은 장착이 불가능하며 보유효과만 적용됩니다.";
            case GradeM:
                return "M 등급 인형은 장착이 불가능하며 보유효과만 적용됩니다.";
        }
        var family = FamilyOf(grade);
        if (family < 0)
            return null;
        if (!Owned(_Doll_Lv[family][kind], _Doll_Count[family][kind]))
            return "해당 인형을 보유하지 않고 있습니다.";
        if (family != FamilyU)
            return null;
        var ownedU = Enumerable.Range(1, 9).Count(k => Owned(_Doll_Lv[FamilyU][k], _Doll_Count[FamilyU][k]));
        var wornU = page.AsSpan(1, 8).ToArray().Count(code => code >= 501);
        return wornU >= ownedU
            ? "보유한 U등급 인형 종류만큼만 슬롯에 장착 가능합니다.\n보유한 U등급 인형 종류 : "
                + ownedU
                + "\n 현재 장착된 U등급 인형 개수 :"
                + wornU
            : null;
    }

    /// <summary>A touch on position n of the page shown chooses the doll worn there, ready to come off.</summary>
    public void Slot_Touch(int n)
    {
        var code = PageShown[n];
        if (code % 100 < 1)
            return;
        Btn_Doll_Left_Bead(code / 100 + 1);
        Busy.Release();
        Btn_Center_Doll(code % 100);
        _Doll_Equip = false;
        Doll_Board.txt_Equip.Text = UnequipLabel;
    }

    /// <summary>A page tab of the board: the page counts for every board, as the bead inventory's tabs choose it.</summary>
    public void Select_Slot(int num)
    {
        if (!Busy.Press(1))
            return;
        if (odm._SleepTime)
        {
            odm.alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        if (num > 4 && Record.OpenSlotCount == 0 || num > 5 && Record.OpenSlotCount == 1)
        {
            odm.alarm_msg(LockedPage);
            return;
        }
        odm._SelSlot = num;
        Doll_Sel_Reset();
        Get_Doll_Power();
        odm.ob_power.Power_Reload();
        Print_Doll_Slot();
        Print_Jerun_Option_Reset();
        Doll_Board.Jeron_Privacy.Text = Get_Doll_Power_Txt(0);
        Restart(ref co_SaveSlot_Coroutine, SaveSlot);
    }

    /// <summary>Stores the page shown. The server keeps its last page when this fails, so nothing is told.</summary>
    public async Routine SaveSlot() => await Server.Send(SettingsRequests.SaveSlot.With(odm._SelSlot));
}
