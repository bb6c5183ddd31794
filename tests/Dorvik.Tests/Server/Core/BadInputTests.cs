using System.Net;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Dorvik.Workbench;
using Microsoft.Data.Sqlite;

namespace Dorvik.Tests;

/// <summary>
/// Every operation of the game, sent as a careless or hostile client would send it, by a player who stands in every
/// scene beside another, so that each gets past its first check.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>Of an operation with more values than this, an even spread is spoiled.</summary>
    private const int MostValuesSpoiled = 24;

    private const string SqlText = "1'); DROP TABLE accounts; --";

    private static readonly string Huge = new('9', 40);

    /// <summary>
    /// What no operation may take for a count: missing, negative, not a number, far too big, not finite, past a double's
    /// range once multiplied, and longer than any number of the game.
    /// </summary>
    private static readonly string?[] BadNumbers =
    [
        null,
        "-1",
        "x",
        "1e3",
        Huge,
        "NaN",
        "Infinity",
        "1e308",
        new string('9', Digits.Power + 1),
    ];

    /// <summary>Values that rightly take some of <see cref="BadNumbers"/>: what players type, and powers.</summary>
    private static readonly Dictionary<string, string?[]> Accepts = new(
        // The bead option board's totals, which the server keeps as they are sent; the powers of a honey room's
        // fighter (whole numbers) and of a family war's claim (in either notation), which have no upper bound.
        Enumerable
            .Range(1, BeadSaveForm.TotalBanks)
            .Select(k => ($"TotalBank{k}", BadNumbers))
            .Concat(HoneyRequests.StatForm[..13].Select(name => (name, new string?[] { Huge })))
            .Concat(GuildFightRequests.Strength.Select(claim => (claim.Power, new string?[] { "1e3", Huge, "1e308" })))
            .ToDictionary()
    )
    {
        ["chat"] = BadNumbers,
        ["t_notice"] = BadNumbers,
        ["t_ment"] = BadNumbers,
        ["t_talk"] = BadNumbers,
        // A family's stage limit, as typed: one below the lowest, or none, is kept at the lowest.
        ["t_limit"] = ["-1", "x", "1e3", "NaN", "Infinity", "1e308"],
        // The relic screen's log, which the server reads past; the accessory save's amounts, which have no bound,
        // and its dog honey, which is left as it was when below zero.
        ["TmpArtLog"] = BadNumbers,
        ["m_Gold"] = [Huge],
        ["m_Shrimp"] = [Huge],
        ["m_DogHoney"] = ["-1", Huge],
        ["new_nick"] = BadNumbers,
        ["newnick"] = BadNumbers,
        ["Log"] = BadNumbers,
        // Positions on the field, and the end of a dalgona level.
        ["X"] = ["-1"],
        ["Y"] = ["-1"],
        ["_useDalgona_Server"] = ["-1"],
        // The exchange's lowest-price lookup.
        ["SearchType"] = ["-1"],
    };

    /// <summary>
    /// The words that operations answer where they do nothing: the texts of the declarations, but for numbers and
    /// the words of success ("OK2" is a war's claim renewed).
    /// </summary>
    private static readonly HashSet<string> RefusalWords =
    [
        .. typeof(Words)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(word => word.Any(char.IsLetter) && word is not (Words.Ok or GuildFightRequests.Renewed)),
    ];

    private readonly Neighbours neighbours = new();
    private readonly Random random = new(1);

    private TestServer server => neighbours.Server;
    private TestClient player => neighbours.First;

    public void Dispose() => neighbours.Dispose();

    [Fact]
    public void EveryOperationRefusesBadValuesAndChangesNothing()
    {
        var faults = new List<string>();
        void Expect(Operation operation, string what, SignedRequest request, bool mustRefuse)
        {
            if (Check(request, mustRefuse) is { } fault)
                faults.Add($"{operation} with {what}: {fault}");
        }

        var routes = Routes.All.Declared.DistinctBy(route => route.Operation).ToDictionary(route => route.Operation);
        foreach (var operation in Neighbours.Operations)
        {
            var checks = routes[operation].Checks;
            foreach (var name in Spoilable(operation))
            {
                // A value that may be left out is one that the operation can do without, or doesn't read.
                var needed = !InKey(operation, name) && Send(Sign(operation, name, null)).Refused;
                foreach (var value in BadNumbers)
                {
                    var mustRefuse = needed && !Accepts.GetValueOrDefault(name, []).Contains(value);
                    Expect(operation, $"{name}={value ?? "(missing)"}", Sign(operation, name, value), mustRefuse);
                }
            }
            if (checks.CheckKey && operation.Sends("Key"))
                Expect(operation, "a wrong key", Sign(operation, "Key", "0123abcd"), mustRefuse: true);
            if (checks.CheckLogin && operation.Sends("Login"))
                Expect(operation, "an old login code", Sign(operation, "Login", player.Sender.LoginCode - 1), true);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("chat")]
    [InlineData("nickname")]
    [InlineData("error report")]
    public void SqlInTypedTextIsStoredAsText(string where)
    {
        var (saying, reading, text) = where switch
        {
            "chat" => (ChatRequests.SaveOpen.With(SqlText), ChatRequests.GetOpen.With(30, 0, 0), SqlText),
            "nickname" => (
                SettingsRequests.ChangeNick2.With("'); --"),
                PlayerRequests.GetMyData.With(1, "0"),
                "'); --"
            ),
            _ => (ErrorLogRequests.ErrorLog.With(SqlText), null, SqlText),
        };
        player.Send(saying);
        if (reading is not null)
            Assert.Contains(text, player.Send(reading));
        else
            Assert.Equal(text, player.Stored(call => call.State<ErrorReports>().Latest[^1].Text));
        Assert.Equal(2, player.Stored(call => call.Sql.Number($"SELECT COUNT(*) FROM accounts")));
    }

    [Fact]
    public void ACouponCodeOfSqlIsUnknownAndChangesNothing()
    {
        var before = Snapshot();
        Assert.Equal(CouponRequests.Unknown, player.Send(CouponRequests.Coupon.With(SqlText)));
        Assert.Equal(before, Snapshot());
        Assert.Equal("1000", player.Send(CouponRequests.Coupon.With("dorvik")));
    }

    /// <summary>A fault, or null if the server answered as it must.</summary>
    private string? Check(SignedRequest request, bool mustRefuse)
    {
        var before = Snapshot();
        var (fault, refused, reply) = Send(request);
        if (fault is not null)
            return fault;
        if (refused)
            return Snapshot() == before ? null : $"answered {reply} and changed what was stored";
        return mustRefuse ? $"took it and answered {reply}" : null;
    }

    private (string? Fault, bool Refused, string Reply) Send(SignedRequest request)
    {
        var (status, body) = server.Exchange(request);
        player.Edit(call => call.Account.LoginCode = player.Sender.LoginCode); // the title's requests log in anew
        var reply = Encoding.UTF8.GetString(body);
        reply = reply.Length > 40 ? reply[..40] + "..." : reply;
        if (server.Log.HasErrors)
            return (string.Join(" / ", server.Log.TakeErrors().Select(line => line.Split('\n')[0])), false, reply);
        if (status == HttpStatusCode.InternalServerError)
            return ("status 500", false, reply);
        return (null, status == HttpStatusCode.BadRequest || RefusalWords.Contains(reply.Split('#')[0]), reply);
    }

    /// <summary>The operation with plain values (a save: the player's own), but for one, which null leaves out.</summary>
    private SignedRequest Sign(Operation operation, string name, object? value)
    {
        var request =
            operation == PlayerRequests.SaveMyData
                ? new PlayerSave(Players.Late.ToRecord(), new()).ToRequest(1, 0, Today.Month, Today.Day)
            : operation == BeadRequests.SaveMyData ? new BeadSave(Players.Late.ToRecord(), new()).ToRequest(1, 1, 1, 1)
            : operation.With([.. operation.OwnValues.Select(neighbours.Plain)]);
        var signed = request.Set(name, value ?? "1").Sign(server.Settings, player.Sender, random);
        if (value is not null)
            return signed;

        var url = new UriBuilder(signed.Url);
        var pairs = url
            .Query.TrimStart('?')
            .Split('&')
            .Where(pair => !pair.StartsWith($"{name}=", StringComparison.Ordinal));
        url.Query = string.Join('&', pairs);
        return signed with { Url = url.Uri.ToString(), Form = [.. signed.Form.Where(section => section.Name != name)] };
    }

    /// <summary>The values that the caller chooses; of a long form, an even spread.</summary>
    private static IEnumerable<string> Spoilable(Operation operation)
    {
        var names = operation.OwnValues.ToList();
        var step = Math.Max(1, (names.Count + MostValuesSpoiled - 1) / MostValuesSpoiled);
        return names.Where((_, index) => index % step == 0);
    }

    /// <summary>Whether the request key covers the value, so that leaving it out is refused, read or not.</summary>
    private bool InKey(Operation operation, string name)
    {
        string KeyWith(string value) =>
            operation.KeyText(
                server.Settings,
                new RequestValues(
                    operation
                        .Query.Concat(operation.Form)
                        .Append("UID")
                        .Distinct()
                        .ToDictionary(own => own, own => own == name ? value : "1")
                )
            );
        try
        {
            return operation.Sends("Key") && KeyWith("1") != KeyWith("2");
        }
        catch (FormatException) // a key text that names values beyond the declared ones: the save's
        {
            return true;
        }
    }

    private DateOnly Today => Seoul.Day(server.Clock.GetUtcNow());

    /// <summary>Everything that the server has stored.</summary>
    private string Snapshot() =>
        player.Stored(call =>
            string.Join(
                '\n',
                call.Sql.Query(
                        $"SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name",
                        row => row.GetString(0)
                    )
                    .SelectMany(table =>
                        call.Sql.Query(FormattableStringFactory.Create($"SELECT * FROM \"{table}\""), Row)
                            .Prepend(table)
                    )
            )
        );

    private static string Row(SqliteDataReader row) =>
        string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue));
}
