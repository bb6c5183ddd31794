/*
 * Draws the daily missions of one theme, with the rewards for its score and for completed themes.
 * The constructor builds the tiles, list and buttons once and wires each press to Today_Mission;
 * the panel itself changes no progress. Show then copies the state of a MissionData into those
 * controls, so it has to be called again after a claim or a change of theme. Themes count from 1
 * while tabs and tiles count from 0, which explains the added ones. A separate dialog explains the
 * rules to the player.
 */
namespace Dorvik.Game;

/// <summary>The total rewards across the top, a theme's reward steps on the left and its missions on the right.</summary>
public sealed class DailyMissionPanel : Dialog
{
    private const float LeftWidth = 760;

    private readonly Gauge Top_Gauge = WellGauge(Theme.Accent, 44);
    private readonly Gauge scoreGauge = WellGauge(Theme.Good, 30);
    private readonly Label ScoreText = new("", Theme.Body, Theme.Accent);
    private readonly RewardTile[] Left_Obj;
    private readonly Button takeSteps;

    public DailyMissionPanel(Today_Mission missions)
        : base("일일 미션", missions.ExitMissionPanel, width: 1800, height: 1000)
    {
        Name = "MissionPanel";
        // The order of the names sets the theme numbers: the first tab, index 0, selects theme 1
        // and the fifth selects theme 5.
        Theme_Btn = Window.Lead.Add(
            new Tabs(tab => missions.SelectTheme(tab + 1), "일상", "성장", "던전", "뽑기", "놀이")
        );
        Window.Tools.Add(new Button("점수 모두 받기", Tone.Buy, missions.SetTotalScore).High(80));
        Window.AddHelp(missions.Set_Help);

        // The tiles are made before the layout below, which takes these arrays as its children.
        // Select hands TotalBox the reward and its index from 0, whereas StepBox gets step numbers
        // from 1.
        Top_Obj = [.. DailyRewards.Totals.Select(TotalBox)];
        Left_Obj = [.. Enumerable.Range(1, MissionData.Steps).Select(StepBox)];
        Right_Obj = new ListView<DailyMissionRow>(_ => new(missions.Mission_GetBtn));
        takeSteps = new Button("보상 받기", Tone.Confirm, missions.SetThemeReward);

        var totalsCaption = new Column(gap: 10, Align.Center)
        {
            new Label("테마 완료 보상", Theme.Heading).AlignLeft(),
            Top_Gauge,
        };
        var totals = new Row(gap: 14)
        {
            new Image("icon/trophy", 110),
            totalsCaption.Grow().Padded((6, 0, 20, 0)),
        }.Holding(Top_Obj);
        var steps = new Column(gap: 14, Align.Center)
        {
            ScoreText,
            scoreGauge,
            new Grid(columns: 5, gap: 10).Holding(Left_Obj),
            takeSteps,
        };
        Body.Add(new Well { totals });
        Body.Add(
            new Row(gap: 20)
            {
                new Well { steps }
                    .Wide(LeftWidth)
                    .Anchored(Engine.Anchor.Fill),
                Right_Obj,
            }.Grow()
        );

        // The player reads box + 1, but the claim passes the index from 0: the tile for one
        // completed theme sends 0.
        RewardTile TotalBox(Reward reward, int box) =>
            new RewardTile($"{box + 1}개 완료", () => missions.SetThemeTotalReward(box)) { Reward = reward }
                .Named($"total ({box + 1})")
                .Sized(200, 140);

        // A press on a step tile passes no step number and calls the same method as the button
        // below the grid, so the tiles are further ways to make the theme's one claim.
        RewardTile StepBox(int step) =>
            new RewardTile($"{step * MissionData.PointsPerStep}점", missions.SetThemeReward, 84)
                .Named($"step ({step})")
                .High(176);
    }

    public Tabs Theme_Btn { get; }
    public RewardTile[] Top_Obj { get; }
    public ListView<DailyMissionRow> Right_Obj { get; }

    /// <summary>
    /// The left side and the list depend on the theme; the totals and the tab badges cover the
    /// whole day. A badge therefore also lights on a tab that is not selected, as long as its theme
    /// has points waiting.
    /// </summary>
    public void Show(MissionData today, int theme)
    {
        LeftShow(today, theme);
        Right_Obj.Show(
            [.. DailyMission.OfTheme(theme).Where(mission => mission.IsListed)],
            (row, mission) => row.Show(mission, today)
        );
        TotalRewardShow(today);
        foreach (var (tab, button) in Theme_Btn.Buttons.Index())
            button.Badge.Active = today.PendingPoints(tab + 1) > 0;
    }

    /// <summary>The usual dark track would vanish in a well.</summary>
    private static Gauge WellGauge(Color color, float height) => new(color, height) { Style = new(Theme.Card, height) };

    private void LeftShow(MissionData today, int theme)
    {
        // The score and reward arrays are indexed by the theme number itself, from 1, but the
        // steps within a theme from 0.
        var score = today.Theme_Get_Score[theme];
        ScoreText.Text = $"달성 점수\n{score} / {MissionData.FullScore}";
        // The cast precedes the division, so that a partly filled score gives a fraction.
        scoreGauge.Value = (float)score / MissionData.FullScore;
        foreach (var (i, box) in Left_Obj.Index())
        {
            box.Reward = DailyRewards.Step(theme, i + 1);
            // Step i needs i + 1 earned steps: with 3 earned, indexes 0 to 2 are open and index 3
            // onwards is locked.
            box.Mark(locked: today.StepsEarned(theme) <= i, taken: today.Theme_Get_Reward[theme][i]);
        }
        // Read after the loop, when each tile has its marks for this theme.
        takeSteps.Badge.Active = Left_Obj.Any(box => box.Selected);
    }

    /// <summary>
    /// Box i opens at i + 1 completed themes, so with 2 completed the first two boxes are open. Its
    /// marks are indexed from 0, without a theme.
    /// </summary>
    private void TotalRewardShow(MissionData today)
    {
        Top_Gauge.Show(today.CompleteThemes, MissionData.Themes);
        foreach (var (i, box) in Top_Obj.Index())
            box.Mark(locked: today.CompleteThemes <= i, taken: today.Total_Get_Reward[i]);
    }
}

/// <summary>
/// One mission in the list. The row can be filled again with another mission, since Show overwrites
/// everything that depends on it.
/// </summary>
public sealed class DailyMissionRow : Card
{
    private readonly Label title = new Label().AlignLeft();
    private readonly Label progress = new Label("", Theme.Small, Theme.Muted).AlignLeft();
    private readonly Label points = new("", Theme.Body, Theme.Accent);
    private readonly ClaimButton claim;
    /// <summary>
    /// The mission last shown, 0 before the first Show. The claim button reads it at the moment of
    /// the press, so a refilled row claims its present mission.
    /// </summary>
    private int number;

    public DailyMissionRow(Action<int> claimMission)
    {
        claim = new ClaimButton(() => claimMission(number)).Named("claim_btn").Sized(210, 80);
        Height = 104;
        Add(
            new Row
            {
                new Column(gap: 2, Align.Center) { title, progress }.Grow(),
                new Row(gap: 8) { new Image("icon/star", 44), points }.Wide(130),
                claim,
            }
        );
    }

    public void Show(DailyMission mission, MissionData today)
    {
        // Finished outranks the other states. With a limit of 5, 2 claimed and 1 pending, the row
        // reads "2/5" and the button "1회"; with none pending the button reads "미완료". An unlimited
        // mission shows its count even at 0, though the button is then disabled.
        var (claimed, pending, finished) = (today.Claimed(mission), today.Pending(mission), today.IsFinished(mission));
        var unlimited = mission.Limit == DailyMission.Unlimited;
        (number, Name) = (mission.Number, $"mission ({mission.Number})");
        (title.Text, points.Text) = (mission.Name, $"{mission.Points}");
        progress.Text = unlimited ? $"무한({claimed})" : $"{claimed}/{mission.Limit}";
        claim.Text =
            finished ? "완료"
            : unlimited || pending > 0 ? $"{pending}회"
            : "미완료";
        claim.IsFinished = finished;
        // The card is highlighted exactly when its button can be pressed.
        Highlighted = claim.Interactable = !finished && pending > 0;
    }

    /// <summary>A mission that is done for the day says so in red, on a dark face where that red stays readable.</summary>
    private sealed class ClaimButton(Action claim) : Button("", Tone.Confirm, claim)
    {
        private static readonly Color FinishedColor = Color.Hex(0xFF7272);

        public bool IsFinished
        {
            get;
            set
            {
                field = value;
                Label.Color = value ? FinishedColor : Color.White;
                // Look depends on this flag, so an attached button has to be restyled at once;
                // before that only the label's colour is set.
                if (IsAttached)
                    OnStateChanged();
            }
        }

        protected override PlateStyle Look => IsFinished ? Theme.Raised(Theme.Panel) : base.Look;

        protected override void OnStateChanged()
        {
            // The base goes first, so that the full opacity set afterwards wins: a finished button
            // is disabled, yet its text must stay readable.
            base.OnStateChanged();
            if (IsFinished)
                Lines.Opacity = 1;
        }
    }
}

/// <summary>
/// Static help with one card per hint. It only describes the rules, the midnight reset included,
/// and carries none of them out.
/// </summary>
public sealed class DailyMissionHelp : Dialog
{
    /// <summary>
    /// The point figures come from MissionData, so the text follows if those values change.
    /// </summary>
    private static readonly (string Icon, string Text)[] Hints =
    [
        ("icon/star", "미션을 마치고 버튼을 누르면 그 테마의 점수가 오릅니다."),
        ("icon/diamond_bag", $"{MissionData.PointsPerStep}점마다 테마 보상이 하나씩 열립니다."),
        ("icon/trophy", $"{MissionData.FullScore}점을 채운 테마마다 완료 보상이 하나씩 열립니다."),
        ("icon/gift", "받은 보상은 선물함으로 도착합니다."),
        ("icon/clock", "미션과 점수는 매일 밤 12시에 초기화됩니다."),
    ];

    public DailyMissionHelp(Action close)
        : base("일일 미션 안내", close, width: 1100)
    {
        Name = "Help_Panel";
        foreach (var (icon, text) in Hints)
            Body.Add(
                new Card
                {
                    new Row(gap: 20) { new Image(icon, 72), new Label(text).AlignLeft().Grow() },
                }
            );
    }
}
