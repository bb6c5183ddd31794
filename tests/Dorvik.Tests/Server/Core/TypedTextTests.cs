/*
 * Sends text full of separators as one player and reads it back as another, for each place listed
 * in Cases. Typed text must come back with look-alike characters, while a nickname change that
 * holds a separator is refused. The checks rest on the mark 뿡: the hostile text has it beside its
 * separators and has other letters at both ends, so a separator next to a mark came from the typed
 * text and not from the reply's own layout.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What one player types reaches the other as harmless text, without a separator of the reply.</summary>
public sealed class TypedTextTests : IDisposable
{
    /// <summary>Every separator of a reply, and the brackets of markup, each between two marks.</summary>
    private const string Hostile = "가뿡#뿡|뿡[ENTER]뿡<b>뿡나";

    /// <summary>How it reads when it comes back.</summary>
    private const string Harmless = "가뿡＃뿡｜뿡(ENTER)뿡＜b＞뿡나";

    /// <summary>
    /// AssertNoSeparatorIn looks for these on both sides of a mark. That catches &lt; and &gt; too,
    /// each of which touches a mark on one side only.
    /// </summary>
    private static readonly string[] Separators = ["#", "|", "[ENTER]", "<", ">"];

    private readonly Neighbours neighbours = new();

    public void Dispose() => neighbours.Dispose();

    /// <summary>Where the first types, and where the second reads it.</summary>
    public static TheoryData<string> Places => [.. Cases.Keys];

    /// <summary>
    /// Say builds the request that the first player sends, and Read the requests whose replies the
    /// second joins and searches. Both take the neighbours, since some requests need the id of
    /// their room or family. The family's open talk gets only the first 13 characters, which end
    /// just after [ENTER].
    /// </summary>
    private static readonly Dictionary<
        string,
        (Func<Neighbours, Request> Say, Func<Neighbours, Request[]> Read)
    > Cases = new()
    {
        ["open chat"] = (_ => ChatRequests.SaveOpen.With(Hostile), _ => [ChatRequests.GetOpen.With(0, 1, 0)]),
        ["dragon olympics chat"] = (
            _ => ChatRequests.SaveOpen.With(Hostile),
            _ => [ChatRequests.GetOpen.With(0, 1, 0)]
        ),
        ["honey chat"] = (_ => ChatRequests.SaveHoney.With(Hostile, 0), _ => [ChatRequests.GetHoney.With(0, 1, 0, 0)]),
        ["honey room chat"] = (
            n => ChatRequests.SaveHoney.With(Hostile, n.Room),
            n => [ChatRequests.GetHoney.With(0, 1, 0, n.Room)]
        ),
        ["family chat"] = (
            n => ChatRequests.SaveGuild.With(Hostile, n.Family),
            n => [ChatRequests.GetGuild.With(0, 1, 0, n.Family)]
        ),
        ["paper chat"] = (_ => ChatRequests.SavePaper.With(1, Hostile), _ => [ChatRequests.GetPaper.With(0, 1, 0)]),
        ["bead field chat"] = (
            n => BeadChatRequests.Save.With(Hostile, BeadChatRequests.Floor, 1, 1, 1, n.Family),
            n => [BeadChatRequests.GET_CHAT_SMALL.With(0, 50, BeadChatRequests.Floor, 1, 1, 1, n.Family)]
        ),
        ["bead family chat"] = (
            n => BeadChatRequests.Save.With(Hostile, BeadChatRequests.Family, 1, 1, 1, n.Family),
            n =>
                [
                    BeadChatRequests.GET_CHAT_SMALL.With(0, 50, BeadChatRequests.Family, 1, 1, 1, n.Family),
                    ChatRequests.GetGuild.With(0, 1, 0, n.Family),
                ]
        ),
        ["family notice, introduction and open talk"] = (
            _ => GuildRequests.SETTING_GUILD.With(Hostile, Hostile, 100, Hostile[..13], true, 0, 0, 0),
            _ => [GuildRequests.MY_DATA.With(), GuildRequests.GET_GUILD_LIST.With(GuildRequests.SearchTab, "이웃")]
        ),
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TypedTextReachesTheOtherAsHarmlessText(string place)
    {
        var (say, read) = Cases[place];
        var (first, second) = (neighbours.First, neighbours.Second);
        // Both must change over: if only one did, the second would read another chat than the
        // first wrote to.
        if (place == "dragon olympics chat") // a run of the olympics has an open chat of its own
            (first, second) = (InOlympics(first), InOlympics(second));
        Assert.Equal("OK", first.Send(say(neighbours)));
        var replies = string.Join('\n', read(neighbours).Select(second.Send));
        // One whole copy in the joined replies is enough here; the next check covers every place
        // in them where the text came back.
        Assert.Contains(Harmless, replies);
        AssertNoSeparatorIn(replies);
    }

    [Fact]
    public void AFamilyNameCarriesNoSeparatorOfTheFamilyList()
    {
        var founder = neighbours.Server.Join(Players.Late with { Nickname = "창립자" });
        // The star follows a mark and the < stands before one, so each would be caught on one side
        // if it came back unchanged.
        Assert.Equal("OK", founder.Send(GuildRequests.CreateGuild.With("가뿡#뿡|뿡*<뿡나", "True", "100")));
        var replies = string.Join(
            '\n',
            neighbours.Second.Send(GuildRequests.GET_GUILD_LIST.With(GuildRequests.SearchTab, "뿡")),
            founder.Send(GuildRequests.MY_GUILD_LIST.With())
        );
        Assert.Contains("가뿡＃뿡｜뿡＊＜뿡나", replies);
        // The star separates parts of the family list only, so it is passed as an extra and isn't
        // among the common separators.
        AssertNoSeparatorIn(replies, "*");
    }

    [Fact]
    public void ANicknameWithASeparatorIsRefusedAndNeverShown()
    {
        Assert.Equal("FILTER", neighbours.Second.Send(SettingsRequests.ChangeNick2.With("뿡#뿡")));
        Assert.Equal("FILTER", neighbours.Second.Send(SettingsRequests.ChangeNick2.With("뿡<b>뿡")));
        // The first player's list must still show the second's old nickname, and no mark at all,
        // as neither refused name may have been stored.
        var seen = neighbours.First.Send(GuildRequests.MY_GUILD_LIST.With());
        Assert.Contains("이웃둘", seen);
        Assert.DoesNotContain("뿡", seen);
    }

    [Fact]
    public void ANicknameWithTheFamilyListsSeparatorJoinsAsItsLookAlike()
    {
        // This nickname comes in with the join and not through ChangeNick2, and it is changed to
        // its look-alike instead of being refused.
        var joiner = neighbours.Server.Join(Players.Late with { Nickname = "가뿡*뿡나" });
        Assert.Equal("OK", joiner.Send(GuildRequests.GUILD_SIGN_UP.With(neighbours.Family)));
        var replies = string.Join(
            '\n',
            neighbours.First.Send(GuildRequests.MY_GUILD_LIST.With()),
            neighbours.First.Send(GuildRequests.TOPDATA_REFRESH.With())
        );
        Assert.Contains("가뿡＊뿡나", replies);
        AssertNoSeparatorIn(replies, "*");
    }

    /// <summary>
    /// Returns a copy with the game mode set; the neighbours' own clients stay as they are.
    /// </summary>
    private static TestClient InOlympics(TestClient player) =>
        player with
        {
            Sender = player.Sender with { GameMode = 1 },
        };

    /// <summary>No separator stands next to a mark inside the text: each came back as its look-alike.</summary>
    private static void AssertNoSeparatorIn(string replies, params string[] more)
    {
        foreach (var separator in Separators.Concat(more))
        {
            // The first check finds a separator after a mark, the second one before it.
            Assert.DoesNotContain($"뿡{separator}", replies);
            Assert.DoesNotContain($"{separator}뿡", replies);
        }
    }
}
