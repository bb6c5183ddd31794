using System.Runtime.CompilerServices;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Names are taken as a reader sees them, by newcomers who type look-alikes of names that are taken.</summary>
public sealed class NicknamesTests : IDisposable
{
    private readonly TestServer server = new();
    private int newcomers;

    public NicknamesTests()
    {
        server.Join("용사");
        server.Join("새 용사");
        // Kept from before names were read as they look.
        server.Join("옛\u200B이름");
        server.Join("Admin");
        server.Join("MOCA");
        server.Join("피해자");
        // Kept from before names could not mix look-alike scripts: its Cyrillic В is read as a B.
        server.Join("\u0412ob");
        server.Join("아이돌 アドミン");
        server.Join("ㅋㅋㅋ");
        server.Join("Kim");
        server.Join("AdmIn");
        server.Join("Bill");
    }

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("\u200B", "FILTER")]
    [InlineData("\u200B\u200B\u200B", "FILTER")]
    [InlineData("\u202E사용", "FILTER")]
    [InlineData("용\u200B사", "FILTER")]
    [InlineData("용사\u2060", "FILTER")]
    [InlineData("\u3164", "FILTER")]
    [InlineData("가\u3164나", "FILTER")]
    [InlineData("용사\uFE0F", "FILTER")]
    [InlineData("용사", "EXIST")]
    [InlineData("\u110B\u116D\u11BC\u1109\u1161", "EXIST")] // 용사 spelt in its letters
    [InlineData("새\u00A0용사", "EXIST")]
    [InlineData("새   용사", "EXIST")]
    [InlineData("옛이름", "EXIST")]
    [InlineData("\u0410dmin", "FILTER")] // a Cyrillic А among Latin letters
    [InlineData("A\u03B4min", "FILTER")] // and a Greek δ
    [InlineData("\uFF21\uFF44\uFF4D\uFF49\uFF4E", "EXIST")] // full-width
    [InlineData("\U0001D400\U0001D41D\U0001D426\U0001D422\U0001D427", "EXIST")] // mathematical bold
    [InlineData("\u24B6dmin", "EXIST")] // circled
    [InlineData("\u041C\u041E\u0421\u0410", "EXIST")] // all Cyrillic, drawn as MOCA
    [InlineData("피해자\u0301", "EXIST")]
    [InlineData("Bob", "EXIST")]
    [InlineData("Adm\u0399n", "FILTER")] // a Greek Ι among Latin letters
    [InlineData("Ad\u200Dmin", "FILTER")] // a joiner that shows nothing
    [InlineData("아이돌 \uFF71\uFF84\uFF9E\uFF90\uFF9D", "EXIST")] // half-width, its voicing mark apart
    [InlineData("아이돌 \u30A2\u30C8\u3099\u30DF\u30F3", "EXIST")] // the voicing mark as an accent
    [InlineData("\u110F\u110F\u110F", "EXIST")] // lone letters of the other Hangul block
    [InlineData("\u212Aim", "EXIST")] // the Kelvin sign
    [InlineData("Admln", "EXIST")] // a small l for a capital I
    [InlineData("BiII", "EXIST")] // and capital I's for small l's
    [InlineData("\uFF21\uFF44\uFF4D\uFF4C\uFF4E", "EXIST")] // full-width, with a small l
    [InlineData("Adm1n", "OK")] // the digit one is drawn otherwise
    [InlineData("\u0410\u0434\u043C\u0438\u043D", "OK")] // Cyrillic that looks like no taken name
    [InlineData("Admin 용사 2", "OK")]
    [InlineData("드래곤 용사", "OK")]
    public void ANameIsRefusedWhereItHidesSomethingOrLooksTaken(string typed, string reply)
    {
        var newcomer = new TestClient(server, new Sender($"newcomer-{++newcomers}", LoginCode: 1));

        Assert.Equal(reply, newcomer.Send(LoginRequests.NickCheck.With(typed, "1", "")));

        var stored = newcomer.Stored(call => call.FindCaller()?.Nickname ?? "");
        Assert.Equal(reply is "OK" ? typed : "", stored);
    }

    [Fact]
    public void ANameStoredBeforeKeepsWorkingAndIsStoredAsItLooks()
    {
        var old = new TestClient(server, new Sender("id-of-옛\u200B이름", LoginCode: 12345));
        Assert.Equal(LoginRequests.Exist, old.Send(LoginRequests.UIDCheck.With("", "")));
        var mixed = new TestClient(server, new Sender("id-of-\u0412ob", LoginCode: 12345));
        Assert.Equal(LoginRequests.Exist, mixed.Send(LoginRequests.UIDCheck.With("", "")));

        var newcomer = new TestClient(server, new Sender("newcomer", LoginCode: 1));
        Assert.Equal("OK", newcomer.Send(LoginRequests.NickCheck.With("\u1100\u1161  \u1102\u1161 ", "1", "")));
        Assert.Equal("가 나", newcomer.Stored(call => call.FindCaller()!.Nickname));
    }

    [Fact]
    public void Look_alike_names_kept_from_before_stay_their_owners_and_each_may_write_his_own_either_way()
    {
        // Stored before a capital I and a small l were read alike.
        TestClient Rich(string nickname)
        {
            var player = server.Join(nickname);
            player.Edit(call => call.Record.ruby = 10 * SettingsRequests.RenamePrice);
            return player;
        }
        var (klara, kiara) = (Rich("Klara"), Rich("KIara"));
        string Rename(TestClient player, string nickname) => player.Send(SettingsRequests.ChangeNick2.With(nickname));

        Assert.Equal(LoginRequests.Exist, Rename(kiara, "Klara"));
        Assert.Equal(LoginRequests.Exist, Rename(klara, "KIara"));
        Assert.Equal(("Klara", "KIara"), (Nickname(klara), Nickname(kiara)));

        var dolly = Rich("Dolly");
        Assert.Equal("OK", Rename(dolly, "DoIIy"));
        Assert.Equal("DoIIy", Nickname(dolly));
    }

    private static string Nickname(TestClient player) => player.Stored(call => call.Account.Nickname);

    [Fact]
    public void A_look_for_unusual_names_reads_their_index_not_every_account()
    {
        // Every name a newcomer tries looks there, on the one writer: a scan of every account held all others' calls.
        var plan = server.Transact(
            "",
            call =>
                call.Sql.Query(
                    FormattableStringFactory.Create("EXPLAIN QUERY PLAN " + Nicknames.UnusualNames.Format),
                    row => row.GetString(3)
                )
        );
        Assert.Contains(plan, step => step.Contains("INDEX accounts_unusual_nicknames", StringComparison.Ordinal));
    }
}
