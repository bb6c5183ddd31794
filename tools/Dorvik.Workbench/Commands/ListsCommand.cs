using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Dorvik.Workbench;

/// <summary>
/// Times each list that shows other players with every list at its largest: a family at its most members, every player
/// ranked on every board, the girlfriend arena and a world boss world full, every player in a full honey room, each
/// seller with the most listings that the exchange allows, and the open chat full. Prints "name_p50_ms" and
/// "name_p99_ms" for each.
/// </summary>
internal static class ListsCommand
{
    public static Command Create()
    {
        var players = new Option<int>("--players")
        {
            Description = "How many real players stand on the boards, in the rooms and behind the listings.",
            DefaultValueFactory = _ => 10_000,
        };
        var asks = new Option<int>("--asks")
        {
            Description = "How many times each list is asked for and timed, after a tenth as many untimed.",
            DefaultValueFactory = _ => 200,
        };
        var only = new Option<string[]>("--only")
        {
            Description = "Times only the lists whose names begin so, such as exchange or girl.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("lists", "Times the lists of other players, each at its largest, in process.")
        {
            players,
            asks,
            only,
        };
        command.SetAction(line =>
            new ListsBench(Console.Out, line.GetValue(players), line.GetValue(asks), line.GetValue(only) ?? []).Run()
        );
        return command;
    }
}

/// <summary>
/// The lists asked of the real server in this process, one asker at a time, so that each figure is what the list
/// itself costs on top of a round trip.
/// </summary>
/// <param name="only">The beginnings of the names of the lists to time; none for every list.</param>
internal sealed class ListsBench(TextWriter output, int players, int asks, string[] only)
{
    /// <summary>The exchange's code that every seller lists under, so that its list is as long as the rules allow.</summary>
    private const int ListedCode = AuctionItemCode.Cube;

    private readonly Stopwatch seeding = new();

    public int Run()
    {
        ThreadPool.SetMinThreads(Math.Max(Environment.ProcessorCount * 4, 64), Environment.ProcessorCount);
        using var server = new TestServer(configure: options =>
            options with
            {
                Limits = options.Limits.ForOneMachine(),
            }
        );
        seeding.Start();
        // The crowd first, then the family's members after them, as the load numbers them.
        var family = new LoadFamily(players, GuildTable.MostPlaces);
        LoadRun.Seed(server.Local, players, family);
        Seed(server);
        Line("seed_s", seeding.Elapsed.TotalSeconds);

        var master = new TestClient(server, LoadPlayer.SenderOf(players));
        var seller = new TestClient(server, LoadPlayer.SenderOf(0));
        var roomMember = new TestClient(server, LoadPlayer.SenderOf(1));
        var room = roomMember.Stored(call => HoneyRooms.Of(call).Holding(call.Account.Number)!.Number);
        // Weaker than every entrant, so that his place counts them all.
        var power = 1_000L;
        var girl = (
            Girl: 1,
            Power: power,
            Deal: DuelRequests.Deal(power),
            Tmp: power.ToString(CultureInfo.InvariantCulture)
        );

        Time("member_list", master, GuildRequests.MY_GUILD_LIST.With());
        var familyNumber = master.Stored(call => call.Record.m_Guild_My_Num);
        Time("family_chat", master, ChatRequests.GetGuild.With(0, true, 0, familyNumber));
        Time("bit_list", master, GuildRequests.MY_GUILD_BIT_LIST.With());
        Time("family_list", master, GuildRequests.GET_GUILD_LIST.With(1, ""));
        Time("dungeon_lobby", master, GuildRequests.DUNGEON_ROBY_GET_DATA.With());
        Time("war_lobby", master, GuildFightRequests.GetGuildData.With());
        Time("family_boss_board", master, GuildWorldRequests.Game_Get_Rank.With(2));
        Time("stage_ranking", master, RankingRequests.Stage.With());
        // The last of the league, whose place counts every player ahead of him.
        Time("duel_board", seller, RankingRequests.Duel[0].With());
        Time("world_boss_board", master, WorldBossRequests.Game_Get_Rank.With(1));
        Time("world_boss_fight_board", master, WorldBossRequests.InGame_Get_Rank.With(1));
        Time("world_boss_save", master, WorldBossRequests.SaveWorldData.With(1, "1000000000"));
        Time("girl_rank", master, GirlPvpRequests.GetRank[^1].With());
        Time("girl_lobby", master, GirlPvpRequests.GetPvPData.With(girl.Girl, girl.Power, girl.Deal, girl.Tmp));
        Time("girl_match", master, GirlPvpRequests.MatchingPvP.With(girl.Girl, girl.Power, girl.Deal, girl.Tmp));
        Time("exchange_list", master, AuctionRequests.List.With(ListedCode, 0, 1, 1, 1, AuctionRequests.CheapestFirst));
        Time("exchange_own_list", seller, AuctionRequests.MySellList.With(1, 1, 1));
        Time("live_auction", master, LiveAuctionRequests.GET_REAL_AUCTION.With(1));
        Time("honey_rooms", master, HoneyRequests.GetRoomList.With());
        Time("honey_room_poll", roomMember, HoneyRequests.GetRealData.With(room, 0));
        Time("open_chat", master, ChatRequests.GetOpen.With(0, 1, 0));
        Time("nogari_board", master, NogariRequests.GET_RANK_DATA.With());
        Time("drag_ranking", master, PageRequests.DragRanking.With().Set("GameMode", 1));
        // The last of the mode, whose place counts every run ahead of his.
        Time("drag_place", seller, DragRequests.StopDrag.With().Set("GameMode", 1));
        return 0;
    }

    /// <summary>Fills every board, room and list beside the family, each from the crowd's accounts.</summary>
    private void Seed(TestServer server)
    {
        var numbers = server.Transact(
            LoadPlayer.SenderOf(0).Id,
            call => Enumerable.Range(0, players).Select(i => call.FindNickname($"손님{i + 1}")!.Number).ToArray()
        );
        Parallel.For(
            0,
            players,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => server.Transact(LoadPlayer.SenderOf(i).Id, call => SeedOwn(call, i))
        );
        // The listings wait past the practice buyers' least wait, as a market's listings do; the rooms' members have
        // been heard from since.
        server.Clock.Advance(ExchangeTable.LeastBuyerWait * 2);
        server.Transact(LoadPlayer.SenderOf(0).Id, call => SeedShared(call, numbers));
        // Families beside the big one, a master each, as many as a busy server's list holds.
        Parallel.For(
            0,
            Math.Max(1, players / 25),
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => server.Transact(LoadPlayer.SenderOf(i).Id, call => GuildTable.Found(call, $"가문{i + 1}", 1 + i % 20))
        );
        // A full open chat: a line each from the first players, as the chat's pace lets one player say one at once.
        for (var i = 0; i < Math.Min(players, 120); i++)
            new TestClient(server, LoadPlayer.SenderOf(i)).Send(
                ChatRequests.SaveOpen.With($"안녕하세요 {i + 1}번입니다")
            );
    }

    /// <summary>
    /// A player's own places: his stage on the ranking, his duel points, his best runs of the Drag modes and the most
    /// listings he may hold.
    /// </summary>
    private static void SeedOwn(Call call, int index)
    {
        var record = call.Record;
        (record.mon_lv, record.m_MaxKill) = (1 + index % 3_000, index);
        StageRanking.Enter(call.Account, record);
        Dorvik.Server.DuelBoard.Enter(call, 1, record.armor_code, record.weapon_code);
        call.Sql.Execute(
            $"UPDATE duel_board SET points = {index % 5_000} WHERE account = {call.Account.Number} AND league = 1"
        );
        // Every mode's best run, and a run of the first mode under way.
        foreach (var mode in Dorvik.Balance.DragMode.All)
            call.Sql.Execute(
                $"""
                INSERT INTO drag_ranking VALUES ({call.Account.Number}, {mode.Number}, {1 + (index + 1) % 3_000},
                    {index})
                """
            );
        call.Account.Replace(new DragClock { Mode = 1, End = call.Now.AddHours(1) });
        // Dearer than the going rate, so that no practice buyer takes them and they stay listed.
        var price = (int)ExchangeTable.GoingPrice(ListedCode, 1, 0) * 3 + index % 100;
        for (var n = 0; n < AuctionRequests.MaxListings; n++)
            ExchangeListings.Put(call, call.Account.Number, ListedCode, AuctionListingRecord.NoOptions, 1, price + n);
    }

    /// <summary>
    /// What the whole server shares: the arena, a world boss world, the day's nogari flights and the honey rooms, every
    /// player in each.
    /// </summary>
    private static void SeedShared(Call call, long[] numbers)
    {
        var arena = GirlArena.Of(call);
        var board = WorldBossBoard.Of(call, 1);
        var flights = Dorvik.Server.NogariBoard.Current(call, NogariKind.Solo);
        foreach (var (index, number) in numbers.Index())
        {
            var account = call.FindAccount(number)!;
            arena.Enter(account, (BigFloat)(1_000_000 + index * 997L), 1 + index % 3, call.Now);
            board.Record(number, account.Nickname, 0, new BigInteger(1_000_000_000L + index * 7_919L));
            flights.Keep(number, 0, 1_000 + index * 13 % 30_000, call.Now);
        }
        var rooms = HoneyRooms.Of(call);
        foreach (var chunk in numbers.Chunk(HoneyRequests.RoomSize))
        {
            var code = HoneyTable.DrawCode(call.Random, HoneyMode.Normal, taken => rooms.Find(taken) is not null);
            if (code == 0)
                break;
            var room = new HoneyRoom
            {
                Number = code,
                Mode = HoneyMode.Normal,
                Floor = 100,
                Leader = chunk[0],
            };
            room.Members.AddRange(chunk.Select(number => Member(call, number)));
            rooms.Add(room);
        }
    }

    /// <summary>A member of a honey room as his entry signs him up, with a whole fight's form.</summary>
    private static HoneyMember Member(Call call, long number)
    {
        var form = new HoneyForm
        {
            Attacks = [.. Enumerable.Range(0, HoneyRequests.FightSteps).Select(i => 1 + i % 13)],
        };
        for (var kind = 1; kind <= 13; kind++)
            form.Powers[kind] = $"{123_456_789_012_345L * kind + number}";
        return new HoneyMember
        {
            Account = number,
            UniNum = (int)number,
            Nick = call.FindAccount(number)!.Nickname,
            Weapon = 10,
            Armor = 10,
            LastSeen = call.Now,
            SignedUp = true,
            Form = form,
        };
    }

    /// <summary>Asks for the list a tenth as many times untimed, then times each of its asks.</summary>
    private void Time(string name, TestClient asker, Request request)
    {
        if (only.Length > 0 && !only.Any(start => name.StartsWith(start, StringComparison.Ordinal)))
            return;
        var reply = "";
        for (var i = 0; i < Math.Max(1, asks / 10); i++)
            reply = asker.Send(request);
        var times = new List<double>(asks);
        for (var i = 0; i < asks; i++)
        {
            var start = Stopwatch.GetTimestamp();
            asker.Send(request);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Line($"{name}_p50_ms", Latencies.Percentile(times, 0.5));
        Line($"{name}_p99_ms", Latencies.Percentile(times, 0.99));
        Line($"{name}_reply_kb", reply.Length / 1024.0);
    }

    private void Line(string name, double value) =>
        output.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
}
