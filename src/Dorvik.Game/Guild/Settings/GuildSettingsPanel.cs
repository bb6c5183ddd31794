namespace Dorvik.Game;

/// <summary>
/// The family's settings for its master and vice masters: notice, introduction, the stage asked of new members, the
/// open-chat code, public or not, the cube setting, bit gifts and the nogari payout. Nothing is sent before the save.
/// </summary>
public sealed class GuildSettingsPanel : Dialog
{
    public GuildSettingsPanel(GuildManager gm)
        : base("패밀리 설정", gm.Btn_Close_Setting, width: 1200)
    {
        Name = "p_Guild_Setting";
        t_Setting_LImit_Stage.DigitsOnly = true;
        p_Setting_OnOff_Button = new Button("공 개", Tone.Confirm, gm.Btn_Setting_OnOff).Named(
            "p_Setting_OnOff_Button"
        );
        p_Cube_OnOff_Button = new Button("비공개", Tone.Plain, gm.Btn_Cube_OnOff).Named("p_Cube_OnOff_Button");
        Body.Add(
            new Column(gap: 16)
            {
                Line("공지사항", t_Setting_Notice.Grow()),
                Line("소개글", t_Setting_Ment.Grow()),
                Line("가입조건", new Row(gap: 16, Align.Center) { t_Setting_LImit_Stage, new Label("스테이지 이상") }),
                Line("오픈채팅", t_Setting_OpenTalk.Grow()),
                Line("가입방식", p_Setting_OnOff_Button),
                Line("큐브 공개", p_Cube_OnOff_Button),
                Line("비뜨 선물", gm.p_Bit_OnOff_Button),
                Line("노가리 보상", gm.p_Nogari_OnOff_Button),
            }.Anchored(Engine.Anchor.Across, (10, 0))
        );
        AddButtons(
            new Button("닫기", Tone.Plain, gm.Btn_Close_Setting).Named("setting_close_btn"),
            new Button("저장", Tone.Confirm, gm.Btn_Setting_Save).Named("setting_save_btn")
        );
    }

    public InputBox t_Setting_Notice { get; } = new InputBox("공지사항", 100).Named("t_Setting_Notice");
    public InputBox t_Setting_Ment { get; } = new InputBox("소개글", 100).Named("t_Setting_Ment");
    public InputBox t_Setting_LImit_Stage { get; } = new InputBox("100", 9).Named("t_Setting_LImit_Stage");
    public InputBox t_Setting_OpenTalk { get; } = new InputBox("오픈채팅 코드", 40).Named("t_Setting_OpenTalk");
    public Button p_Setting_OnOff_Button { get; }
    public Button p_Cube_OnOff_Button { get; }

    /// <summary>The inputs as the family data load found them.</summary>
    public void ShowLoaded(GuildDataRecord data)
    {
        t_Setting_Notice.Text = data.Notice.Trim();
        t_Setting_Ment.Text = data.Introduction.Trim();
        t_Setting_LImit_Stage.Text = $"{data.StageLimit}";
        t_Setting_OpenTalk.Text = data.OpenTalk.Trim();
    }

    /// <summary>A switch lit when on, dimmed when off, with its caption.</summary>
    public static void ShowSwitch(Button button, bool on, string onCaption, string offCaption)
    {
        button.Tone = on ? Tone.Confirm : Tone.Plain;
        button.Opacity = on ? 1 : 0.6f;
        button.Text = on ? onCaption : offCaption;
    }

    /// <summary>A caption and its field; the captions stand in one column, whatever the width of the field.</summary>
    private static Row Line(string caption, Node field) =>
        new(gap: 24) { new Label(caption, 30).Wide(180).AlignLeft(), field };
}

/// <summary>Said once the dungeon's automatic opening has been switched on.</summary>
public sealed class AutoOpenPanel : Dialog
{
    public AutoOpenPanel(GuildManager gm)
        : base("던전 자동오픈", gm.Close_AutoOpen_Panel, width: 900)
    {
        Name = "AutoOpen_Panel";
        AddText(
            "던전 자동오픈이 설정되었습니다.\n매일 첫 던전 입장시 지금까지 오픈한 가장 높은 층이 자동으로 오픈됩니다."
        );
        AddButtons(new Button("확인", Tone.Confirm, gm.Close_AutoOpen_Panel).Named("auto_open_ok_btn"));
    }
}
