namespace Dorvik.Game;

// Into a dungeon from the lobby, out again through the leaving save, and home to the main scene.
public sealed partial class Online_Dungeon_Manager
{
    public const string TooFewBossTickets =
        "보스던전 입장티켓이 부족합니다.\n티켓은 도르빅랜드 및 거래소에서 획득할 수 있습니다.";

    public MoonScreen s_Loading_Back => field ??= Layers.Covers.Put(new MoonScreen());

    /// <summary>The back key's rules, first match first: what is open on screen, and what the key does there.</summary>
    private readonly List<(Func<bool> IsOpen, Action Act)> backRows = [];

    /// <summary>Enters the chosen channel, kind and floor, unless a check refuses; the load then fills the field.</summary>
    public void Dungeon_Enter()
    {
        if (EntryRefusal() is { } refusal)
        {
            alarm_msg(refusal);
            return;
        }
        if (!m_Click_Blocked2.Press(1))
            return;

        ob_lobby.p_Lobby_Panel.Active = false;
        ShowFieldControls(true);
        loading(1);
        Hud.text_Stage_Info.Text = $"{_Channel}채널\n{Get_Dungeon_Name(Run._Dungeon)} {Run._Floor}층";
        PrepareField();
        ReloadInvenServer(0);
    }

    /// <summary>Why the chosen dungeon can't be entered now, or null.</summary>
    private string? EntryRefusal()
    {
        var (kind, tickets) = (Run._Dungeon, ob_boss._BossTicket);
        var bossKind = kind >= 6 && kind is not 12 and not 13;
        return kind switch
        {
            11 when _GoldDungeonPlay < 1 =>
                "이용할 수 있는 티켓이 부족합니다.\n황금짱깸뽀 티켓은 매일 0시에 자동 충전됩니다.",
            11 when _Boss_Flex500 => "짱깸뽀 던전은 x500 모드 이용이 불가능합니다.",
            11 when _Boss_Flex => "짱깸뽀 던전은 x50 모드 이용이 불가능합니다.",
            _ when bossKind && (_Boss_Flex500 ? tickets < 500 : _Boss_Flex && tickets < 50) => TooFewBossTickets,
            7 or 14 when tickets <= 0 => TooFewBossTickets,
            6 or 7 when ob_boss._BossDalgona && _My_Dalgona <= 299_999 =>
                $"달고나 보유 수량이 부족합니다.\n보유 수량 : {_My_Dalgona}",
            12 when DrgDungeonTicket < 1 && DrgFreeTicket < 1 && DrgDungeonTicket_Pro < 1 =>
                "zi슬 던전 입장티켓이 부족합니다.",
            13 when Pattern_DATA.ToDay_Challenge <= 0 => "석판 던전 입장 횟수가 부족합니다.",
            _ => null,
        };
    }

    /// <summary>
    /// The field as it stood when the player asked to leave: in it or not, and the dalgona boost with what the presence
    /// poll has yet to report of it. A leave that the store can't keep gives it back.
    /// </summary>
    private (bool Entered, int Boost, int Reported) beforeLeave;

    /// <summary>Leaves the dungeon through the leaving save, which reloads the scene in its lobby once it is stored.</summary>
    public void Dungeon_Exit()
    {
        beforeLeave = (Run._Dungeon_Enter, Run._useDalgona, _useDalgona_Server);
        Run._Dungeon_Enter = false;
        Run._useDalgona = 0;
        _useDalgona_Server = -1;
        HideDrops();
        SaveServer(BeadSaveCategory.Leave);
    }

    /// <summary>
    /// A leave whose save found no room on the store's disk: the lobby would load again from the store, without what was
    /// gathered since its last save. The player stays in the field with all of it and his boost, as if he had not asked,
    /// and is told why; a later save, or his next leave, stores it once there is room.
    /// </summary>
    private void StayInField(Reply reply)
    {
        (Run._Dungeon_Enter, Run._useDalgona, _useDalgona_Server) = beforeLeave;
        Hud.JoyStickUI.Active = true;
        ToldStoreProblem(reply);
    }

    /// <summary>The field's controls: the stick, the stage board and the buttons.</summary>
    public void ShowFieldControls(bool shown) =>
        Hud.JoyStickUI.Active = Hud.panel_Stage_Info.Active = Hud.Main_Button_board.Active = shown;

    /// <summary>
    /// The back key: nothing while a guard holds, while the battery saver is on or while the farewell counts down to the
    /// end of the game; else the first rule whose panel is open.
    /// </summary>
    protected override void OnBack() => back_command();

    public void back_command()
    {
        if (IsClickBlocked || Takeover.Active || Run._Battery_Mode)
            return;
        foreach (var (isOpen, act) in backRows)
        {
            if (isOpen())
            {
                act();
                return;
            }
        }
    }

    /// <summary>
    /// Sets the back key's rules, in the order that they are tried. A panel of a later feature takes its place in this
    /// list.
    /// </summary>
    private void SetUpBack()
    {
        backRows.AddRange([
            (() => My_Pro.Active, () => Show_MyProperty(1)),
            (() => ob_box.IsOpen, ob_box.Btn_Right_Box_Button),
            (() => s_Popup_Scroll.Active, ob_party.Btn_Help_Close),
            (() => ob_party.Panel_Party_Mail_Board.Active, ob_party.Btn_Party_Mail_Close),
            (() => ob_party.Party_Setting_Box.Active, () => ob_party.Btn_Party_Setting_Box_Popup(2)),
            (() => ob_power.panel_spec_board.Active, ob_power.Close_Spec),
            (() => od_lotto.BoardOpen, od_lotto.Back),
            (() => Lotto_Panel.Active, () => Btn_Lotto_Panel(2)),
            (() => ob_lobby.p_Lobby_Panel.Active, Go_Main),
            (() => ob_party.More.IsOpen, ob_party.More.Fold),
            (() => _loading || s_Loading_Back.Active, () => { }),
            (() => true, () => LeaveUnlessOpen(ob_party.Btn_Exit)),
        ]);
    }

    /// <summary>Home to the main scene, without a save: its start reloads the whole record. The dalgona boost ends.</summary>
    public void Go_Main()
    {
        Run._useDalgona = 0;
        s_Loading_Back.Go_Main(this);
    }
}
