/*
 * Sets up a family with a master and an applicant and follows the family's chat before and after
 * the applicant is approved. The constructor runs anew for each test, so both start with one line
 * by the master in the chat and an application still open. Read gathers what a player sees by
 * every route tested here, and the tests look for words of the lines in it.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A family's chat is its approved members': one who has only applied neither reads nor writes it.</summary>
public sealed class FamilyChatTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient master;
    private readonly TestClient applicant;
    private readonly int family;

    public FamilyChatTests()
    {
        (master, applicant) = (Player("주인"), Player("지원자"));
        Assert.Equal("OK", master.Send(GuildRequests.CreateGuild.With("비밀패밀리", "False", "100")));
        // The number exists only once the family is created, and both the application and the chat
        // requests need it.
        family = master.Stored(call => call.Record.m_Guild_My_Num);
        Assert.Equal(GuildRequests.Applied, applicant.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        master.Send(ChatRequests.SaveGuild.With("우리끼리 하는 말", family));
    }

    public void Dispose() => server.Dispose();

    private TestClient Player(string name)
    {
        var player = server.Join(name);
        player.Edit(call =>
        {
            (call.Record.mon_lv, call.Record.ruby) = (300, 5000);
            OpenedFixture.OpenCompanion(call.Record);
        });
        return player;
    }

    /// <summary>
    /// Joins the replies of three requests into one text, so that a line leaking through any one of
    /// them is found.
    /// </summary>
    private static string Read(TestClient player, int family) =>
        player.Send(ChatRequests.GetGuild.With(0, true, 0, family))
        + player.Send(ChatBanRequests.GetList.With())
        + player.Send(BeadChatRequests.GET_CHAT_SMALL.With(0, 50, BeadChatRequests.Family, 1, 1, 1, family));

    [Fact]
    public void AnApplicantNeitherReadsNorWritesTheFamilysChat()
    {
        Assert.DoesNotContain("우리끼리", Read(applicant, family));

        // The answers to these two aren't checked; what counts is that the master sees neither
        // line, and both contain the same searched word.
        applicant.Send(ChatRequests.SaveGuild.With("몰래 끼어든 말", family));
        applicant.Send(BeadChatRequests.Save.With("구슬에서 끼어든 말", BeadChatRequests.Family, 1, 1, 1, family));
        var seen = Read(master, family);
        // Shows that the master's reading does return the chat, without which the next check would
        // pass on an empty reply.
        Assert.Contains("우리끼리", seen);
        Assert.DoesNotContain("끼어든", seen);
    }

    [Fact]
    public void OnceApprovedHeReadsAndWritesIt()
    {
        // The request takes the member's own number, which is found through the account's number.
        var number = master.Stored(call =>
            GuildTable.Find(call, family)!.MemberOf(call.FindNickname("지원자")!.Number)!.Number
        );
        // Sent by the master for an applicant, GUILD_DROP approves him and answers Upgraded.
        Assert.Equal(GuildRequests.Upgraded, master.Send(GuildRequests.GUILD_DROP.With(number)));

        applicant.Send(ChatRequests.SaveGuild.With("반갑습니다", family));
        Assert.Contains("우리끼리", Read(applicant, family));
        Assert.Contains("반갑습니다", Read(master, family));
    }
}
