using System.Diagnostics;
using System.Net;

namespace Dorvik.Workbench;

/// <summary>
/// A player of the bead dungeon's field without a game, who asks what the game asks and as often: he enters a floor,
/// reports his place and asks who stands there once a second, reads the floor's chat once a second and says a line now
/// and then, moves to another floor and back every minute and a half, and saves the field every two minutes.
/// </summary>
internal sealed class LoadPlayer
{
    /// <summary>So many share a floor, well below the field's capacity.</summary>
    public const int PerFloor = 20;

    /// <summary>A player moves between his own floor and this many floors above it.</summary>
    public const int FloorsApart = 900;

    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan SavePause = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan MovePause = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan ChatPause = TimeSpan.FromSeconds(20);

    private static readonly string[] NoPowers = [.. Enumerable.Repeat("1", BeadRequests.Powers.Length)];
    private static readonly string[] NoChances = [.. Enumerable.Repeat("1", BeadRequests.Chances.Length)];

    private readonly GameSettings settings;
    private readonly HttpClient http;
    private readonly LoadBudget budget;
    private readonly Random random;
    private readonly PlayerRecord record;
    private readonly int channel,
        homeFloor;
    private int floor;
    private long chatMark;

    private LoadPlayer(
        GameSettings settings,
        HttpClient http,
        LoadBudget budget,
        Sender sender,
        PlayerRecord record,
        int index
    )
    {
        (this.settings, this.http, this.budget, Sender, this.record) = (settings, http, budget, sender, record);
        random = new Random(index + 1);
        var group = index / PerFloor;
        (channel, homeFloor) = (group % 10 + 1, group / 10 + 1);
        floor = homeFloor;
    }

    /// <summary>Who he is to the server; a test may change his login code to see the refusals counted.</summary>
    public Sender Sender { get; set; }

    /// <summary>The round trips of his requests.</summary>
    public List<LoadTiming> Timings { get; } = [];

    /// <summary>What went wrong, a line each: a failed connection, an error status, or a refusal.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Opens his account on the server, as the middle sample player.</summary>
    public static LoadPlayer Open(
        LocalServer server,
        GameSettings settings,
        HttpClient http,
        LoadBudget budget,
        int index
    )
    {
        var sender = new Sender($"load-{index + 1}", LoginCode: 100_000 + index);
        server.Transact(
            sender.Id,
            call =>
            {
                var account = call.OpenAccount();
                Players.Mid.Seed(account);
                (account.Nickname, account.LoginCode) = ($"손님{index + 1}", sender.LoginCode);
            }
        );
        return new LoadPlayer(settings, http, budget, sender, Players.Mid.ToRecord(), index);
    }

    public async Task Play()
    {
        // The players came in over a while, so their polls do not all fall on one instant.
        await Task.Delay(random.Next(1000));
        var start = budget.Elapsed;
        // They have played for a while, so their saves and moves fall due at any moment, not all after the first pause.
        var (nextSave, nextMove, nextChat) = (
            start + SavePause * random.NextDouble(),
            start + MovePause * random.NextDouble(),
            start + ChatPause * random.NextDouble()
        );
        if (!await Enter())
            return;
        for (var tick = 1; ; tick++)
        {
            if (!await Send(Presence()) || !await ReadChat())
                return;
            var now = budget.Elapsed;
            if (now >= nextChat)
            {
                nextChat += ChatPause;
                if (
                    !await Send(
                        BeadChatRequests.Save.With($"안녕 {tick}", BeadChatRequests.Floor, channel, 1, floor, 0)
                    )
                )
                    return;
            }
            if (now >= nextMove)
            {
                nextMove += MovePause;
                if (!await Send(BeadRequests.DUNGEON_EXIT.With(channel, 1, floor)))
                    return;
                floor = floor == homeFloor ? homeFloor + FloorsApart : homeFloor;
                if (!await Enter())
                    return;
            }
            if (now >= nextSave)
            {
                nextSave += SavePause;
                if (!await Send(FieldSave()))
                    return;
            }
            var wait = start + tick * Poll - budget.Elapsed;
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait);
        }
    }

    private Task<bool> Enter() => Send(BeadRequests.GetMyData.With(channel, 1, floor, 0, NoPowers, NoChances));

    /// <summary>On auto hunt, somewhere on the field.</summary>
    private Request Presence() =>
        BeadRequests.GetData.With([
            1,
            random.Next(-30, 30),
            random.Next(-30, 30),
            channel,
            1,
            floor,
            0,
            0,
            .. NoPowers,
        ]);

    private Request FieldSave()
    {
        var request = new BeadSave(record, new BeadSaveAmounts()).ToRequest(BeadSaveCategory.Field, channel, 1, floor);
        return request.Set("Rand1", random.Next(1, 10_000_000)).Set("Rand2", random.Next(1, 10_000_000));
    }

    private async Task<bool> ReadChat()
    {
        var reply = await Exchange(
            BeadChatRequests.GET_CHAT_SMALL.With(chatMark, 8, BeadChatRequests.Floor, channel, 1, floor, 0)
        );
        if (reply is null)
            return !budget.Over;
        if (reply != ChatRequests.NoData && long.TryParse(reply.Split('|')[0], out var mark))
            chatMark = mark;
        return true;
    }

    /// <summary>Sends a request, and says whether the run goes on.</summary>
    private async Task<bool> Send(Request request) => await Exchange(request) is not null || !budget.Over;

    /// <summary>The reply, or null where the budget is spent or the request failed.</summary>
    private async Task<string?> Exchange(Request request)
    {
        if (!budget.Take())
            return null;
        var signed = request.Sign(settings, Sender, random);
        var clock = Stopwatch.StartNew();
        try
        {
            using var message = signed.ToHttp();
            using var response = await http.SendAsync(message);
            var reply = await response.Content.ReadAsStringAsync();
            Timings.Add(new(signed.Operation.Type ?? "", clock.Elapsed.TotalMilliseconds));
            if (response.StatusCode != HttpStatusCode.OK)
                return Failed($"{signed.Operation}: status {(int)response.StatusCode}");
            if (Words.IsRefusal(reply) || reply is BeadRequests.ServerError or BeadRequests.Full)
                return Failed($"{signed.Operation}: {reply}");
            return reply;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            Timings.Add(new(signed.Operation.Type ?? "", clock.Elapsed.TotalMilliseconds));
            return Failed($"{signed.Operation}: {error.GetType().Name}");
        }
    }

    private string? Failed(string what)
    {
        Errors.Add(what);
        return null;
    }
}

/// <summary>The round trip of one request.</summary>
internal readonly record struct LoadTiming(string Operation, double Milliseconds);
