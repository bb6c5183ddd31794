using System.Numerics;
using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>
/// Plays as a restless player would: taps, holds, drags, types and presses Esc at random, through the doors into the
/// other scenes too, and stops at the first sign of a fault. The same player and seed play the same game. The seed
/// picks the scene where he starts, unless one is given; his way home leads to that scene's home or to the main one.
/// </summary>
public sealed class Monkey(SamplePlayer? player, int seed, bool faults, string? scene = null)
{
    /// <summary>The scenes where a monkey starts, by his seed: seed 1 in the first, seed 2 in the second, and so on.</summary>
    public static readonly string[] Starts =
    [
        "main",
        "OnlineDungeon",
        "HoneyScene",
        "ddak",
        "GuildScene",
        "Tong",
        "paper",
        "Star",
        "tarot",
        "Penguin_Scene",
        "World_Boss_Scene",
    ];

    /// <summary>The scene where the monkey starts.</summary>
    public string Scene { get; } = scene ?? Starts[((seed - 1) % Starts.Length + Starts.Length) % Starts.Length];

    /// <summary>Starts a game for the player and seed in the scene, as the monkey does.</summary>
    public static TestGame StartGame(SamplePlayer? player, int seed, string scene) =>
        scene == "main" ? TestGame.Start(player, seed) : TestGame.StartIn(scene, player, seed);

    /// <summary>How many moves go between two walks back to the home view.</summary>
    private const int MovesBetweenWalksHome = 40;

    /// <summary>
    /// How long a player tries Esc, close buttons and waiting before he gives up on a screen. A load that he starts again
    /// gives him as long once more, up to <see cref="MostReloads"/> times: a spoiled reply can fail one load after another.
    /// </summary>
    private static readonly TimeSpan PatienceHome = TimeSpan.FromMinutes(4);

    private const int MostReloads = 6;

    /// <summary>How long a player waits for a scene to load before he presses anything.</summary>
    private const int SecondsToSettle = 20;

    private static readonly string[] Typed =
    [
        "용사",
        "안녕 <color=red>|#",
        "'; DROP TABLE accounts; --",
        "99999999999999999999",
        "-1",
        "",
        "ㅋㅋㅋ 드래곤 최고",
        "DORVIK",
        "<b>굵게</b>[ENTER]",
    ];

    private readonly Random random = new(seed);
    private readonly ReplySpoiler? spoiler = faults ? new(seed) : null;

    /// <summary>What the monkey did, a step of <c>play</c> a line, some with a comment after "  #".</summary>
    public List<string> Moves { get; } = [];

    /// <summary>The replies that were spoiled, in order; they are also noted among the moves.</summary>
    public IReadOnlyList<string> Spoiled => spoiler?.Spoiled ?? [];

    /// <summary>How often the game quit, rightly, and was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Plays for so long on the game's clock, and tells what went wrong, or null.</summary>
    public string? Play(TimeSpan length)
    {
        using var game = StartGame(player, seed, Scene);
        return Play(game, length);
    }

    /// <summary>The same on a game that the caller has started, with the monkey's player and seed.</summary>
    public string? Play(TestGame game, TimeSpan length)
    {
        gamemanager? loaded = null;
        game.Stepped += () =>
        {
            if (game.Stage.Scene is not gamemanager scene || scene == loaded)
                return;
            loaded = scene; // a new main scene loads the record
            spoiler?.Rejoin();
        };
        try
        {
            spoiler?.Apply(game);
            var end = game.Clock.GetUtcNow() + length;
            for (var move = 1; game.Clock.GetUtcNow() < end; move++)
            {
                Note(Move(game));
                if (game.HasQuit)
                {
                    if (StartAgain(game) is { } differ)
                        return differ;
                    continue;
                }
                if (Problem(game) is { } problem)
                    return problem;
                if (move % MovesBetweenWalksHome == 0 && WalkHome(game) is { } lost)
                    return lost;
            }
            return null;
        }
        catch (PlayException error)
        {
            return error.Message;
        }
    }

    /// <summary>Writes down a move, and after it as comments the replies that it spoiled.</summary>
    private void Note(string move)
    {
        Moves.Add(move);
        foreach (var spoiled in spoiler?.News() ?? [])
            Moves.Add($"  # spoiled: {spoiled}");
    }

    /// <summary>Starts the game again, and tells whether the diamonds disagree after the load.</summary>
    private string? StartAgain(TestGame game)
    {
        Note("kill");
        Restarts++;
        game.Restart(killed: true, stayAtTitle: true);
        spoiler?.Apply(game);
        EnterTheGame(game);
        return DiamondsDiffer(game);
    }

    /// <summary>
    /// From the title into the main scene, as a player does after a restart: after a deleted account that means a
    /// new nickname and the story first. An event's panel over the title is left to the way home to close.
    /// </summary>
    private void EnterTheGame(TestGame game)
    {
        string[] ways = ["nickname_panel/ok_btn", "SKIP", "enter_btn"];
        var covered = 0;
        for (var waited = 0; waited < SecondsToSettle * 3 && !Settled(game, inMain: true); waited++)
        {
            if (ways.FirstOrDefault(game.CanTap) is { } way)
            {
                game.Tap(way);
                Note($"tap:{way}");
            }
            else if (game.Stage.Scene is intromanager && Settled(game) && ++covered > 3)
                return;
            game.Wait(1);
            Note("wait:1");
        }
        game.Wait(TestGame.CoverSeconds);
        Note($"wait:{TestGame.CoverSeconds}");
    }

    private string Move(TestGame game)
    {
        var sight = game.Look();
        var controls = sight.Controls.Where(control => control.Interactable).ToList();
        var roll = random.Next(100);
        if (roll < 10)
        {
            game.Back();
            return "back";
        }
        if (roll < 18)
        {
            var seconds = random.Next(1, 20);
            game.Wait(seconds);
            return $"wait:{seconds}";
        }
        if (roll < 25 && sight.Nodes.OfType<ScrollView>().FirstOrDefault(list => list.Active) is { } list)
        {
            // Whole units, so that the step as written drags just so far again.
            var box = list.Bounds;
            var x = MathF.Round(box.MidX);
            var (from, to) = (MathF.Round(box.Top + box.Height * 0.8f), MathF.Round(box.Top + box.Height * 0.2f));
            if (random.Next(2) == 0)
                (from, to) = (to, from);
            game.Drag(new Vector2(x, from), new Vector2(x, to));
            return $"drag:{x:0},{from:0}:{x:0},{to:0}   # in {list.Path}";
        }
        if (controls.Count == 0)
        {
            game.Wait(1);
            return "wait:1";
        }

        var control = controls[random.Next(controls.Count)];
        var point = sight.PointOn(control)!.Value;
        var where = $"at:{point.X:0},{point.Y:0}";
        var what = Sight.Describe(control);
        if (control is TextField && random.Next(2) == 0)
        {
            game.TapAt(point.X, point.Y);
            if (game.Stage.Input.Focused is null)
                return $"{where}  # {what}";
            var text = Typed[random.Next(Typed.Length)];
            game.Type(text).Enter();
            return $"{where}  # {what}\ntype:{text}\nenter";
        }
        if (roll < 32)
        {
            var seconds = random.Next(1, 4);
            game.HoldAt(point, seconds, pause: 0.6);
            return $"hold-{where}:{seconds}  # {what}";
        }
        game.TapAt(point.X, point.Y);
        return $"{where}  # {what}";
    }

    private static string? Problem(TestGame game)
    {
        if (game.Stage.Scene is not gamemanager gm)
            return null;
        foreach (var (name, value) in Balances(gm))
        {
            if (value < 0)
                return $"The balance of {name} is {value}.";
        }
        return null;
    }

    private static IEnumerable<(string Name, BigInt Value)> Balances(gamemanager gm)
    {
        var record = gm.Record;
        yield return ("gold", record.gold);
        yield return ("diamonds", record.ruby);
        yield return ("shrimp", record.m_Shrimp);
        yield return ("dog honey", record.Dog_Honey);
        yield return ("gear pieces", record.Gear_Pcs);
        var counts = new (string Name, IEnumerable<long> Counts)[]
        {
            ("weapons", record.gear1_pcs),
            ("armors", record.gear2_pcs),
            ("artifacts", record.gear3_pcs.Select(count => (long)count)),
            ("special treasures", record.gear4_pcs.Select(count => (long)count)),
        };
        foreach (var (name, pieces) in counts)
        {
            foreach (var (number, count) in pieces.Index())
                yield return ($"{name} {number}", count);
        }
    }

    /// <summary>Makes its way back to the home view as a player would, and says so if it can't.</summary>
    private string? WalkHome(TestGame game)
    {
        var givingUp = game.Clock.GetUtcNow() + PatienceHome;
        var (reloads, unchanged, earlier) = (0, 0, "");
        while (game.Clock.GetUtcNow() < givingUp)
        {
            // The title waits for its way in; another scene is left by its own buttons, not waited out.
            if (game.Stage.Scene is intromanager)
                EnterTheGame(game);
            for (var waited = 0; waited < SecondsToSettle && !Settled(game) && Reload(game) is null; waited++)
            {
                game.Wait(1);
                Note("wait:1");
            }
            if (AtHome(game))
            {
                Note("  # back at the home view");
                return DiamondsDiffer(game);
            }

            // A failed load's restart button at once, and the switch of automatic play or the next move of a play that
            // can't be left; else a close button, or now and then Esc (by chance, not in turn, so that a question that
            // one opens and the other closes doesn't keep them in step); where neither
            // changes anything, a moment's patience with a hunt, a duel or a reveal that can't be left before its end,
            // and now and then a button in front, for a game that waits for the player's move.
            var before = Screen(game);
            var reload = Reload(game);
            var close =
                reload
                ?? AutomaticPlay(game)
                ?? OpenPlay(game)
                ?? (unchanged % 4 == 3 ? PlayOn(game) : null)
                ?? (random.Next(3) > 0 ? CloseButton(game) : null);
            if (close is not null)
            {
                if (reload is not null && ++reloads <= MostReloads)
                    givingUp = game.Clock.GetUtcNow() + PatienceHome;
                var point = game.Look().PointOn(close)!.Value;
                game.TapAt(point.X, point.Y);
                Note($"at:{point.X:0},{point.Y:0}  # {Sight.Describe(close)}");
            }
            else
            {
                game.Back();
                Note("back");
            }
            // Esc that opens a question whose cancel closes it again goes round in a circle, as one that does nothing.
            var after = Screen(game);
            unchanged = !game.HasQuit && (after == before || after == earlier) ? unchanged + 1 : 0;
            earlier = before;
            // Longer each time: a boat sails back to its island only after a while.
            if (unchanged > 0)
            {
                var seconds = Math.Min(3 * unchanged, 10);
                game.Wait(seconds);
                Note($"wait:{seconds}");
            }
            if (game.HasQuit)
                return StartAgain(game);
        }
        return AtHome(game)
            ? null
            : $"No way leads back to the home of {Scene} or to the main scene's home view from this screen.";
    }

    /// <summary>
    /// Buttons that start a play again (a hunt's next one, the knife barrel's next), switch automatic play or dim the
    /// screen: none of them ends a play.
    /// </summary>
    private static readonly string[] Restless = ["restart", "auto", "battery", "saver", "_stage_btn", "PlayBtn"];

    /// <summary>
    /// A button of what lies in front, such as a choice in a game that is under way; not a <see cref="Restless"/> one.
    /// </summary>
    private Pressable? PlayOn(TestGame game)
    {
        string[] around = ["ui/bars/", "ui/hud/", "world/"];
        List<Pressable> front =
        [
            .. game.Look()
                .Controls.Where(control =>
                    control.Interactable
                    && !around.Any(part => control.Path.StartsWith(part, StringComparison.Ordinal))
                    && !Restless.Any(part => control.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
                ),
        ];
        return front.Count == 0 ? null : front[random.Next(front.Count)];
    }

    /// <summary>
    /// The switch of automatic play that is on, which alone ends it: a hunt's restart, the ddakji world's fishing, whose
    /// switch shows only between two throws.
    /// </summary>
    private Pressable? AutomaticPlay(TestGame game)
    {
        var fishing = game.Stage.Scene is ddak_manager { ddak_auto: true };
        for (var waited = 0; fishing && waited < SecondsToSettle && !game.CanTap("ddak_auto_set_btn"); waited++)
        {
            game.Wait(1);
            Note("wait:1");
        }
        return game.Look()
            .Controls.FirstOrDefault(control =>
                control.Interactable
                && (
                    control is Toggle { IsOn: true }
                        && control.Name.Contains("auto", StringComparison.OrdinalIgnoreCase)
                    || fishing && control.Name == "ddak_auto_set_btn"
                )
            );
    }

    /// <summary>The knife barrel lets nobody leave a play before its end: its reward once there is one, else one more knife.</summary>
    private static Pressable? OpenPlay(TestGame game) =>
        game.Stage.Scene is TongManager { IsPlay: true } tong && tong.GameState != TongGameState.Fail
            ? game.Look()
                .Controls.FirstOrDefault(control =>
                    control.Interactable
                    && control.Name.StartsWith(
                        tong.GetRewardAmount > 0 ? "Get_Btn" : "KnifeTouch",
                        StringComparison.Ordinal
                    )
                )
            : null;

    /// <summary>The button that tries a failed load or login again, if one is shown.</summary>
    private static Pressable? Reload(TestGame game) =>
        game.Look()
            .Controls.FirstOrDefault(control =>
                control is { Interactable: true, Name: "restart_btn" }
                && Sight.TextsIn(control).Any(text => text is "다시 시작" or "지금 다시 시도")
            );

    /// <summary>
    /// The main scene has loaded its record and no reply is awaited, or (unless it must be the main one) another scene
    /// is on, whose polls never rest; and something can be pressed (a card reveal takes a while).
    /// </summary>
    private static bool Settled(TestGame game, bool inMain = false) =>
        (
            game.Stage.Scene is gamemanager { isServerLoading: true } && game.Run.Requests.IsIdle
            || !inMain && game.Stage.Scene is not gamemanager
        ) && game.Look().Controls.Any(control => control.Interactable);

    /// <summary>The buttons in reach, by their paths alone: a counter on one doesn't make another screen.</summary>
    private static string Screen(TestGame game) =>
        string.Join('|', game.Look().Controls.Select(control => control.Path));

    /// <summary>
    /// What a player taps when Esc does nothing: yes to a question whether to leave, a close, cancel, exit or wake button, the one that says he has seen enough, or the way out of a room and home from a scene
    /// whose lobby Esc does not leave.
    /// </summary>
    private static Pressable? CloseButton(TestGame game)
    {
        var controls = game.Look().Controls.Where(control => control.Interactable).ToList();
        // A question whether to leave is answered yes: that is the way out (out of the game too, which starts again).
        var leaving = game.VisibleTexts.Any(text =>
            text.Contains("종료하시겠습니까") || text.Contains("돌아가시겠습니까")
        );
        var yes = leaving
            ? controls.LastOrDefault(control => Sight.TextsIn(control).Any(text => text is "확인" or "나가기"))
            : null;
        string[] names = ["close", "cancel", "exit", "wake"];
        return yes
            ?? names
                .Select(part =>
                    controls.FirstOrDefault(control => control.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
                )
                .FirstOrDefault(control => control is not null)
            ?? controls.FirstOrDefault(control =>
                Sight
                    .TextsIn(control)
                    .Any(text =>
                        text is "취소" or "닫기" or "확인" or "나가기" or "본국으로" or "패밀리로"
                        || text.EndsWith("해제")
                    )
            );
    }

    /// <summary>On the main scene's home view, or in the starting scene with its door to the main scene in reach.</summary>
    private bool AtHome(TestGame game) =>
        game.Stage.Scene is gamemanager { Run.mode: Mode.Home } && game.CanTap("정보") && game.CanTap("강화")
        || Scene != "main" && game.Run.SceneName == Scene && DoorHome(game) is not null;

    /// <summary>The doors to the main scene of the scenes that don't say "본국으로" on them.</summary>
    private static readonly Dictionary<string, string> Doors = new()
    {
        ["Tong"] = "GoMain_Btn",
        ["Star"] = "Btn_Exit",
        ["paper"] = "exit_btn",
    };

    /// <summary>A button of the scene on screen that leads to the main scene, if one can be pressed.</summary>
    private static Pressable? DoorHome(TestGame game) =>
        game.Look()
            .Controls.FirstOrDefault(control =>
                control.Interactable
                && (
                    Sight.TextsIn(control).Contains("본국으로")
                    || Doors.TryGetValue(game.Run.SceneName, out var door) && control.Name == door
                )
            );

    /// <summary>
    /// Once the requests are answered, the server holds the diamonds that are shown and those not yet saved, unless a
    /// spoiled reply has parted them since the record was loaded.
    /// </summary>
    private string? DiamondsDiffer(TestGame game)
    {
        if (game.Stage.Scene is not gamemanager { isServerLoading: true, Run.drag: 0 } gm)
            return null;
        for (var waited = 0; waited < SecondsToSettle && !game.Run.Requests.IsIdle; waited++)
        {
            game.Wait(1);
            Note("wait:1");
        }
        if (spoiler?.Parted == true)
            return null;
        var shown = gm.ruby + gm.m_upgrade_minus_Dia;
        var stored = game.Stored(call => call.Record.ruby);
        return shown == stored ? null : $"The game holds {shown} diamonds, and the server {stored}.";
    }
}
