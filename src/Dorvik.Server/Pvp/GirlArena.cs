using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The girlfriend arena's entries, one a player: his girlfriend, her power and his last fight. The ranking is by power
/// alone, among the practice girlfriends of <see cref="GirlArenaLadder"/>. Each midnight the ranked players are mailed
/// the diamonds of their places, and an entry without a fight for <see cref="GirlArenaRewards.DropOutHours"/> drops out;
/// both happen at the first call that reads the arena afterwards.
/// </summary>
public sealed class GirlArena
{
    /// <summary>A place in the ranking: a real player's entry, or a practice girlfriend's with no account.</summary>
    public sealed record Place(long Account, string Nickname, int Girl, BigFloat Power);

    /// <summary>The day whose midnight was the last to be paid.</summary>
    public DateOnly Paid { get; set; }

    public List<GirlArenaEntry> Entries { get; set; } = [];

    /// <summary>
    /// The arena as of now, with every midnight since the last call paid. Entries follow their players' nicknames, and
    /// go with their accounts.
    /// </summary>
    public static GirlArena Of(Call call)
    {
        var arena = call.Shared<GirlArena>();
        foreach (var entry in arena.Entries.ToList())
        {
            if (call.FindAccount(entry.Account) is { } account)
                entry.Nickname = account.Nickname;
            else
                arena.Entries.Remove(entry);
        }
        arena.CloseDays(call);
        arena.DropOut(call.Now);
        return arena;
    }

    /// <summary>Every place, the strongest first; of equal powers, the real player's before the practice one's.</summary>
    public List<Place> Ranked() =>
        [
            .. Entries
                .Select(entry => new Place(entry.Account, entry.Nickname, entry.Girl, BigFloat.Parse(entry.Power)))
                .Concat(GirlArenaLadder.All.Select(rung => new Place(0, rung.Nickname, rung.Girl, rung.Power)))
                .OrderByDescending(place => place.Power)
                .ThenBy(place => place.Account == 0),
        ];

    /// <summary>The player's place from 1, or 0 when he has no entry.</summary>
    public int RankOf(long account) => Ranked().FindIndex(place => place.Account == account) + 1;

    public GirlArenaEntry? Find(long account) => Entries.Find(entry => entry.Account == account);

    /// <summary>Enters the player with his girlfriend as she is now, or updates his entry; a new one counts as a fight.</summary>
    public GirlArenaEntry Enter(Account account, BigFloat power, int? girl, DateTimeOffset now)
    {
        if (Find(account.Number) is not { } entry)
        {
            entry = new GirlArenaEntry { Account = account.Number, LastFight = now };
            Entries.Add(entry);
        }
        entry.Nickname = account.Nickname;
        entry.Power = power.ToString();
        entry.Girl = girl ?? entry.Girl;
        return entry;
    }

    private void CloseDays(Call call)
    {
        if (Paid == default)
            Paid = call.Today;
        while (Paid < call.Today)
        {
            Paid = Paid.AddDays(1);
            DropOut(Seoul.StartOf(Paid));
            if (Entries.Count == 0)
                Paid = call.Today;
            foreach (var (index, place) in Ranked().Index())
            {
                var (rank, diamonds) = (index + 1, GirlArenaRewards.Diamonds(index + 1));
                if (diamonds > 0 && place.Account != 0 && call.FindAccount(place.Account) is { } account)
                    account.Mail(Goods.Diamond, diamonds, $"여친맞짱 {rank}위 보상");
            }
        }
    }

    private void DropOut(DateTimeOffset now) =>
        Entries.RemoveAll(entry => now - entry.LastFight >= TimeSpan.FromHours(GirlArenaRewards.DropOutHours));
}

public sealed class GirlArenaEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = "";
    public int Girl { get; set; } = 1;

    /// <summary>The girlfriend's power, the text of a <see cref="BigFloat"/>.</summary>
    public string Power { get; set; } = "0";

    public DateTimeOffset LastFight { get; set; }
}
