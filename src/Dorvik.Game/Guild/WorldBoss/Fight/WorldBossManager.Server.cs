using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The fight's calls: the world's ranking as the scene loads, and the save of the total after the fiftieth hit, which
// opens the result board. A new call of a kind stops the one of that kind under way.
public sealed partial class WorldBossManager
{
    public const string OtherLoginText = "다른 기기에서 접속하여 연결이 끊겼습니다.",
        BackupText = "서버 백업 시간으로 이용하실 수 없습니다.",
        FamilyClosedText = "월드던전이 마무리되었습니다.\n월요일 0시 ~ 토요일 자정까지 참여가 가능합니다.",
        SaveDiffText = "보상 정보가 변경되어 완료할 수 없습니다.\n다시 도전해주시기 바랍니다.",
        RankDiffText = "보상 정보가 변경되어 로비로 이동합니다.";

    private Routine? co_Guild_InGame_Rank,
        co_InGame_Rank,
        co_Guild_Save,
        co_Save;

    public void Btn_SaveWorldData(BigFloat total) => Restart(ref co_Save, () => SaveWorldData(total));

    public void Btn_Guild_SaveWorldData(BigFloat total) =>
        Restart(ref co_Guild_Save, () => Save_Guild_WorldData(total));

    public void Server_InGame_Get_Rank() => Restart(ref co_InGame_Rank, Server_InGame_Get_Rank_Play);

    /// <summary>Rank type 3 is not the fight's: it sends nothing.</summary>
    public void Server_Guild_InGame_Get_Rank(int n)
    {
        if (n == 3)
            return;
        Restart(ref co_Guild_InGame_Rank, () => Server_Guild_InGame_Get_Rank_Play(n));
    }

    private async Routine SaveWorldData(BigFloat total)
    {
        var reply = await Server.Send(
            WorldBossRequests.SaveWorldData.With(WorldBossHandOver.World(Stage.Settings, 1), total.ToString("F0"))
        );
        // A refused or lost save leaves the result board closed; the way back is the lobby button again.
        if (!ShowResult(reply, "최종 순위 : "))
            View.btn_Lobby.Active = true;
    }

    private async Routine Save_Guild_WorldData(BigFloat total)
    {
        var reply = await Server.Send(
            GuildWorldRequests.SaveWorldData.With(WorldBossHandOver.World(Stage.Settings, 2), total.ToString("F0"))
        );
        loading(2);
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return;
        }
        var refusal = reply.Text switch
        {
            Words.OtherLogin => OtherLoginText,
            Words.Sleep => BackupText,
            GuildWorldRequests.TimeError => FamilyClosedText,
            GuildWorldRequests.Diff => SaveDiffText,
            _ => null,
        };
        if (refusal is not null)
        {
            alarm_msg(refusal);
            Invoke(Go_Lobby, 2);
            return;
        }
        if (!ShowResult(reply, "패밀리내 순위 : "))
            View.btn_Lobby.Active = true;
    }

    /// <summary>The result board of a save's reply, the rank and the recorded best; false for any other reply.</summary>
    private bool ShowResult(Reply reply, string rankCaption)
    {
        if (reply.Failed)
            return false;
        var f = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (f.Length < 2 || !int.TryParse(f[0], out var rank) || !BigInt.TryParse(f[1], out var score))
            return false;
        View.txt_Result_Title.Text = "월드보스 " + Get_Title();
        View.txt_Result_Deal.Text = "최종딜 : " + GameUtil.num_show(score);
        View.txt_Result_Rank.Text = $"{rankCaption}{rank}위";
        View.Result_Board.ShowInFront();
        return true;
    }

    private async Routine Server_InGame_Get_Rank_Play()
    {
        var reply = await Server.Send(
            WorldBossRequests.InGame_Get_Rank.With(WorldBossHandOver.World(Stage.Settings, 1))
        );
        if (reply.Failed || reply.Is(Words.OtherLogin, Words.Sleep))
            return;
        ShowRanking(reply.Text);
    }

    private async Routine Server_Guild_InGame_Get_Rank_Play(int n)
    {
        var force = Run._World_Mode_Change_Force;
        Stage.Log.LogDebug("intromanager._World_Mode_Change_Force={Force}", force);
        var reply = await Server.Send(
            GuildWorldRequests.InGame_Get_Rank.With(WorldBossHandOver.World(Stage.Settings, 2), n, force)
        );
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            loading(2);
            return;
        }
        if (reply.Is(Words.Sleep))
        {
            alarm_msg(World_Boss_Server.Maintenance);
            Invoke(ServerLoad_Fail2, 2);
            return;
        }
        if (reply.Is(GuildWorldRequests.Diff))
        {
            alarm_msg(RankDiffText);
            Invoke(Go_Lobby, 2);
            loading(2);
            return;
        }
        foreach (var row in View.RankRows)
            row.Active = false;
        ShowRanking(reply.Text);
    }

    /// <summary>Fills the rows that the reply gives, from the top; a row that can't be read ends the list.</summary>
    private void ShowRanking(string text)
    {
        var rows = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (r, row) in rows.Take(View.RankRows.Length).Index())
        {
            var f = row.Split('#', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 3 || !BigInt.TryParse(f[1], out var score) || !int.TryParse(f[2], out var badge))
                break;
            var view = View.RankRows[r];
            view.Active = true;
            view.Nickname.Text = $"{r + 1}.{f[0]}";
            view.Score.Text = GameUtil.num_show(score);
            view.Badge.Active = badge != 0;
            if (badge != 0)
                view.Badge.Picture = GuildBoard.BadgePicture(badge);
        }
        View.txt_Rank_Title.Text = Get_Title();
    }
}
