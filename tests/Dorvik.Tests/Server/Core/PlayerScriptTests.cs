/*
 * Checks the main load and save of a player record as the game's client sees them. Most tests join
 * a client, Load its record, change fields in memory, Save it, and then load again or read the
 * stored account to see what the server kept. A save carries two things: the record, which
 * overwrites, and SaveAmounts, which are booked against the stored values. The date inside a save
 * is the one the record was loaded with, so a clock moved in between makes the save one of another
 * date.
 */
using System.Text;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PlayerScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Reads the reply under the sender's game mode, so the same helper loads the main record or
    /// that of a Drag run, depending on the client passed in.
    /// </summary>
    private static PlayerRecord Load(TestClient client) =>
        new PlayerRecord().Read(
            client.Send(PlayerRequests.GetMyData.With(1, PlayerRequests.NoFailures)),
            client.Sender.GameMode
        );

    /// <summary>
    /// Takes the month and the season's day from the record itself and not from the server's clock.
    /// A record loaded before midnight therefore still names the old day when it is saved after it.
    /// </summary>
    private static string Save(TestClient client, PlayerRecord record, SaveAmounts? amounts = null) =>
        client.Send(
            new PlayerSave(record, amounts ?? new()).ToRequest(1, 0, record.m_Now_Month, record.Season.m_Season_Today)
        );

    [Fact]
    public void A_save_overwrites_its_part_and_adds_up_its_amounts()
    {
        // A player further on loads first and takes the place ahead, which is why the save below
        // is answered with place 2.
        server.Join(Players.Mid with { Nickname = "앞선용" }).Send(PlayerRequests.GetMyData.With(1, "0"));
        var client = server.Join(Players.New with { Diamonds = 100 });
        var record = Load(client);
        (record.gold, record.ruby, record.gear4_lv[1]) = (55, 9999, 9999);
        (record.gear1_lv[40], record.gear2_open[75], record.m_Pet_Level2[30], record.ArmorLevel[73]) = (7, true, 8, 9);
        server.Clock.Advance(TimeSpan.FromSeconds(150));

        Assert.Equal("2", Save(client, record, new() { Diamonds = 30, MissionClears = [0, 4, 0, 0, 0, 0] }));

        var stored = Load(client);
        // Gold is overwritten with 55, but the 9999 sent for the diamonds and for gear4_lv is
        // ignored: the diamonds are the stored 100 less the 30 spent, and the level stays 1.
        Assert.Equal((55, 70, 1), ((int)stored.gold, (int)stored.ruby, stored.gear4_lv[1]));
        Assert.Equal(
            (7, true, 8, 9),
            (stored.gear1_lv[40], stored.gear2_open[75], stored.m_Pet_Level2[30], stored.ArmorLevel[73])
        );
        Assert.Equal((4, 2), (stored.MissionData.Mission_Clear[2][2], stored.mission_clear_count[9]));
    }

    [Fact]
    public void A_save_sent_again_is_answered_as_done_and_not_applied_again()
    {
        var client = server.Join(Players.New with { Diamonds = 100 });
        var record = Load(client);
        var random = new Random(7);
        // Sets the gold on the one shared record and signs at once, so the first save must be
        // built before the second changes the gold again.
        SignedRequest Signed(long gold)
        {
            record.gold = gold;
            var save = new PlayerSave(record, new() { Diamonds = 30 });
            return save.ToRequest(1, 0, record.m_Now_Month, record.Season.m_Season_Today)
                .Sign(server.Settings, client.Sender, random);
        }
        var (first, second) = (Signed(111), Signed(222));
        string Reply(SignedRequest save) => Encoding.UTF8.GetString(server.Exchange(save).Body);

        // The first save comes again after the second. Applied twice, it would put the gold back
        // to 111 and take another 30 diamonds, leaving 10 and not 40.
        var answers = new[] { Reply(first), Reply(second), Reply(first) };

        Assert.Equal([answers[0], answers[0], answers[0]], answers);
        var stored = Load(client);
        Assert.Equal((222, 40), ((int)stored.gold, (int)stored.ruby));
        server.Clock.PassMidnight();
        // Past midnight the same bytes are judged by their date before anything else can come of
        // them: the reply is the change of day and the gold stays at 222.
        Assert.StartsWith("CHANGE_DAY", Reply(first));
        Assert.Equal(222, (int)Load(client).gold);
    }

    [Theory]
    [InlineData(1, "CHANGE_DAY#6#12", 40)]
    [InlineData(30, "CHANGE_MONTH#7#11", 0)]
    public void A_save_of_another_date_is_not_kept_and_the_day_starts_afresh(int days, string reply, int seasonKills)
    {
        // Gives each counter a value that shows whether it was cleared: a new day clears the daily
        // ones, a new month the season's kill count too, and the random box count outlives both.
        var client = server.Join(
            (Players.New with { Diamonds = 100 }).Edit(r =>
            {
                r.Cur_Get = r.Show_AD_Count[0] = r.Season.m_Season_Misson_RandomBox = 1;
                r.MissionData.Theme_Get_Score[1] =
                    r.Season.m_Season_Misson_Today_MobKillCount =
                    r.Season.m_Season_Misson_MobCount =
                        40;
            })
        );
        var record = Load(client);
        server.Clock.Advance(TimeSpan.FromDays(days));

        Assert.Equal(reply, Save(client, record, new() { Diamonds = 30 }));

        var stored = Load(client);
        // All 100 diamonds are left, so the 30 spent in the refused save were not booked, although
        // the counters of the day were reset.
        Assert.Equal(
            (100, 0, 0, 0),
            ((int)stored.ruby, stored.Cur_Get, stored.Show_AD_Count[0], stored.MissionData.Theme_Get_Score[1])
        );
        var season = stored.Season;
        Assert.Equal(
            (0, seasonKills, 1),
            (
                season.m_Season_Misson_Today_MobKillCount,
                season.m_Season_Misson_MobCount,
                season.m_Season_Misson_RandomBox
            )
        );
    }

    [Fact]
    public void A_Drag_run_has_a_record_of_its_own()
    {
        var client = server.Join(Players.Mid);
        var before = Load(client).ToText();
        // Only the game mode differs; the sender's id stays, so both clients are the same account.
        var runner = client with { Sender = client.Sender with { GameMode = 2 } };

        var run = Load(runner);
        Assert.Equal(1, run.mon_lv);
        run.mon_lv = 12;

        Assert.True(int.TryParse(Save(runner, run, new() { Diamonds = 5 }), out _));
        Assert.Equal(12, client.Stored(call => call.Account.DragRecord.mon_lv));
        // The run's stage and its 5 spent diamonds leave the main record as it was, down to its
        // text.
        Assert.Equal(before, Load(client).ToText());
    }

    [Fact]
    public void A_save_with_impossible_values_changes_nothing()
    {
        var client = server.Join(Players.New);
        var record = Load(client);
        record.gold = 55;

        // A negative amount spent would add 500 diamonds if it were simply subtracted.
        Assert.Equal("400", Save(client, record, new() { Diamonds = -500 }));
        record.weapon_code = 80;
        // The amounts are valid this time, so the refusal is due to the weapon code alone. Gold of
        // 55 was in both saves and must not have been stored by either.
        Assert.Equal("400", Save(client, record));

        Assert.Equal((0, 0), client.Stored(call => ((int)call.Record.gold, (int)call.Record.ruby)));
    }

    [Fact]
    public void A_load_tells_the_waits_and_the_place_as_they_are_now_yet_leaves_the_stored_record_as_it_was()
    {
        var (me, rival) = (server.Join(Players.Mid with { Nickname = "나" }), server.Join(Players.New));
        me.Edit(call => call.State<FreeDiamondClock>().ReadyAt = call.Now.AddSeconds(100));
        Load(rival);
        Assert.Equal(("1", 100), (Load(me).Ranking, Load(me).FreeDiamondSeconds));
        // Kept as text to compare after the later loads: the changed place and the shorter wait
        // may appear in a reply but not in what is stored.
        var stored = me.StoredText("StoredPlayer");

        server.Clock.Advance(TimeSpan.FromSeconds(40));
        rival.Edit(call => call.Record.mon_lv = 9999);
        Load(rival);
        var loaded = Load(me);

        // Of the 100 seconds 40 have passed, and the rival, now at stage 9999, has moved ahead.
        Assert.Equal(("2", 60), (loaded.Ranking, loaded.FreeDiamondSeconds));
        Assert.Equal(stored, me.StoredText("StoredPlayer"));
        // A save does keep the new place.
        Assert.Equal("2", Save(me, loaded));
    }

    [Theory]
    // What the save reaches past: 400 for a level that the game can't reach.
    [InlineData("stage", "400")]
    [InlineData("power line", "400")]
    [InlineData("chance line", "400")]
    [InlineData("raised main line", "1")]
    [InlineData("main line past its raise", "400")]
    [InlineData("weapon", "400")]
    [InlineData("artifact", "400")]
    public void A_save_takes_levels_only_up_to_their_caps(string what, string reply)
    {
        var client = server.Join(Players.New);
        client.Edit(call => call.Record.ddak_lv_r[7] = 11); // red ddakji that raise the basic attack's cap by 10
        var record = Load(client);
        record.gold = 55;
        var basicCap = EnhancementPrices.PowerLevelCap + 10;
        // The value of the switch is thrown away; its arms are there for their assignments. Each
        // sets one level just past its cap, except the raised main line, which stands exactly on
        // it and must be taken.
        _ = what switch
        {
            "stage" => record.mon_lv = StageHitPoints.LastStage + 1,
            "power line" => record.str_level[6] = EnhancementPrices.PowerLevelCap + 1,
            "chance line" => record.str_level[4] = EnhancementLine.Of(4).Cap([]) + 1,
            "raised main line" => record.str_level[1] = basicCap,
            "weapon" => record.gear1_lv[75] = GearRules.TopLevel + 1,
            "artifact" => record.gear3_lv[6] = TreasureRules.ArtifactCap(6) + 1,
            _ => record.str_level[1] = basicCap + 1,
        };

        Assert.Equal(reply, Save(client, record));
        // Gold marks whether the record was kept at all: one level past its cap refuses the whole
        // save and not just that level.
        Assert.Equal(reply == "400" ? 0 : 55, client.Stored(call => (int)call.Record.gold));
    }
}
