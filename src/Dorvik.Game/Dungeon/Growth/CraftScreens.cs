namespace Dorvik.Game;

/// <summary>One material of a craft: its picture and name, what the chosen batch needs, and what is owned.</summary>
public sealed class MaterialTile : Card
{
    public MaterialTile(string picture, string name)
    {
        Height = 112;
        Add(
            new Row(gap: 12, Align.Center)
            {
                new Image(picture, 64),
                new Column(gap: 2)
                {
                    new Label(name, Theme.Tiny, Theme.Muted).AlignLeft(),
                    Need.AlignLeft(),
                    Owned.AlignLeft(),
                }.Grow(),
            }
        );
    }

    public Label Need { get; } = new Label("", Theme.Small).Named("need");

    /// <summary>What is owned, as the board writes it.</summary>
    public Label Owned { get; } = new Label("", Theme.Small, Theme.Accent).Named("owned");
}

/// <summary>What both crafting boards share: the relic made, the materials, the batch options and the buttons.</summary>
public abstract class CraftBoard : Dialog
{
    protected CraftBoard(
        string name,
        int relic,
        Action close,
        (string Picture, string Name)[] materials,
        int columns,
        float width
    )
        : base($"{Relics.Name(relic)} 제작", close, width)
    {
        Name = name;
        Materials = [.. materials.Select(material => new MaterialTile(material.Picture, material.Name))];
        Body.Add(
            new Row(gap: 20, Align.Center)
            {
                new Image(Relics.Picture(relic), 110),
                new Label(
                    $"재료를 모아 {Relics.Name(relic)} 조각을 제작합니다.\n배수를 고르면 재료와 제작 수량이 함께 늘어납니다.",
                    Theme.Small,
                    Theme.Muted
                )
                    .AlignLeft()
                    .Wrapped()
                    .Grow(),
            }
        );
        Body.Add(new Grid(columns, 12).Holding(Materials));
    }

    public MaterialTile[] Materials { get; }

    protected Button Ten { get; private set; } = null!;

    protected Button Hundred { get; private set; } = null!;

    /// <summary>Adds the batch options and the chance and create buttons, bound to the board's operations.</summary>
    protected void AddControls(string prefix, Action ten, Action hundred, Action chances, Action create)
    {
        Ten = new Button("10배", Tone.Plain, ten, "icon/check").Named($"Btn_{prefix}_10");
        Hundred = new Button("100배", Tone.Plain, hundred, "icon/check").Named($"Btn_{prefix}_100");
        AddButtons(
            Ten,
            Hundred,
            new Button("확률표", Tone.Plain, chances, "icon/help").Named("Btn_Per_Popup"),
            new Button("제작", Tone.Craft, create).Named("Btn_Create").Wide(260)
        );
    }

    /// <summary>The check marks of the batch options.</summary>
    public Image CheckTen => Ten.Icon;

    public Image CheckHundred => Hundred.Icon;

    /// <summary>What one craft needs of each material, in the order of the tiles.</summary>
    protected abstract long[] OneCraft { get; }

    /// <summary>Shows the chosen batch: its check mark, and what it needs of each material.</summary>
    public void ShowBatch(int batch)
    {
        (CheckTen.Active, CheckHundred.Active) = (batch == 10, batch == 100);
        (Ten.Tone, Hundred.Tone) = (batch == 10 ? Tone.Buy : Tone.Plain, batch == 100 ? Tone.Buy : Tone.Plain);
        foreach (var (tile, need) in Materials.Zip(OneCraft))
            tile.Need.Text = $"필요 {GameUtil.num_show(need * batch)}";
    }
}

/// <summary>The fan's crafting board.</summary>
public sealed class FanBoard : CraftBoard
{
    public FanBoard(Online_Dungeon_Art_Script art)
        : base(
            "_Fan_Board",
            RelicCraftMaterials.Fan,
            art.Btn_Fan_Close,
            [
                (Relics.Picture(1), Relics.Name(1)),
                (Relics.Picture(7), Relics.Name(7)),
                ("onlinedungeon/dalgona2", "달고나"),
                ("onlinedungeon/cube", "큐브"),
                ("icon/diamond", "다이아"),
            ],
            columns: 3,
            width: 1200
        ) => AddControls("Art18", art.Btn_Art18_10, art.Btn_Art18_100, art.Btn_Fan_Per_Popup, art.Btn_Fan_Create);

    public Label _text_My_Fan_Art2 => Materials[0].Owned;
    public Label _text_My_Fan_Art7 => Materials[1].Owned;
    public Label _text_My_Fan_Dalgona => Materials[2].Owned;
    public Label _text_My_Fan_Cube => Materials[3].Owned;
    public Label _text_My_Fan_Dia => Materials[4].Owned;

    protected override long[] OneCraft
    {
        get
        {
            var (relic1, relic7, diamonds, dalgona, cubes) = RelicCraftMaterials.FanMaterials;
            return [relic1, relic7, dalgona, cubes, diamonds];
        }
    }
}

/// <summary>The energy battery's crafting board.</summary>
public sealed class BatteryBoard : CraftBoard
{
    public BatteryBoard(Online_Dungeon_Art_Script art)
        : base(
            "_Art22_Fan",
            RelicCraftMaterials.Battery,
            art.Btn_Art22Fan_Close,
            [
                .. RelicCraftMaterials.BatteryRelics.Select(relic => (Relics.Picture(relic), Relics.Name(relic))),
                ("onlinedungeon/cube", "큐브"),
                ("icon/star", "백호 딱지"),
            ],
            columns: 4,
            width: 1600
        ) =>
        AddControls("Art22", art.Btn_Art22_10, art.Btn_Art22_100, art.Btn_Art22Fan_Per_Popup, art.Btn__Art22Fan_Create);

    /// <summary>Pieces of the ten relics in the board's order, then cubes and white-tiger ddakji.</summary>
    public Label[] _Text_My_Mat_ => [.. Materials.Select(tile => tile.Owned)];

    protected override long[] OneCraft
    {
        get
        {
            var (pieces, cubes, whiteTiger) = RelicCraftMaterials.BatteryMaterials;
            return [.. RelicCraftMaterials.BatteryRelics.Select(_ => pieces), cubes, whiteTiger];
        }
    }
}

/// <summary>The box that a craft opens: it shakes, bursts open and lets the card of what was made rise out of it.</summary>
public sealed class CraftResultBoard : Scrim
{
    /// <summary>Where the card rests over the box, and where it starts, hidden behind it.</summary>
    private const float CardRest = 0,
        CardStart = -300;

    public CraftResultBoard(string name, Action close)
    {
        Name = name;
        Active = false;
        box_light.CatchesPointer = false;
        box_result = new Card
        {
            new Column(gap: 10, Align.Center) { result_image, val },
        }
            .Named("box_result")
            .Wide(520);
        Btn_Slot_OK = new Button("확인", Tone.Confirm, close).Named("Btn_Slot_OK").Wide(300);
        Add(
            new Column(gap: 30, Align.Center)
            {
                new Node
                {
                    box_light.Anchored(Engine.Anchor.Bottom),
                    box.Anchored(Engine.Anchor.Bottom),
                    box_result.Anchored(Engine.Anchor.Top),
                }.Sized(700, 560),
                Btn_Slot_OK,
            }.Anchored(Engine.Anchor.Center)
        );
    }

    public Image box { get; } = new Image("icon/chest_magic", 240).Named("box");

    public Image box_light { get; } = new Image("particle/rays", 360).Named("box_light");

    public Card box_result { get; }

    public Image result_image { get; } = new Image(null, 120).Named("box_result_image");

    public Label val { get; } = new Label("", Theme.Heading, Theme.Accent).Named("val");

    public Button Btn_Slot_OK { get; }

    /// <summary>Before the request: a closed box, no light, no card and no way out yet.</summary>
    public void Prepare()
    {
        Btn_Slot_OK.Active = false;
        box.Active = true;
        box.Picture = "icon/chest_magic";
        box_light.Active = false;
    }

    /// <summary>Shows the board and plays the box; the card rises once the box has burst.</summary>
    public void Play(string picture, string text, Action sound)
    {
        box_result.KillTweens();
        box_result.Active = false;
        box_result.Position = new Vector2(0, CardStart);
        result_image.Picture = picture;
        val.Text = text;
        this.ShowInFront();
        sound();
        box.KillTweens();
        box.Scale = Vector2.One;
        box.ScaleTo(new Vector2(1.1f, 0.9f), 0.1);
        box.ScaleTo(new Vector2(0.9f, 1.1f), 0.1).After(0.1);
        box.ScaleTo(new Vector2(1.1f, 0.9f), 0.1).After(0.2);
        box.ScaleTo(new Vector2(0.9f, 1.1f), 0.1).After(0.3);
        box.ScaleTo(new Vector2(1.2f, 1.2f), 0.05).After(0.45).Then(box_open);
        box.ScaleTo(Vector2.One, 0.3).After(0.48);
        box_result.MoveYTo(CardRest, 0.8).Eased(Ease.OutElastic).After(0.5);
    }

    private void box_open()
    {
        box_light.Active = true;
        box_light.Scale = new Vector2(1.4f, 1);
        box_light.ScaleXTo(0, 0.5).After(0.2);
        box_result.Active = true;
        box.Picture = "icon/box_open";
    }
}
