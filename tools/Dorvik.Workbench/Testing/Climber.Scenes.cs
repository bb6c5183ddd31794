using System.Diagnostics;
using Dorvik.Game;

namespace Dorvik.Workbench;

// The other scenes: the climber goes through each door of the main scene, plays there by taps, comes home past the
// moon and starts the program again, and fails if what the scene showed of its bookings is not what the server keeps.
public sealed partial class Climber
{
    /// <summary>How many back presses a player tries before giving up on the way out of a scene.</summary>
    private const int StepsOut = 16;

    /// <summary>How long a scene may take to open after its door, in seconds on the game's clock.</summary>
    private const double SceneLoad = 30;

    /// <summary>The buttons of the scenes' home views that lead back to the main scene, by name or caption.</summary>
    private static readonly string[] HomeButtons =
    [
        "본국으로",
        "exit_btn",
        "go_main_btn",
        "GoMain_Btn",
        "Go_Main",
        "Btn_Exit",
        "close_btn",
    ];

    /// <summary>What the title shows once it is up, and how long its doors take to settle after that, in seconds.</summary>
    private const string TitleVersion = "Ver 4.10";

    private const double TitleSettles = 3.5;

    /// <summary>The buttons that close a title event's result and the event itself.</summary>
    private static readonly string[] EventExits = ["ok_btn", "popup_exit_btn", "btn_back", "exit_btn"];

    private readonly SamplePlayer? player;

    /// <summary>
    /// The late sample player, whose stage opens every door, with what the scenes' chores spend: bit coins and cubes
    /// for the exchange and the option rolls, a bead to roll, tablet pieces, honey jars to merge, ddakji, yut tickets,
    /// medals for the paper lottery and stardust.
    /// </summary>
    public static SamplePlayer SceneGoer { get; } =
        Players.Late.Edit(r =>
        {
            (r._My_Bitcoin, r._Cube, r.Pattern_Pcs) = (50_000_000, 5_000, 500_000);
            r._bead[0].reset();
            (r._bead[0].grade, r._bead[0].jerun[0], r._bead[0].jerun[1]) = (3, 10_000_300, 30_000_125);
            (r.m_Honey_Count[1], r.m_Honey_Grade[1]) = (1_000, 3);
            (r.ddak_pcs_r[1], r.ddak_pcs_b[1]) = (3_000, 300);
            (r._Yut_Ticket, r._JJang, r._Stardust) = (25, 1_250, 2_000_000);
        });

    /// <param name="player">Starts from this player's record on the home view, instead of a new account.</param>
    public Climber(int seed, SamplePlayer player)
        : this(seed) => this.player = player;

    /// <summary>
    /// One scene and what the climber does there. What the scene <paramref name="Shows"/> of its bookings, read as it is
    /// left, must be what the server <paramref name="Keeps"/> once the program has started again: its stored record, or
    /// its answer to the scene's own loads.
    /// </summary>
    private sealed record SceneVisit(
        string Name,
        Action Enter,
        Func<Scene, bool> Arrived,
        Action Chores,
        Func<string> Shows,
        Func<string> Keeps
    )
    {
        /// <summary>
        /// How a scene that no door opens is left, where it has no way home either; null for the way home past the
        /// moon.
        /// </summary>
        public Action? Leave { get; init; }

        /// <summary>An event of the title, entered there after a restart, and left into the game from there.</summary>
        public bool AtTitle { get; init; }

        /// <summary>A server edit that the visit needs, made before it, where a new player's state can't reach it.</summary>
        public Action? SetUp { get; init; }
    }

    /// <summary>A scene played through and compared: its name, the time on the game's clock, and the real seconds.</summary>
    public sealed record Visited(string Name, TimeSpan Played, double Seconds);

    /// <summary>The scenes visited so far, in order.</summary>
    public List<Visited> Visits { get; } = [];

    /// <summary>The names of the scenes that <see cref="VisitScenes"/> goes through, in order.</summary>
    public static IReadOnlyList<string> SceneNames => [.. new Climber().Scenes().Select(visit => visit.Name)];

    private IEnumerable<SceneVisit> Scenes() =>
        [.. BeadScenes(), .. HoneyAndDdakScenes(), .. FamilyScenes(), .. GameScenes(), .. TitleEventScenes()];

    /// <summary>
    /// When a day of visits after the first begins, after the night with the program closed: in the morning, and every
    /// second day in the evening, when the family war is fought on its day.
    /// </summary>
    private static readonly TimeSpan[] Hours = [TimeSpan.FromHours(10), TimeSpan.FromHours(19)];

    /// <summary>
    /// Goes through each door once, or through those named, with a restart after each; on further days the visits find
    /// what the day before left.
    /// </summary>
    public void VisitScenes(IReadOnlyCollection<string>? only = null, int days = 1)
    {
        if (game is null)
            Begin();
        for (var day = 1; day <= days; day++)
        {
            if (day > 1)
                SleepTill(Hours[day % Hours.Length]);
            foreach (var visit in Scenes().Where(visit => only is null || only.Contains(visit.Name)))
                Visit(visit);
        }
    }

    /// <summary>The program closed for the night, and started again the next day at this hour.</summary>
    private void SleepTill(TimeSpan hour)
    {
        GoHome();
        Game.Restart(stayAtTitle: true);
        Game.Clock.PassMidnight();
        Game.Clock.Advance(hour);
        Game.PlayToHome();
        GoHome();
        (lastSaved, savedAt) = (Saved.Now(Game), Played);
        // What the scenes mailed overnight (the world boss's ranks, the arena's, the papers' prizes) is taken home.
        Chore(ClaimFree);
    }

    private void Visit(SceneVisit visit)
    {
        var watch = Stopwatch.StartNew();
        var from = Played;
        GoHome();
        var shown = visit.AtTitle ? AtTheTitle(visit) : InTheScene(visit);
        GoHome();
        NoteSave();
        var killed = Restarts % 2 == 1;
        Restart(killed);
        var kept = visit.Keeps();
        if (kept != shown)
            throw new PlayException(
                $"After the {visit.Name} and a restart{(killed ? " without a save" : "")} the server keeps {kept}, where the scene showed {shown}."
            );
        Visits.Add(new Visited(visit.Name, Played - from, watch.Elapsed.TotalSeconds));
    }

    /// <summary>Through the scene's door, its chores, and home; what it showed as it was left.</summary>
    private string InTheScene(SceneVisit visit)
    {
        visit.Enter();
        Arrive(visit);
        (lastSaved, savedAt) = (Saved.Now(Game), Played); // a door opens once the server has accepted a save
        visit.Chores();
        var shown = visit.Shows();
        if (visit.Leave is { } leave)
            leave();
        else
            ReturnThroughTheMoon(visit.Name);
        return shown;
    }

    /// <summary>
    /// The program started again to the title for the event's chores, and into the game from there. The event may pay
    /// into the record, so the restart after it is the one that compares.
    /// </summary>
    private string AtTheTitle(SceneVisit visit)
    {
        visit.SetUp?.Invoke();
        Game.Restart(stayAtTitle: true).WaitFor(TitleVersion).Wait(TitleSettles);
        visit.Enter();
        Arrive(visit);
        visit.Chores();
        var shown = visit.Shows();
        BackToTheTitle(visit.Name);
        Game.PlayToHome();
        return shown;
    }

    /// <summary>Out of a title event by its own buttons, which close it, until the title can be entered.</summary>
    private void BackToTheTitle(string scene)
    {
        for (var tries = 0; tries < StepsOut && !AtTheTitleView(); tries++)
        {
            if (EventExits.FirstOrDefault(Game.CanTap) is { } exit)
                Game.Tap(exit);
            else
                Game.Wait(1);
        }
        if (!AtTheTitleView())
            throw new PlayException(
                $"No way leads back to the title from the {scene}: {string.Join(" | ", Game.VisibleTexts.Select(Sight.OneLine))}"
            );
        Game.Wait(TitleSettles);
    }

    private bool AtTheTitleView() => Game.Stage.Scene is intromanager && Game.CanTap("enter_btn");

    private void Arrive(SceneVisit visit)
    {
        Game.WaitUntil(() => Game.Stage.Scene is { } scene && visit.Arrived(scene), SceneLoad);
        Game.Wait(1);
    }

    /// <summary>The main scene's doors to the other scenes, by the taps that reach each.</summary>
    public static readonly (string Scene, string[] Taps)[] Doors =
    [
        ("bead dungeon", ["던전", "구슬던전"]),
        ("honey dungeon", ["던전", "꿀던전", "server_btn (1)"]),
        ("ddakji world", ["던전", "딱지던전"]),
        ("family", ["던전", "패밀리"]),
        ("world boss", ["던전", "월드보스"]),
        ("girlfriend arena", ["맞짱", "pvp_btn_gf"]),
        ("paper lottery", ["놀이", "종이뽑기"]),
        ("knife barrel", ["놀이", "미니게임"]),
        ("tarot", ["놀이", "타로"]),
        ("stars", ["놀이", "별의자리"]),
    ];

    /// <summary>
    /// Taps each door of the main scene from the home view: one that opens is left past the moon at once; one that
    /// stays shut must say why.
    /// </summary>
    /// <returns>For each door, "opened" or the words that kept the hero home.</returns>
    public Dictionary<string, string> KnockOnDoors()
    {
        if (game is null)
            Begin();
        var answers = new Dictionary<string, string>();
        foreach (var (scene, taps) in Doors)
        {
            GoHome();
            var main = Main;
            foreach (var tap in taps[..^1])
                Game.Tap(tap);
            Game.Tap(taps[^1], pause: 0.2);
            if (Game.Stage.Scene != main || MoonShows() || !main.alarm_parent.Active)
            {
                Game.WaitUntil(() => Game.Stage.Scene is not gamemanager, SceneLoad).Wait(1);
                ReturnThroughTheMoon(scene);
                answers[scene] = "opened";
            }
            else
                answers[scene] = Sight.OneLine(main.alarm_parent.Text);
        }
        GoHome();
        return answers;
    }

    /// <summary>
    /// Leaves the scene as a player does, with the back key and the answer that leaves, and the scene's way home where
    /// the back key stays; until the moon shows, and then the main scene behind it.
    /// </summary>
    private void ReturnThroughTheMoon(string scene)
    {
        var sawTheMoon = false;
        for (var tries = 0; tries < StepsOut && Game.Stage.Scene is not gamemanager; tries++)
        {
            if (MoonShows())
            {
                sawTheMoon = true;
                Game.WaitUntil(() => Game.Stage.Scene is gamemanager, SceneLoad);
                break;
            }
            if (new[] { "확인", "예", "나가기" }.FirstOrDefault(Game.CanTap) is { } leave)
                Game.Tap(leave);
            else if (tries >= 2 && HomeButtons.FirstOrDefault(Game.CanTap) is { } home)
                Game.Tap(home); // a scene's own way home, where the back key stays
            else
                Game.Back();
            sawTheMoon |= MoonShows();
        }
        if (Game.Stage.Scene is not gamemanager)
            throw new PlayException(
                $"No way leads home from the {scene}: {string.Join(" | ", Game.VisibleTexts.Select(Sight.OneLine))}"
            );
        if (!sawTheMoon)
            throw new PlayException($"The way home from the {scene} did not pass the moon.");
    }

    private bool MoonShows() =>
        Game.Stage.Scene?.Root.ShownNodes().OfType<MoonScreen>().Any(moon => moon.Active) == true;

    /// <summary>A scene's manager, once it is on the stage.</summary>
    private T In<T>()
        where T : Scene => Game.Scene<T>();
}
