namespace Dorvik.Game;

/// <summary>The bars of a boss fight, under the stage board: the boss's hit points and the time left.</summary>
public sealed class BossTimer : Column
{
    public BossTimer()
        : base(gap: 10, Align.Center)
    {
        Name = "boss_timer";
        Add(
            new Row(gap: 16, Align.Center)
            {
                new Label("보스", Theme.Small, Theme.Bad).Outlined().Wide(90),
                bossmon_hp_gauge.Wide(620),
            }
        );
        Add(
            new Row(gap: 16, Align.Center)
            {
                new Label("시간", Theme.Small, Theme.Ice).Outlined().Wide(90),
                timer_hp_gauge.Wide(620),
            }
        );
    }

    /// <summary>The boss's hit points left, of its full.</summary>
    public Gauge bossmon_hp_gauge { get; } = new Gauge(Theme.Bad, 34).Named("bossmon_hp_gauge");

    /// <summary>The fight's thirty seconds, running out.</summary>
    public Gauge timer_hp_gauge { get; } = new Gauge(Theme.Blue, 26).Named("timer_hp_gauge");
}

/// <summary>
/// What a boss fight or a sweep brought: a picture with its reward lines, or the word of a failure. The boss dungeons,
/// the dragon-bead dungeon and the slab dungeon each have one.
/// </summary>
public sealed class BossResultPanel : Dialog
{
    public BossResultPanel(string name, string title, string picture, Action close)
        : base(title, close, width: 1000)
    {
        Name = name;
        result_reward_object = Body.Add(new Column(gap: 14, Align.Center).Named("result_reward_object"));
        img_result = result_reward_object.Add(new Image(picture, 150).Named("img_result"));
        result_reward_object.Add(result_reward);
        result_reward_object.Add(result_grade.Hidden());
        result_reward_object.Add(Get_Count.Hidden());
        result_fail = Body.Add(
            new Column(gap: 14, Align.Center) { FailText }
                .Named("result_fail")
                .Hidden()
        );
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Btn_Close_Boss"));
    }

    public Column result_reward_object { get; }

    public Image img_result { get; }

    /// <summary>The reward, a line for each kind of it.</summary>
    public Label result_reward { get; } = new Label("", Theme.Heading).Outlined().Wrapped().Named("result_reward");

    public Label result_grade { get; } = new Label("", Theme.Body, Theme.Muted).Named("result_grade");

    /// <summary>"x" and the count of the reward.</summary>
    public Label Get_Count { get; } = new Label("", Theme.Body, Theme.Accent).Outlined().Named("Get_Count");

    public Column result_fail { get; }

    /// <summary>Why nothing came, and what follows.</summary>
    public Label FailText { get; } =
        new Label("", Theme.Heading, Theme.Bad).Outlined().Wrapped().Named("boss_result_FailText");

    /// <summary>Shows the reward in place of a failure, under the title of what brought it.</summary>
    public void ShowReward(string picture, string lines, string? title = null)
    {
        if (title is not null)
            Window.Title.Text = title;
        img_result.Picture = picture;
        result_reward.Color = Color.White;
        result_reward.Text = lines;
        result_reward_object.Active = true;
        result_fail.Active = false;
        this.ShowInFront();
    }

    /// <summary>Shows the failure's text in place of a reward.</summary>
    public void ShowFailure(string text)
    {
        FailText.Text = text;
        result_reward_object.Active = false;
        result_fail.Active = true;
        this.ShowInFront();
    }
}
