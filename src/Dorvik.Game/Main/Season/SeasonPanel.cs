/*
 * Builds the season window's controls in the constructor and exposes those that are filled in
 * later with levels, prizes, prices and progress. Presses go out as plain numbers to SeaManager,
 * or to the box opener it holds in Boxes, so the numbering of tabs, slots and tracks here has to
 * match what those methods take. ShowBoard and ShowMissions mark the tab and turn the page in one
 * step. The tiles, labels and rows must exist before the boards that place them, an order the
 * constructor keeps. A SeasonMissionRow redraws itself from a SeasonRecord whenever Show is
 * called.
 */
namespace Dorvik.Game;

/// <summary>The season pass: its ladder five levels a page, its missions, its shop, and the boxes it pays in.</summary>
public sealed class SeasonPanel : Dialog
{
    /// <summary>
    /// Also the stride of s_PassItem: a track's tiles start at its index times this, so the slot
    /// arithmetic and the page layout both follow this value.
    /// </summary>
    public const int Columns = 5;

    private readonly Tabs menus;
    private readonly Pages boards;
    private readonly Tabs missionTabs;
    private readonly Pages missionLists;

    public SeasonPanel(SeaManager sm)
        : base("시즌 패스", () => sm.Season_Menu(4), width: 1880, height: 1040)
    {
        Name = "SeasonPanel";
        // Tabs count from 0 and Season_Menu from 1, so the three boards are menus 1 to 3; the
        // close button above passes 4, the next number after them.
        menus = Window.Lead.Add(new Tabs(tab => sm.Season_Menu(tab + 1), "패스", "미션", "상점"));
        Body.Add(TopInfo());

        s_PassLvTitle = [.. Enumerable.Range(0, Columns).Select(_ => new Label("", Theme.Small, Theme.Accent))];
        // One flat list holds the three tracks one after another. A tile passes its ButtonNumber,
        // which stays the same whichever page of levels is showing, so the receiver has to add the
        // page itself.
        s_PassItem =
        [
            .. Enumerable
                .Range(0, 3 * Columns)
                .Select(slot =>
                    new RewardTile("", () => sm.GetSeasonItemReward(ButtonNumber(slot)), 84)
                        .Named($"slot ({ButtonNumber(slot)})")
                        .Grow()
                ),
        ];
        // One button for each track name, in the order of the names, passing the track counted
        // from 1. PassBoard finds them again by the same index.
        TotalButtons =
        [
            .. SeasonTrack.Names.Select(
                (name, track) =>
                    new Button("모두 받기", Tone.Confirm, () => sm.Btn_Get_Season_Total_Item(track + 1))
                        .Named($"total ({track + 1})")
                        .Sized(190, 76)
            ),
        ];
        // A row hands its mission's number to GetSeasonReward, so today's and the month's missions
        // share one claim method and are told apart by that number.
        TodayRows = [.. SeasonMission.Today.Select(mission => new SeasonMissionRow(mission, sm.GetSeasonReward))];
        MonthRows = [.. SeasonMission.Month.Select(mission => new SeasonMissionRow(mission, sm.GetSeasonReward))];
        // The mission tabs share Season_Menu with the main tabs: today's missions send 11 and the
        // month's 12, clear of the numbers 1 to 4 used above.
        missionTabs = new Tabs(tab => sm.Season_Menu(11 + tab), "오늘의 미션", "시즌 미션");
        missionLists = new Pages(MissionList(TodayRows), MissionList(MonthRows));

        // This comes last because PassBoard places the level labels, tiles and total buttons, and
        // MissionBoard the mission tabs and lists; built earlier, they would find null. PassBoard
        // and ShopBoard also assign RelayButton and the two price buttons.
        boards = Body.Add(new Pages(PassBoard(sm), MissionBoard(), ShopBoard(sm)).Grow());
    }

    public Label t_Season_Title_Text { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined();
    public Label t_Season_Lv_Text { get; } = new Label("", Theme.Heading).Outlined();
    public Gauge s_ExpBar { get; } = new(Theme.Good, 40);
    public Amount t_Season_Top_Dia { get; } = Counter(Currency.Diamond);

    /// <summary>
    /// The box counter is given a Currency made on the spot from the goods' name and picture, so
    /// that it can be drawn by the same Amount control as the others.
    /// </summary>
    public Amount t_Season_Top_RandomBox { get; } =
        Counter(new(Goods.RandomBox.Name, Goods.RandomBox.Picture, Color.White));

    public Amount t_Season_Top_Shrimp { get; } = Counter(Currency.Shrimp);
    public Amount t_Season_Top_DogHoney { get; } = Counter(Currency.DogHoney);

    /// <summary>Free track at 0 to 4, royal at 5 to 9, vonta at 10 to 14.</summary>
    public IReadOnlyList<RewardTile> s_PassItem { get; }

    public IReadOnlyList<Label> s_PassLvTitle { get; }
    public Label s_PassPageText { get; } = new("", Theme.Body);
    public IReadOnlyList<Button> TotalButtons { get; }
    public IReadOnlyList<SeasonMissionRow> TodayRows { get; }
    public IReadOnlyList<SeasonMissionRow> MonthRows { get; }
    /// <summary>
    /// Null until ShopBoard runs inside the constructor, which is why it is declared with null!;
    /// callers that hold a finished panel find it set. The same goes for vonta_price, and for
    /// RelayButton through PassBoard.
    /// </summary>
    public Button royal_price { get; private set; } = null!;
    public Button vonta_price { get; private set; } = null!;
    public Button RelayButton { get; private set; } = null!;

    /// <summary>Shows board 1 to 3.</summary>
    public void ShowBoard(int menu) => boards.Show(menus.Selected = menu - 1);

    /// <summary>Today's missions, or the month's.</summary>
    public void ShowMissions(bool month) => missionLists.Show(missionTabs.Selected = month ? 1 : 0);

    /// <summary>The number that a slot's button passes: the column, plus 1000 on the royal and 2000 on the vonta track.</summary>
    private static int ButtonNumber(int slot) => slot / Columns * 1000 + slot % Columns + 1;

    private static Amount Counter(Currency currency) => new(currency, "0", Theme.Small);

    /// <summary>
    /// The padding on the right keeps the rows, and the claim button at their end, out from under
    /// the scroll bar.
    /// </summary>
    private static ScrollView MissionList(IReadOnlyList<SeasonMissionRow> rows) =>
        new(new Column(gap: 12).Holding(rows).Padded((0, 0, ScrollView.BarRoom, 0)));

    /// <summary>
    /// Uses only controls made by property initializers, which run before the constructor's body,
    /// so it can be called ahead of the other assignments.
    /// </summary>
    private Node TopInfo()
    {
        Amount[] strip = [t_Season_Top_Dia, t_Season_Top_RandomBox, t_Season_Top_Shrimp, t_Season_Top_DogHoney];
        return new Row(gap: 16)
        {
            new Well { t_Season_Lv_Text }
                .Wide(150)
                .High(110),
            new Column(gap: 8) { t_Season_Title_Text.AlignLeft(), s_ExpBar }.Grow(),
            new Grid(columns: 2, gap: 8)
                .Holding(
                    strip.Select(amount =>
                        new Well { amount }
                            .Padded((10, 4))
                            .High(50)
                    )
                )
                .Wide(640),
        };
    }

    private Node PassBoard(SeaManager sm)
    {
        // The blank label is as high as the level titles, and the gap equals that of the columns
        // below, so each track's head lines up with its row of tiles.
        var heads = new Column(gap: 10) { new Label("", Theme.Small).High(40) };
        foreach (var (track, name) in SeasonTrack.Names.Index())
            heads.Add(
                new Plate(new PlateStyle(Theme.Card, 22) { Outline = Theme.Accent, OutlineWidth = 3 })
                    .Holding(
                        new Column(gap: 6, Align.Center)
                        {
                            new Label(name, Theme.Body).Outlined(),
                            TotalButtons[track],
                        }.Anchored(Engine.Anchor.Fill)
                    )
                    .Grow()
            );
        // Turns the flat tile list into columns, one for each level: column 2 takes title 2 and
        // the tiles 2, 7 and 12, which are its free, royal and vonta prizes.
        var columns = Enumerable
            .Range(0, Columns)
            .Select(column =>
                new Column(gap: 10)
                {
                    s_PassLvTitle[column].High(40),
                    s_PassItem[column],
                    s_PassItem[Columns + column],
                    s_PassItem[2 * Columns + column],
                }.Grow()
            );
        var ladder = new Row(gap: 12) { heads.Wide(230) }.Holding(columns);

        // The first caption is read from the opener, so the button is right even if the repeat is
        // already on when the panel is built.
        RelayButton = new Button(sm.Boxes.RelayCaption, Tone.Craft, sm.Boxes.Open_SeasonRandomBox_relay)
            .Named("relay_btn")
            .High(84);
        // The opener rewrites the caption whenever the repeat turns on or off. Without this link
        // it finds no button and skips the change.
        sm.Boxes.relay_text = RelayButton;
        // The two level buttons pass their price and not a number of levels, so the price is what
        // tells Buy_Season_Level which purchase is meant.
        var side = new Column(gap: 10, Align.Center)
        {
            new Label("마패 구매", Theme.Body).Outlined(),
            new Button(
                $"1레벨 {SeasonRequests.LevelPrice}",
                Tone.Buy,
                () => sm.Buy_Season_Level(SeasonRequests.LevelPrice),
                "icon/diamond"
            )
                .Named("buy_level (1)")
                .High(76),
            new Button(
                $"10레벨 {SeasonRequests.TenLevelsPrice}",
                Tone.Buy,
                () => sm.Buy_Season_Level(SeasonRequests.TenLevelsPrice),
                "icon/diamond"
            )
                .Named("buy_level (10)")
                .High(76),
            new Label("랜덤박스", Theme.Body).Outlined(),
            new Row(gap: 8) { BoxButton(sm, 1), BoxButton(sm, 10), BoxButton(sm, 100) },
            RelayButton,
        };
        var pages = new Row(gap: 20, Align.Center)
        {
            new Button("이전", Tone.Plain, sm.PrevPage).Named("prev_btn").Sized(180, 72),
            s_PassPageText,
            new Button("다음", Tone.Plain, sm.NextPage).Named("next_btn").Sized(180, 72),
        };
        return new Row(gap: 16)
        {
            new Column(gap: 10) { ladder.Grow(), pages }.Grow(),
            new Card { side.Anchored(Engine.Anchor.Fill) }
                .Padded(12)
                .Wide(360)
                .Anchored(Engine.Anchor.Fill),
        };
    }

    /// <summary>
    /// The count pressed stays in the opener as its batch size, so it also governs the repeat:
    /// after a press on 10, RelayButton opens boxes ten at a time.
    /// </summary>
    private static Button BoxButton(SeaManager sm, int count)
    {
        var button = new Button($"{count}개", Tone.Buy, () => sm.Boxes.Open_SeasonRandomBox_Count(count))
            .Named($"open_box ({count})")
            .Sized(104, 76);

        // One size for the three, small enough for the longest.
        button.Label.FontSize = Theme.Small;
        return button;
    }

    private Node MissionBoard() => new Column(gap: 12) { missionTabs, missionLists.Grow() };

    /// <summary>
    /// Both price buttons start without a caption and are kept in properties so that it can be set
    /// later. Buy_Season gets 1 for the royal pass and 2 for the vonta pass.
    /// </summary>
    private Node ShopBoard(SeaManager sm)
    {
        royal_price = new Button("", Tone.Buy, () => sm.Buy_Season(1)).Named("royal_price").High(84);
        vonta_price = new Button("", Tone.Buy, () => sm.Buy_Season(2)).Named("vonta_price").High(84);
        return new Row(gap: 30)
        {
            PassCard("로얄패스", "로얄 트랙의 보상을 모두 받을 수 있습니다.", "icon/crown", royal_price),
            PassCard("반토패스", "반토 트랙의 보상을 모두 받을 수 있습니다.", "menu/season_pass", vonta_price),
        };
    }

    /// <summary>
    /// The price button is made by the caller and only placed here, so it stays reachable through
    /// the panel's property.
    /// </summary>
    private static Card PassCard(string title, string text, string picture, Button price) =>
        new Card
        {
            new Column(gap: 16, Align.Center)
            {
                new Label(title, Theme.Title, Theme.Accent).Outlined(),
                new Image(picture, 240),
                new Label(text, Theme.Body, Theme.Muted).Wrapped(),
                price.Anchored(Engine.Anchor.Across),
            }.Anchored(Engine.Anchor.Fill),
        }
            .Padded(24)
            .Anchored(Engine.Anchor.Fill)
            .Grow();
}

/// <summary>A season mission: what it counts, how far it has come, and the button that claims its experience.</summary>
public sealed class SeasonMissionRow : Card
{
    private readonly SeasonMission mission;
    private readonly Label progress = new("", Theme.Body, Theme.Accent);
    private readonly Gauge gauge = new(Theme.Good, 30);
    private readonly Button claim;

    /// <summary>
    /// Sets up only what never changes for a mission: name, title, target and claim number. The
    /// progress text and gauge stay empty until Show is called.
    /// </summary>
    public SeasonMissionRow(SeasonMission mission, Action<int> claimMission)
    {
        this.mission = mission;
        Name = $"mission ({mission.Number})";
        claim = new Button("받기", Tone.Confirm, () => claimMission(mission.Number)).Named("claim_btn").Sized(200, 80);
        Add(
            new Row(gap: 18)
            {
                new Image("menu/season_pass", 80),
                new Column(gap: 6)
                {
                    new Label($"{mission.Title} {mission.Target}", Theme.Body).AlignLeft(),
                    gauge,
                }.Grow(),
                progress.Wide(260),
                claim,
            }.Anchored(Engine.Anchor.Fill)
        );
        this.High(120);
    }

    /// <summary>The counter shows no more than the target.</summary>
    public void Show(SeasonRecord season)
    {
        // With a target of 10, a counter of 13 gives 10 here, so the text reads "10 / 10" and the
        // gauge stops at 1.
        var done = Math.Min(mission.Counter(season), mission.Target);
        progress.Text = $"{done} / {mission.Target}";
        // The cast applies to done before the division, so 3 of 10 gives 0.3 instead of being cut
        // to 0 as whole numbers would be.
        gauge.Value = (float)done / mission.Target;
        // Only a stored 1 counts as claimed. An unclaimed row keeps its button pressable even
        // short of the target, so claimMission can be called for an unfinished mission.
        var claimed = mission.Claimed(season) == 1;
        (claim.Text, claim.Interactable) = claimed ? ("완료", false) : ("받기", true);
        // The badge marks a prize that is ready: target reached and not yet claimed. The tone on
        // the next line is read from it, so the badge has to be set first.
        claim.Badge.Active = !claimed && done >= mission.Target;
        claim.Tone = claim.Badge.Active ? Tone.Confirm : Tone.Plain;
    }
}
