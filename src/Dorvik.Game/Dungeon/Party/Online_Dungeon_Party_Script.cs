namespace Dorvik.Game;

/// <summary>
/// The field's buttons: leaving the dungeon, the sound, the camera, the party board and its setting. The server keeps
/// the parties; the presence poll tells this board what it shows.
/// </summary>
public sealed partial class Online_Dungeon_Party_Script : GameScript
{
    private readonly Online_Dungeon_Manager odm;
    private Routine? co_Dungeon_Exit_Coroutine;

    public Online_Dungeon_Party_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        odm.Hud.Main_Button_board.Add(Buttons);
        Panel_Btn_Party = HudButton("Panel_Btn_Party", "파티", "icon/crown", Btn_Party, Tone.Craft);
        Panel_Btn_Exit = HudButton("Panel_Btn_Exit", "나가기", "icon/close", Btn_Exit, Tone.Danger);
        Panel_Btn_PerBoard = HudButton("Panel_Btn_PerBoard", "드랍률", "icon/search", odm.Btn_PerBoard);
        Panel_Btn_Camera = Take(odm.Btn_Camera_Button);
        Panel_Btn_Dalgona = HudButton("Panel_Btn_Dalgona", "달고나", "onlinedungeon/dalgona2", odm.Btn_Dalgona);
        Panel_Btn_Sound = HudButton("Panel_Btn_Sound", "소리", SoundPicture, Btn_Sound);
        Panel_Btn_Help = HudButton("Panel_Btn_Help", "도움말", "icon/help", odm.Btn_Help);
        Panel_Btn_Battery = HudButton("Panel_Btn_Battery", "절전", "icon/clock", odm.Btn_Battery);
        Panel_Btn_FreeDia = HudButton("Panel_Btn_FreeDia", "무료 다이아", "icon/diamond", odm.Btn_FreeDia, Tone.Buy);
        Panel_Btn_FreeDduk = HudButton("Panel_Btn_FreeDduk", "무료 떡밥", "icon/gift", odm.Btn_FreeDduk, Tone.Buy);
        Panel_Btn_MyPro = HudButton("Panel_Btn_MyPro", "보유 재화", "onlinedungeon/cube", () => odm.Show_MyProperty(0));
        Panel_Btn_Lotto = HudButton("Panel_Btn_Lotto", "구슬 뽑기", "onlinedungeon/bead1", odm.Btn_Field_Lotto);
        SetUpBoard();
        odm.ob_box.On(BoxCode.PartyOrder, Party_Order);
        odm.ob_box.On(BoxCode.PartyExit, Party_Exit);
        odm.ob_box.On(
            BoxCode.Leave,
            () =>
            {
                odm.alarm_msg_long("데이터 저장중");
                Dungeon_Exit();
            }
        );
    }

    /// <summary>The field's buttons, two abreast, low enough that twelve rows of them fit beside the field.</summary>
    private Grid Buttons { get; } = new Grid(columns: 2, gap: 8).Named("hud_buttons");

    private const float ButtonHeight = 62;

    public Button Panel_Btn_Party { get; }
    public Button Panel_Btn_Exit { get; }
    public Button Panel_Btn_PerBoard { get; }
    public Button Panel_Btn_Camera { get; }
    public Button Panel_Btn_Dalgona { get; }
    public Button Panel_Btn_Sound { get; }
    public Button Panel_Btn_Help { get; }
    public Button Panel_Btn_Battery { get; }
    public Button Panel_Btn_FreeDia { get; }
    public Button Panel_Btn_FreeDduk { get; }
    public Button Panel_Btn_MyPro { get; }
    public Button Panel_Btn_Lotto { get; }

    private string SoundPicture => odm._Sound ? "onlinedungeon/sound_on" : "onlinedungeon/sound_off";

    /// <summary>A button of the field's column.</summary>
    private Button HudButton(string name, string caption, string icon, Action click, Tone tone = Tone.Plain) =>
        Take(new Button(caption, tone, click, icon).Named(name));

    /// <summary>
    /// Puts a button into the column, in its place among the others; the field's camera comes from the field, and the
    /// other features' doors go after these.
    /// </summary>
    public Button Take(Button button)
    {
        button.Remove();
        HudButtons.Add(Buttons.Add(button.Wide(250).High(ButtonHeight)));
        return button;
    }

    private void Click() => odm.PlayClip(4);

    /// <summary>Asks whether to leave the dungeon.</summary>
    public void Btn_Exit()
    {
        Click();
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        odm.Hud.JoyStickUI.Active = false;
        odm.ob_box.Box("던전을 종료하시겠습니까?", "확인", "취소", BoxCode.Leave);
    }

    /// <summary>Tells the server that the player leaves; then the leaving save reloads the scene in its lobby.</summary>
    public void Dungeon_Exit()
    {
        Click();
        odm.loading(1);
        Restart(ref co_Dungeon_Exit_Coroutine, Dungeon_Exit_Server);
    }

    /// <summary>
    /// While the server is told that the player leaves, the presence poll holds: a poll that arrived after it would put
    /// him back on the others' boards for a minute.
    /// </summary>
    public bool Leaving { get; private set; }

    private async Routine Dungeon_Exit_Server()
    {
        Leaving = true;
        var reply = await Server.Send(BeadRequests.DUNGEON_EXIT.With(odm._Channel, Run._Dungeon, Run._Floor));
        Leaving = false;
        odm.loading(0);
        if (reply.Failed)
        {
            // The player stays in the field, and gets his stick back.
            odm.Hud.JoyStickUI.Active = true;
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        odm.Dungeon_Exit();
    }

    /// <summary>Switches the scene's sound, and keeps the choice for the next visit.</summary>
    public void Btn_Sound()
    {
        var stored = Stage.Settings;
        odm._Sound = !odm._Sound;
        if (odm._Sound)
            Click();
        Panel_Btn_Sound.Icon.Picture = odm.ob_lobby.p_Lobby_Panel.img_Sound.Picture = SoundPicture;
        stored.Set("Dungeon_Sound", odm._Sound ? 1 : -1);
        stored.Save();
    }
}
