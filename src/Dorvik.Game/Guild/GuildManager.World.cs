namespace Dorvik.Game;

// Bottom button 8: the family world boss, a lobby of its own.
public sealed partial class GuildManager
{
    /// <summary>
    /// 1 enters the family's world-boss lobby, for members approved; the grade goes with it in the stored settings.
    /// </summary>
    public void Open_World_Popup(int n)
    {
        if (n != 1 || !ClickGuard())
            return;
        if (m_Guild_My_Num == 0)
        {
            alarm_msg("아직 패밀리 미가입 상태입니다.");
            return;
        }
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("패밀리 미승인 상태라 입장할 수 없습니다.");
            return;
        }
        CloseAllPanel();
        Button_Color(8);
        Stage.Settings.Set("Guild_My_Master", m_Guild_My_Master);
        Stage.Settings.Save();
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene(WorldBossScene);
    }
}
