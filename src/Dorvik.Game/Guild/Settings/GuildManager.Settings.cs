/*
 * Lets a family member edit and save the family's settings, and lets the two top grades flip the
 * dungeon's automatic opening. SetUpSettings has to run before anything touches AutoOpen_Btn,
 * which it creates. Switch presses change only local state and captions; the save then sends those
 * values together with the panel's texts in one request. The automatic opening works the other way
 * round: its press asks the server first, and the reply sets both m_Auto_OnOff and the button's
 * look.
 */
namespace Dorvik.Game;

// The family's settings panel and its save, and the switch of the dungeon's automatic opening.
public sealed partial class GuildManager
{
    /// <summary>Made on first opening, with the inputs as the family data load found them.</summary>
    public GuildSettingsPanel p_Guild_Setting => settingsPanel ??= NewSettingsPanel();
    /// <summary>
    /// Read directly by the back handler, so that asking whether the panel is open does not build
    /// it.
    /// </summary>
    private GuildSettingsPanel? settingsPanel;
    public AutoOpenPanel AutoOpen_Panel => field ??= Layers.Popups.Put(new AutoOpenPanel(this));

    /// <summary>The board's buttons of the settings, the automatic opening and the open chat.</summary>
    public Button AutoOpen_Btn { get; private set; } = null!;

    /// <summary>The automatic opening's tick mark.</summary>
    public Image AutoOpen_Check => AutoOpen_Btn.Icon;

    /// <summary>The automatic-opening button's own press block, apart from the click guard.</summary>
    public bool anti_click { get; private set; }

    private Routine? co_Save_Setting_Coroutine,
        co_AUTO_ONOFF;

    private void SetUpSettings()
    {
        AutoOpen_Btn = new Button("던전 자동오픈", Tone.Plain, Btn_AUTO_ONOFF, "icon/check").Named("AutoOpen_Btn");
        Board.p_Guild_MyFamily_Board_Back.Add(
            new Row(gap: 12)
            {
                new Button("설정", Tone.Plain, Btn_Open_Setting, "icon/edit").Named("setting_btn"),
                AutoOpen_Btn,
                new Button("오픈채팅", Tone.Plain, OpenTalk, "icon/chat").Named("open_talk_btn"),
            }
        );
        AutoOpenShown(false);
        AllPanelsClosing += () => AutoOpen_Panel.Active = false;
        OnBack(5, () => settingsPanel?.Active == true, Btn_Close_Setting);
    }

    /// <summary>
    /// Fills the inputs once, at creation; Btn_Open_Setting refreshes only the two switch captions.
    /// </summary>
    private GuildSettingsPanel NewSettingsPanel()
    {
        var panel = Layers.Popups.Put(new GuildSettingsPanel(this));
        panel.ShowLoaded(Data);
        return panel;
    }

    private void ShowSettingSwitches()
    {
        GuildSettingsPanel.ShowSwitch(p_Guild_Setting.p_Setting_OnOff_Button, t_Setting_OnOff, "공 개", "비공개");
        GuildSettingsPanel.ShowSwitch(p_Guild_Setting.p_Cube_OnOff_Button, t_Cube_OnOff, "공 개", "비공개");
    }

    /// <summary>For the master, vice masters and members; the grade is asked before the click guard.</summary>
    public void Btn_Open_Setting()
    {
        // A lower number is a higher grade: 3 passes, 4 is refused.
        if (m_Guild_My_Master > 3)
        {
            alarm_msg("권한이 없습니다.");
            return;
        }
        if (!ClickGuard())
            return;
        ShowSettingSwitches();
        p_Guild_Setting.ShowInFront();
    }

    public void Btn_Close_Setting()
    {
        if (ClickGuard())
            p_Guild_Setting.Active = false;
    }

    public void Btn_Setting_OnOff()
    {
        if (!ClickGuard())
            return;
        t_Setting_OnOff = !t_Setting_OnOff;
        ShowSettingSwitches();
    }

    public void Btn_Cube_OnOff()
    {
        if (!ClickGuard())
            return;
        // Sets the number that the save sends: 0 when t_Cube_OnOff is true, 1 when it is false.
        _Cube_On_Off = t_Cube_OnOff ? 0 : 1;
        ShowSettingSwitches();
    }

    public void Btn_Setting_Save()
    {
        if (!ClickGuard())
            return;
        // Paired with the loading(2) that follows the reply, ahead of every early return there.
        loading(1);
        Restart(ref co_Save_Setting_Coroutine, Save_Setting_Coroutine);
    }

    private async Routine Save_Setting_Coroutine()
    {
        var panel = p_Guild_Setting;
        // Taken before the wait, so the board later shows the text that was sent even if the input
        // has changed meanwhile.
        var notice = panel.t_Setting_Notice.Text;
        // The first switch travels as the word "True" or "False", the other three as their stored
        // values.
        var reply = await Server.Send(
            GuildRequests.SETTING_GUILD.With(
                notice,
                panel.t_Setting_Ment.Text,
                panel.t_Setting_LImit_Stage.Text,
                panel.t_Setting_OpenTalk.Text,
                t_Setting_OnOff ? "True" : "False",
                _Cube_On_Off,
                _Bit_On_Off,
                _Nogari_On_Off
            )
        );
        loading(2);
        if (CommonFailure(reply))
            return;
        // Only Ok closes the panel; after a refusal it stays open with its inputs.
        if (reply.Is(GuildRequests.NoPermission))
            alarm_msg("권한이 없습니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            alarm_msg("변경내용이 저장되었습니다.");
            Board.t_Family_Notice.Text = notice;
            p_Guild_Setting.Active = false;
        }
        else
            Unexpected("알 수 없는 오류 발생 #384");
    }

    /// <summary>The master's or a vice master's switch; it has a half-second press block of its own.</summary>
    public void Btn_AUTO_ONOFF()
    {
        if (m_Guild_My_Master > 2)
        {
            alarm_msg("짱/부짱만 이용 가능합니다.");
            return;
        }
        if (anti_click)
            return;
        anti_click = true;
        // Drops a release left from an earlier reply. With a reply at 1.0 s due to release at 1.2
        // s, a press at 1.1 s would otherwise be blocked for only 0.1 s.
        CancelInvoke(reset_anti_click);
        Invoke(reset_anti_click, 0.5);
        Restart(ref co_AUTO_ONOFF, AUTO_ONOFF);
    }

    public void reset_anti_click() => anti_click = false;

    private async Routine AUTO_ONOFF()
    {
        // Carries no wanted state; the reply, "1" or "0", tells which one now holds.
        var reply = await Server.Send(GuildRequests.AUTO_ONOFF.With());
        loading(2);
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        // Replaces the half-second release with one 0.2 s after the reply: a reply at 0.1 s frees
        // the button at 0.3 s.
        CancelInvoke(reset_anti_click);
        Invoke(reset_anti_click, 0.2);
        if (reply.Failed)
            ServerLoad_Fail();
        else if (reply.Is("1"))
        {
            m_Auto_OnOff = 1;
            AutoOpenShown(true);
            AutoOpen_Panel.ShowInFront();
        }
        else if (reply.Is("0"))
        {
            m_Auto_OnOff = 0;
            AutoOpenShown(false);
        }
        else if (reply.Is(GuildRequests.NotYet))
            alarm_msg("던전 오픈 내역이 없어서 이용하실 수 없습니다.");
        else if (reply.Is(GuildRequests.NoPermission))
            alarm_msg("짱/부짱만 이용 가능합니다.");
        else
            alarm_msg("알 수 없는 에러 발생\n" + reply.Text);
    }

    /// <summary>The automatic opening's tick and button: lit while it is on.</summary>
    private void AutoOpenShown(bool on)
    {
        // Changes the look only; callers set m_Auto_OnOff themselves.
        AutoOpen_Check.Active = on;
        AutoOpen_Btn.Tone = on ? Tone.Craft : Tone.Plain;
    }

    public void Close_AutoOpen_Panel() => AutoOpen_Panel.Active = false;
}
