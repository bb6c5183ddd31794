/*
 * Carries out the account actions of the settings panel: renaming, logging out and deleting. The
 * logout and deletion windows go through AskAboutAccount, which keeps at most one of them open,
 * and their confirm buttons lead to SetLogout and SetDelete. ChangeNick and Delete_Account share
 * AccountBusy, so neither starts while the other waits for the server. Logout and deletion both
 * call ForgetAccount before leaving the game scene.
 */
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// Renaming, logging out and deleting the account.
public sealed partial class gamemanager
{
    /// <summary>
    /// Keyed by the exact text of the server's reply, so ChangeNick can look up the message
    /// directly.
    /// </summary>
    private static readonly Dictionary<string, string> RenameRefusals = new()
    {
        [LoginRequests.Exist] = "이미 존재하는 닉네임입니다.",
        [SettingsRequests.TooFewDiamonds] = "다이아가 부족합니다.",
        [SettingsRequests.NotInThisMode] = "해당 모드에서는 이용하실 수 없습니다.",
        [LoginRequests.Filter] = "해당 닉네임은 이용하실 수 없습니다.",
    };

    /// <summary>The logout or deletion window, while one is open.</summary>
    private ConfirmDialog? accountQuestion;

    private BusyFlag AccountBusy => field ??= NewBusyFlag();

    private RenameBoard RenameBoard =>
        field ??= Layers.Popups.Put(
            new RenameBoard(() => setting(SettingCode.Rename), () => setting(SettingCode.CloseRename))
        );

    private ConfirmDialog Apple_LogoutWindow =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog(
                "로그아웃",
                "이 기기의 설정이 지워지고 처음 화면으로 돌아갑니다.\n계정은 마지막으로 저장된 그대로 남습니다.",
                SetLogout,
                () => LogoutWindow(0)
            ).Named("logout_window")
        );

    private ConfirmDialog Apple_DeleteWindow =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog(
                "계정 삭제",
                "모든 기록과 재화가 사라지며 되돌릴 수 없습니다.\n정말 계정을 삭제하시겠습니까?",
                SetDelete,
                () => DeleteWindow(0),
                "삭제",
                Tone.Danger
            ).Named("delete_window")
        );

    /// <summary>1 shows the window, and any other value hides it.</summary>
    public void LogoutWindow(int num) => AskAboutAccount(num == 1 ? Apple_LogoutWindow : null);

    /// <inheritdoc cref="LogoutWindow"/>
    public void DeleteWindow(int num) => AskAboutAccount(num == 1 ? Apple_DeleteWindow : null);

    /// <summary>
    /// Local only: no request is sent. The stored settings are wiped first, and the title follows
    /// 0.2 seconds after the loading call.
    /// </summary>
    public void SetLogout()
    {
        ForgetAccount();
        loading(0);
        Invoke(scene_opening_load, 0.2);
    }

    public void SetDelete() => Start(Delete_Account());

    private void AskAboutAccount(ConfirmDialog? question)
    {
        // Hides the previous question, if there is one, before the new one is remembered; a null
        // question therefore just closes what is open.
        accountQuestion?.Active = false;
        accountQuestion = question;
        question?.ShowInFront();
    }

    private async Routine ChangeNick(string m_new_nick)
    {
        if (AccountBusy.IsHeld)
            return;
        using var busy = AccountBusy.Hold(showIndicator: true);
        var reply = await Server.Send(SettingsRequests.ChangeNick2.With(m_new_nick));
        // The board closes when the rename worked or diamonds are short, since another name would
        // not help then. Other refusals leave it open for a new try. IsOpen is asked because the
        // player may have closed it during the wait.
        if (reply.Is(Words.Ok, SettingsRequests.TooFewDiamonds) && IsOpen(Mode.Nickname))
            setting(SettingCode.CloseRename);

        // Known refusals are taken out first, so that each gets its own message instead of the
        // general failure text given to Accept.
        if (RenameRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg_long(refusal);
        }
        else if (Accept(reply, Words.Ok, failure: "닉네임을 변경하실 수 없습니다"))
        {
            alarm_msg_long("닉네임이 변경되었습니다.");
            // The local diamonds and name are brought into line with the accepted change, and then
            // the counter and the settings panel are redrawn from them.
            ruby -= SettingsRequests.RenamePrice;
            my_nick = m_new_nick.Trim();
            property_show(Counters.Diamonds);
            ShowSettings();
        }
    }

    /// <summary>
    /// Clears the mode and the return flag in the run before going to the title, so they don't
    /// carry over to the next login.
    /// </summary>
    private void scene_opening_load()
    {
        (Run.drag, Run.return_scene) = (0, false);
        Run.ReturnToTitle("the player logged out", LogLevel.Information);
    }

    private async Routine Delete_Account()
    {
        if (AccountBusy.IsHeld)
            return;
        using var busy = AccountBusy.Hold(showIndicator: true);
        var reply = await Server.Send(SettingsRequests.DeleteUID);
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long("새벽 5시50분~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.");
        }
        else if (Accept(reply.AsOtherLogin(""), Words.Ok))
        {
            // Runs only after the server has accepted the deletion; a failed request leaves the
            // stored settings alone. The second's wait lets the message be read before the game
            // closes.
            ForgetAccount();
            alarm_msg_long("계정이 삭제 되었습니다. 잠시 후 게임이 종료 됩니다.");
            await Wait(1);
            direct_exit_game();
        }
    }

    /// <summary>Wipes the stored settings. The id goes with them, so nothing more may be saved or polled.</summary>
    private void ForgetAccount()
    {
        // Saving and polling are stopped before the wipe, and the final Save writes the emptied
        // settings out.
        isServerLoading = false;
        Chat.StopPolling();
        Stage.Settings.DeleteAll();
        Stage.Settings.Save();
    }
}
