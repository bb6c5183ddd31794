namespace Dorvik.Game;

/// <summary>The jar board: the ten hero slots over the list of the 22 jar kinds, with the lock and the shops' doors.</summary>
public sealed class HoneyJarBoard : Column
{
    /// <param name="claim">The claim and the reset, which the lock covers too.</param>
    public HoneyJarBoard(HoneyManager hm, Button claim, Button reset)
        : base(gap: 16)
    {
        this.Named("honey_jar_board");
        for (var k = 0; k < HoneyJars.MAX_HONEY; k++)
            Slots[k] = new HoneyHeroSlot().Named($"hero ({k + 1})");
        for (var n = 1; n <= HoneyJars.Kinds; n++)
            Rows[n - 1] = new HoneyJarRow(hm, n);
        lock_btn = new Button("버튼잠금켜기", Tone.Plain, hm.lock_str, "icon/lock").Named("lock_btn");

        var heroes = new Card
        {
            new Column(gap: 8)
            {
                new Label("영웅 슬롯", Theme.Small, Theme.Accent).AlignLeft(),
                new Row(gap: 8, Align.Center).Holding(Slots).Named("honey_slot"),
            },
        }.Padded((18, 10));

        var tools = new Row(gap: 12, Align.Center)
        {
            claim,
            reset,
            new Spacer(),
            new Button("떡밥상점", Tone.Buy, hm.Open_DDukBuy_Popup).Named("dduk_shop_btn"),
            new Button("교환", Tone.Craft, () => hm.Show_Ex_Panel(1)).Named("exchange_btn"),
            new Button("선물함", Tone.Plain, hm.Open_GiftBox).Named("gift_btn"),
            lock_btn,
        };

        Add(heroes);
        Add(tools);
        Add(
            new Well { new ScrollView(new Column(gap: 10).Holding(Rows)).Named("honey_scroll_panel").Grow() }
                .Named("honey_parent")
                .Padded((12, 12))
                .Grow()
        );
    }

    public HoneyHeroSlot[] Slots { get; } = new HoneyHeroSlot[HoneyJars.MAX_HONEY];

    /// <summary>Row n − 1 is jar kind n.</summary>
    public HoneyJarRow[] Rows { get; } = new HoneyJarRow[HoneyJars.Kinds];

    public Button lock_btn { get; }
}

/// <summary>A hero slot: the jar put to work there with its level, or empty, or locked beyond the usable slots.</summary>
public sealed class HoneyHeroSlot : Plate
{
    public HoneyHeroSlot()
        : base(Theme.WellPlate)
    {
        this.Sized(96, 116);
        Image = new Node
        {
            new Column(gap: 0, Align.Center) { thumb_img, lv },
            grade.Floating(Engine.Anchor.TopLeft, 6, -4),
        }
            .Named("Image")
            .Anchored(Engine.Anchor.Fill);
        Add(Image);
        Add(cover);
    }

    public Image thumb_img { get; } = new Image(null, 76).Named("thumb_img");
    public Label lv { get; } = new Label("", Theme.Tiny, Theme.Accent).Outlined(0.17f).Named("lv");
    public Label grade { get; } = new Label("", Theme.Tiny).Outlined(0.17f).Named("grade");
    public Node Image { get; }
    public Cover cover { get; } = new Cover(locked: true, radius: 18);
}

/// <summary>One jar kind: what it is and yields, how many there are, and its merge, strengthening, hero slot and sale.</summary>
public sealed class HoneyJarRow : Card
{
    public const float RowHeight = 136;

    /// <summary>The row of a slotted kind.</summary>
    private static readonly PlateStyle Slotted = Theme.CardPlate with
    {
        Fill = Color.Lerp(Theme.Card, new Color(1, 0.922f, 0.016f), 0.3f),
        Outline = new Color(1, 0.922f, 0.016f),
        OutlineWidth = 6,
    };

    public HoneyJarRow(HoneyManager hm, int kind)
    {
        Kind = kind;
        this.Named($"jar ({kind})").High(RowHeight);
        honey_thumbnail = new ItemIcon($"honey_imgs_loaded2/h{kind}", 112).Named("honey_thumbnail");
        pcs = honey_thumbnail.Count.Named("pcs");
        enchant_btn_jar = new NoteButton("합성", Tone.Craft).Named("enchant_btn_jar").Wide(170);
        str_btn_honey = new PriceButton(Currency.DogHoney, caption: "강화", tone: Tone.Buy)
            .Named("str_btn_honey")
            .Wide(200);
        str_btn_honey.PriceLabel.Named("pcs_val");
        equip_btn = new Button("장착", Tone.Confirm, () => hm.equip_unequip_jar(kind)).Named("equip_btn").Wide(120);
        equip_btn.Label.Named("Text");
        var sell = new Button("판매", Tone.Danger, () => hm.sell_jar(kind)).Named("sell_btn").Wide(110);
        hm.HoldJarControl(enchant_btn_jar, kind);
        hm.HoldJarControl(str_btn_honey, kind);

        var texts = new Column(gap: 2)
        {
            new Row(gap: 12, Align.Center) { name.AlignLeft(), level },
            new Row(gap: 8, Align.Center) { new Label("분당", Theme.Tiny, Theme.Muted), desc.AlignLeft().Grow() },
            RewardTimeText,
        };
        var controls = new Node
        {
            new Row(gap: 10, Align.Center) { enchant_btn_jar, str_btn_honey, equip_btn, sell }.Anchored(
                Engine.Anchor.Center
            ),
            cover,
            @lock,
        };
        @lock.Active = false;
        Add(new Row(gap: 14, Align.Center) { honey_thumbnail, texts.Grow(), controls });
    }

    public int Kind { get; }

    public ItemIcon honey_thumbnail { get; }
    public Label name { get; } = new Label("", Theme.Body).Named("name");
    public Label level { get; } = new Label("", Theme.Body, Theme.Accent).Named("level");
    public Label desc { get; } = new Label("", Theme.Small).Named("desc");
    public Label pcs { get; }

    /// <summary>When the kind's payout comes next, or came last, while it stands in a hero slot.</summary>
    public Label RewardTimeText { get; } = new Label("", Theme.Tiny, Theme.Ice).AlignLeft().Named("reward_time");

    public NoteButton enchant_btn_jar { get; }
    public PriceButton str_btn_honey { get; }
    public Button equip_btn { get; }

    /// <summary>Over the controls of a kind that is not owned.</summary>
    public Cover cover { get; } = new Cover("미보유", stamped: true);

    /// <summary>Over the controls while the board's button lock is on.</summary>
    public Cover @lock { get; } = new Cover(locked: true).Named("lock");

    public bool IsSlotted
    {
        get => Style == Slotted;
        set => Style = value ? Slotted : Theme.CardPlate;
    }
}

/// <summary>A button with a second line under its caption: a need, or the cost of the next play.</summary>
public sealed class NoteButton : Button
{
    public NoteButton(string caption, Tone tone, Action? click = null, string noteName = "pcs_val")
        : base(caption, tone, click)
    {
        Label.FontSize = Theme.Small;
        Note = new Label("", Theme.Tiny).Outlined().Named(noteName);
        Lines.Add(Note);
        Height = 104;
    }

    public Label Note { get; }
}

/// <summary>The six honey currencies over the board.</summary>
public sealed class HoneyCounters : Row
{
    public HoneyCounters()
        : base(gap: 22, Align.Center)
    {
        this.Named("top_view");
        Add(t_gold);
        Add(t_ruby);
        Add(t_dduk);
        Add(t_shrimp);
        Add(t_doghoney);
        Add(t_roulette);
    }

    public Amount t_gold { get; } = new Amount(Currency.Gold, "0", Theme.Small).Named("t_gold");
    public Amount t_ruby { get; } = new Amount(Currency.Diamond, "0", Theme.Small).Named("t_ruby");
    public Amount t_dduk { get; } = new Amount(Currency.Bait, "0", Theme.Small).Named("t_dduk");
    public Amount t_shrimp { get; } = new Amount(Currency.Shrimp, "0", Theme.Small).Named("t_shrimp");
    public Amount t_doghoney { get; } = new Amount(Currency.DogHoney, "0", Theme.Small).Named("t_doghoney");
    public Amount t_roulette { get; } = new Amount(Currency.Medal, "0", Theme.Small).Named("t_roulette");
}

/// <summary>Sells one spare jar of a kind, or all of them, for dog honey.</summary>
public sealed class HoneySalePanel : Dialog
{
    public HoneySalePanel(HoneyManager hm)
        : base("꿀단지 판매", () => hm.seperate_menu_link(136), width: 900)
    {
        Name = "sell_jar_panel";
        // Held, it goes on selling until the last jar is left.
        ok_btn = new PriceButton(Currency.DogHoney, caption: "1개 판매", tone: Tone.Buy)
            .Named("ok_btn")
            .Wide(320)
            .RepeatsWhileHeld(hm.ok_sell_jar_step);
        ok_total_btn = new PriceButton(Currency.DogHoney, hm.ok_sell_total_jar, "모두 판매", Tone.Danger)
            .Named("ok_total_btn")
            .Wide(320);
        ok_btn.PriceLabel.Named("desc1");
        ok_total_btn.PriceLabel.Named("desc2");
        Body.Add(
            new Column(gap: 24, Align.Center)
            {
                logo_jar,
                jar_name,
                new Label("판매한 꿀단지는 개꿀이 됩니다. 마지막 한 개는 남습니다.", Theme.Small, Theme.Muted),
                new Row(gap: 30, Align.Center) { ok_btn, ok_total_btn }.Named("Image"),
            }
        );
    }

    public PriceButton ok_btn { get; }
    public PriceButton ok_total_btn { get; }
    public Label jar_name { get; } = new Label("", Theme.Body).Named("jar_name");

    public ItemIcon logo_jar { get; } = new ItemIcon(null, 160).Named("logo_jar");
}
