/*
 * Builds the lobby's ranking and reward boards, each a strip of world buttons over a scrolling
 * list of rows. A tab only calls back into World_Boss_Script with its world number, and the boards
 * fetch nothing themselves. The rows are created once, in the constructors, and exposed as arrays,
 * so that other code can fill their labels and images by index. Choose is a separate call that
 * recolors the tabs, since a tab's own handler does not touch the tones.
 */
namespace Dorvik.Game;

/// <summary>The world tabs over a ranking or a reward table, one per world of the lobby.</summary>
public sealed class WorldTabs : Grid
{
    /// <summary>
    /// Twenty worlds make two lines of ten buttons and eight make a single line, as the column
    /// count never exceeds ten.
    /// </summary>
    public WorldTabs(string name, int worlds, Action<int> show)
        : base(columns: Math.Min(worlds, 10), gap: 8)
    {
        Name = name;
        Buttons =
        [
            .. Enumerable
                .Range(1, worlds)
                .Select(world =>
                    Add(new Button($"월드 {world}", Tone.Plain, () => show(world)).Named($"World{world}").High(64))
                ),
        ];
    }

    public Button[] Buttons { get; }

    /// <summary>
    /// Sets the tone of all tabs in one pass, so the earlier choice need not be remembered. Worlds
    /// count from 1 and the array from 0: world 3 lights Buttons[2], and a number outside the tabs
    /// lights none.
    /// </summary>
    public void Choose(int world)
    {
        foreach (var (i, button) in Buttons.Index())
            button.Tone = i + 1 == world ? Tone.Buy : Tone.Plain;
    }
}

/// <summary>A world's ranking: the player's own row first, then the best hundred.</summary>
public sealed class WorldBossRankingBoard : Column
{
    public WorldBossRankingBoard(World_Boss_Script gm)
        : base(gap: 12)
    {
        Anchor = Engine.Anchor.Fill;
        World_Rank_Back = new WorldTabs("World_Rank_Back", gm.Mode.Worlds, gm.Btn_Rank_Show);
        // Only row 0 is built as the player's own, on a different plate. All rows start hidden, so
        // one without an entry need not show.
        Rows = [.. Enumerable.Range(0, WorldBossRequests.RankRows).Select(i => new WorldRankRow(i == 0).Hidden())];
        Rank_scroll_panel = new ScrollView(new Column(gap: 6).Holding(Rows)).Named("Rank_scroll_panel").Grow();
        this.Holding(
            World_Rank_Back,
            new Plate(Theme.CardPlate) { Rank_scroll_panel.Anchored(Engine.Anchor.Fill, 12) }.Grow()
        );
    }

    public WorldTabs World_Rank_Back { get; }
    public ScrollView Rank_scroll_panel { get; }
    public WorldRankRow[] Rows { get; }

    public void Choose(int world) => World_Rank_Back.Choose(world);
}

/// <summary>One row of the ranking: the family badge, the name and the score.</summary>
public sealed class WorldRankRow : Plate
{
    public WorldRankRow(bool own)
        : base(own ? Theme.WellPlate : Theme.ChipPlate)
    {
        Name = "rank_row";
        Height = 64;
        Badge.Active = false;
        this.Holding(
            new Row(gap: 12, Align.Center) { Badge, Nickname.Grow(), Score }.Anchored(Engine.Anchor.Fill, (14, 4))
        );
    }

    public Image Badge { get; } = new Image(null, 48).Named("badge");
    public Label Nickname { get; } = new Label("", 28).AlignLeft().Named("name");
    public Label Score { get; } = new Label("", 28, Theme.Accent).AlignRight().Named("score");
}

/// <summary>A world's reward table: what each rank band earns.</summary>
public sealed class WorldBossRewardBoard : Column
{
    /// <summary>The rank bands of the ten rows.</summary>
    public static readonly string[] Bands =
    [
        "1위",
        "2위",
        "3위",
        "4위 ~ 10위",
        "11위 ~ 30위",
        "31위 ~ 50위",
        "51위 ~ 100위",
        "101위 ~ 200위",
        "201위 ~ 500위",
        "501위 ~",
    ];

    /// <summary>The places within the family of the ten rows.</summary>
    public static readonly string[] FamilyBands =
    [
        "1위",
        "2위",
        "3위",
        "4위",
        "5위",
        "6위",
        "7위",
        "8위",
        "9위",
        "10위 ~",
    ];

    public WorldBossRewardBoard(World_Boss_Script gm)
        : base(gap: 12)
    {
        Anchor = Engine.Anchor.Fill;
        World_Reward_Back = new WorldTabs("World_Reward_Back", gm.Mode.Worlds, gm.Btn_Reward_Show);
        // Both lists hold ten captions, so the table has ten rows in either mode, but an index can
        // mean different places: row 3 is ranks 4 to 10 alone and only fourth place with the
        // family.
        Rows = [.. (gm.Mode.Family ? FamilyBands : Bands).Select(band => new RewardRow(band))];
        reward_scroll_panel = new ScrollView(new Column(gap: 6).Holding(Rows)).Named("reward_scroll_panel").Grow();
        this.Holding(
            World_Reward_Back,
            new Plate(Theme.CardPlate) { reward_scroll_panel.Anchored(Engine.Anchor.Fill, 12) }.Grow()
        );
    }

    public WorldTabs World_Reward_Back { get; }
    public ScrollView reward_scroll_panel { get; }
    public RewardRow[] Rows { get; }

    public void Choose(int world) => World_Reward_Back.Choose(world);
}

/// <summary>
/// A reward line whose band is fixed when it is built, as that label is not exposed; its icon and
/// amount start empty and are filled later.
/// </summary>
public sealed class RewardRow : Plate
{
    public RewardRow(string band)
        : base(Theme.ChipPlate)
    {
        Name = "reward_row";
        Height = 70;
        // The fixed width of the band caption lines the icons up from row to row, whatever the
        // caption's length.
        this.Holding(
            new Row(gap: 14, Align.Center) { new Label(band, 28).AlignLeft().Wide(260), Icon, Amount.Grow() }.Anchored(
                Engine.Anchor.Fill,
                (16, 4)
            )
        );
    }

    public Image Icon { get; } = new Image(null, 52).Named("icon");
    public Label Amount { get; } = new Label("", 30, Theme.Accent).AlignLeft().Named("amount");
}
