using System.Globalization;

namespace Dorvik.Server;

// The family dungeon: the day's opening, the members' turns on the one line, and the rewards of its runs.
internal static partial class GuildScript
{
    /// <summary>The lobby: the day's run and each member's turn, beside the writer but for the day's first look.</summary>
    [Operation(Reads = true, Lists = true)]
    private static string DUNGEON_ROBY_GET_DATA(Call call)
    {
        if (DungeonOf(call) is not var (family, _, day))
            return GuildRequests.NoPermission;
        if (!day.AutoChecked)
        {
            day.AutoChecked = true;
            if (family.AutoOpen == 1 && day.Status == FamilyDungeonDay.Closed)
                OpenRun(family, day, day.OpenStage);
        }
        var fighter =
            day.Status == FamilyDungeonDay.Fighting ? family.Members.Find(m => m.Number == day.Fighter) : null;
        var fields = new List<string>
        {
            $"{day.Status}",
            $"{day.OpenStage}",
            fighter?.Nickname ?? " ",
            $"{day.Floor}",
            $"{day.Mob}",
            Whole(HpLeft(day)),
            day.Day.ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            "0",
            "0",
            "0",
            "0",
        };
        var rows = family.Approved.OrderBy(member => member.Grade).ThenBy(member => member.Number);
        fields.AddRange(rows.Take(GuildRequests.LobbyRows).Select(member => TurnRow(day, member)));
        while (fields.Count < GuildRequests.LobbyFields)
            fields.Add(" ");
        return string.Join('#', fields);
    }

    /// <summary>A member's row of the lobby: how far his turn took the line today, or that he has not fought yet.</summary>
    private static string TurnRow(FamilyDungeonDay day, FamilyMember member)
    {
        if (day.Status == FamilyDungeonDay.Fighting && day.Fighter == member.Number)
            return $"{member.Nickname} : {day.Floor}층 {day.Mob}번째 몹 도전중";
        if (day.Turns.FindLast(turn => turn.Member == member.Number) is { } done)
            return $"{member.Nickname} : {done.Floor}층 {done.From}번째 → {done.To}번째 몹";
        return $"{member.Nickname} : 미참여 상태";
    }

    [Operation]
    private static string DUNGEON_OPEN_FLOOR(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        if (FloorOf(call, day) is not { } floor)
            throw new Refusal(GuildRequests.FloorError); // a refusal undoes the turn of the day as well
        if (day.Status != FamilyDungeonDay.Closed)
            return GuildRequests.Already;
        OpenRun(family, day, floor);
        return GuildRequests.Ok;
    }

    [Operation]
    private static string DUNGEON_FORCE_END(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        if (day.Status != FamilyDungeonDay.Open)
            return GuildRequests.StatusError;
        EndRun(family, day);
        day.Status = FamilyDungeonDay.ForcedEnd;
        return GuildRequests.Ok;
    }

    /// <summary>The day's openings, beside the writer but for the day's first look.</summary>
    [Operation(Reads = true)]
    private static string DUNGEON_GET_DOJUN_COUNT(Call call)
    {
        if (DungeonOf(call) is not var (_, me, day) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        return $"{day.Openings}";
    }

    [Operation]
    private static string DUNGEON_REOPEN(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        if (FloorOf(call, day) is not { } floor)
            throw new Refusal(GuildRequests.FloorError); // a refusal undoes the turn of the day as well
        if (day.Status is not (FamilyDungeonDay.ForcedEnd or FamilyDungeonDay.Cleared))
            return GuildRequests.Already;
        if (day.Openings >= 2)
            return GuildRequests.NoMore;
        var price = FamilyDungeon.ReopenRuby(day.Openings);
        if (family.Ruby < price)
            return GuildRequests.NoRuby;
        family.Ruby -= price;
        OpenRun(family, day, floor);
        return GuildRequests.Ok;
    }

    [Operation]
    private static string DUNGEON_FIGHT_START(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day))
            return GuildRequests.NotOpen;
        if (day.Status == FamilyDungeonDay.Closed)
            return GuildRequests.NotOpen;
        if (!day.IsRunning)
            return GuildRequests.GameEnd;
        if (day.Turns.Exists(turn => turn.Member == me.Number))
            return GuildRequests.Already;
        if (day.Status == FamilyDungeonDay.Fighting)
            return GuildRequests.AlreadyOtherUser;
        (day.Status, day.Fighter, day.FightStarted) = (FamilyDungeonDay.Fighting, me.Number, call.Now);
        day.Turns.Add(new DungeonTurn(me.Number, day.Floor, day.Mob, day.Mob));
        // b is the family content's ddakji level less one, c the dungeon's: the fight's power multiplier.
        return string.Join(
            '#',
            [
                $"{day.Floor}",
                $"{day.Mob}",
                Whole(HpLeft(day)),
                .. day.Rewards.Select(code => $"{code}"),
                $"{family.ContentLevel - 1}",
                $"{family.DungeonLevel}",
                Whole(HpLeft(day)),
            ]
        );
    }

    [Operation]
    private static string DUNGEON_END(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day))
            return GuildRequests.TimeError;
        if (day.Status != FamilyDungeonDay.Fighting || day.Fighter != me.Number)
            return GuildRequests.TimeError;
        // The line can only have moved forward, by one monster an attack at most, and the front one cannot hold more
        // than its full hit points (nor more than it had left, when the line has not moved). A report that could not
        // have happened ends the turn where the line stood, so that the next member need not wait out the time limit.
        var (count, stage) = (call.Int("MOBCOUNT", 1, FamilyDungeon.Monsters), call.Int("NowStage"));
        if (
            stage != day.Floor
            || count < day.Mob
            || count > day.Mob + FamilyDungeon.Attacks
            || !BigFloat.TryParse(call.Text("MOBHP", Digits.Power), out var left)
            || !left.IsFinite
            || left > (count == day.Mob ? HpLeft(day) : FamilyDungeon.HP(count, day.Floor))
            || left < 1 && count != FamilyDungeon.Monsters
        )
        {
            (day.Status, day.Fighter) = (FamilyDungeonDay.Open, 0);
            return Words.Error;
        }
        var cleared = left < 1;
        var turn = day.Turns.FindLastIndex(t => t.Member == me.Number);
        day.Turns[turn] = day.Turns[turn] with { To = count };
        (day.Mob, day.MobHP, day.Fighter) = (count, Whole(left), 0);
        day.Status = FamilyDungeonDay.Open;
        family.Exp = Saturating.Add(family.Exp, 2 * day.Floor);
        me.Earn(call, DungeonRewards.TurnPoints);
        call.Count(DailyMission.GuildDungeon);
        if (cleared)
        {
            day.Status = FamilyDungeonDay.Cleared;
            day.OpenStage = Math.Max(day.OpenStage, Math.Min(day.Floor + 1, FamilyDungeon.Floors));
            EndRun(family, day);
            family.Tell(call, $"패밀리 던전 {day.Floor}층을 클리어하였습니다.");
        }
        return GuildRequests.Ok;
    }

    /// <summary>What the front monster has left; a value that is no finite number leaves it whole.</summary>
    private static BigFloat HpLeft(FamilyDungeonDay day) =>
        BigFloat.TryParse(day.MobHP, out var left) && left.IsFinite ? left : FamilyDungeon.HP(day.Mob, day.Floor);

    private static string Whole(BigFloat hp) => hp.ToString("F0");

    [Operation]
    private static string DUNGEON_GET_BOX(Call call)
    {
        if (DungeonOf(call) is not var (_, me, day))
            return GuildRequests.NoPermission;
        IEnumerable<int[]> records =
        [
            day.IsRunning ? day.Dropped() : new int[FamilyDungeon.Rewards],
            .. day.Boxes.Where(box => box.Member == me.Number).Select(box => box.Codes),
        ];
        return string.Join('|', records.Select(codes => string.Join('#', codes)));
    }

    [Operation]
    private static string DUNGEON_GET_BOX_PLAY(Call call)
    {
        if (DungeonOf(call) is not var (family, me, day))
            return GuildRequests.NoPermission;
        var mine = day.Boxes.Where(box => box.Member == me.Number).ToList();
        if (mine.Count == 0)
            return GuildRequests.NoItem;
        var totals = new long[FamilyDungeon.Kinds.Count + 1];
        foreach (var code in mine.SelectMany(box => box.Codes).Where(code => FamilyDungeon.KindOf(code) is not null))
            totals[FamilyDungeon.Head(code)] += FamilyDungeon.Tail(code);
        family.Ruby = (int)Math.Min(int.MaxValue, family.Ruby + totals[1]);
        for (var kind = 2; kind < totals.Length; kind++)
        {
            if (DungeonRewards.Paid(kind) is var (goods, unit))
                call.Mail(goods, (BigInt)totals[kind] * unit, "패밀리 던전 보상");
        }
        day.Boxes.RemoveAll(box => box.Member == me.Number);
        return GuildRequests.Ok;
    }

    /// <summary>
    /// The caller's family, his row and its dungeon as of now: a new day ends yesterday's run into the boxes, and a
    /// turn past its time limit ends where its line stood. Null for a player outside a family or not yet approved.
    /// </summary>
    private static (Family Family, FamilyMember Me, FamilyDungeonDay Day)? DungeonOf(Call call)
    {
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade == GuildTable.Applicant)
            return null;
        var day = call.Shared<FamilyDungeonDay>(family.Number);
        if (day.Day != call.Today)
        {
            if (day.IsRunning)
                EndRun(family, day);
            (day.Day, day.Status, day.Openings, day.Fighter, day.AutoChecked) = (
                call.Today,
                FamilyDungeonDay.Closed,
                0,
                0,
                false
            );
            day.Turns.Clear();
        }
        if (day.Status == FamilyDungeonDay.Fighting && call.Now - day.FightStarted > DungeonRewards.TimeLimit)
            (day.Status, day.Fighter) = (FamilyDungeonDay.Open, 0);
        return (family, me, day);
    }

    /// <summary>The floor asked for, when it is open to the family.</summary>
    private static int? FloorOf(Call call, FamilyDungeonDay day) =>
        int.TryParse(call.Text("Floor"), NumberStyles.None, CultureInfo.InvariantCulture, out var floor)
        && floor >= 1
        && floor <= day.OpenStage
            ? floor
            : null;

    private static void OpenRun(Family family, FamilyDungeonDay day, int floor)
    {
        (day.Status, day.Floor, day.Mob, day.Fighter) = (FamilyDungeonDay.Open, floor, 1, 0);
        day.MobHP = FamilyDungeon.HP(1, floor).ToString("F0");
        day.Rewards = DungeonRewards.Of(floor);
        day.Openings++;
        family.DungeonOpened = true;
    }

    /// <summary>The run's drops so far go to the box of every approved member, to be claimed.</summary>
    private static void EndRun(Family family, FamilyDungeonDay day)
    {
        var dropped = day.Dropped();
        if (dropped.All(code => code == 0))
            return;
        foreach (var member in family.Approved.Where(member => !member.IsPractice))
            day.Boxes.Add(new DungeonBox(member.Number, dropped));
    }
}
