using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Dorvik.Game;
using SkiaSharp;

namespace Dorvik.Workbench;

// The crowded moments: the game in its window plays on a server of its own, which other players join as their games
// do, over the requests, and share the bead field or fill a honey room with it.
internal sealed partial class WindowBench
{
    /// <summary>Players who join the own one on the bead field, beside the five practice players that the server adds.</summary>
    private const int FieldGuests = 44;

    /// <summary>So long the crowded field is measured.</summary>
    private static readonly TimeSpan Crowded = TimeSpan.FromMinutes(1);

    /// <summary>A honey fight replays over 24 s; so much of it is measured from its first blows.</summary>
    private static readonly TimeSpan Fighting = TimeSpan.FromSeconds(20);

    /// <summary>Where it is 1, the game prints a line of what its frames cost every ten seconds, after this heading.</summary>
    private const string FrameTimesVariable = "DORVIK_TIME_FRAMES",
        FrameTimesHeading = "Frame times:";

    /// <summary>What a line of the game's frame times covers, up to the frame that prints it.</summary>
    private static readonly TimeSpan FrameTimesPeriod = TimeSpan.FromSeconds(10);

    /// <summary>Steering, the field tells the server where the player stands, and asks who else does, every second.</summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The stick at the field's lower left, where it lies in the window, how far from its centre it is pushed all the
    /// way, and how many field units a second the player's character walks so.
    /// </summary>
    private readonly record struct FieldStick(Vector2 Centre, float Reach, float Pace);

    /// <summary>The walks from the home view to each crowded moment, as a rehearsal without a window made them.</summary>
    /// <param name="Field">Into the bead field.</param>
    /// <param name="Floor">Where the field's walk ends, for the guests to stand on.</param>
    /// <param name="Honey">Into the honey lobby of the first server, opening a room, and starting its fight.</param>
    /// <param name="HoneyClose">The close button of the event's window on the honey room's leader's home view.</param>
    private sealed record CrowdWalks(
        SamplePlayer Player,
        List<(Vector2 Point, double Waited)> Field,
        BeadFloor Floor,
        FieldStick Stick,
        List<(Vector2 Point, double Waited)> Honey,
        Vector2 HoneyClose
    );

    private static CrowdWalks RehearseCrowds(SamplePlayer player)
    {
        var floor = default(BeadFloor);
        var stick = default(FieldStick);
        var field = RealWindow.HomeWalk(
            player,
            ["던전", "구슬던전", "Btn_Dungeon_Enter"],
            game =>
            {
                var odm = game.WaitUntil(() => game.Run._Dungeon_Enter).Scene<Online_Dungeon_Manager>();
                floor = new(odm._Channel, game.Run._Dungeon, game.Run._Floor);
                var ring = odm.joystick.stick;
                var window = Stage.Letterbox(RealWindow.Width, RealWindow.Height);
                var reach = ring.Threshold * ring.Bounds.Width / (ring.Width ?? ring.Bounds.Width);
                stick = new(
                    Vector2.Transform(new Vector2(ring.Bounds.MidX, ring.Bounds.MidY), window),
                    reach * window.M11,
                    odm.StickPace
                );
            }
        );
        var honey = RealWindow.HomeWalk(
            Players.HoneyLeader,
            "던전",
            "꿀던전",
            "server_btn (1)",
            "create_room_btn_free",
            "start_btn"
        );
        return new(player, field, floor, stick, honey, RealWindow.EventWindowClose(Players.HoneyLeader));
    }

    private void Crowds(
        (string, string) display,
        (Vector2 Enter, Vector2 Close) buttons,
        byte[] title,
        CrowdWalks walks,
        string? shots
    )
    {
        CrowdedField(display, buttons, title, walks, shots);
        HoneyFight(display, (buttons.Enter, walks.HoneyClose), title, walks, shots);
    }

    /// <summary>
    /// The bead field with the guests on its floor, each on auto hunt somewhere on the field and telling the server so
    /// every second, reading the chat and saying a line now and then. The player's own character stands in the middle
    /// of the field, where the stick has walked him from a corner, so that each run shows the same part of the field
    /// and only the crowd moves: on auto hunt, where he walks follows where the monsters happen to stand, and the view
    /// with him.
    /// </summary>
    private void CrowdedField(
        (string, string) display,
        (Vector2 Enter, Vector2 Close) buttons,
        byte[] title,
        CrowdWalks walks,
        string? shots
    )
    {
        using var crowd = new Crowd(
            Path.Combine(folder, "field"),
            walks.Player,
            FieldGuests,
            (account, guest) =>
                (account.Record.weapon_code, account.Record.armor_code) = (guest % 30 + 1, guest % 25 + 1)
        );
        for (var guest = 0; guest < FieldGuests; guest++)
            crowd.Join(
                new LoadPlayer(guest, LoadPace.Staying, walks.Floor),
                (player, settings, http, budget) => player.Play(settings, http, budget, TimeSpan.Zero)
            );
        using var game = Enter(crowd.Game, display, buttons, title, server: crowd.Address, timed: true);
        var times = new FrameCosts(game);
        Walk(walks.Field, display);
        Thread.Sleep(Settling);
        ToTheMiddle(walks.Stick, display);
        Thread.Sleep(Settling + Gathering);
        Keep(shots, "bead_field_crowd");
        Measured("bead_field_crowd", game, times, Crowded);
        Held("bead_field_crowd", game);
        Keep(shots, "bead_field_crowd_end");
        Print("window_bead_field_crowd_guests", crowd.Arrived);
        Print("window_bead_field_crowd_errors", crowd.Errors);
        times.End();
    }

    /// <summary>
    /// A honey room that the game opens in its window and the guests fill, each with a strong member's stat form and
    /// asking after the room every two seconds, and its fight once the game has started it.
    /// </summary>
    private void HoneyFight(
        (string, string) display,
        (Vector2 Enter, Vector2 Close) buttons,
        byte[] title,
        CrowdWalks walks,
        string? shots
    )
    {
        var leader = Players.HoneyLeader;
        using var crowd = new Crowd(
            Path.Combine(folder, "honey"),
            leader,
            HoneyRequests.RoomSize - 1,
            (account, _) => account.Record.m_Pet_Free_DDuk = 10_000
        );
        using var game = Enter(crowd.Game, display, buttons, title, server: crowd.Address, timed: true);
        var times = new FrameCosts(game);
        Walk(walks.Honey[..^1], display);
        Thread.Sleep(Settling);
        var room =
            crowd.Room(leader.Nickname)?.Number
            ?? throw new InvalidOperationException("The honey room that the window opened is not on the room list.");
        // The room holds practice members from its opening on; guests join until it is full.
        for (
            var guest = 0;
            guest < HoneyRequests.RoomSize - 1
                && crowd.Join(
                    new LoadPlayer(guest, LoadPace.Game),
                    (player, settings, http, budget) =>
                        player.PlayHoney(settings, http, budget, room, HoneyForms.Strong)
                );
            guest++
        ) { }
        var members = crowd.Room(leader.Nickname)?.Members ?? 0;
        Thread.Sleep(Settling);
        Walk(walks.Honey[^1..], display);
        // The fight starts once the room's deal data has come.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Keep(shots, "honey_fight");
        Measured("honey_fight", game, times, Fighting);
        Held("honey_fight", game);
        Print("window_honey_fight_members", members);
        times.End();
    }

    /// <summary>
    /// The share of a core that the game takes in a moment, the machine's load beside it, and where the game's time went
    /// in each frame by its own account: stepping, drawing and showing.
    /// </summary>
    private void Measured(string moment, ChildProcess game, FrameCosts times, TimeSpan span)
    {
        times.Measuring = true;
        Print($"window_{moment}_core_percent", CoreShare(game.Id, span));
        times.Measuring = false;
        Load();
        // The game's own share of a core beside the one read from outside, under a name of its own.
        foreach (var (name, value) in times.Means())
            Print($"window_{moment}_{(name == "core_percent" ? "own_core_percent" : name)}", value);
    }

    /// <summary>The memory that the game holds at the end of a crowded moment, and the most that it has held.</summary>
    private void Held(string moment, ChildProcess game)
    {
        var status = $"/proc/{game.Id}/status";
        Print($"window_{moment}_rss_mb", Memory(status, "VmRSS"));
        Print($"window_{moment}_hwm_mb", Memory(status, "VmHWM"));
    }

    /// <summary>The lines of frame times that a game prints while they are measured.</summary>
    private sealed class FrameCosts
    {
        private readonly ChildProcess game;
        private readonly List<Dictionary<string, double>> lines = [];
        private readonly TaskCompletionSource ended = new();

        public FrameCosts(ChildProcess game)
        {
            this.game = game;
            game.ForEachLine(
                line =>
                {
                    // A line printed soon after the measuring began tells of the time before it too, such as the title's
                    // load and its first frames drawn whole.
                    var since = Interlocked.Read(ref measuredSince);
                    if (
                        since == NotMeasuring
                        || Stopwatch.GetElapsedTime(since) < FrameTimesPeriod
                        || !line.StartsWith(FrameTimesHeading, StringComparison.Ordinal)
                    )
                        return;
                    var words = line[FrameTimesHeading.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    var pairs = Enumerable
                        .Range(0, words.Length / 2)
                        .ToDictionary(
                            pair => words[2 * pair],
                            pair => double.Parse(words[2 * pair + 1], CultureInfo.InvariantCulture)
                        );
                    lock (lines)
                        lines.Add(pairs);
                },
                ended.SetResult
            );
        }

        private const long NotMeasuring = long.MinValue;

        /// <summary>When the measuring began, by the stopwatch; <see cref="NotMeasuring"/> outside it.</summary>
        private long measuredSince = NotMeasuring;

        /// <summary>Only the lines that tell of time wholly within the measuring are kept.</summary>
        public bool Measuring
        {
            get => Interlocked.Read(ref measuredSince) != NotMeasuring;
            set => Interlocked.Exchange(ref measuredSince, value ? Stopwatch.GetTimestamp() : NotMeasuring);
        }

        /// <summary>The mean of each figure over the lines printed while measuring.</summary>
        public List<(string Name, double Value)> Means()
        {
            lock (lines)
                return
                [
                    .. lines
                        .SelectMany(line => line)
                        .GroupBy(pair => pair.Key)
                        .Select(figure => (figure.Key, figure.Average(pair => pair.Value))),
                ];
        }

        /// <summary>Forgets the lines measured so far, for a moment measured again.</summary>
        public void Clear()
        {
            lock (lines)
                lines.Clear();
        }

        /// <summary>Ends the game and waits until it has printed its last.</summary>
        public void End()
        {
            game.Terminate();
            if (!ended.Task.Wait(ChildProcess.Patience))
                throw new TimeoutException("The game did not end.");
        }
    }

    /// <summary>
    /// Walks the player's character to the field's upper left corner, far enough to reach it from wherever he began,
    /// and from there back down to the middle of the field.
    /// </summary>
    private static void ToTheMiddle(FieldStick stick, (string, string) display)
    {
        // Pushed all the way on a diagonal, each axis takes the square root of a half of the pace.
        var pace = stick.Pace * MathF.Sqrt(0.5f);
        var across = Online_Dungeon_Manager.Right - Online_Dungeon_Manager.Left;
        Steer(stick, new Vector2(-1, -1), TimeSpan.FromSeconds(across / pace), display);
        Steer(stick, new Vector2(1, 1), TimeSpan.FromSeconds(across / 2 / pace), display);
    }

    /// <summary>Holds the stick pushed past its reach towards a direction in the window for a while, and lets go.</summary>
    private static void Steer(FieldStick stick, Vector2 direction, TimeSpan held, (string, string) display)
    {
        var push = stick.Centre + direction * stick.Reach;
        Xdotool(display, "mousemove", $"{stick.Centre.X:0}", $"{stick.Centre.Y:0}", "mousedown", "1");
        Xdotool(display, "mousemove", $"{push.X:0}", $"{push.Y:0}");
        Thread.Sleep(held);
        Xdotool(display, "mouseup", "1");
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    /// <summary>Presses as a walk does, each waiting for as long as the rehearsal waited, twice over.</summary>
    private static void Walk(IEnumerable<(Vector2 Point, double Waited)> steps, (string, string) display)
    {
        foreach (var (point, waited) in steps)
        {
            Thread.Sleep(TimeSpan.FromSeconds(2 * waited));
            RealWindow.Click(point, display);
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Keeps the window's picture as it is now, as a PNG named for the moment.</summary>
    private void Keep(string? shots, string name)
    {
        if (shots is null)
            return;
        var pixels = Grab();
        // Xvfb's fourth byte of a pixel is padding.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        using var image = SKImage.FromPixelCopy(Screen, pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(shots);
        File.WriteAllBytes(Path.Combine(shots, $"{name}.png"), png.ToArray());
    }

    /// <summary>
    /// A server of its own on a data folder, with the accounts of a player, whose game keeps its data in a folder beside
    /// it, and of the guests, who play on it over loopback as load's players do.
    /// </summary>
    private sealed partial class Crowd : IDisposable
    {
        private readonly ServerProcess server;
        private readonly HttpClient http;
        private readonly GameSettings settings;
        private readonly LoadBudget budget = new(int.MaxValue, TimeSpan.FromHours(1));
        private readonly List<(LoadPlayer Guest, Task Playing)> guests = [];

        /// <param name="dress">Makes each guest's account, by his number from 0, differ from the others'.</param>
        public Crowd(string folder, SamplePlayer player, int guests, Action<Account, int> dress)
        {
            Game = Directory.CreateDirectory(Path.Combine(folder, "game")).FullName;
            var store = Directory.CreateDirectory(Path.Combine(folder, "server")).FullName;
            var options = new ServerOptions(store, TimeProvider.System, new Random(1)) { Durable = false };
            using (var seeding = LocalServer.Start(options))
            {
                seeding.Transact(Guid.NewGuid().ToString("N"), call => player.Install(call, Game));
                for (var guest = 0; guest < guests; guest++)
                {
                    var number = guest;
                    LoadPlayer.Seed(seeding, number, account => dress(account, number));
                }
            }
            server = new ServerProcess(store);
            http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = guests + 1 })
            {
                Timeout = TimeSpan.FromSeconds(30),
            };
            settings = new GameSettings().WithServer(server.Address);
            budget.Start();
        }

        /// <summary>The data folder of the game that plays on this server.</summary>
        public string Game { get; }

        public string Address => server.Address;

        /// <summary>The guests whom the server let in.</summary>
        public int Arrived => guests.Count(guest => guest.Guest.Arrived is not null && guest.Guest.Errors.Count == 0);

        /// <summary>The guests' failed requests and refusals, and the errors that the server logged.</summary>
        public int Errors => guests.Sum(guest => guest.Guest.Errors.Count) + server.TakeErrors().Count;

        /// <summary>Lets a guest play, once his arrival is answered; says whether he was let in.</summary>
        public bool Join(LoadPlayer guest, Func<LoadPlayer, GameSettings, HttpClient, LoadBudget, Task> play)
        {
            var playing = play(guest, settings, http, budget);
            guests.Add((guest, playing));
            ChildProcess.Until("a guest's arrival is answered", () => guest.Arrived is not null, pause: 10);
            return guest.Errors.Count == 0;
        }

        /// <summary>The honey room that a player leads, as the lobby's room list tells it.</summary>
        public (int Number, int Members)? Room(string leader)
        {
            var list = new LoadPlayer(0, LoadPace.Game)
                .Ask(settings, http, budget, HoneyRequests.GetRoomList.With())
                .GetAwaiter()
                .GetResult();
            foreach (var line in (list ?? "").Split('\n'))
            {
                // "[일반] 123번 1층 방장 5/48", and " 전투중" once its fight has started.
                if (RoomLine().Match(line) is { Success: true } room && room.Groups["leader"].Value == leader)
                    return (int.Parse(room.Groups["number"].Value), int.Parse(room.Groups["members"].Value));
            }
            return null;
        }

        public void Dispose()
        {
            budget.Stop();
            Task.WaitAll([.. guests.Select(guest => guest.Playing)], ChildProcess.Patience);
            http.Dispose();
            server.Stop();
            server.Dispose();
        }

        [GeneratedRegex(@"^\[[^\]]*\] (?<number>\d+)번 \d+층 (?<leader>.+) (?<members>\d+)/\d+")]
        private static partial Regex RoomLine();
    }
}
