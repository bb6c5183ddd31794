/*
 * Builds the controls of the growth panel and leaves the numbers to the scripts, which write
 * levels, prices and counts into the labels exposed here. The two pages replace each other through
 * Open_Popup on the upgrade script, which their close buttons call too. Both relic boards share
 * one row layout; a first-track row is tied to its script by Bind, while a second-track row calls
 * its script from its own constructor. A press there opens the confirmation dialog, whose button
 * carries out the upgrade that the script has remembered.
 */
namespace Dorvik.Game;

/// <summary>The growth panel's first page: the attack upgrade above, the relic board below.</summary>
public sealed class GrowthPanelPage : Window
{
    public GrowthPanelPage(Online_Dungeon_Upgrade_Script upgrade, Online_Dungeon_Art_Script art, Action openSpec)
        : base("성장", () => upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.Close))
    {
        Name = "Upgrade_Panel";
        // The page starts hidden; the buttons that switch pages go through Open_Popup with a page
        // constant rather than setting Active themselves.
        Active = false;
        Tools.Add(new Button("부채 제작", Tone.Craft, art.Btn_Fan_Open, "onlinedungeon/dt18").Named("Btn_Fan_Open"));
        Tools.Add(
            new Button("빠떼리 제작", Tone.Craft, art.Btn_Art22Fan_Open, "onlinedungeon/dt22").Named(
                "Btn_Art22Fan_Open"
            )
        );
        Tools.Add(new Button("능력치", Tone.Plain, openSpec).Named("Btn_Spec"));
        Tools.Add(
            new Button(
                "2차 유물",
                Tone.Craft,
                () => upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.SecondPage)
            ).Named("Btn_Page2")
        );

        // The button has to exist before Bind ties it to the script and before the card below
        // takes it in, so this assignment comes first. The labels need no such care, because their
        // initializers run before the constructor body.
        Btn_upgrade = new Button("강화", Tone.Buy).Named("Btn_upgrade").Wide(220);
        upgrade.Bind(Btn_upgrade);
        var strength = new Card
        {
            new Row(gap: 24, Align.Center)
            {
                new Image("icon/attack", 88),
                new Column(gap: 2)
                {
                    new Label("구슬던전 공격력 강화", Theme.Small, Theme.Muted).AlignLeft(),
                    t_str_level.AlignLeft(),
                }.Wide(300),
                t_text_spec.AlignLeft().Grow(),
                new Column(gap: 2, Align.Center)
                {
                    new Label("필요 도르빅코인", Theme.Tiny, Theme.Muted),
                    // Paid in hero coins, whose picture the currency board above shows.
                    new Row(gap: 8, Align.Center) { new Image("icon/gold", 36), t_need_bitcoin },
                }.Wide(240),
                Btn_upgrade,
            },
        }.High(136);
        RelicList = new ListView<RelicRow>(
            index =>
            {
                // The list counts from 0 and relics from 1, so index 0 makes the row of relic 1.
                // Name, picture and bound handlers must all use index + 1, or a press would raise
                // a different relic from the one shown.
                var row = new RelicRow(index + 1).Named($"relic ({index + 1})");
                art.Bind(row, index + 1);
                return row;
            },
            count: Relics.Count
        );
        Body.Add(strength);
        Body.Add(RelicList);
    }

    /// <summary>
    /// Starts empty, as do the price and effect labels below; nothing on this page fills them.
    /// </summary>
    public Label t_str_level { get; } = new Label("", Theme.Heading, Theme.Accent).Named("t_str_level");

    public Label t_need_bitcoin { get; } = new Label("", Theme.Body).Named("t_need_bitcoin");

    public Label t_text_spec { get; } = new Label("", Theme.Small).Named("t_text_spec");

    public Button Btn_upgrade { get; }

    public ListView<RelicRow> RelicList { get; }

    /// <summary>
    /// Builds a new list at each read, with relic n at position n - 1. The rows in it are the ones
    /// the list view hands out, so writing to their labels changes the board.
    /// </summary>
    public IReadOnlyList<RelicRow> RelicRows => [.. Enumerable.Range(0, Relics.Count).Select(i => RelicList[i])];
}

/// <summary>What both tracks show of a relic: its picture and name, level, cap, effect and pieces, and three buttons.</summary>
public abstract class RelicLine : Card
{
    /// <summary>What the buttons read before the cap.</summary>
    private static readonly string[] Captions = ["+1", "+100", "전부"];

    /// <summary>
    /// The button name is a prefix: "Btn_Art_upgrade" also gives "Btn_Art_upgrade100" and
    /// "Btn_Art_upgrade2000". The rest of the row depends only on the relic number, which looks up
    /// the picture and the name.
    /// </summary>
    protected RelicLine(int relic, string buttonName)
    {
        Height = 132;
        // The order is a contract: position 0 raises one level, 1 a hundred and 2 as many as the
        // pieces allow. The captions, the named buttons of the first track and the click handlers
        // of the second all go by these positions.
        Buttons =
        [
            new Button(Captions[0], Tone.Buy).Named(buttonName).Wide(130),
            new Button(Captions[1], Tone.Buy).Named(buttonName + "100").Wide(130),
            new Button(Captions[2], Tone.Confirm).Named(buttonName + "2000").Wide(130),
        ];
        Add(
            new Row(gap: 16, Align.Center)
            {
                new Image(Relics.Picture(relic), 96),
                new Column(gap: 4)
                {
                    new Label(Relics.Name(relic), Theme.Body).AlignLeft(),
                    new Row(gap: 14) { text_Level.AlignLeft(), text_Max_Level.AlignLeft() },
                }.Wide(520),
                text_Spec.AlignLeft().Grow(),
                text_Count.Wide(190),
            }.Holding(Buttons)
        );
    }

    public Label text_Level { get; } = new Label("", Theme.Small, Theme.Accent).Named("text_Level");

    public Label text_Max_Level { get; } = new Label("", Theme.Tiny, Theme.Muted).Named("text_Max_Level");

    public Label text_Spec { get; } = new Label("", Theme.Small).Named("text_Spec");

    public Label text_Count { get; } = new Label("", Theme.Body).Named("text_Count");

    /// <summary>The one-level, hundred-level and all-pieces buttons.</summary>
    public Button[] Buttons { get; }

    /// <summary>At the cap all three read "M A X"; below it their own captions.</summary>
    public void ShowButtons(bool atCap)
    {
        // Only the text changes, and a button at the cap can still be pressed; the scripts check
        // the cap themselves and answer with a message. Captions must therefore keep one entry per
        // button, in the same order.
        foreach (var (i, button) in Buttons.Index())
            button.Text = atCap ? Online_Dungeon_Art_Script.MaxLabel : Captions[i];
    }
}

/// <summary>A relic on the first track.</summary>
public sealed class RelicRow(int relic) : RelicLine(relic, "Btn_Art_upgrade")
{
    public Button Btn_Art_Upgrade => Buttons[0];
    /// <summary>
    /// Despite the 50 in its name, this is the hundred-level button: Bind ties it to
    /// Btn_ArtUpgrade100.
    /// </summary>
    public Button Btn_Art_Upgrade50 => Buttons[1];
    public Button Btn_Art_Upgrade2000 => Buttons[2];
}

/// <summary>A relic on the second track, under a lock until its first level reaches the cap.</summary>
public sealed class Relic2Row : RelicLine
{
    public Relic2Row(int relic, Online_Dungeon_Art2_Script art2)
        : base(relic, "Btn_Art2_upgrade")
    {
        // The base constructor has already filled Buttons, so they can be tied here. These presses
        // raise nothing themselves: each works out an offer and, if it can be paid, opens the
        // confirmation window. Unlike the first track, no hold is tied to them.
        Buttons[0].Clicked += () => art2.New_ArtUpgrade(relic);
        Buttons[1].Clicked += () => art2.New_ArtUpgrade_100(relic);
        Buttons[2].Clicked += () => art2.New_ArtUpgrade_All(relic);
        // Added after the base constructor has laid out the row, so the cover is the later child.
        // MaxCheck switches it on while the relic's first level is below its cap and off once it
        // gets there.
        _BeadArt_Lock = Add(new Cover("1차 유물 MAX 달성 시 개방", locked: true, stamped: true).Named("_BeadArt_Lock"));
    }

    /// <summary>Lies over the whole row and takes every touch on it.</summary>
    public Cover _BeadArt_Lock { get; }
}

/// <summary>The growth panel's second page: the second track of every relic.</summary>
public sealed class SecondTrackPage : Window
{
    public SecondTrackPage(Online_Dungeon_Upgrade_Script upgrade, Online_Dungeon_Art2_Script art2)
        : base("2차 유물", () => upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.Close))
    {
        Name = "Upgrade_Panel2";
        Active = false;
        Tools.Add(
            new Button("1차 유물", Tone.Craft, () => upgrade.Open_Popup(Online_Dungeon_Upgrade_Script.FirstPage)).Named(
                "Btn_Page1"
            )
        );
        Body.Add(
            new Label(
                "1차 유물이 최대 레벨에 도달하면 2차 유물이 개방됩니다. 레벨이 오를수록 필요한 유물 수가 늘어납니다.",
                Theme.Small,
                Theme.Muted
            )
        );
        // The position rule is that of the first page: index 0 is relic 1, and the script reads
        // its row as Rows[n - 1].
        RelicList = Body.Add(
            new ListView<Relic2Row>(
                index => new Relic2Row(index + 1, art2).Named($"relic2 ({index + 1})"),
                count: Relics.Count
            )
        );
    }

    public ListView<Relic2Row> RelicList { get; }

    public IReadOnlyList<Relic2Row> Relic2Rows => [.. Enumerable.Range(0, Relics.Count).Select(i => RelicList[i])];
}

/// <summary>The question of a second-track upgrade: the levels and factors before and after, and the pieces it takes.</summary>
public sealed class SecondTrackWindow : Dialog
{
    /// <summary>
    /// Closing goes through Close_Window rather than just hiding the dialog, because that also
    /// clears the price, level count and relic of the offer.
    /// </summary>
    public SecondTrackWindow(Online_Dungeon_Art2_Script art2)
        : base("2차 유물 합성", art2.Close_Window, width: 1000)
    {
        Name = "Up_Window";
        Body.Add(
            new Row(gap: 28, Align.Center)
            {
                Up_Window_ArtImg,
                new Column(gap: 16) { Up_Window_Lv_Text.AlignLeft(), Up_Window_ArtCount_Text.AlignLeft() }.Grow(),
            }
        );
        // Art2_Up takes no argument: it upgrades the relic and spends the price that the script
        // stored when it opened this window. It then closes the window through the script.
        AddButtons(new Button("합성", Tone.Confirm, art2.Art2_Up).Named("Btn_Art2_Up").Wide(300));
    }

    public Label Up_Window_Lv_Text { get; } = new Label("", Theme.Body).Named("Up_Window_Lv_Text");

    /// <summary>
    /// The picture given here does not stay; each showing sets Picture to that of the offered
    /// relic.
    /// </summary>
    public Image Up_Window_ArtImg { get; } = new("onlinedungeon/dt1", 160);

    public Label Up_Window_ArtCount_Text { get; } =
        new Label("", Theme.Body, Theme.Accent).Named("Up_Window_ArtCount_Text");
}
