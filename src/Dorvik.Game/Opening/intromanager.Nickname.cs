/*
 * Takes a new account from its first stored settings to an accepted nickname. WelcomeNewPlayer
 * saves the settings, opens the panel and requests a suggested name, which the panel then shows.
 * NickCheck sends the name in the box: a taken or filtered name leaves the panel open with a
 * reason, and an accepted one closes it and goes on to show_intro_screen and dorvik_mystery.
 */
namespace Dorvik.Game;

// A new account: its first settings and its nickname.
public sealed partial class intromanager
{
    /// <summary>Stands in for a push token, and the empty text for an install referrer: the desktop has neither.</summary>
    private const string FCM_CODE = "1",
        InstallReferer = "";

    /// <summary>Among the switches, 1 means off.</summary>
    private static readonly (string Key, int Value)[] FirstSettings =
    [
        ("bgm_vol", 80),
        ("effect_vol", 80),
        ("bgm", 0),
        ("effect", 0),
        ("melody", 0),
        ("vibe", 1),
        ("ac", 1),
        ("wc", 1),
        ("costume", 0),
    ];

    private readonly NicknamePanel nickname_panel;
    private Routine? NewbieNickDataCoroutine;

    public void GetNewbiewNick() => Restart(ref NewbieNickDataCoroutine, GetNewbiewNickData);

    /// <summary>
    /// The name is read once here, so typing during the check doesn't change which name is checked
    /// or reported.
    /// </summary>
    public void NickCheck() => Start(Server_NickCheck(nickname_panel.company_nick_area.Text));

    public void Analytics_Event(string token) => Run.Analytics.LogEvent(token);

    private void WelcomeNewPlayer()
    {
        foreach (var (key, value) in FirstSettings)
            Stage.Settings.Set(key, value);
        Stage.Settings.Save();
        nickname_panel.Active = true;
        // This only makes the cover transparent. It stays active until show_intro_screen, reached
        // through Nick_OK, stops it catching the pointer and deactivates it after the fade.
        black_window.Opacity = 0;
        GetNewbiewNick();
    }

    private async Routine GetNewbiewNickData()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(LoginRequests.GetNewbiewNick.With());
        if (Accept(reply))
            nickname_panel.Suggest(reply.Text);
    }

    private async Routine Server_NickCheck(string new_nick)
    {
        // Busy is held until the reply has been handled, so a second confirm during a check is
        // dropped, not sent.
        if (Busy.IsHeld)
            return;
        using var busy = Busy.Hold(showIndicator: true);
        var reply = await Server.Send(LoginRequests.NickCheck.With(new_nick, FCM_CODE, InstallReferer));
        if (reply.Is(LoginRequests.Exist))
            Nick_Exist(new_nick);
        else if (reply.Is(LoginRequests.Filter))
            nickname_panel.Refuse("사용할 수 없는 닉네임입니다");
        else if (Accept(reply, Words.Ok))
            Nick_OK(new_nick);
    }

    private void Nick_Exist(string nickname)
    {
        test.Text = $"이미 존재하는 아이디 = {nickname}";
        nickname_panel.Refuse("사용 중인 닉네임입니다");
    }

    private void Nick_OK(string nickname)
    {
        test.Text = $"사용 가능한 아이디 = {nickname}";
        nickname_panel.Active = false;
        show_intro_screen();
        dorvik_mystery();
        Analytics_Event(Run.Settings.NicknameEvent);
    }
}
