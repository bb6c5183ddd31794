using System.Text.RegularExpressions;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// Two late players on one server who have met in every scene that shows other players: one family (the first its
/// master), one honey room (the first its leader), one floor of the bead field and one party, the exchange (each with a
/// listing, and the high bid on one lot of the live auction), the girlfriend arena, and each chat with a line from each.
/// </summary>
public sealed partial class Neighbours : IDisposable
{
    private const string FamilyName = "이웃패밀리";

    public Neighbours()
    {
        Server = new TestServer();
        First = Server.Join(Late("이웃하나"));
        Second = Server.Join(Late("이웃둘"));

        Require("OK", First.Send(GuildRequests.CreateGuild.With(FamilyName, "True", "100")));
        Family = First.Stored(call => call.Record.m_Guild_My_Num);
        Require("OK", Second.Send(GuildRequests.GUILD_SIGN_UP.With(Family)));

        Room = int.Parse(First.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. HoneyForms.Strong])));
        Require("OK", Second.Send(HoneyRequests.Enter.With([Room, 300, false, false, 0, false, .. HoneyForms.Strong])));

        foreach (var player in new[] { First, Second })
            player.Send(BeadRequests.GetData.With([0, 3.5f, -2, 1, 1, 1, 0, 0, "1E+3", .. new string[10]]));
        Require(BeadRequests.Ok2, First.Send(BeadRequests.PARTY_ORDER.With(Number(Second), 1, 1, 1)));
        Require("OK", Second.Send(BeadRequests.PARTY_AGREE.With(1, 1, 1, 1)));

        foreach (
            var (player, lot) in new[]
            {
                (Second, LiveAuctionRequests.HeroAttack),
                (First, LiveAuctionRequests.BossMob),
            }
        )
        {
            var bid = LiveAuctionRecord.Parse(player.Send(LiveAuctionRequests.GET_REAL_AUCTION.With(lot)))!.Bid;
            Require(
                "OK",
                player.Send(LiveAuctionRequests.BID_AUCTION.With(lot, bid + LiveAuctionRequests.MinimumRaise))
            );
        }
        foreach (var player in new[] { First, Second })
        {
            Require(
                "OK",
                player.Send(
                    AuctionRequests.Save.With(1, 1, 1, 0, 10, 1_000, AuctionItemCode.Cube, NoBead, NoDragonBead)
                )
            );
            player.Send(GirlPvpRequests.GetPvPData.With(1, 1_000, 1_000, 1_000));
            Say(player, $"{player.Stored(call => call.Account.Nickname)}의 인사");
        }
    }

    /// <summary>Both sign up in the honey room and its leader starts the fight.</summary>
    public void StartFight()
    {
        foreach (var player in new[] { First, Second })
            player.Send(HoneyRequests.GetRealData.With(Room, 0));
        Require("OK", First.Send(HoneyRequests.HoneyStart.With(Room, false, false, 0)));
    }

    public TestServer Server { get; }
    public TestClient First { get; }
    public TestClient Second { get; }

    /// <summary>The number of the family that the first founded.</summary>
    public int Family { get; }

    /// <summary>The code of the honey room that the first opened.</summary>
    public int Room { get; }

    private static readonly string NoBead = string.Join(',', new int[24]),
        NoDragonBead = "0,0,0,0,0,0,0,";

    /// <summary>Every operation of the server; those that leave a place, rename or delete the caller last.</summary>
    public static IEnumerable<Operation> Operations =>
        Routes
            .All.Declared.Select(route => route.Operation)
            .Distinct()
            .OrderBy(operation =>
                Leaves().IsMatch(operation.Type ?? "") || operation.Sends("newnick") || operation.Sends("new_nick")
            )
            .ThenBy(operation => operation == SettingsRequests.DeleteUID);

    /// <summary>A plain value for an operation: the neighbours' own room or family where it names one, else 1.</summary>
    public string Plain(string name) =>
        name switch
        {
            "PriNum" or "FriendCode" => $"{Room}",
            "gnum" or "my_GNum" or "Guild_My_Guild_Num" => $"{Family}",
            _ => "1",
        };

    public static long Number(TestClient player) => player.Stored(call => call.Account.Number);

    /// <summary>The line, sent to every chat that the player reaches: open, honey, honey room, family, paper, bead tabs.</summary>
    public void Say(TestClient player, string text)
    {
        player.Send(ChatRequests.SaveOpen.With(text));
        player.Send(ChatRequests.SaveHoney.With(text, 0));
        player.Send(ChatRequests.SaveHoney.With(text, Room));
        player.Send(ChatRequests.SaveGuild.With(text, Family));
        player.Send(ChatRequests.SavePaper.With(1, text));
        for (var tab = BeadChatRequests.Everyone; tab <= BeadChatRequests.Family; tab++)
            player.Send(BeadChatRequests.Save.With(text, tab, 1, 1, 1, Family));
    }

    public void Dispose() => Server.Dispose();

    [GeneratedRegex("EXIT|LEFT|DROP|Delete|Cancel|FORCE|Reset", RegexOptions.IgnoreCase)]
    private static partial Regex Leaves();

    /// <summary>A late player with plenty of what each scene spends, so that no operation stops for want of it.</summary>
    private static SamplePlayer Late(string nickname) =>
        Players.Late.Edit(r =>
        {
            r._Cube = r._My_Bitcoin = r._My_Dalgona = r._Stardust = r.DDak_Stone = Plenty;
            (r._My_Gold_JJang, r._My_Gold_JJang_Point, r.m_My_Nogari, r._Yut_Ticket) = (1_000, 100_000, 1_000, 1_000);
            (r.Pattern_Pcs, r.SweepCount, r._LandResetCard, r.TongReset) = (Plenty, 100, 100, 100);
            foreach (
                var pieces in new[] { r.ddak_pcs_r, r.ddak_pcs_b, r.ddak_pcs_s, r._BeadArt_Count, r.m_Honey_Count }
            )
                Array.Fill(pieces, 1_000_000);
        }) with
        {
            Nickname = nickname,
        };

    private const long Plenty = 1_000_000_000_000;

    private static void Require(string expected, string reply) =>
        Assert.True(reply == expected, $"the neighbours' meeting was refused: {reply}");
}
