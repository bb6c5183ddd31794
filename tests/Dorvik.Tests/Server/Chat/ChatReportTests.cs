/*
 * Fills the stored reports, blocks and roulette log past their bounds and checks which rows are
 * left. Chat lines are inserted straight into the store, while the reports and blocks under test
 * go through the server's requests. Reports are bounded twice, per reporter and over the whole
 * server, and the oldest or those of the heaviest reporters go. The list of blocks instead refuses
 * what no longer fits.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What one player can add to the reports and blocks by asking again and again.</summary>
public sealed class ChatReportTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Lines of one author put straight into the store, which a player types no faster than the chat allows.</summary>
    private static long[] Lines(TestClient author, int count) =>
        author.Stored(call =>
            Enumerable
                .Range(0, count)
                .Select(n =>
                {
                    call.Sql.Execute(
                        $"INSERT INTO chat_lines (room, author, text) VALUES ('open', {call.Account.Number}, {$"줄 {n}"})"
                    );
                    // Read back right after its own insert, so the numbers come in the order of
                    // writing and the last ones in the array are the newest lines.
                    return call.Sql.Number($"SELECT last_insert_rowid()");
                })
                .ToArray()
        );

    [Fact]
    public void A_reporter_keeps_only_his_newest_reports()
    {
        var (reporter, author) = (server.Join("신고왕"), server.Join("말썽용"));
        var lines = Lines(author, ChatBanScript.ReportsKept + 50);

        // Each report is answered with Ok, even those past the bound: an older one makes room
        // without the reporter being told.
        Assert.All(lines, line => Assert.Equal(Words.Ok, reporter.Send(ChatBanRequests.Police.With(line))));

        var kept = server.Transact(
            "",
            call => call.Sql.Query($"SELECT line FROM chat_reports ORDER BY line", row => row.GetInt64(0))
        );
        // Of ReportsKept + 50 reports, the first 50 are gone.
        Assert.Equal(lines[^ChatBanScript.ReportsKept..], kept);
    }

    [Fact]
    public void Reporters_who_file_the_most_give_way_to_the_server_bound_before_anyone_else()
    {
        var (honest, stranger, author) = (server.Join("제보자"), server.Join("도배꾼"), server.Join("말썽용"));
        var line = Lines(author, 1)[0];
        // Filed first, this is the oldest report of all and would be the first to go if age alone
        // decided.
        Assert.Equal(Words.Ok, honest.Send(ChatBanRequests.Police.With(line)));
        // The rest of the bound, filed by a hundred accounts of one stranger at their own most, all newer than it.
        server.Transact(
            "",
            call =>
            {
                var writer = call.Sql.Number($"SELECT number FROM accounts WHERE nickname = '말썽용'");
                // One less than the bound, as the honest report takes the last place: the table is
                // then exactly full.
                for (var n = 0; n < ChatBanScript.AllReportsKept - 1; n++)
                {
                    // Whole division gives each run of ReportsKept reports to one account, which
                    // is created at the run's first report, since the insert below finds the
                    // reporter's number by its id.
                    var reporter = n / ChatBanScript.ReportsKept;
                    if (n % ChatBanScript.ReportsKept == 0)
                        call.Sql.Execute(
                            $"INSERT INTO accounts (id, nickname) VALUES ({$"flood-{reporter}"}, {$"도배{reporter}"})"
                        );
                    call.Sql.Execute(
                        $"""
                        INSERT INTO chat_reports SELECT number, {writer}, {line + 1 + n}, '줄'
                        FROM accounts WHERE id = {$"flood-{reporter}"}
                        """
                    );
                }
            }
        );

        var newer = Lines(author, 20);
        // The table is full, so each of these twenty must push out another report.
        Assert.All(newer, later => Assert.Equal(Words.Ok, stranger.Send(ChatBanRequests.Police.With(later))));

        var (all, honestKept, strangerKept) = server.Transact(
            "",
            call =>
                (
                    call.Sql.Number($"SELECT count(*) FROM chat_reports"),
                    call.Sql.Number($"SELECT count(*) FROM chat_reports WHERE line = {line}"),
                    call.Sql.Number(
                        $"SELECT count(*) FROM chat_reports JOIN accounts ON number = reporter WHERE nickname = '도배꾼'"
                    )
                )
        );
        // The total stays at the bound with the honest report and all twenty new ones in it, so
        // the twenty that went were the flooding accounts'.
        Assert.Equal((ChatBanScript.AllReportsKept, 1, 20), (all, honestKept, strangerKept));
    }

    [Fact]
    public void A_reader_blocks_no_more_than_the_list_of_blocks_holds()
    {
        var reader = server.Join("차단왕");
        // One author more than the list holds, each with a line of his own, since further lines of
        // one author would not need another place.
        var authors = Enumerable.Range(0, ChatBanScript.BlocksKept + 1).Select(n => server.Join($"작가{n}")).ToList();
        var lines = authors.Select(author => Lines(author, 1)[0]).ToList();

        foreach (var line in lines[..^1])
            Assert.Equal(Words.Ok, reader.Send(ChatBanRequests.BanUser.With(line)));

        Assert.Equal(Words.Error, reader.Send(ChatBanRequests.BanUser.With(lines[^1])));
        // With the list full, reporting this author's line is refused as well.
        Assert.Equal(Words.Error, reader.Send(ChatBanRequests.Police.With(lines[^1])));
        Assert.Equal(
            ChatBanScript.BlocksKept,
            reader.Stored(call =>
                call.Sql.Number($"SELECT count(*) FROM chat_blocks WHERE reader = {call.Account.Number}")
            )
        );
    }

    [Fact]
    public void A_player_keeps_only_his_newest_roulette_reports()
    {
        var player = server.Join("돌림판");
        // The game's number is stored as the amount, so the amounts left tell which entries were
        // dropped: 0 to 19.
        for (var game = 0; game < RouletteLog.Kept + 20; game++)
            player.Edit(call => RouletteLog.Add(call, default, game, $"game {game}"));

        var kept = player.Stored(call =>
            call.Sql.Query($"SELECT amount FROM roulette_log ORDER BY rowid", row => row.GetInt64(0))
        );
        Assert.Equal(Enumerable.Range(20, RouletteLog.Kept).Select(n => (long)n), kept);
    }
}
