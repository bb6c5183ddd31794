using System.Globalization;

namespace Dorvik.Server;

// The week's battle: the pairings within each tier, the line-ups that every device of a pairing plays from one seed,
// the first report that scores the pairing for both families, the rewards and the tier board.
internal static partial class GuildFightScript
{
    /// <summary>Fighters a family needs in the war, by tier: from tier 3 on, five.</summary>
    public static int LeastFighters(int tier) => tier >= WarRivals.Tiers ? 5 : 1;

    /// <summary>How many families of a tier go up or down on Monday between tiers 2 and 3.</summary>
    private const int Movers = 10;

    [Operation]
    private static string GetGuildFightData(Call call)
    {
        if (BattleOf(call, out var refusal) is not var (pairing, mine))
            return refusal;
        var theirs = pairing.Other(mine);
        var (ours, others) = (Entries(call, mine, pairing.Tier), Entries(call, theirs, pairing.Tier));
        var pieces = new List<string>();
        foreach (var side in new[] { mine, theirs })
        {
            // A real family's buff is the one of the moment: sets applied until the battle's day count.
            var real = side.Family > 0 ? GuildTable.Find(call, side.Family) : null;
            var buff = real is null ? side.Buff : WeekOf(call, real).Buff;
            pieces.AddRange([$"{side.Badge}", side.Name, $"{buff}", $"{real?.ContentLevel ?? 1}"]);
        }
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            var (a, b) = (OnLine(ours, line), OnLine(others, line));
            pieces.Add(
                a < b ? "1"
                : b < a ? "2"
                : "0"
            );
        }
        pieces.Add($"{WarLevel(call, mine)}");
        pieces.Add($"{WarLevel(call, theirs)}");
        pieces.AddRange([$"{pairing.Seed}", "0", "0"]);
        pieces.AddRange(ours.Select(Record));
        pieces.AddRange(others.Select(Record));
        return string.Join('|', pieces);
    }

    [Operation]
    private static string GuildFightResult(Call call)
    {
        var results = Enumerable.Range(1, GuildFightRequests.Lines).Select(n => call.Int($"Res{n}", 0, 2)).ToArray();
        if (BattleOf(call, out var refusal) is not var (pairing, mine))
            return refusal;
        // The first report counts for both families; later ones of either side change nothing.
        if (pairing.Scored)
            return GuildFightRequests.Already;
        mine.Score = results.Count(r => r == GuildFightRequests.LineOurs);
        pairing.Other(mine).Score = results.Count(r => r == GuildFightRequests.LineTheirs);
        return GuildRequests.Ok;
    }

    [Operation]
    private static string GetFightReward(Call call)
    {
        if (Approved(call) is not var (family, me))
            return GuildFightRequests.NoGuild;
        var week = RewardWeek(call);
        if (week is not { } monday || !Over(call, monday))
            return GuildFightRequests.NoExist;
        var claim = call.State<WarClaim>();
        if (claim.Week == monday)
            return GuildFightRequests.Already;
        Settle(call, monday);
        if (
            PairingOf(call, monday, family, pair: false) is not var (pairing, mine)
            || !mine.Members.Contains(me.Number)
        )
            return GuildFightRequests.NoExist;
        claim.Week = monday;
        var reward = WarRewards.Of(pairing.Tier, mine.Won);
        foreach (var (goods, amount) in reward.Items)
            goods.Credit(call.Record, amount);
        return WarRewards.Message(reward);
    }

    [Operation]
    private static string GetTierList(Call call) => TierList(call, byBuff: false);

    [Operation]
    private static string GetTierBuffList(Call call) => TierList(call, byBuff: true);

    /// <summary>The pairings of the player's tier in the week that the board tells: from Friday this one, before it the last.</summary>
    private static string TierList(Call call, bool byBuff)
    {
        if (Approved(call) is not var (family, _))
            return GuildFightRequests.NoGuild;
        var monday = Seoul.WeekOf(call.Today);
        if (WarCalendar.Phase(call.Now) == WarCalendar.SignUp)
            monday = monday.AddDays(-7);
        if (Over(call, monday))
            Settle(call, monday);
        var pair = monday == Seoul.WeekOf(call.Today);
        if (PairingOf(call, monday, family, pair) is not var (pairing, _))
            return GuildFightRequests.NoFight;
        var rows = Week(call, monday).Pairings.Where(p => p.Tier == pairing.Tier);
        if (byBuff)
            rows = rows.OrderByDescending(p => Math.Max(p.A.Buff, p.B.Buff));
        return string.Join(
            '|',
            rows.Select(p =>
                string.Join(
                    '#',
                    "0",
                    "0",
                    "0",
                    "0",
                    p.A.Name,
                    $"{p.A.Badge}",
                    $"{p.Tier}",
                    $"{p.A.Score}",
                    p.B.Name,
                    $"{p.B.Badge}",
                    $"{p.Tier}",
                    $"{p.B.Score}"
                )
            )
        );
    }

    /// <summary>From Sunday 0:00 the family's rubies of the battle are paid at the first look at the family.</summary>
    public static void PayWarRubies(Call call)
    {
        if (RewardWeek(call) is { } monday && Over(call, monday))
            Settle(call, monday);
    }

    /// <summary>The week whose reward a claim takes: on Sunday this one's, Monday to Saturday the last one's.</summary>
    private static DateOnly? RewardWeek(Call call)
    {
        var monday = Seoul.WeekOf(call.Today);
        return WarCalendar.Phase(call.Now) == WarCalendar.Sunday ? monday : monday.AddDays(-7);
    }

    /// <summary>Whether the battle of the week has closed: Saturday 23:00 in Seoul.</summary>
    private static bool Over(Call call, DateOnly monday) =>
        call.Now >= Seoul.StartOf(monday.AddDays(5)).AddHours(WarCalendar.BattleCloses);

    private static WarWeek Week(Call call, DateOnly monday) => call.Shared<WarWeek>(monday.DayNumber);

    /// <summary>
    /// The caller's pairing of this week's battle, while the battle runs; else the refusal: no family, not the battle's
    /// hours, or no pairing.
    /// </summary>
    private static (WarPairing Pairing, WarSide Mine)? BattleOf(Call call, out string refusal)
    {
        refusal = GuildFightRequests.NoGuild;
        if (Approved(call) is not var (family, _))
            return null;
        refusal = GuildFightRequests.TimeError;
        if (WarCalendar.Phase(call.Now) != WarCalendar.Battle || !WarCalendar.BattleHours(call.Now))
            return null;
        refusal = GuildFightRequests.NoFight;
        return PairingOf(call, Seoul.WeekOf(call.Today), family);
    }

    /// <summary>The family's pairing of the week and its side, pairing the week first when it is due and not done.</summary>
    private static (WarPairing Pairing, WarSide Mine)? PairingOf(
        Call call,
        DateOnly monday,
        Family family,
        bool pair = true
    )
    {
        var week = Week(call, monday);
        if (pair && !week.Paired && WarCalendar.Phase(call.Now) is WarCalendar.LineUp or WarCalendar.Battle)
            Pair(call, monday, week);
        foreach (var pairing in week.Pairings)
        {
            if (pairing.SideOf(family.Number) is { } side)
                return (pairing, side);
        }
        return null;
    }

    /// <summary>
    /// Pairs the week: last week's promotions first, then in each tier the families with enough fighters at random;
    /// one left over meets a practice rival, and the rivals that nobody meets pair among themselves.
    /// </summary>
    private static void Pair(Call call, DateOnly monday, WarWeek week)
    {
        Promote(call, monday.AddDays(-7));
        week.Paired = true;
        var families = GuildTable
            .Index(call)
            .Numbers.Select(number => call.Shared<Family>(number))
            .Where(family => family.Approved.Count() >= GuildFightRequests.LeastMembers)
            .Select(family => (Family: family, War: WeekOf(call, family)))
            .Where(f => f.War.Places.Count(entry => entry is not null) >= LeastFighters(f.Family.WarTier))
            .ToList();
        for (var tier = 1; tier <= WarRivals.Tiers; tier++)
        {
            var sides = families
                .Where(f => Math.Clamp(f.Family.WarTier, 1, WarRivals.Tiers) == tier)
                .OrderBy(_ => call.Random.Next())
                .Select(f => new WarSide
                {
                    Family = f.Family.Number,
                    Name = f.Family.Name,
                    Badge = f.Family.Badge,
                    Buff = f.War.Buff,
                    Members = [.. f.War.Places.OfType<WarEntry>().Select(entry => entry.Member)],
                })
                .ToList();
            var rivals = WarRivals
                .Of(tier)
                .OrderBy(_ => call.Random.Next())
                .Select(rival => new WarSide
                {
                    Rival = rival.Number,
                    Name = rival.Name,
                    Badge = rival.Badge,
                    Buff = rival.Buff,
                })
                .ToList();
            if (sides.Count % 2 == 1)
                sides.Add(rivals[0]);
            sides.AddRange(rivals.Skip(sides.Count(side => side.Rival > 0)));
            for (var i = 0; i + 1 < sides.Count; i += 2)
            {
                week.Pairings.Add(
                    new WarPairing
                    {
                        Tier = tier,
                        A = sides[i],
                        B = sides[i + 1],
                        Seed = call.Random.Next(1, int.MaxValue),
                    }
                );
            }
        }
    }

    /// <summary>
    /// After the battle: a pairing without a report scores 0 to 0, two rivals score as their seed falls, and each real
    /// family of the week gets its rubies.
    /// </summary>
    private static void Settle(Call call, DateOnly monday)
    {
        var week = Week(call, monday);
        if (week.Settled)
            return;
        week.Settled = true;
        foreach (var pairing in week.Pairings)
        {
            if (!pairing.Scored)
            {
                var rivals = pairing.A.Family == 0 && pairing.B.Family == 0;
                pairing.A.Score = rivals ? new Random(pairing.Seed).Next(GuildFightRequests.Lines + 1) : 0;
                pairing.B.Score = rivals ? GuildFightRequests.Lines - pairing.A.Score : 0;
            }
            foreach (var side in new[] { pairing.A, pairing.B })
            {
                if (side.Family > 0 && GuildTable.Find(call, side.Family) is { } family)
                    family.Ruby = (int)
                        Math.Min(int.MaxValue, (long)family.Ruby + WarRewards.Of(pairing.Tier, side.Won).Ruby);
            }
        }
    }

    /// <summary>
    /// Monday's promotions of a week's real families, as the help tells them: tier 1's lowest score goes down (on a tie
    /// the lower buff), tier 2's highest goes up, tier 2's lowest ten go down and tier 3's highest ten go up.
    /// </summary>
    private static void Promote(Call call, DateOnly monday)
    {
        var week = Week(call, monday);
        if (!week.Paired || week.Promoted)
            return;
        Settle(call, monday);
        week.Promoted = true;
        List<WarSide> Of(int tier) =>
            [
                .. week
                    .Pairings.Where(p => p.Tier == tier)
                    .SelectMany(p => new[] { p.A, p.B })
                    .Where(side => side.Family > 0)
                    .OrderByDescending(side => side.Score)
                    .ThenByDescending(side => side.Buff),
            ];
        var (first, second, third) = (Of(1), Of(2), Of(3));
        var moves = new List<(WarSide Side, int Tier)>();
        if (first.Count > 0)
            moves.Add((first[^1], 2));
        if (second.Count > 0)
            moves.Add((second[0], 1));
        moves.AddRange(second.Skip(1).TakeLast(Movers).Select(side => (side, 3)));
        moves.AddRange(third.Take(Movers).Select(side => (side, 2)));
        foreach (var (side, tier) in moves)
        {
            if (GuildTable.Find(call, side.Family) is { } family)
                family.WarTier = tier;
        }
    }

    /// <summary>A side's fifty places: a real family's as signed up, a rival's as the table fields them.</summary>
    private static WarEntry?[] Entries(Call call, WarSide side, int tier) =>
        side.Family > 0 && GuildTable.Find(call, side.Family) is { } family
            ? WeekOf(call, family).Places
            : WarRivals.Of(tier).FirstOrDefault(rival => rival.Number == side.Rival)?.Places ?? [];

    private static int OnLine(WarEntry?[] places, int line) =>
        places.Skip(line * GuildFightRequests.PerLine).Take(GuildFightRequests.PerLine).Count(e => e is not null);

    private static int WarLevel(Call call, WarSide side) =>
        side.Family > 0 ? GuildTable.Find(call, side.Family)?.WarLevel ?? 1 : 1;

    /// <summary>A place's record: name, the four first kinds, the place, weapon and armor, then the six others.</summary>
    private static string Record(WarEntry? entry, int index)
    {
        if (entry is null)
            return string.Join('@', [" ", .. Enumerable.Repeat("0", 23)]);
        string Kind(int k) => $"{entry.Powers[k]}@{entry.Chances[k].ToString(CultureInfo.InvariantCulture)}";
        return string.Join(
            '@',
            entry.Nickname,
            Kind(0),
            Kind(1),
            Kind(2),
            Kind(3),
            $"{index + 1}",
            $"{entry.Weapon}",
            $"{entry.Armor}",
            Kind(4),
            Kind(5),
            Kind(6),
            Kind(7),
            Kind(8),
            Kind(9)
        );
    }
}
