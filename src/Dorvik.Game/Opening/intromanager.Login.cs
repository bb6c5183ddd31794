using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The way to the title: sign-in, version check, account check.
public sealed partial class intromanager
{
    private const int HighestLoginCode = 999_999_999;
    private const int RestartSeconds = 5;

    private readonly Plate black_window = new Plate(Color.Black).Named("black_window").Anchored(Anchor.Fill);

    /// <summary>Says on the cover what is being waited for.</summary>
    private readonly Label test = new Label("", Theme.Small, Theme.Muted).Anchored(Anchor.Bottom, 40);
    private readonly LoginNotice update_btn;
    private readonly LoginNotice Cafe_btn;
    private readonly RestartPanel restart_panel;

    public void go_update() => OpenURL(Run.Settings.StorePage);

    public void go_Cafe() => OpenURL(Run.Settings.CommunityPage);

    public void restart_game() => Invoke(() => restart_lobby("the restart panel's button"), 0.5);

    /// <summary>The sign-in. On the desktop the device's id is the player's.</summary>
    private void GetUesrID()
    {
        Run.gid = Run.DeviceId;
        Stage.Settings.Save();
    }

    private async Routine Version_Check()
    {
        Run.m_LoginCode = Random.Next(1, HighestLoginCode + 1);
        test.Text = "버젼체크";
        var reply = await Server.Send(LoginRequests.GetVersion.With());
        if (reply.Is(Words.Sleep))
            Show_Inspection();
        else if (!reply.TryParse(fields => fields.Int(), out var oldest))
            await restart_timer($"the version check answered {reply}", reply);
        else if (ver < oldest)
            Show_NeedUpdate();
        else
            await account_check();
    }

    private void Show_NeedUpdate() => StopAt(update_btn);

    private void Show_Inspection() => StopAt(Cafe_btn);

    /// <summary>The login goes no further: the title stays out of reach, under the black cover and a notice.</summary>
    private void StopAt(Dialog notice)
    {
        loading(0);
        (black_window.Opacity, test.Active) = (1, false);
        notice.Active = true;
    }

    private async Routine account_check()
    {
        Event_Check_Day();
        canvas1.gid_fail.Active = Run.gid == Run.DeviceId || Run.Settings.MarkedIds.Contains(Run.gid);
        var reply = await Server.Send(LoginRequests.UIDCheck.With(FCM_CODE, Run.DeviceId));
        if (reply.Is(LoginRequests.Exist))
            show_intro_screen();
        else if (reply.Is(Words.Ok))
            WelcomeNewPlayer();
        else
            await restart_timer($"the account check answered {reply}", reply);
    }

    private void show_intro_screen()
    {
        loading(0);
        test.Active = black_window.CatchesPointer = false;
        black_window.FadeTo(0, 3).Then(() => black_window.Active = false);
    }

    /// <param name="reason">What failed, for the log.</param>
    private async Routine restart_timer(string reason, Reply reply)
    {
        // The server could not store the start, for want of room on its disk.
        restart_panel.Tell(reply.Is(Words.DiskFull), Run.OwnServer);
        StopAt(restart_panel);
        for (var left = RestartSeconds; left >= 0; left--)
        {
            restart_panel.left_sec.Text = $"{left}";
            if (left > 0)
                await Wait(1);
        }
        restart_lobby(reason);
    }

    private void restart_lobby(string reason, LogLevel level = LogLevel.Warning) => Run.ReturnToTitle(reason, level);
}
