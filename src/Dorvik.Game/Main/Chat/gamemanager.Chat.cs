namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>A Drag run has only its own channel, which takes the open one's place.</summary>
    public SceneChat Chat =>
        field ??= new(
            this,
            Run.drag > 0
                ? [ChatChannel.Open]
                : [ChatChannel.Open, ChatChannel.Honey, ChatChannel.Guild(() => Record.m_Guild_My_Num)],
            moderate: () => zuv.Open_Board(1)
        );

    private void SetUpChat()
    {
        Home.ChatStrip.Holding(Chat.Opener.Floating(Engine.Anchor.BottomLeft, 0, 16), Chat.Small);
        Home.Add(Chat.Big.Anchored(Engine.Anchor.BottomLeft, Home.ChatStrip.Margin));
        Chat.Server_GetChat();
    }
}
