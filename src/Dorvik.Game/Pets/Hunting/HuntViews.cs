namespace Dorvik.Game;

/// <summary>On the pet board's hunting card: the stage, the bait that a hunt throws, the free bait and the shop.</summary>
public sealed class HuntControls : Column
{
    public HuntControls()
        : base(gap: 10, Align.Center)
    {
        var stages = new Row(gap: 12, Align.Center) { stage_prev_btn, stage_next_btn };
        var bait = new Row(gap: 10, Align.Center)
        {
            new Label("투척", Theme.Small, Theme.Muted),
            dduk_left_btn,
            new Well
            {
                new Row(gap: 6, Align.Center) { new Image(Currency.Bait.Icon, 40), txt_DDuk_Count },
            }.Padded((14, 4)),
            dduk_right_btn,
        };
        this.Holding(stages, bait, new Row(gap: 10, Align.Center) { get_dduk_btn, dduk_shop_btn }, dduk_timer);
    }

    public Button stage_prev_btn { get; } = Button.Square("stage_move_btn (1)", "icon/left", null);
    public Button stage_next_btn { get; } = Button.Square("stage_move_btn (2)", "icon/right", null);
    public Button dduk_left_btn { get; } = Button.Square("dduk_left_btn", "icon/minus", null);
    public Button dduk_right_btn { get; } = Button.Square("dduk_right_btn", "icon/plus", null);
    public Label txt_DDuk_Count { get; } = new("1", Theme.Heading, Currency.Bait.Color);

    public Button get_dduk_btn { get; } =
        new Button("무료 떡밥", Tone.Confirm, icon: Currency.Bait.Icon).Named("get_dduk_btn").Sized(170, 80);

    public Button dduk_shop_btn { get; } =
        new Button("떡밥 상점", Tone.Buy, icon: "icon/diamond").Named("dduk_shop_btn").Sized(170, 80);

    /// <summary>The time until the next free bait; empty when it can be claimed.</summary>
    public Label dduk_timer { get; } = new Label("", Theme.Tiny, Theme.Muted).Named("dduk_timer").High(30);

    /// <summary>Greys the free-bait button, which stays grey until the timer says that bait is due.</summary>
    public void ShowFreeBait(bool due) =>
        (get_dduk_btn.Tone, get_dduk_btn.Icon.Opacity) = (due ? Tone.Confirm : Tone.Plain, due ? 1 : 0.4f);
}

/// <summary>
/// What lies over the hunting ground: the gate that opens onto it and the white flash behind the gate, the stage's
/// name, the countdown and the READY and GO that come before it. None of it takes the pointer.
/// </summary>
public sealed class HuntCurtain : Node
{
    private const float DoorWidth = Stage.Width / 2;

    /// <summary>How far the doors swing open; they stay in view at the edges of the ground.</summary>
    public const float OpenDoorAngle = 80;

    /// <summary>What an open door still covers of the screen's side.</summary>
    public static float OpenDoorWidth { get; } = DoorWidth * MathF.Cos(float.DegreesToRadians(OpenDoorAngle));

    /// <param name="saveBattery">Opens the battery saver over the hunt.</param>
    public HuntCurtain(Action saveBattery)
    {
        this.Named("hunt_field").Anchored(Engine.Anchor.Fill);
        white_board = new Plate(Color.White).Named("white_board").Floating(Engine.Anchor.Fill);
        door_L = Door("door_L", "pet_bg/door_l", new Vector2(-DoorWidth / 2, 0), new Vector2(-0.5f, 0));
        door_R = Door("door_R", "pet_bg/door_r", new Vector2(DoorWidth / 2, 0), new Vector2(0.5f, 0));
        var timer = new Chip
        {
            new Row(gap: 18, Align.Center)
            {
                new Image("icon/clock", 48),
                time_val,
                new Image(Currency.Bait.Icon, 48),
                txt_Hunt_DDuk_Count,
            },
        };
        pet_itimer = new Column(gap: 8, Align.Center) { stage_name, timer }
            .Named("pet_itimer")
            .Floating(Engine.Anchor.Top, 0, -80);
        var saver = new TileButton("menu/power_saving", "절전", saveBattery).Named("hunt_saver_btn");
        this.Holding(
            white_board,
            door_L,
            door_R,
            pet_itimer,
            ready.Floating(Engine.Anchor.Center, 0, 120),
            saver.Floating(Engine.Anchor.BottomRight, -40, 40)
        );
        foreach (var node in new Node[] { white_board, door_L, door_R })
            node.CatchesPointer = false;
    }

    public Plate white_board { get; }
    public Image door_L { get; }
    public Image door_R { get; }
    public Column pet_itimer { get; }
    public Label stage_name { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("stage_name");
    public Label time_val { get; } = new Label("10", Theme.Title).Outlined().Named("time_val").Wide(70);
    public Label txt_Hunt_DDuk_Count { get; } = new Label("x1", Theme.Title, Currency.Bait.Color).Outlined();
    public Label ready { get; } = new Label("", 150, Theme.Accent).Outlined(0.12f).Named("ready");

    /// <summary>The gate shut, the flash ready to fade, and the timer folded away.</summary>
    public void Close()
    {
        this.ShowInFront();
        foreach (var node in new Node[] { white_board, door_L, door_R, ready, pet_itimer })
            node.KillTweens();
        (white_board.Opacity, door_L.Rotation, door_R.Rotation) = (1, Vector3.Zero, Vector3.Zero);
        (ready.Text, ready.Scale, pet_itimer.Scale) = ("", Vector2.One, Vector2.Zero);
    }

    /// <param name="pivot">The hinge, on the outer edge.</param>
    private static Image Door(string name, string picture, Vector2 centre, Vector2 pivot)
    {
        var door = new Image(picture) { Stretches = true }
            .Named(name)
            .Sized(DoorWidth, Stage.Height);
        (door.Pivot, door.Position) = (pivot, centre);
        return door;
    }
}

/// <summary>What a hunt has caught, with the next hunt's buttons and the switches that start it by themselves.</summary>
public sealed class HuntResultBoard : Dialog
{
    public HuntResultBoard(Action<int> again, Action<int> autoRestart, Action<int> autoAdvance, Action close)
        : base("사냥 결과", close, width: 1500)
    {
        Name = "pet_restart_board";
        Window.Close.Named("close_btn");
        Cells = [.. Enumerable.Range(1, PetManager.HuntedKinds).Select(kind => new CatchCell(kind))];
        Body.Add(new Grid(columns: 13, gap: 10).Named("result_board").Holding(Cells));

        prev_stage_btn = AgainButton("prev_stage_btn", "이전 단계", 1, again);
        current_stage_btn = AgainButton("current_stage_btn", "현재 단계", 2, again);
        next_stage_btn = AgainButton("next_stage_btn", "다음 단계", 3, again);
        auto_restart_btn = new Switch("자동 재시작", _ => autoRestart(1)).Named("auto_restart_btn").Wide(320);
        auto_restart_btn2 = new Switch("자동 단계 이동", _ => autoAdvance(1)).Named("auto_restart_btn2").Wide(360);
        var bottom = new Column(gap: 12, Align.Center)
        {
            alarm,
            new Row(gap: 16, Align.Center) { prev_stage_btn, current_stage_btn, next_stage_btn },
            new Row(gap: 40, Align.Center) { auto_restart_btn, auto_restart_btn2 },
        };
        Body.Add(bottom.Named("bottom"));
    }

    /// <summary>For kinds 1 to 25, from index 0.</summary>
    public CatchCell[] Cells { get; }

    public Button prev_stage_btn { get; }
    public Button current_stage_btn { get; }
    public Button next_stage_btn { get; }
    public Switch auto_restart_btn { get; }
    public Switch auto_restart_btn2 { get; }

    /// <summary>The bait that the next hunt throws, on each of the three buttons.</summary>
    public List<Label> BaitLabels { get; } = [];

    /// <summary>The restart's countdown, and why a restart failed.</summary>
    public Label alarm { get; } = new Label("", Theme.Body, Theme.Accent).Named("alarm").High(44);

    public void EnableAgain(bool enabled)
    {
        foreach (var button in new[] { prev_stage_btn, current_stage_btn, next_stage_btn, Window.Close })
            button.Interactable = enabled;
    }

    private Button AgainButton(string name, string caption, int code, Action<int> again)
    {
        var button = new Button(caption, code == 2 ? Tone.Danger : Tone.Plain, () => again(code), Currency.Bait.Icon)
            .Named(name)
            .Sized(300, 96);
        button.Label.FontSize = Theme.Small;
        button.Icon.Sized(40, 40);
        BaitLabels.Add(button.Icon.Parent!.Add(new Label("x1", Theme.Small, Currency.Bait.Color).Outlined()));
        return button;
    }
}

/// <summary>One kind's catch. It is covered while the hunt has caught none.</summary>
public sealed class CatchCell : Column
{
    private readonly Plate cover = new Plate(Theme.Ink.WithAlpha(0.6f), 18).Named("cover").Floating(Engine.Anchor.Fill);

    public CatchCell(int kind)
        : base(gap: 4, Align.Center)
    {
        var icon = new ItemIcon(PetKinds.Thumbnail(kind), 96);
        icon.Add(cover);
        this.Named($"catch ({kind})").Holding(icon, gain_val);
    }

    public Label gain_val { get; } = new Label("", Theme.Tiny, Theme.Accent).Named("gain_val").High(30);

    public void Show(long caught) =>
        (cover.Active, gain_val.Text) = caught < 1 ? (true, "") : (false, $"x{GameUtil.num_show(caught)}");
}

/// <summary>Bait for diamonds: four packs, and any number of thousands.</summary>
public sealed class BaitShop : Dialog
{
    /// <param name="packs">How many of the shop's packs are offered, from the smallest.</param>
    public BaitShop(Action<int> buy, Action buyUnits, Action close, int packs = 4)
        : base("떡밥 상점", close, width: 168 + 308 * packs)
    {
        Name = "dduk_buy_panel";
        var board = new Row(gap: 18, Align.Center).Named("dduk_buy_board");
        foreach (var (index, bait) in HuntRequests.PackBait.Take(packs).Index())
        {
            var button = new PriceButton(Currency.Diamond, () => buy(index + 1)).Named("buy_btn");
            button.SetPrice(bait);
            Buttons.Add(button);
            board.Add(
                new Card
                {
                    new Column(gap: 10, Align.Center)
                    {
                        new Image(Currency.Bait.Icon, 120),
                        new Label($"떡밥 {bait:N0}개", Theme.Body),
                        button,
                    },
                }
                    .Named($"dduk{bait}")
                    .Wide(290)
            );
        }
        Body.Add(board);
        Body.Add(new Button("1000개 단위 구매", Tone.Craft, buyUnits, Currency.Bait.Icon).Named("dduk_units_btn"));
    }

    public List<PriceButton> Buttons { get; } = [];

    public void EnableBuying(bool enabled)
    {
        foreach (var button in Buttons)
            button.Interactable = enabled;
    }
}

/// <summary>Buys bait by the thousand, a diamond a bait, as many bundles as the slider says.</summary>
public sealed class BaitPurchaseWindow : Dialog
{
    private readonly GameScene scene;
    private readonly Action<int> buy;

    /// <param name="buy">Buys the chosen number of bundles.</param>
    public BaitPurchaseWindow(GameScene scene, Action<int> buy)
        : base("떡밥 구매", width: 900)
    {
        (this.scene, this.buy, Name) = (scene, buy, "dduk_BuyPanel");
        Window.Close.Clicked += ExitBuyWindow;
        Window.Close.Active = true;
        Ex_Slider = new AmountSlider(Show_ChangeValue).Named("Ex_Slider");
        Body.Add(new Row(gap: 16, Align.Center) { new Image(Currency.Bait.Icon, 96), amount });
        Body.Add(Ex_Slider);
        Body.Add(question);
        AddButtons(
            new Button("취소", click: ExitBuyWindow).Named("cancel_btn"),
            new Button("구매", Tone.Buy, Buy).Named("buy_btn")
        );
    }

    /// <summary>The most bundles of a thousand that one purchase takes.</summary>
    public const int MostUnits = 5000;

    /// <summary>The bundles chosen; 0 once they are bought.</summary>
    public int Slider_Cur { get; private set; }

    /// <summary>Opens on one bundle, and offers as many as the diamonds pay for, up to <see cref="MostUnits"/>.</summary>
    public void Show_ddukBuyPanel(BigInt diamonds)
    {
        if (diamonds < HuntRequests.DiamondsPerUnit)
        {
            scene.alarm_msg_long("다이아가 부족합니다.");
            return;
        }
        this.ShowInFront();
        Ex_Slider.SetRange(1, (long)BigInt.Min(diamonds / HuntRequests.DiamondsPerUnit, MostUnits));
        Ex_Slider.Value = 1;
        Show_ChangeValue(1);
    }

    public void Show_ChangeValue(long units)
    {
        Slider_Cur = (int)units;
        amount.Text = $"떡밥\n{units * HuntRequests.DiamondsPerUnit}개";
        question.Text = $"{units}회\n구매 하시겠습니까?";
    }

    public void ExitBuyWindow() => Active = false;

    public void Buy()
    {
        if (Slider_Cur < 1)
        {
            scene.alarm_msg_long("구매 횟수 오류 입니다.");
            ExitBuyWindow();
            return;
        }
        buy(Slider_Cur);
    }

    /// <summary>The purchase went through: the window closes, and opens on one bundle again.</summary>
    public void Bought()
    {
        Slider_Cur = 0;
        ExitBuyWindow();
    }

    public AmountSlider Ex_Slider { get; }
    public Label amount { get; } = new Label("", Theme.Heading, Currency.Bait.Color).Named("amount");
    public Label question { get; } = new Label("", Theme.Body).Named("question");
}
