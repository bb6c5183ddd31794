/*
 * Checks the world boss fight from its arithmetic up to whole fights played in a TestGame. The
 * first tests call WorldBossFight directly for the pick of an attack, the gear limits and the
 * damages. The others store a hero with Handed, open WorldBossManager alone or through
 * InFamilyFight in mode 2, and let Fight play the hits before they look at the result, the
 * requests sent and the server's records. Replies planted with Network.Next must be in place
 * before the request they answer goes out. Expected damages rest on one rule: a power counts by
 * its number of digits.
 */
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class WorldBossFightTests
{
    /// <summary>
    /// A kind that is not named keeps chance 0, which no roll passes, so a test names only the
    /// kinds it is about.
    /// </summary>
    private static ByAttack<int> Chances(params (AttackKind Kind, int Chance)[] set)
    {
        var chance = new ByAttack<int>(0);
        foreach (var (kind, value) in set)
            chance[kind] = value;
        return chance;
    }

    /// <summary>
    /// Each row gives the chances, the nine rolls and the expected kind. A roll passes when it is
    /// not above the chance: with Ent at 10, a roll of 10 gives Ent and 11 falls through to Et.
    /// Several kinds may pass at once and the strongest wins, as Bun does over Won. When nothing
    /// passes the attack is Prc, even on rolls of 1 if no chance is set.
    /// </summary>
    public static TheoryData<string, int[], AttackKind> Picks =>
        new()
        {
            { "", [1, 1, 1, 1, 1, 1, 1, 1, 1], AttackKind.Prc },
            { "Bun:1000 Won:1000", [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Bun },
            { "Won:1000", [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Won },
            { "Ent:10 Et:1000", [10, 1, 1, 1, 1, 1, 1, 1, 1], AttackKind.Ent },
            { "Ent:10 Et:1000", [11, 1, 1, 1, 1, 1, 1, 1, 1], AttackKind.Et },
            // 해리포타 shares 쿵쿵타's roll: it comes only above 쿵쿵타's chance and within its own.
            { "Hpt:300 Qqt:500", [1000, 400, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Qqt },
            { "Hpt:300 Qqt:500", [1000, 501, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Prc },
            { "Hpt:600 Qqt:500", [1000, 550, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Hpt },
            { "Hpt:600 Qqt:500", [1000, 601, 1000, 1000, 1000, 1000, 1000, 1000, 1000], AttackKind.Prc },
            { "Nami:1 Avt:1 Av:1 Asr:1 Et:1", [1000, 1000, 1000, 1, 1, 1, 1, 1000, 1000], AttackKind.Avt },
            { "Av:500 Asr:500", [1000, 1000, 1000, 1000, 500, 1, 1000, 1000, 1000], AttackKind.Av },
            { "Asr:500 Et:500", [1000, 1000, 1000, 1000, 1000, 501, 500, 1000, 1000], AttackKind.Et },
        };

    [Theory]
    [MemberData(nameof(Picks))]
    public void An_attack_is_the_strongest_kind_whose_roll_passes(string chances, int[] rolls, AttackKind kind)
    {
        // Reads pairs such as "Ent:10 Et:1000". Empty entries are removed so that a row without
        // chances becomes an empty list; otherwise the parse of its one blank entry would throw.
        var set = chances
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (Enum.Parse<AttackKind>(pair[0]), int.Parse(pair[1])))
            .ToArray();
        Assert.Equal(kind, WorldBossFight.Pick(Chances(set), rolls));
    }

    /// <summary>
    /// A hand-over with the same power and a chance of 1000 for every kind, so only the arguments
    /// make a difference. 1e249 is a number of 250 digits.
    /// </summary>
    private static SceneHandOver Hero(string power = "1e249", int weapon = 80, int armor = 80) =>
        new(new ByAttack<BigFloat>(BigFloat.Parse(power)), new ByAttack<int>(1000), weapon, armor, 0, 0);

    /// <summary>
    /// Bun needs more than Won, and of both pieces. Weapon 72 opens Won alone and 73 opens Bun too;
    /// armor 64 still lets Won through but not Bun. Weapon 63 closes both, however good the armor.
    /// Ent keeps its 1000 throughout, so a closed gate touches no other kind.
    /// </summary>
    [Theory]
    [InlineData(72, 80, true, false)]
    [InlineData(63, 80, false, false)]
    [InlineData(80, 64, true, false)]
    [InlineData(73, 73, true, true)]
    public void The_two_strongest_kinds_need_their_gear(int weapon, int armor, bool won, bool bun)
    {
        var chance = WorldBossFight.Chances(Hero(weapon: weapon, armor: armor));
        Assert.Equal(
            (won, bun, 1000),
            (chance[AttackKind.Won] > 0, chance[AttackKind.Bun] > 0, chance[AttackKind.Ent])
        );
    }

    /// <summary>
    /// In mode 1 the total multiplies every kind: Bun 450000000 x 12.5 = 5625000000 and pierce 250
    /// x 12.5 = 3125. In mode 2 the total is ignored and the base buff counts in thousandths after
    /// rounding to a whole number: 300 gives x 1.3, and 501.5 becomes 502, so 450000000 x 1.502 =
    /// 675900000. Pierce stays at 250 in mode 2 whatever the buff.
    /// </summary>
    [Theory]
    [InlineData(1, 12.5, 0, "5625000000", "3125")]
    [InlineData(1, 1, 0, "450000000", "250")]
    [InlineData(2, 0, 300, "585000000", "250")]
    [InlineData(2, 0, 500.4, "675000000", "250")]
    [InlineData(2, 0, 500.5, "675000000", "250")] // a half goes to the even neighbour
    [InlineData(2, 0, 501.5, "675900000", "250")]
    [InlineData(2, 0, 0, "450000000", "250")]
    public void Each_kind_deals_its_type_power_under_the_lobbys_buff(
        int mode,
        double total,
        double baseBuff,
        string bun,
        string pierce
    )
    {
        // 250 digits: 250 times each kind's factor.
        var damage = WorldBossFight.Damages(Hero(), mode, total, baseBuff);
        Assert.Equal((bun, pierce), (damage[AttackKind.Bun].ToString("F0"), damage[AttackKind.Prc].ToString("F0")));
    }

    /// <summary>
    /// The 1 is a default and not a lower bound: a stored 0.5 is kept and halves the damage.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("2.5", 2.5)]
    [InlineData("0.5", 0.5)]
    public void A_solo_buff_the_lobby_never_stored_leaves_the_damage_as_it_is(string? stored, double buff)
    {
        var settings = new StoredSettings();
        // For null the key is left out altogether, which is the state of a player whose lobby has
        // not written it yet.
        if (stored is not null)
            settings.Set("t_total_final", stored);
        Assert.Equal(buff, WorldBossHandOver.Read(settings).t_total_final);
    }

    /// <summary>The hero of the main scene as the fight reads him: 21 digits each, chances as given.</summary>
    private static void Handed(StoredSettings stored, int chance, string total = "1", int world = 1)
    {
        // Only powers and chances are replaced; the gear stays that of the sample player. The
        // result is stored again because the scene reads its hero from the settings.
        var hero = SceneHandOver.Read(stored) with
        {
            Powers = new ByAttack<BigFloat>(BigFloat.Parse("1e20")),
            Chances = new ByAttack<int>(chance),
        };
        hero.Store(stored);
        stored.Set("t_total_final", total);
        // The world goes under the solo key and the family key alike, so one helper serves both
        // kinds of fight.
        stored.Set("WFNum", world);
        stored.Set("Guild_WFNum", world);
    }

    private static TestGame Fight(TestGame game)
    {
        var wbm = game.Scene<WorldBossManager>();
        // The count passes Hits only once the last hit is done. The result may not be on screen
        // yet at that point, so callers wait for the text they expect.
        game.Tap("attack_btn").WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60);
        return game;
    }

    [Fact]
    public void A_fight_from_the_lobby_shows_the_result_of_its_fifty_hits_and_back_there_world_2_asks_for_a_move()
    {
        var player = Players.Mid.OnDevice(stored => Handed(stored, 300));
        using var game = TestGame.StartIn(World_Boss_Script.SceneName, player).Wait(1);
        // The fight is entered through the lobby here, unlike in the tests below, to cover the
        // change of scene in both directions.
        game.Tap("Bottom_Menu2").Tap("World1");
        game.WaitUntil(() => game.Run.SceneName == WorldBossManager.SoloSceneName, 10).Wait(1);
        Assert.True(game.Sees("1.연습용사1-1"));
        Assert.False(game.Sees("최종 순위 : "));
        var wbm = game.Scene<WorldBossManager>();
        Fight(game).WaitFor("최종 순위 : ", 5);
        Assert.Equal($"{WorldBossRequests.Hits} / {WorldBossRequests.Hits}", wbm.View.txt_count.Text);
        Assert.True(game.Sees("월드보스 다이아 1레벨"));
        // The rank and score are read from the server's board of world 1, so the checks compare
        // the screen and the client's own total with what was really saved. A missing row fails
        // right here.
        var saved = game.Stored(call =>
        {
            var (rank, row) = WorldBossBoard.Of(call, 1).Mine(call.Account.Number)!.Value;
            return (Rank: rank, Score: row.Score.ToString());
        });
        Assert.Equal(wbm._Total_Damage.ToString("F0"), saved.Score);
        Assert.True(game.Sees($"최종딜 : {GameUtil.num_show(BigInt.Parse(saved.Score))}"));
        Assert.True(game.Sees($"최종 순위 : {saved.Item1}위"));

        game.Tap("Btn_Result_Lobby");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.SceneName, 10).Wait(1);
        // The saved fight in world 1 is what makes world 2 ask for a move; the first one is
        // offered free.
        game.Tap("Bottom_Menu2").Tap("World2").Wait(1);
        Assert.True(game.Sees("이미 다른 던전을 도전한 기록이 있습니다."));
        Assert.True(game.Sees("무료"));
    }

    [Fact]
    public void With_every_chance_0_the_hero_only_pierces_and_the_total_is_fifty_pierces_under_the_buff()
    {
        var player = Players.Mid.OnDevice(stored => Handed(stored, 0, total: "2.5", world: 17));
        using var game = TestGame.StartIn(WorldBossManager.SoloSceneName, player).Wait(1);
        var wbm = game.Scene<WorldBossManager>();
        Assert.Equal("tarot/pig_1", wbm.View._Item1.Picture?.ToLowerInvariant());
        Fight(game).WaitFor("최종 순위 : ", 5);
        // 21 digits of the pierce power, times 2.5, fifty times; the save went once.
        Assert.Equal("2625", wbm._Total_Damage.ToString("F0"));
        Assert.True(game.Sees("월드보스 꿀꿀이 1레벨"));
        Assert.Single(game.Network.SentFor(WorldBossRequests.SaveWorldData));
        // The whole fight counts once towards the daily mission, not once for each hit.
        Assert.Equal(1L, game.Stored(call => call.Record.MissionData.Pending(DailyMission.WorldBoss)));
    }

    [Fact]
    public void The_fifteen_damage_texts_take_the_hits_in_turn_and_the_sixteenth_rises_from_the_first()
    {
        var player = Players.Mid.OnDevice(stored => Handed(stored, 0));
        using var game = TestGame.StartIn(WorldBossManager.SoloSceneName, player).Wait(1);
        var wbm = game.Scene<WorldBossManager>();
        var texts = wbm.View.damage_text.Children.Cast<Label>().ToArray();
        Assert.Equal(WorldBossFightView.DamageTexts, texts.Length);
        // Calls dam once for each text without starting the fight, so exactly one round of the
        // texts is used up. With every chance at 0 each of them reads 관통, the pierce.
        foreach (var _ in texts)
        {
            wbm.dam();
            game.Wait(0.1);
        }
        Assert.All(texts, text => Assert.StartsWith("관통", text.Text));
        // Long enough for all the texts to fade out. The next hit is checked before any more time
        // passes, while its text is still fully opaque and the others are at 0.
        game.Wait(1);
        wbm.dam();
        Assert.Equal(1f, texts[0].Opacity);
        Assert.All(texts.Skip(1), text => Assert.Equal(0f, text.Opacity));
    }

    [Fact]
    public void A_save_after_the_nights_close_leaves_the_result_closed_and_shows_the_way_back_to_the_lobby()
    {
        var player = Players.Mid.OnDevice(stored => Handed(stored, 0));
        using var game = TestGame.StartIn(WorldBossManager.SoloSceneName, player).Wait(1);
        var close = game.Stored(call => WorldBossTable.Close(WorldBossTable.Period(call.Now)));
        // Moves the clock to the very moment the period closes. The scene is already open by then,
        // so the fight can still be played and only its save comes too late.
        game.Clock.Advance(close - game.Clock.GetUtcNow());
        var wbm = game.Scene<WorldBossManager>();
        game.Tap("attack_btn");
        // Checked between the tap and the last hit, which is why Fight is not used here: the way
        // back is shut while the hits run and opens after the save has failed.
        Assert.False(game.CanTap("btn_Lobby"));
        game.WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 60).Wait(2);
        Assert.False(game.Sees("최종 순위 : "));
        game.Tap("btn_Lobby");
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.SceneName, 10);
    }

    /// <summary>
    /// A member of family 1 in world 3 with no chance of anything but pierce. The base buff is in
    /// thousandths, so "200" stands for x 1.2.
    /// </summary>
    private static SamplePlayer FamilyHero(int grade, string baseBuff) =>
        Players
            .Mid.OnDevice(stored =>
            {
                Handed(stored, 0, world: 3);
                stored.Set("t_base_buff_world", baseBuff);
            })
            .OnServer(account => Assert.True(account.JoinFamily(1, grade)));

    private static TestGame InFamilyFight(SamplePlayer player)
    {
        var game = TestGame.StartIn(
            run =>
            {
                // The mode has to be set on the run before the manager is made from it, because
                // the manager opens as a solo or a family fight accordingly.
                run._World_Mode = 2;
                return new WorldBossManager(run);
            },
            player
        );
        // Time for the opening ranking to be asked for and shown; the ranking tests count that
        // first request and rely on its rows.
        return game.Wait(1.5);
    }

    [Fact]
    public void The_family_fight_ranks_within_the_family_and_its_buff_leaves_the_pierce_alone()
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "200"));
        var wbm = game.Scene<WorldBossManager>();
        Assert.Equal(2, wbm._World_Mode);
        Assert.Equal("21", wbm.hun_power[AttackKind.Prc].ToString("F0"));
        // Et is 21 x 1.2 = 25.2 under the base buff of 200, while pierce above stays at its bare
        // 21. The comparison is to nine decimals because the value passes through a double.
        Assert.Equal(25.2, (double)wbm.hun_power[AttackKind.Et], 9);
        Assert.True(game.Sees("1.연습멤버1-"));
        Fight(game).WaitFor("패밀리내 순위 : ", 5);
        Assert.True(game.Sees("월드보스 천하장사의 고구마"));
        Assert.Equal(3, game.Stored(call => call.Shared<FamilyWorldBoss>(1).World));
    }

    [Fact]
    public void A_family_save_after_the_world_changed_tells_so_and_leaves_for_the_lobby()
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "0"));
        // The fight was opened for world 3, so when its save arrives the family's world no longer
        // agrees and the save is refused.
        game.Edit(call => call.Shared<FamilyWorldBoss>(1).World = 5);
        Fight(game).WaitFor(WorldBossManager.SaveDiffText, 5);
        Assert.False(game.Sees("패밀리내 순위 : "));
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilySceneName, 5);
    }

    /// <summary>
    /// Each refusal has its own message but the same way out. The scene is checked to be still the
    /// fight while the message shows, so that the player has time to read it before the lobby
    /// comes.
    /// </summary>
    [Theory]
    [InlineData(Words.OtherLogin, WorldBossManager.OtherLoginText)]
    [InlineData(Words.Sleep, WorldBossManager.BackupText)]
    [InlineData(GuildWorldRequests.TimeError, WorldBossManager.FamilyClosedText)]
    [InlineData(GuildWorldRequests.Diff, WorldBossManager.SaveDiffText)]
    public void A_refused_family_save_tells_why_and_goes_back_two_seconds_later(string reply, string message)
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "0"));
        game.Network.Next(GuildWorldRequests.SaveWorldData, Fault.Answer(reply));
        Fight(game).WaitFor(message, 3);
        Assert.IsType<WorldBossManager>(game.Stage.Scene);
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilySceneName, 3);
        Assert.False(game.Sees("패밀리내 순위 : "));
    }

    /// <summary>
    /// The two failures end differently. Without a connection the player is told and taken to the
    /// main scene; after a reply that cannot be read he stays in the fight with no ranking and
    /// leaves by the lobby button himself.
    /// </summary>
    [Fact]
    public void A_family_save_that_never_arrives_goes_home_and_an_unreadable_one_shows_the_lobby_button()
    {
        using (var game = InFamilyFight(FamilyHero(GuildTable.Master, "0")))
        {
            game.Network.Next(GuildWorldRequests.SaveWorldData, Fault.NoConnection);
            Fight(game).WaitFor(FamilyScene.NetworkError, 3);
            game.WaitUntil(() => game.Run.SceneName == "main", 3);
        }
        using (var game = InFamilyFight(FamilyHero(GuildTable.Master, "0")))
        {
            game.Network.Next(GuildWorldRequests.SaveWorldData, Fault.Answer("ERROR"));
            Fight(game).Wait(2);
            Assert.False(game.Sees("패밀리내 순위 : "));
            game.Tap("btn_Lobby");
            game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilySceneName, 5);
        }
    }

    [Fact]
    public void The_family_ranking_tells_a_confirmed_change_of_world_and_rank_type_3_sends_nothing()
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "0"));
        // The first entry is the request the scene sent on opening: _ItemCate carries world 3, and
        // no change of world is confirmed yet.
        var sent = game.Network.SentFor(GuildWorldRequests.InGame_Get_Rank);
        Assert.Equal(
            ("3", "1", "False"),
            (sent[0]["_ItemCate"], sent[0]["RankType"], sent[0]["_World_Mode_Change_Force"])
        );
        var wbm = game.Scene<WorldBossManager>();
        game.Run._World_Mode_Change_Force = true;
        wbm.Server_Guild_InGame_Get_Rank(3);
        wbm.Server_Guild_InGame_Get_Rank(1);
        game.Wait(1);
        // Two requests in all, the opening one and that of type 1, prove that the call with type 3
        // sent nothing. The flag raised on the run travels with the second.
        sent = game.Network.SentFor(GuildWorldRequests.InGame_Get_Rank);
        Assert.Equal(2, sent.Count);
        Assert.Equal("True", sent[1]["_World_Mode_Change_Force"]);
    }

    [Fact]
    public void A_family_ranking_after_the_world_changed_tells_so_and_leaves_for_the_lobby()
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "0"));
        // The same Diff reply as for a save, but in answer to the ranking, where it brings up
        // RankDiffText in place of SaveDiffText.
        game.Network.Next(GuildWorldRequests.InGame_Get_Rank, Fault.Answer(GuildWorldRequests.Diff));
        game.Scene<WorldBossManager>().Server_Guild_InGame_Get_Rank(1);
        game.WaitFor(WorldBossManager.RankDiffText, 2);
        game.WaitUntil(() => game.Run.SceneName == World_Boss_Script.FamilySceneName, 3);
    }

    [Fact]
    public void A_shorter_family_ranking_hides_the_rows_of_the_last()
    {
        using var game = InFamilyFight(FamilyHero(GuildTable.Master, "0"));
        var rows = game.Scene<WorldBossManager>().View.RankRows;
        Assert.True(rows[1].Active);
        // A reply holds name, score and badge parted by #. This one has a single row where the
        // opening ranking had at least two, so the second must be hidden or it would keep showing
        // an old name.
        game.Network.Next(GuildWorldRequests.InGame_Get_Rank, Fault.Answer("가#5#0"));
        game.Scene<WorldBossManager>().Server_Guild_InGame_Get_Rank(1);
        game.Wait(1);
        Assert.Equal((true, "1.가"), (rows[0].Active, rows[0].Nickname.Text));
        Assert.False(rows[1].Active);
    }

    [Fact]
    public void A_save_signs_its_total_under_the_saves_word()
    {
        var values = new RequestValues(new Dictionary<string, string> { ["UID"] = "abc", ["value"] = "12345" });
        Assert.EndsWith(
            " SaveWorldData abc 12345",
            WorldBossRequests.SaveWorldData.KeyText(new GameSettings(), values)
        );
        // The family ranking is signed with the word SaveWorldData too, but the value is left out
        // although it is present, so the text ends in a space after the UID.
        Assert.EndsWith(" SaveWorldData abc ", GuildWorldRequests.InGame_Get_Rank.KeyText(new GameSettings(), values));
    }

    /// <summary>
    /// Looks at the sea every quarter of a second for six seconds, as one look could miss the
    /// moment when a corner is bare.
    /// </summary>
    [Fact]
    public void The_bobbing_and_tilting_sea_covers_the_whole_screen_all_along()
    {
        using var game = TestGame.StartIn(WorldBossManager.SoloSceneName, Players.Mid).Wait(1);
        var sea = game.Scene<WorldBossManager>().View.Game_Background;
        var (halfWidth, halfHeight) = (Stage.Width / 2f, Stage.Height / 2f);
        Vector2[] corners =
        [
            new(-halfWidth, -halfHeight),
            new(halfWidth, -halfHeight),
            new(-halfWidth, halfHeight),
            new(halfWidth, halfHeight),
        ];

        for (var step = 0; step < 24; step++)
        {
            game.Wait(0.25);
            // The corners are taken into the sea's own space, where the picture is an upright
            // rectangle around its centre whatever its tilt. Comparing with half its size is then
            // enough.
            Matrix3x2.Invert(sea.ToStage, out var toSea);
            foreach (var corner in corners.Select(corner => Vector2.Transform(corner, toSea)))
                Assert.True(
                    Math.Abs(corner.X) <= sea.Size.X / 2 && Math.Abs(corner.Y) <= sea.Size.Y / 2,
                    $"A corner of the screen lies off the sea at {sea.Y}, turned {sea.Angle}."
                );
        }
    }

    [Fact]
    public void A_ranking_row_shows_its_badge_unless_it_has_none_and_an_unknown_one_as_the_first()
    {
        using var game = TestGame.StartIn(WorldBossManager.SoloSceneName, Players.Mid).Wait(1);
        var wbm = game.Scene<WorldBossManager>();
        // Planted after the scene's first second, so that the ranking asked for on opening does
        // not use it up. Badge 0 means none and hides the picture; a number beyond MAX_BADGE falls
        // back to badge 1.
        game.Network.Next(
            WorldBossRequests.InGame_Get_Rank,
            Fault.Answer($"가#300#0|나#200#{gamemanager.MAX_BADGE + 1}")
        );
        wbm.Server_InGame_Get_Rank();
        game.Wait(1);
        var (first, second) = (wbm.View.RankRows[0], wbm.View.RankRows[1]);
        Assert.Equal(("1.가", "300", false), (first.Nickname.Text, first.Score.Text, first.Badge.Active));
        Assert.Equal(
            ("2.나", true, "guild_badge/badge1"),
            (second.Nickname.Text, second.Badge.Active, second.Badge.Picture)
        );
    }
}
