using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The family's lobby: the family check with its buff, the entry to the family's world with the warning before it is
// opened or changed, the four boards and the way back to the family scene.
public sealed partial class World_Boss_Script
{
    /// <summary>The family's warning box, before a world is opened or changed.</summary>
    public const int FamilyFightBox = 1;

    public const string WaitForMaster = "짱/부짱이 보상을 선택해야만 입장이 가능합니다.";

    /// <summary>The player's family grade, 1 짱 to 4 applicant, as the family scene stored it.</summary>
    public int m_Guild_My_Master { get; private set; }

    /// <summary>No world is open for the family, or its state has not come yet: every entry is refused.</summary>
    public bool _Guild_No_Exist { get; private set; } = true;

    /// <summary>The family's open world, 1 to 8; 0 for none.</summary>
    public int _Guild_World_Num { get; private set; }

    /// <summary>The family buff, as the top bar shows it.</summary>
    public string t_text_buff => Lobby.t_text_buff.Text;

    private bool Privileged => m_Guild_My_Master is 1 or 2;

    private void SetUpFamily() => OnBox(FamilyFightBox, () => GoFamilyFight(confirmed: true));

    private void StartFamily()
    {
        m_Guild_My_Master = Stage.Settings.GetInt("Guild_My_Master");
        ShowPowers();
        FamilyBottomMenu(1);
        loading(1);
        _SERVER.Server_World_My_Guild_Check();
    }

    /// <summary>No world open: the members wait, every entry refused.</summary>
    public void FamilyWaits()
    {
        foreach (var caption in Lobby.txt_Btn_Msg)
            caption.Text = "대기중";
        _Guild_No_Exist = true;
    }

    /// <summary>
    /// The family's state: its open world and its buff, shown and handed to the fight. The other worlds read "보상변경"
    /// to the master and the vice masters, and "참여불가", dead, to the rest.
    /// </summary>
    public void FamilyChecked(int world, int level, string baseBuff)
    {
        _Guild_World_Num = world;
        Lobby.MarkWorld(world);
        var buff = (float)(level - 1) / 10 + 1;
        Lobby.t_text_buff.Text = $"{buff.ToString("N1", CultureInfo.InvariantCulture)}배";
        Stage.Settings.Set("t_buff_world", buff.ToString(CultureInfo.InvariantCulture));
        Stage.Settings.Set("t_base_buff_world", baseBuff);
        if (world > 0)
        {
            for (var k = 1; k <= Mode.Worlds; k++)
            {
                if (k == world)
                    continue;
                Lobby.txt_Btn_Msg[k - 1].Text = Privileged ? "보상변경" : "참여불가";
                Lobby.WorldCards[k - 1].Interactable = Privileged;
            }
        }
        _Guild_No_Exist = false;
    }

    /// <summary>A world's entry button: the server's check of world n, unless the family has none open.</summary>
    public void Btn_World_Check(int n)
    {
        Stage.Log.LogDebug("_Guild_No_Exist={Flag}", _Guild_No_Exist);
        if (_Guild_No_Exist)
        {
            alarm_msg(WaitForMaster);
            return;
        }
        if (m_Click_Blocked_Force)
            return;
        _SERVER.Btn_Guild_World_Check(n);
    }

    /// <summary>The family's world for the fight, stored at once.</summary>
    public void StoreFamilyWorld(int n)
    {
        Stage.Settings.Set("Guild_WFNum", n);
        Stage.Settings.Save();
    }

    /// <summary>The warning before the family's world changes; the fight's ranking then changes it.</summary>
    public void AskChange()
    {
        Run._World_Mode_Change_Force = true;
        Box(
            "<color=red>※ 주의 ※\n다른 보상의 월드보스를 도전중에 있습니다.\n보상 변경시 패밀리원의 다른 월드보스의 참여 기록은 초기화됩니다. 도전하시겠습니까?</color>",
            "도전",
            "취소",
            FamilyFightBox
        );
    }

    /// <summary>The warning before the family's first world of the week is opened.</summary>
    public void AskOpening() =>
        Box(
            "※ 주의 ※\n해당 보상의 월드보스에 도전하시겠습니까?\n보상 변경시 다른 패밀리원의 참여기록이 초기화되므로\n최초 오픈은 패밀리원간 합의가 필요합니다.",
            "도전",
            "취소",
            FamilyFightBox
        );

    /// <summary>The family fight of the stored world; a plain entry clears the change of a box left unanswered.</summary>
    public void GoFamilyFight(bool confirmed)
    {
        if (!confirmed)
            Run._World_Mode_Change_Force = false;
        m_Click_Blocked_Force = true;
        Run._World_Mode = 2;
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene(Mode.FightScene);
    }

    /// <summary>Board 1 to 4 (play, ranking, rewards, help); the ranking and rewards open on world 1.</summary>
    private void FamilyBottomMenu(int n)
    {
        Lobby.ShowBoard(n);
        if (n == 2)
            Btn_Rank_Show(1);
        else if (n == 3)
            Btn_Reward_Show(1);
    }

    public void Btn_Go_Guild_Scene() => Go_Main();

    /// <summary>The family's lobby goes straight back to the family scene; the solo one goes home behind the moon.</summary>
    public override void Go_Main()
    {
        if (!Mode.Family)
        {
            base.Go_Main();
            return;
        }
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene(GuildManager.SceneName);
    }

    /// <summary>
    /// A family reward amount: pets in units and "마리" in world 7, else with separators and "개"; the first three
    /// places add the family's experience.
    /// </summary>
    public static string FamilyRewardText(int world, int row, string amount)
    {
        var text =
            world == 7
                ? $"{GameUtil.num_show(long.TryParse(amount, CultureInfo.InvariantCulture, out var pets) ? pets : 0)}마리"
                : $"{GameUtil.CommaText(amount)}개";
        return row switch
        {
            0 => $"{text} + 패밀리 경험치 5000점",
            1 => $"{text} + 패밀리 경험치 3000점",
            2 => $"{text} + 패밀리 경험치 1000점",
            _ => text,
        };
    }
}
