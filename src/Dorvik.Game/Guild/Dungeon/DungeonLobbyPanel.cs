namespace Dorvik.Game;

/// <summary>
/// The family dungeon's lobby: today's state, the floors to open (locked above the highest open one), how far each
/// member took the line today, and the doors to the reward box and the fight.
/// </summary>
public sealed class DungeonLobbyPanel : Window
{
    /// <summary>How far the floor list scrolls for each floor above the first.</summary>
    public const float FloorStep = 192;

    public DungeonLobbyPanel(GuildManager gm)
        : base("패밀리 던전", null)
    {
        Name = "p_Dungeon_Roby";
        this.Anchored(Engine.Anchor.Fill, (30, 200, 30, 140));
        Tools.Add(new Button("도움말", Tone.Plain, gm.Btn_Dungeon_Help).Named("Btn_Dungeon_Help"));
        Tools.Add(new Button("보상함", Tone.Buy, gm.Btn_Dengeon_Box_Open).Named("Btn_Dengeon_Box_Open"));
        Tools.Add(new Button("나가기", Tone.Plain, gm.Btn_Dengeon_Roby_Exit).Named("Btn_Dengeon_Roby_Exit"));
        Floors =
        [
            .. Enumerable
                .Range(1, FamilyDungeon.Floors)
                .Select(floor => new FloorButton(floor, () => gm.Btn_Open_Floor(floor))),
        ];
        // A heading as tall as a floor stands first, so that a scroll of a floor's number of steps shows that floor.
        var heading = new Label("도전할 층을\n선택해주세요", 30, Theme.Muted).High(FloorStep - 12);
        FloorList = new ScrollView(new Column(gap: 12) { heading }.Holding(Floors)).Named("floor_list").Wide(420);
        Rows =
        [
            .. Enumerable
                .Range(1, GuildRequests.LobbyRows)
                .Select(i =>
                    new Label(" ", 26) { ReadsTags = true }
                        .AlignLeft()
                        .Named("stage_name")
                ),
        ];
        var members = new ScrollView(new Column(gap: 8).Holding(Rows)).Named("member_list").Grow();
        Enter = new Button("던전 입장", Tone.Confirm, gm.Btn_Enter_Dungeon).Named("Btn_Enter_Dungeon");
        Body.Add(new Plate(Theme.WellPlate) { Status.Anchored(Engine.Anchor.Across, (16, 14)) });
        Body.Add(
            new Row(gap: 20)
            {
                FloorList,
                new Plate(Theme.CardPlate)
                {
                    new Column(gap: 12) { new Label("오늘의 참여 현황", 30, Theme.Accent), members, Enter }.Anchored(
                        Engine.Anchor.Fill,
                        (16, 14)
                    ),
                }.Grow(),
            }.Grow()
        );
        Active = false;
    }

    public Label Status { get; } = new Label("", 32).Wrapped().Named("m_Dungeon_Status_Text");
    public FloorButton[] Floors { get; }
    public ScrollView FloorList { get; }
    public Label[] Rows { get; }
    public Button Enter { get; }
}

/// <summary>One floor of the list: its caption's button, behind a lock until the floor is open.</summary>
public sealed class FloorButton : Plate
{
    public FloorButton(int floor, Action press)
        : base(Theme.CardPlate)
    {
        Height = 180;
        Name = $"floor ({floor})";
        Caption = new Button("도 전", Tone.Craft, press).Named("caption").Wide(180);
        Lock = new Image("icon/lock", 70).Named("lock").Floating(Engine.Anchor.Right, -20, 0);
        Lock.Active = floor >= 2;
        this.Holding(
            new Row(gap: 14, Align.Center)
            {
                new Label($"{floor}층", 40, Theme.Accent).Outlined().Wide(90),
                Caption,
            }.Anchored(Engine.Anchor.Fill, (20, 14, 90, 14)),
            Lock
        );
    }

    public Button Caption { get; }
    public Image Lock { get; }
}

/// <summary>The dungeon's rewards: today's run so far above, the ended runs still to be claimed below.</summary>
public sealed class DungeonBoxPopup : Dialog
{
    public DungeonBoxPopup(GuildManager gm)
        : base("던전 보상함", gm.Btn_Dengeon_Box_Close, width: 1100)
    {
        Name = "p_Dungeon_Box";
        Upper = [.. FamilyDungeon.Kinds.Select(_ => new Label("0", 26).AlignLeft())];
        Lower = [.. FamilyDungeon.Kinds.Select(_ => new Label("0", 26).AlignLeft())];
        Body.Add(new Row(gap: 30) { List("진행중인 보상", Upper).Grow(), List("지급 받을 보상", Lower).Grow() });
        Claim = new Button("보상 받기", Tone.Confirm, gm.Btn_DUNGEON_GET_BOX_PLAY).Named("Btn_DUNGEON_GET_BOX_PLAY");
        AddButtons(Claim);
    }

    /// <summary>A total a reward kind, in kind order.</summary>
    public Label[] Upper { get; }
    public Label[] Lower { get; }
    public Button Claim { get; }

    private static Column List(string title, Label[] totals)
    {
        var list = new Column(gap: 6) { new Label(title, 30, Theme.Accent) };
        foreach (var (kind, total) in FamilyDungeon.Kinds.Zip(totals))
        {
            list.Add(
                new Row(gap: 12, Align.Center)
                {
                    new Image(kind.Picture, 44),
                    new Label(kind.Name, 26, Theme.Muted).AlignLeft().Wide(200),
                    total.Grow(),
                }
            );
        }
        return list;
    }
}
