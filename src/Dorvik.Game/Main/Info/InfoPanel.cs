/*
 * Builds the hero's info board as a window with two pages: the overview and the sheet that takes
 * the powers apart. Clicks on tabs, artifacts and the detail button go to gm, which is expected to
 * answer through the Show methods here and on the child views. The panel works out no powers
 * itself; it only formats the values it is handed. WornCard and BuffBadge are small views that it
 * places and exposes for others to fill.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The hero with his gear, powers, record and artifacts; behind a button, the powers taken apart.</summary>
public sealed class InfoPanel : Window
{
    // csharpier-ignore
    private static readonly string[] PowerLabels =
    [
        "공  격  력 : ", "치  명  타 : ", "관       통 : ", "바  르  크  타 : ", "발  발  타 : ", "비 디 오 타 : ", "길  동  타 : ",
        "나미아불타 : ", "해리포타 : ", "쿵  쿵  타 : ", "에네르기타 : ", "원기타 : ", "번개타 : ",
    ];

    /// <summary>
    /// One tint for each fight, in the order of the enum, so a new fight needs an entry here and a
    /// tab.
    /// </summary>
    private static readonly Color[] FightTints =
    [
        new(1, 0.8f, 0, 0.4f),
        new(1, 0, 0, 0.4f),
        new(0, 0, 1, 0.4f),
        new(1, 0.4f, 0, 0.4f),
    ];

    /// <summary>
    /// One label for each entry of PowerLabels. ShowFight finds both by the number of the attack
    /// kind, so the labels must keep the order of that enum.
    /// </summary>
    private readonly Label[] powers = [.. PowerLabels.Select(_ => new Label("", 28).AlignLeft().High(42))];
    private readonly Label[] record =
    [
        .. Enumerable.Range(0, 5).Select(_ => new Label("", Theme.Small, Theme.Muted).AlignLeft()),
    ];
    private readonly Well summary = new Well().Named("info_desc").Padded((24, 12));
    private readonly Tabs tabs;
    private readonly Pages pages;
    private readonly Button detail;

    public Label char_name { get; } = new Label("", Theme.Heading, Theme.Accent).AlignRight().Wide(400);

    public InfoPanel(gamemanager gm)
        : base(gamemanager.title_names(1), gm.close_cr_panel)
    {
        // Sends 13, one past the summary's 12, so it matches no button of the strip.
        void CloseCard() => gm.treasure_detail(ArtifactStrip.Summary + 1);

        // Tabs count from 0 and fights from 1: tab 2 gives Fight.Pet.
        tabs = Lead.Add(new Tabs(tab => gm.info_set(Fight.Normal + tab), "일반", "보스", "펫 사냥", "꿀던전"));
        Tools.Add(char_name);
        // The button toggles: it asks for the sheet while page 0 is shown and for the overview
        // otherwise. The field pages is set only at the end of this constructor, which works
        // because the lambda reads it at the click.
        detail = Tools.Add(
            new Button("", Tone.Craft, () => gm.info_detail(open: pages!.Shown == 0), "icon/search").Sized(270, 80)
        );
        Artifacts = new ArtifactStrip(gm.treasure_detail);
        // The back key takes one step back within the board, as the card's close and the sheet's 돌아가기 do.
        ArtifactCard = gm.ClosedByBack(new ArtifactCard(CloseCard), CloseCard);
        ArtifactSummary = gm.ClosedByBack(new ArtifactSummary(CloseCard), CloseCard);
        gm.ClosedByBack(Sheet, () => gm.info_detail(open: false));

        // The powers run down the first column and then down the second.
        var rows = (powers.Length + 1) / 2;
        // With 13 powers, rows is (13 + 1) / 2 = 7, so indexes 0 to 6 fill the first column and 7
        // to 12 the second.
        summary.Add(
            new Row
            {
                new Column(gap: 0).Holding(powers[..rows]).Grow(),
                new Column(gap: 0).Holding(powers[rows..]).Grow(),
            }
        );
        // The card and the summary share a node with the powers and the record, so they cover just
        // that part and leave the hero, the gear and the strip in view.
        var overview = new Column(gap: 14)
        {
            new Row(gap: 14)
            {
                HeroStand().Wide(340).Anchored(Engine.Anchor.Fill),
                new Column(gap: 14) { Weapon.Grow(), Armor.Grow() }.Wide(480),
                new Node
                {
                    new Column(gap: 14)
                    {
                        summary,
                        new Card()
                            .Padded((24, 14))
                            .Grow()
                            .Holding(new Grid(2, gap: 16).Anchored(Engine.Anchor.Across).Holding(record)),
                    },
                    ArtifactCard,
                    ArtifactSummary,
                }
                    .Grow()
                    .Anchored(Engine.Anchor.Fill),
            }.Grow(),
            Artifacts,
        };
        // The order matters: the overview is page 0 and the sheet page 1, as the detail button and
        // ShowDetail assume.
        pages = Body.Add(new Pages(overview.Named("info_board"), Sheet).Grow());
    }

    public Figure Hero { get; } = new Figure(HeroFigure.Rig, "char_idle_info").Named("char_boy").Scaled(0.46f);
    public WornCard Weapon { get; } = new WornCard().Named("equiped_item");
    public WornCard Armor { get; } = new WornCard().Named("equiped_item_2");
    public BuffBadge AttackBadge { get; } = new BuffBadge("badge/buff_attack").Named("buff_badge_1");
    public BuffBadge GoldBadge { get; } = new BuffBadge("badge/buff_gold").Named("buff_badge_2");
    public BuffBadge SpeedBadge { get; } = new BuffBadge("badge/buff_speed").Named("buff_badge");
    public ArtifactStrip Artifacts { get; }
    public ArtifactCard ArtifactCard { get; }
    public ArtifactSummary ArtifactSummary { get; }
    public SheetView Sheet { get; } = new();

    public void ShowFight(Fight fight, ByAttack<BigFloat> values)
    {
        // The same number picks the tab and the tint; Fight.Boss is 2 - 1 = 1, the second of each.
        tabs.Selected = fight - Fight.Normal;
        var tint = FightTints[tabs.Selected];
        // The fill is the ink colour moved 14% towards the opaque tint, while the outline keeps
        // the tint's own alpha of 0.4.
        summary.Style = Theme.WellPlate with
        {
            Fill = Color.Lerp(Theme.Ink, tint.WithAlpha(1), 0.14f),
            Outline = tint,
            OutlineWidth = 5,
        };
        foreach (var kind in AttackKinds.All)
            powers[(int)kind].Text =
                Markup.Colored(PowerLabels[(int)kind], Theme.Muted) + GameUtil.num_showD(values[kind]);
    }

    /// <summary>
    /// Only switches the page, relabels the button and scrolls the sheet to its start. The blocks
    /// come from a separate call to Sheet.Show.
    /// </summary>
    public void ShowDetail(bool open)
    {
        pages.Show(open ? 1 : 0);
        (detail.Text, detail.Icon.Picture) = open ? ("돌아가기", "icon/left") : ("상세 정보", "icon/search");
        Sheet.ScrollToStart();
    }

    public void ShowRecord(params string[] lines)
    {
        // Zip stops at the shorter side: with three lines the last two labels keep their old text,
        // and a sixth line would be dropped.
        foreach (var (label, line) in record.Zip(lines))
            label.Text = line;
    }

    private Well HeroStand() =>
        new Well { Clips = true }.Holding(
            new Image("particle/glow", 340).Colored(Theme.Violet).Floating(Engine.Anchor.Bottom),
            Hero.Floating(Engine.Anchor.Bottom, -36, 52),
            new Column(gap: 4) { AttackBadge, GoldBadge, SpeedBadge }.Anchored(Engine.Anchor.TopEdge, (0, 6))
        );
}

/// <summary>The weapon or the armor that is worn.</summary>
public sealed class WornCard : Card
{
    private readonly ItemIcon icon = new(size: 120);
    private readonly Label name = new Label().AlignLeft();
    private readonly Label grade = new Label("", Theme.Small, Theme.Ice).AlignLeft();
    private readonly Label level = new Label("", Theme.Small, Theme.Accent).AlignLeft();
    private readonly Label effects = new Label("", 28, Theme.Muted).AlignLeft();

    public WornCard() =>
        Add(
            new Column(gap: 12, Align.Center)
            {
                new Row { icon, new Column(gap: 2, Align.Center) { grade, name, level }.Grow() },
                effects,
            }
        );

    public void Show(string picture, string itemGrade, string itemName, int itemLevel, string itemEffects) =>
        (icon.Picture, grade.Text, name.Text, level.Text, effects.Text) = (
            picture,
            itemGrade,
            itemName,
            $"Lv.{itemLevel}",
            itemEffects
        );
}

/// <summary>What a running buff or a growth package multiplies by.</summary>
public sealed class BuffBadge : Row
{
    /// <summary>
    /// Null hides the whole badge, but an empty text leaves the icon showing alone.
    /// </summary>
    private readonly Label factor = new("", Theme.Tiny, Theme.Accent);

    public BuffBadge(string icon)
        : base(gap: 8) => this.Holding(new Image(icon, 44), factor);

    /// <summary>Hidden without a text.</summary>
    public void Show(string? text) => (Active, factor.Text) = (text is not null, text ?? "");
}
