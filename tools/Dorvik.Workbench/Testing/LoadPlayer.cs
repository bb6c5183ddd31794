using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Dorvik.Workbench;

/// <summary>How often a player of the field does each thing.</summary>
internal sealed record LoadPace(TimeSpan Poll, TimeSpan Save, TimeSpan Move, TimeSpan Chat)
{
    /// <summary>As the game does: presence and chat once a second, a save every two minutes.</summary>
    public static LoadPace Game { get; } =
        new(TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(90), TimeSpan.FromSeconds(20));

    /// <summary>As the game does, but on one floor for a day: a crowd that a measure finds where it left it.</summary>
    public static LoadPace Staying { get; } = Game with { Move = TimeSpan.FromDays(1) };
}

/// <summary>A channel, dungeon and floor of the bead dungeon.</summary>
internal readonly record struct BeadFloor(int Channel, int Dungeon, int Floor);

/// <summary>
/// A player of the bead dungeon's field without a game, who asks what the game asks and as often: he arrives on a
/// floor, reports his place and asks who stands there once a second, reads the floor's chat once a second and says a
/// line now and then, moves to another floor and back every minute and a half, and saves the field every two minutes.
/// Each save carries what two minutes of hunting change: a few more hero coins, dalgona and pouches.
/// </summary>
internal sealed class LoadPlayer
{
    /// <summary>So many share a floor, well below the field's capacity.</summary>
    public const int PerFloor = 20;

    /// <summary>A player moves between his own floor and this many floors above it.</summary>
    public const int FloorsApart = 900;

    private static readonly string[] NoPowers = [.. Enumerable.Repeat("1", BeadRequests.Powers.Length)];
    private static readonly string[] NoChances = [.. Enumerable.Repeat("1", BeadRequests.Chances.Length)];

    /// <summary>The record that every player starts from; only read, by all of them.</summary>
    private static readonly Lazy<PlayerRecord> Start = new(Players.Mid.ToRecord);

    private readonly LoadPace pace;
    private readonly Random random;
    private readonly int channel,
        dungeon,
        homeFloor;
    private readonly long[] pouches;
    private BigInt heroCoins;
    private int floor;
    private long chatMark;
    private GameSettings settings = new();
    private HttpClient? http;
    private LoadBudget budget = new(0, TimeSpan.Zero);

    /// <param name="place">Where he plays; by default so many to a floor, from channel 1 of the first floor on.</param>
    public LoadPlayer(int index, LoadPace pace, BeadFloor? place = null)
    {
        this.pace = pace;
        Sender = SenderOf(index);
        random = new Random(index + 1);
        var group = index / PerFloor;
        (channel, dungeon, homeFloor) = place is { } at
            ? (at.Channel, at.Dungeon, at.Floor)
            : (group % 10 + 1, 1, group / 10 + 1);
        floor = homeFloor;
        (pouches, heroCoins) = ([.. Start.Value.m_Bag_Count], Start.Value._my_EthCoin);
    }

    /// <summary>Who he is to the server; a test may change his login code to see the refusals counted.</summary>
    public Sender Sender { get; set; }

    /// <summary>The round trips of his requests.</summary>
    public List<LoadTiming> Timings { get; } = [];

    /// <summary>What went wrong, a line each: a failed connection, an error status, or a refusal.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>When his arrival was answered, or failed; null before.</summary>
    public TimeSpan? Arrived { get; private set; }

    /// <summary>The dalgona that his record holds before any save: each save sends one more.</summary>
    public static long FirstDalgona => Start.Value._My_Dalgona;

    /// <summary>How many saves he has sent.</summary>
    public int SavesSent { get; private set; }

    /// <summary>The last of his saves whose reply said that it was done; 0 for none.</summary>
    public int SavesDone { get; private set; }

    /// <summary>When the reply to <see cref="SavesDone"/> came, on the budget's clock of the run that sent it.</summary>
    public TimeSpan SaveDoneAt { get; private set; }

    public static Sender SenderOf(int index) => new($"load-{index + 1}", LoginCode: 100_000 + index);

    /// <summary>Opens his account on the server, as the middle sample player.</summary>
    /// <param name="edit">Makes him differ from the others, in his gear for one.</param>
    public static void Seed(LocalServer server, int index, Action<Account>? edit = null)
    {
        var sender = SenderOf(index);
        server.Transact(
            sender.Id,
            call =>
            {
                var account = call.OpenAccount();
                // Named his own from the start: the middle player's name may be another account's on the server.
                (Players.Mid with { Nickname = $"손님{index + 1}" }).Seed(account);
                account.LoginCode = sender.LoginCode;
                edit?.Invoke(account);
            }
        );
    }

    /// <summary>Plays until the budget is spent, from the moment of his arrival on.</summary>
    /// <param name="arrival">When he arrives, on the budget's clock.</param>
    public async Task Play(GameSettings settings, HttpClient http, LoadBudget budget, TimeSpan arrival)
    {
        (this.settings, this.http, this.budget, Arrived) = (settings, http, budget, null);
        await Until(arrival);
        var start = budget.Elapsed;
        // They have played for a while, so their saves and moves fall due at any moment, not all after the first pause.
        var (nextSave, nextMove, nextChat) = (
            start + pace.Save * random.NextDouble(),
            start + pace.Move * random.NextDouble(),
            start + pace.Chat * random.NextDouble()
        );
        var entered = await Enter(arrival: true);
        Arrived = budget.Elapsed;
        if (!entered)
            return;
        for (var tick = 1; ; tick++)
        {
            if (!await Send(Presence()) || !await ReadChat())
                return;
            var now = budget.Elapsed;
            if (now >= nextChat)
            {
                nextChat += pace.Chat;
                if (
                    !await Send(
                        BeadChatRequests.Save.With($"안녕 {tick}", BeadChatRequests.Floor, channel, dungeon, floor, 0)
                    )
                )
                    return;
            }
            if (now >= nextMove)
            {
                nextMove += pace.Move;
                if (!await Send(BeadRequests.DUNGEON_EXIT.With(channel, dungeon, floor)))
                    return;
                floor = floor == homeFloor ? homeFloor + FloorsApart : homeFloor;
                if (!await Enter(arrival: false))
                    return;
            }
            // Saves fall due between polls, more often than them in the kill check; each waits for the last reply.
            for (var nextPoll = start + tick * pace.Poll; nextSave < nextPoll; nextSave += pace.Save)
            {
                await Until(nextSave);
                if (!await Save())
                    return;
            }
            await Until(start + tick * pace.Poll);
        }
    }

    /// <summary>
    /// Joins a honey room by its code with a hero's stat form, and asks what the room shows every two seconds, as a
    /// member's game does while it waits and fights, until the budget is spent.
    /// </summary>
    public async Task PlayHoney(GameSettings settings, HttpClient http, LoadBudget budget, int room, object[] form)
    {
        (this.settings, this.http, this.budget, Arrived) = (settings, http, budget, null);
        var entered = await Exchange(HoneyRequests.Enter.With([room, 1, false, false, 0, false, .. form]), true);
        // A full room, or one whose fight has begun, answers with a word of its own.
        if (entered is not (null or Words.Ok))
            Failed($"{HoneyRequests.Enter}: {entered}");
        Arrived = budget.Elapsed;
        if (entered is not Words.Ok)
            return;
        var start = budget.Elapsed;
        for (var tick = 0; await Send(HoneyRequests.GetRealData.With(room, 0)); tick++)
            await Until(start + HoneyPoll * (tick + 1));
    }

    /// <summary>One request, and its reply where it was answered without a refusal.</summary>
    public Task<string?> Ask(GameSettings settings, HttpClient http, LoadBudget budget, Request request)
    {
        (this.settings, this.http, this.budget) = (settings, http, budget);
        return Exchange(request, arrival: false);
    }

    /// <summary>A honey room's member asks after it so often.</summary>
    private static readonly TimeSpan HoneyPoll = TimeSpan.FromSeconds(2);

    private async Task Until(TimeSpan moment)
    {
        if (moment - budget.Elapsed is var wait && wait > TimeSpan.Zero)
            await Task.Delay(wait);
    }

    private Task<bool> Enter(bool arrival) =>
        Send(BeadRequests.GetMyData.With(channel, dungeon, floor, 0, NoPowers, NoChances), arrival);

    /// <summary>On auto hunt, somewhere on the field.</summary>
    private Request Presence() =>
        BeadRequests.GetData.With([
            1,
            random.Next(-30, 30),
            random.Next(-30, 30),
            channel,
            dungeon,
            floor,
            0,
            0,
            .. NoPowers,
        ]);

    /// <summary>One save of the field, as his play sends them: its reply, or null where it failed or the budget is spent.</summary>
    public Task<string?> SaveOnce(GameSettings settings, HttpClient http, LoadBudget budget)
    {
        (this.settings, this.http, this.budget) = (settings, http, budget);
        return SaveReply();
    }

    /// <summary>Saves the field with what the hunt since the last save brought.</summary>
    private async Task<bool> Save() => await SaveReply() is not null || !budget.Over;

    private async Task<string?> SaveReply()
    {
        var saved = ++SavesSent;
        heroCoins += random.Next(1, 50);
        var grade = random.Next(1, pouches.Length);
        pouches[grade]++;
        var request = new BeadSave(Start.Value, new BeadSaveAmounts())
            .ToRequest(BeadSaveCategory.Field, channel, dungeon, floor)
            .Set("EthCoin", heroCoins)
            .Set("Dalgona", FirstDalgona + saved)
            .Set($"Bag{grade}_Count", pouches[grade]);
        var reply = await Exchange(request, arrival: false);
        if (reply is not null)
            (SavesDone, SaveDoneAt) = (saved, budget.Elapsed);
        return reply;
    }

    private async Task<bool> ReadChat()
    {
        var reply = await Exchange(
            BeadChatRequests.GET_CHAT_SMALL.With(chatMark, 8, BeadChatRequests.Floor, channel, dungeon, floor, 0),
            arrival: false
        );
        if (reply is null)
            return !budget.Over;
        if (reply != ChatRequests.NoData && long.TryParse(reply.Split('|')[0], out var mark))
            chatMark = mark;
        return true;
    }

    /// <summary>Sends a request, and says whether the run goes on.</summary>
    private async Task<bool> Send(Request request, bool arrival = false) =>
        await Exchange(request, arrival) is not null || !budget.Over;

    /// <summary>The reply, or null where the budget is spent or the request failed.</summary>
    private async Task<string?> Exchange(Request request, bool arrival)
    {
        if (!budget.Take())
            return null;
        var signed = request.Sign(settings, Sender, random);
        var start = budget.Elapsed;
        var clock = Stopwatch.StartNew();
        void Time() => Timings.Add(new(signed.Operation.Type ?? "", start, clock.Elapsed.TotalMilliseconds, arrival));
        try
        {
            using var message = signed.ToHttp();
            using var response = await http!.SendAsync(message);
            var reply = await response.Content.ReadAsStringAsync();
            Time();
            if (response.StatusCode != HttpStatusCode.OK)
                return Failed($"{signed.Operation}: status {(int)response.StatusCode}");
            if (Words.IsRefusal(reply) || reply is BeadRequests.ServerError or BeadRequests.Full)
                return Failed($"{signed.Operation}: {reply}");
            return reply;
        }
        catch (Exception error)
            when (error is HttpRequestException or TaskCanceledException or IOException or SocketException)
        {
            Time();
            return Failed($"{signed.Operation}: {error.GetType().Name}");
        }
    }

    private string? Failed(string what)
    {
        Errors.Add(what);
        return null;
    }
}

/// <summary>The round trip of one request, and when it was sent on the run's clock.</summary>
/// <param name="Arrival">Whether it was the player's arrival on the field.</param>
internal readonly record struct LoadTiming(string Operation, TimeSpan Start, double Milliseconds, bool Arrival = false);
