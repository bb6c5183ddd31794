namespace Dorvik.Game;

// Automatic play: fight after fight by itself, with a bait limit and what to do when the next play passes it.
public sealed partial class HoneyManager
{
    public const string LimitTooLow = "떡밥 최소는 3000개 이상부터 세팅 가능합니다.";
    public const string AutoWarning =
        "자동참여로 오랜시간 방치시 떡밥이 과도하게 소비될 수 있으므로\n주의하시기 바랍니다.";

    private DelayedCall? autoAction;

    public bool _Auto_Enter { get; private set; }

    /// <summary>Closes the room's chat at every fight's start.</summary>
    public bool _Auto_Chat { get; private set; }

    /// <summary>At the limit, leave the room; or reset the bait price. At most one of the two is set.</summary>
    public bool bool_Honey_End { get; private set; }
    public bool bool_Reset_Auto { get; private set; }

    /// <summary>The bait limit; 0 is unset.</summary>
    public int m_Auto_Max_Count { get; private set; }

    public HoneySettings Setting_Back { get; }

    public void Btn_CheckBox()
    {
        if (_Auto_Enter)
        {
            AutoOff();
            return;
        }
        (_Auto_Enter, RoomView._Auto_Check_Img.IsOn) = (true, true);
        var (unset, noChoice) = (m_Auto_Max_Count == 0, !bool_Reset_Auto && !bool_Honey_End);
        if (honey_huting && (unset || noChoice))
        {
            alarm_msg_long(unset ? "자동참여 떡밥 개수를 설정해 주세요." : "자동참여 조건을 설정해 주세요.");
            AutoOff();
        }
        else if (unset || noChoice)
        {
            alarm_msg_long(
                unset
                    ? "자동참여 떡밥 개수가 설정되지 않아 대기실로 이동합니다."
                    : "자동참여 조건이 설정되지 않아 대기실로 이동합니다."
            );
            AutoOff();
            exit_honey_room();
        }
        else
        {
            alarm_msg_long(AutoWarning);
            autoAction?.Cancel();
            autoAction = InvokeRepeating(Auto_Action, 0, 1);
        }
    }

    private void AutoOff()
    {
        (_Auto_Enter, RoomView._Auto_Check_Img.IsOn) = (false, false);
        autoAction?.Cancel();
    }

    /// <summary>One step: the leader presses start now and then, a member signs up as soon as he may.</summary>
    public void Auto_Action()
    {
        if (honey_huting)
            return;
        if (m_Honey_Leader)
        {
            if (Random.Next(1, 4) == 1 && IsShown(RoomView.start_btn))
                send_honey_start_signal();
        }
        else if (RoomView.reparticipate_btn.Interactable && IsShown(RoomView.reparticipate_btn))
            reparticipate_honeyroom();
    }

    /// <summary>
    /// The bait check of the start and the sign-up, then the limit of automatic play: past it, the player leaves or
    /// the reset is spent. False stops the action.
    /// </summary>
    private bool PassesAutoLimit()
    {
        if (!HasBait())
            return false;
        if (m_Honey_DDuk_Play_Count <= 4 && bool_Reset_Auto)
        {
            alarm_msg(FivePlaysFirst);
            return true;
        }
        if (m_Auto_Max_Count < 1 || NextPrice <= m_Auto_Max_Count)
            return true;
        if (bool_Honey_End && _Auto_Enter)
        {
            exit_honey_room();
            return false;
        }
        if (bool_Reset_Auto && _Auto_Enter)
        {
            _ResetTouchCount = 0;
            StartReset();
            return false;
        }
        return true;
    }

    public void Btn_Honey_Setting()
    {
        Setting_Back.ShowInFront();
        var stored = Stage.Settings;
        if (stored.GetInt("Auto_Honey_End") == 1)
            bool_Honey_End = true;
        else if (stored.GetInt("Auto_Reset_Auto") == 1)
            bool_Reset_Auto = true;
        (Setting_Back.Img_Honey_End.IsOn, Setting_Back.Img_Reset_Auto.IsOn) = (bool_Honey_End, bool_Reset_Auto);
        if (stored.GetInt("Auto_Honey_Max_Count") >= 1)
            Setting_Back.Field_Auto_Max_Count.Text = $"{stored.GetInt("Auto_Honey_Max_Count")}";
    }

    /// <summary>Takes the typed limit: 0 clears it, and anything below 3000 else is refused.</summary>
    public void Btn_Honey_Setting_Close()
    {
        if (!int.TryParse(Setting_Back.Field_Auto_Max_Count.Text.Trim(), out var v))
            return;
        if (v != 0 && v < 3000)
        {
            alarm_msg(LimitTooLow);
            return;
        }
        m_Auto_Max_Count = v;
        Setting_Back.Active = false;
        Stage.Settings.Set("Auto_Honey_Max_Count", v);
        Stage.Settings.Save();
    }

    public void Btn_Honey_End() => Choose(leave: !bool_Honey_End, reset: false);

    public void Btn_Reset_Auto() => Choose(leave: false, reset: !bool_Reset_Auto);

    private void Choose(bool leave, bool reset)
    {
        (bool_Honey_End, bool_Reset_Auto) = (leave, reset);
        (Setting_Back.Img_Honey_End.IsOn, Setting_Back.Img_Reset_Auto.IsOn) = (leave, reset);
        Stage.Settings.Set("Auto_Honey_End", leave ? 1 : 0);
        Stage.Settings.Set("Auto_Reset_Auto", reset ? 1 : 0);
        Stage.Settings.Save();
    }

    public void Btn_Chat_CheckBox() => RoomView._Auto_Chat_Img.IsOn = _Auto_Chat = !_Auto_Chat;
}
