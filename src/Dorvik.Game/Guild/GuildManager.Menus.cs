namespace Dorvik.Game;

// The two menu bars, the family board's own button, and the moves to the other scenes of the family.
public sealed partial class GuildManager
{
    public const string NogariScene = NogariManager.FamilySceneName,
        WorldBossScene = World_Boss_Script.FamilySceneName;

    /// <summary>What the features hide when another menu opens; each puts its panels.</summary>
    public event Action? AllPanelsClosing;

    /// <summary>Hides every feature's panel, the dungeon lobby's refresh with them.</summary>
    public void CloseAllPanel() => AllPanelsClosing?.Invoke();

    /// <summary>Marks bottom button n as chosen (1 to 8); any other n leaves all idle.</summary>
    public void Button_Color(int n) => Board.MarkBottom(n);

    /// <summary>Marks left button n as chosen (1 to 6).</summary>
    public void Button_Color_Left_SixButton(int n) => Board.MarkLeft(n);

    /// <summary>What the left buttons' lists hide when the family board comes back.</summary>
    public event Action? BoardShowing;

    /// <summary>Left button 1: the family board with its news, and its count of members as it stands now.</summary>
    public void Btn_Open_Main()
    {
        if (!ClickGuard())
            return;
        BoardShowing?.Invoke();
        Button_Color_Left_SixButton(1);
        Board.ShowBoardView(true);
        if (!countJustLoaded)
            Restart(ref co_RecountMembers, () => RecountMembers());
        countJustLoaded = false;
    }

    /// <summary>The scene's load has just brought the count of members, which the board need not ask again.</summary>
    private bool countJustLoaded;

    /// <summary>The family nogari game, and the family world boss: scenes of their own.</summary>
    public void go_family_nogari() => GoScene(NogariScene, 6);

    /// <summary>The world boss's lobby reads the grade that its entry stores, so it goes in that way alone.</summary>
    public void go_family_World() => Open_World_Popup(1);

    private void GoScene(string scene, int button)
    {
        StopAllRoutines();
        Button_Color(button);
        loading(1);
        Run.LoadScene(scene);
    }

    /// <summary>Bottom button 7: the family war's lobby, for members approved.</summary>
    public void Btn_Open_Guild_Group_Fight()
    {
        if (!ClickGuard())
            return;
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("패밀리 미승인 상태라 입장할 수 없습니다.");
            return;
        }
        CloseAllPanel();
        Button_Color(7);
        OpenWarLobby();
    }

    /// <summary>
    /// Opens the family's open chat with the code of the settings' input, as loaded or as just saved: the code is one
    /// escaped part of the address.
    /// </summary>
    public void OpenTalk()
    {
        if (m_Guild_My_Master >= 4)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        var code = p_Guild_Setting.t_Setting_OpenTalk.Text.Trim();
        OpenURL(Run.Settings.FamilyOpenTalkBase + Uri.EscapeDataString(code));
    }

    /// <summary>The game's page in the store.</summary>
    public void Go_UPDATE() => OpenURL(Run.Settings.StorePage);

    protected override void OnEnd() => Stage.FrameRate = Stage.StepsPerSecond;
}
