using System.Diagnostics;
using System.Numerics;
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>Two real games never showed what the rehearsal showed, or didn't start.</summary>
public sealed class MeetingFailedException(string message) : Exception(message);

/// <summary>
/// Two players meet: in the bead dungeon's field, where each sees the other and a party forms, at the exchange, where
/// one bid outbids the other, in one honey room, where both see the same fight, and in one family. The meeting is
/// rehearsed first with two games without a window on one server, which notes every press with the patch of the screen
/// where it lands and every sight that proves the meeting with its pixels; then the built program plays it on a server
/// alone, twice over, each in a window of its own under Xvfb. A press waits until its window shows what the rehearsal
/// showed there, and a sight until its window shows it too.
/// </summary>
public sealed class Meeting : IDisposable
{
    /// <summary>How long a window may take to show what the rehearsal showed, on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    /// <summary>
    /// The share of the pixels that may differ: around a press, where the field moves behind a button; in a sight of the
    /// rehearsal, where a panel lets a little of what is behind it through; and between the two windows, which draw the
    /// same thing alike to the pixel.
    /// </summary>
    private const double AroundAPress = 1.0 / 6,
        RehearsedSight = 1.0 / 50,
        BetweenWindows = 1.0 / 1000;

    /// <summary>The live auction's pause after midnight, with a minute to spare.</summary>
    private static readonly TimeSpan ClosedAfterMidnight = TimeSpan.FromMinutes(6);

    /// <summary>More than a meeting takes on a busy machine.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(6);

    /// <summary>Half the side of the patch around a press, in pixels of the window.</summary>
    private const int Reach = 24;

    /// <summary>Typed in the window as a player would, on a keyboard that has no Korean.</summary>
    private const string FamilyName = "Together";

    public static SamplePlayer First => Players.First;
    public static SamplePlayer Second => Players.Second;

    private const string EventWindowShut = Players.EventWindowShut;

    private readonly string folder = Directory.CreateTempSubdirectory("dorvik-").FullName;

    /// <summary>Where a window that never shows what it should leaves its picture.</summary>
    private readonly string? evidence;

    public Meeting(string? evidence = null) => this.evidence = evidence;

    /// <summary>One thing that a player does or sees, in the order of the meeting.</summary>
    /// <param name="Player">0 for the first, 1 for the second.</param>
    /// <param name="Delay">The seconds of play since the move before.</param>
    /// <param name="What">What is pressed or seen, for the report.</param>
    public abstract record Move(int Player, double Delay, string What);

    /// <summary>A press of the pointer, once the window shows the patch around it; with <c>Again</c>, again while it still does.</summary>
    public sealed record Tap(
        int Player,
        double Delay,
        string What,
        Vector2 Point,
        SKRectI Box,
        byte[] Patch,
        bool Again
    ) : Move(Player, Delay, What);

    public sealed record KeyPress(int Player, double Delay, string What, string Key) : Move(Player, Delay, What);

    /// <summary>Typing into the focused field; what is typed may only be known as the meeting is played.</summary>
    public sealed record Typing(int Player, double Delay, string What, Func<Meeting, string> Text)
        : Move(Player, Delay, What);

    /// <summary>A part of the screen that must show as it did in the rehearsal.</summary>
    /// <param name="Rows">
    /// The height of a list in which the part may show on any row, from the box's top down: where the server places
    /// others at random among it.
    /// </param>
    public sealed record Sight(int Player, double Delay, string What, SKRectI Box, byte[] Pixels, int Rows = 0)
        : Move(Player, Delay, What);

    /// <summary>A part of the screen that both windows must show alike at one moment.</summary>
    /// <param name="Changed">A part of it that must no longer show what it showed <paramref name="Before"/>.</param>
    public sealed record Alike(
        int Player,
        double Delay,
        string What,
        SKRectI Box,
        SKRectI Changed = default,
        byte[]? Before = null
    ) : Move(Player, Delay, What);

    /// <summary>Plays the meeting with two games without a window, and notes its moves.</summary>
    public static List<Move> Rehearse() => new Rehearsal().Play();

    /// <summary>The seconds that the last <see cref="Run"/> took, from the first start to the last sight.</summary>
    public TimeSpan Took { get; private set; }

    /// <summary>Plays the rehearsed moves with the built program, two games on one server alone.</summary>
    /// <param name="told">Hears of each move as it is made.</param>
    /// <exception cref="MeetingFailedException">A window never showed what it should, or a program didn't start.</exception>
    public void Run(List<Move> moves, Action<string>? told = null)
    {
        WaitPastMidnight(told);
        var data = Directory.CreateDirectory(ServerData).FullName;
        string[] devices =
        [
            .. new[] { "first", "second" }.Select(name =>
                Directory.CreateDirectory(Path.Combine(folder, name)).FullName
            ),
        ];
        using (var seeding = Open(data))
        {
            seeding.Transact(Guid.NewGuid().ToString("N"), call => First.Install(call, devices[0]));
            seeding.Transact(Guid.NewGuid().ToString("N"), call => Second.Install(call, devices[1]));
            seeding.Transact(Guid.NewGuid().ToString("N"), PracticeBiddersDone);
        }

        using var server = ChildProcess.Game(["server", "--data", data, "--urls", "http://127.0.0.1:0"]);
        var address = server.ReadLine().Split(' ')[2].TrimEnd('.');
        var screens = devices.Select(device => Directory.CreateDirectory(device + "-screen").FullName).ToArray();
        var xvfbs = screens.Select(screen => ChildProcess.Xvfb(screen)).ToArray();
        try
        {
            var clock = Stopwatch.StartNew();
            using var first = Start(devices[0], address, xvfbs[0].Display);
            using var second = Start(devices[1], address, xvfbs[1].Display);
            ChildProcess[] games = [first, second];
            try
            {
                foreach (var move in moves)
                {
                    if (games.FirstOrDefault(game => game.HasExited) is { } ended)
                        throw new MeetingFailedException($"A game ended before {move.What}.");
                    Play(move, screens, [xvfbs[0].Display, xvfbs[1].Display]);
                    told?.Invoke($"{(move.Player == 0 ? "first" : "second")}: {move.What}");
                }
            }
            catch (MeetingFailedException failed)
            {
                var logs = games.Select(game =>
                    (game.HasExited ? game : game.Terminate()).Finish() is var (code, log, errors)
                        ? $"{code} {errors}{log}"
                        : ""
                );
                throw new MeetingFailedException($"{failed.Message}\n{string.Join("\n", logs)}");
            }
            Took = clock.Elapsed;
            foreach (var game in games)
            {
                var (exitCode, log, errors) = game.Terminate().Finish();
                if (exitCode != 0 || errors != "" || log.Contains("fail:"))
                    throw new MeetingFailedException($"A game closed with {exitCode}: {errors}{log}");
            }
            server.Terminate().Finish();
        }
        finally
        {
            foreach (var (xvfb, _) in xvfbs)
                xvfb.Dispose();
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// At midnight in Seoul the day's plays turn and the live auction closes for a few minutes: a meeting that would
    /// cross it begins after.
    /// </summary>
    private static void WaitPastMidnight(Action<string>? told)
    {
        var now = DateTimeOffset.UtcNow;
        var midnight = Seoul.StartOf(Seoul.Day(now));
        var (since, until) = (now - midnight, midnight.AddDays(1) - now);
        if (since >= ClosedAfterMidnight && until >= Longest)
            return;
        var wait = (since < ClosedAfterMidnight ? ClosedAfterMidnight - since : until + ClosedAfterMidnight);
        told?.Invoke($"waiting {wait.TotalMinutes:0.0} minutes for the live auction to open after midnight in Seoul");
        Thread.Sleep(wait);
    }

    /// <summary>
    /// Puts up the day's lots as the practice bidders leave them late in the day, at the most that they bid. Before that
    /// they raise each lot every few minutes of the server's clock, where the rehearsal, on a clock of its own, never
    /// meets a raise: one that falls between a player's load of the board and his bid refuses the bid. Here only the two
    /// players move a bid.
    /// </summary>
    private static void PracticeBiddersDone(Call call)
    {
        foreach (var lot in LiveAuction.Lots(call) ?? [])
        {
            if (lot.Bid < AuctionTable.PracticeCeiling(lot.Cata))
                (lot.Bid, lot.Bidder) = (AuctionTable.PracticeCeiling(lot.Cata), LiveAuction.Practice);
        }
    }

    private string ServerData => Path.Combine(folder, "server");

    /// <summary>The code of the honey room that a player, not a practice leader, has opened on the server.</summary>
    internal string HoneyRoomCode()
    {
        using var store = new SqliteConnection(
            $"Data Source={Path.Combine(ServerData, Database.FileName)};Mode=ReadOnly;Pooling=False"
        );
        store.Open();
        using var query = store.CreateCommand();
        query.CommandText = "SELECT json FROM documents WHERE owner = 0 AND name LIKE 'HoneyRoom/%'";
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            var room = System.Text.Json.JsonSerializer.Deserialize<HoneyRoom>(reader.GetString(0))!;
            if (!room.Practice && room.Number != 0)
                return $"{room.Number}";
        }
        throw new MeetingFailedException("No player's honey room is open on the server.");
    }

    private void Play(Move move, string[] screens, (string, string)[] displays)
    {
        var (screen, display) = (screens[move.Player], displays[move.Player]);
        switch (move)
        {
            case Tap tap:
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(tap.Delay, 1)));
                Await(move, screen, () => Shows(tap.Box, tap.Patch, RealWindow.Screen(screen), AroundAPress));
                Press(tap.Point, display);
                // A scene that is not ready, or about to load again, lets a press go: press until it shows otherwise.
                for (var waited = Stopwatch.StartNew(); tap.Again && waited.Elapsed < Patience; )
                {
                    Thread.Sleep(1500);
                    if (!Shows(tap.Box, tap.Patch, RealWindow.Screen(screen), AroundAPress))
                        break;
                    Press(tap.Point, display);
                }
                break;
            case KeyPress key:
                Thread.Sleep(TimeSpan.FromSeconds(key.Delay));
                Xdotool(display, "key", key.Key);
                break;
            case Typing typing:
                // Time for the press before to give the field the focus, which shows nothing to wait for.
                Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(typing.Delay, 1, 2)));
                Xdotool(display, "type", "--delay", "80", typing.Text(this));
                break;
            case Sight sight:
                Await(
                    move,
                    screen,
                    () =>
                        RealWindow.Screen(screen) is var now
                        && Enumerable
                            .Range(0, sight.Rows + 1)
                            .Any(down =>
                                Shows(
                                    sight.Box with
                                    {
                                        Top = sight.Box.Top + down,
                                        Bottom = sight.Box.Bottom + down,
                                    },
                                    sight.Pixels,
                                    now,
                                    RehearsedSight
                                )
                            )
                );
                break;
            case Alike alike:
                var other = screens[1 - move.Player];
                Await(
                    move,
                    screen,
                    () =>
                        RealWindow.Screen(screen) is var mine
                        && Shows(alike.Box, RealWindow.Part(RealWindow.Screen(other), alike.Box), mine, BetweenWindows)
                        && (alike.Before is null || !Shows(alike.Changed, alike.Before, mine, RehearsedSight))
                );
                break;
        }
    }

    private void Await(Move move, string screen, Func<bool> shows)
    {
        for (var clock = Stopwatch.StartNew(); !shows(); Thread.Sleep(100))
        {
            if (clock.Elapsed < Patience)
                continue;
            var who = move.Player == 0 ? "first" : "second";
            if (evidence is not null)
            {
                Directory.CreateDirectory(evidence);
                Png(RealWindow.Screen(screen), Path.Combine(evidence, $"{who}-window.png"));
            }
            throw new MeetingFailedException($"The {who} window never showed what the rehearsal did at {move.What}.");
        }
    }

    private static bool Shows(SKRectI box, byte[] pixels, byte[] screen, double differing) =>
        RealWindow.Shows(screen, box, pixels, differing);

    private static ChildProcess Start(string device, string address, (string, string) display) =>
        ChildProcess.Game(["--data", device, "--server", address], display, ("SDL_AUDIO_DRIVER", "dummy"));

    private static void Press(Vector2 point, (string, string) display) =>
        Xdotool(display, "mousemove", $"{point.X:0}", $"{point.Y:0}", "click", "1");

    private static void Xdotool((string, string) display, params string[] arguments)
    {
        using var xdotool = new ChildProcess("xdotool", arguments, display);
        xdotool.Finish();
    }

    private static LocalServer Open(string data) =>
        LocalServer.Start(new ServerOptions(data, TimeProvider.System, new Random()));

    /// <summary>
    /// A mid player with bits to bid, no beads, bait for a honey fight on its first floor with a strong stat form, the
    /// day's free plays spent (so that a room is paid in bait), and the event's window shut for the day.
    /// </summary>
    private static void Png(byte[] screen, string file)
    {
        var info = new SKImageInfo(RealWindow.Width, RealWindow.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(screen, 0, bitmap.GetPixels(), screen.Length);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The two games without a window, and what they note.</summary>
    private sealed class Rehearsal
    {
        private readonly List<Move> moves = [];
        private readonly TestGame[] games = new TestGame[2];

        /// <summary>What each window showed at its last press.</summary>
        private readonly byte[][] shown = new byte[2][];
        private int steps,
            last;
        private string doing = "";
        private bool again;

        public List<Move> Play()
        {
            using var first = TestGame.Start(First).Restart(stayAtTitle: true);
            using var second = first.StartOther(Second).Restart(stayAtTitle: true);
            (games[0], games[1]) = (first, second);
            for (var player = 0; player < 2; player++)
            {
                var (game, who) = (games[player], player);
                game.Stepped += () => steps++;
                game.Pressing += press => Noted(who, press);
            }
            Walk(first, second);
            return moves;
        }

        private void Walk(TestGame a, TestGame b)
        {
            foreach (var game in games)
                Enter(game);

            // The bead dungeon's field: each finds the other first on the party board, and one asks the other.
            foreach (var game in games)
            {
                Tap(game, "던전");
                Tap(game, "구슬던전");
                game.WaitFor("입장");
                Tap(game, "입장");
            }
            Together(2);
            Tap(b, "파티");
            See(b, Row(b, 1).NameLabel, "the first player on the second's party board");
            Tap(a, "파티");
            See(a, Row(a, 1).NameLabel, "the second player on the first's party board");
            Tap(b, "row (1)/Btn_Party_Button");
            Tap(b, "신청");
            Together(2, () => a.Sees("파티신청을 하였습니다"));
            See(a, Readable(a, "파티신청을 하였습니다"), "the second's request in the first's window");
            Tap(a, "수락");
            Together(2);
            See(a, Row(a, 1).NameLabel, "the second as the first's party member");
            See(b, Row(b, 1).NameLabel, "the first player as the second's party member");

            // The exchange's live auction: the first bids, the second outbids him, and the first's next bid is too low.
            Tap(a, "닫기");
            Tap(b, "닫기");
            foreach (var game in games)
            {
                Tap(game, "Btn_Auction");
                Tap(game, "Btn_CheckBox");
                Tap(game, "Btn_Agree_OK");
                game.Wait(1);
                Tap(game, "Left_Menu_Btn5");
                game.Wait(1);
            }
            Tap(a, "Btn_Bid_Auction");
            a.Wait(1);
            See(a, Auction(a).Bid_Btn_Action_Text, "the first holding the highest bid");
            Tap(b, "btn_auction_type1");
            Tap(b, "Btn_Auction_Step+10000");
            Tap(b, "Btn_Bid_Auction");
            b.Wait(1);
            See(b, Auction(b).Bid_Btn_Action_Text, "the second holding the highest bid");
            Tap(a, "Btn_Auction_Step-1000");
            Tap(a, "Btn_Bid_Auction");
            a.Wait(1);
            Tap(a, "btn_auction_type1");
            a.Wait(1);
            See(a, Auction(a).Bid_Btn_Action_Text, "the first outbid, on his board");
            Alike(a, Auction(a).Now_Auction_Value_Text, "the second's bid as the highest on both boards");
            foreach (var game in games)
            {
                Tap(game, "Auction_Panel/close_btn");
                Tap(game, "나가기");
                Tap(game, "확인");
                Tap(game, "본국으로");
                game.WaitUntil(() => game.Stage.Scene is gamemanager).Wait(TestGame.CoverSeconds);
            }

            // One family, founded by the first and open to all: the second joins it, and each finds the other on its
            // member list.
            foreach (var game in games)
            {
                Tap(game, "던전");
                Tap(game, "패밀리");
                game.Wait(1);
            }
            Tap(a, "b_Bottom1");
            Tap(a, "t_Family_Name");
            moves.Add(new Typing(0, Delay(), "the family's name", _ => FamilyName));
            a.Type(FamilyName);
            Tap(a, "Family_Create_Open_Btn");
            Tap(a, "create_btn");
            a.Wait(1.5);
            Tap(b, "b_Bottom2");
            b.Wait(1);
            var listed = Enumerable
                .Range(1, 20)
                .First(item => b.TextsIn($"g_Item ({item})").Any(text => text.Contains(FamilyName)));
            Tap(b, $"g_Item ({listed})/가입");
            Together(2);
            See(b, Readable(b, $"{FamilyName} (Lv.1)"), "the first's family as the second's own");
            // A family joined loads again.
            Tap(a, "멤버 목록", again: true);
            a.Wait(0.5);
            See(a, a.Find<Label>("member (2)/name"), "the second on the first's member list");
            Tap(b, "멤버 목록", again: true);
            b.Wait(0.5);
            See(b, b.Find<Label>("member (1)/name"), "the first on the second's member list");
            foreach (var game in games)
            {
                game.Back();
                Tap(game, "본국으로");
                game.WaitUntil(() => game.Stage.Scene is gamemanager).Wait(TestGame.CoverSeconds);
            }

            // One honey room: the second enters the code of the first's room, and both watch its one fight.
            foreach (var game in games)
            {
                Tap(game, "던전");
                Tap(game, "꿀던전");
                Tap(game, "server_btn (1)");
                game.WaitFor("소모떡밥");
            }
            var (ha, hb) = (a.Scene<HoneyManager>(), b.Scene<HoneyManager>());
            Tap(a, "create_room_btn");
            a.WaitUntil(() => ha.m_My_Honey_Status == 1);
            Tap(b, "honey_enter_code");
            moves.Add(new Typing(1, Delay(), "the first's room code", meeting => meeting.HoneyRoomCode()));
            b.Type($"{ha.m_Honey_PriNum}");
            Tap(b, "participate_btn");
            Together(4);
            // The practice members that the server adds to the room stand among the players at random.
            See(a, Readable(a, Second.Nickname), "the second in the first's room", rows: 240);
            See(b, Readable(b, First.Nickname), "the first in the second's room", rows: 240);
            Tap(a, "start_btn");
            var waiting = shown[0];
            Together(40, () => ha.BadgeShown == 3);
            var (ranking, damage) = (InWindow(Ranking(ha)), InWindow(Damage(ha)));
            moves.Add(
                new Alike(
                    0,
                    Delay(),
                    "the same fighters and damage in both rooms",
                    ranking,
                    damage,
                    RealWindow.Part(waiting, damage)
                )
            );
            Together(40, () => hb.BadgeShown == 3);
        }

        /// <summary>The fighters' names and damage beside the fight, of as many as fight.</summary>
        private static SKRect Ranking(HoneyManager hm) =>
            hm
                .RoomView.Nicks.Take(hm.m_Honey_Player_Count)
                .Select(label => label.Bounds)
                .Aggregate(Damage(hm), SKRect.Union);

        /// <summary>The damage column of the ranking, empty until the fight begins.</summary>
        private static SKRect Damage(HoneyManager hm) =>
            hm.RoomView.Damages.Take(hm.m_Honey_Player_Count).Select(label => label.Bounds).Aggregate(SKRect.Union);

        /// <summary>The label that one can read with this text in it.</summary>
        private static Label Readable(TestGame game, string text) =>
            game.Look().Labels.FirstOrDefault(label => label.PlainText.Contains(text))
            ?? throw new InvalidOperationException($"Nothing readable says {text}.");

        private static AuctionLiveBoard Auction(TestGame game) =>
            game.Scene<Online_Dungeon_Manager>().ob_auction.Live_Auction_Board;

        private void Alike(TestGame game, Label label, string what) =>
            moves.Add(new Alike(Index(game), Delay(), what, InWindow(label.TextBounds)));

        private static PartyRow Row(TestGame game, int row) =>
            game.Scene<Online_Dungeon_Manager>().ob_party.Panel_Party_Board.Rows[row];

        private void Enter(TestGame game)
        {
            // The start before the rehearsal has had the event's window's first visit.
            game.Stage.Settings.Set(EventWindowShut, 1);
            // Once its cover has faded: a press before that goes nowhere.
            game.Wait(3);
            Tap(game, "enter_btn", again: true);
            game.WaitUntil(() => game.Stage.Scene is gamemanager).Wait(TestGame.CoverSeconds);
            game.CloseEventWindow();
        }

        /// <summary>Both games play on, a little at a time, so that neither falls silent for the other.</summary>
        private void Together(double seconds, Func<bool>? until = null)
        {
            for (var passed = 0.0; passed < seconds && until?.Invoke() != true; passed += 0.5)
            {
                games[0].Wait(0.5);
                games[1].Wait(0.5);
            }
        }

        /// <param name="again">Pressed again until it changes: where a scene may still be loading anew beneath it.</param>
        private void Tap(TestGame game, string target, bool again = false)
        {
            (doing, this.again) = (target, again);
            game.Tap(target);
        }

        private void See(TestGame game, Node node, string what, int rows = 0)
        {
            var stage = node is Label label ? label.TextBounds : node.Bounds;
            var (box, player) = (InWindow(stage), Index(game));
            var pixels = RealWindow.Part(RealWindow.Picture(game), box);
            // A sight proves something only if the window showed otherwise at the player's press before it.
            if (Shows(box, pixels, shown[player], RehearsedSight))
                throw new InvalidOperationException($"The window showed {what} already before its last press.");
            moves.Add(new Sight(player, Delay(), what, box, pixels, Math.Min(rows, RealWindow.Height - box.Bottom)));
        }

        private int Index(TestGame game) => Array.IndexOf(games, game);

        private double Delay()
        {
            var delay = (double)(steps - last) / Stage.StepsPerSecond;
            last = steps;
            return delay;
        }

        private void Noted(int player, WindowPress press)
        {
            if (!press.Down)
                return;
            if (press.Point is not { } point)
            {
                moves.Add(new KeyPress(player, Delay(), "a key", press.Key == Key.Enter ? "Return" : $"{press.Key}"));
                return;
            }
            var pixel = WindowTour.InWindow(point);
            var box = SKRectI.Intersect(
                SKRectI.Create((int)pixel.X - Reach, (int)pixel.Y - Reach, 2 * Reach, 2 * Reach),
                SKRectI.Create(RealWindow.Width, RealWindow.Height)
            );
            shown[player] = RealWindow.Picture(games[player]);
            moves.Add(new Tap(player, Delay(), doing, pixel, box, RealWindow.Part(shown[player], box), again));
            again = false;
        }

        private static SKRectI InWindow(SKRect stage)
        {
            var window = Stage.Letterbox(RealWindow.Width, RealWindow.Height);
            var corners = new[] { new Vector2(stage.Left, stage.Top), new Vector2(stage.Right, stage.Bottom) }
                .Select(corner => Vector2.Transform(corner, window))
                .ToArray();
            var (left, top) = (Math.Min(corners[0].X, corners[1].X), Math.Min(corners[0].Y, corners[1].Y));
            var (right, bottom) = (Math.Max(corners[0].X, corners[1].X), Math.Max(corners[0].Y, corners[1].Y));
            var box = SKRectI.Intersect(
                SKRectI.Create((int)left, (int)top, (int)Math.Ceiling(right - left), (int)Math.Ceiling(bottom - top)),
                SKRectI.Create(RealWindow.Width, RealWindow.Height)
            );
            return box.Width > 0 && box.Height > 0
                ? box
                : throw new InvalidOperationException($"Nothing of {stage} lies in the window.");
        }
    }
}
