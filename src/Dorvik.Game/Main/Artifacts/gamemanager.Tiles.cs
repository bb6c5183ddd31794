namespace Dorvik.Game;

// Raising the picture tiles, and their save.
public sealed partial class gamemanager
{
    /// <summary>A line for each merge that the server has not been told of.</summary>
    private string Sp_Go_UpLog = "";

    /// <summary>A tile has been raised since the scene began: from then on, leaving the menu always saves them.</summary>
    private bool m_Treasure_SpGO_Changed;

    public static string? Sp_Go_Name(int num) => TileTexts.Of(num)?.Name;

    public static string? Sp_Go_Desc(int num) => TileTexts.Of(num)?.Effect;

    /// <summary>What a merge of the tile would spend and gain now.</summary>
    public (long Pieces, int Levels) Need_Sp_Go_Pcs_Cal(int num) =>
        TileValues.BulkMerge(num, Sp_GO_Level[num], Sp_GO_pcs[num]);

    /// <summary>Raises a tile by as many levels as its pieces pay for.</summary>
    public void Sp_Go_Up(int num)
    {
        var (pieces, levels) = Need_Sp_Go_Pcs_Cal(num);
        if (levels == 0)
        {
            alarm_msg_long("그림패가 부족합니다.");
            return;
        }

        Sp_GO_pcs[num] -= pieces;
        Sp_GO_Level[num] += levels;
        Sp_Go_UpLog += $"{num}번 레벨{levels} 증가 조각 {pieces} 소모 #\n";
        m_Treasure_SpGO_Changed = true;
        alarm_msg_long($"{Sp_Go_Name(num)} 그림패 레벨 {levels} 강화 완료.");
        PlayMergeSuccess(treasure_board.Tiles[num - 1]);

        SetSPGo_Power();
        if (num <= TileValues.LastFightTile)
            dungeon_value_set();
        value_set();
        Sp_Go_Set();
    }

    private async Routine Server_SaveArtSp_GO_Data()
    {
        using var indicator = ShowIndicator();
        var log = Sp_Go_UpLog;
        Sp_Go_UpLog = "";
        var tiles = 1..(Sp_GO_MaxCount + 1);
        if (!await SaveTreasureState(ArtifactRequests.SaveArtSp_GO.With(Sp_GO_Level[tiles], Sp_GO_pcs[tiles], log)))
            Sp_Go_UpLog = log + Sp_Go_UpLog;
    }
}
