/*
 * Builds the family scene's node tree once, in the constructor, and afterwards changes its texts,
 * pictures, tones and visibility. Clicks go out to the GuildManager handlers wired in there; data
 * comes back when the manager calls the Show and SetTop methods, most of which read the manager's
 * current fields. So the manager must store new values before it asks for a redraw. The top labels
 * and both button rows are plain arrays whose order ties captions, handlers and button numbers
 * together. NewsRow is the row that the news list fills.
 */
namespace Dorvik.Game;

/// <summary>
/// The family scene's own screen: the top bar with the type powers, the bonuses and the goods, the left menu of the
/// family board, the bottom menu bar, and the board itself (name, badge, level, members, notice and fifty news).
/// </summary>
public sealed class GuildBoard : Node
{
    public static readonly Currency Ruby = new("루비", "guild/ruby", Theme.Bad);

    /// <summary>The captions of the top bar: five type powers and three bonuses.</summary>
    private static readonly string[] TopCaptions =
    [
        "해리포타",
        "쿵쿵타",
        "에네르기타",
        "원기타",
        "번개타",
        "패밀리 컨텐츠",
        "패밀리 던전",
        "패밀리 대전",
    ];

    /// <summary>
    /// Paired by index with the handlers in the constructor's left array, so both must keep the
    /// same order and length: a caption without a handler would throw while the buttons are built.
    /// </summary>
    private static readonly string[] LeftCaptions =
    [
        "패밀리 정보",
        "멤버 목록",
        "패밀리 유물",
        "패밀리 딱지",
        "출석 체크",
        "패밀리 비뜨",
    ];

    /// <summary>
    /// Paired by index with the constructor's bottoms array in the same way; position plus one is
    /// the number that MarkBottom takes.
    /// </summary>
    private static readonly string[] BottomCaptions =
    [
        "나의 패밀리",
        "패밀리 목록",
        "패밀리 상점",
        "패밀리 던전",
        "도움말",
        "패밀리 노가리",
        "패밀리 대전",
        "월드보스",
    ];

    public GuildBoard(GuildManager gm)
    {
        (Name, Anchor) = ("guild_board", Engine.Anchor.Fill);
        // Made before the plates below, which put each of these labels under its caption.
        TOP_Dam_Text =
        [
            .. TopCaptions.Select(
                // The bonuses read as percentages from the start, also for a player who has no family yet.
                (_, i) => new Label(i < 5 ? "0" : "0%", 28, i < 5 ? Theme.Accent : Theme.Ice).Named($"TOP_Dam_Text{i}")
            ),
        ];
        var powers = new Row(gap: 10, Align.Center);
        foreach (var (i, caption) in TopCaptions.Index())
        {
            powers.Add(
                new Plate(Theme.ChipPlate)
                {
                    new Column(gap: 0, Align.Center) { new Label(caption, 22, Theme.Muted), TOP_Dam_Text[i] },
                }.Padded((14, 4))
            );
        }
        btn_sound_img = Button.Square("btn_sound_img", "ddakji/on", gm.Btn_Sound_OnOff);
        var top = TopView = new Column(gap: 10)
        {
            new Row(gap: 16, Align.Center)
            {
                new Label("패밀리", Theme.Title, Theme.Accent).Outlined(),
                t_Dia,
                t_Ruby,
                t_Family_Bit,
                t_Bit,
                t_Cube,
                new Spacer(),
                btn_sound_img,
                new Button("본국으로", Tone.Plain, gm.Go_Main).Named("go_main_btn"),
            },
            powers,
        }
            .Named("p_Guild_Common_Panel_top_view")
            .Anchored(Engine.Anchor.TopEdge, (30, 20));

        // Same order as LeftCaptions: left[3], the ddakji, belongs to the fourth caption, becomes
        // b_Main_Btn4 and is marked by MarkLeft(4). Moving an entry here alone would put a handler
        // under the wrong caption.
        Action[] left =
        [
            gm.Btn_Open_Main,
            gm.Btn_Open_Family_List,
            gm.Btn_Open_Art_List,
            gm.Btn_Open_DDak,
            gm.Open_Attend_Popup,
            gm.Btn_Family_Bit,
        ];
        b_Main_Btn =
        [
            .. LeftCaptions.Select(
                (caption, i) => new Button(caption, Tone.Plain, left[i]).Named($"b_Main_Btn{i + 1}")
            ),
        ];
        // Index 1 is the member list's button; the badge hangs on it, and the manager lights it
        // when applicants wait.
        guild_Member_List_Alarm = b_Main_Btn[1].Add(new Badge().Named("guild_Member_List_Alarm"));
        p_Guild_top_left_view = new Column(gap: 12).Holding(b_Main_Btn).Named("p_Guild_top_left_view").Wide(300);

        // Same order as BottomCaptions. The last entry is wrapped in a lambda because its handler
        // takes an argument, which an Action cannot pass.
        Action[] bottoms =
        [
            gm.Open_CreateFamily,
            gm.Open_FamilyList,
            gm.Btn_Shop_Open,
            gm.Btn_Open_Dungeon,
            gm.Btn_Help,
            gm.go_family_nogari,
            gm.Btn_Open_Guild_Group_Fight,
            () => gm.Open_World_Popup(1),
        ];
        b_Bottom =
        [
            .. BottomCaptions.Select(
                (caption, i) => new Button(caption, Tone.Plain, bottoms[i]).Named($"b_Bottom{i + 1}").Grow()
            ),
        ];
        var bottom = new Row(gap: 12)
            .Holding(b_Bottom)
            .Named("bottom_menu")
            .Anchored(Engine.Anchor.BottomEdge, (30, 20));

        // The board keeps a fixed width of 560, while the news beside it grows into what is left
        // of the row.
        var board = new Column(gap: 14)
        {
            new Row(gap: 20, Align.Center)
            {
                i_Family_Name_Icon,
                new Column(gap: 4) { t_Family_Name_Txt, t_Family_Name_Exp, t_Family_Name_Count },
            },
            new Plate(Theme.WellPlate) { t_Family_Notice.Anchored(Engine.Anchor.Across, (16, 12)) }.Named(
                "notice_plate"
            ),
        }
            .Named("p_Guild_MyFamily_Board_Back")
            .Wide(560);
        news = new ListView<NewsRow>(_ => new NewsRow(), GuildTopRecord.NewsCount, empty: "소식이 없습니다.");
        p_Guild_MyFamily_NewsList = new Plate(Theme.CardPlate) { news.Anchored(Engine.Anchor.Fill, (14, 14)) }
            .Named("p_Guild_MyFamily_NewsList")
            .Grow();
        p_Guild_Panel = new Row(gap: 20) { p_Guild_top_left_view, board, p_Guild_MyFamily_NewsList }
            .Named("p_Guild_Panel")
            .Anchored(Engine.Anchor.Fill, (30, 200, 30, 140));
        p_Guild_MyFamily_Board_Back = board;

        // Monster codes count from 1 and the array from 0, so monsters[0] shows code 1. The array
        // must be full before the parade takes it in.
        for (var i = 0; i < monsters.Length; i++)
            monsters[i] = new Image(MonsterPicture(i + 1), 120).Named($"monster{i + 1}");
        var parade = new Row(gap: 40, Align.End)
            .Holding(monsters)
            .Named("s_Graph_Bar")
            .Floating(Engine.Anchor.Bottom, 0, 150);
        parade.Opacity = 0.55f;
        Test_Text = new Label("", 26, Theme.Bad).Named("Test_Text").Floating(Engine.Anchor.TopRight, -30, -190);
        Test_Text.Active = false;
        var backdrop = new Image("buildings/bg1").Named("guild_backdrop").Anchored(Engine.Anchor.Fill);
        var dim = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.55f), 0)).Anchored(Engine.Anchor.Fill);
        // Listed from back to front: the backdrop, the dimming plate over it, the monsters, and
        // then the bars and the board that have to stay readable above them.
        this.Holding(backdrop, dim, parade, top, p_Guild_Panel, bottom, Test_Text);
        // Board, news and left menu start hidden, since nothing is known of the family until the
        // server has answered.
        ShowBoardView(false);
        ShowFamilyMenu(false);
    }

    /// <summary>
    /// Indexes 0 to 4 are the type powers in the order of GuildManager.TopKinds; 5 is the family
    /// content's bonus, 6 the dungeon's and 7 the war's.
    /// </summary>
    public Label[] TOP_Dam_Text { get; }
    /// <summary>
    /// Initializers like this one run before the constructor's body, which is why the tree built
    /// there can already take in the pills and labels.
    /// </summary>
    public CurrencyPill t_Dia { get; } = new CurrencyPill(Currency.Diamond, 260).Named("t_Dia");
    public CurrencyPill t_Ruby { get; } = new CurrencyPill(Ruby, 220).Named("t_Ruby");
    public CurrencyPill t_Bit { get; } = new CurrencyPill(Currency.Bit, 280).Named("t_Bit");

    /// <summary>The family's stock of bits, marked apart from the player's own.</summary>
    public CurrencyPill t_Family_Bit { get; } = FamilyPill(Currency.Bit, 280).Named("t_Family_Bit");
    public CurrencyPill t_Cube { get; } = new CurrencyPill(Currency.Cube, 260).Named("t_Cube");
    public Button btn_sound_img { get; }

    /// <summary>Left menu 1 to 6 (from 0 here) and bottom menu 1 to 8.</summary>
    public Button[] b_Main_Btn { get; }
    public Button[] b_Bottom { get; }
    public Badge guild_Member_List_Alarm { get; }

    /// <summary>The top bar with the goods and the type powers.</summary>
    public Node TopView { get; }
    public Node p_Guild_top_left_view { get; }
    public Node p_Guild_Panel { get; }
    public Node p_Guild_MyFamily_Board_Back { get; }
    public Node p_Guild_MyFamily_NewsList { get; }
    public Image i_Family_Name_Icon { get; } = new Image("guild_badge/badge1", 150).Named("i_Family_Name_Icon");
    public Label t_Family_Name_Txt { get; } = new Label("", Theme.Title).Outlined().Named("t_Family_Name_Txt");
    public Label t_Family_Name_Exp { get; } = new Label("", 30, Theme.Muted).Named("t_Family_Name_Exp");
    public Label t_Family_Name_Count { get; } = new Label("", 30, Theme.Muted).Named("t_Family_Name_Count");
    public Label t_Family_Notice { get; } = new Label("", 28).Wrapped().Named("t_Family_Notice");
    public Label Test_Text { get; }

    private readonly ListView<NewsRow> news;
    /// <summary>
    /// Filled by the constructor; StartIdleMonsters pairs each entry with one beat, so the two
    /// lengths must agree.
    /// </summary>
    private readonly Image[] monsters = new Image[5];

    /// <summary>The badge's picture; a number without one shows the first.</summary>
    public static string BadgePicture(int badge) =>
        $"guild_badge/badge{(badge > gamemanager.MAX_BADGE || badge < 1 ? 1 : badge)}";

    private static string MonsterPicture(int code) => "mon_imgs/" + BalanceManager.mon_resource(code);

    /// <summary>The board and the news, or (for another menu) neither.</summary>
    public void ShowBoardView(bool shown) =>
        p_Guild_MyFamily_Board_Back.Active = p_Guild_MyFamily_NewsList.Active = shown;

    /// <summary>The left menu is the family's: a player without one sees none.</summary>
    public void ShowFamilyMenu(bool shown) => p_Guild_top_left_view.Active = shown;

    /// <summary>
    /// Takes the count, notice and badge from gm.Data, so the record has to be stored first, as
    /// Apply does. The name and level line is left to ShowLevel.
    /// </summary>
    public void ShowFamily(GuildManager gm)
    {
        var data = gm.Data;
        ShowLevel(gm);
        t_Family_Name_Count.Text = $"{data.NowUser}명/{data.MaxUser}명";
        t_Family_Notice.Text = data.Notice;
        i_Family_Name_Icon.Picture = BadgePicture(data.Badge);
    }

    /// <summary>
    /// Separate from ShowFamily because the ten-second top refresh brings a new level and
    /// experience, but no notice, badge or member count.
    /// </summary>
    public void ShowLevel(GuildManager gm)
    {
        t_Family_Name_Txt.Text = $"{gm.m_Family_Name} (Lv.{gm.m_Guild_Lv})";
        t_Family_Name_Exp.Text = $"경험치 : {gm.m_Guild_Exp}/{FamilyLevels.NextExp(gm.m_Guild_Lv)}";
    }

    /// <summary>
    /// Entries with blank text are dropped before the list sees them, so they take up no row. The
    /// tint is added as colour tags around the text, which work because the row's text label reads
    /// tags.
    /// </summary>
    public void ShowNews(IReadOnlyList<(string Text, string When)> items) =>
        news.Show(
            [.. items.Where(item => item.Text.Trim() != "")],
            (row, item) => row.Show(GuildManager.TintNews(item.Text), item.When)
        );

    /// <summary>
    /// Copies the manager's amounts as they stand; Show_Guild_Goods is the way in when a feature
    /// has changed one, as it also tells the listeners of GoodsShown.
    /// </summary>
    public void ShowGoods(GuildManager gm)
    {
        t_Dia.Text = $"{gm.m_Guild_Dia}";
        t_Ruby.Text = $"{gm.m_Guild_Ruby}";
        t_Bit.Text = $"{gm.m_Guild_Bit}";
        t_Family_Bit.Text = $"{gm.m_Guild_Family_Bit}";
        t_Cube.Text = $"{gm.m_Guild_Cube}";
    }

    /// <summary>
    /// Static because a property initializer calls it, and those cannot use instance methods. The
    /// small caption laid over the pill tells the family's bits from the player's, which carry the
    /// same currency.
    /// </summary>
    private static CurrencyPill FamilyPill(Currency currency, float width)
    {
        var pill = new CurrencyPill(currency, width);
        pill.Add(new Label("패밀리", Theme.Tiny, Theme.Accent).Outlined(0.17f).Floating(Engine.Anchor.TopLeft, 66, 14));
        return pill;
    }

    /// <summary>
    /// For indexes 0 to 4, with the power already formatted; an index outside the array throws.
    /// </summary>
    public void SetTopPower(int i, string text) => TOP_Dam_Text[i].Text = text;

    /// <summary>
    /// For indexes 5 to 7; the caller's text must bring its own percent sign, as nothing is added
    /// here.
    /// </summary>
    public void SetTopBonus(int i, string text) => TOP_Dam_Text[i].Text = text;

    /// <summary>
    /// Counts from 1, like the buttons' names; a number that fits no button clears every mark.
    /// </summary>
    public void MarkBottom(int n) => Mark(b_Bottom, n);

    public void MarkLeft(int n) => Mark(b_Main_Btn, n);

    /// <summary>The number of the left button marked as chosen; 0 for none.</summary>
    public int MarkedLeft => Array.FindIndex(b_Main_Btn, button => button.Tone == Tone.Buy) + 1;

    /// <summary>
    /// The tone is itself the record of the choice: MarkedLeft finds the chosen button by it. With
    /// n = 4 the button at index 3 gets Tone.Buy and the others go back to Plain; with 0 all are
    /// Plain.
    /// </summary>
    private static void Mark(Button[] buttons, int n)
    {
        foreach (var (i, button) in buttons.Index())
            button.Tone = i + 1 == n ? Tone.Buy : Tone.Plain;
    }

    /// <summary>Five monsters bob in turn behind the board, each with its own lead and pause.</summary>
    public void StartIdleMonsters()
    {
        (double Lead, double Pause)[] beats = [(0, 0.3), (0.1, 0.2), (0.2, 0.1), (0.3, 0), (0.8 + 0.3, 0)];
        // The pauses give rounds of 0.7, 0.6, 0.5, 0.4 and 0.4 seconds, so the monsters drift
        // apart instead of moving in step; the last one sets out after 1.1 seconds.
        foreach (var (i, (lead, pause)) in beats.Index())
            Bob(monsters[i], lead, pause);
    }

    /// <summary>
    /// Starts a chain that renews itself without end, so it is to be called once for each monster:
    /// a second call would run a second chain on the same picture.
    /// </summary>
    private void Bob(Image monster, double lead, double pause)
    {
        Invoke(Round, lead);

        void Round()
        {
            // Stretches the height to about 1.07 times in 0.2 seconds; the next line brings it
            // back in another 0.2.
            monster.ScaleTo(new Vector2(1, 0.75f / 0.7f), 0.2);
            Invoke(() => monster.ScaleTo(Vector2.One, 0.2), 0.2);
            // The 0.4 covers both halves of the movement. A smaller value would begin the next
            // stretch before the monster is back at its own size.
            Invoke(Round, 0.4 + pause);
        }
    }
}

/// <summary>One news of the board: what happened, and when.</summary>
public sealed class NewsRow : Plate
{
    public NewsRow()
        : base(Theme.WellPlate)
    {
        Height = 76;
        // The text grows and so pushes the time to the row's far end.
        this.Holding(new Row(gap: 16, Align.Center) { Text.Grow(), When }.Anchored(Engine.Anchor.Fill, (18, 6)));
    }

    /// <summary>
    /// Reads tags so that the colours of GuildManager.TintNews show as colours and not as letters.
    /// </summary>
    public Label Text { get; } =
        new Label("", 26) { ReadsTags = true }
            .AlignLeft()
            .Named("text");
    public Label When { get; } = new Label("", 22, Theme.Muted).Named("when");

    /// <summary>
    /// Overwrites both labels, so a row shown again keeps nothing of its earlier news.
    /// </summary>
    public void Show(string text, string when) => (Text.Text, When.Text) = (text, when);
}
