using System.Globalization;

namespace Dorvik.Game;

// The honey data save: the whole jar roster with the dog honey, the hero slots and the gold, each save built at its
// call and sent after the ones before it, every reply handled.
public sealed partial class HoneyManager
{
    /// <summary>The save on the way out is under way: a second press of the way home waits for it.</summary>
    private bool exitSaveOut;

    /// <summary>
    /// The server has sent the player out (maintenance, crowding, a backup): the scene stays closed to him whatever
    /// becomes of the save on the way out.
    /// </summary>
    public bool SentOut { get; private set; }

    /// <summary>Leaving saves tried since the server sent the player out.</summary>
    private int sentOutSaves;

    /// <summary>A player sent out tries the save on the way out this often, a few seconds apart, then leaves without it.</summary>
    private const int SentOutSaves = 3;

    private const double SentOutRetrySeconds = 2;

    public const string SavingAgain = "저장하지 못했습니다. 다시 저장합니다.",
        LeftUnsaved = "저장하지 못하고 나갑니다.\n마지막으로 저장된 꿀단지가 남습니다.",
        SavedAndLeaving = "저장을 마치고 나갑니다.";

    /// <summary>
    /// Saves the roster as it stands, for the reason that the order names. Nothing is saved before a load has been
    /// applied, since the empty roster would overwrite the player's; the way out then leaves without a save.
    /// </summary>
    public void Honey_Server_SaveData(int order, int sel_honey)
    {
        if (!IsLoaded)
        {
            if (order == HoneyJarRequests.Leaving)
                delayed_exit();
            return;
        }
        if (order == HoneyJarRequests.Leaving && exitSaveOut)
            return;
        // A save is never stopped by the next: the requests go out in order, and each reply is handled.
        Start(Honey_Server_SaveData_Coroutine_Result(order, sel_honey));
    }

    private async Routine Honey_Server_SaveData_Coroutine_Result(int order, int sel_honey)
    {
        var request = HoneyJarRequests.Save(order, sel_honey, Data).To(t_Honey_Server);
        // Nothing may change on the way out, where it would be lost.
        if (order == HoneyJarRequests.Leaving)
        {
            (m_Click_Blocked, exitSaveOut) = (true, true);
            loading(1);
        }
        var reply = await Server.Send(request);
        if (reply.Is(Words.OtherLogin))
        {
            Honey_ServerLoad_OtherLogin();
            return;
        }
        var accepted = order == HoneyJarRequests.Placed ? !reply.Failed && IsTime(reply.Text) : reply.Is(Words.Ok);
        if (!accepted && !ToldStoreProblem(reply))
            Honey_ServerLoad_Fail();

        switch (order)
        {
            case HoneyJarRequests.Placed when accepted:
                RewardTime[sel_honey - 1] = ShortTime(reply.Text);
                Show_RewardTime();
                break;
            case HoneyJarRequests.BeforeClaim:
                Honey_Server_Get_Honey_Reward_Next();
                break;
            case HoneyJarRequests.Leaving when accepted:
                if (sentOutSaves > 0)
                    alarm_msg_long(SavedAndLeaving);
                delayed_exit();
                break;
            // Sent out, he never stays in the closed scene: the save is tried again, and at last he leaves with what the
            // last good save kept.
            case HoneyJarRequests.Leaving when SentOut:
                exitSaveOut = false;
                if (++sentOutSaves < SentOutSaves)
                {
                    alarm_msg_long(SavingAgain);
                    Invoke(Honey_Exit, SentOutRetrySeconds);
                }
                else
                {
                    alarm_msg_long(LeftUnsaved);
                    Invoke(delayed_exit, SentOutRetrySeconds);
                }
                break;
            // What has changed since the last good save would be lost on the way out: the player stays, and may try again.
            case HoneyJarRequests.Leaving:
                loading(0);
                (m_Click_Blocked, exitSaveOut) = (false, false);
                break;
        }
    }

    private static bool IsTime(string text) =>
        DateTime.TryParseExact(
            text,
            HoneyJarRequests.TimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out _
        );

    /// <summary>What has changed since the last save goes to the server as the window closes on a signal.</summary>
    protected internal override void OnClosing()
    {
        if (IsLoaded)
            Server.Post(RosterSave());
    }

    /// <summary>
    /// The player closes the window: the roster goes as it stands, and the window waits for the server's yes. Each try
    /// sends the whole roster again.
    /// </summary>
    protected internal override void SaveBeforeClosing(Action<Reply?> saved) =>
        AwaitClosingSaves(saved, () => IsLoaded ? [new(Server.Send(RosterSave()))] : []);

    private Request RosterSave() => HoneyJarRequests.Save(HoneyJarRequests.Menu, 0, Data).To(t_Honey_Server);
}
