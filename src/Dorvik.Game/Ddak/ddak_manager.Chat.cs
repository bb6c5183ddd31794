namespace Dorvik.Game;

// The main scene's general and family chats over the lobby: a line said here shows there, and the reverse.
public sealed partial class ddak_manager
{
    public const string FamilyOnly = "패밀리에 가입되어야만 이용 가능합니다.";

    public SceneChat Chat =>
        field ??= new(
            this,
            [ChatChannel.Open, ChatChannel.Guild(() => m_Guild_My_Num)],
            shownKey: null,
            noFamily: FamilyOnly
        );

    /// <summary>
    /// The chat starts folded away, with its button in the lobby's corner. It lies over the lobby's own buttons, and
    /// goes with them while the boat is at sea.
    /// </summary>
    private void SetUpChat()
    {
        Lobby.ddak_panel.Holding(
            Chat.Opener.Floating(Engine.Anchor.BottomLeft, 20, 0),
            Chat.Small.Floating(Engine.Anchor.BottomLeft, 0, 0),
            Chat.Big.Floating(Engine.Anchor.BottomLeft, 0, 0)
        );
        Chat.Fold();
    }

    /// <summary>A trip's end, the totals board and the battery saver fold the chat away.</summary>
    public void DDak_Close_Chat()
    {
        if (Chat.chat_show)
            Chat.chat_on_off(2);
    }
}
