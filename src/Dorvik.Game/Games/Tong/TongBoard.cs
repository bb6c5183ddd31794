namespace Dorvik.Game;

/// <summary>
/// The barrel's board: the barrel with its holes and the hero on top, the star flash and the smoke; beside it the
/// cubes and reset tickets, the play count, the reward lines and the buttons of the play.
/// </summary>
public sealed class TongBoard : Node
{
    public const int Holes = 10;

    public static readonly Currency ResetTicket = new("초기화권", "VEK/TongReset", Theme.Accent);

    public TongBoard(TongManager gm)
    {
        (Name, Anchor) = ("tong_board", Engine.Anchor.Fill);
        KnifeTouch = new TongHole[Holes];
        for (var num = 0; num < Holes; num++)
        {
            var hole = num;
            KnifeTouch[num] = new TongHole(num % 3 + 1, () => gm.HoleTouch(hole)).Named($"KnifeTouch{num + 1}");
            // Two rows of five across the barrel's face, between its bands.
            var (row, place) = (num / 5, num % 5);
            Barrel.Add(KnifeTouch[num].At(-250 + place * 125, 40 - row * 190));
        }
        Barrel.Add(HitFlash.At(0, -40));
        HitFlash.Active = false;
        // The hero sits at his spot's origin, over the rim, with the barrel drawn in front of him.
        Stand.Holding(DorSpot.At(0, 380), Barrel, DorSmoke.At(0, 320));
        DorSpot.Holding(Dor, DorLight);
        DorLight.Active = DorSmoke.Active = false;
        Dor.CatchesPointer = DorLight.CatchesPointer = DorSmoke.CatchesPointer = HitFlash.CatchesPointer = false;

        PlayBtn = [.. TongBalanceText.PlayCaptions.Select((caption, i) => PlayButton(caption, i, gm))];
        var side = new Column(gap: 16, Align.Center)
        {
            new Row(gap: 12, Align.Center) { MyCubeAmount_Text, My_ResetText },
            TotalCountText,
            new Plate(Theme.WellPlate)
            {
                new Column(gap: 6, Align.Center) { PlayRewardAmountText, PlayNextRewardAmountText }.Padded(
                    (20, 14, 20, 14)
                ),
            }.Wide(620),
            new Row(gap: 12, Align.Center) { Get_Btn.Wide(300), ReStart_Btn.Wide(300) },
            new Row(gap: 12, Align.Center) { PlayBtn[0].Wide(196), PlayBtn[1].Wide(196), PlayBtn[2].Wide(196) },
            new Row(gap: 12, Align.Center)
            {
                TotalCountInit_Btn.Wide(196),
                Shop_Btn.Wide(196),
                Collection_Btn.Wide(196),
            },
        };
        Get_Btn.Clicked += gm.Get_RewardBtn;
        ReStart_Btn.Clicked += gm.ReStartBtn;
        TotalCountInit_Btn.Clicked += () => gm.Show_InitWindow(0);
        Shop_Btn.Clicked += () => gm.ShowShop(0);
        Collection_Btn.Clicked += () => gm.SetCollectionPanel(true);
        GoMain_Btn.Clicked += gm.Go_Main;

        var top = new Row(gap: 16, Align.Center)
        {
            new Label("복불복 통", Theme.Title, Theme.Accent).Outlined(),
            new Spacer(),
            GoMain_Btn,
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));
        this.Holding(
            new Image("tong/back").Anchored(Engine.Anchor.Fill),
            Stand.At(-420, -120),
            // Low enough that the toast's band leaves the reward lines in view.
            side.Anchored(Engine.Anchor.Right, (0, 400, 40, 0)),
            top
        );
    }

    /// <summary>Holds the hero, the barrel over him and the effects, so that they share one frame.</summary>
    public Node Stand { get; } = new Node().Named("stand");

    /// <summary>Where the hero sits in the barrel; he flies off from here.</summary>
    public Node DorSpot { get; } = new Node().Named("dor_spot");

    public Image Barrel { get; } = new Image("tong/barrel", 760).Named("barrel");
    public Image Dor { get; } = new Image("tong/dor", 300).Named("Dor");
    public Image HitFlash { get; } = new Image("tong/hit", 220).Named("hit");
    public Image DorLight { get; } = new Image("tong/star1", 320).Named("DorLight");
    public Image DorSmoke { get; } = new Image("tong/smoke1", 520).Named("DorSmoke");

    public TongHole[] KnifeTouch { get; }

    public CurrencyPill MyCubeAmount_Text { get; } = new CurrencyPill(Currency.Cube, 300).Named("MyCubeAmount_Text");
    public CurrencyPill My_ResetText { get; } = new CurrencyPill(ResetTicket, 220).Named("My_ResetText");
    public Label TotalCountText { get; } = new Label("", Theme.Body).Outlined().Named("TotalCountText");
    public Label PlayRewardAmountText { get; } =
        new Label("", Theme.Heading, Theme.Accent).Outlined().Named("PlayRewardAmountText");
    public Label PlayNextRewardAmountText { get; } =
        new Label("", Theme.Body, Theme.Ice).Outlined().Named("PlayNextRewardAmountText");

    public TongButton[] PlayBtn { get; }
    public TongButton Get_Btn { get; } = new TongButton("보상 받기").Named("Get_Btn");
    public TongButton ReStart_Btn { get; } = new TongButton("한 번 더!").Named("ReStart_Btn");
    public TongButton GoMain_Btn { get; } = new TongButton("나가기").Named("GoMain_Btn");
    public TongButton TotalCountInit_Btn { get; } = new TongButton("초기화").Named("TotalCountInit_Btn");
    public TongButton Shop_Btn { get; } = new TongButton("상점") { Shade = Theme.Of(Tone.Buy) }.Named("Shop_Btn");
    public TongButton Collection_Btn { get; } = new TongButton("컬렉션").Named("Collection_Btn");

    private static TongButton PlayButton(string caption, int num, TongManager gm)
    {
        var button = new TongButton(caption, price: true).Named($"PlayBtn{num + 1}");
        button.Clicked += () => gm.GamePlayBtn(num);
        return button;
    }
}

/// <summary>The captions of the three start buttons.</summary>
internal static class TongBalanceText
{
    public static readonly string[] PlayCaptions = ["1회", "10회", "30회"];
}

/// <summary>A button of the barrel whose face takes the colour that the play gives it, with a price line if wanted.</summary>
public sealed class TongButton : Button
{
    public TongButton(string caption, bool price = false)
        : base(caption)
    {
        if (price)
            Lines.Add(Price);
        Price.Active = price;
    }

    /// <summary>The price under the caption of a start button.</summary>
    public Label Price { get; } = new Label("", Theme.Small).Outlined().Named("price");

    public Color Shade
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                OnStateChanged();
        }
    } = Color.White;

    /// <summary>The face of the button while it is off.</summary>
    public Color OffShade { get; init; } = Theme.Disabled;

    protected override PlateStyle Look => Theme.Raised(Interactable ? Shade : OffShade);
}

/// <summary>
/// A hole of the barrel: the marker that bobs over the chosen hole, and the knife that a push leaves in it, in one of
/// the three looks.
/// </summary>
public sealed class TongHole : Pressable
{
    public TongHole(int look, Action touch)
    {
        Knife_Index = look;
        this.Sized(110, 110);
        Clicked += touch;
        Knife.CatchesPointer = Knife_Indicator.CatchesPointer = false;
        Add(Knife_Indicator.At(0, 80));
        Add(new Image("tong/hole", 90) { CatchesPointer = false });
        Add(Knife.At(0, 30));
        Knife_Indicator.Active = Knife.Active = false;
    }

    /// <summary>Which of the three knife looks this hole's knife has: 1, 2 or 3.</summary>
    public int Knife_Index { get; }

    public Image Knife_Indicator { get; } = new Image("tong/marker", 64).Named("indicator");
    public Image Knife { get; } = new Image(null, 150).Named("knife");

    /// <summary>Shows frame 0, 1 or 2 of the knife's look.</summary>
    public void ShowFrame(int frame) => Knife.Picture = $"tong/knife{Knife_Index}_{frame}";
}
