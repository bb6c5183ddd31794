/*
 * Builds the fight's node tree once and then leaves it to WorldBossManager, which writes the
 * labels, moves the nodes and shows or hides them as hits land and replies arrive. Buttons call
 * back into the manager, and the view keeps no fight state of its own. The reward pictures and
 * damage texts are fixed pools made up front, which the manager walks through with wrapping
 * indexes, so a hit creates no nodes. Both dialogs are built here but put on the popup layer by
 * the manager.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The fight's screen: the sea behind, the hero on the left, the boss on the right with the reward pictures that its
/// hits throw off, the count of the hits and the total; the world's ranking beside, and the result board at the end.
/// </summary>
public sealed class WorldBossFightView : Node
{
    /// <summary>The reward pictures that each side throws in turn, and the damage texts used in turn.</summary>
    public const int Throws = 30,
        DamageTexts = 15;

    /// <summary>
    /// The manager's View is still unset while this runs, so wbm may only be stored or captured
    /// here, as the buttons do. The properties with initializers, such as the labels and arrays,
    /// already exist by now.
    /// </summary>
    public WorldBossFightView(WorldBossManager wbm)
    {
        (Name, Anchor) = ("world_boss_fight", Engine.Anchor.Fill);
        // Large enough that the sea, bobbing up to 15 units and tilting a degree, never bares an edge of the screen.
        Game_Background = new Image("worldboss/sea").Named("Game_Background").Sized(2360, 1330).At(0, 90);
        mon_sprite = new Image("worldboss/boss", 560) { CatchesPointer = false }.Named("mon_sprite");
        // Two nested nodes let two movements run at once: PlayBoss stops and resets the sway on
        // this inner node, while each hit stops and restarts the shake on worldboss around it. On
        // a single node, either would cancel the other.
        BossSway = new Node { mon_sprite.At(0, 0) }.Named("boss_sway");
        // The shake in dam() ends at -43, 45, so this resting place must change together with it.
        worldboss = new Node { BossSway.At(0, 0) }
            .Named("worldboss")
            .At(-43, 45);
        var bossAt = new Node { worldboss }
            .Named("boss")
            .At(250, -20);
        // Run_Ball finds a throw's start by adding this marker's position to its parent's, here
        // 250 - 60 = 190 and -20 + 40 = 20. That sum holds only while the marker sits directly in
        // the boss node and that node directly in the view.
        ItemDrop_Ori1 = bossAt.Add(new Node().Named("ItemDrop_Ori1").At(-60, 40));
        ItemDrop_Ori2 = bossAt.Add(new Node().Named("ItemDrop_Ori2").At(60, 40));
        var throws = new Node { CatchesPointer = false }.Named("item_drops");
        // Each side has its own index, wrapping at Throws: the 31st throw to one side takes
        // picture 0 again and stops whatever movement it still had.
        for (var i = 0; i < Throws; i++)
        {
            ItemDrop_Left[i] = throws.Add(Throw($"ItemDrop_Left ({i})"));
            ItemDrop_Right[i] = throws.Add(Throw($"ItemDrop_Right ({i})"));
        }
        Hero = new WorldBoss_dvk_manager(wbm);
        var hero = new Node { Hero.Figure }
            .Named("Char_Ani")
            .At(-560, -330)
            .Scaled(2.4f);
        damage_text = new Node { CatchesPointer = false }
            .Named("damage_text")
            .At(200, 120);
        // dam() picks a text by its index among the children of damage_text and casts it to Label,
        // so nothing else may be added to that node.
        for (var i = 0; i < DamageTexts; i++)
        {
            var text = damage_text.Add(
                new Label("", 40) { CatchesPointer = false }
                    .Outlined()
                    .Named($"damage ({i})")
                    .At(0, 0)
            );
            // Hidden by opacity and not by Active, because dam() only sets the opacity to 1 and
            // fades it back to 0.
            text.Opacity = 0;
        }

        // The 550 kept free on the right here and in the bottom column clears the ranking board,
        // which takes 500 plus a margin of 24.
        var top = new Row(gap: 20, Align.Center)
        {
            new Plate(Theme.ChipPlate)
            {
                new Row(gap: 10, Align.Center) { _Item1, txt_Title },
            }.Padded((18, 6)),
            new Spacer(),
            new Plate(Theme.ChipPlate)
            {
                new Column(gap: 0, Align.Center) { new Label("총 데미지", 22, Theme.Muted), txt_Total_Damage },
            }.Padded((24, 6)),
            Button.Square("Btn_Popup", "icon/help", () => wbm.Open_Popup_Panel(1), Tone.Plain),
        }.Anchored(Engine.Anchor.TopEdge, (30, 24, 550, 0));

        // Starting the fight hides both buttons; the lobby button returns only when a save's reply
        // gives no result to show.
        attack_btn = new Button("공격 시작", Tone.Confirm, wbm.hunting_start).Named("attack_btn").Wide(360);
        btn_Lobby = new Button("로비로", Tone.Plain, wbm.Btn_Lobby).Named("btn_Lobby").Wide(240);
        var bottom = new Column(gap: 14, Align.Center)
        {
            new Row(gap: 16, Align.Center) { _Item2, img_bar.Wide(760), txt_count },
            new Row(gap: 20, Align.Center) { btn_Lobby, attack_btn },
        }.Anchored(Engine.Anchor.BottomEdge, (30, 30, 550, 30));

        var rows = new Column(gap: 6).Named("ingame_scroll_panel");
        // The array starts with empty slots, so this loop must fill it before a ranking reply is
        // shown.
        for (var r = 0; r < RankRows.Length; r++)
            RankRows[r] = rows.Add(new FightRankRow(r));
        var ranking = new Plate(Theme.CardPlate)
        {
            new Column(gap: 10)
            {
                txt_Rank_Title.Anchored(Engine.Anchor.Across),
                new ScrollView(rows.Anchored(Engine.Anchor.TopEdge)).Grow(),
            }.Anchored(Engine.Anchor.Fill, (16, 16)),
        }
            .Named("ranking_board")
            .Anchored(Engine.Anchor.RightEdge, (0, 24, 24, 24))
            .Wide(500);

        Result_Board = new Dialog("월드보스 결과", width: 820).Named("Result_Board");
        Result_Board.Body.Add(txt_Result_Title.Anchored(Engine.Anchor.Across));
        Result_Board.Body.Add(new Row(gap: 24, Align.Center) { img_Result_Item1, img_Result_Item2 });
        Result_Board.Body.Add(txt_Result_Deal.Anchored(Engine.Anchor.Across));
        Result_Board.Body.Add(txt_Result_Rank.Anchored(Engine.Anchor.Across));
        Result_Board.AddButtons(new Button("로비로", Tone.Confirm, wbm.Btn_Lobby).Named("Btn_Result_Lobby"));

        // Closing passes 2, since Open_Popup_Panel closes the panel for any value but 1.
        Popup_Panel = new Dialog("월드보스", () => wbm.Open_Popup_Panel(2)).Named("Popup_Panel");
        Popup_Panel.AddText(PopupText);

        img_bar.Value = 0;
        this.Holding(Game_Background, bossAt, throws, hero, damage_text, top, bottom, ranking);
    }

    /// <summary>
    /// The 50 is written out in the text, while the bar and the count use WorldBossRequests.Hits; a
    /// change to one needs the other.
    /// </summary>
    private const string PopupText =
        "공격 시작을 누르면 주인공이 보스를 50번 공격합니다.\n50번째 공격이 끝나면 총 데미지가 기록되고 순위가 정해집니다.\n"
        + "공격력은 로비의 버프가 곱해진 타입 공격력입니다.";

    private static Node Throw(string name)
    {
        // The image must stay the first child, as RewardPictures casts Children[0] to Image. The
        // outer node is the one that is moved and spun, and it stays inactive until Run_Ball
        // throws it.
        var picture = new Node { new Image(null, 72) { CatchesPointer = false }.Named("sprite") }.Named(name);
        picture.CatchesPointer = false;
        picture.Active = false;
        return picture;
    }

    public WorldBoss_dvk_manager Hero { get; }
    public Image Game_Background { get; }
    public Node worldboss { get; }
    public Image mon_sprite { get; }

    /// <summary>What the boss's animation moves: a slow float while it waits, a sway while it is struck.</summary>
    public Node BossSway { get; }
    public Node ItemDrop_Ori1 { get; }
    public Node ItemDrop_Ori2 { get; }
    public Node[] ItemDrop_Left { get; } = new Node[Throws];
    public Node[] ItemDrop_Right { get; } = new Node[Throws];
    public Node damage_text { get; }
    public Image _Item1 { get; } = new Image(null, 56).Named("_Item1");
    public Image _Item2 { get; } = new Image(null, 56).Named("_Item2");
    public Label txt_Title { get; } = new Label("", 30, Theme.Accent).Outlined().Named("txt_Title");
    public Label txt_Total_Damage { get; } = new Label("0", 34, Theme.Accent).Outlined().Named("txt_Total_Damage");
    public Gauge img_bar { get; } = new Gauge(Theme.Bad, 44).Named("img_bar");
    public Label txt_count { get; } = new Label($"0 / {WorldBossRequests.Hits}", 34).Outlined().Named("txt_count");
    public Button attack_btn { get; }
    public Button btn_Lobby { get; }
    public Label txt_Rank_Title { get; } = new Label("", 30, Theme.Accent).Outlined().Named("txt_Rank_Title");
    public FightRankRow[] RankRows { get; } = new FightRankRow[WorldBossRequests.FightRankRows];
    public Dialog Result_Board { get; }
    public Label txt_Result_Title { get; } = new Label("", Theme.Title, Theme.Accent).Named("txt_Result_Title");
    public Label txt_Result_Deal { get; } = new Label("", 36).Named("txt_Result_Deal");
    public Label txt_Result_Rank { get; } = new Label("", 36, Theme.Accent).Named("txt_Result_Rank");
    public Image img_Result_Item1 { get; } = new Image(null, 120).Named("img_Result_Item1");
    public Image img_Result_Item2 { get; } = new Image(null, 120).Named("img_Result_Item2");
    public Dialog Popup_Panel { get; }

    /// <summary>The reward pictures of both sides, the scene's two and the result board's.</summary>
    public IEnumerable<Image> RewardPictures =>
        [
            _Item1,
            _Item2,
            img_Result_Item1,
            img_Result_Item2,
            .. ItemDrop_Left.Concat(ItemDrop_Right).Select(picture => (Image)picture.Children[0]),
        ];
}

/// <summary>A row of the fight's ranking: the family badge, the place and name, and the score.</summary>
public sealed class FightRankRow : Plate
{
    /// <summary>
    /// The row number counts from 0 and only names the node; ShowRanking writes the visible place
    /// as r + 1. The row stays hidden until a reply fills it, so a short ranking leaves no blank
    /// plates.
    /// </summary>
    public FightRankRow(int row)
        : base(Theme.ChipPlate)
    {
        Name = $"rank ({row})";
        // A badge code of 0 means no badge: ShowRanking then keeps the image hidden and sets no
        // picture.
        Badge.Active = false;
        Add(new Row(gap: 10, Align.Center) { Badge, Nickname.Grow(), Score }.Anchored(Engine.Anchor.Fill, (10, 4)));
        this.High(56);
        Active = false;
    }

    public Image Badge { get; } = new Image(null, 44).Named("badge");
    public Label Nickname { get; } = new Label("", 24).Named("name");
    public Label Score { get; } = new Label("", 24, Theme.Accent).Named("score");
}
