namespace Dorvik.Workbench;

/// <summary>
/// A family at its most members beside the load's players, all of them real accounts, of whom some ask what the family
/// scene asks (its data, its top bar, its chat, the member and bit lists, the dungeon and war lobbies, the ddakji tab, the
/// day's dungeon openings and the war's line-up) one after another, again as soon as each reply is in, as members who
/// keep going round the scene's tabs would at their fastest.
/// </summary>
/// <param name="first">The index of its master among the load's accounts; the members follow him.</param>
/// <param name="askers">How many of its members ask, the master first.</param>
internal sealed class LoadFamily(int first, int askers)
{
    public const string Name = "부하패밀리";

    public IReadOnlyList<LoadPlayer> Askers { get; } =
    [.. Enumerable.Range(first, Math.Min(askers, GuildTable.MostPlaces)).Select(i => new LoadPlayer(i, LoadPace.Game))];

    public int Errors => Askers.Sum(asker => asker.Errors.Count);

    /// <summary>The family's number, once it is founded.</summary>
    public int Number { get; private set; }

    /// <summary>What a member's family scene asks, in the order that he goes round it.</summary>
    public IReadOnlyList<Request> Calls => SceneCalls(Number);

    /// <summary>What a member of the family of that number asks as he goes round its scene, in that order.</summary>
    public static IReadOnlyList<Request> SceneCalls(int family) =>
        [
            GuildRequests.MY_DATA.With(),
            GuildRequests.TOPDATA_REFRESH.With(),
            ChatRequests.GetGuild.With(0, false, gamemanager.m_Ver, family),
            GuildRequests.MY_GUILD_LIST.With(),
            GuildRequests.MY_GUILD_BIT_LIST.With(),
            GuildRequests.DUNGEON_ROBY_GET_DATA.With(),
            GuildFightRequests.GetGuildData.With(),
            GuildRequests.GET_GUILD_DDAK_DATA.With().Set(GuildRequests.Chosen, 0),
            GuildRequests.DUNGEON_GET_DOJUN_COUNT.With(),
            GuildFightRequests.GET_ORDER.With(),
        ];

    /// <summary>Opens the members' accounts and founds the family with every one of them in it.</summary>
    public void Seed(LocalServer server)
    {
        var members = Enumerable.Range(first, GuildTable.MostPlaces).ToList();
        Parallel.ForEach(members, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => LoadPlayer.Seed(server, i));
        server.Transact(
            LoadPlayer.SenderOf(first).Id,
            call =>
            {
                var family = GuildTable.Found(call, Name, 1);
                Number = family.Number;
                // Its members are all real: the practice applicants that a new family draws are turned away.
                family.Members.RemoveAll(member => member.IsPractice);
                family.MaxUser = GuildTable.MostPlaces;
                foreach (var i in members.Skip(1))
                    call.FindNickname($"손님{i + 1}")!.JoinFamily(family.Number, GuildTable.Member);
            }
        );
    }

    /// <summary>Each asker goes round the scene's calls until the run's budget is spent, or a request of his fails.</summary>
    public IEnumerable<Task> Ask(GameSettings settings, HttpClient http, LoadBudget budget) =>
        Askers.Select(
            (asker, i) =>
                Task.Run(async () =>
                {
                    var calls = Calls;
                    // Each starts at another tab, so that all of the calls are asked at every moment.
                    for (var next = i; !budget.Over; next++)
                    {
                        if (await asker.Ask(settings, http, budget, calls[next % calls.Count]) is null)
                            return;
                    }
                })
        );

    /// <summary>The calls' round trips, of those asked from the moment given on.</summary>
    public List<LoadTiming> Steady(TimeSpan from) =>
        [.. Askers.SelectMany(asker => asker.Timings).Where(timing => timing.Start >= from)];
}
