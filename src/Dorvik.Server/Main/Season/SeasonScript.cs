/*
 * Turns progress into rewards through one chain: a mission claim adds experience, experience sets
 * the level, and the level limits how far each track may be claimed. Diamonds can push the level
 * up directly, and a bought pass is recorded on the same season object. Single claims and the
 * claim-all both pay through Pay, and the claim-all then sorts what was paid with TotalField.
 * Claims that depend on the day first pass RequireToday. Claim marks are reached through ref
 * locals, so assigning to the local writes the season record itself.
 */
using static Dorvik.Protocol.SeasonRequests;

namespace Dorvik.Server;

/// <summary>
/// Keeps the season record: the missions' experience, the claims of each track, the levels bought with diamonds, the
/// passes bought in the store and the season boxes. A new month starts the season afresh.
/// </summary>
[Script(typeof(SeasonRequests))]
internal static class SeasonScript
{
    /// <summary>The experience of each mission, by number.</summary>
    private static readonly Dictionary<int, int> MissionExp = new()
    {
        [1] = 50,
        [2] = 50,
        [3] = 50,
        [4] = 50,
        [5] = 50,
        [6] = 50,
        [7] = 50,
        [101] = 300,
        [102] = 500,
        [103] = 800,
        [104] = 300,
        [105] = 500,
        [106] = 800,
        [107] = 300,
        [108] = 500,
        [109] = 800,
        [110] = 300,
        [111] = 500,
        [112] = 800,
        [113] = 300,
        [114] = 500,
        [115] = 800,
        [116] = 1_000,
    };

    [Operation]
    private static string GetSeasonData(Call call) =>
        Fields.JoinWith("|", call.Record.Dog_Honey, FieldWalk.Write('#', call.Record.Season.Layout));

    /// <summary>
    /// Pays a mission's experience once, then works out the level again from the total experience.
    /// The reported kill counts are stored first, because the target check reads its counter from
    /// the season record.
    /// </summary>
    [Operation]
    private static string GetSeasonReward(Call call)
    {
        var (record, number) = (call.Record, call.Int("MissionNum", 1, 116));
        var season = record.Season;
        // The range lets through numbers that belong to no mission, such as 8 to 100; the lookup
        // refuses those with "0".
        call.Require(MissionExp.TryGetValue(number, out var exp), "0");
        // Comes before the counters are touched, so a report from another day can't raise today's
        // kill count.
        RequireToday(call);
        // Taking the larger value means a late or repeated report with a smaller count never
        // lowers progress.
        season.m_Season_Misson_Today_MobKillCount = Math.Max(
            season.m_Season_Misson_Today_MobKillCount,
            call.Int("MobKillCount")
        );
        season.m_Season_Misson_MobCount = Math.Max(
            season.m_Season_Misson_MobCount,
            call.Int("m_Season_Misson_MobCount")
        );

        var mission = SeasonMission.Of(number);
        ref var claimed = ref mission.Claimed(season);
        call.Require(claimed == 0, Already);
        call.Require(mission.Counter(season) >= mission.Target, NotYet);
        claimed = 1;
        if (mission.IsToday)
            season.m_Season_Misson_TodayCount++;
        season.m_Season_Misson_Exp = Saturating.Add(season.m_Season_Misson_Exp, exp);
        // Whole-number division drops the part of a level not yet earned; the remainder stays in
        // the experience and counts towards the next one.
        season.m_Season_Misson_Level = Math.Min(season.m_Season_Misson_Exp / SeasonRewards.ExpPerLevel, 100);
        return Fields.Join(exp);
    }

    [Operation]
    private static string GetSeasonItem(Call call)
    {
        var item = call.Int("ItemNum", 1, 2_000 + SeasonRewards.Levels);
        // The item number packs track and level in blocks of 1,000: 5 is track 1 level 5, and
        // 1,005 is track 2 level 5, from 1,004 / 1,000 + 1 and 1,004 % 1,000 + 1.
        var (track, level) = ((item - 1) / 1_000 + 1, (item - 1) % 1_000 + 1);
        var (record, season) = (call.Record, call.Record.Season);
        RequireToday(call);
        call.Require(SeasonTrack.IsOpen(season, track), NotBought);
        ref var claimed = ref SeasonTrack.Claimed(season, track);
        call.Require(level > claimed, Already);
        call.Require(level <= season.m_Season_Misson_Level, LevelError);
        // Only the next level can be claimed here. With 4 claimed and season level 10, asking for
        // 4 answers Already, 11 LevelError, 6 OrderError, and 5 is paid.
        call.Require(level == claimed + 1, OrderError);

        claimed = level;
        Pay(call, level, track);
        return Fields.Join(level);
    }

    [Operation]
    private static void Buy_Season_Level(Call call)
    {
        var price = call.Int("Dia", LevelPrice, TenLevelsPrice);
        // The range above also admits prices between the two, so this narrows it to exactly one
        // level or ten.
        call.Require(price is LevelPrice or TenLevelsPrice);
        var (record, levels) = (call.Record, price == LevelPrice ? 1 : 10);
        var season = record.Season;
        call.Require(record.ruby >= price, "DIA_ERROR");
        // A purchase is never cut down to fit: ten levels are refused when only nine remain.
        call.Require(season.m_Season_Misson_Level + levels <= SeasonRewards.Levels, "MAX");

        record.ruby -= price;
        season.m_Season_Misson_Level = Saturating.Add(season.m_Season_Misson_Level, levels);
        // The experience must rise with the level, since the next mission claim derives the level
        // from experience alone and would otherwise take the bought levels away.
        season.m_Season_Misson_Exp = Saturating.Add(season.m_Season_Misson_Exp, levels * SeasonRewards.ExpPerLevel);
    }

    /// <summary>Records a pass that the store has sold.</summary>
    [Operation]
    private static void Buy_Season(Call call)
    {
        var season = call.Record.Season;
        // A ref to the chosen pass field, so the check and the assignment below act on the record
        // and not on a copy.
        ref var bought = ref call.Int("Type2", 1, 2) == 1
            ? ref season.m_Season_Misson_Buy_Royal
            : ref season.m_Season_Misson_Buy_Vanto;
        call.Require(bought == 0, Already);
        bought = 1;
    }

    /// <summary>
    /// Makes one draw for the whole count: every box opened in the call gives the same kind, and
    /// the amount is multiplied by the count.
    /// </summary>
    [Operation]
    private static string Season_Lotto(Call call)
    {
        var (record, count) = (call.Record, call.Int("Count", 1, 100_000));
        call.Require(record.Season.m_Season_Misson_RandomBox >= count, NoBoxes);

        var roll = call.Random.Next(SeasonBox.Prizes.Sum(prize => prize.Weight));
        // The lambda changes roll as it walks the table, so the prizes must be visited in order
        // and once. With weights 5 and 3, a roll of 6 becomes 1, then -2, and picks the second.
        var (kind, _, perBox) = SeasonBox.Prizes.First(prize => (roll -= prize.Weight) < 0);
        var amount = perBox * count;
        // The cap comes before the grant and the digest, so the record and the reply carry the
        // same amount.
        if (kind == SeasonBox.Boxes)
            amount = Math.Min(amount, SeasonBox.MostBoxes);

        record.Season.m_Season_Misson_RandomBox -= count;
        SeasonBox.Grant(record, kind, amount);
        if (kind == SeasonBox.Medals)
            Goods.Medal.Credit(record, amount);
        return Fields.Join(kind, amount, SeasonBox.Digest(call.Settings, kind, amount));
    }

    [Operation]
    private static string Get_Season_Total_Item(Call call)
    {
        // An upTo of 0 passes the range but is answered with Already when nothing is claimed yet,
        // as 0 is not above 0.
        var (track, upTo) = (call.Int("PassCate", 1, 3), call.Int("ItemNum", 0, SeasonRewards.Levels));
        var (record, season) = (call.Record, call.Record.Season);
        RequireToday(call);
        call.Require(SeasonTrack.IsOpen(season, track), NotBought);
        call.Require(upTo <= season.m_Season_Misson_Level, LevelError);
        ref var claimed = ref SeasonTrack.Claimed(season, track);
        call.Require(upTo > claimed, Already);

        var totals = new long[12];
        // With 3 claimed and upTo 6 this pays 4, 5 and 6. Pay runs inside the condition for each
        // level; a reward that TotalField answers with -1 is still paid, only left out of the
        // totals.
        for (var level = claimed + 1; level <= upTo; level++)
            if (Pay(call, level, track) is var (name, amount) && TotalField(name) is >= 0 and var field)
                totals[field] += amount;
        claimed = upTo;
        return Fields.Join(totals);
    }

    /// <summary>The day of the client's record must be today's: a claim on a day gone by waits for a new load.</summary>
    private static void RequireToday(Call call) =>
        call.Require(call.Int("Today", 0, 31) == call.Record.Season.m_Season_Today, DayOver);

    /// <summary>
    /// Looks up the reward by level, track and the season's month, and grants it. Medals, cubes and
    /// bits also go through their Credit call, so a new reward of that sort needs its own branch
    /// here.
    /// </summary>
    private static (string Name, long Amount) Pay(Call call, int level, int track)
    {
        var record = call.Record;
        var (name, amount) = SeasonRewards.Of(level, track, record.Season.m_Season_Misson_Month);
        SeasonRewards.Grant(record, name, amount);
        if (name == SeasonRewards.Medal)
            Goods.Medal.Credit(record, amount);
        else if (name == SeasonRewards.Cube)
            Goods.Cube.Credit(record, amount);
        else if (name == SeasonRewards.Bit)
            Goods.Bit.Credit(record, amount);
        return (name, amount);
    }

    /// <summary>Where the claim-all's reply puts each reward; -1 for what it doesn't report.</summary>
    private static int TotalField(string name) =>
        name switch
        {
            SeasonRewards.Shrimp => 0,
            SeasonRewards.DogHoney => 1,
            SeasonRewards.RandomBox => 2,
            SeasonRewards.Medal => 3,
            "[유물]밥버거" => 4,
            "[유물]강장제" => 5,
            "[유물]비타민" => 6,
            "[유물]콜라" => 7,
            SeasonRewards.Cube => 8,
            SeasonRewards.Bit => 9,
            "황금박쥐" => 10,
            "울트라" => 11,
            _ => -1,
        };
}
