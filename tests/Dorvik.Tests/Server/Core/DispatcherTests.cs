/*
 * Checks that requests with a wrong method, an ambiguous Type or bad input are refused before they
 * change anything, and how the refusals are logged. Most tests send bank operations and then read
 * a balance or a stored count, since an error reply alone would not prove that nothing ran.
 * Requests that the test client cannot form are signed first and then sent, altered where needed,
 * over plain HTTP.
 */
using System.Net;
using Dorvik.Workbench;
using static Dorvik.Tests.BankRequests;

namespace Dorvik.Tests;

/// <summary>What a request must be before any operation runs: a method that the game sends, and one Type.</summary>
public sealed class DispatcherTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty log and a
    /// balance of 0.
    /// </summary>
    private readonly TestServer server = new(configure: BankScript.Serve);
    private readonly TestClient player;

    public DispatcherTests() => player = server.Join("가");

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("DELETE")]
    [InlineData("PUT")]
    [InlineData("PATCH")]
    [InlineData("OPTIONS")]
    [InlineData("HEAD")]
    public void OnlyTheMethodsThatTheGameSendsAreAnswered(string method)
    {
        var signed = Deposit.With(5).Sign(server.Settings, player.Sender, new Random(1));
        // Goes straight to the server, whatever proxy the machine has set.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        using var response = http.Send(new HttpRequestMessage(new HttpMethod(method), signed.Url));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        Assert.Contains(server.Log.Warnings, line => line.StartsWith($"Refused {method} /"));
        // The URL carried a deposit of 5, so a balance of 0 shows that it did not run.
        Assert.Equal("가#0", player.Send(Ranking));
    }

    /// <summary>
    /// The added field stands beside the request's own Type=Deposit. Another spelling of the name,
    /// or another value, is refused; the exact pair repeated is accepted and deposits once, giving
    /// 5 and not 10.
    /// </summary>
    [Theory]
    [InlineData("type", "Withdraw", "400")]
    [InlineData("type", "Deposit", "400")]
    [InlineData("TYPE", "Deposit", "400")]
    [InlineData("Type", "Withdraw", "400")]
    [InlineData("Type", "Deposit", "5#1#1")]
    public void AnOperationIsNamedOnce(string name, string value, string reply)
    {
        Assert.Equal(reply, player.Send(Deposit.With(5).Add(name, value)));
        Assert.Equal(reply is "400", server.Log.Warnings.Count > 0);
        Assert.Equal(reply is "400" ? "가#0" : "가#5", player.Send(Ranking));
    }

    [Theory]
    [InlineData("DELETE", "Type=Deposit", "Refused DELETE")]
    [InlineData("GET", "Type=Deposit&type=Deposit", "Bad request")]
    [InlineData("GET", "Type=Nothing", "Unknown operation")]
    [InlineData("GET", "", "Bad input")]
    public void AStrangersFloodIsToldOnceAMinuteWithItsCount(string method, string type, string told)
    {
        // The empty case keeps a valid Type and fails on an amount that is no number; the others
        // swap the Type inside a URL already signed.
        var url = type is ""
            ? Withdraw.With("many").Sign(server.Settings, player.Sender, new Random(1)).Url
            : Deposit.With(5).Sign(server.Settings, player.Sender, new Random(1)).Url.Replace("Type=Deposit", type);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        void Send()
        {
            using var response = http.Send(new HttpRequestMessage(new HttpMethod(method), url));
            Assert.True(response.StatusCode >= HttpStatusCode.BadRequest, $"{response.StatusCode}");
        }

        for (var i = 0; i < 50; i++)
            Send();
        // Of 51 requests the first is logged at once; the one sent after the minute writes the
        // second line, which counts the 50 since.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Send();

        var lines = server.Log.Warnings.Where(line => line.StartsWith(told)).ToList();
        Assert.Equal(2, lines.Count);
        // The line for a refused method has more words after its count, cut here so that one
        // ending fits all four cases.
        Assert.EndsWith("(50 since last told)", lines[1].Replace(" refused for their method", ""));
    }

    [Fact]
    public void ATypeInTheFormBesideTheQueryIsRefused()
    {
        Assert.Equal("400", player.Send(Say.With("안녕").Section("type", "Deposit")));
        // In the form even the exact name is refused; the plain call below goes through, so the
        // extra field is the cause.
        Assert.Equal("400", player.Send(Say.With("안녕").Section("Type", "Deposit")));
        Assert.Equal("안녕", player.Send(Say.With("안녕")));
    }

    [Fact]
    public void ADuelUploadThatAlsoNamesAnotherLeagueStoresNothing()
    {
        using var game = new TestServer();
        var client = game.Join();
        var hero = new DuelHero();
        hero.Power[0] = 1000;
        var upload = DuelRequests.GetPvPData.Of(1).With(FormWalk.Write(hero.Upload).Select(field => field.Value));

        Assert.Equal("400", client.Send(upload.Add("type", DuelRequests.GetPvPData.Of(2).Type!)));

        // Counts documents of any league, so a store under either of the two named would show.
        Assert.Equal(
            0,
            client.Stored(call => call.Sql.Number($"SELECT COUNT(*) FROM documents WHERE name LIKE 'Duel%'"))
        );
    }
}
