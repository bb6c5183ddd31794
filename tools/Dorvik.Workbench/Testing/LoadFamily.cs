namespace Dorvik.Workbench;

/// <summary>
/// A family at its most members beside the load's players, all of them real accounts, of whom some ask for its member
/// list again as soon as each reply is in, as members who keep the family scene's list open would at their fastest.
/// </summary>
/// <param name="first">The index of its master among the load's accounts; the members follow him.</param>
/// <param name="askers">How many of its members ask, the master first.</param>
internal sealed class LoadFamily(int first, int askers)
{
    public const string Name = "부하패밀리";

    public IReadOnlyList<LoadPlayer> Askers { get; } =
    [.. Enumerable.Range(first, Math.Min(askers, GuildTable.MostPlaces)).Select(i => new LoadPlayer(i, LoadPace.Game))];

    public int Errors => Askers.Sum(asker => asker.Errors.Count);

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
                // Its members are all real: the practice applicants that a new family draws are turned away.
                family.Members.RemoveAll(member => member.IsPractice);
                family.MaxUser = GuildTable.MostPlaces;
                foreach (var i in members.Skip(1))
                    call.FindNickname($"손님{i + 1}")!.JoinFamily(family.Number, GuildTable.Member);
            }
        );
    }

    /// <summary>Each asker asks for the list until the run's budget is spent, or a request of his fails.</summary>
    public IEnumerable<Task> Ask(GameSettings settings, HttpClient http, LoadBudget budget) =>
        Askers.Select(asker =>
            Task.Run(async () =>
            {
                while (
                    !budget.Over
                    && await asker.Ask(settings, http, budget, GuildRequests.MY_GUILD_LIST.With()) is not null
                ) { }
            })
        );

    /// <summary>The lists' round trips in milliseconds, of those asked from the moment given on.</summary>
    public List<double> Steady(TimeSpan from) =>
        [
            .. Askers
                .SelectMany(asker => asker.Timings)
                .Where(timing => timing.Start >= from)
                .Select(t => t.Milliseconds),
        ];
}
