namespace Dorvik.Protocol;

public sealed partial class PlayerRecord
{
    /// <summary>What a player starts with. Levels start at 1: several multiply the hero's power.</summary>
    public static PlayerRecord NewAccount(string nickname)
    {
        var r = new PlayerRecord
        {
            my_nick = nickname,
            weapon_code = 1,
            armor_code = 1,
            m_Pet_NowStage = 1,
            m_Pet_MaxStage = 1,
            m_Acc_Set_Open_Count = 2,
        };
        r.gear1_open[1] = r.gear2_open[1] = true;
        r.gear1_pcs[1] = r.gear2_pcs[1] = 1;

        int[][] levels =
        [
            r.str_level,
            r.gear1_lv,
            r.gear2_lv,
            r.gear3_lv,
            r.gear4_lv,
            r.Sp_GO_Level,
            r.mission_lv,
            r.ddak_lv_r,
            r.ddak_lv_b,
            r.ddak_lv_s,
            r._BeadArt,
            r._BeadArt2,
            .. r._Doll_Lv,
        ];
        foreach (var list in levels)
            list.AsSpan(1).Fill(1);
        r.Awake_Doll_Level.AsSpan(1).Fill(1);

        // These lines are the chances of attacks that the hero has yet to learn.
        for (var line = 7; line <= 25; line += 2)
            r.str_level[line] = 0;
        return r;
    }
}
