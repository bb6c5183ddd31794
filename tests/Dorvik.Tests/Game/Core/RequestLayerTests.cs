/*
 * Tests how requests are queued, answered, given up and released, using a small bank scene whose
 * deposits are served by BankScript. Pay holds the scene busy from the press until the reply and
 * takes its gold only from an accepted reply. Comparing Scene.Gold with StoredGold thus shows
 * whether a deposit was booked, shown, both or neither. The later tests replace the simulated
 * network with a real HTTP transport or one that never answers.
 */
using System.Net;
using System.Net.Sockets;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using Microsoft.Extensions.Logging.Abstractions;
using static Dorvik.Tests.BankRequests;

namespace Dorvik.Tests;

public sealed class RequestLayerTests : IDisposable
{
    private readonly TestGame game = TestGame.StartIn(run => new Bank(run), server: new(configure: BankScript.Serve));

    private Bank Scene => game.Scene<Bank>();
    private BigInt StoredGold => game.Stored(call => call.State<BankScript.Savings>(false).Gold);

    public void Dispose() => game.Dispose();

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    /// <summary>
    /// Cut short leaves only the first character of the reply, and garbled puts an x where a field
    /// begins with 1, so Pay cannot read its two numbers and must reject the whole reply.
    /// </summary>
    private static Dictionary<string, Fault> Faults =>
        new()
        {
            ["no connection"] = Fault.NoConnection,
            ["time-out"] = Fault.LostReply,
            ["empty"] = Fault.Answer(""),
            ["refusal"] = Fault.Answer("SLEEP"),
            ["cut short"] = Fault.Garbled(text => text[..1]),
            ["garbled"] = Fault.Garbled(text => text.Replace("#1", "#x")),
        };

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void FailureChangesNothingTellsThePlayerAndReleasesEverything(string fault)
    {
        game.Network.Next(Deposit, Faults[fault]);

        Scene.Start(Scene.Pay(5));
        Assert.True(Scene.Loading);
        // Just long enough for the lost reply to time out.
        game.Wait(10.1);

        Assert.Equal(0, Scene.Gold);
        Assert.Equal(["서버 통신에 실패 하였습니다."], Scene.Messages);
        Assert.False(Scene.Loading || Scene.Busy.IsHeld);
    }

    [Fact]
    public void SecondPressIsIgnoredUntilTheReplyIsIn()
    {
        // The reply comes after two seconds: the 70 pressed at one second is dropped, the 1
        // pressed at 2.1 seconds counts, and 5 + 1 make 6.
        game.Network.Next(Deposit, Fault.Late(2));
        Scene.Start(Scene.Pay(5));
        game.Wait(1);
        Scene.Start(Scene.Pay(70));
        game.Wait(1.1);
        Scene.Start(Scene.Pay(1));
        game.Step();

        Assert.Equal((6, 6), (Scene.Gold, StoredGold));
    }

    [Fact]
    public void RequestsWaitTheirTurnAndThoseOfAStoppedRoutineStillGoOut()
    {
        game.Network.Next(Deposit, Fault.Late(1));
        Scene.Server.Post(Deposit.With(1));
        // The deposit is already in the queue when its routine stops, so the server still books
        // the 20, but nobody is left to add them to the scene's gold.
        Scene.Start(Scene.Pay(20)).Stop();
        // The page does not wait in the queue: it is complete after one step, while the reply to
        // the first deposit is still due and the 20 have not been sent.
        var page = Scene.Server.Download(Page);
        game.Step();
        Assert.True(page.IsCompleted);
        Assert.False(Scene.Loading || Scene.Busy.IsHeld);
        Assert.Equal(1, StoredGold);

        game.Wait(1);

        Assert.Equal((0, 21), (Scene.Gold, StoredGold));
    }

    [Fact]
    public void NewerStartOfTheAccountEndsTheOlder()
    {
        using var newer = game.StartTwin();

        Scene.Start(Scene.Pay(5));
        game.Wait(7);

        Assert.True(game.HasQuit);
        // 55 is the code that Pay hands to Accept for a login elsewhere; the refused deposit is
        // not booked.
        Assert.Equal((55, 0), (Scene._Other_Login_Code, StoredGold));
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void ClosingSendsTheLastSavesUnlessTheGameIsKilled(bool killed, int stored)
    {
        game.Restart(killed);

        Assert.Equal(stored, StoredGold);
    }

    [Fact]
    public async Task RealTransportFailsWithoutLoggingThePlayersId()
    {
        var log = new RecordingLog();
        using var transport = new HttpTransport(log);
        var sender = new Sender("secret-id", 1);
        // Whatever goes wrong, a refused page, a closed port or an unusable server name, must come
        // back as a failed reply and not as an exception.
        Task<Reply> Ask(Request request, GameSettings settings) =>
            transport.Exchange(request.Sign(settings, sender, new Random(1)));

        Assert.Equal("<h1>은행</h1>", (await Ask(Page, game.Server.Settings)).Text);
        Assert.True((await Ask(Unserved, game.Server.Settings)).Failed);
        Assert.True((await Ask(Page, new GameSettings().WithServer("http://127.0.0.1:1"))).Failed);
        Assert.True((await Ask(Page, new GameSettings().WithServer("no address"))).Failed);
        Assert.DoesNotContain(log.Warnings.Concat(game.Log.Warnings), line => line.Contains("secret"));
    }

    [Fact]
    public async Task RealTransportGivesUpAfterTheRequestsOwnPatience()
    {
        // Port 0 lets the system pick a free port.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(); // Takes the connection and never answers.
        using var transport = new HttpTransport(NullLogger.Instance);
        var brief = new Operation("/Dorvik/Slow.php", null, "UID") { Patience = TimeSpan.FromSeconds(0.3) };
        var settings = new GameSettings().WithServer($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");

        var reply = transport.Exchange(brief.With().Sign(settings, new Sender("id", 1), new Random(1)));

        // The reply must win against five real seconds, which only the operation's own 0.3 seconds
        // of patience makes possible here.
        Assert.Same(reply, await Task.WhenAny(reply, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.True((await reply).Failed);
    }

    [Fact]
    public async Task ClosingGivesUpOnASilentServer()
    {
        using var run = new GameRun(
            game.Server.Settings,
            game.Folder,
            new Silence(),
            game.Clock,
            1,
            NullLogger.Instance
        );
        run.Stage.Load(() => new Bank(run));
        run.Stage.Step();

        // Close blocks its thread, so it runs on another one and the test can limit the wait.
        await Task.Run(run.Close).WaitAsync(TimeSpan.FromSeconds(9));

        // The closing deposit is still unanswered, so Close returned by giving up and not because
        // the queue was empty.
        Assert.False(run.Requests.IsIdle);
    }

    private sealed class Silence : ITransport
    {
        public Task<Reply> Exchange(SignedRequest request) => new TaskCompletionSource<Reply>().Task;
    }

    private sealed class Bank(GameRun run) : GameScene(run)
    {
        public BigInt Gold { get; private set; }
        public bool Loading { get; private set; }
        public List<string> Messages { get; } = [];

        public override void alarm_msg(string msg) => Messages.Add(msg);

        public override void loading(int lc) => Loading = lc == 1;

        public async Routine Pay(int amount)
        {
            if (Busy.IsHeld)
                return;
            // Disposed when the routine returns or is stopped, so no outcome leaves the scene
            // busy.
            using var busy = Busy.Hold(showIndicator: true);
            var reply = await Server.Send(Deposit.With(amount));
            if (Accept(reply, fields => (Gold: fields.Big(), Count: fields.Int()), out var data, otherLogin: 55))
                Gold = data.Gold;
        }

        protected internal override void OnClosing() => Start(SaveTwice());

        /// <summary>
        /// The second deposit is sent only after the first is answered, so closing must wait for
        /// requests that appear while it waits: 3 + 4 make the 7 expected above.
        /// </summary>
        private async Routine SaveTwice()
        {
            await Pay(3);
            await Pay(4);
        }
    }
}
