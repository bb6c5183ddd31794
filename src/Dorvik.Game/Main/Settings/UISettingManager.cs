namespace Dorvik.Game;

/// <summary>Decides which of the settings panel's platform buttons show.</summary>
public sealed class UISettingManager(gamemanager gm, SettingsBoard board) : GameScript(gm)
{
    /// <summary>Marks the id of an account that has no sign-in to log out of.</summary>
    private const string GuestMark = "T:_";

    /// <summary>The desktop has no store's rules to follow, and keeps all the buttons.</summary>
    public void ShowButtons()
    {
        if (Run.Settings.Edition == Edition.Android)
            SetOthers();
        else if (Run.Settings.Edition == Edition.Ios)
            SetIos();
    }

    private void SetOthers()
    {
        board.otherGames.Active = board.coupon.Active = true;
        board.Apple_Logout.Active = board.Account_Delete.Active = false;
    }

    private void SetIos()
    {
        board.otherGames.Active = false;
        board.Apple_Logout.Active = !Run.gid.Contains(GuestMark);
        board.Account_Delete.Active = true;
        board.coupon.Active = Run.isCouponActiveForIos;
        if (!Run.isCouponActiveForIosRequest)
            Start(RequestCouponActive());
    }

    private async Routine RequestCouponActive()
    {
        var reply = await Server.Send(SettingsRequests.CouponSwitch.With(Run.ios_ver));
        Run.isCouponActiveForIosRequest = true;
        board.coupon.Active = Run.isCouponActiveForIos = reply.Text.Equals("true", StringComparison.OrdinalIgnoreCase);
    }
}

public sealed partial class GameRun
{
    /// <summary>The server has been asked whether coupons may be offered.</summary>
    public bool isCouponActiveForIosRequest { get; set; }

    public bool isCouponActiveForIos { get; set; }
}
