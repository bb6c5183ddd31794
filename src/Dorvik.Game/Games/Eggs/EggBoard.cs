namespace Dorvik.Game;

/// <summary>
/// The dragon egg board: thirty eggs and the draw button on the left; on the right the five dragon types, the eight
/// male and eight female dragons of the chosen type, the two picks and the merge button.
/// </summary>
public sealed class EggBoard : Node
{
    public const int Slots = 30,
        Types = 5,
        PerSex = 8;

    public EggBoard(egg_manager gm)
    {
        (Name, Anchor) = ("egg_board", Engine.Anchor.Fill);
        Eggs = [null, .. Enumerable.Range(1, Slots).Select(slot => new EggSlot(slot))];
        TypeButtons =
        [
            .. Enumerable
                .Range(1, Types)
                .Select(type =>
                    new Button($"{type}형", Tone.Plain, () => gm.pick_drg_type(type))
                        .Named($"type ({type})")
                        .Sized(190, 90)
                ),
        ];
        drg_inventory =
        [
            null,
            .. Enumerable.Range(1, PerSex).Select(number => new DragonCard(() => gm.pick_drg_m(number))),
            .. Enumerable.Range(1, PerSex).Select(number => new DragonCard(() => gm.pick_drg_f(number))),
        ];
        foreach (var (index, card) in drg_inventory.Index().Skip(1))
            card!.Named($"drg ({index})");
        // The females keep the names that the board gives them, whatever the type.
        for (var number = 1; number <= PerSex; number++)
            drg_inventory[number + PerSex]!.name.Text = $"암컷 {number}";
        help_panel = new Dialog("도움말", gm.back_command) { Name = "help_panel" };
        help_panel.AddText(
            "알 30개 뽑기를 누르면 알이 한꺼번에 깨어나며\n등급에 따라 빛깔이 달라집니다.\n"
                + "종류를 고르면 그 종류의 수컷과 암컷이 보이고,\n한 마리씩 고르면 이름과 능력이 나옵니다.\n"
                + "초기화를 누르면 고른 용이 비워집니다."
        );

        var eggs = new Grid(6, gap: 14);
        foreach (var egg in Eggs.Skip(1))
            eggs.Add(egg!);
        var left = new Plate(Theme.WindowPlate)
        {
            new Column(gap: 24, Align.Center)
            {
                new Label("알 뽑기", Theme.Heading, Theme.Accent).Outlined(),
                gacha_panel.Holding(eggs.Wide(720)),
                new Button("알 30개 뽑기", Tone.Buy, gm.gacha_egg_30).Named("gacha_egg_30").Sized(420, 110),
            }.Padded((30, 24)),
        }.Wide(800);

        var males = new Row(gap: 10);
        var females = new Row(gap: 10);
        foreach (var card in drg_inventory.Skip(1).Take(PerSex))
            males.Add(card!);
        foreach (var card in drg_inventory.Skip(1 + PerSex))
            females.Add(card!);
        var right = new Plate(Theme.WindowPlate)
        {
            new Column(gap: 16, Align.Center)
            {
                drg_type_btns.Holding(new Row(gap: 14, Align.Center).Holding(TypeButtons)),
                new Label("수컷", Theme.Small, Theme.Blue).AlignLeft(),
                males,
                new Label("암컷", Theme.Small, Theme.Bad).AlignLeft(),
                females,
                new Row(gap: 20, Align.Center)
                {
                    drg_m_slot.Sized(380, 170),
                    new Column(gap: 12, Align.Center)
                    {
                        new Button("합성", Tone.Craft, gm.merge_drg).Named("merge_drg").Sized(190, 90),
                        new Button("초기화", Tone.Plain, gm.reset_dragon).Named("reset_dragon").Sized(190, 90),
                    },
                    drg_f_slot.Sized(380, 170),
                },
            }.Padded((24, 20)),
        }.Wide(1060);

        this.Holding(
            new Image("title_event/night") { CatchesPointer = false }.Anchored(Engine.Anchor.Fill),
            new Row(gap: 20, Align.Center)
            {
                new Label("드래곤 알", Theme.Title, Theme.Accent).Outlined(0.16f),
                new Spacer(),
                Button.Square("help_on", "icon/help", gm.help_on, Tone.Craft),
            }.Anchored(Engine.Anchor.TopEdge, (30, 20)),
            new Row(gap: 20, Align.Center) { left, right }.Anchored(Engine.Anchor.Fill, (20, 130, 20, 20)),
            help_panel
        );
    }

    /// <summary>The egg pictures; slot n shows picture (n - 1) mod 10.</summary>
    public static readonly IReadOnlyList<string> spr_egg = [.. Enumerable.Range(0, 10).Select(egg => $"egg/egg_{egg}")];

    /// <summary>Holds the egg slots 1 to 30.</summary>
    public Node gacha_panel { get; } = new Node().Named("gacha_panel");

    /// <summary>Egg slots 1 to 30; 0 is not used.</summary>
    public IReadOnlyList<EggSlot?> Eggs { get; }

    public Node drg_type_btns { get; } = new Node().Named("drg_type_btns");

    /// <summary>Types 1 to 5 at 0 to 4.</summary>
    public IReadOnlyList<Button> TypeButtons { get; }

    /// <summary>The dragon list: 1 to 8 the males 1 to 8, 9 to 16 the females 1 to 8.</summary>
    public IReadOnlyList<DragonCard?> drg_inventory { get; }

    public PickSlot drg_m_slot { get; } = new PickSlot().Named("drg_m_slot");
    public PickSlot drg_f_slot { get; } = new PickSlot().Named("drg_f_slot");

    /// <summary>The highlights behind the picked male and female.</summary>
    public Image pick_m_light { get; } = Light("pick_m_light", Theme.Blue);
    public Image pick_f_light { get; } = Light("pick_f_light", Theme.Bad);

    public Dialog help_panel { get; }

    private static Image Light(string name, Color color) =>
        new Image("particle/glow") { CatchesPointer = false, Color = color }
            .Named(name)
            .Anchored(Engine.Anchor.Fill);
}

/// <summary>An egg of the board, with the burst that flares as it hatches and a text over it.</summary>
public sealed class EggSlot : Node
{
    public EggSlot(int slot)
    {
        egg = new Image(EggBoard.spr_egg[(slot - 1) % EggBoard.spr_egg.Count])
        {
            CatchesPointer = false,
            Color = Color.Hex(0x272727),
        }.Sized(88, 110);
        this.Named($"egg ({slot})")
            .Sized(110, 124)
            .Holding(burst.Anchored(Engine.Anchor.Center), egg.Anchored(Engine.Anchor.Center), text);
    }

    public Image burst { get; } =
        new Image("particle/rays", 150) { CatchesPointer = false, Opacity = 0 }.Named("burst");

    public Label text { get; } = new Label("?", Theme.Heading).Outlined().Named("text");

    public Image egg { get; }
}

/// <summary>A dragon of the list: its picture, name and count. A press picks it.</summary>
public sealed class DragonCard : CardButton
{
    public DragonCard(Action pick)
        : base(pick)
    {
        Content.Holding(
            light_socket,
            new Column(gap: 2, Align.Center) { img_drg.Sized(84, 84), name.High(34), pcs.High(30) }
        );
        this.Sized(116, 170);
    }

    /// <summary>Where a pick's highlight goes, behind the rest.</summary>
    public Node light_socket { get; } = new Node().Anchored(Engine.Anchor.Fill);

    public Image img_drg { get; } = new Image() { CatchesPointer = false }.Named("img_drg");
    public Label name { get; } = new Label("", Theme.Small).Outlined().Named("name");
    public Label pcs { get; } = new Label("", Theme.Small, Theme.Accent).Outlined().Named("pcs");
}

/// <summary>A picked dragon: its picture, name, count and what it strengthens. Hidden until a pick.</summary>
public sealed class PickSlot : Node
{
    public PickSlot()
    {
        Scale = Vector2.Zero;
        Add(
            new Well
            {
                new Row(gap: 16, Align.Center)
                {
                    img_drg.Sized(300, 300),
                    new Column(gap: 6) { name.High(80), pcs.High(70), desc.High(70) }.Wide(380),
                }.Padded((20, 20)),
            }.Sized(760, 340)
        );
    }

    public Image img_drg { get; } = new Image() { CatchesPointer = false }.Named("img_drg");
    public Label name { get; } = new Label("", 64).Outlined().AlignLeft().Named("name");
    public Label pcs { get; } = new Label("", 56, Theme.Accent).Outlined().AlignLeft().Named("pcs");
    public Label desc { get; } = new Label("", 50, Theme.Muted).AlignLeft().Named("desc");
}
