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

        var newcomer = new TestClient(server, new Sender("newcomer", LoginCode: 1));
        Assert.Equal("OK", newcomer.Send(LoginRequests.NickCheck.With("\u1100\u1161  \u1102\u1161 ", "1", "")));
        Assert.Equal("가 나", newcomer.Stored(call => call.FindCaller()!.Nickname));
    }
}
