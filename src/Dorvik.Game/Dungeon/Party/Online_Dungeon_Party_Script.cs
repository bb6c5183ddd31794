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
        var opener = new Button("더보기", Tone.Plain, null, "menu/more").Named("Btn_More");
        More = FoldOut.LeftAndUp(opener.Wide(ButtonWidth).High(ButtonHeight), columns: 3, beside: ButtonWidth + 16);
        opener.Clicked += More.Toggle;
        odm.Hud.Main_Button_board.Add(Buttons);
        Buttons.Add(More.Named("hud_more"));
        Panel_Btn_Party = Keep(new Button("파티", Tone.Craft, Btn_Party, "icon/crown").Named("Panel_Btn_Party"));
        Panel_Btn_Exit = Keep(new Button("나가기", Tone.Danger, Btn_Exit, "icon/close").Named("Panel_Btn_Exit"));
        Panel_Btn_PerBoard = HudButton("Panel_Btn_PerBoard", "드랍률", "icon/search", odm.Btn_PerBoard);
        Panel_Btn_Camera = Take(odm.Btn_Camera_Button);
        Panel_Btn_Dalgona = HudButton("Panel_Btn_Dalgona", "달고나", "onlinedungeon/dalgona2", odm.Btn_Dalgona);
        Panel_Btn_Sound = HudButton("Panel_Btn_Sound", "소리", SoundPicture, Btn_Sound);
        Panel_Btn_Help = HudButton("Panel_Btn_Help", "도움말", "icon/help", odm.Btn_Help);
        Panel_Btn_Battery = HudButton("Panel_Btn_Battery", "절전", "icon/clock", odm.Btn_Battery);
        Panel_Btn_FreeDia = HudButton("Panel_Btn_FreeDia", "무료 다이아", "icon/diamond", odm.Btn_FreeDia, Tone.Buy);
        Panel_Btn_FreeDduk = HudButton(
            "Panel_Btn_FreeDduk",
            "무료 떡밥",
            Currency.Bait.Icon,
            odm.Btn_FreeDduk,
            Tone.Buy
        );
        Panel_Btn_MyPro = HudButton("Panel_Btn_MyPro", "보유 재화", "onlinedungeon/cube", () => odm.Show_MyProperty(0));
        Panel_Btn_Lotto = Keep(
            new Button("구슬 뽑기", Tone.Plain, odm.Btn_Field_Lotto, "onlinedungeon/bead1").Named("Panel_Btn_Lotto")
        );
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

    /// <summary>
    /// The buttons a player uses all the time, in one narrow column at the field's edge, so that the fight and the
    /// others' name tags stay in view.
    /// </summary>
    private Column Buttons { get; } = new Column(gap: 8, Align.End).Named("hud_buttons");

    /// <summary>The rest of the field's buttons, folded behind "더보기".</summary>
    public FoldOut More { get; }

    private const float ButtonWidth = 250;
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

    /// <summary>A button of the field's folded group.</summary>
    private Button HudButton(string name, string caption, string icon, Action click, Tone tone = Tone.Plain) =>
        Take(new Button(caption, tone, click, icon).Named(name));

    /// <summary>
    /// Puts a button into the folded group, in its place among the others; the field's camera comes from the field,
    /// and the other features' doors go after these.
    /// </summary>
    public Button Take(Button button)
    {
        button.Remove();
        HudButtons.Add(More.Hold(button.Wide(ButtonWidth).High(ButtonHeight)));
        return button;
    }

    /// <summary>Puts a button into the column that is always in sight, above "더보기".</summary>
    public Button Keep(Button button)
    {
        button.Remove();
        HudButtons.Add(Buttons.Add(button.Wide(ButtonWidth).High(ButtonHeight)));
        button.SetIndex(^2);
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
