namespace Dorvik.Game;

public sealed partial class AccManager
{
    /// <summary>The equip slots that count, numbered from 1.</summary>
    public const int MAX_ACC = 8;

    /// <summary>The levels that one grade is worth.</summary>
    public const int m_Balance_Grade_Value = 10;

    /// <summary>The kind in a slot; 0 for an empty one.</summary>
    public int Acc_Get_Hero_Acc(int n) => m_Acc_Hero[n];

    /// <summary>A kind's effective level, from 1; 0 while it is not owned.</summary>
    public int Acc_Get_m_Acc_Level(int n) =>
        m_Acc_Grade[n] == 0 ? 0 : (m_Acc_Grade[n] - 1) * m_Balance_Grade_Value + m_Acc_Level[n] + 1;

    public WornAccessory[] Worn() =>
        [
            .. m_Acc_Hero[1..(MAX_ACC + 1)]
                .Where(kind => kind != 0)
                .Select(kind => new WornAccessory(kind, Acc_Get_m_Acc_Level(kind))),
        ];
}
