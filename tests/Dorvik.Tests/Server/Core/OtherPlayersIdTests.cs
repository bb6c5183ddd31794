using System.Net;
using System.Text;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A player's id is his key: no reply to one player carries the id of another.</summary>
public sealed class OtherPlayersIdTests : IDisposable
{
    private readonly Neighbours neighbours = new();
    private readonly Random random = new(1);

    /// <summary>Replies that list other players by nickname, one of each kind. (A honey fight lists user numbers.)</summary>
    private static readonly Operation[] Listing =
    [
        BeadRequests.GetData,
        HoneyRequests.GetRealData,
        HoneyRequests.GetRoomList,
        GuildRequests.MY_GUILD_LIST,
        GuildRequests.TOPDATA_REFRESH,
        GuildFightRequests.GET_ORDER,
        WorldBossRequests.InGame_Get_Rank,
        GirlPvpRequests.Top(GirlPvpRequests.Listed),
        RankingRequests.Stage,
        ChatRequests.GetOpen,
        ChatRequests.GetGuild,
        ChatRequests.GetHoney,
        BeadChatRequests.GET_CHAT_SMALL,
        ChatBanRequests.GetList,
    ];

    public void Dispose() => neighbours.Dispose();

    [Fact]
    public void NoReplyOfAnyOperationCarriesTheOtherPlayersId()
    {
        neighbours.StartFight();
        var (first, second) = (neighbours.First, neighbours.Second);
        var leaks = new List<string>();
        var seen = new HashSet<string>();
        var nicknames = new[] { first, second }.ToDictionary(player => player, Nickname);
        // The second walks first, so that the walk itself puts him on every board the first then reads.
        foreach (var (player, other) in new[] { (second, first), (first, second), (second, first) })
        {
            var (id, nickname) = (other.Sender.Id, nicknames[other]);
            foreach (var operation in Neighbours.Operations.Where(operation => operation != SettingsRequests.DeleteUID))
            {
                var reply = Send(player, operation);
                if (Spellings(id).FirstOrDefault(reply.Contains) is { } spelling)
                    leaks.Add($"{operation} showed {spelling} to {player.Sender.Id}: {Around(reply, spelling)}");
                if (reply.Contains(nickname, StringComparison.Ordinal))
                    seen.Add($"{operation}");
            }
            player.Edit(call => call.Account.Nickname = nicknames[player]); // the walk ends with a rename
        }
        Assert.True(leaks.Count == 0, string.Join('\n', leaks.Distinct()));
        // The walk reached each of them where the other stands beside him.
        Assert.Empty(Listing.Select(operation => $"{operation}").Except(seen));
    }

    private static string Nickname(TestClient player) => player.Stored(call => call.Account.Nickname);

    /// <summary>The reply's text, whatever its status.</summary>
    private string Send(TestClient player, Operation operation)
    {
        var request =
            operation == PlayerRequests.SaveMyData
                ? new PlayerSave(Players.Late.ToRecord(), new()).ToRequest(1, 0, 1, 1)
            : operation == BeadRequests.SaveMyData ? new BeadSave(Players.Late.ToRecord(), new()).ToRequest(1, 1, 1, 1)
            : operation.With([.. operation.OwnValues.Select(neighbours.Plain)]);
        var (_, body) = neighbours.Server.Exchange(request.Sign(neighbours.Server.Settings, player.Sender, random));
        player.Edit(call => call.Account.LoginCode = player.Sender.LoginCode); // the title's requests log in anew
        neighbours.Server.Log.TakeErrors();
        return Encoding.UTF8.GetString(body);
    }

    /// <summary>The id as a reply could hold it: plain, escaped for an address, or for a page.</summary>
    private static string[] Spellings(string id) => [id, Uri.EscapeDataString(id), WebUtility.HtmlEncode(id)];

    private static string Around(string reply, string part)
    {
        var at = reply.IndexOf(part, StringComparison.Ordinal);
        return reply[Math.Max(0, at - 40)..Math.Min(reply.Length, at + part.Length + 40)];
    }
}
