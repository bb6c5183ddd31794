namespace Dorvik.Game;

// Two chats on the chosen honey server: the honey world's open chat, and the chat of the room the player is in.
public sealed partial class HoneyManager
{
    /// <summary>One line per 2 s from each view.</summary>
    private const double ChatPause = 2;

    public SceneChat Chat { get; }

    private SceneChat NewChat() =>
        new(
            this,
            [
                new ChatChannel(
                    "openchat_btn",
                    "오픈",
                    (mark, big) => RoomServer(ChatRequests.GetHoney.With(mark, big, gamemanager.m_Ver, 0)),
                    line => RoomServer(ChatRequests.SaveHoney.With(line, 0))
                ),
                new ChatChannel(
                    "honeychat_btn",
                    "방",
                    (mark, big) => RoomServer(ChatRequests.GetHoney.With(mark, big, gamemanager.m_Ver, m_Honey_PriNum)),
                    line => RoomServer(ChatRequests.SaveHoney.With(line, m_Honey_PriNum))
                ),
            ],
            sendPause: ChatPause,
            shownKey: null
        );

    /// <summary>1 the open chat, 2 the room's.</summary>
    public int honey_chat_type => Chat.chat_cate + 1;

    public bool honey_chat_show => Chat.chat_show;

    private Request RoomServer(Request request) => request.To(Run.HoneyRoomServer);

    /// <summary>0 the open chat, any other the room's; the next poll brings the whole chosen chat.</summary>
    public void honey_chat_set(int cc) => Chat.chat_set(cc == 0 ? 1 : 2);

    /// <summary>Opens (not 0) or closes (0) the chat.</summary>
    public void honey_chat_on_off(int cc)
    {
        if ((cc != 0) != Chat.chat_show)
            Chat.chat_on_off(1);
    }
}
