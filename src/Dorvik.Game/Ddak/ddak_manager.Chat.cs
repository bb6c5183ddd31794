namespace Dorvik.Game;

// The main scene's general and family chats over the lobby: a line said here shows there, and the reverse.
public sealed partial class ddak_manager
{
    public const string FamilyOnly = "패밀리에 가입되어야만 이용 가능합니다.";

    // The chat here fetches as soon as it opens, empties its text on either tab, and always asks for the big block.
    public SceneChat Chat =>
        field ??= new(
            this,
            [AlwaysBig(ChatChannel.Open), AlwaysBig(ChatChannel.Guild(() => m_Guild_My_Num))],
            shownKey: null,
            noFamily: FamilyOnly,
            openWait: 0,
            emptyOnEveryTab: true
        );

    private static ChatChannel AlwaysBig(ChatChannel channel) =>
        channel with
        {
            Fetch = (mark, _) => channel.Fetch(mark, true),
        };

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
