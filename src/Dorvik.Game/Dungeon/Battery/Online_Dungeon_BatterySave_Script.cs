namespace Dorvik.Game;

/// <summary>
/// The battery saver: a panel over the field that counts what the hunt gathers while it is up, and can black the
/// screen out with one slowly wandering line. While it is on the scene stops its per-frame work and the other players'
/// figures stand still.
/// </summary>
public sealed class Online_Dungeon_BatterySave_Script : GameScript
{
    /// <summary>How long the wandering line takes to reach its next point.</summary>
    public const double WanderSeconds = 5;

    /// <summary>
    /// How often the board is written again while the saver is on. A kill's hero coins only add to their count, so in a
    /// field that drops little else they show at these redraws.
    /// </summary>
    public const double RedrawSeconds = 1;

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_BatterySave_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Panel = odm.Layers.Covers.Add(new BatterySaverPanel(BatterySave_Off, BlackMode_On, BlackMode_Off).Hidden());
        // The saver belongs to the scene on screen: a new scene starts with it off.
        Run._Battery_Mode = false;
    }

    public BatterySaverPanel Panel { get; }

    /// <summary>The saver is on.</summary>
    public bool BatterySave { get; private set; }

    public Node BatterySave_Panel => Panel;
    public Node Black_Panel => Panel.Black_Panel;
    public Label Moving_Text => Panel.Moving_Text;

    /// <summary>Relics by kind, beads by grade and pouches by kind gathered since the saver came on.</summary>
    public int[] Art_val_num { get; } = new int[15];
    public int[] Bead_val_num { get; } = new int[15];
    public int[] Bag_val_num { get; } = new int[25];
    public BigInt Ycoin_val_num { get; set; }
    public int Bcoin_val_num { get; set; }
    public int Cube_val_num { get; set; }
    public long Star_val_num { get; set; }

    /// <summary>Turns the saver on with its counts at nought; pressed again it only rewrites them.</summary>
    public void BatterySave_On()
    {
        if (!BatterySave)
        {
            odm.Hud.JoyStickUI.Active = false;
            Panel.ShowInFront();
            Black_Panel.Active = false;
            StopWandering();
            Reset_Value();
            BatterySave = Run._Battery_Mode = true;
            odm.Stage.FrameRate = GameScene.SaverFrameRate;
            ShowField(false);
            InvokeRepeating(Reload_Value, RedrawSeconds, RedrawSeconds);
        }
        Reload_Value();
    }

    public void BatterySave_Off()
    {
        CancelInvoke(Reload_Value);
        BatterySave = Run._Battery_Mode = false;
        odm.Stage.FrameRate = Online_Dungeon_Manager.FrameRate;
        ShowField(true);
        Panel.Active = Black_Panel.Active = false;
        StopWandering();
        odm.Hud.JoyStickUI.Active = true;
    }

    public void BlackMode_On()
    {
        if (!BatterySave)
            return;
        Black_Panel.Active = true;
        StopWandering();
        Move_Text();
    }

    public void BlackMode_Off()
    {
        if (!BatterySave)
            return;
        Black_Panel.Active = false;
        StopWandering();
    }

    /// <summary>Sends the line towards a new point and back, and picks another a little after it arrives.</summary>
    public void Move_Text()
    {
        var whim = Stage.Whim;
        var to = new Vector2(whim.Next(-800, 800), whim.Next(-450, 450));
        if (Moving_Text.IsAttached)
        {
            Moving_Text.KillTweens();
            Moving_Text.MoveTo(to, WanderSeconds).Yoyo();
        }
        Invoke(Move_Text, WanderSeconds + 0.1);
    }

    /// <summary>
    /// The saver's panel covers the whole field: the hunt goes on under it, but its figures and buttons are not drawn
    /// again frame after frame where nobody can see them.
    /// </summary>
    private void ShowField(bool shown) => odm.World.Opacity = odm.Layers.Hud.Opacity = shown ? 1 : 0;

    private void StopWandering()
    {
        CancelInvoke(Move_Text);
        if (Moving_Text.IsAttached)
            Moving_Text.KillTweens();
    }

    /// <summary>
    /// Counts a drop while the saver is on: a bead by its grade, a pouch or a relic by its kind, a cube, and the bit
    /// coins, hero coins and star dust by their amounts. The hero coins, which come with nearly every kill, show at the
    /// board's next redraw.
    /// </summary>
    public void Count(int code, BigInt amount)
    {
        if (!BatterySave)
            return;
        switch (code)
        {
            case Online_Dungeon_DropItem_Script.Coins:
                Ycoin_val_num += amount;
                return;
            case Online_Dungeon_DropItem_Script.Bits:
                Bcoin_val_num += (int)BigInt.Min(amount, int.MaxValue);
                break;
            case Online_Dungeon_DropItem_Script.Cube:
                Cube_val_num++;
                break;
            case Online_Dungeon_DropItem_Script.StarDust:
                Star_val_num += (long)BigInt.Min(amount, long.MaxValue);
                break;
            case > 0 when code < Bead_val_num.Length:
                Bead_val_num[code]++;
                break;
            case > 100 when code - 100 < Bag_val_num.Length:
                Bag_val_num[code - 100]++;
                break;
            case > 1100 when code - 1100 < Art_val_num.Length:
                Art_val_num[code - 1100]++;
                break;
            default:
                return;
        }
        Reload_Value();
    }

    public void Reset_Value()
    {
        Array.Clear(Art_val_num);
        Array.Clear(Bead_val_num);
        Array.Clear(Bag_val_num);
        (Ycoin_val_num, Bcoin_val_num, Cube_val_num, Star_val_num) = (0, 0, 0, 0);
        Reload_Value();
    }

    public void Reload_Value()
    {
        foreach (var (kind, label) in Panel.Art_val)
            label.Text = $"x{Art_val_num[kind]}";
        foreach (var (grade, label) in Panel.Bead_val)
            label.Text = $"x{Bead_val_num[grade]}";
        foreach (var (kind, label) in Panel.Bag_val)
            label.Text = $"x{Bag_val_num[kind]}";
        Panel.Ycoin_val.Text = $"x{GameUtil.num_show(Ycoin_val_num)}";
        Panel.Bcoin_val.Text = $"x{Bcoin_val_num}";
        Panel.Cube_val.Text = $"x{Cube_val_num}";
        Panel.Star_val.Text = $"x{Star_val_num}";
    }
}

/// <summary>What the saver shows: the gathered relics, beads, pouches and currencies, and its two buttons.</summary>
public sealed class BatterySaverPanel : Plate
{
    /// <summary>The relic kinds that the hunt drops.</summary>
    private static readonly int[] RelicKinds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 11];

    public BatterySaverPanel(Action off, Action darken, Action brighten)
        : base(Color.Hex(0x0E0A18))
    {
        Name = "BatterySave_Panel";
        this.Anchored(Engine.Anchor.Fill);
        CatchesPointer = true;
        Art_val = Cells(RelicKinds, kind => $"onlinedungeon/dt{kind}");
        Bead_val = Cells(Enumerable.Range(1, 8), grade => $"onlinedungeon/bead{grade}");
        Bag_val = Cells(Enumerable.Range(1, 24), kind => $"onlinedungeon/b{kind}");
        Black_Panel = new Plate(Color.Black) { Moving_Text.At(0, 0) }
            .Named("Black_Panel")
            .Floating(Engine.Anchor.Fill)
            .Hidden();
        var wake = Black_Panel.Add(new Pressable().Named("wake_btn").Floating(Engine.Anchor.Fill));
        wake.Clicked += brighten;
        Add(
            new Column(gap: 26, Align.Center)
            {
                new Label("절전 모드", Theme.Title, Theme.Good).Outlined(),
                new Label("절전 모드가 켜진 뒤 획득한 아이템", Theme.Body, Theme.Muted),
                new Row(gap: 14, Align.Center).Holding(Art_val.Select(cell => cell.Value.Parent!)),
                new Row(gap: 14, Align.Center).Holding(Bead_val.Select(cell => cell.Value.Parent!)),
                new Grid(columns: 12, gap: 14).Holding(Bag_val.Select(cell => cell.Value.Parent!)),
                new Row(gap: 40, Align.Center)
                {
                    Single("icon/gold", Ycoin_val),
                    Single(Currency.Bit.Icon, Bcoin_val),
                    Single(Currency.Cube.Icon, Cube_val),
                    Single("icon/star", Star_val),
                },
                new Row(gap: 24, Align.Center)
                {
                    new Button("화면 끄기", Tone.Plain, darken).Named("BlackMode_On").Wide(320),
                    new Button("절전 해제", Tone.Confirm, off).Named("BatterySave_Off").Wide(320),
                },
            }.Floating(Engine.Anchor.Center, 0, 0)
        );
        Add(Black_Panel);
    }

    /// <summary>A count label for each kind, each under its picture.</summary>
    private static Dictionary<int, Label> Cells(IEnumerable<int> kinds, Func<int, string> picture)
    {
        var cells = new Dictionary<int, Label>();
        foreach (var kind in kinds)
        {
            var label = new Label("x0", Theme.Tiny).Outlined();
            _ = new Column(gap: 2, Align.Center) { new Image(picture(kind), 64), label }.Wide(110);
            cells[kind] = label;
        }
        return cells;
    }

    private static Row Single(string icon, Label value) => new(gap: 10, Align.Center) { new Image(icon, 56), value };

    public Dictionary<int, Label> Art_val { get; }
    public Dictionary<int, Label> Bead_val { get; }
    public Dictionary<int, Label> Bag_val { get; }
    public Label Ycoin_val { get; } = new Label("x0", Theme.Body, Theme.Accent).Outlined().Named("Ycoin_val");
    public Label Bcoin_val { get; } = new Label("x0", Theme.Body, Currency.Bit.Color).Outlined().Named("Bcoin_val");
    public Label Cube_val { get; } = new Label("x0", Theme.Body, Currency.Cube.Color).Outlined().Named("Cube_val");
    public Label Star_val { get; } = new Label("x0", Theme.Body).Outlined().Named("Star_val");

    public Plate Black_Panel { get; }

    /// <summary>The line that wanders over the black screen.</summary>
    public Label Moving_Text { get; } =
        new Label("절전 모드 - 화면을 누르면 돌아갑니다", Theme.Small, Theme.Violet).Named("Moving_Text");
}
