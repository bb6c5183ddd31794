/*
 * Drives a local server that serves the small bank script, and checks what its store and its door
 * promise: documents kept by account, mode and day, exact numbers, refusals without effect, and
 * starts that fail cleanly. Send goes through a request as the game would make it, while Edit,
 * Stored and Transact run code against the store directly. Several tests start a second server on
 * the same folder, or change the documents by SQL, to prove that the first server doesn't answer
 * from an outdated copy.
 */
using System.Reflection;
using Dorvik.Workbench;
using static Dorvik.Tests.BankRequests;

namespace Dorvik.Tests;

public sealed class LocalServerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has a server and a joined
    /// player of its own.
    /// </summary>
    private readonly TestServer server = new(configure: BankScript.Serve);
    private readonly TestClient player;

    public LocalServerTests() => player = server.Join("가");

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryOperationOfTheGameIsDeclaredAndAnsweredOnce()
    {
        Assert.Empty(Routes.All.Problems);

        // The other way round: what the game sends to its own servers, the local server answers.
        var answered = Routes.All.Declared.Select(route => route.Operation).ToHashSet();
        // Found by reflection among the static fields, public or not, that hold one operation or
        // an array of them. Types with open generic parameters are left out, since their static
        // fields can't be read. An operation with a SentAsOf counts as answered when that other
        // one is, and those of the video thumbnail server are exempt.
        var unanswered = typeof(Operation)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .SelectMany(field =>
                field.FieldType == typeof(Operation) ? [(Operation)field.GetValue(null)!]
                : field.FieldType == typeof(Operation[]) ? (Operation[])field.GetValue(null)!
                : []
            )
            .Where(operation =>
                operation.Script.Server != ServerBase.VideoThumbnails
                && !answered.Contains(operation.SentAsOf ?? operation)
            );
        Assert.Empty(unanswered.Select(operation => $"{operation}"));
    }

    [Fact]
    public void DocumentsAreKeptForEachAccountAndModeAndDailyOnesUntilMidnight()
    {
        var huge = Digits.LargestAmount;
        Assert.Equal("5#1#1", player.Send(Deposit.With(5)));
        // The same account in another mode: its amount starts anew at 9 and the second number at
        // 1, but the third goes on to 2, as it is shared by the modes.
        Assert.Equal("9#1#2", (player with { Sender = player.Sender with { GameMode = 1 } }).Send(Deposit.With(9)));
        Assert.Equal($"{huge}#1#1", server.Join("나").Send(Deposit.With(huge)));

        server.Clock.PassMidnight();

        // After midnight the amount and the second number go on, 5 + 1 = 6 and 1 + 1 = 2, while
        // the third, kept for the day, starts again at 1.
        Assert.Equal("6#2#1", player.Send(Deposit.With(1)));
        // Shows 6 and not 9 for the first player, because the ranking holds the amounts of the
        // asking player's mode only.
        Assert.Equal($"가#6|나#{huge}", player.Send(Ranking));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("7")]
    [InlineData("999999999999999999")]
    [InlineData("1000000000000000000")]
    [InlineData("-42")]
    [InlineData("123456789012345678901234567890")]
    public void StoredWholeNumbersComeBackExactly(string gold)
    {
        player.Edit(call => call.State<BankScript.Savings>(false).Gold = BigInt.Parse(gold));
        // Compared as text, so a digit lost to rounding would show. The longest case has 30
        // digits, more than a long can hold.
        Assert.Equal(gold, player.Stored(call => call.State<BankScript.Savings>(false).Gold.ToString()));
    }

    [Theory]
    [InlineData("Key", "0123", "KEY_ERROR")]
    [InlineData("Login", "1", "OTHER_LOGIN")]
    [InlineData("UID", "nobody", "OTHER_LOGIN")]
    [InlineData("Amount", "6", "LACK")]
    [InlineData("Amount", "", "400")]
    [InlineData("Amount", "-1", "400")]
    [InlineData("Amount", "1001", "400")]
    [InlineData("Amount", "99999999999999999999", "400")]
    public void RefusedRequestChangesNothing(string name, string value, string reply)
    {
        // Leaves 5 to draw on, so withdrawing 1 would succeed but for the one field replaced
        // below. An amount of 6 is well formed but too much, hence LACK; 1001 gets 400 although it
        // is too much as well, so the field's range is judged before the balance.
        player.Send(Deposit.With(5));

        Assert.Equal(reply, player.Send(Withdraw.With(1).Set(name, value)));

        Assert.Equal("가#5", player.Send(Ranking));
        // The player can still act after the refusal, and the check below shows that a refusal
        // logs no warning with the player's id.
        Assert.Equal("끝", player.Send(Say.With("끝")));
        Assert.DoesNotContain(server.Log.Warnings, line => line.Contains(player.Sender.Id));
    }

    [Fact]
    public void TheSteadyLoginCodeIsTakenFromTheListedPlayersOnly()
    {
        using var steady = new TestServer(configure: options =>
            BankScript.Serve(options) with
            {
                Settings = options.Settings with { SteadyLoginIds = ["id-of-가"] },
            }
        );
        // The same login value that is refused on an ordinary server passes here, because this
        // player's id is listed; the next player, who isn't listed, is still refused.
        Assert.Equal("5#1#1", steady.Join("가").Send(Deposit.With(5).Set("Login", "1")));
        Assert.Equal("OTHER_LOGIN", steady.Join("나").Send(Deposit.With(5).Set("Login", "1")));
    }

    /// <summary>
    /// Signs with a meaning in pages or replies, such as the | and # that part the fields, come
    /// back full-width, square brackets turn round and the line break becomes a space. The quote
    /// and the SQL words stay as they were, being stored as data.
    /// </summary>
    [Fact]
    public void PlayerTextIsStoredAsHarmlessText() =>
        Assert.Equal(
            "'); DROP TABLE accounts; ＜b＞｜＃(ENTER) 끝",
            player.Send(Say.With("'); DROP TABLE accounts; <b>|#[ENTER]\n끝"))
        );

    [Fact]
    public void DeletedAccountLeavesNothingBehind()
    {
        player.Send(Deposit.With(5));
        player.Send(Say.With("안녕"));

        player.Edit(call => call.Account.Delete());

        Assert.Equal("OTHER_LOGIN", player.Send(Ranking));
        // Counts the documents of every owner; the deleted account was the only one on this
        // server, so the sum must be 0.
        Assert.Equal(0, player.Stored(call => call.Sql.Number($"SELECT COUNT(*) FROM documents")));
        Assert.Equal("다시", server.Join("가").Send(Say.With("다시")));
    }

    [Fact]
    public void PageNeedsNoTypeAndUnknownOperationIsNotFound()
    {
        Assert.Equal("<h1>은행</h1>", player.Send(Page));
        Assert.Equal("404", player.Send(Unserved));
    }

    [Fact]
    public void TwoServersShareADataFolder()
    {
        using var second = LocalServer.Start(BankScript.Serve(Options(server.Folder)));
        player.Send(Deposit.With(5));

        // Written through the second server, so the first must answer 5 + 2 = 7 rather than its
        // own last amount.
        second.Transact(player.Sender.Id, call => call.State<BankScript.Savings>(false).Gold += 2);

        Assert.Equal("가#7", player.Send(Ranking));
    }

    [Fact]
    public void LargeDocumentKeptBetweenCallsIsAlwaysWhatTheStoreHolds()
    {
        const int huge = 1_000;
        using var second = LocalServer.Start(BankScript.Serve(Options(server.Folder)));
        // So large that the server keeps it read between calls.
        player.Edit(call =>
            (call.State<BankScript.Savings>(false).Gold, call.State<BankScript.Savings>(false).Memo) = (
                huge,
                new string('x', 20_000)
            )
        );

        // The amount is raised before the refusal is thrown. If the kept document held on to that
        // change, the ranking would show 1001 instead of 1000.
        Assert.Throws<Refusal>(() =>
            player.Edit(call =>
            {
                call.State<BankScript.Savings>(false).Gold += 1;
                call.Require(false);
            })
        );
        Assert.Equal($"가#{huge}", player.Send(Ranking));

        second.Transact(player.Sender.Id, call => call.State<BankScript.Savings>(false).Gold += 2);
        Assert.Equal($"가#{huge + 2}", player.Send(Ranking));

        // As another program would write it.
        player.Edit(call =>
            call.Sql.Execute(
                $"UPDATE documents SET json = replace(json, '02\"', '05\"') WHERE name LIKE 'BankScript.Savings%'"
            )
        );
        // The SQL turned the stored 1002 into 1005 by its last digits; the memo, all x, has
        // nothing to replace.
        Assert.Equal($"가#{huge + 5}", player.Send(Ranking));
        Assert.Equal($"{huge + 6}#1#1", player.Send(Deposit.With(1)));
    }

    [Fact]
    public void AStoreFromBeforeTheStampsGainsThemAndItsKeptDocumentsStillFollowIt()
    {
        // So large that the server keeps it read between calls.
        player.Edit(call =>
            (call.State<BankScript.Savings>(false).Gold, call.State<BankScript.Savings>(false).Memo) = (
                2,
                new string('x', 20_000)
            )
        );
        // Has the server read the document before the store is changed beneath it, so that there
        // is a kept copy to go out of date.
        Assert.Equal("가#2", player.Send(Ranking));

        // As an older server would leave the store, and write to it.
        player.Edit(call =>
            call.Sql.Execute(
                $"""
                DROP TRIGGER document_inserted; DROP TRIGGER document_updated; DROP TRIGGER document_deleted;
                DROP TABLE document_stamps;
                UPDATE documents SET json = replace(json, '"Gold":"2"', '"Gold":"3"') WHERE name LIKE 'BankScript.Savings%';
                """
            )
        );
        // Starting a server on the folder is what brings the stamps back: afterwards no document
        // may be without one. The first server runs on all the while.
        using (LocalServer.Start(BankScript.Serve(Options(server.Folder))))
            Assert.Equal(
                0,
                player.Stored(call =>
                    call.Sql.Number(
                        $"SELECT COUNT(*) FROM documents d WHERE NOT EXISTS (SELECT 1 FROM document_stamps s WHERE s.owner = d.owner AND s.name = d.name)"
                    )
                )
            );
        // The first server had read 2, and the 3 was written while there were no stamps, so it
        // must not trust its copy.
        Assert.Equal("가#3", player.Send(Ranking));
        Assert.Equal("4#1#1", player.Send(Deposit.With(1)));

        player.Edit(call =>
            call.Sql.Execute(
                $"""UPDATE documents SET json = replace(json, '"Gold":"4"', '"Gold":"7"') WHERE name LIKE 'BankScript.Savings%'"""
            )
        );
        // This write came after the stamps were restored and went past the server's own code; an
        // answer of 4 would mean that the kept copy was used.
        Assert.Equal("가#7", player.Send(Ranking));
    }

    [Fact]
    public void FailedStartSaysWhyAndOverwritesNothing()
    {
        var damaged = Path.Combine(server.Folder, "damaged");
        var file = Path.Combine(damaged, Database.FileName);
        var garbage = new string('x', 5000);
        Directory.CreateDirectory(damaged);
        File.WriteAllText(file, garbage);

        Assert.Contains("is damaged", StartFailure(Options(damaged)));
        // The path runs through a file, so no folder can be made there.
        Assert.Contains("Can't write", StartFailure(Options(Path.Combine(file, "below-a-file"))));
        // The folder itself may be shared, as other tests show; it is the address, already taken
        // by the running server, that stops this start.
        Assert.Contains("in use", StartFailure(Options(server.Folder) with { Urls = [server.Settings.SERVER187] }));
        Assert.Equal(garbage, File.ReadAllText(file));
    }

    /// <summary>
    /// Shares the test server's clock, so that two servers on one folder agree on the day.
    /// </summary>
    private ServerOptions Options(string folder) => new(folder, server.Clock, new Random(1));

    private static string StartFailure(ServerOptions options) =>
        Assert.ThrowsAny<ServerStartException>(() => LocalServer.Start(options)).Message;
}
