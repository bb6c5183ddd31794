namespace Dorvik.Game;

/// <summary>One tab of a chat, and the requests that read and write it.</summary>
/// <param name="Name">The name of its tab button.</param>
/// <param name="Fetch">Takes the mark of the last reply, and whether the big view is shown.</param>
public sealed record ChatChannel(
    string Name,
    string Caption,
    Func<long, bool, Request> Fetch,
    Func<string, Request> Send
)
{
    public static readonly ChatChannel Open = new(
        "openchat_btn",
        "오픈",
        (mark, big) => ChatRequests.GetOpen.With(mark, big, gamemanager.m_Ver),
        line => ChatRequests.SaveOpen.With(line)
    );

    public static readonly ChatChannel Honey = new(
        "honeychat_btn",
        "꿀던",
        (mark, big) => ChatRequests.GetHoney.With(mark, big, gamemanager.m_Ver, 0),
        line => ChatRequests.SaveHoney.With(line, 0)
    );

    /// <summary>For a family's chat: gives the player's family, 0 for none.</summary>
    public Func<int>? Family { get; private init; }

    public static ChatChannel Guild(Func<int> family) =>
        new(
            "guildchat_btn",
            "패밀리",
            (mark, big) => ChatRequests.GetGuild.With(mark, big, gamemanager.m_Ver, family()),
            line => ChatRequests.SaveGuild.With(line, family())
        )
        {
            Family = family,
        };
}
