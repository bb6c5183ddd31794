/*
 * Lays out the home screen around the battle and hands each press on to the gamemanager. The
 * constructor first creates the buttons and fold-out groups, then arranges them with the slots in
 * columns and rows anchored to the screen's edges. The slots start as empty named nodes of a set
 * width, into which other features put their boards. The properties give those features the nodes
 * to fill, hide, show or badge.
 */
namespace Dorvik.Game;

/// <summary>The buttons and boards around the battle. Features add their own boards to the slots.</summary>
public sealed class HomeView : Node
{
    /// <summary>
    /// Shared by the quest slot, the stat sheet, their column and the offset of the buff buttons,
    /// so that these move together when it changes.
    /// </summary>
    private const float LeftWidth = 400;

    /// <summary>
    /// Slots, labels and containers come from property initialisers, which run before this body.
    /// The buttons need gm and are made here, and they must all be assigned before the layout at
    /// the end reads them.
    /// </summary>
    public HomeView(gamemanager gm)
    {
        rank_bg = new CardButton(() => gm.menu_link(Mode.Ranking)).Named("rank_bg").High(56);
        // The label grows into what the icon leaves free.
        rank_bg
            .Content.Padded((14, 0))
            .Add(new Row(gap: 10) { new Image("menu/ranking", 42), my_ranking.AlignLeft().Grow() });
        Buffs = new RoundButton("menu/buffs", "버프", () => gm.menu_link(Mode.Buffs), 92);
        FreeDiamonds = new RoundButton("icon/diamond_bag", "무료 보상", () => gm.menu_link(Mode.FreeDiamonds), 92);

        // This offer and the next two start hidden and take part in the row only once they are
        // shown; the three after them are visible from the start.
        package_btn = Offer("package_btn", "menu/vip", "패키지", () => gm.shop_category(5)).Hidden();
        christmas_btn = Offer("christmas_btn", "menu/events", "이벤트", () => gm.christmas_pack(1)).Hidden();
        EventShop_btn = Offer("EventShop_btn", "menu/exchange", "교환소", () => gm.vek_m.EventScr.EventShopActive(1))
            .Hidden();
        omona_btn = Offer("omona_btn", "menu/package", "오모나", () => gm.SetOmonaPackage(1));
        // A method group binds gm.sm now, while a lambda would read it at the press. So gm.sm has
        // to be set before this view is built; the same goes for gm.boxm and gm.Today_Mission
        // below.
        Season_btn = Offer("Season_btn", "menu/season_pass", "시즌", gm.sm.Open_Popup);
        StagePass_btn = Offer("StagePass_btn", "menu/stage_pass", "패스", () => gm.vek_m.Open_StagePassPanel(0));

        auto_btn = new RoundButton("menu/auto", "자동", gm.ChooseAuto).Named("auto_btn");
        gift_btn = new RoundButton("menu/mailbox", "선물함", gm.boxm.Open_Popup).Named("gift_btn");
        giveup_btn = new RoundButton("menu/exit", "포기", () => gm.give_up_ask(1)).Named("giveup_btn").Hidden();
        // The tiles are assigned to their properties within the argument list, so each is both an
        // entry of the group and reachable from outside. LeftOf also sizes them and makes a press
        // on one fold the group.
        Mission_choice = FoldOut.LeftOf(
            new RoundButton("menu/missions", "임무", () => gm.seperate_menu_link(Link.MissionChoice)),
            Achievements = new TileButton("menu/achievements", "업적", () => gm.menu_link(Mode.Achievements)),
            DailyMissions = new TileButton("menu/missions", "일일 미션", gm.Today_Mission.Open_MissionPanel),
            AttendIcon = new TileButton("menu/attendance", "출석", () => gm.Open_Attend(0))
        );
        // The name belongs to the opener, not to the group. Only the medal machine and the
        // competition are kept as properties.
        roulette_choice = FoldOut.LeftOf(
            new RoundButton("menu/mini_game", "놀이", () => gm.seperate_menu_link(Link.GameChoice)).Named(
                "roulette_btn"
            ),
            MedalMachine = new TileButton("menu/medal_machine", "짱깸뽀", () => gm.menu_link(Mode.MedalMachine)),
            new TileButton("menu/paper_lottery", "종이뽑기", gm.go_paper_world),
            new TileButton("menu/mini_game", "미니게임", gm.go_MiniGame1_world),
            new TileButton("menu/tarot", "타로", gm.go_tarot),
            new TileButton("menu/stars", "별의자리", gm.go_Star),
            Competition = new TileButton("menu/competition", "용림픽", () => gm.menu_link(Mode.DragEntry))
        );
        // MoreChoice is still null while these arguments are evaluated. The lambda reads it only
        // at a press, when the assignment is done, which is why the null warning is silenced.
        MoreChoice = FoldOut.LeftOf(
            new RoundButton("menu/more", "더보기", () => gm.ToggleChoice(MoreChoice!)),
            Holdings = new TileButton("icon/chest", "보유 재화", () => gm.vek_m.Show_MyProperty(0)),
            new TileButton("menu/notice", "공지", () => gm.Show_Notice(0)),
            new TileButton("icon/video", "영상", () => gm.dortube_set(1)),
            new TileButton("menu/power_saving", "절전", () => gm.battery_save(1)),
            new TileButton("menu/exit", "게임 종료", () => gm.menu_link(Mode.Exit))
        );

        // The left column runs from 36 to 436, so the buff buttons at LeftWidth + 60 = 460 keep a
        // gap of 24. The offers start 16 from the top and the right column at 150, which leaves
        // the offers their own strip above it.
        this.Named("home")
            .Anchored(Engine.Anchor.Fill)
            .Holding(
                new Column(gap: 10) { rank_bg, QuestBoard, StatSheet }
                    .Wide(LeftWidth)
                    .Anchored(Engine.Anchor.TopLeft, (36, 106)),
                left_btns
                    .Holding(new Row(gap: 22) { Buffs, FreeDiamonds.Holding(dia_cooltime) }, cooltime_parent)
                    .Anchored(Engine.Anchor.TopLeft, (LeftWidth + 60, 106, 0, 0)),
                new Column(gap: 8) { StageTitle, balls, BossBar, tmp_hp }.Anchored(Engine.Anchor.Top, (0, 20)),
                fever_panel.Anchored(Engine.Anchor.Bottom, (0, 162)),
                ChatStrip.Anchored(Engine.Anchor.BottomLeft, (36, 164)),
                BossButton.Anchored(Engine.Anchor.BottomRight, (28, 166)),
                right_btns_2
                    .Holding(package_btn, christmas_btn, EventShop_btn, omona_btn, Season_btn, StagePass_btn)
                    .Anchored(Engine.Anchor.TopRight, (34, 16)),
                right_btns
                    .Holding(auto_btn, gift_btn, Mission_choice, roulette_choice, MoreChoice, giveup_btn)
                    .Anchored(Engine.Anchor.TopRight, (28, 150))
            );
    }

    /// <summary>Top centre, 440 wide and up to 110 high: the stage's name.</summary>
    public Node StageTitle { get; } = Slot("stage_name", 440).Anchored(Engine.Anchor.Center);

    /// <summary>Under the stage's name, 440 wide and up to 48 high: the balls that have been won.</summary>
    public Node balls { get; } = Slot("balls", 440).Anchored(Engine.Anchor.Center);

    /// <summary>Under that, 540 wide: a boss's hit points and time, or a Drag run's clock.</summary>
    public Node BossBar { get; } = Slot("boss_bar", 540);

    /// <summary>Bottom right, 220 by 110.</summary>
    public Node BossButton { get; } = Slot("boss_slot", 220).High(110);

    /// <summary>Bottom centre, 640 wide and up to 56 high.</summary>
    public Node fever_panel { get; } = Slot("fever_panel", 640);

    /// <summary>On the left, 400 wide and up to 130 high.</summary>
    public Node QuestBoard { get; } = Slot("quest_slot", LeftWidth);

    /// <summary>Under the quest, 400 wide and up to 400 high.</summary>
    public Node StatSheet { get; } = Slot("stat_sheet", LeftWidth);

    /// <summary>Bottom left, 460 wide and up to 190 high.</summary>
    public Node ChatStrip { get; } = Slot("chat_slot", 460);

    /// <summary>Under the buff button, 206 wide: a line for each running buff.</summary>
    public Column cooltime_parent { get; } = new Column(gap: 6).Named("cooltime_parent").Wide(206);

    /// <summary>The buff buttons and their timers.</summary>
    public Column left_btns { get; } = new Column(gap: 24).Named("left_btns");

    /// <summary>The column along the right edge.</summary>
    public Column right_btns { get; } = new Column(gap: 22).Named("right_btns");

    /// <summary>The offers along the upper edge.</summary>
    public Row right_btns_2 { get; } = new Row(gap: 18).Named("right_btns_2");

    /// <summary>
    /// Assigned in the constructor because its click needs gm; the label beside it needs nothing
    /// and exists before the constructor puts it inside.
    /// </summary>
    public CardButton rank_bg { get; }
    public Label my_ranking { get; } = new("나의 랭킹", Theme.Small);

    /// <summary>The monster's hit points, for testers.</summary>
    public Label tmp_hp { get; } = new Label("", Theme.Small).Outlined().Hidden();

    public RoundButton Buffs { get; }
    public RoundButton FreeDiamonds { get; }

    /// <summary>The wait for the next free diamonds, across their button.</summary>
    public Label dia_cooltime { get; } = new Label("", Theme.Small, Theme.Accent).Outlined(0.2f).At(0, 6).Hidden();

    public RoundButton package_btn { get; }
    public RoundButton christmas_btn { get; }
    public RoundButton EventShop_btn { get; }
    public RoundButton omona_btn { get; }
    public RoundButton Season_btn { get; }
    public RoundButton StagePass_btn { get; }

    public RoundButton auto_btn { get; }
    public RoundButton gift_btn { get; }
    /// <summary>
    /// Starts hidden, at the foot of the right column.
    /// </summary>
    public RoundButton giveup_btn { get; }

    /// <summary>
    /// A badge on an active tile also shows on the opener, since FoldOut copies it at each
    /// LateUpdate. Set it on the tile, because one set on the opener is overwritten.
    /// </summary>
    public FoldOut Mission_choice { get; }
    public TileButton Achievements { get; }
    public TileButton DailyMissions { get; }
    public TileButton AttendIcon { get; }

    public FoldOut roulette_choice { get; }
    public TileButton MedalMachine { get; }
    public TileButton Competition { get; }

    public FoldOut MoreChoice { get; }
    public TileButton Holdings { get; }

    /// <summary>
    /// Fixes the width only; BossButton adds a height of its own. It is static because property
    /// initialisers call it, and those cannot use instance members.
    /// </summary>
    private static Node Slot(string name, float width) => new Node().Named(name).Wide(width);

    /// <summary>
    /// Uses the same size, 92, as the two buttons on the left, and returns the button so that the
    /// caller can still hide it.
    /// </summary>
    private static RoundButton Offer(string name, string icon, string caption, Action click) =>
        new RoundButton(icon, caption, click, 92).Named(name);
}
