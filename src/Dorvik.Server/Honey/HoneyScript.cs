namespace Dorvik.Server;

/// <summary>
/// The honey dungeon: the player's honey state, and the rooms of the honey server that is asked. The server books the
/// bait, the plays, the reset tickets and the rooms.
/// </summary>
[Script(typeof(HoneyRequests))]
internal static partial class HoneyScript
{
    /// <summary>The stat form's power sections, at the number of their attack kind.</summary>
    private static readonly string[] FormPowers = ["", "NA", "CA", .. HoneyRequests.StatForm[..11]];

    [Operation]
    private static string GetHoneyData(Call call)
    {
        var (record, plays) = (call.Record, HoneyPlays.Of(call));
        var data = new HoneyDataRecord
        {
            DogHoney = (long)BigInt.Clamp(record.Dog_Honey, 0, long.MaxValue),
            FreeTicket = plays.FreeLeft,
            DDukPlayCount = plays.Paid,
            VipResetCard = (int)Math.Clamp(record.HoneyReset, 0, int.MaxValue),
            Dia = (long)BigInt.Clamp(record.ruby, 0, long.MaxValue),
            Shrimp = record.m_Shrimp,
            DDukbob = record.m_Pet_Free_DDuk,
            Gold = record.gold,
            JJangTicket = (int)Math.Clamp(record._JJang, 0, int.MaxValue),
        };
        (data.PackA, data.PackD, data.PackE, data.PackF) = HoneyPackScript.Flags(call);
        for (var slot = 1; slot <= HoneyDataRecord.Slots; slot++)
            (data.Grade[slot], data.Count[slot], data.Level[slot]) = (
                record.m_Honey_Grade[slot],
                record.m_Honey_Count[slot],
                record.m_Honey_Level[slot]
            );
        record.m_Honey_Hero.CopyTo(data.Hero, 0);
        var stamps = HoneyStamps.Of(call);
        stamps.LoadedSinceClaim = true;
        for (var kind = 1; kind <= HoneyDataRecord.RewardKinds; kind++)
            data.RewardTime[kind - 1] = stamps.Shown(kind, call.Now);
        return data.Write();
    }

    [Operation(Reads = true)]
    private static string CheckRoom(Call call)
    {
        var room = HoneyRooms.Of(call).Find(call.Int("FriendCode"));
        return room is null ? HoneyRequests.NoSuchRoom : $"{room.Floor}";
    }

    [Operation]
    private static string CreateRoom(Call call)
    {
        var (floor, rooms) = (call.Int("Room", 1, HoneyRequests.MaxStage), HoneyRooms.Of(call));
        var mode =
            call.Bool("UltraFlex") ? HoneyMode.UltraFlex
            : call.Bool("SuperFlex") ? HoneyMode.SuperFlex
            : call.Bool("Flex") ? HoneyMode.Flex
            : HoneyMode.Normal;
        call.Require(mode == HoneyMode.Normal || floor >= HoneyTable.FlexFloor, HoneyRequests.Fail);
        // The game opens the honey dungeon only once 바르크타 has opened.
        call.Require(Opened.Companion(call.Record), HoneyRequests.Fail);
        CheckBait(call, mode);
        var account = call.Account.Number;
        var code = HoneyTable.DrawCode(call.Random, mode, taken => rooms.Find(taken) is not null);
        if (code == 0 && mode == HoneyMode.Flex)
            code = rooms.GiveWayToFlex(account);
        call.Require(code != 0, HoneyRequests.Fail);

        rooms.Leave(account);
        var room = new HoneyRoom
        {
            Number = code,
            Mode = mode,
            Floor = floor,
            Leader = account,
            Founded = call.Now,
        };
        room.Members.Add(Sign(call, new HoneyMember()));
        foreach (var practice in HoneyTable.PracticeMembersFor(call.Random))
        {
            if (rooms.Holding(-1 - practice) is null)
                room.Members.Add(HoneyMember.PracticePlayer(practice));
        }
        rooms.Add(room);
        return $"{code}";
    }

    [Operation]
    private static string Enter(Call call)
    {
        var (rooms, account) = (HoneyRooms.Of(call), call.Account.Number);
        var room = rooms.Find(call.Int("FriendCode"));
        var again = call.Has("ReEnter") && call.OneOf("ReEnter", 0, 1) == 1;
        call.Require(room is not null && (!again || room.Member(account) is not null), HoneyRequests.Fail);
        call.Require(!room.IsStarted(call.Now), HoneyRequests.StartedEntry);
        call.Require(
            room.Member(account) is not null || room.Members.Count < HoneyRequests.RoomSize,
            HoneyRequests.Full
        );
        CheckBait(call, room.Mode);
        if (room.Member(account) is not { } member)
        {
            rooms.Leave(account);
            room.Members.Add(member = new HoneyMember());
        }
        // A game that comes into the room anew follows a start only once it has seen the room wait.
        member.SawWaiting &= again;
        Sign(call, member);
        rooms.Keep(room);
        rooms.Place(account, room.Number);
        return Words.Ok;
    }

    [Operation]
    private static string HoneyStart(Call call)
    {
        var rooms = HoneyRooms.Of(call);
        var room = rooms.Find(call.Int("PriNum"));
        call.Require(room is not null && room.Leader == call.Account.Number, HoneyRequests.RoomError);
        call.Require(!room.IsStarted(call.Now), HoneyRequests.Started);
        room.Member(call.Account.Number)!.SignedUp = true;
        room.Start(call);
        rooms.Keep(room);
        return Words.Ok;
    }

    /// <summary>
    /// The room's fight as it was decided at its start. A fighter's first ask of a won fight books his play and mails
    /// his reward; a lost fight costs nothing.
    /// </summary>
    [Operation]
    private static string GetDealData2(Call call)
    {
        var room = HoneyRooms.Of(call).Find(call.Int("PriNum"));
        var asker = room?.Member(call.Account.Number);
        call.Require(asker is { Fights: true }, HoneyRequests.Dropped);
        // A fighter who asks again, after a lost reply, has still played once: what his play took is not asked again.
        if (!asker!.Dealt)
        {
            CheckBait(call, room!.Mode, entry: false);
            call.Count(DailyMission.HoneyPlay);
            if (room.Won)
            {
                BookPlay(call, room.Mode);
                HoneyRewards.Mail(call, room.Floor, room.Mode);
            }
        }
        asker.Dealt = true;
        var fighters = room!.Members.Where(member => member.Fights).ToList();
        var deal = new HoneyDealRecord
        {
            Won = room.Won,
            Reward = room.Reward,
            Players = fighters.Count,
        };
        foreach (var member in fighters)
        {
            var fighter = new HoneyDealRecord.Fighter { UniNum = member.UniNum, Attacks = [.. member.Form.Attacks] };
            for (var kind = 1; kind <= 13; kind++)
                fighter.Power[kind] = BigFloat.Parse(member.Form.Powers[kind]);
            deal.Fighters.Add(fighter);
        }
        return deal.Write();
    }

    /// <summary>A won play uses a free play where free plays count, or else takes the bait of the next paid play.</summary>
    private static void BookPlay(Call call, HoneyMode mode)
    {
        var plays = HoneyPlays.Of(call);
        if (mode is not (HoneyMode.SuperFlex or HoneyMode.UltraFlex) && plays.FreeLeft >= 1)
        {
            plays.FreeUsed++;
            return;
        }
        call.Record.m_Pet_Free_DDuk -= (int)Math.Min(PlayPrice(mode, plays), call.Record.m_Pet_Free_DDuk);
        plays.Paid++;
    }

    private static long PlayPrice(HoneyMode mode, HoneyPlays plays) =>
        (long)HoneyTable.PlayPrice[(int)mode] * (plays.Paid + 1);

    [Operation]
    private static string ExitRoom(Call call)
    {
        var (rooms, account) = (HoneyRooms.Of(call), call.Account.Number);
        var room = rooms.Find(call.Int("PriNum"));
        if (room?.Member(account) is not { } member)
            return Words.Ok;
        call.Require(!(room.IsStarted(call.Now) && member.Fights), HoneyRequests.Started);
        rooms.Leave(account);
        return Words.Ok;
    }

    [Operation]
    private static string ChangeRoomUp(Call call) => MoveRoom(call, +1);

    [Operation]
    private static string ChangeRoomDown(Call call) => MoveRoom(call, -1);

    private static string MoveRoom(Call call, int step)
    {
        var rooms = HoneyRooms.Of(call);
        var room = rooms.Find(call.Int("PriNum"));
        call.Require(room is not null && room.Leader == call.Account.Number, HoneyRequests.NotLeader);
        call.Require(!room.IsStarted(call.Now), HoneyRequests.Started);
        call.Require(room.Floor + step <= HoneyRequests.MaxStage, HoneyRequests.Full);
        call.Require(room.Floor + step >= 1, HoneyRequests.Lowest);
        room.Floor = Saturating.Add(room.Floor, step);
        rooms.Keep(room);
        return Words.Ok;
    }

    /// <summary>The first rest of a fight ends the room's start.</summary>
    [Operation]
    private static void NogariEnter(Call call)
    {
        var rooms = HoneyRooms.Of(call);
        var room = rooms.Find(call.Int("PriNum"));
        if (room?.Member(call.Account.Number) is { } member)
        {
            room.FightOpen = false;
            rooms.Keep(room);
            HoneySigns.Heard(call, member);
        }
    }

    [Operation]
    private static void NogariEnd(Call call)
    {
        if (HoneyRooms.Of(call).Find(call.Int("PriNum"))?.Member(call.Account.Number) is { } member)
            HoneySigns.Heard(call, member);
    }

    [Operation]
    private static string ResetDDuk(Call call)
    {
        var (record, plays) = (call.Record, HoneyPlays.Of(call));
        call.Require(record.HoneyReset >= 1, HoneyRequests.NoSuchTicket);
        call.Require(plays.Paid >= 5);
        record.HoneyReset--;
        plays.Paid = 0;
        call.Count(DailyMission.HoneyReset);
        return Fields.Join(Words.Ok, HoneyTable.ResetMileage);
    }

    /// <summary>
    /// Refuses a play that the bait can't pay: free plays count, except in the two dearest modes. A super flex room is
    /// not entered while free plays are left; a fighter already in one whose free plays came back at midnight fights on.
    /// </summary>
    private static void CheckBait(Call call, HoneyMode mode, bool entry = true)
    {
        var plays = HoneyPlays.Of(call);
        var dear = mode is HoneyMode.SuperFlex or HoneyMode.UltraFlex;
        call.Require(!entry || mode != HoneyMode.SuperFlex || plays.FreeLeft < 1, HoneyRequests.NoFreeSuperFlex);
        call.Require(
            (!dear && plays.FreeLeft >= 1) || call.Record.m_Pet_Free_DDuk >= PlayPrice(mode, plays),
            HoneyRequests.NoTicket
        );
    }

    /// <summary>Signs the caller up for the room's next fight with the stat form that he sent.</summary>
    private static HoneyMember Sign(Call call, HoneyMember member)
    {
        var form = new HoneyForm();
        for (var kind = 1; kind <= 13; kind++)
            form.Powers[kind] = $"{call.Big(FormPowers[kind], Digits.Power)}";
        var data = call.Split("Data", ",");
        var attacks = data.Ints(data.Count);
        if (attacks.Any(kind => kind is < 1 or > 13))
            throw new FormatException("Data holds a number that is no attack kind.");
        form.Attacks = [.. attacks.Take(HoneyRequests.FightSteps)];
        member.Account = call.Account.Number;
        member.UniNum = (int)call.Account.Number;
        member.Nick = call.Account.Nickname;
        (member.Weapon, member.Armor) = (call.Int("Weapon"), call.Int("Armor"));
        (member.LastSeen, member.SignedUp, member.Form) = (call.Now, true, form);
        return member;
    }
}

/// <summary>The day's free plays used, and the plays paid with bait since midnight or the last reset.</summary>
public sealed class HoneyPlays
{
    public int FreeUsed { get; set; }
    public int Paid { get; set; }

    public int FreeLeft => Math.Max(0, HoneyTable.FreePlaysADay - FreeUsed);

    internal static HoneyPlays Of(Call call) => call.Daily<HoneyPlays>();
}
