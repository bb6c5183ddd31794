using System.Diagnostics;
using Dorvik.Art;
using Dorvik.Balance;
using Dorvik.Game;
using SkiaSharp;

namespace Dorvik.Workbench;

// The other scenes' figures: each crowded field at its busiest, the slowest side screen, the slowest door, and the
// pictures of a new avatar.
internal sealed partial class Bench
{
    /// <summary>Players who join the own one on the bead field, beside the five practice players that the server adds.</summary>
    private const int FieldGuests = 44;

    /// <summary>
    /// The side scenes and lobbies, each scrolled as a player would look through it. Those with a door from the main
    /// scene are entered through it when the doors are timed.
    /// </summary>
    private static readonly string[] SideScenes =
    [
        "OnlineDungeon",
        "HoneyScene",
        "ddak",
        "Penguin_Scene",
        "GuildScene",
        "World_Boss_Scene",
        "girl_pvp",
        "paper",
        "Tong",
        "tarot",
        "Star",
        "squid",
        "walker",
        "dragon_egg",
        "costume_preview",
        "offline_roulette",
    ];

    /// <summary>The doors of the main scene, by the scene behind each.</summary>
    private static readonly (string Scene, Action<gamemanager> Go)[] Doors =
    [
        ("OnlineDungeon", gm => gm.go_bead_world()),
        ("HoneyScene", gm => gm.go_honey_world()),
        ("ddak", gm => gm.go_ddak_world()),
        ("GuildScene", gm => gm.go_guild_world()),
        ("World_Boss_Scene", gm => gm.go_world_boss()),
        ("girl_pvp", gm => gm.go_pvp_gf()),
        ("paper", gm => gm.go_paper_world()),
        ("Tong", gm => gm.go_MiniGame1_world()),
        ("tarot", gm => gm.go_tarot()),
        ("Star", gm => gm.go_Star()),
    ];

    /// <summary>
    /// The bead field with the own player, the guests and the practice players on one floor, all on auto hunt, and its
    /// 59 monsters falling in four hits. Each guest tells where he stands every second, somewhere new, as a game does.
    /// </summary>
    private void Field(Yardstick yardstick)
    {
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid);
        game.Tap("입장").WaitUntil(() => game.Run._Dungeon_Enter).Wait(1);
        var odm = game.Scene<Online_Dungeon_Manager>();
        var (channel, dungeon, floor) = (odm._Channel, game.Run._Dungeon, game.Run._Floor);
        string[] powers = [.. Enumerable.Repeat("1", BeadRequests.Powers.Length)];
        string[] chances = [.. Enumerable.Repeat("1", BeadRequests.Chances.Length)];
        var spots = new Random(FieldGuests);
        var guests = new List<TestClient>();
        void Report(TestClient guest) =>
            guest.Send(
                BeadRequests.GetData.With([
                    1,
                    spots.Next(-30, 30),
                    spots.Next(-30, 30),
                    channel,
                    dungeon,
                    floor,
                    0,
                    0,
                    .. powers,
                ])
            );
        for (var guest = 1; guest <= FieldGuests; guest++)
        {
            var client = game.Server.Join($"사냥꾼{guest}");
            client.Edit(call => (call.Record.weapon_code, call.Record.armor_code) = (guest % 30 + 1, guest % 25 + 1));
            client.Send(BeadRequests.GetMyData.With(channel, dungeon, floor, 0, powers, chances));
            Report(client);
            guests.Add(client);
        }
        void Move()
        {
            if (game.Stage.Steps % Stage.StepsPerSecond == 0)
                guests.ForEach(Report);
        }
        game.Stepped += Move;

        odm.ob_power.Power[(int)AttackType.NT] = DungeonHitPoints.Mob_Get_HP_New(game.Run._Floor) / 4;
        // On auto hunt the field asks who stands there every ten seconds.
        game.Tap("자동사냥")
            .WaitUntil(() => odm.s_CharBase._state == Online_Dungeon_Other_Char_Script.State.Attack)
            .Wait(12);
        var players = 1 + odm.s_Other_CharBase.Count(other => other.Active);
        var monsters = odm.s_Mob.Count(mob => mob.Active);
        using var frames = new FrameClock(game, info, yardstick);
        var field = frames.Record(() => game.Wait(20));
        game.Stepped -= Move;
        Print("field_frame", Median(field) / yardstick.Median);
        Print("field_redrawn_share", frames.Redrawn);
        Print("field_draw_ms", frames.Split.Drawing);
        Print("field_step_ms", frames.Split.Stepping);
        Print("field_players", players);
        Print("field_monsters", monsters);
    }

    /// <summary>A honey room's fight from its first blows, with every figure of the room attacking.</summary>
    private void HoneyFight(Yardstick yardstick)
    {
        using var game = TestGame.StartIn("HoneyScene", Players.HoneyLeader);
        game.WaitFor("3회 남음").Wait(5.5);
        var hm = game.Scene<HoneyManager>();
        game.Tap("create_room_btn_free").WaitUntil(() => hm.m_My_Honey_Status == 1).Wait(2);
        var guests = FillHoneyRoom(game, hm.m_Honey_PriNum);
        void Poll()
        {
            if (game.Stage.Steps % (2 * Stage.StepsPerSecond) == 0)
                guests.ForEach(guest => guest.Send(HoneyRequests.GetRealData.With(hm.m_Honey_PriNum, 0)));
        }
        game.Stepped += Poll;
        game.Wait(3);
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5).Wait(0.5);
        var figures = Figures(game);
        using var frames = new FrameClock(game, info, yardstick);
        var fight = frames.Record(() => game.WaitUntil(() => hm.m_My_Honey_Status != 5 || hm.collapse_count >= 5, 8));
        game.Stepped -= Poll;
        Print("honey_frame", Median(fight) / yardstick.Median);
        Print("honey_redrawn_share", frames.Redrawn);
        Print("honey_draw_ms", frames.Split.Drawing);
        Print("honey_step_ms", frames.Split.Stepping);
        Print("honey_figures", figures);
    }

    /// <summary>The family scene of a member, with nothing happening in it.</summary>
    private void Family(Yardstick yardstick)
    {
        using var game = TestGame.StartIn(
            "GuildScene",
            Players.Mid.OnServer(account => account.JoinFamily(3, grade: 3))
        );
        game.Wait(5);
        using var frames = new FrameClock(game, info, yardstick);
        var resting = frames.Record(() => game.Wait(10));
        Print("family_frame", Median(resting) / yardstick.Median);
        Print("family_redrawn_share", frames.Redrawn);
    }

    /// <summary>The title, waiting for the player to enter.</summary>
    private void Title(Yardstick yardstick)
    {
        using var game = TestGame.Start(Players.Late).Restart(stayAtTitle: true).Wait(5);
        using var frames = new FrameClock(game, info, yardstick);
        var waiting = frames.Record(() => game.Wait(10));
        Print("title_frame", Median(waiting) / yardstick.Median);
        Print("title_redrawn_share", frames.Redrawn);
    }

    /// <summary>Players who join the room by its code until it is full, each with the stat form of a strong member.</summary>
    private static List<TestClient> FillHoneyRoom(TestGame game, int code)
    {
        var form = HoneyForms.Strong;
        var guests = new List<TestClient>();
        for (var guest = 1; guest < HoneyRequests.RoomSize; guest++)
        {
            var client = game.Server.Join($"꿀벌{guest}");
            client.Edit(call => call.Record.m_Pet_Free_DDuk = 10_000);
            var reply = client.Send(HoneyRequests.Enter.With([code, 1, false, false, 0, false, .. form]));
            if (!int.TryParse(reply.Split('|')[0], out _) && reply != Words.Ok)
                break;
            client.Send(HoneyRequests.GetRealData.With(code, 0));
            guests.Add(client);
        }
        return guests;
    }

    /// <summary>The family war's battle on its Saturday evening, both sides' fifty places filled.</summary>
    private void WarBattle(Yardstick yardstick)
    {
        using var game = TestGame.StartIn(
            "GuildScene",
            Players.Mid.OnServer(account => account.JoinFamily(3, grade: 3))
        );
        FillWarPlaces(game);
        game.Wait(2).Tap("b_Bottom7").Wait(1).Tap("Btn_Fight_Enter").Wait(1).Tap("place (1)").Wait(1);
        game.Tap("Fight_Order_Table_Parent/close_btn").Wait(1);
        var now = game.Clock.GetUtcNow().ToOffset(Dorvik.Server.Seoul.Offset);
        game.Clock.Advance(TimeSpan.FromDays(3) + TimeSpan.FromHours(18 - now.Hour) - TimeSpan.FromMinutes(now.Minute));
        game.Tap("Btn_Fight_Enter").Wait(1.5).Tap("btn_Fight_Start").Wait(1.2);
        var fighters = Figures(game);
        using var frames = new FrameClock(game, info, yardstick);
        var battle = frames.Record(() => game.Wait(10));
        Print("war_frame", Median(battle) / yardstick.Median);
        Print("war_fighters", fighters);
    }

    /// <summary>
    /// Members enough for every place of family 3's war: a vice master buys the family its fifty places, and players join
    /// it and claim places 2 onwards, each with his own gear, before the practice members fill the places from 50 down.
    /// </summary>
    private static void FillWarPlaces(TestGame game)
    {
        var vice = game.Server.Join("부마스터");
        vice.Edit(call =>
        {
            call.Account.JoinFamily(3, grade: 2);
            call.Record.ruby = GuildRequests.PlacePrice * 20;
        });
        // From the thirty places of a family to the fifty that can be bought.
        while (vice.Send(GuildRequests.MAX_USER_UPGRADE.With()) == GuildRequests.Ok) { }
        // The own player takes place 1 and the family's twelve practice members the last twelve.
        for (var place = 2; place <= GuildFightRequests.Places - 12; place++)
        {
            var client = place == 2 ? vice : game.Server.Join($"전사{place}");
            var gear = place % 30 + 1;
            client.Edit(call =>
            {
                (call.Record.weapon_code, call.Record.armor_code) = (gear, gear);
                call.Record.mon_lv = 300;
            });
            if (client != vice && client.Send(GuildRequests.GUILD_SIGN_UP.With(3)) is var joined && joined != Words.Ok)
                throw new InvalidOperationException($"War member {place} could not join: {joined}");
            var power = $"{(153 + 37 * place) * 1_000_000L}";
            object[] claim =
            [
                place,
                power,
                100,
                .. Enumerable.Range(0, 3).SelectMany(_ => new object[] { "0", 0 }),
                "False",
                0,
                0,
                .. Enumerable.Range(0, 6).SelectMany(_ => new object[] { "0", 0 }),
            ];
            if (client.Send(GuildFightRequests.ORDER.With(claim)) is var claimed && claimed != Words.Ok)
                throw new InvalidOperationException($"War place {place} was not claimed: {claimed}");
        }
    }

    /// <summary>The slowest of the side scenes, each scrolled for four seconds once it has loaded.</summary>
    private void SideScreens(Yardstick yardstick)
    {
        var scenes = new List<(string Name, double Frame)>();
        foreach (var scene in SideScenes)
        {
            try
            {
                using var game = TestGame.StartIn(scene, Players.Late).Wait(4);
                using var frames = new FrameClock(game, info, yardstick);
                scenes.Add((scene, Median(frames.Record(() => Scroll(game)))));
            }
            catch (PlayException error)
            {
                output.WriteLine($"scene_frame_failed {scene} {error.Message.Split('\n')[0]}");
            }
        }
        var slowest = scenes.MaxBy(scene => scene.Frame);
        Print("scene_frame", slowest.Frame / yardstick.Median);
        output.WriteLine($"scene_frame_scene {slowest.Name}");
    }

    /// <summary>
    /// Each door of the main scene, from the press that asks for the save to the first frame drawn of the scene behind
    /// it, and the way back to the main scene's load. The virtual clock passes the waits that are fixed.
    /// </summary>
    private void SceneChanges()
    {
        using var game = TestGame.Start(Players.Late);
        using var surface = SKSurface.Create(info);
        var changes = new List<(string Scene, double Milliseconds)>();
        foreach (var (scene, go) in Doors)
        {
            var main = game.Scene<gamemanager>();
            var watch = Stopwatch.StartNew();
            go(main);
            game.WaitUntil(() => game.Stage.Scene is { } next && next != main && next is not gamemanager, 60);
            game.Stage.Draw(surface.Canvas, info);
            changes.Add((scene, watch.Elapsed.TotalMilliseconds));
            game.Wait(3);

            var left = game.Stage.Scene;
            watch.Restart();
            game.Run.LoadScene("main");
            game.WaitUntil(() => game.Stage.Scene is gamemanager { isServerLoading: true } back && back != left, 60);
            game.Stage.Draw(surface.Canvas, info);
            changes.Add(($"{scene}_back", watch.Elapsed.TotalMilliseconds));
            game.Wait(5).CloseEventWindow();
        }
        var slowest = changes.MaxBy(change => change.Milliseconds);
        Print("scene_enter_ms", slowest.Milliseconds);
        output.WriteLine($"scene_enter_scene {slowest.Scene}");
        Print("scene_enter_median_ms", Median([.. changes.Select(change => change.Milliseconds)]));
    }

    /// <summary>
    /// The still pictures of one avatar in gear that no one has shown yet: the body standing and the weapon in its
    /// hand, as the crowded fields make them on first sight. Each code is new to the pictures' cache.
    /// </summary>
    private void FigurePoses()
    {
        // The first picture also reads the hero's rig and motions, once for the program's life.
        ArtLibrary.Shared.Sprite(HeroAvatar.Breath(1, 1));
        var times = new List<double>();
        foreach (var code in UnseenCodes)
        {
            var start = Stopwatch.GetTimestamp();
            var made = ArtLibrary.Shared.Sprite(HeroAvatar.Breath(code, 1)) is not null;
            made &= ArtLibrary.Shared.Sprite(HeroAvatar.HeldWeapon(code)) is not null;
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!made)
                throw new InvalidOperationException($"Gear code {code} has no avatar pictures.");
        }
        Print("figure_ms", Median(times));
        Print("figure_worst_ms", times.Max());
    }

    /// <summary>
    /// Gear codes that neither the sample players, the field's guests nor its practice players (every twelfth) wear.
    /// The figures are timed first, so that none of these is made before.
    /// </summary>
    private static readonly int[] UnseenCodes = [.. Enumerable.Range(37, 23).Where(code => code % 12 != 0)];

    private static int Figures(TestGame game) => game.Stage.Scene!.Root.ShownNodes().OfType<HoneyFigure>().Count();
}
