using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>
/// Plays a new account as a sensible player does, by taps alone and without the store: follows the quest board,
/// enhances the cheapest lines, draws with its diamonds, merges and equips the best gear and pets, raises the pets and
/// hunts with the free bait, claims what is free, watches the free videos, plays the medals it is given, duels while the
/// tickets last and calls the boss when the hero seems ready. Now and then it starts the program again, also without a
/// save, and fails if that loses anything that was saved. It also goes through every door to the other scenes once,
/// from a late player's record, and fails if a scene's bookings are not kept.
/// </summary>
public sealed partial class Climber(int seed = 1) : IDisposable
{
    /// <summary>The stages whose first pass is worth a line in the report.</summary>
    public static readonly int[] Milestones = [10, 20, 50, 100, 150, 200, 300, 500, 1000];

    /// <summary>How long a round of the home view's chores lets the hero fight on his own, in seconds.</summary>
    private const double Idle = 30;

    /// <summary>The time between two restarts; every second one kills the program.</summary>
    private static readonly TimeSpan RestartEvery = TimeSpan.FromMinutes(8);

    /// <summary>How long the climber waits before it calls a boss that has beaten the hero, at least, in seconds.</summary>
    private const double BossPatience = 120;

    /// <summary>The game saves every two minutes; a round may hide a save for a while longer.</summary>
    private static readonly TimeSpan LongestUnsaved = TimeSpan.FromMinutes(5);

    /// <summary>How long the story's reward takes to show, in seconds.</summary>
    private const double RevealSeconds = 3;

    /// <summary>How long the boss button takes to cool down, in seconds, at most.</summary>
    private const double BossCoolDown = 5;

    /// <summary>How many times a player tries to go back before giving up on a screen.</summary>
    private const int StepsHome = 12;

    private static readonly string[] Draws = ["weapon_draw", "armor_draw", "artifact_draw"];

    /// <summary>The tabs of the daily missions; each pays for its points, and the themes completed pay more.</summary>
    private static readonly string[] DailyThemes = ["일상", "성장", "던전", "뽑기", "놀이"];

    /// <summary>What the quest board asks, and the enhancement line that does it.</summary>
    private static readonly (string Task, int Line)[] LineTasks =
    [
        ("치명타 공격력", 2),
        ("치명타 확률", 4),
        ("기본 공격력", 1),
    ];

    private TestGame? game;
    private DateTimeOffset started;
    private int rounds;
    private TimeSpan nextRestart = RestartEvery;
    private int draws;
    private int lastPassed;
    private double bossDueAt;
    private bool boughtSinceBossLost = true;
    private Saved? lastSaved;

    /// <summary>When the server's record was last seen to change, on the game's clock.</summary>
    private TimeSpan savedAt;

    /// <summary>The highest stage passed.</summary>
    public int Passed => Game.Run.mon_lv - 1;

    /// <summary>When each milestone stage was first passed, on the game's clock from the first start.</summary>
    public SortedDictionary<int, TimeSpan> Reached { get; } = [];

    /// <summary>Texts of the story and its rewards that the climber has read.</summary>
    public HashSet<string> Read { get; } = [];

    /// <summary>When the highest stage so far was passed.</summary>
    public TimeSpan LastPassedAt { get; private set; }

    public int Restarts { get; private set; }
    public int BossFights { get; private set; }
    public int BossWins { get; private set; }

    public TimeSpan Played => Game.Clock.GetUtcNow() - started;

    /// <summary>A line on how the hero stands: his stage, purse, gear, pets, quest task and enhancement levels.</summary>
    public string State
    {
        get
        {
            var main = Main;
            var record = main.Record;
            var lines = string.Join(',', record.str_level.Skip(1).Reverse().SkipWhile(level => level == 0).Reverse());
            return $"stage {Game.Run.mon_lv}, gold {GameUtil.num_show(main.gold)}, diamonds {main.ruby}, "
                + $"shrimp {GameUtil.num_show(main.pm.m_Shrimp)}, weapon {main.weapon_code}, armor {main.armor_code}, "
                + $"pets {string.Join(',', main.pm.m_Pet_Hero.Skip(1).Where(kind => kind > 0).Select(kind => $"{kind}:{main.pm.Level(kind)}"))}, "
                + $"boxes {record.Season.m_Season_Misson_RandomBox}, "
                + $"quest task {record._Mission_Num}, lines {lines}";
        }
    }

    public TestGame Game => game ?? throw new InvalidOperationException("The climb has not begun.");

    /// <summary>Plays from the first start until the condition holds or the time on the game's clock is up.</summary>
    /// <returns>Whether the condition came to hold.</returns>
    public bool Climb(TimeSpan length, Func<Climber, bool>? until = null)
    {
        if (game is null)
            Begin();
        var end = Game.Clock.GetUtcNow() + length;
        while (Game.Clock.GetUtcNow() < end)
        {
            if (until?.Invoke(this) == true)
                return true;
            Round();
        }
        return until?.Invoke(this) == true;
    }

    public void Dispose() => game?.Dispose();

    /// <summary>A nickname as suggested, the story skipped, and in from the title; or a sample player on the home view.</summary>
    private void Begin()
    {
        game = TestGame.Start(player, seed);
        Game.Stepped += RefuseTheStore;
        started = Game.Clock.GetUtcNow();
        if (player is not null)
        {
            GoHome();
            lastSaved = Saved.Now(Game);
            return;
        }
        Game.WaitFor("닉네임 정하기").Tap("확인").Tap("SKIP").WaitUntil(() => Game.CanTap("enter_btn"), 120);
        Game.PlayToHome();
        GoHome();
        lastSaved = Saved.Now(Game);
    }

    /// <summary>The climber buys nothing: the store's question is never even asked.</summary>
    private void RefuseTheStore()
    {
        if (Game.Stage.Scene?.Root.Children.Any(node => node.Name == "store") == true)
            throw new PlayException($"The store was asked for a purchase in round {rounds}.");
    }

    private void Round()
    {
        rounds++;
        if (!Game.Run.auto)
            Game.Tap("auto_btn");

        Chore(ClaimQuest);
        Chore(Enhance);
        Chore(Draw);
        Chore(Gear);
        Chore(Artifacts);
        Chore(CallBosses);
        Chore(ClaimFree);
        Chore(WatchVideos);
        Chore(StagePass);
        Chore(Medals);
        Chore(Duel);
        Chore(ClaimQuest);
        Chore(Pets);
        Chore(Enhance);
        Chore(ClaimQuest);
        Chore(CallBosses);
        Game.Wait(Idle);
        NoteMilestones();

        if (Played >= nextRestart)
        {
            nextRestart += RestartEvery;
            Restart(killed: Restarts % 2 == 1);
        }
        NoteSave();
    }

    private gamemanager Main => Game.Scene<gamemanager>();

    private void Chore(Action chore)
    {
        GoHome();
        ReadQuest();
        chore();
        GoHome();
    }

    private void ClaimQuest()
    {
        if (Game.CanTap("Btn_Reward") && Game.TextsIn("Btn_Reward").Any(text => text.EndsWith("받기")))
            Game.Tap("Btn_Reward", pause: 1.2);
    }

    /// <summary>
    /// Holds the button of the cheapest line that can be paid, the quest's own first, while any can; then that of each
    /// other line once, since a level of a special attack's power is worth more than its price tells.
    /// </summary>
    private void Enhance()
    {
        var wanted = LineTasks.Where(line => Quest.Contains(line.Task)).Select(line => line.Line).FirstOrDefault();
        Game.Tap("강화");
        for (var hold = 0; hold < 8 && Payable().ToList() is { Count: > 0 } payable; hold++)
        {
            var row =
                payable.Find(row => row.Line.Number == wanted)
                ?? payable.MinBy(row => KoreanNumber.Parse(row.Buy.Price) ?? BigFloat.Pow10(100_000));
            Game.Hold($"str_xxx ({row!.Line.Number})/str_btn", 2);
            boughtSinceBossLost = true;
        }
        foreach (var line in Payable().Select(row => row.Line.Number).ToList())
            Game.Hold($"str_xxx ({line})/str_btn", 1);

        IEnumerable<EnhancementRow> Payable() =>
            Game.Look()
                .Nodes.OfType<EnhancementRow>()
                .Where(row => !row.Cover.Active && row.Buy is { Interactable: true, Tone: Tone.Buy });
    }

    /// <summary>
    /// Draws weapons, armors and artifacts in turn, eleven at once where the diamonds allow it, until they run short. What
    /// the quest asks to draw comes first, and keeps the diamonds for itself.
    /// </summary>
    private void Draw()
    {
        if (QuestAsks("펫을 뽑아보세요"))
            return;
        var asked = QuestAsks("유물을 뽑아보세요") ? "artifact_draw" : null;
        Game.Tap("뽑기");
        for (var (tries, misses) = (0, 0); tries < 12 && misses < Draws.Length; tries++)
        {
            var stall = asked ?? Draws[draws++ % Draws.Length];
            var button = new[] { "draw11_btn", "draw1_btn" }
                .Select(name => $"{stall}/{name}")
                .FirstOrDefault(target => Game.CanTap(target) && Game.Find<PriceButton>(target).Affordable);
            if (button is null)
            {
                misses++;
                continue;
            }
            misses = 0;
            Game.Tap(button).WaitFor("더 뽑기", 60).Tap("ok_btn");
            boughtSinceBossLost = true;
        }
    }

    /// <summary>Merges what can be merged, equips the best piece held, and enhances it with gold.</summary>
    private void Gear()
    {
        Game.Tap("장비");
        foreach (var (tab, weapons) in new[] { ("무기", true), ("갑옷", false) })
        {
            Game.Tap(tab);
            for (var merges = 0; merges < 20 && Rows(weapons).FirstOrDefault(CanMerge) is { } row; merges++)
                Game.Hold($"{row.Name}/merge_btn", 2);
            if (
                Rows(weapons)
                    .Where(row => row.Equip is { IsShown: true, Interactable: true })
                    .MaxBy(row => row.Gear.Code)
                    is { } best
                && best.Equip.Text == "장착"
            )
            {
                Game.Tap($"{best.Name}/equip_btn");
                boughtSinceBossLost = true;
            }
            // What is held counts even when it is not worn, and gold buys its levels cheaply.
            for (var hold = 0; hold < 12 && Rows(weapons).FirstOrDefault(CanEnhance) is { } row; hold++)
                Game.Hold($"{row.Name}/enchant_btn_gold", 3);
            // A piece at its last level opens a bonus for holding it, which the honey and the gear pieces raise.
            foreach (var row in Rows(weapons).Where(CanRaisePossession).Take(6).ToList())
                Game.Hold($"{row.Name}/enchant_btn_DogHoney", 2);
        }
        boughtSinceBossLost = true;

        static bool CanMerge(GearRow row) => row.Merge is { IsShown: true, Interactable: true, Text: "합성" };
        static bool CanRaisePossession(GearRow row) =>
            row.Possession.IsShown && row.Possession.Raise is { Affordable: true, Interactable: true, IsShown: true };
        static bool CanEnhance(GearRow row) =>
            row.EnhanceWithGold is { Affordable: true, Interactable: true, IsShown: true } && row.Gear.Pieces > 0;
    }

    /// <summary>Merges the artifacts, a hold on each that can be merged.</summary>
    private void Artifacts()
    {
        Game.Tap("유물");
        var merged = new HashSet<Node>();
        while (
            Game.Look().Nodes.OfType<ArtifactRow>().FirstOrDefault(row => row.Merge.Interactable && merged.Add(row))
                is { } row
        )
        {
            Game.Hold($"{row.Name}/enchant_btn_treasure", 2);
            boughtSinceBossLost = true;
        }
    }

    private IEnumerable<GearRow> Rows(bool weapons) =>
        Game.Look().Nodes.OfType<GearRow>().Where(row => row.Gear.IsWeapon == weapons);

    /// <summary>The mailbox, the attendance, the daily missions and the achievements.</summary>
    private void ClaimFree()
    {
        Game.Tap("선물함");
        if (Game.CanTap("모두 받기"))
            Game.Tap("모두 받기", pause: 1.2);
        GoHome();

        Game.Tap("임무").Tap("출석");
        if (Game.CanTap("출석하기"))
            Game.Tap("출석하기", pause: 1.2);
        GoHome();

        Game.Tap("임무").Tap("일일 미션", pause: 1.2);
        foreach (var theme in DailyThemes)
        {
            Game.Tap(theme, pause: 1);
            foreach (var claim in ClaimButtons("claim_btn"))
                Game.Tap(claim, pause: 1.2);
            if (Game.CanTap("점수 모두 받기"))
                Game.Tap("점수 모두 받기", pause: 1.2);
        }
        if (Game.CanTap("보상 받기"))
            Game.Tap("보상 받기", pause: 1.2);
        GoHome();

        Game.Tap("임무").Tap("업적");
        foreach (var claim in ClaimButtons("all_btn"))
            Game.Tap(claim, pause: 1.2);
    }

    private List<string> ClaimButtons(string name) =>
        [
            .. Game.Look()
                .Nodes.OfType<Pressable>()
                .Where(button => button.Name == name && button.Interactable)
                .Select(button =>
                    $"{button.SelfAndAncestors().Skip(1).First(around => around.Name != "").Name}/{name}"
                ),
        ];

    /// <summary>Watches each free video to its end: the overlay lasts three seconds.</summary>
    private void WatchVideos()
    {
        Game.Tap("무료 보상");
        if (Game.CanTap("play_ad_btn (1)"))
            Game.Tap("play_ad_btn (1)").Wait(3.5);
        GoHome();

        Game.Tap("무료 보상");
        foreach (var video in ClaimButtons("ad_btn"))
        {
            if (!Game.CanTap(video))
                continue;
            Game.Tap(video).Wait(3.5);
        }
        GoHome();

        Game.Tap("버프");
        foreach (var video in ClaimButtons("play_ad_btn"))
        {
            if (!Game.CanTap(video))
                continue;
            Game.Tap(video).Wait(3.5);
        }
    }

    /// <summary>Calls one boss after another while the hero wins.</summary>
    private void CallBosses()
    {
        for (var calls = 0; calls < 5 && CallBoss(); calls++)
            GoHome();
    }

    /// <summary>Calls the boss unless he has just won and the hero has not grown since, and follows the story after.</summary>
    /// <returns>Whether the hero won, and may try the next one.</returns>
    private bool CallBoss()
    {
        GoHome();
        if (!boughtSinceBossLost && Game.Stage.Time < bossDueAt)
            return false;
        Game.WaitUntil(() => Game.CanTap("boss_btn"), BossCoolDown); // the button cools down after each fight
        var main = Main;
        var stage = main.cr_mon_lv;
        BossFights++;
        Game.Tap("boss_btn", pause: 0.1).WaitUntil(() => !main.boss, main.boss_hunting_duration + 5);
        var won = Game.Run.mon_lv > stage || main.cr_mon_lv > stage;
        if (won)
            BossWins++;
        else
            (boughtSinceBossLost, bossDueAt) = (false, Game.Stage.Time + BossPatience);
        FollowTheStory();
        return won;
    }

    /// <summary>Reads the dragon's words, the ball and the next episode's card through to the home view.</summary>
    private void FollowTheStory()
    {
        var readTheReward = false;
        for (var waited = 0; waited < 120; waited++)
        {
            foreach (var text in Game.VisibleTexts)
                Read.Add(Sight.OneLine(text));
            var next = new[] { "다음", "confirm_btn", "boss_result_board/ok_btn", FightOn, War }.FirstOrDefault(
                Game.CanTap
            );
            if (next is "confirm_btn" && !readTheReward)
                (readTheReward, _) = (true, Game.Wait(RevealSeconds)); // the reward is revealed after the words
            else if (next is not null)
                (readTheReward, _) = (false, Game.Tap(next));
            else if (AtHome())
                return;
            else
                Game.Wait(0.5);
        }
    }

    /// <summary>The answers that alone lead on: not to forgive the villain, and not to pay him tribute.</summary>
    private const string FightOn = "끝까지 싸운다",
        War = "화성을 제패한다";

    /// <summary>Whether a text containing this one has been read in the story.</summary>
    public bool HasRead(string text) => Read.Any(read => read.Contains(text));

    private void NoteMilestones()
    {
        if (Passed > lastPassed)
            (lastPassed, LastPassedAt) = (Passed, Played);
        foreach (var stage in Milestones.Where(stage => Passed >= stage))
            Reached.TryAdd(stage, Played);
    }

    /// <summary>Keeps what the server last accepted, and when that changed.</summary>
    private void NoteSave()
    {
        var saved = Saved.Now(Game);
        if (saved != lastSaved)
            (lastSaved, savedAt) = (saved, Played);
    }

    private void Restart(bool killed)
    {
        GoHome();
        // The player's choice of the automatic attack outlives a restart: switched off, the hero stands after the load,
        // so that what he shows then is what was loaded. The next round switches it on again.
        if (Game.Run.auto)
            Game.Tap("auto_btn");
        Game.Wait(1);
        var before = Seen.Now(Main);
        var storedWeapons = Game.Stored(call => call.Record.gear1_pcs.ToArray());
        var storedPets = Game.Stored(call => Roster.Of(call.Record));
        var storedLevels = Game.Stored(call => LevelsOf(call.Record));
        NoteSave();
        var unsaved = Played - savedAt;
        Restarts++;
        Game.Restart(killed, stayAtTitle: true).PlayToHome();
        GoHome();
        var after = Seen.Now(Main);
        var problems = new List<string>();
        if (after.Stage != before.Stage)
            problems.Add($"the stage went from {before.Stage} to {after.Stage}");
        if (after.Diamonds != before.Diamonds)
            problems.Add($"the diamonds went from {before.Diamonds} to {after.Diamonds}");
        // The weapons that monsters drop are saved with the gold, and like it may be lost without a save.
        var weaponsKept = killed
            ? after.Weapons.SequenceEqual(storedWeapons)
                && after.Weapons.Zip(before.Weapons).All(w => w.First <= w.Second)
            : after.Weapons.SequenceEqual(before.Weapons);
        if (!weaponsKept || !after.Armors.SequenceEqual(before.Armors))
            problems.Add(
                $"the weapons went from {string.Join(',', before.Weapons)} to {string.Join(',', after.Weapons)}, the armors from {string.Join(',', before.Armors)} to {string.Join(',', after.Armors)}"
            );
        if (after.Worn != before.Worn)
            problems.Add($"the hero wore {before.Worn} and now {after.Worn}");
        // Like the weapons, the pets that a hunt catches are saved with the gold.
        if (after.Pets != (killed ? storedPets : before.Pets))
            problems.Add($"the pets went from {before.Pets} to {after.Pets}, with {storedPets} saved");
        // Levels are bought with gold, and saved with it.
        if (after.Levels != (killed ? storedLevels : before.Levels))
            problems.Add($"the levels went from {before.Levels} to {after.Levels}, with {storedLevels} saved");
        if (killed ? after.Gold != lastSaved!.Gold || unsaved > LongestUnsaved : after.Gold < before.Gold)
            problems.Add(
                $"the gold went from {before.Gold} to {after.Gold}, {unsaved:m\\:ss} after a save of {lastSaved!.Gold}"
            );
        if (problems.Count > 0)
            throw new PlayException(
                $"After a restart{(killed ? " without a save" : "")} in round {rounds}: {string.Join("; ", problems)}."
            );
    }

    private bool AtHome() =>
        Game.Stage.Scene is gamemanager { Run.mode: Mode.Home, isServerLoading: true } && Game.CanTap("강화");

    /// <summary>Makes its way back to the home view as a player would: the back key, and a close button if that fails.</summary>
    private void GoHome()
    {
        for (var tries = 0; tries < StepsHome; tries++)
        {
            Game.WaitUntil(() => Game.Stage.Scene is gamemanager { isServerLoading: true }, 60);
            if (Game.Run.mode == Mode.Locked)
                Game.CloseEventWindow();
            if (AtHome())
                return;
            if (Game.CanTap("close_btn"))
                Game.Tap("close_btn");
            else if (new[] { FightOn, War }.FirstOrDefault(Game.CanTap) is { } answer)
                Game.Tap(answer);
            else
                Game.Back();
        }
        if (!AtHome())
            throw new PlayException(
                $"No way leads back to the home view from {Game.Run.mode}: {string.Join(" | ", Game.VisibleTexts.Select(Sight.OneLine))}"
            );
    }

    /// <summary>What a restart must keep, as the game shows it.</summary>
    private sealed record Seen(
        int Stage,
        BigInt Gold,
        BigInt Diamonds,
        long[] Weapons,
        long[] Armors,
        (int, int) Worn,
        Roster Pets,
        string Levels
    )
    {
        public static Seen Now(gamemanager main) =>
            new(
                main.Run.mon_lv,
                main.gold,
                main.ruby,
                [.. main.gear1_pcs],
                [.. main.gear2_pcs],
                (main.weapon_code, main.armor_code),
                Roster.Of(main.Record),
                LevelsOf(main.Record)
            );
    }

    /// <summary>How many artifacts the record carries.</summary>
    private const int ArtifactKinds = 20;

    /// <summary>
    /// The levels that the climber raises, each list on its own: the enhancement lines, the weapons, the armors, the
    /// artifacts, the pets' gold and shrimp levels; and the quest task.
    /// </summary>
    private static string LevelsOf(PlayerRecord record) =>
        string.Join(
            " / ",
            new[]
            {
                record.str_level[1..],
                record.gear1_lv[1..(PlayerRecord.LastGear + 1)],
                record.gear2_lv[1..(PlayerRecord.LastGear + 1)],
                record.gear3_lv[1..(ArtifactKinds + 1)],
                record.m_Pet_Level[1..],
                record.m_Pet_Level2[1..],
                [record._Mission_Num],
            }.Select(levels => string.Join(',', levels))
        );

    /// <summary>The pets beside the hero, the copies of each kind held, and the shrimp.</summary>
    private sealed record Roster(string Worn, string Copies, BigInt Shrimp)
    {
        public static Roster Of(PlayerRecord record) =>
            new(string.Join(',', record.m_Pet_Hero.Skip(1)), string.Join(',', record.m_Pet_Count), record.m_Shrimp);

        public override string ToString() => $"worn {Worn}, copies {Copies}, shrimp {Shrimp}";
    }

    /// <summary>What the server last accepted.</summary>
    private sealed record Saved(BigInt Gold, int Stage, long Weapons)
    {
        public static Saved Now(TestGame game) =>
            game.Stored(call => new Saved(call.Record.gold, call.Record.mon_lv, call.Record.gear1_pcs.Sum()));
    }
}
