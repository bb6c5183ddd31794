/*
 * Sends the season panel's requests and books their results in the local record. A public method
 * checks what can be known here and starts a routine; the routine sends, turns lost or refused
 * replies into messages, and changes the record after the server has answered. Most replies pass
 * through Lost, then Refused, then Accept, so a reply that fails is left before anything is
 * booked. Missions and single rewards block further presses for a moment, while claiming a whole
 * track relies on its routine still running.
 */
namespace Dorvik.Game;

// What the season panel asks of the server.
public sealed partial class SeaManager
{
    private const string Unknown = "알 수 없는 에러 \n 에러코드 : ";
    private const string DayOverText = "플레이 이후 날짜가 하루 이상 지나서\n재접속 후 보상을 받으실 수 있습니다";
    private const string ConnectionFailed = "서버 접속에 실패하였습니다";

    /// <summary>The loads that the server turns away, which close the panel again and save.</summary>
    private static readonly (string Word, string Message)[] Closures =
    [
        (Words.Sleep, "새벽 5시 50분~6시10분까지는 서버백업이 진행되는 관계로\n시즌패스 메뉴를 이용하실 수 없습니다."),
        ("NEED_UPDATE", "최신버전으로 업데이트가 필요합니다."),
        ("Exit", "더이상 시즌패스 메뉴를 이용하실 수 없습니다."),
    ];

    /// <summary>
    /// One field for each kind of request, so that a restart replaces a request of its own kind and
    /// leaves the others running.
    /// </summary>
    private Routine? co_Server_GetSeasonData,
        co_Server_GetSeasonReward,
        co_Server_GetSeasonItemReward,
        co_Server_Buy_Season_Level,
        co_Server_Buy_Season,
        co_Get_Season_Total_Item_Coroutine;

    public void GetSeasonReward(int n)
    {
        if (m_ClickBlock)
            return;
        Block(1);
        Restart(ref co_Server_GetSeasonReward, () => Server_GetSeasonReward(n));
    }

    /// <param name="n">The column, plus 1000 on the royal track and 2000 on the vonta track.</param>
    public void GetSeasonItemReward(int n)
    {
        // A reward on a track that isn't bought sends the player to the shop board, and no request
        // goes out.
        if (n is >= 1001 and <= 1999 && !SeasonTrack.IsOpen(Season, 2))
        {
            alarm_msg("로얄패스 구매를 해야만 보상을 받을 수 있습니다.");
            Season_Menu(3);
        }
        else if (n is >= 2001 and <= 2999 && !SeasonTrack.IsOpen(Season, 3))
        {
            alarm_msg("반토패스 구매를 해야만 보상을 받을 수 있습니다.");
            Season_Menu(3);
        }
        else if (!m_ClickBlock)
        {
            Block(0.5);
            // The page offset moves the column to its level and leaves the thousands, which name
            // the track, as they are: with five columns, 1002 on page 3 becomes 1012, level 12 of
            // the royal track.
            var item = n + (m_Season_Page - 1) * SeasonPanel.Columns;
            Restart(ref co_Server_GetSeasonItemReward, () => Server_GetSeasonItemReward(item));
        }
    }

    public void Buy_Season_Level(int dia)
    {
        // The limits keep a purchase from passing level 100: ten levels can be bought up to level
        // 90, and one up to level 99.
        var level = Season.m_Season_Misson_Level;
        if (gm.ruby < dia)
            alarm_msg("다이아가 부족합니다");
        else if (dia == SeasonRequests.TenLevelsPrice && level > 90)
            alarm_msg("더 이상 구매가 불가능합니다 \n 1레벨 상품을 구매하시기 바랍니다");
        else if (dia == SeasonRequests.LevelPrice && level > 99)
            alarm_msg("더 이상 구매가 불가능합니다.");
        else
            Restart(ref co_Server_Buy_Season_Level, () => Server_Buy_Season_Level(dia));
    }

    /// <param name="type">1 the royal pass, 2 the vonta pass.</param>
    public void Buy_Season(int type)
    {
        if (m_ClickBlock)
            return;
        Block(1);
        // Pass types start at 1 but the free track is track 1, so pass 1 is track 2 and pass 2 is
        // track 3.
        if (SeasonTrack.IsOpen(Season, type + 1))
            alarm_msg("이미 구매한 상품입니다\n시즌이 초기화된 경우 게임을\n재실행해보시기 바랍니다.");
        else
            gm.Buy_Season_Interchange(type);
    }

    /// <summary>The store has sold a pass: the server records it.</summary>
    public void Season_Buy_End(int type) => Restart(ref co_Server_Buy_Season, () => Server_Buy_Season(type));

    /// <summary>
    /// Claims a whole track. A press while another claim-all waits for its reply is ignored: dropping that reply would
    /// lose what the server has paid, once the next save writes over it.
    /// </summary>
    public void Btn_Get_Season_Total_Item(int cate)
    {
        if (!IsOpen)
            alarm_msg_long("시즌 패스 이용이 불가능 합니다.");
        else if (co_Get_Season_Total_Item_Coroutine is not { IsRunning: true })
            co_Get_Season_Total_Item_Coroutine = Start(Get_Season_Total_Item(cate));
    }

    /// <summary>
    /// Runs three seconds after a claim-all has been booked; the record is already up to date, and
    /// this shows the result.
    /// </summary>
    public void SeasonTotalEnd()
    {
        Season_Reload_Top_Info();
        gm.loading(2);
        alarm_msg("시즌패스 상품이 일괄 수령되었습니다.");
    }

    /// <summary>Saves first, so that the server counts what has been played since, then loads the record.</summary>
    private async Routine Server_GetSeasonData()
    {
        // Declared for the whole method, so the indicator covers the save as well as the load. The
        // other routines here that show one end it as soon as their reply is in.
        using var indicator = ShowIndicator();
        await gm.SaveAndWait();
        var reply = await Server.Send(SeasonRequests.GetSeasonData.With(Season.m_Season_Today));
        if (Lost(reply))
            return;
        // When no word matches, FirstOrDefault gives a tuple whose word is null, which the pattern
        // rejects, so the load goes on.
        if (Closures.FirstOrDefault(closure => reply.Is(closure.Word)) is ({ } _, var why))
        {
            alarm_msg_long(why);
            Season_Menu(4);
            return;
        }
        if (
            !Accept(
                reply,
                fields =>
                {
                    // The fields are read in the order sent, honey and then record. A reply of
                    // "1500|SAME_DAY" gives 1500 honey and a null record, which means that the
                    // season held here still stands.
                    var parts = fields.Split("|");
                    var honey = parts.Long();
                    var record = parts.Text();
                    return (Honey: honey, Record: record == "SAME_DAY" ? null : ReadSeason(record));
                },
                out var data,
                ConnectionFailed
            )
        )
            return;
        // The player may have entered a boss fight or another menu during the wait; the loaded
        // data is then dropped and the panel stays shut.
        if (gm.boss || Run.mode != Mode.Home)
            return;

        // On the same day the local season stays and the honey count is taken over; otherwise the
        // new record replaces the season whole.
        if (data.Record is null)
            gm.Record.Dog_Honey = m_Season_DogHoney = data.Honey;
        else
            gm.Record.Season = data.Record;
        Show();
    }

    private async Routine Server_GetSeasonReward(int n)
    {
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(
                SeasonRequests.GetSeasonReward.With(
                    Season.m_Season_Today,
                    n,
                    Season.m_Season_Misson_Today_MobKillCount,
                    Season.m_Season_Misson_MobCount
                )
            );
        // The checks run from left to right and stop at the first that applies, so a reply gets
        // one of these outcomes, and exp is set only when all have passed.
        if (
            Lost(reply)
            || Refused(
                reply,
                (SeasonRequests.DayOver, DayOverText),
                (SeasonRequests.Already, "해당 보상을 이미 받으셨습니다"),
                (SeasonRequests.NotYet, "아직 미션을 달성하지 못하였습니다")
            )
            || !Accept(reply, fields => fields.Int(), out var exp, Silent)
        )
            return;
        // A number below 1 can't be a payment, so nothing is marked as claimed.
        if (exp <= 0)
        {
            alarm_msg("알 수 없는 에러 \n에러코드 : #SM675");
            return;
        }

        var mission = SeasonMission.Of(n);
        // Claimed returns a reference into the record, so this assignment marks the mission
        // itself.
        mission.Claimed(Season) = 1;
        if (mission.IsToday)
            Season.m_Season_Misson_TodayCount++;
        alarm_msg($"{exp}개의 마패를 획득하였습니다");
        Season.m_Season_Misson_Exp += exp;
        // The level is worked out anew from the total: with 100 to a level, 480 + 30 = 510 gives
        // level 5. This holds only while experience and level are raised together elsewhere too.
        Season.m_Season_Misson_Level = Season.m_Season_Misson_Exp / SeasonRewards.ExpPerLevel;
        Season_Reload_Top_Info();
    }

    private async Routine Server_GetSeasonItemReward(int item)
    {
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(SeasonRequests.GetSeasonItem.With(Season.m_Season_Today, item));
        if (
            Lost(reply)
            || Refused(
                reply,
                (SeasonRequests.Already, "이미 지급받은 보상입니다."),
                (SeasonRequests.OrderError, "앞쪽 보상부터 차례대로 받아야 합니다."),
                (SeasonRequests.LevelError, "아직 해당 레벨을 달성하지 못하였습니다."),
                (SeasonRequests.NotBought, "해당 패스 상품을 구매해야\n보상을 받을 수 있습니다."),
                (SeasonRequests.DayOver, DayOverText)
            )
            || !Accept(reply, fields => fields.Int(), out var level, Silent)
        )
            return;
        // The reply carries the level that was paid, and the reward's name and amount are looked
        // up from it below.
        if (level <= 0)
        {
            alarm_msg("알 수 없는 에러 \n에러코드 : #807");
            return;
        }

        // The thousands name the track: 12 is free, 1012 royal and 2012 vonta.
        var track =
            item <= 1000 ? 1
            : item <= 2000 ? 2
            : 3;
        // One step is enough, because the server refuses a reward out of order with OrderError;
        // the count thus stays equal to the highest level claimed.
        SeasonTrack.Claimed(Season, track)++;
        if (!SeasonTrack.IsOpen(Season, 2) && !SeasonTrack.IsOpen(Season, 3))
            m_Season_Reward_Video = true;
        var (name, amount) = SeasonRewards.Of(level, track, Season.m_Season_Misson_Month);
        alarm_msg($"{GameUtil.num_show(amount)}개의 {name}(을)를 획득하였습니다");
        Season_Reload_Top_Info();
        Grant(name, amount);
        // Refreshed a second time, so that the counters include what Grant has just added.
        Season_Reload_Top_Info();
    }

    private async Routine Server_Buy_Season_Level(int dia)
    {
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(SeasonRequests.Buy_Season_Level.With(Season.m_Season_Today, dia));
        if (Lost(reply) || Refused(reply, SeasonRequests.Already, "이미 지급받은 보상입니다."))
            return;
        if (!Accept(reply, Words.Ok, $"{Unknown}#SM1039"))
            return;

        // Any price other than that of one level counts as ten levels.
        var levels = dia == SeasonRequests.LevelPrice ? 1 : 10;
        Season.m_Season_Misson_Level += levels;
        // Experience must rise with the level, since the next mission claim derives the level from
        // it. With 100 to a level, ten levels take level 7 with 730 to level 17 with 1730; without
        // this line that claim would drop the player back to 7.
        Season.m_Season_Misson_Exp += levels * SeasonRewards.ExpPerLevel;
        gm.ruby -= dia;
        gm.property_show(Counters.Diamonds);
        alarm_msg("구매가 완료되었습니다.");
        Season_Reload_Top_Info();
    }

    /// <summary>The pass counts as bought once the server has it, or says that it had it already.</summary>
    private async Routine Server_Buy_Season(int type)
    {
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(SeasonRequests.Buy_Season.With(Season.m_Season_Today, type));
        if (Lost(reply))
            return;
        // Already doesn't end the routine: the pass is still marked as bought below, so a record
        // that has fallen behind the server catches up. Just the success message and the return to
        // the ladder are left out.
        var already = Refused(reply, SeasonRequests.Already, "이미 구매된 상품입니다.");
        if (!already && !Accept(reply, Words.Ok, $"{Unknown}#SM1141"))
            return;

        if (type == 1)
            Season.m_Season_Misson_Buy_Royal = 1;
        else
            Season.m_Season_Misson_Buy_Vanto = 1;
        ShowPrices();
        if (!already)
        {
            alarm_msg(type == 1 ? "로얄 패스 구매가 완료되었습니다." : "반토 패스 구매가 완료되었습니다.");
            Season_Menu(1);
        }
        Season_Reload_Top_Info();
    }

    private async Routine Get_Season_Total_Item(int cate)
    {
        // Fixed before the wait: the level sent is the one booked as claimed afterwards, even if
        // the player gains a level in between.
        var upTo = Math.Min(Season.m_Season_Misson_Level, SeasonRewards.Levels);
        var reply = await Server.Send(SeasonRequests.Get_Season_Total_Item.With(cate, Season.m_Season_Today, upTo));
        gm.loading(2);
        if (
            Lost(reply)
            || Refused(
                reply,
                ("SEASON_TOTAL_ERROR", "해당 시즌에서는 이용하실 수 없습니다.\n다음 시즌부터 이용 가능합니다."),
                (SeasonRequests.Already, "받을 보상이 없습니다."),
                (SeasonRequests.LevelError, "시즌패스 레벨 에러\n이 메세지가 지속되면 게임을 재접속해보시기 바랍니다."),
                (SeasonRequests.NotBought, "해당 패스 상품을 구매해야\n보상을 받을 수 있습니다."),
                (SeasonRequests.DayOver, "플레이 이후 날짜가 하루 이상 지나서\n재접속 후 보상을 받으실 수 있습니다."),
                ("DAY_OVER2", "시즌상점에서 패스상품을 구매해야만 이용 가능합니다.")
            )
            || !Accept(reply, fields => fields.Longs(12), out var totals, ConnectionFailed)
        )
            return;

        var record = gm.Record;
        // The totals come in a fixed order, and an entry below 1 means that there is nothing to
        // add.
        if (totals[0] >= 1)
            record.m_Shrimp += totals[0];
        if (totals[1] >= 1)
        {
            // Honey is held twice, as the panel's own count and in the record, and both must rise
            // together.
            m_Season_DogHoney += totals[1];
            record.Dog_Honey += totals[1];
        }
        if (totals[2] >= 1)
            Season.m_Season_Misson_RandomBox += (int)totals[2];
        // Pairs a field of the reply with an index in gear3_pcs. The last two cross over: field 6
        // goes to artifact 4 and field 7 to artifact 3.
        foreach (var (field, artifact) in new[] { (4, 1), (5, 2), (6, 4), (7, 3) })
            if (totals[field] >= 1)
            {
                record.gear3_pcs[artifact] += (int)totals[field];
                gm.alarm[Alarm.Artifacts].Active = true;
            }
        foreach (var (field, kind) in new[] { (10, 22), (11, 25) })
            if (totals[field] >= 1)
                Goods.Pet[kind].Credit(record, totals[field]);
        // The whole track is booked in one step, up to the level sent with the request.
        SeasonTrack.Claimed(Season, cate) = upTo;
        gm.loading(1);
        Invoke(SeasonTotalEnd, 3);
    }

    /// <summary>Whether the reply is lost, in which case the connection notice stays up until a restart.</summary>
    private bool Lost(Reply reply)
    {
        // Callers return at once when this is true, so a lost reply changes nothing in the record.
        if (reply.Failed)
            gm.ShowConnectionLost(ConnectionFailed);
        return reply.Failed;
    }

    private static SeasonRecord ReadSeason(string text)
    {
        // Starts from a fresh record, which Layout fills from the text parted by '#'; the layout
        // must therefore follow the order in which the server writes the fields.
        var season = new SeasonRecord();
        FieldWalk.Read(text, '#', season.Layout);
        return season;
    }

    /// <summary>What a claimed level adds to the scene's own state; the server has booked it already.</summary>
    private void Grant(string name, long amount)
    {
        SeasonRewards.Grant(gm.Record, name, amount);
        // The shared Grant is given the record alone, so the honey count that the panel shows is
        // raised here.
        if (name == SeasonRewards.DogHoney)
            m_Season_DogHoney += amount;
        // IndexOf gives -1 for a name that isn't listed, so relics and specials light the
        // artifacts alarm and other rewards don't.
        if (Array.IndexOf(SeasonRewards.Relics, name) >= 0 || Array.IndexOf(SeasonRewards.Specials, name) >= 0)
            gm.alarm[Alarm.Artifacts].Active = true;
        // Runs for every reward, whether or not it was a pet.
        gm.property_show(Counters.Pets);
    }
}
