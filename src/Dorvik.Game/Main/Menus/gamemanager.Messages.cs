namespace Dorvik.Game;

// What the main scene adds to the message box and the loading indicator.
public sealed partial class gamemanager
{
    /// <summary>A move is under way, so the loading indicator shows on the home view too.</summary>
    public bool _zuv_scene_move;

    /// <summary>A message is being held open.</summary>
    private bool msg_onair;

    /// <summary>Shows a message until <see cref="alarm_msg_off"/>.</summary>
    public void alarm_msg_continue(string msg)
    {
        msg_onair = true;
        alarm_parent.Show(msg, seconds: null);
    }

    public void alarm_msg_off()
    {
        if (msg_onair)
            alarm_parent.Collapse();
        msg_onair = false;
    }

    /// <summary>The battle is never covered for a request in the background, nor uncovered while a scene loads.</summary>
    public override void loading(int lc)
    {
        if (lc == 1)
        {
            if (Run.mode != Mode.Home || _zuv_scene_move)
                Indicator.Active = true;
        }
        else if (!s_Loading_Back.Active)
        {
            (Indicator.Active, _zuv_scene_move) = (false, false);
        }
    }

    public void ServerLoad_Error() => alarm_msg_long("네크워크 상태가 좋지 않습니다");

    public void Honey_ServerLoad_Fail() => alarm_msg("서버와의 통신에 실패하였습니다");

    public void Honey_ServerLoad_OtherLogin()
    {
        _Other_Login_Code = 67;
        OTHER_LOGIN();
    }
}
