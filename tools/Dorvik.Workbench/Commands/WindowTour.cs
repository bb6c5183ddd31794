using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>
/// A round through every panel of the main scene and every scene behind its doors, rehearsed without a window and
/// played again in the real one. The rehearsal notes each press with the time since the one before and a patch of the
/// screen where it lands, so that the window is pressed only once it shows the same there, or has had its chance to.
/// </summary>
internal static class WindowTour
{
    /// <summary>Half the side of the patch around a press, in pixels of the window.</summary>
    private const int Reach = 24;

    /// <summary>
    /// The walks through the other scenes' doors, declared first so that the round can hold them. Each leaves the
    /// moving screen time to end on its way back; what opens over the home view then is closed on the way home.
    /// </summary>
    private static readonly string[][] SceneWalks =
    [
        [
            "tap:던전",
            "tap:구슬던전",
            "until:본국으로",
            .. Enumerable.Repeat("tap:right_btn2", 5), // from floor 500 on, where the late player may hunt
            "tap:Btn_Dungeon_Enter",
            "until:자동사냥",
            "tap:자동사냥",
            "wait:15",
            "tap:Btn_Small_Plus",
            "tap:Btn_Normal_Plus",
            "back",
            "back",
            "tap:절전",
            "wait:1",
            "back",
            "tap:BatterySave_Off",
            "tap:거래소",
            "wait:2",
            "back",
            "tap:나가기",
            "tap:확인",
            "until:본국으로",
            "tap:본국으로",
            "wait:10",
        ],
        [
            "tap:던전",
            "tap:꿀던전",
            "tap:꿀던 1서버",
            "until:본국으로",
            "back",
            "tap:roomlist_btn",
            "back",
            "tap:help_btn",
            "wait:1",
            "back",
            "tap:본국으로",
            "wait:10",
        ],
        [
            "tap:던전",
            "tap:딱지던전",
            "until:본국으로",
            "back",
            "tap:낚시하러 가기",
            "until:던지기",
            "back",
            "tap:던지기",
            "until:닫기",
            "tap:닫기",
            "tap:exit_fishing_btn",
            "until:본국으로",
            "tap:노가리 잡으러 가기",
            "until:시 작",
            "wait:1",
            "back",
            "back",
            "tap:Go_Main",
            "wait:10",
        ],
        [
            "tap:던전",
            "tap:월드보스",
            "until:본국으로",
            "back",
            "tap:랭킹",
            "wait:1",
            "tap:보상",
            "wait:1",
            "tap:본국으로",
            "wait:10",
        ],
        [
            "tap:던전",
            "tap:dungeon_choice/패밀리",
            "until:본국으로",
            "back",
            "tap:b_Bottom2",
            "wait:2",
            "back",
            "tap:go_main_btn",
            "wait:10",
        ],
        [
            "tap:맞짱",
            "tap:여친맞짱",
            "until:도전!",
            "back",
            "back",
            "tap:도전!",
            "wait:6",
            "back",
            "wait:24",
            "tap:pvp_panel/close_btn",
            "wait:10",
        ],
        ["tap:놀이", "tap:종이뽑기", "until:종이 열기", "tap:open_paper2", "wait:3", "tap:exit_btn", "wait:10"],
        ["tap:놀이", "tap:미니게임", "until:나가기", "wait:2", "tap:나가기", "wait:10"],
        ["tap:놀이", "tap:타로", "until:나가기", "wait:2", "tap:나가기", "tap:exit_asking_panel/ok_btn", "wait:10"],
        [
            "tap:놀이",
            "tap:별의자리",
            "until:나가기",
            "tap:강화",
            "wait:1",
            "tap:Up_Panel/close_btn",
            "tap:나가기",
            "wait:10",
        ],
    ];

    /// <summary>The walks, each from the home view, in the play command's steps. The way home is Esc, as often as it takes.</summary>
    private static readonly string[][] Walks =
    [
        ["tap:정보", "tap:보스", "tap:펫 사냥", "tap:꿀던전", "tap:상세 정보", "wait:1"],
        ["tap:강화", "hold:str_xxx (22)/str_btn:2", "tap:Button_et", "tap:Button_asr"],
        ["tap:장비", "tap:x10", "tap:갑옷", "tap:x100", "tap:커스텀", "wait:1"],
        ["tap:유물", "tap:특산유물", "tap:그림패", "wait:1"],
        ["tap:수배", "tap:next_btn", "tap:prev_btn"],
        [
            "tap:뽑기",
            "tap:weapon_draw/draw11_btn",
            "until:더 뽑기",
            "back",
            "tap:55more_btn",
            "until:더 뽑기",
            "tap:ok_btn",
            "tap:armor_draw/draw11_btn",
            "until:더 뽑기",
            "tap:ok_btn",
            "tap:treasure_draw/draw11_btn",
            "until:더 뽑기",
            "tap:ok_btn",
            "tap:tile_draw/draw11_btn",
            "until:더 뽑기",
            "tap:ok_btn",
            "tap:확률 보기",
            "wait:1",
        ],
        ["tap:펫", "tap:11회 뽑기", "until:확인", "tap:확인", "tap:파견", "wait:1"],
        ["tap:펫", "tap:dduk_right_btn", "tap:떡밥 상점", "back", "tap:사냥하기", "until:사냥 결과", "wait:2"],
        [
            "tap:친구",
            "tap:next_girl_btn",
            "tap:preset (2)",
            "tap:preset (1)",
            "tap:11회 뽑기",
            "until:확인",
            "tap:확인",
        ],
        ["tap:상점", "tap:VIP 상점", "tap:보석 구매", "tap:골드 구매", "tap:특수 패키지", "tap:성장 패키지"],
        ["tap:설정", "wait:1"],
        ["tap:절전", "wait:2", "back", "tap:절전 해제"],
        ["tap:맞짱", "tap:pvp_btn_dvk2", "wait:1", "tap:도전!", "until:you", "back", "wait:4"],
        ["tap:rank_bg", "wait:1", "tap:일반 맞짱", "wait:1", "tap:고수 맞짱", "wait:1"],
        ["tap:임무", "tap:업적", "wait:1"],
        ["tap:임무", "tap:일일 미션", "wait:1"],
        ["tap:임무", "tap:출석", "wait:1"],
        ["tap:놀이", "tap:짱깸뽀", "wait:3", "tap:확률", "wait:1"],
        ["tap:더보기", "tap:공지", "wait:1"],
        [
            "tap:더보기",
            "tap:보유 재화",
            "tap:재화 안내",
            "tap:고물상",
            "tap:벼룩시장",
            "tap:flea (8)/trade_btn",
            "wait:1",
        ],
        ["tap:StagePass_btn", "wait:2", "tap:그림패 패스", "tap:별자리 패스", "wait:1"],
        ["tap:선물함", "wait:1"],
        ["tap:버프", "wait:1"],
        ["tap:무료 보상", "wait:1"],
        ["tap:omona_btn", "wait:1"],
        ["tap:EventShop_btn", "wait:2"],
        ["tap:christmas_btn", "wait:2"],
        ["tap:chat_btn", "wait:1", "tap:small_chat/size_btn", "wait:1"],
        ["back", "wait:1", "back", "wait:1"],
        ["tap:boss_btn", "wait:8", "tap:보스 포기", "wait:1", "tap:boss_result_board/ok_btn"],
        .. SceneWalks,
    ];

    /// <summary>One press of the round.</summary>
    /// <param name="Delay">The seconds since the press before.</param>
    /// <param name="Patch">What the rehearsal showed around a press of the pointer, as the window's pixels are laid out.</param>
    /// <param name="StartsWalk">Whether it is the first press from the home view.</param>
    public sealed record Move(double Delay, WindowPress Press, SKRectI Box, byte[]? Patch, bool StartsWalk);

    /// <summary>Plays the round without a window and notes its presses. A walk that fails is told, and its way home kept.</summary>
    public static List<Move> Rehearse(SamplePlayer player, TextWriter errors)
    {
        using var game = TestGame.Start(player);
        var starting = false;
        using var notes = new Notes(
            game,
            () =>
            {
                var first = starting;
                starting = false;
                return first;
            }
        );
        foreach (var walk in Walks)
        {
            starting = true;
            try
            {
                Play(game, walk);
            }
            catch (PlayException error)
            {
                errors.WriteLine($"{string.Join(' ', walk)}: {error.Message}");
            }
            GoHome(game, walk);
        }
        return notes.Moves;
    }

    /// <summary>
    /// Plays steps without a window and notes their presses, and the seconds from the last press to the end of the
    /// steps.
    /// </summary>
    public static (List<Move> Moves, double Tail) Rehearse(TestGame game, IEnumerable<string> steps)
    {
        using var notes = new Notes(game, () => false);
        PlayCommand.Play(game, null, steps);
        return (notes.Moves, notes.SinceLast);
    }

    /// <summary>The presses of a game while it is listened to.</summary>
    private sealed class Notes : IDisposable
    {
        private readonly TestGame game;
        private readonly Func<bool> startsWalk;
        private int steps,
            last;

        public Notes(TestGame game, Func<bool> startsWalk)
        {
            (this.game, this.startsWalk) = (game, startsWalk);
            game.Stepped += Step;
            game.Pressing += Pressing;
        }

        public List<Move> Moves { get; } = [];

        /// <summary>The seconds since the last press.</summary>
        public double SinceLast => (double)(steps - last) / Stage.StepsPerSecond;

        private void Step() => steps++;

        private void Pressing(WindowPress press)
        {
            var box = press is { Point: { } point, Down: true } ? BoxAround(point) : SKRectI.Empty;
            var patch = box.IsEmpty ? null : RealWindow.Part(RealWindow.Picture(game), box);
            Moves.Add(new Move(SinceLast, press, box, patch, startsWalk()));
            last = steps;
        }

        public void Dispose()
        {
            game.Stepped -= Step;
            game.Pressing -= Pressing;
        }
    }

    /// <summary>Whether the window shows, around a press, what the rehearsal showed there.</summary>
    public static bool Shows(Move move, byte[] screen) => RealWindow.Shows(screen, move.Box, move.Patch!, 1.0 / 6);

    /// <summary>In pixels of the window.</summary>
    public static Vector2 InWindow(Vector2 point) =>
        Vector2.Transform(point, Stage.Letterbox(RealWindow.Width, RealWindow.Height));

    /// <summary>Plays a walk's steps, each press of Esc held to <see cref="Back"/>.</summary>
    private static void Play(TestGame game, string[] walk)
    {
        foreach (var step in walk)
        {
            if (step == "back")
                Back(game);
            else
                PlayCommand.Play(game, null, [step]);
        }
    }

    private static void GoHome(TestGame game, string[] walk)
    {
        for (var tries = 0; tries < 30 && !AtHome(game); tries++)
        {
            if (Back(game))
                continue;
            if (game.Buttons.FirstOrDefault(button => button.Contains("close_btn")) is { } close)
                game.Tap(close.Split(' ')[0]);
            else
                game.Wait(3);
        }
        if (!AtHome(game))
            throw new PlayException(
                $"After {walk[0]}, no way leads back to the home view from {game.Run.mode}: {string.Join(", ", game.Buttons)}"
            );
    }

    /// <summary>
    /// Screens on which Esc rightly changes nothing: the way home then takes the screen's own way out. Esc that changes
    /// nothing anywhere else fails the walk.
    /// </summary>
    private static readonly Func<TestGame, bool>[] DeafToEsc =
    [
        // The event's window, which only its own close button closes, and the dragon ball's story.
        game => game.Stage.Scene is gamemanager { Run.mode: Mode.Locked or Mode.DragonBall },
        game => game.Stage.Scene is gamemanager { battery_save_mode: true },
        game => game.Stage.Scene is Online_Dungeon_Manager { Run._Battery_Mode: true },
        // The yut's GO/STOP, a choice that can't be left halfway.
        game => game.Stage.Scene is Online_Dungeon_Manager field && field.YUT.Go_Stop_Board.IsShown,
        // The world boss lobbies close only their buff board and popups; the family scene only its popups, settings
        // and boxes, and never leaves.
        game => game.Stage.Scene is World_Boss_Script or GuildManager,
        // The honey dungeon's lobby, rooms and bait shop, where only its help, sale panel and reward board close.
        game => game.Stage.Scene is HoneyManager { m_Honey_Mode: not (132 or 1030 or 72) },
        // The ddakji world's sea and its fishing spot, left by their buttons.
        game => game.Stage.Scene is ddak_manager { ddak_mode: 0 or 10 },
        // The star scene and the knife barrel have no back key: their windows and the way home are buttons.
        game => game.Stage.Scene is Star_Manager or TongManager,
    ];

    /// <summary>
    /// Presses Esc, and tells whether it changed the screen: a message taken away counts. Where it didn't, a message must
    /// say why it can't, or the screen must be one of <see cref="DeafToEsc"/>: Esc ignored anywhere else fails the walk.
    /// </summary>
    private static bool Back(TestGame game)
    {
        var message = game.Stage.Scene is GameScene scene ? scene.alarm_parent : null;
        var (before, told) = (string.Join('|', game.Buttons), message is { IsShown: true } ? message.Text : null);
        // Looked at at once, before a short message would go by itself.
        game.Back(pause: 0.1);
        var taken = told is not null && message is { IsShown: false };
        game.Wait(0.5);
        if (taken || string.Join('|', game.Buttons) != before)
            return true;
        if (message is { IsShown: true } && message.Text != told)
            return false;
        if (!Array.Exists(DeafToEsc, deaf => deaf(game)))
            throw new PlayException(
                $"Esc changes nothing in {game.Stage.Scene?.GetType().Name} ({game.Run.mode}): {string.Join(", ", game.Buttons)}"
            );
        return false;
    }

    private static bool AtHome(TestGame game) =>
        game.Stage.Scene is gamemanager { Run.mode: Mode.Home } && game.CanTap("정보") && game.CanTap("강화");

    private static SKRectI BoxAround(Vector2 point)
    {
        var pixel = InWindow(point);
        var box = SKRectI.Create((int)pixel.X - Reach, (int)pixel.Y - Reach, 2 * Reach, 2 * Reach);
        return SKRectI.Intersect(box, SKRectI.Create(RealWindow.Width, RealWindow.Height));
    }
}
