namespace Dorvik.Game;

/// <summary>
/// One slot on the board: its plate in the colour of its attack, the icon, the name and the selection mark, with the
/// lock over it while the slot before it is short of the highest level.
/// </summary>
public sealed class StarSlotButton : CardButton
{
    /// <summary>The plates of the 바르크타, 발발타 and 비디오타 rows.</summary>
    public static readonly Color[] RowColors = [Color.Hex(0x8E3B4E), Color.Hex(0x2F5C9E), Color.Hex(0x5E3B99)];

    public StarSlotButton(int slot, Action click, Action lockTouch)
        : base(click)
    {
        var row = slot / 4;
        (SlotColor, Picture, Width, Height) = (RowColors[row], $"star/slot{slot + 1}", 216, 236);
        Icon = new Image(Picture, 120).Named("icon");
        NameText = new Label(SlotName(slot), Theme.Tiny).Outlined().Named("name");
        Mark = new Image("icon/check", 52).Named("mark").Floating(Engine.Anchor.TopRight, 4, 4).Hidden();
        Lock = new SlotLock(lockTouch);
        Content.Add(new Column(gap: 6, Align.Center) { Icon, NameText }.Anchored(Engine.Anchor.Fill));
        Content.Add(Mark);
        // The first two rows stand locked, all but their first, until the data tells otherwise.
        Lock.Active = slot is > 0 and < 8;
        Content.Add(Lock);
    }

    /// <summary>The slot's name: its attack and its place in the row.</summary>
    public static string SlotName(int slot) => $"{Star_Manager.TarName(Number(slot))}{slot % 4 + 1}번 별";

    /// <summary>The slot number of space 1 for an index: 101 to 104, 111 to 114, 121 to 124.</summary>
    public static int Number(int slot) => 100 + slot / 4 * 10 + slot % 4 + 1;

    public Color SlotColor { get; }
    public string Picture { get; }
    public Image Icon { get; }
    public Label NameText { get; }
    public Image Mark { get; }
    public SlotLock Lock { get; }

    protected override PlateStyle Look =>
        new(SlotColor, 22)
        {
            Outline = Selected ? Theme.Accent : Theme.Ink,
            OutlineWidth = Selected ? 7 : 4,
            Lip = 6,
        };
}

/// <summary>The lock over a closed slot. A touch on it says what opens the slot.</summary>
public sealed class SlotLock : Pressable
{
    public SlotLock(Action touch)
    {
        this.Named("Lock").Floating(Engine.Anchor.Fill);
        Clicked += touch;
        Add(new Plate(Theme.Ink.WithAlpha(0.78f), 22).Anchored(Engine.Anchor.Fill));
        Add(new Image("star/lock", 110).Anchored(Engine.Anchor.Center));
    }
}

/// <summary>The head of the info panel and of the upgrade window: the slot's look, star grade, level and base line.</summary>
public sealed class StarHeader : Row
{
    public StarHeader(string prefix)
        : base(gap: 20, Align.Start)
    {
        RankBg = new Plate(new PlateStyle(Theme.Card, 22) { Outline = Theme.Ink, OutlineWidth = 4 })
            .Sized(150, 150)
            .Named(prefix + "_RankBg");
        RankImg = new Image(null, 120).Named(prefix + "_RankImg").Anchored(Engine.Anchor.Center);
        RankBg.Add(RankImg);
        Name_Text = new Label("", Theme.Heading, Theme.Accent).Outlined().Named(prefix + "_Name_Text");
        StarLv_Text = new Label("x0", Theme.Body, Theme.Ice).Named(prefix + "_StarLv_Text");
        Lv_Text = new Label("Lv. 1", Theme.Body).Named(prefix + "_Lv_Text");
        Stat_Text = new Label("", Theme.Small, Theme.Muted).Wrapped().Named(prefix + "_Stat_Text");
        Add(RankBg);
        Add(
            new Column(gap: 6)
            {
                Name_Text,
                new Row(gap: 16) { new Image("icon/star", 40), StarLv_Text, Lv_Text },
                Stat_Text.Anchored(Engine.Anchor.Across),
            }.Grow()
        );
    }

    public Plate RankBg { get; }
    public Image RankImg { get; }
    public Label Name_Text { get; }
    public Label StarLv_Text { get; }
    public Label Lv_Text { get; }
    public Label Stat_Text { get; }

    public void Show(StarSlotButton slot, Starburst star, string statLine)
    {
        RankBg.Style = RankBg.Style with { Fill = slot.SlotColor };
        RankImg.Picture = slot.Picture;
        Name_Text.Text = slot.NameText.Text;
        StarLv_Text.Text = "x" + Star_Manager.StarLv_Res(star.Level);
        Lv_Text.Text = "Lv. " + star.Level;
        Stat_Text.Text = statLine;
    }
}
