/*
 * Holds the views for finding and founding a family, and the parser of the list's answer. The
 * views decide nothing themselves: their buttons call GuildManager, passing tab and row numbers
 * that count from 1. GuildListRow.ReadAll turns the answer into records, skipping those with fewer
 * than ten non-empty fields and falling back to number 0 and badge 1 where these do not parse.
 * GuildListItem.Show then writes one record into a row.
 */
namespace Dorvik.Game;

/// <summary>The families to join, by tab: recommended, public, private, and those whose names hold a word.</summary>
public sealed class FamilyListPanel : Window
{
    /// <summary>The room between the family scene's top bar and its bottom menu.</summary>
    public static readonly Insets BetweenGuildBars = (30, 200, 30, 140);

    /// <summary>
    /// The order is the contract: a caption's place plus one is the tab number given to the manager
    /// and to MarkTab, so the search results are tab 4.
    /// </summary>
    private static readonly string[] TabCaptions = ["추천 패밀리", "공개 패밀리", "비공개 패밀리", "검색 결과"];

    public FamilyListPanel(GuildManager gm)
        : base("패밀리 목록", null)
    {
        Name = "p_FamilyList";
        this.Anchored(Engine.Anchor.Fill, BetweenGuildBars);
        // Each lambda captures its own i, so the button built at index 0 always reports 1 and is
        // named to match.
        Tabs =
        [
            .. TabCaptions.Select(
                (caption, i) =>
                    new Button(caption, Tone.Plain, () => gm.Btn_Open_FamilyList_Left_Btn(i + 1)).Named(
                        $"b_Family_Left_Btn{i + 1}"
                    )
            ),
        ];
        Tools.Add(new Button("검색", Tone.Craft, gm.Btn_Family_List_Search_Btn, "icon/search").Named("search_btn"));
        // A row knows only its position, not its family: row 0 reports 1. Whoever handles the
        // press must look the family up in the same order in which the rows were filled.
        Rows = new ListView<GuildListItem>(
            i => new GuildListItem(() => gm.Btn_Family_List_Sign_Btn(i + 1)).Named($"g_Item ({i + 1})"),
            empty: "가입할 수 있는 패밀리가 없습니다."
        );
        // The tabs keep a fixed width of 300 and the list takes the rest of the row. Both Tabs and
        // Rows must be assigned before this line.
        Body.Add(new Row(gap: 20) { new Column(gap: 12).Holding(Tabs).Wide(300), Rows.Grow() }.Grow());
        Active = false;
        // Needs Tabs, so it comes after they are built. It only colours the first tab and loads no
        // families.
        MarkTab(1);
    }

    /// <summary>The four tabs, from 0 here.</summary>
    public Button[] Tabs { get; }

    public ListView<GuildListItem> Rows { get; }

    /// <summary>Marks tab n (1 to 4); any other leaves all idle.</summary>
    public void MarkTab(int n)
    {
        // Sets each tab's tone afresh, so the earlier mark clears itself. With n = 2 the tab at
        // index 1 is lit; with n = 0 no index matches and all go plain.
        foreach (var (i, tab) in Tabs.Index())
            tab.Tone = i + 1 == n ? Tone.Buy : Tone.Plain;
    }
}

/// <summary>One family of the list: badge, name with level and members, notice, who may join, and the sign-up.</summary>
public sealed class GuildListItem : Plate
{
    /// <summary>
    /// The labels and the badge come from property initialisers, which run before this body; SignUp
    /// depends on the parameter and so must be assigned before the row that holds it is built.
    /// </summary>
    public GuildListItem(Action signUp)
        : base(Theme.CardPlate)
    {
        Height = 150;
        SignUp = new Button("가입", Tone.Confirm, signUp).Named("sign_btn");
        this.Holding(
            new Row(gap: 20, Align.Center)
            {
                Badge,
                new Column(gap: 4) { Title, Notice, Condition }.Grow(),
                SignUp,
            }.Anchored(Engine.Anchor.Fill, (18, 10))
        );
    }

    public Image Badge { get; } = new Image("guild_badge/badge1", 110).Named("badge");
    public Label Title { get; } = new Label("", 32).AlignLeft().Outlined().Named("title");
    public Label Notice { get; } = new Label("", 26, Theme.Muted).AlignLeft().Named("notice");
    public Label Condition { get; } = new Label("", 26, Theme.Accent).AlignLeft().Named("condition");
    public Button SignUp { get; }

    /// <summary>
    /// Overwrites all three labels and the badge, so a row used again keeps nothing of the family
    /// it showed before.
    /// </summary>
    public void Show(GuildListRow family)
    {
        // Level, members and places stay the strings that were received and are shown without
        // parsing, so an odd value appears as it came instead of failing.
        Title.Text = $"{family.Name} (Lv.{family.Level}) {family.Members}명 / {family.Places}명";
        Notice.Text = family.Notice;
        Condition.Text = $"{(family.Open ? "공개" : "비공개")} 패밀리 (가입조건 : {family.StageLimit}스테이지 등반)";
        Badge.Picture = GuildBoard.BadgePicture(family.Badge);
    }
}

/// <summary>One family of the list's answer.</summary>
public sealed record GuildListRow(
    string Name,
    bool Open,
    string StageLimit,
    string Level,
    string Notice,
    string Places,
    string Members,
    int Number,
    int Badge
)
{
    /// <summary>Records joined by "|", fields by "#"; empty parts are dropped in both.</summary>
    public static List<GuildListRow> ReadAll(string text) =>
        [
            .. text.Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(record => record.Split('#', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length >= 10)
                .Select(f => new GuildListRow(
                    f[0],
                    f[1] == "1",
                    f[2],
                    f[3],
                    f[5],
                    f[6],
                    f[7],
                    int.TryParse(f[8], out var number) ? number : 0,
                    int.TryParse(f[9], out var badge) ? badge : 1
                )),
        ];
}

/// <summary>The search popup: a word of the families' names.</summary>
public sealed class FamilySearchPopup : Dialog
{
    /// <summary>
    /// The dialog's own close action and the close button share one handler, so both ways out
    /// behave alike.
    /// </summary>
    public FamilySearchPopup(GuildManager gm)
        : base("패밀리 검색", gm.Btn_Family_List_Search_Popup_Close_Btn, width: 820)
    {
        Name = "p_Popup_Search_Panel";
        Body.Add(Word.Anchored(Engine.Anchor.Across, (10, 10)));
        AddButtons(
            new Button("닫기", Tone.Plain, gm.Btn_Family_List_Search_Popup_Close_Btn).Named("search_close_btn"),
            new Button("검색", Tone.Craft, gm.Btn_Family_List_Search_Action_Btn).Named("search_go_btn")
        );
    }

    public InputBox Word { get; } = new InputBox("패밀리명", 20).Named("p_Popup_Search_Panel_Search_Word");
}

/// <summary>Founding a family: its name, public or private, and the stage asked of those who join.</summary>
public sealed class FamilyCreatePanel : Window
{
    /// <summary>
    /// Builds the form from top to bottom; the input boxes already exist through their
    /// initialisers, but the two choice buttons must be created before the form refers to them.
    /// </summary>
    public FamilyCreatePanel(GuildManager gm)
        : base("패밀리 생성", null)
    {
        Name = "p_CreateFamily";
        this.Anchored(Engine.Anchor.Fill, FamilyListPanel.BetweenGuildBars);
        // The manager receives 1 for public and 0 for private, the same coding by which the list's
        // answer marks a public family with "1".
        Family_Create_Open_Btn = new Button("공개", Tone.Plain, () => gm.Btn_Family_Open(1)).Named(
            "Family_Create_Open_Btn"
        );
        Family_Create_Hidden_Btn = new Button("비공개", Tone.Plain, () => gm.Btn_Family_Open(0)).Named(
            "Family_Create_Hidden_Btn"
        );
        t_Family_Stage_Limit.DigitsOnly = true;
        // The form starts with 100 as real content, not just as the hint that the box also
        // carries.
        t_Family_Stage_Limit.Text = "100";
        // The price and the longest name are read from GuildRequests, so the caption follows those
        // constants when they change.
        var form = new Column(gap: 24)
        {
            Line("패밀리명", t_Family_Name),
            Line("가입방식", new Row(gap: 16) { Family_Create_Open_Btn, Family_Create_Hidden_Btn }),
            Line("가입조건", new Row(gap: 16, Align.Center) { t_Family_Stage_Limit, new Label("스테이지 이상") }),
            new Label(
                $"패밀리 생성시 다이아 {GuildRequests.FoundingPrice}개가 사용됩니다.\n패밀리명은 {GuildRequests.LongestName}자까지 가능합니다.",
                28,
                Theme.Muted
            ).Wrapped(),
            new Button("패밀리 생성", Tone.Buy, gm.Btn_CreateFamily, "icon/diamond").Named("create_btn"),
        }
            .Anchored(Engine.Anchor.Top, (0, 20))
            .Wide(1000);
        Body.Add(form);
        Active = false;
        // Private is lit at the start. This changes only the look and does not call the manager,
        // so the manager's own starting choice has to be private as well.
        ShowOpen(false);
    }

    public InputBox t_Family_Name { get; } = new InputBox("패밀리명", 20).Named("t_Family_Name");
    public InputBox t_Family_Stage_Limit { get; } = new InputBox("100", 9).Named("t_Family_Stage_Limit");
    public Button Family_Create_Open_Btn { get; }
    public Button Family_Create_Hidden_Btn { get; }

    /// <summary>Lights the chosen one of public and private.</summary>
    public void ShowOpen(bool open)
    {
        // The two buttons are set as opposites, so exactly one is lit: for true, public gets the
        // confirm tone at full opacity and private goes plain at 0.6. The panel stores no flag of
        // the choice.
        Family_Create_Open_Btn.Tone = open ? Tone.Confirm : Tone.Plain;
        Family_Create_Hidden_Btn.Tone = open ? Tone.Plain : Tone.Confirm;
        Family_Create_Open_Btn.Opacity = open ? 1 : 0.6f;
        Family_Create_Hidden_Btn.Opacity = open ? 0.6f : 1;
    }

    /// <summary>
    /// The fixed caption width of 200 makes the fields of all lines start at the same place.
    /// </summary>
    private static Row Line(string caption, Node field) =>
        new(gap: 24, Align.Center) { new Label(caption, 32).Wide(200).AlignLeft(), field };
}
