namespace Dorvik.Game;

// Wearing accessories.
public sealed partial class AccManager
{
    /// <summary>How many slots are open, 0 to 8: from armor 19 on, every third one opens a slot. Of the Drag runs, only the one with pets has them.</summary>
    public int Get_Hero_Acc_Max_Count() =>
        Run.drag is not (0 or PlayerRecord.DragWithPets) ? 0 : Math.Clamp((gm.BestSlotArmor - 16) / 3, 0, MAX_ACC);

    public bool IsWorn(int kind) => SlotOf(kind, MAX_ACC) > 0;

    /// <summary>Puts a kind on, or takes it off if it is worn.</summary>
    public void Set_Hero_Acc(int n)
    {
        if (AccessoryRules.WorksUnworn(n))
        {
            alarm_msg("해당 악세는 미착용 상태에서 능력치가 상시 적용됩니다.");
            return;
        }
        if (!Owns(n))
            return;

        if (IsWorn(n))
            m_Acc_Hero[SlotOf(n, MAX_ACC)] = 0;
        else if (SlotOf(0, Get_Hero_Acc_Max_Count()) is var free and > 0)
            m_Acc_Hero[free] = n;
        else
            alarm_msg("빈 슬롯이 없습니다.");
        acc_reload();
    }

    /// <summary>The first of so many slots that holds the kind, or -1.</summary>
    private int SlotOf(int kind, int slots) => Array.IndexOf(m_Acc_Hero, kind, 1, slots);
}
