using System.Diagnostics;
using System.Net;

namespace Dorvik.Workbench;

// The strangers who go for what players share: the day's prize entry, a private family's applications and the flex
// honey rooms, beside honest players of the bead field who poll, chat and save, each from an address of his own.
internal static partial class StrangersCommand
{
    /// <summary>The honest players save so often here, to see what the strangers make the writer's calls wait.</summary>
    private static readonly LoadPace HonestPace = LoadPace.Staying with { Save = TimeSpan.FromSeconds(10) };

    /// <summary>A honest player's or a stranger's try, every so often.</summary>
    private static readonly TimeSpan TryEvery = TimeSpan.FromSeconds(5);

    /// <summary>A honey room's member asks after it so often, as the game does.</summary>
    private static readonly TimeSpan RoomPoll = TimeSpan.FromSeconds(2);

    /// <summary>The floor of the flex rooms: flex rooms open from floor 301.</summary>
    private const int FlexFloor = 400;

    private static bool IsShared(Send send) => send is Send.Prize or Send.Apply or Send.Flex;

    /// <summary>The honest players' addresses, apart from the strangers' and from each other.</summary>
    private static IPAddress HonestAddress(int index) => IPAddress.Parse($"127.1.{index / 250}.{1 + index % 250}");

    private static int AttackShared(Probe probe)
    {
        ThreadPool.SetMinThreads(Math.Max(Environment.ProcessorCount * 4, 64), Environment.ProcessorCount);
        FileLimit.RaiseToMost();
        var folder = Directory.CreateTempSubdirectory("dorvik-strangers-").FullName;
        using var stop = new CancellationTokenSource();
        var clients = new List<HttpClient>();
        try
        {
            // The honest players, then the few whom the attack is aimed at, each an account made before the strangers'.
            var (master, applicant, founder) = (probe.Players, probe.Players + 1, probe.Players + 2);
            var members = Enumerable.Range(probe.Players + 3, Members).ToList();
            var options = new ServerOptions(folder, TimeProvider.System, new Random(1)) { Durable = false };
            int family;
            using (var seeding = LocalServer.Start(options))
            {
                LoadRun.Seed(seeding, probe.Players + 3);
                family = probe.Send is Send.Apply ? SeedFamily(seeding, master, members) : 0;
                if (probe.Send is Send.Prize)
                    FillPrizeEntries(seeding, probe.Entrants);
            }
            Line("entrants_seeded", probe.Send is Send.Prize ? probe.Entrants : 0);
            using var server = new ServerProcess(folder, oneAddress: false);
            var settings = new GameSettings().WithServer(server.Address);
            var random = new Random(1);
            var signing = new Lock();
            SignedRequest Sign(Request request, string id)
            {
                lock (signing)
                    return request.Sign(settings, new(id, 1), random);
            }
            HttpClient Own(IPAddress from, int connections)
            {
                var client = Client(from, connections);
                lock (clients)
                    clients.Add(client);
                return client;
            }

            var strangers = new Strangers(probe, Sign, Own, stop.Token);
            var attack = probe.Send switch
            {
                Send.Prize => strangers.EnterPrizes(),
                Send.Apply => strangers.Apply(family),
                _ => strangers.HoldFlexRooms(),
            };
            // The strangers' own accounts are made and at work before the honest players are timed.
            Thread.Sleep(TimeSpan.FromSeconds(probe.Send is Send.Prize ? 2 : 8));

            var budget = new LoadBudget(int.MaxValue, probe.Length);
            var crowd = Enumerable.Range(0, probe.Players).Select(i => new LoadPlayer(i, HonestPace)).ToArray();
            budget.Start();
            var calls = Interlocked.Read(ref strangers.Calls);
            var playing = crowd
                .Select((player, i) => player.Play(settings, Own(HonestAddress(i), 2), budget, TimeSpan.Zero))
                .ToList();
            var target = probe.Send switch
            {
                Send.Apply => ApplyHonestly(
                    settings,
                    Own(HonestAddress(applicant), 2),
                    Own(HonestAddress(master), 2),
                    budget,
                    applicant,
                    master,
                    family
                ),
                Send.Flex => FoundHonestly(settings, Own(HonestAddress(founder), 2), budget, founder),
                _ => Task.FromResult(Array.Empty<(string, double)>()),
            };
            Task.WaitAll([.. playing, target]);
            var strangerCalls = Interlocked.Read(ref strangers.Calls) - calls;
            stop.Cancel();
            attack.ContinueWith(_ => { }).Wait();

            var timings = crowd.SelectMany(player => player.Timings).ToList();
            var saves = timings.Where(t => t.Operation == BeadRequests.SaveMyData.Type).Select(t => t.Milliseconds);
            var polls = timings.Where(t => t.Operation == BeadRequests.GetData.Type).Select(t => t.Milliseconds);
            var times = timings.Select(t => t.Milliseconds).ToList();
            Line("strangers_calls_a_second", strangerCalls / probe.Length.TotalSeconds);
            Line("strangers_accounts", strangers.Accounts);
            Line("strangers_done", strangers.Done);
            Line("player_asked", timings.Count);
            Line("player_answered", timings.Count - crowd.Sum(player => player.Errors.Count));
            Line("player_p50_ms", times.Count > 0 ? Latencies.Percentile(times, 0.5) : double.NaN);
            Line("player_p99_ms", times.Count > 0 ? Latencies.Percentile(times, 0.99) : double.NaN);
            Line("player_save_p50_ms", saves.Any() ? Latencies.Percentile([.. saves], 0.5) : double.NaN);
            Line("player_save_p99_ms", saves.Any() ? Latencies.Percentile([.. saves], 0.99) : double.NaN);
            Line("player_poll_p50_ms", polls.Any() ? Latencies.Percentile([.. polls], 0.5) : double.NaN);
            Line("player_poll_p99_ms", polls.Any() ? Latencies.Percentile([.. polls], 0.99) : double.NaN);
            foreach (var (name, value) in target.Result)
                Line(name, value);
            foreach (var error in crowd.SelectMany(player => player.Errors).Distinct().Take(3))
                Console.Error.WriteLine(error);
            server.Stop();
            return 0;
        }
        finally
        {
            stop.Cancel();
            lock (clients)
                clients.ForEach(client => client.Dispose());
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A private family's approved members beside its master: the rest of its places are free to apply for.</summary>
    private const int Members = 20;

    private const string FamilyName = "비공개패밀리";

    /// <summary>Founds a private family of real members with the master at its head; its practice members are turned away.</summary>
    private static int SeedFamily(LocalServer server, int master, List<int> members)
    {
        foreach (var i in members)
            LoadPlayer.Seed(server, i);
        return server.Transact(
            LoadPlayer.SenderOf(master).Id,
            call =>
            {
                var family = GuildTable.Found(call, FamilyName, 1);
                family.Members.RemoveAll(member => member.IsPractice);
                (family.MaxUser, family.Open) = (GuildTable.MostPlaces, false);
                foreach (var i in members)
                    call.FindNickname($"손님{i + 1}")!.JoinFamily(family.Number, GuildTable.Member);
                return family.Number;
            }
        );
    }

    /// <summary>Fills today's prize entry with so many entrants, spread over the three prizes, each an account of his own.</summary>
    private static void FillPrizeEntries(LocalServer server, int entrants) =>
        server.Transact(
            "prize-filler",
            call =>
            {
                call.Sql.Execute(
                    $"""
                    INSERT INTO accounts (id)
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {entrants})
                    SELECT 'prize-entrant-' || i FROM n
                    """
                );
                call.Sql.Execute(
                    $"""
                    INSERT INTO prize_entries (day, account, prize)
                    SELECT {call.Today.DayNumber}, number, number % 3 + 1 FROM accounts WHERE id LIKE 'prize-entrant-%'
                    """
                );
            }
        );

    /// <summary>
    /// The honest applicant applies to the private family every five seconds until he is taken into its list; at the end
    /// its master asks for his family's list, which shows the applicants.
    /// </summary>
    private static async Task<(string, double)[]> ApplyHonestly(
        GameSettings settings,
        HttpClient own,
        HttpClient masters,
        LoadBudget budget,
        int applicant,
        int master,
        int family
    )
    {
        var (player, head) = (new LoadPlayer(applicant, HonestPace), new LoadPlayer(master, HonestPace));
        var (tries, full, applied) = (0, 0, 0);
        while (!budget.Over)
        {
            tries++;
            var reply = await player.Ask(settings, own, budget, GuildRequests.GUILD_SIGN_UP.With(family));
            if (reply == GuildRequests.Applied)
            {
                applied = 1;
                break;
            }
            if (reply == GuildRequests.Full)
                full++;
            await Task.Delay(TryEvery);
        }
        while (!budget.Over)
            await Task.Delay(100);
        var asking = new LoadBudget(1, TimeSpan.FromSeconds(30));
        asking.Start();
        var list = await head.Ask(settings, masters, asking, GuildRequests.MY_GUILD_LIST.With());
        var listed = list?.Contains($"손님{applicant + 1}") == true ? 1 : 0;
        return
        [
            ("applicant_tries", tries),
            ("applicant_refused_full", full),
            ("applicant_applied", applied),
            ("applicant_listed", listed),
        ];
    }

    /// <summary>The honest founder tries to found a flex room every five seconds until he has one, and then keeps it.</summary>
    private static async Task<(string, double)[]> FoundHonestly(
        GameSettings settings,
        HttpClient own,
        LoadBudget budget,
        int founder
    )
    {
        var player = new LoadPlayer(founder, HonestPace);
        var (tries, failed, code) = (0, 0, 0);
        var clock = Stopwatch.StartNew();
        var inAt = double.NaN;
        while (!budget.Over && code == 0)
        {
            tries++;
            var reply = await player.Ask(settings, own, budget, FoundFlex());
            if (int.TryParse(reply, out var founded))
                (code, inAt) = (founded, clock.Elapsed.TotalSeconds);
            else
            {
                failed++;
                await Task.Delay(TryEvery);
            }
        }
        while (
            code != 0
            && !budget.Over
            && await player.Ask(settings, own, budget, HoneyRequests.GetRealData.With(code, 0)) is not null
        )
            await Task.Delay(RoomPoll);
        return
        [
            ("founder_tries", tries),
            ("founder_failed", failed),
            ("founder_in", code != 0 ? 1 : 0),
            ("founder_in_after_s", inAt),
        ];
    }

    private static Request FoundFlex() =>
        HoneyRequests.CreateRoom.With([FlexFloor, true, false, false, .. HoneyForms.Strong]);

    /// <summary>The strangers of one attack: their addresses, their calls and the accounts that they make.</summary>
    private sealed class Strangers(
        Probe probe,
        Func<Request, string, SignedRequest> sign,
        Func<IPAddress, int, HttpClient> own,
        CancellationToken stop
    )
    {
        public long Calls;
        public int Accounts;

        /// <summary>What the attack won: prizes entered, applications taken, rooms founded.</summary>
        public int Done;

        private int fresh;

        /// <summary>
        /// From each address, connections that ask for the prize counts and enter under ids that have no account, back
        /// to back, and one that makes an account whenever the address may and enters it for a prize.
        /// </summary>
        public Task EnterPrizes() =>
            Task.WhenAll(
                Enumerable
                    .Range(0, probe.Addresses)
                    .SelectMany(address =>
                    {
                        var client = own(probe.Address(address), 4);
                        return new[]
                        {
                            Task.Run(() => Ask(client, EventRequests.GetRealData.With(), "nobody")),
                            Task.Run(() => Ask(client, EventRequests.SelectItem.With(1), null)),
                            Task.Run(async () =>
                            {
                                while (!stop.IsCancellationRequested)
                                {
                                    if (await Start(client) is { } id)
                                    {
                                        if (
                                            await Send(client, EventRequests.SelectItem.With(1 + id.Length % 3), id)
                                            == Words.Ok
                                        )
                                            Interlocked.Increment(ref Done);
                                    }
                                    await Pause(TimeSpan.FromSeconds(6), stop);
                                }
                            }),
                        };
                    })
            );

        /// <summary>From each address, an account made whenever the address may, which saves a strong record and applies.</summary>
        public Task Apply(int family) =>
            Task.WhenAll(
                Enumerable
                    .Range(0, probe.Addresses)
                    .Select(address =>
                        Task.Run(async () =>
                        {
                            var client = own(probe.Address(address), 2);
                            while (!stop.IsCancellationRequested)
                            {
                                if (await Strong(client) is { } id)
                                {
                                    if (
                                        await Send(client, GuildRequests.GUILD_SIGN_UP.With(family), id)
                                        == GuildRequests.Applied
                                    )
                                        Interlocked.Increment(ref Done);
                                }
                                await Pause(TimeSpan.FromSeconds(0.5), stop);
                            }
                        })
                    )
            );

        /// <summary>
        /// So many accounts, one an address in turn, each of which saves a strong record, founds a flex room and then asks
        /// after it as its leader's game does, so that it lives; one that finds none free tries again.
        /// </summary>
        public Task HoldFlexRooms() =>
            Task.WhenAll(
                Enumerable
                    .Range(0, probe.Holders)
                    .Select(holder =>
                        Task.Run(async () =>
                        {
                            var client = own(probe.Address(holder), 2);
                            string? id = null;
                            while (id is null && !stop.IsCancellationRequested)
                                if ((id = await Strong(client)) is null)
                                    await Pause(TimeSpan.FromSeconds(1), stop);
                            while (!stop.IsCancellationRequested)
                            {
                                if (int.TryParse(await Send(client, FoundFlex(), id!), out var code))
                                {
                                    Interlocked.Increment(ref Done);
                                    while (
                                        !stop.IsCancellationRequested
                                        && await Send(client, HoneyRequests.GetRealData.With(code, 0), id!)
                                            is not (null or HoneyRequests.NoLeader or HoneyRequests.Dropped)
                                    )
                                        await Pause(RoomPoll, stop);
                                }
                                await Pause(TimeSpan.FromSeconds(1), stop);
                            }
                        })
                    )
            );

        /// <summary>Back to back, under the id given, or a new one each time.</summary>
        private async Task Ask(HttpClient client, Request request, string? id)
        {
            while (!stop.IsCancellationRequested)
                await Send(client, request, id ?? $"nobody-{Interlocked.Increment(ref fresh)}");
        }

        /// <summary>A new account, as the game makes one, or null where the address may make none now.</summary>
        private async Task<string?> Start(HttpClient client)
        {
            var id = $"stranger-{Interlocked.Increment(ref fresh)}";
            if (await Send(client, LoginRequests.GetVersion.With(), id) is null or Words.Error)
                return null;
            Interlocked.Increment(ref Accounts);
            return id;
        }

        /// <summary>A new account whose first save is a strong record, past every stage that a family asks, or null.</summary>
        private async Task<string?> Strong(HttpClient client)
        {
            if (
                await Start(client) is not { } id
                || await Send(client, PlayerRequests.GetMyData.With(1, PlayerRequests.NoFailures), id) is not { } data
            )
                return null;
            var loaded = new PlayerRecord().Read(data, 0);
            var record = Players.Mid.ToRecord();
            var save = new PlayerSave(record, new()).ToRequest(1, 0, loaded.m_Now_Month, loaded.Season.m_Season_Today);
            return await Send(client, save, id) is null ? null : id;
        }

        private async Task<string?> Send(HttpClient client, Request request, string id)
        {
            try
            {
                using var message = sign(request, id).ToHttp();
                using var reply = await client.SendAsync(message, stop);
                Interlocked.Increment(ref Calls);
                return reply.StatusCode == HttpStatusCode.OK ? await reply.Content.ReadAsStringAsync(stop) : null;
            }
            catch (Exception error) when (IsRefused(error))
            {
                return null;
            }
        }
    }
}
