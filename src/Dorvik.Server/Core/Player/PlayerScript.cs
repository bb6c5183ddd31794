namespace Dorvik.Server;

/// <summary>Loads and saves the player record, of the normal game and of a Drag run.</summary>
[Script(typeof(PlayerRequests))]
public static class PlayerScript
{
    [Operation]
    private static object GetMyData(Call call)
    {
        var account = call.Account;
        if (call.IsDrag)
            return StartDragRun(account, DragMode(call));

        var record = account.Record;
        account.State<PlayClock>().Start(call.Now);
        // The waits and the place are told afresh at every load. The stored record keeps what it had, the place as of
        // the last save, so that a load that changes nothing else leaves the large record as it is stored.
        var (place, freeDiamonds, adReward) = (record.Ranking, record.FreeDiamondSeconds, record.AdRewardMinutes);
        StageRanking.Enter(account, record);
        RecordHooks.Run(hook => hook.Loading(account, record));
        var told = (record.FreeDiamondSeconds, record.AdRewardMinutes, record.Ranking);
        (record.FreeDiamondSeconds, record.AdRewardMinutes) = (freeDiamonds, adReward);
        if (place is not "")
            record.Ranking = place;
        // The record's text is written once it is stored, with what this load tells, and the record is left as stored.
        return Call.Later(() =>
        {
            var kept = (record.FreeDiamondSeconds, record.AdRewardMinutes, record.Ranking);
            (record.FreeDiamondSeconds, record.AdRewardMinutes, record.Ranking) = told;
            try
            {
                return record.ToText();
            }
            finally
            {
                (record.FreeDiamondSeconds, record.AdRewardMinutes, record.Ranking) = kept;
            }
        });
    }

    /// <returns>The player's ranking, or the date if it is no longer the save's.</returns>
    [Operation]
    private static string SaveMyData(Call call)
    {
        var (account, record, today) = (call.Account, call.Record, call.Today);
        var applied = new AppliedSaves(call);
        if (applied.WasApplied)
            return record.Ranking;

        // A Drag run is never told the date. A save of another date holds that day's season counts, so it is not kept.
        var dateChange =
            call.IsDrag ? null
            : call.Int("Month") != today.Month ? PlayerRequests.ChangeMonth
            : call.Int("Day") != today.Day ? PlayerRequests.ChangeDay
            : null;
        var highestBefore = record.mon_lv;
        var amounts = Read(call, record, dateChange is null ? record : new PlayerRecord());
        if (!call.IsDrag)
            RecordHooks.Run(hook => hook.UsesReported(account, amounts.Uses));
        if (dateChange is not null)
            return Fields.Join(dateChange, today.Month, today.Day);
        applied.Applied();

        StoryProgress.PayRewards(call, record, highestBefore);

        // Refusing a save that overspends would refuse every later one too.
        record.ruby = BigInt.Max(0, record.ruby - amounts.Diamonds);
        if (call.IsDrag)
        {
            RecordHooks.Run(hook => hook.DragSaved(account, record, DragMode(call)));
            return record.Ranking;
        }

        foreach (var ((_, theme, mission), clears) in SaveAmounts.Missions.Zip(amounts.MissionClears))
            record.MissionData.Mission_Clear[theme][mission] = checked(
                record.MissionData.Mission_Clear[theme][mission] + clears
            );
        record.mission_clear_count[9] = Saturating.Add(
            record.mission_clear_count[9],
            account.State<PlayClock>().TakeMinutes(call.Now)
        );
        account.Replace(new ArtFailures());
        StageRanking.Enter(account, record);
        RecordHooks.Run(hook => hook.Saved(account, record, amounts));
        return record.Ranking;
    }

    [Operation]
    private static string GetArtFail(Call call) => Fields.JoinWith(",", call.State<ArtFailures>().Counts.Skip(1));

    private static int DragMode(Call call) => call.Int("GameMode", 1, 4);

    private static string StartDragRun(Account account, int mode)
    {
        var run = account.DragRecord = PlayerRecord.NewAccount(account.Nickname);
        run.Ranking = "1";
        RecordHooks.Run(hook => hook.DragStarting(account, run, mode));
        return run.ToText(mode);
    }

    /// <param name="stored">The record as it was, whose ddakji raise the caps of enhancement.</param>
    private static SaveAmounts Read(Call call, PlayerRecord stored, PlayerRecord into)
    {
        var amounts = new SaveAmounts();
        new PlayerSave(into, amounts).Read(call.Values);

        // Stages and codes are used as indexes: stored out of range, they would stop every later load. Levels stay
        // within what the game reaches, so that no sum with them overflows.
        if (
            Math.Min(into.mon_lv, into.cr_mon_lv) < 1
            || Math.Max(into.mon_lv, into.cr_mon_lv) > StageHitPoints.LastStage
            || EnhancementLine.All.Any(line => into.str_level[line.Number] > line.Cap(stored.ddak_lv_r))
            || into.gear1_lv.Concat(into.gear2_lv).Any(level => level > GearRules.TopLevel)
            || Enumerable
                .Range(1, TreasureRules.Artifacts)
                .Any(artifact => into.gear3_lv[artifact] > TreasureRules.ArtifactCap(artifact))
            || into.weapon_code is < 1 or > PlayerRecord.LastGear
            || into.armor_code is < 1 or > PlayerRecord.LastGear
            || into.m_Pet_Hero.Any(kind => kind > PlayerRecord.RosterSize)
        )
            throw new FormatException("The save names a stage, level, gear or pet that does not exist.");
        return amounts;
    }
}

/// <summary>How many merges of each artifact (1 to 11) have failed since the last save.</summary>
public sealed class ArtFailures
{
    public int[] Counts { get; } = new int[12];
}

/// <summary>Measures play time from a load to the saves that follow it.</summary>
public sealed class PlayClock
{
    /// <summary>A longer silence is a computer asleep, not a player at play.</summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromHours(1);

    public DateTimeOffset? Since { get; set; }
    public TimeSpan Uncounted { get; set; }

    public void Start(DateTimeOffset now) => Since = now;

    public long TakeMinutes(DateTimeOffset now)
    {
        Uncounted += TimeSpan.FromTicks(Math.Clamp((now - (Since ?? now)).Ticks, 0, LongestGap.Ticks));
        Since = now;
        var minutes = (long)Uncounted.TotalMinutes;
        Uncounted -= TimeSpan.FromMinutes(minutes);
        return minutes;
    }
}
